/*
 * Paints trees, a boulder group and a berry bush around an origin on the ground, with height
 * running to negative y. Tree and Fir start from Trunk and then stack foliage or boughs over it,
 * while Bush starts from Bed, and BerryBush adds fruit to Bush. Trunk, Bed, Sapling and Boulder
 * lay the shadow themselves, so a caller should not add a second one.
 */
using static System.Math;
using static Bramblewood.Content.Art.Canvas;
using static Bramblewood.Content.Art.Fills;
using static Bramblewood.Content.Art.Geometry;
using static Bramblewood.Content.Art.Masonry;
using static Bramblewood.Content.Art.Nature;
using static Bramblewood.Content.Art.Palette;

namespace Bramblewood.Content.Art;

/// <summary>Trees, boulders and the brambleberry.</summary>
public static class Woodland
{
    public static void Sapling()
    {
        Shadow(62);
        Rod("M0,2Q-6,-36 2,-80M-2,-32Q18,-38 34,-58", 13, Bark);
        Foliage((40, -66), 27, Lime);
        Foliage((-10, -96), 50, Lime, .15);
        Blade((-6, -18), 28, -62, Lime);
    }

    public static void YoungTree() => Tree(Lime, (2, -130, 56), (-46, -84, 45), (48, -82, 43), (0, -80, 42));

    public static void OldOak()
    {
        // Resize enlarges the whole tree, including the shadow from Trunk. The hollow and
        // toadstools come after it and keep their own scale.
        Resize(
            1.13,
            () => Tree(Leaf, (0, -134, 54), (-52, -116, 42), (52, -116, 42), (-70, -76, 38), (70, -74, 38), (0, -92, 54))
        );
        Inlay(Oval((2, -24), 8, 11), Bark.Lighted(-1.9, -.6), Wood.Lit, 2.5);
        Toadstool((-46, 20), 1.1);
        Toadstool((-24, 28), .75);
    }

    public static void Fir()
    {
        Trunk();
        foreach (var tier in Times(4))
        {
            // Tiers shrink and climb from bottom to top: radius 98, 78, 58, 38 and hem -48, -84,
            // -120, -156. The lowest peak is at -110, above the next hem at -84, so neighbouring
            // tiers overlap without a gap.
            double radius = 98 - tier * 20,
                hem = -48 - tier * 36,
                peak = hem - 62 + tier * 3;
            // Walks the lower half of an ellipse from the right end (angle 0) to the left end
            // (angle PI), so the hem sags in the middle. The path below relies on this direction.
            Point[] fringe = [.. Trace(t => new Point(0, hem) + Polar(PI * t, radius, radius * .3), 7 - tier)];
            // Pairs neighbouring points and lifts the curve's control point 17 above their
            // midpoint, which cuts a scallop between them.
            var scallops = string.Concat(fringe.Zip(fringe[1..], (a, b) => $"Q{a.Towards(b, .5).Up(-17)} {b}"));
            var bough = $"M0,{peak}Q{radius * .5},{hem - 20} {fringe[0]}{scallops}Q{-radius * .5},{hem - 20} 0,{peak}Z";
            Solid(bough, Pine.Round, Pine);
            foreach (var point in fringe[1..^1])
                Stroke(Line(point, point.Towards((0, hem - 50), .17)), Pine.Line, 1.8, .5);
            // Shades the strip just under the next tier's hem, 36 above this one; the top tier has
            // nothing over it. The clip keeps the shade inside the bough.
            if (tier < 3)
                Clip(bough, () => Fill(Puff((5, hem - 32), radius * .8, radius * .32, 14), Pine.Line, .3));
        }
    }

    public static void Boulder()
    {
        Shadow(111);
        Rock((50, -4), 50, 46, Slate);
        Rock((-18, 6), 74, 72, Slate, mossy: true);
        Rock((52, 32), 28, 21, Slate);
        Stroke("M-34,-26 -26,-12 -33,0M-26,-12 -16,-8", Slate.Line, 1.8, .6);
        Toadstool((-72, 24), .9);
    }

    public static void BerryBush()
    {
        // The fruit is drawn outside Resize, so its positions and radius are not scaled with the
        // bush. Three berries go to a cluster.
        Resize(1.08, Bush);
        foreach (var (x, y) in new[] { (-58, -62), (-16, -118), (34, -104), (60, -52), (-4, -52) })
        foreach (var offset in new Point[] { (-9, 0), (9, -2), (1, 13) })
            Fruit(offset + (x, y), 10.5);
    }

    public static void Trunk()
    {
        Shadow(89);
        Solid("M-26,-76C-14,-44 -20,-14 -42,4Q-30,11 -15,6Q-4,22 10,8Q28,14 42,4C20,-12 15,-44 28,-76Z", Bark.Round, Bark);
        Stroke("M-6,-52Q-6,-20 -14,2M7,-40Q6,-16 10,4", Bark.Line, 1.6, .5);
        Fill("M-22,-62H23L20,-28Q0,-24 -20,-38Z", Bark.Line, .4);
    }

    public static void Tree(Paint paint, params (double X, double Y, double Radius)[] masses)
    {
        Trunk();
        // The last number rises toward the upper left and falls toward the lower right: the young
        // tree's mass at (-46, -84) gets .2 and the one at (48, -82) gets -.28.
        foreach (var (x, y, radius) in masses)
            Foliage((x, y), radius, paint, -(x + y + 90) / 200);
    }

    public static void Bed(double radius)
    {
        Shadow(radius * 1.3);
        Solid(Puff((0, -2), radius, radius * .42, 11, .9), Soil.Ball, Soil);
        foreach (var clod in Ring((0, -2), radius * .62, radius * .24, 8, .3))
            Fill(Oval(clod, 4, 2.5), Soil.Tone(1.15), .7);
        Fill(Oval((0, -6), 15, 6), Soil.Line, .5);
    }

    public static void Bush()
    {
        Bed(76);
        // A turn of 0 would point straight up, so 90 is taken off before converting to radians.
        // The blades fan out around (0, -48) and lie under the foliage that follows.
        foreach (var turn in new[] { -100, -66, -34, 4, 36, 68, 100 })
            Blade(Polar((turn - 90) * PI / 180, 62, 62).Up(48), 42, turn, Lime);
        foreach (var (x, y, radius) in new[] { (0, -86, 48), (-42, -48, 38), (42, -46, 38), (0, -34, 38) })
            Foliage((x, y), radius, Leaf);
    }
}
