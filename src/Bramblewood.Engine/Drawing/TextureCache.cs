using System.Collections.Concurrent;
using SkiaSharp;

namespace Bramblewood.Engine;

/// <summary>
/// Keeps decoded files, and the pictures that a graphics device holds in their place, under a bound, letting go of those drawn
/// longest ago. Its worker threads decode what is asked for ahead of need, pictures too large for a page first and then the
/// latest wishes first. Runs share the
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

    // The screen's pixels that the first page holds what a crowded island shows for, at the detail it is drawn at.
    private const double FirstPageScreenPixels = 1280 * 720;

    private static readonly ConcurrentStack<Texture> wished = new();

    // Pictures too large for a page, wished for apart and taken first: a panel's backdrop is asked for before the small pictures
    // drawn over it and takes the longest to decode, then moves to the device in bands over several frames, so it is what the
    // panel waits for. Taken last, as the latest wish is first, the ring game's tray began only once its rings were decoded.
    private static readonly ConcurrentStack<Texture> wishedLarge = new();
    private static readonly SemaphoreSlim wishes = new(0);

    private readonly Lock gate = new();

    // Textures whose workers have made the level that they are to be drawn at, to be taken on the device before the next frame.
    private readonly ConcurrentQueue<Texture> prepared = new();
    private readonly HashSet<Texture> decoded = [];
    private readonly List<TexturePage> pages = [];

    // Pages that others fill, such as the ground's tiles, whose pictures are copied in with the rest before a frame.
    private readonly List<TexturePage> adopted = [];
    private readonly List<PictureBands> moving = [];

    // Pictures that panels held back were readied with, to go to the device before the next frame, and the frame that readied each.
    private readonly List<(Texture Texture, long Frame)> goingAhead = [];

    // What a trim goes through, kept from one to the next under the lock, so that letting pictures go allocates nothing: the
    // large unwanted, and every decoded picture in the order it was last wanted, those wanted alike in the order they were held.
    private readonly List<Texture> considered = [];
    private readonly List<(long LastUse, int Held, Texture Texture)> byUse = [];
    private readonly SparePages spares = new();
    private long epoch;
    private long bytes;
    private long framesDrawn;
    private int framesSinceStep;
    private int drawingThread;

    static TextureCache()
    {
        for (var worker = 0; worker < Math.Clamp(Environment.ProcessorCount / 2, 1, 4); worker++)
            new Thread(DecodeWishes) { IsBackground = true, Name = "Texture decoder" }.Start();
    }

    /// <summary>
    /// How many frames a picture too large for a page may go unwanted before it is let go of, however far the cache is under its
    /// bound: a place on a page is taken again by the next picture, but a large picture holds its memory alone until it goes, as the
    /// loading page's backdrop would all through play, or a celebration's confetti long after it closed. A second and a half's
    /// worth, so that a panel closed and opened again at once finds its pictures; ten seconds kept the celebration's confetti,
    /// ribbons and rays, 15 MB, on the device when the collection book opened four seconds after it, the highest that memory stood
    /// at home, and three kept the ring game's tray (5.4 MB) into the drawing game's first frames on the walled garden, and the
    /// drawing game's backdrop and slate (12 MB) into the wardrobe's, where memory stood highest there.
    /// </summary>
    public const long FramesBeforeLargeLetGo = 90;

    /// <summary>
    /// How many frames a smaller picture that holds memory of its own, decoded or alone on the device rather than in a place on a
    /// page, may go unwanted before it is let go of, however far the cache is under its bound. Pictures decoded whole and never
    /// drawn, pieces and the effects' particles, stayed decoded all through play while the cache stood under its bound: 79 of them,
    /// 24 MB, at home from the island's first frames to the end, of which only the particles, kept for the whole run, are to stay.
    /// Ten seconds' worth, so that a start's warmed pictures wait for the first look round, and a panel closed and opened a few
    /// times over finds its own.
    /// </summary>
    public const long FramesBeforeLetGo = 600;

    /// <summary>
    /// How many frames a picture on a page may go unwanted before a picture that finds no room on the pages takes its place, rather
    /// than have a page grow or a new one made beside it, which costs the device 8 to 16 MB: as long as a picture too large for a
    /// page is kept. At 600 frames, the fog clearing's and the collection book's pictures were still held when the shop opened a few
    /// seconds after them, and the shop's own took a second page beside them in two home runs of three.
    /// </summary>
    public const long FramesBeforePlaceTaken = FramesBeforeLargeLetGo;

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
    /// Whether the bound holds all through a run, not only as drawn frames end: each step lets go of what is over it as a frame's
    /// end does, and a step after which no frame was drawn counts as a frame. So it is for a window, whose frames stop at rest and
    /// through a start while the game goes on wishing for pictures, and for a run with no window, which draws none. Tests leave it
    /// off, since they wait for pictures while the runs beside them step. Nothing is let go of in the middle of a frame, so that a
    /// graphic, or a tile of the ground, that found its pictures decoded draws them all; and where frames are drawn on a device,
    /// only the steps of the thread that draws there trim, as only it may let go of what the device holds.
    /// </summary>
    public bool TrimsAsRunsStep { get; set; }

    /// <summary>What the decoded files take now, in bytes.</summary>
    public long Bytes => Interlocked.Read(ref bytes);

    /// <summary>Counts frames, and steps that drew none, for telling which textures were wanted lately.</summary>
    internal long Epoch => Interlocked.Read(ref epoch);

    /// <summary>
    /// Counts drawn frames alone: what the last of them drew stays however many steps go by without one, as they do at rest, since
    /// the window still shows it and the next frame draws it again.
    /// </summary>
    internal long FramesDrawn => Interlocked.Read(ref framesDrawn);

    /// <summary>Ends a drawn frame: what goes over the bound and was not drawn lately is let go of.</summary>
    /// <param name="isPatch">
    /// Whether it drew only a part of the screen over the frame that the window keeps, as a ticking countdown does at rest: the rest
    /// of the screen still shows what the last whole frame drew, which stays as if drawn.
    /// </param>
    public void EndFrame(bool isPatch = false)
    {
        Interlocked.Increment(ref epoch);
        if (!isPatch)
            Interlocked.Increment(ref framesDrawn);
        Interlocked.Increment(ref framesSinceStep);
        TrimIfOver();
        LetEmptyPagesGo();
        spares.Age(Epoch);
    }

    /// <summary>
    /// A step of a run, before anything in it wishes for pictures: where the cache <see cref="TrimsAsRunsStep"/>, what went over the
    /// bound since the last frame's end is let go of, and a step that no frame followed counts as a frame of its own, so that a start
    /// that draws nothing still tells the pictures that it wanted lately from those it wanted long ago.
    /// </summary>
    public void Stepped()
    {
        if (!TrimsAsRunsStep || (Device is not null && Environment.CurrentManagedThreadId != drawingThread))
            return;
        if (Interlocked.Exchange(ref framesSinceStep, 0) == 0)
            Interlocked.Increment(ref epoch);
        TrimIfOver();
        // A spare page of the device's goes in time at rest too, when no frame is drawn.
        if (Device is not null)
            spares.Age(Epoch);
    }

    /// <summary>Lets go of every decoded file that was not drawn in the last frames, as when memory runs short.</summary>
    public void Release() => Trim(0, Epoch - FramesKept, FramesDrawn - FramesKept, spared: 0);

    /// <summary>From the next live frame on, pictures are drawn on <paramref name="device"/> and kept there.</summary>
    public void UseDevice(GRContext device)
    {
        (Device, drawingThread) = (device, Environment.CurrentManagedThreadId);
        PictureBands.PrepareDevice(device);
    }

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
        spares.Dispose();
        Device = null;
    }

    /// <summary>
    /// Takes the levels that the workers have made since the last frame in place of those on the device, of the pictures that the
    /// last frame drew, lays the pictures that the last frames placed on pages where they go, and moves the next bands of large
    /// pictures on their way to the device, as many pixels of them as <paramref name="allowance"/> holds: call it before a frame on
    /// the device draws anything.
    /// </summary>
    public void CopyToPages(long allowance = long.MaxValue)
    {
        if (Device is { } drawing)
        {
            // Where no wait before this frame took them, as a frame drawn to its end at once has none.
            UploadGoingAhead(drawing, before: Epoch);
            while (prepared.TryDequeue(out var texture))
                allowance -= texture.SwapInBeforeFrame(drawing, allowance);
        }
        foreach (var page in pages)
            page.CopyWaiting();
        foreach (var page in adopted)
            page.CopyWaiting();
        if (Device is not { } device)
            return;
        var isCopying = false;
        foreach (var bands in moving)
        {
            // One whose picture on the device is still to be made waits for the time before the next frame to make it
            // (MakeAhead), or for a frame that moves no other's bands: the device clears the whole of the picture as it makes it,
            // and a picture started on the last few pixels of a frame that moved another's cleared all of its own in that frame.
            if (bands.LacksPicture && (isCopying || bands.QueuedInFrame == Epoch))
                continue;
            var copied = bands.Copy(device, allowance);
            Texture.CountUploaded(copied);
            allowance -= copied;
            isCopying |= copied > 0;
        }
    }

    /// <summary>
    /// Makes on the device the picture that the next of the large pictures moving in bands goes onto, if it lacks one, while the
    /// device draws the frame handed over last and the thread that draws waits for it: so the frame that copies its first rows
    /// does not also clear the whole of it. One a frame at most, as the pictures move one after another.
    /// </summary>
    public void MakeAhead()
    {
        if (Device is not { } device)
            return;
        UploadGoingAhead(device, before: long.MaxValue);
        foreach (var bands in moving)
        {
            if (bands.LacksPicture)
            {
                bands.MakePicture(device);
                return;
            }
        }
    }

    /// <summary>
    /// Notes a picture that readies a panel held back, to go to the device in the wait before the next frame
    /// (<see cref="MakeAhead"/>): the driver clears the whole of what it is handed as it makes it, and that frame's drawing would
    /// wait for it.
    /// </summary>
    internal void UploadAhead(Texture texture) => goingAhead.Add((texture, Epoch));

    private void UploadGoingAhead(GRContext device, long before)
    {
        var left = 0;
        for (var i = 0; i < goingAhead.Count; i++)
        {
            if (goingAhead[i].Frame < before)
                goingAhead[i].Texture.UploadAhead(device);
            else
                goingAhead[left++] = goingAhead[i];
        }
        goingAhead.RemoveRange(left, goingAhead.Count - left);
    }

    /// <summary>Notes, on a worker, a texture whose level to be drawn at is made, to be taken on the device before the next frame.</summary>
    internal void Prepared(Texture texture) => prepared.Enqueue(texture);

    /// <summary>Copies what is laid on a page of another's before each frame, with the cache's own, until <see cref="Abandon"/>.</summary>
    internal void Adopt(TexturePage page) => adopted.Add(page);

    internal void Abandon(TexturePage page) => adopted.Remove(page);

    /// <summary>An empty page of this size for another's pictures, which <see cref="Adopt"/> copies in: one let go of lately, or a new one.</summary>
    /// <param name="rows">Its height, where it is not as high as it is wide.</param>
    /// <returns>Null where the device has no room for another.</returns>
    internal TexturePage? NewPage(GRContext device, int size, int gutter, int? rows = null) =>
        spares.Take(device, size, gutter, rows);

    /// <summary>Copies nothing more to a page of another's, and keeps it a while for the next page asked for where it holds nothing.</summary>
    internal void LetGo(TexturePage page)
    {
        Abandon(page);
        spares.Keep(page, Epoch);
    }

    /// <summary>Moves a large picture to the device in bands, from the next frame on (see <see cref="CopyToPages"/>).</summary>
    internal void Queue(PictureBands bands)
    {
        bands.QueuedInFrame = Epoch;
        moving.Add(bands);
    }

    /// <summary>Moves no more of a picture's bands: it has arrived, or was let go of.</summary>
    internal void Forget(PictureBands bands) => moving.Remove(bands);

    /// <summary>How many pages the device holds small pictures on.</summary>
    public int PageCount => pages.Count;

    /// <summary>What the pages take on the device, in bytes, whatever they hold.</summary>
    public long PageBytes => pages.Sum(page => page.Bytes);

    /// <summary>How far each page is filled, from 0 to 1.</summary>
    public IReadOnlyList<double> PagesFilled => [.. pages.Select(page => page.Filled)];

    /// <summary>How far each page that others fill, as the ground's tiles, is filled, from 0 to 1.</summary>
    public IReadOnlyList<double> AdoptedPagesFilled => [.. adopted.Select(page => page.Filled)];

    /// <summary>How many pages let go of empty wait to be taken again.</summary>
    public int SparePageCount => spares.Count;

    /// <summary>The pictures that hold the most now, decoded or on the device, largest first: for a benchmark that asks what memory is made of.</summary>
    public IReadOnlyList<HeldPicture> Largest(int count)
    {
        lock (gate)
            return [.. decoded.Select(texture => texture.Holding(Epoch)).OrderByDescending(held => held.Bytes).Take(count)];
    }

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
    /// <param name="beside">
    /// What the draw before it was drawn from, for a picture that is worth keeping only in the run of the pictures drawn before
    /// it: where that is a page, the picture goes on that page or nowhere.
    /// </param>
    internal (TexturePage Page, SKRectI Slot)? Place(GRContext device, SKImage pixels, object? beside = null)
    {
        var hasMadeRoom = false;
        if (beside is SKImage drawnFrom && pages.Find(page => page.IsDrawnFrom(drawnFrom)) is { } same)
            return TryPlace(same, pixels, ref hasMadeRoom) is { } there ? (same, there) : null;
        // The first page grows before the others take anything: it holds what the island shows, which is drawn in one run from one
        // page, and a page of a panel's that has room left would otherwise take the island's next pictures, to be drawn among the
        // first page's in turn. So does each page after it, up to its most, before another is made.
        for (var i = 0; i < pages.Count; i++)
        {
            var page = pages[i];
            if (TryPlace(page, pixels, ref hasMadeRoom) is { } slot)
                return (page, slot);
            if (page.TryGrow(i == 0 ? FirstPageRows : TexturePage.Size) && page.TryPlace(pixels) is { } below)
                return (page, below);
        }
        var (size, rows) =
            pages.Count == 0 ? (TexturePage.FirstSize, TexturePage.FirstSize) : (TexturePage.Size, TexturePage.LaterRows);
        if (pages.Count >= MostPages || spares.Take(device, size, TexturePage.Gutter, rows) is not { } added)
            return null;
        pages.Add(added);
        return added.TryPlace(pixels) is { } placed ? (added, placed) : null;
    }

    /// <summary>
    /// Lays pixels on a page; where it has no room, the pictures on the pages that went unwanted for
    /// <see cref="FramesBeforePlaceTaken"/> give up their places first, once for each picture placed, and the page is tried again.
    /// </summary>
    private SKRectI? TryPlace(TexturePage page, SKImage pixels, ref bool hasMadeRoom)
    {
        if (page.TryPlace(pixels) is { } slot)
            return slot;
        if (hasMadeRoom)
            return null;
        hasMadeRoom = true;
        return LetUnwantedPlacesGo() ? page.TryPlace(pixels) : null;
    }

    /// <summary>
    /// Lets go of the pictures on the pages that went unwanted for <see cref="FramesBeforePlaceTaken"/>, for a picture that finds
    /// no room. Under the cache's bound they stayed however long ago they were drawn: the pages filled with them and a new page was
    /// made beside them, the walled garden's second and third (24 MB) holding its island and panels beside the home island's
    /// pictures, 40 MB of them unwanted for 600 frames and more, and at home the shop's last few pictures took a second page of 8 MB
    /// beside 15 MB of the fog clearing's and the collection book's.
    /// </summary>
    /// <returns>Whether any went.</returns>
    private bool LetUnwantedPlacesGo()
    {
        var (wantedSince, drawnSince) = (Epoch - FramesBeforePlaceTaken, FramesDrawn - FramesBeforePlaceTaken);
        var isAny = false;
        lock (gate)
        {
            considered.Clear();
            foreach (var texture in decoded)
            {
                if (texture.IsOnPage && texture.LastUse < wantedSince)
                    considered.Add(texture);
            }
            // On the thread that draws on the device, as the pages are: what goes was not drawn in this frame, and the picture
            // that takes its place is drawn from its own copy until the page takes it before the next.
            foreach (var texture in considered)
            {
                if (
                    texture.Evict(wantedSince, drawnSince, isDrawnHereAlone: true) is > 0 and var freed
                    && decoded.Remove(texture)
                )
                    (bytes, isAny) = (bytes - freed, true);
            }
            considered.Clear();
        }
        return isAny;
    }

    /// <summary>
    /// The rows that the first page may grow to. It was made for what a crowded island shows at 1280x720; a larger screen draws the
    /// same island's pictures at a finer detail, which takes about as many more pixels as the screen has.
    /// </summary>
    private static int FirstPageRows =>
        (int)
            Math.Clamp(
                TexturePage.FirstSize * (double)Screen.Width * Screen.Height / FirstPageScreenPixels,
                TexturePage.FirstSize,
                TexturePage.MostRows
            );

    /// <summary>Gives back the memory of the pages that trimming has emptied, but for the first, which the next pictures take.</summary>
    private void LetEmptyPagesGo()
    {
        for (var i = pages.Count - 1; i > 0; i--)
        {
            if (pages[i].Count > 0)
                continue;
            spares.Keep(pages[i], Epoch);
            pages.RemoveAt(i);
        }
    }

    /// <summary>Holds the cache as a trim does, until disposed: for showing what a worker does meanwhile.</summary>
    internal Lock.Scope Hold() => gate.EnterScope();

    internal static void Wish(Texture texture)
    {
        (texture.IsLarge ? wishedLarge : wished).Push(texture);
        wishes.Release();
    }

    /// <summary>Counts what a texture has come to hold, decoded or on the device.</summary>
    internal void Admit(Texture texture, long grownBy) => Admit(texture, publish: () => grownBy);

    /// <summary>
    /// Counts what a texture has come to hold in the same step that <paramref name="publish"/> lets frames draw it, so that no frame
    /// finds it ready that the cache does not yet know of: those frames would go by without letting go of it.
    /// </summary>
    /// <param name="publish">Lets frames draw it, and tells by how many bytes it has grown.</param>
    internal void Admit(Texture texture, Func<long> publish)
    {
        lock (gate)
        {
            bytes += publish();
            decoded.Add(texture);
            // The lists that a trim goes through grow here, with the pictures that they may come to hold, rather than at the end of
            // whichever frame first finds more: the cache is shared by every run in the process, and a frame that brings it nothing
            // new must allocate nothing, however many pictures the others brought.
            if (byUse.Capacity < decoded.Count)
                (byUse.Capacity, considered.Capacity) = (2 * decoded.Count, 2 * decoded.Count);
        }
    }

    /// <summary>Lets go of what is over the bound and was not drawn in the last frames, and a little more.</summary>
    private void TrimIfOver()
    {
        // Read under the lock that a worker publishes a picture in: a step that finds it ready has to find its bytes counted too.
        bool isOver;
        lock (gate)
            isOver = bytes > BoundBytes && bytes - Math.Min(PagedBytes(), RoomForFinerPictures) > BoundBytes;
        if (isOver)
            Trim((long)(BoundBytes * TrimmedShare), Epoch - FramesKept, FramesDrawn - FramesKept, RoomForFinerPictures);
        // Looked for at every frame's end and step rather than now and then: a picture last drawn in the frames before the window
        // stopped drawing, as the loading page's backdrop is through the steps that build an island, or a celebration's confetti
        // while the game goes on under it, is kept until frames without it are drawn, and it must go in the first of those that
        // may let it go, not up to a second later, when the next panel's or island's first pictures have joined it.
        LetLongUnwantedGo();
    }

    /// <summary>
    /// Lets go of the pictures too large for a page that went unwanted for <see cref="FramesBeforeLargeLetGo"/>, and of the others
    /// that hold memory of their own and went unwanted for <see cref="FramesBeforeLetGo"/>.
    /// </summary>
    private void LetLongUnwantedGo()
    {
        // Counted in frames and steps alike, as a window at rest steps on. What the last whole frame drew still shows, and stays;
        // once a whole frame is drawn without it, it shows no more. Kept for the last few frames as a trim keeps what it finds,
        // the celebration's confetti, laurel, rays and portrait, 19 MB that the resting window had drawn last before its patches,
        // stayed through the collection book's first three frames, where memory stood highest at home.
        var (largeSince, smallSince, drawnSince) = (Epoch - FramesBeforeLargeLetGo, Epoch - FramesBeforeLetGo, FramesDrawn - 1);
        lock (gate)
        {
            considered.Clear();
            foreach (var texture in decoded)
            {
                if (texture.IsLarge ? texture.LastUse < largeSince : texture.LastUse < smallSince && !texture.IsOnPage)
                    considered.Add(texture);
            }
            foreach (var texture in considered)
            {
                var wantedSince = texture.IsLarge ? largeSince : smallSince;
                if (
                    texture.Evict(wantedSince, drawnSince, isDrawnHereAlone: Device is not null) is > 0 and var freed
                    && decoded.Remove(texture)
                )
                    bytes -= freed;
            }
            considered.Clear();
        }
    }

    /// <summary>
    /// Lets go of what was neither wanted since <paramref name="wantedSince"/> nor drawn since the drawn frame <paramref name="drawnSince"/>,
    /// until what is held comes to <paramref name="target"/>, counting none of the bytes on pages up to <paramref name="spared"/>:
    /// while those are fewer, a picture on a page stays.
    /// </summary>
    private void Trim(long target, long wantedSince, long drawnSince, long spared)
    {
        lock (gate)
        {
            var paged = PagedBytes();
            byUse.Clear();
            foreach (var texture in decoded)
                byUse.Add((texture.LastUse, byUse.Count, texture));
            byUse.Sort(static (one, other) => (one.LastUse, one.Held).CompareTo((other.LastUse, other.Held)));
            foreach (var (_, _, texture) in byUse)
            {
                if (bytes - Math.Min(paged, spared) <= target || texture.LastUse >= wantedSince)
                    break;
                var onPage = texture.PagedBytes;
                if (onPage > 0 && paged <= spared)
                    continue;
                if (
                    texture.Evict(wantedSince, drawnSince, isDrawnHereAlone: Device is not null) is > 0 and var freed
                    && decoded.Remove(texture)
                )
                    (bytes, paged) = (bytes - freed, paged - onPage);
            }
            byUse.Clear();
        }
    }

    /// <summary>What the pictures on the pages take, in bytes; called under the cache's lock.</summary>
    private long PagedBytes()
    {
        var paged = 0L;
        foreach (var texture in decoded)
            paged += texture.PagedBytes;
        return paged;
    }

    /// <summary>
    /// The bytes on pages that the bound leaves out: what the first page grows by beyond its 4096 rows for a screen larger than
    /// 1280x720, where the island's pictures are held finer. The page keeps those rows whatever lies on them, so letting go of a
    /// picture there to keep under the bound freed nothing, and the pan decoded it again as it came back round.
    /// </summary>
    private static long RoomForFinerPictures => 4L * TexturePage.FirstSize * (FirstPageRows - TexturePage.FirstSize);

    private static void DecodeWishes()
    {
        WorkerPriority.Lower();
        while (true)
        {
            wishes.Wait();
            if (wishedLarge.TryPop(out var texture) || wished.TryPop(out texture))
                texture.DecodeAhead();
        }
    }
}

/// <summary>A picture that the cache holds, and for how long it has gone unwanted.</summary>
/// <param name="File">The file that it is decoded from; empty for one made at run time.</param>
/// <param name="Bytes">What it holds, decoded, on the device and made ahead.</param>
/// <param name="IsOnPage">Whether the device holds it in places on the shared pages, which letting go of frees for other pictures alone.</param>
/// <param name="FramesUnwanted">The frames, and steps that drew none, since it was last drawn or asked for.</param>
public readonly record struct HeldPicture(string File, int Width, int Height, long Bytes, bool IsOnPage, long FramesUnwanted);

/// <summary>The bytes of a cache's pictures: decoded and kept in memory, held on the device (on pages or alone), and made on a worker to replace what the device holds.</summary>
public readonly record struct CacheTally(long DecodedBytes, long DeviceBytes, long PreparedBytes, int Textures);
