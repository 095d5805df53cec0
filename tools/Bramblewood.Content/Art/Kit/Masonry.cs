/*
 * Covers a surface with shingles, stones, bricks, boards or patches of stucco. A covering sees the
 * surface only as a function of u (left to right) and v (top to bottom), and takes its tones from
 * light at u. Courses splits most of them into staggered cells sized by measured lengths, while
 * Boards divides the width itself. Jitter varies the tones, so changing the number or order of
 * rolls changes whatever is drawn afterwards.
 */
using static System.Math;
using static Bramblewood.Content.Art.Canvas;
using static Bramblewood.Content.Art.Geometry;

namespace Bramblewood.Content.Art;

/// <summary>Coverings for any surface, so one routine serves flat walls, round towers and every kind of roof.</summary>
public static class Masonry
{
    public delegate void Covering(Surface surface, Paint paint, Func<double, double> light);

    public static void Shingles(Surface surface, Paint paint, Func<double, double> light)
    {
        // Reversed so that the lowest row is painted first and each row above overlaps it.
        foreach (var (left, right, top, bottom) in Courses(surface, 22, 16).Reverse())
        {
            // The tile starts .35 of a row higher, tucked under the row above. The tip is a
            // control point: the curve itself reaches only about .11 of a row past the bottom. In
            // the last row this asks the surface for v above 1, so a surface must accept that.
            double hidden = Max(0, top - (bottom - top) * .35),
                shoulder = Lerp(top, bottom, .55),
                tip = Lerp(top, bottom, 1.3);
            var tile =
                $"M{surface(left, hidden)}L{surface(left, shoulder)}C{surface(left, tip)} {surface(right, tip)} "
                + $"{surface(right, shoulder)}L{surface(right, hidden)}Z";
            var tone = light((left + right) / 2) + Jitter(.32) + (1 - bottom) * .3;
            // The lowest row forms the eaves, so it also joins the outer contour.
            if (bottom == 1)
                Solid(tile, paint.Shade, paint);
            // The cap keeps edges dark on bright tiles: tone 1 would give -.3 and gets -.9.
            Inlay(tile, paint.Lighted(tone - .15, -1.1), paint.Tone(bottom == 1 ? -1.8 : Min(tone - 1.3, -.9)), 1.4);
        }
    }

    public static void Stones(Surface surface, Paint paint, Func<double, double> light)
    {
        foreach (var (left, right, top, bottom) in Courses(surface, 21, 13))
        {
            var stone = Rounded(4, surface(left, top), surface(right, top), surface(right, bottom), surface(left, bottom));
            var tone = light((left + right) / 2) + Jitter(.28);
            Inlay(stone, paint.Lighted(tone), paint.Tone(tone * .4 - 1), 1.3);
        }
    }

    /// <summary>Small bricks in stretcher bond, each toned a little apart, with the mortar showing between them.</summary>
    public static void Bricks(Surface surface, Paint paint, Func<double, double> light)
    {
        const double Mortar = 1.3;
        // The mortar bed goes down first and stays visible wherever the bricks leave gaps.
        Fill(Patch(surface), paint.Tone(light(.5) + .7));
        var height = (surface(.5, 1) - surface(.5, 0)).Length;
        foreach (var (left, right, top, bottom) in Courses(surface, 15, 7.5))
        {
            // Turns the mortar's thickness into a share of u: a brick 15 wide that spans .1 gives
            // up about .009 on each side. The floor of 1 guards against a row with no width.
            var across = Mortar / Math.Max(1, (surface(right, top) - surface(left, top)).Length) * (right - left);
            var brick = Patch(surface, left + across, right - across, top + Mortar / height, bottom - Mortar / height);
            Fill(brick, paint.Tone(light((left + right) / 2) * .6 + Jitter(.3) - .3));
        }
    }

    public static void Boards(Surface surface, Paint paint, Func<double, double> light)
    {
        var count = Max(2, (int)(Width(surface, 1) / 14));
        foreach (var i in Times(count))
        {
            // The knot stays between .25 and .75, so its grain mark, .1 either way, never leaves
            // the board.
            double u = (i + .5) / count,
                knot = .5 + Jitter(.25);
            Inlay(
                Patch(surface, 1.0 * i / count, (i + 1.0) / count),
                paint.Lighted(light(u) + Jitter(.25)),
                paint.Tone(-1.4),
                1.3
            );
            Stroke(Line(surface(u, knot - .1), surface(u, knot + .1)), paint.Shade, 1.2, .6);
        }
    }

    /// <summary>Plaster with the odd stone showing through.</summary>
    public static void Stucco(Surface surface, Paint paint, Func<double, double> light)
    {
        // A roll between -1 and 1 exceeds .7 about 15 times in 100, so few cells show a stone.
        foreach (var (left, right, top, bottom) in Courses(surface, 14, 8).Where(_ => Jitter(1) > .7))
            Fill(Patch(surface, left, right, top, bottom), paint.Tone(light(left) - 1.4), .25);
    }

    /// <summary>
    /// Adds eight chords, so a round wall is measured along its bend and not straight across.
    /// </summary>
    private static double Width(Surface surface, double v) =>
        Times(8).Sum(i => (surface((i + 1) / 8.0, v) - surface(i / 8.0, v)).Length);

    private static IEnumerable<(double Left, double Right, double Top, double Bottom)> Courses(
        Surface surface,
        double width,
        double height
    )
    {
        var rows = Max(1, Round((surface(.5, 1) - surface(.5, 0)).Length / height));
        for (var row = 0; row < rows; row++)
        {
            // Counted afresh for each row, so a cone gains tiles as it widens. Measuring .7 down
            // the row avoids the zero width at its tip.
            var columns = Max(1, Round(Width(surface, (row + .7) / rows) / width));
            // Odd rows start half a cell early and are clipped at both ends: 3 columns give cells
            // ending at 1/6, 1/2, 5/6 and 1.
            for (var column = row % 2 * -.5; column < columns; column++)
                yield return (Max(0, column / columns), Min(1, (column + 1) / columns), row / rows, (row + 1) / rows);
        }
    }
}
