/*
 * Describes the beaver, with its teeth, tail and mallet built from simple shapes. The tail and
 * mallet are laid out upright around 0,0, then placed and turned by At, which keeps their points
 * easy to edit. Some values are matched by hand: the dungarees repeat the Teal of the trousers,
 * and the brim shadow in Markings has to suit the height of the hat.
 */
using static Bramblewood.Content.Art.Brush;
using static Bramblewood.Content.Art.Palette;
using static Bramblewood.Content.Art.Shape;
using static Bramblewood.Content.Art.Trim;

namespace Bramblewood.Content.Art;

public static partial class Folk
{
    /// <summary>
    /// The tail is laid out straight up and turned by -56 degrees about 0,10, so its end at 0,-50
    /// lands near -41,-18. The inner At turns the plaid by 45 degrees to make diamond scales.
    /// </summary>
    public static Figure Beaver =>
        new(
            "Worker",
            "beaver",
            0xB5713A,
            new Build(24, 33, 60, 22, 17),
            new(Tilt: -6, HandOnHip: true),
            new Face(0x9A5A2A, EyeY: -1, EyeSize: .92, MouthY: 24, MouthWidth: 11),
            Skull: Sym("0,-37 29,-29 41,-4 47,18 29,36 0,41").Move(2, 0),
            Tail: () =>
                At(
                    0,
                    10,
                    () => Solid(Tube("0,0 0,-26 0,-50", 14, 32, 38), 0x7E4A32, () => At(0, 0, () => Plaid(Ink, 9, 1.6), 45)),
                    -56
                ),
            Ears: () => RoundEars(41, -19, 10, 0xB5713A, Bark.Mid.Shade),
            Markings: () =>
            {
                Patch(Oval(8, 27, 29, 19), 0xF3CF9E);
                BrimShadow(-25);
            },
            Features: () =>
            {
                Pair(
                    8,
                    () =>
                    {
                        // Points inside Pair count from its axis, here x 8. A tooth 6.8 wide and
                        // centred on 3.4 has its inner edge on that axis, so the two teeth meet.
                        Solid(Box(3.4, 27, 6.8, 13, 2), White);
                        // Drawn after the teeth so that the cheeks cover their tops.
                        Solid(Oval(8.5, 18, 10, 6.5), 0xFBE3BC);
                        Dots("9,18 13,16.5 13,20", Bark, .8);
                    }
                );
                Nose(11, 1.15);
            },
            Outfit: new(
                Red,
                Red,
                Teal,
                Bark,
                Pattern: () =>
                {
                    Plaid(Ink, 10, 3.5);
                    Dungarees(16, 40, Teal);
                },
                Hat: () =>
                {
                    Buttons("-2,-55", Amber, 4);
                    Solid(
                        "-37,-20! -37,-41 -4,-54 32,-45 40,-24! 2,-29",
                        0xF5B841,
                        () => Stitch("-2,-54 -16,-42 -19,-26|-2,-54 14,-43 18,-28", Cream)
                    );
                    Solid("-16,-25! 14,-33 52,-24! 24,-21", Amber);
                },
                Prop: () =>
                    At(
                        0,
                        0,
                        () =>
                        {
                            Rod("0,18 0,-40", 0xE0A45C, 6);
                            Solid(
                                Box(0, -50, 46, 29, 8),
                                Wood,
                                () =>
                                {
                                    Line("-8,-57 7,-56|-6,-50 9,-50|-8,-43 4,-44", Bark, 1.2);
                                    // The bands run from y -66 to -34, a little past the mallet
                                    // head's -64.5 to -35.5, so they reach both edges.
                                    Pair(0, () => Rod("14,-66 15,-50 14,-34", Steel, 3.5));
                                }
                            );
                        },
                        17
                    )
            )
        );
}
