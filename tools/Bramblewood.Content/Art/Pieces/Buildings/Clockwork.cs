/*
 * Paints the riveted-copper family: ten chained pieces and one large citadel, which Sprites hands
 * over as delegates. Each painter lays a shadow and then works roughly from back to front, because
 * later shapes cover earlier ones. The helpers towards the end draw the parts the pieces are
 * assembled from, such as cogs, dials, tanks and chimneys, while Rivets is the plate pattern
 * passed to Draw for metal walls. Points and path strings use screen coordinates, where y shrinks
 * upwards; Iso turns ground x, y and height into such a point.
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

/// <summary>The clockwork family is riveted and busy: copper drums, brass cogs, pipes and green domes.</summary>
public sealed class Clockwork : IArtFamily
{
    /// <summary>
    /// The four colours run from lightest to darkest; keep that order, since shapes take their lit,
    /// shaded and outline tones from the same paint.
    /// </summary>
    public static readonly Paint Copper = new(0xFFBE8A, 0xE07F48, 0xA9502F, 0x642A1E);
    public static readonly Paint Patina = new(0xA8EBDA, 0x5BBDB2, 0x358690, 0x1F4A5A);

    /// <summary>
    /// Chain receives the painters in order for the pattern I{0}, so moving one changes the name it
    /// is drawn under. With comes last, so the citadel gets purple variants too.
    /// </summary>
    public IEnumerable<SpriteRecipe> Sprites() =>
        Chain("I{0}", Bolts, Cogs, Valve, WindUpBird, Boiler, SteamCart, Workshop, Foundry, ClockTower, AirshipDock)
            .Append(LargePiece("IM", Citadel))
            .With(Variants.Purple);

    private static void Bolts()
    {
        Shadow(70);
        Nut((-14, -4), 36, 18, Copper);
        // The shank starts at y -22, which is the nut's foot at -4 raised by its height of 18.
        var shank = new Drum((-14, -22), 14, 14, 42).Draw(Steel);
        // Each thread drops a further .1 of the shank's height as it crosses, which makes it
        // slant: the first runs from .12 to .22, the last from .80 to .90.
        foreach (var i in Times(5))
            Stroke(Line(Trace(u => shank.Side(u, .12 + i * .17 + u * .1))), Steel.Line, 1.8);
        // Nut returns the centre of its top face, here (38, 6), and the dark hole is set there.
        Inlay(Oval(Nut((38, 20), 25, 14, Gold), 11, 6), Gold.Tone(-1.6), Gold.Line);
    }

    private static void Cogs()
    {
        Shadow(84);
        Cog((-18, -42), 52, Copper);
        Cog((46, -14), 32, Gold);
        Cog((-40, 6), 21, Patina);
    }

    private static void Valve()
    {
        Shadow(92);
        foreach (var foot in new Point[] { (-46, -2), (46, 14) })
            new Drum(foot, 26, 26, 9).Draw(Iron);
        Rod("M-46,-18V-56Q-46,-80 -20,-76L22,-70Q46,-66 46,-40V-4", 28, Copper);
        Rod("M-62,-34H-30M30,-20H62", 7, Gold);
        Rod("M-22,-92V-108", 7, Gold);
        Dial((-22, -122), 21);
        // Rim and cross spokes form one path so that they share a single outline; the hub ball
        // then hides the crossing.
        Rod(Oval((22, -56), 21, 22) + "M22,-78V-34M1,-56H43", 5.5, Red);
        Ball((22, -56), 6, Gold);
    }

    private static void WindUpBird()
    {
        Shadow(96);
        var box = new Drum((0, 12), 60, 56, 26).Draw(Patina, Rivets);
        box.Hoop(0, Gold, 5);
        Rod("M-6,-16V-44M14,-14V-44", 4, Gold);
        Rod("M-16,-96-36,-126", 6, Gold);
        Rod(Oval((-52, -127), 10, 10) + Oval((-31, -143), 10, 10), 5, Gold);
        // Three feathers fan out in steps of 22 degrees and are drawn before the body, which
        // covers their roots.
        foreach (var turn in new[] { -100, -78, -56 })
            Blade((-30, -70), 52, turn, Patina);
        Solid(Oval((2, -72), 44, 34), Copper.Ball, Copper);
        // The beak's base at x 54 lies inside the head, which reaches x 60 and is drawn next, so
        // no seam shows.
        Solid("M54,-118 82,-108 54,-99Z", Gold.Lighted(.4), Gold);
        Ball((34, -110), 26, Copper);
        Ball((42, -114), 7, Iron);
        Cog((-4, -70), 21, Gold);
    }

    private static void Boiler()
    {
        Shadow(106);
        Rod("M30,-50H66Q78,-50 78,-62V-140", 15, Iron);
        Solid("M64,-150H92L88,-134H68Z", Gold.Round, Gold);
        Steam((78, -154), .8);
        // Draw hands back the shape it drew, so tank ends up as the copper storey and not the iron
        // base; the dome, hoop and firebox below are all measured from it.
        var tank = new Drum((-8, 16), 62, 56, 14).Draw(Iron).Storey(54, 54, 84).Draw(Copper, Rivets);
        Ball(Dome(tank.Top, 54, 46, Copper).Up(4), 9, Gold);
        tank.Hoop(0, Gold, 7);
        tank.Facing(.45, 6).Draw(0, 0, () => Firebox(1));
        Dial((-32, -66), 14);
        Cog((64, 22), 20, Gold);
    }

    private static void SteamCart()
    {
        Shadow(118);
        // The chassis starts at height 14 and is 12 tall, so the cab stands at 26; change them
        // together.
        var chassis = new Block(0, 0, 14, 70, 26, 12).Draw(Iron);
        var cab = new Block(-44, 0, 26, 24, 26, 66).Draw(Patina, Rivets);
        cab.Left.Draw(0, 30, () => LitArch(default, 12, 24, Gold));
        cab.Storey(8, 6).Draw(Red);
        Rod(Line(Iso(-8, 0, 54), Iso(42, 0, 54)), 54, Copper);
        // A wall of no size serves only as a slanted drawing plane: its direction Iso(0, -1) turns
        // the round boiler end and porthole to face along the cart.
        new Wall(Iso(56, 0, 54), Iso(0, -1), 0, 0, 0).Draw(
            0,
            0,
            () =>
            {
                Solid(Oval(default, 19, 25), Iron.Ball, Iron);
                Porthole(default, 9, Gold);
            }
        );
        var funnel = new Drum(Iso(34, 0, 78), 9, 19, 40).Draw(Iron);
        funnel.Hoop(0, Gold, 6);
        Steam(funnel.Top);
        Dome(Iso(2, 0, 80), 12, 16, Gold);
        // The wheels go on the chassis's long side last, so they overlap the body.
        chassis
            .Left.Draw(-40, 10, () => Cog(default, 29, Red))
            .Draw(12, 2, () => Cog(default, 19, Gold))
            .Draw(52, 2, () => Cog(default, 19, Gold));
    }

    private static void Workshop()
    {
        Shadow(122);
        Cog((-58, -112), 46, Gold);
        Stack((52, -40), 128);
        var walls = new Block(0, 0, 0, 46, 46, 68).Draw(Copper, Rivets);
        walls.Left.Door(0, Patina, 1.35);
        walls.Right.Draw(-20, 28, () => Porthole(default, 11, Gold)).Draw(20, 28, () => Porthole(default, 11, Gold));
        // Gable returns the gable's own face, on which the cog is then centred.
        walls.Gable(56, Patina, Copper, facingLeft: true).Draw(0, 17, () => Cog(default, 14, Gold));
        Rod("M76,-26H98Q106,-26 106,-16V12", 9, Gold);
    }

    private static void Foundry()
    {
        Shadow(128);
        Stack((-78, -18), 150);
        Stack((-46, -34), 164);
        var hall = new Drum((8, 8), 76, 72, 26).Draw(Slate, Stones).Storey(70, 70, 58).Draw(Copper, Rivets);
        // Dome returns its tip; lowering it by 8 sinks the crown's foot into the dome so that it
        // does not seem to float.
        var crown = new Drum(Dome(hall.Top, 70, 66, Patina, 7, Gold).Up(-8), 16, 16, 20).Draw(Gold);
        Dome(crown.Top, 18, 18, Patina);
        hall.Hoop(0, Gold, 7);
        hall.Facing(.45, -26).Draw(0, 0, () => Firebox(1.6));
        hall.Facing(.17, 28).Draw(0, 0, () => Porthole(default, 10, Gold));
        // One unit along this plane moves .8 right and .3 up, which foreshortens the cog as if it
        // were mounted on the hall's flank.
        Flatten(() => new Wall((88, -16), (.8, -.3), 0, 0, 0).Draw(0, 0, () => Cog(default, 50, Gold)));
    }

    private static void ClockTower()
    {
        Shadow(124);
        Cog((-62, -74), 40, Gold);
        Cog((62, -52), 34, Copper);
        var foot = new Block(0, 0, 0, 44, 44, 40).Draw(Slate, Stones);
        foot.Left.Door(0, Patina, 1);
        // The shaft is passed undrawn, because Belfry paints it. Set in by 14 from a foot of
        // half-width 44, it is 30 wide each way, like the one in Citadel.
        Belfry(foot.Storey(66, -14));
        Tank((84, 22), 22, 36);
    }

    private static void AirshipDock()
    {
        Shadow(130);
        var shed = new Block(-6, 6, 0, 52, 44, 46).Draw(Copper, Rivets);
        shed.Left.Door(0, Patina, 1.1)
            .Draw(-34, 22, () => Porthole(default, 8, Gold))
            .Draw(34, 22, () => Porthole(default, 8, Gold));
        shed.Storey(7, 5).Draw(Patina);
        Flatten(() => Tank((86, 18), 28, 76));
        Rod("M-84,-50-76,-130-62,-50M-81,-76H-66M-79,-100H-71", 4, Gold);
        Flatten(() => Airship((0, -166)));
    }

    /// <summary>
    /// Order matters most here: cogs and chimney behind, then the works, the belfry on its roof,
    /// the side tanks, the gate and the front tank, with the airship over everything.
    /// </summary>
    private static void Citadel()
    {
        Shadow(250);
        Cog((-108, -236), 78, Gold);
        Cog((112, -206), 62, Copper);
        Stack((150, -60), 230);
        var works = new Block(0, 0, 0, 98, 98, 44).Draw(Slate, Stones).Storey(72, -6).Draw(Copper, Rivets);
        foreach (var x in new[] { -44, 0, 44 })
            works.Right.Draw(x, 34, () => Porthole(default, 14, Gold));
        works.Storey(9, 6).Draw(Patina);
        // The belfry is built at the origin and then placed, so the scale of 1.4 enlarges it
        // without shifting its foot.
        Flatten(() => Place(Iso(-8, -8, 122), () => Belfry(new Block(0, 0, 0, 30, 30, 62)), 1.4));
        Flatten(() => Tank(Iso(-94, 94), 46, 140));
        Flatten(() => Tank(Iso(94, -94), 46, 140));
        Flatten(() =>
        {
            // The gate reaches from y 90 to 118 while the lower works end at 98, so its back is
            // buried in the wall and no gap can show.
            var gate = new Block(0, 104, 0, 38, 14, 96).Draw(Copper, Rivets);
            gate.Left.Door(0, Patina, 1.9);
            gate.Gable(46, Patina, Copper, facingLeft: true).Draw(0, 6, () => Cog(default, 19, Gold));
        });
        Flatten(() => Tank(Iso(92, 92), 38, 84));
        Rod("M40,66 140,10V40", 11, Gold);
        // Drawn at the origin inside Place, so that halving its size does not also halve its
        // distance from the centre.
        Flatten(() => Place((-168, -330), () => Airship(default), .5));
    }

    /// <summary>
    /// Takes a shaft that has not been drawn yet and stacks ledge, clock storey, cap and dome on
    /// it, each measured from the one below; a change to the shaft therefore carries the whole top
    /// along.
    /// </summary>
    private static void Belfry(Block shaft)
    {
        shaft.Draw(Copper, Rivets);
        foreach (var wall in new[] { shaft.Left, shaft.Right })
            wall.Draw(0, 14, () => LitArch(default, 7, 28, Gold));
        var head = shaft.Storey(6, 9).Draw(Gold).Storey(58, -3).Draw(Patina);
        head.Left.Draw(0, 26, () => Dial(default, 22));
        head.Right.Draw(0, 26, () => Dial(default, 22));
        var cap = head.Storey(6, 4).Draw(Gold);
        Pennant(Dome(cap.Lid(.5, .5), 44, 50, Copper, 5, Gold), Patina);
    }

    private static void Airship(Point at) =>
        Place(
            at,
            () =>
            {
                Solid("M-70,0-116,-40-106,0-116,40Z", Patina.Lighted(.2, 1), Patina);
                // The ropes run from y 30, inside the envelope, to 62, just below the gondola's
                // rim at 60. Gondola and envelope are drawn later and hide both ends.
                Stroke("M-30,30-24,62M36,30 30,62M2,30V62", Iron.Line, 2.4);
                Solid("M-36,60H46Q36,86 6,86Q-30,86 -36,60Z", Wood.Lighted(.2, 1.2), Wood);
                Rod("M-38,60H48", 4, Gold);
                Solid(Oval(default, 98, 48), Ivory.Ball, Ivory);
                Inlay("M-98,0Q0,-42 98,0Q0,42 -98,0Z", Red.Lighted(.1, 1.2), Red.Line);
                Stroke("M-50,-41Q-36,0 -50,41M40,-44Q58,0 40,44", Copper.Shade, 3);
                Cog((2, 0), 17, Gold);
                Ball((99, 0), 8, Gold);
            },
            turn: -5
        );

    /// <summary>
    /// Dome, knob and porthole grow with the radius, and the porthole's place with the height, so
    /// one recipe serves small and tall tanks. The hoop follows the dome to cover the joint.
    /// </summary>
    private static void Tank(Point foot, double radius, double height)
    {
        var tank = new Drum(foot, radius, radius, height).Draw(Copper, Rivets);
        Ball(Dome(tank.Top, radius, radius * 1.05, Patina, 4).Up(2), radius / 6, Gold);
        tank.Hoop(0, Gold, 5);
        tank.Facing(.42, height * .55).Draw(0, 0, () => Porthole(default, radius * .3, Gold));
    }

    private static void Stack(Point foot, double height)
    {
        var stack = new Drum(foot, 16, 12, height).Draw(Iron);
        stack.Hoop(.25, Gold, 5);
        // The flared collar is 12 tall; its dark inner oval makes the mouth look hollow, and the
        // steam starts 2 above it, at 14 over the shaft.
        Fill(Oval(stack.Storey(12, 18, 12).Draw(Copper).Top, 12, 6), Iron.Line);
        Steam(stack.Top.Up(14), .8);
    }

    /// <summary>
    /// Draws around the origin with its sill at y 0, so callers must first choose a plane and a
    /// spot, as Boiler and Foundry do with Facing.
    /// </summary>
    private static void Firebox(double scale) =>
        Resize(
            scale,
            () =>
            {
                Inlay(Arch(22, 40), Iron.Lighted(0), Iron.Line);
                Inlay(Arch(16, 34), Fills.Vertical(Red.Mid, Amber.Mid, Gold.Lit), Iron.Line);
                Stroke("M-8,-31V0M0,-34V0M8,-31V0", Iron.Shade, 2.6);
            }
        );

    /// <summary>
    /// The design is drawn for a radius of 20 and scaled by radius / 20, but its rim lies at 23, so
    /// a dial of 22 really reaches 25.3.
    /// </summary>
    private static void Dial(Point at, double radius) =>
        Place(
            at,
            () =>
            {
                Solid(Oval(default, 23, 23), Gold.Ball, Gold);
                Inlay(Oval(default, 18, 18), Paper.Lighted(.6), Gold.Line, 1.2);
                Stroke(string.Concat(Times(12).Select(i => Line(Around(13.5, i * 30), Around(16, i * 30)))), Ink, 1.3);
                Stroke("M-7,-6 0,0 8,-10", Red.Line, 2.6);
            },
            radius / 20
        );

    /// <summary>
    /// Draws a gear centred on the given point; a darker copy behind it, shifted by a tenth of the
    /// radius right and half that down, gives it thickness.
    /// </summary>
    private static void Cog(Point at, double radius, Paint paint)
    {
        // Bigger gears get more teeth, with the fraction cut off: radius 17 gives 7, 52 gives 11
        // and 78 gives 14.
        var teeth = (int)(6 + radius / 9);
        // Four points make one tooth: two at full radius, two at .78 of it. Angles are in degrees,
        // and 90.0 keeps the division from truncating.
        var rim = Times(teeth * 4).Select(i => Around(i % 4 < 2 ? radius : radius * .78, i * 90.0 / teeth)).ToArray();
        Place(at + new Point(.1, .05) * radius, () => Solid(Rounded(2.5, rim), paint.Tone(-1.1), paint));
        Place(
            at,
            () =>
            {
                Solid(Rounded(2.5, rim), paint.Ball, paint);
                Inlay(Oval(default, radius * .56, radius * .56), paint.Tone(-1.3), paint.Line, 1.3);
                // Five spokes, 72 degrees apart, cross the dark dish; the steel hub drawn next
                // covers the point where they meet.
                Stroke(
                    string.Concat(Times(5).Select(i => Line(default, Around(radius * .56, i * 72 + 20)))),
                    paint.Tone(.4),
                    radius * .17
                );
                Inlay(Oval(default, radius * .22, radius * .22), Steel.Ball, paint.Line, 1.3);
            }
        );
    }

    /// <summary>
    /// Draws a six-sided prism and returns the centre of its top, so that a caller can set
    /// something on it.
    /// </summary>
    private static Point Nut(Point foot, double radius, double height, Paint paint)
    {
        var corners = Times(6).Select(i => foot + Polar(i * Tau / 6, radius, radius * Squash)).ToArray();
        // Only the three sides facing the viewer are drawn, between 0 and 180 degrees, lit -.9,
        // -.2 and .5 from first to last; the lid at .9 is the brightest.
        foreach (var i in Times(3))
            Solid(
                Polygon(corners[i], corners[i + 1], corners[i + 1].Up(height), corners[i].Up(height)),
                paint.Lighted(i * .7 - .9),
                paint
            );
        Solid(Polygon(corners.Select(corner => corner.Up(height))), paint.Lighted(.9), paint);
        return foot.Up(height);
    }

    /// <summary>
    /// Covers a surface with riveted plates. Because it works in fractions from 0 to 1 and asks the
    /// surface for points, the same pattern bends round drums and lies flat on blocks.
    /// </summary>
    private static void Rivets(Surface surface, Paint paint, Func<double, double> light)
    {
        // The lower edge sets the columns, about 28 units each, and the middle height sets the
        // rows, about 30 each. An edge of 92 gives 3 columns; the minimums keep a tiny surface
        // from going bare.
        var columns = Max(2, (int)((surface(1, 1) - surface(0, 1)).Length / 28));
        var rows = Max(1, (int)((surface(.5, 1) - surface(.5, 0)).Length / 30));
        foreach (var (column, row) in Times(columns).SelectMany(column => Times(rows).Select(row => (column, row))))
        {
            Point Plate(double u, double v) => surface((column + u) / columns, (row + v) / rows);
            // Light is read at the column's centre, so shading follows the curve, and the jitter
            // keeps neighbouring plates from looking identical.
            var tone = light((column + .5) / columns) + Jitter(.22);
            Inlay(Patch(Plate), paint.Lighted(tone, .7), paint.Tone(-1.4), 1.2);
            foreach (var (u, v) in new[] { (.18, .18), (.82, .18), (.18, .82), (.82, .82) })
                Inlay(Oval(Plate(u, v), 1.7, 1.7), paint.Tone(tone + .9), paint.Tone(-1.2), .7);
        }
    }
}
