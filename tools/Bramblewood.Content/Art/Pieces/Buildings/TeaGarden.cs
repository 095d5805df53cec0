using static System.Math;
using static Bramblewood.Content.Art.Canvas;
using static Bramblewood.Content.Art.Geometry;
using static Bramblewood.Content.Art.Masonry;
using static Bramblewood.Content.Art.Nature;
using static Bramblewood.Content.Art.Palette;
using static Bramblewood.Content.Art.Recipes;
using static Bramblewood.Content.Art.Turnery;

namespace Bramblewood.Content.Art;

/// <summary>The tea garden is low and layered: green canes, red posts and jade roofs whose corners turn up.</summary>
public sealed class TeaGarden : IArtFamily
{
    public static readonly Paint Jade = new(0x8CE8C4, 0x35B592, 0x1E8378, 0x124C50);
    private static readonly Paint Cane = new(0xE2F285, 0xA6CE46, 0x5F9E35, 0x335E24);

    public IEnumerable<SpriteRecipe> Sprites() =>
        Chain("H{0}", Shoots, CaneBundle, Spout, TeaTable, StoneLantern, MoonBridge, Pavilion, TeaHouse, Pagoda)
            .Append(LargePiece("HM", Palace))
            .With(Variants.Purple);

    private static void Shoots()
    {
        Shadow(70);
        Solid(Puff((0, 4), 56, 22, 9), Soil.Lighted(.2, 1), Soil);
        foreach (var (x, y, size, turn) in new[] { (8, -2, 1.25, 4), (-30, 10, .8, -14), (34, 14, .62, 16) })
            Place((x, y), Shoot, size, turn);
    }

    private static void Shoot()
    {
        Blade((0, -58), 22, -20, Lime);
        Blade((0, -58), 18, 28, Lime);
        Solid("M-19,0Q-18,-36 0,-66Q18,-36 19,0Q0,10 -19,0Z", Cane.Round, Cane);
        Inlay("M-18,-14Q-6,-38 11,-45Q18,-24 19,0Q0,10 -19,0Z", Sapwood.Round, Sapwood.Line);
        Inlay("M-19,0Q-19,-16 -16,-28Q8,-20 18,1Q0,10 -19,0Z", Wood.Round, Wood.Line);
    }

    private static void CaneBundle()
    {
        Shadow(78);
        foreach (var (x, y, height) in new[] { (-12, -10, 108), (18, -8, 84), (-32, 6, 70), (34, 10, 54), (0, 16, 66) })
            Stalk((x, y), 16, height);
        Rod("M-48,-18Q0,24 50,-14", 5, Red);
        Rod("M6,3Q-12,-10 -12,4Q-6,10 6,3Q24,-10 24,4Q18,10 6,3L0,22M6,3 14,20", 3, Red);
        Sprig((-26, -84), -50);
    }

    private static void Spout()
    {
        Shadow(98);
        Stalk((58, -16), 15, 116);
        var basin = new Drum((-16, 10), 44, 56, 34).Draw(Slate);
        basin.Hollow(11, 7, Slate);
        Stroke(Oval((-16, -17), 18, 9), White, 2, .8);
        Rod("M-10,-76Q-18,-60 -17,-20", 6, Spray);
        Rod("M56,-104-6,-80", 17, Cane);
        Stroke("M30,-102 35,-88", Cane.Line, 2);
        Inlay(Oval((-10, -79), 6, 9), Cane.Tone(-1.3), Cane.Line);
        Sprig((68, -112), 40);
        Stonework.Pebble((52, 28), 22, 14, Stone);
        Stonework.Pebble((-66, 30), 15, 10, Stone);
    }

    private static void TeaTable()
    {
        Shadow(104);
        Rod("M46,-4 26,-140", 5, Wood);
        Place((26, -128), () => Stonework.Pebble(Dome(default, 76, 34, Red, 9).Up(2), 6, 5, Gold), turn: -10);
        foreach (var (x, y) in new[] { (-28, 30), (28, 30), (28, -22) })
            new Block(x - 2, y + 4, 0, 4, 4, 24).Draw(Walnut);
        var table = new Block(-2, 8, 24, 38, 34, 9).Draw(Walnut);
        Fill(Patch(table.Lid, .12, .88, .12, .88), Sapwood.Lighted(.6));
        Place(
            (-16, -24),
            () =>
            {
                Rod("M-18,-16Q-32,-16 -36,-32M18,-26Q38,-28 20,-8", 5, Jade);
                Solid(Oval((0, -18), 24, 20), Jade.Ball, Jade);
                Solid(Oval((0, -35), 12, 5), Jade.Lit, Jade);
                Ball((0, -41), 4, Gold);
                Flower((-2, -15), 1.4, Ivory);
            }
        );
        new Drum((24, -14), 7, 10, 12).Draw(Ivory).Hollow(2, 1, Ivory);
        Solid(Oval((68, 24), 26, 15), Red.Ball, Red);
        Fill(Oval((68, 22), 4, 2.5), Gold.Mid);
    }

    private static void StoneLantern()
    {
        Shadow(106);
        Grove((-66, -8), 140);
        var foot = new Block(4, 0, 0, 32, 32, 14).Draw(Stone, Stones);
        new Drum(foot.Lid(.5, .5), 22, 16, 40).Draw(Stone);
        var lamp = new Block(4, 0, 52, 26, 26, 9).Draw(Stone).Storey(46, -6).Draw(Stone);
        Glow((4, -84), 74, Gold.Lit);
        lamp.Left.Draw(0, 17, () => Porthole(default, 11, Stone));
        lamp.Right.Draw(0, 17, () => Porthole(default, 11, Stone));
        Ball(Roof(lamp, 42, 15, Slate).Up(6), 10, Stone);
        Foliage((66, 20), 22, Lime);
        Flower((64, 14), 1.3, Ruby);
    }

    private static void MoonBridge()
    {
        Shadow(122);
        Grove((70, -34), 130);
        Solid(Puff((0, 2), 108, 50, 12, 1.2), Slate.Lighted(.4), Slate);
        Inlay(Oval((0, 2), 96, 42), Sea.Lighted(0, -1.6), Sea.Line);
        Point Deck(double u, double v) => Iso(Lerp(-72, 72, u), Lerp(-20, 16, v), 6 + 62 * Sin(u * PI));
        Railing(u => Deck(u, 0), 6, 26, Red);
        Solid(Patch(Deck), Sapwood.Mid, Sapwood);
        Boards(Deck, Sapwood, u => .9 - u);
        Solid(Patch((u, v) => Deck(u, 1).Up(-14 * v)), Red.Lighted(-.1), Red);
        Railing(u => Deck(u, 1), 6, 26, Red);
        foreach (var end in Times(2))
            Ball(Deck(end, 1).Up(32), 6.5, Gold);
        Inlay(Oval((-48, 18), 20, 10), Leaf.Lighted(.5), Leaf.Line);
        Flower((-48, 12), 2, Ruby);
    }

    private static void Pavilion()
    {
        Shadow(122);
        var floor = new Block(0, 0, 0, 48, 48, 16).Draw(Stone, Stones);
        Fill(Patch(floor.Lid, .1, .9, .1, .9), Sapwood.Lighted(.3));
        Steps(0, 48, 16, 20, Stone);
        var posts = floor.Storey(96, -10);
        new Drum((0, -14), 12, 24, 20).Draw(Jade);
        Railing(u => posts.Right.At(u, 1), 4, 20, Red);
        foreach (var foot in new[] { posts.Left.At(0, 1), posts.Right.At(1, 1), posts.Left.At(1, 1) })
            Rod(Line(foot, foot.Up(94)), 9, Red);
        Finial(Roof(posts, 62, 15, Jade));
        PaperLantern((-100, -108));
        PaperLantern((100, -108));
    }

    private static void TeaHouse()
    {
        Shadow(128);
        Grove((-92, -22), 150);
        var deck = new Block(0, 0, 0, 62, 52, 14).Draw(Walnut, Boards);
        var room = Screens(deck.Storey(66, -10), 3);
        room.Left.Draw(0, 22, () => Porthole(default, 19, Red));
        Roof(room, 40, 13, Jade);
        var loft = Screens(new Block(0, 0, 96, 34, 22, 42), 2);
        Roof(loft, 40, 13, Jade);
        PaperLantern((112, -80));
        Foliage((70, 40), 18, Ruby);
    }

    private static void Pagoda()
    {
        Shadow(128);
        new Block(0, 0, 0, 56, 56, 16).Draw(Stone, Stones);
        Steps(0, 56, 16, 22, Stone);
        Tiers(0, 0, 16, 42, 3, 58).Left.Door(0, Red, 1);
        PaperLantern((-108, -64));
        PaperLantern((108, -64));
        Foliage((84, 32), 19, Ruby);
    }

    private static void Palace()
    {
        Shadow(250);
        var terrace = new Block(0, 0, 0, 118, 118, 26).Draw(Stone, Stones);
        Grove(Iso(-60, -104, 26), 190);
        var hall = Screens(new Block(-14, -14, 26, 68, 68, 92), 5);
        hall.Left.Door(0, Red, 1.7);
        hall.Right.Draw(0, 36, () => Porthole(default, 24, Red));
        Roof(hall, 54, 20, Jade);
        Tiers(-14, -14, 140, 50, 3, 70);
        Tiers(-92, 92, 26, 22, 2, 52);
        Tiers(92, -92, 26, 22, 2, 52);
        Railing(u => terrace.Lid(1, Lerp(.24, 1, u)), 8, 18, Red);
        Railing(u => terrace.Lid(Lerp(.62, 1, u), 1), 4, 18, Red);
        Steps(-14, 118, 26, 34, Stone);
        Flatten(() => Foliage(Iso(92, 92, 54), 30, Ruby, .3));
        foreach (var (x, y) in new[] { (-226, 22), (120, 84), (226, 20) })
            Foliage((x, y), 22, Leaf);
    }

    /// <summary>Storeys that narrow upwards, each under its own roof. Answers the lowest.</summary>
    private static Block Tiers(double x, double y, double z, double half, int count, double height)
    {
        var storeys = Times(count)
            .Select(i => new Block(x, y, z + i * height, half * (1 - i * .22), half * (1 - i * .22), height * .86))
            .ToList();
        foreach (var storey in storeys)
            Flatten(() =>
            {
                var tip = Roof(Screens(storey, storey.HalfX > 30 ? 3 : 2), storey == storeys[^1] ? 42 : 26, 12, Jade);
                if (storey == storeys[^1])
                    Finial(tip);
            });
        return storeys[0];
    }

    private static Block Screens(Block room, int bays)
    {
        room.Draw(Plaster);
        foreach (var wall in new[] { room.Left, room.Right })
        {
            foreach (var i in Times(bays))
            {
                var (left, right) = ((i + .2) / bays, (i + .8) / bays);
                Inlay(Patch(wall.At, left, right, .3, .82), Gold.Lighted(wall.Light + .8, -1), Walnut.Mid, 1.4);
                Stroke(
                    Line(wall.At(left, .62), wall.At(right, .62))
                        + Line(wall.At((i + .5) / bays, .3), wall.At((i + .5) / bays, .82)),
                    Walnut.Mid,
                    1.1
                );
            }
            foreach (var i in Times(bays + 1))
                Rod(Line(wall.At(1.0 * i / bays, 0), wall.At(1.0 * i / bays, .97)), 4.5, Red);
        }
        return room;
    }

    /// <summary>A hipped roof of round tiles whose corners sweep up. Answers its top.</summary>
    private static Point Roof(Block under, double rise, double eaves, Paint paint)
    {
        var ridge = under.HalfX - under.HalfY;
        Point At(double x, double y, double v) =>
            Iso(
                under.X + x * Lerp(ridge, under.HalfX + eaves, v),
                under.Y + y * v * (under.HalfY + eaves),
                under.Top + rise * Pow(1 - v, 1.6) + eaves * .85 * Pow(Abs(x * y) * v, 3)
            );

        foreach (
            var (slope, light) in new (Surface, double)[]
            {
                ((u, v) => At(1 - 2 * u, -1, v), -.3),
                ((u, v) => At(-1, 1 - 2 * u, v), .6),
                ((u, v) => At(1, 1 - 2 * u, v), -.55),
                ((u, v) => At(2 * u - 1, 1, v), .45),
            }
        )
        {
            Solid(Patch(slope), paint.Lighted(light, -.7), paint);
            var ribs = (int)((slope(1, 1) - slope(0, 1)).Length / 11);
            foreach (var u in Times(ribs).Select(i => (i + .5) / ribs))
                Stroke(Line(Trace(v => slope(u, v))), paint.Tone(light - 1), 1.8, .8);
        }
        Rod(Line([.. Trace(u => At(2 * u - 1, 1, 1)), .. Trace(u => At(1, 1 - 2 * u, 1))]), 4, paint);
        foreach (var (x, y) in new[] { (1, -1), (-1, 1), (1, 1) })
            Rod(Line(Trace(v => At(x, y, v))), 3.4, paint == Jade ? Gold : paint);
        if (ridge > 0)
            Rod(Line(At(-1, 0, 0).Up(7), At(-.9, 0, 0), At(.9, 0, 0), At(1, 0, 0).Up(7)), 5.5, Gold);
        return At(0, 0, 0);
    }

    private static void Finial(Point tip)
    {
        Ball(tip.Up(4), 7, Gold);
        Ball(tip.Up(15), 4.5, Gold);
    }

    private static void PaperLantern(Point hook)
    {
        Rod(Line(hook, hook.Up(-42)), 1.5, Gold);
        Solid(Oval(hook.Up(-22), 12, 13), Red.Ball, Red);
        Stroke(Oval(hook.Up(-22), 5, 13), Gold.Lit, 1.1, .8);
    }

    private static void Grove(Point foot, double height)
    {
        Stalk(foot + (-12, 0), 7, height * .78);
        Stalk(foot + (6, 4), 8, height);
        Sprig(foot + (-14, -height * .7), -55);
        Sprig(foot + (8, -height * .92), 30);
    }

    public static void Stalk(Point foot, double radius, double height)
    {
        var stalk = new Drum(foot, radius, radius, height).Draw(Cane);
        Inlay(Oval(stalk.Top, radius * .62, radius * .33), Cane.Tone(-1.3), Cream, 1.4);
        for (var z = 26.0; z < height - 8; z += 32)
            stalk.Hoop(1 - z / height, Cane, 3.4);
    }

    public static void Sprig(Point at, double turn)
    {
        foreach (var spread in new[] { -42, 42, 0 })
            Blade(at, 30 - Abs(spread) / 7.0, turn + spread, Leaf);
    }
}
