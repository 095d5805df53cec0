/*
 * Describes the duck painter. The bill is split over two actions, its lower half in Markings and
 * its upper half in Features, both in the orange that the trousers and boots repeat. The smock is
 * drawn in Front, in the same blue as the cloth and sleeves, so it blends with them. Blots on the
 * smock and palette come from short loops over tuples that end in a colour.
 */
using static Bramblewood.Content.Art.Brush;
using static Bramblewood.Content.Art.Palette;
using static Bramblewood.Content.Art.Shape;
using static Bramblewood.Content.Art.Trim;

namespace Bramblewood.Content.Art;

public static partial class Folk
{
    public static Figure Duck =>
        new(
            "Dabble",
            "duck painter",
            0xFFE27A,
            new Build(14, 31, 62, 26, 12),
            new(Tilt: -6, Lift: 12),
            new Face(Blue, EyeY: -4, EyeGap: 16, MouthY: 21, MouthWidth: 13, Lashes: true),
            Skull: Sym("0,-39 27,-29 37,0 30,27 0,39").Move(3, 0),
            Winged: true,
            Markings: () => Solid(Oval(10, 23, 18, 10), 0xFF9A2E),
            Features: () =>
            {
                Solid("-11,17 0,12 11,7 23,11 41,13 38,21 12,22", 0xFF9A2E);
                Dots("9,12 16,12", Amber.Mid.Edge, 1.1);
                Shine("24,14 33,15", 2);
            },
            Outfit: new(
                0x9CD8F2,
                0x9CD8F2,
                0xFF9A2E,
                0xFF9A2E,
                Front: () =>
                    Solid(
                        "-13,4! 15,4! 30,32 38,62! 0,70 -38,62! -28,32",
                        0x9CD8F2,
                        () =>
                        {
                            // To add a blot, add a tuple; its point counts from the neck, as the
                            // smock's do, and must stay above the hem at y 70.
                            foreach (var (x, y, paint) in new[] { (16, 48, Berry), (-4, 57, Gold), (4, 36, Violet) })
                                Flat(Scallop(x, y, 6, 5, 6, .55), paint);
                        }
                    ),
                Collar: () => Bow(4, 12, Red, 1.1),
                Hat: () =>
                    At(
                        -7,
                        -33,
                        () =>
                        {
                            // The beret is drawn second and rises to about y -21, so it hides the
                            // stalk's foot at -18.
                            Rod("0,-18 3,-27", Red, 3);
                            Solid("-44,0 -28,-17 6,-21 36,-9 28,3 -10,5", Red, () => Shine("-28,-9 -14,-15"));
                        },
                        -13
                    ),
                OffHand: () =>
                {
                    Solid("-30,6 -16,-9 8,-7 16,7 4,12 -2,21 -20,20", 0xEBB877);
                    foreach (var (spot, paint) in new[] { ("-13,-2", Red), ("-22,7", Blue), ("-13,14", Leaf) })
                        Berries(spot, paint, 3.8);
                },
                Prop: () =>
                    At(
                        0,
                        0,
                        () =>
                        {
                            Rod("0,18 0,-34", Navy, 4);
                            Solid("0,-36 8,-47 3,-68! -3,-57 -8,-47", Parchment, () => Patch(Scallop(0, -62, 16, 15, 9), Violet));
                            // The ferrule comes last to hide the join: the handle stops at y -34
                            // and the bristles start at -36, while this box covers -39.5 to -30.5.
                            Solid(Box(0, -35, 9, 9, 2), Gold);
                        },
                        14
                    )
            )
        );
}
