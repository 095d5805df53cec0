/*
 * Makes the recipes for the surfaces that hold other content, most of them sliced so that the
 * borders keep their shape while the middle stretches. A few drawing methods are shared: Plate
 * lies under Card, InnerBox under TabbedBox, and BubbleBody and Tail under the bubbles. These work
 * from the top left corner when they feed Sliced, while Curtain, Ribbon and the tails are drawn
 * around an origin of their own. Margins are worked out to the unit, so a change to an outline, a
 * shadow or a canvas size usually calls for a change to the others.
 */
using static Bramblewood.Content.Art.Enamel;
using static Bramblewood.Content.Art.Fills;
using static Bramblewood.Content.Art.Geometry;
using static Bramblewood.Content.Art.Hues;
using static Bramblewood.Content.Art.Ornaments;
using static Bramblewood.Content.Art.Palette;
using static Bramblewood.Content.Art.Recipes;

namespace Bramblewood.Content.Art;

/// <summary>Windows, ribbons, tabs, boxes, cards and bubbles. Each fills its sprite, outline and shadow included.</summary>
public sealed class Frames : IArtFamily
{
    /// <summary>The window is drawn at a typical size, so that slicing barely stretches the carving on its rails.</summary>
    private const double WindowWidth = 1160,
        WindowHeight = 800,
        Rail = 40,
        VinePitch = 96;
    /// <summary>
    /// Shared by the window and the awning, so both change together.
    /// </summary>
    private const double LargeDensity = 1.5;

    /// <summary>
    /// Borders have to reach past the details that must not stretch. The ribbon is 520 wide and
    /// centred at 360, so its band ends at 100 and 620 and leaves 100 on both sides for the tails.
    /// </summary>
    public IEnumerable<SpriteRecipe> Sprites() =>
        [
            Sliced("ui_window", WindowWidth, WindowHeight, (110, 110), Window) with
            {
                PixelsPerUnit = LargeDensity,
            },
            Bramble("tl", 1, 1),
            Bramble("tr", -1, 1),
            Bramble("bl", 1, -1),
            Bramble("br", -1, -1),
            .. InHues(
                "ui_ribbon",
                "red blue green violet gold berry",
                (name, cloth) => Sliced(name, 720, 170, (130, 0), () => At(360, 70, Ribbon(520, cloth)))
            ),
            Sliced("ui_tab_on", 160, 104, (44, 40), () => Tab(Amber)),
            Sliced("ui_tab_off", 160, 104, (44, 40), () => Tab(Straw)),
            Sliced("ui_box", 128, 128, (44, 44), () => InnerBox(Box(2, 2, 124, 122, 28))),
            Sliced("ui_box_tabbed", 128, 128, (48, 48), TabbedBox),
            .. InHues("ui_plate", "paper mint straw gold blue grey", Plate),
            Plate("box_collection_basebox", Paper),
            Plate("box_collection_basebox_yellow", Gold with { Mid = Gold.Lit, Shade = Gold.Mid }),
            Sliced(
                "box_innerbox_yellow_large",
                128,
                128,
                (44, 44),
                () => Hollow(Box(2, 2, 124, 122, 28), Gold.Lit, Gold.Shade, 8)
            ),
            .. InHues(
                "ui_card",
                "green blue violet berry gold red",
                (name, colour) => Sliced(name, 311, 542, (32, 80), () => At(3, 3, Card(305, 529, colour)))
            ),
            // The treasure road's outfit cards: one for sale, and one for an outfit that someone wears already.
            Sliced("img_gift pack_skin_clothes_bg", 311, 542, (32, 80), () => At(3, 3, Card(305, 529, Violet))),
            Sliced("img_gift pack_skin_clothes_bg2", 311, 542, (32, 80), () => At(3, 3, Card(305, 529, Grey))),
            Bubble("ui_speech", 160, 140, 44),
            Bubble("ui_bubble", 120, 110, 32),
            Picture("ui_speech_tail", 60, 56, () => Tail("M21-22Q7 4-25 12Q-3 24 21 18", "V18H30V-22Z")),
            Picture("ui_bubble_tail", 60, 44, BubbleTail),
            MapBubble("img_map_bubble_medium", 340, 230),
            MapBubble("img_map_bubble_long", 340, 290),
            MapBubble("img_map_bubble_long2", 340, 340),
            Picture(
                "ui_awning",
                1420,
                170,
                () => At(0, -62, Icons.Awning(1400, 104, 17, 4)) + Solid(Box(-684, -78, 1368, 26, 13), Wood, 5, "", 3)
            ) with
            {
                PixelsPerUnit = LargeDensity,
            },
            Sliced(
                "ui_toast",
                160,
                96,
                (48, 44),
                () => Fill(Box(2, 2, 156, 92, 42), Dusk, .84) + Stroke(Box(3, 3, 154, 90, 41), Gold.Lit, 3, .75)
            ),
            Sliced("ui_rounded", 80, 80, (30, 30), () => Fill(Box(0, 0, 80, 80, 28), White)),
            Picture("ui_curtain", 560, 1120, Curtain),
            Picture("ui_disc", 160, 160, () => Fill(Circle(0, 0, 79), White)),
        ];

    /// <summary>The wardrobe's left drape of velvet, gathered in folds that catch the light, with a fringe of gold at its hem.</summary>
    private static string Curtain()
    {
        // The width should stay a multiple of the fold: 560 / 70 gives exactly 8 folds, and a
        // remainder would leave a bare strip on the right.
        const double Width = 560,
            Height = 1120,
            Fold = 70;
        // The drape is centred on the origin. Its hem is a curve from 500 on the right to 530 on
        // the left, sagging between them.
        var cloth =
            $"M{-Width / 2} {-Height / 2}H{Width / 2}V{Height / 2 - 60}Q0 {Height / 2 + 10} {-Width / 2} {Height / 2 - 30}Z";
        // Within a fold of 70 the light band covers 8 to 37.4 and the dark one 42 to 57.4, so they
        // never overlap. Both run the full height and pass the hem, which is why they are clipped
        // to the cloth.
        var folds = Repeat(
            (int)(Width / Fold),
            i =>
                Fill(Box(-Width / 2 + i * Fold + 8, -Height / 2, Fold * .42, Height, 20), Ruby.Lit, .35)
                + Fill(Box(-Width / 2 + i * Fold + Fold * .6, -Height / 2, Fold * .22, Height, 12), Ruby.Line, .3)
        );
        // Fourteen cords 38 apart run from -260 to 234, inside the drape's half width of 280.
        var fringe = Repeat(14, i => Rod($"M{-Width / 2 + 20 + i * 38} {Height / 2 - 46 + i * 2.2}v34", Gold, 9, 1.5));
        // The fringe is added outside Solid and its clip, so it can hang over the hem.
        return Solid(cloth, Ruby, 6, Clip(cloth, folds), 4) + fringe;
    }

    /// <summary>
    /// Draws from the top left corner, as Sliced needs, with the wooden frame first and the page
    /// laid over it.
    /// </summary>
    private static string Window()
    {
        // The frame gives up 4 at the sides and top. Below, 782 + 4 puts its foot at 786, the dark
        // copy 10 lower ends at 796, and 4 remain for the outline.
        double w = WindowWidth - 8,
            h = WindowHeight - 18;
        // The page is inset by the rail on all sides, which makes it 1072 by 702.
        string frame = Box(0, 0, w, h, 64),
            page = Box(Rail, Rail, w - 2 * Rail, h - 2 * Rail, 34);
        // The page covers the inner half of the 14-wide light line, leaving a bevel outside it.
        // The six faint strokes, 12 to 57 wide, add up towards the edge into a soft inner shadow;
        // shifted by 2 and 5, it is heavier at the top and left.
        return At(
            4,
            4,
            At(0, 10, Solid(frame, Walnut, 4, "", 4))
                + Solid(frame, Wood, 8, Carving(w, h), 4)
                + Stroke(page, Wood.Lit, 14, .7)
                + Fill(page, Radial(Cream, "#FBE9C1", Parchment))
                + Clip(page, Repeat(6, i => At(2, 5, Stroke(page, Wood.Mid, 12 + i * 9, .05))))
                + Stroke(page, Wood.Line, 5)
        );
    }

    /// <summary>A running vine cut into all four rails, drawn twice so that the lower edge of each cut catches the light.</summary>
    private static string Carving(double w, double h)
    {
        // Only whole repeats are drawn, and half of the remainder is left free at the start. A
        // length of 1152 holds 12 with nothing over; 782 holds 8 with 14 over, so the vine starts
        // at 7.
        string Vine(double length, Colour colour) =>
            At(
                length % VinePitch / 2,
                0,
                Repeat(
                    (int)(length / VinePitch),
                    i =>
                        At(
                            i * VinePitch,
                            0,
                            Stroke("M0 0Q24-13 48 0T96 0", colour, 3)
                                + Fill("M10-3Q18 11 36 7Q28-4 10-3ZM58 3Q66-11 84-7Q76 4 58 3Z", colour)
                        )
                )
            );
        // The side rails reuse the same vine turned by 90 degrees, which makes it run downwards,
        // so they take the height as their length.
        string Rails(Colour colour) =>
            At(0, 18, Vine(w, colour))
            + At(0, h - 20, Vine(w, colour))
            + At(18, 0, Vine(h, colour), 1, 90)
            + At(w - 18, 0, Vine(h, colour), 1, 90);
        // The light copy goes first, 1 right and 2 down; the dark cut on top leaves only its lower
        // edge showing.
        return At(1, 2, Rails(Wood.Lit)) + Rails(Wood.Shade);
    }

    /// <summary>
    /// The signs flip the corner piece and must agree with the name: 1, 1 for the top left, -1, -1
    /// for the bottom right.
    /// </summary>
    private static SpriteRecipe Bramble(string corner, int across, int down) =>
        Picture($"ui_bramble_{corner}", 400, 400, () => At(0, 0, BrambleCorner(across, down), 1.1)) with
        {
            Trimmed = true,
        };

    /// <summary>
    /// The origin is the middle of the ribbon, with the band from -42 to 62 at its ends, so callers
    /// must shift it into place.
    /// </summary>
    public static string Ribbon(double width, Paint cloth)
    {
        // The arch follows the width, about 37 for 520, so ribbons of other widths keep the same
        // bend.
        double half = width / 2,
            arch = width / 14;
        // The control point is raised by the whole arch, which lifts the middle of the curve by
        // half of it, about 18.6.
        string Arc(double level) => $"M{-half} {level}Q0 {level - arch} {half} {level}";
        // Arc draws the top edge from left to right, then the path returns along the bottom. The
        // ends bulge outwards by way of half + 8 and the foot is 4 narrower on both sides.
        var band = $"{Arc(-42)}Q{half + 8} 10 {half - 4} 62Q0 {62 - arch} {4 - half} 62Q{-half - 8} 10 {-half}-42Z";
        // The tails take the band's middle tone as their lightest, so they read as lying behind
        // it.
        var shaded = cloth with { Lit = cloth.Mid, Mid = cloth.Tone(-.5) };
        // Gold braid would be lost on gold cloth, so that one paint gets cream.
        var braid = cloth == Gold ? Cream : Gold.Mid;
        // Points are measured from the band's end. The one at -60, 30 cuts the notch, the right
        // side reaches 50 under the band, and the dark triangle is the fold between them.
        var tail =
            Solid(
                Rounded(7, Points(-96, -20, 50, -28, 52, 76, -90, 80, -60, 30)),
                shaded,
                6,
                Stroke("M-100-9L50-17M-90 68L50 64", braid, 3.5),
                3
            ) + Fill("M0 60L54 79V48Z", cloth.Line);
        // The braid runs 11 inside the top edge and 12 inside the bottom one. The pale sheen has
        // two parallel arcs 30 apart as its edges.
        var trim = Stroke(Arc(-31) + Arc(50), braid, 4) + Fill($"{Arc(-28)}V2Q0 {2 - arch} {-half} 2Z", White, .12);
        // The band is painted after the tails to hide their inner ends; its shadow comes first and
        // falls behind both.
        return DropShadow(band, 10) + Mirrored(At(-half, 0, tail)) + Solid(band, cloth, 6, trim, 3.5);
    }

    /// <summary>
    /// The box is 140 tall on a canvas of 104, so its foot is cut away and the tab stays open
    /// below.
    /// </summary>
    private static string Tab(Paint paper) => Solid(Box(3, 3, 154, 140, 28), paper, 6, "", 3);

    /// <summary>
    /// Takes a finished outline, so that TabbedBox can draw its coloured edge along the very same
    /// path.
    /// </summary>
    private static string InnerBox(string shape) => Hollow(shape, 0xEBCB93, 0xBE8B4C, 8);

    /// <summary>
    /// Uses a deeper inset than the plain box to make room for a thicker edge.
    /// </summary>
    private static string TabbedBox()
    {
        // An inset of 6 holds the outer half, 5.5, of the widest line.
        var box = Box(6, 6, 116, 116, 28);
        // The 6-wide stroke on the 11-wide one leaves 2.5 of dark line on both sides.
        return InnerBox(box) + Stroke(box, Amber.Line, 11) + Stroke(box, Amber.Mid, 6);
    }

    /// <summary>
    /// Shares its name with the drawing method below; InHues takes this one, as it wants a name and
    /// a paint. The plate ends at 134 and its shadow at 141, within 142.
    /// </summary>
    private static SpriteRecipe Plate(string name, Paint paper) =>
        Sliced(name, 128, 142, (38, 42), () => At(3, 3, Plate(122, 131, paper)));

    /// <summary>
    /// Starts at 0, 0 with no margin, so callers shift it by 3 to keep the outline on the canvas.
    /// </summary>
    private static string Plate(double w, double h, Paint paper, string detail = "") =>
        Fill(Box(0, 7, w, h, 26), Ink, .16) + Solid(Box(0, 0, w, h, 26), paper, 7, detail);

    /// <summary>
    /// The title band ends at 72 + 3 = 75, inside the sliced border of 80, so it keeps its height
    /// when the card is stretched.
    /// </summary>
    private static string Card(double w, double h, Paint colour)
    {
        // For a height of 529 the stage ends at 339 at the sides and dips to 359 in the middle,
        // leaving plain paper below.
        var stage = $"M0 0H{w}V{h - 190}Q{w / 2} {h - 150} 0 {h - 190}Z";
        // The title band is painted after the stage's outline and covers its top edge; the rays
        // are clipped so that they stay off the paper.
        var display =
            Fill(stage, Vertical(colour.Mid, colour.Lit))
            + Clip(stage, At(w / 2, (h - 100) / 2, Rays(w * .8, White, .5)))
            + Stroke(stage, colour.Shade, 4)
            + Fill(Box(0, 0, w, 72, 0), colour.Shade)
            + Stroke($"M0 61H{w}", colour.Lit, 2.5, .7, "10 9");
        // Only the outline takes the card's colour, and the right sparkle is placed from the width
        // so that it follows that edge.
        return Plate(w, h, Paper with { Line = colour.Line }, display + Sparkle(42, 118, 20) + Sparkle(w - 40, 150, 14));
    }

    /// <summary>
    /// The body ends 7 above the canvas foot, exactly the drop of its shadow. The borders must
    /// leave a middle: a radius of 44 takes 2 * 50 of 160 across and 2 * 56 of 140 down.
    /// </summary>
    private static SpriteRecipe Bubble(string name, double w, double h, double radius) =>
        Sliced(name, w, h, (radius + 6, radius + 12), () => BubbleBody(Box(3, 3, w - 6, h - 10, radius)));

    /// <summary>
    /// The light fill is raised by 5 inside the clip, so a 5-high strip of the deeper tone remains
    /// along the foot.
    /// </summary>
    private static string BubbleBody(string shape) =>
        At(0, 7, Fill(shape, Ink, .16))
        + Stroke(shape, Paper.Line, 6)
        + Fill(shape, Paper.Tone(-.45))
        + Clip(shape, At(0, -5, Fill(shape, Paper.Lit)));

    /// <summary>An outlined point whose open base hides the bubble's own outline.</summary>
    private static string Tail(string edge, string closure) => Stroke(edge, Paper.Line, 6) + Fill(edge + closure, Paper.Lit);

    /// <summary>
    /// The first path is stroked and filled, the second only closes the fill. It continues from the
    /// last point of the first, so the two must be changed together.
    /// </summary>
    private static string BubbleTail() => Tail("M-22-10Q-8-4 0 17Q8-4 22-10", "L26-22H-26Z");

    /// <summary>
    /// The tail is drawn after the body so that its open top hides the outline. At a height of 230
    /// the body ends at 197 and the tail spans 185 to 224, within the lower border of 70, so it
    /// isn't stretched in height.
    /// </summary>
    private static SpriteRecipe MapBubble(string name, double w, double h) =>
        Sliced(name, w, h, (44, 70), () => BubbleBody(Box(3, 3, w - 6, h - 36, 38)) + At(w / 2, h - 23, BubbleTail()));
}
