using System.Runtime.ExceptionServices;
using SkiaSharp;

namespace Bramblewood.Engine;

/// <summary>
/// The pixels behind a sprite. A file is decoded ahead of need on a worker thread when <see cref="Prefetch"/> or <see cref="Warm"/>
/// asks for it, or else when it is first drawn, which then waits for it. Whoever asks for <see cref="Image"/> gets the whole picture,
/// never part of one. Decoded files are kept in a cache of bounded size (<see cref="TextureCache"/>); one that falls out of it is
/// decoded again when it is next wanted. Where live frames are drawn on a graphics device, a file's picture moves there when it is
/// first drawn, and the decoded pixels go: the device's copy is the only one. The device holds only as much detail as the picture
/// has lately been drawn at (<see cref="Detail"/>); a finer level is made on a worker when it is drawn larger, while the coarser one
/// stands in, and a coarser one replaces it once it has been drawn small for a while. A decode ahead for the device keeps only the
/// level that the device will be given (see <see cref="Prefetch"/>), so that a crowded island seen from afar does not hold each of
/// its pictures whole until it is drawn. Unless it is drawn in slices or at two sizes
/// at once, the device keeps no smaller copies of its own: a picture held at the detail that it is drawn at is never shrunk to less
/// than half, which plain linear filtering draws well, and the device can then draw a run of sprites from one picture in one go.
/// </summary>
public sealed partial class Texture
{
    [ThreadStatic]
    private static bool isAhead;

    /// <summary>
    /// How many frames a picture is drawn smaller than its level on the device before a coarser one replaces it: a few seconds' worth,
    /// so that zooming out and back in, or a panel closed and opened again, does not make it anew. Until then a window that has been
    /// made smaller shows it a little sharper than a screenshot does.
    /// </summary>
    public const long FramesBeforeCoarser = 300;

    // A picture of more pixels than this takes several milliseconds to shrink to a level below the whole: a worker does it.
    private const long MostShrunkInAFrame = 1L << 20;

    private static long decodesOnSight;
    private static long arrivals;
    private static long uploadedPixels;
    private static long pixelsOnSight;

    // The file's picture at a level of detail.
    private readonly Func<int, SKImage>? load;
    private readonly TextureCache? cache;
    private readonly object gate = new();
    private Decoded? decoded;
    private Held? uploaded;
    private int uploadedLevel;

    // The finest level that the askers of a decode ahead will draw, or none where none of them knows; and the level that the
    // device last held, for the picture's next decode ahead once it has been let go of.
    private int levelAhead = NoLevel;
    private int levelLetGo;
    private (SKImage Image, int Level)? prepared;
    private PictureBands? bands;
    private int askedLevel = NoLevel;
    private long lastDrawnAsUploaded;
    private int finestDrawnSince = int.MaxValue;

    // The frames in which the picture was last drawn at the level that the device holds, and smaller than that level shows well.
    private long drawnAtLevelIn = -1;
    private long drawnSmallerIn = -1;
    private State state;
    private ExceptionDispatchInfo? failedAhead;
    private bool isKept;
    private bool isWhole;
    private bool isAlone;
    private bool hasSmallerCopies;

    // The level and scale that a panel held back was readied at, while its picture waits to go to the device before the next frame.
    private (int Level, float DrawnScale, (int Width, int Height)? Fitted)? ahead;

    // The size that the device holds a picture alone at where it is the size that it is drawn at, smaller than its level: null
    // where the device holds the level itself (see FittedSize).
    private (int Width, int Height)? fitted;

    private const int NoLevel = -1;

    private Texture(int width, int height, Func<int, SKImage>? load, TextureCache? cache, SKImage? image, string file = "")
    {
        (Width, Height, this.load, this.cache, File) = (width, height, load, cache, file);
        if (image is not null)
            (decoded, state) = (new Decoded(image, level: 0, bytes: 0), State.Ready);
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

    /// <summary>The whole decoded picture, decoded now if it has to be.</summary>
    public SKImage Image
    {
        get
        {
            Touch();
            return Volatile.Read(ref decoded) is { Level: 0 } ready ? ready.Image : Load(0).Image;
        }
    }

    /// <summary>Whether a frame drawn on a graphics device finds it there, or it is pixels made at run time, which are drawn as they are.</summary>
    public bool IsOnDevice => load is null || uploaded is not null || bands is { IsDone: true };

    /// <summary>Whether drawing it now would not have to wait for a decode.</summary>
    public bool IsReady => Volatile.Read(ref decoded) is not null || uploaded is not null;

    /// <summary>How many pictures, and of how many pixels, the code that wanted to draw them had to decode or wait for.</summary>
    public static (long Count, long Pixels) DecodedOnSight =>
        (Interlocked.Read(ref decodesOnSight), Interlocked.Read(ref pixelsOnSight));

    /// <summary>Counts the pixels moved to a graphics device, each level of detail apart.</summary>
    public static long UploadedPixels => Interlocked.Read(ref uploadedPixels);

    /// <summary>Counts the pictures that workers have made ready, decoded or at a new level of detail: a frame may show them now.</summary>
    public static long Arrivals => Interlocked.Read(ref arrivals);

    /// <summary>Hears of each picture that the code that wanted to draw it had to decode or wait for, on that code's thread.</summary>
    public static event Action<Texture>? DecodingOnSight;

    /// <summary>What the decoded pixels take.</summary>
    internal long Bytes => 4L * Width * Height;

    /// <summary>Whether it is too large for a page, so that the device holds it as a picture of its own.</summary>
    internal bool IsLarge => !TexturePage.Takes(Width, Height);

    /// <summary>What the picture takes in places on the shared pages; nothing where it is held alone, or not on the device.</summary>
    internal long PagedBytes
    {
        get
        {
            lock (gate)
                return uploaded?.IsOnPage == true ? UploadedBytes : 0;
        }
    }

    /// <summary>Whether the device holds it in a place on a shared page, which it lets go of for other pictures alone.</summary>
    internal bool IsOnPage => uploaded?.IsOnPage == true;

    /// <summary>What the picture takes on the device, at the level that it holds there.</summary>
    internal long UploadedBytes =>
        fitted is var (width, height) ? 4L * width * height : OnDeviceBytes(uploadedLevel) * (hasSmallerCopies ? 4 : 3) / 3;

    /// <summary>Whether the device holds the whole picture with its smaller copies, rather than one level of it alone.</summary>
    internal bool HasSmallerCopies => uploaded is Alone && hasSmallerCopies;

    /// <summary>The level of detail that the device holds, where it holds the picture: 0 for the whole, 1 for half its size and so on.</summary>
    internal int? LevelOnDevice => uploaded is null ? null : uploadedLevel;

    /// <summary>The cache's count of frames and steps when the picture was last wanted, drawn or asked for.</summary>
    internal long LastUse { get; private set; }

    /// <summary>The cache's count of drawn frames when the picture was last drawn.</summary>
    internal long LastDrawn { get; private set; } = long.MinValue;

    // The count of drawn frames when a draw that shows was last given the picture: a draw under a cover, which only readies it, is
    // given less than all it may move.
    private long lastShown = long.MinValue;

    /// <summary>A file's texture, which the shared cache keeps unless another is given.</summary>
    public static Texture FromFile(string path, int width, int height, TextureCache? cache = null) =>
        new(width, height, level => Decode(path, level), cache ?? TextureCache.Shared, null, path);

    /// <summary>Pixels made at run time, which stay as long as the texture does.</summary>
    public static Texture FromImage(SKImage image) => new(image.Width, image.Height, null, null, image);

    /// <summary>Asks a worker thread to decode the texture soon, unless it is decoded or on its way. It returns at once.</summary>
    /// <param name="drawnScale">
    /// Screen pixels a stored pixel where the asker will draw it, or NaN where it cannot tell. Where frames are drawn on a graphics
    /// device, the picture is decoded at the coarsest level that shows it so to every asker that can tell (see <see cref="Detail"/>),
    /// and whole where none can. One wanted finer than it was decoded at is decoded again; meanwhile the device may be given the
    /// coarser one, which stands in as it does when a picture on the device comes to be drawn larger.
    /// </param>
    /// <returns>Whether it is decoded already, or failed to decode, so that drawing it would not wait for a worker.</returns>
    public bool Prefetch(float drawnScale = float.NaN)
    {
        var level = float.IsNaN(drawnScale) ? NoLevel : Detail.LevelFor(drawnScale, Width, Height);

        // One that failed is drawn, so that the frame reports the fault rather than leaving it out for ever.
        if (Volatile.Read(ref failedAhead) is not null)
            return true;

        // One asked for again is wanted still: near the view or not yet visible, it is not drawn, and let go of as soon as the
        // cache is over its bound it would be decoded again by the next frame that asks, and so on every few frames.
        if (IsReadyAt(level))
        {
            Touch();
            return true;
        }
        lock (gate)
        {
            if (level != NoLevel)
                levelAhead = levelAhead == NoLevel ? level : Math.Min(levelAhead, level);
            if (state == State.Ready && decoded is { } coarser && level != NoLevel && coarser.Level > level)
                state = State.Cold;
            if (state != State.Cold)
                return state == State.Ready;
            state = State.Queued;
        }
        TextureCache.Wish(this);
        return false;
    }

    /// <summary>Whether a frame would find the picture on the device, or decoded at least as finely as <paramref name="level"/>.</summary>
    private bool IsReadyAt(int level) =>
        uploaded is not null || (Volatile.Read(ref decoded) is { } ready && (level == NoLevel || ready.Level <= level));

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
    /// The picture for a frame drawn on <paramref name="device"/>, or on the CPU where that is null. On a device, a file's picture is
    /// moved there at its first draw and its decoded pixels are let go of. Pixels made at run time stay where they are.
    /// </summary>
    /// <remarks>The picture is one of its own from then on, never a part of a page, since its caller draws it whole.</remarks>
    /// <param name="allowance">
    /// How many pixels this draw may move to the device: one larger than that moves in bands of rows over the next draws, and
    /// stands in as the decoded pixels until its last band is there (see <see cref="IsOnDevice"/>). Only a draw that shows nothing
    /// is given less than all it needs.
    /// </param>
    /// <param name="isForeseen"><inheritdoc cref="PictureOn" path="/param[@name='isForeseen']"/></param>
    internal SKImage ImageOn(GRContext? device, long allowance = long.MaxValue, bool isForeseen = false)
    {
        if (device is null || load is null)
            return Image;
        isAlone = true;
        var (image, _) = PictureOn(device, float.PositiveInfinity, allowance, isForeseen: isForeseen);
        return uploaded is Paged or Levels ? MoveOutOfPage(device, uploaded) : image;
    }

    /// <summary>
    /// The picture for a frame drawn on <paramref name="device"/>, where it is drawn at <paramref name="drawnScale"/> screen pixels a
    /// stored pixel, and the part of it that is the texture's. On a device it may be a smaller copy of the picture, as detailed as
    /// that needs, so that it must be drawn stretched over its area rather than by pixel; and a small one lies on a page among
    /// others (<see cref="TexturePage"/>), so that a run of sprites drawn from that page goes to the device in one draw.
    /// </summary>
    /// <param name="allowance"><inheritdoc cref="ImageOn" path="/param[@name='allowance']"/></param>
    /// <param name="wholeLevel">The level from which a picture held whole with its smaller copies is to be held.</param>
    /// <param name="isForeseen">Whether the draw readies a panel held back as it will stand, rather than showing it (see <see cref="FollowDetail"/>).</param>
    /// <param name="fitScale">
    /// Screen pixels a stored pixel the way that the picture is drawn largest, where the caller draws it whole: a large picture that
    /// is drawn smaller than its level is then held at the size that it is drawn at (see <see cref="FittedSize"/>). NaN where the
    /// caller cannot tell.
    /// </param>
    internal (SKImage Image, SKRect Source) PictureOn(
        GRContext? device,
        float drawnScale,
        long allowance = long.MaxValue,
        int wholeLevel = 0,
        bool isForeseen = false,
        float fitScale = float.NaN
    )
    {
        CountAsDrawn();
        if (allowance == long.MaxValue)
            lastShown = LastDrawn;
        if (device is null || load is null)
            return Whole(Image);
        Interlocked.Exchange(ref failedAhead, null)?.Throw();
        if (uploaded is null)
            return Upload(
                device,
                isWhole ? wholeLevel : Detail.LevelFor(drawnScale, Width, Height),
                drawnScale,
                allowance,
                isForeseen,
                fitScale
            );
        // A draw that shows nothing takes a finer level that a worker has made only within what it may move, as it takes a picture.
        if (allowance == long.MaxValue || PreparedPixels <= allowance)
            SwapInPrepared(device);
        if (!isWhole)
        {
            // Drawn larger than the size it is held at, or by a caller that cannot tell its size, it is held at its level again.
            if (
                fitted is var (heldWidth, heldHeight)
                && !(FittedSize(uploadedLevel, fitScale, 1) is var (width, height) && width <= heldWidth && height <= heldHeight)
            )
                Ask(uploadedLevel);
            FollowDetail(Detail.LevelFor(drawnScale, Width, Height), isForeseen);
        }
        else if (wholeLevel < uploadedLevel)
            Ask(wholeLevel);
        return uploaded.At(Detail.LevelFor(drawnScale, Width, Height));
    }

    /// <summary>
    /// The whole picture with its smaller copies, for a frame on <paramref name="device"/> that draws it in parts shrunk each its own
    /// way, as a sliced frame is, so that each part can be drawn from the copy that the CPU would draw it from. It stays so on the
    /// device from then on: on pages where it is small enough, a place for each level, so that a frame's sliced plates and the
    /// sprites between them go to the device as one run; else as a picture of its own with the device's own smaller copies, or,
    /// where it moves in bands, each level a picture of its own that the caller takes a part's level from as on a page. One
    /// that the device holds at a level is made whole on a worker, and stands in until then.
    /// </summary>
    /// <param name="allowance"><inheritdoc cref="ImageOn" path="/param[@name='allowance']"/></param>
    /// <param name="finestScale">
    /// The most screen pixels a stored pixel that any part is drawn at. A picture too large for the pages is held from the level that
    /// the device samples for that, with its smaller copies, and from a finer one once it is drawn larger.
    /// </param>
    /// <param name="isForeseen"><inheritdoc cref="PictureOn" path="/param[@name='isForeseen']"/></param>
    internal WholePicture WholeOn(
        GRContext? device,
        long allowance = long.MaxValue,
        float finestScale = float.PositiveInfinity,
        bool isForeseen = false
    )
    {
        if (device is null || load is null)
            return new(null, Image);
        MakeWhole();
        var level =
            finestScale > 0 && (isAlone || !TexturePage.Takes(Width, Height))
                ? Detail.LevelSampledAt(finestScale, Width, Height)
                : 0;
        var (image, _) = PictureOn(device, float.PositiveInfinity, allowance, level, isForeseen);
        return new(uploaded, image);
    }

    /// <summary>
    /// Lets go of the decoded pixels and of the device's picture, unless they were wanted since <paramref name="epoch"/> or drawn
    /// since the drawn frame <paramref name="frame"/>.
    /// </summary>
    /// <param name="isDrawnHereAlone">Whether frames are drawn on this thread alone, so that the decoded pixels can go at once.</param>
    /// <returns>The bytes let go of.</returns>
    internal long Evict(long epoch, long frame, bool isDrawnHereAlone)
    {
        Decoded? dropped;
        Held? unloaded;
        long unloadedBytes;
        lock (gate)
        {
            if (!IsReady || LastUse >= epoch || LastDrawn >= frame || isKept)
                return 0;
            dropped = state == State.Ready ? decoded : null;
            if (dropped is not null)
                (decoded, state) = (null, State.Cold);
            unloadedBytes = (uploaded is null ? 0 : UploadedBytes) + DropPrepared();
            if (uploaded is not null)
                levelLetGo = uploadedLevel;
            (unloaded, uploaded, askedLevel) = (uploaded, null, NoLevel);
        }

        // Pictures on the device are drawn on one thread alone, the one that trims the cache, so nothing else is drawing them.
        unloaded?.LetGo();
        DropBands();
        if (isDrawnHereAlone)
            dropped?.Dispose();
        else
            dropped?.LeaveToCollector();
        return (dropped?.Bytes ?? 0) + unloadedBytes;
    }

    /// <summary>Lets go of the device's picture before the device goes.</summary>
    /// <returns>The bytes let go of, and whether the texture holds nothing now.</returns>
    internal (long Bytes, bool IsEmpty) Unload()
    {
        Held? unloaded;
        long unloadedBytes;
        lock (gate)
        {
            unloadedBytes = (uploaded is null ? 0 : UploadedBytes) + DropPrepared();
            (unloaded, uploaded, askedLevel) = (uploaded, null, NoLevel);
        }
        unloaded?.LetGo();
        DropBands();
        return (unloadedBytes, !IsReady);
    }

    /// <summary>
    /// Takes the level that a worker made in place of the one on the device, before a frame draws anything, so that one laid on a
    /// page is copied there with the frame's other places: taken by the draw that finds it, it would be drawn for that frame from
    /// its copy in memory. Only a picture that the last frame showed is taken so, and only within what the frame may still move to
    /// the device; any other waits for the draw that next finds it, as one that is not drawn again never moves, and one readied
    /// under a cover moves within the share of the frame that readies it.
    /// </summary>
    /// <returns>The pixels moved to the device.</returns>
    internal long SwapInBeforeFrame(GRContext device, long allowance)
    {
        long pixels;
        lock (gate)
            pixels = PreparedBytes / 4;
        if (cache is null || pixels == 0 || pixels > allowance || lastShown < cache.FramesDrawn - 1)
            return 0;
        SwapInPrepared(device);
        return pixels;
    }

    private void SwapInPrepared(GRContext device)
    {
        (SKImage Image, int Level)? ready;
        long before;
        lock (gate)
        {
            before = UploadedBytes + PreparedBytes;
            (ready, prepared) = (prepared, null);
        }
        if (ready is not { } next)
            return;
        using var pixels = next.Image;
        Interlocked.Add(ref uploadedPixels, (long)pixels.Width * pixels.Height);
        if (Hold(device, pixels, next.Level) is not { } onDevice)
        {
            cache?.Admit(this, UploadedBytes - before);
            return;
        }

        var replaced = uploaded;
        lock (gate)
            (uploaded, uploadedLevel, hasSmallerCopies, fitted) = (onDevice, next.Level, isWhole, null);
        replaced?.LetGo();
        (lastDrawnAsUploaded, finestDrawnSince) = (LastUse, int.MaxValue);
        cache?.Admit(this, UploadedBytes - before);
    }

    private void DropBands()
    {
        if (bands is not { } moving)
            return;
        bands = null;
        cache?.Forget(moving);
        moving.Dispose();
    }

    /// <summary>What the level made on a worker takes while it waits to move to the device.</summary>
    private long PreparedBytes => prepared is { } ready ? 4L * ready.Image.Width * ready.Image.Height : 0;

    private long PreparedPixels
    {
        get
        {
            lock (gate)
                return PreparedBytes / 4;
        }
    }

    /// <summary>Whether a level that a worker has made waits to move to the device in place of the one there.</summary>
    internal bool IsWaitingToSwap => uploaded is not null && PreparedPixels > 0;

    /// <summary>Whether a finer level, or the whole with its smaller copies, is still being made for the picture on the device.</summary>
    internal bool IsMakingALevel
    {
        get
        {
            lock (gate)
                return uploaded is not null && askedLevel != NoLevel;
        }
    }

    /// <returns>The bytes let go of.</returns>
    private long DropPrepared()
    {
        var bytes = PreparedBytes;
        prepared?.Image.Dispose();
        prepared = null;
        return bytes;
    }

    /// <summary>What the texture holds, and how long before the frame <paramref name="epoch"/> it was last wanted.</summary>
    internal HeldPicture Holding(long epoch)
    {
        var held = AddTo(default);
        lock (gate)
            return new(
                File,
                Width,
                Height,
                held.DecodedBytes + held.DeviceBytes + held.PreparedBytes,
                uploaded?.IsOnPage == true,
                epoch - LastUse
            );
    }

    /// <summary>Adds what the texture holds to a cache's tally.</summary>
    internal CacheTally AddTo(CacheTally tally)
    {
        lock (gate)
            return tally with
            {
                DecodedBytes = tally.DecodedBytes + (decoded?.Bytes ?? 0),
                DeviceBytes = tally.DeviceBytes + (uploaded is null ? 0 : UploadedBytes),
                PreparedBytes = tally.PreparedBytes + PreparedBytes,
            };
    }

    /// <summary>
    /// The size that a large picture drawn alone at <paramref name="fitScale"/> screen pixels a stored pixel is held at on the device
    /// (see <see cref="Detail.Fitted"/>): none for one held whole with its smaller copies, or on the pages, where it would go at
    /// that size too, and a place there frees nothing of the page's.
    /// </summary>
    private (int Width, int Height)? FittedSize(int level, float fitScale, double mostShare = Detail.MostFittedShare)
    {
        if (isWhole || isAlone)
            return null;
        var (width, height) = Detail.SizeAt(Width, Height, level);
        return
            TexturePage.Takes(width, height)
            || Detail.Fitted(width, height, level, fitScale, mostShare) is not var (across, down)
            || TexturePage.Takes(across, down)
            ? null
            : (across, down);
    }

    private long OnDeviceBytes(int level)
    {
        var (width, height) = Detail.SizeAt(Width, Height, level);
        return 4L * width * height;
    }

    private void Touch() => LastUse = cache?.Epoch ?? 0;

    /// <summary>Counts the picture as drawn in this frame.</summary>
    private void CountAsDrawn()
    {
        Touch();
        LastDrawn = cache?.FramesDrawn ?? 0;
    }

    private void CountIfOnSight()
    {
        if (isAhead)
            return;
        Interlocked.Increment(ref decodesOnSight);
        Interlocked.Add(ref pixelsOnSight, (long)Width * Height);
        DecodingOnSight?.Invoke(this);
    }
}
