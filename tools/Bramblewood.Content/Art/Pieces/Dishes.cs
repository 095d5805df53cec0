/*
 * Turns a list of painting methods into sprite recipes and holds the tableware that the dishes
 * share. Sprites walks Menu, names each sprite after its method, and wraps the method in a small
 * shift and scale before handing it to Piece. A painter takes no arguments and returns nothing: it
 * draws through the static brush helpers, so the order of its calls is the depth of the picture.
 * Plate or Bowl therefore comes before the food that lies on it.
 */
using static Bramblewood.Content.Art.Brush;
using static Bramblewood.Content.Art.Palette;
using static Bramblewood.Content.Art.Recipes;
using static Bramblewood.Content.Art.Shape;
using static Bramblewood.Content.Art.Trim;

namespace Bramblewood.Content.Art;

/// <summary>Dishes, drawn from their ground contact to fill the piece box.</summary>
public sealed partial class Dishes : IArtFamily
{
    /// <summary>Each is named after its dish's key.</summary>
    private static readonly Action[] Menu =
    [
        BerryBowl,
        BerryJuice,
        CrustyLoaf,
        Pancakes,
        BerryPie,
        CarrotSoup,
        BrambleJam,
        CarrotCake,
        BakedApple,
        GardenSalad,
        AppleTurnover,
        PumpkinSoup,
        HoneyCake,
        PumpkinPie,
        RoastHazelnuts,
        HarvestStew,
        AppleCrumble,
        MintTea,
        HazelnutCookies,
        BerrySorbet,
        StuffedPumpkin,
        TomatoSoup,
        AppleJelly,
        TomatoToast,
        VeggieSkewers,
        Lemonade,
        WoodlandPizza,
        LemonTart,
        FruitPunch,
        TomatoPasta,
        LemonMeringue,
        HotCocoa,
        ChocolateApple,
        Brownies,
        MintIceCream,
        SummerSalad,
        BerryTruffles,
        BrambleTrifle,
        StarBiscuits,
        HomecomingCake,
    ];

    /// <summary>
    /// BerryBowl yields Dish_BerryBowl, so renaming a painter renames its sprite, and Menu needs
    /// named methods because a lambda has no such name to give. The wrap scales by .9 and moves 8
    /// down: a tip drawn at y -198 ends at -170.2, and the ground line at 8.
    /// </summary>
    public IEnumerable<SpriteRecipe> Sprites() =>
        Menu.Select(dish => Piece($"Dish_{dish.Method.Name}", () => At(0, 8, dish, scale: .9))).With(Variants.New);

    public static void BerryPie()
    {
        Plate(Blue);
        Solid(
            Sym("0,-50! 86,-50! 72,-8! 0,14"),
            Steel,
            () => Pair(0, () => Line("12,-20 11,14|36,-20 32,10|58,-26 52,4|76,-34 66,-4", Steel.Mid.Shade, 3))
        );
        Solid(Scallop(0, -52, 95, 47, 20, .9), Crust);
        Solid(
            Oval(0, -57, 74, 35),
            0xB0245A,
            () =>
            {
                // Fills five rows of nine berries, 17 apart across and 14 down, with odd rows
                // shifted by 8 to close the gaps. Berry 10 is column 1 of row 1, so it lands at
                // -47,-72. Since 4 does not divide 9, the berries in the second colour move along
                // from row to row instead of forming columns.
                for (var i = 0; i < 45; i++)
                    Berries($"{i % 9 * 17 - 72 + i / 9 % 2 * 8},{i / 9 * 14 - 86}", i % 4 == 0 ? 0x7A3FB0 : Berry, 7.5);
                Pair(0, () => Rod("-80,-62 -34,-46 4,-20|-58,-86 6,-64 56,-28|-14,-98 42,-80 84,-50", 0xFBC66E, 7.5));
            }
        );
        Foliage(4, -84, 68, 1.5);
        Solid(
            "-22,-76 -14,-89! -9,-99 4,-111! 10,-99 14,-89! 22,-76 0,-68",
            White,
            () => Line("-14,-89 0,-84 14,-89|-6,-99 3,-96 10,-99", Parchment.Shade)
        );
        Berries("-24,-72 20,-70", Berry, 8);
    }

    public static void CarrotSoup()
    {
        Plate(Red);
        // The handles go before Bowl so that it covers their inner ends.
        Pair(0, () => Rod("74,-62 98,-62 96,-42 70,-34", Teal, 8));
        Bowl(Teal, 0xFF9A2E);
        Line("-38,-72 -18,-86 22,-84 30,-70 0,-63 -14,-73 6,-76", Cream, 4.5);
        Scatter("-52,-76 44,-64 -28,-61", () => Solid(Box(0, 0, 14, 11), 0xFBC66E));
        Scatter("-36,-90 22,-57 56,-77", () => Berries("0,0", Grass, 4.4));
        Foliage(2, -76, -45, 1);
        Foliage(2, -76, 40, .9);
        Solid(Tube("36,-78 60,-104 82,-130", 9, 9, 16), Wood);
        // This oval has the colour of the bowl's contents and hides the spoon's lower end, which
        // makes the spoon look sunk in. Change both colours together.
        Flat(Oval(35, -76, 10, 5), 0xFF9A2E);
        Line("-30,-108 -38,-124 -27,-142 -33,-158|4,-112 -4,-130 8,-150 1,-170", White, 8, .85);
    }

    public static void HoneyCake()
    {
        Plate(Berry);
        Solid(
            Sym("0,-90! 72,-90! 72,-18! 52,1 0,11"),
            0xE39A42,
            () => Scatter("0,-46 0,-22", () => Line("-74,-14 -50,6 0,15 50,6 74,-14", Cream, 8))
        );
        // The space that ends the first string matters: without it, its last point would run into
        // -16,-48.
        Shape honey =
            "-75,-88 -54,-113 0,-122 54,-113 75,-88 73,-62 63,-62 54,-62 48,-36 37,-38 32,-53 18,-51 8,-42 -4,-50 "
            + "-16,-48 -22,-27 -34,-30 -38,-54 -52,-60 -62,-50 -73,-58";
        Solid(honey, 0xFFB81F, () => Flat(Oval(-2, -92, 64, 24), 0xFFDD66, .7));
        Shine("-60,-92 -46,-106 -22,-113|-29,-50 -28,-36", 4);
        // A star of three points with an inner ratio of 1 has six corners at equal distance, which
        // makes it a hexagon.
        Scatter(
            "2,-122 -10,-102 14,-102",
            () => Solid(Star(0, 0, 14, 14, 3, 1), Gold, () => Patch(Star(0, 0, 8.5, 8.5, 3, 1), Amber))
        );
        Foliage(40, -90, 70);
        Flower(38, -90, White, 13);
        Flower(-38, -86, Rose, 10);
    }

    public static void GardenSalad()
    {
        Plate(Leaf);
        Bowl(
            Wood,
            Forest,
            () =>
            {
                Scatter("-48,-98 46,-100 0,-116", () => Lettuce(Leaf));
                Scatter("-52,-74 52,-74 -20,-92 22,-92 0,-66", () => Lettuce(Grass));
                Scatter(
                    "-46,-84 30,-66 16,-112",
                    () =>
                        Solid(
                            Oval(0, 0, 16, 13),
                            Forest,
                            () =>
                            {
                                Flat(Oval(0, 0, 12.5, 10), 0xE6F7BC);
                                Dots("-5,0 5,0 0,-4 0,4", Leaf, 1.3);
                            }
                        )
                );
                Berries("-22,-66 46,-92 -22,-110", 0xF0432E, 12);
                // Each star sits 8 above a berry from the line before, as with -22,-66 and
                // -22,-74, so the two lists have to move together.
                Scatter("-22,-74 46,-100 -22,-118", () => Flat(Star(2, 0, 6, 4, 5, .4), Forest));
                Scatter("4,-66 58,-72 -56,-66", () => Solid(Box(0, 0, 13, 11), Cream));
                Flower(4, -90, Violet, 12);
            }
        );
    }

    /// <summary>
    /// Paints one leaf around 0,0 for callers to place with Scatter. The veins are derived from the
    /// leaf's own green, so they follow whatever colour is passed.
    /// </summary>
    public static void Lettuce(Colour green) =>
        Solid(Scallop(0, 0, 33, 25, 9), green, () => Line("0,20 0,-14|0,8 -16,-6|0,8 16,-6", green.Lit.Lit, 2));

    public static void Pancakes()
    {
        Plate(Violet);
        // Stacked from the bottom up, about 17 units apart. The patch sits 7 above each pancake's
        // centre, which leaves a pale edge along the front.
        Scatter(
            "0,-20 4,-37 -3,-54 3,-71 0,-88",
            () => Solid(Oval(0, 0, 74, 31), 0xFCDC94, () => Patch(Oval(0, -7, 69, 26), 0xF0A848))
        );
        Solid(
            "-46,-95 -26,-109 22,-109 47,-96 44,-80 40,-50 29,-50 24,-69 6,-68 -2,-26 -15,-26 -19,-66 -32,-66 -40,-80",
            0xD9741A,
            () => Shine("-38,-97 -26,-104|-11,-62 -9,-34|33,-72 34,-56", 3.5)
        );
        Solid(
            "-19,-110! 2,-119! 22,-110! 22,-98! 1,-88! -19,-98!",
            0xFFE066,
            () => Flat("-19,-110! 2,-119! 22,-110! 1,-101!", 0xFFF3A8)
        );
        Foliage(58, 2, 70, 1.1);
        Berries("-60,0 -44,8 34,-96", 0x5A63D0, 9);
        Berries("56,2 -32,-92", Berry, 10);
    }

    public static void BerryJuice()
    {
        GroundShadow(Oval(4, 2, 86, 32));
        Solid(Oval(0, -4, 66, 25), Wood, () => Outline(Oval(0, -7, 54, 18), Bark, 1.5));
        Rod("42,-104 72,-98 72,-56 38,-38", 0xD6F1FA, 9);
        Solid(
            Sym("0,-132! 48,-132! 45,-66 39,-8! 0,4"),
            0xD6F1FA,
            () =>
            {
                Patch(Sym("0,-126! 43,-126! 39,-66 34,-14! 0,-5"), 0xFF5C7A);
                Glow(Oval(0, -22, 40, 40), 0xFFB03C, .9);
                Scatter("-8,-92 18,-74", () => At(0, 0, () => Flat(Box(0, 0, 22, 22, 5), White, .4), 20));
                Dots("-12,-52 8,-38 20,-50 -4,-24", Cream, 2.4);
                Shine("-33,-106 -30,-58|-29,-44 -28,-32", 6);
            }
        );
        Solid(Oval(0, -132, 48, 14), 0xE8F8FD, () => Patch(Oval(0, -124, 42, 14), 0xFF8FA0));
        Rod("9,-126 20,-168! 46,-178", White, 7);
        // The stripes are placed on the straw painted just before: between 9,-126 and 20,-168 it
        // passes x 10.6 at y -132, where the first stripe starts at 10.5. Work them out again if
        // the straw moves.
        Line("10.5,-132 12,-138|15,-149 17,-156|27,-170.7 33,-173", Red, 6.5);
        Foliage(-20, -130, 10, 1.3);
        Solid(
            Disc(-44, -128, 24),
            0xFF9A2E,
            () =>
            {
                Flat(Disc(-44, -128, 19), Cream);
                Patch(Scallop(-44, -128, 17, 17, 8), 0xFFB03C);
                Flat(Star(-44, -128, 17, 17, 8, .14), Cream);
            }
        );
    }

    /// <summary>
    /// Brings its own shadow, so it has to be called before anything that stands on it. The white
    /// oval spans y -49 to 33, so food at the front may have a y above zero.
    /// </summary>
    public static void Plate(Colour rim)
    {
        GroundShadow(Oval(4, 2, 126, 46));
        Solid(
            Oval(0, -8, 108, 41),
            White,
            () =>
            {
                Outline(Oval(0, -10, 98, 34), rim, 3.5);
                Glow(Oval(5, -6, 94, 32), Wood, .5);
            }
        );
    }

    /// <summary>
    /// Paints no shadow, so a plate or ground shadow has to come first. A heap runs last, in the
    /// dish's coordinates and outside any Solid, so it can rise above the rim, and null leaves just
    /// the flat contents.
    /// </summary>
    public static void Bowl(Colour glaze, Colour contents, Action? heap = null)
    {
        Solid(
            Sym("0,-74! 83,-74! 70,-24 36,4 0,9"),
            glaze,
            () =>
            {
                Scatter("-58,-32 -32,-19 0,-15 32,-19 58,-32", () => Flat(Scallop(0, 0, 7, 7, 5, .55), Cream));
                Shine("-72,-50 -68,-38", 4);
            }
        );
        // The contents are 11 units narrower at each side and 8 at front and back, and the
        // difference shows as the rim.
        Solid(Oval(0, -74, 84, 33), Cream);
        Solid(Oval(0, -74, 73, 25), contents);
        heap?.Invoke();
    }
}
