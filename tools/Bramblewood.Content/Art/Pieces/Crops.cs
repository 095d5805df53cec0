/*
 * Draws ten crops from one table instead of one method for each picture. A Crop row pairs a letter
 * and paint with a fruit drawing and a growth habit; Packet, Seedling, Plant and Basket turn a row
 * into its stages. Plant asks Grow for the greenery, which returns the points where fruit hangs,
 * then puts fruit, flowers or nothing there. Fruit drawings are centred on the origin, so callers
 * place and scale them freely.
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

/// <summary>
/// The ten crops. Each goes from a seed packet through a potted seedling and a young plant to the one that bears, and its harvest
/// comes in a basket.
/// </summary>
public sealed class Crops : IArtFamily
{
    /// <summary>
    /// Static fields are set in textual order and All reads this one, so it must stay above All or
    /// crop G would be built with an unset paint.
    /// </summary>
    private static readonly Paint Spearmint = new(0xC6FFE0, 0x62DDA8, 0x2FA688, 0x175C54);
    private static readonly Paint Withered = new(0xE0C088, 0xB8945C, 0x8A6840, 0x54391F);

    /// <summary>
    /// The letter goes into the sprite names and is the key for Produce, whose Single call throws
    /// on a missing or repeated letter. Letters must therefore stay unique.
    /// </summary>
    private static readonly Crop[] All =
    [
        new('A', Thatch, Ear, Habit.Stalks),
        new('B', Violet, Carrot, Habit.Roots),
        new('C', Berry, Brambleberry, Habit.Bush),
        new('D', Lime, Apple, Habit.Tree),
        new('E', Treehouses.Maple, Pumpkin, Habit.Vine),
        new('F', Wood, Hazelnut, Habit.Bush),
        new('G', Spearmint, MintSprig, Habit.Stalks),
        new('H', Blue, Tomato, Habit.Trellis),
        new('I', Harbour.Marine, Lemon, Habit.Tree),
        new('J', Treehouses.Plum, CocoaPod, Habit.Palm),
    ];

    /// <summary>
    /// Grow chooses the plant's shape from this. Palm is reached through the switch's default arm,
    /// so a habit added here without an arm of its own would be drawn as a palm.
    /// </summary>
    private enum Habit
    {
        Stalks,
        Roots,
        Bush,
        Tree,
        Vine,
        Trellis,
        Palm,
    }

    /// <summary>
    /// Decides what hangs on the plant: Young has one fruit and flowers elsewhere, Resting has
    /// flowers, Ripe has fruit at each point, and Withered stays bare in its own paint.
    /// </summary>
    private enum Growth
    {
        Young,
        Resting,
        Ripe,
        Withered,
    }

    /// <summary>
    /// The doubled braces leave {0} for Chain to fill, so crop A passes on "PR_A{0}". With is
    /// applied before the two Append calls, so the resting and withered pieces do not get these
    /// variants.
    /// </summary>
    public IEnumerable<SpriteRecipe> Sprites() =>
        All.SelectMany(crop =>
            Chain(
                    $"PR_{crop.Letter}{{0}}",
                    () => Packet(crop),
                    () => Seedling(crop),
                    () => Plant(crop, Growth.Young),
                    () => Plant(crop, Growth.Ripe),
                    () => Basket(crop)
                )
                .With(Variants.Purple | Variants.New)
                .Append(Piece($"PR_{crop.Letter}4_lock", () => Plant(crop, Growth.Resting)))
                .Append(Piece($"OB_PR_{crop.Letter}", () => Plant(crop, Growth.Withered)))
        );

    /// <summary>One fruit of a crop, about 40 across, centred on the origin.</summary>
    public static void Produce(char letter) => All.Single(crop => crop.Letter == letter).Fruit();

    private static void Packet(Crop crop)
    {
        Woodland.Bed(54);
        Place(
            (-4, -50),
            () =>
            {
                Solid(Slab(-34, -42, 68, 84, 6), crop.Paint.Lighted(.2), crop.Paint);
                Inlay(Slab(-27, -26, 54, 60, 12), Paper.Lighted(.6), crop.Paint.Line, 1.2);
                Group("stroke-dasharray='4 5'", () => Stroke("M-28,-34H28", Cream, 2));
                // A fruit about 40 across becomes about 37 here and fits the 54-wide label.
                Place((0, 5), () => Flatten(crop.Fruit), .92);
            },
            1.2,
            -9
        );
        Blade((38, 8), 26, 30, Lime);
    }

    private static void Seedling(Crop crop)
    {
        Shadow(78);
        var pot = new Drum((0, 10), 34, 44, 46).Draw(crop.Paint);
        // With the foot at y 10, the pot's 46 and the rim's 10 put the soil at y -46, which is
        // where the stem starts.
        Fill(Oval(pot.Storey(49, 49, 10).Draw(crop.Paint).Top, 40, 21), Soil.Shade);
        Rod("M0,-46Q-6,-72 2,-92", 6, Lime);
        foreach (var (z, length, turn) in new[] { (62, 46, -70), (66, 48, 66), (90, 36, -30), (90, 36, 36) })
            Blade((0, -z), length, turn, z < 80 ? Leaf : Lime);
        Inlay(Oval((0, 6), 23, 21), Paper.Lighted(.6), crop.Paint.Line);
        Place((0, 6), () => Flatten(crop.Fruit), .7);
    }

    private static void Plant(Crop crop, Growth growth)
    {
        var isYoung = growth == Growth.Young;
        var green =
            growth == Growth.Withered ? Withered
            : isYoung ? Lime
            : Leaf;
        // Resizes bed, plant and fruit together, so the habit methods can use one set of
        // coordinates for both ages.
        Resize(
            isYoung ? .8 : 1.06,
            () =>
            {
                Woodland.Bed(isYoung ? 68 : 82);
                foreach (var (spot, i) in Grow(crop, green, isYoung).Select((spot, i) => (spot, i)))
                {
                    // The first point matters: on a young plant it alone bears fruit. A grown vine
                    // gets fruit at 1.7 instead of 1.1, as it has just three points.
                    if (growth == Growth.Ripe || (isYoung && i == 0))
                        Place(spot, crop.Fruit, crop.Habit == Habit.Vine && !isYoung ? 1.7 : 1.1, Jitter(14));
                    else if (growth != Growth.Withered)
                        Flower(spot, 1.6, Plaster);
                }
            }
        );
    }

    /// <summary>Draws a plant without its fruit, and answers where that hangs.</summary>
    private static Point[] Grow(Crop crop, Paint green, bool isYoung)
    {
        var spots = crop.Habit switch
        {
            Habit.Stalks => Stalks(green, isYoung ? 3 : 7),
            Habit.Roots => Roots(green, isYoung ? 1 : 4),
            Habit.Bush => Bush(green, isYoung),
            Habit.Tree => Tree(green, isYoung),
            Habit.Vine => Vine(green),
            Habit.Trellis => Trellis(green, isYoung),
            _ => Palm(green, isYoung),
        };
        // A young plant keeps at most the first three points, so each habit lists the ones that
        // suit it first. Min is needed because young Roots returns a single point, and a longer
        // range would throw.
        return isYoung ? spots[..Min(3, spots.Length)] : spots;
    }

    /// <summary>
    /// The count must not exceed the seven points listed. The stem's foot is at half the tip's x
    /// and its control point is straight above: tip (-40, -112) grows from (-20, 0) by way of (-20,
    /// -56), so it rises upright and then leans out.
    /// </summary>
    private static Point[] Stalks(Paint green, int count)
    {
        var tips = Points(0, -138, -40, -112, 40, -114, -70, -76, 70, -78, -20, -80, 22, -76)[..count];
        foreach (var tip in tips)
        {
            Point foot = (tip.X * .5, 0);
            Rod($"M{foot}Q{new Point(foot.X, tip.Y * .5)} {tip}", 4.5, green);
            Blade(foot.Up(14), 46, tip.X * .7 + 18, green);
        }
        return tips;
    }

    private static Point[] Roots(Paint green, int count)
    {
        var crowns = Points(0, -30, -52, -18, 52, -18, 4, 4)[..count];
        foreach (var crown in crowns)
        foreach (var turn in new[] { -26, 26, 0 })
        {
            // Subtracting 90 makes a turn of 0 point up. Outer leaves are shorter, 59 against 72,
            // and plants off centre lean outwards, by about 10 degrees at x 52.
            var tip = crown + Around(72 - Abs(turn) * .5, turn - 90 + crown.X * .2);
            Rod(Line(crown, tip), 3.5, green);
            Foliage(tip, 21, green);
        }
        // The crowns are the fruit points, so Plant paints the roots over the bases of the leaves.
        return crowns;
    }

    private static Point[] Bush(Paint green, bool isYoung)
    {
        // Youth only thins the blades here; the clumps stay the same and Plant's smaller scale
        // does the rest.
        foreach (var turn in isYoung ? [-60, 0, 60] : new[] { -100, -66, -34, 4, 36, 68, 100 })
            Blade(Around(62, turn - 90).Up(48), 42, turn, green);
        foreach (var (x, y, radius) in new[] { (0, -86, 48), (-42, -48, 38), (42, -46, 38), (0, -34, 38) })
            Foliage((x, y), radius, green);
        return Points(0, -48, -20, -106, 34, -96, -56, -56, 56, -46);
    }

    private static Point[] Tree(Paint green, bool isYoung)
    {
        Rod("M0,-2Q-6,-40 0,-84", isYoung ? 10 : 20, Bark);
        foreach (
            var (x, y, radius) in isYoung
                ? [(0, -116, 58)]
                : new[] { (0, -140, 54), (-48, -104, 44), (48, -104, 44), (0, -96, 42) }
        )
            Foliage((x, y), radius, green);
        // The first three points also lie inside the young tree's single crown, at most 37 from
        // its centre with a radius of 58.
        return Points(4, -100, -26, -142, 30, -142, -58, -96, 58, -94);
    }

    /// <summary>
    /// Takes no age because it returns three points, just what a young plant may keep. Age shows
    /// through paint, scale and fruit.
    /// </summary>
    private static Point[] Vine(Paint green)
    {
        Rod("M-60,-30Q-84,-96 -54,-100Q-36,-96 -50,-82M50,-40Q84,-110 52,-118Q34,-112 48,-98", 4, green);
        foreach (var (x, y, turn) in new[] { (-22, -26, -52), (22, -26, 52), (0, -34, 0) })
            Blade((x, y), 78, turn, green);
        return Points(0, -46, -46, -6, 46, -4);
    }

    private static Point[] Trellis(Paint green, bool isYoung)
    {
        Rod(isYoung ? "M0,0V-160" : "M-50,0V-156M50,0V-156M0,4V-172M-66,-132H66M-66,-76H66", 6, Sapwood);
        // The first three clumps keep within 14 of the middle, as do the first three fruit points,
        // so they suit the young plant's single stake. Keep those first in both lists.
        foreach (
            var (x, y) in new[] { (0, -122), (-14, -76), (10, -34), (-48, -104), (48, -100), (-46, -40), (50, -44) }.Take(
                isYoung ? 3 : 7
            )
        )
            Foliage((x, y), 27, green);
        return Points(4, -66, -4, -122, 12, -22, -48, -92, 50, -88, -46, -30);
    }

    private static Point[] Palm(Paint green, bool isYoung)
    {
        Rod("M0,-2Q8,-60 0,-118", isYoung ? 11 : 20, Walnut);
        foreach (var turn in isYoung ? [-70, 70, 0] : new[] { -108, 108, -68, 68, -26, 26 })
            Blade((0, -118), isYoung ? 66 : 84, turn, green);
        // Fruit hangs in pairs beside the trunk, below the fronds that spring from its top.
        return Points(22, -84, -22, -78, 24, -40, -20, -34);
    }

    /// <summary>A harvest stands in a cell beside others like it, so it keeps within its cell rather than to a piece's full room.</summary>
    private const double BasketScale = .78;

    private static void Basket(Crop crop) => Resize(BasketScale, () => FullBasket(crop));

    /// <summary>
    /// The handle goes first and so passes behind the load. Fruit is listed from the top down, so
    /// lower ones overlap higher ones, and the rim comes last to run in front of both leaves and
    /// fruit.
    /// </summary>
    private static void FullBasket(Crop crop)
    {
        Shadow(104);
        Rod("M-74,-56C-82,-192 82,-192 74,-56", 11, Wood);
        var basket = new Drum((0, 4), 58, 80, 56).Draw(Bark);
        Stones(basket.Side, Thatch, u => .7 - 1.6 * u * u);
        foreach (var turn in new[] { -72, 74 })
            Blade((turn * .7, -66), 52, turn, Leaf);
        foreach (var (x, y) in new[] { (0, -106), (-32, -84), (32, -84), (-46, -52), (46, -52), (0, -52) })
            Place((x, y), crop.Fruit, 1.35, Jitter(24));
        Rod(Line(Trace(u => basket.Side(u, 0))), 12, crop.Paint);
    }

    private static void Ear()
    {
        Rod("M0,22V-10", 2, Thatch);
        Solid(Oval((0, -18), 5, 9), Gold.Ball, Thatch);
        // Three pairs of grains at y -9, 1 and 11, each turned 32 degrees outwards; lower pairs
        // overlap the ones above.
        foreach (var row in Times(3))
        foreach (var side in new[] { -1, 1 })
            Place((side * 6, row * 10 - 9), () => Solid(Oval(default, 5, 9), Gold.Ball, Thatch), turn: side * 32);
    }

    private static void Carrot()
    {
        Blade((0, -12), 16, -26, Lime);
        Blade((0, -12), 16, 26, Lime);
        Solid("M-12,-10Q0,-19 12,-10Q11,8 0,27Q-11,8 -12,-10Z", Amber.Round, Amber);
        Stroke("M-9,-3h7M3,4h5M-5,12h4", Amber.Line, 1.2, .6);
    }

    private static void Brambleberry()
    {
        foreach (var at in Points(-9, -6, 9, -7, 0, 8))
            Fruit(at, 10.5);
    }

    private static void Apple()
    {
        Rod("M0,-10Q0,-18 3,-21", 2, Bark);
        Solid("M0,-11C22,-24 24,18 6,18Q0,16 -6,18C-24,18 -22,-24 0,-11Z", Red.Ball, Red);
        Blade((3, -16), 14, 64, Lime);
        Shine((-8, -5), 4);
    }

    private static void Pumpkin()
    {
        Rod("M0,-12Q-1,-19 5,-21", 4, Leaf);
        // The ribs are painted from the outside in, and the middle one is narrower, 7 against 10,
        // so its neighbours stay visible.
        foreach (var x in new[] { -11, 11, -5, 5, 0 })
            Solid(Oval((x, 2), 10 - (x == 0 ? 3 : 0), 16), Amber.Ball, Amber);
    }

    private static void Hazelnut()
    {
        Solid("M0,20C22,12 20,-14 0,-14C-20,-14 -22,12 0,20Z", Wood.Ball, Wood);
        Solid("M-17,-2Q-18,-20 0,-19Q18,-20 17,-2L10,-7 6,-1 0,-7-6,-1-10,-7Z", Sapwood.Lighted(.6), Sapwood);
        Shine((-7, 6), 3.4);
    }

    private static void MintSprig()
    {
        foreach (var (y, length, turn) in new[] { (14, 27, -68), (14, 27, 68), (6, 25, -32), (6, 25, 32), (0, 24, 0) })
            Blade((0, y), length, turn, Spearmint);
    }

    private static void Tomato()
    {
        Solid(Oval((0, 2), 19, 16), Fills.Radial(Red.Lit, "#F5392E", Red.Shade), Red);
        // The raw transform moves the five-pointed star up to y -11 and squashes it to .55 of its
        // height, so it looks like a calyx seen at a slant.
        Group("transform='translate(0 -11) scale(1 .55)'", () => Solid(Polygon(Spikes(5, 13, 4)), Leaf.Mid, Leaf));
        Shine((-9, -1), 4);
    }

    private static void Lemon()
    {
        Solid("M-22,6Q-20,-16 2,-15Q12,-15 21,-9Q22,16 -2,16Q-14,16 -22,6Z", Spark.Ball, Spark);
        Shine((-7, -5), 4.5);
    }

    private static void CocoaPod()
    {
        Solid("M0,-22C17,-14 16,10 0,25C-16,10 -17,-14 0,-22Z", Treehouses.Plum.Ball, Treehouses.Plum);
        Stroke("M0,-19V21M-4,-17Q-11,0 -3,18M4,-17Q11,0 3,18", Amber.Lit, 1.4, .8);
    }

    /// <summary>
    /// Fruit must draw about 40 across around the origin, since the label, pot and basket scales
    /// count on that size.
    /// </summary>
    private sealed record Crop(char Letter, Paint Paint, Action Fruit, Habit Habit);
}
