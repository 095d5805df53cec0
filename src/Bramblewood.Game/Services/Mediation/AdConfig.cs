namespace CorvaneSDK;

/// <summary>The switches and limits of the ad mediation, read from the SDK's online parameters.</summary>
public sealed class AdConfig
{
    public const string AD_CONFIG_INITED = "ad_config_inited";

    /// <summary>The entry of an adapter's ids that holds its network key, which the log only hints at.</summary>
    public const string APP_KEY = "app_key";

    private const string BiddingSuffix = "_abid";

    public List<string> providers { get; } = [];

    public bool showBanner { get; private set; }

    public bool showInterstitial { get; private set; }

    public bool showRewardedVideo { get; private set; }

    /// <summary>Every how many requests an interstitial may be shown.</summary>
    public int showInterval { get; private set; }

    /// <summary>A video is allowed while no more than this many have been shown.</summary>
    public int showVideoTimes { get; private set; }

    /// <summary>Minutes between two menu videos, and away from the game before a resume-time ad.</summary>
    public int menuVideoInterval { get; private set; }

    /// <summary>The resume-time ad: 0 an interstitial, 1 a video.</summary>
    public int resumeVideo { get; private set; }

    /// <summary>The most seconds that an interstitial is held back.</summary>
    public int delay { get; private set; }

    /// <summary>A list of providers has been read, even if it switches none on.</summary>
    public bool isInit { get; private set; }

    /// <summary>The consent step is done.</summary>
    public bool cmpReady { get; private set; }

    public bool hasAdmobBidding { get; private set; }

    public bool admobBiddingReady { get; private set; }

    public RemoteConfigProvider? remoteConfig { get; set; }

    /// <summary>Splits a parameter into its pairs. A piece with no "=", or with several, is skipped; nothing is trimmed.</summary>
    public static AdParameters ParserParams(string? text)
    {
        List<(string, string)> pairs = [];
        foreach (var piece in (text ?? "").Split(';'))
        {
            if (piece.Split('=') is not [var key, var value])
                continue;

            CorvaneUtils.Log($"ParserParams key = {key}, value = {(key == APP_KEY ? Utils.MaskId(value) : value)}");
            pairs.Add((key, value));
        }
        return new AdParameters(pairs);
    }

    /// <summary>Starts fetching the parameters; the provider calls <see cref="OnAdConfigReady"/> when they are in.</summary>
    public void Init()
    {
        showBanner = showInterstitial = showRewardedVideo = isInit = false;
        showInterval = showVideoTimes = menuVideoInterval = resumeVideo = delay = 0;
        remoteConfig = new OrrinRemoteConfig(OnAdConfigReady);
        remoteConfig.Init();
    }

    public void OnAdConfigReady()
    {
        hasAdmobBidding = GetBiddingOpts().LastSwitch("admob") ?? false;
        ParseProvider();
        ParseAdOpts();
        PubSub.Publish(AD_CONFIG_INITED, this);
    }

    public void OnAdmobReady(bool isBid)
    {
        CorvaneUtils.Log("CMP accept and admob ready");
        cmpReady = true;
        admobBiddingReady = isBid;
    }

    public void OnAdmobBiddingReady() => admobBiddingReady = cmpReady = true;

    /// <summary>A parameter as it stands; empty until the parameters are in.</summary>
    public string GetValue(string key) => remoteConfig?.GetValue(key) ?? "";

    public AdParameters GetAdConfiguration(string key) => ParserParams(GetValue(key));

    public AdParameters GetBannerOpts() => GetAdConfiguration(ForBidding("banner_opts"));

    public AdParameters GetInterstitialOpts() => GetAdConfiguration(ForBidding("full_opts"));

    public AdParameters GetVideoOpts() => GetAdConfiguration(ForBidding("video_opts"));

    public AdParameters GetBiddingOpts() => GetAdConfiguration("bidding_opts");

    public AdParameters GetOwnOpts() => GetAdConfiguration("own_opts");

    public AdParameters GetAppOpts() => GetAdConfiguration("app_opts");

    public AdParameters GetIpFilterOpts() => GetAdConfiguration("ip_filter");

    public AdParameters GetFBShareOpts() => GetAdConfiguration("fb_share");

    public AdParameters GetNotification() => GetAdConfiguration("notification");

    private string ForBidding(string key) => hasAdmobBidding ? key + BiddingSuffix : key;

    private void ParseProvider()
    {
        var text = GetValue(ForBidding("ad_provider"));
        if (text.Length == 0)
            return;

        providers.AddRange(ParserParams(text).Where(pair => pair.Value == AdParameters.On).Select(pair => pair.Key));
        isInit = true;
    }

    private void ParseAdOpts()
    {
        var switches = GetAdConfiguration("ad_opts");
        showBanner = switches.LastSwitch("banner_on") ?? showBanner;
        showInterstitial = switches.LastSwitch("full_on") ?? showInterstitial;
        showRewardedVideo = switches.LastSwitch("rewardedvideo_on") ?? showRewardedVideo;

        var limits = GetAdConfiguration("full_opts_extra");
        showInterval = limits.LastNumber("times", fallback: 3) ?? showInterval;
        showVideoTimes = limits.LastNumber("video_cap", fallback: 100) ?? showVideoTimes;
        menuVideoInterval = limits.LastNumber("video_menu", fallback: 10) ?? menuVideoInterval;
        delay = limits.LastNumber("delay") ?? delay;
        resumeVideo = limits.LastNumber("rewardedvideo") ?? resumeVideo;
    }
}

/// <summary>Announces a provider, with all that its adapter needs to start.</summary>
public sealed record AdInitObject(
    string adName,
    Node canvasGo,
    AdConfig adConfig,
    bool gdprConsent,
    Action<AdBase, AdBase.AdEvent> OnAdEvent
);
