/*
 * Switches the small markers under the HUD buttons on and off through Mark, from the state of
 * quests, orders, collections and the shop. Most methods simply read the records and set the
 * markers. The shop is different, because its free goods come and go with time: its checks also
 * arm tagged timers that broadcast SHOP_REDPOINT when the answer may have changed.
 */
namespace CorvaneGame;

// The marks that say something waits behind a button. Each is worked out afresh from the records, so asking twice does no harm.
public sealed partial class UIFrameLogic
{
    private const string RedPoint = "RedPoint";
    private const string GreenPoint = "GreenPoint";
    private const string Glow = "effects_UIbtnbgglow";
    private const string FinishedIcon = "FinishedIcon";

    public void ProcessDailyQuestRedPoint()
    {
        var (daily, weekly) = (DataQuestDaily.Instance, DataQuestWeekly.Instance);
        var tasks = daily.GetAllQuest();
        // Tasks whose status is past Completed count as done too, so three such tasks out of five
        // read "3/5".
        m_Daily.Get<Text>("Progress/Text (TMP)").Value =
            $"{tasks.Count(task => task.status >= QuestStatus.Completed)}/{tasks.Count}";
        Mark(m_Daily, tasks.Count > 0, "Progress");

        var hasReward =
            daily.GetAllCompleteQuest().Count > 0 || weekly.CheckGetReward() || weekly.GetAllCompleteQuest().Count > 0;
        Mark(m_Daily, hasReward, GreenPoint, Glow);
    }

    public void ProcessOrderRedPoint()
    {
        var isCooked = DataGameOrder.Instance.GetOrderWithNoReward().Count > 0;
        // A cooked order takes precedence, so the green and red points are not lit together.
        var canCook = !isCooked && DataGameOrder.Instance.GetOrderCanMake() is not null;
        Mark(m_Order, isCooked, GreenPoint, Glow);
        Mark(m_Order, canCook && CanShowTips(), RedPoint);
        // Lights the outfit hint when orders have nothing to say; this method does not switch it
        // off.
        if (!isCooked && !canCook && HasOutfitToTryOn())
            Mark(m_Clothes, true, RedPoint);
    }

    public void ProcessCollectionRedPoint() =>
        Mark(
            m_Collection,
            IsHome ? DataCollection.Instance.CollectionNotReward() : DataEventLand.Instance.CollectionNotReward(),
            RedPoint
        );

    private static void Mark(Node group, bool isOn, params ReadOnlySpan<string> markers)
    {
        foreach (var marker in markers)
            group.Get(marker).SetActive(isOn);
    }

    private void ProcessTravelRedPoint() => Mark(m_Travel, EventRush.eventLooks.Count > 0, RedPoint);

    private void OnShowTravelIconRedTips() => Mark(m_Travel, true, RedPoint);

    private void ProcessShopRedPoint()
    {
        // Both points go out first, because the early return below must leave them dark and
        // AnnounceFreeEnergy only lights the energy one.
        Mark(m_Shop, false, RedPoint);
        Mark(m_Energy, false, RedPoint);
        FestivalLimitUpdate();
        if (!GuideManager.Instance.IsGuideFinished() || User.freebigEnergyPack || User.freeScratchEnergyPack || !IsHome)
            return;

        // The checks stop at the first that succeeds. Free energy has to stay first, since its
        // check also marks the energy button and arms its timer.
        Mark(
            m_Shop,
            AnnounceFreeEnergy() || HasFreeChest() || HasFreeVideo("ShopFreeCoin") || HasFreeVideo("ShopFreeGem"),
            RedPoint
        );
    }

    /// <returns>Whether a free pack of energy is waiting now.</returns>
    private bool AnnounceFreeEnergy()
    {
        if (ShopManager.Instance.GetShopEnergy() is not [var pack, ..])
            return false;

        var (open, next, _) = FreeEnergyWindow.At(Utils.LocalNow.TimeOfDay, pack.delays, DataShop.Instance.IsExist);
        // Looks again when the state should flip: with 120 seconds still open, after 120; with
        // none open and the next in 600, after 600.
        RecheckShop(open > 0 ? open : next, "shopFreeEnergy");
        if (open <= 0)
            return false;

        Mark(m_Energy, true, RedPoint);
        // Unlike the markers, the bubble is limited by a stored count, so extra calls can use it
        // up.
        if (DataUser.Instance.GetFreeEnergyPopupCount() < ConstantsManager.Instance.GetInt("FreeEnergyPopupCount"))
        {
            DataUser.Instance.SetFreeEnergyPopupCount();
            ShowEnergyBubble(ConstantsManager.Instance.GetInt("FreeEnergyPopupDelay"));
        }
        return true;
    }

    private static bool HasFreeChest() =>
        MarketManager.Instance.GetMainSpecial().Any(row => row is { IsFreeChest: true, Left: > 0 });

    private bool HasFreeVideo(string placement)
    {
        var isReady = ADManager.Instance.IsShowAD(placement);
        // Zero just clears the old timer, as a ready video needs no later check.
        RecheckShop(isReady ? 0 : ADManager.Instance.GetVideoDelay(placement), placement);
        return isReady;
    }

    /// <summary>
    /// The tag keeps one pending check per source; zero or less leaves none.
    /// </summary>
    private void RecheckShop(int seconds, string timerTag)
    {
        ClearTimer(timerTag);
        if (seconds > 0)
            AddTimer(seconds, _ => Messenger.Broadcast(EventDefine.SHOP_REDPOINT), timerTag);
    }
}
