/*
 * Sells the two cards named by a special offer's ChildGroup. Create stores the offer and how the
 * panel was opened, and OnCreate then resolves both cards, lists their rewards, prices the buttons
 * and starts the report of this visit. The small button buys the first card and the big one the
 * second. The reminder toggle is kept in the offer's saved record. Closing without having pressed
 * a buy button broadcasts the event that sends the report.
 */
using System.Globalization;

namespace CorvaneGame;

public abstract class UIPurchaseDiamondCard : UIPanel
{
    public Button m_Mask => Bound<Button>();
    public Text m_Title => Bound<Text>();
    public Toggle m_Reminder => Bound<Toggle>();
    public Button m_BtnTipsIcon => Bound<Button>();
    public Button m_SmallButton => Bound<Button>();
    public Node m_Card1 => Bound<Node>();
    public Button m_BigButton => Bound<Button>();
    public Node m_Card2 => Bound<Node>();
    public Button m_CloseBtn => Bound<Button>();
}

/// <summary>Sells a diamond card: two cards side by side, with what each pays at once, every day and on the last.</summary>
public sealed class UIPurchaseDiamondCardLogic : UIPurchaseDiamondCard
{
    private const string ContentPath = "InnerBox/Scroll View/Viewport/Content";
    private const int SlotsPerRow = 3;
    private const int OpenedByItself = 2;
    private const int OpenedByPlayer = 1;

    private static readonly string[] RowSlots = ["Left", "Middle", "Right"];

    private SpecialOfferObject data = new();
    private string enterType = OfferReport.ClickIcon;
    private bool btn_click;
    private OfferObject first = new();
    private OfferObject second = new();

    public static UIPurchaseDiamondCardLogic Create(SpecialOfferObject obj, string enterType)
    {
        var panel = CreateUI<UIPurchaseDiamondCardLogic>(nameof(UIPurchaseDiamondCard), CoreUILayer.Normal);
        (panel.data, panel.enterType) = (obj, enterType);
        return panel;
    }

    public override void OnClose()
    {
        // Read before the base call, which changes the state; a second close then finds the panel
        // closed and does not broadcast again.
        var wasOpen = !UIIsClose();
        base.OnClose();
        if (wasOpen && !btn_click)
            Messenger.Broadcast(EventDefine.OFFER_PROCESS_DATA_SEND);
    }

    /// <summary>Lists a card's rewards: those paid at once, the first day's, and the last day's, each under its header.</summary>
    public void OnCreateContent(Node card, OfferObject offer)
    {
        var content = card.Get(ContentPath);
        var (intro, row, line) = (content.Get("Intro"), content.Get("RewardItem"), content.Get("Line"));
        // The three nodes serve as templates: they stay hidden, and Copy makes visible clones of
        // them in the same content node.
        foreach (var template in new[] { intro, row, line })
            template.SetActive(false);

        // The order of adding is the order on screen, and a kind of reward that the card lacks
        // gets no header.
        var sections = new List<(string Key, List<CurrencyObject> Rewards, bool IsAtOnce)>();
        if (offer.RewardsDef.Count > 0)
            sections.Add(("window.diamondcard.now", offer.RewardsDef, true));
        // One day stands for the whole cycle here; the later days' rewards are not listed.
        if (offer.CycleRewardsDef.Count > 0)
            sections.Add(("window.diamondcard.daily", offer.CycleRewardsDef[0], false));
        if (offer.EndRewardsDef.Count > 0)
            sections.Add(("window.diamondcard.end", offer.EndRewardsDef, false));

        foreach (var (key, rewards, isAtOnce) in sections)
        {
            // The dividing line goes above each section except the one paid at once.
            if (!isAtOnce)
                Copy(line, content);
            Copy(intro, content).Child<Text>("Text").Value = Translate(key);
            // Five rewards make two rows, of three and of two; in the second row the third slot,
            // Right, is hidden.
            foreach (var three in rewards.Chunk(SlotsPerRow))
            {
                var rewardRow = Copy(row, content);
                foreach (var (slotName, index) in RowSlots.Select((name, index) => (name, index)))
                {
                    var slot = rewardRow.Get(slotName);
                    slot.SetActive(index < three.Length);
                    if (index >= three.Length)
                        continue;
                    SetImageIcon(slot, three[index].RewardIcon ?? three[index].Currency, "Img/Val");
                    slot.Child<Text>("Num").Value = $"x{three[index].Amount}";
                }
            }
        }
    }

    protected override void OnCreate()
    {
        // The pattern demands exactly two ids. A wrong count or an unknown card throws here,
        // before a button could be given a card that does not exist.
        if (data.ChildGroup is not [var firstUid, var secondUid])
            throw new InvalidOperationException($"The special offer '{data.Uid}' must name exactly two cards.");
        first = OfferManager.Instance.GetOfferObject(firstUid) ?? throw NoCard(firstUid);
        second = OfferManager.Instance.GetOfferObject(secondUid) ?? throw NoCard(secondUid);

        m_Title.Value = GameManager.Instance.GetTranslation(data.Title);
        foreach (var (area, card, button) in new[] { (m_Card1, first, m_SmallButton), (m_Card2, second, m_BigButton) })
        {
            OnCreateContent(area, card);
            area.Child<Text>("SaleOff/Num").Value =
                $"{(card.SaleDef?.Value ?? 0).ToString("0.##", CultureInfo.InvariantCulture)}%";
            // Without a store price the dollar text is the amount less one cent, with two
            // decimals: an amount of 5 shows as $4.99.
            button.Node.Child<Text>("Text").Value = PriceOf(card);
        }
        // Set without notice, as this is only the saved state being shown: OnToggleChanged would
        // otherwise save and broadcast on opening. Without a record the box is off.
        m_Reminder.SetWithoutNotice(DataSpecialOffer.Instance.GetItem(data.Uid)?.checkbox ?? false);

        // An entry of Auto is reported as 2, and any other as 1.
        new GamingData.OfferProcessData()
            .About(data.Uid, enterType == OfferReport.Auto ? OpenedByItself : OpenedByPlayer)
            .WithWalletAndWorkers()
            .MakeCurrent();
    }

    protected override void OnClick(string name)
    {
        switch (name)
        {
            case "SmallButton":
                Buy(first);
                break;
            case "BigButton":
                Buy(second);
                break;
            case "BtnTipsIcon":
                UIMessageBoxLogic.Create(GameManager.Instance.GetTranslation(data.Desc));
                break;
        }
    }

    protected override void OnToggleChanged(string name, bool isOn)
    {
        // The reminder is kept only for an offer that has a record, and it is stored before the
        // broadcast so that listeners read the new value.
        if (DataSpecialOffer.Instance.GetItem(data.Uid) is not { } item)
            return;
        item.checkbox = isOn;
        DataSpecialOffer.Instance.SetItem(item);
        Messenger.Broadcast(EventDefine.UPDATE_SPECIAL_ICON_TIPS, data.Uid);
    }

    /// <summary>The store's own price text where the player's store has sent one, or else the card's price in dollars.</summary>
    private static string PriceOf(OfferObject card) =>
        DataUser.Instance.GetIAPkey() is { Count: > 0 } prices && prices.TryGetValue(card.PurchaseKey, out var price)
            ? price
            : $"${(card.Price.Amount - 0.01m).ToString("0.00", CultureInfo.InvariantCulture)}";

    private void Buy(OfferObject card)
    {
        IAPManager.Instance.BuyProductID(card.PurchaseKey);
        OfferReport.Progress(card.PurchaseKey, enterType, "buy");
        // Set on the press, whatever becomes of the purchase, so that OnClose does not also send
        // the report of a visit without one.
        btn_click = true;
    }

    private static Node Copy(Node template, Node parent)
    {
        // A clone takes over the template's hidden state, so it has to be switched on.
        var copy = template.Clone(parent);
        copy.SetActive(true);
        copy.Scale = Vector2.One;
        return copy;
    }

    private static InvalidOperationException NoCard(string uid) => new($"No offer '{uid}' sells the card.");
}
