namespace CorvaneGame;

// The tokens of the rushes on both islands: how far each has come on its way to the next reward, and its countdown. When that
// runs out, the owner of the rush record is asked to end it.
public sealed partial class UIFrameLogic
{
    private const string TokenClock = "Image/Text (1)";
    private const string TokenBadge = "effects_ActivityToKen";
    private const string Rewarding = "Avtivity";
    private const string Waiting = "Normal";
    private const string ActivityTokenTimer = "activityToken";
    private const string EventTokenTimer = "eventToken";

    public void HideOrShowActivityToken(bool isShow)
    {
        m_ActivityToKen.SetActive(isShow);
        var icon = HomeRush.currentRush switch
        {
            "Chest" => "img_vault_hunter_small",
            "Order" => "img_order",
            "Gnome" => "img_architecture",
            "Merge" => "img_MergeEvent",
            _ => null,
        };
        if (isShow && icon is not null)
            SetImageIcon(m_ActivityToKenBtn.Node, icon, BadgeIcon);
    }

    public void HideOrShowEventToken(bool isShow)
    {
        if (!isShow)
        {
            Show(false, m_EventToKen, m_MainUnlockAllCollection);
            if (IsHome)
                m_Travel.SetActive(false);
            return;
        }

        ProcessCollectionUnlocked();
        var rush = EventRush.currentRush;
        if (!GameManager.Instance.IsExistActivityNotMain(rush) || EventIsland is not { } island)
            return;

        var isDownloaded = Assets.Exists(island.Name);
        m_EventToKen.SetActive(isDownloaded);
        ForgetEarlierEvent(rush);

        var showsOutfits = island.IsRewardSkin && EventRush.delayPrepareTime <= 0;
        m_MainUnlockAllCollection.SetActive(showsOutfits && isDownloaded);
        if (showsOutfits)
            ShowCollectionIcon(m_MainCollectionProgressBtn, island);

        SetImageIcon(m_EventToKenBtn.Node, island.TokenImage, BadgeIcon);
        SetImageIcon(m_EventActivityToKenBtn.Node, island.TokenImage, BadgeIcon);
        if (EventRush.delayActivityEndTime != 0)
            m_Travel.SetActive(isDownloaded);
    }

    public void UpdateToken()
    {
        UpdateActivityToken();
        UpdateEventToken();
    }

    public void UpdateActivityToken()
    {
        if (Scenes.Active != UIControl.SceneName)
            return;

        FillRushToken(
            HomeRush,
            RushManager.Instance.GetCurrActivityData() ?? [],
            ActivityTokenTimer,
            [m_ActivityToKen],
            () => DataRush.Instance.DataActivityProcess()
        );
    }

    public void UpdateEventToken() =>
        FillRushToken(
            EventRush,
            RushManager.Instance.GetCurrEventData() ?? [],
            EventTokenTimer,
            [m_EventToKen, m_EventActivityToKen],
            () => DataRush.Instance.DataEventProcess()
        );

    /// <summary>The saved island of an earlier event is cleared away once, when the token of a new one first shows.</summary>
    private static void ForgetEarlierEvent(string rush)
    {
        if (DataEventLand.Instance.GetCurrentName() != rush)
        {
            DataEventLand.Instance.ClearAllData(rush);
            DataEventLand.Instance.NewEvent();
        }
        if (DataEventLandMapFull.Instance.GetCurrentName() != rush)
            DataEventLandMapFull.Instance.ClearAllTile(rush);
        if (DataOutland.Instance.GetCurrentName() != rush)
            DataOutland.Instance.ClearAllData(rush);
        if (DataEventRule.Instance.GetCurrentName() != rush)
            DataEventRule.Instance.ResetData(rush);
    }

    /// <summary>Shows how far a rush's token has come on the way to its next reward, and counts the rush down.</summary>
    private void FillRushToken(RushDataSave rush, List<RewardStep> steps, string timer, Node[] tokens, Action end)
    {
        ClearTimer(timer);
        if (string.IsNullOrWhiteSpace(rush.currentRush))
            return;

        if (rush.delayPrepareTime >= 1)
        {
            foreach (var token in tokens)
            {
                Mark(token, false, Glow);
                ShowProgress(token, 0, Translate("window.event.token.preview.countdown2"));
                BadgeOf(token).Play(Waiting);
            }
            CountTokensDown(tokens, rush.delayPrepareTime, timer, _ => { });
            return;
        }

        if (rush.delayActivityEndTime < 1)
        {
            foreach (var token in tokens)
            {
                token.Get<Text>(TokenClock).Value = "00:00";
                ShowProgress(token, 1, "");
            }
            return;
        }

        var (have, need) = NextRushStep(rush.token, steps);
        var isAllClaimed = steps.Count == rush.stepRewards.Count;
        foreach (var token in tokens)
            ShowProgress(token, isAllClaimed || need == 0 ? 1 : (float)have / need, isAllClaimed ? "" : $"{have}/{need}");

        var isEvent = tokens.Length > 1;
        CountTokensDown(
            tokens,
            rush.delayActivityEndTime,
            timer,
            remaining =>
            {
                var isClaimable = DataRush.Instance.CheckStepRewardState(rush);
                if (!isEvent && IsHome)
                    ShowClaimable(m_ActivityToKen, isClaimable);
                else if (isEvent)
                    ShowClaimable(IsHome ? m_EventToKen : m_EventActivityToKen, isClaimable);
                if (remaining <= 0)
                    end();
                else if (isEvent)
                    WarnOfEventEnd(remaining + 1);
            }
        );
    }

    /// <summary>Writes the time left into the tokens every second, and stops once none is left.</summary>
    /// <param name="onTick">Told what is left after each second.</param>
    private void CountTokensDown(Node[] tokens, long endTime, string timer, Action<int> onTick)
    {
        var remaining = Utils.SecondsUntil(endTime);
        AddLoopTimer(
            0,
            1,
            _ =>
            {
                foreach (var token in tokens)
                    token.Get<Text>(TokenClock).Value = Utils.GetDayTimeText(remaining);
                onTick(--remaining);
                return remaining > 0;
            },
            timer
        );
    }

    /// <summary>Five minutes before the event ends, the player hears of it once.</summary>
    private static void WarnOfEventEnd(int remaining)
    {
        const int EarliestNotice = 292,
            LatestNotice = 301;
        if (remaining is < EarliestNotice or > LatestNotice || DataRush.Instance.GetIsShowedEndExplain())
            return;

        DataRush.Instance.SetIsShowedEndExplain(true);
        if (!UIManager.Instance.IsExistAndOpenedUI(ModuleEnum.UIExplainLogic))
            Open(ModuleEnum.UIExplainLogic, Translate("window.event.5min.end"));
    }

    /// <summary>The step whose price the tokens have not paid yet, and how far they are into it; (0, 0) once all are paid.</summary>
    private static (int Have, int Need) NextRushStep(int token, List<RewardStep> steps)
    {
        var paid = 0;
        foreach (var step in steps)
        {
            var (have, need) = (token - paid, step.Prices[0].Num);
            if ((float)have / need < 1)
                return (have, need);
            paid += need;
        }
        return (0, 0);
    }

    private static Animator BadgeOf(Node token) => token.Get<Animator>($"{token.Name}Btn/{TokenBadge}");

    /// <summary>A token with a reward to claim glows and wiggles.</summary>
    private static void ShowClaimable(Node token, bool isClaimable)
    {
        Mark(token, isClaimable, Glow);
        var badge = BadgeOf(token);
        var state = isClaimable ? Rewarding : Waiting;
        if (badge.CurrentState != state)
            badge.Play(state);
    }
}
