/*
 * Starts the ad mediation and passes its adapters' reports on to the game. InitAds creates the
 * settings and starts DelayInitAdConf, which waits for them and for consent, then runs DoInitAds
 * to announce each provider. Adapters are collected in adList, which the display code chooses
 * from. Their reports come in through OnAdEvent and leave as messages a frame later.
 */
using static CorvaneSDK.AdBase;

namespace CorvaneSDK;

/// <summary>
/// The ad mediation: starts an adapter for each configured provider, chooses which of them shows an ad, and publishes their
/// reports. Until <see cref="InitAds"/> has had its settings, it refuses every request.
/// </summary>
public sealed partial class AdSdk : Singleton<AdSdk>
{
    public const string MESSAGE_ADSDK_INIT = "MESSAGE_ADSDK_INIT";
    public const string MESSAGE_ADSDK_EVENT = "MESSAGE_ADSDK_EVENT";
    public const string MESSAGE_ADSDK_CANCEL_EVENT = "MESSAGE_ADSDK_CANCEL_EVENT";
    public const string MESSAGE_REWARDED_VIDEO_COMPLETE = "MESSAGE_REWARDED_VIDEO_COMPLETE";
    public const string MESSAGE_ADSDK_OPEN_ADS_LOADED = "MESSAGE_ADSDK_OPEN_ADS_LOADED";

    private const float PollSeconds = 0.1f;

    private readonly List<AdBase> adList = [];
    private Node? canvasGo;
    private bool isAdInited;
    private bool showSelfAd;

    /// <summary>The settings; none before the start, and never on a host that is no phone.</summary>
    public AdConfig? adConfig { get; private set; }

    /// <summary>The settings, once they are in.</summary>
    private AdConfig? Settings => adConfig is { isInit: true } ? adConfig : null;

    private Node Canvas => canvasGo ?? throw new InvalidOperationException("The ad layer has been given no canvas yet.");

    private static bool IsBarred => WatchDog.Instance.isDog;

    private static DateTime Now => Runtime.Current.Host.Clock.GetLocalNow().DateTime;

    public void InitWidgets(Node canvas)
    {
        canvasGo = canvas;
        CorvaneUtils.GetAllPackages();
    }

    public void InitAds(Node canvas)
    {
        canvasGo = canvas;
        if (isAdInited)
        {
            CorvaneUtils.Log("AdSdk Already init ads!");
            adList.ForEach(ad => ad.ChangeParent(canvas));
            return;
        }

        isAdInited = true;
        // Both start at the present; left at their default, the first interval checks would see an
        // absence of centuries and pass at once.
        pauseDT = lastDT = Now;
        // adConfig stays null from here on, so Settings is null too and requests are refused.
        if (!Runtime.Service<IHostActivity>().IsMobile)
            return;

        adConfig = new AdConfig();
        adConfig.Init();
        CorvaneUtils.Log("AdSdk begin init config");
        StartRoutine(DelayInitAdConf(adConfig));
    }

    /// <summary>
    /// Appends one adapter; those already in the list stay.
    /// </summary>
    public void SetAdList(AdBase ad) => adList.Add(ad);

    /// <summary>Takes an adapter's report, and publishes it in the next frame.</summary>
    public void OnAdEvent(AdBase ad, AdEvent e) => StartRoutine(Forward(ad, e));

    private IEnumerator<Wait> DelayInitAdConf(AdConfig config)
    {
        // There is no time limit: without a provider list and the consent step, no adapter starts.
        while (!config.isInit || !config.cmpReady)
            yield return Wait.Seconds(PollSeconds);

        CorvaneUtils.Log("AdSdk config ready");
        // The address has to be stored escaped, because ParserParams splits at ";" and skips a
        // piece with a second "=". Unescaping turns "id%3D5" back into "id=5".
        if (IsForceRedirect() && GetRedirectUrl() is { Length: > 0 } url)
            Links.Open(Uri.UnescapeDataString(url));

        if (!IsSkipAd())
        {
            var deadline = Time.Elapsed + Config.BIDDING_TIMEOUT;
            // Waits only if bidding is switched on. Once the deadline passes, the adapters start
            // without it.
            while (config is { hasAdmobBidding: true, admobBiddingReady: false } && Time.Elapsed < deadline)
                yield return Wait.Seconds(PollSeconds);
            StartRoutine(DoInitAds(config));
        }
        // Read even when ads are skipped, since the contact address and menu switch come from here
        // as well.
        ReadAppOptions(config.GetAppOpts());
    }

    private IEnumerator<Wait> DoInitAds(AdConfig config)
    {
        var consent = DataGDPRConfirm.Instance.GetGDPRAgreeState();
        // Loops over a copy, because the loop spans several frames and another OnAdConfigReady
        // would add to providers, which breaks an enumeration in progress.
        foreach (var name in config.providers.ToArray())
        {
            CorvaneUtils.Log($"AdSdk InitAds ad = {name}");
            PubSub.Publish(MESSAGE_ADSDK_INIT, new AdInitObject(name, Canvas, config, consent, OnAdEvent));
            // The promotions' adapter is created and added right here, and showSelfAd then lets
            // ShowQuit use a promotion.
            if (name == SelfAdWrapper.ProviderName)
            {
                showSelfAd = true;
                var own = new SelfAdWrapper();
                own.Init(Canvas, config, consent, OnAdEvent);
                SetAdList(own);
            }
            yield return Wait.NextFrame;
        }
    }

    private IEnumerator<Wait> Forward(AdBase ad, AdEvent e)
    {
        yield return Wait.NextFrame;
        // Subscribers hear of the finished video before FinishVideo runs the caller's callback.
        PubSub.Publish(MESSAGE_ADSDK_EVENT, ad, e);
        if (e == AdEvent.rewardvideo_finished)
            FinishVideo();
    }
}
