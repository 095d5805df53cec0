/*
 * Describes the fox tailor, with a spool in one hand and scissors in the other. The fur colour is
 * repeated as a literal in the tail and ears, so a new one must be set in all three places. For
 * the ears and the scissors one half is written out and Pair adds the other.
 */
using static Bramblewood.Content.Art.Brush;
using static Bramblewood.Content.Art.Palette;
using static Bramblewood.Content.Art.Shape;
using static Bramblewood.Content.Art.Trim;

namespace Bramblewood.Content.Art;

public static partial class Folk
{
    /// <summary>
    /// The tail's cream patch goes on to y -90 though the outline's highest point is -68, so the
    /// tip is covered in full; the jagged lower edge is what shapes the marking.
    /// </summary>
    public static Figure Fox =>
        new(
            "Hemmy",
            "fox tailor",
            0xF5822E,
            new Build(15, 19, 58, 42, 12, .94),
            new(Tilt: -6, Lift: 2),
            new Face(0xF2B02E, EyeY: -2, EyeGap: 18, MouthY: 24),
            Skull: Sym("0,-36 27,-29 41,-6! 57,5! 49,10! 54,17! 28,30 0,38").Move(2, 0),
            Paws: 0x7A4535,
            Tail: () =>
                Solid(
                    "4,6 -26,18 -58,4 -72,-28 -62,-68! -48,-50 -28,-32 -16,-12",
                    0xF5822E,
                    () => Patch("-80,-18! -66,-28! -61,-19! -54,-33! -45,-27! -43,-40! -28,-42! -60,-90!", Cream)
                ),
            Ears: () =>
                Pair(
                    1,
                    () =>
                        Solid(
                            "10,-32! 24,-58 45,-76! 50,-46 38,-14!",
                            0xF5822E,
                            () =>
                            {
                                Patch("21,-28! 40,-58! 41,-38 35,-20!", Cream);
                                // Reaches y -84 where the ear's highest point is -76, again so
                                // that the whole tip is coloured.
                                Patch("18,-62! 54,-54! 48,-84!", 0x7A4535);
                            }
                        )
                ),
            Markings: () => Patch(Sym("0,8 12,12 30,7 62,0! 40,44 0,48").Move(8, 0), Cream),
            Features: () => Nose(14),
            Outfit: new(
                0x8B4FC9,
                White,
                0x5E4A86,
                Bark,
                Pattern: () =>
                {
                    Patch("-9,0! 14,0! 3,28!", White);
                    // Starts at 3,28, the lower tip of the white patch, and forks at 3,50 to form
                    // the hem; if the patch moves, this must move with it.
                    Line("3,28 3,50! -8,62|3,50 14,62", Violet.Mid.Edge);
                    Buttons("7,33 7,41 7,49", Gold, 2.1);
                },
                Collar: () =>
                {
                    Rod("-11,2 -12,24 -9,50", Gold, 4.5);
                    Stitch("-12,4 -13,24 -10,50", Ink);
                    Bow(4, 10, Teal, .8);
                },
                OffHand: () =>
                {
                    Solid(Box(0, 13, 16, 19), Berry, () => Stripes(Rose, 4, 1));
                    // The rim starts at y 21.5 and the thread ends at 22.5, so they overlap by 1
                    // and leave no gap.
                    Solid(Box(0, 24, 22, 5, 2), Wood);
                },
                Prop: () =>
                    At(
                        7,
                        -12,
                        () =>
                            Pair(
                                0,
                                () =>
                                {
                                    Solid("-4,6! -2,-16 15,-44! 11,-18 3,4!", Steel);
                                    Rod("0,2 7,9 15,14 12,23 4,20 3,8", Gold, 3);
                                    // The rivet is at x 0, the axis of Pair, so both halves put it
                                    // in the same spot.
                                    Buttons("0,-2", Gold);
                                }
                            ),
                        26
                    )
            )
        );
}
