/*
 * Handles clicks on the rush tokens, the travel button and the event island's own buttons, and
 * keeps the collection progress up to date. A rush click first refreshes DataRush, then picks a
 * panel from the rush's state, or hides the token when no rush is left. The island clicks choose
 * by CurrentIsland, which may be null. Travel clicks made away from home are also reported, with
 * the news that waits there.
 */
namespace CorvaneGame;

// The buttons of the rushes and of the event island.
public sealed partial class UIFrameLogic
{
    /// <summary>
    /// Compared with EventType to tell outlands, which are mended by fix points, from the other
    /// islands.
    /// </summary>
    private const string Outland = "Outland";

    /// <summary>The obstacle that the event's guide button points to; empty when there is none.</summary>
    public string EventGuideItem { get; private set; } = "";

    private static ActivityModel? CurrentIsland => GameManager.Instance.GetCurrentActivityModel();

    /// <summary>Whether the island's pieces can pay for the trade of a tab.</summary>
    public static bool RefreshRedPoint(int tab) => UIChangePanelLogic.RefreshRedPoint(tab).IsReady;

    public void ProcessCollectionUnlocked()
    {
        if (EventRush.currentRush.Length == 0)
            return;

        var share = DataEventLand.Instance.GetCollectionProgress();
        foreach (var button in new[] { m_UnlockAllCollection, m_MainUnlockAllCollection })
        {
            // The cast cuts the fraction off, so a share of 0.999 reads as 99 and 100 appears only
            // with a full collection. The red point likewise needs a share of exactly 1 and a
            // reward not yet taken.
            ShowProgress(button, share, Utils.FormatPercent($"{(int)(share * 100)}"));
            Mark(button, share == 1 && !DataEventLand.Instance.getCollectionReward, RedPoint);
        }
    }

    /// <summary>Shows news of the other island over the travel button.</summary>
    public void OnShowLandTips(string str)
    {
        const float ShownSeconds = 6;
        var animator = m_Travel.Get<Animator>();
        m_Travel.Get<Text>("StateTips/Text2").Value = str;
        OnShowTravelIconRedTips();
        animator.Play("travelTipsShow");
        AddTimer(ShownSeconds, _ => animator.Play("travelTipsClose"), "travelTips");
    }

    private void OnTravelClicked()
    {
        const int PortalOpenedTipStep = 6;
        // The tip step is broadcast even when a waiting panel stops the portal from opening below.
        Messenger.Broadcast(EventDefine.GUIDE_TASK_TIP_STEP, PortalOpenedTipStep);
        if (UIManager.Instance.WaitOpenUICount() > 0)
            return;

        HideGuideArrow();
        Open(ModuleEnum.UILandPortalLogic);
        if (!IsHome)
            ReportGateClick();
    }

    /// <summary>What waits at home, as the travel reports name it; nothing when nothing does.</summary>
    public static EventProperties NewsFromHome()
    {
        var news = GameManager.Instance.bubbleTips;
        // The first match wins: with both energyFull and workerIdle waiting, only EnergyFull is
        // named.
        var message =
            news.Contains("energyScratch") ? "FreeEnergyReady"
            : news.Contains("energyFull") ? "EnergyFull"
            : news.Contains("workerIdle") ? "WorkerFree"
            : null;
        // An empty set rather than null lets callers go on chaining With.
        return message is null ? [] : new EventProperties().With("msg_name", message);
    }

    private static void ReportGateClick() =>
        TAEvent.SendEvent(
            "island_notification",
            NewsFromHome()
                .With("event_level", DataRush.Instance.GetLastRushStep(EventRush)?.step ?? 0)
                .With("island_name", LandManager.Instance.currentLand?.Node.Name)
                .With("action_type", "GateClick")
        );

    private void OnHomeRushClicked()
    {
        // The rush data is brought up to date before it is read, so that a rush which has ended is
        // not opened.
        DataRush.Instance.DataProcess();
        var rush = HomeRush;
        if (rush.currentRush.Length == 0)
        {
            HideOrShowActivityToken(false);
            return;
        }

        // A rush still in preparation gets the prepare panel; the running panel needs time left,
        // the Main type and one of the four listed names.
        if (rush.delayPrepareTime > 0)
            Open(ModuleEnum.UIActivityTokenPrepareLogic, rush);
        else if (rush is { delayActivityEndTime: > 0, eventType: "Main", currentRush: "Chest" or "Order" or "Gnome" or "Merge" })
            Open(
                rush.dataJson.Contains("CH1_Skin") ? ModuleEnum.UIRushNewChestActivityLogic : ModuleEnum.UIRushChestActivityLogic,
                false
            );
        HideOrShowBottom(false);
    }

    private void OnEventRushClicked()
    {
        // Refreshed first for the same reason as the home rush; here the token is hidden when the
        // event rush no longer exists.
        DataRush.Instance.DataProcess();
        if (!GameManager.Instance.IsExistActivityNotMain(EventRush.currentRush))
            HideOrShowEventToken(false);
        else if (EventRush.delayPrepareTime > 0)
            Open(ModuleEnum.UIActivityTokenPrepareLogic, EventRush);
        else if (EventRush is { delayActivityEndTime: > 0, eventType: "EventIsland" })
            Open(ModuleEnum.UIRushEventIslandActivityLogic, false);
    }

    /// <summary>
    /// The second tab opens only when it alone can be paid. If both or neither can, the first one
    /// opens.
    /// </summary>
    private static void OnExchangeClicked() =>
        Open(ModuleEnum.UIChangePanelLogic, !RefreshRedPoint(0) && RefreshRedPoint(1) ? 1 : 0);

    /// <summary>
    /// The type is tested before the name, so an island of type Outland gets the activity panel
    /// whatever it is called. No current island falls through to the last arm.
    /// </summary>
    private static void OnIslandProgressClicked() =>
        Open(
            CurrentIsland switch
            {
                { EventType: Outland } => ModuleEnum.UIActivityProgressLogic,
                { Name: "Easter_event" or "Stpatrick_event" or "Halloween23_outland" } =>
                    ModuleEnum.UIUnlockProgressPanelChestLogic,
                _ => ModuleEnum.UIUnlockProgressPanelLogic,
            }
        );

    private void OnEventGuideClicked()
    {
        // This also holds when there is no current island. Only an outland goes on to look for the
        // obstacle itself, and without a guide item or a matching obstacle the click does nothing.
        if (CurrentIsland is not { EventType: Outland })
            Open(ModuleEnum.UIEventGuidePanelLogic, EventGuideItem);
        else if (EventGuideItem.Length > 0 && EventChangeManager.Instance.FindObstacle(EventGuideItem) is { } obstacle)
        {
            obstacle.ShowArrowDelay(ArrowSeconds);
            LandManager.Instance.CameraMoveToPiece(obstacle);
        }
    }

    private static void OnIslandCollectionClicked()
    {
        // A skin reward takes precedence over a plain collection reward; an island with neither
        // opens nothing.
        if (CurrentIsland is { IsRewardSkin: true })
            Open(ModuleEnum.UIUnlockAllCollectionPanelLogic);
        else if (CurrentIsland is { CollectionReward.Length: > 0 })
            Open(ModuleEnum.UIAllCollectionPanelCommonLogic);
    }
}
