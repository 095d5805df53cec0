/*
 * Sells one map island, either for crystals on the spot or through the store. OnCreate settles
 * whether the discount applies, and that answer then picks the product key, the price text and the
 * button for as long as the panel lives. A store purchase is only started here, while a crystal
 * purchase pays, grants the island and closes the panel in one go. The analytics record prepared
 * on opening is sent on closing, unless the player pressed a store button.
 */
namespace CorvaneGame;

public abstract class UIPurchaseIsland : UIPanel
{
    public Button m_Mask => Bound<Button>();
    public Text m_Title => Bound<Text>();
    public Button m_CloseBtn => Bound<Button>();
    public Text m_Desc => Bound<Text>();
    public Button m_DiscountBtn => Bound<Button>();
    public Button m_BuyBtn => Bound<Button>();
    public Button m_DiamondBtn => Bound<Button>();
    public Text m_Num => Bound<Text>();
    public Node m_ContentGroup => Bound<Node>();
}

/// <summary>Sells an island for crystals or for money. The map hears how a payment ends, and closes this panel.</summary>
public sealed class UIPurchaseIslandLogic : UIPurchaseIsland
{
    private const int NoCrystalsTip = 3;

    private string areaId = "";
    private bool isDiscount;
    /// <summary>
    /// Set by the store buttons alone. It holds back the record in OnClose, as a pressed purchase
    /// is not an offer left unbought; a crystal purchase leaves it false.
    /// </summary>
    private bool isBuyPressed;

    private Area Island => MapManager.Instance.areas[areaId];

    /// <summary>Empty for an island that is sold for crystals.</summary>
    private string ProductKey => (isDiscount ? Island.discountPurchaseKey : Island.purchaseKey) ?? "";

    public static UIPurchaseIslandLogic Create(string areaId)
    {
        var panel = CreateUI<UIPurchaseIslandLogic>("UIPurchaseIsland", CoreUILayer.Popup);
        // OnCreate reads the area id for its first check, so it has to be set before that runs.
        panel.areaId = areaId;
        return panel;
    }

    public override void OnClose()
    {
        // Checked before the base call, so that closing an already closed panel does not send the
        // record a second time.
        if (!UIIsClose() && !isBuyPressed)
            Messenger.Broadcast(EventDefine.OFFER_PROCESS_DATA_SEND);
        base.OnClose();
    }

    protected override void OnCreate()
    {
        // A lesson queued at a start may come round to an island that the player has bought from its balloon meanwhile.
        if (MapManager.Instance.IsIslandOwned(areaId))
        {
            UIManager.Instance.ClearUI(this);
            Node.Destroy();
            SetActive(false);
            return;
        }

        // Must come before the first Report and before the prices, because ProductKey and the
        // choice of button depend on it.
        isDiscount = IslandDiscount.IsRunningFor(areaId);
        Report(button: "");
        m_Title.Value = Translate($"window.offer.title.{areaId}");
        m_Desc.Value = Translate($"window.offer.desc.{areaId}");
        ShowContents();
        ShowPrice();
        GamingData.Instance.offProcessData.About(ProductKey, changeType: 1).WithWalletAndWorkers().WithPantry().MakeCurrent();
    }

    protected override void OnClick(string name)
    {
        // Any other button name takes the store path, which serves both the plain and the discount
        // button; ProductKey picks the matching product.
        if (name == "DiamondBtn")
        {
            BuyForCrystals();
            return;
        }

        isBuyPressed = true;
        IAPManager.Instance.BuyProductID(ProductKey);
        Report("buy");
    }

    protected override void ActiveClose() => Report("close");

    private void Report(string button)
    {
        // An island sold for crystals has no product key, so its opening and closing are not
        // reported as offer progress.
        if (ProductKey.Length > 0)
            OfferReport.Progress(ProductKey, OfferReport.ClickIcon, button);
    }

    /// <summary>Shows the island's land, and the two kinds of piece that it holds most of.</summary>
    private void ShowContents()
    {
        var slots = m_ContentGroup.Child("RewardBox");
        slots.Child<Text>("Land/Amount").Value = $"x{Island.grassList.Count}";
        // With kinds of 5, 3 and 9 tiles, the 9 goes to Find1 and the 5 to Find2, and the third is
        // not shown. The index starts at 0, hence the added 1. With a single kind, Find2 is left
        // untouched.
        foreach (var (index, (obid, tiles)) in Island.pieces.OrderByDescending(kind => kind.Value.Count).Take(2).Index())
        {
            var slot = slots.Child($"Find{index + 1}");
            slot.SetActive(true);
            SetImageIcon(slot, obid, "Icon");
            slot.Child<Text>("Amount").Value = $"x{tiles.Count}";
        }
    }

    private void ShowPrice()
    {
        // The first price entry alone counts, so the island needs at least one. A currency other
        // than crystals or cash shows no buy button.
        var (currency, amount) = Island.price.First();
        if (currency == Define.Currency.CRYSTAL)
            Offer(m_DiamondBtn, $"{amount}");
        else if (currency == Define.Currency.CASH)
            Offer(isDiscount ? m_DiscountBtn : m_BuyBtn, IAPManager.Instance.GetPriceText(Island, isDiscount));
        if (isDiscount)
            ShowDiscount();

        static void Offer(Button button, string price)
        {
            button.SetActive(true);
            button.Node.Child<Text>("Text").Value = price;
        }
    }

    private void ShowDiscount()
    {
        // The discount button carries two prices: the reduced one, already written to "Text", and
        // the regular one here for comparison.
        m_DiscountBtn.Node.Child<Text>("Text1").Value = IAPManager.Instance.GetPriceText(Island, isDiscount: false);
        m_ContentGroup.Child("Time").SetActive(true);
        SetActive("Value", true);
        // The percentage is rounded to a whole number, so 29.6 becomes "-30" before the percent
        // format is applied.
        SetText("Value/Text", Utils.FormatPercent($"-{IslandDiscount.Percent:0}"));
        // OnClose is handed over as the countdown's ending, because isDiscount is not worked out
        // again and the panel would otherwise go on showing a reduced price.
        CountDown(IslandDiscount.EndTime, left => m_Num.Value = Utils.GetTimeText(left), OnClose);
    }

    private void BuyForCrystals()
    {
        var price = Island.price.Values.First();
        // The exact price is enough: with a price of 100, a balance of 100 buys and 99 does not.
        if (DataUser.Instance.GetUserCrystal() >= price)
        {
            // The workers' state is captured before the crystals are taken and the island is
            // granted, so it describes the moment of the purchase.
            Messenger.Broadcast(EventDefine.WORKER_RUBY_TIMING_EVENT, GamingData.WorkerRubyTiming.AtHome());
            DataUser.Instance.UpdateCrystal(-price, false, Define.CurrencyChangeType.ISLAND, areaId);
            MapManager.Instance.GrantIsland(areaId);
            OnClose();
        }
        else if (UIFrameLogic.Current.ShopIsActive())
        {
            // With too few crystals the player is taken to the gem tab and this panel closes. If
            // the shop is not active, a tip appears instead and the panel stays open.
            UIManager.Instance.OpenUI(ModuleEnum.UIShop2Logic, ShopTab.Gems);
            OnClose();
        }
        else
            GameManager.Instance.ShowTip(NoCrystalsTip);
    }
}
