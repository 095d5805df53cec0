/*
 * Runs the video offer of the panel that finishes jobs early. UpdateButtonState decides through
 * isClickAd whether there is an offer, and UpdateADTime redraws its button on each tick of the
 * panel's timer. A click leads to WatchVideo, whose callback shortens the construction and then
 * either finishes the job or refreshes the price, the clock and the buttons.
 */
namespace CorvaneGame;

// The video that shortens a construction.
public sealed partial class UICompleteNowLogic
{
    private const string Placement = "BuildSpeedUp";
    private const int NoVideoTip = 11;
    private const float RollSeconds = 1;
    private const float PulseScale = 1.15f;
    private const float PulseSeconds = 0.2f;

    private readonly VideoAdNextTimeObject nextTimeObject = new();

    /// <summary>The video is on offer.</summary>
    private bool isClickAd;

    private static void ReportVideo(string key, int value) =>
        TAEvent.SendEvent("video_ad", new EventProperties().WithProgress().With(key, value).With("video_type", Placement));

    private void UpdateADTime()
    {
        if (!isClickAd)
            return;

        var wait = ADManager.Instance.GetVideoDelay(Placement, nextTimeObject);
        // The wait is in whole seconds, so zero or less means that a video can be watched now.
        var isReady = wait < 1;
        m_TimeBox.SetActive(!isReady);
        m_ADBtn.Node.Get<UIMaterialEffect>().HSV = !isReady;
        m_ADBtn.Node.Get("Image").SetActive(isReady);
        m_AdText.Value = Translate(isReady ? "common.button.free" : "common.button.wait");

        // Once the day's videos are used up there is a time of day to show, which is cut down to fit: one line, smaller, no minutes.
        var clockTime = nextTimeObject.nextTime.Replace("\n", "").Replace("50", "30").Replace(":00", "");
        // An empty text means no time of day is set, and the label counts the wait down instead.
        m_TimeIcon.SetActive(clockTime == "");
        m_ADTime.Value = clockTime == "" ? Utils.GetTimeText(Math.Max(wait, 0)) : clockTime;
        ReportVideo("show", isReady ? 1 : 0);
    }

    private void WatchVideo()
    {
        if (ADManager.Instance.IsShowAD(Placement))
            ADManager.Instance.ShowRewardedVideo(Placement, OnVideoWatched);
        else
            GameManager.Instance.ShowTip(NoVideoTip);
    }

    private void OnVideoWatched()
    {
        // The panel may have closed while the video played, and then there is nothing left to
        // shorten here.
        if (!this.IsAlive() || UIIsClose())
            return;

        GameManager.Instance.SendAppFlyerEvent(Placement);
        var before = delay;
        // The remaining time is read back from the piece, not worked out here, so the panel agrees
        // with the construction.
        delay = Shorten(ConstantsManager.Instance.GetInt("AdBuildingSkipTime"));
        if (delay <= 0)
        {
            Finish();
            return;
        }

        // This writes the new time to the label at once, so it has to come before the roll that
        // starts from the old time.
        CalDiamond();
        m_Time.RollTimeText(before, delay, RollSeconds);
        Tween
            .Sequence()
            .Append(m_Time.Node.ScaleTo(PulseScale, PulseSeconds))
            .AppendInterval(RollSeconds - 2 * PulseSeconds)
            .Append(m_Time.Node.ScaleTo(1, PulseSeconds));
        // The shortened time may now be too small for another video, which takes the offer away.
        UpdateButtonState();
    }

    /// <summary>Answers the seconds that are left afterwards.</summary>
    private int Shorten(int seconds)
    {
        // Only buildable pieces can be shortened; for anything else the time stays as it was.
        switch (uIPiece)
        {
            case UIBuildablePiece building:
                building.UpdateBuildingTime(-seconds);
                return building.GetBuildingTimeDelay();
            default:
                return delay;
        }
    }
}
