/*
 * Connects the ad SDK's messages to the game's analytics, its note of interrupted videos and its
 * revenue totals. OnAwake reads the developer switches, subscribes the handlers and then
 * initialises the ad base; OnFirstFrame starts analytics, the interstitial's loading view and
 * notifications, and asks for the advertising id. After that the work is driven by messages: one
 * supplies the mediation adapter, others report an ad's progress or value. The handlers are mostly
 * static, and pass what they learn to other singletons instead of keeping it here.
 */
using CorvaneSDK;
using static CorvaneSDK.AdBase;

namespace Bramblewood;

/// <summary>Starts the videos, analytics and notifications, and joins the SDK's ad mediation to the game.</summary>
/// <param name="uiRoot">The canvas under which the interstitial's loading view is placed.</param>
public sealed partial class AdInit(Node uiRoot) : Component
{
    public const string AD_VALUE_GET = "ad_value_get";

    private const string RewardedVideo = "rewardedVideo";
    private const float MicrosPerUnit = 1_000_000;

    private static readonly RunLocal<bool> remoteConfigReady = new();

    /// <summary>
    /// An event without an entry, such as rewardvideo_closed, sends no design event. The switch in
    /// OnAdSdkEventFire is independent of this table, so a new event may need an entry in either or
    /// both.
    /// </summary>
    private static readonly IReadOnlyDictionary<AdEvent, string> DesignEvents = new Dictionary<AdEvent, string>
    {
        [AdEvent.banner_request] = GAEvent.AD_BANNER_REQUEST,
        [AdEvent.banner_loaded] = GAEvent.AD_BANNER_LOADED,
        [AdEvent.banner_failed] = GAEvent.AD_BANNER_FAIL,
        [AdEvent.interstitial_request] = GAEvent.AD_INTERSTITIAL_REQUEST,
        [AdEvent.interstitial_loaded] = GAEvent.AD_INTERSTITIAL_LOADED,
        [AdEvent.interstitial_failed] = GAEvent.AD_INTERSTITIAL_FAIL,
        [AdEvent.interstitial_opened] = GAEvent.AD_INTERSTITIAL_OPEN,
        [AdEvent.rewardvideo_request] = GAEvent.AD_REWARDVIDEO_REQUEST,
        [AdEvent.rewardvideo_loaded] = GAEvent.AD_REWARDVIDEO_LOADED,
        [AdEvent.rewardvideo_failed] = GAEvent.AD_REWARDVIDEO_FAIL,
        [AdEvent.rewardvideo_opened] = GAEvent.AD_REWARDVIDEO_OPEN,
        [AdEvent.rewardvideo_finished] = GAEvent.AD_REWARDVIDEO_FINISH,
    };

    /// <summary>The advertising id, or the device's own id where there is none.</summary>
    private string aaid = "";

    /// <summary>Whether the latest fetch of the remote configuration succeeded.</summary>
    public static bool firebaseIsReady
    {
        get => remoteConfigReady.Value;
        set => remoteConfigReady.Value = value;
    }

    /// <summary>The developer switch that asks ad networks for test ads.</summary>
    public bool forTest { get; private set; }

    public bool testAdmobBiding { get; private set; }

    /// <summary>Takes the player's answer to the system's tracking question, on hosts that ask it.</summary>
    public void OnReqIDFAStatusReceived(string status)
    {
        // The answer is only logged and reported; it changes neither aaid nor the test switches.
        Log.Info($"OnReqIDFAStatusReceived {status}");
        GAEvent.Instance.SendFlow(GAEvent.ATT_RESULT, status);
    }

    protected override void OnAwake()
    {
        // Both switches are read from the store here, so a change stored later does not reach
        // these properties by itself.
        forTest = Store.GetInt("testAd") == 1;
        testAdmobBiding = Store.GetInt("testAdmobBidding") == 1;
        // The handlers are subscribed before the ad base is initialised below, so a message
        // published during that call already finds them.
        PubSub.Subscribe<AdBase, AdEvent>(AdSdk.MESSAGE_ADSDK_EVENT, OnAdSdkEventFire);
        PubSub.Subscribe<AdInitObject>(AdSdk.MESSAGE_ADSDK_INIT, OnAdInit);
        PubSub.Subscribe<int>(AdSdk.MESSAGE_ADSDK_OPEN_ADS_LOADED, OnOpenAdsLoaded);
        PubSub.Subscribe<string, float>(AD_VALUE_GET, OnAdValueGet);
        PellixAdBase.Instance.Init();
    }

    protected override void OnFirstFrame()
    {
        TAEvent.Init();
        TAEvent.SendUserProps(TAEventType.ONCE, "first_game_start_time", Runtime.Current.Host.Clock.GetLocalNow().DateTime);
        UmengEvent.Instance.Init();
        InterstitalController.Instance.Init(uiRoot, hasLoading: true);
        NotificationSender.Instance.Init();
        // A false result means that no id will be delivered, so the device id is taken at once,
        // after TAEvent has been initialised above. Otherwise aaid stays empty until
        // OnAdvertisingId runs.
        if (!Runtime.Service<IHostActivity>().RequestAdvertisingId(OnAdvertisingId))
            aaid = TAEvent.GetDeviceId();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
            AdSdk.Instance.OnPause();
        else
            AdSdk.Instance.OnResume();
    }

    private static void OnAdInit(AdInitObject obj)
    {
        // The message carries the name of the provider it is meant for, and one for another
        // provider must not create this adapter.
        if (obj.adName != PellixAD.ProviderName)
            return;

        Log.Info("AdInit.OnAdInit.PellixAD");
        var adapter = new PellixAD();
        // The adapter receives its canvas, configuration, consent and event callback before it is
        // handed to the SDK.
        adapter.Init(obj.canvasGo, obj.adConfig, obj.gdprConsent, obj.OnAdEvent);
        AdSdk.Instance.SetAdList(adapter);
    }

    /// <summary>
    /// Shows the kind of ad that the number names; any number other than the two cases is ignored.
    /// </summary>
    private static void OnOpenAdsLoaded(int type)
    {
        if (type == (int)ResumeAd.Interstitial)
            AdSdk.Instance.ShowInterstitial();
        else if (type == (int)ResumeAd.RewardedVideo)
            AdSdk.Instance.ShowRewardedVideo();
    }

    private static void OnAdSdkEventFire(AdBase ad, AdEvent e)
    {
        var provider = ad.ToString();
        // The provider's name goes with the design event and again with the ad events below, so
        // one opened video is reported through both channels.
        if (DesignEvents.TryGetValue(e, out var format))
            GAEvent.Instance.SendFlow(format, provider);

        switch (e)
        {
            case AdEvent.interstitial_opened:
                TAEvent.SendAdEvent("ad_opened", "interstitial", provider, "");
                break;
            case AdEvent.rewardvideo_opened:
                TAEvent.SendAdEvent("ad_opened", RewardedVideo, provider, "");
                NoteVideoRunning(true);
                break;
            case AdEvent.rewardvideo_finished:
                TAEvent.SendAdEvent("ad_finished", RewardedVideo, provider, "");
                TAEvent.SendUserProps(TAEventType.ADD, "rewardad_times", 1);
                break;
            // The running note is cleared on closing, not on finishing: a video watched to its end
            // still counts as running until its view closes.
            case AdEvent.rewardvideo_closed:
                NoteVideoRunning(false);
                break;
        }
    }

    // A video that is still noted as running at the next start was cut short, and is made up for.
    private static void NoteVideoRunning(bool isRunning)
    {
        // The same condition guards setting and clearing the note, so while it is false the stored
        // rewards are left untouched.
        if (DataUser.Instance.GetIfCompontentADShow())
            DataUser.Instance.OnSetCrashVideoRewards(isRunning);
    }

    private static void OnAdValueGet(string adType, float adValue)
    {
        if (string.IsNullOrEmpty(adType))
            return;

        // The value arrives in millionths of a currency unit: 2,500 becomes 0.0025. The event and
        // DataAlpha, from which AlphaDataManager reads a day's value, both get the converted
        // amount. A report without an ad type has already been dropped and reaches neither.
        var revenue = adValue / MicrosPerUnit;
        TAEvent.SendEvent("ad_revenue", new() { ["ad_type"] = adType, ["ad_value"] = revenue });
        DataAlpha.Instance.SetUserValueData(revenue, 0);
    }

    private void OnAdvertisingId(AdvertisingId answer)
    {
        Log.Info($"Advertising id: {answer}");
        aaid = answer.Id;
    }
}
