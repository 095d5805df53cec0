/*
 * Paints the five sizes of the shop's crystal pack and names them as one chain of sprites. The
 * painters work straight onto a shared canvas with path strings, from back to front, so the order
 * of calls decides what hides what. Pouch, Basket and Barrel draw the far side of the holder, then
 * Spray for the crystals, then the near side over the crystals' feet. Cart hands Spray to the
 * wagon as a callback instead.
 */
using static Bramblewood.Content.Art.Canvas;
using static Bramblewood.Content.Art.Geometry;
using static Bramblewood.Content.Art.Masonry;
using static Bramblewood.Content.Art.Nature;
using static Bramblewood.Content.Art.Palette;
using static Bramblewood.Content.Art.Recipes;

namespace Bramblewood.Content.Art;

/// <summary>The shop's packs of crystals, from a pinch to a cartload.</summary>
public sealed class CrystalPacks : IArtFamily
{
    public IEnumerable<SpriteRecipe> Sprites() => Chain("shop_crystals_{0}", Pinch, Pouch, Basket, Barrel, Cart);

    private static void Pinch()
    {
        Shadow(100);
        Solid("M-108,-6Q-50,-66 40,-42Q92,-28 116,-30Q84,34 0,32Q-74,30 -108,-6Z", Green.Lighted(.3), Green);
        Stroke("M-96,-6Q0,24 104,-22", Green.Line, 2.5, .5);
        Gem((-26, 0), 23, 84, -30, Ruby);
        Gem((30, 0), 21, 74, 34, Ruby);
        Gem((0, 10), 30, 122, 2, Ruby);
        Sparkle((58, -112), 15);
    }

    private static void Pouch()
    {
        Shadow(108);
        Solid("M-40,-92L-66,-122Q0,-150 66,-122L40,-92Z", Violet.Lighted(-.9), Violet);
        Spray((0, -100), spread: 30, height: 84);
        Solid("M-40,-96C-108,-56 -104,26 0,26C104,26 108,-56 40,-96Z", Violet.Ball, Violet);
        Stroke("M-28,-82Q-48,-60 -52,-36M30,-82Q50,-62 54,-38", Violet.Line, 2.2, .45);
        // The front lip has to follow the crystals. At the centre it spans about y -106 to -82, so
        // it covers their feet at -100.
        Solid("M-66,-122Q0,-90 66,-122L42,-90Q0,-74 -42,-90Z", Violet.Lighted(.4), Violet);
        Rod("M-44,-88Q0,-70 44,-88M18,-80Q34,-64 28,-44M18,-80Q46,-78 54,-58", 6, Gold);
        Gem((-70, 28), 16, 52, -38, Ruby);
        Gem((66, 28), 14, 44, 48, Ruby);
        Sparkle((70, -168), 15);
    }

    private static void Basket()
    {
        // One outline serves both the fill and the clip, so the weave, whose strokes run out to x
        // ±100, stops at the basket's own edge near ±96.
        const string Body = "M-96,-72Q0,-28 96,-72C94,-10 66,30 0,30C-66,30 -94,-10 -96,-72Z";
        Shadow(116);
        Rod("M-90,-72C-100,-230 100,-230 90,-72", 12, Wood);
        Solid(Oval((0, -72), 96, 30), Wood.Lighted(-1.2), Wood);
        Spray((0, -56), spread: 58, height: 108);
        Solid(Body, Sapwood.Ball, Wood);
        Clip(Body, Weave);
        Rod("M-96,-72Q0,-28 96,-72", 14, Wood);
        Sparkle((-84, -170), 15);

        static void Weave()
        {
            foreach (var row in Times(4))
                Stroke($"M-100,{-54 + row * 19}Q0,{-10 + row * 19} 100,{-54 + row * 19}", Wood.Line, 2.2, .55);
            // With ribs counted from 0 to 6, x goes from -81 to 81, and each foot is drawn in to
            // .62 of that, about ±50, so the ribs narrow with the basket.
            foreach (var x in Times(7).Select(rib => (rib - 3) * 27))
                Stroke($"M{x},-60Q{x},0 {x * .62},32", Wood.Mid, 5, .7);
        }
    }

    private static void Barrel()
    {
        const string Body = "M-72,-112Q0,-78 72,-112C92,-70 90,-30 70,8Q0,48 -70,8C-90,-30 -92,-70 -72,-112Z";
        Shadow(124);
        Solid(Oval((0, -112), 72, 24), Wood.Lighted(-1.2), Wood);
        Spray((0, -96), spread: 46, height: 104);
        Solid(Body, Wood.Round, Wood);
        // The middle control point is pushed out by 1.3, so the stave at 46 bends towards 59.8 and
        // follows the barrel's bulge.
        foreach (var x in new[] { -46, -16, 16, 46 })
            Stroke($"M{x},-98Q{x * 1.3},-36 {x},22", Wood.Line, 2.2, .5);
        Rod("M-74,-108Q0,-74 74,-108M-84,-66Q0,-28 84,-66M-76,-8Q0,32 76,-8", 9, Gold);
        Gem((-88, 32), 18, 62, -28, Ruby);
        Gem((80, 32), 20, 72, 22, Ruby);
        Gem((92, 36), 13, 42, 62, Ruby);
        Sparkle((84, -178), 16);
    }

    private static void Cart()
    {
        Shadow(132);
        Treasure.Wagon(68, () => Spray((0, 4), spread: 46, height: 140));
        Sparkle((-88, -160), 17);
        Sparkle((92, -140), 12);
    }

    /// <summary>Crystals that fan out of whatever holds them, the tallest at the back.</summary>
    private static void Spray(Point foot, double spread, double height)
    {
        (double Side, double Share)[] gems = [(-.45, .9), (.45, .88), (0, 1), (-1, .62), (1, .6), (-.35, .52), (.35, .5)];
        // The share sets thickness as well as height. With the basket's spread of 58 and height of
        // 108, the centre gem is 108 tall and 22.7 thick, while the one at side 1 stands 58 out,
        // is 64.8 tall and 17.9 thick, and leans by 28.
        foreach (var (side, share) in gems)
            Gem(foot + (side * spread, 0), height * (.1 + share * .11), height * share, side * 28, Ruby);
    }
}
