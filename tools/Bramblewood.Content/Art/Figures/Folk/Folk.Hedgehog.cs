/*
 * Describes the hedgehog baker and draws its spines. Tail and Mane both call Quills, which repeats
 * one spine shape over a fan of angles; the tail uses half the fan at .74 scale, and the head the
 * whole of it. The brown of the shorter spines is repeated in the forehead patch, so the two
 * should be recoloured together.
 */
using static Bramblewood.Content.Art.Brush;
using static Bramblewood.Content.Art.Palette;
using static Bramblewood.Content.Art.Shape;
using static Bramblewood.Content.Art.Trim;

namespace Bramblewood.Content.Art;

public static partial class Folk
{
    public static Figure Hedgehog =>
        new(
            "Bunty",
            "hedgehog baker",
            0xF9D5A0,
            new Build(24, 35, 60, 20),
            new(Tilt: -6, HandOnHip: true),
            new Face(0xB0682C, EyeY: 2, MouthY: 25, Lashes: true),
            Skull: Sym("0,-38 30,-29 43,-2 44,17 27,34 0,40").Move(2, 0),
            Tail: () => At(6, -22, () => Quills(-126, 0), scale: .74),
            Mane: () => At(-1, -1, () => Quills(-126, 126)),
            Ears: () => RoundEars(40, -24, 11, 0xF9D5A0, Rose),
            Markings: () =>
            {
                Glow(Oval(8, 22, 26, 20), White, .8);
                Patch("-48,-8! -18,-27 5,-17! 26,-27 50,-10! 0,-60", 0xB06E3E);
            },
            Features: () => Nose(15),
            Outfit: new(
                0xF58AA0,
                0xF58AA0,
                0xE9B985,
                Bark,
                Pattern: () => Plaid(White, 9, 4),
                Front: () => Apron(27, 62, White),
                Collar: () => Kerchief(Blue),
                Hat: () =>
                    At(
                        -4,
                        -36,
                        () =>
                        {
                            Solid(
                                Scallop(0, -27, 37, 24, 7, .82),
                                White,
                                () => Line("-12,-8 -15,-18 -14,-27|11,-8 15,-18 14,-27", Parchment.Shade, 1.8)
                            );
                            // The fold lines run down to y -8, and the band, which begins at -11
                            // or higher, hides their ends.
                            Solid("-24,-11! 0,-14 24,-11! 25,4! 0,1 -25,4!", White, () => Line("-25,-3 0,-6 25,-3", Blue, 3));
                        },
                        -9
                    ),
                Prop: () =>
                    At(
                        2,
                        0,
                        () =>
                            Solid(
                                Tube("0,10 0,-22 0,-54", 17, 25, 17),
                                Crust,
                                () => Scatter("0,-48 0,-33 0,-18", () => Solid("-8,4! -2,-3 8,-4! 2,3", Cream))
                            ),
                        17
                    )
            )
        );

    /// <summary>
    /// Draws a fan of spines around 0,0 between two angles in degrees, with the end included when a
    /// step lands on it. For -126 to 0 the dark row has 8 spines (-126, -108 and so on to 0) and
    /// the light row 7 (-117 to -9). If from is greater than to, nothing is drawn.
    /// </summary>
    private static void Quills(int from, int to)
    {
        // The dark row is drawn first at full size; the light one, at .86 and shifted by 9, half
        // the step of 18, falls in its gaps and lies on top.
        foreach (var (colour, reach, offset) in new (Colour, double, int)[] { (0x7E4529, 1, 0), (0xB06E3E, .86, 9) })
            for (var angle = from + offset; angle <= to; angle += 18)
                At(
                    0,
                    0,
                    () => Solid("0,-20! -12,-46 -3,-70! 12,-48", colour, () => Line("-2,-54 -3,-68", Parchment, 3, .6)),
                    angle,
                    reach
                );
    }
}
