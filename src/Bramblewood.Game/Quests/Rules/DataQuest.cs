/*
 * Keeps the player's quests in one record, along with the two recurring slots and the ids of
 * quests that are finished but unpaid. Init cleans a loaded record against the quest tables. Later
 * edits mostly go through Change, while OnChanged keeps the unpaid list in step with each quest's
 * status and tells listeners. Slots are numbered from 1, and an empty id marks a free one.
 */
namespace Bramblewood;

public sealed class QuestDataSave : QuestListSave
{
    public Define.QuestSubType lastRecurringQuest;
    public int RecurringQuest1Index;
    public int RecurringQuest2Index;
    public string RecurringQuest1 = "";
    public string RecurringQuest2 = "";
    public List<string> CompleteNotGetRewardTaskList = [];
}

/// <summary>The player's story quests and recurring quests.</summary>
public sealed class DataQuest() : QuestRecord<DataQuest, QuestDataSave>("QuestDataSave")
{
    public const int SlotCount = 2;

    /// <summary>
    /// These ids are dropped from the record even if the tables still define them.
    /// </summary>
    private static readonly string[] Retired =
    [
        "250_ConvertProduct",
        "251_ConvertProduct",
        "252_ConvertProduct",
        "253_ConvertProduct",
        "425_ConvertProduct",
    ];

    /// <summary>
    /// QuestManager must have loaded its quests first: its table starts empty, GetQuest would
    /// return null for each id, and the player's whole list would be removed.
    /// </summary>
    public override void Init()
    {
        base.Init();
        // A loaded record may hold null here, and OnChanged uses the list without a check.
        Record.CompleteNotGetRewardTaskList ??= [];
        ClearInvalidQuest();
    }

    /// <summary>Drops the quests that the tables no longer define, and frees their recurring slots.</summary>
    public void ClearInvalidQuest()
    {
        // ConvertAll copies the ids first, so removing quests does not disturb the list being
        // walked.
        foreach (
            var id in Record
                .questList.ConvertAll(quest => quest.questId)
                .Where(id => Retired.Contains(id) || QuestManager.Instance.GetQuest(id) is null)
        )
            RemoveQuestByQuestId(id);
        for (var slot = 1; slot <= SlotCount; slot++)
        {
            if (!QuestIsExist(GetRecurringQuest(slot)))
                SetRecurringQuest(slot, "");
        }
    }

    /// <summary>
    /// Asking twice for the same id returns the quest already held, with its progress and its old
    /// target, and sends no second show event.
    /// </summary>
    public QuestData CreateQuest(string questId, int targetValue)
    {
        if (GetByQuestId(questId) is { } existing)
            return existing;

        var quest = new QuestData { questId = questId, targetValue = targetValue };
        Change(record => record.questList.Add(quest));
        Messenger.Broadcast(EventDefine.SEND_QUEST_SHOW_EVENT, questId, targetValue);
        return quest;
    }

    public void RemoveQuestByQuestId(string questId) =>
        Change(record => record.questList.RemoveAll(quest => quest.questId == questId));

    /// <summary>Those not yet paid, the newest first.</summary>
    public List<QuestData> GetAllQuest() => [.. Record.questList.Where(quest => quest.status != QuestStatus.Rewarded).Reverse()];

    public List<QuestData> GetAllCompleteQuestAndRewarded() => WithStatus(QuestStatus.Rewarded);

    /// <summary>
    /// Hands out the record's own list, not a copy, so a later reset empties it for whoever still
    /// holds it.
    /// </summary>
    public List<string> GetAllCompleteAndNotRewardQuest() => Record.CompleteNotGetRewardTaskList;

    public void ResetCompleteAndNotRewardQuest() => Record.CompleteNotGetRewardTaskList.Clear();

    /// <summary>Whether it has reached its target, paid or not.</summary>
    public bool CheckQuestFinished(string questId) => CheckQuestState(questId) >= QuestStatus.Completed;

    public Define.QuestSubType GetLastRecurringQuest() => Record.lastRecurringQuest;

    public void SetLastRecurringQuest(Define.QuestSubType subType) => Change(record => record.lastRecurringQuest = subType);

    /// <summary>The quest in slot 1 or 2; empty while the slot is free.</summary>
    public string GetRecurringQuest(int slot) => slot == 1 ? Record.RecurringQuest1 : Record.RecurringQuest2;

    /// <summary>
    /// The conditional ref picks the field to write: 1 means the first slot, and any other number
    /// the second.
    /// </summary>
    public void SetRecurringQuest(int slot, string questId) =>
        Change(record => (slot == 1 ? ref record.RecurringQuest1 : ref record.RecurringQuest2) = questId);

    /// <summary>How many easy quests the slot has given since its last hard one.</summary>
    public int GetRecurringQuestIndex(int slot) => slot == 1 ? Record.RecurringQuest1Index : Record.RecurringQuest2Index;

    public void SetRecurringQuestIndex(int slot, int count) =>
        Change(record => (slot == 1 ? ref record.RecurringQuest1Index : ref record.RecurringQuest2Index) = count);

    /// <summary>A new day starts both slots on easy quests.</summary>
    public void ResetData() => Change(record => record.RecurringQuest1Index = record.RecurringQuest2Index = 0);

    /// <summary>
    /// A completed quest is listed once however often it changes, and leaves the list when its
    /// status becomes Rewarded.
    /// </summary>
    protected override void OnChanged(QuestData quest)
    {
        var waiting = Record.CompleteNotGetRewardTaskList;
        if (quest.status == QuestStatus.Rewarded)
            waiting.Remove(quest.questId);
        else if (quest.status == QuestStatus.Completed && !waiting.Contains(quest.questId))
            waiting.Add(quest.questId);
        // Sent last, so that listeners find the unpaid list already up to date.
        Messenger.Broadcast(EventDefine.UPDATE_TASK_STATE, quest.questId);
    }
}
