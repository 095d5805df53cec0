/*
 * Fills the growth pass panel from the saved pass and the level table, sells its two tickets, and
 * turns reached rows into claim buttons. OnCreate fills the level, rows, ticket buttons and prices
 * in that order, then reports the offer on show. A ticket tap goes through OfferTicket to the
 * store, and OFFERBUY brings the sale back to AfterPurchase, which unlocks that track. A tap on a
 * claimable reward runs StartClaim once the ad is through, and Claim redraws each row with
 * ShowClaimState. Rows are counted from 0 but growth steps from 1, so row index belongs to level
 * index + 1.
 */
namespace CorvaneGame;

public abstract class UIBootyCaveActivity : UIPanel
{
    public Button m_Mask => Bound<Button>();
    public Image m_Bg => Bound<Image>();
    public Text m_Text => Bound<Text>();
    public Node m_ScrollBox => Bound<Node>();
    public ScrollView m_ScrollView => Bound<ScrollView>();
    public Button m_TipsBtn => Bound<Button>();
    public Button m_BuyNormalRewards => Bound<Button>();
    public Button m_BuyPremiumRewards => Bound<Button>();
    public Image m_PremiumBoxTime => Bound<Image>();
    public Image m_BoxTime => Bound<Image>();
    public Text m_LoginText => Bound<Text>();
    public Button m_LoginBtn => Bound<Button>();
    public Image m_ExpProgress => Bound<Image>();
    public Text m_ExpText => Bound<Text>();
    public Button m_CloseBtn => Bound<Button>();
    public Button m_MaskBtn => Bound<Button>();
}

/// <summary>
/// The growth pass: a row for each player level with its silver and golden rewards, the tickets and their windows, and the sign-in
/// map. One tap on a claimable reward claims every reward due, a row a frame, each saved as claimed in the frame that pays it.
/// </summary>
public sealed partial class UIBootyCaveActivityLogic : UIBootyCaveActivity
{
    public const string SignInMap = "UISignInMap";
    public const string SignInPreview = "UISMap";

    private const string Normal = "NormalItem";
    private const string Premium = "PremiumItem";
    private const string AtRest = "Item_icon_normal";
    private const string Claimable = "Item_icon_activity";
    private const float ExpShare = 8f / 9;
    private const float ExpFloor = 0.05f;
    private const float ScrollFloor = 0.25f;
    private const string SignInMapIcon = "icon_map";
    private const float ScrollDelay = 0.1f;

    private Datasave datasave = DataGrow.Instance.datasave;
    private List<GrowRewardStep> rewards = [];
    /// <summary>
    /// Seconds left of the open window: StartCountDown sets it, Tick lowers it and ShowTime writes
    /// it out.
    /// </summary>
    private int delay;
    /// <summary>
    /// The one countdown's timer. It is deleted before another starts and when the panel closes, so
    /// two never lower delay together.
    /// </summary>
    private int time_id = TimerManager.None;
    private int change_type = 1;
    /// <summary>
    /// Stays 1 from the first tap on a ticket until the closing report, which tells whether this
    /// visit led to a click.
    /// </summary>
    private int btn_click;

    /// <summary>
    /// Both isLock flags read the other way round from their names: true means that the ticket is
    /// bought and its track is open.
    /// </summary>
    private DataGrowSave Pass => datasave.dataGrowSave;

    private static GrowLevelsObject Levels => GrowManager.Instance.growLevelsModel;

    private static int PlayerLevel => LevelManager.Instance.currentLevel;

    /// <param name="isFirst">The pass has just begun: its guide opens over it.</param>
    /// <param name="change_type">1 when the player opened it, 2 when it opened by itself.</param>
    public static UIBootyCaveActivityLogic Create(bool isFirst = false, int change_type = 1)
    {
        var panel = CreateUI<UIBootyCaveActivityLogic>(nameof(UIBootyCaveActivity), CoreUILayer.Popup);
        panel.change_type = change_type;
        if (isFirst)
            UIManager.Instance.OpenUI(ModuleEnum.UIBootyCaveGuideLogic);
        return panel;
    }

    protected override void OnCreate()
    {
        datasave = DataGrow.Instance.datasave;
        rewards = Levels.Rewards;
        // Store results reach the panel by this event, whichever product was bought; AfterPurchase
        // picks out its own two.
        Listen<string>(EventDefine.OFFERBUY, AfterPurchase);
        ShowLevel();
        ShowRows();
        RefreshBuyState();
        // A store price of "€4,99" shows as "€ 4,99"; with none from the store, a table price of 5
        // shows as "$ 4.99". OfferTicket later reads this text back from the button and passes it
        // on.
        ShowPrice(m_BuyNormalRewards, Levels.SilverTicketPack, Levels.SilverTicketPrice);
        ShowPrice(m_BuyPremiumRewards, Levels.GoldenTicketPack, Levels.GoldenTicketPrice);
        btn_click = 0;
        // Comes after RefreshBuyState, because the product reported depends on whether that left
        // the golden button showing.
        SendGiftbagEvent();
    }

    public override void OnClose()
    {
        // The countdown can close the panel as well as the player, so a panel already closed must
        // not hand over or report again.
        if (UIIsClose())
            return;
        // Claimed pieces have been on board since Pay, so they go home even when their icons are
        // still in the air; ClearFlights then only ends the show.
        ship.HandOver();
        ClearFlights();
        TimerManager.Instance.Delete(time_id);
        base.OnClose();
        Messenger.Broadcast(EventDefine.REFRESH_GROW_STATE, false);
        SendGiftbagEvent();
    }

    protected override void OnClick(string name)
    {
        switch (name)
        {
            case "BuyNormalRewards":
                OfferTicket(Levels.SilverTicketPack, m_BuyNormalRewards, UIGoldenKeyLogic.Silver);
                break;
            // The golden ticket needs the silver one first. Until then a tap only shows a tip,
            // though it still counts as a click in the closing report.
            case "BuyPremiumRewards" when !Pass.isLockNormalReward:
                btn_click = 1;
                GameManager.Instance.ShowTip(21);
                break;
            case "BuyPremiumRewards":
                OfferTicket(Levels.GoldenTicketPack, m_BuyPremiumRewards, UIGoldenKeyLogic.Golden);
                break;
            case "LoginBtn":
                // Before the sign-in has started, startTime is 0 and the preview template opens;
                // UISignInMapLogic then leaves it unfilled.
                UIManager.Instance.OpenUI(
                    ModuleEnum.UISignInMapLogic,
                    datasave.dataLoginSave.startTime > 0 ? SignInMap : SignInPreview
                );
                break;
            case "TipsBtn":
                UIManager.Instance.OpenUI(ModuleEnum.UIBootyCaveGuideLogic);
                break;
        }
    }

    /// <summary>The player's level and how far into it they are.</summary>
    private void ShowLevel()
    {
        var levels = LevelManager.Instance;
        m_ExpText.Value = levels.IsCanUpgrade() ? $"{PlayerLevel}" : "MAX";
        // A level with no row in the table, or one that needs no experience, gives 0 here, which
        // fills the bar and avoids a division by zero.
        var need = levels.levelConfig.Find(row => row.level == PlayerLevel)?.exp ?? 0;
        // The bar starts at 0.05 and gains at most 8/9: half of the needed experience gives 0.5 *
        // 0.889 + 0.05, about 0.49, and all of it about 0.94.
        m_ExpProgress.FillAmount = need > 0 ? (float)levels.levelExp / need * ExpShare + ExpFloor : 1;
    }

    /// <summary>
    /// Null when the list has no node of that name, which callers must allow for: the table may
    /// hold more levels than the list has rows.
    /// </summary>
    private Node? Row(int index) => m_ScrollBox.Find($"ItemList/UIActivityItem_ ({index})");

    private void ShowRows()
    {
        for (var index = 0; index < rewards.Count; index++)
            if (Row(index) is { } row)
                ShowRow(row, index);
        // The list has its width only once its rows are laid out, a few frames after they are filled.
        if (Pass.isLockNormalReward && rewards.Count > 0)
            AddTimer(ScrollDelay, _ => ScrollToPlayer());
    }

    /// <summary>The player's level in view, unless it is among the first quarter of the rows.</summary>
    private void ScrollToPlayer()
    {
        // With 40 rows, level 10 gives 0.25 and stays at the start, level 11 scrolls to 0.275, and
        // levels past 40 stop at 1. ShowRows sets the timer only when there are rows, so the count
        // is not 0.
        var share = Math.Min(1, (float)PlayerLevel / rewards.Count);
        m_ScrollView.NormalizedPosition = m_ScrollView.NormalizedPosition with { X = share <= ScrollFloor ? 0 : share };
    }

    private void ShowRow(Node row, int index)
    {
        // At player level 3, index 2 gives 1 and lights only the star, index 1 gives 2 and lights
        // the bar too, and index 3 gives 0 and lights neither.
        var (level, reached) = (rewards[index], PlayerLevel - index);
        var premium = row.Child(Premium);
        premium.Child<Text>("Item_icon/Amount").Value = $"x{level.PremiumRewards?.Num}";
        premium.Child("Tips_icon").SetActive(false);
        SetImageIcon(premium.Child<Image>("Item_icon/Icon"), IconOf(level.PremiumRewards?.Item));
        // The flag is read at the tap, so the tip follows a purchase made meanwhile. On a reached
        // row of a bought track ShowClaim replaces this handler, so ShowClaimState has to come
        // later.
        premium.Get<Button>().Clicked = () => GameManager.Instance.ShowTip(Pass.isLockPremiumReward ? 23 : 22);

        var normal = row.Child(Normal);
        if (index > 0)
            ShowNormalReward(normal, level.NormalRewards);
        else
            ShowSignInMapReward(normal);

        ShowLock(normal, Pass.isLockNormalReward);
        ShowLock(premium, Pass.isLockPremiumReward);
        row.Child("Bar/Star").SetActive(reached > 0);
        row.Child("Bar/Bar").SetActive(reached > 1);
        row.Child<Text>("Bar/TextNumber").Value = $"{index + 1}";
        if (index < PlayerLevel)
            ShowClaimState(row, index);
    }

    private void ShowNormalReward(Node item, TargetReward? reward)
    {
        item.Child<Text>("Item_icon/Amount").Value = $"x{reward?.Num}";
        SetImageIcon(item.Child<Image>("Item_icon/Icon"), IconOf(reward?.Item));
        var tip = item.Child("Tips_icon");
        var kind = reward is null ? Define.PieceType.UNKNOW : PieceManager.Instance.GetPieceTypeByKey(reward.Item);
        // The "or" belongs to the pattern: the kind is either of the two, and a missing reward,
        // given UNKNOW above, is neither.
        var hasContents = reward is not null && kind is Define.PieceType.CHEST or Define.PieceType.SK;
        tip.SetActive(hasContents);
        if (hasContents && reward is not null)
            tip.Get<Button>().Clicked = () => ShowContents(reward.Item, kind);
    }

    /// <summary>The first level's silver reward is the sign-in map itself.</summary>
    private void ShowSignInMapReward(Node item)
    {
        // Nothing here has an amount or contents to show: for index 0 Claim unlocks the sign-in
        // map and does not pay NormalRewards.
        item.Child("Tips_icon").SetActive(false);
        item.Child<Text>("Item_icon/Amount").Value = "";
        SetImageIcon(item.Child<Image>("Item_icon/Icon"), SignInMapIcon);
    }

    private static void ShowContents(string obid, Define.PieceType kind) =>
        UIManager.Instance.OpenUI(
            ModuleEnum.UIChestInfoLogic,
            kind == Define.PieceType.SK ? new SKPack(PieceIds.LevelOf(obid)) : Chest.FromObid(obid)
        );

    private static void ShowLock(Node item, bool isBought)
    {
        if (isBought)
            item.Child("Lock").SetActive(false);
        else
            item.Get<Animator>().Play(AtRest);
    }

    /// <summary>A reached level's rewards: claimable or claimed, on each track that is bought.</summary>
    private void ShowClaimState(Node row, int index)
    {
        // Level 1 is asked for as step 1, not 0. With no saved step the row keeps the look it had.
        if (DataGrow.Instance.GetGrowStep(index + 1) is not { } step)
            return;
        if (Pass.isLockPremiumReward)
            ShowClaim(row.Child(Premium), step.premiumState);
        if (Pass.isLockNormalReward)
            ShowClaim(row.Child(Normal), step.normalState);
    }

    private void ShowClaim(Node item, int state)
    {
        var isClaimable = state < GrowStepState.Claimed;
        item.Get<Animator>().Play(isClaimable ? Claimable : AtRest);
        item.Child("BtnClaim").SetActive(isClaimable);
        item.Child("LockEffectloop").SetActive(isClaimable);
        item.Child("Finished").SetActive(!isClaimable);
        // Any claimable reward starts the same claim of all that is due. A claimed one gets an
        // empty handler, or its old one would start the claim again.
        item.Get<Button>().Clicked = isClaimable ? () => ADManager.Instance.ShowInsertAD("EventReward", StartClaim) : () => { };
    }

    /// <summary>
    /// A piece's key is also its icon's name; only the currencies need translating, and a missing
    /// reward borrows the coin's icon.
    /// </summary>
    private static string IconOf(string? item) =>
        item switch
        {
            "coin" => "img_coin",
            "crystal" => "img_diamond",
            "energy" => "img_energy",
            null => "img_coin",
            _ => item,
        };

    /// <summary>A store price with a blank after its currency sign, or the table's whole dollars less a cent.</summary>
    private static void ShowPrice(Button button, string product, int dollars) =>
        button.Node.Child<Text>("Text").Value = DataUser.Instance.GetIAPkey().GetValueOrDefault(product) is { Length: > 1 } price
            ? $"{price[..1]} {price[1..]}"
            : $"$ {dollars - 0.01:0.00}";

    /// <summary>
    /// Opens the ticket's own panel and hands it the purchase as a callback, so nothing is bought
    /// by this tap alone.
    /// </summary>
    private void OfferTicket(string product, Button button, string ticket)
    {
        btn_click = 1;
        Messenger.Broadcast(
            EventDefine.OFFER_PROCESS_DATA_SET,
            new GamingData.OfferProcessData
            {
                id = product,
                btn_click = 1,
                succeed = 3,
            }
        );
        UIManager.Instance.OpenUI(
            ModuleEnum.UIGoldenKeyLogic,
            (Callback)(() => IAPManager.Instance.BuyProductID(product)),
            button.Node.Child<Text>("Text").Value,
            ticket
        );
    }

    private void AfterPurchase(string product)
    {
        // Any other product gives null and leaves the panel as it is.
        var track =
            product == Levels.SilverTicketPack ? Normal
            : product == Levels.GoldenTicketPack ? Premium
            : null;
        if (track is null)
            return;
        for (var index = 0; index < rewards.Count; index++)
            if (Row(index) is { } row)
            {
                row.Child($"{track}/Lock").SetActive(false);
                // ShowClaimState reads the pass and not the product, so the ticket must already be
                // saved as bought when the event arrives.
                if (index < PlayerLevel)
                    ShowClaimState(row, index);
            }
        // After the silver ticket this moves the countdown to the golden window, if that is still
        // open; after the golden one it stops the countdown.
        RefreshBuyState();
    }

    private void SendGiftbagEvent()
    {
        // Silver is reported until it is bought, then golden while its button shows; with neither
        // on offer nothing is sent.
        var product = Pass.isLockNormalReward
            ? (m_BuyPremiumRewards.Node.IsActive ? Levels.GoldenTicketPack : null)
            : Levels.SilverTicketPack;
        if (product is null)
            return;
        TAEvent.SendEvent(
            "giftbag_event",
            new()
            {
                ["change_type"] = change_type,
                ["id"] = product,
                ["btn_click"] = btn_click,
                ["succeed"] = 3,
            }
        );
    }
}
