/*
 * Draws the signs for settings, services and directions, as another part of the same class of
 * icons. Each property returns a string of vector art in which later terms paint over earlier
 * ones. Small repeated parts, such as film holes and calendar days, are placed by arithmetic on a
 * counter, where whole-number division gives the row and the remainder gives the column. Some
 * signs are made out of other icons: Cloud holds an Arrow, Calendar a Tick and Computer a House.
 * Private helpers of the other parts, such as Scattered and LeafEmblem, are used here as well.
 */
using static Bramblewood.Content.Art.Enamel;
using static Bramblewood.Content.Art.Fills;
using static Bramblewood.Content.Art.Geometry;
using static Bramblewood.Content.Art.Ornaments;
using static Bramblewood.Content.Art.Palette;

namespace Bramblewood.Content.Art;

// Signs for settings, services and finding one's way.
public static partial class Icons
{
    /// <summary>Points right, or this many degrees clockwise of that; the light stays at the upper left.</summary>
    public static string Arrow(Paint paint, double turn = 0) =>
        Solid(
            Rounded(
                8,
                [.. Points(-42, -18, -2, -18, -2, -44, 47, 0, -2, 44, -2, 18, -42, 18).Select(corner => corner.Turned(turn))]
            ),
            paint,
            6,
            "",
            3
        );

    /// <summary>
    /// Both arms are one path, so they are outlined together and not one over the other.
    /// </summary>
    public static string Cross => Rod("M-26-26L26 26M26-26L-26 26", Red, 21, 3.5);

    /// <summary>
    /// The dot is a line only a tenth of a unit long, so its size comes from the rod's width of 16
    /// and not from the path.
    /// </summary>
    public static string Question => Rod("M-21-20C-21-48 25-48 22-18C20-4 0-5 0 12M0 38v.1", Gold, 16, 3);

    /// <summary>
    /// The film holes are two rows of six. Hole 0 is at (-38,-30) and hole 11 at (29.5,21), which
    /// keeps them inside the frame's edges at 46 across and 36 down.
    /// </summary>
    public static string Video =>
        Solid(
            Box(-46, -36, 92, 72, 14),
            Violet,
            5,
            Repeat(12, i => Fill(Box(i % 6 * 13.5 - 38, i / 6 * 51 - 30, 8, 7, 2), Violet.Line, .6))
        ) + Solid(Rounded(6, Points(-13, -21, 22, -1, -13, 19)), Ivory with { Line = Violet.Line }, 3, "", 2);

    /// <summary>
    /// Each stem starts 13 to the right of its note head's centre and 3 above it, so a head and its
    /// stem must move together. The heads come last to cover the stems' lower ends.
    /// </summary>
    public static string Music =>
        Rod("M-14 26V-28M34 17V-38", Berry, 8)
        + Solid(Rounded(4, Points(-18, -36, 38, -48, 38, -26, -18, -14)), Berry, 4)
        + Scattered(Points(-27, 29, 21, 20), Turn(-18, Solid(Oval(0, 0, 18, 14), Berry, 4, Glint(-6, -5, 5))));

    public static string Speaker =>
        Solid(
            Rounded(6, Points(-46, -17, -24, -17, 6, -42, 6, 42, -24, 17, -46, 17)),
            Amber,
            5,
            Stroke("M-24-17V17", Amber.Shade, 3)
        ) + Rod("M20-15Q30 0 20 15M32-30Q54 0 32 30", Blue, 7);

    /// <summary>
    /// The clapper is drawn before the bell, whose rim reaches down to 35 in the middle; the
    /// clapper ends at 47, so only its lower part shows.
    /// </summary>
    public static string Bell =>
        Turn(
            12,
            Rod(Circle(0, -40, 6), Gold, 4, 2)
                + Solid(Circle(0, 36, 11), Amber, 3)
                + Solid(
                    "M-41 28Q-27 14-27-8C-27-46 27-46 27-8Q27 14 41 28Q0 42-41 28Z",
                    Gold,
                    6,
                    Stroke("M-18-4Q-19-20-9-26", White, 4, .85) + Stroke("M-36 18Q0 30 36 18", Gold.Shade, 3)
                )
        );

    public static string Globe =>
        Solid(
            Circle(0, 0, 44),
            Blue,
            6,
            Solid(
                "M-40-26Q-20-46-4-34Q4-22-10-16Q-20-8-10 0Q4 6-4 20Q-8 36-16 34Q-24 20-24 8Q-46-2-40-26ZM18-30Q44-34 48 0Q42 30 30 24Q28 8 18 4Q6-6 18-14Z",
                Green,
                3,
                "",
                1.4
            ) + Stroke("M-34-12A36 36 0 0 1-15-33", White, 4, .8)
        );

    /// <summary>
    /// The flap is drawn over the sheet, and the seal over the flap's point. The seal's leaf is the
    /// coin's emblem at a third of its size.
    /// </summary>
    public static string Letter =>
        Turn(
            -6,
            Solid(Box(-46, -32, 92, 64, 8), Paper, 4, Stroke("M-46 32L-10-2M46 32L10-2", Paper.Shade, 3))
                + Solid(Rounded(7, Points(-46, -32, 46, -32, 0, 10)), Paper, 3, "", 1.8)
                + Solid(Circle(0, 5, 11), Red, 3, At(0, 5, Fill(LeafEmblem, Red.Lit), .33), 1.8)
        );

    /// <summary>
    /// The days fill three places in the first row and two in the second. The sixth place would be
    /// centred on (22,23), and the green tick stands there instead, at (24,23).
    /// </summary>
    public static string Calendar =>
        Solid(
            Box(-41, -36, 82, 80, 11),
            Paper,
            4,
            Solid(Box(-44, -40, 88, 27, 0), Red, 3, "", 1.5)
                + Repeat(5, i => Fill(Box(i % 3 * 22 - 30, i / 3 * 20 - 4, 16, 14, 3), Straw.Mid))
        )
        + Mirrored(Rod("M21-45V-28", Steel, 7, 2))
        + At(24, 23, Tick, .36);

    /// <summary>
    /// The gold ring is 9 wide on the same circle as the glass, so it covers the glass's edge.
    /// </summary>
    public static string Magnifier =>
        Rod("M14 14L38 38", Wood, 14)
        + Fill(Circle(-11, -11, 30), Radial(White, Glass.Mid, Blue.Lit))
        + Rod(Circle(-11, -11, 30), Gold, 9)
        + Stroke("M-29-14A18 18 0 0 1-16-29", White, 5);

    /// <summary>
    /// One arrow is drawn and then repeated after half a turn. Its arc has a radius of 34 about the
    /// origin, near enough that the two copies lie on one ring. The last stroke, in plain green,
    /// paints out the outline where the shaft meets the head; at 11 wide against the shaft's 13, it
    /// leaves the outer edges alone.
    /// </summary>
    public static string Refresh =>
        Repeat(
            2,
            i =>
                Turn(
                    i * 180,
                    Rod("M-33-6A34 34 0 0 1 22-25", Green, 13, 3)
                        + Solid(Rounded(4, Points(40, -42, 42, -4, 6, -12)), Green, 3, "", 3)
                        + Stroke("M12-31L24-22", Green.Mid, 11)
                )
        );

    /// <summary>
    /// The faint fill covers just the half right of the centre line, which makes the shield look
    /// folded. The tick takes the shield's own line colour for its rim.
    /// </summary>
    public static string Shield =>
        Solid(
            "M0-46Q18-33 39-34C42 10 26 34 0 48C-26 34-42 10-39-34Q-18-33 0-46Z",
            Blue,
            6,
            Fill("M0-50H50V50H0Z", Blue.Shade, .3)
        ) + Rod("M-17 0L-4 13L18-13", Ivory with { Line = Blue.Line }, 10, 2);

    /// <summary>
    /// Arrow counts degrees clockwise from the right, so -90 points it up.
    /// </summary>
    public static string Cloud =>
        Solid("M-26 30C-56 30-54-8-30-8C-32-40 12-46 20-16C56-22 60 30 28 30Z", Glass with { Line = Blue.Shade }, 6)
        + At(0, 18, Arrow(Green, -90), .56);

    /// <summary>A bank of fog with a glint of the magic that lifts it, for goals that clear fog.</summary>
    public static string Fog =>
        Solid("M-42 10C-62 8-58-24-34-20C-32-44 2-48 10-28C24-46 56-36 48-10C62-6 58 14 42 12Z", DeepFog, 5)
        + Solid("M-44 38C-64 38-60 8-38 12C-36-10-4-12 0 6C10-10 40-6 38 14C56 12 60 38 42 38Z", Mist, 5)
        + Sparkle(36, -34, 15)
        + Sparkle(-44, -30, 9);

    /// <summary>
    /// The pale front bank of Fog, which has to stand out against the darker bank behind it.
    /// </summary>
    private static readonly Paint Mist = new(0xFFFFFF, 0xF6F4FF, 0xD8D6F6, 0x8C88D2);

    /// <summary>
    /// The screen's picture is clipped to the screen's box, which ends at 16. The green oval is
    /// centred at 17, so just its upper half shows, as a hill under the house. The frame line is
    /// drawn after the clipped picture to cover its cut edge.
    /// </summary>
    public static string Computer =>
        Solid("M-8 22H8L12 38H-12Z", Steel, 3)
        + Solid(Box(-26, 36, 52, 9, 4), Steel, 2)
        + Solid(Box(-47, -40, 94, 66, 9), Steel, 4)
        + Clip(
            Box(-39, -32, 78, 48, 4),
            Fill(Box(-39, -32, 78, 48, 0), Vertical(Blue.Lit, Sea.Mid))
                + Fill(Oval(0, 17, 36, 14), Green.Mid)
                + At(0, -8, House, .34)
        )
        + Stroke(Box(-39, -32, 78, 48, 4), Steel.Line, 2);

    /// <summary>
    /// Drawn from the shoulders up, so that the head overlaps the body and the leaf overlaps the
    /// head.
    /// </summary>
    public static string Portrait =>
        Solid("M-38 44C-38 0 38 0 38 44Z", Leaf, 5)
        + Solid(Circle(0, -16, 26), Straw, 5)
        + At(4, -38, BrambleLeaf(Green), .36, -30);
}
