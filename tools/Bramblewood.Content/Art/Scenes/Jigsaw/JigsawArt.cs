/*
 * Lists the sprite recipes of the jigsaw events and draws those that are not full pictures.
 * Sprites runs through the Events table to make one set of sprites per event, then adds the
 * covers, the lines and the sprites shared by the events. The drawing helpers return SVG markup,
 * and joining strings with + sets the painting order, the first being the lowest. Outlines come
 * from JigsawCut, so covers, lines and piece icons change together when the cut does. The pictures
 * themselves are drawn by JigsawPictures, straight onto the canvas.
 */
using static Bramblewood.Content.Art.Enamel;
using static Bramblewood.Content.Art.Fills;
using static Bramblewood.Content.Art.Geometry;
using static Bramblewood.Content.Art.Icons;
using static Bramblewood.Content.Art.Ornaments;
using static Bramblewood.Content.Art.Palette;
using static Bramblewood.Content.Art.Recipes;

namespace Bramblewood.Content.Art;

/// <summary>
/// The jigsaw's pictures and the parts that go with them: the covers of the pieces not yet found, the lines between the pieces,
/// the track's bar, and for each event its button on the HUD, its piece on the track and the headline of its pack.
/// </summary>
public sealed class JigsawArt : IArtFamily
{
    /// <summary>
    /// A knob reaches 150 * .27 = 40.5 past the side of its piece, and the 6 more leave room for
    /// the outline, half of whose width falls outside the shape.
    /// </summary>
    private const double Margin = JigsawCut.Reach + 6;
    /// <summary>
    /// The margin is added on both sides whether or not a piece has knobs there: 150 + 2 * 46.5 =
    /// 243. All covers are thus the same size, with the centre of the piece's place in the middle.
    /// </summary>
    private const double CoverSize = JigsawCut.Side + 2 * Margin;
    private const double BarLength = 165,
        BarHeight = 15,
        FillHeight = 13;

    /// <summary>Each event's picture, the colour of its pieces and the mark on them.</summary>
    private static readonly (string Event, Action Picture, Paint Piece, Func<string> Mark)[] Events =
    [
        ("HoneyMoon", JigsawPictures.HoneyMoon, Gold, () => Honeycomb),
        ("Stargazer", JigsawPictures.Stargazer, Violet, () => Fill(Polygon(Spikes(5, 20, 9)), Gold.Lit)),
    ];

    /// <summary>
    /// Event names become part of the sprite names, so renaming an event in the table renames its
    /// whole set. The covers are numbered from 1 while Cover counts from 0: img_puzzle_cover_1
    /// shows piece 0, at the top left, and img_puzzle_cover_15 shows piece 14.
    /// </summary>
    public IEnumerable<SpriteRecipe> Sprites() =>
        [
            .. Events.SelectMany(each =>
                new[]
                {
                    new SpriteRecipe(
                        $"img_puzzle_picture_{each.Event}",
                        new(0, 0, JigsawCut.Width, JigsawCut.Height),
                        each.Picture
                    ),
                    Icon($"icon_puzzle_pieces_{each.Event}", () => Piece(each.Piece, each.Mark())),
                    Icon($"icon_puzzle_panel_{each.Event}", () => Framed(each.Event, each.Piece, each.Mark())),
                    Picture(
                        $"img_puzzle_package_reward1{each.Event}",
                        1100,
                        280,
                        () => Headline(each.Piece, each.Mark(), Gift(Berry))
                    ),
                    Picture(
                        $"img_puzzle_package_reward2{each.Event}",
                        1100,
                        280,
                        () => Headline(each.Piece, each.Mark(), Chest(Violet))
                    ),
                    Sliced($"bar_puzzle_reward_progress_{each.Event}", BarLength, BarHeight, (7, 0), () => Groove(each.Piece)),
                    Sliced(
                        $"bar_puzzle_reward_progress_end_{each.Event}",
                        BarLength,
                        BarHeight,
                        (7, 0),
                        () => Groove(each.Piece)
                    ),
                }
            ),
            .. Times(JigsawCut.Columns * JigsawCut.Rows)
                .Select(index => Picture($"img_puzzle_cover_{index + 1}", CoverSize, CoverSize, () => Cover(index))),
            new SpriteRecipe("img_puzzle_lines", new(-4, -4, JigsawCut.Width + 8, JigsawCut.Height + 8), () => Canvas.Raw(Lines)),
            Sliced("bar_puzzle_reward_progress_yellow", BarLength, FillHeight, (6, 0), () => BarGold),
            Sliced("bar_puzzle_reward_progress_yellow_end", BarLength, FillHeight, (6, 0), () => BarGold),
            Icon("icon_puzzle_pieces", () => Jigsaw(Gold) + Sparkle(24, -28, 14)),
            Icon("icon_puzzle_firefly", () => Firefly),
            Icon("img_puzzle_how_tasks", () => At(-18, 14, Bolt, .62) + At(24, -20, Coin, .5) + At(26, 26, Hammer, .46)),
        ];

    /// <summary>A piece's back, the colour of card, with a bramble leaf pressed into it, until the piece is found.</summary>
    private static string Cover(int index)
    {
        var shape = JigsawCut.Outline(index);
        var face = Vertical("#F8E2B0", "#EDC98A", "#DDB06E");
        // The wide dark stroke lies under the face, so only its outer half shows. The clip then
        // keeps the sheen and the two shifted outlines inside the piece: the pale one, moved up
        // and left, shows along the lower and right edges, and the dark one, moved down and right,
        // along the upper and left edges, which makes the card look pressed in. The thin stroke
        // comes last to sharpen the edge that the other layers meet.
        return Stroke(shape, Walnut.Line, 6)
            + Fill(shape, face)
            + Clip(
                shape,
                Repeat(12, i => Stroke($"M{-130 + i * 24},-130l260,260", "#FFFFFF", 5, .12))
                    + At(-2, -3, Stroke(shape, "#FFF6DC", 5, .7))
                    + At(2, 3, Stroke(shape, "#B9814A", 4, .35))
            )
            + At(0, 2, Fill("M-15 17C-25-5-7-21 18-20C21 3 9 21-15 17Z", "#C99A5C", .55), 1.5)
            + At(0, 0, Fill("M-15 17C-25-5-7-21 18-20C21 3 9 21-15 17Z", "#FFF1CF", .6), 1.5)
            + Stroke(shape, Walnut.Shade, 2.2);
    }

    /// <summary>The cuts between the pieces: a pale line with a dark one beside it, as if pressed into the card.</summary>
    private static string Lines =>
        string.Concat(
            JigsawCut
                .InnerEdges()
                .Select(edge => At(1, 1.5, Stroke(edge, "#3B2414", 3.2, .45)) + Stroke(edge, "#FFF8E4", 2.2, .85))
        );

    /// <summary>One jigsaw piece in the event's colour, with its mark.</summary>
    private static string Piece(Paint paint, string mark) =>
        At(0, 2, Solid(JigsawCut.Outline(6), paint, 5, At(0, 0, mark), 3), .42) + Sparkle(30, -32, 12);

    /// <summary>The HUD's button: a framed corner of the picture with a piece lifted out of it.</summary>
    private static string Framed(string name, Paint paint, string mark)
    {
        // The name is compared with "HoneyMoon" here and again for the moon below; any other name
        // gets the night sky and stars, so a new event needs a case in both places to look
        // different.
        var (sky, hill) =
            name == "HoneyMoon"
                ? (Vertical("#5B4FB0", "#E88FA6", "#FFC98A"), Grass.Mid)
                : (Vertical("#1A2260", "#4B58A8"), Pine.Shade);
        var frame = Box(-46, -40, 92, 82, 14);
        // The scene is clipped to the frame, and the gold stroke then covers the cut edge. The
        // piece is added after the clip so that it can stick out: piece 6 has a knob below, which
        // reaches 22 + 115.5 * .24, about 49.7, while the frame ends at 42.
        return Stroke(frame, Wood.Line, 8)
            + Fill(frame, sky)
            + Clip(
                frame,
                Fill("M-50 20Q-10-4 50 14V46H-50Z", hill)
                    + (
                        name == "HoneyMoon"
                            ? Fill(Circle(18, -14, 16), "#FFE27A")
                            : Fill(Polygon(Spikes(4, 9, 3)), "#FFFFFF") + At(-22, -20, Fill(Polygon(Spikes(4, 6, 2)), "#FFE9A0"))
                    )
            )
            + Stroke(frame, Gold.Mid, 5)
            + At(22, 22, Solid(JigsawCut.Outline(6), paint, 4, At(0, 0, mark), 3), .24);
    }

    /// <summary>The pack's headline: rays of the event's colour behind a heap of what it holds.</summary>
    private static string Headline(Paint paint, string mark, string centre) =>
        Fill(Box(-550, -140, 1100, 280, 22), Vertical(paint.Tone(.9), paint.Tone(.3)))
        + Clip(Box(-550, -140, 1100, 280, 22), At(0, 20, Rays(900, White, .35)))
        + At(-300, 20, Solid(JigsawCut.Outline(3), paint, 5, mark, 3), .7, -12)
        + At(300, 10, Solid(JigsawCut.Outline(11), paint, 5, mark, 3), .66, 10)
        + At(0, 6, centre, 2.2)
        + At(-150, 60, Bolt, 1.1)
        + At(160, 66, Coin, 1)
        + Sparkle(-420, -70, 30)
        + Sparkle(430, -60, 24)
        + Sparkle(120, -100, 18);

    /// <summary>
    /// The inner box starts 2.5 below the top of the outer one and ends 1.5 above its bottom, so
    /// the rim is thicker above and the groove looks sunken.
    /// </summary>
    private static string Groove(Paint paint) =>
        Fill(Box(.5, .5, BarLength - 1, BarHeight - 1, 7), paint.Line)
        + Fill(Box(2, 3, BarLength - 4, BarHeight - 5, 5), paint.Shade.Mix(Walnut, .5));

    /// <summary>
    /// The gloss begins 6 from either end, where the rounded corners stop, and lies in the upper
    /// half, from 2.5 to 5.5 of the 13.
    /// </summary>
    private static string BarGold =>
        Fill(Box(.5, .5, BarLength - 1, FillHeight - 1, 6), Vertical(Gold.Lit, Gold.Mid, Amber.Mid))
        + Fill(Box(6, 2.5, BarLength - 12, 3, 1.5), "#FFFFFF", .55);

    /// <summary>
    /// Two cells sit side by side at y -4, and the third goes between and below them at (0, 14),
    /// painted last.
    /// </summary>
    private static string Honeycomb =>
        Repeat(
            3,
            i =>
                At(
                    i switch
                    {
                        0 => -10,
                        1 => 10,
                        _ => 0,
                    },
                    i == 2 ? 14 : -4,
                    Solid(Polygon(Hexagon), Amber, 2, "", 1.6)
                )
        );

    /// <summary>
    /// Static fields are set in the order they are written, so this one is still null while Events
    /// is being built. That does no harm because Events holds its marks as functions, which run
    /// only when a sprite is drawn; a plain string there would read Honeycomb too early.
    /// </summary>
    private static readonly Point[] Hexagon = [.. Times(6).Select(i => Around(11, i * 60 + 30))];

    /// <summary>
    /// The layers go from back to front: glow, wings, lit body, head, eyes and feelers. The body
    /// therefore covers the roots of the wings, and the head covers the top of the body.
    /// </summary>
    private static string Firefly =>
        Glow(0, 18, 40, "#F4FF8A", 1.2)
        + At(-16, -12, Fill(Oval(0, 0, 20, 11), "#DCEBFF", .8), 1, -30)
        + At(16, -12, Fill(Oval(0, 0, 20, 11), "#DCEBFF", .8), 1, 30)
        + Solid(Oval(0, 14, 17, 22), Spark, 4)
        + Solid(Oval(0, -12, 15, 15), Iron, 3)
        + Fill(Circle(-6, -14, 3.5), White)
        + Fill(Circle(6, -14, 3.5), White)
        + Rod("M-6-24Q-14-40-22-42M6-24Q14-40 22-42", Iron, 3, 1.5);
}
