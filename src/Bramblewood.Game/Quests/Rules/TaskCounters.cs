/*
 * Turns game events into progress on the daily and weekly tasks. Init subscribes to the events,
 * and each handler ends in Advance, which walks the running tasks of the subclass's list, picks
 * those of the right kind and stores their new count in the saved record. The two subclasses
 * differ in the record behind Tasks, and the weekly one also listens to more events and serves the
 * reward track. That track comes from a table loaded in Init, so Init must run before
 * GetWeeklyStep.
 */
using System.Text.RegularExpressions;
using Sub = Bramblewood.Define.QuestSubType;

namespace Bramblewood;

/// <summary>Counts what the player does toward a list of tasks, and announces each task that is done.</summary>
public abstract class TaskCounter<TSelf> : Singleton<TSelf>
    where TSelf : TaskCounter<TSelf>, new()
{
    protected abstract ITaskList Tasks { get; }

    public virtual void Init()
    {
        CountEach(EventDefine.COMPLETE_ORDER_REWARDED, Sub.COMPLETE_ORDER);
        CountEach(EventDefine.MERGE, Sub.MATCH);
        CountEach(EventDefine.MERGE_MANA, Sub.MERGE_MANA);
        CountEach(EventDefine.USE_WORKER, Sub.USE_WORKER);
        CountEach(EventDefine.COLLECT_FIRE_FLY, Sub.COLLECT_FIRE_FLY);
        Listen<MergeObject>(EventDefine.OBSTACLE_REMOVED, _ => Advance(Sub.HIT_TREE));
        Listen<Plant>(EventDefine.COLLECTION_REWARDED, _ => Advance(Sub.COLLECT_INGREDIENT));
        Listen<string>(EventDefine.BUY_PURCHASEINMARKET, _ => Advance(Sub.PURCHASE_IN_MARKET));
        // Integer division counts whole bonus groups: a remainder is dropped, and a total smaller
        // than one group adds 0.
        Listen<int>(EventDefine.SUPER_MERGE, total => Advance(Sub.SUPER_MATCH, total / MergeYield.BonusGroup));
        Listen<int>(EventDefine.SUPER_MERGE_MANA, total => Advance(Sub.SUPER_MERGE_MANA, total / MergeYield.BonusGroup));
        Listen<Chest>(EventDefine.OPEN_CHEST, chest => Advance(Sub.OPEN_CHEST, matches: task => task.Accepts(chest.obid)));
        Listen<Mine>(EventDefine.USE_MINE, mine => Advance(Sub.USE_MINE, matches: task => task.AcceptsSite(mine.obid)));
        Listen<int, Define.Currency>(
            EventDefine.CURRENCY_ADD,
            (amount, currency) => Advance(Sub.CURRENCY_COLLECT, amount, task => task.pieceObid == WordFor(currency))
        );
        Listen<int, Define.Currency>(
            EventDefine.CURRENCY_SPEND,
            (amount, currency) => Advance(Sub.CURRENCY_SPEND, amount, task => task.pieceObid == SpendingWordFor(currency))
        );
    }

    /// <summary>How a task names a currency whose spending it counts.</summary>
    protected virtual string? SpendingWordFor(Define.Currency currency) => WordFor(currency);

    protected void CountEach(string eventName, Sub subType) => Listen(eventName, () => Advance(subType));

    /// <summary>
    /// Without a filter, every running task of the sub type advances, because a null result is not
    /// equal to false.
    /// </summary>
    protected void Advance(Sub subType, int delta = 1, Func<Quest, bool>? matches = null)
    {
        // The list is a fresh copy, so a status that changes inside the loop does not disturb it.
        // It holds running tasks only, so a task that reached its target is not announced again by
        // the next event. It is empty while the record is not counting.
        foreach (var task in Tasks.GetAllQuestWithDoing())
        {
            if (
                QuestManager.Instance.GetQuest(task.questId) is not { } quest
                || quest.subType != subType
                || matches?.Invoke(quest) == false
            )
                continue;

            // The sum is stored as it is, without a cap: a task at 4 of 5 that gains 3 is saved as
            // 7 and completed. The call also saves and broadcasts the change, even when delta is
            // 0.
            if (Tasks.SetQuestCurTargetValue(task.questId, task.curValue + delta))
                UIManager.Instance.PushUI(
                    ModuleEnum.UITaskCompleteTipsLogic,
                    UIArgs.Value(isHideUI: false, delay: 0f),
                    task.questId
                );
        }
    }

    /// <summary>
    /// The words must equal the pieceObid of the currency tasks in the quest table. Null means that
    /// no word stands for the currency.
    /// </summary>
    private static string? WordFor(Define.Currency currency) =>
        currency switch
        {
            Define.Currency.COIN => "Coins",
            Define.Currency.CRYSTAL => "Crystals",
            _ => null,
        };
}

public sealed class QuestDailyManager : TaskCounter<QuestDailyManager>
{
    protected override ITaskList Tasks => DataQuestDaily.Instance;
}

/// <summary>Counts for the weekly tasks, and holds their reward track.</summary>
public sealed class QuestWeeklyManager : TaskCounter<QuestWeeklyManager>
{
    /// <summary>
    /// Counted from 0, so this is the fourth step.
    /// </summary>
    private const int SeasonStepIndex = 3;

    private Dictionary<string, List<WeeklyStep>> weeklyStepDic = [];

    protected override ITaskList Tasks => DataQuestWeekly.Instance;

    public override void Init()
    {
        weeklyStepDic = ResourceManager.LoadTable<Dictionary<string, List<WeeklyStep>>>("WeeklyQuestReward");
        base.Init();
        CountEach(EventDefine.COMPLETE_DAILY_TASK, Sub.COMPLETE_DAILY_TASK);
        CountEach(EventDefine.BONUS_ENERGY, Sub.BONUS_ENERGY);
        Listen<Castle>(EventDefine.USE_CASTLE, castle => Advance(Sub.USE_CASTLE, matches: task => task.AcceptsSite(castle.obid)));
        Listen<MergeObject>(EventDefine.PIECE_CREATED, CreatePiece);
    }

    /// <summary>The steps of a track. In a season's week, the fourth pays that season's free chest, as its rushes do.</summary>
    public List<WeeklyStep> GetWeeklyStep(string id = "WeeklyTemplate1")
    {
        // The list is copied and the step replaced by a new record, so the loaded table keeps its
        // own reward for other weeks. The season flag is fixed when the week's tasks are drawn,
        // while the letter is the last character of the season's name now: a name ending in B
        // gives SN_CH_B_Free. An empty name leaves the track as it is. A track needs at least four
        // steps here.
        List<WeeklyStep> steps = [.. weeklyStepDic[id]];
        if (DataQuestWeekly.Instance.GetIsDynamicSeasonReward() && DataSeason.Instance.GetCurrSeason() is [.., var letter])
        {
            var step = steps[SeasonStepIndex];
            steps[SeasonStepIndex] = step with
            {
                Rewards = [new() { Currency = $"SN_CH_{letter}_Free", Amount = step.Rewards[0].Amount }],
            };
        }
        return steps;
    }

    protected override string? SpendingWordFor(Define.Currency currency) =>
        currency switch
        {
            Define.Currency.ENERGY => "Energy",
            // The board reports a used wildcard as a spend of no currency.
            Define.Currency.UNKNOW => "Boost_CR",
            _ => base.SpendingWordFor(currency),
        };

    private void CreatePiece(MergeObject piece)
    {
        // Buildings and pieces not flagged as newly created do not count. A task names its piece
        // exactly, or, if its text contains HL, as a regular expression that may match anywhere in
        // the piece's id: HL_1 would also accept HL_12.
        if (piece is { newCreatePiece: true } and not Building)
            Advance(
                Sub.CREATE_PIECE,
                matches: task =>
                    task.pieceObid == piece.obid || (task.pieceObid.Contains("HL") && Regex.IsMatch(piece.obid, task.pieceObid))
            );
    }
}
