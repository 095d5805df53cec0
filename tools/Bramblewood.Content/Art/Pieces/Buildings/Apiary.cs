/*
 * Draws the ten honey buildings, nine as a numbered chain and Palace as a large piece. A building
 * method lays a shadow first and then stacks its shapes, later ones covering earlier ones. The
 * grandest are put together from Cell, Candle and Skep; Cell and Candle return the Drum they were
 * built on, so a caller can set a door or crown by its measurements. Comb and Hexagon belong
 * together, because the cell spacing fits only a point-up hexagon.
 */
using static System.Math;
using static Bramblewood.Content.Art.Canvas;
using static Bramblewood.Content.Art.Geometry;
using static Bramblewood.Content.Art.Masonry;
using static Bramblewood.Content.Art.Nature;
using static Bramblewood.Content.Art.Palette;
using static Bramblewood.Content.Art.Recipes;
using static Bramblewood.Content.Art.Turnery;

namespace Bramblewood.Content.Art;

/// <summary>The honey family is golden: hexagons, straw skeps, dripping wax and bees.</summary>
public sealed class Apiary : IArtFamily
{
    public IEnumerable<SpriteRecipe> Sprites() =>
        Chain("G{0}", Honeycomb, HoneyPot, Candles, StrawSkep, HiveBoxes, Stall, HoneyHouse, CandleTower, CombHall)
            .Append(LargePiece("GM", Palace))
            .With(Variants.Purple);

    public static void Bee(Point at, double scale = 1) =>
        Place(
            at,
            () =>
            {
                Inlay(Oval((-4, -11), 5, 7) + Oval((4, -11), 5, 7), Glass.Lit, Glass.Line, 1.2);
                Inlay(Oval(default, 12, 8.5), Gold.Ball, Bark.Line);
                Stroke("M-5,-7Q-7,0 -5,7M1,-8Q-1,0 1,8M7,-2v.1", Bark.Line, 2.8);
            },
            scale
        );

    public static void Comb(Point at, double radius, params (int Column, int Row)[] cells)
    {
        foreach (var (column, row) in cells)
        {
            // Point-up hexagons of radius r sit about 1.73r apart in a row and 1.5r between rows,
            // with odd rows moved half a column. For radius 23, cell (0, 1) lands 19.9 to the
            // right of the start and 34.5 above it. Abs is needed because row % 2 is -1 for
            // negative odd rows.
            var centre = at + new Point((column + Abs(row % 2) * .5) * 1.73, -row * 1.5) * radius;
            Solid(Hexagon(centre, radius), Gold.Lighted(.6), Gold);
            Inlay(Hexagon(centre, radius * .7), Amber.Lighted(-.2, -1.4), Amber.Shade, 1.2);
            Shine(centre + new Point(-.2, -.2) * radius, radius * .16);
        }
    }

    private static void Honeycomb()
    {
        Shadow(64);
        Solid(Puff((2, 8), 48, 16, 7, 1), Amber.Ball, Amber);
        Comb((-20, -12), 23, (0, 0), (1, 0), (0, 1));
    }

    private static void HoneyPot()
    {
        Shadow(80);
        Rod("M8,-70 44,-112", 6, Wood);
        Ball((46, -114), 7, Wood);
        Solid("M-34,-70C-72,-44 -60,16 0,16C60,16 72,-44 34,-70Z", Ivory.Ball, Ivory);
        // The drum is not painted; it only gives Drips a rim at about the height of the pot's
        // mouth.
        Drips(new Drum((0, -20), 44, 38, 52), 26, Amber);
        Comb((-2, -4), 12, (0, 0));
        Bee((-52, -92));
    }

    private static void Candles()
    {
        Shadow(90);
        new Drum((0, 8), 64, 72, 8).Draw(Walnut);
        Candle((-2, -12), 23, 94);
        Candle((-36, 8), 19, 54);
        Candle((34, 12), 20, 36);
    }

    private static void StrawSkep()
    {
        Shadow(102);
        Rod("M-44,-18-52,16M44,-18 52,16M0,0V30", 9, Bark);
        new Drum((0, -16), 70, 70, 9).Draw(Wood);
        Skep((0, -28), 58, 104);
        Place((-8, 0), () => Inlay(Arch(12, 26), Bark.Line, Thatch.Line));
        Bee((66, -112));
        Bee((-66, -84), .8);
    }

    private static void HiveBoxes()
    {
        Shadow(108);
        var box = new Block(0, 0, 0, 42, 42, 12).Draw(Bark);
        // The variable box is replaced in each round, so the next block starts from the top of the
        // one just drawn, and the roof after the loop lands on the third.
        foreach (var paint in new[] { Gold, Ivory, Amber })
        {
            box = new Block(Jitter(2), Jitter(2), box.Top, 35, 35, 33).Draw(paint);
            box.Left.Draw(0, 8, () => Inlay(Slab(-14, -8, 28, 7, 3), Bark.Line, paint.Line));
            box.Right.Draw(0, 16, () => Inlay(Hexagon(default, 9), paint.Tone(.3), paint.Line));
        }
        box.Hip(44, Walnut);
        Sunflower((80, 14), 70);
        Bee((-82, -110));
    }

    private static void Stall()
    {
        Shadow(120);
        var counter = new Block(0, 0, 0, 56, 30, 42);
        // Used for its corner points only: the posts run from this undrawn storey down to the
        // counter. The back post is painted before the counter, which hides its foot, and the
        // front ones after the jars.
        var posts = counter.Storey(70, -2);
        Rod(Line(posts.Lid(1, 0), counter.Lid(1, 0)), 6, Bark);
        counter.Draw(Wood, Boards).Left.Draw(-10, 20, () => Comb(default, 11, (-1, 0), (0, 0), (1, 0), (2, 0)));
        foreach (var u in new[] { .18, .5, .82 })
            new Drum(counter.Lid(u, .6), 13, 14, 22).Draw(Amber).Storey(15, 15, 5).Draw(Ivory);
        Rod(Line(posts.Lid(0, 1), counter.Lid(0, 1)) + Line(posts.Lid(1, 1), counter.Lid(1, 1)), 6, Bark);
        foreach (var i in Times(7))
        {
            // Maps a strip's own u and v onto the awning. Seven strips share x from -66 to 66, and
            // the height falls from 138 at the back to 112 at the front, slowly at first because v
            // is squared.
            Point At(double u, double v) => Iso(Lerp(-66, 66, (i + u) / 7), Lerp(-36, 40, v), 138 - 26 * v * v);
            // The outline runs forward along one side, through a tip 11 below the front edge, and
            // back along the other with 1 - v; without that reversal the sides would cross.
            Solid(
                Polygon([.. Trace(v => At(0, v)), At(.5, 1).Up(-11), .. Trace(v => At(1, 1 - v))]),
                (i % 2 == 0 ? Gold : Walnut).Lighted(.5),
                Walnut
            );
        }
        Bee((-20, -190), 1.3);
    }

    /// <summary>The beekeeper's long house: honey boards under a dark roof, a comb in its gable and skeps on a bench.</summary>
    private static void HoneyHouse()
    {
        Shadow(126);
        var bench = new Block(-44, 72, 0, 26, 9, 14).Draw(Bark);
        Skep(Iso(-60, 72, bench.Top), 15, 30);
        Skep(Iso(-28, 72, bench.Top), 15, 30);
        var house = new Block(2, -10, 0, 64, 40, 76).Draw(Amber, Boards);
        house.Left.Beams(3).Door(-40, Walnut, 1.35).Window(4, 26, 1.15, Gold).Window(42, 26, 1.15, Gold);
        house.Right.Beams(2).Draw(0, 30, () => Comb(default, 10, (-1, 0), (0, 0), (0, 1)));
        house.Gable(72, Walnut, Ivory, facingLeft: false).Draw(0, 22, () => Comb(default, 17, (0, 0)));
        Timber.Chimney(Iso(-30, -10, 142), 46, slopeFacesLeft: true);
        Steam((-20, -226), .8);
        Sunflower((118, 22), 96);
        Bee((-108, -118));
        Bee((70, -208), .9);
    }

    private static void CandleTower()
    {
        Shadow(128);
        var shop = new Block(-40, 44, 0, 30, 26, 48).Draw(Walnut, Boards);
        shop.Left.Window(0, 12);
        shop.Gable(36, Thatch, Sapwood, facingLeft: false);
        Sunflower((84, 22), 84);
        Flatten(() =>
        {
            // Candle returns its drum after painting it, so the door goes on top of the finished
            // wax.
            var tower = Candle((0, 20), 52, 166);
            tower.Facing(.46).Door(0, Walnut, 1.4);
            Comb((-4, -48), 16, (0, 0));
        });
        Bee((-78, -164), 1.2);
    }

    private static void CombHall()
    {
        Shadow(132);
        Cell((-70, -2), 46, 84);
        Cell((70, -2), 46, 104);
        var hall = Cell((0, 18), 62, 136);
        LitArch((0, 46), 17, 52, Walnut);
        // The top coil of the dome on a radius of 62 is centred about 68 above the tower, so 70
        // seats the crown on it. The number does not follow the radius and has to be changed with
        // it.
        Flatten(() => Crown(hall.Top.Up(70), 1));
        Bee((-98, -166));
    }

    private static void Palace()
    {
        Shadow(250);
        // The towers are painted by growing y of their feet, from -56 through 0 and 26 to 82, so
        // the nearer ones cover the farther ones.
        Candle((-128, -56), 32, 230);
        Candle((128, -56), 32, 230);
        var hall = Cell((0, 0), 118, 210);
        Flatten(() => Crown(hall.Top.Up(136), 1.9));
        Cell((-152, 26), 66, 132);
        Cell((152, 26), 66, 132);
        Cell((0, 82), 70, 98);
        LitArch((0, 114), 21, 66, Walnut);
        Sunflower((-92, 102), 60);
        Sunflower((94, 102), 66);
        Bee((-196, -226), 1.6);
        Bee((186, -250), 1.4);
    }

    /// <summary>A six-sided tower under a straw dome, with honey running from its eaves.</summary>
    private static Drum Cell(Point foot, double radius, double height)
    {
        // This drum is not painted, since the tower shows three flat faces instead of a round
        // wall. It supplies their corners, the rim for Drips and the top for the dome.
        var tower = new Drum(foot, radius, radius, height);
        Flatten(() =>
        {
            foreach (var i in Times(3))
            {
                var (from, to) = (tower.Side(i / 3.0, 1), tower.Side((i + 1) / 3.0, 1));
                Solid(Polygon(from, to, to.Up(height), from.Up(height)), Gold.Lighted(1 - i * .8), Gold);
                new Wall(from.Towards(to, .5), (to - from) / radius, 0, 0, 0).Draw(
                    0,
                    height * .58,
                    () => Comb(default, radius * .27, (0, 0))
                );
            }
            Drips(tower, radius * .4, Amber);
            Skep(tower.Top.Up(4), radius * .94, radius * 1.2);
        });
        return tower;
    }

    public static void Skep(Point foot, double radius, double height)
    {
        // Allots 17 of height to a coil and adds one, so even a low dome gets a coil: height 104
        // gives 7.
        var coils = (int)(height / 17) + 1;
        foreach (var share in Times(coils).Select(i => (i + .3) / coils))
        {
            // The share stays below 1, so the root is real and the widths follow a dome. With 7
            // coils the top one has share .9, and a radius of 58 shrinks to about 25.
            var half = radius * Sqrt(1 - share * share);
            var coil = Oval(foot.Up(height * share), half, half * .42 * (1 - share * .4) + 7);
            Solid(coil, Thatch.Round, Thatch);
            Group(
                "stroke-dasharray='1.5 11' stroke-linecap='butt'",
                () => Stroke(Oval(foot.Up(height * share), half - 5, half * .42 * (1 - share * .4) + 2), Thatch.Line, 8, .4)
            );
        }
    }

    private static Drum Candle(Point foot, double radius, double height)
    {
        var candle = new Drum(foot, radius, radius * .94, height).Draw(Gold);
        Drips(candle, radius * .9, Ivory);
        Glow(candle.Top.Up(radius), radius * 1.9, Gold.Lit);
        Place(
            candle.Top.Up(3),
            () =>
            {
                Solid("M0,0C-17,-6 -10,-24 1,-38C6,-24 18,-8 0,0Z", Fills.Vertical(Red.Lit, Amber.Mid, Gold.Lit), Amber);
                Fill("M0,-2C-7,-6 -4,-14 0,-19C4,-13 7,-6 0,-2Z", White, .85);
            },
            .45 + radius / 48
        );
        return candle;
    }

    private static void Drips(Drum drum, double length, Paint paint)
    {
        // The sine over u * PI * 4 makes four runs, and the cube narrows them. The last factor
        // varies their length between .3 and 1 of the given one: with length 26 the first hangs
        // about 32 below the rim and the third about 18, while the hem between runs stays at 7.
        var hem = Trace(u => drum.Side(u, 0).Up(-7 - length * Pow(Abs(Sin(u * PI * 4)), 3) * (.65 + .35 * Sin(u * 9))), 64);
        // The outline closes along the rear of the rim, with the angle going from 0 to -PI, so the
        // wax covers the top as well as the front.
        Solid(
            Polygon([.. hem, .. Trace(t => drum.Top + Polar(-t * PI, drum.TopRadius, drum.TopRadius * Squash))]),
            paint.Round,
            paint
        );
        Fill(Oval(drum.Top, drum.TopRadius * .72, drum.TopRadius * .36), paint.Tone(-.3));
    }

    private static void Crown(Point foot, double scale) =>
        Place(
            foot,
            () =>
            {
                Solid("M-20,0-27,-30-11,-17 0,-38 11,-17 27,-30 20,0Q0,8 -20,0Z", Gold.Ball, Gold);
                Ball((0, -8), 5, Ruby);
            },
            scale
        );

    private static void Sunflower(Point foot, double height)
    {
        Rod(Line(foot, foot.Up(height)), 4, Lime);
        Blade(foot.Up(height * .25), 26, 58, Leaf);
        Solid(Puff(foot.Up(height), 19, 19, 11, .52), Gold.Ball, Gold);
        Inlay(Oval(foot.Up(height), 10, 10), Bark.Ball, Bark.Line);
    }

    /// <summary>
    /// Starting at 30 degrees puts corners at the very top and bottom, which the spacing in Comb
    /// depends on.
    /// </summary>
    private static string Hexagon(Point at, double radius) =>
        Rounded(radius * .15, [.. Times(6).Select(i => at + Around(radius, 30 + i * 60))]);
}
