namespace CorvaneSDK;

/// <summary>The publisher's rewarded-video service, as the host offers it. The listeners may be answered on any thread.</summary>
public interface PellixAdsAPI
{
    void init();

    void setRewardAdListener(PellixAdListener listener);

    void setAdListenerInters(PellixAdListener listener);

    /// <summary>Plays a video for a placement.</summary>
    void loadAndShowReward(string scene);

    bool isReadyReward();
}

/// <summary>The reports of <see cref="PellixAdsAPI"/>.</summary>
public interface PellixAdListener
{
    void onAdReward();

    void onAdRewardFailed();

    void onVideoPlayStart();

    void onVideoPlayFinish();

    void onVideoAdLoaded();

    void onVideoAdShow(string adPlatform, string detail);

    void onVideoAdClick(string adPlatform, string detail);

    void onVideoAdError(int code, string detail);

    void onVideoAdClose(string adPlatform, string detail);

    void onIntersAdLoaded();

    void onIntersAdShow(string adPlatform, string detail);

    void onIntersAdClick(string adPlatform, string detail);

    void onIntersAdError(string adPlatform, string detail);

    void onIntersAdClose(string adPlatform, string detail);
}
