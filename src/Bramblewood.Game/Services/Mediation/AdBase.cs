/*
 * Holds what ad adapters share: settings, weights, ad ids and the way back to the mediation. Init
 * stores the settings, reads weights and ids under keys built from the adapter's name, and then
 * calls OnInit, which reports and starts the first requests. Adapters override the empty request
 * and show methods and send their results through SafeCallback.
 */
namespace CorvaneSDK;

/// <summary>The base of every ad network's adapter. Its name, <see cref="ToString"/>, is the key of all its online parameters.</summary>
public class AdBase
{
    protected const int maxRetryTimes = 3;

    private Action<AdBase, AdEvent>? eventCallback;

    /// <summary>
    /// Values are numbered by position, from banner_loaded as 0 to ad_closed as 15, so an insertion
    /// in the middle shifts those after it.
    /// </summary>
    public enum AdEvent
    {
        banner_loaded,
        banner_failed,
        interstitial_loaded,
        interstitial_failed,
        interstitial_opened,
        interstitial_closed,
        rewardvideo_loaded,
        rewardvideo_failed,
        rewardvideo_opened,
        rewardvideo_finished,
        rewardvideo_closed,
        interstitial_request,
        rewardvideo_request,
        banner_request,
        ad_will_open,
        ad_closed,
    }

    /// <summary>
    /// A weight stays 0 until the configuration gives one, and at 0 OnInit requests no ad of that
    /// kind.
    /// </summary>
    public int priorityBanner { get; private set; }

    public int priorityInterstitial { get; private set; }

    public int priorityVideo { get; private set; }

    public string appKey { get; private set; } = "";

    public string idBanner { get; private set; } = "";

    public string idInterstitail { get; private set; } = "";

    public string idVideo { get; private set; } = "";

    /// <summary>The canvas under which the adapter shows its views.</summary>
    protected Node? goParent { get; private set; }

    protected AdConfig adConf { get; private set; } = new();

    protected bool gdprAgreeState { get; private set; } = true;

    // Bookkeeping for adapters that load and retry by themselves.
    protected bool bannerLoaded { get; set; }
    protected bool bannerRequesting { get; set; }
    protected bool interstitialLoaded { get; set; }
    protected int bannerFailedTimes { get; set; }
    protected int interstitialFailedTimes { get; set; }
    protected int rewardVideoFailedTimes { get; set; }

    /// <summary>
    /// An adapter named "pellix" looks up its banner weight and banner id under "pellix_b"; the
    /// other two kinds end in "_f" and "_v".
    /// </summary>
    private string BannerKey => $"{this}_b";

    private string InterstitialKey => $"{this}_f";

    private string VideoKey => $"{this}_v";

    public override string ToString() => "adbase";

    public virtual void ChangeParent(Node canvas) => goParent = canvas;

    /// <summary>
    /// The order matters: OnInit needs the callback, weights and ids, so it comes last. A repeated
    /// Init clears the failure counts, but keeps any weight or id that the new configuration leaves
    /// out.
    /// </summary>
    public virtual void Init(Node canvas, AdConfig conf, bool gdprState, Action<AdBase, AdEvent>? callback)
    {
        (goParent, adConf, gdprAgreeState, eventCallback) = (canvas, conf, gdprState, callback);
        bannerFailedTimes = interstitialFailedTimes = rewardVideoFailedTimes = 0;
        bannerLoaded = interstitialLoaded = false;
        GetPriority(conf);
        ReadIds(conf.GetAdConfiguration($"{this}_ids"));
        CorvaneUtils.Log(
            $"{this} banner: {conf.showBanner}, interstitial: {conf.showInterstitial}, video: {conf.showRewardedVideo}"
        );
        OnInit();
    }

    /// <summary>Requests one ad of each kind that is switched on and that this adapter has a weight for.</summary>
    public virtual void OnInit()
    {
        CorvaneUtils.Log($"{this} OnInit ids: {idBanner}, {idInterstitail}, {idVideo}");
        // Both conditions must hold: with showBanner true and a weight of 0, neither the report
        // nor the request is made.
        Request(adConf.showBanner && priorityBanner > 0, AdEvent.banner_request, RequestBanner);
        Request(adConf.showInterstitial && priorityInterstitial > 0, AdEvent.interstitial_request, RequestInterstitial);
        Request(adConf.showRewardedVideo && priorityVideo > 0, AdEvent.rewardvideo_request, RequestVideo);
    }

    public virtual void RequestBanner() { }

    public virtual void RequestInterstitial() { }

    public virtual void RequestVideo() { }

    public virtual void AddTestDevice(string deviceId) { }

    public virtual void SplashScreen() { }

    public virtual void ShowBanner() { }

    public virtual void HideBanner() { }

    public virtual void ShowInterstitial() { }

    public virtual void ShowRewardedVideo() { }

    /// <summary>
    /// The three loaded checks answer false until an adapter overrides them, so a kind it does not
    /// support never counts as ready.
    /// </summary>
    public virtual bool IsBannerLoaded() => false;

    public virtual bool IsInterstitalLoaded() => false;

    public virtual bool IsVideoLoaded() => false;

    public virtual void OnPause(bool isPaused) { }

    public virtual void SetMute() { }

    public virtual void LoadBannerAgain() { }

    /// <summary>Reports to the mediation, if it listens yet.</summary>
    public void SafeCallback(AdEvent adEvent) => eventCallback?.Invoke(this, adEvent);

    /// <summary>Reads this adapter's three weights.</summary>
    public void GetPriority(AdConfig conf)
    {
        // A null result keeps the present weight, while a 0 is taken over and stops OnInit from
        // requesting that kind. Calling GetPriority by itself changes weights without requesting
        // anything.
        priorityBanner = conf.GetBannerOpts().LastNumber(BannerKey) ?? priorityBanner;
        priorityInterstitial = conf.GetInterstitialOpts().LastNumber(InterstitialKey) ?? priorityInterstitial;
        priorityVideo = conf.GetVideoOpts().LastNumber(VideoKey) ?? priorityVideo;
        CorvaneUtils.Log($"{this} weights: {priorityBanner}, {priorityInterstitial}, {priorityVideo}");
    }

    private void ReadIds(AdParameters ids)
    {
        idBanner = LastGiven(BannerKey) ?? idBanner;
        idInterstitail = LastGiven(InterstitialKey) ?? idInterstitail;
        idVideo = LastGiven(VideoKey) ?? idVideo;
        appKey = LastGiven(AdConfig.APP_KEY) ?? appKey;

        // Takes the last value that is not empty: "a", "b", "" gives "b". If there is none, the
        // result is null and the caller keeps its present id.
        string? LastGiven(string key) => ids.All(key).LastOrDefault(value => value.Length > 0);
    }

    private void Request(bool isWanted, AdEvent report, Action request)
    {
        if (!isWanted)
            return;

        // The report goes first, so the mediation hears of the request before any result that the
        // adapter may report during the call. It goes out even if the adapter leaves the request
        // method empty.
        SafeCallback(report);
        request();
    }
}
