namespace Bramblewood;

/// <summary>A list of tasks that is drawn anew each day or week.</summary>
public interface ITaskList
{
    /// <summary>In the order of the task panel: those to claim first, the claimed ones last.</summary>
    List<QuestData> GetAllQuest();

    /// <summary>Those that count play now.</summary>
    List<QuestData> GetAllQuestWithDoing();

    QuestData? GetByQuestId(string questId);

    bool SetQuestCurTargetValue(string questId, int curValue);

    void SetQuestState(string questId, int status);
}

public class TaskListSave : QuestListSave
{
    /// <summary>The clear-all rewards taken since the row of them last began again.</summary>
    public int dayRewardCount;
}

public sealed class QuestDailyDataSave : TaskListSave
{
    public long questTime;
    public int questTemplateCount;
}

public sealed class QuestWeeklyDataSave : TaskListSave
{
    public int weeklyToken;
    public Dictionary<string, bool> stepList = [];
    public bool weeklyTutorial;
    public bool IsDynamicSeasonReward;
    public int weekOfYear = -1;
}

/// <summary>What the records of the daily and the weekly tasks share.</summary>
public abstract class TaskRecord<TSelf, TSave>(string key) : QuestRecord<TSelf, TSave>(key), ITaskList
    where TSelf : TaskRecord<TSelf, TSave>, new()
    where TSave : TaskListSave, new()
{
    protected virtual bool IsCounting => DataGuide.Instance.GetCanCalDaily();

    public List<QuestData> GetAllQuest() =>
        [.. GetAllCompleteQuest(), .. WithStatus(QuestStatus.Running), .. GetAllCompleteAndRewardedQuest()];

    public List<QuestData> GetAllQuestWithDoing() => IsCounting ? WithStatus(QuestStatus.Running) : [];

    public List<QuestData> GetAllQuestWithNoReward() => Record.questList.FindAll(task => task.status != QuestStatus.Rewarded);

    public List<QuestData> GetAllCompleteAndRewardedQuest() => WithStatus(QuestStatus.Rewarded);

    public int GetQuestStateByQuestId(string questId) => CheckQuestState(questId);

    /// <summary>Whether it is waiting to be claimed.</summary>
    public bool CheckQuestFinished(string questId) => CheckQuestState(questId) == QuestStatus.Completed;

    protected void ReplaceTasks(List<string> questIds)
    {
        Change(record =>
            record.questList = questIds.ConvertAll(id => new QuestData
            {
                questId = id,
                targetValue = QuestManager.Instance.quests[id].DrawTarget(),
            })
        );
        Messenger.Broadcast(EventDefine.QUEST_DAILY_REDPOINT);
    }

    protected override void OnChanged(QuestData quest)
    {
        if (quest is { questId: QuestManager.ClearAllTask, status: QuestStatus.Rewarded })
            Record.dayRewardCount++;
        Messenger.Broadcast(EventDefine.UPDATE_DAILY_TASK_STATE, quest.questId);
        Messenger.Broadcast(EventDefine.QUEST_DAILY_REDPOINT);
    }
}

/// <summary>Today's tasks.</summary>
public sealed class DataQuestDaily() : TaskRecord<DataQuestDaily, QuestDailyDataSave>("QuestDailyDataSave")
{
    private const int RewardDays = 5;

    public void ResetNewQuest()
    {
        Record.questTime = Utils.GetTimeStamp();
        if (Record.dayRewardCount >= RewardDays)
            Record.dayRewardCount = 0;
        ReplaceTasks(QuestManager.Instance.NewDailyList());
    }

    /// <summary>The number of the next clear-all reward, from 1.</summary>
    public int GetDayRewardCount() => Record.dayRewardCount + 1;

    public int GetQuestTemplateCount() => Record.questTemplateCount;

    /// <summary>Counts one more list drawn from a template.</summary>
    public void SetQuestTemplateCount() => Change(record => record.questTemplateCount++);
}

/// <summary>This week's tasks, the tokens that they have paid, and the steps of the reward track that were claimed.</summary>
public sealed class DataQuestWeekly() : TaskRecord<DataQuestWeekly, QuestWeeklyDataSave>("QuestWeeklyDataSave")
{
    public const int FirstLevel = 6;
    public const int TokensPerStep = 40;

    protected override bool IsCounting => base.IsCounting && DataUser.Instance.GetCurLevel() >= FirstLevel;

    public static string StepKey(int step) => $"Reward{step}";

    public void ResetNewQuest()
    {
        var season = DataSeason.Instance;
        Record.IsDynamicSeasonReward = season.GetIsShowActivityTutorial() && !string.IsNullOrWhiteSpace(season.GetCurrSeason());
        (Record.weeklyToken, Record.dayRewardCount, Record.stepList) = (0, 0, []);
        ReplaceTasks(QuestManager.Instance.NewWeeklyList());
    }

    public int GetWeeklyToken() => Record.weeklyToken;

    /// <summary>Adds to the total, despite its name.</summary>
    public void SetWeeklyToken(int token) => Change(record => record.weeklyToken += token);

    public bool GetWeeklyStep(string index) => Record.stepList.GetValueOrDefault(index);

    public void SetWeeklyStep(string index, bool value)
    {
        Change(record => record.stepList[index] = value);
        Messenger.Broadcast(EventDefine.QUEST_DAILY_REDPOINT);
    }

    /// <param name="step">From 1.</param>
    public bool IsStepClaimable(int step) => Record.weeklyToken >= step * TokensPerStep && !GetWeeklyStep(StepKey(step));

    /// <summary>Whether any step of the track is waiting to be claimed.</summary>
    public bool CheckGetReward() => Enumerable.Range(1, QuestWeeklyManager.Instance.GetWeeklyStep().Count).Any(IsStepClaimable);

    public bool GetWeeklyTutorial() => Record.weeklyTutorial;

    public void SetWeeklyTutorial(bool value) => Change(record => record.weeklyTutorial = value);

    public bool GetIsDynamicSeasonReward() => Record.IsDynamicSeasonReward;

    public int GetWeekOfYear() => Record.weekOfYear;

    public void SetWeekOfYear(int week) => Change(record => record.weekOfYear = week);
}
