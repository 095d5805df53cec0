using SkiaSharp;

namespace Bramblewood.Engine;

/// <summary>
/// Keeps what a graphic draws that stands still, such as the ground, as square tiles of pixels at the detail that the view shows
/// it at: a frame then draws a dozen tiles instead of the thousands of sprites under them, each over the last. A tile is drawn once
/// all of its pictures are decoded; until then the graphic draws that part itself, as it always did. The tiles are drawn again when
/// the zoom passes a step, settles between steps, or the graphic says that its picture has changed. A tile is drawn in one go from
/// the pictures themselves, so the same picture gives the same tile in a window and in a screenshot.
/// A live frame makes only a few tiles, those that show most of themselves first, and draws the rest of the view itself: a view
/// that jumps, or a zoom that passes a step, would else make a dozen tiles of 512² pixels in one frame, three times the screen's
/// pixels each drawn many times over, and the picture is the same either way.
/// </summary>
/// <param name="isReady">Asks for the pictures of a part of the graphic's space to be decoded; true when they are.</param>
/// <param name="draw">Draws a part of the graphic's space with a tint, and nothing that moves.</param>
public sealed class TileCache(Func<Rect, bool> isReady, Action<Painter, Rect, Color> draw) : IDisposable
{
    /// <summary>A tile's width and height in pixels.</summary>
    public const int TilePixels = 512;

    // Tiles are kept at least as fine as the view shows them, and up to this much finer, before they are drawn again.
    private const float ZoomStep = 1.1892071f;

    // A zoom that rests between steps for this many frames has its tiles drawn again at its own detail, pixel for pixel.
    private const int SettlingFrames = 12;

    // A live frame makes at most this many tiles whose pictures are ready: in view first, then near it, ahead of the view.
    private const int MadeInAFrame = 2;

    private static readonly SKSamplingOptions Sampling = new(SKFilterMode.Linear);

    private readonly Dictionary<(int X, int Y), SKImage> tiles = [];

    // The tiles that a live frame lacks, with how much of each is in view.
    private readonly List<((int X, int Y) Key, float Shown)> wanted = [];
    private readonly Paints paints = new();
    private Painter? tilePainter;
    private GRContext? device;
    private float scale;
    private Vector2 phase;
    private SKMatrix lastView;
    private int steadyFrames;

    /// <summary>How many tiles have been drawn since the cache was made, for telling how often it is drawn again.</summary>
    public int TilesDrawn { get; private set; }

    /// <summary>Lets go of every tile: the picture has changed.</summary>
    public void Invalidate()
    {
        foreach (var tile in tiles.Values)
            tile.Dispose();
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
            FollowView(toPixels);
        var size = TilePixels / scale;
        var view = painter.VisibleArea;
        var approach = painter.ApproachArea;
        if (painter.IsHidden)
        {
            MakeWhileHidden(painter, view, approach, size);
            return true;
        }
        // A screenshot waits for every picture and makes every tile; a live frame draws the rest itself until they are made, and a
        // patch over one makes none.
        if (!painter.IsLive)
            MakeAll(painter, approach, size);
        else if (!painter.IsPatch)
            _ = MakeFew(painter, view, approach, size);

        var (first, last) = KeysOver(view, size);
        for (var y = first.Y; y <= last.Y; y++)
        for (var x = first.X; x <= last.X; x++)
        {
            var area = AreaOf((x, y), size);
            if (tiles.TryGetValue((x, y), out var tile))
                painter.DrawTile(tile, DevicePixels(toPixels, area, phase), tint, Sampling);
            else
            {
                DrawItself(painter, area, tint);
                painter.HasLeftOut = true;
            }
        }
        if (!painter.IsPatch)
            LetGoOfAllBut(approach, size);
        return true;
    }

    /// <summary>
    /// Makes as many of the tiles that a live frame lacks as it may, whose pictures are ready: those in view that show most of
    /// themselves first, then those near the view.
    /// </summary>
    /// <returns>Whether it made as many as it may, and may have left some for the next frame.</returns>
    private bool MakeFew(Painter painter, Rect view, Rect approach, float size)
    {
        var (first, last) = KeysOver(approach, size);
        wanted.Clear();
        for (var y = first.Y; y <= last.Y; y++)
        for (var x = first.X; x <= last.X; x++)
        {
            if (!tiles.ContainsKey((x, y)))
                wanted.Add(((x, y), AreaOf((x, y), size).Intersection(view) is { } shown ? shown.Width * shown.Height : 0));
        }
        wanted.Sort(static (one, other) => other.Shown.CompareTo(one.Shown));
        var made = 0;
        foreach (var (key, _) in wanted)
        {
            if (made == MadeInAFrame)
                return true;
            if (!isReady(MadeArea(key, size)))
                continue;
            tiles[key] = Make(painter, key, size);
            made++;
        }
        return false;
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
    /// finds them made.
    /// </summary>
    private void MakeWhileHidden(Painter painter, Rect view, Rect approach, float size)
    {
        if (MakeFew(painter, view, approach, size))
            painter.HasLeftOut = true;
        LetGoOfAllBut(approach, size);
    }

    public void Dispose()
    {
        Invalidate();
        paints.Dispose();
    }

    /// <summary>Tiles on a graphics device serve only frames drawn there.</summary>
    private void FollowDevice(GRContext? frameDevice)
    {
        if (frameDevice == device)
            return;
        Invalidate();
        device = frameDevice;
    }

    /// <summary>
    /// Draws the tiles again where the zoom has passed a step, or has rested for a moment at a zoom that they were not drawn for,
    /// so that a zoom at rest shows them pixel for pixel. They are drawn for the share of a pixel that the view was at: a view
    /// panned since is off by less than half a pixel, which nobody sees, and the end of a pan costs nothing.
    /// </summary>
    private void FollowView(SKMatrix toPixels)
    {
        steadyFrames = toPixels == lastView ? steadyFrames + 1 : 0;
        lastView = toPixels;
        var viewScale = toPixels.ScaleX;
        var isFineEnough = viewScale <= scale && viewScale * ZoomStep >= scale;
        var hasSettled = steadyFrames == SettlingFrames && viewScale != scale;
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

    private SKImage Make(Painter painter, (int X, int Y) key, float size)
    {
        var info = new SKImageInfo(TilePixels, TilePixels, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
        using var surface = device is null
            ? SKSurface.Create(info)
            : SKSurface.Create(device, budgeted: false, info) ?? SKSurface.Create(info);
        surface.Canvas.Clear(SKColors.Transparent);
        tilePainter ??= new Painter(paints);
        (tilePainter.Canvas, tilePainter.IsLive, tilePainter.Device) = (surface.Canvas, false, painter.Device);
        tilePainter.ResetCounts();

        // From the graphic's space, mirrored as the canvas takes it, to the tile's pixels, shifted by the share of a pixel that the
        // view was at.
        var shift = phase - new Vector2(key.X, key.Y) * size * scale;
        tilePainter.Begin(new Matrix3x2(scale, 0, 0, -scale, shift.X, shift.Y), 1, null);
        draw(tilePainter, MadeArea(key, size), Color.White);
        painter.CountAlso(tilePainter.Counts);
        TilesDrawn++;
        return surface.Snapshot();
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
                tile.Dispose();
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
}
