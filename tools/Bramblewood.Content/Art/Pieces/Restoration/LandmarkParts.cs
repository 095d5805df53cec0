/*
 * Draws the loose parts of landmarks and the stall that trades for them. Sprites sends each part
 * through Found, which lays the shadow and straw and then calls the part's own method on top;
 * TradePost bypasses Found and brings its own shadow. A part is drawn around the origin with its
 * foot near y 0 and grows towards negative y. Later strokes cover earlier ones, so the order of
 * calls within a method decides what is in front.
 */
using static Bramblewood.Content.Art.Canvas;
using static Bramblewood.Content.Art.Geometry;
using static Bramblewood.Content.Art.Masonry;
using static Bramblewood.Content.Art.Nature;
using static Bramblewood.Content.Art.Palette;
using static Bramblewood.Content.Art.Recipes;

namespace Bramblewood.Content.Art;

/// <summary>
/// The pieces that the landmarks of a restored island are rebuilt from, each lying on a little heap of straw where it was found,
/// and the trade post that swaps the island's produce for what the restorers need.
/// </summary>
public sealed class LandmarkParts : IArtFamily
{
    public IEnumerable<SpriteRecipe> Sprites() =>
        [
            Piece("Fixture_Bucket", () => Found(Bucket)),
            Piece("Fixture_Millstone", () => Found(Millstone)),
            Piece("Fixture_Sail", () => Found(Sail)),
            Piece("Fixture_Lantern", () => Found(Lantern)),
            Piece("Fixture_Lens", () => Found(Lens)),
            Piece("Fixture_Banner", () => Found(Banner)),
            Piece("Fixture_Gate", () => Found(Gate)),
            Piece("Fixture_Bell", () => Found(Bell)),
            Piece("Fixture_TradePost", TradePost),
        ];

    /// <summary>
    /// Sets any part on its heap: the part comes last, raised by 8, so that it covers the straw
    /// behind it. A part should therefore draw neither shadow nor heap itself.
    /// </summary>
    internal static void Found(Action part)
    {
        Shadow(70, (0, 6));
        Solid(Puff((0, 4), 62, 24, 9), Straw.Ball, Straw);
        // Five stalks start 22 apart, from x -46 to 42, each leaning 16 to the right, with jitter
        // only in the height of the tip.
        foreach (var i in Times(5))
            Stroke(Line((-46 + i * 22, 10), (-30 + i * 22, -4 + Jitter(4))), Straw.Shade, 2);
        Place((0, -8), part);
    }

    private static void Bucket()
    {
        // The handle below is written in plain numbers that follow this drum: it springs from y
        // -66, the pail's height, at x ±40, just inside the rim's 42. Change them together.
        var pail = new Drum((0, 0), 34, 42, 66).Draw(Wood, Boards);
        pail.Hoop(.25, Iron, 5);
        pail.Hoop(.8, Iron, 5);
        pail.Hollow(6, 10, Wood);
        Rod("M-40,-66Q0,-122 40,-66", 4, Iron);
        Rod("M40,-64Q70,-30 56,10", 5, Straw);
    }

    internal static void Millstone()
    {
        var stone = new Drum((0, 0), 58, 58, 24).Draw(Stone, Stones);
        Solid(Oval(stone.Top, 12, 7), Slate.Shade, Slate);
        // Each groove runs from 16 by 9, just outside the 12 by 7 eye, to 52 by 28, short of the
        // 58 rim.
        foreach (var ray in Times(6))
            Stroke(Line(stone.Top + Polar(ray, 16, 9), stone.Top + Polar(ray, 52, 28)), Stone.Shade, 1.6);
        Shine(stone.Top + (-30, -8), 8);
    }

    private static void Sail()
    {
        Rod("M-50,-6L50,-94", 7, Wood);
        Solid("M-38,-18L8,-58 34,-30 -10,8Z", Plaster.Lighted(.6), Plaster);
        Stroke("M-26,-28L20,-68M-14,-6L30,-42", Wood.Mid, 1.8);
        // These battens reuse the corner points of the cloth's two short edges, so they must move
        // with it.
        Rod("M8,-58L34,-30M-38,-18L-10,8", 4, Bark);
    }

    internal static void Lantern()
    {
        var glass = new Drum((0, 0), 26, 24, 54).Draw(Glass);
        // A negative Up goes down: 26 below the top of a glass 54 high is about its middle. The
        // flame is painted over the glass, so it stays visible.
        Glow(glass.Top.Up(-26), 20, Spark.Lit);
        Solid(Oval(glass.Top.Up(-26), 8, 12), Spark.Ball, Spark);
        glass.Hoop(0, Gold, 6);
        glass.Hoop(1, Gold, 6);
        new Drum(glass.Top, 30, 6, 26).Draw(Gold);
        // The handle stands on the cap, which is 26 high. Its middle and right end are fixed at x
        // 0 and 10, so the lantern has to stay centred on x 0.
        Rod($"M{glass.Top.Up(26).X - 10},{glass.Top.Up(26).Y}Q0,{glass.Top.Up(44).Y} 10,{glass.Top.Up(26).Y}", 4, Gold);
    }

    internal static void Lens()
    {
        Solid(Oval((0, -46), 44, 44), Gold.Ball, Gold);
        Solid(Oval((0, -46), 34, 34), Glass.Ball, Glass);
        Fill(Oval((-10, -58), 12, 8), White, .7);
        Sparkle((22, -70), 9);
        Rod("M-20,-6L-10,-12M20,-6L10,-12", 6, Gold);
    }

    internal static void Banner()
    {
        Rod("M-30,10V-120", 6, Wood);
        // The cloth starts at x -27, the right edge of a pole 6 wide around x -30.
        Solid("M-27,-116H44L30,-92 44,-68H-27Z", Red.Ball, Red);
        Solid(Oval((6, -92), 11, 11), Gold.Ball, Gold);
        Solid(Oval((-30, -122), 7, 7), Gold.Ball, Gold);
    }

    internal static void Gate()
    {
        // The added i * 3 closes the bars up: their left ends lie at -8, -27 and -46, 19 apart,
        // which leaves gaps of 5 between bars 14 thick. Each bar rises 12 to the right.
        foreach (var (i, y) in new[] { -8.0, -30, -52 }.Index())
            Rod($"M-58,{y + i * 3}L58,{y - 12 + i * 3}", 14, i % 2 == 0 ? Wood : Sapwood);
        Rod("M-30,6L-24,-64M30,-6L36,-76", 5, Iron);
    }

    internal static void Bell()
    {
        Rod("M-34,-96H34", 7, Wood);
        Solid("M0,-90C-22,-90 -24,-60 -28,-36Q-34,-20 -44,-14H44Q34,-20 28,-36C24,-60 22,-90 0,-90Z", Gold.Ball, Gold);
        // The clapper reaches from y -17 to -3, so most of it shows below the lip at -14.
        Solid(Oval((0, -10), 9, 7), Bark.Shade, Bark);
        Shine((-14, -66), 8);
    }

    /// <summary>A stall with an awning, a crate of produce on its counter and a scale for weighing.</summary>
    internal static void TradePost()
    {
        Shadow(104, (0, 10));
        var stall = new Block(0, 0, 0, 46, 40, 52).Draw(Wood, Boards);
        Rod("M-66,-40V-132M66,-40V-132M-14,28V-64", 6, Bark);
        // u runs along the awning and v down it; the sine makes the cloth ripple by 8 either way.
        Block.Tile((u, v) => new Point(Lerp(-86, 86, u), -150 + 34 * v + 8 * Math.Sin(u * 12)), Red, u => .6 - .9 * u);
        // Five pennants of 34.4 each fill the awning's width: the first spans -86 to -51.6 with
        // its tip at -68.8. The divisor 5.0 keeps the shares from being cut to whole numbers.
        foreach (var i in Times(5))
            Fill(
                Polygon(
                    (Lerp(-86, 86, i / 5.0), -116),
                    (Lerp(-86, 86, (i + .5) / 5.0), -104),
                    (Lerp(-86, 86, (i + 1) / 5.0), -116)
                ),
                i % 2 == 0 ? Red.Mid : Plaster.Mid
            );
        Place((0, -72), () => Crops.Produce('D'));
        Place((-24, -60), () => Crops.Produce('A'), .8);
        Place((22, -62), () => Crops.Produce('B'), .8);
        Foliage((-80, 24), 18, Leaf);
    }
}
