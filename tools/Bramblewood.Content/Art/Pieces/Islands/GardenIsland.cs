/*
 * Makes the garden island's recipes by pairing ids with callbacks that paint on the shared Canvas.
 * The chains grow either through separate methods, as the roses do, or through one method given a
 * size from 1 upwards, which widens the shape and adds parts. Landmark pieces go through
 * LandmarkParts.Found, so their own methods paint just the object. Much is borrowed from other
 * families, above all Blossoms for roses and Timber for the shed. Later calls cover earlier ones,
 * so stems, soil and supports come before flowers.
 */
using static Bramblewood.Content.Art.Canvas;
using static Bramblewood.Content.Art.Geometry;
using static Bramblewood.Content.Art.Nature;
using static Bramblewood.Content.Art.Palette;
using static Bramblewood.Content.Art.Recipes;

namespace Bramblewood.Content.Art;

/// <summary>
/// The walled garden gone wild: roses from a hip to a standard in its urn, the beds that grow them, the brambles over its old
/// trellises, its dew, its hive and potting shed, the stall by its gate, and the pieces of its four landmarks, each found on a
/// heap of straw where the keeper left it.
/// </summary>
public sealed class GardenIsland : IArtFamily
{
    /// <summary>The dew of the garden's energy, green-gold in the morning.</summary>
    private static readonly Paint Dew = new(0xF4FFE0, 0xC8F08A, 0x7FC24A, 0x3F7A2A);

    /// <summary>
    /// Position in a Chain sets the number in the id, and the size passed to RoseBed, Bramble or
    /// Rambler has to rise with it. Bunting, Pane, Sundial and IronGate cast no shadow of their
    /// own, so use them through Found.
    /// </summary>
    public IEnumerable<SpriteRecipe> Sprites() =>
        [
            .. Chain("GD_PR{0}", RoseHips, Seedling, Rosebud, GardenRose, RoseBasket, RoseStandard),
            .. Chain("GD_SP{0}", () => RoseBed(1), () => RoseBed(2), () => RoseBed(3)),
            .. Chain("GD_OB{0}", () => Bramble(1), () => Bramble(2), () => Bramble(3)),
            .. Chain("GD_RR{0}", () => Rambler(1), () => Rambler(2)),
            Piece("GD_EN1", DewDrop),
            Piece("GD_BU1", Beehive),
            Piece("GD_BU2", PottingShed),
            Piece("GD_Stall", Stall),
            Piece("GD_Urn", () => LandmarkParts.Found(() => Resize(.8, Blossoms.Flowerpot))),
            Piece("GD_Bell", () => LandmarkParts.Found(RibbonedBell)),
            Piece("GD_Bunting", () => LandmarkParts.Found(Bunting)),
            Piece("GD_Pane", () => LandmarkParts.Found(Pane)),
            Piece("GD_Can", () => LandmarkParts.Found(() => Resize(.7, Blossoms.WateringCan))),
            Piece("GD_Lantern", () => LandmarkParts.Found(IvyLantern)),
            Piece("GD_Gate", () => LandmarkParts.Found(IronGate)),
            Piece("GD_Barrow", () => LandmarkParts.Found(() => Resize(.7, Blossoms.Barrow))),
            Piece("GD_Sundial", () => LandmarkParts.Found(Sundial)),
            Piece("GD_Arch", () => LandmarkParts.Found(() => Resize(.6, Blossoms.RoseArch))),
        ];

    private static void RoseHips()
    {
        Shadow(44);
        Rod("M-30,4Q-6,-30 30,-52", 4, Bark);
        TeaGarden.Sprig((-8, -26), -30);
        // The hips are placed by hand along the stem, whose curve passes its middle near (-3,
        // -27); reshape the stem and they need moving too.
        foreach (var (x, y) in new[] { (-18, -6), (6, -22), (24, -44) })
            Solid(Oval((x, y), 12, 14), Ruby.Ball, Ruby);
    }

    private static void Seedling()
    {
        Shadow(52);
        Solid(Puff((0, 0), 44, 18, 7, .8), Soil.Ball, Soil);
        Rod("M0,-4V-54", 4, Leaf);
        TeaGarden.Sprig((0, -40), 0);
        Blossoms.Bloom((0, -60), 10, Ruby);
    }

    private static void Rosebud()
    {
        Shadow(56);
        Solid(Puff((0, 0), 48, 20, 7, .8), Soil.Ball, Soil);
        Rod("M0,-4Q-8,-50 4,-96", 5, Leaf);
        TeaGarden.Sprig((-2, -44), -20);
        TeaGarden.Sprig((2, -70), 25);
        // The bloom sits 8 above the stem's end at (4, -96) and is painted last, so it covers the
        // tip.
        Blossoms.Bloom((4, -104), 18, Ruby);
    }

    private static void GardenRose()
    {
        Shadow(64);
        Foliage((0, -30), 40, Leaf);
        Blossoms.Bloom((-26, -50), 20, Blossoms.Petal);
        Blossoms.Bloom((24, -44), 22, Ruby);
        Blossoms.Bloom((0, -78), 30, Ruby);
        Sparkle((38, -100), 9);
    }

    private static void RoseBasket()
    {
        Shadow(84);
        var basket = new Drum((0, 8), 56, 44, 48).Draw(Straw, Masonry.Boards);
        basket.Hoop(.5, Wood, 4);
        // The control point lies 110 above the rim, which lifts the handle by half of that, 55.
        // Reading the rim from basket.Top keeps handle and roses in place if the drum's height
        // changes.
        Rod($"M-52,{basket.Top.Y}Q0,{basket.Top.Y - 110} 52,{basket.Top.Y}", 7, Wood);
        Blossoms.RoseBush(basket.Top.Up(6), 46);
    }

    private static void RoseStandard()
    {
        Shadow(96);
        var urn = new Drum((0, 10), 34, 46, 54).Draw(Stone, Masonry.Stones).Storey(52, 52, 12).Draw(Stone);
        Fill(Oval(urn.Top, 44, 20), Soil.Shade);
        Rod($"M0,{urn.Top.Y}V{urn.Top.Y - 90}", 8, Bark);
        // The bush is centred 30 above the stem's end and reaches below it, which hides the bare
        // tip.
        Blossoms.RoseBush(urn.Top.Up(120), 64);
        Sparkle((-60, -200), 11);
        Sparkle((62, -150), 9);
    }

    /// <summary>A bed of roses, a bush more at every level, edged with brick at the last.</summary>
    private static void RoseBed(int size)
    {
        Woodland.Bed(52 + size * 14);
        // Size sets both how many bushes there are and how large they grow: size 1 gives one of
        // radius 34, size 3 gives radii 42, 36 and 36. The first entry is the middle bush, so it
        // is there at every size.
        foreach (var (x, y, radius) in new[] { (0.0, -30.0, 30.0), (-44, -14, 24), (44, -12, 24) }.Take(size))
            Blossoms.RoseBush((x, y), radius + size * 4);
        if (size == 3)
        {
            // Twelve bricks on an ellipse 100 wide to each side, just beyond the 94 that the bed
            // gets at size 3.
            foreach (var spot in Ring((0, 0), 100, 40, 12, .5))
                Solid(Oval(spot, 11, 7), Red.Ball, Red);
            Sparkle((0, -96), 12);
        }
    }

    /// <summary>Briars over a fallen stake of trellis.</summary>
    private static void Bramble(int size)
    {
        // The stake lengthens with the thicket and goes under it: from (-60, 10) to (52, -54) at
        // size 1, and from (-80, 10) to (76, -82) at size 3.
        Rod($"M{-50 - size * 10},10L{40 + size * 12},{-40 - size * 14}", 9, Plaster);
        Wilds.Thicket(size);
    }

    /// <summary>An old rose climbing its trellis, hung with hips; grown again, its canes spill over both sides.</summary>
    private static void Rambler(int size)
    {
        // Size 1 gives a top of -132 and a spread of 44, size 2 gives -168 and 52. Up is negative,
        // so top / 2 is halfway up.
        var (top, spread) = (-96 - size * 36, 36 + size * 8);
        Shadow(56 + size * 16);
        // The posts lean inwards to four fifths of the spread. Integer division cuts towards zero,
        // so both sides stay alike: 44 gives 35 and -44 gives -35.
        foreach (var x in new[] { -spread, spread })
            Rod($"M{x},8L{x * 4 / 5},{top}", 7, Wood);
        foreach (var y in new[] { top + 18, top / 2 })
            Rod($"M{-spread - 6},{y}H{spread + 6}", 5, Wood);
        foreach (var side in size == 2 ? new[] { -1, 1 } : [])
        {
            Rod($"M0,{top}Q{side * 90},{top - 10} {side * 74},{top / 3}", 6, Leaf);
            Blossoms.Bloom((side * 72, top / 3 - 6), 10, Ruby);
        }
        Blossoms.RoseBush((0, top / 2 - 10), 30 + size * 14);
        // The second number is a share of the height, so hips climb as the trellis grows: .3 is
        // -39.6 at size 1 and -50.4 at size 2. Take shows three hips, then all six.
        foreach (var (x, y) in new[] { (-30, 0.3), (26, 0.45), (-8, 0.8), (40, 0.75), (-44, 0.6), (58, 0.4) }.Take(size * 3))
            Solid(Oval((x, top * y), 9, 11), Red.Ball, Red);
    }

    private static void DewDrop()
    {
        Shadow(60);
        Foliage((0, 0), 38, Leaf);
        Glow((0, -80), 80, "#E6FFC0");
        // The arc joins two points 88 apart with a radius of 44, so it is a half circle and the
        // drop's lowest point is -56 + 44 = -12.
        Solid("M0,-150C-30,-100 -44,-74 -44,-56A44,44 0 0 0 44,-56C44,-74 30,-100 0,-150Z", Dew.Ball, Dew);
        Place((0, -62), () => Raw(Icons.BoltOf(Gold)), .8);
        Sparkle((-50, -118), 10);
    }

    private static void Beehive()
    {
        Shadow(70);
        // The stand's top is at 8 - 22 = -14, the height at which the skep is set down.
        new Drum((0, 8), 50, 50, 22).Draw(Wood, Masonry.Boards);
        Apiary.Skep((0, -14), 46, 84);
        Apiary.Bee((52, -96));
        Foliage((-56, 6), 18, Leaf);
    }

    private static void PottingShed()
    {
        Timber.Shed();
        Blossoms.RoseBush((-80, -40), 34);
        Place((84, 10), () => Resize(.4, Blossoms.Flowerpot));
    }

    /// <summary>The stall by the gate, under a green awning, with cut roses and a trowel on its counter.</summary>
    private static void Stall()
    {
        Shadow(104, (0, 10));
        new Block(0, 0, 0, 46, 40, 52).Draw(Wood, Masonry.Boards);
        Rod("M-66,-40V-132M66,-40V-132", 6, Bark);
        // The awning is a mapped surface: u runs from -86 to 86, v from -150 down to -116, and the
        // sine ripples it by up to 8. The last function shades it from .6 at the left to -.3 at
        // the right.
        Block.Tile((u, v) => new Point(Lerp(-86, 86, u), -150 + 34 * v + 8 * Math.Sin(u * 12)), Leaf, u => .6 - .9 * u);
        // Five points hang from -116 to -104 along the awning's front, each 34.4 wide. Dividing by
        // 5.0 keeps the fractions that integer division would drop.
        foreach (var i in Times(5))
            Fill(
                Polygon(
                    (Lerp(-86, 86, i / 5.0), -116),
                    (Lerp(-86, 86, (i + .5) / 5.0), -104),
                    (Lerp(-86, 86, (i + 1) / 5.0), -116)
                ),
                i % 2 == 0 ? Leaf.Mid : Plaster.Mid
            );
        Blossoms.RoseBush((-20, -70), 26);
        Blossoms.Bloom((26, -66), 14, Ruby);
        Foliage((-80, 24), 18, Leaf);
    }

    private static void Bunting()
    {
        Rod("M-60,-90Q0,-50 60,-90", 3, Wood);
        foreach (var i in Times(5))
        {
            var x = Lerp(-48, 48, i / 4.0);
            // A parabola that is level with -80 at the cord's ends, 60 either side, and lowest in
            // the middle: x = 0 gives -58 and x = 48 about -72.
            var y = -80 + 22 * (1 - Math.Pow(x / 60, 2));
            var paint = i % 2 == 0 ? Blossoms.Petal : Gold;
            Solid(Polygon((x - 12, y - 4), (x + 12, y - 4), (x, y + 26)), paint.Ball, paint);
        }
    }

    private static void Sundial()
    {
        var plinth = new Drum((0, 0), 26, 26, 60).Draw(Stone, Masonry.Stones).Storey(48, 48, 12).Draw(Stone);
        Solid(Oval(plinth.Top, 40, 18), Gold.Ball, Gold);
        Rod($"M-4,{plinth.Top.Y}L20,{plinth.Top.Y - 30}", 5, Iron);
        // The marks run between two ellipses flattened like the face, and the outer one, 36 by 15,
        // stays within its 40 by 18.
        foreach (var hour in Times(8))
            Stroke(Line(plinth.Top + Polar(hour, 28, 12), plinth.Top + Polar(hour, 36, 15)), Gold.Shade, 2);
    }

    /// <summary>The bandstand's bell, still tied with the ribbon of its last summer.</summary>
    private static void RibbonedBell()
    {
        LandmarkParts.Bell();
        Rod("M-30,-96Q-44,-70 -36,-50M30,-96Q44,-70 36,-50", 5, Blossoms.Petal);
        Blossoms.Bloom((0, -100), 12, Blossoms.Petal);
    }

    /// <summary>A pane of the glasshouse in its white frame, the sky in it.</summary>
    private static void Pane()
    {
        Solid(Polygon((-50, -6), (40, -22), (48, -112), (-42, -96)), Glass.Ball, Glass);
        // Uses the same four corners as the glass, so change both together. The bars below join
        // the middles of opposite sides and depend on those corners too.
        Rod("M-50,-6L40,-22 48,-112 -42,-96Z", 7, Plaster);
        Rod("M-4,-14L4,-104M-46,-51L44,-67", 4, Plaster);
        Fill(Polygon((-34, -84), (-10, -88), (-30, -60)), White, .6);
        Sparkle((30, -90), 9);
    }

    /// <summary>A garden lantern that ivy has climbed.</summary>
    private static void IvyLantern()
    {
        LandmarkParts.Lantern();
        foreach (var (x, y) in new[] { (-22, -10), (-26, -34), (20, -6), (24, -50) })
            Foliage((x, y), 10, Leaf);
    }

    /// <summary>The garden's wrought-iron gate, its scrolls rusted gold.</summary>
    private static void IronGate()
    {
        Rod("M-56,8V-96M56,-8V-112", 8, Iron);
        Rod("M-56,-20L56,-36M-56,-80L56,-96", 5, Iron);
        foreach (var i in Times(5))
        {
            var x = Lerp(-36, 36, i / 4.0);
            // The gate is seen at a slant, rising 16 over its width of 112, or 1 in 7. Subtracting
            // (x + 56) / 7 keeps each bar on that slope: at x = -36 it runs from about 1.1 to
            // -102.9.
            Rod($"M{x},{4 - (x + 56) / 7}V{-100 - (x + 56) / 7}", 3.5, Iron);
        }
        // Written as -28.0 so that x is a double and the slope is not cut to whole numbers. The
        // arc ends 0.1 from its start because one that ended exactly there would not be drawn.
        foreach (var x in new[] { -28.0, 28 })
            Stroke($"M{x},{-50 - (x + 56) / 7}a12,12 0 1 1 0.1,0", Gold.Mid, 3);
        // Each knob is centred 4 above its post's top, -96 on the left and -112 on the right.
        Solid(Oval((-56, -100), 7, 7), Gold.Ball, Gold);
        Solid(Oval((56, -116), 7, 7), Gold.Ball, Gold);
    }
}
