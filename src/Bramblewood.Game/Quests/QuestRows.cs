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
}

/// <summary>The daily tasks on offer for a range of player levels.</summary>
public class QuestTemplate
{
    public string id = "";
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
