/*
 * Describes the squirrel as a Figure with a courier's outfit, for Rig to paint part by part. The
 * tail is drawn before the rest of the body and therefore rises behind it, while the strap, letter
 * and satchel in Front go over the finished trunk but under the arms. Prop draws from the hand, so
 * the held envelope follows the arm.
 */
using static Bramblewood.Content.Art.Brush;
using static Bramblewood.Content.Art.Palette;
using static Bramblewood.Content.Art.Shape;
using static Bramblewood.Content.Art.Trim;

namespace Bramblewood.Content.Art;

public static partial class Folk
{
    /// <summary>
    /// HandOnHip selects the fixed hip pose for the free arm, which draws no OffHand item. Lift 12
    /// raises the prop hand to 19 - 12 = 7 below the shoulder joint.
    /// </summary>
    public static Figure Squirrel =>
        new(
            "Hazlet",
            "squirrel courier",
            0xD9682F,
            new(15, 21, 50, 27, 12),
            new(Tilt: 5, Lift: 12, HandOnHip: true),
            new(0x9A5A2A, EyeGap: 17, MouthY: 22, MouthWidth: 8, BuckTeeth: true),
            Sym("0,-35 27,-27 37,-3 43,17 26,34 0,38").Move(2, 0),
            Tail: () =>
                Solid(
                    "4,10 -34,10 -56,-20 -52,-62! -70,-62 -81,-88 -68,-124 -34,-134 -8,-108 -6,-50",
                    0xD9682F,
                    () =>
                    {
                        Line("-16,-2 -36,-24 -31,-70 -37,-106 -58,-108 -65,-88 -53,-80", 0xF9BE7C, 11, .9);
                        Line("-52,-62 -45,-74 -47,-90", 0xA04420, 2);
                    }
                ),
            Ears: () =>
                EarPair(
                    "14,-28! 19,-50 27,-60! 25,-70! 32,-66! 38,-74! 41,-48 33,-18!",
                    0xD9682F,
                    "23,-26! 31,-54! 33,-24!",
                    Rose
                ),
            Markings: () => Patch(Sym("0,6 14,12 34,10 44,30 0,46").Move(7, 0), Cream),
            Features: () => Nose(12, .8),
            Outfit: new(
                Ocean,
                Ocean,
                0xD9682F,
                Red,
                Pattern: () => Buttons("6,18 7,28 7,38", Gold),
                Front: () =>
                {
                    Rod("-14,6 2,28 16,38", Bark, 3.5);
                    // The letter comes before the satchel, so the bag covers its lower edge and
                    // the letter seems to stick out.
                    At(17, 35, () => Solid(Box(0, 0, 16, 14, 1), White), 14);
                    Satchel(16, 47, Wood);
                },
                Hat: () =>
                {
                    Solid("-20,-27! -21,-46! 2,-52 25,-46! 24,-27!", Ocean, () => Line("-22,-31 2,-34 26,-31", Red, 5));
                    // The peak follows the crown and its red band, covering their lower edge.
                    Solid("-20,-27! 4,-31 36,-25! 12,-21", Navy);
                    Berries("5,-41", Gold, 4);
                },
                Prop: () =>
                    At(
                        17,
                        -14,
                        () =>
                        {
                            Solid(Box(0, 0, 38, 27), White);
                            Line("-17,-11 0,3! 17,-11", Wood);
                            // The seal sits at 0,3, the point where the two flap lines meet.
                            Berries("0,3", Red, 4.5);
                        },
                        -16
                    )
            )
        );
}
