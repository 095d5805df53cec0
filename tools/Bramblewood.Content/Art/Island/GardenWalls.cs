using static Bramblewood.Content.Art.Canvas;
using static Bramblewood.Content.Art.Geometry;
using static Bramblewood.Content.Art.GroundTiles;
using static Bramblewood.Content.Art.Masonry;
using static Bramblewood.Content.Art.Nature;
using static Bramblewood.Content.Art.Palette;

namespace Bramblewood.Content.Art;

/// <summary>
/// The old brick wall round a walled island, standing on the land's edge over the turf's overhang, so that no cell is lost to
/// it. Each stretch lies along one side of a cell, named by the side: "nw" and "ne" are the far sides, where the wall may stand
/// full height behind the pieces ("tall"), "se" and "sw" the near ones, where it is cut down to a low parapet that hides
/// nothing ("low"), as a far side is too wherever a tall wall would hide land behind it. Piers stand where the wall turns, and
/// a walk that leaves the land goes out through a gate.
/// </summary>
public sealed class GardenWalls : IArtFamily
{
    /// <summary>Old red brick, weathered towards rose.</summary>
    public static readonly Paint Brick = new(0xF2A98A, 0xD27C5E, 0xA7574A, 0x69302B);

    private const int Variants = 3;

    private const double Half = CellSize / 2,
        Thickness = 16,
        Seaward = 6,
        TallHeight = 66,
        LowHeight = 22,
        Coping = 5,
        PierHalf = 15;

    /// <summary>The four sides of a cell: where the edge lies from the centre, and the way the edge runs.</summary>
    private static readonly (string Name, Point Out, bool IsFar)[] Sides =
    [
        ("nw", (-1, 0), true),
        ("ne", (0, -1), true),
        ("se", (1, 0), false),
        ("sw", (0, 1), false),
    ];

    public IEnumerable<SpriteRecipe> Sprites() =>
        [
            .. from side in Sides
            from isTall in side.IsFar ? new[] { true, false } : [false]
            from variant in Times(Variants)
            select Tile($"wall_{side.Name}_{(isTall ? "tall" : "low")}_{variant}", () => Stretch(side.Out, isTall, variant)),
            .. Sides.Select(side => Tile($"wall_gate_{side.Name}", () => Gate(side.Out, side.IsFar))),
            Tile("wall_pier_tall", () => Pier(TallHeight)),
            Tile("wall_pier_low", () => Pier(LowHeight)),
        ];

    /// <summary>
    /// A stretch along one side, drawn about the middle of that side. It runs on past both corners by half its thickness, so
    /// that stretches meet without a seam where the wall turns.
    /// </summary>
    private static void Stretch(Point side, bool isTall, int variant)
    {
        Drawing.Current.Dice = new Random(variant * 13 + (int)(side.X * 3 + side.Y * 5) + 20);
        var height = isTall ? TallHeight : LowHeight;
        var block = Course(side, 0, height, Half + Thickness / 2);
        block.Draw(Brick, Bricks);
        var face = Face(block, side);
        Weather(face);
        Joints(block.Storey(Coping, 3).Draw(Stone), side.X != 0);
        if (variant == 1)
            Ivy(face, isTall);
        else if (variant == 2)
            Roses(face, isTall);
    }

    /// <summary>A box along a side at the given distance out from the edge, the given length each way from the middle.</summary>
    private static Block Course(Point side, double z, double height, double reach)
    {
        var middle = side * (Seaward - Thickness / 2);
        return side.X != 0
            ? new(middle.X, 0, z, Thickness / 2, reach, height)
            : new(0, middle.Y, z, reach, Thickness / 2, height);
    }

    /// <summary>The upright face that the viewer sees: the inner one of a far wall, the outer one of a near wall.</summary>
    private static Wall Face(Block block, Point side) => side.X != 0 ? block.Right : block.Left;

    /// <summary>A green bloom of moss along the foot, where the rain splashes back.</summary>
    private static void Weather(Wall face) => Fill(Patch(face.At, 0, 1, .84, 1), Lime.Mid, .3);

    /// <summary>The joints of the stone coping, one every few bricks.</summary>
    private static void Joints(Block coping, bool runsAlongY)
    {
        foreach (var u in new[] { .2, .4, .6, .8 })
            Stroke(
                runsAlongY ? Line(coping.Lid(0, u), coping.Lid(1, u)) : Line(coping.Lid(u, 0), coping.Lid(u, 1)),
                Stone.Shade,
                1.2,
                .7
            );
    }

    /// <summary>Ivy that has climbed the wall and falls over its coping in clumps.</summary>
    private static void Ivy(Wall face, bool isFar)
    {
        var (from, to) = (.12 + Jitter(.08), .7 + Jitter(.1));
        var size = isFar ? 1 : .7;
        foreach (var i in Times(7))
        {
            var u = Lerp(from, to, i / 6.0);
            var fall = (isFar ? .55 : .3) * (1 - Math.Pow(2 * i / 6.0 - 1, 2)) + Jitter(.12);
            foreach (var v in new[] { fall, fall * .5 })
                Foliage(face.At(u + Jitter(.03), Math.Max(0, v)), (8 + Jitter(2)) * size, Leaf, -.3 + v * -.4);
        }
        foreach (var i in Times(4))
            Foliage(face.At(Lerp(from, to, (i + .5) / 4), 0).Up(Coping + 2), (12 + Jitter(2)) * size, Leaf, .15);
    }

    /// <summary>A rambling rose gone over the wall, the garden's own flower.</summary>
    private static void Roses(Wall face, bool isFar)
    {
        var top = face.At(.55, 0).Up(Coping);
        Foliage(top + (-14, 2), isFar ? 16 : 12, Leaf);
        Foliage(top + (12, -2), isFar ? 18 : 13, Leaf, .2);
        if (isFar)
            Foliage(face.At(.6, .45), 13, Leaf, -.2);
        foreach (var spot in new Point[] { (-20, -4), (-4, -12), (14, -8), (24, 2), (2, 4) })
            Flower(top + spot, .9 + Jitter(.15), Ruby);
    }

    /// <summary>
    /// A gateway where a walk leaves the land: the wall stops at two tall piers under an arch of wrought iron, with a gate of the
    /// same iron shut in the far wall; the near one stands open, so that nothing hides the walk.
    /// </summary>
    private static void Gate(Point side, bool isFar)
    {
        Drawing.Current.Dice = new Random(7);
        var along = side.X != 0 ? new Point(0, 1) : new Point(1, 0);
        var middle = side * (Seaward - Thickness / 2);
        Point Ground(double at, double z = 0) => Iso(middle.X + along.X * at, middle.Y + along.Y * at, z);
        const double Opening = Half - PierHalf - 4;

        var archTop = TallHeight + 44;
        if (isFar)
        {
            foreach (var z in new[] { 10.0, archTop - 40 })
                Rod(Line(Ground(-Opening, z), Ground(Opening, z)), 3, Iron);
            foreach (var i in Times(9))
            {
                var at = Lerp(-Opening + 6, Opening - 6, i / 8.0);
                var spike = archTop - 40 + 14 * Math.Cos(at / Opening * Math.PI / 2);
                Rod(Line(Ground(at, 4), Ground(at, spike)), 2.4, Iron);
            }
        }
        Rod(Line(Trace(t => Ground(Lerp(-Opening, Opening, t), archTop - 18 + 16 * Math.Sin(t * Math.PI)), 16)), 3.4, Iron);
        foreach (var at in new[] { -Opening * .5, Opening * .5 })
            Stroke(Oval(Ground(at, archTop - 14), 7, 7), Gold.Mid, 2.4);
        Solid(Oval(Ground(0, archTop + 2), 5, 5), Gold.Ball, Gold);
        foreach (var end in new[] { -1, 1 })
            Place(Ground(end * (Half - PierHalf + 2)), () => Pier(TallHeight + 14));
        Foliage(Ground(-Opening + 8, archTop - 16), 11, Leaf, .1);
        Flower(Ground(-Opening + 10, archTop - 12), .9, Ruby);
        Foliage(Ground(Opening - 10, archTop - 6), 9, Leaf);
    }

    /// <summary>A square pier of the same brick, capped with stone and a ball.</summary>
    private static void Pier(double height)
    {
        var pier = new Block(0, 0, 0, PierHalf, PierHalf, height + 10);
        pier.Draw(Brick, Bricks);
        var cap = pier.Storey(Coping + 2, 4).Draw(Stone);
        var top = Iso(cap.X, cap.Y, cap.Top);
        Solid(Oval(top.Up(9), 9, 9), Stone.Ball, Stone);
    }
}
