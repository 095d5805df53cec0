/*
 * Describes the boar cook, with snout, pan and spoon built from overlapping shapes. The snout
 * governs the layout of the face: it covers y 1 to 25, so the Face values put the eyes above it at
 * -7 and the mouth below it at 29. Nothing links these numbers, so moving the snout in Features
 * means changing them too.
 */
using static Bramblewood.Content.Art.Brush;
using static Bramblewood.Content.Art.Palette;
using static Bramblewood.Content.Art.Shape;
using static Bramblewood.Content.Art.Trim;

namespace Bramblewood.Content.Art;

public static partial class Folk
{
    public static Figure Boar =>
        new(
            "Tuskett",
            "boar cook",
            0xA8695A,
            new Build(30, 44, 70, 22, 19),
            new(Tilt: -3, Lift: 6),
            new Face(0xB0682C, EyeY: -7, EyeGap: 19, EyeSize: .88, MouthY: 29, MouthWidth: 13),
            Skull: Sym("0,-37 24,-31 40,-6 49,20 28,38 0,42").Move(2, 0),
            Tail: () => Rod("0,0 -24,2 -33,-7 -26,-13 -24,-4 -38,4", 0xA8695A, 3),
            Mane: () => Solid("-16,-28! -25,-38 -29,-48! -16,-46! -20,-53 -21,-60! -4,-55! -5,-65! 17,-50 22,-28!", 0x74402F),
            Ears: () => EarPair("22,-28! 40,-44 64,-38! 54,-20 36,-10!", 0xA8695A, "33,-22! 44,-35 56,-34! 47,-22", Rose),
            Features: () =>
            {
                Pair(8, () => Solid("15,31! 29,25 32,6! 24,18 15,22!", White));
                Solid(
                    Oval(10, 13, 17, 12),
                    0xF7A199,
                    () =>
                    {
                        // The nostrils fall at 11 plus and minus 6, so at x 5 and 17, inside a
                        // snout that spans -7 to 27.
                        Pair(11, () => Flat(Oval(6, 13, 2.8, 4.4), Ink));
                        Shine("0,7 6,4.5", 2);
                    }
                );
            },
            Outfit: new(
                White,
                White,
                Soot,
                Bark,
                Pattern: () =>
                {
                    Buttons("-6,26 16,26 -7,37 18,37", Red);
                    // The cloth is 100 wide against a belly of 88 (twice the half-width 44), so it
                    // reaches past both sides of the body.
                    Solid("-50,44! 3,48 50,44! 50,90! -50,90!", Red, () => Plaid(White, 11, 5));
                },
                Collar: () => Kerchief(Leaf),
                OffHand: () =>
                {
                    // The handle ends at y 14 and the pan starts at 9, so drawing the pan second
                    // hides the joint.
                    Rod("0,-6 -2,14", Bark, 4);
                    Solid(Disc(-3, 24, 15), 0xE08A4A, () => Solid(Disc(-3, 24, 10), 0xC06A34));
                },
                Prop: () =>
                    At(
                        0,
                        0,
                        () =>
                        {
                            Rod("0,20 0,-44", Wood, 5);
                            Solid(Oval(0, -57, 14, 19), Wood, () => Patch(Oval(1, -58, 9, 13), Bark));
                        },
                        6
                    )
            )
        );
}
