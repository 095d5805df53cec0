using CorvaneSDK;
using UIDialog = CorvaneSDK.UIDialog;

namespace Bramblewood;

/// <summary>Owns the view that covers the screen while an interstitial loads, and takes it down when the ad ends or is refused.</summary>
public sealed class InterstitalController : Singleton<InterstitalController>
{
    private UIDialog? uiLoadingAds;
    private bool isInited;

    public bool isWaitingForAd { get; private set; }

    /// <summary>The last ad has closed, or the last request was refused.</summary>
    public bool isFinished { get; private set; }

    public bool isShowAdloading { get; private set; }

    public void Init(Node parent, bool hasLoading)
    {
        if (isInited)
            return;

        (isInited, isShowAdloading, isWaitingForAd, isFinished) = (true, hasLoading, true, false);
        uiLoadingAds = Template.Instantiate<UIDialog>("UILoadingAds", parent);
        PubSub.Subscribe<AdBase, AdBase.AdEvent>(AdSdk.MESSAGE_ADSDK_EVENT, OnAdEvent);
        PubSub.Subscribe(AdSdk.MESSAGE_ADSDK_CANCEL_EVENT, Finish);
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused)
            isWaitingForAd = false;
    }

    private void OnAdEvent(AdBase ad, AdBase.AdEvent e)
    {
        if (e is AdBase.AdEvent.ad_will_open or AdBase.AdEvent.ad_closed)
            Log.Info($"AdSdk AdEvent {e}");
        if (e == AdBase.AdEvent.ad_closed)
            Finish();
    }

    private void Finish()
    {
        if (uiLoadingAds.IsAlive())
            uiLoadingAds.Close();
        (isWaitingForAd, isFinished) = (false, true);
    }
}
