/*
 * Draws a family of night-sky pieces: moons, lenses, domes and towers in dark blue, pale stone and
 * gold. Sprites chains twelve drawing methods in the order given and adds Palace as the large
 * piece. The larger pieces share a few builders: Plinth returns a drum to stack on, StarDome roofs
 * a drum and returns the point where a finial goes, and HatTower makes a whole side tower.
 * Painting order carries the depth, so glows and rear towers come first, and Ringed draws its body
 * between the two halves of a ring.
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

/// <summary>The starlight family is midnight blue and gold: moons, rings, lenses and things that float.</summary>
public sealed class Starlight : IArtFamily
{
    public static readonly Paint Midnight = new(0x7F86F0, 0x4A4AC2, 0x2F2B8C, 0x1B1654);
    private static readonly Paint Moonstone = new(0xFFFFFF, 0xE2DEFF, 0xA59CE6, 0x4B4294);

    public IEnumerable<SpriteRecipe> Sprites() =>
        Chain(
                "M{0}",
                Stardust,
                Moonstones,
                StarJar,
                MoonLamp,
                ScryingOrb,
                Telescope,
                Armillary,
                Tent,
                MoonGate,
                Observatory,
                PlanetTower,
                SkyIsle
            )
            .Append(LargePiece("MM", Palace))
            .With(Variants.Purple);

    private static void Stardust()
    {
        Shadow(66);
        Solid("M-54,6Q-30,-6 -14,-32Q0,-44 14,-30Q30,-6 54,6Q0,34 -54,6Z", Midnight.Ball, Midnight);
        Stars((0, 0), 30, 12, 6);
        Star((2, -50), 23, Gold, 12);
        Sparkle((-36, -40), 9);
    }

    private static void Moonstones()
    {
        Shadow(80);
        Glow((0, -30), 74, Rime.Lit);
        Moon((-6, -34), 46);
        Moon((48, 6), 21);
        Star((-48, 12), 17, Gold, -14);
    }

    private static void StarJar()
    {
        Shadow(80);
        Glow((0, -50), 84, Gold.Lit);
        Solid("M-28,-108V-96Q-52,-88 -52,-62V0Q0,34 52,0V-62Q52,-88 28,-96V-108Z", Midnight.Round, Midnight);
        Flatten(() =>
        {
            Star((-10, -22), 27, Gold, -12);
            Star((22, -60), 17, Gold, 18);
        });
        Stars((0, -44), 34, 36, 7);
        Stroke("M-42,-20V-60Q-42,-76 -30,-82", White, 5, .7);
        // The lid comes last and spans y -104 to -120, so it hides the open top of the neck at
        // -108.
        new Drum((0, -104), 30, 33, 16).Draw(Wood).Hoop(1, Gold, 6);
    }

    private static void MoonLamp()
    {
        Shadow(88);
        Glow((0, -104), 88, Gold.Lit);
        new Drum((0, 10), 46, 38, 14).Draw(Midnight).Storey(20, 8, 48).Draw(Midnight).Hoop(0, Gold, 6);
        Crescent((0, -100), 56);
        Stroke("M26,-146V-120", Gold.Line, 2);
        // The star's upper point reaches about -128, above the thread's end at -120, so the thread
        // seems to hold it.
        Star((26, -112), 16, Moonstone);
    }

    private static void ScryingOrb()
    {
        Shadow(100);
        Glow((0, -112), 92, Violet.Lit);
        var column = Plinth(66).Storey(32, 26, 40).Draw(Moonstone, Boards).Storey(28, 48, 16).Draw(Gold);
        // The ball has a radius of 54 but is centred only 46 above the cup, so it sinks 8 into it.
        // The swirl and the stars repeat the lift of 46 and must move with it.
        Ball(column.Top.Up(46), 54, Violet);
        Place(
            column.Top.Up(46),
            () => Stroke("M0,0C10,-10 20,6 4,14C-18,22 -30,-6 -10,-20C12,-34 40,-14 34,12", Violet.Tone(1.5), 4, .8)
        );
        Stars(column.Top.Up(46), 34, 34, 5);
        Sparkle((62, -160), 12);
    }

    private static void Telescope()
    {
        Shadow(108);
        Plinth(84);
        Rod("M0,-84-46,4M0,-84 48,0M0,-84 4,22", 7, Walnut);
        Ball((0, -88), 12, Gold);
        // Turned 30 degrees upward, the tube passes the centre line about 38 above the eyepiece,
        // near y -110. Its underside is then close to -84, where the legs meet, so it looks
        // carried by the tripod. Shifting the eyepiece or the scale breaks that contact.
        Spyglass((-66, -72), 1.15);
        Star((-58, -158), 15, Gold, 10);
        Sparkle((-20, -178), 9);
    }

    private static void Armillary()
    {
        Shadow(112);
        Plinth(86).Storey(38, 14, 44).Draw(Midnight).Hoop(0, Gold, 7);
        Place(
            (0, -122),
            () =>
            {
                Rod(Oval(default, 72, 72), 7, Gold);
                Place(default, () => Rod(Oval(default, 30, 72), 4, Moonstone), turn: 24);
                Ringed(() => Ball(default, 31, Amber), 94, -16, Gold);
                Ball((-80, 34), 13, Blue);
                Ball((56, -48), 11, Ruby);
                Star((0, -84), 14, Gold);
            }
        );
    }

    private static void Tent()
    {
        Shadow(122);
        var walls = new Drum((0, 8), 88, 76, 66).Draw(Midnight);
        // Four pale stripes, .11 wide and .26 apart, from u = .06 to .95. They darken from about
        // .52 on the left to -.49 on the right to follow the round wall.
        foreach (var u in Times(4).Select(i => .06 + i * .26))
            Fill(Patch(walls.Side, u, u + .11), Moonstone.Lighted(.6 - u * 1.3));
        walls.Facing(.45).Draw(0, 0, () => Inlay("M-28,0Q-10,-24 0,-62Q10,-24 28,0Z", Gold.Lighted(.4, -1.6), Gold.Line));
        // The radius is 0 at the tip and 90 at the rim, 14 beyond the walls. Halfway down it is
        // about 30 and not 45, which gives the hollow sweep of hanging cloth.
        var roof = Turned(walls.Top, 108, v => 90 * v * (.35 + .65 * v));
        // The beads are drawn before the roof so that it hides their upper parts. Each is centred
        // 4 below the rim with a radius of 8, so the lower part hangs out as a fringe.
        foreach (var u in Times(9).Select(i => (i + .5) / 9))
            Ball(roof(u, 1).Up(-4), 8, Gold);
        Solid(Patch(roof), Midnight.Round, Midnight);
        Stars(walls.Top.Up(10), 40, 30, 8);
        Crescent(roof(.5, 0).Up(18), 22);
    }

    private static void MoonGate()
    {
        Shadow(126);
        Plinth(110);
        Glow((0, -104), 124, Violet.Lit);
        Solid(Oval((0, -100), 96, 98), Moonstone.Ball, Moonstone);
        // Fourteen joints, about 25.7 degrees apart, cut the pale disc into blocks. They run from
        // 70 to 95 from the centre, just short of the disc's edge.
        Stroke(
            string.Concat(
                Times(14)
                    .Select(i =>
                        Line(new Point(0, -100) + Around(70, i * 360.0 / 14), new Point(0, -100) + Around(95, i * 360.0 / 14))
                    )
            ),
            Moonstone.Tone(-1.3),
            1.8
        );
        // Covering the middle of the disc is what turns it into a ring. This must come after the
        // joints, whose inner ends it trims, and before the stars and the crescent seen through
        // the gate.
        Inlay(Oval((0, -100), 70, 72), Fills.Radial(Violet.Lit, Violet.Shade, Midnight.Shade), Gold.Mid, 5);
        Stars((0, -100), 46, 48, 11);
        Flatten(() => Crescent((0, -100), 30));
        Star((0, -198), 22, Gold);
        foreach (var side in new[] { -1, 1 })
            Gem((side * 80, 4), 16, 62, side * 14, Violet);
    }

    private static void Observatory()
    {
        Shadow(130);
        var walls = Plinth(104).Storey(78, 76, 66).Draw(Moonstone, Stones).Arcade(16, 8, 30, Midnight, .2, .68, .85);
        walls.Facing(.43).Door(0, Midnight, 1.35);
        StarDome(walls, 82);
        Flatten(() => Spyglass(walls.Top + (14, -38), .8));
    }

    private static void PlanetTower()
    {
        Shadow(130);
        Plinth(108);
        HatTower((-66, 2), 28, 62);
        HatTower((68, 4), 26, 88);
        Flatten(() =>
        {
            var shaft = new Drum((0, 18), 50, 36, 136).Draw(Moonstone, Stones).Arcade(76, 7, 28, Midnight, .3, .64);
            shaft.Facing(.45).Door(0, Midnight, 1.3);
            shaft.Storey(38, 50, 14).Draw(Midnight).Hoop(0, Gold, 5);
        });
        Glow((0, -186), 76, Violet.Lit);
        // The planet's lowest point is at -184 + 37 = -147, while the tower ends at 18 - 136 - 14
        // = -132. The gap of 15 makes it float.
        Flatten(() => Place((0, -184), () => Ringed(() => Ball(default, 37, Violet), 68, -16, Gold)));
    }

    private static void SkyIsle()
    {
        Shadow(104);
        Glow((0, -10), 70, Violet.Lit);
        Crescent((-12, -168), 98);
        // The crystals hang point down because of the turn of 180. Their order runs from the sides
        // to the middle, so the longest overlaps the others, and the island drawn next hides their
        // roots.
        foreach (var (x, half, height) in new[] { (-66, 24, 46), (66, 24, 50), (-30, 28, 70), (32, 28, 66), (0, 26, 92) })
            Gem((x, -58), half, height, 180, Violet);
        var isle = new Drum((0, -62), 92, 104, 14).Draw(Moonstone, Stones);
        isle.Hoop(0, Gold, 4);
        HatTower((-62, -76), 22, 44);
        HatTower((64, -74), 22, 58);
        Flatten(() =>
            Star(
                StarDome(new Drum((0, -60), 42, 40, 68).Draw(Moonstone, Stones).Arcade(4, 8, 38, Midnight, .24, .5, .76), 50)
                    .Up(14),
                19,
                Gold
            )
        );
        foreach (var side in new[] { -1, 1 })
            Solid(Puff((side * 98, -36), 28, 14, 7), LightFog.Lighted(.4, 1.4), Moonstone);
        Sparkle((96, -200), 13);
    }

    private static void Palace()
    {
        Shadow(250);
        Glow((0, -300), 200, Violet.Lit);
        Crescent((-16, -310), 150);
        Plinth(226);
        HatTower((-112, -44), 38, 190);
        HatTower((112, -44), 38, 190);
        Flatten(() =>
        {
            var hall = new Drum((0, 16), 128, 124, 92).Draw(Moonstone, Stones).Arcade(22, 11, 46, Midnight, .2, .33, .67, .8);
            hall.Hoop(0, Midnight, 12);
            var upper = hall.Storey(84, 80, 78).Draw(Moonstone, Stones).Arcade(14, 9, 40, Midnight, .18, .34, .5, .66, .82);
            // StarDome gives the top of the dome, and the planet is centred 46 above it. With a
            // radius of 32 it floats 14 clear of the roof.
            Place(StarDome(upper, 100).Up(46), () => Ringed(() => Ball(default, 32, Violet), 60, -16, Gold));
        });
        HatTower((-166, 44), 40, 104);
        HatTower((166, 44), 40, 104);
        Flatten(() =>
        {
            var porch = new Drum((0, 92), 48, 46, 76).Draw(Moonstone, Stones);
            porch.Facing(.5).Door(0, Midnight, 1.7);
            Star(StarDome(porch, 48).Up(12), 18, Gold);
        });
        foreach (var side in new[] { -1, 1 })
            Gem((side * 90, 106), 14, 56, side * 10, Violet);
    }

    private static Point StarDome(Drum walls, double rise)
    {
        // The dome is 3 wider than the walls so that it overhangs them. The gold hoop is drawn
        // after it to cover the seam, and the dome's returned point is passed on for callers to
        // place a star or planet.
        var top = Dome(walls.Top, walls.TopRadius + 3, rise, Midnight, 3, Gold);
        // The number of stars follows the rise, rounded down: 82 gives 9 and 48 gives 5. A rise
        // below 9 would give none.
        Stars(walls.Top.Up(rise * .2), walls.TopRadius * .62, rise * .42, (int)(rise / 9));
        walls.Hoop(0, Gold, 6);
        return top;
    }

    private static void HatTower(Point foot, double radius, double height) =>
        Flatten(() =>
        {
            // The window is 22 high and starts 12 below the middle of the shaft, so a height of 44
            // puts it from 10 to 32. Shafts lower than 24 would push it under the foot.
            var shaft = new Drum(foot, radius, radius * .9, height)
                .Draw(Moonstone, Stones)
                .Arcade(height * .5 - 12, radius * .2, 22, Midnight, .45);
            // The hat is a hollow-sided cone, 2.7 times the radius high, whose brim at v = 1 is
            // 1.2 times the radius against .9 for the shaft's top. Its tip at v = 0 carries the
            // star.
            var hat = Turned(shaft.Top, radius * 2.7, v => radius * 1.2 * v * (.45 + .55 * v));
            Solid(Patch(hat), Midnight.Round, Midnight);
            Rod(Line(Trace(u => hat(u, 1))), 3, Gold);
            Stars(shaft.Top.Up(radius * .3), radius * .4, radius * .4, 3);
            Star(hat(.5, 0).Up(4), radius * .4, Gold);
        });

    /// <summary>Something with a tilted ring that passes behind it and before it.</summary>
    private static void Ringed(Action body, double radius, double tilt, Paint paint)
    {
        // Traces half a turn of a flat ellipse, .27 as high as it is wide. Because y grows
        // downward, starting at PI gives the upper half and starting at 0 gives the lower half.
        void Half(double from) =>
            Place(default, () => Rod(Line(Trace(t => Polar(from + t * PI, radius, radius * .27))), 6, paint), turn: tilt);
        // The upper half goes behind the body and the lower half in front, and that order alone
        // makes the ring seem to go round. The body must draw itself about the local origin, where
        // the ring is centred.
        Half(PI);
        body();
        Half(0);
    }

    private static void Spyglass(Point eye, double scale) =>
        Place(
            eye,
            () =>
            {
                // Sections run outward from the eyepiece at 0, and each starts before the last one
                // ends: 0 to 26, 22 to 62, 56 to 122 and 116 to 130. The overlap of 4 to 6 hides
                // the joints, and the lens at 131 caps the far end.
                foreach (
                    var (x, length, half, paint) in new[]
                    {
                        (0, 26, 8, Gold),
                        (22, 40, 14, Moonstone),
                        (56, 66, 20, Midnight),
                        (116, 14, 24, Gold),
                    }
                )
                    Solid(Slab(x, -half, length, half * 2, 5), paint.Lighted(0, 2), paint);
                Solid(Oval((131, 0), 8, 22), Blue.Ball, Gold);
                Stars((86, 0), 18, 8, 4);
            },
            scale,
            -30
        );

    private static void Crescent(Point at, double radius) =>
        Place(
            at,
            () =>
            {
                // The horns are 90 degrees apart, so the opening faces -17 degrees, to the right
                // and slightly up.
                var (from, to) = (Around(radius, -62), Around(radius, 28));
                // The outer arc goes the long way round, 270 degrees through the left, and the
                // inner one comes back on a smaller circle. That circle must be at least .707 of
                // the radius to span the horns, or SVG enlarges it. At .74 it just does, and a
                // larger factor up to 1 thins the moon.
                Solid(
                    $"M{from}A{radius},{radius} 0 1 0 {to}A{radius * .74:0.#},{radius * .74:0.#} 0 1 1 {from}Z",
                    Gold.Ball,
                    Gold
                );
                foreach (var angle in new[] { 110, 150, 190 })
                    Fill(Oval(Around(radius * .8, angle), radius * .07, radius * .07), Gold.Shade, .5);
            }
        );

    public static void Moon(Point at, double radius)
    {
        Ball(at, radius, Moonstone);
        // Crater positions and sizes are fractions of the radius, so the pattern is the same on a
        // moon of 46 and one of 21. The furthest edge lies at about .69, well within the disc.
        foreach (var (x, y, size) in new[] { (.35, -.3, .2), (-.2, .35, .26), (.48, .3, .12) })
            Inlay(
                Oval(at + new Point(x, y) * radius, size * radius, size * radius * .9),
                Moonstone.Lighted(-.7, -.8),
                Moonstone.Shade,
                1.2
            );
    }

    public static void Stars(Point at, double rx, double ry, int count)
    {
        // Ring supplies the spots within the given extent, while the stars keep a size of about
        // 5.5 however large that is. Only the scale varies a little from star to star, so a wider
        // area needs a higher count to look as full.
        foreach (var spot in Ring(at, rx, ry, count, .35))
            Place(spot, () => Fill(Polygon(Spikes(4, 5.5, 1.9)), Gold.Lit), 1 + Jitter(.35));
    }

    private static Drum Plinth(double radius)
    {
        var plinth = new Drum((0, 10), radius, radius - 3, 12).Draw(Moonstone, Stones);
        // The inlay is 12 smaller than the base radius and the top is 3 smaller, which leaves a
        // stone border of 9. For a radius of 66 the top is 63 and the inlay 54. Storeys stacked on
        // the returned drum are painted over it.
        Inlay(Oval(plinth.Top, radius - 12, (radius - 12) * Squash), Midnight.Lighted(.1), Gold.Mid, 2.4);
        return plinth;
    }
}
