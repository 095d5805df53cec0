/*
 * Describes the owl as a Figure: proportions, stance, face and outfit, plus callbacks that Rig
 * runs in its own painting order. Each callback draws from the origin of the rig part it serves,
 * so equal coordinates in Ears, Tail and Prop land in different places. The property builds the
 * Figure anew on each read, and Book draws one volume of the stack held as the prop.
 */
using static Bramblewood.Content.Art.Brush;
using static Bramblewood.Content.Art.Palette;
using static Bramblewood.Content.Art.Shape;
using static Bramblewood.Content.Art.Trim;

namespace Bramblewood.Content.Art;

public static partial class Folk
{
    /// <summary>
    /// Winged gives the hands their wing outline and leaves the cuff disc off the sleeves. Lift is
    /// negative, so the prop hand hangs lower: 19 - (-4) = 23 below the shoulder joint.
    /// </summary>
    public static Figure Owl =>
        new(
            "Vellum",
            "owl librarian",
            0xA9774F,
            new Build(32, 41, 72, 14, 17),
            new(Tilt: 6, Lift: -4),
            new Face(Gold, EyeGap: 21, EyeSize: 1.2, MouthY: 21, MouthWidth: 5),
            Skull: Sym("0,-42 34,-35 54,0 41,31 0,41").Move(3, 0),
            Winged: true,
            Ears: () => Pair(3, () => Solid("18,-36! 36,-50 52,-62! 51,-48! 62,-49! 55,-37! 63,-34! 46,-20!", Bark)),
            Tail: () => Solid("6,-6! -18,2 -30,14! -17,14! -20,21! 8,14!", Bark),
            Markings: () =>
            {
                Patch(Sym("0,-15! 22,-27 44,-8 36,23 0,36").Move(5, 0), Cream);
                Line("-3,-30 5,-24! 13,-30|-1,-36 5,-31! 11,-36", Bark, 2);
            },
            Features: () =>
            {
                Pair(
                    6,
                    () =>
                    {
                        // The centre 6 equals the rig's Turn and 21 equals EyeGap, so the rings
                        // sit at x 27 and -15, level with the eyes. The wider dark stroke goes
                        // first and shows 1.2 on each side of the gold.
                        Outline(Disc(21, 0, 17), Amber.Mid.Edge, 4.6);
                        Outline(Disc(21, 0, 17), Gold, 2.2);
                    }
                );
                Solid(Sym("0,8 7,13 0,25!").Move(7, 0), Amber);
            },
            Outfit: new(
                0xA9774F,
                0x946040,
                Amber,
                Amber,
                Pattern: () =>
                {
                    Patch(Oval(4, 48, 28, 32), Parchment);
                    Scatter("-10,44 4,46 18,44 -3,55 11,55 -12,62 4,66 19,62", () => Line("-4,0 0,3.5 4,0", Wood, 2));
                },
                Collar: () =>
                {
                    Pair(3, () => Solid("0,0! 30,-2 42,20! 20,33 0,22!", Teal, () => Stitch("2,18 20,28 39,17", Cream)));
                    Berries("3,20", Berry, 5);
                },
                Prop: () =>
                {
                    // Centres rise by 13 while a book is 14 high, so neighbours overlap by about 1
                    // before tilting.
                    Book(5, -13, Red, 2);
                    Book(9, -26, Navy, -4);
                    Book(8, -39, Leaf, 5);
                }
            )
        );

    private static void Book(double x, double y, Colour cover, double tilt) =>
        At(
            x,
            y,
            () =>
                Solid(
                    Box(0, 0, 36, 14),
                    cover,
                    () =>
                    {
                        Flat(Box(7, 0, 28, 7), Cream);
                        Line("-12,-6 -12,6|-3,0 17,0", Gold, 1.3);
                    }
                ),
            tilt
        );
}
