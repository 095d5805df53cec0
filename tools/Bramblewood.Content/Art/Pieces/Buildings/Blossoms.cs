/*
 * Draws the ten buildings of the blossom family, nine as a numbered chain and Chateau as a large
 * piece. The building methods paint in order, so what is called later lies in front. Rotunda and
 * Turret make the round towers, Panes glazes a surface that a caller hands in, and RoseBush and
 * Bunch both end in Bloom, which draws a single flower. Rotunda returns its wall drum so that a
 * door can be set on it afterwards.
 */
using static System.Math;
using static Bramblewood.Content.Art.Canvas;
using static Bramblewood.Content.Art.Geometry;
using static Bramblewood.Content.Art.Masonry;
using static Bramblewood.Content.Art.Nature;
using static Bramblewood.Content.Art.Palette;
using static Bramblewood.Content.Art.Recipes;
using static Bramblewood.Content.Art.Turnery;

namespace Bramblewood.Content.Art;

/// <summary>The blossom family is white lattice and glass, overgrown with pink.</summary>
public sealed class Blossoms : IArtFamily
{
    public static readonly Paint Petal = new(0xFFE0EC, 0xFFA3C4, 0xE56C9E, 0x963466);

    private static readonly Paint Lattice = new(0xFFFFFF, 0xF6F0F4, 0xC9BBD6, 0x6A5684);

    public IEnumerable<SpriteRecipe> Sprites() =>
        Chain("F{0}", Posy, Flowerpot, WateringCan, Barrow, RoseArch, Bandstand, Greenhouse, RoseCottage, Conservatory)
            .Append(LargePiece("FM", Chateau))
            .With(Variants.Purple);

    public static void Bloom(Point at, double radius, Paint paint)
    {
        Solid(Puff(at, radius, radius * .9, 6, .56), paint.Ball, paint);
        Inlay(Puff(at.Up(radius * .08), radius * .58, radius * .52, 5, .6), paint.Lighted(.4), paint.Tone(-1.1), 1.2);
        // Adds an open curl in the middle. The arc's sizes follow the radius and are rounded to
        // one decimal, so radius 18 gives 4.3,4 with an end offset of 4.7,3.6; the stroke width
        // stays 1.3.
        Stroke(
            $"M{at + new Point(-.24, -.1) * radius}a{radius * .24:0.#},{radius * .22:0.#} 0 1 1 {radius * .26:0.#},{radius * .2:0.#}",
            paint.Tone(-1.2),
            1.3
        );
    }

    /// <summary>
    /// The number of blooms is a ninth of the radius, cut to a whole number, but at least 2 so that
    /// both colours appear: radius 42 gives 4, and 15 would give 1 but gets 2. Colours alternate,
    /// starting with Ruby.
    /// </summary>
    public static void RoseBush(Point at, double radius)
    {
        Foliage(at, radius, Leaf);
        foreach (
            var (spot, i) in Ring(at, radius * .56, radius * .42, Max(2, (int)(radius / 9)), .2).Select((spot, i) => (spot, i))
        )
            Bloom(spot, 6 + radius / 9, i % 2 == 0 ? Ruby : Petal);
    }

    internal static void Posy()
    {
        Shadow(62);
        Bunch((0, 8), 1);
        Rod("M0,0Q-20,-12 -18,6ZM0,0Q20,-12 18,6Z", 3.5, Violet);
    }

    internal static void Flowerpot()
    {
        Shadow(76);
        var pot = new Drum((0, 8), 28, 38, 38).Draw(Lattice).Storey(43, 43, 11).Draw(Petal);
        Fill(Oval(pot.Top, 35, 18), Soil.Shade);
        Bunch(pot.Top.Up(-8), 1.15);
    }

    internal static void WateringCan()
    {
        Shadow(92);
        Rod("M-36,-72Q-92,-74 -42,-10M34,-12 76,-70", 10, Violet);
        Place((80, -76), () => Solid(Oval(default, 20, 11), Gold.Ball, Gold), turn: 36);
        var can = new Drum((0, 8), 48, 40, 76).Draw(Violet);
        can.Hoop(.9, Lattice, 5);
        Flower((-6, -14), 2.6, Lattice);
        RoseBush((0, -92), 42);
    }

    internal static void Barrow()
    {
        Shadow(106);
        Rod("M-104,-62-40,-30 60,-4M-44,-30-52,8", 7, Wood);
        RoseBush((-28, -88), 40);
        RoseBush((30, -84), 42);
        Solid(Rounded(6, (-70, -74), (76, -66), (48, -12), (-46, -18)), Lattice.Lighted(.1, 1.2), Lattice);
        Stroke("M-62,-55 66,-48M-54,-36 57,-30", Lattice.Shade, 1.6);
        // The spokes repeat the circle's measures by hand: centre 54,2 with radii 26 and 27 gives
        // ends at x 28 and 80 and at y -25 and 29.
        Rod(Oval((54, 2), 26, 27) + "M54,-25V29M28,2H80", 5, Petal);
    }

    internal static void RoseArch()
    {
        Shadow(112);
        const string bow = "M-62,6V-92C-62,-176 62,-176 62,-92V6";
        Rod(bow, 20, Lattice);
        // Strokes the same path again, narrower (15 on 20) and dashed 2 on, 9 off, which leaves
        // short bars across the bow.
        Group("stroke-dasharray='2 9' stroke-linecap='butt'", () => Stroke(bow, Lattice.Tone(-1.3), 15));
        Rod("M-40,-22V-52Q0,-72 40,-52V-22M-20,-22V-58M0,-22V-62M20,-22V-58M-36,-18V8M36,-18V8", 4, Lattice);
        Rod("M-44,-20H44", 10, Petal);
        foreach (
            var (x, y, radius) in new[]
            {
                (0, -158, 30),
                (-46, -138, 27),
                (48, -136, 26),
                (-66, -90, 19),
                (-70, 8, 26),
                (70, 8, 26),
            }
        )
            RoseBush((x, y), radius);
    }

    internal static void Bandstand()
    {
        Shadow(120);
        var floor = new Drum((0, 10), 82, 80, 16).Draw(Lattice, Stones);
        // This storey is not painted; it gives the ends of the posts and the line of the rails,
        // and carries the roof. The rails cover 0 to .3 and .7 to 1, which leaves the middle open.
        var ring = floor.Storey(66, 66, 92);
        RoseBush((0, -26), 26);
        foreach (var u in new[] { 0, 1, .3, .7 })
            Rod(Line(ring.Side(u, 1), ring.Side(u, 0)), 8, Lattice);
        Railing(u => ring.Side(u * .3, 1), 3, 22, Lattice);
        Railing(u => ring.Side(.7 + u * .3, 1), 3, 22, Lattice);
        ring.Storey(70, 70, 8).Draw(Lattice).Cone(84, Petal, 16);
        RoseBush((-84, 26), 24);
        RoseBush((84, 26), 24);
    }

    internal static void Greenhouse()
    {
        Shadow(126);
        var house = new Block(0, 0, 0, 46, 58, 16).Draw(Lattice, Stones).Storey(56).Draw(Glass, Panes);
        house.Left.Door(0, Petal, 1.2);
        // Half an ellipse across the house: v 0 and 1 are the eaves at x -46 and 46, and v .5 is
        // the ridge, 62 above the walls. The depth runs with u from 58 at the front to -58 at the
        // back.
        Point Vault(double u, double v) => Iso(-46 * Cos(PI * v), Lerp(58, -58, u), house.Top + 62 * Sin(PI * v));
        // Leaves out the first 22 percent of the curve, on the x -46 side, and stretches v over
        // the rest. The front gable is painted later and overlaps the roof's front edge.
        Surface roof = (u, v) => Vault(u, .22 + v * .78);
        Solid(Patch(roof), Glass.Mid, Lattice);
        Panes(roof, Glass, _ => .5);
        Solid(Polygon(Trace(v => Vault(0, v))), Glass.Lighted(.5), Lattice);
        Rod(
            Line(Trace(v => Vault(0, v)))
                + string.Concat(Times(3).Select(i => Line(Iso(0, 58, house.Top), Vault(0, (i + 1) / 4.0)))),
            3.5,
            Lattice
        );
        RoseBush((78, 18), 27);
        RoseBush((-100, 8), 21);
        RoseBush((18, 50), 19);
    }

    private static void RoseCottage()
    {
        Shadow(130);
        var walls = new Block(-8, 0, 0, 50, 42, 78).Draw(Lattice, Stucco);
        walls.Left.Door(-18, Violet, 1.25).Window(26, 26, 1.1, Petal).Planter(26, 24);
        walls.Gable(70, Petal, Lattice, facingLeft: false).Draw(0, 20, () => Porthole(default, 10, Violet));
        Turret((78, 18), 32, 108, 76);
        RoseBush((-98, 4), 25);
        RoseBush((-92, -44), 18);
        RoseBush((24, 46), 22);
    }

    internal static void Conservatory()
    {
        Shadow(132);
        Rotunda((-78, 0), 42, 58);
        Rotunda((78, 0), 42, 58);
        var hall = Rotunda((0, 16), 64, 112);
        // The drum from Rotunda starts 12 above the ground, on its plinth, and the -12 brings the
        // door down by the same amount.
        hall.Facing(.48, -12).Door(0, Petal, 1.5);
        RoseBush((-60, 44), 24);
        RoseBush((62, 44), 24);
    }

    internal static void Chateau()
    {
        Shadow(250);
        Turret((0, -100), 44, 210, 116);
        Flatten(() =>
        {
            var hall = new Block(-6, -14, 0, 88, 66, 140).Draw(Lattice, Stucco);
            foreach (var z in new[] { 24, 84 })
            {
                // Planters take z - 2, so they move with the window row they sit under.
                hall.Left.Window(-30, z, 1.3, Petal).Window(14, z, 1.3, Petal).Window(58, z, 1.3, Petal).Planter(14, z - 2);
                hall.Right.Window(-34, z, 1.3, Petal).Window(10, z, 1.3, Petal).Planter(-34, z - 2);
            }
            hall.Hip(96, Petal);
        });
        Turret(Iso(-94, 84), 40, 160, 104);
        Turret(Iso(90, -90), 40, 160, 104);
        Rotunda((0, 84), 62, 80).Facing(.48, -12).Door(0, Violet, 1.6);
        foreach (
            var (x, y, radius) in new[]
            {
                (-216, 22, 27),
                (-132, 56, 32),
                (-78, 96, 28),
                (80, 96, 28),
                (134, 56, 32),
                (218, 22, 27),
            }
        )
            RoseBush((x, y), radius);
    }

    private static Drum Rotunda(Point foot, double radius, double height)
    {
        // The plinth takes 12 of the given height, so a height of 112 leaves walls of 100 and the
        // dome still starts at 112.
        var walls = new Drum(foot.Up(12), radius, radius, height - 12);
        Flatten(() =>
        {
            new Drum(foot, radius + 4, radius + 4, 12).Draw(Lattice, Stones);
            walls.Draw(Glass, Panes);
            Bloom(Dome(walls.Top, radius, radius * 1.2, Glass, 7, Petal).Up(8), radius * .3, Ruby);
            walls.Hoop(0, Petal, 7);
        });
        return walls;
    }

    private static void Turret(Point foot, double radius, double height, double rise) =>
        Flatten(() =>
        {
            var shaft = new Drum(foot, radius, radius * .92, height)
                .Draw(Lattice, Stones)
                .Arcade(height - 52, 6, 26, Violet, .45);
            shaft.Cone(rise, Petal);
            // Four bushes climb around the shaft: u goes .15, .35, .55, .75 while the second value
            // falls from .9 to .57, which is upward because 1 is the foot.
            foreach (var i in Times(4))
                RoseBush(shaft.Side(.15 + i * .2, .9 - i * .11), 15);
        });

    private static void Panes(Surface surface, Paint paint, Func<double, double> light)
    {
        // Aims at panes about 22 wide, with no fewer than 3 columns: an edge of 100 gives 4, and
        // one of 50 gives 3 instead of 2. The edge measured is the one at v 1.
        var columns = Max(3, (int)((surface(1, 1) - surface(0, 1)).Length / 22));
        foreach (var (column, row) in Times(columns).SelectMany(column => Times(3).Select(row => (column, row))))
        {
            var (left, right) = (1.0 * column / columns, (column + 1.0) / columns);
            // The row next to v 1 mixes in green, while the other two take their tone from the
            // light at the pane's left edge. Jitter is called per pane, so neighbours can differ.
            var seen = row == 2 ? Pine.Lit.Mix(paint.Mid, .45 + Jitter(.2)) : paint.Tone(light(left) - .5 + Jitter(.4));
            Inlay(Patch(surface, left, right, row / 3.0, (row + 1) / 3.0), seen, White, 2.6);
        }
    }

    private static void Bunch(Point foot, double scale) =>
        Place(
            foot,
            () =>
            {
                // The stems end close to the centres of the three blooms painted over them, so
                // moving a bloom means moving its stem too.
                Rod("M4,10-22,-42M0,12V-58M-4,10 24,-40", 3.5, Lime);
                Blade((-2, -8), 36, -66, Leaf);
                Blade((2, -8), 36, 66, Leaf);
                Bloom((0, -62), 18, Ruby);
                Bloom((-24, -42), 16, Petal);
                Bloom((24, -40), 16, Gold);
            },
            scale
        );
}
