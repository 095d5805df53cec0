using static System.Math;
using static Bramblewood.Content.Art.Canvas;
using static Bramblewood.Content.Art.Fills;
using static Bramblewood.Content.Art.Geometry;
using static Bramblewood.Content.Art.Masonry;
using static Bramblewood.Content.Art.Nature;
using static Bramblewood.Content.Art.Palette;
using static Bramblewood.Content.Art.Recipes;

namespace Bramblewood.Content.Art;

/// <summary>The stone family is round and tall, with blue cones.</summary>
public sealed class Stonework : IArtFamily
{
    public IEnumerable<SpriteRecipe> Sprites() =>
        Chain("B{0}", Pebbles, Cairn, Fountain, Well, Dovecote, Windmill, Lighthouse, Gatehouse)
            .Append(LargePiece("BM", Keep))
            .With(Variants.Purple);

    public static void Pebbles()
    {
        Shadow(75);
        Pebble((14, -22), 40, 30, Stone);
        Pebble((-40, 0), 30, 21, Slate);
        Pebble((48, 8), 23, 16, Slate);
        Pebble((2, 18), 19, 13, Stone);
    }

    public static void Cairn()
    {
        Shadow(86);
        Pebble((0, -8), 62, 34, Slate);
        Pebble((-4, -45), 47, 25, Stone);
        Pebble((5, -74), 34, 19, Slate);
        Pebble((-1, -99), 21, 15, Stone);
        Pebble((62, 16), 20, 14, Stone);
        Foliage((-58, 14), 19, Lime);
        Flower((-60, 8), 1.2, Blue);
    }

    public static void Fountain()
    {
        Shadow(96);
        var pool = new Drum((0, 4), 74, 76, 22).Draw(Stone, Stones);
        pool.Hollow(12, 8, Stone);
        Stroke(Oval(pool.Top.Up(-4), 32, 16), White, 2, .7);
        var bowl = new Drum(pool.Top.Up(-4), 17, 10, 48).Draw(Stone).Storey(16, 40, 20).Draw(Stone);
        bowl.Hollow(6, 3, Stone);
        Rod("M0,-82V-118M0,-104Q-8,-136 -24,-108M0,-104Q8,-136 24,-108M-33,-73Q-46,-60 -45,-18M33,-73Q46,-60 45,-18", 4.5, Spray);
        Sparkle((-40, -112), 8);
    }

    public static void Well()
    {
        Shadow(99, (0, 12));
        var well = new Drum((0, 10), 62, 58, 42).Draw(Stone, Stones);
        foreach (var joint in Ring(default, 58, 58 * Squash, 12, 0))
            Stroke(Line(well.Top, well.Top + joint), Stone.Shade, 1.4);
        well.Hollow(14, 20, Stone);
        Rod("M-51,-32V-112M51,-32V-112", 9, Wood);
        Rod("M-51,-76H68V-62H80", 5, Bark);
        Rod("M-6,-81V-71M0,-81V-56M6,-81V-71", 3, Thatch);
        new Drum((0, -36), 10, 13, 18).Draw(Wood, Boards).Hollow(3, 2, Wood);
        Block.Tile((u, v) => new Point(0, -178 + 58 * v) + Polar(Lerp(PI + .3, -.3, u), 74, 27) * v, Blue, u => .8 - 1.6 * u * u);
        Solid(Oval((0, -179), 6, 6), Gold.Ball, Gold);
        Foliage((-66, 22), 20, Leaf);
        Pebble((68, 30), 16, 11, Slate);
    }

    public static void Dovecote()
    {
        Shadow(104, (0, 14));
        var shaft = new Drum((0, 14), 52, 42, 70).Draw(Stone, Stones);
        shaft.Facing(.4).Door(0, Blue, 1.15);
        var loft = shaft.Storey(46, 54, 52).Draw(Plaster, Stucco);
        loft.Hoop(1, Wood, 7);
        foreach (var u in new[] { .22, .41, .6, .79 })
            loft.Facing(u, 11).Draw(0, 0, () => Inlay(Arch(7, 19), Bark.Lighted(-1.4, -1), Wood.Mid, 2.2));
        loft.Cone(82, Blue, 12);
        Rod("M48,-52H88", 4, Wood);
        Dove((78, -56));
        Foliage((-62, 22), 24, Leaf);
        Foliage((58, 30), 18, Lime);
    }

    public static void Windmill()
    {
        Shadow(116, (0, 10));
        var plinth = new Drum((4, 16), 66, 60, 28).Draw(Stone, Stones);
        var tower = plinth.Storey(56, 36, 104).Draw(Stone, Stones);
        plinth.Facing(.42).Door(0, Blue, 1.3);
        tower.Facing(.42, 30).Window(0, 0, .9);
        tower.Cone(72, Blue);
        Flatten(() =>
            Group(
                "transform='matrix(1.04 .14 0 .9 -14 -106)'",
                () =>
                {
                    foreach (var i in Times(4))
                        Place(default, Sail, turn: 38 + i * 90);
                    Solid(Oval(default, 11, 11), Gold.Ball, Gold);
                }
            )
        );
        Timber.Barrel((70, 40));
        Pebble((94, 30), 14, 10, Slate);
        Foliage((-70, 28), 21, Leaf);
    }

    public static void Lighthouse()
    {
        Shadow(129);
        Rock((-72, 8), 50, 40, Slate, mossy: true);
        var hut = new Drum((72, 10), 36, 34, 48).Draw(Stone, Stones);
        hut.Facing(.58, 10).Window(0, 0, .9);
        hut.Cone(50, Blue);
        var plinth = new Drum((0, 24), 58, 52, 28).Draw(Stone, Stones);
        var tower = plinth.Storey(46, 28, 112).Draw(Plaster, Stucco);
        foreach (var top in new[] { .2, .6 })
            Inlay(Patch(tower.Side, top: top, bottom: top + .2), Blue.Round, Blue.Line);
        tower.Facing(.43, 52).Window(0, 0, .85);
        plinth.Facing(.42).Door(0, Wood, 1.2);
        Lantern(tower.Storey(29, 42, 12).Draw(Stone));
        Rock((-68, 42), 28, 20, Slate);
        Rock((62, 48), 26, 18, Slate);
        Rock((104, 32), 22, 16, Slate);
        Dove((-88, -48));
    }

    private static void Gatehouse()
    {
        Shadow(132);
        var gate = new Drum((0, 0), 74, 70, 72).Draw(Stone, Stones);
        gate.Facing(.5).Door(0, Blue, 1.6);
        Flatten(() => Spire(new Drum((0, -76), 34, 32, 56).Draw(Stone, Stones), 78));
        Battlements(gate);
        Tower((-78, 20), 34, 92);
        Tower((78, 20), 34, 92);
        Foliage((-44, 50), 15, Lime);
        Foliage((48, 50), 17, Leaf);
    }

    public static void Keep()
    {
        Shadow(250);
        Tower((-104, -56), 38, 190);
        Tower((104, -56), 38, 190);
        var wall = new Drum((0, 6), 176, 170, 70).Draw(Stone, Stones);
        Inlay(Oval(wall.Top, 150, 84), Grass.Lighted(-.3), Stone.Line);
        Flatten(() =>
        {
            var keep = new Drum((0, -66), 86, 80, 110).Draw(Stone, Stones).Arcade(46, 8, 32, Blue, .2, .38, .56, .74);
            Spire(keep.Storey(54, 50, 84).Draw(Stone, Stones), 112);
            Battlements(keep);
        });
        Battlements(wall);
        wall.Facing(.5).Door(0, Blue, 1.75).Banner(-42, 62).Banner(42, 62);
        Tower((-150, 60), 44, 112);
        Tower((150, 60), 44, 112);
        foreach (var (x, y) in new[] { (-214, 44), (-84, 106), (88, 106), (212, 46) })
            Foliage((x, y), 22, Leaf);
    }

    private static void Tower(Point foot, double radius, double height) =>
        Flatten(() => Spire(new Drum(foot, radius, radius * .86, height).Draw(Stone, Stones), radius * 2.1));

    private static void Spire(Drum shaft, double rise)
    {
        shaft.Facing(.45, shaft.Height * .42).Window(0, 0, shaft.FootRadius / 38);
        Turnery.Pennant(shaft.Cone(rise, Blue).Up(3), Gold);
    }

    private static void Battlements(Drum wall)
    {
        var count = (int)(wall.TopRadius / 13);
        foreach (var u in Times(count).Select(i => (i + .5) / count))
            Solid(Patch(wall.Side, u - .3 / count, u + .3 / count, -15 / wall.Height, 0), Stone.Lighted(.9 - 1.5 * u), Stone);
    }

    public static void Lantern(Drum gallery)
    {
        var lamp = gallery.Storey(23, 23, 42);
        var flame = lamp.Foot.Up(16);
        Glow(flame, 64, Gold.Lit);
        Clip(
            Polygon(flame + (-140, -34), flame + (140, 34), flame + (140, -34), flame + (-140, 34)),
            () => Glow(flame, 138, White)
        );
        lamp.Draw(Gold);
        Fill(Oval(flame.Up(-4), 26, 26), Haze(White, 1));
        foreach (var u in new[] { .3, .7 })
            Stroke(Line(lamp.Side(u, 0), lamp.Side(u, 1)), Blue.Line, 2.2);
        var rail = gallery.Storey(39, 39, 11);
        foreach (var i in Times(7))
            Stroke(Line(rail.Side(i / 6.0, 0), rail.Side(i / 6.0, 1)), Blue.Line, 2.6);
        rail.Hoop(0, Blue, 3.5);
        lamp.Cone(34, Blue, 5);
    }

    public static void Pebble(Point at, double rx, double ry, Paint paint)
    {
        Solid(Rounded(rx, Ring(at, rx * 1.1, ry * 1.1, 7, .07)), paint.Ball, paint);
        foreach (var speck in Ring(at + (rx * .3, ry * .25), rx * .2, ry * .2, 3, .4))
            Fill(Oval(speck, 2.2, 1.5), paint.Line, .3);
        Shine(at - (rx * .45, ry * .42), rx * .16);
    }

    public static void Sail()
    {
        Solid("M2,-24L28,-30 40,-106 2,-112Z", Plaster.Lighted(.8), Plaster);
        Fill("M3,-92L36.5,-88 39,-105 3,-111Z", Blue.Mid);
        Stroke("M2,-48 30,-50M2,-70 33,-69M2,-92 36,-88M15,-29 21,-108", Wood.Mid, 1.6);
        Rod("M0,0V-116", 5, Wood);
    }

    public static void Dove(Point feet) =>
        Place(
            feet,
            () =>
            {
                Solid("M-19,-15L-6,-12Q0,-13 1,-19C3,-28 15,-26 14,-17C16,-2 -8,7 -19,-15Z", Glass.Lighted(1.1, 1.4), Stone);
                Inlay("M13,-21L20,-18 14,-16Z", Gold.Mid, Gold.Line, 1);
                Stroke("M-7,-9Q0,-2 5,-10M9,-20v.1", Stone.Line, 1.8);
            }
        );
}
