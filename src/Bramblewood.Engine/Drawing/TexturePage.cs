using SkiaSharp;

namespace Bramblewood.Engine;

/// <summary>
/// A large picture on a graphics device that holds many small ones side by side, each where <see cref="TryPlace"/> put it: a run
/// of sprites drawn from one page goes to the device as one draw, where a picture of each would make a draw of each. A picture is
/// laid on a shelf, a row of pictures of about its height across a column of the page, and ringed by a copy of its own edge, so
/// that filtering at its border reads what it would read from a picture alone. A place given back is taken again by the next
/// picture that fits in it.
/// </summary>
internal sealed class TexturePage : IDisposable
{
    /// <summary>
    /// The first page's width and height in pixels: room for every small picture that a crowded island shows at once, so that its
    /// frame need not go back and forth between pages.
    /// </summary>
    public const int FirstSize = 4096;

    /// <summary>
    /// The width of each page after the first, which take what a panel over the island adds, and the most rows that one grows to.
    /// The device clears a page whole as it is made, so that it takes all its memory at once however little it holds: a second
    /// page as large as the first stood 3 % filled for its 64 MB on a crowded island, where one of this size takes 16.
    /// </summary>
    public const int Size = 2048;

    /// <summary>
    /// The rows that a page after the first starts with, growing by <see cref="GrowthRows"/> up to <see cref="Size"/> as it fills:
    /// what the first page cannot take of the panels opened over a crowded island comes to a few megabytes, which a page of 8 MB
    /// holds as well as one of 16.
    /// </summary>
    public const int LaterRows = 1024;

    /// <summary>The pixels of edge repeated round each picture: what a linear filter reaches past it, drawn up to twice as large.</summary>
    public const int Gutter = 2;

    /// <summary>
    /// The widest or highest picture that a page takes; a larger one is drawn alone, and costs a draw of its own anyway. It takes the
    /// shore's and the surf's pictures, up to 608 pixels wide, which a full-HD view of an island draws whole, a few hundred times
    /// over among the ripples: each alone, the live sea changed pictures at nearly every draw.
    /// </summary>
    public const int LargestPicture = 640;

    /// <summary>
    /// The widest picture, no higher than <see cref="HighestLongPicture"/>, that a page takes besides: the fills of the HUD's bars
    /// are 800 pixels long, and each alone parted the HUD's run twice, at every bar of every frame.
    /// </summary>
    public const int WidestLongPicture = 1024;

    public const int HighestLongPicture = 160;

    /// <summary>The rows that a page grows by at a time (<see cref="TryGrow"/>), a quarter of the first page: what a page after it takes.</summary>
    public const int GrowthRows = 1024;

    /// <summary>
    /// The most rows that a page grows to: twice the first page, which holds what a crowded island shows at full HD at the detail
    /// that it is drawn at there.
    /// </summary>
    public const int MostRows = 2 * FirstSize;

    // The device is handed the waiting pictures' copies this many pixels or pictures at a time. Each is a draw from a picture of its
    // own there, and a software driver keeps the state of every draw (64 KB), and the device the copy of every picture it was
    // handed, until it has done them all: a first look at a crowded island lays a thousand at once, which came to 54 MB of the
    // driver's records in that frame.
    private const long PixelsAtATime = 1 << 20;
    private const int PicturesAtATime = 64;

    // Shelves are made in steps of this many pixels, so that pictures of nearly one height share a shelf.
    private const int ShelfStep = 8;

    // A shelf reaches across a column of the page this wide, not across the whole page: the first page's shelves, one for each
    // height that a crowded island's pictures come in, each the page's whole width, took all its rows with 55 % of its room filled,
    // and the next picture of a new height went to a second page of 16 MB, which the island's frames then turned to and back. The
    // widest picture, with its ring, fits in a column.
    private const int ColumnWidth = 2048;

    // A picture that no shelf of its height has room for, once the rows are all taken, goes on a taller shelf with room that it
    // fills at least this share of the height of; past that, the open ends of shelves above one another are made a column of their
    // own for it (see TakeOpenEnds).
    private const int MostHeightWasted = 2;

    private static readonly SKSamplingOptions PixelForPixel = new(SKFilterMode.Nearest);

    private readonly GRContext? device;
    private SKSurface surface;

    // The larger surface that the page has grown into, which takes what the last one holds when the waiting pictures are copied.
    private SKSurface? grown;
    private readonly List<Shelf> shelves = [];
    private readonly List<SKRectI> given = [];
    private readonly Dictionary<SKRectI, SKImage> waiting = [];
    private readonly SKPaint copying = new() { BlendMode = SKBlendMode.Src };
    private SKImage? image;

    // The columns that shelves are laid in, each filled downwards apart: the page's own, and those made of shelves' open ends.
    private readonly List<Column> columns = [];

    // One column's shelves, gathered for a look along them, kept from one look to the next.
    private readonly List<Shelf> inColumn = [];

    private readonly int pageWidth;
    private int gutter;
    private int pageHeight;

    private TexturePage(GRContext? device, SKSurface surface, int width, int height, int gutter)
    {
        (this.device, this.surface, pageWidth, pageHeight, this.gutter) = (device, surface, width, height, gutter);
        LayColumns();
    }

    /// <summary>The page's own columns, the whole of its height, as an empty page starts with.</summary>
    private void LayColumns()
    {
        columns.Clear();
        var count = Math.Max(1, pageWidth / ColumnWidth);
        for (var i = 0; i < count; i++)
            columns.Add(new Column(i * pageWidth / count, (i + 1) * pageWidth / count, top: 0, bottom: null));
    }

    /// <summary>What the page takes on the device.</summary>
    public long Bytes => 4L * pageWidth * pageHeight;

    /// <summary>What of the page its shelves have taken so far, places given back among them included, from 0 to 1.</summary>
    public double Filled =>
        shelves.Sum(shelf => (double)(shelf.Used - shelf.Left) * shelf.Height) / ((double)pageWidth * pageHeight);

    /// <summary>The page's height in pixels, which <see cref="TryGrow"/> adds to.</summary>
    public int Height => pageHeight;

    /// <summary>How many pictures the page holds.</summary>
    public int Count { get; private set; }

    /// <summary>What the page shows now. It is another picture after each round of copies, though the device draws both from one page.</summary>
    public SKImage Image => image ??= surface.Snapshot();

    /// <summary>Whether a draw from this picture is a draw from the page as it stands now.</summary>
    public bool IsDrawnFrom(SKImage picture) => picture == image;

    /// <summary>A new empty page on the device; null where the device has no room for one.</summary>
    /// <param name="device">Null for a page in memory, as a test draws on.</param>
    /// <param name="size">Its width, and its height unless <paramref name="rows"/> are given.</param>
    /// <param name="gutter">
    /// The ring round each picture: none for pictures that are only ever drawn pixel for pixel or shrunk, whose filtering never
    /// reaches past their edge.
    /// </param>
    public static TexturePage? TryCreate(GRContext? device, int size, int gutter = Gutter, int? rows = null) =>
        Surface(device, size, rows ?? size) is { } surface ? new TexturePage(device, surface, size, rows ?? size, gutter) : null;

    /// <summary>Whether the page holds nothing, nor waits to take anything.</summary>
    public bool IsEmpty => Count == 0 && waiting.Count == 0 && grown is null;

    /// <summary>
    /// Takes up an empty page again for pictures of <paramref name="ringed"/>'s ring, where it is of this width on this device and
    /// at least <paramref name="rows"/> high: its shelves went as its last picture did, and each picture laid on it is copied over
    /// its place and ring whole. A taller one serves a page that would grow to its height, and costs nothing more to take.
    /// </summary>
    /// <returns>Whether it is taken up; false where it is of another size or device, or holds something still.</returns>
    public bool TryStartAfresh(GRContext? onDevice, int size, int rows, int ringed)
    {
        if (onDevice != device || pageWidth != size || pageHeight < rows || !IsEmpty)
            return false;
        gutter = ringed;
        return true;
    }

    /// <summary>
    /// Makes the page <see cref="GrowthRows"/> taller, up to <paramref name="mostRows"/> and never past <see cref="MostRows"/>, for
    /// pictures that it has no room left for.
    /// Every picture stays where it lies: those drawn together go on being drawn from one page, where a page of their own for the
    /// last ones would have the device go back and forth between the two all through the frame. What the page holds moves to the
    /// larger surface with the waiting pictures, before the next frame draws anything; until then it is drawn from as it was.
    /// </summary>
    /// <returns>Whether it grew: false at its most, or where the device has no room for the larger surface.</returns>
    public bool TryGrow(int mostRows = MostRows)
    {
        var rows = Math.Min(pageHeight + GrowthRows, Math.Min(mostRows, MostRows));
        if (rows <= pageHeight || Surface(device, pageWidth, rows) is not { } larger)
            return false;
        grown?.Dispose();
        (grown, pageHeight) = (larger, rows);
        return true;
    }

    private static SKSurface? Surface(GRContext? device, int width, int height)
    {
        var info = new SKImageInfo(width, height, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
        return device is null ? SKSurface.Create(info) : SKSurface.Create(device, budgeted: false, info);
    }

    /// <summary>Whether a picture of this size may go on a page at all.</summary>
    public static bool Takes(int width, int height) =>
        (width <= LargestPicture && height <= LargestPicture) || (width <= WidestLongPicture && height <= HighestLongPicture);

    /// <summary>
    /// Lays a picture on the page, pixel for pixel, when <see cref="CopyWaiting"/> is next called, before the next frame draws
    /// anything: a page drawn on in the middle of a frame that draws from it splits the frame's pass on the device, and a software
    /// rasteriser finishes all that the frame has drawn so far before it goes on, at every picture that comes new. Until then the
    /// picture is drawn from a copy of its own (<see cref="PictureAt"/>), on the device where the page is: a copy in memory would
    /// be moved there as well to be drawn, and both held until the page took it, as a first look at a crowded island places
    /// megabytes of pictures in each of its first frames.
    /// </summary>
    /// <returns>Where its pixels lie on the page, without the ring round them; null where the page has no room left.</returns>
    public SKRectI? TryPlace(SKImage pixels)
    {
        using var readable = pixels.PeekPixels();
        if (readable is null || Take(pixels.Width, pixels.Height) is not { } slot)
            return null;
        waiting[slot] =
            (device is null ? null : pixels.ToTextureImage(device, mipmapped: false, budgeted: false))
            ?? SKImage.FromPixelCopy(readable);
        return slot;
    }

    /// <summary>
    /// Lays a picture that was drawn on the device on the page, as <see cref="TryPlace"/> lays decoded pixels, and takes it: it is
    /// drawn from until it has been copied, and then let go of.
    /// </summary>
    /// <returns>Where it lies on the page; null where the page has no room left, and the picture is still the caller's.</returns>
    public SKRectI? TryTake(SKImage drawn)
    {
        if (Take(drawn.Width, drawn.Height) is not { } slot)
            return null;
        waiting[slot] = drawn;
        return slot;
    }

    /// <summary>What a draw of the picture that lies at <paramref name="slot"/> takes its pixels from, and the part that is the picture's.</summary>
    public (SKImage Image, SKRect Source) PictureAt(SKRectI slot) =>
        waiting.Count > 0 && waiting.TryGetValue(slot, out var copy)
            ? (copy, SKRect.Create(copy.Width, copy.Height))
            : (Image, slot);

    /// <summary>Copies the pictures placed since the last call into their places.</summary>
    public void CopyWaiting()
    {
        if (waiting.Count == 0 && grown is null)
            return;

        // The page's last picture is let go of before the page changes, so that the device need not keep a copy of it.
        image?.Dispose();
        image = null;
        if (grown is { } larger)
        {
            using (var held = surface.Snapshot())
                larger.Canvas.DrawImage(held, 0, 0, PixelForPixel, copying);
            surface.Dispose();
            (surface, grown) = (larger, null);
        }
        var (pixelsGiven, picturesGiven) = (0L, 0);
        foreach (var (slot, picture) in waiting)
        {
            Copy(picture, SKRectI.Inflate(slot, gutter, gutter));
            pixelsGiven += (long)picture.Width * picture.Height;
            picture.Dispose();
            if (pixelsGiven < PixelsAtATime && ++picturesGiven < PicturesAtATime)
                continue;
            // Skia's own flush sends nothing on to the driver's threads: the window's sending on does.
            if (Renderer.SendOn is { } sendOn)
                sendOn();
            else
                device?.Flush();
            (pixelsGiven, picturesGiven) = (0, 0);
        }
        waiting.Clear();
    }

    /// <summary>Gives back the place of a picture that <see cref="TryPlace"/> put at <paramref name="slot"/>.</summary>
    public void Free(SKRectI slot)
    {
        if (waiting.Remove(slot, out var copy))
            copy.Dispose();
        var place = SKRectI.Inflate(slot, gutter, gutter);
        if (--Count == 0)
        {
            // An empty page starts afresh, its shelves made anew for what comes.
            LayColumns();
            shelves.Clear();
            given.Clear();
            return;
        }
        var shelf = ShelfAt(place);
        if (--shelf.Count > 0)
        {
            GiveBack(shelf, place);
            return;
        }

        // So does an empty shelf, and the last ones of its column give their height back to the column, but for one whose open
        // end another column was made of, which stays as it is.
        for (var i = given.Count - 1; i >= 0; i--)
        {
            if (shelf.Holds(given[i]))
                given.RemoveAt(i);
        }
        shelf.Clear();
        var column = shelf.Column;
        while (LastShelfIn(column) is >= 0 and var last && shelves[last] is { Count: 0, IsCut: false } emptied)
        {
            column.Next = emptied.Top;
            shelves.RemoveAt(last);
        }
    }

    // The lookups over the shelves are loops rather than queries, whose delegates and closures were made anew for each picture
    // placed or let go of: the ground's tiles, made again after a zoom, let go of some seventy in one frame.
    private int LastShelfIn(Column column)
    {
        for (var i = shelves.Count - 1; i >= 0; i--)
        {
            if (shelves[i].Column == column)
                return i;
        }
        return -1;
    }

    /// <summary>
    /// Gives a place back to its shelf: the whole height of the shelf beneath it, which nothing else takes, joined with the places
    /// given back beside it, and at the shelf's open end given back to the shelf itself. A place taken again and again by pictures
    /// of other sizes would else lose what each of them left over, and the page fill up with slivers as pictures came and went.
    /// </summary>
    private void GiveBack(Shelf shelf, SKRectI place)
    {
        var (left, right) = (place.Left, place.Right);
        for (var i = given.Count - 1; i >= 0; i--)
        {
            var free = given[i];
            if (!shelf.Holds(free) || (free.Right != left && free.Left != right))
                continue;
            (left, right) = (Math.Min(left, free.Left), Math.Max(right, free.Right));
            given.RemoveAt(i);
            // The other side may touch one more, found on a second pass.
            i = given.Count;
        }
        if (right == shelf.Used)
            shelf.Used = left;
        else
            given.Add(new SKRectI(left, shelf.Top, right, shelf.Top + shelf.Height));
    }

    public void Dispose()
    {
        foreach (var copy in waiting.Values)
            copy.Dispose();
        image?.Dispose();
        grown?.Dispose();
        surface.Dispose();
        copying.Dispose();
    }

    /// <summary>A place for a picture with its ring round it, counted in; null where there is no room.</summary>
    /// <returns>Where the picture itself goes.</returns>
    private SKRectI? Take(int pictureWidth, int pictureHeight)
    {
        var (width, height) = (pictureWidth + 2 * gutter, pictureHeight + 2 * gutter);
        var place =
            TakeGiven(width, height, mostWaste: 2) ?? TakeOnShelf(width, height) ?? TakeGiven(width, height, int.MaxValue);
        if (place is not { } taken)
            return null;
        Count++;
        return SKRectI.Create(taken.Left + gutter, taken.Top + gutter, pictureWidth, pictureHeight);
    }

    /// <summary>
    /// The shortest place given back that the picture fits in, no more than <paramref name="mostWaste"/> times its height, of which it
    /// takes its own width: what is left beside it is given back.
    /// </summary>
    private SKRectI? TakeGiven(int width, int height, int mostWaste)
    {
        var best = -1;
        for (var i = 0; i < given.Count; i++)
        {
            var place = given[i];
            var fits = place.Width >= width && place.Height >= height && (long)place.Height <= (long)mostWaste * height;
            if (fits && (best < 0 || (place.Height, place.Width).CompareTo((given[best].Height, given[best].Width)) < 0))
                best = i;
        }
        if (best < 0)
            return null;
        var taken = given[best];
        given.RemoveAt(best);
        if (taken.Width > width)
            given.Add(new SKRectI(taken.Left + width, taken.Top, taken.Right, taken.Bottom));
        ShelfAt(taken).Count++;
        return SKRectI.Create(taken.Left, taken.Top, width, height);
    }

    /// <summary>The shelf that a place lies on: every place starts at its shelf's top, within its column.</summary>
    private Shelf ShelfAt(SKRectI place)
    {
        foreach (var shelf in shelves)
        {
            if (shelf.Holds(place))
                return shelf;
        }
        throw new InvalidOperationException($"No shelf holds {place}.");
    }

    private SKRectI? TakeOnShelf(int width, int height)
    {
        var shelfHeight = (height + ShelfStep - 1) / ShelfStep * ShelfStep;
        if (ShelfWithRoom(width, shelfHeight, shelfHeight + ShelfStep * 2) is { } snug)
            return snug.Take(width, height);
        if (NewShelf(width, shelfHeight) is { } added)
            return added.Take(width, height);

        // A page whose shelves reach its foot still takes a picture on a taller shelf with room left, or in a column made of the
        // open ends of shelves above one another, rather than have a page made for it.
        if (ShelfWithRoom(width, shelfHeight, MostHeightWasted * shelfHeight) is { } taller)
            return taller.Take(width, height);
        if (TakeOpenEnds(width, shelfHeight) && NewShelf(width, shelfHeight) is { } inOpenEnds)
            return inOpenEnds.Take(width, height);
        return ShelfWithRoom(width, shelfHeight, int.MaxValue)?.Take(width, height);
    }

    /// <summary>
    /// A new shelf at the foot of the narrowest column that it fits in, of those the least filled: the page's own columns are as
    /// wide as each other, and a column made of open ends is taken before them.
    /// </summary>
    private Shelf? NewShelf(int width, int shelfHeight)
    {
        Column? chosen = null;
        foreach (var column in columns)
        {
            var fits = column.Right - column.Left >= width && column.Next + shelfHeight <= (column.Bottom ?? pageHeight);
            if (fits && (chosen is null || (column.Width, column.Next).CompareTo((chosen.Width, chosen.Next)) < 0))
                chosen = column;
        }
        if (chosen is null)
            return null;
        var added = new Shelf(chosen.Next, shelfHeight, chosen);
        shelves.Add(added);
        chosen.Next += shelfHeight;
        return added;
    }

    /// <summary>
    /// Makes a column of the open ends of shelves that lie one under another in a column, from where the longest of them ends to
    /// the column's edge, for a picture that no shelf has room for: a crowded island's shelves, one or a few for each height that
    /// its pictures come in, left 41 % of the first page in their open ends when a panel's 480-pixel picture found no shelf that
    /// tall with room and no rows left for one, and a second page of 16 MB was made for it. The shelves end where the column
    /// begins from then on. Of the runs of shelves that would do, the one that wastes least of its height is taken, then the
    /// narrowest.
    /// </summary>
    /// <returns>Whether a column was made.</returns>
    private bool TakeOpenEnds(int width, int shelfHeight)
    {
        (int Waste, int Width, Column Column, int First, int Last, int From)? best = null;
        foreach (var column in columns)
        {
            ShelvesOf(column);
            for (var first = 0; first < inColumn.Count; first++)
            {
                var from = 0;
                for (var last = first; last < inColumn.Count && !inColumn[last].IsCut; last++)
                {
                    from = Math.Max(from, inColumn[last].Used);
                    if (column.Right - from < width)
                        break;
                    var height = inColumn[last].Top + inColumn[last].Height - inColumn[first].Top;
                    if (height < shelfHeight)
                        continue;
                    var found = (height - shelfHeight, column.Right - from, column, first, last, from);
                    if (best is null || (found.Item1, found.Item2).CompareTo((best.Value.Waste, best.Value.Width)) < 0)
                        best = found;
                    break;
                }
            }
        }
        if (best is not { } run)
            return false;
        ShelvesOf(run.Column);
        for (var i = run.First; i <= run.Last; i++)
            inColumn[i].CutAt(run.From);
        var (top, lowest) = (inColumn[run.First], inColumn[run.Last]);
        columns.Add(new Column(run.From, run.Column.Right, top.Top, lowest.Top + lowest.Height));
        return true;
    }

    /// <summary>
    /// Gathers a column's shelves from the top down into <see cref="inColumn"/>: they come in that order, since a column's next shelf
    /// goes below all those it has, and only its lowest give their rows back.
    /// </summary>
    private void ShelvesOf(Column column)
    {
        inColumn.Clear();
        foreach (var shelf in shelves)
        {
            if (shelf.Column == column)
                inColumn.Add(shelf);
        }
    }

    /// <summary>The lowest shelf of a height between <paramref name="least"/> and <paramref name="most"/> with room for a width.</summary>
    private Shelf? ShelfWithRoom(int width, int least, int most)
    {
        Shelf? lowest = null;
        foreach (var shelf in shelves)
        {
            var fits = shelf.Height >= least && shelf.Height <= most && shelf.Used + width <= shelf.Right;
            if (fits && (lowest is null || shelf.Height < lowest.Height))
                lowest = shelf;
        }
        return lowest;
    }

    /// <summary>Copies the picture into its place, and its outermost pixels out into the ring round it.</summary>
    private void Copy(SKImage pixels, SKRectI place)
    {
        var canvas = surface.Canvas;
        var (w, h) = (pixels.Width, pixels.Height);
        var (left, top) = (place.Left + gutter, place.Top + gutter);
        if (gutter == 0)
        {
            canvas.DrawImage(pixels, SKRect.Create(w, h), SKRect.Create(left, top, w, h), PixelForPixel, copying);
            return;
        }
        ReadOnlySpan<Strip> across = [new(0, 1, place.Left, gutter), new(0, w, left, w), new(w - 1, 1, left + w, gutter)];
        ReadOnlySpan<Strip> down = [new(0, 1, place.Top, gutter), new(0, h, top, h), new(h - 1, 1, top + h, gutter)];
        // The middle is the picture itself; a side is its edge stretched; a corner its corner pixel.
        foreach (var x in across)
        foreach (var y in down)
        {
            var from = SKRect.Create(x.From, y.From, x.FromSize, y.FromSize);
            canvas.DrawImage(pixels, from, SKRect.Create(x.To, y.To, x.ToSize, y.ToSize), PixelForPixel, copying);
        }
    }

    /// <summary>A band of the picture, and where it goes on the page, one way.</summary>
    private readonly record struct Strip(int From, int FromSize, int To, int ToSize);

    /// <summary>
    /// A part of the page that shelves are laid in from <paramref name="top"/> down, across its width: one of the page's own, the
    /// page's height (<paramref name="bottom"/> null, so that it grows with the page), or one made of shelves' open ends.
    /// </summary>
    private sealed class Column(int left, int right, int top, int? bottom)
    {
        public int Left => left;

        public int Right => right;

        public int Width => right - left;

        public int? Bottom => bottom;

        /// <summary>Where the next shelf goes.</summary>
        public int Next { get; set; } = top;
    }

    /// <summary>A row of places across a column of the page.</summary>
    private sealed class Shelf(int top, int height, Column column)
    {
        public int Top => top;

        public int Height => height;

        public Column Column => column;

        public int Left { get; } = column.Left;

        /// <summary>Where its places may reach to: the column's edge, or where a column made of its open end begins.</summary>
        public int Right { get; private set; } = column.Right;

        /// <summary>Whether its open end was made part of another column.</summary>
        public bool IsCut { get; private set; }

        /// <summary>Ends the shelf at <paramref name="right"/>, past where its places reach: a column is made of what lies beyond.</summary>
        public void CutAt(int right) => (Right, IsCut) = (right, true);

        /// <summary>How far across the page its places reach; past it, the shelf is open.</summary>
        public int Used { get; set; } = column.Left;

        /// <summary>How many pictures lie on it.</summary>
        public int Count { get; set; }

        public SKRectI Take(int width, int pictureHeight)
        {
            var place = SKRectI.Create(Used, top, width, pictureHeight);
            Used += width;
            Count++;
            return place;
        }

        /// <summary>Whether a place starts on this shelf.</summary>
        public bool Holds(SKRectI place) => place.Top == top && place.Left >= Left && place.Left < Right;

        public void Clear() => (Used, Count) = (Left, 0);
    }
}
