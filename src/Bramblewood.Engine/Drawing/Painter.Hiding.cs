using SkiaSharp;

namespace Bramblewood.Engine;

// What a window's opaque middle, drawn later in the frame, hides of what is drawn now.
public sealed partial class Painter
{
    // Where, in the canvas's pixels, a window's opaque middle drawn later in the frame will cover all that is drawn now.
    private readonly List<SKRect> hiding = [];
    private readonly List<(SKRect From, SKRect To)> cutParts = [];

    /// <summary>
    /// Tells the painter where, in the canvas's pixels, what it draws from now on will lie under the opaque middle of a window drawn
    /// later in the frame: a draw wholly there is left out, and a picture or a fill drawn upright, as the ground's tiles and a veil
    /// are, is cut to what shows round it. Under a panel over the island the device would else fill most of the screen several
    /// times over with pixels that the panel then covers.
    /// </summary>
    internal void HideUnder(List<Rect> pixels)
    {
        hiding.Clear();
        foreach (var area in pixels)
        {
            // Cut on whole pixels, so that the parts round it meet on pixels' edges and fill just the pixels that the whole would.
            var inner = new SKRect(
                MathF.Ceiling(area.Min.X),
                MathF.Ceiling(area.Min.Y),
                MathF.Floor(area.Max.X),
                MathF.Floor(area.Max.Y)
            );
            if (inner.Width > 0 && inner.Height > 0)
                hiding.Add(inner);
        }
    }

    /// <summary>Hides nothing from now on: no window is drawn after what comes.</summary>
    internal void HideNothing() => hiding.Clear();

    /// <summary>Whether an area of the node's space, drawn now, lies wholly under a window's middle that is drawn later.</summary>
    private bool IsHiddenWhole(SKRect area)
    {
        if (hiding.Count == 0 || IsHidden)
            return false;
        var pixels = PixelsUnder(Target.TotalMatrix, area);
        foreach (var hidden in hiding)
        {
            if (hidden.Contains(pixels))
                return true;
        }
        return false;
    }

    /// <summary>
    /// The parts of an area drawn upright that show round a window's middle drawn later, each with the part of the picture that
    /// it is drawn from; null where nothing worth the parts lies hidden, or the area is turned.
    /// </summary>
    private List<(SKRect From, SKRect To)>? CutRound(SKRect from, SKRect to)
    {
        // Cutting off less than this many pixels saves the device less than the parts cost it.
        const float LeastHidden = 16_384;
        if (hiding.Count == 0 || IsHidden || to.Width <= 0 || to.Height <= 0)
            return null;
        var matrix = Target.TotalMatrix;
        if (
            matrix.SkewX != 0
            || matrix.SkewY != 0
            || matrix.Persp0 != 0
            || matrix.Persp1 != 0
            || matrix.ScaleX == 0
            || matrix.ScaleY == 0
        )
            return null;
        var pixels = matrix.MapRect(to);
        foreach (var hidden in hiding)
        {
            var cut = SKRect.Intersect(pixels, hidden);
            if (cut.Width * cut.Height < LeastHidden)
                continue;
            cutParts.Clear();
            Add(new SKRect(pixels.Left, pixels.Top, pixels.Right, cut.Top));
            Add(new SKRect(pixels.Left, cut.Bottom, pixels.Right, pixels.Bottom));
            Add(new SKRect(pixels.Left, cut.Top, cut.Left, cut.Bottom));
            Add(new SKRect(cut.Right, cut.Top, pixels.Right, cut.Bottom));
            return cutParts;
        }
        return null;

        void Add(SKRect part)
        {
            if (part.Width <= 0 || part.Height <= 0)
                return;
            // Back to the node's space, and from there to the picture, each way apart.
            var (left, right) = Ordered(
                (part.Left - matrix.TransX) / matrix.ScaleX,
                (part.Right - matrix.TransX) / matrix.ScaleX
            );
            var (top, bottom) = Ordered(
                (part.Top - matrix.TransY) / matrix.ScaleY,
                (part.Bottom - matrix.TransY) / matrix.ScaleY
            );
            var partTo = new SKRect(
                Math.Max(left, to.Left),
                Math.Max(top, to.Top),
                Math.Min(right, to.Right),
                Math.Min(bottom, to.Bottom)
            );
            var (across, down) = (from.Width / to.Width, from.Height / to.Height);
            var partFrom = new SKRect(
                from.Left + (partTo.Left - to.Left) * across,
                from.Top + (partTo.Top - to.Top) * down,
                from.Left + (partTo.Right - to.Left) * across,
                from.Top + (partTo.Bottom - to.Top) * down
            );
            cutParts.Add((partFrom, partTo));
        }
    }

    private static (float Low, float High) Ordered(float one, float other) => one <= other ? (one, other) : (other, one);
}
