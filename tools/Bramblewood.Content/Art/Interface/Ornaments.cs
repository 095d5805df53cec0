/*
 * Supplies the small decorations that the other art families place in their pictures, each
 * returned as a string of vector markup. The single pieces are drawn round the origin for the
 * caller to move, turn and scale, while Sparkle takes its place as arguments. BrambleCorner and
 * Confetti are arrangements of those pieces, so a change to a leaf or a sparkle alters them as
 * well.
 */
using static Bramblewood.Content.Art.Enamel;
using static Bramblewood.Content.Art.Fills;
using static Bramblewood.Content.Art.Geometry;
using static Bramblewood.Content.Art.Palette;

namespace Bramblewood.Content.Art;

/// <summary>Foliage and light effects, centred on the origin.</summary>
public static class Ornaments
{
    /// <summary>A toothed leaf, 70 long, growing to the right from the origin.</summary>
    public static string BrambleLeaf(Paint green) =>
        Solid(
            "M0 0Q2-17 19-22L21-18Q27-24 37-22L37-17Q46-20 54-15L52-11Q63-9 71 0"
                + "Q63 9 52 11L54 15Q46 20 37 17L37 22Q27 24 21 18L19 22Q2 17 0 0Z",
            green,
            3,
            Fill("M0 0H72V26H0Z", green.Shade, .35)
                + Stroke("M2 0H58M13 0L24-12M13 0L24 12M27 0L38-11M27 0L38 11M41 0L49-7M41 0L49 7", green.Lit, 1.8, .8),
            2.2
        );

    /// <summary>
    /// The drupe at (0, 1) is last in the list so that it lies over the seven around it.
    /// </summary>
    public static string Blackberry(Paint fruit) =>
        string.Concat(
            Points(0, 16, -9, 9, 9, 9, -12, -3, 12, -3, -6, -12, 6, -12, 0, 1)
                .Select(drupe => At(drupe, Solid(Circle(0, 0, 7.2), fruit, 2.5, Glint(-2.4, -2.8, 2.4), 1.4)))
        );

    /// <summary>
    /// The petals overlap, their centres about 16 apart with a radius of 11. Outlining all five
    /// before filling any lets the fills hide the lines inside, which leaves one outline round the
    /// whole flower.
    /// </summary>
    public static string Blossom =>
        Repeat(5, i => At(Around(14, i * 72 - 90), Stroke(Circle(0, 0, 11), Berry.Shade, 4)))
        + Repeat(5, i => At(Around(14, i * 72 - 90), Fill(Circle(0, 0, 11), Vertical(White, "#FFDDE6"))))
        + Repeat(5, i => Turn(i * 72, Stroke("M0-8V-15", Berry.Lit, 2.2)))
        + Solid(Circle(0, 0, 6.5), Gold, 2, "", 1.4);

    /// <summary>A spray that hugs a corner. Across and down (1 or -1) point into the window; fruit is moved, not flipped.</summary>
    public static string BrambleCorner(int across, int down)
    {
        string Put(double x, double y, string part, double scale) => At(x * across, y * down, part, scale);
        // A leaf is turned to its mirrored heading: 180 minus the angle for a flip across, the
        // negative for a flip down. With both at -1, -38 becomes -218, the same as 142, which is
        // the opposite direction.
        string Sprout(double x, double y, double heading, double scale, Paint green) =>
            At(x * across, y * down, BrambleLeaf(green), scale, (across > 0 ? heading : 180 - heading) * down);
        var vine =
            Rod("M0 0C40-26 70 20 108 2C136-12 162-8 164 8C165 22 146 22 148 11", Leaf, 6, 2.2)
            + Rod("M0 0C-24 40 18 62 2 100C-8 124-6 144 8 146C20 147 20 131 11 133", Leaf, 6, 2.2);
        // Only the vine is flipped as a whole. It lies underneath, so that the leaves cover its
        // stems, and the blossom comes last, over the corner where both stems begin.
        return $"<g transform='scale({across} {down})'>{vine}</g>"
            + Sprout(100, 4, -38, .58, Green)
            + Sprout(78, 6, 32, .55, Leaf)
            + Sprout(4, 92, 128, .55, Green)
            + Sprout(10, 0, -18, 1.05, Leaf)
            + Sprout(0, 10, 104, 1.05, Leaf)
            + Sprout(2, 2, 222, .72, Green)
            + Sprout(8, 6, 10, .92, Green)
            + Sprout(4, 8, 76, .85, Green)
            + Put(36, -10, Blackberry(Berry), .8)
            + Put(-8, 36, Blackberry(Violet), .95)
            + Put(3, 2, Blossom, .92);
    }

    /// <summary>
    /// The star's points reach 10, hence the division: a radius of 20 doubles it to match its glow.
    /// </summary>
    public static string Sparkle(double x, double y, double radius) =>
        Glow(x, y, radius, Gold.Lit, .45)
        + At(x, y, Fill("M0-10Q1.4-1.4 10 0Q1.4 1.4 0 10Q-1.4 1.4-10 0Q-1.4-1.4 0-10Z", White), radius / 10);

    /// <summary>Alternately broad and slim beams that die away towards their tips.</summary>
    public static string Rays(double radius, string colour, double strength) =>
        Clip(
            Repeat(
                20,
                i => Polygon([(0, 0), Around(radius, i * 18 - 6 + i % 2 * 3.5), Around(radius, i * 18 + 6 - i % 2 * 3.5)])
            ),
            Glow(0, 0, radius, colour, strength)
        ) + Glow(0, 0, radius * .55, colour, strength);

    /// <summary>Leaves, paper and sparkles on a golden-angle spiral, which scatters them evenly without clumps.</summary>
    public static string Confetti(int count, double inner, double outer) =>
        Repeat(
            count,
            i =>
            {
                // The cast keeps the fraction from being cut to 0 by whole-number division. It
                // stops one step short of 1, so no piece quite reaches the outer radius.
                var at = Around(double.Lerp(inner, outer, (double)i / count), i * 137.5);
                var paper = Solid(Box(-14, -7, 28, 14, 4), new[] { Gold, Ruby, Blue, Violet, Gold }[i % 5], 3, "", 0);
                // Of every four pieces one is a sparkle, one a leaf and two are paper. The colours
                // repeat every five, so kinds and colours drift apart: piece 6 is ruby paper,
                // piece 10 gold.
                var piece = (i % 4) switch
                {
                    0 => Sparkle(0, 0, 26),
                    1 => At(0, 0, BrambleLeaf(Green), .5, i * 67),
                    _ => Turn(i * 53, paper),
                };
                // Flattens the spiral into a wide oval, so a distance of 100 becomes 135 across or
                // 72 down, and cycles the sizes through .75, 1 and 1.25.
                return At(at.X * 1.35, at.Y * .72, piece, .75 + i % 3 * .25);
            }
        );
}
