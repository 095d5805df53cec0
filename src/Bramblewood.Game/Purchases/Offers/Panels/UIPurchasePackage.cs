/*
 * Presents one offer by its uid and starts the store purchase for it. OnCreate needs the offer's
 * saved data, its table row and a picture for each reward, and removes the panel if one is
 * missing; otherwise it fills in the texts, time, rewards and bargain. A buy click first saves
 * what the payment handler will need and then calls the store, whose answer comes later as a
 * message. Closing goes through OnClose, which may ask first, or through ForceClose, which does
 * not.
 */
namespace CorvaneGame;

public abstract class UIPurchasePackage : UIPanel
{
    public Button m_Mask => Bound<Button>();
    public Text m_Title => Bound<Text>();
    public Button m_CloseBtn => Bound<Button>();
    public Text m_Desc => Bound<Text>();
    public Text m_Time => Bound<Text>();
    public Image m_Timer => Bound<Image>();
    public Node m_RewardItem1 => Bound<Node>();
    public Node m_RewardItem2 => Bound<Node>();
    public Node m_RewardItem3 => Bound<Node>();
    public Node m_RewardList => Bound<Node>();
    public Button m_BuyBtn => Bound<Button>();
    public Text m_ValueText => Bound<Text>();
    public Text m_NameText => Bound<Text>();
    public Text m_SpecialText => Bound<Text>();
    public Image m_Host => Bound<Image>();
}

/// <summary>Shows one offer and sells it. Closing an offer that would be lost by that asks first.</summary>
public sealed class UIPurchasePackageLogic : UIPurchasePackage
{
    private const string CharacterChest = "CH_NPC";

    private string enterType = "";
    /// <summary>
    /// Once buy has been pressed, closing no longer sends the prepared record, whatever the
    /// payment's outcome.
    /// </summary>
    private bool isBuyPressed;

    /// <summary>The open panel, if there is one.</summary>
    public static UIPurchasePackageLogic? Showing =>
        UIManager.Instance.GetOpenedUI(ModuleEnum.UIPurchasePackageLogic) as UIPurchasePackageLogic;

    public string uid { get; private set; } = "";

    private OfferObject? Row => OfferManager.Instance.GetOfferObject(uid);

    public static UIPurchasePackageLogic Create(string uid, string enterType)
    {
        var panel = CreateUI<UIPurchasePackageLogic>("UIPurchasePackage", CoreUILayer.Normal);
        (panel.uid, panel.enterType) = (uid, enterType);
        return panel;
    }

    public override void OnClose()
    {
        // The question appears for an offer that counts as ended but was not bought, and the panel
        // stays open behind it. In the other cases ForceClose runs, and it does nothing if the
        // panel is already closed.
        if (!UIIsClose() && DataOffer.Instance.isOfferEnd(uid) && !DataOffer.Instance.isOfferBuy(uid))
            UIManager.Instance.OpenUI(
                ModuleEnum.UIPurchasePackagePopupLogic,
                "window.offer.notime.close",
                OfferPopupType.StayAndLeave
            );
        else
            ForceClose(pass: false);
    }

    /// <summary>Closes without asking, and with <paramref name="pass"/> gives the offer up.</summary>
    public void ForceClose(bool pass)
    {
        // Keeps a repeated call from passing the offer or sending the record twice.
        if (UIIsClose())
            return;

        base.OnClose();
        if (pass)
            DataOffer.Instance.PassOffer(uid);
        if (!isBuyPressed)
            Messenger.Broadcast(EventDefine.OFFER_PROCESS_DATA_SEND);
    }

    protected override void OnCreate()
    {
        // PicturesOf comes last because for an order pack it also replaces the manager's list of
        // goods, which should not happen when the offer has no data or row. It returns null when
        // the orders lack too few ingredients, and then the panel is dropped.
        if (
            DataOffer.Instance.GetOfferDataByUid(uid) is not { } offer
            || Row is not { } row
            || PicturesOf(row) is not { } pictures
        )
        {
            UIManager.Instance.ClearUI(this);
            Node.Destroy();
            SetActive(false);
            return;
        }

        // This writes into the shared row, and must come before ShowTime, since IsTimed and the
        // end time are taken from Duration. The buy click later reads the same value.
        row.Duration = OfferManager.DurationOf(row, offer);
        OfferReport.Progress(row.PurchaseKey, enterType, button: "");
        (m_Title.Value, m_Desc.Value) = (Translate(row.Title), Translate(row.Desc));
        SetImageIcon(m_Host, HostOf(uid));
        m_BuyBtn.Node.Child<Text>("Text").Value = IAPManager.Instance.GetPriceText(row);
        ShowTime(row, offer);
        ShowRewards(row.RewardsDef, pictures);
        ShowBargain(row.SaleDef);
        // The change type is 2 for a panel that opened by itself and 1 for one that the player
        // opened.
        GamingData
            .Instance.offProcessData.About(row.PurchaseKey, enterType == OfferReport.Auto ? 2 : 1)
            .WithPantry()
            .MakeCurrent();
    }

    protected override void OnClick(string name)
    {
        if (Row is not { } row)
            return;

        // The goods of an order pack are worked out when the panel opens, not listed in the row,
        // so they are handed to DataOrder before the purchase begins.
        if (OfferIds.IsOrderPack(uid))
            DataOrder.Instance.SetUniqueOrder(OfferManager.Instance.orderIAPItems);
        // Saved before the store is called, because GetPaidOffer reads this uid to tell which plus
        // pack was paid for.
        DataOffer.Instance.SetCurrPackUid(uid);
        isBuyPressed = true;
        IAPManager.Instance.BuyProductID(row.PurchaseKey);
        OfferReport.Progress(row.PurchaseKey, enterType, "buy");
        OfferReport.TimedClicked(row, isBuy: true);
    }

    protected override void ActiveClose()
    {
        if (Row is { } row)
            OfferReport.Progress(row.PurchaseKey, enterType, "close");
    }

    /// <summary>The villager who presents an offer: the baker for the pantry, the smith for buildings, otherwise the herbalist.</summary>
    private static string HostOf(string uid) =>
        OfferIds.IsOrderPack(uid) ? "NPC_B_Portrait"
        : OfferIds.IsPlusPack(uid) ? "NPC_D_Portrait"
        : "NPC_A_Portrait";

    /// <summary>A picture for each reward. An order pack is filled here with what the orders lack: null if they lack too little.</summary>
    private static List<string>? PicturesOf(OfferObject row)
    {
        if (!OfferIds.IsOrderPack(row.Uid))
            return row.RewardsDef.ConvertAll(reward => reward.Picture);

        var shortfalls = DataGameOrder.Instance.GetOrderCantMake();
        // The local name and the manager's property refer to the same new list, so adding here
        // fills the pack on show, and Clear below leaves the manager with no goods.
        var items = OfferManager.Instance.orderIAPItems = [];
        List<string> pictures = [];
        foreach (var (index, reward) in row.RewardsDef.Index())
        {
            // A reward without an icon of its own is a blank for a missing ingredient. It takes
            // the shortfall at its own place in the row: a blank at index 2 needs at least three
            // shortfalls, and with two the pack cannot be shown.
            var isIngredient = string.IsNullOrEmpty(reward.RewardIcon);
            if (isIngredient && index >= shortfalls.Count)
            {
                items.Clear();
                return null;
            }

            // The shortfall supplies just the piece; the amount is the row's own, however many the
            // orders lack.
            items.Add(new(isIngredient ? shortfalls[index].id : reward.Currency, reward.Amount));
            pictures.Add(isIngredient ? shortfalls[index].id : reward.Picture);
        }
        return pictures;
    }

    private static void Explain(CurrencyObject reward)
    {
        // A character chest opens the list of its chances, while other rewards show their
        // description, or an empty text if they have none.
        if (reward.Currency == CharacterChest)
            UIManager.Instance.OpenUI(ModuleEnum.UIPurchasePackageInfoLogic, reward);
        else
            UIManager.Instance.OpenUI(ModuleEnum.UIPurchasePackagePopupLogic, reward.Desc ?? "", OfferPopupType.None);
    }

    private void ShowTime(OfferObject row, OfferData offer)
    {
        m_Timer.SetActive(row.IsTimed);
        SetActive("OneTimeOfferTips", !row.IsTimed);
        if (!row.IsTimed)
            return;

        // Start time plus seconds on sale: a start at 1000 with a duration of 3600 ends at 4600.
        var endTime = offer.startTime + row.Duration;
        // Zero or a negative remainder is shown as a fixed row of zeros.
        CountDown(endTime, left => m_Time.Value = left > 0 ? Utils.GetTimeText(left) : "00:00:00");
        // An offer whose time is already up is still displayed, but is not reported as shown.
        if (endTime > Utils.GetTimeStamp())
            OfferReport.TimedShown(row);
    }

    private void ShowRewards(List<CurrencyObject> rewards, List<string> pictures)
    {
        // One or two rewards are enlarged to fill the space; three or more keep the normal size.
        m_RewardList.Scale = new Vector2(
            rewards.Count switch
            {
                1 => 1.2f,
                2 => 1.15f,
                _ => 1,
            }
        );
        // Zip stops at the shortest list, so two rewards fill two cells and leave the third as it
        // was, and a fourth reward would have no cell.
        foreach (var (item, reward, picture) in new[] { m_RewardItem1, m_RewardItem2, m_RewardItem3 }.Zip(rewards, pictures))
        {
            item.SetActive(true);
            SetImageIcon(item, picture, "Icon");
            item.Child<Text>("Amount").Value = $"x{reward.Amount}";
            AddButtonClick(item.Child<Button>("BtnQuest"), () => Explain(reward));
        }
    }

    private void ShowBargain(SaleObject? sale)
    {
        m_SpecialText.SetActive(sale is null);
        m_ValueText.SetActive(sale is not null);
        m_NameText.SetActive(sale is not null);
        // A bargain type without wording leaves both texts as they are in the layout, though they
        // are switched on above.
        if (sale?.Wording is var (figure, nameKey))
            (m_ValueText.Value, m_NameText.Value) = (figure, Translate(nameKey));
    }
}
