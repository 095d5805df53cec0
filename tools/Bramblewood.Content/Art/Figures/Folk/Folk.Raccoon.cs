/*
 * Describes the raccoon as a Figure whose callbacks Rig runs while it assembles the body and head.
 * Within a callback the later shape covers the earlier one, which is how the mask, goggles and
 * backpack are layered. The outfit's callbacks draw from the neck, the hand or the head, depending
 * on the part they belong to.
 */
using static Bramblewood.Content.Art.Brush;
using static Bramblewood.Content.Art.Palette;
using static Bramblewood.Content.Art.Shape;
using static Bramblewood.Content.Art.Trim;

namespace Bramblewood.Content.Art;

public static partial class Folk
{
    /// <summary>
    /// Paws replaces the fur colour on the hands only. In Prop, At with 0, 0 moves nothing and
    /// serves to tilt the wrench by 24 about the hand.
    /// </summary>
    public static Figure Raccoon =>
        new(
            "Cogsy",
            "raccoon tinker",
            0xA39FAE,
            new Build(19, 26, 56, 28, 14),
            new(Tilt: 6),
            new Face(0x4FD0B8, EyeY: 2, EyeGap: 20, EyeSize: .92, MouthY: 26, Brow: White),
            Skull: Sym("0,-36 30,-28 44,-6 58,14! 46,17! 48,25! 24,34 0,39").Move(2, 0),
            Paws: Soot,
            Tail: () =>
                Solid(
                    Tube("0,4 -26,14 -50,6 -62,-12", 14, 27, 30, 20),
                    0xA39FAE,
                    () => Line("-16,-6 -22,30|-34,-6 -44,28|-40,-12 -72,12|-50,-28 -78,-12", Soot, 8)
                ),
            Ears: () => EarPair("16,-30! 28,-49 43,-54! 48,-36 40,-14!", 0xDAD5DC, "25,-28! 40,-46! 39,-20!", Soot),
            Markings: () =>
            {
                Patch(Oval(7, 18, 58, 34), 0xF4EEE6);
                // The mask is mirrored about 6, the rig's Turn, so it follows the eyes at 6 - 20
                // and 6 + 20. It comes after the pale muzzle in order to cover its upper part.
                Pair(6, () => Patch("3,0 20,-13 38,-4 50,14! 24,17", Soot));
            },
            Features: () => Nose(16),
            Outfit: new(
                Teal,
                0xF2B13D,
                Bark,
                Soot,
                Back: () =>
                {
                    // The gear reaches x -35 and the pack starts at -47, so the pack, painted
                    // last, hides 12 units of the gear.
                    Solid(Scallop(-52, 16, 17, 17, 8, .72), Amber);
                    Buttons("-52,16", Steel, 6);
                    Solid(Box(-28, 30, 38, 40, 8), Wood);
                },
                Pattern: () =>
                {
                    Patch("-6,0! 14,0! 4,26!", 0xF2B13D);
                    Solid(Box(15, 30, 10, 10, 1), Red);
                    Belt(46, Bark);
                },
                Hat: () =>
                {
                    Rod("-36,-20 3,-29 41,-20", Bark, 5);
                    Pair(
                        5,
                        () =>
                        {
                            // The strap is already down, so the rims cover it. A lens of 7.5 on a
                            // disc of 12 leaves a rim of 4.5.
                            Solid(Disc(13, -30, 12), Amber);
                            Berries("13,-30", Sea, 7.5);
                        }
                    );
                },
                Prop: () =>
                    At(
                        0,
                        0,
                        () =>
                            Solid(
                                Sym("0,-41! 6,-43! 7,-58! 16,-44 5,-28! 5,14 0,19"),
                                Steel,
                                () => Line("0,-24 0,10", Steel.Mid.Shade, 2.5)
                            ),
                        24
                    )
            )
        );
}
