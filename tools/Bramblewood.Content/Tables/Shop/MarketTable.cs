namespace Bramblewood.Content.Tables;

/// <summary>
/// The market's stock, which comes back at every refresh. Many rows only say what kind of thing they sell, and the
/// game picks the crop, family or character that the player is working on.
/// </summary>
public sealed class MarketTable : ITableSource
{
    /// <summary>The goods of a row that the game has yet to choose.</summary>
    private const string Unchosen = "Empty";

    /// <summary>How many families at once have their building pieces on sale, among those in work and among those finished.</summary>
    private const int FamiliesOnSale = 2;

    /// <summary>The rows sold only while a season runs.</summary>
    private const string SeasonGame = "SeasonA";

    private static readonly (int Coins, int Crystals)[] CoinPacks = [(300, 30), (1100, 100), (3000, 250), (8000, 600)];

    public IEnumerable<Table> Tables() =>
        [
            new(
                "Market",
                (Row[])
                    [
                        .. Tab("Coins", 1000, Coins()),
                        .. Tab("Supplies", 2000, Supplies()),
                        .. Tab("Building", 3000, Buildings()),
                        .. Tab("Magic", 4000, Special()),
                    ]
            ),
        ];

    /// <summary>Numbers a tab's rows. Saved games count their stock by these numbers, so add rows at a tab's end.</summary>
    private static IEnumerable<Row> Tab(string tab, int firstUid, IEnumerable<Row> rows) =>
        rows.Select((row, index) => row with { Uid = firstUid + index + 1, TabType = tab });

    private static IEnumerable<Row> Coins() =>
        [
            CoinPack(Goods.Video, 60, Treasure.Coins.Piece(2), "free"),
            .. CoinPacks.Select(
                (pack, index) =>
                    CoinPack(Goods.Crystals(pack.Crystals), pack.Coins, Treasure.Coins.Piece(index + 3), $"{index + 1}")
            ),
        ];

    private static Row CoinPack(Goods price, int coins, string icon, string name) =>
        new(price, Capacity: 1)
        {
            Amount = coins,
            Icon = icon,
            Name = $"shop.name.coins.{name}",
        };

    private static IEnumerable<Row> Supplies() =>
        [
            Piece(ChestTables.SeedPack(1), Goods.Coins(60), capacity: 3, "seeds"),
            Piece(ChestTables.SeedPack(2), Goods.Crystals(15), capacity: 2, "seeds"),
            Piece(ChestTables.SeedPack(3), Goods.Crystals(35), capacity: 1, "seeds", level: 8),
            Piece(Unchosen, Goods.Video, capacity: 1, "produce") with
            {
                Amount = 3,
            },
            // One row for each crop that can be in season at once.
            .. Enumerable.Repeat(
                Piece(Unchosen, Goods.Coins(60), capacity: 2, "produce") with
                {
                    Bundle = "IngredientsEasy",
                    Amount = 3,
                },
                Curve.Steps(1, LevelTable.Cap).Max(level => Crop.All.Count(crop => crop.IsInSeason(level)))
            ),
        ];

    private static IEnumerable<Row> Buildings()
    {
        Row[] inWork =
        [
            Chosen("Pieces", "BasePiecesEasy", Goods.Coins(15), capacity: 5, "building"),
            Chosen("Pieces", "BasePiecesNormal", Goods.Coins(90), capacity: 3, "building"),
            Chosen("Pieces", "BasePiecesHard", Goods.Crystals(60), capacity: 1, "building"),
        ];
        return
        [
            Chosen("Chests", "BaseChestsFirst", Goods.Coins(120), capacity: 3, "chest"),
            Chosen("Chests", "BaseChestsSecond", Goods.Crystals(35), capacity: 2, "chest"),
            Chosen("Chests", "BaseChestsLast", Goods.Crystals(90), capacity: 1, "chest"),
            .. Enumerable.Repeat(inWork, FamiliesOnSale).SelectMany(rows => rows),
            .. Enumerable.Repeat(
                Chosen("Pieces", "BasePiecesUnreal", Goods.Crystals(50), capacity: 1, "building"),
                FamiliesOnSale
            ),
        ];
    }

    private static IEnumerable<Row> Special() =>
        [
            Piece(ChestTables.FreeChest, price: null, capacity: 1, "free"),
            Piece(Unchosen, Goods.Video, capacity: 1, "surprise") with
            {
                Weights =
                [
                    Prize(ChestTables.SeedPack(1), 35, "seeds"),
                    Prize(Treasure.Mana.Piece(2), 30, "mana"),
                    Prize(Boosters.MagicBall(2), 15, "ball"),
                    Prize(Boosters.Helper(2), 20, "helper"),
                ],
            },
            Piece(ChestTables.FolkChest, Goods.Coins(250), capacity: 1, "belongings", level: 5),
            Piece(Folk.All[1].Belonging(1), Goods.Coins(15), capacity: 5, "belonging") with
            {
                RandomType = "NPCPieces",
            },
            Piece(Folk.All[1].Belonging(2), Goods.Coins(40), capacity: 3, "belonging") with
            {
                RandomType = "NPCPieces",
            },
            Piece(Boosters.MagicBall(), Goods.Crystals(120), capacity: 2, "ball", level: 5),
            Piece(Boosters.Helper(), Goods.Crystals(35), capacity: 2, "helper", level: 6),
            Piece(Treasure.Mana.Piece(4), Goods.Crystals(60), capacity: 2, "mana", level: 7),
            // While a season runs and its panel has been seen, the game sells that season's chests for these marks.
            Piece("SN_CH_Free", price: null, capacity: 1, "season", level: 7) with
            {
                GameType = SeasonGame,
            },
            Piece("SN_CH_Rich", Goods.Crystals(40), capacity: 2, "season", level: 7) with
            {
                GameType = SeasonGame,
            },
        ];

    private static Row Piece(string id, Goods? price, int capacity, string about, int level = 1) =>
        new(price, capacity)
        {
            Weight = new(id),
            Description = AboutKey(about),
            UnlockLevel = new("Level", level),
        };

    private static Row Chosen(string bundle, string randomType, Goods price, int capacity, string about) =>
        Piece(Unchosen, price, capacity, about) with
        {
            Bundle = bundle,
            RandomType = randomType,
        };

    private static Ware Prize(string id, int weight, string about) => new(id, weight, Description: AboutKey(about));

    private static string AboutKey(string about) => $"shop.about.{about}";

    private sealed record Ware(string Uid, int Weight = 1, int Amount = 1, string? Description = null);

    /// <summary>A row of "Market". The game tells an absent price, bundle or name from an empty one.</summary>
    private sealed record Row(Goods? Price, int Capacity)
    {
        public int Uid { get; init; }
        public string TabType { get; init; } = "";
        public string GameType { get; init; } = "Base";
        public string? Bundle { get; init; }
        public string? RandomType { get; init; }
        public Goods UnlockLevel { get; init; } = new("Level", 1);
        public int Amount { get; init; } = 1;
        public Ware Weight { get; init; } = new(Unchosen);
        public Ware[] Weights { get; init; } = [];
        public string? Icon { get; init; }
        public string? Name { get; init; }
        public string? Description { get; init; }
    }
}
