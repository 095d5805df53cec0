/*
 * Describes the herbalist as a Figure and holds three outfits for her: Cape, which Herbalist
 * wears, and the public Festival and Winter. Festival and Winter are built with new rather than
 * from Cape, so nothing of the cape or hood carries over to them. Skirt is shared by the three and
 * takes a pattern for each. Fringe, Hair and Braid make up her hair, which is split between Mane
 * behind the skull and Features over the face.
 */
using static Bramblewood.Content.Art.Brush;
using static Bramblewood.Content.Art.Palette;
using static Bramblewood.Content.Art.Shape;
using static Bramblewood.Content.Art.Trim;

namespace Bramblewood.Content.Art;

/// <summary>The herbalist who guides the player, and her wardrobe.</summary>
public static class Tamsin
{
    private static readonly Colour Skin = 0xFFD2AA,
        Auburn = 0xC9532A;
    /// <summary>
    /// Used twice, as the hair itself and as its shadow on the forehead, so a change of shape
    /// alters both together.
    /// </summary>
    private static readonly Shape Fringe =
        "-36,22! -47,8 -48,-16 -33,-41 2,-50 34,-41 48,-15 45,9! 37,-14 18,-32! 8,-24 -7,-19! -4,-27! -18,-19 -32,-13! -35,4";

    public static Figure Herbalist =>
        new(
            "Tamsin",
            "herbalist",
            Skin,
            new Build(19, 23, 62, 45, 13, .92),
            new(Tilt: -4, Lift: 3),
            new Face(0x58C04A, EyeY: 3, EyeSize: 1.02, MouthY: 24.5, MouthWidth: 8.5, Lashes: true, Brow: Auburn.Shade),
            Skull: "-39,-5 -28,-32 5,-40 37,-30 46,-3 46,17 32,34 11,40 -16,36 -35,21",
            Mane: () =>
            {
                Solid(Oval(1, -5, 49, 43), Auburn.Shade);
                // The far braid: mirrored by -1, scaled to .92 and painted before the skull, which
                // covers its inner edge. Hair draws the near one in front.
                At(43, 24, Braid, 6, .92, -1);
            },
            Markings: () =>
            {
                // The fringe's shadow. Hair is placed at x -2 and this at -1, 4.5 lower, so a
                // strip of it shows below the hair. Markings run before the eyes, so it does not
                // darken them.
                Flat(Fringe.Move(-1, 4.5), Skin.Shade, .55);
                Dots("-23,19 -17,22 -12,18.5 -22,25 25,19 30,22 35,18", 0xB85F32, 1.15);
                Line("6,16.5 8.5,17.2 10.5,15.6", 0xD98560, 1.8);
            },
            Features: () => At(-2, 0, Hair),
            Outfit: Cape
        );

    private static Outfit Cape =>
        new(
            Cream,
            Cream,
            0xB5654A,
            Bark,
            Back: () =>
                Solid(
                    "-20,4! -40,40 -53,78! -28,84 0,82 26,84 47,76! 36,38 20,4!",
                    Forest,
                    () => Line("-53,75 -28,81 0,79 26,81 47,73", Gold, 2)
                ),
            Pattern: () =>
            {
                // The patch spans y 24 to 52, but the skirt painted by Front starts at 40, leaving
                // the upper 16 units as a laced bodice.
                Patch(Box(0, 38, 60, 28), Bark);
                Line("0,27 8,32! 0,37|8,27 0,32! 8,37", Cream, 1.3);
            },
            Front: () =>
            {
                Skirt(0xF2B13D, () => Stitch("-32,64 0,71 32,64", Cream));
                Rod("-14,10 2,32 19,46", Wood, 3.5);
                // The sprigs go before the satchel so that the bag covers their stems.
                Foliage(20, 48, -14, .8);
                Foliage(26, 48, 28, .7);
                Satchel(22, 57, 0xB46A32);
            },
            Collar: () =>
            {
                Pair(2, () => Solid("0,10! 0,-2! 20,-1 33,20! 17,24", Leaf, () => Line("0,9 17,21 33,17", Gold, 1.6)));
                Berries("3,12", Gold, 4.4);
            },
            Hood: () =>
            {
                Solid("-56,10 -57,-24! -64,-30 -73,-31! -63,-53 -34,-66 4,-66 39,-53 57,-20 56,14 36,40 0,44 -38,39", Leaf);
                // The dark lining covers the middle of the hood and leaves a green border, where
                // the stitching runs. Head paints the hood first, so the face lies in front of the
                // lining.
                Solid(Oval(3, -7, 51, 49), Forest);
                Stitch("-52,0 -42,-42 2,-61 44,-41", Gold.Mid.Lit);
            },
            Hat: () =>
            {
                Foliage(-33, -31, -75, .8);
                Foliage(-33, -31, 5, .7);
                Flower(-33, -30, White, 9);
            },
            Prop: () =>
            {
                // The two stems start below the hand's origin, and the hand is painted over them
                // after the prop.
                Rod("-2,12 3,-8 13,-38|3,-8 24,-22", Leaf, 1.8);
                Foliage(3, -8, 88, .9);
                Foliage(7, -18, -12, .7);
                Scatter("11,-33 17,-35 12,-41 18,-43 17,-50", () => Solid(Oval(0, 0, 4.4, 5), 0xB07CF5));
                Flower(26, -24, Rose, 8);
            }
        );

    public static Outfit Festival =>
        new(
            Berry,
            White,
            Cream,
            Berry,
            Pattern: () =>
            {
                Patch(Sym("0,0! 14,0! 5,42! 0,42!").Move(3, 0), White);
                Line("-4,20 9,26! -2,32|10,20 -3,26! 8,32", Gold, 1.5);
            },
            Front: () =>
            {
                // The petticoat reaches y 84 and the skirt only 77. Painted first, it shows as a
                // scalloped edge beneath the hem.
                Solid(Scallop(0, 70, 43, 14, 14), White);
                Skirt(
                    0xFF7FA6,
                    () => Scatter("-22,62 -7,67 9,67 23,61 -11,53 12,53", () => Flat(Scallop(0, 0, 3.6, 3.6, 5, .5), Cream))
                );
                Bow(3, 41, Gold, .85);
            },
            Hat: () =>
            {
                // Multiplying x and the angle by side mirrors the leaves. The flowers follow and
                // cover the places where they join.
                foreach (var side in new[] { -1, 1 })
                {
                    Foliage(side * 38, -30, side * 105);
                    Foliage(side * 18, -46, side * 35);
                }
                Scatter("-39,-28 0,-47 39,-28", () => Flower(0, 0, White, 10));
                Flower(-22, -42, Rose, 12);
                Flower(22, -42, Gold, 11);
            },
            Prop: () =>
            {
                Rod("-2,14 8,-40 18,-62 31,-62", Wood, 2.6);
                // The glow comes first so that the lantern stays crisp on top of it.
                Glow(Disc(31, -38, 30), Gold, .55);
                Line("31,-62 31,-16", Red, 2);
                Solid(
                    Oval(31, -39, 15, 14),
                    Gold,
                    () =>
                    {
                        Outline(Oval(31, -39, 7, 15), Amber, 1.2);
                        Glow(Disc(31, -39, 9), White, .9);
                    }
                );
                // The paper body is centred at -39 with a half height of 14, so the caps sit on
                // its ends at -53 and -25.
                Scatter("31,-53 31,-25", () => Solid(Box(0, 0, 13, 5, 2), Red));
            }
        );

    public static Outfit Winter =>
        new(
            Blue,
            Blue,
            Navy,
            Bark,
            Front: () =>
            {
                // A null pattern leaves the plain skirt with its folds; the white trim is added on
                // top afterwards.
                Skirt(Blue, null);
                Rod("-32,69 0,76 32,69", White, 7);
                Rod("3,20 4,72", White, 4);
                Buttons("12,34 13,46 14,58", Gold);
            },
            Collar: () =>
            {
                // The hanging end comes first, so the loop around the neck covers its top.
                // Wardrobe's Autumn repeats these shapes with gold stripes.
                Solid(Box(-9, 26, 14, 34), Red, () => Stripes(Cream, 9, 3));
                Solid(Tube("-19,4 2,10 21,4", 13), Red, () => Line("-12,0 -15,16|2,2 2,18|15,0 18,16", Cream, 3));
            },
            Hat: () =>
            {
                Solid(Scallop(-8, -66, 12, 11, 8), White);
                Solid(
                    "-45,-28! -32,-53 0,-62 32,-53 46,-28!",
                    Red,
                    () => Scatter("-26,-45 -9,-51 9,-51 26,-45", () => Flat(Star(0, 0, 5, 5, 4, .4), Cream))
                );
                // Painted last, the brim hides the lower edge of the cap, as the cap hides the
                // base of the pompom.
                Solid(Tube("-43,-24 0,-36 44,-24", 14), Cream, () => Plaid(Parchment.Shade, 7, 1.2));
            },
            Prop: () =>
            {
                Line("13,-17 10,-24 15,-31 12,-38", White, 3.5);
                Solid(
                    Box(13, -2, 19, 21, 5),
                    Teal,
                    () =>
                    {
                        Flat(Oval(13, -11, 8, 3), Bark);
                        Flat(Star(14, 1, 5, 5, 4, .4), Cream);
                    }
                );
            }
        );

    /// <summary>
    /// Covers the trunk from y 40 down to 77, measured from the neck. The folds are drawn before
    /// the pattern, which therefore lies over them; pattern may be null.
    /// </summary>
    private static void Skirt(Colour cloth, Action? pattern) =>
        Solid(
            "-20,40! 0,42 20,40! 30,54 35,69! 0,77 -35,69! -30,54",
            cloth,
            () =>
            {
                Line("-11,48 -17,74|3,50 3,76|14,48 21,73", cloth.Shade, 1.8, .7);
                pattern?.Invoke();
            }
        );

    private static void Hair()
    {
        // The near braid precedes the fringe, so the hair covers its upper end.
        At(-39, 20, Braid, -7);
        Solid(
            Fringe,
            Auburn,
            () =>
            {
                Line("18,-31 17,-40 12,-49|-4,-27 4,-34 8,-42|-32,-13 -29,-25 -20,-35|37,-14 36,-25 29,-36", Auburn.Shade, 1.6);
                Line("-24,-28 -17,-35 -9,-38|-8,-31 -2,-37|26,-35 32,-29", 0xFFB070, 3, .8);
            }
        );
    }

    private static void Braid()
    {
        Solid("3,30! 10,39 6,50! 3,45! -2,49! -4,39", Auburn);
        // Counts down so that each upper strand overlaps the one below. For i = 3, 2, 1, 0, x is
        // 4, 0, 2, -2 and the tilt 30, -30, 30, -30, which gives the plait its zigzag. The passes
        // share one i, so this relies on At running the lambda at once.
        for (var i = 3; i >= 0; i--)
            At(i + (i % 2 * 3 - 2), i * 8, () => Solid(Oval(0, 0, 8.6 - i * .6, 6.2), Auburn), i % 2 * 60 - 30);
        // The band goes on last to cover the join between the lowest strand and the loose tuft.
        Solid(Box(3, 31, 11, 5, 2), Gold);
    }
}
