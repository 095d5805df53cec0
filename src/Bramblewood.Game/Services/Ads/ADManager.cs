using PellixAdBase = CorvaneSDK.PellixAdBase;

namespace Bramblewood;

/// <summary>The places that offer a rewarded video: whether one may be watched now, and showing and counting it.</summary>
public sealed class ADManager : Singleton<ADManager>
{
    private const int Noon = 12;

    private List<VideoAdDefaultObject> videoAdDefaultObjects = [];

    public InsertVideoAdDefaultObject insertVideoAdDefaultObjects { get; private set; } = new();

    private static DateTime Now => Utils.TimeStampToDateTime(Utils.GetTimeStamp());

    public void Init()
    {
        LoadData();
        Listen<string>(EventDefine.AD_CONFIG, ADConfig);
        Listen<string>(EventDefine.INSERT_AD_CONFIG, InsertADConfig);
    }

    public void LoadData()
    {
        videoAdDefaultObjects = ResourceManager.LoadTable<List<VideoAdDefaultObject>>("VideoAdDefault");
        insertVideoAdDefaultObjects = ResourceManager.LoadTable<InsertVideoAdDefaultObject>("InsertAdDefault");
    }

    /// <summary>Replaces every placement with the remote ones, unless the text is empty or unreadable.</summary>
    public void ADConfig(string config)
    {
        if (Json.TryRead<List<VideoAdDefaultObject?>>(config, out var placements))
            videoAdDefaultObjects = [.. placements.OfType<VideoAdDefaultObject>()];
    }

    public void InsertADConfig(string config)
    {
        if (Json.TryRead<InsertVideoAdDefaultObject>(config, out var interstitials))
            insertVideoAdDefaultObjects = interstitials;
    }

    public bool IsActiveAD(string uid) => Find(uid) is { } placement && placement.IsOn();

    /// <summary>Whether the placement's video may be watched right now.</summary>
    public bool IsShowAD(string uid) => IsActiveAD(uid) && GetVideoDelay(uid) < 1 && IsVideoReady(uid);

    /// <summary>Whether the host has a video; all placements share it.</summary>
    public bool IsVideoReady(string uid) => PellixAdBase.Instance.IsVideoLoaded();

    /// <summary>Seconds until the placement may play again; below 1 means now.</summary>
    public int GetVideoDelay(string uid, VideoAdNextTimeObject? next = null)
    {
        var placement = Find(uid);
        var views = DataVideo.Instance.GetVideoData(uid);
        next?.nextTime = placement is not null && placement.IsSpent(views) ? ComeBackText(placement.OpeningAfter(Now)) : "";
        return placement?.DelayAt(Utils.GetTimeStamp(), views) ?? 0;
    }

    /// <summary>Counts one view in the window that holds this hour. Outside every window nothing is counted.</summary>
    public void UpdateDataVideo(string uid)
    {
        if (Find(uid)?.WindowAt(Now.Hour) is >= 0 and var window)
            DataVideo.Instance.UpdateMaxLimit(uid, window);
    }

    /// <summary>Shows a video without checking the rules: ask <see cref="IsShowAD"/> first.</summary>
    /// <param name="uid">The placement.</param>
    /// <param name="videoFinishCallback">Grants the reward; runs once if the video is watched to its end, and else never.</param>
    /// <param name="isAutoUpdate">Count the view against the placement's limits.</param>
    public void ShowRewardedVideo(string uid, Action? videoFinishCallback, bool isAutoUpdate = true)
    {
        Track(uid, "btn_click");
        PellixAdBase.Instance.ShowRewardedVideo(uid, OnWatched);

        void OnWatched()
        {
            Track(uid, "video_finish");
            if (isAutoUpdate)
                UpdateDataVideo(uid);
            DataUser.Instance.UpdateRewardAD(1, false);
            videoFinishCallback?.Invoke();
        }
    }

    /// <summary>A place for an interstitial. None is ever shown, and callers rely on the callback running before this returns.</summary>
    public void ShowInsertAD(string uid, Action? callback = null) => callback?.Invoke();

    private static void Track(string uid, string step) =>
        TAEvent.SendEvent("video_ad", new EventProperties { [step] = 1, ["video_type"] = uid }.WithProgress());

    // The texts format the time themselves, so that a language can use a 12-hour or a 24-hour clock.
    private static string ComeBackText(DateTime opening) =>
        Localization.Format(opening.Hour < Noon ? "window.shop.time.hint.am" : "window.shop.time.hint.pm", opening);

    private VideoAdDefaultObject? Find(string uid) => videoAdDefaultObjects.Find(placement => placement.Uid == uid);
}
