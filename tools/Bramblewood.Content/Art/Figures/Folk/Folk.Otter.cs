/*
 * Describes the otter sailor, dressed largely by painting over the cloth. Pattern works in layers:
 * stripes first, then a navy block that matches the trousers, then a belt across its top edge. One
 * hand is on the hip and OffHand is left out, so the paddle is the one thing held. Hat and paddle
 * are laid out upright and then turned by At.
 */
using static Bramblewood.Content.Art.Brush;
using static Bramblewood.Content.Art.Palette;
using static Bramblewood.Content.Art.Shape;
using static Bramblewood.Content.Art.Trim;

namespace Bramblewood.Content.Art;

public static partial class Folk
{
    /// <summary>
    /// The tail's four widths go with its four points, tapering from 26 at the root to 5 at the
    /// tip.
    /// </summary>
    public static Figure Otter =>
        new(
            "Skerry",
            "otter sailor",
            0xAE7044,
            new Build(18, 26, 84, 20, 14),
            new(Tilt: -7, HandOnHip: true),
            new Face(0x3FA6D8, EyeY: -1, EyeGap: 21, EyeSize: .92),
            Skull: Sym("0,-31 32,-25 48,2 41,27 0,39").Move(2, 0),
            Tail: () => Solid(Tube("4,0 -22,14 -48,8 -61,-16", 26, 22, 15, 5), 0xAE7044),
            Ears: () => RoundEars(46, -13, 8.5, 0xAE7044, Bark.Mid.Shade),
            Markings: () => Patch(Sym("0,5 18,11 54,10! 36,44 0,46").Move(8, 0), 0xFBE3BC),
            Features: () =>
            {
                Nose(12, 1.25);
                Whiskers(17, Bark.Mid.Edge);
                Dots("-4,17 -8,20 21,17 25,20", Bark, .9);
            },
            Outfit: new(
                White,
                White,
                Navy,
                Navy,
                Pattern: () =>
                {
                    Stripes(Ocean, 12, 5.5);
                    Patch(Box(0, 84, 70, 36), Navy);
                    // Runs across the top edge of the navy block, which is at y 66 (centre 84 less
                    // half of 36); if the block moves, the belt must follow.
                    Rod("-30,63 3,68 30,63", Parchment, 3.5);
                },
                Collar: () =>
                {
                    Pair(2, () => Solid("0,0! 24,0! 28,15! 0,20!", Navy));
                    Kerchief(Red);
                },
                Hat: () =>
                    At(
                        -8,
                        -28,
                        () =>
                        {
                            Berries("0,-27", Red, 6.5);
                            Solid(Oval(0, -13, 35, 12), White);
                            Solid("-25,-7! 0,-9 25,-7! 25,4! 0,2 -25,4!", Navy, () => Flat(Star(4, -3, 4.5, 4.5, 5, .5), Gold));
                        },
                        -12
                    ),
                Prop: () =>
                    At(
                        0,
                        0,
                        () =>
                        {
                            Rod("0,64 0,-70", Wood, 5);
                            // The blade starts at y -62 and the pole reaches -70, so the 8 units
                            // of overlap hide the pole's end.
                            Solid(
                                Sym("0,-128 11,-122 12,-88 3,-62! 0,-62!"),
                                Wood,
                                () =>
                                {
                                    // The bands run to x 14 and the blade's points to 12, so the
                                    // colour reaches both edges.
                                    Line("-14,-110 14,-110", Red, 8);
                                    Line("-14,-101 14,-101", Cream, 4);
                                }
                            );
                        },
                        7
                    )
            )
        );
}
