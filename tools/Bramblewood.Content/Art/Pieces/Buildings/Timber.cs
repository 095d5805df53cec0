/*
 * Draws one family of buildings, from a bundle of twigs to a castle, as vector shapes. Sprites
 * hands the parameterless drawing methods to Chain and LargePiece uncalled. Each of them returns
 * nothing and paints through the static helpers, so the order of calls is the order of layers:
 * shadow first, then parts roughly from back to front. Blocks and drums hold the geometry, and
 * walls, storeys and roofs are asked of the block they belong to, so they follow when it moves.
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

/// <summary>The timber family is broad and square, with red gables.</summary>
public sealed class Timber : IArtFamily
{
    /// <summary>
    /// With comes after Append, so the variants cover the large piece as well as the chain.
    /// </summary>
    public IEnumerable<SpriteRecipe> Sprites() =>
        Chain("A{0}", Twigs, Logs, Planks, Shed, Cottage, House, Manor).Append(LargePiece("AM", Castle)).With(Variants.Purple);

    public static void Twigs()
    {
        Shadow(75);
        Rod("M-60,-30Q-10,-14 62,14M34,4 66,-8", 10, Bark);
        Rod("M-68,-2Q0,-8 60,-42M30,-28 38,-56", 11, Wood);
        Rod("M-54,24Q-6,-2 68,-22M-34,13 -28,32", 12, Wood);
        Rod("M-8,-22Q2,-10 0,8M1,-24Q11,-12 9,5", 4.5, Thatch);
        Blade((38, -56), 30, 35, Lime);
        Blade((36, -50), 23, -50, Lime);
    }

    public static void Logs()
    {
        Shadow(92);
        // The two lower logs lie 44 apart and are 42 wide, so they almost touch; the third rests
        // in the dip and is painted last.
        foreach (var (y, z) in new[] { (-22, 18), (22, 18), (0, 56) })
            Log(y, z);
        Rod("M-14,-80Q-16,-90 -10,-98", 3, Lime);
        Blade((-10, -96), 24, 50, Lime);
        Toadstool((-56, 16), 1);
    }

    public static void Planks()
    {
        Shadow(104);
        // The bearers end at -4 + 12 = 8, which is where the first layer of planks starts.
        foreach (var x in new[] { -30, 30 })
            new Block(x, 0, -4, 7, 43, 12).Draw(Bark);
        // Layers rise by 12 while a plank is 11 thick, and planks 21 wide lie 23 apart, which
        // leaves thin gaps. The list runs upwards and from back to front because later planks
        // cover earlier ones.
        foreach (var (layer, y) in new[] { (0, -23), (0, 0), (0, 23), (1, -23), (1, 0), (1, 23), (2, -23), (2, 0), (3, -12) })
        {
            // Jitter slides each plank along its length. Grain and knot are placed as fractions of
            // the lid, so they move with it.
            var plank = new Block(Jitter(7), y, 8 + layer * 12, 52, 10.5, 11).Draw(Sapwood);
            Stroke(
                Line(plank.Lid(.1, .35), plank.Lid(.55, .35)) + Line(plank.Lid(.4, .65), plank.Lid(.8, .65)),
                Wood.Mid,
                1.3,
                .6
            );
            Fill(Oval(plank.Lid(.9, .5), 2.2, 1.5), Wood.Shade);
        }
        Rod("M-2,-68 46,-64", 6, Red);
        new Block(-10, -2, 58, 8, 15, 16).Draw(Slate);
    }

    public static void Shed()
    {
        Shadow(104);
        var shed = new Block(0, 0, 0, 36, 38, 58).Draw(Wood, Boards);
        shed.Left.Door(0, Pine, 1.2);
        shed.Gable(52, Thatch, Sapwood, facingLeft: true).Window(0, 3, .7);
        Barrel(Iso(54, -6));
        Foliage((-70, 4), 17, Leaf);
    }

    public static void Cottage()
    {
        Shadow(116);
        var walls = new Block(0, 0, 0, 50, 38, 64).Draw(Plaster, Stucco);
        walls.Left.Beams(2).Door(-23, Pine).Window(23, 19).Planter(23, 17);
        walls.Right.Beams(1).Window(0, 22, 1.15, Pine);
        walls.Gable(62, Red, Plaster, facingLeft: false).Window(0, 6, .75);
        // The slope flag is the opposite of the gable's facingLeft, here and in House and Castle.
        // The chimney follows the roof so that it stands on top of it.
        Chimney(Iso(-18, 14, 86), 44, slopeFacesLeft: true);
        foreach (var (x, y, size) in new[] { (-28, -144, 7), (-16, -160, 10), (4, -174, 13) })
            Inlay(Puff((x, y), size, size * .7, 6), LightFog.Lighted(.5, 1.4), LightFog.Line);
        Foliage((84, 8), 20, Leaf);
        Foliage((-90, 2), 15, Lime);
    }

    public static void House()
    {
        Shadow(124);
        var ground = new Block(-12, 0, 0, 35, 44, 48).Draw(Stone, Stones);
        ground.Left.Door(-10, Pine, 1.05).Window(20, 15, .8);
        var upper = ground.Storey(48, 4).Draw(Plaster, Stucco);
        upper.Left.Beams(2).Window(-17, 14).Window(17, 14).Planter(-17, 12).Planter(17, 12);
        upper.Right.Beams(3);
        // The wing starts at 43 - 20 = 23, exactly where the ground floor ends at -12 + 35, so
        // moving one opens a gap or an overlap. The main gable waits until the wing is finished
        // and so overlaps the wing's roof.
        var wing = new Block(43, -6, 0, 20, 27, 44).Draw(Wood, Boards);
        wing.Right.Window(0, 14, 1, Pine);
        wing.Gable(40, Thatch, Sapwood, facingLeft: false, valley: -4);
        upper.Gable(64, Red, Plaster, facingLeft: true).Window(0, 6, .9);
        Chimney(Iso(6, -14, 116), 38, slopeFacesLeft: false);
        Barrel(Iso(44, 40));
        Foliage((-96, 6), 17, Leaf);
    }

    public static void Manor()
    {
        Shadow(130);
        var ground = new Block(-2, -6, 0, 60, 38, 46).Draw(Stone, Stones);
        ground.Right.Window(-16, 10);
        ground.Left.Window(38, 12, 1, Pine).Planter(38, 10);
        var upper = ground.Storey(54, 3).Draw(Plaster, Stucco);
        upper.Left.Beams(3).Window(41, 10);
        upper.Right.Beams(2).Window(-19, 10);
        // The porch spans y from 32 to 54 and so begins at the front face of the ground floor (-6
        // + 38). Both are 46 high, which keeps the floors above them level.
        var porch = new Block(-14, 43, 0, 28, 11, 46).Draw(Stone, Stones);
        porch.Left.Door(0, Pine, 1.1);
        var bay = porch.Storey(54, 2).Draw(Plaster);
        bay.Left.Beams(1).Window(0, 16, 1.2, Pine).Planter(0, 14);
        bay.Right.Beams(1);
        // Unlike in Cottage, the chimney is painted before the roof, so the hip roof hides its
        // lower part.
        Chimney(Iso(-48, -4, 112), 56, slopeFacesLeft: true);
        upper.Hip(68, Red);
        bay.Gable(50, Red, Plaster, facingLeft: true, valley: 20).Window(0, 5, .65);
        Turret(Iso(56, -38), 29, 62, 54, 68);
        Foliage((110, 28), 16, Leaf);
        Foliage((-2, 44), 13, Lime);
    }

    public static void Castle()
    {
        Shadow(249);
        Turret(Iso(-62, -62), 42, 130, 74, 100);
        // The variable holds the upper storey, not the stone base, so the beams, windows and gable
        // below all land on the plaster walls.
        var hall = new Block(-4, -14, 0, 74, 52, 112).Draw(Stone, Stones).Storey(66, 5).Draw(Plaster, Stucco);
        hall.Left.Beams(4).Window(57, 14, 1.2).Window(19, 14, 1.2).Window(-57, 14, 1.2);
        hall.Right.Beams(3).Window(-36, 18, 1.2).Window(0, 18, 1.2).Window(36, 18, 1.2).Planter(0, 16);
        hall.Gable(98, Red, Plaster, facingLeft: false).Window(0, 12, 1.4, Pine);
        Chimney(Iso(40, 0, 232), 50, slopeFacesLeft: true);
        new Block(-22, 22, 186, 19, 12, 32)
            .Draw(Plaster)
            .Gable(32, Red, Plaster, facingLeft: true, valley: 18)
            .Window(0, -24, 1.1);
        Turret(Iso(-96, 92), 40, 104, 62, 92);
        Turret(Iso(92, -96), 40, 104, 62, 92);
        Rampart(new Block(0, 90, 0, 70, 9, 62));
        Rampart(new Block(90, 0, 0, 9, 70, 62)).Right.Banner(-18, 54).Banner(30, 54);
        var gate = new Block(-6, 92, 0, 38, 22, 82).Draw(Stone, Stones);
        gate.Left.Door(0, Wood, 1.9);
        var lodge = gate.Storey(46, 4).Draw(Plaster, Stucco);
        lodge.Left.Beams(2).Window(-19, 13).Window(19, 13).Planter(-19, 11).Planter(19, 11);
        lodge.Right.Beams(1);
        lodge.Gable(62, Red, Plaster, facingLeft: true).Window(0, 6, .85);
        Turret(Iso(86, 86), 37, 62, 50, 70);
        foreach (var (x, y) in new[] { (-218, 18), (-44, 102), (84, 84), (56, 98), (226, 12) })
            Foliage((x, y), 21 + Jitter(4), Leaf);
    }

    public static void Log(double y, double z)
    {
        // Rolled once and kept, because the skin and the cut face must end at the same place.
        var end = 42 + Jitter(5);
        // Maps u along the log and v around it. The angle runs from 2.4 to -.73 radians, nearly
        // half a turn: v = 0 lies about 15 behind and 15 above the axis, v = 1 about as far in
        // front and below.
        Point Skin(double u, double v) =>
            Iso(Lerp(-42, end, u), y + 21 * Cos(Lerp(2.4, -.73, v)), z + 23 * Sin(Lerp(2.4, -.73, v)));
        Solid(Patch(Skin), Bark.Mid, Bark);
        foreach (var band in Times(5))
        {
            // Each strip starts .01 late, so a sliver of the base colour shows as a seam. Tone
            // peaks at 1.05 on band 1 and falls by .55 a band, to -.6 on band 4.
            Fill(Patch(Skin, .01, 1, band / 5.0 + .01, (band + 1) / 5.0), Bark.Tone(1.05 - Abs(band - 1) * .55));
            Stroke(Line(Skin(.2 + Jitter(.15), band / 5.0 + .15), Skin(.7 + Jitter(.2), band / 5.0 + .15)), Bark.Line, 1.4, .5);
        }
        // The cut face stands across the log at its end. Its radii of 21 and 23 repeat those in
        // Skin and must change with them.
        new Wall(Iso(end, y, z), Iso(0, -1), 0, 0, 0).Draw(
            0,
            0,
            () =>
            {
                Solid(Oval(default, 21, 23), Bark.Mid, Bark);
                Fill(Oval(default, 17.5, 19.5), Sapwood.Lighted(.5, 1));
                Stroke(Oval(default, 11, 12) + Oval(default, 4.5, 5) + "M8,8 12,13", Wood.Mid, 1.5);
            }
        );
    }

    public static void Barrel(Point foot)
    {
        var barrel = new Drum(foot, 14, 15, 28).Draw(Wood, Boards);
        barrel.Hollow(3, 3, Wood);
        barrel.Hoop(.3, Slate, 3.5);
        barrel.Hoop(.8, Slate, 3.5);
    }

    public static void Chimney(Point foot, double height, bool slopeFacesLeft) =>
        Place(
            foot,
            () =>
            {
                var stack = new Block(0, 0, 0, 8, 8, height - 6);
                // Keeps what lies above the roof line, whose right or left end is 18 higher
                // depending on the slope. The clip also stops at y -80, so a much taller shaft
                // would lose its top.
                var aboveRoof = Polygon(
                    (-18, slopeFacesLeft ? 0 : -18),
                    (0, 10),
                    (18, slopeFacesLeft ? -18 : 0),
                    (18, -80),
                    (-18, -80)
                );
                Clip(aboveRoof, () => Flatten(() => stack.Draw(Stone, Stones)));
                // The cap adds back the 6 taken off the shaft and is drawn outside the clip. The
                // dark flue is the middle half of its lid.
                Fill(Patch(stack.Storey(6, 2.5).Draw(Stone).Lid, .25, .75, .25, .75), Stone.Line);
            }
        );

    public static void Turret(Point foot, double radius, double stoneHeight, double timberHeight, double rise) =>
        Flatten(() =>
        {
            // The stone narrows by 4 towards the top, and the room above returns to the full
            // radius, so it juts out. Posts at .25 and .62 leave room for the window at .44.
            var shaft = new Drum(foot, radius, radius - 4, stoneHeight).Draw(Stone, Stones);
            shaft.Facing(.45, stoneHeight * .35).Window(0, 0, .85);
            var room = shaft.Storey(radius, radius, timberHeight).Draw(Plaster);
            foreach (var u in new[] { .25, .62 })
                Inlay(Patch(room.Side, u - .025, u + .025), Bark.Lit, Bark.Line, 1.2);
            room.Hoop(1, Wood, 7);
            room.Facing(.44, 11).Window(0, 0, radius / 36);
            var tip = room.Cone(rise, Red);
            Rod(Line(tip.Up(5), tip.Up(27)), 1.5, Bark);
            Place(tip.Up(27), () => Solid("M1,0Q10,-3 17,3Q24,8 32,5Q24,15 15,12Q8,10 1,14Z", Blue.Lighted(.3, 1), Blue));
        });

    private static Block Rampart(Block wall)
    {
        wall.Draw(Stone, Stones);
        // Merlons follow the longer side. With a half-length of 70 they sit at -56 to 56 and reach
        // 64, inside the ends. The wall is returned so that Castle can hang banners on it.
        var along = wall.HalfX > wall.HalfY ? new Point(28, 0) : new Point(0, 28);
        foreach (var step in Times(5).Select(i => along * (i - 2)))
            new Block(wall.X + step.X, wall.Y + step.Y, wall.Top, 8, 8, 13).Draw(Stone);
        return wall;
    }
}
