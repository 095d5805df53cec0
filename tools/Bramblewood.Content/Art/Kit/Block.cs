/*
 * Paints boxes and their roofs in the board's slanted view, for stacking into buildings. Positions
 * are worked out on the board and projected by Iso, and only the lid and the two walls that face
 * the viewer are drawn. Storey gives the next box up, and Gable or Hip closes the top one. Later
 * strokes cover earlier ones, so draw from the bottom up and call a roof after Draw, since it
 * shades walls already painted.
 */
using static System.Math;
using static Bramblewood.Content.Art.Canvas;
using static Bramblewood.Content.Art.Geometry;
using static Bramblewood.Content.Art.Masonry;
using static Bramblewood.Content.Art.Palette;

namespace Bramblewood.Content.Art;

/// <summary>A box given by the centre of its base, its half extents and its height.</summary>
public sealed record Block(double X, double Y, double Z, double HalfX, double HalfY, double Height)
{
    public double Top => Z + Height;
    public Wall Left => new(Iso(X, Y + HalfY, Z), Iso(1, 0), HalfX, Height, .55);
    /// <summary>
    /// The direction is -y so that u runs from left to right on screen here, as it does on Left.
    /// </summary>
    public Wall Right => new(Iso(X + HalfX, Y, Z), Iso(0, -1), HalfY, Height, -.65);

    /// <summary>
    /// Takes u and v from 0 to 1: (0,0) is the corner farthest from the viewer and (1,1) the
    /// nearest.
    /// </summary>
    public Point Lid(double u, double v) => Iso(X + (2 * u - 1) * HalfX, Y + (2 * v - 1) * HalfY, Top);

    /// <summary>
    /// Returns the box without drawing it. The jetty is added to both half extents, so 4 makes the
    /// storey 8 wider each way.
    /// </summary>
    public Block Storey(double height, double jetty = 0) => new(X, Y, Top, HalfX + jetty, HalfY + jetty, height);

    public Block Draw(Paint paint, Covering? covering = null)
    {
        Solid(Patch(Lid), paint.Lighted(1), paint);
        foreach (var wall in new[] { Left, Right })
        {
            // The comparison matches only Stones itself; a lambda wrapping it would get the
            // ordinary lighted fill.
            Solid(Patch(wall.At), wall.Height > 20 && covering == Stones ? paint.Shade : paint.Lighted(wall.Light - .2), paint);
            covering?.Invoke(wall.At, paint, _ => wall.Light);
        }
        Stroke(Line(Lid(.03, .96), Lid(.98, .96)), White, 1.4, .5);
        return this;
    }

    /// <summary>A sagging roof with flared eaves. On a wing, valley is how far the ridge runs on into the main roof.</summary>
    public Wall Gable(double rise, Paint roof, Paint infill, bool facingLeft, double? valley = null)
    {
        // The ridge runs at right angles to the gable wall, so length is the half extent that this
        // wall does not span.
        var (face, length) = facingLeft ? (Left, HalfY) : (Right, HalfX);
        var span = face.Half + 10;
        Point At(double along, double across)
        {
            var height = 1 - Abs(across) / span;
            // Height is 1 at the ridge and 0 at the eaves. Halfway down, the curve gives .4 of the
            // rise instead of .5, which flares the eaves. The sag is 6 at mid-ridge and fades to 0
            // at the ends; Max stops a wing's ridge from climbing beyond them.
            var z = Top - 4 + rise * (.6 * height + .4 * height * height) - 6 * height * Max(0, 1 - Pow(along / (length + 7), 2));
            return facingLeft ? Iso(X + across, Y + along, z) : Iso(X + along, Y + across, z);
        }
        // On a wing the back edge slants from the ridge's far end to just inside the eaves,
        // forming the valley. A valley of 0 still counts as a wing; only null gives a straight
        // back.
        double Back(double v) => valley is { } reach ? Lerp(-length - reach, 6 - length, v) : -length - 7;
        Surface Slope(int side) => (u, v) => At(Lerp(Back(v), length + 7, u), side * v * span);
        string Verge(double along) => Line(Trace(t => At(along, (2 * t - 1) * span)));

        ShadeEaves(facingLeft ? Right : Left);
        Solid(Patch(Slope(-1)), roof.Lighted(facingLeft ? .7 : -.8), roof);
        // The right wall's u runs against the roof's across, so its ends are swapped to keep the
        // outline from crossing itself.
        var (start, end) = facingLeft ? (face.At(0, 0), face.At(1, 0)) : (face.At(1, 0), face.At(0, 0));
        var gable = Polygon([start, .. Trace(t => At(length, (2 * t - 1) * face.Half)), end]);
        Solid(gable, infill.Lighted(face.Light), infill);
        Clip(gable, () => Stroke(Verge(length), Ink, 25, .22));
        Tile(Slope(1), roof, _ => facingLeft ? -.2 : .45);
        if (valley != null)
            Stroke(Line(Trace(v => Slope(1)(0, v))), roof.Line, 3);
        Rod(Line(Trace(u => Slope(1)(u, 0))), 5.5, roof);
        Rod(Verge(length + 7), 5.5, Wood);
        // The returned wall starts at the box's top, so its coordinates can place things on the
        // gable.
        return face with { Foot = face.Foot.Up(Height) };
    }

    public void Hip(double rise, Paint roof)
    {
        // Half extents of 50 and 30 give a ridge reaching 20 each way; if HalfY is the larger, the
        // ridge shrinks to a point.
        var ridge = Max(0, HalfX - HalfY);
        Point At(double x, double y, double v) =>
            Iso(X + x * Lerp(ridge, HalfX + 9, v), Y + y * v * (HalfY + 9), Top - 2 + rise * (1 - v) * (1 - .4 * v));
        ShadeEaves(Left, Right);
        Tile((u, v) => At(1, 1 - 2 * u, v), roof, _ => -.6);
        Tile((u, v) => At(2 * u - 1, 1, v), roof, _ => .45);
        foreach (var (x, y) in new[] { (1, -1), (-1, 1), (1, 1) })
            Rod(Line(Trace(v => At(x, y, v))), 4, roof);
        Rod(Line(At(-1, 0, 0), At(1, 0, 0)), 5, Gold);
    }

    public static void Tile(Surface slope, Paint roof, Func<double, double> light)
    {
        Solid(Patch(slope, bottom: .97), roof.Tone(-1.2), roof);
        Shingles(slope, roof, light);
    }

    private static void ShadeEaves(params Wall[] walls)
    {
        // Shades the top 22 units, or the whole of a lower wall.
        foreach (var wall in walls)
            Fill(Patch(wall.At, bottom: Min(1, 22 / wall.Height)), Ink, .2);
    }
}
