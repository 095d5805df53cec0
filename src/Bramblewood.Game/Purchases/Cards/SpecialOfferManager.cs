using System.Globalization;

namespace Bramblewood;

/// <summary>
/// The special offers: which are live for this player at each start, the record of one shown for the first time, the end of one
/// whose days are over, and the day arithmetic that the cards share.
/// </summary>
public sealed class SpecialOfferManager : Singleton<SpecialOfferManager>
{
    private const int SecondsPerDay = 86400;
    private const int PseudoOrder = 1;

    private List<SpecialOfferObject> specialOfferData = [];
    private List<SpecialOfferObject> activeOffer = [];

    public void Init()
    {
        LoadData();
        Listen(EventDefine.GAME_START, OnGameStart);
    }

    public void LoadData() => specialOfferData = ResourceManager.LoadTable<List<SpecialOfferObject>>("SpecialOffer");

    /// <summary>Decides which special offers are live, makes the record of one that qualifies for the first time, and opens its panel.</summary>
    public void OnGameStart()
    {
        var saved = DataSpecialOffer.Instance;
        var live = new List<SpecialOfferObject>();
        foreach (var row in specialOfferData)
        {
            if (saved.GetItem(row.Uid) is not { } item)
            {
                if (!OfferManager.Instance.IsActivateOffer(row.Uid) || !GetConditionsResult(row.Conditions))
                    continue;
                saved.SetNewItem(row);
                live.Add(row);
                UIManager.Instance.PushUI(
                    ModuleEnum.UIPurchaseDiamondCardLogic,
                    UIArgs.Value(isHideUI: false),
                    row,
                    OfferReport.Auto
                );
                continue;
            }

            if (item.notificationStatus != DataSpecialOfferSaveObject.Live)
                continue;

            if (item.status == DataSpecialOfferSaveObject.Bought)
            {
                var days = item.LastCard is { } card ? OfferManager.Instance.GetCycleRewards(card)?.Count ?? 0 : 0;
                if (item.CardDay() > days)
                {
                    Finish(item);
                    continue;
                }
            }
            else
            {
                if (!OfferManager.Instance.IsActivateOffer(row.Uid))
                    continue;
                if (!GetConditionsResult(row.Conditions) && GetDelayTime(item.firstShowTime) > row.StayDays)
                {
                    Finish(item);
                    continue;
                }
            }
            live.Add(row);
        }

        activeOffer = live;
        Messenger.Broadcast(EventDefine.UPDATE_SPECIAL_PACKAGE, activeOffer);
    }

    /// <summary>Whether any one of the alternatives holds in every pair; none is no qualification.</summary>
    public bool GetConditionsResult(List<Dictionary<string, string>> conditions) =>
        conditions.Any(pairs => pairs.All(pair => GetSimpleConditionResult(pair.Key, pair.Value)));

    public bool GetSimpleConditionResult(string key, string val)
    {
        return key switch
        {
            "Level" => LevelManager.Instance.currentLevel > Number(val),
            "Ruby" => DataUser.Instance.GetUserCrystal() < Number(val),
            "LoginDays" => GetDelayTime(DataUser.Instance.dataUserSave.firstLoginTime) > Number(val),
            "LoginHours" => DataUser.Instance.GetLoginHours() > Number(val) * 3600L,
            "PurchaseTimes" => PurchasesWithin(val),
            _ => false,
        };

        static bool PurchasesWithin(string range)
        {
            if (range.Split(',') is not [var low, var high, ..])
                return false;
            var (a, b) = (Number(low), Number(high));
            var bought = DataOrder.Instance.GetUserProducts().Count - PseudoOrder;
            return a == b ? bought == a : a < bought && bought < b;
        }
    }

    /// <summary>
    /// The day of the cycle that began at this time: 0 while it is still to come, 1 on its own local day, 2 on the next, and so on.
    /// </summary>
    public int GetDelayTime(long preTime)
    {
        var now = Utils.GetTimeStamp();
        if (now <= preTime)
            return 0;
        var dayEnds = Utils.DateTimeToTimeStamp(Utils.TimeStampToDateTime(preTime).Date.AddDays(1));
        return now < dayEnds ? 1 : Utils.ClampToInt((now - dayEnds) / SecondsPerDay + 2);
    }

    /// <summary>The live row of this special offer.</summary>
    public SpecialOfferObject? GetItem(string uid) => activeOffer.Find(row => row.Uid == uid);

    /// <summary>The live special offer that sells this card.</summary>
    public SpecialOfferObject? GetItemByChildId(string uid) => activeOffer.Find(row => row.ChildGroup.Contains(uid));

    private static void Finish(DataSpecialOfferSaveObject item)
    {
        item.notificationStatus = DataSpecialOfferSaveObject.Finished;
        DataSpecialOffer.Instance.SetItem(item);
    }

    private static long Number(string text) => long.Parse(text, NumberStyles.Integer, CultureInfo.InvariantCulture);
}
