/*
 * Describes the badger smith as a Figure: plain values for the body and face, and drawing actions
 * for the rest. Reading Badger runs none of those actions; it stores them for the code that draws
 * the figure. Inside an action, later calls paint over earlier ones, so details come after what
 * they sit on.
 */
using static Bramblewood.Content.Art.Brush;
using static Bramblewood.Content.Art.Palette;
using static Bramblewood.Content.Art.Shape;
using static Bramblewood.Content.Art.Trim;

namespace Bramblewood.Content.Art;

public static partial class Folk
{
    /// <summary>
    /// The pale stripe of the face is the fur itself, left bare between the two Soot patches that
    /// Markings makes.
    /// </summary>
    public static Figure Badger =>
        new(
            "Clinker",
            "badger smith",
            0xF4EEE6,
            new Build(41, 37, 78, 28, 22),
            new(Tilt: 0),
            new Face(0xD08A36, EyeY: -3, EyeSize: .88, MouthY: 27, Brow: White),
            Skull: Sym("0,-38 28,-32 43,-8 45,16 22,33 0,42").Move(2, 0),
            Paws: Soot,
            Mane: () => Solid(Scallop(1, 6, 56, 35, 14, .9), 0x8C8798),
            Ears: () => RoundEars(35, -30, 12, White, Soot),
            Markings: () => Pair(6, () => Patch("8,-46! 36,-40! 35,-8 25,11 9,17! 7,-8", Soot)),
            Features: () => Nose(16, 1.25),
            Outfit: new(
                0xC8452F,
                0x8C8798,
                Soot,
                Bark,
                Front: () =>
                {
                    Apron(33, 86, 0xA5632F);
                    Rod("-36,43 3,46 37,43", Bark.Mid.Shade, 3);
                    Buttons("-20,45 26,45", Steel);
                },
                OffHand: () =>
                    At(
                        0,
                        0,
                        () =>
                        {
                            Rod("0,-8 0,26", Wood, 5);
                            Solid(Box(0, 29, 32, 17), 0x8494A8);
                        },
                        8
                    ),
                Prop: () =>
                {
                    // Both strokes pass through 3,-16, which forms the pivot; the jaws end at y
                    // -42, where they meet the horseshoe's lowest point at -44.
                    Rod("-4,18 3,-16 11,-28 6,-42|5,18 3,-16 -3,-28 3,-42", 0x8494A8, 3);
                    // Comes before the horseshoe so that the light lies behind the iron.
                    Glow(Disc(5, -56, 30), Gold, .6);
                    Rod("-3,-71 -8,-57 5,-44 18,-57 13,-71", 0xFF8A2A, 7);
                    Dots("-6,-61 -3,-50 13,-50 16,-61", Cream, 1.2);
                }
            )
        );
}
