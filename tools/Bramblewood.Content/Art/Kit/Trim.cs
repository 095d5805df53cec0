/*
 * Draws small garments, ears, noses, flowers and fastenings that are added to a larger drawing.
 * Point strings and Shape's factories give the outlines, and the Brush calls paint them, later
 * layers over earlier ones, so straps come before cloth and knots or buttons come last. The leaf,
 * nose, bow and satchel are drawn round a local (0, 0) that At places, while the belt, apron,
 * dungarees and kerchief use fixed offsets and so fit only a body drawn to the same measures.
 */
using static Bramblewood.Content.Art.Brush;
using static Bramblewood.Content.Art.Palette;
using static Bramblewood.Content.Art.Shape;

namespace Bramblewood.Content.Art;

/// <summary>Small parts shared between recipes.</summary>
public static class Trim
{
    public static void Buttons(string points, Colour colour, double radius = 2.6) =>
        Scatter(points, () => Solid(Disc(0, 0, radius), colour));

    public static void Dots(string points, Colour colour, double radius) =>
        Scatter(points, () => Flat(Disc(0, 0, radius), colour));

    public static void BrimShadow(double y) => Glow(Oval(2, y, 62, 13), Ink, .4);

    public static void Whiskers(double y, Colour colour) =>
        Pair(8, () => Line($"26,{y} 38,{y - 3} 49,{y - 2}|26,{y + 5} 47,{y + 7}", colour, 1.2));

    public static void Foliage(double x, double y, double angle, double scale = 1) =>
        At(
            x,
            y,
            () => Solid(Sym("0,-22! 7,-10 0,0!"), 0x6CC23A, () => Line("0,0 0,-16|0,-6 4,-10|0,-9 -3,-13", Forest, 1, .7)),
            angle,
            scale
        );

    public static void Flower(double x, double y, Colour petals, double radius = 7)
    {
        Solid(Scallop(x, y, radius, radius, 5, .66), petals);
        Flat(Disc(x, y, radius * .3), Amber);
    }

    public static void Berries(string points, Colour colour, double radius) =>
        Scatter(
            points,
            () =>
            {
                Solid(Disc(0, 0, radius), colour);
                Flat(Disc(-radius * .3, -radius * .35, radius * .24), White, .85);
            }
        );

    public static void EarPair(Shape outer, Colour fur, Shape inner, Colour lining) =>
        Pair(1, () => Solid(outer, fur, () => Patch(inner, lining)));

    /// <summary>
    /// The lining is shifted by 1 each way, which still leaves a rim of fur: at radius 10 it
    /// reaches about 7 from the ear's centre.
    /// </summary>
    public static void RoundEars(double x, double y, double radius, Colour fur, Colour lining) =>
        EarPair(Disc(x, y, radius), fur, Disc(x - 1, y + 1, radius * .56), lining);

    /// <summary>
    /// The colour is an int because a default must be a constant; it converts to Colour when it
    /// reaches Solid.
    /// </summary>
    public static void Nose(double y, double scale = 1, int colour = 0x4A2A30) =>
        At(
            9,
            y,
            () =>
            {
                // Drawn first, so that the nose, which reaches down to 5, covers the line's upper
                // end at 3.
                Line("0,3 -.5,9", Ink, 1.5);
                Solid(Sym("0,-4.5 6.5,-3 5,2 0,5"), colour);
                Shine("-3.5,-2 0,-2.5", 1.8);
            },
            scale: scale
        );

    public static void Belt(double y, Colour leather)
    {
        Rod($"-55,{y - 5} 3,{y} 55,{y - 5}", leather, 6);
        Solid(Box(5, y, 12, 11), Gold, () => Flat(Box(5, y, 5, 4.5, 1), leather.Edge));
    }

    public static void Apron(double width, double hem, Colour cloth)
    {
        // For width 50 and hem 80, the bib reaches 29 to each side and the waist is at 40. Hem
        // must be above 44, or the bib's lower corner, at waist - 7, rises over its top at 15.
        double bib = width * .58,
            waist = hem * .5;
        // The straps end at 16, just below the bib's top edge at 15, so the cloth covers their
        // ends. Pair's 3 matches the Move(3, 0) of the cloth; change both together.
        Pair(3, () => Rod($"{bib - 3},16 {bib},2", cloth, 3));
        Solid(
            Sym($"0,15! {bib},15! {bib + 3},{waist - 7} {width - 2},{waist}! {width},{hem - 4}! 0,{hem}").Move(3, 0),
            cloth,
            () => Stitch($"{8 - width},{hem - 8} 3,{hem - 5} {width - 2},{hem - 8}", cloth.Edge)
        );
        Solid(Sym("0,0! 10,0! 8,10 0,13").Move(5, waist + 3), cloth.Mix(cloth.Shade, .5));
        Pair(3, () => Buttons($"{bib - 4},20", Gold, 2.3));
    }

    public static void Dungarees(double bib, double waist, Colour cloth)
    {
        Pair(3, () => Rod($"{bib - 3},24 {bib},0", cloth, 4.5));
        Solid(Sym($"0,22! {bib},22! {bib + 3},{waist - 5} 50,{waist}! 50,99! 0,99!").Move(3, 0), cloth);
        Stitch($"-5,32! 12,32! 11,41 3,44 -4,41 -5,32|-40,{waist + 6} 3,{waist + 9} 45,{waist + 6}", cloth.Lit.Lit);
        Pair(3, () => Buttons($"{bib - 4},26", Gold));
    }

    public static void Kerchief(Colour cloth)
    {
        Solid("4,12! -1,21 -7,27! -9,18", cloth);
        Solid("4,12! 15,17 18,25! 8,22", cloth);
        Solid("-25,0! 0,-3 27,0! 19,10 3,14 -16,10", cloth);
        // Covers the point (4, 12), where both tails start.
        Solid(Disc(4, 13, 4.2), cloth);
    }

    public static void Bow(double x, double y, Colour cloth, double scale = 1) =>
        At(
            x,
            y,
            () =>
            {
                Pair(0, () => Solid("0,0! 11,-7 14,0 11,7", cloth));
                Solid(Disc(0, 0, 3.6), cloth);
            },
            scale: scale
        );

    public static void Satchel(double x, double y, Colour leather) =>
        At(
            x,
            y,
            () =>
            {
                Solid(Box(0, 0, 28, 23, 7), leather);
                Solid(
                    Sym("0,-12! 14,-12! 13,-1 0,4"),
                    leather.Lit.Mix(leather, .5),
                    () => Stitch("-11,-8 -8,-2 0,0 8,-2 11,-8", Cream)
                );
                Buttons("0,4", Gold, 3);
            },
            -8
        );

    public static void Stripes(Colour colour, double gap, double width)
    {
        // A gap of 20 gives stripes at 10, 30, 50 and 70. The gap must be above zero, or y never
        // reaches 90 and the loop does not end.
        for (var y = 10.0; y < 90; y += gap)
            Line($"-55,{y - 6} 3,{y + 3} 55,{y - 6}", colour, width);
    }

    public static void Plaid(Colour colour, double gap, double width)
    {
        // The area covered grows with the gap: a gap of 10 gives 18 offsets, from -90 to 80. A gap
        // of zero draws nothing.
        for (var offset = -gap * 9; offset < gap * 9; offset += gap)
            Line($"{offset},-99 {offset},99|-99,{offset} 99,{offset}", colour, width, .4);
    }
}
