/*
 * Builds the points and SVG path strings that the pens fill and outline. Line and Polygon turn
 * points into path data, and Patch joins four traced edges of a Surface into one closed shape.
 * Coordinates are the screen's, with y growing downward, so rising angles run clockwise. Ring and
 * Puff also roll the current drawing's dice, so they need an open drawing, and each call shifts
 * the random values that follow.
 */
using static System.Math;
using static Bramblewood.Content.Art.Canvas;

namespace Bramblewood.Content.Art;

/// <summary>Points and SVG path data.</summary>
public static class Geometry
{
    public const double Squash = .56,
        CellSize = 146;

    /// <summary>A point of the board: x runs to the lower right, y to the lower left and z up.</summary>
    public static Point Iso(double x, double y, double z = 0) => new(x - y, (x + y) * Squash - z);

    /// <summary>A point of an ellipse, at an angle in radians.</summary>
    public static Point Polar(double angle, double rx, double ry) => new(Cos(angle) * rx, Sin(angle) * ry);

    /// <summary>
    /// The share is not clamped: Masonry passes 1.3 to reach beyond a row.
    /// </summary>
    public static double Lerp(double from, double to, double share) => from + (to - from) * share;

    public static IEnumerable<int> Times(int count) => Enumerable.Range(0, count);

    /// <summary>
    /// Both ends are included, so 18 steps give 19 points.
    /// </summary>
    public static IEnumerable<Point> Trace(Func<double, Point> curve, int steps = 18) =>
        Times(steps + 1).Select(i => curve(1.0 * i / steps));

    public static string Line(params IEnumerable<Point> points) => "M" + string.Join(" ", points);

    public static string Polygon(params IEnumerable<Point> points) => Line(points) + "Z";

    /// <summary>
    /// Stands on y = 0, centred on x = 0. With half 10 and height 30 the sides rise to -20 and the
    /// semicircle peaks at -30; a height below half would start the curve under the base.
    /// </summary>
    public static string Arch(double half, double height) =>
        $"M{-half},0V{half - height}A{half},{half} 0 0 1 {half},{half - height}V0Z";

    /// <summary>
    /// Two half turns are needed, because an SVG arc that ends where it starts draws nothing.
    /// </summary>
    public static string Oval(Point at, double rx, double ry) =>
        $"M{at - (rx, 0)}a{new Point(rx, ry)} 0 1 1 {rx * 2:0.##},0a{new Point(rx, ry)} 0 1 1 {-rx * 2:0.##},0Z";

    /// <summary>A point of a circle, at an angle in degrees.</summary>
    public static Point Around(double radius, double degrees) =>
        (radius * Cos(degrees * PI / 180), radius * Sin(degrees * PI / 180));

    /// <summary>
    /// Takes x and y in turn; an odd count throws on the last pair.
    /// </summary>
    public static Point[] Points(params double[] xy) => [.. xy.Chunk(2).Select(pair => (pair[0], pair[1]))];

    public static string Circle(double x, double y, double radius) => Oval(x, y, radius, radius);

    public static string Oval(double x, double y, double rx, double ry) => Oval((x, y), rx, ry);

    public static string Box(double x, double y, double w, double h, double radius)
    {
        // Capped at half the shorter side so that arcs never overlap: a 40 by 10 box asked for 8
        // gets 5.
        var r = Min(radius, Min(w, h) / 2);
        var arc = $"A{r:0.##} {r:0.##} 0 0 1 ";
        return $"M{x + r} {y}H{x + w - r}{arc}{x + w} {y + r}V{y + h - r}{arc}{x + w - r} {y + h}"
            + $"H{x + r}{arc}{x} {y + h - r}V{y + r}{arc}{x + r} {y}Z";
    }

    public static Point[] Spikes(int count, double outer, double inner) =>
        [.. Enumerable.Range(0, count * 2).Select(i => Around(i % 2 == 0 ? outer : inner, i * 180.0 / count - 90))];

    public static string Slab(double x, double y, double width, double height, double radius = 2) =>
        Rounded(radius, (x, y), (x + width, y), (x + width, y + height), (x, y + height));

    /// <summary>A polygon whose corners are rounded off over the given distance.</summary>
    public static string Rounded(double radius, params Point[] corners) =>
        "M"
        + string.Join(
            "L",
            corners.Select(
                (corner, i) =>
                {
                    // The share stops at .5 so that two roundings on a short side meet at its
                    // middle at most. The tiny floor avoids dividing by zero when two corners
                    // coincide.
                    Point Near(Point other) => corner.Towards(other, Min(.5, radius / Max((other - corner).Length, 1e-6)));
                    return $"{Near(corners[(i + corners.Length - 1) % corners.Length])}Q{corner} {Near(corners[(i + 1) % corners.Length])}";
                }
            )
        )
        + "Z";

    /// <summary>
    /// The edges must follow one another around the patch, or the outline would cross itself.
    /// Tracing each in small steps keeps the bend of a curved surface.
    /// </summary>
    public static string Patch(Surface s, double left = 0, double right = 1, double top = 0, double bottom = 1) =>
        Polygon([
            .. Trace(t => s(Lerp(left, right, t), top)),
            .. Trace(t => s(right, Lerp(top, bottom, t))),
            .. Trace(t => s(Lerp(right, left, t), bottom)),
            .. Trace(t => s(left, Lerp(bottom, top, t))),
        ]);

    /// <summary>
    /// The angle strays by at most .22 of a step, so neighbours keep their order. The array fixes
    /// the rolls; a lazy sequence would roll again on each pass.
    /// </summary>
    public static Point[] Ring(Point at, double rx, double ry, int count, double roughness) =>
        [.. Times(count).Select(i => at + Polar((i + Jitter(.22)) * Tau / count, rx, ry) * (1 + Jitter(roughness)))];

    /// <summary>An ellipse with a bumpy edge: foliage, moss, smoke and cloud.</summary>
    public static string Puff(Point at, double rx, double ry, int bumps, double bulge = .62)
    {
        var ring = Ring(at, rx, ry, bumps, .06);
        // The radius is a share of the gap between points: .5 gives a half circle and more gives a
        // flatter bump. The sweep flag matches the ring's clockwise order, so bumps swell outward.
        string Bump(Point from, Point to) => $"A{new Point(bulge, bulge) * (to - from).Length} 0 0 1 {to}";
        return $"M{ring[^1]}" + string.Concat(ring.Select((point, i) => Bump(ring[(i + bumps - 1) % bumps], point))) + "Z";
    }
}
