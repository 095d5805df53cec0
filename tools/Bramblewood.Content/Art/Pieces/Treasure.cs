/*
 * Lists the recipes for the coin, mana and crystal chains and holds the painters they share. Small
 * recipes such as CoinPile and Shard mostly pass numbers to StandingCoin, Stack, Potion or
 * Cluster, which do the drawing from sizes relative to their arguments. Potion, Cluster and Chest
 * paint their own shadow, while StandingCoin, Stack and Emblem do not, so a caller must know which
 * kind it is using. Later shapes cover earlier ones throughout.
 */
using static System.Math;
using static Bramblewood.Content.Art.Canvas;
using static Bramblewood.Content.Art.Fills;
using static Bramblewood.Content.Art.Geometry;
using static Bramblewood.Content.Art.Masonry;
using static Bramblewood.Content.Art.Nature;
using static Bramblewood.Content.Art.Palette;
using static Bramblewood.Content.Art.Recipes;

namespace Bramblewood.Content.Art;

/// <summary>Coins, mana and crystals, and the chest that holds them.</summary>
public sealed partial class Treasure : IArtFamily
{
    /// <summary>
    /// The methods are handed over as delegates, in the order in which each chain grows. With is
    /// called on the joined sequence, so its variants apply to all three chains and not just to the
    /// last.
    /// </summary>
    public IEnumerable<SpriteRecipe> Sprites() =>
        Chain("Soft{0}", Penny, CoinStack, CoinPile, Purse, CoinSack, CoinPot, Ingots, CoinCart)
            .Concat(Chain("Mana{0}", Droplet, Vial, Flask, Elixir, ManaCauldron, ManaSpring))
            .Concat(Chain("Hard{0}", Shard, Crystals, CrystalCrown, Geode, CrystalGoblet, CrystalTree))
            .With(Variants.Purple | Variants.New);

    public static void Penny()
    {
        Shadow(61);
        StandingCoin((-3, -50), 62);
    }

    public static void CoinStack()
    {
        Shadow(86);
        Stack((-34, -2), 6);
        StandingCoin((32, -22), 46);
    }

    public static void CoinPile()
    {
        Shadow(106);
        // Sorted by y so that nearer stacks cover farther ones; a new stack belongs at its place
        // in that order.
        foreach (var (x, y, count) in new[] { (4, -22, 8), (-56, 0, 5), (58, 2, 4), (-14, 28, 2) })
            Stack((x, y), count);
        StandingCoin((44, 10), 30);
        Sparkle((-46, -104), 13);
    }

    public static void CoinSack()
    {
        Shadow(120);
        Solid("M-36,-108L-56,-140Q0,-172 56,-140L36,-108Z", Wood.Lighted(-.5), Wood);
        Solid("M-36,-110C-104,-66 -110,26 0,26C110,26 104,-66 36,-110Z", Wood.Ball, Wood);
        Stroke("M-26,-98Q-42,-84 -48,-68M28,-98Q44,-86 50,-70", Wood.Line, 2.2, .45);
        // Stroke is given no dash pattern here, so the surrounding group supplies it. The ring is
        // about 40 in radius and the coin painted over its middle is 29, so the stitches stay
        // visible around it.
        Group("stroke-dasharray='6 7'", () => Stroke(Oval((-2, -46), 40, 39), Sapwood.Lit, 2.5));
        Rod("M-38,-110Q0,-92 38,-110M26,-103Q44,-96 42,-78M26,-103Q52,-106 58,-90", 6, Red);
        foreach (var (x, y) in new[] { (0, -160), (-28, -146), (28, -146), (0, -136) })
            StandingCoin((x, y), 19);
        // Painted after the coins to hide their lower edges: the middle coin reaches about y -117,
        // and this fold dips to -121.
        Rod("M-52,-136Q0,-106 52,-136", 12, Wood);
        StandingCoin((-4, -46), 29);
        Stack((-78, 22), 2);
        Stack((76, 24), 4);
        Sparkle((68, -168), 15);
    }

    /// <summary>
    /// The numbers restate the outline and must change with it: 102 is the height of the mouth, 56
    /// about the widest reach from the centre, and 48 is where the liquid's surface lies.
    /// </summary>
    public static void Vial() => Potion("M-14,-102V-80C-44,-52 -62,-14 -54,0Q0,28 54,0C62,-14 44,-52 14,-80V-102Z", 102, 48, 56);

    public static void Flask() => Potion("M-15,-142V-118C-104,-98 -98,20 0,20C98,20 104,-98 15,-118V-142Z", 142, 80, 78);

    public static void Elixir()
    {
        Glow((0, -76), 134, Violet.Lit);
        Rod("M-22,-138C-96,-178 -128,-92 -78,-70M22,-138C96,-178 128,-92 78,-70", 8, Gold);
        new Drum((0, 8), 50, 26, 16).Draw(Gold);
        Potion("M-16,-152V-128C-112,-128 -100,-30 -24,-4Q0,4 24,-4C100,-30 112,-128 16,-128V-152Z", 152, 100, 80);
        // Stands on the wooden stopper that Potion has just painted, which spans y -173 to -147
        // for a height of 152; drawn any earlier, it would be covered.
        Gem((0, -160), 16, 46, 0, Violet);
        Rod("M-20,-154Q0,-146 20,-154", 9, Gold);
        Blade((2, -34), 46, 8, Gold);
        Sparkle((-66, -176), 12);
        Sparkle((98, -30), 14);
    }

    public static void Shard() => Cluster(62, (0, 34, 112, 8));

    public static void Crystals() => Cluster(78, (-30, 24, 98, -30), (34, 23, 88, 34), (0, 33, 148, 3));

    public static void CrystalCrown() =>
        Cluster(96, (-26, 26, 152, -20), (30, 25, 140, 22), (0, 35, 194, 0), (-48, 21, 92, -46), (50, 21, 90, 48));

    /// <summary>
    /// The point is the coin's centre, not its foot. A darker oval shifted right by .18 of the
    /// radius shows as the thick edge behind the face. All details grow with the radius, and the
    /// emblem has scale 1 at radius 20.
    /// </summary>
    public static void StandingCoin(Point at, double radius) =>
        Place(
            at,
            () =>
            {
                Solid(Oval((radius * .18, 1), radius * .92, radius), Gold.Lighted(-1), Gold);
                Solid(Oval(default, radius * .92, radius), Gold.Lighted(.6, 1.2), Gold);
                Inlay(Oval(default, radius * .68, radius * .75), Gold.Lighted(-.3, -1), Gold.Tone(-1.2));
                Emblem(radius / 20);
                Shine((-radius * .54, -radius * .6), radius * .17);
            },
            turn: -8
        );

    public static void Emblem(double scale) =>
        Resize(
            scale,
            () =>
            {
                Inlay("M-6,8C-13,-3 -2,-10 8,-10C10,1 5,11 -6,8Z", Gold.Lighted(.9), Gold.Tone(-1.3), 1);
                Stroke("M-8,11 3,-4", Gold.Tone(-1.3), 1.2);
            }
        );

    /// <summary>
    /// The foot is the base of the lowest coin. Each next coin is 12 higher and 11 thick, so three
    /// coins start at 0, -12 and -24, and painting upwards lets each cover the one below. A count
    /// of 0 paints nothing.
    /// </summary>
    public static void Stack(Point foot, int count)
    {
        foreach (var i in Times(count))
        {
            var coin = new Drum(foot + (Jitter(3.5), -i * 12), 35, 35, 11).Draw(Gold);
            foreach (var u in Times(9).Select(n => (n + 1) / 10.0))
                Stroke(Line(coin.Side(u, .3), coin.Side(u, .8)), Gold.Line, 1.2, .35);
            Inlay(Oval(coin.Top, 26, 14), Gold.Lighted(-.1, -1), Gold.Shade);
            // Squash flattens the emblem vertically so that it lies on the coin's top. The Point
            // is written straight into the transform, so its text form must stay valid inside
            // translate.
            Group($"transform='translate({coin.Top}) scale(1 {Squash})'", () => Emblem(1.5));
        }
    }

    /// <summary>
    /// The path must be closed around x 0, with its mouth at -height, because the stopper and neck
    /// bands are placed from height and not read from the path.
    /// </summary>
    public static void Potion(string bottle, double height, double level, double half)
    {
        Shadow(half * 1.4);
        Solid(Slab(-12, -height - 21, 24, 26, 6), Wood.Round, Wood);
        Solid(bottle, Glass.Round, Glass);
        Clip(
            bottle,
            () =>
            {
                // Reaches 6 past half on both sides, -62 to 62 for the vial, and relies on the
                // clip to trim it to the glass.
                Fill(Slab(-half - 6, -level, half * 2 + 12, level + 18), Violet.Lighted(-.5, .9));
                Fill(Oval((0, -level * .32), half * .8, level * .48), Haze("#F7B5FF", .85));
                Inlay(Oval((0, -level), half * .88, half * .16), Violet.Lit, Violet.Tone(1.5));
                foreach (var bubble in Ring((half * .1, -level * .45), half * .45, level * .22, 5, .4))
                    Fill(Oval(bubble, 3.2, 3.2), White, .55 + Jitter(.25));
                // The clip cuts away the outer half of this stroke, leaving a gleam 5 wide along
                // the inside of the glass.
                Stroke(bottle, Glass.Lit, 10, .6);
            }
        );
        // Repeats the outline because the clipped contents have painted over its inner half.
        Stroke(bottle, Glass.Line, 1.9);
        Stroke($"M{-half * .5},{-level - 8}Q{-half * .8},{-level * .8} {-half * .7},{-level * .5}", White, 6, .85);
        Rod($"M-16,{-height}Q0,{6 - height} 16,{-height}", 7, Glass);
        Rod($"M-14,{17 - height}Q0,{24 - height} 14,{17 - height}", 4, Gold);
    }

    /// <summary>
    /// The radius sizes the bed, glow and shadow, while the gems keep their own measures and are
    /// painted in the order given. A radius of 62 gives a bed of 62 by 26.04.
    /// </summary>
    public static void Cluster(double radius, params (double X, double Half, double Height, double Turn)[] gems)
    {
        Shadow(radius * 1.3);
        Glow((0, -radius * .9), radius * 1.35, Ruby.Lit);
        Rock((0, 10), radius, radius * .42, Slate);
        foreach (var (x, half, height, turn) in gems)
            Gem((x, -6), half, height, turn, Ruby);
        // These stones follow the gems to cover their feet. The middle one comes last and sits
        // lowest, at y 26 against 16.1 and 15.2.
        foreach (var side in new[] { -.55, .6, 0 })
            Rock((side * radius, 26 - Abs(side) * 18), radius * .34, radius * .24, Slate);
        Sparkle((radius * .62, -radius * 1.8), 8 + radius / 14);
    }

    public static void Chest(Paint body, Paint metal)
    {
        Shadow(99);
        var box = new Block(0, 0, 0, 50, 32, 44).Draw(body, Boards);
        // Maps u along the chest and v over a half-round arch: v 0 is y -33 at height 46, v .5 the
        // ridge at height 80, v 1 is y 33 at height 46. It overhangs the box by 1 and starts 2
        // above its top.
        Point Lid(double u, double v) => Iso(Lerp(-51, 51, u), -33 * Cos(PI * v), 46 + 34 * Sin(PI * v));
        Solid(Patch(Lid, top: .2), body.Mid, body);
        // Five planks of .16 fill v from .2 to 1. Planks 1 and 2 are lightest at .82, 0 and 3 get
        // .46, and plank 4 gets .1, which rounds the lid.
        foreach (var i in Times(5))
            Inlay(Patch(Lid, 0, 1, .2 + i * .16, .36 + i * .16), body.Lighted(1 - Abs(i - 1.5) * .36), body.Tone(-1.3), 1.3);
        foreach (var u in new[] { 0, .86 })
            Solid(Patch(Lid, u, u + .14, .2), metal.Lighted(.6, 1.2), metal);
        Solid(Polygon(Trace(v => Lid(1, v))), body.Lighted(-.7), body);
        Rod(Line(Trace(v => Lid(1, v))), 4, metal);
        foreach (var wall in new[] { box.Left, box.Right })
            Bind(wall, metal);
        box.Right.Draw(0, 24, () => Rod("M-9,-2C-11,14 11,14 9,-2", 2.5, metal));
        box.Left.Draw(
            0,
            38,
            () =>
            {
                Solid("M-12,-14H12V6Q10,16 0,20Q-10,16 -12,6Z", Gold.Lighted(.3, 1.4), Gold);
                Fill(Oval((0, -1), 4, 4) + "M-1.5,0 -3,11H3L1.5,0Z", Ink);
            }
        );
    }

    /// <summary>
    /// Heights are fixed for a wall 44 high, like the chest's box; only the width follows
    /// wall.Half. For a Half of 50 the uprights start at -50 and 39, and the rivets at -44.5 and
    /// 44.5 fall on their centre lines. Adding .1 to the wall's light keeps the straps in step with
    /// its shading.
    /// </summary>
    public static void Bind(Wall wall, Paint metal) =>
        wall.Draw(
            0,
            0,
            () =>
            {
                void Strap(string path) => Solid(path, metal.Lighted(wall.Light + .1), metal);
                foreach (var x in new[] { -wall.Half, wall.Half - 11 })
                    Strap(Slab(x, -44, 11, 44));
                foreach (var y in new[] { -48, -8 })
                    Strap(Slab(-wall.Half - 1, y, wall.Half * 2 + 2, 9));
                foreach (var x in new[] { 5.5 - wall.Half, wall.Half - 5.5 })
                foreach (var y in new[] { -43.5, -24, -3.5 })
                    Inlay(Oval((x, y), 2, 2), metal.Tone(1.4), metal.Line, .9);
            }
        );
}
