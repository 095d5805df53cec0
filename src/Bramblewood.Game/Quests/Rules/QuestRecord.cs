namespace Bramblewood;

/// <summary>The values of <see cref="QuestData.status"/>.</summary>
public static class QuestStatus
{
    public const int None = -1;
    public const int Running = 1;
    public const int Completed = 2;
    public const int Rewarded = 3;
}

/// <summary>The player's progress on one quest or task.</summary>
public class QuestData
{
    public string questId = "";
    public int targetValue;
    public int curValue;
    public int status = QuestStatus.Running;
}

/// <summary>What every saved list of quests holds.</summary>
public abstract class QuestListSave
{
    public List<QuestData> questList = [];
}

/// <summary>A saved list of quests: the story's, the day's or the week's.</summary>
public abstract class QuestRecord<TSelf, TSave>(string key) : DataRecord<TSelf, TSave>(key)
    where TSelf : QuestRecord<TSelf, TSave>, new()
    where TSave : QuestListSave, new()
{
    public virtual void Init() => LoadRecord();

    public QuestData? GetByQuestId(string questId)
    {
        foreach (var quest in Record.questList)
        {
            if (quest.questId == questId)
                return quest;
        }
        return null;
    }

    public bool QuestIsExist(string questId) => GetByQuestId(questId) is not null;

    public int CheckQuestState(string questId) => GetByQuestId(questId)?.status ?? QuestStatus.None;

    public bool CheckQuestRewarded(string questId) => CheckQuestState(questId) == QuestStatus.Rewarded;

    /// <summary>Those whose reward is waiting.</summary>
    public List<QuestData> GetAllCompleteQuest() => WithStatus(QuestStatus.Completed);

    /// <returns>Whether the quest has reached its target.</returns>
    public bool SetQuestCurTargetValue(string questId, int curValue)
    {
        if (GetByQuestId(questId) is not { } quest)
            return false;

        quest.curValue = curValue;
        var isReached = curValue >= quest.targetValue;
        SetQuestState(questId, isReached ? QuestStatus.Completed : quest.status);
        return isReached;
    }

    public void SetQuestState(string questId, int status)
    {
        if (GetByQuestId(questId) is not { } quest)
            return;

        quest.status = status;
        OnChanged(quest);
        Save();
    }

    protected abstract void OnChanged(QuestData quest);

    protected List<QuestData> WithStatus(int status) => Record.questList.FindAll(quest => quest.status == status);
}
