namespace Bramblewood;

/// <summary>The rewarded videos watched today, by placement and window.</summary>
public sealed class DataVideo() : DataRecord<DataVideo, VideoDataSave>("VideoDataSave", mirrored: true)
{
    public void Init() => LoadRecord();

    public VideoData? GetVideoData(string uid) => Record.videoList.Find(views => views.uid == uid);

    public int GetLimitPerLife(string uid, int index) => GetVideoData(uid)?.CountIn(index) ?? 0;

    /// <summary>Counts one view in the window at <paramref name="index"/>.</summary>
    public void UpdateMaxLimit(string uid, int index)
    {
        if (GetVideoData(uid) is not { } views)
            Record.videoList.Add(views = new VideoData { uid = uid });
        views.CountView(index, Utils.GetTimeStamp());
        Save();
    }

    public void ResetData()
    {
        Record.videoList.Clear();
        (Record.curInsertADMaxLimit, Record.insertADStartTime) = (0, 0);
        Save();
    }
}

public sealed class VideoDataSave
{
    public List<VideoData> videoList = [];
    public int curInsertADMaxLimit;
    public long insertADStartTime;
}

/// <summary>Today's views of one placement.</summary>
public sealed class VideoData
{
    public string uid = "";

    /// <summary>Views today.</summary>
    public int curMaxLimit;

    /// <summary>When the latest view was counted.</summary>
    public long startTime;
    public List<LifeTime> lifeTime = [];

    public int CountIn(int index) => Window(index)?.curLimitPerLife ?? 0;

    public void CountView(int index, long timeStamp)
    {
        if (Window(index) is not { } window)
            lifeTime.Add(window = new LifeTime { index = index });
        window.curLimitPerLife++;
        curMaxLimit++;
        startTime = timeStamp;
    }

    private LifeTime? Window(int index) => lifeTime.Find(window => window.index == index);
}

/// <summary>Today's views in one window of a placement.</summary>
public sealed class LifeTime
{
    public int index;
    public int curLimitPerLife;
}
