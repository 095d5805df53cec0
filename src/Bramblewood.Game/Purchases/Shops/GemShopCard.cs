/*
 * Builds the gem shop's cards, one kind for a running offer and one for crystal packs, and wires
 * their buy buttons. Both kinds pass each product to the shared Sell, which creates its record,
 * shows the price and starts the payment on a click. ReportUnbought then reports the records still
 * in the list. Only the offer card runs a countdown, and it destroys itself at the end.
 */
namespace CorvaneGame;

/// <summary>A card of the gem shop. It keeps an analytics record for each product on it, until that one's button is pressed.</summary>
public abstract class GemShopCard : UIBase
{
    /// <summary>
    /// Sell adds one record for each product and its button's Buy takes it out, so what is left are
    /// the products whose button was never pressed.
    /// </summary>
    private readonly List<GamingData.OfferProcessData> unbought = [];

    public void ReportUnbought() =>
        unbought.ForEach(record => OfferReport.LeftUnbought(record.change_type, record.id, record.order_pieces));

    protected GamingData.OfferProcessData Sell(Button button, string purchaseKey, int changeType)
    {
        var record = new GamingData.OfferProcessData().About(purchaseKey, changeType).WithPantry();
        unbought.Add(record);
        button.Node.Child<Text>("Text").Value = IAPManager.Instance.GetPriceText(purchaseKey);
        AddButtonClick(button, Buy);
        return record;

        void Buy()
        {
            GameManager.Instance.SendSdkEvent("fa_ruby_shop", "af_ruby_shop");
            IAPManager.Instance.BuyProductID(purchaseKey);
            OfferReport.Progress(purchaseKey, "click_shop_tab", "buy", buttonProperty: "btn_click");
            // Happens on the press, before the payment's outcome is known, so a cancelled or
            // failed payment is not reported as left unbought either. A second press finds nothing
            // to remove, which does no harm.
            unbought.Remove(record);
            record.MakeCurrent();
        }
    }

    /// <summary>Fills an "Icon" and a "Num": a currency with its coin or gem, anything else as a bare count.</summary>
    protected void ShowAmount(Node label, string goods, int amount)
    {
        // Null marks goods without a currency icon: 60 "Crystals" show as "60" with the gem, while
        // 1 "Worker" shows as "x1" with the icon hidden.
        var icon = goods switch
        {
            "Coins" => "img_coin",
            "Crystals" => "img_diamond",
            "Energy" => "img_energy",
            "Mana" => "img_potion",
            "EventEnergy" => "img_energy_event",
            _ => null,
        };
        label.Child("Icon").SetActive(icon is not null);
        label.Child<Text>("Num").Value = icon is null ? $"x{amount}" : $"{amount}";
        if (icon is not null)
            SetImageIcon(label, icon, "Icon");
    }
}

/// <summary>The card of a running offer, which leaves the row when its time is over.</summary>
public sealed class UIGemShopItemBigLogic : GemShopCard
{
    private const int MostRewardsOnNarrowCard = 3;
    private const float WideCardWidth = 418;

    public static void Create(Node row, OfferObject offer, int changeType) =>
        Template.Instantiate<UIGemShopItemBigLogic>("UIGemShopItemBig", row).Show(offer, changeType);

    private void Show(OfferObject offer, int changeType)
    {
        // Three rewards keep the template's width; a fourth widens the card to 418.
        if (offer.RewardsDef.Count > MostRewardsOnNarrowCard)
            Node.Size = Node.Size with { X = WideCardWidth };
        SetText("TitleText", Translate(offer.Title));
        // Zip stops at the shorter side: slots without a reward stay as the template has them, and
        // rewards beyond the last slot are not shown.
        foreach (var (slot, reward) in FindChild("Rewards").Children.Zip(offer.RewardsDef))
        {
            // An order pack's ingredients are only chosen on its own panel.
            var isUnchosen = OfferIds.IsOrderPack(offer.Uid) && string.IsNullOrEmpty(reward.RewardIcon);
            slot.SetActive(true);
            SetImageIcon(slot, isUnchosen ? offer.OfferIcon : reward.Picture, "Icon");
            ShowAmount(slot.Child("Num"), reward.Currency, reward.Amount);
        }

        Sell(GetUIControl<Button>("BtnBuy"), offer.PurchaseKey, changeType).WithWalletAndWorkers().MakeCurrent();
        // The end is counted from the saved start, so reopening the shop does not extend it: a
        // start of 1000 and a duration of 3600 end at 4600. Without a saved start there is no
        // countdown and the card stays.
        if (DataOffer.Instance.GetOfferDataByUid(offer.Uid) is { } saved)
            CountDown(
                saved.startTime + offer.Duration,
                left => SetText("Timer/Text", Utils.GetDayTimeText(left)),
                () => Node.Destroy()
            );
    }
}

/// <summary>The card of one or two crystal packs.</summary>
public sealed class UIGemShopItemSmallLogic : GemShopCard
{
    public static void Create(Node row, Shop[] packs, int changeType)
    {
        var card = Template.Instantiate<UIGemShopItemSmallLogic>("UIGemShopItemSmall", row);
        // Index() counts from 0 but the template's halves from 1, so the first pack fills
        // "Reward1" and "BtnBuy1", the second "Reward2" and "BtnBuy2".
        foreach (var (index, pack) in packs.Index())
            card.OnSetDataToUI(pack, index + 1, changeType);
    }

    private void OnSetDataToUI(Shop pack, int number, int changeType)
    {
        var half = FindChild($"Reward{number}");
        half.SetActive(true);
        SetImageIcon(half, pack.icon, "ShopItem/Icon");
        ShowFirst(half.Child("ItemNum"), pack.products);
        ShowFirst(half.Child("Plus"), pack.extras);
        Sell(half.Child<Button>($"BtnBuy{number}"), pack.purchaseKey, changeType);
    }

    /// <summary>
    /// Shows the first entry alone, even if there are more. An empty collection hides the label,
    /// and the second check keeps GetAt(0) from being asked for an entry that does not exist.
    /// </summary>
    private void ShowFirst(Node label, Loot goods)
    {
        label.SetActive(goods.Count > 0);
        if (goods.Count > 0)
            ShowAmount(label, goods.GetAt(0).Key, goods.GetAt(0).Value);
    }
}
