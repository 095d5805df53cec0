/*
 * Defines the daily and weekly tasks and writes two tables about them. All gives the quest
 * definitions themselves, while Tables gives the new players' daily lists and the prices of the
 * weekly prizes. Both reach the new players' tasks through FirstDay, so the ids in the lists match
 * those of the definitions. Day and Week turn a goal into a definition, with the id and the reward
 * worked out from their arguments.
 */
namespace Bramblewood.Content.Tables;

/// <summary>The daily and weekly tasks and their prizes. None of them needs money or a video.</summary>
public sealed class Tasks : ITableSource
{
    /// <summary>
    /// Five prizes at 40 tokens a step cost 40, 80, 120, 160 and 200. A week's draw gives 20 + 6 ×
    /// 12 + 7 × 18 + 30 = 248, so a higher step, a sixth prize or smaller token rewards eat into
    /// the 48 to spare.
    /// </summary>
    private const int TokensPerStep = 40;

    /// <summary>The lists of new players: one up to level 5, and two that take turns at levels 6 and 7.</summary>
    private static readonly (int MinLevel, int MaxLevel, Goal[] Goals)[] FirstDays =
    [
        (1, 5, [new("Match", 20), new("HitTree", 10), new("CollectIngredient", 10), new("CompleteOrder", 3)]),
        (6, 7, [new("Match", 40), new("HitTree", 15), new("CompleteOrder", 5), new("OpenChest", 2), new("UseMine", 4)]),
        (6, 7, [new("Match", 40), new("UseWorker", 20), new("CollectIngredient", 25), new("SuperMatch", 4)]),
    ];

    /// <summary>The prizes for finishing a whole day's tasks, five days round.</summary>
    private static readonly Goods[] DayPrizes =
    [
        new(ChestTables.SeedPack(2), 1),
        new(Treasure.Coins.Piece(5), 1),
        new(ChestTables.FolkChest, 1),
        new(Treasure.Crystals.Piece(3), 1),
        new(Boosters.MagicBall(), 1),
    ];

    /// <summary>
    /// The order is the order of the steps: the coins come at 40 tokens and the crystals at 200.
    /// </summary>
    private static readonly Goods[] WeekPrizes =
    [
        Goods.Coins(300),
        Goods.Energy(100),
        new(Boosters.Helper(), 1),
        new(ChestTables.SeedPack(3), 1),
        Goods.Crystals(60),
    ];

    /// <summary>
    /// The first days come by index because the index is part of their ids. Two lists share levels
    /// 6 and 7 and both ask for "Match", which stays distinct as "Daily_First2_Match" and
    /// "Daily_First3_Match".
    /// </summary>
    public static IEnumerable<QuestDefinition> All =>
        [
            .. FirstDays.SelectMany((_, index) => FirstDay(index)),
            .. Daily,
            new("Daily_ClearAll", "Daily", new("CompleteDailyTask"), DayPrizes),
            .. Weekly,
        ];

    /// <summary>From level 8 a day has every permanent task, two easy ones, two normal ones and a hard one.</summary>
    private static IEnumerable<QuestDefinition> Daily =>
        [
            .. Day("Permanent", 1, new("Match", 60), new("OpenChest", 1, ChestTables.FreeChest), new("UseWorker", 10)),
            .. Day(
                "Easy",
                1,
                new("HitTree", 12),
                new("CollectIngredient", 25),
                new("UseMine", 5),
                new("MergeMana", 2),
                new("PurchaseInMarket")
            ),
            .. Day(
                "Normal",
                2,
                new("CompleteOrder", 6),
                new("SuperMatch", 8),
                new("OpenChest", 5),
                new("UseWorker", 30),
                new("CurrencyCollect", 250, "Coins")
            ),
            .. Day(
                "Hard",
                4,
                new("CompleteOrder", 12),
                new("SuperMatch", 18),
                new("UseMine", 15),
                new("CurrencySpend", 400, "Coins")
            ),
        ];

    /// <summary>A week draws 1, 6, 7 and 1 of the four groups: 248 tokens, of which the last prize takes 200.</summary>
    private static IEnumerable<QuestDefinition> Weekly =>
        [
            Week(2, "Weekly1", 20, new("CompleteDailyTask", 4)),
            Week(1, "Weekly2", 12, new("Match", 300)),
            Week(3, "Weekly2", 12, new("HitTree", 70)),
            Week(4, "Weekly2", 12, new("CollectIngredient", 180)),
            Week(5, "Weekly2", 12, new("OpenChest", 8, ChestTables.FreeChest)),
            Week(6, "Weekly2", 12, new("MergeMana", 12)),
            Week(7, "Weekly2", 12, new("BonusEnergy", 5)),
            Week(8, "Weekly2", 12, new("PurchaseInMarket", 6)),
            Week(9, "Weekly2", 12, new("CurrencyCollect", 1500, "Coins")),
            Week(10, "Weekly3", 18, new("CompleteOrder", 50)),
            Week(11, "Weekly3", 18, new("SuperMatch", 70)),
            Week(12, "Weekly3", 18, new("OpenChest", 35)),
            Week(13, "Weekly3", 18, new("UseWorker", 220)),
            Week(14, "Weekly3", 18, new("CurrencySpend", 1500, "Energy")),
            Week(15, "Weekly3", 18, new("CurrencySpend", 2000, "Coins")),
            Week(16, "Weekly3", 18, new("SuperMergeMana", 6)),
            // The game holds back 18 until the second castle stands, and 20 until level 8.
            Week(18, "Weekly3", 18, new("UseCastle", 10)),
            Week(20, "Weekly3", 18, new("UseMine", 60)),
            Week(21, "Weekly4", 30, new("Match", 800)),
            Week(22, "Weekly4", 30, new("CompleteOrder", 85)),
        ];

    /// <summary>
    /// Both selections pass the position along, from which the template's id and the step's number
    /// and price are counted.
    /// </summary>
    public IEnumerable<Table> Tables() =>
        [
            new("QuestTemplate", FirstDays.Select((_, index) => Template(index))),
            new("WeeklyQuestReward", new { WeeklyTemplate1 = WeekPrizes.Select(WeekStep) }),
        ];

    /// <summary>
    /// Ids count from 1 though the index counts from 0: index 1 gives template 2, for levels 6 to
    /// 7, whose list starts with "Daily_First2_Match".
    /// </summary>
    private static object Template(int index) =>
        new
        {
            Id = index + 1,
            FirstDays[index].MinLevel,
            FirstDays[index].MaxLevel,
            DailyTaskList = FirstDay(index).Select(task => task.Id),
        };

    /// <summary>
    /// The price grows with the position: index 4 is step 5 and costs 40 × 5 = 200 tokens.
    /// </summary>
    private static object WeekStep(Goods prize, int index) =>
        new
        {
            Step = index + 1,
            Prices = new[] { Tokens(TokensPerStep * (index + 1)) },
            Rewards = new[] { prize },
        };

    /// <summary>These stay in the group "Main", from which no day is drawn.</summary>
    private static IEnumerable<QuestDefinition> FirstDay(int index) =>
        Day($"First{index + 1}", 1, FirstDays[index].Goals).Select(task => task with { Group = "Main" });

    /// <summary>
    /// The id is made of the group and the goal's kind, not its count or piece, so a group can hold
    /// a kind only once; a second "OpenChest" in "Normal" would get the same id. The worth scales
    /// both rewards: a hard task, worth 4, pays 80 coins and 20 energy.
    /// </summary>
    private static IEnumerable<QuestDefinition> Day(string group, int worth, params Goal[] goals) =>
        goals.Select(goal => new QuestDefinition(
            $"Daily_{group}_{goal.SubType}",
            "Daily",
            goal,
            Goods.Coins(20 * worth),
            Goods.Energy(5 * worth)
        )
        {
            Group = group,
        });

    /// <summary>
    /// The number is given by hand and not counted, so the gaps at 17 and 19 stay and a new row
    /// does not shift the ids of others. The goal's kind would not do as an id here, since
    /// "Weekly3" holds "CurrencySpend" twice. Coins follow the tokens: 30 tokens come with 150
    /// coins.
    /// </summary>
    private static QuestDefinition Week(int number, string group, int tokens, Goal goal) =>
        new($"Weekly_Quest_{number}", "Weekly", goal, Goods.Coins(5 * tokens), Tokens(tokens)) { Group = group };

    /// <summary>
    /// Serves both what a weekly task pays and what a prize costs, which keeps the two in the same
    /// currency.
    /// </summary>
    private static Goods Tokens(int amount) => new("WeeklyToken", amount);
}
