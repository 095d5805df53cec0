namespace Bramblewood.Content.Tables;

/// <summary>
/// The rushes' tracks and what each piece pays toward them. A home track has ten steps and a crowned clothes chest at every third;
/// four visits a day for the three running days reach about three quarters of it. An island's track has twelve.
/// </summary>
public sealed class RushTables : ITableSource
{
    public const string ClothesChest = "CH{0}_Skin";

    /// <summary>The brush piece, which pays the castle room's decorations.</summary>
    public const string Brush = "Prop";

    private const int HomeSteps = 10;
    private const int IslandSteps = 12;
    private const int FallbackSteps = 6;
    private const string Crystals = "Crystals";

    /// <summary>The steps whose first free reward is a clothes chest, and which chest.</summary>
    private static readonly (int Step, int Chest)[] ClothesSteps = [(3, 1), (6, 2), (9, 3)];

    /// <summary>The running season's chests, which the game names once it knows the season: a free one and a rich one.</summary>
    private const string SeasonFreeChest = "SN_CH_Free";

    private const string SeasonRichChest = "SN_CH_Rich";

    /// <summary>The steps that hand out a season's chest, first on their free side or on their premium side.</summary>
    private static readonly int[] SeasonFreeSteps = [1, 7];

    private static readonly int[] SeasonRichSteps = [5];

    public static readonly string[] HomeRushes = ["Chest", "Order", "Gnome", "Merge"];

    public static readonly string[] Islands = ["SeaIsland_event", "Easter_event", "Garden_outland"];

    /// <summary>The track that any island without one of its own falls back to, the tutorial island's among them.</summary>
    public const string AnyIsland = "EventIsland";

    public IEnumerable<Table> Tables() =>
        [
            new("item_tbrushactivity", HomeRushes.Select(name => Track(name, HomeSteps, HomeStep))),
            new("item_tbrushevent", IslandTracks(IslandStep)),
            new("item_tbrushevent_deco", IslandTracks(DecoStep)),
            new("item_tbrushreward", Yields()),
        ];

    private static IEnumerable<object> IslandTracks(Func<int, object> step) =>
        [.. Islands.Select(name => Track(name, IslandSteps, step)), Track(AnyIsland, FallbackSteps, step)];

    private static object Track(string name, int steps, Func<int, object> step) =>
        new { Name = name, RewardStepList = Curve.Steps(1, steps).Select(step) };

    /// <summary>The tokens from the step before: the first steps come quickly, the last ones slowly.</summary>
    private static int Price(int step) => Curve.Tidy(10 * Math.Pow(1.25, step - 1));

    private static object HomeStep(int step) =>
        Step(
            step,
            ClothesSteps.FirstOrDefault(each => each.Step == step) is { Chest: > 0 } clothes
                    ? [Reward(string.Format(ClothesChest, clothes.Chest), 1)]
                : SeasonFreeSteps.Contains(step) ? [Reward(SeasonFreeChest, 1)]
                : [Reward(Treasure.Coins.Piece(Math.Min(3 + step / 3, 6)), 1 + step % 2)],
            [
                Reward(
                    SeasonRichSteps.Contains(step) ? SeasonRichChest
                        : step % 2 == 0 ? Treasure.Crystals.Piece(Math.Min(1 + step / 3, 4))
                        : Family.All[0].Chest(Math.Min(1 + step / 4, 3)),
                    1
                ),
            ],
            LevelRewards(step)
        );

    /// <summary>Coins and energy by turns, and a few crystals with every third step.</summary>
    private static object[] LevelRewards(int step) =>
        [
            step % 2 == 1 ? Reward("Coins", 25 * step) : Reward("Energy", 10 + step),
            .. step % 3 == 0 ? [Reward("Crystals", step / 3)] : Array.Empty<object>(),
        ];

    private static object IslandStep(int step) =>
        Step(
            step,
            [Reward(step % 4 == 0 ? Family.All[1].Chest(2) : Treasure.Coins.Piece(Math.Min(2 + step / 3, 6)), 1)],
            [Reward(step % 3 == 0 ? "crystals" : Treasure.Mana.Piece(Math.Min(2 + step / 3, 5)), step % 3 == 0 ? 5 * step : 1)],
            [Reward("EventEnergy", 20 + 5 * step)]
        );

    /// <summary>
    /// While the castle is being decorated, an island's track pays brushes on both its sides: a whole free track about as many as
    /// the room's decorations cost together, a golden key's half as many again.
    /// </summary>
    private static object DecoStep(int step) =>
        Step(step, [Reward(Brush, 2 + step / 3)], [Reward(Brush, 3 + step / 2)], [Reward("EventEnergy", 20 + 5 * step)]);

    private static object Step(int step, object[] free, object[] premium, object[] levelRewards) =>
        new
        {
            Step = step,
            Prices = new[] { Reward("Token", Price(step)) },
            SourceNormalRewards = free,
            NormalRewardsPrice = Reward(Crystals, 20 + 10 * step),
            SourcePremiumRewards = premium,
            PremiumRewardsPrice = Reward(Crystals, 30 + 15 * step),
            StepRewards = levelRewards,
        };

    private static object Reward(string item, int num) => new { Item = item, Num = num };

    /// <summary>Tokens for what each rush counts: chests opened, dishes served, buildings finished, pieces merged.</summary>
    private static IEnumerable<object> Yields() =>
        [
            Yield(
                "Chest",
                Family.All.SelectMany(family =>
                    Curve.Steps(1, ChestTables.Levels).Select(level => (family.Chest(level), 2 * level))
                )
            ),
            Yield("Order", Dish.All.Select(dish => (dish.Id, 2 + dish.Level / 2))),
            Yield(
                "Gnome",
                Family.All.SelectMany(family =>
                    Curve
                        .Steps(2, family.TopLevel)
                        .Select(level => (family.Building(level), level))
                        .Append((family.Castle, 5 * family.TopLevel))
                        .Concat(Curve.Steps(1, 5).Select(level => ($"{family.Mine}{level}", 3 * level)))
                )
            ),
            Yield(
                "Merge",
                Treasure
                    .All.SelectMany(treasure =>
                        Curve.Steps(2, treasure.Amounts.Count).Select(level => (treasure.Piece(level), level - 1))
                    )
                    .Concat(
                        Family.All.SelectMany(family =>
                            Curve.Steps(2, family.TopLevel).Select(level => (family.Building(level), level / 2 + 1))
                        )
                    )
            ),
            .. IslandYields
                .GroupBy(row => row.Island)
                .Select(island =>
                    Yield(
                        island.Key,
                        island.SelectMany(row =>
                            Curve.Steps(row.From, row.To).Select(level => ($"{row.Chain}{level}", row.PerLevel * level))
                        )
                    )
                ),
        ];

    /// <summary>
    /// What an island's pieces pay toward its track: a building as the build of its scaffold ends, and a special piece that a
    /// merge makes anew, by the chain and the level that name it. Where the island's tables hold a template of the chain's name,
    /// it must list the chain up to its top. Cockle Isle pays through the row that every island without one of its own falls
    /// back to. Four visits a day reach the end of a track in about as many days as the island's last area.
    /// </summary>
    private static readonly (string Island, string Chain, int From, int To, int PerLevel)[] IslandYields =
    [
        (AnyIsland, "TI_BU", 3, 5, 8),
        ("SeaIsland_event", "SI_BU", 3, 6, 8),
        ("Easter_event", "EA_BU", 3, 6, 2),
        ("Easter_event", "E_SP_BU", 2, 4, 3),
        ("Garden_outland", "GD_SP", 2, 3, 50),
    ];

    private static object Yield(string name, IEnumerable<(string Uid, int Amount)> rows) =>
        new
        {
            Name = name,
            CreateRewardList = rows.Select(row => new
            {
                row.Uid,
                Currency = "Token",
                row.Amount,
            }),
        };
}
