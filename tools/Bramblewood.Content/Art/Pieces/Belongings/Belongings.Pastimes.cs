/*
 * Draws small belongings, one static method to an object, straight onto the current canvas through
 * the brush helpers. Nothing is returned, so the order of calls is the order of layers: whatever
 * must be tucked behind is drawn first. Standing objects rest near y 0 and rise into negative y,
 * while those inside Leaning are laid out around the origin and then turned. In the path strings a
 * bar starts a new stroke and an exclamation mark makes the point before it a sharp corner. Box
 * takes its centre here, not a corner, and Sym takes the right half of an outline and mirrors it.
 */
using static Bramblewood.Content.Art.Brush;
using static Bramblewood.Content.Art.Palette;
using static Bramblewood.Content.Art.Shape;
using static Bramblewood.Content.Art.Trim;

namespace Bramblewood.Content.Art;

// The librarian, the musician, the gardener and the beekeeper.
public sealed partial class Belongings
{
    private static void Spectacles()
    {
        // The arms and bridge come first, and their ends at x 42 and 6 fall inside the lens rims,
        // which hide them. The lens is 24 out with radius 20, so it spans 4 to 44.
        Rod("-42,-26 -30,-54|42,-26 52,-52|-6,-26 0,-30 6,-26", Gold, 3);
        Pair(0, () => Solid(Disc(24, -22, 20), Gold, () => Solid(Disc(24, -22, 15), 0xE4F6FF)));
    }

    private static void Inkwell()
    {
        // The quill's tip at y -36 lies behind the bottle's neck, which starts at -42, so the
        // bottle has to be drawn second.
        Solid("2,-36! 8,-72 44,-96! 34,-62", White, () => Line("2,-36 18,-68 40,-92", Teal, 2));
        Solid(Sym("0,-42! 12,-42! 12,-32! 28,-24 28,-2! 0,2"), Navy, () => Shine("-19,-20 -19,-8"));
    }

    private static void Scroll()
    {
        Solid(Box(0, -40, 60, 64), Cream, () => Line("-18,-56 18,-56|-18,-44 18,-44|-18,-32 4,-32", SoftInk, 2.4));
        // The sheet is centred at y -40 and 64 high, so it ends at -72 and -8. The rollers sit
        // over those ends and, at 74 against 60, stick out 7 on either side.
        Scatter("0,-74 0,-8", () => Solid(Box(0, 0, 74, 15, 7), Parchment));
        Solid(Scallop(18, -24, 9, 9, 7), Red);
    }

    private static void OpenBook()
    {
        Solid(Box(0, -30, 106, 58, 5), Berry);
        // Only the right page is written; Pair mirrors it with its lines of text. The ribbon down
        // the spine follows, so that it covers the join.
        Pair(
            0,
            () =>
                Solid(
                    "0,-56! 22,-66 48,-62! 48,-10! 22,-14 0,-6!",
                    Cream,
                    () => Line("10,-50 24,-54 40,-52|10,-38 24,-42 40,-40|10,-26 24,-30 40,-28", SoftInk, 2)
                )
        );
        Rod("0,-54 2,4", Gold, 3);
    }

    private static void BookStack()
    {
        // Builds from the bottom up, so higher books overlap lower ones. Books 0 to 3 sit at y
        // -10, -31, -52 and -73 with widths 88, 80, 72 and 64, shifting 4 left or right and
        // turning -2 or 3 degrees by turns. The pages of book 0 run from x -30 to 50, past the
        // cover's edge at 44, so that they show as open at that end.
        foreach (var (i, colour) in new Colour[] { Navy, Red, Grass, Gold }.Index())
            At(
                i % 2 * 8 - 4,
                -10 - i * 21,
                () => Solid(Box(0, 0, 88 - i * 8, 21, 5), colour, () => Patch(Box(10, 0, 80 - i * 8, 11), Cream)),
                i % 2 * 5 - 2
            );
    }

    private static void ReadingLamp()
    {
        Glow(Oval(0, -44, 54, 44), Gold.Lit, .8);
        Rod("0,-6 0,-66|24,-62 24,-42", Gold, 5);
        Solid(Oval(0, -6, 28, 9), Gold);
        Solid(Sym("0,-100! 20,-100! 46,-60! 0,-54"), Leaf, () => Line("-46,-62 0,-56 46,-62", Gold, 6));
    }

    private static void Globe()
    {
        // The stand is laid down before the ball, so the ball hides where the two meet.
        Rod("0,-6 0,-20|-22,-24 26,-28 42,-68 18,-102", Gold, 5);
        Solid(Oval(0, -5, 30, 9), Walnut);
        Solid(Disc(-2, -62, 36), Blue, () => Scatter("-18,-76 14,-48", () => Patch(Scallop(0, 0, 18, 14, 5, .62), Grass)));
    }

    private static void Bookcase()
    {
        Solid(Sym("0,-112 24,-104 44,-102! 44,0! 0,0!"), Wood, () => Flat(Box(0, -50, 74, 86), Walnut.Shade));
        Colour[] covers = [Red, Teal, Gold, Violet, Grass, Blue, Rose];
        // Fifteen books in three rows of five: i % 5 picks the column and the integer division i /
        // 5 the row. A book lowered by i % 3 is also shortened by twice that, so the feet stay
        // level: -79 + 12 is -67 in the top row for all three sizes. Seven covers over rows of
        // five make the rows start on different colours.
        for (var i = 0; i < 15; i++)
            Solid(Box(i % 5 * 14 - 28, i / 5 * 30 - 79 + i % 3, 13, 24 - i % 3 * 2, 2), covers[i % covers.Length]);
        // Shelves sit at -65 and -35, just under the feet of the first two rows at -67 and -37.
        // Change these together with the row step of 30.
        Rod("-38,-65 38,-65|-38,-35 38,-35", Wood, 3.4);
    }

    private static void Note()
    {
        Rod("-12,-12 -12,-58! 26,-66! 26,-20", Violet, 7);
        Scatter("-22,-11 16,-19", () => Solid(Oval(0, 0, 14, 11), Violet));
    }

    private static void Bell() =>
        Leaning(
            18,
            () =>
            {
                Rod("0,-8 0,-34", Berry, 10);
                // The clapper is drawn before the bell, which hides its upper part and leaves the
                // lower edge showing.
                Solid(Disc(0, 36, 7), Soot);
                Solid(Sym("0,-12 16,-2 20,20 29,32! 0,35"), Steel);
            }
        );

    private static void Panpipes()
    {
        // The centre rises by 4 while the height falls by 8, so the tops stay level at y -79 and
        // the lower ends climb from -1 to -41.
        for (var i = 0; i < 6; i++)
            Solid(Box(i * 13 - 32, -40 - i * 4, 13, 78 - i * 8, 5), Thatch);
        Rod("-40,-62 40,-62", Berry, 7);
    }

    private static void Drum()
    {
        Solid(
            Sym("0,-54! 42,-54! 42,-12! 0,2"),
            Red,
            () => Line("-42,-48 -28,-8! -14,-42! 0,-2! 14,-42! 28,-8! 42,-48", Gold.Lit, 2.6)
        );
        // The skin covers the top edge of the shell and its lacing. The sticks lie over it, and
        // the red tips repeat the stick ends at x 10 and -10.
        Solid(Oval(0, -54, 43, 15), Cream);
        Pair(0, () => Rod("10,-60 40,-88", Wood, 4));
        Berries("-10,-60 10,-60", Red, 5);
    }

    private static void Fiddle() =>
        Leaning(
            26,
            () =>
            {
                // Body, neck, head, strings and bow are stacked in that order, so the strings run
                // over the neck and the bow crosses them.
                Solid(Sym("0,-26 20,-18 19,0! 14,6 22,14! 25,34 0,46"), Amber.Shade);
                Rod("0,14 0,-54", Soot, 6);
                Solid(Disc(0, -57, 7), Wood);
                Line("-2,34 -2,-48|2,34 2,-48|-8,22 8,22", Cream, 1.2);
                Rod("-44,-4 46,22", Wood, 2.4);
            }
        );

    private static void Accordion()
    {
        // The folds turn about a point 110 below the ground, 150 from their middles, which fans
        // them from -10.8 to 10.8 degrees. A step of 3.6 degrees is about 9.4 wide there, less
        // than the 11 of a fold, so no gaps open. Odd negative i gives -1 for i % 2, which still
        // falls to Berry.
        for (var i = -3; i <= 3; i++)
            At(0, 110, () => Solid(Box(0, -150, 11, 66), i % 2 == 0 ? Cream : Berry), i * 3.6);
        // The end boards use the same pivot at 16 degrees, beyond the last fold, and cover its
        // outer side.
        Pair(
            0,
            () =>
                At(0, 110, () => Solid(Box(0, -150, 22, 74, 6), Navy, () => Dots("0,-172 0,-158 0,-144 0,-130", White, 3.4)), 16)
        );
    }

    private static void Harp()
    {
        // Strings go first so that the frame painted over them hides their ends.
        Line("-20,-90 -20,-14|-8,-84 -8,-24|4,-78 4,-36|16,-78 16,-50|28,-82 28,-64", Ink, 1.4);
        Rod("-32,-6 -34,-100! -14,-92 10,-78 42,-86! -22,-6", Gold, 9);
        Solid(Box(-14, -4, 60, 11, 5), Gold);
        Berries("-34,-103", Ruby, 7);
    }

    private static void Gramophone()
    {
        Rod("28,-34 38,-52 20,-66", Gold, 7);
        Solid(Box(0, -16, 76, 32, 5), Walnut, () => Outline(Box(0, -16, 58, 16), Gold, 1.8));
        Solid(Oval(0, -34, 33, 8), Soot, () => Flat(Oval(0, -34, 9, 3), Red));
        At(-12, -80, () => Solid(Scallop(0, 0, 40, 33, 8, .9), Gold, () => Solid(Oval(6, 2, 17, 13), Gold.Line)), -24);
    }

    private static void Bulb()
    {
        // Leaves come before the bulb so that they seem to grow out of its neck.
        Foliage(0, -44, -22, 1.5);
        Foliage(0, -44, 26, 1.2);
        Solid(Sym("0,-52! 9,-38 26,-18 0,2"), Crust, () => Line("-4,-42 -13,-18 -6,0|4,-42 13,-18 6,0", Crust.Edge, 1.2, .6));
    }

    /// <summary>
    /// Drawn with the blade up and the handle down; the turn of -140 then points the blade at the
    /// ground.
    /// </summary>
    private static void Trowel() =>
        Leaning(
            -140,
            () =>
            {
                Rod("0,6 0,-4", Steel, 5);
                Rod("0,12 0,40", Leaf, 12);
                Solid(Sym("0,-52! 17,-22 15,-4! 0,-2"), Steel);
            }
        );

    private static void Wellington()
    {
        // Leaves and flower are drawn ahead of the boot, whose top edge at y -68 hides their
        // stems.
        Foliage(-14, -68, -30, 1.2);
        Flower(-4, -80, Rose, 13);
        Solid("-28,-68! 10,-68! 8,-32 38,-22 40,0! -28,0!", Gold, () => Line("-30,-3 42,-3|-30,-62 12,-62", Amber.Shade, 6));
    }

    private static void SunHat()
    {
        Solid(Oval(0, -22, 58, 22), Thatch);
        Solid(Sym("0,-66 24,-56 30,-26! 0,-18"), Thatch, () => Line("-32,-32 0,-24 32,-32", Berry, 9));
        Flower(20, -30, White, 11);
    }

    private static void Sprinkler()
    {
        // Handle and spout go behind the can, so their inner ends need not meet its side exactly.
        Hoop(-30, -40, 18, 21, Blue, 6);
        Rod("20,-14 46,-58", Blue, 8);
        At(48, -62, () => Solid(Oval(0, 0, 14, 7), Steel), 34);
        Solid(Sym("0,-64! 25,-64! 30,-2! 0,2"), Blue);
        Flower(0, -30, White, 12);
    }

    private static void BirdBath()
    {
        Solid(Sym("0,-50! 12,-50! 9,-20 26,-2! 0,2"), Stone);
        // The bowl is painted over the stem, then the water's oval closes its top at y -62. The
        // bird is last so that it stands in front of the rim.
        Solid(Sym("0,-62! 50,-62! 30,-44 0,-40"), Stone);
        Solid(Oval(0, -62, 50, 13), Stone, () => Patch(Oval(0, -62, 42, 9), Sea));
        Solid("4,-88! 18,-84 28,-100 40,-92! 48,-88! 39,-84 24,-68", Red, () => Dots("33,-91", Pupil, 1.8));
    }

    private static void Topiary()
    {
        // The trunk starts at y -24, inside the pot that is drawn later and reaches up to -30.
        Rod("0,-24 0,-80", Bark, 5);
        Solid(Scallop(0, -56, 34, 20, 10, .88), Leaf);
        Solid(Scallop(0, -92, 23, 18, 8, .88), Grass);
        Solid(Sym("0,-30! 26,-30! 19,0! 0,2"), Pottery.Clay, () => Line("-26,-25 26,-25", Pottery.Clay.Lit, 7));
        Scatter("-16,-58 14,-52 4,-94", () => Flower(0, 0, Rose, 5));
    }

    private static void Scarecrow()
    {
        Rod("0,0 0,-70", Bark, 6);
        // The straw hands are centred at 48, and the shirt drawn next covers them up to its cuffs
        // at 44, so only the outer tufts show.
        Pair(0, () => Solid(Star(48, -58, 11, 10, 6, .5), Thatch));
        Solid(Sym("0,-68! 44,-66! 44,-50! 18,-50! 22,-20! 0,-24!"), Red, () => Plaid(Cream, 12, 1.6));
        Solid(Disc(0, -82, 18), Straw, () => Stitch("-9,-76 0,-72 9,-76", Ink));
        Dots("-7,-84 7,-84", Pupil, 2.4);
        Solid("-30,-90! -14,-98! 2,-116! 14,-98! 30,-90!", Leaf);
    }

    private static void WishingTree()
    {
        Rod("0,-16 -8,-44 2,-70|-6,-44 -30,-62|-2,-56 28,-66", Bark, 8);
        Scatter(
            "0,-92 -32,-70 32,-74",
            () => Solid(Scallop(0, 0, 27, 19, 8), Blossoms.Petal, () => Dots("-10,-2 6,-7 10,5", White, 2.8))
        );
        // The tub is last and hides the foot of the trunk, which starts at -16 below the tub's rim
        // at -20.
        Solid(Sym("0,-20! 44,-20! 36,0! 0,0!"), Navy, () => Line("-44,-16 44,-16", Gold, 3));
    }

    private static void Clover()
    {
        Rod("0,0 -4,-20 2,-40", Leaf, 4);
        Foliage(-2, -10, -64, 1.3);
        Foliage(-2, -14, 62, 1.3);
        Solid(Scallop(2, -52, 20, 21, 9, .76), Rose, () => Patch(Scallop(2, -54, 11, 11, 6, .7), White));
    }

    /// <summary>
    /// Laid out with the head up, then turned by -130 so that the head hangs down.
    /// </summary>
    private static void Dipper() =>
        Leaning(
            -130,
            () =>
            {
                Rod("0,46 0,-16", Wood, 7);
                Solid(Oval(0, -26, 19, 23), Gold, () => Line("-20,-36 20,-36|-20,-26 20,-26|-20,-16 20,-16", Wood.Shade, 3));
            }
        );

    private static void HoneyJar()
    {
        Solid(Box(0, -31, 62, 62, 16), Amber, () => Solid(Star(0, -26, 16, 16, 3, 1), Cream));
        Solid(Sym("0,-78 24,-74! 24,-64! 36,-52! 18,-56! 10,-49! 0,-55!"), Red, () => Plaid(White, 10, 2.4));
    }

    private static void Smoker()
    {
        Solid("18,-56! 46,-62! 36,-6! 18,-8!", Walnut, () => Line("26,-58 24,-6|36,-60 30,-6", Red, 3));
        Solid(
            "-28,-54! -32,-78! -20,-84! 18,-54! 18,0! -28,0!",
            Steel,
            () => Line("-28,-52 18,-52|-28,-10 18,-10", Steel.Shade, 3)
        );
        Scatter("-34,-92 -14,-100", () => Solid(Scallop(0, 0, 11, 8, 5), White));
    }

    private static void CombFrame()
    {
        Solid(
            Box(0, -38, 84, 70),
            Gold,
            () =>
            {
                // Thirty cells in five rows of six. Odd rows shift by 8, half the step of 16, to
                // nest between their neighbours: row 0 starts at x -42 and row 1 at -34. A
                // three-pointed star whose inner ratio is 1 has six equal corners, which makes the
                // hexagon.
                for (var i = 0; i < 30; i++)
                    Patch(Star(i % 6 * 16 - 42 + i / 6 % 2 * 8, i / 6 * 14 - 66, 7.5, 7.5, 3, 1), Amber);
            }
        );
        // The wooden frame follows the edges of the comb at x -42 and 42 and covers the cells cut
        // there.
        Rod("-54,-76 54,-76|-42,-76 -42,-3! 42,-3! 42,-76", Wood, 7);
    }

    private static void Veil()
    {
        Solid(Sym("0,-66! 42,-66! 38,-20 24,0! 0,2"), 0xF4F8FF, () => Plaid(Steel, 7, 1));
        // The brim hides the top edge of the net, and the crown in turn hides the back of the
        // brim.
        Solid(Oval(0, -68, 56, 13), Thatch);
        Solid(Sym("0,-100 22,-93 27,-70! 0,-65"), Thatch, () => Line("-28,-76 0,-71 28,-76", Leaf, 7));
    }

    private static void Pillow()
    {
        Solid("-54,-62! 0,-56 54,-62! 48,-32 54,0! 0,-4 -54,0! -48,-32", Cream, () => Stripes(Gold, 16, 6));
        Solid("-22,-50! -4,-88 34,-92 40,-70! 24,-76 22,-50! 0,-46", Blue);
        Solid(Scallop(42, -66, 8, 8, 6), White);
    }

    private static void HoneyKeg()
    {
        Solid(Sym("0,-86! 34,-86! 44,-44 34,-2! 0,2"), Wood, () => Line("-42,-62 0,-57 42,-62|-42,-22 0,-17 42,-22", Iron, 6));
        // The honey is painted after the keg so that its drips hang over the rim at y -86.
        Solid(
            "-36,-88 0,-100 36,-88 38,-64 28,-66 22,-74 12,-46 2,-48 -4,-72 -18,-60 -28,-72 -38,-70",
            Gold,
            () => Shine("-24,-88 -6,-94")
        );
        // At sets the place and Bee is given the default point, the origin, so the offset is not
        // added twice.
        At(44, -100, () => Apiary.Bee(default, .8));
    }

    private static void Hammock()
    {
        Pair(0, () => Rod("44,0 54,-84", Bark, 7));
        // The pillow lies between the posts and the cloth, which covers its lower part so that it
        // looks sunk in.
        Solid(Oval(-18, -52, 20, 12), White);
        Solid("-52,-70! 0,-46 52,-70! 30,-30 0,-20 -30,-30", Gold, () => Line("-46,-58 0,-34 46,-58", Walnut, 6));
        Rod("-54,-84 0,-76 54,-84", Leaf, 2);
        Scatter("-34,-80 -12,-76 12,-76 34,-80", () => Flower(0, 0, Rose, 7));
        At(6, -102, () => Apiary.Bee(default, .8));
    }
}
