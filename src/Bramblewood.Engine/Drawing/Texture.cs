using System.Runtime.ExceptionServices;
using SkiaSharp;

namespace Bramblewood.Engine;

/// <summary>
/// The pixels behind a sprite. A file is decoded ahead of need on a worker thread when <see cref="Prefetch"/> or <see cref="Warm"/>
/// asks for it, or else when it is first drawn, which then waits for it. Whoever asks for <see cref="Image"/> gets the whole picture,
/// never part of one. Decoded files are kept in a cache of bounded size (<see cref="TextureCache"/>); one that falls out of it is
/// decoded again when it is next wanted. Where live frames are drawn on a graphics device, a file's picture moves there when it is
/// first drawn, and the decoded pixels go: the device's copy is the only one.
/// </summary>
public sealed class Texture
{
    [ThreadStatic]
    private static bool isAhead;

    private static long decodesOnSight;
    private static long pixelsOnSight;

    private readonly Func<SKImage>? load;
    private readonly TextureCache? cache;
    private readonly object gate = new();
    private Decoded? decoded;
    private SKImage? uploaded;
    private State state;
    private ExceptionDispatchInfo? failedAhead;
    private bool isKept;

    private Texture(int width, int height, Func<SKImage>? load, TextureCache? cache, SKImage? image, string file = "")
    {
        (Width, Height, this.load, this.cache, File) = (width, height, load, cache, file);
        if (image is not null)
            (decoded, state) = (new Decoded(image, bytes: 0), State.Ready);
    }

    /// <summary>What the decoded pixels are doing; a picture on the device is apart from them.</summary>
    private enum State
    {
        Cold,
        Queued,
        Decoding,
        Ready,
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>The file that it is decoded from; empty for pixels made at run time.</summary>
    public string File { get; }

    /// <summary>The decoded picture, decoded now if it has to be.</summary>
    public SKImage Image
    {
        get
        {
            Touch();
            return Volatile.Read(ref decoded) is { } ready ? ready.Image : Load();
        }
    }

    /// <summary>Whether drawing it now would not have to wait for a decode.</summary>
    public bool IsReady => Volatile.Read(ref decoded) is not null || uploaded is not null;

    /// <summary>How many pictures, and of how many pixels, the code that wanted to draw them had to decode or wait for.</summary>
    public static (long Count, long Pixels) DecodedOnSight =>
        (Interlocked.Read(ref decodesOnSight), Interlocked.Read(ref pixelsOnSight));

    /// <summary>Hears of each picture that the code that wanted to draw it had to decode or wait for, on that code's thread.</summary>
    public static event Action<Texture>? DecodingOnSight;

    /// <summary>What the decoded pixels take.</summary>
    internal long Bytes => 4L * Width * Height;

    /// <summary>What the picture takes on the device, with its smaller copies for drawing it shrunk.</summary>
    internal long UploadedBytes => Bytes + Bytes / 3;

    internal long LastUse { get; private set; }

    /// <summary>A file's texture, which the shared cache keeps unless another is given.</summary>
    public static Texture FromFile(string path, int width, int height, TextureCache? cache = null) =>
        new(width, height, () => Decode(path), cache ?? TextureCache.Shared, null, path);

    /// <summary>Pixels made at run time, which stay as long as the texture does.</summary>
    public static Texture FromImage(SKImage image) => new(image.Width, image.Height, null, null, image);

    /// <summary>Asks a worker thread to decode the texture soon, unless it is decoded or on its way. It returns at once.</summary>
    /// <returns>Whether it is decoded already, or failed to decode, so that drawing it would not wait for a worker.</returns>
    public bool Prefetch()
    {
        // One that failed is drawn, so that the frame reports the fault rather than leaving it out for ever.
        if (IsReady || Volatile.Read(ref failedAhead) is not null)
            return true;
        lock (gate)
        {
            if (state != State.Cold)
                return state == State.Ready;
            state = State.Queued;
        }
        TextureCache.Wish(this);
        return false;
    }

    /// <summary>Keeps the texture decoded from its first decode on, whatever the cache's bound: for small pictures in constant use.</summary>
    public void Keep() => isKept = true;

    /// <summary>Decodes on worker threads, and finishes when all of them are decoded.</summary>
    public static Task Warm(IEnumerable<Texture> textures)
    {
        Texture[] cold = [.. textures.Where(texture => !texture.IsReady)];
        var options = new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount / 2) };
        return Task.Run(() => Parallel.ForEach(cold, options, texture => texture.DecodeAhead()));
    }

    /// <summary>
    /// A worker's decode, which keeps the texture fresh in the cache as if it had just been drawn. A file that cannot be decoded is
    /// a fault of the frame that goes on to draw it.
    /// </summary>
    internal void DecodeAhead()
    {
        // The frame that wanted it may have decoded it already.
        if (IsReady)
            return;
        isAhead = true;
        try
        {
            Touch();
            _ = Load();
        }
        catch (Exception failure)
        {
            failedAhead = ExceptionDispatchInfo.Capture(failure);
        }
        finally
        {
            isAhead = false;
        }
    }

    /// <summary>
    /// The picture for a frame drawn on <paramref name="device"/>, or on the CPU where that is null. On a device, a file's picture is
    /// moved there at its first draw and its decoded pixels are let go of. Pixels made at run time stay where they are.
    /// </summary>
    internal SKImage ImageOn(GRContext? device)
    {
        if (device is null || load is null)
            return Image;
        Touch();
        return uploaded ?? Upload(device);
    }

    /// <summary>Lets go of the decoded pixels and of the device's picture, unless they were used since <paramref name="epoch"/>.</summary>
    /// <param name="isDrawnHereAlone">Whether frames are drawn on this thread alone, so that the decoded pixels can go at once.</param>
    /// <returns>The bytes let go of.</returns>
    internal long Evict(long epoch, bool isDrawnHereAlone)
    {
        Decoded? dropped;
        SKImage? unloaded;
        lock (gate)
        {
            if (!IsReady || LastUse >= epoch || isKept)
                return 0;
            dropped = state == State.Ready ? decoded : null;
            if (dropped is not null)
                (decoded, state) = (null, State.Cold);
            (unloaded, uploaded) = (uploaded, null);
        }

        // Pictures on the device are drawn on one thread alone, the one that trims the cache, so nothing else is drawing them.
        unloaded?.Dispose();
        if (isDrawnHereAlone)
            dropped?.Dispose();
        return (dropped is null ? 0 : Bytes) + (unloaded is null ? 0 : UploadedBytes);
    }

    /// <summary>Lets go of the device's picture before the device goes.</summary>
    /// <returns>The bytes let go of, and whether the texture holds nothing now.</returns>
    internal (long Bytes, bool IsEmpty) Unload()
    {
        SKImage? unloaded;
        lock (gate)
            (unloaded, uploaded) = (uploaded, null);
        unloaded?.Dispose();
        return (unloaded is null ? 0 : UploadedBytes, !IsReady);
    }

    private SKImage Load()
    {
        if (!isAhead)
            Interlocked.Exchange(ref failedAhead, null)?.Throw();
        CountIfOnSight();
        lock (gate)
        {
            while (true)
            {
                if (decoded is { } ready)
                    return ready.Image;
                if (state != State.Decoding)
                    break;

                // A worker has it in hand and will be quicker than starting again.
                Monitor.Wait(gate);
            }
            state = State.Decoding;
        }

        Decoded? fresh = null;
        try
        {
            fresh = new Decoded(load!(), Bytes);
            return fresh.Image;
        }
        finally
        {
            lock (gate)
            {
                (decoded, state) = (fresh, fresh is null ? State.Cold : State.Ready);
                Monitor.PulseAll(gate);
            }
            if (fresh is not null)
                cache?.Admit(this, Bytes);
        }
    }

    private SKImage Upload(GRContext device)
    {
        var pixels = Volatile.Read(ref decoded) is { } ready ? ready.Image : Load();
        if (pixels.ToTextureImage(device, mipmapped: true, budgeted: false) is not { } onDevice)
            return pixels;

        Decoded? dropped;
        lock (gate)
        {
            uploaded = onDevice;
            (dropped, decoded) = (decoded, null);
            if (state == State.Ready)
                state = State.Cold;
        }
        dropped?.Dispose();
        cache?.Admit(this, UploadedBytes - (dropped is null ? 0 : Bytes));
        return onDevice;
    }

    private void Touch() => LastUse = cache?.Epoch ?? 0;

    private void CountIfOnSight()
    {
        if (isAhead)
            return;
        Interlocked.Increment(ref decodesOnSight);
        Interlocked.Add(ref pixelsOnSight, (long)Width * Height);
        DecodingOnSight?.Invoke(this);
    }

    private static SKImage Decode(string path)
    {
        using var codec = SKCodec.Create(path) ?? throw new InvalidDataException($"The picture {path} cannot be read.");
        var info = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
        using var bitmap = SKBitmap.Decode(codec, info) ?? throw new InvalidDataException($"The picture {path} is damaged.");
        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }

    /// <summary>
    /// Decoded pixels, which tell the collector what they weigh. An evicted picture is not disposed, since a frame on another thread
    /// may still be drawing it: it goes when the last reference to it does. Pixels moved to the device go at once, since its frames
    /// are drawn on one thread alone.
    /// </summary>
    private sealed class Decoded : IDisposable
    {
        public Decoded(SKImage image, long bytes)
        {
            (Image, Bytes) = (image, bytes);
            if (bytes > 0)
                GC.AddMemoryPressure(bytes);
        }

        ~Decoded() => Unweigh();

        public SKImage Image { get; }

        public long Bytes { get; }

        public void Dispose()
        {
            Image.Dispose();
            Unweigh();
            GC.SuppressFinalize(this);
        }

        private void Unweigh()
        {
            if (Bytes > 0)
                GC.RemoveMemoryPressure(Bytes);
        }
    }
}
