/*
 * Describes the frog musician. It has no Ears or Features action: the raised eyes come from the
 * Skull outline and the nostrils from dots in Markings. Face and Skull must agree, since an EyeGap
 * of 25 puts the eyes in the bumps that peak at x 26. Shirt front, buttons and bow share the
 * centre line x 4, so they move together.
 */
using static Bramblewood.Content.Art.Brush;
using static Bramblewood.Content.Art.Palette;
using static Bramblewood.Content.Art.Shape;
using static Bramblewood.Content.Art.Trim;

namespace Bramblewood.Content.Art;

public static partial class Folk
{
    public static Figure Frog =>
        new(
            "Reedle",
            "frog musician",
            0x7FCB45,
            new Build(17, 26, 50, 44, 10),
            new(Tilt: -8, HandOnHip: true),
            new Face(Amber, EyeY: -19, EyeGap: 25, EyeSize: 1.1, MouthY: 11, MouthWidth: 20),
            Skull: Sym("0,-22 9,-24! 26,-44 44,-26 45,-14! 55,10 39,32 0,39").Move(7, 0),
            Markings: () =>
            {
                Patch(Oval(7, 38, 50, 23), 0xEEF5B0);
                Dots("3,3 13,3", Forest, 1.4);
                Dots("-42,2 -37,-5 -45,9 51,2", Leaf, 2.4);
            },
            Outfit: new(
                Berry,
                Berry,
                0x7FCB45,
                Leaf,
                Back: () => Pair(0, () => Solid("4,40! 25,32! 35,56 36,80! 16,64", Berry.Mid.Shade)),
                Pattern: () =>
                {
                    Solid(Sym("0,0! 11,0! 9,28 18,60! 0,60!").Move(4, 0), Cream);
                    Buttons("4,26 4,35 4,44", Navy, 2);
                },
                Collar: () => Bow(4, 11, Navy),
                Prop: () =>
                {
                    Rod("-14,8 6,14 19,2 8,-9 -1,1 11,7 22,-6 23,-22", Gold, 4.5);
                    // The bell's narrow end is at local y 2, so near -16 from the hand, while the
                    // tube runs on to -22; the overlap hides the joint although the bell is turned
                    // by 12 degrees.
                    At(
                        23,
                        -18,
                        () =>
                        {
                            Solid(Sym("0,-26! 19,-26! 7,-14 3,2! 0,2!"), Gold);
                            Solid(Oval(0, -26, 19, 7), Gold, () => Flat(Oval(0, -25, 13, 4), Amber.Mid.Shade));
                        },
                        12
                    );
                    Scatter(
                        "17,-64 30,-80",
                        () =>
                        {
                            // The stem is drawn first and starts at x 3.6, inside the note head's
                            // radius of 4.6, so the head covers its foot.
                            Line("3.6,0 3.6,-15! 10,-11", Violet.Mid.Shade, 2.2);
                            Solid(Oval(0, 0, 4.6, 3.6), Violet);
                        }
                    );
                }
            )
        );
}
