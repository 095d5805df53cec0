/*
 * Handles the recall campaign, from the incoming link to the gift window. Both a matching deep
 * link and the start of play lead to ProcessRecallUserReward, which picks the day's gift from the
 * recall records, sets the return button and queues the window if that gift is unclaimed.
 */
namespace CorvaneGame;

// The link that welcomes a player back, and the daily gifts that follow it.
public sealed partial class UIFrameLogic
{
    private const int LeastRecalledLevel = 7;
    private const string RecallCampaign = "recall3day";

    private static void OnReturnRewardClicked()
    {
        if (DataRecallUser.Instance.GetCurrRecallId() is { Length: > 0 } campaign)
            Open(ModuleEnum.UIReturnRewardLogic, campaign);
    }

    private void OnDeepLinkActivated(string url)
    {
        if (DataUser.Instance.GetCurLevel() < LeastRecalledLevel || DeepLink.Parameter(url, "type") != RecallCampaign)
            return;

        Messenger.Broadcast(EventDefine.RECALL_USER_EVENT, RecallCampaign);
        ProcessRecallUserReward();
    }

    private void ProcessRecallUserReward()
    {
        var recall = DataRecallUser.Instance;
        var campaign = recall.GetCurrRecallId();
        // Hidden first, so that the early returns below leave it hidden.
        m_ReturnBtn.SetActive(false);
        if (campaign.Length == 0 || recall.GetRecallRewardState())
            return;
        if (
            RecallUserManager.Instance.GetRecallRewardModels().Find(row => row.RecallId == campaign)
            is not { Rewards.Count: > 0 and var gifts }
        )
            return;

        // Counts calendar dates, not hours: from 23:50 to 00:10 is one day.
        var days = Math.Abs((Utils.LocalNow.Date - Utils.TimeStampToDateTime(recall.GetRecallTime()).Date).Days);
        var day = days > gifts ? gifts - 1 : days;
        // With three gifts the button shows on days 0 and 1 and hides on day 2, though that day's
        // gift can still be queued below.
        m_ReturnBtn.SetActive(day != gifts - 1);
        if (!recall.GetRecallRewardState(day))
            AddTimer(SettlingSeconds, _ => QueueReturnReward(campaign));
    }

    private static void QueueReturnReward(string campaign)
    {
        // The link and the start of play can both get here, so a window already present is not
        // queued twice.
        if (!UIManager.Instance.IsExistUI(ModuleEnum.UIReturnRewardLogic))
            UIManager.Instance.PushUI(ModuleEnum.UIReturnRewardLogic, UIArgs.Value(isHideUI: false, priority: 20), campaign);
    }
}
