/*
 * Draws the twenty-seven belongings of chains E, F and M as parameterless methods, which Sprites
 * hands to Chain by name. OnMat runs one inside a shifted and enlarged frame, so the coordinates
 * here are plain local numbers, with heights as negative y. The methods share no state and may run
 * in any order, but the calls inside one are ordered: later shapes cover earlier ones, so handles,
 * backs and supports come first. Rings and wheels go through Hoop and Wheel, and sprinkled stars
 * through Twinkle.
 */
using static Bramblewood.Content.Art.Brush;
using static Bramblewood.Content.Art.Palette;
using static Bramblewood.Content.Art.Shape;
using static Bramblewood.Content.Art.Trim;

namespace Bramblewood.Content.Art;

// The sailor, the courier and the astronomer.
public sealed partial class Belongings
{
    /// <summary>
    /// The red box spans y -32 to 0 and is wider than the disc, 60 against 50, so it colours the
    /// upper half from rim to rim. The rod comes first and shows only where it sticks out past the
    /// disc.
    /// </summary>
    private static void Cork() =>
        At(
            0,
            -30,
            () =>
            {
                Rod("0,-42 0,34", Wood, 4);
                Solid(Disc(0, 0, 25), White, () => Patch(Box(0, -16, 60, 32), Red));
            },
            20
        );

    private static void SailorCap()
    {
        Solid(Sym("0,-30! 34,-30! 33,-6! 0,0"), Navy);
        Solid(Oval(0, -36, 48, 19), White);
        Solid(Scallop(0, -56, 11, 10, 7), Red);
    }

    private static void Compass()
    {
        Hoop(0, -80, 9, 9, Gold, 4);
        Solid(Disc(0, -37, 37), Gold, () => Solid(Disc(0, -37, 28), Cream, () => Flat(Star(0, -37, 25, 25, 4, .24), Steel)));
        // The red box reaches from y -28 to 0, so it covers the upper half of the needle and
        // leaves the lower half navy. The frame is centred on the case, which makes the needle
        // turn about its middle.
        At(0, -37, () => Solid("0,-25! 7,0! 0,25! -7,0!", Navy, () => Flat(Box(0, -14, 20, 28), Red)), 38);
    }

    private static void MessageBottle() =>
        At(
            0,
            -34,
            () =>
            {
                Solid(Box(0, -52, 15, 16), Wood);
                Solid(
                    Sym("0,-48! 10,-48! 10,-28 24,-12 24,36! 0,40"),
                    0x8FE0C0,
                    () =>
                    {
                        Solid(Box(0, 10, 20, 48), Cream, () => Line("-10,10 10,10", Red, 5));
                        Shine("-17,-6 -17,24");
                    }
                );
            },
            58
        );

    private static void SeaChart() =>
        Solid(
            "-50,-76! -17,-84! 17,-74! 50,-82! 50,-6! 17,2! -17,-8! -50,0!",
            Parchment,
            () =>
            {
                // The faint strip is 34 wide, from x -17 to 17, to match the fold corners of the
                // sheet's outline; move both together.
                Flat(Box(0, -40, 34, 100), Ink, .1);
                Patch(Scallop(-20, -50, 20, 15, 5, .7), Grass);
                Stitch("-20,-48 -6,-24 14,-40 28,-28", Ink);
                Line("24,-34 38,-20|38,-34 24,-20", Red, 4);
            }
        );

    private static void ShipsBell()
    {
        Rod("-40,0 -40,-94! 40,-94! 40,0", Walnut, 7);
        // Painted before the bell, so its top end at y -30 is hidden by the mouth and only the
        // lower part hangs out.
        Rod("0,-30 3,-8", Thatch, 4);
        Solid(Sym("0,-90 18,-78 22,-48 31,-32! 0,-27"), Gold, () => Line("-24,-44 0,-40 24,-44", Gold.Shade, 3));
    }

    private static void ShipsWheel()
    {
        Solid(Sym("0,-50! 10,-50! 20,0! 0,0!"), Walnut);
        // A rod is a full diameter, so four of them at 22, 67, 112 and 157 degrees give eight
        // spokes. They reach 48 from the hub while the rim has radius 33, which leaves handles
        // sticking out.
        for (var i = 0; i < 4; i++)
            At(0, -58, () => Rod("0,-48 0,48", Wood, 6), 22 + i * 45);
        Hoop(0, -58, 33, 33, Wood, 10);
        Solid(Disc(0, -58, 11), Gold);
    }

    private static void Kitbag()
    {
        Rod("22,-6 44,-84", Wood, 5);
        At(47, -94, () => Solid(Oval(0, 0, 10, 20), Wood, () => Line("-10,0 10,0", Red, 6)), 16);
        Solid(Sym("0,-98 22,-100! 14,-82! 38,-56 36,-6 0,2"), White, () => Stripes(Blue, 16, 7));
        Rod("-16,-82 16,-82 28,-62", Thatch, 4);
        Solid(Disc(0, -40, 18), Navy, () => Line("0,-52 0,-29|-6,-47 6,-47|-10,-37 0,-29 10,-37", Gold, 3));
    }

    private static void PostageStamp() =>
        At(
            0,
            -32,
            () =>
            {
                Solid(Box(0, 0, 52, 62), White, () => Patch(Box(0, 0, 38, 48), Red));
                // The stitches run 3 inside the paper's edge and outside the red patch, which ends
                // at 19 by 24, so they fall in the white border.
                Stitch("-23,-28 23,-28! 23,28! -23,28! -23,-28", Red);
                Flower(0, 0, Cream, 13);
            },
            -10
        );

    private static void Letter() =>
        At(
            0,
            -30,
            () =>
            {
                Solid(Box(0, 0, 82, 54, 5), Cream, () => Line("-41,-26 0,6! 41,-26", Parchment.Edge, 1.8));
                Solid(Scallop(0, 5, 10, 10, 7), Red);
            },
            -8
        );

    private static void Parcel()
    {
        // The depth of the box is the offset 14,-14: the front corner 30,-52 goes to 44,-66. The
        // shaded side, the top crease and the strings repeat that offset, so a change of depth has
        // to reach them all.
        Solid("-40,-52! -26,-66! 44,-66! 44,-14! 30,0! -40,0!", Straw, () => Flat("30,-52! 44,-66! 44,-14! 30,0!", Ink, .2));
        Line("-40,-52 30,-52! 44,-66", Straw.Line, 1.4);
        Line("-6,0 -6,-52! 8,-66|-40,-26 30,-26! 44,-40", Red, 4);
        Bow(0, -62, Red, 1.2);
    }

    private static void PostHorn()
    {
        Hoop(-6, -32, 25, 25, Gold, 7);
        Solid("-52,-62! -50,-54! 10,-54 46,-34! 50,-88! 12,-66", Gold);
        Solid(Oval(48, -61, 7, 27), Gold.Shade);
        Bow(-6, -8, Blue);
    }

    private static void MailBag()
    {
        Rod("-38,-44 -24,-90 24,-90 38,-44", Walnut, 6);
        Pair(0, () => At(14, -62, () => Solid(Box(0, 0, 26, 34), Cream), 16));
        Solid(Box(0, -28, 86, 56, 12), Wood);
        Solid(Sym("0,-56! 43,-56! 38,-30 0,-22"), Blue, () => Stitch("-36,-50 -32,-34 0,-28 32,-34 36,-50", Cream));
        Solid(Box(0, -24, 14, 14), Gold);
    }

    private static void Signpost()
    {
        Rod("0,0 0,-102", Bark, 9);
        // The side mirrors a board and also flips the sign of its tilt, giving -4 degrees for 1
        // and 4 degrees for -1, so neighbouring boards point opposite ways.
        foreach (var (y, side, colour) in new (double, int, Colour)[] { (-86, 1, Red), (-60, -1, Gold), (-34, 1, Blue) })
            At(
                0,
                y,
                () => Solid("-22,-10! 36,-10! 50,0! 36,10! -22,10!", colour, () => Line("-10,0 28,0", Cream, 3)),
                -4 * side,
                side: side
            );
    }

    private static void PillarBox()
    {
        Solid(Box(0, -46, 54, 84, 6), Red, () => Solid(Box(0, -36, 30, 28), Cream, () => Stripes(Ink, 7, 1.2)));
        Solid(Sym("0,-108 24,-100 34,-84! 0,-80"), Red);
        Solid(Box(0, -68, 36, 9), Pupil);
        Solid(Box(0, -6, 64, 14, 5), Soot);
    }

    private static void Bicycle()
    {
        Pair(0, () => Wheel(34, -24, 23, Soot));
        Rod("-34,-24 -14,-60! 24,-60! 0,-24! -34,-24|0,-24 -17,-70|34,-24 21,-78! 8,-82", Blue, 4.5);
        Solid(Oval(-18, -72, 13, 5), Walnut);
        At(42, -82, () => Solid(Box(0, 0, 20, 18), Cream), 14);
        // The outline is mirrored about x 0 before it is moved, since Sym works from that axis.
        // The envelope drawn earlier sinks behind the basket's front.
        Solid(Sym("0,-11! 16,-11! 12,10! 0,10!").Move(42, -66), Thatch);
    }

    private static void Lens() =>
        At(
            -6,
            -40,
            () =>
            {
                Rod("0,22 0,48", Navy, 9);
                Solid(Disc(0, 0, 25), Gold, () => Solid(Disc(0, 0, 18), 0xCDEBFA, () => Shine("-10,0 -2,-10")));
            },
            -40
        );

    private static void StarCard() =>
        At(
            0,
            -38,
            () =>
            {
                Solid(Box(0, 0, 54, 74, 7), Navy, () => Outline(Box(0, 0, 44, 64, 5), Gold, 2));
                Solid(Star(0, 0, 18, 18, 5, .5), Gold);
            },
            10
        );

    private static void Sundial()
    {
        Solid(Sym("0,-34! 14,-34! 12,-14 26,-2! 0,2"), Stone);
        Solid(Oval(0, -40, 46, 17), Gold, () => Dots("-36,-40 -24,-32 0,-29 24,-32 36,-40", Ink, 2));
        Solid("-18,-40! 18,-40! 18,-78!", Navy);
    }

    private static void SandGlass()
    {
        // One outline holds all the sand: the upper fill, a stream 4 wide through the neck and the
        // heap below. Its lower corners at 24 go past the glass at 22, so the heap touches the
        // walls.
        Solid(
            Sym("0,-82! 22,-82! 18,-60 5,-46 18,-30 22,-8! 0,-8!"),
            0xCDEBFA,
            () => Patch("-16,-64! 16,-64! 2,-46! 2,-28! 24,-8! -24,-8! -2,-28! -2,-46!", Violet)
        );
        Rod("-28,-82 -28,-8|28,-82 28,-8", Walnut, 4);
        Scatter("0,-86 0,-6", () => Solid(Box(0, 0, 70, 11, 5), Walnut));
    }

    private static void Sextant()
    {
        Rod("-42,-18 0,-84! 42,-18|0,-84 10,-6|-46,-20 0,-4 46,-20", Gold, 6);
        Solid(Disc(0, -84, 10), Navy);
        Solid(Tube("-44,-58 0,-58 40,-58", 11, 14, 19), Navy, () => Line("-12,-70 -12,-46|22,-70 22,-46", Gold, 4));
    }

    private static void StarChart()
    {
        Rod("-30,0 0,-104! 30,0", Walnut, 5);
        Solid(Box(0, -58, 88, 62), Navy, () => Line("-32,-44 -16,-66! 4,-54! 18,-76! 32,-50", Cream, 1.4));
        // These are the corners of the line above, repeated, so a star that moves must be changed
        // in both strings.
        Twinkle("-32,-44 -16,-66 4,-54 18,-76 32,-50");
        Rod("-48,-90 48,-90|-48,-26 48,-26", Gold, 5);
    }

    private static void Comet()
    {
        Rod("-14,-4 -14,-30", Gold, 5);
        Solid(Oval(-14, -4, 26, 8), Gold);
        Solid(
            "-30,-66! 10,-94 52,-104! 36,-84! 56,-78! 34,-64! 48,-50! 4,-32!",
            0x8FE9EE,
            () => Line("0,-64 36,-92|6,-52 38,-74", White, 3)
        );
        Solid(Star(-14, -50, 30, 30, 5, .56), Gold);
    }

    private static void WizardHat()
    {
        Solid(Oval(0, -14, 56, 16), Navy);
        Solid(
            "-32,-18! -16,-66 6,-100 40,-92! 18,-80 32,-18! 0,-10",
            Navy,
            () =>
            {
                Line("-34,-24 0,-17 34,-24", Gold, 8);
                Twinkle("-8,-48 12,-38 6,-72", 6);
            }
        );
        Solid(Star(43, -82, 10, 10, 5, .5), Gold);
    }

    private static void MoonGlobe()
    {
        Rod("-30,-6 -26,-24 0,-18 26,-24 30,-6", Gold, 7);
        Solid(Disc(0, -60, 42), 0xE2DEFF, () => Scatter("-16,-74 18,-56 -8,-38", () => Solid(Disc(0, 0, 9), 0xB9AEF0)));
        Twinkle("-46,-98 48,-92", 7);
    }

    private static void StarMobile()
    {
        Rod("0,-2 0,-104|-46,-88 0,-102 46,-88|-26,-58 0,-68 26,-58|-24,0 24,0", Gold, 4);
        Line("-46,-88 -46,-70|46,-88 46,-64|-26,-58 -26,-40|26,-58 26,-40", Ink, 1.4);
        Berries("-46,-62", Red, 11);
        Berries("26,-32", Blue, 12);
        // The weights are painted after the threads and overlap their ends: the star at 46,-56
        // reaches up to y -69, and its thread stops at -64.
        Scatter("46,-56 -26,-30 0,-108", () => Solid(Star(0, 0, 13, 13, 5, .5), Gold));
    }

    private static void Rocket()
    {
        Solid("-12,-22! 12,-22! 0,2!", Amber);
        Pair(0, () => Solid("18,-56! 40,-28 40,0! 16,-22!", Navy));
        // The hull follows the flame and fins so that it covers their inner edges.
        Solid(Sym("0,-116! 24,-72 17,-20! 0,-18"), White, () => Patch(Oval(0, -112, 40, 24), Navy));
        Solid(Disc(0, -66, 14), Gold, () => Solid(Disc(0, -66, 9), Blue));
        Twinkle("0,-36 -44,-84 44,-94", 7);
    }
}
