using System.Collections.Concurrent;
using SkiaSharp;

namespace Bramblewood.Engine;

/// <summary>
/// Keeps decoded files, and the pictures that a graphics device holds in their place, under a bound, letting go of those drawn
/// longest ago. Its worker threads decode what is asked for ahead of need, the latest wishes first. Runs share the
/// <see cref="Shared"/> one, as they share the package.
/// </summary>
public sealed class TextureCache(long boundBytes)
{
    // What was drawn in the last few frames stays, or a view larger than the bound would decode the same files again every frame.
    private const int FramesKept = 3;

    // Trimming frees a little more than it must, so that it need not run in the next frame as well.
    private const double TrimmedShare = 0.85;

    // Pages enough for the small pictures of a crowded island and the panels over it; past them a picture goes alone.
    private const int MostPages = 9;

    private static readonly ConcurrentStack<Texture> wished = new();
    private static readonly SemaphoreSlim wishes = new(0);

    private readonly Lock gate = new();
    private readonly HashSet<Texture> decoded = [];
    private readonly List<TexturePage> pages = [];
    private long epoch;
    private long bytes;
    private int framesSinceStep;

    // The frames in which a trim found nothing more to let go of, of decoded pixels alone and of everything: until the next,
    // every picture that it kept is still one drawn lately.
    private long decodedSpentIn = -1;
    private long allSpentIn = -1;

    static TextureCache()
    {
        for (var worker = 0; worker < Math.Clamp(Environment.ProcessorCount / 2, 1, 4); worker++)
            new Thread(DecodeWishes)
            {
                IsBackground = true,
                Name = "Texture decoder",
                Priority = ThreadPriority.BelowNormal,
            }.Start();
    }

    /// <summary>
    /// The package's textures: room for what a wide view of a crowded island shows, held at the detail it is drawn at, and the panel
    /// over it.
    /// </summary>
    public static TextureCache Shared { get; } = new(80L << 20);

    /// <summary>
    /// The graphics device that live frames are drawn on, which holds the pictures drawn there in place of their decoded pixels; null
    /// while frames are drawn on the CPU. While there is one, every frame is drawn on its thread, which is also the one that lets go
    /// of pictures, so that they go at once rather than when collected.
    /// </summary>
    public GRContext? Device { get; private set; }

    /// <summary>The most that decoded files may take, in bytes, beyond those drawn in the last frames.</summary>
    public long BoundBytes { get; set; } = boundBytes;

    /// <summary>
    /// Whether the bound holds as pictures come in, not only as frames end, and a step after which no frame was drawn counts as a
    /// frame: what a worker decodes past the bound lets go of the decoded pixels wanted longest ago, and what moves to the device,
    /// of pictures there too. So it is for live frames on a device, which may stop for a while (at rest, or through a start that
    /// draws none) while the game goes on wishing for pictures. A run without one trims only as frames end, since its tests may
    /// wait for many pictures at once while the runs beside them step.
    /// </summary>
    public bool TrimsOnArrival { get; set; }

    /// <summary>What the decoded files take now, in bytes.</summary>
    public long Bytes => Interlocked.Read(ref bytes);

    /// <summary>Counts frames, for telling which textures were drawn lately.</summary>
    internal long Epoch => Interlocked.Read(ref epoch);

    /// <summary>Ends a drawn frame: what goes over the bound and was not drawn lately is let go of.</summary>
    public void EndFrame()
    {
        var now = Interlocked.Increment(ref epoch);
        Interlocked.Increment(ref framesSinceStep);
        if (Bytes > BoundBytes)
            Trim((long)(BoundBytes * TrimmedShare), now - FramesKept, keepsDevice: false);
        LetEmptyPagesGo();
    }

    /// <summary>
    /// A step of a run. One that no frame was drawn after since the step before counts as a frame of its own where the cache
    /// <see cref="TrimsOnArrival"/>, so that a start that draws nothing still tells the pictures that it wanted lately from those it
    /// wanted long ago.
    /// </summary>
    public void Stepped()
    {
        if (Interlocked.Exchange(ref framesSinceStep, 0) == 0 && TrimsOnArrival)
            Interlocked.Increment(ref epoch);
    }

    /// <summary>Lets go of every decoded file that was not drawn in the last frames, as when memory runs short.</summary>
    public void Release() => Trim(0, Epoch - FramesKept, keepsDevice: false);

    /// <summary>From the next live frame on, pictures are drawn on <paramref name="device"/> and kept there.</summary>
    public void UseDevice(GRContext device) => (Device, TrimsOnArrival) = (device, true);

    /// <summary>Lets go of every picture that the device holds, before it goes. Their files are decoded again when next drawn.</summary>
    public void LeaveDevice()
    {
        lock (gate)
        {
            foreach (var texture in decoded.ToList())
            {
                var (freed, isEmpty) = texture.Unload();
                bytes -= freed;
                if (isEmpty)
                    decoded.Remove(texture);
            }
        }
        foreach (var page in pages)
            page.Dispose();
        pages.Clear();
        (Device, TrimsOnArrival) = (null, false);
    }

    /// <summary>Lays the pictures that the last frames placed on pages where they go: call it before a frame on the device draws anything.</summary>
    public void CopyToPages()
    {
        foreach (var page in pages)
            page.CopyWaiting();
    }

    /// <summary>How many pages the device holds small pictures on.</summary>
    public int PageCount => pages.Count;

    /// <summary>What the pages take on the device, in bytes, whatever they hold.</summary>
    public long PageBytes => pages.Sum(page => page.Bytes);

    /// <summary>How far each page is filled, from 0 to 1.</summary>
    public IReadOnlyList<double> PagesFilled => [.. pages.Select(page => page.Filled)];

    /// <summary>What the cache holds now, told apart: for a benchmark that asks what memory is made of.</summary>
    public CacheTally Tally()
    {
        lock (gate)
        {
            var tally = new CacheTally(0, 0, 0, decoded.Count);
            foreach (var texture in decoded)
                tally = texture.AddTo(tally);
            return tally;
        }
    }

    /// <summary>
    /// Lays small pixels on a page of the device, beside the pictures first drawn with them, on the thread that draws there.
    /// </summary>
    /// <returns>The page and where on it; null where every page is full and no more may be made.</returns>
    internal (TexturePage Page, SKRectI Slot)? Place(GRContext device, SKImage pixels)
    {
        foreach (var page in pages)
        {
            if (page.TryPlace(pixels) is { } slot)
                return (page, slot);
        }
        var size = pages.Count == 0 ? TexturePage.FirstSize : TexturePage.Size;
        if (pages.Count >= MostPages || TexturePage.TryCreate(device, size) is not { } added)
            return null;
        pages.Add(added);
        return added.TryPlace(pixels) is { } placed ? (added, placed) : null;
    }

    /// <summary>Gives back the memory of the pages that trimming has emptied, but for the first, which the next pictures take.</summary>
    private void LetEmptyPagesGo()
    {
        for (var i = pages.Count - 1; i > 0; i--)
        {
            if (pages[i].Count > 0)
                continue;
            pages[i].Dispose();
            pages.RemoveAt(i);
        }
    }

    /// <summary>Holds the cache as a trim does, until disposed: for showing what a worker does meanwhile.</summary>
    internal Lock.Scope Hold() => gate.EnterScope();

    internal static void Wish(Texture texture)
    {
        wished.Push(texture);
        wishes.Release();
    }

    /// <summary>Counts what a texture has come to hold in memory, on any thread; past the bound, decoded pixels give way.</summary>
    internal void Admit(Texture texture, long grownBy) => Admit(texture, grownBy, publish: () => { });

    /// <summary>
    /// Counts what a texture has come to hold in the same step that <paramref name="publish"/> lets frames draw it, so that no frame
    /// finds it ready that the cache does not yet know of: those frames would go by without letting go of it.
    /// </summary>
    internal void Admit(Texture texture, long grownBy, Action publish)
    {
        // Room is made first, so that the picture is ready only once the cache is back under its bound.
        TrimIfOver(keepsDevice: true, coming: grownBy);
        Count(texture, grownBy, publish);
    }

    /// <summary>
    /// Counts what a texture has come to hold on the device, on the thread that draws there, where pictures on the device may go
    /// too: past the bound, whatever was not drawn lately gives way.
    /// </summary>
    internal void AdmitOnDevice(Texture texture, long grownBy)
    {
        Count(texture, grownBy, publish: () => { });
        TrimIfOver(keepsDevice: false);
    }

    private void Count(Texture texture, long grownBy, Action publish)
    {
        lock (gate)
        {
            publish();
            decoded.Add(texture);
            bytes += grownBy;
        }
    }

    /// <summary>Lets go of what is over the bound as a frame's end would, the frame in progress counting as one drawn lately.</summary>
    /// <param name="coming">What is about to be counted besides.</param>
    private void TrimIfOver(bool keepsDevice, long coming = 0)
    {
        ref var spentIn = ref keepsDevice ? ref decodedSpentIn : ref allSpentIn;
        var now = Epoch;
        if (!TrimsOnArrival || Bytes + coming <= BoundBytes || Interlocked.Read(ref spentIn) == now)
            return;
        var target = (long)(BoundBytes * TrimmedShare);
        Trim(target, now - FramesKept + 1, keepsDevice);
        if (Bytes > target)
            Interlocked.Exchange(ref spentIn, now);
    }

    /// <param name="keepsDevice">Only decoded pixels go, as on a thread other than the one that draws on the device.</param>
    private void Trim(long target, long drawnSince, bool keepsDevice)
    {
        lock (gate)
        {
            foreach (var texture in decoded.OrderBy(texture => texture.LastUse).ToList())
            {
                if (bytes <= target || texture.LastUse >= drawnSince)
                    break;
                var (freed, isEmpty) = texture.Evict(
                    drawnSince,
                    isDrawnHereAlone: Device is not null && !keepsDevice,
                    keepsDevice
                );
                bytes -= freed;
                if (isEmpty)
                    decoded.Remove(texture);
            }
        }
    }

    private static void DecodeWishes()
    {
        while (true)
        {
            wishes.Wait();
            if (wished.TryPop(out var texture))
                texture.DecodeAhead();
        }
    }
}

/// <summary>The bytes of a cache's pictures: decoded and kept in memory, held on the device (on pages or alone), and made on a worker to replace what the device holds.</summary>
public readonly record struct CacheTally(long DecodedBytes, long DeviceBytes, long PreparedBytes, int Textures);
