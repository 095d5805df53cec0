/*
 * Fills the coin tab and handles its two ways of getting coins. InitCoins clears the old rows and,
 * when the tab is open, passes each pack to FillCoins, which wires either a video or a buy button.
 * Both ways end in GrantCoins; a purchase goes through BuyCoins and also pays crystals.
 */
namespace CorvaneGame;

// The coin tab: coins for crystals, whatever a row's price code says, or for a video.
public sealed partial class UIShop2Logic
{
    private static void BuyCoins(ShopRow row, MarketObject pack, int price)
    {
        // Nothing more happens here when CanPay refuses. Otherwise Buy is handed to the
        // confirmation, so coins are granted and crystals charged only when that calls it.
        if (CanPay(Define.Currency.CRYSTAL, price))
            ConfirmCrystals(price, pack.Amount, pack.Icon, Buy);

        void Buy()
        {
            GrantCoins(row, pack);
            Pay(Define.Currency.CRYSTAL, price, pack.Uid);
        }
    }

    private static void GrantCoins(ShopRow row, MarketObject pack) =>
        Grant(row, Define.Currency.COIN, pack.Amount, Define.CurrencyChangeType.SHOP, pack.Uid);

    private void InitCoins(bool isOpen)
    {
        // Rows are cleared even when the tab is closing, which returns their nodes before the
        // early exit.
        ClearRows(m_Coins, shopItemPool);
        if (!isOpen)
            return;

        foreach (var (index, pack) in MarketManager.Instance.GetMainCoins().Index())
            FillCoins(AddRow(m_Coins, shopItemPool, index), pack);
    }

    private void FillCoins(ShopRow row, MarketObject pack)
    {
        row.Present(GameManager.Instance.GetTranslation(pack.Name), pack.Icon, pack.IsVideo ? VideoCard : "berry");
        row.ShowAmount("img_coin", pack.Amount);
        row.ShowFestivalMark();
        if (pack.Description is { Length: > 0 } description)
            row.Offer("Quest", () => Explain(Translate(description)));

        // A video pack returns early and so gets no price button.
        if (pack.IsVideo)
        {
            OfferVideo(row, ShopPlacement.Coins, Reward);
            ReportVideoShown(ShopPlacement.Coins, ShowVideoWait(row, ShopPlacement.Coins));
            return;
        }
        // A pack without a price is shown and sold at 0.
        var price = pack.Price?.Amount ?? 0;
        row.ShowPrice("CoinBuyBtn", PriceSprite(pack.Price) ?? "img_diamond", $"{price}");
        row.Offer("CoinBuyBtn", () => BuyCoins(row, pack, price));

        void Reward()
        {
            GrantCoins(row, pack);
            Messenger.Broadcast(EventDefine.SHOP_REDPOINT);
        }
    }
}
