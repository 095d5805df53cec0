namespace Bramblewood;

/// <summary>A loaded quest.</summary>
public class Quest
{
    public string id = "";
    public string descHint = "";
    public string descIcon = "";
    public string descMessage = "";
    public string descTitle = "";
    public Define.QuestGroup group;
    public string pieceObid = "";
    public Define.QuestSubType subType;
    public Dictionary<Define.Currency, int> reward = [];
    public int targetMax;
    public int targetMin;
    public int targetValue;
    public Define.QuestType questType;
    public string diffGroup = "";

    /// <summary>Its row gives the empty text for its piece, which is not the same as giving none.</summary>
    public bool isForAnyPiece;

    /// <summary>The fixed target, or one drawn from the quest's range.</summary>
    public int DrawTarget() => targetValue >= 1 ? targetValue : RandomUtils.Range(targetMin, targetMax);

    /// <summary>Whether the quest counts a piece: it names that one, or is for any.</summary>
    public bool Accepts(string obid) => isForAnyPiece || pieceObid == obid;

    /// <summary>Whether the quest counts a mine or a castle: it names that one, or none.</summary>
    public bool AcceptsSite(string obid) => string.IsNullOrWhiteSpace(pieceObid) || pieceObid == obid;
}

/// <summary>The daily tasks on offer for a range of player levels.</summary>
public class QuestTemplate
{
    public int id;
    public int minLevel;
    public int maxLevel;
    public List<string> dailyTaskList = [];
}

/// <summary>What must have happened before some quests open.</summary>
public class QuestCondition
{
    public string id = "";
    public List<Dictionary<Define.QuestTriggerType, string>> conditions = [];
    public List<string> unlockQuests = [];
    public bool silentComplete;
}

/// <summary>The conditions of one event's story.</summary>
public class EventStoryCondition
{
    public string id = "";
    public List<QuestCondition> eventConditions = [];
}

/// <summary>A row of the table "Quest", which is keyed by quest id.</summary>
public class QuestObject
{
    public string DescHint = "";
    public string DescIcon = "";
    public string DescMessage = "";
    public string DescTitle = "";
    public string Group = "";
    public string? PieceObid;
    public string? SubType;
    public List<CurrencyObject> Reward = [];
    public int TargetMax;
    public int TargetMin;
    public int TargetValue;
    public string Type = "";
    public string DiffGroup = "";
}

/// <summary>A row of the table "QuestTemplate".</summary>
public sealed record QuestTemplateObject(int Id, int MinLevel, int MaxLevel, List<string> DailyTaskList);

/// <summary>A row of the table "QuestCondition". Each condition has a "Type" and a "Value".</summary>
public sealed record QuestConditionObject(
    string Id,
    List<Dictionary<string, string>> Conditions,
    List<string> QuestUnlock,
    bool SilentComplete
);

/// <summary>A row of the table "EventStoryCondition", named after its event.</summary>
public sealed record QuesStoryObject(string Id, List<QuestConditionObject> EventConditions);

/// <summary>A step of the weekly reward track, which pays the first of its rewards.</summary>
public sealed record WeeklyStep(int Step, List<CurrencyObject> Prices, List<CurrencyObject> Rewards);
