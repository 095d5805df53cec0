/*
 * Closes a story or recurring quest. Settle passes the rewards to GameManager, marks the quest as
 * rewarded in DataQuest, tells the listeners, and then sends an analytics event through Report. A
 * recurring quest leaves the record last, because the steps before that still look it up by its
 * id.
 */
namespace Bramblewood;

/// <summary>Pays quests and tasks.</summary>
public static class QuestPayment
{
    /// <summary>Pays a story quest or a recurring one from the middle of the screen, and closes it.</summary>
    public static void Settle(Quest quest, IReadOnlyDictionary<Define.Currency, int> rewards)
    {
        foreach (var (currency, amount) in rewards)
        {
            // Experience has its own call. A currency outside the four named here is passed over.
            if (currency == Define.Currency.EXP)
                GameManager.Instance.PlayExpAnimate(Vector2.Zero, amount, isUIOver: true);
            else if (currency is Define.Currency.COIN or Define.Currency.ENERGY or Define.Currency.CRYSTAL)
                GameManager.Instance.PlayCurrencyAnimate(currency, amount, Vector2.Zero, Define.CurrencyChangeType.QUEST);
        }

        var record = DataQuest.Instance;
        record.SetQuestState(quest.id, QuestStatus.Rewarded);
        Messenger.Broadcast(EventDefine.UPDATE_TASK, new List<string>());
        Messenger.Broadcast(EventDefine.QUEST_REWARD, quest.id);

        var isRecurring = quest.questType == Define.QuestType.RECURRING;
        // The target is read before the removal below. A quest that is not in the record is
        // reported with 0.
        Report(quest.id, isRecurring ? "repeat" : "main", record.GetByQuestId(quest.id)?.targetValue ?? 0);
        if (isRecurring)
            record.RemoveQuestByQuestId(quest.id);
    }

    public static void Report(string questId, string type, int target) =>
        TAEvent.SendEvent(
            "quest",
            new()
            {
                ["quest_id"] = questId,
                ["quest_type"] = type,
                ["quest_status"] = 1,
                ["change_num"] = target,
            }
        );
}
