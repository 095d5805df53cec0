namespace Bramblewood;

// Two slots hold the recurring quests. Each gives three easy ones (group A) and then a hard one (group B).
public sealed partial class StoryManager
{
    private const int recurringTaskTurnToBCount = 3;

    private static IEnumerable<int> Slots => Enumerable.Range(1, DataQuest.SlotCount);

    /// <summary>Fills the free slots, avoiding the kinds of quest that are running and the kind that was given last.</summary>
    private static void DistributeTaskList(List<Quest> unlocked)
    {
        // With the new-task switch on, the first slot is always easy, and may repeat a running kind; the second is always hard.
        var alpha = DataAlpha.Instance.GetNewTaskDataAlpha();
        foreach (var slot in Slots.Where(slot => string.IsNullOrWhiteSpace(Quests.GetRecurringQuest(slot))))
        {
            var isEasy = alpha ? slot == 1 : Quests.GetRecurringQuestIndex(slot) < recurringTaskTurnToBCount;
            var refused =
                alpha && isEasy
                    ? []
                    : unlocked.Where(quest => Quests.QuestIsExist(quest.id)).Select(quest => quest.subType).ToHashSet();
            if (isEasy)
                refused.Add(Quests.GetLastRecurringQuest());

            var kinds = unlocked
                .Where(quest =>
                    quest.diffGroup == (isEasy ? "A" : "B") && !refused.Contains(quest.subType) && !Quests.QuestIsExist(quest.id)
                )
                .GroupBy(quest => quest.subType)
                .ToList();
            if (kinds.Count > 0)
                HandOut(slot, [.. kinds[RandomUtils.Range(0, kinds.Count - 1)]]);
        }
    }

    private static void HandOut(int slot, List<Quest> ofOneKind)
    {
        var quest = ofOneKind[RandomUtils.Random(0, ofOneKind.Count - 1)];
        Quests.SetRecurringQuest(slot, quest.id);
        Quests.SetLastRecurringQuest(quest.subType);
        CreateNewQuest(quest.id);
        Messenger.Broadcast(EventDefine.UPDATE_TASK, new List<string> { quest.id });
    }

    private static void FreeSlotOf(string questId)
    {
        foreach (var slot in Slots.Where(slot => Quests.GetRecurringQuest(slot) == questId))
        {
            Quests.SetRecurringQuest(slot, "");
            Quests.SetRecurringQuestIndex(slot, (Quests.GetRecurringQuestIndex(slot) + 1) % (recurringTaskTurnToBCount + 1));
        }
    }
}
