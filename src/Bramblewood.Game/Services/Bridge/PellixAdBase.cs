namespace CorvaneSDK;

/// <summary>The bridge to the publisher's rewarded videos. This class is the bridge without a host: it never has a video.</summary>
public class PellixAdBase
{
    private static readonly RunLocal<PellixAdBase> instance = new(() => new PellixAdAndroid(Runtime.Service<PellixAdsAPI>()));

    private Action<AdBase.AdEvent>? _adCallback;
    private Action? _rewardCallback;

    public static PellixAdBase Instance => instance.Value;

    public virtual void Init() { }

    public virtual void ShowRewardedVideo(string scene) { }

    /// <summary>Shows a video; <paramref name="callback"/> runs once if it is watched to its reward, and else never.</summary>
    public virtual void ShowRewardedVideo(string scene, Action callback) => _rewardCallback = callback;

    public virtual bool IsVideoLoaded() => false;

    public virtual void loadAndShowInters(string scene) { }

    public virtual void loadAndShowInters(string scene, Action callback) => _rewardCallback = callback;

    /// <summary>Sets where the service's reports go.</summary>
    public void SetCallback(Action<AdBase.AdEvent> handler) => _adCallback = handler;

    public void Call(AdBase.AdEvent e) => _adCallback?.Invoke(e);

    /// <summary>Pays the pending reward, which is then spent.</summary>
    public void Call()
    {
        var reward = _rewardCallback;
        _rewardCallback = null;
        reward?.Invoke();
        Log.Info("+++++++++++++PellixAdBase.Call");
    }
}

/// <summary>The video bridge that forwards to the host's service; the one that the game runs with, on every platform.</summary>
public sealed class PellixAdAndroid : PellixAdBase
{
    private readonly PellixAdsAPI host;
    private readonly RewardAdsListener listener;

    public PellixAdAndroid(PellixAdsAPI host)
    {
        this.host = host;
        listener = new RewardAdsListener(this, PellixHandler.Instance);
    }

    public override void Init()
    {
        host.init();
        host.setRewardAdListener(listener);
        host.setAdListenerInters(listener);
    }

    public override void ShowRewardedVideo(string scene) => host.loadAndShowReward(scene);

    public override void ShowRewardedVideo(string scene, Action callback)
    {
        base.ShowRewardedVideo(scene, callback);
        ShowRewardedVideo(scene);
    }

    public override bool IsVideoLoaded() => host.isReadyReward();

    // The service has no interstitials, so a video stands in for one.
    public override void loadAndShowInters(string scene) => host.loadAndShowReward(scene);

    public override void loadAndShowInters(string scene, Action callback)
    {
        base.loadAndShowInters(scene, callback);
        loadAndShowInters(scene);
    }
}

/// <summary>A video bridge for running without a host: a video is always ready, and reported finished at once.</summary>
public sealed class PellixAdEditor : PellixAdBase
{
    public override bool IsVideoLoaded() => true;

    public override void ShowRewardedVideo(string scene) => Call(AdBase.AdEvent.rewardvideo_finished);
}
