namespace Bramblewood;

/// <summary>The offers that have started: it shows them when they are due, and ends them when bought, passed or out of time.</summary>
public sealed partial class DataOffer() : DataRecord<DataOffer, DataOfferDataSave>(SaveName)
{
    public const string SaveName = "DataOfferDataSave";

    private const int QueuePriority = 50;

    public enum OfferState
    {
        OfferNormal,
        OfferEnd,
        OfferPass,
        OfferBuy,
    }

    private List<OfferData> Offers => Record.offerDatas;

    public void Init() => LoadRecord();

    public DataOfferDataSave GetOfferData() => Record;

    public void Clear() => Change(save => save.offerDatas.Clear());

    public OfferData? GetOfferDataByUid(string uid) => Offers.Find(offer => offer.uid == uid);

    public bool isOfferExist(string uid) => GetOfferDataByUid(uid) is not null;

    public bool isOfferEnd(string uid) => Offers.Exists(offer => offer.uid == uid && offer.HasEnded);

    public bool isOfferPass(string uid) => EndedAs(uid, OfferState.OfferPass);

    public bool isOfferBuy(string uid) => EndedAs(uid, OfferState.OfferBuy);

    public int GetGiftCount() => Record.GiftCount;

    public void SetGiftCount(int giftCount) => Change(save => save.GiftCount = giftCount);

    public PackPurchase? GetPackPurchaseData() => Record.PackPurchaseData;

    public void SetPackPurchaseData(PackPurchase packPurchase) => Change(save => save.PackPurchaseData = packPurchase);

    public string GetCurrPackUid() => Record.CurrUid ?? "";

    public void SetCurrPackUid(string currUid) => Change(save => save.CurrUid = currUid);

    public CommonData? GetCurCommonData() => Record.CurCommonData;

    public void SetCurCommonData(string uid, List<int> steps, List<TargetReward> rewards) =>
        Change(save => save.CurCommonData = new(uid, steps, rewards));

    /// <param name="offerObject">Its row.</param>
    /// <param name="eventName">The event that it goes with, and whose end removes it.</param>
    public void AddNewOffer(OfferObject offerObject, string eventName = "")
    {
        var offer = new OfferData
        {
            uid = offerObject.Uid,
            field = offerObject.Field,
            eventName = eventName,
        };
        offer.RunFor(Math.Max(offerObject.Duration, 0));
        if (!offerObject.IsTimed)
            offer.endOfferState = OfferState.OfferEnd;
        Offers.Add(offer);

        if (offerObject.ShowDelay < 1)
            OpenOffer(offer.uid);
        else
            Change(_ => offer.endShowTime = offer.startTime + offerObject.ShowDelay);
    }

    /// <summary>Starts a pack that has no end and opens no panel.</summary>
    public void AddSpecailPack(OfferObject offerObject)
    {
        Offers.Add(
            new OfferData
            {
                uid = offerObject.Uid,
                field = offerObject.Field,
                startTime = Utils.GetTimeStamp(),
            }
        );
        Save();
        RefreshPermanentButton();
    }

    public void OpenOffer(string uid)
    {
        if (GetOfferDataByUid(uid) is not { } offer)
            return;

        offer.endShowTime = 0;
        if (uid == "starter1a")
            GameConfigManager.Instance.ShowRate(RatePlace.NPC_B_UNLOCK);
        SchedulePanel(uid);
        RefreshOfferButtons();
        Save();
    }

    /// <summary>Runs once a second.</summary>
    public void CheckExpireOffer()
    {
        // Passing an offer may start others and remove old ones, so the walk is over a copy.
        foreach (var offer in Offers.ToArray())
        {
            if (OfferIds.IsSkinPiece(offer.uid) || offer.HasEnded || offer.buyOfferState == OfferState.OfferBuy)
                continue;

            if (offer.endShowTime > 0 && Utils.GetTimeStamp() >= offer.endShowTime)
                OpenOffer(offer.uid);
            if (offer.IsOverdue)
                PassOffer(offer.uid);
        }
    }

    /// <summary>Gives an offer up, unless it has been given up or bought already: a panel left open outlives its time.</summary>
    public void PassOffer(string uid)
    {
        if (GetOfferDataByUid(uid) is { buyOfferState: OfferState.OfferPass or OfferState.OfferBuy })
            return;

        Change(_ => GetOfferDataByUid(uid)?.End(OfferState.OfferPass));
        RefreshOfferButtons();
        Messenger.Broadcast(EventDefine.OFFERPASS, uid);
    }

    public void BuyOffer(string uid)
    {
        if (GetOfferDataByUid(uid) is { } offer)
        {
            offer.End(OfferState.OfferBuy);
            if (OfferIds.IsOrderPack(uid))
                Record.GiftCount = 0;
            if (uid == OfferIds.SkinPiecePack && OfferManager.Instance.GetOfferObject(uid) is { } row)
                offer.RunFor(row.Duration);
            Save();
        }

        RefreshOfferButtons();
        RefreshPermanentButton();
        Messenger.Broadcast(EventDefine.OFFERBUY, uid);
    }

    /// <param name="uid">The offer.</param>
    /// <param name="skip">Spare the mana packs that dishes bring, which return by a rule of their own.</param>
    public void DelOffer(string uid, bool skip)
    {
        if (!(skip && OfferIds.IsDishManaPack(uid)))
            Remove(GetOfferDataByUid(uid));
    }

    public void DelOfferByEventName(string eventName) => Remove(Offers.Find(offer => offer.eventName == eventName));

    /// <summary>The running offers of this land that are switched on.</summary>
    public List<string> GetAcitveAndNotEnd() => [.. RunningHere().Where(OfferManager.Instance.IsActivateOffer)];

    /// <summary>The rows of the running offers of this land, switched on or not.</summary>
    public List<OfferObject> GetAcitveShopItem() =>
        [.. RunningHere().Select(OfferManager.Instance.GetOfferObject).OfType<OfferObject>()];

    private static void SchedulePanel(string uid)
    {
        if (OfferIds.IsOrderPack(uid))
            After(0.5f, Open);
        else if (uid is OfferIds.EventEnergyPack1 or OfferIds.EventEnergyPack2)
            After(0.3f, Open);
        else if (OfferIds.IsBalloonPack(uid))
            After(0.2f, Open);
        else if (uid == OfferIds.PermanentPacks[^1])
            After(0.3f, IntroducePermanentPacks);
        else if (!OfferIds.IsPermanent(uid))
            After(1.2f, Queue);

        void Open() => UIManager.Instance.OpenUI(ModuleEnum.UIPurchasePackageLogic, uid, OfferReport.Auto);

        void Queue() =>
            UIManager.Instance.PushUI(
                ModuleEnum.UIPurchasePackageLogic,
                UIArgs.Value(isHideUI: false, QueuePriority),
                uid,
                OfferReport.Auto
            );

        static void After(float seconds, Action action) => TimerManager.Instance.Add(seconds, _ => action());
    }

    // Offers run on while the game loads, when there is no HUD yet: it builds its buttons when it starts.
    private static void RefreshOfferButtons()
    {
        if (UIFrameLogic.instance.IsAlive())
            UIFrameLogic.Current.ProcessPurchasePackageBtnList();
    }

    private static void RefreshPermanentButton(bool isLogin = false)
    {
        if (UIFrameLogic.instance.IsAlive())
            UIFrameLogic.Current.ProcessPermanentPackBtn(isLogin);
    }

    private bool EndedAs(string uid, OfferState outcome) =>
        Offers.Exists(offer => offer.uid == uid && offer.buyOfferState == outcome);

    private IEnumerable<string> RunningHere()
    {
        var isHome = GameManager.Instance.IsOnMainLand;
        return Offers
            .Where(offer => offer.IsRunning && isHome == (offer.field == OfferObject.HomeField))
            .Select(offer => offer.uid)
            .Where(uid => !(isHome && OfferIds.IsPermanent(uid)));
    }

    private void Remove(OfferData? offer)
    {
        if (offer is null)
            return;

        Change(save => save.offerDatas.Remove(offer));
        if (UIPurchasePackageLogic.Showing is { } panel && panel.uid == offer.uid)
            panel.ForceClose(pass: true);
        RefreshOfferButtons();
    }
}
