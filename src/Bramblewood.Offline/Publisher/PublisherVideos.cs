using CorvaneSDK;

namespace Bramblewood.Offline;

/// <summary>Stands in for the publisher's rewarded videos with a <see cref="VideoCard"/>.</summary>
public sealed class PublisherVideos : PellixAdsAPI
{
    private const string Platform = "offline";

    private PellixAdListener? listener;
    private VideoCard? playing;

    public void init() { }

    public void setRewardAdListener(PellixAdListener listener) => this.listener = listener;

    public void setAdListenerInters(PellixAdListener listener) { }

    public bool isReadyReward() => listener is not null;

    public void loadAndShowReward(string scene)
    {
        if (listener is not { } viewer || (playing.IsAlive() && !playing.UIIsClose()))
            return;

        viewer.onVideoAdLoaded();
        viewer.onVideoAdShow(Platform, scene);
        viewer.onVideoPlayStart();
        playing = VideoCard.Show(wasWatched =>
        {
            if (wasWatched)
            {
                viewer.onVideoPlayFinish();
                viewer.onAdReward();
            }
            viewer.onVideoAdClose(Platform, scene);
        });
    }
}
