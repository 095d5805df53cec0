/*
 * Draws the mini-games' sprites as vector markup, from single parts such as clasps and badges up
 * to whole boards. Sprites pairs each name and size with a lambda that calls one of the drawing
 * helpers below it. The helpers centre their shapes on the origin with y growing downwards, and
 * join strings in paint order, so a later piece covers an earlier one. RingBand, Clasp, Ball, Star
 * and Hand also serve the two preview pictures at the end, so a change to one of them shows there
 * too.
 */
using static Bramblewood.Content.Art.Enamel;
using static Bramblewood.Content.Art.Fills;
using static Bramblewood.Content.Art.Geometry;
using static Bramblewood.Content.Art.Ornaments;
using static Bramblewood.Content.Art.Palette;
using static Bramblewood.Content.Art.Recipes;

namespace Bramblewood.Content.Art;

/// <summary>
/// The two mini-games: enamelled rings with their clasps on a felt tray, and a slate on which the one-stroke drawings are traced.
/// A ring's band is drawn round the origin, with its gap, if it has one, at the top; the game turns the whole sprite.
/// </summary>
public sealed class MiniGameArt : IArtFamily
{
    /// <summary>The radii of the bands' lines, and half the angle of a gap: the game's rings are built to the same numbers.</summary>
    public static readonly int[] Radii = [110, 150, 190];

    /// <summary>
    /// In degrees, so the opening widens with the ring: the band's two ends lie 2 * radius *
    /// sin(30°) apart, which is the radius itself, 110 on the smallest ring and 190 on the largest.
    /// </summary>
    public const double GapHalfAngle = 30;

    /// <summary>
    /// Must stay below the step of 40 between the radii, or nested rings would overlap: the 110
    /// band ends at 125 and the 150 band starts at 135, which leaves 10 between them.
    /// </summary>
    private const double Band = 30;

    /// <summary>
    /// The name becomes part of the sprite's name, as in ring_red_110_gap, so renaming a hue
    /// renames its sprites. Each entry yields six of them: three radii, with and without a gap.
    /// </summary>
    private static readonly (string Name, Paint Paint)[] Hues =
    [
        ("red", Red),
        ("blue", Blue),
        ("green", Green),
        ("gold", Gold),
        ("violet", Violet),
        ("stone", Stone),
    ];

    /// <summary>
    /// A ring's canvas is wider than its band to leave room for the shadow: at radius 110 it is 296
    /// across, 148 from the centre, while the shadow, 36 wide and 6 lower, reaches 110 + 18 + 6 =
    /// 134.
    /// </summary>
    public IEnumerable<SpriteRecipe> Sprites() =>
        [
            .. from hue in Hues
            from radius in Radii
            from gap in new[] { false, true }
            select Picture(
                $"ring_{hue.Name}_{radius}{(gap ? "_gap" : "")}",
                2 * radius + 2 * Band + 16,
                2 * radius + 2 * Band + 16,
                () => RingBand(hue.Paint, radius, gap)
            ),
            Picture("ring_clasp", 76, 56, () => Clasp(Gold)),
            Picture("ring_hook", 76, 56, () => Hook),
            Picture("ring_badge_lock", 96, 96, () => Padlock),
            Picture("ring_badge_anchor", 96, 96, () => Anchor),
            Picture("ring_bowknot", 150, 100, () => Bowknot),
            Picture("minigame_arrow", 170, 170, () => CurvedArrow),
            Picture("minigame_tray", 1560, 900, () => Tray),
            Picture("draw_slate", 1320, 860, () => SlateBoard),
            Picture("draw_backdrop", 960, 540, () => Backdrop),
            Picture("draw_ball", 84, 84, () => Ball),
            Picture("draw_star", 64, 64, () => Star(Gold)),
            Picture("img_Hand", 150, 170, () => Hand),
            Picture("draw_leaf", 140, 140, () => At(-10, 10, BrambleLeaf(Green), 1.1, -30)),
            Picture("draw_blossom", 110, 110, () => At(0, 0, Blossom, 1.7)),
            Picture("draw_berry", 110, 110, () => Berries),
            Picture("img_minigame_ring", 420, 300, () => RingsPicture),
            Picture("img_minigame_draw", 420, 300, () => DrawingPicture),
        ];

    /// <summary>
    /// An open arc running anticlockwise on screen from one angle to the other, in degrees from the
    /// right with 90 at the top. The end must be the larger number, so an arc that passes 360 keeps
    /// counting: 420 stands for 60.
    /// </summary>
    private static string Arc(double radius, double from, double to)
    {
        // The sine is negated because y grows downwards in the drawing while the angles count
        // upwards.
        static string P(double r, double degrees) =>
            $"{r * Math.Cos(degrees * Math.PI / 180):0.##} {-r * Math.Sin(degrees * Math.PI / 180):0.##}";
        // Two arcs of the same radius join any two such points, and this flag picks the longer. A
        // gapped ring runs from 120 to 420, which is 300 degrees, so it needs 1; the highlight
        // from 130 to 170 needs 0.
        var large = to - from > 180 ? 1 : 0;
        return $"M{P(radius, from)}A{radius} {radius} 0 {large} 0 {P(radius, to)}";
    }

    /// <summary>
    /// Two half circles, because an arc that ends where it starts draws nothing.
    /// </summary>
    private static string FullCircle(double radius) =>
        $"M{radius} 0A{radius} {radius} 0 1 0 {-radius} 0A{radius} {radius} 0 1 0 {radius} 0";

    /// <summary>A plump enamelled band, lit from the upper left, with a glint near the top of its left side.</summary>
    public static string RingBand(Paint paint, double radius, bool gap)
    {
        // The gap is what the arc leaves out: from 120 round to 420 skips the 60 degrees between
        // 60 and 120, centred on the top.
        var line = gap ? Arc(radius, 90 + GapHalfAngle, 450 - GapHalfAngle) : FullCircle(radius);
        // The shadow goes first and the caps last, so that they cover the cut ends of the band. A
        // cap sits at the arc's own end point, (55, -95.26) for radius 110, and is mirrored for
        // the other side; both places come from GapHalfAngle and move together.
        return At(0, 6, Stroke(line, Dusk, Band + 6, .22))
            + Rod(line, paint, Band, 3.5)
            + Stroke(Arc(radius - 4, 130, 170), White, 6, .55)
            + (
                gap
                    ? Mirrored(
                        At(
                            radius * Math.Sin(GapHalfAngle * Math.PI / 180),
                            -radius * Math.Cos(GapHalfAngle * Math.PI / 180),
                            Cap(paint)
                        )
                    )
                    : ""
            );
    }

    /// <summary>The rounded end of a band at its gap.</summary>
    private static string Cap(Paint paint) => Solid(Circle(0, 0, Band / 2 - 1), paint, 3, Glint(-4, -5, 4), 2.5);

    /// <summary>A buckle across the band: its long side points away from the ring's centre.</summary>
    private static string Clasp(Paint metal) =>
        DropShadow(Box(-30, -20, 60, 40, 12), 4)
        + Solid(Box(-30, -20, 60, 40, 12), metal, 4, Fill(Box(-18, -8, 36, 16, 7), metal.Line, .55))
        + Solid(Circle(0, 0, 6), Iron, 2, "", 2)
        + Glint(-16, -12, 6);

    /// <summary>
    /// The knob hides the rod's left end at (-24, 8), while the right end stays bare as the hook's
    /// tip.
    /// </summary>
    private static string Hook =>
        DropShadow(Box(-30, -16, 60, 32, 14), 4)
        + Rod("M-24 8Q-24-14 0-14Q24-14 24 4", Steel, 14, 3)
        + Solid(Circle(-24, 10, 8), Steel, 3, Glint(-3, -3, 3), 2.5);

    /// <summary>
    /// The shackle comes first and its legs run to -4, past the body's top edge at -8, so the body
    /// hides their ends.
    /// </summary>
    private static string Padlock =>
        Rod("M-20-4V-18C-20-44 20-44 20-18V-4", Steel, 11, 3)
        + Solid(
            Box(-32, -8, 64, 48, 12),
            Gold,
            5,
            Solid(Rounded(3, Points(-5, 18, 5, 18, 3, 6, 7, 2, 0, -4, -7, 2, -3, 6)), Iron, 1, "", 1.5)
        )
        + Glint(-20, 0, 6);

    private static string Anchor =>
        Rod("M0-36V34M-22-18H22M-34 8Q-30 34 0 36Q30 34 34 8", Iron, 10, 3)
        + Solid(Circle(0, -38, 9), Iron, 3, "", 2.5)
        + Rod("M-34 8L-40 16M34 8L40 16", Iron, 8, 3);

    /// <summary>
    /// Both loops and both tails start at the origin, so the round knot must come last to cover the
    /// place where they meet.
    /// </summary>
    private static string Bowknot =>
        Mirrored(
            Solid("M0 0C-20-34-62-40-66-8C-68 18-30 22 0 0Z", Berry, 5, Stroke("M-14-4C-28-18-46-22-52-8", Berry.Line, 3, .5))
        )
        + Mirrored(Solid("M0 0L-22 38L-8 34L-2 44L6 8Z", Berry, 4))
        + Solid(Circle(0, 0, 12), Ruby, 4, Glint(-4, -4, 4));

    /// <summary>
    /// The head's back edge lies at x = 12 and the shaft ends at 20, so the head covers the shaft's
    /// blunt end.
    /// </summary>
    private static string CurvedArrow =>
        Rod("M-56 40Q-60-40 20-52", Gold, 20, 3.5)
        + At(30, -52, Solid(Rounded(5, Points(-18, -24, 30, 0, -18, 24)), Gold, 5, "", 3));

    /// <summary>
    /// The specks look random but come from remainders of the index, so each build draws the same
    /// tray. For i = 7, 1477 % 1300 = 177 puts a speck at x = -473. The ranges, -650 to 649 and
    /// -330 to 329, keep them on the felt.
    /// </summary>
    private static string Tray =>
        DropShadow(Box(-760, -430, 1520, 860, 70), 14)
        + Solid(
            Box(-760, -430, 1520, 860, 70),
            Sapwood,
            10,
            Repeat(9, i => Stroke($"M-760 {-400 + i * 100}Q0 {-380 + i * 100} 760 {-404 + i * 100}", Sapwood.Line, 3, .14))
        )
        + Fill(Box(-712, -384, 1424, 768, 48), Green.Line)
        + Fill(Box(-706, -378, 1412, 756, 44), Radial(Forest.Mix(White, .18), Forest, Green.Line))
        + Repeat(40, i => Fill(Circle(-650 + (i * 211 % 1300), -330 + (i * 137 % 660), 2 + i % 3), White, .05))
        + Stroke(Box(-690, -362, 1380, 724, 36), Gold.Lit, 3, .25, "14 12");

    /// <summary>
    /// The first and last grain lines run along the frame above and below the slate; the six
    /// between them show only at its sides, because the slate is painted over them. The faint chalk
    /// marks are spread by remainders of the index, as on the tray.
    /// </summary>
    private static string SlateBoard =>
        DropShadow(Box(-650, -420, 1300, 840, 50), 14)
        + Solid(
            Box(-650, -420, 1300, 840, 50),
            Bark,
            10,
            Repeat(8, i => Stroke($"M-650 {-390 + i * 110}Q0 {-372 + i * 110} 650 {-394 + i * 110}", Bark.Line, 3, .18))
        )
        + Fill(Box(-602, -372, 1204, 744, 30), Slate.Line)
        + Fill(Box(-596, -366, 1192, 732, 26), Radial(Soot.Mix(White, .12), Soot, Dusk))
        + Repeat(
            30,
            i => Stroke($"M{-560 + (i * 173 % 1120)} {-330 + (i * 97 % 660)}l{18 + i % 5 * 6} {-4 + i % 3 * 4}", White, 2, .05)
        );

    /// <summary>The evening sky behind the slate, while the island steps aside.</summary>
    private static string Backdrop =>
        Fill(Box(-480, -270, 960, 540, 0), Vertical(Navy.Mix(Dusk, .55), Dusk.Mix(Violet.Shade, .35), Dusk))
        + Repeat(46, i => Fill(Circle(-470 + i * 397 % 940, -262 + i * 211 % 420, 1 + i % 3), White, .18 + i % 4 * .08))
        + Fill(Puff((-300, 230), 260, 50, 9), Navy, .35)
        + Fill(Puff((320, 250), 300, 46, 10), Navy, .3);

    /// <summary>
    /// The disc of 24 under one of 21 leaves a rim 3 wide, and the glow's 40 just fits the sprite's
    /// half width of 42.
    /// </summary>
    private static string Ball =>
        Glow(0, 0, 40, Gold.Lit, .8) + Fill(Circle(0, 0, 24), Gold.Line) + Fill(Circle(0, 0, 21), Gold.Ball) + Glint(-8, -9, 7);

    public static string Star(Paint paint) => Solid(Rounded(3, Spikes(5, 28, 13)), paint, 4, Glint(-6, -8, 5), 3);

    private static string Hand =>
        At(
            10,
            10,
            Solid(
                "M-26-60C-26-74-6-74-6-60V-14L-4-22C-2-34 16-34 16-20V-12C20-22 36-20 36-8V0C40-8 54-6 54 6V26C54 56 34 76 6 76H-6C-30 76-44 60-52 40L-66 6C-72-6-58-16-48-6L-26 14Z",
                Plaster,
                5,
                Stroke("M-6-14V18M16-12V16M36-4V18", Plaster.Line, 3, .4)
            )
        );

    /// <summary>
    /// A step of 2.1 radians is about 120 degrees, so the three berries stand evenly round a
    /// flattened circle, close enough to overlap. The leaf goes on top.
    /// </summary>
    private static string Berries =>
        Repeat(
            3,
            i => At(Math.Cos(i * 2.1) * 22, Math.Sin(i * 2.1) * 18 + 8, Solid(Circle(0, 0, 20), Violet, 4, Glint(-6, -7, 5)))
        ) + At(0, -26, BrambleLeaf(Green), .7, -60);

    /// <summary>
    /// The lower two rings have a radius of 82.5 here and centres 140 apart, so their bands cross
    /// the middle at x = 12.5 and -12.5, and the upright clasp at x = 0 spans both.
    /// </summary>
    private static string RingsPicture =>
        At(-70, 10, RingBand(Red, 110, true), .75)
        + At(70, 10, RingBand(Blue, 110, false), .75)
        + At(0, -60, RingBand(Gold, 110, true), .6)
        + At(0, 10, Clasp(Gold), .9, 90)
        + At(36, -40, Clasp(Gold), .8, 30);

    /// <summary>
    /// A drawing half traced. The gold line repeats the white one's first points and stops at (10,
    /// 30), which lies on the stretch from (-40, -70) to (30, 70); it is 2 wider, to cover the
    /// white. The ball sits on that tip and the stars on the white line's two ends, so move these
    /// points together.
    /// </summary>
    private static string DrawingPicture =>
        Solid(Box(-190, -130, 380, 260, 24), Bark, 6)
        + Fill(Box(-170, -110, 340, 220, 14), Soot)
        + Stroke("M-110 70L-40-70L30 70L-120-20H60", White, 14)
        + Stroke("M-110 70L-40-70L10 30", Gold.Mid, 16)
        + At(10, 30, Ball, .8)
        + At(-110, 70, Star(Gold), .7)
        + At(60, -20, Star(Gold), .7)
        + At(130, 40, Hand, .6, -20);
}
