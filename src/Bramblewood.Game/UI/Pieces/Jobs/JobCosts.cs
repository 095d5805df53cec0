namespace CorvaneGame;

/// <summary>What starting or hurrying a job asks of the player, and what they are told when they lack it.</summary>
public static class JobCosts
{
    /// <summary>With no more than this left, a job finishes for nothing.</summary>
    public const int FreeSeconds = 30;

    private const int NoWorkerTip = 1;
    private const int NoEnergyTip = 2;
    private const int ExtraWorkerLevel = 6;

    private static readonly Color Unaffordable = Color.FromBytes(248, 69, 71);

    public static bool HasFreeWorker => Player.curWorker > 0;

    public static bool IsShopOpenToPlayer => UIFrameLogic.instance is { } hud && hud.ShopIsActive();

    /// <summary>A free refill is still waiting, which the HUD offers in place of the shop.</summary>
    public static bool HasFreeEnergyPack => DataUser.Instance.FreebigEnergyPack() || DataUser.Instance.FreeScratchEnergyPack();

    private static DataUserSave Player => DataUser.Instance.GetDataUser();

    public static bool HasEnergy(int price) => Player.curEnergy >= price;

    public static void ShowEnergyPrice(Text label, int price)
    {
        var isAffordable = HasEnergy(price);
        var material = isAffordable ? "OleoScript-Bold_BTN" : "OleoScript-Bold_BTN_Not_Enough";
        label.Value = $" <font=\"OleoScript-Bold SDF\" material=\"{material}\">{price}</font>";
        label.Color = isAffordable ? Color.White : Unaffordable;
    }

    public static void TellNoWorker() => GameManager.Instance.ShowTip(NoWorkerTip);

    /// <summary>The first time that an experienced player runs out of workers, the extra worker introduces himself.</summary>
    public static void SuggestExtraWorker()
    {
        if (LevelManager.Instance.currentLevel < ExtraWorkerLevel || DataExtraWorker.Instance.IsAddWorkerBtnActive())
            return;
        UIManager.Instance.PushUI(ModuleEnum.UIExtraWorkerBuyGuideLogic);
        DataExtraWorker.Instance.SetAddWorkerBtnActive();
        UIFrameLogic.instance?.ShowAddWorkerBtn();
    }

    public static void TellNoEnergy(bool offersMore = true)
    {
        GameManager.Instance.ShowTip(NoEnergyTip);
        if (!offersMore)
            return;
        if (OfferManager.Instance.IsOpenEnergyPack())
            Messenger.Broadcast(EventDefine.LACKOFRESOUCE, "Energy");
        else
            MarketManager.Instance.OpenShop(ModuleEnum.UIShopLogic, ShopTab.Energy);
    }

    /// <summary>Tells analytics what the energy that is about to be spent is for.</summary>
    public static void ReportWork(MergeObject piece, int price, int seconds = 0) =>
        Messenger.Broadcast(
            EventDefine.WORKER_WORKING_EVENT,
            new GamingData.WorkerWorking(piece.obid, piece.level, price, Player.curEnergy, seconds)
        );

    public static void SpendEnergy(MergeObject piece, int price, Define.CurrencyChangeType reason) =>
        DataUser.Instance.UpdateEnergy(-price, false, reason, piece.obid);

    /// <summary>Pays for skipping a wait; the tag tells analytics which.</summary>
    public static void SpendCrystals(int price, string tag)
    {
        if (price <= 0)
            return;
        Messenger.Broadcast(EventDefine.WORKER_RUBY_TIMING_EVENT, GamingData.WorkerRubyTiming.AtHome());
        DataUser.Instance.UpdateCrystal(-price, false, Define.CurrencyChangeType.SPEEDUP, tag);
    }
}
