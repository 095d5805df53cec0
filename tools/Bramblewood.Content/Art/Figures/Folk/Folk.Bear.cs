/*
 * Describes the bear beekeeper and draws the bees that go with it. The Bear property returns a new
 * Figure on each read, holding actions that run later. Hat and Prop both call the private Bee
 * method with their own points, so a change to Bee shows in both places.
 */
using static Bramblewood.Content.Art.Brush;
using static Bramblewood.Content.Art.Palette;
using static Bramblewood.Content.Art.Shape;
using static Bramblewood.Content.Art.Trim;

namespace Bramblewood.Content.Art;

public static partial class Folk
{
    public static Figure Bear =>
        new(
            "Mellow",
            "bear beekeeper",
            0x9F6038,
            new Build(35, 48, 88, 24, 23),
            new(Tilt: -3),
            new Face(0xC88A3A, EyeY: 0, EyeGap: 21, EyeSize: .9, MouthY: 26),
            Skull: Sym("0,-38 32,-30 46,-2 48,20 29,37 0,42").Move(1, 0),
            Ears: () => RoundEars(44, -18, 13, 0x9F6038, 0xE9B985),
            Markings: () =>
            {
                Patch(Oval(8, 22, 21, 17), 0xF3CF9E);
                // The hat is a separate action, so this shadow doesn't follow it: if the brim
                // moves, whose lower edge is at y -20, this -22 must move too.
                BrimShadow(-22);
            },
            Features: () => Nose(14, 1.35),
            Outfit: new(
                Cream,
                Cream,
                Cream,
                Amber,
                Pattern: () =>
                {
                    Line("5,0 6,92", Parchment.Shade, 2);
                    Belt(64, Amber);
                    Scatter("-19,38 -8,44 -19,50", () => Solid(Star(0, 0, 7, 7, 3, 1), Gold));
                    Buttons("12,24 13,37 13,50", Wood);
                },
                Hood: () =>
                    Group(
                        "opacity='.6'",
                        () => Solid("-56,-28! 58,-28! 60,16 36,42 -34,42 -58,16", White, () => Plaid(Wood, 5, .8))
                    ),
                Hat: () =>
                {
                    Solid(Oval(1, -32, 66, 12), 0xF5D06E, () => Stitch("-58,-33 0,-25 60,-33", Amber));
                    Solid("-31,-35! -24,-56 1,-63 26,-56 33,-35! 1,-30", 0xF5D06E, () => Line("-34,-41 1,-35 36,-41", Leaf, 7));
                    Bee(-70, -54);
                },
                Prop: () =>
                {
                    // The rings rise by 9 but are 12 high, so they overlap by 3. The width falls
                    // with the square of i (40, 37.6, 30.4, 18.4), which gives steep sides and a
                    // rounded top.
                    for (var i = 0; i < 4; i++)
                        Solid(Box(2, -13 - i * 9, 40 - i * i * 2.4, 12, 6), 0xF5B841);
                    // Drawn after the loop, or the rings would cover the doorway.
                    Flat(Oval(2, -15, 5, 5), Ink);
                    Bee(6, -66);
                }
            )
        );

    /// <summary>
    /// Draws one bee around x,y, tilted by -12 degrees; its own points are local, so callers choose
    /// just the place.
    /// </summary>
    private static void Bee(double x, double y) =>
        At(
            x,
            y,
            () =>
            {
                Pair(0, () => Solid(Oval(3, -7, 3.4, 5), 0xDFF4FF));
                Solid(
                    Oval(0, 0, 8, 6),
                    Gold,
                    () =>
                    {
                        Line("-4,-6 -4,6|1,-6 1,6", Ink, 2.2);
                        Dots("5,-1", Ink, 1);
                    }
                );
            },
            -12
        );
}
