namespace Bramblewood.Content.Tables;

/// <summary>One row of "Quest": a story, recurring, daily or weekly quest.</summary>
public sealed record QuestDefinition(string Id, string Type, Goal Goal, params Goods[] Reward)
{
    public string Group { get; init; } = "Main";

    /// <summary>For a recurring quest: "A" for the everyday ones, "B" for every fourth, which is bigger.</summary>
    public string DiffGroup { get; init; } = "";

    /// <summary>The heading of the quest's panel. Daily and weekly tasks have none.</summary>
    public TextEntry? Title { get; init; }

    public static Table Table(IEnumerable<QuestDefinition> quests) =>
        new("Quest", quests.ToDictionary(quest => quest.Id, quest => quest.Row()));

    private object Row() =>
        new
        {
            Type,
            Group,
            Goal.SubType,
            PieceObid = Goal.Piece,
            TargetValue = Goal.Count,
            DescIcon = Goal.Icon,
            DescTitle = (Title ?? Goal.Message).Key,
            DescMessage = Goal.Message.Key,
            DescHint = "",
            Reward,
            DiffGroup,
        };
}

/// <summary>One test of a row of "QuestCondition".</summary>
public sealed record Trigger(string Type, string Value)
{
    public static Trigger Level(int level) => new("PlayerLevel", $"{level}");

    public static Trigger UpToLevel(int level) => new("MaxPlayerLevel", $"{level}");

    public static Trigger Fog(string areaId) => new("FogCleared", areaId);

    public static Trigger Quest(string questId) => new("QuestCompleted", questId);

    public static Trigger Found(string pieceId) => new("PieceUnlocked", pieceId);
}

/// <summary>A row of "QuestCondition": the quests that are given once all of its tests pass.</summary>
public sealed record ConditionRow(string Id, IReadOnlyList<Trigger> Conditions, params string[] QuestUnlock);
