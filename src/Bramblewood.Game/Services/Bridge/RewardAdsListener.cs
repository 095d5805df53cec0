/*
 * Turns each report of the video service into actions queued for the main thread. Report queues a
 * log line and then an event for the bridge, while Note queues the log line alone. Rewards are
 * paid separately, through the bridge's Call without arguments.
 */
using static CorvaneSDK.AdBase;

namespace CorvaneSDK;

/// <summary>Hears the video service's reports on whatever thread they come, and passes them on on the main one.</summary>
public sealed class RewardAdsListener(PellixAdBase bridge, PellixHandler queue) : PellixAdListener
{
    public void onAdReward()
    {
        Report(AdEvent.rewardvideo_finished, nameof(onAdReward));
        // Queued after the finished event, so the mediation hears of the finish before the reward
        // is paid. As an Action, bridge.Call means the overload without arguments.
        queue.ExecuteOnMainThread(bridge.Call);
    }

    public void onAdRewardFailed() => Report(AdEvent.rewardvideo_failed, nameof(onAdRewardFailed));

    public void onVideoPlayStart() => Note(nameof(onVideoPlayStart));

    public void onVideoPlayFinish() => Note(nameof(onVideoPlayFinish));

    public void onVideoAdLoaded() => Report(AdEvent.rewardvideo_loaded, nameof(onVideoAdLoaded));

    public void onVideoAdShow(string adPlatform, string detail) =>
        Report(AdEvent.rewardvideo_opened, $"{nameof(onVideoAdShow)} {adPlatform}");

    public void onVideoAdClick(string adPlatform, string detail) => Note($"{nameof(onVideoAdClick)} {adPlatform}");

    public void onVideoAdError(int code, string detail) => Report(AdEvent.rewardvideo_failed, $"{nameof(onVideoAdError)} {code}");

    public void onVideoAdClose(string adPlatform, string detail) =>
        Report(AdEvent.rewardvideo_closed, $"{nameof(onVideoAdClose)} {adPlatform}");

    public void onIntersAdLoaded() { }

    public void onIntersAdShow(string adPlatform, string detail) { }

    public void onIntersAdClick(string adPlatform, string detail) { }

    public void onIntersAdError(string adPlatform, string detail) { }

    /// <summary>
    /// An interstitial pays when it closes, from the same pending slot as a video. With nothing
    /// pending, the call only writes its log line.
    /// </summary>
    public void onIntersAdClose(string adPlatform, string detail) => queue.ExecuteOnMainThread(bridge.Call);

    private void Note(string what) => queue.LogOnMainThread($"{nameof(RewardAdsListener)}.{what}");

    private void Report(AdEvent e, string what)
    {
        Note(what);
        queue.ExecuteOnMainThread(() => bridge.Call(e));
    }
}
