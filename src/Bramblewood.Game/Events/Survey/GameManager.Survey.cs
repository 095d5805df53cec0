namespace Bramblewood;

// The survey campaign: which one the player is in, when its invitation shows, and the reward on the way back from its link.
public sealed partial class GameManager
{
    private bool firebaseInit;
    private bool datauserInit;

    /// <summary>The link campaigns that the server has announced, those that the panels can show.</summary>
    public List<OpenUrlActiveClass> openUrlData { get; private set; } = [];

    /// <summary>The first campaign of the list that runs now and takes a player of this level; none for no list.</summary>
    public OpenUrlActiveClass? GetCurrentOpenUrlActive(List<OpenUrlActiveClass>? list)
    {
        var (now, level) = (Utils.GetTimeStamp(), DataUser.Instance.GetCurLevel());
        return list?.Find(campaign => campaign.IsLiveAt(now) && campaign.Admits(level));
    }

    /// <summary>Settles the player's campaign, and invites or rewards the player when it is time.</summary>
    public void OnOpenUrlActive()
    {
        var user = DataUser.Instance;
        var (now, level) = (Utils.GetTimeStamp(), user.GetCurLevel());
        var state = user.GetOpenUrlActiveData();
        var current = GetCurrentOpenUrlActive(openUrlData);

        var range = LevelRange(state, current, now, level);
        if (range is not var (min, max) || level < min || level > max || !IsOnMainLand)
            return;

        if (state.openUrlData is not { } campaign)
        {
            if (current is not null)
                TakeUp(current);
        }
        else if (state.hasClicked)
        {
            if (!state.getReward)
                UIManager.Instance.PushUI(ModuleEnum.UISurveySuccessLogic, campaign.rewards, UISurveySuccessLogic.Survey);
            else if (current is not null && current.IsOtherThan(campaign))
                TakeUp(current);
        }
        else if (campaign is { Start: { } start, End: { } end })
        {
            if (end <= now)
            {
                if (current is not null)
                    TakeUp(current);
                else
                    CloseCampaign();
            }
            else if (start <= now)
            {
                var isShownToday = !user.GetOpenUrlActiveTodayShow();
                if (user.GetOpenUrlActiveNotiBool() && isShownToday)
                    return;
                if (!isShownToday)
                    user.OnSetOpenUrlActiveTodayShow(false);
                if (!UIManager.Instance.IsExistUI(ModuleEnum.UISurveyLogic))
                    UIManager.Instance.PushUI(ModuleEnum.UISurveyLogic, campaign);
            }
        }

        datauserInit = false;
    }

    /// <summary>
    /// The levels that the check is for: the player's own campaign's while it runs, moving the player on to the current one when
    /// they have left it; the current campaign's once their own has ended, so that an ended one gives way; none before it starts.
    /// </summary>
    private static (int Min, int Max)? LevelRange(OpenUrlActiveUserData state, OpenUrlActiveClass? current, long now, int level)
    {
        if (state.openUrlData is not { } campaign)
            return current?.Range;

        if (campaign.IsLiveAt(now) && campaign.Range is var (min, max))
        {
            if ((level >= min && level <= max) || current?.Range is not { } next)
                return (min, max);

            Track(current);
            DataUser.Instance.OnSetOpenUrlActiveTodayShow(true);
            DataUser.Instance.OnSetOpenUrlActiveNotiBool(false);
            return next;
        }

        return campaign.End is { } end && end <= now ? current?.Range : null;
    }

    private static void Track(OpenUrlActiveClass campaign) =>
        DataUser.Instance.OnSetOpenUrlActiveData(new() { openUrlData = campaign });

    /// <summary>Starts the player afresh in this campaign, and invites them.</summary>
    private static void TakeUp(OpenUrlActiveClass campaign)
    {
        Track(campaign);
        DataUser.Instance.OnSetOpenUrlActiveNotiBool(false);
        DataUser.Instance.OnSetOpenUrlActiveTodayShow(true);
        Invite(campaign);
    }

    /// <summary>Nothing runs to follow an ended campaign: the player waits, taken as done, for the next.</summary>
    private static void CloseCampaign()
    {
        DataUser.Instance.OnSetOpenUrlActiveData(new() { hasClicked = true, getReward = true });
        DataUser.Instance.OnSetOpenUrlActiveNotiBool(true);
        DataUser.Instance.OnSetOpenUrlActiveTodayShow(false);
    }

    private static void Invite(OpenUrlActiveClass campaign)
    {
        if (UIManager.Instance.IsExistUI(ModuleEnum.UISurveyLogic))
            return;

        DataUser.Instance.OnSetOpenUrlActiveTodayShow(false);
        UIManager.Instance.PushUI(ModuleEnum.UISurveyLogic, campaign);
    }

    /// <summary>Back from the campaign's link: the reward, at once.</summary>
    private static void RewardFollowedLink()
    {
        if (DataUser.Instance.GetOpenUrlActiveData() is { getReward: false, hasClicked: true, openUrlData: { } campaign })
            UIManager.Instance.OpenUI(ModuleEnum.UISurveySuccessLogic, campaign.rewards, UISurveySuccessLogic.Survey);
    }

    private void OnFirebaseRequestDone(string campaigns)
    {
        firebaseInit = true;
        if (!Json.TryRead<List<OpenUrlActiveClass?>>(campaigns, out var announced))
            return;

        openUrlData = [.. announced.OfType<OpenUrlActiveClass>().Where(IsShowable)];
        if (datauserInit)
            OnOpenUrlActive();
    }

    private void OnDataUserInitDone()
    {
        datauserInit = true;
        if (firebaseInit)
            OnOpenUrlActive();
    }

    private static bool IsShowable(OpenUrlActiveClass campaign)
    {
        if (!campaign.IsSound)
            Log.Warning($"A survey campaign from {campaign.startTime} has more rewards or another level range than it can show.");
        return campaign.IsSound;
    }
}
