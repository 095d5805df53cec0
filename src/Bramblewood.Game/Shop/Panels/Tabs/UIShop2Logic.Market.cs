/*
 * Lists goods with a limited stock and handles buying, watching a video for, or freely claiming
 * them. ListGoods serves all four tabs: for each item it runs PresentGoods for the looks,
 * ShowStock for what is left, and OfferGoods for the button, the last only if the item can be had.
 * The button leads to BuyGoods, RewardVideoGoods or ClaimFree, which hand out the pieces. BuyGoods
 * and ClaimFree also lower the stock and then redraw the card's counter. InitSpecial goes further
 * and points the player at free chests.
 */
namespace CorvaneGame;

// The four tabs that sell pieces from a stock: materials, buildings, special goods and an event island's goods.
public sealed partial class UIShop2Logic
{
    private const float ChestArrowDelay = 0.2f;
    private const float SnapOvershoot = 50;

    /// <summary>The goods that a video gave last. A reward that finds its row already emptied gives these again.</summary>
    private string lastWeightUid = "";
    private Tween? snapSequence;

    private static void Explain(string text) => UIManager.Instance.OpenUI(ModuleEnum.UIExplainLogic, text);

    /// <summary>Shows what a chest or a seed pack holds, and explains anything else.</summary>
    private static void ShowPieceInfo(string obid, string description)
    {
        // Goods that are no container get a plain text. A container opens the probability box only
        // if the game config exists and has UIBuildInfo 1; a missing config leads to the info box.
        if (ChestContents.ContainerOf(obid) is not { } container)
            Explain(Translate(description, PieceManager.Instance.GetPieceNameById(obid)));
        else if (GameConfigManager.Instance.OnGetGameConfig() is { UIBuildInfo: 1 })
            UIManager.Instance.OpenUI(ModuleEnum.UIChestProbabilityLogic, container);
        else
            UIManager.Instance.OpenUI(ModuleEnum.UIChestInfoLogic, container);
    }

    private static string CardColour(MarketObject goods) =>
        goods.Price is null ? FreeCard
        : goods.IsVideo ? VideoCard
        : PriceCurrency(goods.Price) == Define.Currency.CRYSTAL ? "berry"
        : "blue";

    /// <summary>Writes what is left, and closes the card's counter when it is locked or sold out.</summary>
    /// <returns>Whether the goods can be had.</returns>
    private static bool ShowStock(ShopRow row, MarketObject goods)
    {
        row.Show("Left");
        row.Write("Left/LeftText", Translate("window.shop.resitem.left", goods.Left));
        // Only unlocked goods with at least one left pass. With 0 left, an unlocked item shows as
        // sold out and its button gives a tip; a locked item shows the lock even with 3 left, and
        // the whole card turns grey.
        if (goods is { IsUnlock: true, Left: >= 1 })
            return true;

        row.Show("BuyBtn", false);
        row.Show("RewardBtn", false);
        row.Show("SoldOutBtn");
        row.Show("SoldOutBtn/SoldOut", goods.IsUnlock);
        row.Show("SoldOutBtn/UnLock", !goods.IsUnlock);
        row.Grey("SoldOutBtn");
        if (goods.IsUnlock)
            row.Offer("SoldOutBtn", () => GameManager.Instance.ShowTipByKey("common.tips.market.buyup"));
        else
            row.Lock();
        return false;
    }

    private void InitMaterials(bool isOpen) => ListGoods(m_Materials, isOpen, MarketManager.Instance.GetMainMaterials);

    private void InitBuildings(bool isOpen) => ListGoods(m_Buildings, isOpen, MarketManager.Instance.GetMainBuilding);

    private void InitEventLand(bool isOpen) => ListGoods(m_EventLand, isOpen, MarketManager.Instance.GetEventLand);

    private void InitSpecial(bool isOpen)
    {
        var rows = ListGoods(m_Special, isOpen, MarketManager.Instance.GetMainSpecial);
        // Only free chests with stock left count. rows is empty when the tab is closed, so the
        // method then ends below.
        var chests = rows.Where(entry => entry.Goods is { IsFreeChest: true, Left: >= 1 }).Select(entry => entry.Row).ToList();
        if (chests.Count == 0)
            return;

        HideGuideArrow();
        // The arrow goes to the last such chest, while the list slides to the first one not at
        // sibling index 0. With chests at 0 and 3, both choose the one at 3.
        AddTimer(ChestArrowDelay, _ => ShowSpecialClaimButtonArrow(chests[^1]), ArrowTimer);
        if (chests.Find(row => row.Node.SiblingIndex > 0) is { } further)
            SnapTo(further.Node, m_Special.Child<ScrollView>("ScrollView"));
    }

    private List<(ShopRow Row, MarketObject Goods)> ListGoods(Node tab, bool isOpen, Func<List<MarketObject>> list)
    {
        ClearRows(tab, shopResItemPool);
        List<(ShopRow, MarketObject)> rows = [];
        // A closed tab uses an empty list, so its old rows are cleared, list() is not called and
        // the caller gets no rows.
        foreach (var (index, goods) in (isOpen ? list() : []).Index())
        {
            var row = AddRow(tab, shopResItemPool, tab == m_Materials || tab == m_Buildings ? index : null);
            PresentGoods(row, goods);
            if (ShowStock(row, goods))
                OfferGoods(row, goods, tab);
            rows.Add((row, goods));
        }
        return rows;
    }

    private static void PresentGoods(ShopRow row, MarketObject goods)
    {
        var obid = goods.Weight.Uid;
        var sprite = goods.IsChosen ? obid : "icon_question";
        // An item without a name of its own takes the piece's name, but only once its piece is
        // chosen. Until then the card shows a question mark and has no Quest button.
        var name =
            goods.Name is null && goods.IsChosen
                ? PieceManager.Instance.GetPieceNameById(obid)
                : GameManager.Instance.GetTranslation(goods.Name);
        row.Present(name, sprite, CardColour(goods));
        row.Show("Reward");
        row.SetSprite("Reward/RewardIcon/Img/Icon", sprite);
        row.Write("Reward/RewardCount", $"x {goods.Amount}");
        if (IsHome && !goods.IsFreeChest)
            row.ShowFestivalMark();

        // The item's own description wins; a null or empty one falls back to that of the piece.
        var description = string.IsNullOrEmpty(goods.Description) ? goods.Weight.Description : goods.Description;
        if (goods.IsChosen && !string.IsNullOrEmpty(description))
            row.Offer("Quest", IsHome ? () => ShowPieceInfo(obid, description) : () => Explain(Translate(description)));
    }

    private void OfferGoods(ShopRow row, MarketObject goods, Node tab)
    {
        // The cases are tried in order: no price is a free claim behind an ad call, a price with a
        // known currency is a sale, and a video works only in the materials and special tabs.
        // Anything else gets no handler here.
        if (goods.Price is not { } price)
        {
            row.Offer("RewardBtn", () => ADManager.Instance.ShowInsertAD(ShopPlacement.FreeChest, () => ClaimFree(row, goods)));
        }
        else if (PriceCurrency(price) is { } currency)
        {
            row.ShowPrice("BuyBtn", PriceSprite(price), $"{price.Amount}");
            row.Offer("BuyBtn", () => BuyGoods(row, goods, currency, price.Amount));
        }
        else if (goods.IsVideo && (tab == m_Materials || tab == m_Special))
        {
            var placement = tab == m_Materials ? ShopPlacement.Materials : ShopPlacement.Special;
            OfferVideo(row, placement, () => RewardVideoGoods(row, goods));
            ReportVideoShown(placement, isReady: true);
        }
    }

    /// <summary>Crystals are confirmed first at home, and spent at once on an event island.</summary>
    private void BuyGoods(ShopRow row, MarketObject goods, Define.Currency currency, int price)
    {
        // The piece is noted before the player is asked, because goods.Weight.Uid can change in
        // the meantime; RewardVideoGoods overwrites it.
        var obid = goods.Weight.Uid;
        if (!CanPay(currency, price))
            ShowSupplyPack();
        else if (currency == Define.Currency.CRYSTAL && IsHome)
            ConfirmCrystals(price, goods.Amount, obid, Buy);
        else
            Buy();

        void Buy()
        {
            Loot loots = new() { [obid] = goods.Amount };
            if (IsHome)
                BuyLooks(loots, row);
            else
                BuyHoliday3Looks(loots, row);
            Pay(currency, price, goods.Uid, m_MaterialToggle.IsOn || m_BuildingToggle.IsOn ? obid : "");
            // The stock is lowered before ShowStock below, which reads goods.Left to redraw the
            // counter.
            DataShop.Instance.UpdateCapacity(goods.Uid);
            if (IsHome)
                GrantFestivalEnergy(row.CentreOf(m_SpecialToggle.IsOn ? "Reward" : "BuyBtn"));
            // The stock may have been refreshed, and the card reused, while the player was being asked.
            if (listed.Contains(row))
                ShowStock(row, goods);
            else
                UpdateCapacity();
        }
    }

    private void RewardVideoGoods(ShopRow row, MarketObject goods)
    {
        // The first reward remembers its piece and then marks the row as unchosen. If a second
        // reward arrives for that row, it skips this line and gives the remembered piece again.
        // With nothing remembered, no piece is given, but the festival energy step still runs.
        if (goods.IsChosen)
            lastWeightUid = goods.Weight.Uid;
        if (lastWeightUid.Length > 0)
            BuyLooks(new() { [lastWeightUid] = goods.Amount }, row);
        GrantFestivalEnergy(row.CentreOf("Reward"));
        goods.Weight.Uid = MarketObject.Unchosen;
    }

    private void ClaimFree(ShopRow row, MarketObject goods)
    {
        // The ad callback may come after the shop has gone; the stock is then left as it is and
        // nothing is given.
        if (!this.IsAlive())
            return;

        // Free goods other than the free chest count as a purchase.
        if (!goods.IsFreeChest)
            CountPurchase();
        DataShop.Instance.UpdateCapacity(goods.Uid);
        ShowStock(row, goods);
        Messenger.Broadcast(EventDefine.SHOP_REDPOINT);

        Loot loots = new() { [goods.Weight.Uid] = goods.Amount };
        // Until the chest quest is done, the loot goes through FirstChestLoot instead of the usual
        // path.
        if (IsChestQuestDone)
            BuyLooks(loots, row);
        else
            FirstChestLoot(loots);
    }

    private void ShowSpecialClaimButtonArrow(ShopRow row)
    {
        // Checked when the timer fires, so finishing the quest during the delay keeps the arrow
        // away.
        if (!IsChestQuestDone)
            PointUpAt(row["RewardBtn"]);
    }

    /// <summary>Slides a list until a card is at its left edge, or as far as it goes.</summary>
    private void SnapTo(Node card, ScrollView list)
    {
        var content = list.Content;
        // The cards were only just added, so the layout is rebuilt before their positions are
        // read.
        content.RebuildLayout();
        // The card's distance from the first card, capped at the scroll range and negated because
        // content moves left. A card 600 along with a range of 450 gives -450.
        var x = -Math.Min(card.LocalPosition.X - content.Children[0].LocalPosition.X, list.Range.X);
        // Any scrolling still under way is stopped so that it does not pull against the tween.
        // That tween goes to x + 50 first and then settles on x: for -450, to -400 in 0.3 s and on
        // to -450 in 0.4 s.
        list.StopMovement();
        snapSequence = Tween
            .Sequence()
            .Append(content.AnchorMoveXTo(x + SnapOvershoot, 0.3f))
            .Append(content.AnchorMoveXTo(x, 0.4f));
    }
}
