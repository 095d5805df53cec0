/*
 * Draws tokens, tools and prizes as strings of vector art, each built afresh when its property is
 * read. Parts are joined with plus, and a later part paints over an earlier one, so the order of
 * the terms decides what is in front and which joins are hidden. Paths use SVG syntax, with y
 * growing downwards. Several drawings reuse others at a smaller scale, as Medal does with Star and
 * Merge with Toadstool, so a change to one of those shows up here too. Scattered repeats a mark at
 * a list of places and also serves the music icon.
 */
using static Bramblewood.Content.Art.Enamel;
using static Bramblewood.Content.Art.Geometry;
using static Bramblewood.Content.Art.Ornaments;
using static Bramblewood.Content.Art.Palette;

namespace Bramblewood.Content.Art;

// Tokens, tools and prizes.
public static partial class Icons
{
    /// <summary>
    /// The three ivory balls sit 3 or 4 units above the tips of the crown's points, at (-45,-20),
    /// (0,-34) and (45,-20), so they must move with the outline. The amber band comes after the
    /// body to cover its bottom edge, and the jewels come after the band.
    /// </summary>
    public static string Crown =>
        Solid("M-36 30L-45-20L-21 0L0-34L21 0L45-20L36 30Z", Gold, 6, Stroke("M-36-4L-32 14", White, 4, .85))
        + Scattered(Points(-45, -23, 0, -38, 45, -23), Solid(Circle(0, 0, 7.5), Ivory, 2, "", 2))
        + Solid(Box(-40, 25, 80, 17, 7), Amber, 3)
        + Mirrored(Solid(Circle(24, 33, 4), Blue, 1.5, "", 1.2))
        + At(0, 8, Faceted(Spikes(2, 14, 10), Spikes(2, 6, 4), Ruby, 2));

    /// <summary>
    /// The cap is drawn last, over the top of the nut and the foot of the stem. Its scales are two
    /// rows of seven: whole-number division by 7 picks the row and the remainder picks the column.
    /// Mark 0 starts at (-46,-26) and mark 7 at (-40,-14), so the second row is shifted by 6, about
    /// half of a scale's width of 13.
    /// </summary>
    public static string Acorn =>
        Turn(
            16,
            Solid(
                "M-31-8H31C35 24 18 40 4 45L0 51L-4 45C-18 40-35 24-31-8Z",
                Gold,
                6,
                Stroke("M-22 8Q-21 22-13 30", White, 4, .85)
            )
                + At(2, -38, BrambleLeaf(Green), .5, -22)
                + Rod("M0-32Q-1-42-7-47", Walnut, 6)
                + Solid(
                    "M-39-6C-41-44 41-44 39-6Q0 6-39-6Z",
                    Wood,
                    5,
                    Repeat(14, i => Stroke($"M{i % 7 * 13 - 46 + i / 7 * 6} {i / 7 * 12 - 26}q6 9 13 0", Wood.Shade, 2))
                )
        );

    /// <summary>
    /// The tabs on the top and right stick out about 19 units, while the notches in the left and
    /// bottom go in about 18. That makes the outline heavier at the upper right, and the shift of
    /// (-4, 5) brings it back towards the middle.
    /// </summary>
    public static string Jigsaw(Paint paint) =>
        At(
            -4,
            5,
            Solid(
                "M-36-30H-12C-24-56 20-56 8-30H32V-8C58-20 58 24 32 12V36H8C20 12-24 12-12 36H-36V12C-12 24-12-20-36-8Z",
                paint,
                5,
                Stroke("M-29-16V-23H-20", White, 3.5, .85)
            ),
            1,
            -10
        );

    /// <summary>
    /// The four holes lie on the diagonals at a distance of 15, about 10.6 along each axis. The
    /// crossed thread runs to 10 on each axis, so it ends in the holes, and it is drawn after them.
    /// </summary>
    public static string SewingButton =>
        Solid(Circle(0, 0, 43), Berry, 5)
        + Hollow(Circle(0, 0, 31), Berry.Lit, Berry.Shade, 4)
        + Repeat(4, i => At(Around(15, i * 90 + 45), Fill(Circle(0, 0, 6), Berry.Line)))
        + Rod("M-10-10L10 10M10-10L-10 10", Ivory, 4, 1.2)
        + Stroke("M-35-12A37 37 0 0 1-16-33", White, 4, .85);

    /// <summary>
    /// Built from back to front: box, bow, lid, then the knot over the middle of the bow. The lid
    /// is 84 wide against the box's 70, so it overhangs by 7 on each side, and its ribbon is wider
    /// than the box's to match.
    /// </summary>
    public static string Gift(Paint paper) =>
        Solid(
            Box(-35, -8, 70, 54, 6),
            paper,
            5,
            Fill(Box(-35, -8, 70, 15, 0), paper.Line, .3) + Solid(Box(-8, -12, 16, 62, 0), Gold, 2, "", 1.5)
        )
        + Mirrored(Solid("M0-22C-10-56-46-48-30-26Q-20-18 0-22Z", Gold, 3, Fill(Oval(-20, -31, 7, 4), Gold.Shade)))
        + Solid(
            Box(-42, -22, 84, 22, 6),
            paper,
            4,
            Solid(Box(-10, -26, 20, 30, 0), Gold, 2, "", 1.5) + Stroke("M-35-15H-20", White, 3.5, .7)
        )
        + Solid(Oval(0, -26, 9, 8), Gold, 3, "", 2);

    /// <summary>
    /// The tool is drawn upright, which keeps its numbers simple, and the whole is then tilted by
    /// 35 degrees. The iron block comes last because it covers the place where the head crosses the
    /// handle.
    /// </summary>
    public static string Pickaxe =>
        At(
            -3,
            4,
            Solid(Box(-6, -44, 12, 96, 5), Wood, 4)
                + Solid(
                    "M-52-18Q-34-48 0-48Q34-48 52-18Q28-32 0-30Q-28-32-52-18Z",
                    Steel,
                    4,
                    Stroke("M-34-33Q-24-40-14-41", White, 3)
                )
                + Solid(Box(-10, -51, 20, 26, 5), Iron, 3),
            1,
            35
        );

    /// <summary>
    /// Upright first and tilted as a whole afterwards, like the pickaxe.
    /// </summary>
    public static string Axe =>
        At(
            0,
            3,
            Solid(Box(-6, -50, 12, 102, 5), Wood, 4)
                + Solid(Box(-8, 26, 16, 27, 6), Red, 3)
                + Solid(
                    "M12-42V-18H-8Q-20-16-30-2Q-52-26-34-56Q-22-43-8-42Z",
                    Steel,
                    4,
                    Stroke("M-31-8Q-46-28-34-50", White, 7, .8)
                ),
            1,
            32
        );

    /// <summary>
    /// The roof comes last so that it covers the tops of the walls and the foot of the chimney; the
    /// faint ink line under it is its shadow on the wall. The door is drawn from its threshold, so
    /// placing it at a height of 44 stands it on the bottom of the wall.
    /// </summary>
    public static string House =>
        Solid(Box(16, -44, 14, 30, 2), Stone, 3)
        + Solid("M-34-6L0-34L34-6V40Q34 44 30 44H-30Q-34 44-34 40Z", Ivory, 5, Stroke("M-40 4L0-28L40 4", Ink, 12, .18))
        + At(-13, 44, Solid(Arch(11, 34), Pine, 3, Fill(Circle(5, -14, 2), Gold.Mid), 2))
        + Solid(Box(8, 10, 17, 17, 3), Gold, 2, Stroke("M16.5 10V27M8 18.5H25", Walnut.Mid, 2), 2)
        + Solid(Rounded(5, Points(0, -49, 52, -6, 41, 6, 0, -27, -41, 6, -52, -6)), Red, 4);

    /// <summary>
    /// The flagpole is drawn first and starts at -34, below the roof's peak at -40, so the roof
    /// hides its foot. One side tower is written out, on the left, and Mirrored supplies the other.
    /// </summary>
    public static string Castle =>
        Stroke("M0-34V-52", Walnut.Line, 3)
        + Solid("M1-53L20-47L1-41Z", Blue, 2, "", 1.5)
        + Solid(Box(-24, -10, 48, 54, 2), Stone, 4)
        + Solid(Rounded(3, Points(0, -40, 26, -8, -26, -8)), Red, 4)
        + Mirrored(
            Solid(Box(-45, 0, 24, 46, 3), Stone, 4, At(-33, 24, Fill(Arch(4, 13), Stone.Line)))
                + Solid(Rounded(3, Points(-33, -30, -16, 3, -50, 3)), Red, 4)
        )
        + At(0, 44, Solid(Arch(12, 32), Wood, 3, Stroke("M0-32V0", Wood.Line, 1.6), 2));

    /// <summary>
    /// The spikes of Star are 57 long, so at a scale of .4 they reach about 23 and stay within the
    /// inner disc's radius of 24.
    /// </summary>
    public static string Medal =>
        Mirrored(Solid("M-34-50H-10L12-8L-8 2Z", Blue, 3, Stroke("M-22-50L2-3", White, 5, .8)))
        + Solid(Circle(0, 16, 33), Gold, 4)
        + Hollow(Circle(0, 16, 24), Amber.Mid, Gold.Shade, 3)
        + At(0, 14, Star, .4);

    public static string Key =>
        Turn(-40, Solid("M-14-6H50V22H40V14H34V22H24V6H-14Z", Gold, 3) + Rod(Circle(-30, 0, 18), Gold, 11));

    public static string Heart =>
        Solid("M0 43C-64 2-50-44-20-40Q-6-38 0-24Q6-38 20-40C50-44 64 2 0 43Z", Ruby, 7, Glint(-25, -23, 10));

    /// <summary>
    /// The handle and the spout come before the body, which hides where they join it.
    /// </summary>
    public static string Teapot =>
        Rod("M28-6C56-18 56 26 28 24", Blue, 7)
        + Solid("M-26 4Q-38 2-40-16L-53-18Q-50 26-26 28Z", Blue, 3)
        + Solid("M-22-18H22C44 0 42 34 20 41H-20C-42 34-44 0-22-18Z", Blue, 6, Stroke("M-28 8Q-26-2-20-8", White, 4, .8))
        + Solid(Circle(0, -37, 7), Gold, 2, "", 2)
        + Solid("M-25-17Q0-47 25-17Q0-10-25-17Z", Ivory, 3)
        + At(1, 14, Blossom, .6);

    public static string Dress =>
        Rod("M-7-44C-7-54 8-54 7-44Q6-39 0-36", Gold, 3, 1.8)
        + Mirrored(Solid("M-14-34Q-36-34-38-14L-20-9Z", Ivory, 3))
        + Solid(
            "M-18-35Q0-22 18-35L15-4Q38 16 42 40Q0 56-42 40Q-38 16-15-4Z",
            Berry,
            5,
            Stroke("M-44 38Q0 54 44 38", Cream, 10) + Stroke("M-8 8L-17 34M8 8L17 34", Berry.Shade, 2.5)
        )
        + Solid(Box(-18, -8, 36, 9, 4), Gold, 2, "", 1.8);

    /// <summary>
    /// The lowest toadstool is last in the list, so it stands in front of the other two.
    /// </summary>
    public static string Merge =>
        Scattered(Points(-28, 27, 28, 27, 0, 32), At(0, 0, Toadstool, .4)) + Glow(0, -18, 42, Gold.Lit) + At(0, -18, Star, .66);

    /// <summary>Five alike that merge at once, and the two that they make.</summary>
    public static string MergeFive =>
        Scattered(Points(-34, 22, 34, 22, -17, 33, 17, 33, 0, 38), At(0, 0, Toadstool, .36))
        + Glow(0, -20, 46, Gold.Lit)
        + At(-17, -16, Star, .5, -8)
        + At(17, -22, Star, .5, 8);

    /// <summary>
    /// The folds are at -15 and 15 across, and the tinted middle panel uses the same corners as the
    /// sheet's outline, so they must change together. The dotted trail ends at (18,-10), just
    /// beside the red cross.
    /// </summary>
    public static string TreasureMap =>
        Turn(
            -5,
            Solid(
                "M-45-32L-15-40L15-32L45-40V32L15 40L-15 32L-45 40Z",
                Paper,
                4,
                Fill("M-15-40L15-32V40L-15 32Z", Straw.Mid, .6)
                    + Fill(Oval(-24, -12, 15, 11) + Oval(28, 20, 13, 8), Green.Mid, .8)
                    + Stroke("M-32 24Q-10 28-6 8T18-10", SoftInk, 3.5, 1, "2 8")
                    + Rod("M20-24L34-10M34-24L20-10", Red, 5, 1)
            )
        );

    /// <summary>
    /// Marks are joined in the order of the spots, so a later one overlaps an earlier one; an empty
    /// list gives an empty string.
    /// </summary>
    private static string Scattered(Point[] spots, string mark) => string.Concat(spots.Select(spot => At(spot, mark)));
}
