namespace Bramblewood.Content.Tables;

/// <summary>
/// The jigsaw events: a picture of fifteen pieces on a track of 57 steps, the last of which is its last piece and the outfit it
/// gives. Four visits a day for the ten days of a window reach the end without paying; the tasks pay about a token for every
/// ten energy, and a little for coins, workers and fireflies, and each day they start again from their first goals.
/// </summary>
public sealed class JigsawTables : ITableSource, ITextSource
{
    public const string HoneyMoon = "HoneyMoon";
    public const string Stargazer = "Stargazer";

    /// <summary>The events in the order the calendar runs them, and the outfit each picture gives.</summary>
    public static readonly (string Name, string Outfit)[] Events =
    [
        (HoneyMoon, ClothesTables.PuzzleOutfit),
        (Stargazer, "Vellum_stargazer"),
    ];

    public const int Steps = 57;
    private const string Jigsaw = "Jigsaw";

    /// <summary>The steps that give a piece of the picture: fifteen, the last step among them.</summary>
    private static readonly int[] JigsawSteps = [2, 5, 9, 12, 16, 19, 23, 27, 30, 34, 38, 42, 46, 51, 56];

    /// <summary>The steps sold for crystals, and their prices.</summary>
    private static readonly Dictionary<int, int> CrystalSteps = new()
    {
        [4] = 20,
        [11] = 25,
        [18] = 30,
        [28] = 40,
        [40] = 50,
        [49] = 60,
    };

    public static readonly Product SmallStep = new(381, "pack_jigsaw_0001", "Jigsaw Step", 12, 1.99);
    public static readonly Product MiddleStep = new(382, "pack_jigsaw_0002", "Jigsaw Step", 18, 2.99);
    public static readonly Product LargeStep = new(383, "pack_jigsaw_0003", "Jigsaw Step", 30, 4.99);

    /// <summary>The steps sold for money, and the product each is sold as.</summary>
    private static readonly Dictionary<int, Product> CashSteps = new()
    {
        [7] = SmallStep,
        [14] = SmallStep,
        [25] = MiddleStep,
        [36] = MiddleStep,
        [44] = LargeStep,
        [54] = LargeStep,
    };

    /// <summary>What the pack offer gathers every locked cash step into, by its three prices.</summary>
    public static readonly Product[] Bundles =
    [
        new(384, "pack_jigsaw_0004", "Jigsaw Bundle", 25, 3.99),
        new(385, "pack_jigsaw_0005", "Jigsaw Bundle", 50, 7.99),
        new(386, "pack_jigsaw_0006", "Jigsaw Bundle", 88, 12.99),
    ];

    /// <summary>The offers that sell a single step, and then the bundles, by their uids: the purchase path knows them by "JigsawPack".</summary>
    public static IEnumerable<(string Uid, Product Product)> Offers =>
        [
            ("JigsawPack1", SmallStep),
            ("JigsawPack2", MiddleStep),
            ("JigsawPack3", LargeStep),
            .. Bundles.Select((product, index) => ($"JigsawPack{index + 4}", product)),
        ];

    public IEnumerable<Table> Tables() =>
        [
            new("item_tbbehaviortask", Events.Select(each => new { each.Name, Rules = Tasks(each.Name) })),
            new(
                "item_tbjigsawreward",
                Events.Select(each => new
                {
                    each.Name,
                    Rules = Curve.Steps(0, Steps - 1).Select(Step),
                    CollectionReward = each.Outfit,
                })
            ),
            new("item_tbjiasawpiece", Events.Select(each => new { each.Name, Rules = Boxes })),
        ];

    /// <summary>Energy first, which every visit spends; the tasks of the night sky put the fireflies before the coins.</summary>
    private static object[] Tasks(string name) =>
        name == Stargazer ? [Energy, Fireflies, Coins, Workers] : [Energy, Coins, Workers, Fireflies];

    private static readonly object Energy = Task("EnergyCost", "img_energy", [40, 80, 120, 160, 200], 10);
    private static readonly object Coins = Task("CoinsCost", "img_coin", [150, 300, 600, 900], 38);
    private static readonly object Workers = Task("UseWorker", "img_worker", [1, 2, 3, 4], 1.0 / 3);
    private static readonly object Fireflies = Task("CollectFirefly", "icon_puzzle_firefly", [1, 2, 3], 0.2);

    /// <param name="perToken">How much of what is counted makes a token.</param>
    private static object Task(string type, string icon, int[] needs, double perToken) =>
        new
        {
            TaskType = type,
            Icon = icon,
            Desc = $"event.jigsaw.task.{type}",
            QuestRules = needs.Select(
                (need, index) =>
                    new
                    {
                        Id = index + 1,
                        Needs = need,
                        Token = Math.Max(2, (int)Math.Round(need / perToken)),
                    }
            ),
        };

    /// <summary>The tokens beyond the step before: from 5 to about 30.</summary>
    private static int Price(int step) => 5 + (int)Math.Round(step * 0.45);

    private static object Step(int step)
    {
        var (reward, currency, amount, key) =
            JigsawSteps.Contains(step) ? (new Goods(Jigsaw, 1), (string?)null, 0, (string?)null)
            : CrystalSteps.TryGetValue(step, out var crystals) ? (CrystalReward(step), "Crystals", crystals, null)
            : CashSteps.TryGetValue(step, out var product)
                ? (CashReward(step), "Cash", (int)Math.Ceiling(product.Dollars), product.PurchaseKey)
            : (FreeReward(step), null, 0, null);
        return new
        {
            Id = step,
            Token = Price(step),
            StepRewards = new { Item = reward.Currency, Num = reward.Amount },
            Currency = currency,
            Amount = amount,
            PurchaseKey = key,
        };
    }

    /// <summary>Energy by turns with coins and chests, a clothes chest now and then, and a day's extra worker halfway.</summary>
    private static Goods FreeReward(int step) =>
        step switch
        {
            20 => new("worker", 1),
            13 => new(string.Format(RushTables.ClothesChest, 1), 1),
            33 => new(string.Format(RushTables.ClothesChest, 2), 1),
            _ => (step % 3) switch
            {
                0 => new("energy", Curve.Tidy(20 + step * 0.8)),
                1 => new(Treasure.Coins.Piece(Math.Min(2 + step / 10, 6)), 1 + step % 2),
                _ => new(
                    step % 2 == 0
                        ? Family.All[0].Chest(Math.Min(1 + step / 20, 3))
                        : Treasure.Crystals.Piece(Math.Min(1 + step / 15, 4)),
                    1
                ),
            },
        };

    private static Goods CrystalReward(int step) =>
        (step / 10) switch
        {
            0 => new("energy", 60),
            1 => new(Treasure.Coins.Piece(5), 2),
            2 => new(string.Format(RushTables.ClothesChest, 2), 1),
            3 => new("worker", 1),
            _ => new(Treasure.Crystals.Piece(4), 2),
        };

    private static Goods CashReward(int step) =>
        step switch
        {
            7 => new("energy", 150),
            14 => new(string.Format(RushTables.ClothesChest, 2), 2),
            25 => new("worker", 2),
            36 => new(Family.All[0].Chest(3), 2),
            44 => new(string.Format(RushTables.ClothesChest, 3), 2),
            _ => new("energy", 400),
        };

    /// <summary>Box A holds ten pieces and box B five: the corners and the middle come every third time, the rest between.</summary>
    private static object[] Boxes =>
        [new { Box = "A", Pieces = Curve.Steps(1, 15).Except(ThirdPieces) }, new { Box = "B", Pieces = ThirdPieces }];

    private static readonly int[] ThirdPieces = [1, 5, 8, 11, 15];

    public IEnumerable<TextEntry> Texts() => JigsawTexts.All;
}
