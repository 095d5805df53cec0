namespace Bramblewood;

/// <summary>
/// The growth pass's rules: its tables, its start as the player reaches level 6, a step for each level after, and the two tickets'
/// purchases. The saved state is <see cref="DataGrow"/>'s.
/// </summary>
public sealed class GrowManager : Singleton<GrowManager>
{
    public const string PassTable = "item_tbgrowlevels";
    public const string SignInTable = "item_tbloginlevels";

    /// <summary>The offer switch that lets the pass start at all.</summary>
    public const string Switch = "SilverTicketPack";

    /// <summary>The level at which the pass starts.</summary>
    public const int FirstLevel = 6;

    /// <summary>The story entry that plays when the pass is over.</summary>
    private const string EndStory = "Grow";

    private const int EndStoryPriority = 400;

    public GrowLevelsObject growLevelsModel { get; private set; } = new();

    public List<LoginLevelsObject> loginLevelsModel { get; private set; } = [];

    private static DataGrow Records => DataGrow.Instance;

    public void Init()
    {
        growLevelsModel = ResourceManager.LoadTable<List<GrowLevelsObject>>(PassTable).FirstOrDefault() ?? new();
        loginLevelsModel = ResourceManager.LoadTable<List<LoginLevelsObject>>(SignInTable);
        Listen<int>(EventDefine.LEVEL_UP, UpdateLevel);
        Listen<string>(EventDefine.PURCHASE_SUCCESS, BuyGemSucess);
        Listen<string>(EventDefine.PURCHASE_FAIL, BuyGemFail);
        Listen<string>(EventDefine.PURCHASE_USERCANCELLED, BuyUserCancelled);
    }

    public GrowLevelsObject GetGrowLevels() => growLevelsModel;

    public List<LoginLevelsObject> GetLoginLevels() => loginLevelsModel;

    /// <summary>
    /// A level-up carries only the level reached, which may be several above the last: the pass starts for a player who crosses
    /// level 6, and every level reached since gets its step once.
    /// </summary>
    public void UpdateLevel(int level)
    {
        if (!OfferManager.Instance.IsActivateOffer(Switch) || level < FirstLevel)
            return;

        var before = DataUser.Instance.GetAnnouncedLevel();
        var pass = Records.GetDataSave().dataGrowSave;
        if (!pass.isActivityIn && pass.buyNormalStartTime == 0)
        {
            if (before < FirstLevel && level <= growLevelsModel.Rewards.Count)
                Records.CreateNewGrow();
        }
        else if (pass.isActivityIn)
            Records.AddGrowSteps(level);
        Messenger.Broadcast(EventDefine.REFRESH_GROW_STATE, false);
    }

    /// <summary>A ticket's payment unlocks its track; one paid again for a ticket already held only completes its order.</summary>
    public void BuyGemSucess(string orderId)
    {
        if (DataOrder.Instance.GetByOrderId(orderId) is not { } order || TicketOf(order.produceName) is not { } ticket)
            return;

        var pass = Records.GetDataSave().dataGrowSave;
        if (ticket.IsGolden ? pass.isLockPremiumReward : pass.isLockNormalReward)
        {
            DataOrder.Instance.SetOrder(orderId, OrderObject.Delivered);
            return;
        }

        if (ticket.IsGolden)
            Records.UnLockPremiumReward();
        else
            Records.UnLockNormalReward();
        DataOrder.Instance.Deliver(orderId, ticket.AnalyticsId, ticket.Price);
        UIManager.Instance.OpenUI(ModuleEnum.UIPurchasePackagePopupLogic, "window.offer.buy.success", OfferPopupType.Ok, orderId);
        Messenger.Broadcast(EventDefine.OFFERBUY, order.produceName);
    }

    public void BuyGemFail(string productId) => TellUnpaid(productId, isCancelled: false);

    public void BuyUserCancelled(string productId) => TellUnpaid(productId, isCancelled: true);

    /// <summary>The story of the pass's end, on the home island only.</summary>
    public void ShowActivityStory()
    {
        if (
            !GameManager.Instance.IsOnMainLand || QuestManager.LoadStoryData(EndStory) is not { EventConditions: [var first, ..] }
        )
            return;
        UIManager.Instance.PushUI(
            ModuleEnum.UIStoryLogic,
            UIArgs.Value(isHideUI: false, EndStoryPriority),
            new List<string>(),
            first.QuestUnlock[0],
            false
        );
    }

    /// <summary>The ticket that a product sells. The golden one is reported under its price's name, as it always has been.</summary>
    public Ticket? TicketOf(string productId) =>
        productId == growLevelsModel.SilverTicketPack ? new(false, "SilverTicketPack", growLevelsModel.SilverTicketPrice)
        : productId == growLevelsModel.GoldenTicketPack ? new(true, "GoldenTicketPrice", growLevelsModel.GoldenTicketPrice)
        : null;

    private void TellUnpaid(string productId, bool isCancelled)
    {
        if (TicketOf(productId) is not { } ticket)
            return;
        var key = isCancelled ? "window.purchase.cancel.text" : "window.offer.buy.fail";
        UIManager.Instance.OpenUI(ModuleEnum.UIPurchasePackagePopupLogic, key, OfferPopupType.Ok, "");
        PurchaseReport.Unpaid(ticket.AnalyticsId, ticket.Price, isCancelled);
    }

    public sealed record Ticket(bool IsGolden, string AnalyticsId, int Price);
}
