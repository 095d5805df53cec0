namespace Bramblewood.Content.Tables;

/// <summary>The quests that come back for ever, two at a time, and grow with the player's level.</summary>
public static class RecurringQuests
{
    /// <summary>The first level of each band, and how much bigger its quests are than the first band's.</summary>
    private static readonly (int Level, double Size)[] Bands = [(5, 1), (10, 1.5), (20, 2)];

    /// <summary>Everything here can be done for ever once the first mine is open.</summary>
    private static readonly (string Group, string Title, Goal Goal)[] Kinds =
    [
        ("A", "Tidy Up", new("Match", 30)),
        ("A", "Elbow Grease", new("HitTree", 10)),
        ("A", "Fill the Basket", new("CollectIngredient", 20)),
        ("A", "Hungry Neighbours", new("CompleteOrder", 4)),
        ("A", "Dig a Little Deeper", new("UseMine", 6)),
        ("A", "A Peek Inside", new("OpenChest", 2)),
        ("B", "Fives Are Better", new("SuperMatch", 12)),
        ("B", "A Hard Day's Work", new("UseWorker", 40)),
        ("B", "Dinner for Everyone", new("CompleteOrder", 12)),
        ("B", "Bottling Day", new("MergeMana", 8)),
    ];

    private static readonly Trigger FirstMineIsOpen = Trigger.Quest("13_UseMine_MN_A");

    /// <summary>Until then the story gives plenty to do, and a quest that came back as well would only crowd its celebrations.</summary>
    private const int FirstLevel = 7;

    public static IEnumerable<QuestDefinition> All => Bands.SelectMany(band => Quests(band.Level, band.Size));

    public static IEnumerable<ConditionRow> Conditions =>
        Bands.Select(
            (band, index) =>
                new ConditionRow(
                    $"Recurring_{band.Level}",
                    [
                        FirstMineIsOpen,
                        Trigger.Level(Math.Max(band.Level, FirstLevel)),
                        .. Bands.Skip(index + 1).Take(1).Select(next => Trigger.UpToLevel(next.Level - 1)),
                    ],
                    [.. Quests(band.Level, band.Size).Select(quest => quest.Id)]
                )
        );

    private static IEnumerable<QuestDefinition> Quests(int level, double size) =>
        Kinds.Select(kind =>
        {
            var name = $"{kind.Goal.SubType}_{kind.Group}";
            var worth = size * size * (kind.Group == "A" ? 1 : 3);
            var goal = kind.Goal with { Count = Curve.Tidy(kind.Goal.Count * size) };
            Goods[] reward = [Goods.Coins(Curve.Tidy(15 * worth)), Goods.Experience(Curve.Tidy(8 * worth))];
            return new QuestDefinition($"Recurring{level}_{name}", "Recurring", goal, reward)
            {
                DiffGroup = kind.Group,
                Title = new($"quest.title.Recurring_{name}", kind.Title),
            };
        });
}
