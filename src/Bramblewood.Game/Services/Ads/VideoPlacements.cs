namespace Bramblewood;

/// <summary>The rules of one place that offers a rewarded video: a row of "VideoAdDefault".</summary>
public sealed class VideoAdDefaultObject
{
    public string Uid = "";
    public int Activate;

    /// <summary>Views a day.</summary>
    public int MaxLimit;

    /// <summary>Seconds between two views within one window.</summary>
    public int Cooldown;

    /// <summary>The hours in which views are allowed.</summary>
    public List<LifeTimeObject>? LifeTime;

    /// <summary>The index of the first window that holds an hour, or -1.</summary>
    public int WindowAt(int hour) => Windows().FindIndex(window => window.Holds(hour));

    /// <summary>A placement without windows is off, whatever its switch says.</summary>
    public bool IsOn() => Activate == 1 && Windows().Count > 0;

    public bool IsSpent(VideoData? views) => views is not null && views.curMaxLimit >= MaxLimit;

    /// <summary>When the first window opens on the day after <paramref name="now"/>.</summary>
    public DateTime OpeningAfter(DateTime now) =>
        now.Date.AddDays(1).AddHours(Windows() is [var first, ..] ? first.LifeTimeStart : 0);

    /// <summary>Seconds until the next view is allowed, given today's <paramref name="views"/>; below 1 means now.</summary>
    public int DelayAt(long timeStamp, VideoData? views)
    {
        var now = Utils.TimeStampToDateTime(timeStamp);
        if (IsSpent(views))
            return Until(OpeningAfter(now));

        var windows = Windows().Select((window, index) => (Hours: window, Count: views?.CountIn(index) ?? 0)).ToList();
        foreach (var (hours, count) in windows)
        {
            if (hours.Holds(now.Hour) && count < hours.LimitPerLife)
                return count > 0 && views is { startTime: > 0 } ? Utils.ClampToInt(views.startTime + Cooldown - timeStamp) : 0;
        }

        foreach (var (hours, count) in windows)
        {
            if (count == 0 && hours.LifeTimeStart > now.Hour)
                return Until(now.Date.AddHours(hours.LifeTimeStart));
        }
        return Until(OpeningAfter(now));

        int Until(DateTime moment) => Utils.ClampToInt(Utils.DateTimeToTimeStamp(moment) - timeStamp);
    }

    private List<LifeTimeObject> Windows() => LifeTime ?? [];
}

/// <summary>A window of local hours, the last one included, with the views that it allows a day.</summary>
public sealed class LifeTimeObject
{
    public int LifeTimeStart;
    public int LifeTimeEnd;
    public int LimitPerLife;

    public bool Holds(int hour) => LifeTimeStart <= hour && hour <= LifeTimeEnd;
}

/// <summary>The table "InsertAdDefault". It is kept up to date, but the game shows no interstitials.</summary>
public sealed class InsertVideoAdDefaultObject
{
    public int MaxLimit;
    public int Cooldown;
    public List<InsertVideoObject> Showcase = [];
}

public sealed class InsertVideoObject
{
    public string Uid = "";
    public int activate;
}

/// <summary>Receives the "come back at" text of <see cref="ADManager.GetVideoDelay"/>.</summary>
public sealed class VideoAdNextTimeObject
{
    /// <summary>Empty unless the day's views are used up; callers then show a countdown.</summary>
    public string nextTime = "";
}
