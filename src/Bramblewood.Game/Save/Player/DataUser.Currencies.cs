using Reason = Bramblewood.Define.CurrencyChangeType;

namespace Bramblewood;

// The writers of everything that the player counts. Each takes a signed change and stops at 0. With onlyData the change is saved
// but its "updated" event is not sent, for a caller whose animation shows it later.
public sealed partial class DataUser
{
    public const int BaseWorkers = 2;

    private static readonly DailyMark CoinsSpentMark = new(100, "coin_100_one_day");
    private static readonly DailyMark CrystalsSpentMark = new(60, "ruby_60_one_day");
    private static readonly DailyMark VideosWatchedMark = new(6, "rewardad_6_one_day");

    public void UpdateCoin(
        int num,
        bool onlyData = false,
        Reason changeType = Reason.UNKNOW,
        object? extrasParam = null,
        string pieceId = ""
    ) =>
        UpdateSpendable(
            ref Record.coin,
            num,
            Define.Currency.COIN,
            spent => CurrencyReports.CoinsSpent(spent, changeType, extrasParam, pieceId),
            CoinsSpentMark,
            ref Record.addDayCoin,
            ref Record.addDayCoinFlag,
            "user_coin",
            EventDefine.COIN_UPDATED,
            onlyData
        );

    public void UpdateCrystal(
        int num,
        bool onlyData = false,
        Reason changeType = Reason.UNKNOW,
        object? extrasParam = null,
        string pieceId = ""
    ) =>
        UpdateSpendable(
            ref Record.crystal,
            num,
            Define.Currency.CRYSTAL,
            spent => CurrencyReports.CrystalsSpent(spent, changeType, extrasParam, pieceId),
            CrystalsSpentMark,
            ref Record.addDayCrystal,
            ref Record.addDayCrystalFlag,
            "user_ruby",
            EventDefine.CRYSTAL_UPDATED,
            onlyData
        );

    /// <summary>Coins and crystals alike: spending is reported and counted towards the day's mark before the change is shown.</summary>
    private void UpdateSpendable(
        ref int amount,
        int num,
        Define.Currency currency,
        Action<int> reportSpent,
        DailyMark spentMark,
        ref int spentToday,
        ref bool spentReported,
        string userProperty,
        string updatedEvent,
        bool onlyData
    )
    {
        AddAndAnnounce(ref amount, num, currency);
        if (num <= 0)
        {
            reportSpent(-num);
            spentMark.Count(-num, ref spentToday, ref spentReported);
        }
        TAEvent.SendUserProps(TAEventType.ADD, userProperty, num);
        SaveAndShow(updatedEvent, amount, onlyData);
    }

    public void UpdateMana(int num, bool onlyData = false)
    {
        Add(ref Record.mana, num);
        SaveAndShow(EventDefine.MANA_UPDATED, Record.mana, onlyData);
    }

    /// <summary>Its event carries the change, not the total. At the top level the change is refused, though still announced.</summary>
    public void UpdateExp(int num, bool onlyData = false)
    {
        if (!LevelManager.Instance.IsCanUpgrade())
        {
            Messenger.Broadcast(EventDefine.EXP_UPDATED, num);
            return;
        }

        Add(ref Record.exp, num);
        SaveAndShow(EventDefine.EXP_UPDATED, num, onlyData);
        TAEvent.SendUserProps(TAEventType.SET, "user_exp", Record.exp);
    }

    /// <summary>The level that the experience total reaches; 0 past the end of the table.</summary>
    public int GetCurLevel()
    {
        var needed = 0L;
        foreach (var level in LevelManager.Instance.levelConfig)
        {
            needed += level.exp;
            if (needed >= Record.exp)
                return level.level;
        }
        return 0;
    }

    /// <summary>Changes the count of free workers, which never falls below those that the board does not keep busy.</summary>
    public void UpdateWorker(int num, bool onlyData = false)
    {
        var idle = Record.worker - GameManager.Instance.GetWorkerWithWorking();
        if (num >= 1 && idle <= 0)
        {
            Messenger.Broadcast(EventDefine.WORKER_UPDATED, Record.curWorker);
            return;
        }

        Record.curWorker = Math.Clamp(Math.Max(Record.curWorker + num, idle), 0, Record.worker);
        SaveAndShow(EventDefine.WORKER_UPDATED, Record.curWorker, onlyData);
        if (UIControl.instance is { IsDestroyed: false } board)
            Messenger.Broadcast(EventDefine.RED_WORKER_FINISHED_TIP, board.uiMap.GetAllBoostWR5Pieces());
    }

    /// <summary>Hires the extra worker (1 or more) or lets them go.</summary>
    public void UpdateMaxWorker(int num)
    {
        var isHired = num >= 1;
        Record.worker = isHired ? BaseWorkers + 1 : BaseWorkers;
        UpdateWorker(isHired ? 1 : -1, onlyData: isHired);
        Save();
    }

    /// <summary>Counts videos watched today. Nothing is announced either way.</summary>
    public void UpdateRewardAD(int num, bool onlyData = false) =>
        Change(user => VideosWatchedMark.Count(num, ref user.addDayRewardAD, ref user.addDayRewardADFlag));

    /// <summary>Changes the store of an ingredient for food orders. It is announced either way.</summary>
    public void UpdateOrderPrices(string id, int num, bool onlyData = false)
    {
        Change(user => user.orders[id] = GetOrderPricesCount(id) + num);
        Messenger.Broadcast(EventDefine.UPDATE_PLANT_ORDER, id, num);
        Messenger.Broadcast(EventDefine.ORDER_REDPOINT);
    }

    public void RemoveOrderPrice(string id) => Change(user => user.orders.Remove(id));

    public int GetOrderPricesCount(string id) => Record.orders.GetValueOrDefault(id);

    public OrderedDictionary<string, int> GetOrderPricesList() => Record.orders;

    private static void Add(ref int balance, int change) => balance = (int)Math.Clamp((long)balance + change, 0, int.MaxValue);

    private static void AddAndAnnounce(ref int balance, int change, Define.Currency currency)
    {
        Add(ref balance, change);
        Messenger.Broadcast(change > 0 ? EventDefine.CURRENCY_ADD : EventDefine.CURRENCY_SPEND, Math.Abs(change), currency);
    }

    private void SaveAndShow(string updatedEvent, int value, bool onlyData)
    {
        Save();
        if (!onlyData)
            Messenger.Broadcast(updatedEvent, value);
    }

    /// <summary>A day's total that is reported to the publisher once, when it is reached.</summary>
    private sealed record DailyMark(int Total, string EventName)
    {
        public void Count(int amount, ref int today, ref bool isReported)
        {
            today += amount;
            if (isReported || today < Total)
                return;

            GameManager.Instance.SendSdkEvent($"fa_{EventName}", $"af_{EventName}");
            isReported = true;
        }
    }
}
