using static Bramblewood.Content.Tables.Crop;

namespace Bramblewood.Content.Tables;

/// <summary>A recipe that the folk order. Its id is also the id of the piece that the finished dish is.</summary>
/// <param name="Key">Its id, after "Dish_".</param>
/// <param name="Name">What the player reads.</param>
/// <param name="Level">The player level that brings the recipe.</param>
/// <param name="CookMinutes">Below an hour; up to level 5 only dishes of three minutes at most are ordered.</param>
/// <param name="Ingredients">Three at most.</param>
public sealed record Dish(string Key, string Name, int Level, double CookMinutes, params (int Count, Crop Crop)[] Ingredients)
{
    /// <summary>
    /// The first levels bring their recipes two or three at once, each level's in one announcement: three dishes of
    /// berries and wheat for the beginner, and the full menu with the carrots at level 6.
    /// </summary>
    public static IReadOnlyList<Dish> All { get; } =
    [
        new("BerryBowl", "Berry Bowl", 1, 0.1, (3, Brambleberry)),
        new("BerryJuice", "Berry Juice", 3, 0.25, (3, Brambleberry)),
        new("CrustyLoaf", "Crusty Loaf", 3, 0.5, (4, Wheat)),
        new("Pancakes", "Berry Pancakes", 6, 1, (3, Wheat), (2, Brambleberry)),
        new("BerryPie", "Brambleberry Pie", 6, 2, (4, Brambleberry), (3, Wheat)),
        new("CarrotSoup", "Carrot Soup", 6, 3, (5, Carrot)),
        new("BrambleJam", "Bramble Jam", 7, 4, (8, Brambleberry)),
        new("CarrotCake", "Carrot Cake", 7, 5, (4, Carrot), (4, Wheat)),
        new("BakedApple", "Baked Apple", 8, 5, (5, Apple)),
        new("GardenSalad", "Garden Salad", 9, 6, (4, Carrot), (3, Apple)),
        new("AppleTurnover", "Apple Turnover", 9, 8, (4, Apple), (4, Wheat)),
        new("PumpkinSoup", "Pumpkin Soup", 10, 10, (4, Pumpkin), (3, Carrot)),
        new("HoneyCake", "Honey Cake", 11, 10, (5, Wheat), (2, Apple), (2, Brambleberry)),
        new("PumpkinPie", "Pumpkin Pie", 12, 12, (5, Pumpkin), (4, Wheat)),
        new("RoastHazelnuts", "Roast Hazelnuts", 13, 10, (6, Hazelnut)),
        new("HarvestStew", "Harvest Stew", 14, 15, (4, Pumpkin), (4, Carrot), (2, Hazelnut)),
        new("AppleCrumble", "Apple Crumble", 15, 15, (4, Apple), (3, Hazelnut), (2, Wheat)),
        new("MintTea", "Mint Tea", 16, 10, (6, Mint)),
        new("HazelnutCookies", "Hazelnut Cookies", 16, 18, (5, Hazelnut), (4, Wheat)),
        new("BerrySorbet", "Berry Sorbet", 17, 20, (5, Brambleberry), (4, Mint)),
        new("StuffedPumpkin", "Stuffed Pumpkin", 18, 25, (5, Pumpkin), (3, Hazelnut), (2, Mint)),
        new("TomatoSoup", "Tomato Soup", 19, 20, (6, Tomato), (1, Mint)),
        new("AppleJelly", "Minty Apple Jelly", 19, 25, (5, Apple), (4, Mint)),
        new("TomatoToast", "Tomato Toast", 20, 20, (5, Tomato), (4, Wheat)),
        new("VeggieSkewers", "Veggie Skewers", 21, 30, (4, Tomato), (4, Pumpkin), (2, Apple)),
        new("Lemonade", "Lemonade", 22, 20, (5, Lemon), (2, Mint)),
        new("WoodlandPizza", "Woodland Pizza", 23, 35, (5, Tomato), (3, Wheat), (2, Hazelnut)),
        new("LemonTart", "Lemon Tart", 23, 35, (6, Lemon), (3, Wheat)),
        new("FruitPunch", "Fruit Punch", 24, 30, (4, Apple), (4, Lemon), (3, Brambleberry)),
        new("TomatoPasta", "Tomato Pasta", 25, 40, (6, Tomato), (3, Wheat), (2, Mint)),
        new("LemonMeringue", "Lemon Meringue", 25, 40, (6, Lemon), (3, Hazelnut)),
        new("HotCocoa", "Hot Cocoa", 26, 25, (6, Cocoa)),
        new("ChocolateApple", "Chocolate Apple", 27, 35, (5, Cocoa), (5, Apple)),
        new("Brownies", "Hazelnut Brownies", 27, 45, (5, Cocoa), (4, Hazelnut), (2, Wheat)),
        new("MintIceCream", "Mint Choc Ice Cream", 28, 45, (5, Mint), (5, Cocoa)),
        new("SummerSalad", "Summer Salad", 29, 40, (6, Tomato), (3, Lemon), (2, Hazelnut)),
        new("BerryTruffles", "Berry Truffles", 29, 50, (6, Cocoa), (5, Brambleberry)),
        new("BrambleTrifle", "Bramble Trifle", 30, 50, (6, Brambleberry), (5, Lemon), (3, Cocoa)),
        new("StarBiscuits", "Star Biscuits", 31, 55, (5, Lemon), (4, Hazelnut), (3, Cocoa)),
        new("HomecomingCake", "Homecoming Cake", 32, 58, (7, Cocoa), (5, Brambleberry), (4, Lemon)),
    ];

    public string Id => $"Dish_{Key}";

    /// <summary>A recipe leaves the menu with the first of its crops that goes out of season.</summary>
    public bool IsOnMenu(int playerLevel) => playerLevel >= Level && Ingredients.All(each => each.Crop.IsInSeason(playerLevel));
}
