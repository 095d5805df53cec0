/*
 * Draws a family of potter's buildings and wares, chained by Sprites from a lump of clay up to a
 * villa, with Court as the large piece. Small pieces are built from Jar and Kiln, and the larger
 * ones from blocks passed through House, Arcaded and Domed. House draws the walls and returns
 * them, Arcaded adds openings and returns the same walls, and Domed finishes the roof, so the
 * calls nest in that order. Later shapes cover earlier ones, so rear kilns come first and front
 * jars last.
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

/// <summary>The potter's family is terracotta and glaze: jars, bottle kilns, flat roofs and striped awnings.</summary>
public sealed class Pottery : IArtFamily
{
    public static readonly Paint Clay = new(0xF7B08A, 0xDB7F54, 0xAE5540, 0x6A2C24);

    private static readonly Paint Glaze = new(0x9AF0E0, 0x2FB0A4, 0x1F7C8C, 0x154458);

    public IEnumerable<SpriteRecipe> Sprites() =>
        Chain("D{0}", Lump, Bricks, Jars, Wheel, Oven, BottleKiln, Shop, Villa)
            .Append(LargePiece("DM", Court))
            .With(Variants.Purple);

    public static void Jar(Point foot, double radius, double height, Paint paint, Paint band)
    {
        // v runs from 0 at the mouth to 1 at the foot. The neck is straight at half the radius
        // down to v = .12, the belly is fullest near v = .5, and the foot is about .59 of the
        // radius. Max is needed because a negative number raised to .75 is not a number.
        var skin = Turned(foot, height, v => radius * (.5 + .5 * Sin(Pow(Max(0, v - .12) / .88, .75) * PI * .94)));
        Solid(Patch(skin), paint.Ball, paint);
        Fill(Patch(skin, top: .38, bottom: .54), band.Round);
        // The zigzag swings between v = .415 and .505, inside the band from .38 to .54. Both 12s
        // belong together: each sample must land on the next whole number so that odd and even
        // alternate, and Round absorbs floating-point error.
        Stroke(Line(Trace(u => skin(u, .46 + (Round(u * 12) % 2 - .5) * .09), 12)), Cream, radius / 18);
        Solid(Oval(foot.Up(height), radius * .62, radius * .26), paint.Lit, paint);
        Fill(Oval(foot.Up(height), radius * .42, radius * .15), paint.Line);
    }

    private static void Lump()
    {
        Shadow(66);
        Rod("M10,-34 40,-74", 6, Sapwood);
        Stonework.Pebble((-4, -14), 46, 32, Clay);
        Stonework.Pebble((42, 14), 17, 13, Clay);
        Stroke("M-26,-12q8,8 18,4M-8,-26q8,8 18,4", Clay.Line, 2, .5);
    }

    private static void Bricks()
    {
        Shadow(84);
        // The rows are in painting order, bottom layer first. Layers start at 0, 21 and 42 while a
        // brick is 20 high, which leaves a joint of 1, and the middle layer lies crosswise by
        // swapping the half-sizes 35 and 16.
        foreach (
            var (x, y, z, along) in new[]
            {
                (0, -18, 0, true),
                (0, 18, 0, true),
                (-18, 0, 21, false),
                (18, 0, 21, false),
                (0, -4, 42, true),
            }
        )
        {
            var brick = new Block(x, y, z, along ? 35 : 16, along ? 16 : 35, 20).Draw(Clay);
            Fill(Patch(brick.Lid, .25, .75, .25, .75), Clay.Tone(.1));
        }
    }

    private static void Jars()
    {
        Shadow(90);
        Rod("M-30,-98Q-62,-100 -48,-62M14,-98Q46,-100 32,-62", 7, Clay);
        Jar((-8, -4), 46, 108, Clay, Glaze);
        Jar((46, 20), 29, 48, Glaze, Clay);
    }

    private static void Wheel()
    {
        Shadow(102);
        var table = new Drum((-8, 8), 62, 62, 14).Draw(Walnut).Storey(11, 11, 34).Draw(Steel).Storey(54, 54, 11).Draw(Wood);
        Stroke(Oval(table.Top, 42, 23), Wood.Shade, 1.6);
        Jar(table.Top, 34, 84, Clay, Clay);
        Jar((72, 24), 21, 36, Glaze, Gold);
    }

    private static void Oven()
    {
        Shadow(112);
        var hearth = new Drum((0, 8), 80, 76, 26).Draw(Stone, Stones);
        // A dome with its crown at v = 0, 84 above the hearth, and its rim at v = 1, 68 from the
        // centre. As u goes from 0 to 1 the angle passes from left through the front to right. The
        // rim leaves a ledge of 8 on the hearth, whose top radius is 76.
        Surface vault = (u, v) => hearth.Top.Up(84 * Cos(v * PI / 2)) + Polar(PI * (1 - u), 1, Squash * v) * 68 * Sin(v * PI / 2);
        Brickwork(vault);
        Flue(hearth.Top.Up(76), 15, 30);
        hearth.Facing(.44, 30).Draw(0, 0, () => Fire(22, 46));
        Jar((76, 36), 19, 32, Glaze, Clay);
    }

    private static void BottleKiln()
    {
        Shadow(118);
        Kiln((0, 10), 76, 176);
        Jar((-76, 32), 22, 42, Glaze, Gold);
        Jar((70, 38), 18, 30, Clay, Glaze);
    }

    private static void Shop()
    {
        Shadow(126);
        Kiln((62, -24), 44, 168);
        Flatten(() =>
        {
            var walls = House(new Block(-4, 8, 0, 48, 42, 84));
            walls.Left.Door(22, Glaze, 1.15).Draw(-20, 16, () => LitArch(default, 13, 30, Glaze));
            walls.Right.Window(0, 30, 1.2, Glaze);
            Awning(walls.Left, 64);
            Jar(walls.Lid(.5, .5), 27, 52, Glaze, Gold);
        });
        Jar((58, 40), 19, 34, Clay, Glaze);
    }

    private static void Villa()
    {
        Shadow(132);
        var lower = Arcaded(House(new Block(0, 0, 0, 62, 58, 66)), 3);
        lower.Left.Door(0, Glaze, 1.3);
        Flatten(() => Domed(Arcaded(House(new Block(-8, -12, 70, 40, 36, 58)), 2), 46));
        Flatten(() => Planted(lower.Lid(.86, .86).Up(6)));
        Jar((-96, 26), 19, 36, Glaze, Gold);
        Jar((98, 26), 19, 36, Glaze, Gold);
    }

    private static void Court()
    {
        Shadow(250);
        Kiln((-128, -44), 58, 260);
        Kiln((128, -44), 58, 260);
        Flatten(() =>
        {
            var lower = Arcaded(House(new Block(0, 0, 0, 100, 100, 88)), 5);
            Domed(Arcaded(House(new Block(-8, -8, 96, 62, 62, 86)), 3), 84);
            Planted(lower.Lid(.88, .88).Up(8));
        });
        foreach (var (x, y) in new[] { (-92, 92), (92, -92) })
            Flatten(() => Domed(Arcaded(House(new Block(x, y, 0, 26, 26, 126)), 1), 33));
        Flatten(() =>
        {
            // The porch reaches from y = 94 to 118 while the hall's front wall is at 100, so it
            // sinks 6 into the hall and stands out 18. It must therefore be painted after the
            // hall.
            var porch = House(new Block(10, 106, 0, 36, 12, 84));
            porch.Left.Door(0, Glaze, 1.6);
            Awning(porch.Left, 78);
        });
        Jar((8, 126), 25, 48, Glaze, Gold);
        Jar((110, 76), 22, 40, Clay, Glaze);
    }

    private static Block House(Block walls)
    {
        walls.Draw(Clay, Stones);
        var parapet = walls.Storey(9, 3).Draw(Plaster);
        Inlay(Patch(parapet.Lid, .07, .93, .07, .93), Sapwood.Lighted(.2), Sapwood.Shade);
        foreach (var wall in new[] { walls.Left, walls.Right })
            Inlay(Patch(wall.At, bottom: 8 / walls.Height), Glaze.Lighted(wall.Light), Glaze.Line, 1.2);
        // Returns the walls and not the parapet, so that doors, bays and awnings added by callers
        // are measured on the walls themselves.
        return walls;
    }

    private static Block Arcaded(Block walls, int bays)
    {
        // Centres the bays evenly across each wall: three bays on a half-width of 62 fall at
        // -41.3, 0 and 41.3. The openings start 50 below the wall top and are 30 high, so walls
        // lower than 50 would put them below the ground.
        foreach (var wall in new[] { walls.Left, walls.Right })
        foreach (var i in Times(bays))
            wall.Draw(((2.0 * i + 1) / bays - 1) * wall.Half, walls.Height - 50, () => LitArch(default, 8, 30, Plaster));
        return walls;
    }

    private static void Domed(Block walls, double radius)
    {
        // The lift of 9 equals the parapet height in House, so the drum starts level with its top.
        // Change both together.
        var drum = new Drum(walls.Lid(.5, .5).Up(9), radius, radius, 9).Draw(Plaster);
        Ball(Dome(drum.Top, radius, radius * 1.15, Glaze, 7, Ivory).Up(4), radius / 7, Gold);
    }

    private static void Awning(Wall wall, double z)
    {
        foreach (var i in Times(7))
        {
            // Turns z, a height above the wall's foot, into the wall's own scale, which runs down
            // from the top: 64 on a wall of 84 gives .24. The cloth then leans 17 to the left and
            // 23 down, which suits left-hand walls only.
            Point At(double u, double v) => wall.At((i + u) / 7, 1 - z / wall.Height) + new Point(-17, 23) * v;
            Solid(
                Polygon(At(0, 0), At(1, 0), At(1, 1), At(.5, 1).Up(-7), At(0, 1)),
                (i % 2 == 0 ? Glaze : Plaster).Lighted(.5),
                Glaze
            );
        }
    }

    private static void Kiln(Point foot, double radius, double height)
    {
        // The radius grows from .28 at the neck to full size at v = .8 and stays there, so the
        // lowest fifth is a plain cylinder. Halfway to that point, at v = .4, it is about .53.
        // Cubing the sine keeps the neck slender.
        var skin = Turned(foot, height, v => radius * (.28 + .72 * Pow(Sin(Min(1, v * 1.25) * PI / 2), 3)));
        Brickwork(skin);
        Inlay(Patch(skin, top: .52, bottom: .58), Glaze.Round, Glaze.Line);
        // The flue is slightly wider than the neck, .31 against .28, and starts 4 below the top,
        // so it hides the open end of the skin.
        Flue(foot.Up(height - 4), radius * .31, 12);
        // This drum is never drawn. It only supplies a front-facing place for the fire at the foot
        // of the kiln.
        new Drum(foot, radius, radius, height).Facing(.44).Draw(0, 0, () => Fire(radius * .26, radius * .62));
    }

    private static void Brickwork(Surface skin)
    {
        Solid(Patch(skin), Clay.Shade, Clay);
        // Shades the bricks by their position across the skin: .8 at the left edge, about .38 in
        // the middle and -.9 at the right.
        Stones(skin, Clay, u => .8 - 1.7 * u * u);
    }

    private static void Flue(Point foot, double radius, double height)
    {
        var flue = new Drum(foot, radius, radius * 1.1, height).Draw(Plaster);
        Fill(Oval(flue.Top, radius * .7, radius * .35), Clay.Line);
        Steam(flue.Top.Up(2), .8);
    }

    private static void Fire(double half, double height)
    {
        Inlay(Arch(half + 6, height + 6), Plaster.Lighted(.3), Plaster.Line);
        Inlay(Arch(half, height), Clay.Line, Clay.Line);
        // The flame is drawn for an opening of half-width 20 and scaled from there, so 22 gives
        // 1.1. The height argument does not affect it: the flame stands about 1.75 times the
        // half-width, and the opening must be taller than that.
        Resize(
            half / 20,
            () =>
                Fill(
                    "M-14,0Q-20,-14 -9,-24Q-8,-14 -3,-15Q-4,-28 4,-35Q6,-22 13,-18Q19,-8 14,0Z",
                    Fills.Vertical(Red.Lit, Gold.Mid, Gold.Lit)
                )
        );
    }

    private static void Planted(Point foot)
    {
        Jar(foot, 16, 24, Clay, Glaze);
        // The leaves are centred 36 up with a size of 20, so they reach down over the mouth of the
        // jar at 24. The flower goes on top of them.
        Foliage(foot.Up(36), 20, Leaf);
        Flower(foot + (-5, -40), 1.2, Ruby);
    }
}
