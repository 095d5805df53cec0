/*
 * Fills the energy tab for the home island or an event island and handles each way of getting
 * energy there. InitEnergys and InitEventEnergys list the packs, and an EnergyKind carries what
 * differs between the two energies, so that PresentEnergy, FillEnergyVideo and FillEnergyPack
 * serve both. The first home row is the lottery: FillLottery shows it as claimable or waiting, and
 * OpenLottery opens its box. EnergyActivity then rebuilds the tab. Pack objects are shared with
 * ShopManager, whose list calls reprice them, so a price has to be read at the right moment.
 */
using Reason = Bramblewood.Define.CurrencyChangeType;

namespace CorvaneGame;

// The energy tab: at home the lottery, the packs and a video; on an event island the packs and the video, for its own energy.
public sealed partial class UIShop2Logic
{
    private const string BigPackIcon = "icon_Energy3";
    private const string LotteryButton = "ClaimedBtn";
    private const float LotteryArrowDelay = 0.7f;
    private const float BonusArrowSeconds = 5;

    private static readonly EnergyKind HomeEnergy = new(Define.Currency.ENERGY, "Energy", "img_energy", ShopPlacement.Energy);
    private static readonly EnergyKind IslandEnergy = new(
        Define.Currency.EVENTENERGY,
        "EventEnergy",
        "img_energy_event",
        ShopPlacement.EventEnergy
    );

    /// <summary>
    /// The lottery is the first row of the home energy list; an empty list gives null.
    /// </summary>
    private static FreeEnergyWindow? LotteryWindow() =>
        ShopManager.Instance.GetShopEnergy() is [var lottery, ..] ? FreeEnergyWindow.Now(lottery) : null;

    private static void PresentEnergy(ShopRow row, Shop pack, EnergyKind kind, string colour)
    {
        row.Present(Translate(pack.name), pack.icon, colour);
        row.ShowAmount(kind.Sprite, pack.ProductAmount);
        // Only an extra stored under this energy's own key gets a marker. Without one the card
        // shows just the base amount.
        if (!pack.extras.TryGetValue(kind.Key, out var extra))
            return;

        row.Show("marker");
        row.SetSprite("marker/Image", kind.Sprite);
        row.Write("marker/Text", $"{extra}");
    }

    /// <summary>Counts a big pack as bought, which may move its row to the next price.</summary>
    private static void CountBigPack(EnergyKind kind)
    {
        if (kind == HomeEnergy)
        {
            Player.UpdateBigEnergyPackCount();
            // The list is fetched for its side effect: it prices the shared pack anew from the
            // count just raised. Without this call, the price test after a purchase would read the
            // old price.
            ShopManager.Instance.GetShopEnergy();
        }
        else
        {
            DataEventLand.Instance.UpdateBigEnergyPackCount();
            ShopManager.Instance.GetShopEventEnergy();
        }
    }

    private void InitEnergys(bool isOpen)
    {
        ClearRows(m_Energy, shopItemPool);
        if (!isOpen)
            return;

        // && binds before ||, so the lottery shows either in the FreeScratchEnergyPack mode, or in
        // the None mode once the player no longer holds the free scratch pack.
        var hasLottery =
            freeEnergyType == FreeEnergyType.FreeScratchEnergyPack
            || freeEnergyType == FreeEnergyType.None && !Player.FreeScratchEnergyPack();
        foreach (var (index, pack) in ShopManager.Instance.GetShopEnergy().Index())
        {
            // The first row is skipped without a lottery, and video rows are skipped while
            // JobCosts.HasFreeEnergyPack is true. Skipped rows still use up their index, so the
            // others keep their place from the full list.
            if (index == 0 && !hasLottery || pack.IsVideo && JobCosts.HasFreeEnergyPack)
                continue;

            var row = AddRow(m_Energy, shopItemPool, index);
            if (index == 0)
                FillLottery(row, pack);
            else
                FillHomeEnergy(row, pack);
        }
    }

    private void InitEventEnergys(bool isOpen)
    {
        ClearRows(m_Energy, shopItemPool);
        if (!isOpen)
            return;

        foreach (var (index, pack) in ShopManager.Instance.GetShopEventEnergy().Index())
        {
            var row = AddRow(m_Energy, shopItemPool, index);
            // On an island the video and the big pack are known by uid, while at home they are
            // known by IsVideo and by icon.
            if (pack.uid == ShopManager.Island.Video)
                FillEnergyVideo(row, pack, IslandEnergy, DataShop.Instance.UpdateRefreshADEventEnergyTime);
            else
                FillEnergyPack(row, pack, IslandEnergy, isBig: pack.uid == ShopManager.Island.BigPack);
        }
    }

    private void FillHomeEnergy(ShopRow row, Shop pack)
    {
        row.ShowFestivalMark();
        // The order matters: a video is tested first, then the big pack while its free claim is
        // open, and the rest are sold for coins.
        if (pack.IsVideo)
            ReportVideoShown(
                ShopPlacement.Energy,
                FillEnergyVideo(row, pack, HomeEnergy, DataShop.Instance.UpdateRefreshADEnergyTime)
            );
        else if (pack.icon == BigPackIcon && Player.FreebigEnergyPack())
            FillFreePack(row, pack);
        else
            FillEnergyPack(row, pack, HomeEnergy, isBig: pack.icon == BigPackIcon);
    }

    /// <returns>Whether the video can be watched now.</returns>
    private bool FillEnergyVideo(ShopRow row, Shop pack, EnergyKind kind, Action stampTime)
    {
        PresentEnergy(row, pack, kind, VideoCard);
        OfferVideo(row, kind.Placement, Reward);
        // Only home energy asks for the card to be dimmed while the wait counts down.
        return ShowVideoWait(row, kind.Placement, dimsWhileCounting: kind == HomeEnergy);

        void Reward()
        {
            Grant(row, kind.Currency, pack.ProductAmount, Reason.REWARDAD);
            stampTime();
        }
    }

    private void FillEnergyPack(ShopRow row, Shop pack, EnergyKind kind, bool isBig)
    {
        // Every query of the list prices the shared row anew, so the deal on the card is noted now.
        var (price, amount) = (pack.PriceAmount, kind.AmountOf(pack));
        PresentEnergy(row, pack, kind, "blue");
        row.ShowPrice("CoinBuyBtn", "img_coin", $"{price}");
        row.Show("CoinBuyBtn");
        // A price below 1 leaves the button visible but without a handler, so it cannot be bought
        // for nothing.
        if (price >= 1)
            row.Offer("CoinBuyBtn", Buy);

        void Buy()
        {
            if (!CanPay(Define.Currency.COIN, price))
            {
                ShowSupplyPack();
                return;
            }
            // The amount and price are the ones noted when the card was filled, even if the shared
            // pack has been repriced since.
            Grant(row, kind.Currency, amount, Reason.SHOP, pack.uid);
            Pay(Define.Currency.COIN, price, pack.uid);
            if (!isBig)
                return;

            CountBigPack(kind);
            // pack.PriceAmount is now the next price. If it rose from 100 to 200 and the player
            // has 150 coins left, the whole tab is rebuilt; with 200 or more only this card is
            // refilled, and its new button notes the new price.
            if (Player.dataUserSave.coin < pack.PriceAmount)
                UpdateCurrentTab();
            else
                FillEnergyPack(row, pack, kind, isBig);
        }
    }

    private void FillFreePack(ShopRow row, Shop pack)
    {
        PresentEnergy(row, pack, HomeEnergy, FreeCard);
        row.Offer("FreeBtn", Claim);
        PointUpAt(row["FreeBtn"]);

        void Claim()
        {
            Grant(row, Define.Currency.ENERGY, HomeEnergy.AmountOf(pack), Reason.SHOP, pack.uid);
            if (!Player.FreebigEnergyPack())
                Player.UpdateBigEnergyPackCount();
            Player.UpdateFreebigEnergyPack();
            row.Show("FreeBtn", false);
            // Taking the free pack also closes the shop.
            OnClose();
        }
    }

    private void FillLottery(ShopRow row, Shop pack)
    {
        var window = FreeEnergyWindow.Now(pack);
        // There are three cases. An open window shows the claim button and the time until it
        // closes; a ticket without an open window shows the button and no time; with neither, the
        // card is locked and counts down to the next window.
        var (isOpen, hasTicket) = (window.Open > 0, window.Open > 0 || Player.FreeScratchEnergyPack());
        row.Present(Translate(pack.name), pack.icon, FreeCard);
        row.Show("ScratchBox");
        row.SetSprite("ScratchBox/FreeImg", $"{Localization.Language}_img_shop_free");
        row.Show("ScratchBox/ScratchText", isOpen);
        row.Show("ScratchBox/NextTime", !hasTicket);
        row.Show("ScratchBox/BoxTime", isOpen || !hasTicket);
        if (!hasTicket)
        {
            ShowLotteryWait(row, window.Next);
            return;
        }

        row.Show("ScratchClaimde");
        row.Show("Img/effects_shopgoodsgx");
        row.Write($"{LotteryButton}/Text", Translate("common.button.claim"));
        row.Offer(LotteryButton, () => OpenLottery(window.Index));
        if (!isOpen)
        {
            PointUpAt(row[LotteryButton]);
            return;
        }
        CountEnergyDown(row, window.Open);
        // The arrow waits 0.7 s, and ShowEnergyArrow checks only then whether it is still wanted.
        AddTimer(LotteryArrowDelay, _ => ShowEnergyArrow(row[LotteryButton]), ArrowTimer);
    }

    private void ShowLotteryWait(ShopRow row, int seconds)
    {
        row.Lock();
        row.Show("Scratchlocked");
        row.Grey(LotteryButton);
        row.Grey("ScratchBox/FreeImg");
        row.Write($"{LotteryButton}/Text", Translate("common.button.claimed"), UIMASKTEXTCOLOR);
        row.Offer(LotteryButton, TellWhen);
        // ShopRow turns off input on the card's own image, so it has to be turned on here for a
        // tap anywhere on the card to give the tip.
        row.Info.Get<Image>().TakesInput = true;
        AddButtonClick(row.Info.Get<Button>(), ShopNextEnergyActivityTip);
        CountEnergyDown(row, seconds);
        // With isBonusArrow set, the arrow appears after 0.7 s and is hidden 5 s later, at about
        // 5.7 s.
        if (isBonusArrow)
            AddTimer(LotteryArrowDelay, _ => PointForAWhile(), ArrowTimer);

        void TellWhen()
        {
            HideGuideArrow();
            ShopNextEnergyActivityTip();
        }

        void PointForAWhile()
        {
            PointUpAt(row[LotteryButton]);
            AddTimer(BonusArrowSeconds, _ => HideGuideArrow(), ArrowTimer);
        }
    }

    private void CountEnergyDown(ShopRow row, int seconds) =>
        CountDown(
            Utils.GetTimeStamp() + seconds,
            left => row.Write("ScratchBox/BoxTime/Time", Utils.GetTimeText(left)),
            UpdateCurrentTab,
            EnergyTimer
        );

    private void ShowEnergyArrow(Node target)
    {
        if (Player.FreeScratchArrow())
            PointUpAt(target);
    }

    private void OpenLottery(int rewardIndex)
    {
        // A delayed arrow still waiting under ArrowTimer is cancelled first; otherwise it could
        // appear after the box has opened.
        ClearTimer(ArrowTimer);
        HideGuideArrow();
        UIManager.Instance.OpenUI(ModuleEnum.UIEnergyActivityLogic, rewardIndex);
    }

    /// <summary>A lottery prize has been taken.</summary>
    private void EnergyActivity()
    {
        // The arrow flag is updated before the rebuild, because refilling the lottery row can
        // schedule an arrow that reads it.
        Player.UpdateFreeScratchArrow();
        UpdateCurrentTab();
    }

    private void ShopNextEnergyActivityTip()
    {
        // There is no tip without a lottery row or when Next is 0 or less. The seconds are taken
        // now, before the delay.
        if (LotteryWindow() is { Next: > 0 and var seconds })
            AddTimer(
                NextWindowTipDelay,
                _ => GameManager.Instance.ShowTip(Translate("tips.scratch.ticket.cooldown", Utils.GetTimeTextOnlyHour(seconds)))
            );
    }

    /// <summary>The home island's energy or an event island's; the key is its name in the shop's table.</summary>
    private sealed record EnergyKind(Define.Currency Currency, string Key, string Sprite, string Placement)
    {
        /// <summary>
        /// Base amount plus this energy's extra, with a missing extra counting as 0: 100 with an
        /// extra of 20 gives 120, and 100 without one stays 100.
        /// </summary>
        public int AmountOf(Shop pack) => pack.ProductAmount + pack.extras.GetValueOrDefault(Key);
    }
}
