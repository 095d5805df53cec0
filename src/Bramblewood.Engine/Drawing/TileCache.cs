using SkiaSharp;

namespace Bramblewood.Engine;

/// <summary>
/// Keeps what a graphic draws that stands still, such as the ground, as square tiles of pixels at the detail that the view shows
/// it at: a frame then draws a few dozen tiles instead of the thousands of sprites under them, each over the last. A tile is drawn
/// once all of its pictures are decoded; until then the graphic draws that part itself, as it always did. The tiles are drawn again
/// when the zoom passes a step, settles between steps, or the graphic says that its picture has changed. A tile is drawn in one go from
/// the pictures themselves, so the same picture gives the same tile in a window and in a screenshot.
/// A live frame makes only a few tiles, those that show most of themselves first, and draws the rest of the view itself: a view
/// that jumps, or a zoom that passes a step, would else make some thirty tiles of 256² pixels in one frame, twice the screen's
/// pixels each drawn many times over, and the picture is the same either way. On a graphics device a tile is drawn from in the
/// frames after the one that made it, which draws that part itself: drawn from at once, the device would finish the tile and all
/// that the frame had handed it before the thread that draws could go on, in every frame that makes one.
/// </summary>
/// <param name="isReady">
/// Asks for the pictures of a part of the graphic's space to be decoded for a tile of so many pixels a unit; true when they are.
/// </param>
/// <param name="draw">Draws a part of the graphic's space with a tint, and nothing that moves.</param>
public sealed class TileCache(Func<Rect, float, bool> isReady, Action<Painter, Rect, Color> draw) : IDisposable
{
    /// <summary>
    /// A tile's width and height in pixels. A view meets the tiles that its edges cut into whole, and at 512 pixels those of a
    /// 1280x720 window came to 3.1 megapixels a layer for its 0.9: twelve tiles, where at 256 it meets 24 of a quarter of the size.
    /// </summary>
    public const int TilePixels = 256;

    // Tiles are kept at least as fine as the view shows them, and up to this much finer, before they are drawn again.
    private const float ZoomStep = 1.1892071f;

    // A zoom that rests between steps for this many frames has its tiles drawn again at its own detail, pixel for pixel, whether
    // or not the view pans meanwhile: a pan after a zoom drew every frame's ground shrunk from tiles a step finer, 1.4 of their
    // pixels to each of the screen's (a window made larger zooms in so, as full HD after 1280x720 does).
    private const int SettlingFrames = 12;

    // A live frame makes at most this many tiles whose pictures are ready: in view first, then near it, ahead of the view. A view
    // that jumps has its tiles in as many frames as it had with two of 512 pixels a frame, for half their pixels each frame.
    internal const int MadeInAFrame = 4;

    // Under a cover, as the loading page is, a frame makes half as many: the page stands for seconds, while the next place is
    // built in the same frames, and eight tiles of the two layers a frame gave the garden's return its worst frames.
    internal const int MadeInAHiddenFrame = MadeInAFrame / 2;

    // Tiles are made ahead and kept this many tiles' widths round the view, no further. A pan reaches a new row of tiles long after
    // they have been made, a few a frame; and the renderer's wider reach round the view, where pictures are decoded ahead, kept
    // twice the tiles on the screen, on pages that cost eight megabytes each while one tile lies on them.
    private const float KeptMargin = 0.5f;

    // On a graphics device the tiles lie on pages of this width and height, 32 to a page, so that a frame draws a layer of them in
    // a run or a few rather than a draw of a picture each: at 1280x720 a layer's tiles in view, at most six by four, keep to one
    // page of eight megabytes. A tile is drawn pixel for pixel or a little shrunk, so that filtering never reads past its edge,
    // and needs no ring round it.
    private const int PagePixels = 2048;
    private const int PageRows = 1024;

    // A page's worth of tiles: a tile ahead of the view is made only while the pages there are have room for it, or a page's worth
    // where tiles lie alone, and a tile in view takes the place of the farthest ahead where they have none. The view at 1280x720
    // meets at most 24 tiles, and the area kept round it up to 35, so a tile made ahead, or one in view that found the page full
    // of those ahead, took a second page, mapped and cleared by the device in the frame that asked for it, to hold the few tiles
    // that the first had no room for, as the garden's ten-merge did at its widest zoom and every pan did.
    internal const int TilesOnAPage = PagePixels / TilePixels * (PageRows / TilePixels);

    private static readonly SKSamplingOptions Sampling = new(SKFilterMode.Linear);

    // A tile that lands pixel for pixel on whole pixels reads each of its pixels where a linear filter reads it alone, so it is drawn
    // from the nearest pixel, which gives the same pixels and spares the device three reads of four and the blend between them.
    private static readonly SKSamplingOptions PixelForPixel = new(SKFilterMode.Nearest);

    private readonly Dictionary<(int X, int Y), Tile> tiles = [];
    private readonly List<TexturePage> pages = [];

    // The tiles that this frame made, which a frame on a graphics device draws from only in the next.
    private readonly HashSet<(int X, int Y)> madeNow = [];

    // The made tiles in view, and where each goes on the canvas.
    private readonly List<(Tile Tile, SKRect Pixels)> shown = [];

    // The tiles that a live frame lacks, with how much of each is in view, or how near it lies.
    private readonly List<((int X, int Y) Key, float Shown)> wanted = [];
    private readonly Paints paints = new();
    private Painter? tilePainter;

    // The surface that tiles are drawn on, one after another, kept while frames make them and let go of after a frame that made
    // none. A surface of its own for each tile, with its canvas and the library's wrappers for both, cost 1.8 KB of garbage a tile,
    // and a frame that makes eight of them some 17 KB: the heaviest of a still window's frames, as its tiles are made again after
    // a resize.
    private SKSurface? making;
    private bool hasMade;
    private GRContext? device;
    private float scale;
    private Vector2 phase;
    private float lastScale;
    private int steadyFrames;

    /// <summary>How many tiles have been drawn since the cache was made, for telling how often it is drawn again.</summary>
    public int TilesDrawn { get; private set; }

    /// <summary>How many tiles are held now, blank ones among them.</summary>
    internal int Held => tiles.Count;

    /// <summary>Lets go of every tile: the picture has changed.</summary>
    public void Invalidate()
    {
        foreach (var tile in tiles.Values)
            tile.LetGo();
        tiles.Clear();
    }

    /// <summary>Draws the part of the graphic in view from tiles, drawing the tiles that it lacks.</summary>
    /// <returns>False where the painter's view is turned or skewed, which tiles cannot follow: the graphic draws itself then.</returns>
    public bool Draw(Painter painter, Color tint)
    {
        var toPixels = painter.Canvas.TotalMatrix;
        if (toPixels.SkewX != 0 || toPixels.SkewY != 0 || toPixels.ScaleX <= 0 || toPixels.ScaleX != toPixels.ScaleY)
            return false;

        FollowDevice(painter.Device);
        // A patch over a frame draws from the tiles that the frame was drawn from, and keeps those beyond it.
        if (!painter.IsPatch)
            FollowView(toPixels, painter.IsLive);
        var size = TilePixels / scale;
        var view = painter.VisibleArea;
        var approach = view.Grown(size * KeptMargin);
        // Tiles gone out of reach give their places back before new ones are made, which take them: else a pan that keeps a page
        // of tiles about it spills the few made each frame onto a page more.
        if (!painter.IsPatch)
            LetGoOfAllBut(approach, size);
        madeNow.Clear();
        if (painter.IsHidden)
        {
            MakeWhileHidden(painter, view, approach, size);
            EndMaking();
            return true;
        }
        // A screenshot waits for every picture and makes every tile; a live frame draws the rest itself until they are made, and a
        // patch over one makes none.
        if (!painter.IsLive)
            MakeAll(painter, approach, size);
        else if (!painter.IsPatch)
            _ = MakeFew(painter, view, approach, size, MadeInAFrame);

        var (first, last) = KeysOver(view, size);
        shown.Clear();
        for (var y = first.Y; y <= last.Y; y++)
        for (var x = first.X; x <= last.X; x++)
        {
            var area = AreaOf((x, y), size);
            var isMade = tiles.TryGetValue((x, y), out var tile);
            if (isMade && !tile.IsBlank && painter.ShowsMadeTilesLate && madeNow.Contains((x, y)))
                DrawItself(painter, area, tint);
            else if (isMade)
                shown.Add((tile, DevicePixels(toPixels, area, phase)));
            else
            {
                DrawItself(painter, area, tint);
                painter.HasLeftOut = true;
            }
        }
        DrawShown(painter, tint);
        if (!painter.IsPatch)
            LetEmptyPagesGo();
        EndMaking();
        return true;
    }

    /// <summary>Lets go of the surface that tiles are drawn on once a frame has made none.</summary>
    private void EndMaking()
    {
        if (!hasMade)
            LetGoOfMaking();
        hasMade = false;
    }

    private void LetGoOfMaking()
    {
        making?.Dispose();
        making = null;
    }

    /// <summary>
    /// Draws the made tiles in view a page at a time, and those drawn from pictures of their own last, as the tiles made in this
    /// frame are until their page takes them: tiles never overlap, so their order does not matter, and those of one page go to the
    /// device as one run, which a new tile in the middle of it would part in two.
    /// </summary>
    private void DrawShown(Painter painter, Color tint)
    {
        foreach (var page in pages)
        {
            foreach (var (tile, pixels) in shown)
            {
                if (tile.Page == page && tile.Picture is { } picture && page.IsDrawnFrom(picture.Image))
                    Draw(painter, picture, pixels, tint);
            }
        }
        foreach (var (tile, pixels) in shown)
        {
            if (tile.Picture is { } picture && tile.Page?.IsDrawnFrom(picture.Image) != true)
                Draw(painter, picture, pixels, tint);
        }
    }

    private static void Draw(Painter painter, (SKImage Image, SKRect Source) picture, SKRect pixels, Color tint)
    {
        var source = picture.Source;
        var isPixelForPixel = pixels.Width == source.Width && pixels.Height == source.Height;
        painter.DrawTile(picture.Image, source, pixels, tint, isPixelForPixel ? PixelForPixel : Sampling);
    }

    /// <summary>
    /// Makes up to <paramref name="most"/> of the tiles that a live frame lacks, whose pictures are ready: those in view that show
    /// most of themselves first, then those near the view.
    /// </summary>
    /// <returns>Whether it made as many as it may, and may have left some for the next frame.</returns>
    private bool MakeFew(Painter painter, Rect view, Rect approach, float size, int most)
    {
        var (first, last) = KeysOver(approach, size);
        wanted.Clear();
        for (var y = first.Y; y <= last.Y; y++)
        for (var x = first.X; x <= last.X; x++)
        {
            if (!tiles.ContainsKey((x, y)))
                wanted.Add(((x, y), Nearness(AreaOf((x, y), size), view)));
        }
        wanted.Sort(static (one, other) => other.Shown.CompareTo(one.Shown));
        var made = 0;
        var roomAhead = RoomAhead();
        foreach (var (key, shown) in wanted)
        {
            if (made == most)
                return true;
            // Those in view come first: what is left is ahead of it, and waits for room.
            if (shown <= 0 && roomAhead <= 0)
                return false;
            if (!isReady(MadeArea(key, size), scale) || !MayBeMadeWhileHidden(painter, key, size))
                continue;
            if (roomAhead <= 0)
                LetGoOfFarthestAhead(view, size);
            var tile = Make(painter, key, size);
            tiles[key] = tile;
            madeNow.Add(key);
            made++;
            if (!tile.IsBlank)
                roomAhead--;
        }
        return false;
    }

    /// <summary>
    /// Gives the place of the made tile ahead of the view that lies farthest from it to a tile in view, where the pages are full:
    /// a pan reaches the tiles that it comes to before those that were made ahead on the other sides, and a page more for them
    /// held the tiles of both on the way.
    /// </summary>
    /// <remarks>Where every tile held is in view, none goes, and a page more is made for the next.</remarks>
    private void LetGoOfFarthestAhead(Rect view, float size)
    {
        (int X, int Y)? farthest = null;
        var nearness = 0f;
        foreach (var (key, tile) in tiles)
        {
            if (tile.IsBlank || Nearness(AreaOf(key, size), view) is var near && (near > 0 || near >= nearness))
                continue;
            (farthest, nearness) = (key, near);
        }
        if (farthest is not { } gone)
            return;
        tiles[gone].LetGo();
        tiles.Remove(gone);
    }

    /// <summary>
    /// How much of a tile is in view; for one ahead of it, how near it lies, below nothing, so that those beside the view come before
    /// those at its corners, which a pan reaches last.
    /// </summary>
    private static float Nearness(Rect area, Rect view) =>
        area.Intersection(view) is { } shown && shown.Width * shown.Height > 0
            ? shown.Width * shown.Height
            : -Vector2.DistanceSquared(area.Center, view.Center);

    /// <summary>How many more tiles the pages there are hold, or a page's worth of tiles where they lie alone.</summary>
    private int RoomAhead()
    {
        var held = 0;
        foreach (var tile in tiles.Values)
        {
            if (!tile.IsBlank)
                held++;
        }
        return TilesOnAPage * Math.Max(1, pages.Count) - held;
    }

    private void MakeAll(Painter painter, Rect approach, float size)
    {
        var (first, last) = KeysOver(approach, size);
        for (var y = first.Y; y <= last.Y; y++)
        for (var x = first.X; x <= last.X; x++)
        {
            if (!tiles.ContainsKey((x, y)))
                tiles[(x, y)] = Make(painter, (x, y), size);
        }
    }

    /// <summary>
    /// Makes a few of the tiles that a hidden view lacks, and draws nothing: a cover hides the view, and the frame that it lifts from
    /// finds them made. A tile waits until its pictures have moved to the device within the frames' shares.
    /// </summary>
    private void MakeWhileHidden(Painter painter, Rect view, Rect approach, float size)
    {
        if (MakeFew(painter, view, approach, size, MadeInAHiddenFrame))
            painter.HasLeftOut = true;
    }

    public void Dispose()
    {
        LetGoOfMaking();
        Invalidate();
        LetPagesGo();
        paints.Dispose();
    }

    /// <summary>Tiles on a graphics device serve only frames drawn there.</summary>
    private void FollowDevice(GRContext? frameDevice)
    {
        if (frameDevice == device)
            return;
        LetGoOfMaking();
        Invalidate();
        LetPagesGo();
        device = frameDevice;
    }

    /// <summary>
    /// Draws the tiles again where the zoom has passed a step, or has rested for a moment at a zoom that they were not drawn for,
    /// panned or not, so that a zoom at rest shows them pixel for pixel. They are drawn for the share of a pixel that the view was
    /// at: a view panned since is off by less than half a pixel, which nobody sees, and the end of a pan costs nothing. A
    /// screenshot, which is drawn once, has them at its own zoom at once, as the window's settle to: made a step finer, as for a
    /// zoom going in, they would be drawn shrunk and a little blurred where the window shows them pixel for pixel.
    /// </summary>
    private void FollowView(SKMatrix toPixels, bool isLive)
    {
        var viewScale = toPixels.ScaleX;
        steadyFrames = viewScale == lastScale ? steadyFrames + 1 : 0;
        lastScale = viewScale;
        var isFineEnough = viewScale <= scale && viewScale * ZoomStep >= scale;
        var hasSettled = (steadyFrames == SettlingFrames || !isLive) && viewScale != scale;
        if (isFineEnough && !hasSettled)
            return;

        // Zooming in, the tiles are made a step finer than the view, so that they last for the step.
        scale = viewScale > scale && scale > 0 && !hasSettled ? viewScale * ZoomStep : viewScale;
        phase = PhaseOf(toPixels);
        Invalidate();
    }

    /// <summary>Where the graphic's origin falls within a pixel.</summary>
    private static Vector2 PhaseOf(SKMatrix toPixels) =>
        new(toPixels.TransX - MathF.Floor(toPixels.TransX), toPixels.TransY - MathF.Floor(toPixels.TransY));

    private Tile Make(Painter painter, (int X, int Y) key, float size)
    {
        var surface = making ??= NewSurface();
        hasMade = true;
        var canvas = surface.Canvas;
        canvas.RestoreToCount(1);
        canvas.ResetMatrix();
        // Cleared whole, the surface takes a fresh picture where the last tile's still waits for its page, rather than copy it.
        canvas.Clear(SKColors.Transparent);
        tilePainter ??= new Painter(paints);
        (tilePainter.Canvas, tilePainter.IsLive, tilePainter.Device) = (canvas, false, painter.Device);
        tilePainter.GathersRuns = painter.GathersRuns;
        tilePainter.ResetCounts();

        // From the graphic's space, mirrored as the canvas takes it, to the tile's pixels, shifted by the share of a pixel that the
        // view was at.
        var shift = phase - new Vector2(key.X, key.Y) * size * scale;
        tilePainter.Begin(new Matrix3x2(scale, 0, 0, -scale, shift.X, shift.Y), 1, null);
        draw(tilePainter, MadeArea(key, size), Color.White);
        tilePainter.HandOver();
        var isBlank = tilePainter.Counts.Draws == 0;
        painter.CountAlso(tilePainter.Counts);
        painter.CountTile();
        TilesDrawn++;
        if (isBlank)
            return default;
        var made = surface.Snapshot();
        return device is null ? new Tile(made, null, default) : OnPage(made);
    }

    /// <summary>
    /// Counted in the device's budget, the picture that a tile is drawn on goes back to the device's cache once the tile is copied
    /// to its page, and the next tile is drawn on it: one of its own would have the device map and clear another each time.
    /// </summary>
    private SKSurface NewSurface()
    {
        var info = new SKImageInfo(TilePixels, TilePixels, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
        return device is null ? SKSurface.Create(info) : SKSurface.Create(device, budgeted: true, info) ?? SKSurface.Create(info);
    }

    /// <summary>Lays a tile made on the device on a page, made for it where those there are full.</summary>
    private Tile OnPage(SKImage made)
    {
        foreach (var page in pages)
        {
            if (page.TryTake(made) is { } slot)
                return new Tile(null, page, slot);
        }
        if (device is null || TextureCache.Shared.NewPage(device, PagePixels, gutter: 0, PageRows) is not { } added)
            return new Tile(made, null, default);
        pages.Add(added);
        TextureCache.Shared.Adopt(added);
        return added.TryTake(made) is { } placed ? new Tile(null, added, placed) : new Tile(made, null, default);
    }

    /// <summary>Gives back the memory of the pages that the view has moved off, but for the first, which the next tiles take.</summary>
    private void LetEmptyPagesGo()
    {
        for (var i = pages.Count - 1; i > 0; i--)
        {
            if (pages[i].Count > 0)
                continue;
            LetGo(pages[i]);
            pages.RemoveAt(i);
        }
    }

    private void LetPagesGo()
    {
        foreach (var page in pages)
            LetGo(page);
        pages.Clear();
    }

    private static void LetGo(TexturePage page) => TextureCache.Shared.LetGo(page);

    /// <summary>
    /// Moves a tile's pictures to the device within what a hidden frame may move, drawing nothing that shows: a tile made at once
    /// would move every picture under it in the frame that makes it, as a view under a loading page has most of them still to move.
    /// </summary>
    /// <returns>
    /// Whether they are all there, so that the tile may be made of them; always where the frame shows or is drawn on the CPU.
    /// </returns>
    private bool MayBeMadeWhileHidden(Painter painter, (int X, int Y) key, float size)
    {
        if (!painter.IsHidden || painter.Device is null)
            return true;
        var hasHeldBack = painter.HasHeldBack;
        painter.HasHeldBack = false;
        DrawItself(painter, AreaOf(key, size), Color.White);
        var isThere = !painter.HasHeldBack;
        painter.HasHeldBack |= hasHeldBack;
        return isThere;
    }

    private void DrawItself(Painter painter, Rect area, Color tint)
    {
        painter.Canvas.Save();
        painter.Canvas.ClipRect(area.ToSkia());
        draw(painter, area, tint);
        painter.Canvas.Restore();
    }

    private void LetGoOfAllBut(Rect approach, float size)
    {
        foreach (var (key, tile) in tiles)
        {
            // A dictionary may lose entries while it is walked.
            if (!AreaOf(key, size).Overlaps(approach))
            {
                tile.LetGo();
                tiles.Remove(key);
            }
        }
    }

    /// <summary>
    /// The first and the last tile over an area. A tile's key counts tiles from the origin along the canvas's mirrored axes, whose
    /// y is down.
    /// </summary>
    private static ((int X, int Y) First, (int X, int Y) Last) KeysOver(Rect area, float size)
    {
        var mirrored = area.ToSkia();
        return (
            ((int)MathF.Floor(mirrored.Left / size), (int)MathF.Floor(mirrored.Top / size)),
            ((int)MathF.Ceiling(mirrored.Right / size) - 1, (int)MathF.Ceiling(mirrored.Bottom / size) - 1)
        );
    }

    /// <summary>
    /// What a tile is made from: its area and a pixel more, for the share of one that it is shifted by. Its pictures are the ones
    /// to be decoded before it is made, or those just past its edge were decoded by the frame itself.
    /// </summary>
    private Rect MadeArea((int X, int Y) key, float size) => AreaOf(key, size).Grown(1 / scale);

    /// <summary>A tile's area in the graphic's space, whose y is up.</summary>
    private static Rect AreaOf((int X, int Y) key, float size) =>
        new(new Vector2(key.X * size, -(key.Y + 1) * size), new Vector2((key.X + 1) * size, -key.Y * size));

    /// <summary>
    /// Where a tile goes on the canvas, in whole pixels: a tile at the view's own detail and share of a pixel is copied pixel for
    /// pixel, and two that meet share the edge between them.
    /// </summary>
    private static SKRect DevicePixels(SKMatrix toPixels, Rect area, Vector2 phase)
    {
        var mirrored = toPixels.MapRect(area.ToSkia());
        return new SKRect(
            MathF.Round(mirrored.Left - phase.X),
            MathF.Round(mirrored.Top - phase.Y),
            MathF.Round(mirrored.Right - phase.X),
            MathF.Round(mirrored.Bottom - phase.Y)
        );
    }

    /// <summary>
    /// A made tile: a picture of its own, or a place on one of the pages; or nothing at all where the graphic drew nothing there,
    /// as the land's layer over the open sea, so that the frame need not draw it.
    /// </summary>
    private readonly record struct Tile(SKImage? Alone, TexturePage? Page, SKRectI Slot)
    {
        /// <summary>What the tile is drawn from and the part of it that is the tile's; null for a blank one.</summary>
        /// <summary>Whether the graphic drew nothing there, so that the tile takes no room.</summary>
        public bool IsBlank => Page is null && Alone is null;

        public (SKImage Image, SKRect Source)? Picture =>
            Page is { } page ? page.PictureAt(Slot)
            : Alone is { } alone ? (alone, SKRect.Create(alone.Width, alone.Height))
            : null;

        public void LetGo()
        {
            Alone?.Dispose();
            Page?.Free(Slot);
        }
    }
}
