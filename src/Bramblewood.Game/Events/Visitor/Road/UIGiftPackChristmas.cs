namespace CorvaneGame;

public abstract class UIGiftPackChristmas : UIPanel
{
    public Button m_Mask => Bound<Button>();
    public Button m_CloseBtn => Bound<Button>();
    public Node m_GiftPackContent => Bound<Node>();
    public Node m_ListChristmasPackItem => Bound<Node>();
}

/// <summary>
/// The treasure road beside a visit: the current pack and the next three, a card each. Taking one opens the next. A paid card
/// keeps the panel open from its buy tap until the store has answered, and a payment that this panel did not start, or that
/// came while it was closed, is handed over as the panel opens.
/// </summary>
public sealed class UIGiftPackChristmasLogic : UIGiftPackChristmas
{
    public const string Template = "UIGiftPackChristmas";

    /// <summary>The road shows the current pack and this many after it.</summary>
    private const int Shown = 4;

    /// <summary>How the panel was opened when the visit put it up by itself.</summary>
    public const string Auto = "auto";

    private const int AutoChange = 2;
    private const int TappedChange = 1;
    private const int NotShownPrice = -1;
    private const int ShownPrice = 0;
    private const int BuyPressed = 1;

    private List<TreasureRoad> treasureRules = [];
    private string enterType = "";
    private int changeType;
    private int btn_click = NotShownPrice;
    private ListChristmasPackItem? buying;
    private bool isClose;

    private static MainActivitySave Visit => DataRush.Instance.newdatasave.mainActivitySave;

    private IEnumerable<ListChristmasPackItem> Cards =>
        m_GiftPackContent.Children.Select(child => child.Find<ListChristmasPackItem>()).OfType<ListChristmasPackItem>();

    public static UIGiftPackChristmasLogic Create(string enterType = "")
    {
        var panel = CreateUI<UIGiftPackChristmasLogic>(Template, CoreUILayer.Normal);
        panel.enterType = enterType;
        panel.changeType = enterType == Auto ? AutoChange : TappedChange;
        return panel;
    }

    protected override void OnCreate()
    {
        treasureRules = TreasureRoadPacks.Road;
        var first = Visit.treasureIndex;
        for (var i = 0; i < Shown && first + i < treasureRules.Count; i++)
        {
            DataRush.Instance.SetLastTreasureIndex(first + i);
            AddCard(first + i, ListChristmasPackItem.CardSize);
        }
        RefreshCards(sound: false);

        Listen(EventDefine.CHRISTMAS_GIFT_PACK_SUCCESS, BuySuccess);
        Listen<string>(EventDefine.PURCHASE_FAIL, Unpaid);
        Listen<string>(EventDefine.PURCHASE_USERCANCELLED, Unpaid);
        SetText("Title/Text", Translate($"window.mainisland.event.{Visit.activityName}.title"));
        UIFrameLogic.instance?.HideOrShowTeaPotToken(false);

        // A payment that no panel has handed over yet is handed over now, on its own card.
        if (Visit.pendingTreasure)
            TakeCurrent();
    }

    /// <summary>The current paid card's price is on show: the offer's report knows it.</summary>
    public void ShowingPrice(TreasureRoad pack)
    {
        GamingData.Instance.offProcessData.About(pack.PurchaseKey, changeType);
        btn_click = ShownPrice;
    }

    /// <summary>A paid card's buy tap: the store is asked, and the panel stays until it answers.</summary>
    public void Buy(ListChristmasPackItem card, int cardChange)
    {
        GamingData.Instance.offProcessData.About(card.treasureRoad.PurchaseKey, cardChange, isBuyPressed: true);
        btn_click = BuyPressed;
        buying = card;
        IAPManager.Instance.BuyProductID(card.treasureRoad.PurchaseKey ?? "");
    }

    /// <summary>An outfit pack is chosen in its own panel.</summary>
    public void OpenOutfits(TreasureRoad pack)
    {
        OnDismiss("CloseBtn");
        UIManager.Instance.OpenUI(ModuleEnum.UIGiftPackSkinClothesLogic, pack);
    }

    /// <summary>A taken card has made way: the next pack of the road joins the row.</summary>
    public void FreeButtonTapped(ListChristmasPackItem taken)
    {
        if (Visit.lastTreasureIndex < treasureRules.Count - 1)
        {
            var card = AddCard(Visit.lastTreasureIndex + 1, Vector2.Zero);
            card.Node.SizeTo(ListChristmasPackItem.CardSize, ListChristmasPackItem.GrowSeconds).For(card.Node);
            DataRush.Instance.SetLastTreasureIndex(Visit.lastTreasureIndex + 1);
            AudioManager.PlaySound("PageClick");
        }
        RefreshCards(sound: true, without: taken);
    }

    protected override void OnDismiss(string name)
    {
        // Closed between the buy tap and the store's answer, the payment would find no card to take.
        if (buying is not null)
            return;
        base.OnDismiss(name);
    }

    public override void OnClose()
    {
        if (!isClose)
        {
            isClose = true;
            StopListening();
            // The ship that waited over the panel sails, however the panel was closed.
            Messenger.Broadcast(EventDefine.GET_SHIP_LOOTS_AND_CLOSE_SHIP_PANEL, (Callback?)null);
            if (btn_click == ShownPrice)
                Messenger.Broadcast(EventDefine.OFFER_PROCESS_DATA_SEND);
            UIFrameLogic.instance?.HideOrShowTeaPotToken(Visit.isActivityIn);
        }
        base.OnClose();
    }

    /// <summary>The store has been paid: the card that asked takes its pack, or the current one when none asked.</summary>
    private void BuySuccess()
    {
        var card = buying;
        buying = null;
        if (Visit.pendingTreasure)
        {
            if (card is not null && card.index == Visit.treasureIndex)
                card.Take();
            else
                TakeCurrent();
        }
        AudioManager.PlaySound("SFX_common_complete");
    }

    private void Unpaid(string productId)
    {
        if (buying?.treasureRoad.PurchaseKey == productId)
            buying = null;
    }

    private void TakeCurrent()
    {
        if (Cards.FirstOrDefault(card => card.index == Visit.treasureIndex) is { } current)
            current.Take();
        else
            MainActivityManager.Instance.GrantPaidPack();
    }

    private ListChristmasPackItem AddCard(int index, Vector2 size)
    {
        var node = m_ListChristmasPackItem.Clone(m_GiftPackContent);
        node.SetActive(true);
        node.Size = size;
        var card = node.Get<ListChristmasPackItem>();
        card.Init(this, treasureRules[index], index, changeType);
        return card;
    }

    private void RefreshCards(bool sound, ListChristmasPackItem? without = null)
    {
        var cards = Cards.Where(card => card != without).ToList();
        foreach (var (i, card) in cards.Index())
            card.Refresh(arrow: i < cards.Count - 1, sound);
    }
}
