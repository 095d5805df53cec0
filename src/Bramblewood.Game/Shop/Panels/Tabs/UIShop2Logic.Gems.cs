/*
 * Lists the crystal packs, starts purchases through IAPManager and tracks which packs came into
 * view. InitGems first runs StopWatchingGems, which reports and empties the list of seen packs,
 * and listens to scrolling again only when the tab is open. While the player scrolls,
 * OnScrollValueChanged schedules OnScrollEnd, which adds the visible packs to showList; BuyGems
 * takes a pack out again. What remains is reported at the next InitGems or other call to
 * StopWatchingGems.
 */
namespace CorvaneGame;

// The crystal tab. It only starts a payment; MarketManager hears the result.
public sealed partial class UIShop2Logic
{
    private const float ScrollDelay = 0.5f;
    private const int PacksInView = 4;
    private const string LastPackKey = "tamsin_merge_ruby_0005";
    private const int OpenedByPlayer = 1;
    private const int NoResultYet = 3;

    /// <summary>The packs that the player has scrolled past without buying.</summary>
    private readonly List<string> showList = [];
    /// <summary>
    /// True while a delayed look at the visible cards is pending; it limits the checks to one per
    /// delay.
    /// </summary>
    private bool isScroll;

    private ScrollView scrollRect => m_Gems.Child<ScrollView>("ScrollView");

    private static void ReportGemStep(string offerName, string click) =>
        TAEvent.SendEvent(
            "offer_progress_event",
            new EventProperties
            {
                ["offer_name"] = offerName,
                ["offer_enter"] = "click_shop_tab",
                ["btn_click"] = click,
            }.WithProgress()
        );

    private void InitGems(bool isOpen)
    {
        ClearRows(m_Gems, shopItemPool);
        // This must come before the listener is added below, because it removes the scroll
        // handler.
        StopWatchingGems();
        if (!isOpen)
            return;

        AddScrollChanged(scrollRect, OnScrollValueChanged);
        ReportGemStep(offerName: "", click: "");
        foreach (var (index, pack) in ShopManager.Instance.GetShopDiamond().Index())
            FillGems(AddRow(m_Gems, shopItemPool, index), pack);
    }

    private void FillGems(ShopRow row, Shop pack)
    {
        row.Present(Translate(pack.name), pack.icon, pack.IsVideo ? VideoCard : "blue");
        row.ShowAmount("img_diamond", pack.ProductAmount);
        row.ShowFestivalMark();
        // Only the first extra is shown. With no extras the default pair has a null key, so the
        // pattern fails and the block is skipped.
        if (pack.extras.FirstOrDefault() is ({ } currency, var extra))
        {
            row.Show("ExtraCoins");
            row.SetSprite("ExtraCoins/Image", currency == PriceCode.Coins ? "img_coin" : "img_diamond");
            // The sprite above falls back to the crystal picture for any other code, so the image
            // is hidden unless the code is coins or crystals.
            row.Show("ExtraCoins/Image", currency is PriceCode.Coins or PriceCode.Crystals);
            row.Write("ExtraCoins/Amount", $"{extra}");
        }

        if (pack.IsVideo)
        {
            OfferVideo(row, ShopPlacement.Gems, Reward);
            ShowVideoWait(row, ShopPlacement.Gems);
            return;
        }
        row.ShowPrice("BuyBtn", sprite: null, IAPManager.Instance.GetPriceText(pack));
        row.Offer("BuyBtn", () => BuyGems(pack.purchaseKey));

        void Reward()
        {
            Grant(row, Define.Currency.CRYSTAL, pack.ProductAmount, Define.CurrencyChangeType.SHOP, pack.uid);
            Messenger.Broadcast(EventDefine.SHOP_REDPOINT);
        }
    }

    private void BuyGems(string purchaseKey)
    {
        CountPurchase();
        GameManager.Instance.SendSdkEvent("fa_ruby_shop", "af_ruby_shop");
        IAPManager.Instance.BuyProductID(purchaseKey);
        ReportGemStep(purchaseKey, click: "buy");

        // The shared progress record is filled before the broadcast that passes it on.
        var progress = GamingData.Instance.offProcessData;
        (progress.change_type, progress.btn_click, progress.succeed, progress.id) = (OpenedByPlayer, 1, NoResultYet, purchaseKey);
        Messenger.Broadcast(EventDefine.OFFER_PROCESS_DATA_SET, progress);
        // A pack whose purchase was started no longer counts as seen and not bought, whatever the
        // payment's result.
        showList.Remove(purchaseKey);
    }

    private void OnScrollValueChanged(Vector2 position)
    {
        // The delay counts from the first movement, not the last. Changes at 0, 0.2 and 0.4 s lead
        // to one check at 0.5 s, and a change at 0.6 s leads to another at 1.1 s.
        if (isScroll)
            return;

        isScroll = true;
        AddTimer(ScrollDelay, _ => OnScrollEnd());
    }

    private void OnScrollEnd()
    {
        var view = scrollRect.Viewport.WorldBounds;
        // Cards and packs are paired by position, so the children must stand in the same order as
        // the list. Pairing ends with the shorter of the two.
        foreach (var (card, pack) in scrollRect.Content.Children.Zip(ShopManager.Instance.GetShopDiamond()))
        {
            if (card.WorldBounds.Overlaps(view))
                NoteSeen(pack.purchaseKey);
        }
        // When exactly four keys have been gathered, LastPackKey is added too, without its card
        // having to overlap the view. With three or five keys nothing is added.
        if (showList.Count == PacksInView)
            NoteSeen(LastPackKey);
        isScroll = false;

        void NoteSeen(string key)
        {
            // Packs with an empty purchase key are left out, and a pack seen twice is kept once.
            if (key.Length > 0 && !showList.Contains(key))
                showList.Add(key);
        }
    }

    /// <summary>Reports the packs that were seen and not bought.</summary>
    private void StopWatchingGems()
    {
        scrollRect.Scrolled = null;
        foreach (var key in showList)
            TAEvent.SendEvent(
                "giftbag_event",
                new()
                {
                    ["change_type"] = OpenedByPlayer,
                    ["id"] = key,
                    ["btn_click"] = 0,
                    ["succeed"] = NoResultYet,
                }
            );
        showList.Clear();
    }
}
