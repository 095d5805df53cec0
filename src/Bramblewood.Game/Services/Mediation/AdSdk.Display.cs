/*
 * Decides whether a banner, interstitial or rewarded video may appear, picks the adapter that
 * shows it, and announces it. A request passes the watchdog, the settings and, except for direct
 * calls to ShowRewardedVideo, the rating gate; then one loaded adapter from adList is chosen.
 * Interstitials and videos are drawn by weight, whereas the banner goes to the highest priority.
 * Refused interstitials and rewarded videos publish MESSAGE_ADSDK_CANCEL_EVENT, while a banner
 * that may not appear is dropped silently. OnResume measures the absence from the time that
 * OnPause, or else InitAds, stored in pauseDT.
 */
using System.Globalization;
using static CorvaneSDK.AdBase;

namespace CorvaneSDK;

// Which ad may be shown, and by whom.
public sealed partial class AdSdk
{
    private const string LastVideoKey = "lastDT";

    private AdBase? currentBanner;
    private Action? rewardedVideoFinishCallback;
    /// <summary>
    /// What the caller last asked for, kept apart from currentBanner so that OnResume can bring
    /// back a banner hidden by OnPause, but not one hidden by HideBanner.
    /// </summary>
    private bool showBanner = true;
    private bool mute;
    private DateTime pauseDT;
    private DateTime lastDT;

    /// <summary>Rewarded videos shown in this run.</summary>
    public int PopVideoTimes { get; private set; }

    private bool IsWaitingForRating => GetAdAfterRated() && !RateController.Instance.rated;

    public void SetMute() => mute = true;

    /// <summary>Whether the caller's request number <paramref name="times"/> gets an interstitial.</summary>
    public bool CanShowInterstitial(int times)
    {
        if (AdmitInterstitial() is not { } config)
            return false;
        // An interval below 1 refuses every request and keeps the remainder from dividing by zero.
        // With an interval of 3, requests 0, 3 and 6 pass and 4 does not. This refusal only logs,
        // so its cancel event comes from ShowSmartInterstitial.
        if (config.showInterval < 1 || times % config.showInterval != 0)
        {
            CorvaneUtils.Log("AdSdk times not match");
            return false;
        }
        return RequireRating() && RequireAdapters();
    }

    public void ShowSmartInterstitial(int times)
    {
        CorvaneUtils.Log("AdSdk ShowSmartInterstitial");
        if (!CanShowInterstitial(times))
        {
            Cancel();
            return;
        }

        CorvaneUtils.Log("AdSdk CanShowInterstitial");
        ShowInterstitial();
    }

    /// <summary>
    /// Skips the interval check, so a direct call depends on the watchdog, the settings, the rating
    /// and a loaded ad. The adapter is fixed before the delay starts, not after it.
    /// </summary>
    public void ShowInterstitial()
    {
        if (AdmitInterstitial() is not { } config || !RequireRating())
            return;
        if (Choose(ad => ad.IsInterstitalLoaded(), ad => ad.priorityInterstitial) is not { } chosen)
            return;

        CorvaneUtils.Log("AdSdk ShowInterstitial");
        StartRoutine(DelayShowInterstitial(chosen, config.delay));
    }

    public bool IsVideoReady() => adList.Any(ad => ad.IsVideoLoaded());

    public bool canWatchVideo() => IsVideoAllowed() && IsVideoReady();

    /// <summary>
    /// The callback runs after the adapter reports rewardvideo_finished. On a refusal it is not
    /// stored, and the caller learns of that through the cancel event.
    /// </summary>
    public void ShowRewardedVideo(Action? videoFinishCallback = null)
    {
        if (!IsVideoAllowed())
        {
            Cancel();
            return;
        }
        if (Choose(ad => ad.IsVideoLoaded(), ad => ad.priorityVideo) is not { } chosen)
            return;

        if (mute)
            chosen.SetMute();
        rewardedVideoFinishCallback = videoFinishCallback;
        chosen.ShowRewardedVideo();
        PopVideoTimes++;
        PubSub.Publish(MESSAGE_ADSDK_EVENT, chosen, AdEvent.rewardvideo_opened);
    }

    /// <summary>Shows a video on a change of menu, if the last one is long enough ago.</summary>
    public void ShowSwitchMenuVideo()
    {
        if (!PassesWatchDog() || Settings is not { showRewardedVideo: true } config || IsWaitingForRating)
            return;

        // A time saved by an earlier run replaces the start time that InitAds put in lastDT. If
        // nothing readable is stored, lastDT stays as it is.
        if (DateTime.TryParse(Store.GetString(LastVideoKey), CultureInfo.InvariantCulture, out var saved))
            lastDT = saved;
        // The interval must be exceeded: with 10, a video exactly 10 minutes after the last is
        // still refused.
        if ((Now - lastDT).TotalMinutes <= config.menuVideoInterval || !IsVideoReady())
            return;

        MarkVideoTaken();
        ShowRewardedVideo();
    }

    public void ShowBanner()
    {
        showBanner = true;
        DoShowBanner();
    }

    public void HideBanner()
    {
        showBanner = false;
        DoHideBanner();
    }

    public void DoHideBanner()
    {
        currentBanner?.HideBanner();
        currentBanner = null;
    }

    public void OnPause()
    {
        pauseDT = Now;
        DoHideBanner();
    }

    public void OnResume()
    {
        DoShowBanner();
        // Reaching the interval is enough here: with 10, exactly 10 minutes away passes.
        var minutesAway = (Now - pauseDT).TotalMinutes;
        if (adConfig is null || minutesAway < adConfig.menuVideoInterval)
            return;

        CorvaneUtils.Log($"AdSdk OnResume ts.TotalMinutes: {minutesAway}, ready to play video!");
        // Restarts the menu video's interval, so that a change of menu right after the return does
        // not bring a second video.
        if (adConfig.resumeVideo == (int)ResumeAd.RewardedVideo && IsVideoReady())
            MarkVideoTaken();
        // No ad is shown here; the message only tells subscribers which kind is due.
        PubSub.Publish(MESSAGE_ADSDK_OPEN_ADS_LOADED, adConfig.resumeVideo);
    }

    private static void Cancel() => PubSub.Publish(MESSAGE_ADSDK_CANCEL_EVENT);

    /// <summary>
    /// Passes silently, or logs and cancels. Callers chain it with &amp;&amp; so that the first
    /// refusal ends the checks.
    /// </summary>
    private static bool Require(bool condition, string refusal)
    {
        if (condition)
            return true;

        CorvaneUtils.Log(refusal);
        Cancel();
        return false;
    }

    private static bool PassesWatchDog()
    {
        if (IsBarred)
            CorvaneUtils.Log("WatchDog is bad state: True");
        return !IsBarred;
    }

    /// <summary>The settings, if they allow interstitials at all; otherwise the request is cancelled.</summary>
    private AdConfig? AdmitInterstitial() =>
        Require(PassesWatchDog(), "AdSdk WatchDog is bad")
        && Require(Settings is { showInterstitial: true }, "AdSdk IsAdConfInited false")
            ? Settings
            : null;

    private bool RequireRating() => Require(!IsWaitingForRating, "AdSdk RateController false");

    private bool RequireAdapters() => Require(adList.Count > 0, "AdSdk adList.Count is zero");

    /// <summary>
    /// The limit itself still passes: with a limit of 100, a count of 100 allows one more. The
    /// count rises when a video is started, not when it finishes.
    /// </summary>
    private bool IsVideoAllowed() =>
        PassesWatchDog() && Settings is { showRewardedVideo: true } config && PopVideoTimes <= config.showVideoTimes;

    /// <summary>One of the adapters that have an ad loaded, by weight; without one the request is cancelled.</summary>
    private AdBase? Choose(Func<AdBase, bool> isLoaded, Func<AdBase, int> weight)
    {
        RequireAdapters();
        var chosen = Loaded(isLoaded, weight).PickByWeight(weight);
        if (chosen is null)
            Cancel();
        return chosen;
    }

    /// <summary>
    /// Runs lazily: an adapter is asked and logged only as the result is walked, and a second walk
    /// would ask again.
    /// </summary>
    private IEnumerable<AdBase> Loaded(Func<AdBase, bool> isLoaded, Func<AdBase, int> weight)
    {
        foreach (var ad in adList)
        {
            var loaded = isLoaded(ad);
            CorvaneUtils.Log($"AdSdk {ad} loaded: {loaded}, weight: {weight(ad)}");
            if (loaded)
                yield return ad;
        }
    }

    private IEnumerator<Wait> DelayShowInterstitial(AdBase ad, int longestDelay)
    {
        // A limit of 5 waits a random time from 0 to 5 seconds; a limit below 1 waits one frame.
        yield return longestDelay < 1 ? Wait.NextFrame : Wait.Seconds(Rng.Cosmetic.Range(0f, longestDelay));
        // Read after the wait, so a SetMute call made during it still counts.
        if (mute)
            ad.SetMute();
        PubSub.Publish(MESSAGE_ADSDK_EVENT, ad, AdEvent.interstitial_opened);
        ad.ShowInterstitial();
    }

    private void FinishVideo()
    {
        var finish = rewardedVideoFinishCallback;
        // Cleared before the call, so that a callback which starts another video can store its own
        // without losing it.
        rewardedVideoFinishCallback = null;
        if (finish is null)
            PubSub.Publish(MESSAGE_REWARDED_VIDEO_COMPLETE);
        else
            finish();
    }

    private void DoShowBanner()
    {
        if (!PassesWatchDog() || Settings is not { showBanner: true } || !showBanner || IsWaitingForRating)
            return;
        // With no banner loaded this returns early, and one already on screen stays.
        if (Loaded(ad => ad.IsBannerLoaded(), ad => ad.priorityBanner).MaxBy(ad => ad.priorityBanner) is not { } best)
            return;

        CorvaneUtils.Log("AdSdk Refresh banner!");
        // Adapters are compared by their text. The same one is shown again without being hidden
        // first; with no current banner, the hide does nothing.
        if (best.ToString() != currentBanner?.ToString())
        {
            CorvaneUtils.Log("AdSdk Hide Current banner!");
            DoHideBanner();
        }
        currentBanner = best;
        best.ShowBanner();
    }

    private void MarkVideoTaken()
    {
        lastDT = Now;
        // Written and parsed with the invariant culture, so a change of device language does not
        // make the saved time unreadable.
        Store.SetString(LastVideoKey, lastDT.ToString(CultureInfo.InvariantCulture));
    }
}

/// <summary>The kinds of ad that <see cref="AdConfig.resumeVideo"/> may name.</summary>
public enum ResumeAd
{
    /// <summary>
    /// The order matters: OnResume compares the configured number with RewardedVideo cast to int,
    /// which is 1.
    /// </summary>
    Interstitial,
    RewardedVideo,
}
