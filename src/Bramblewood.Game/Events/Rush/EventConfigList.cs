using System.Globalization;

namespace Bramblewood;

/// <summary>The rushes' schedule, as the remote setting "fa_event_config" gives it. Its dates are on the player's own clock.</summary>
public sealed class EventConfigList
{
    /// <summary>0 switches the rushes off.</summary>
    public int on;

    public List<EventConfig> eventList = [];
}

/// <summary>One window of the schedule.</summary>
public sealed class EventConfig
{
    public const string DateFormat = "yyyy-MM-dd HH:mm:ss";

    public string rushName = "";
    public string startTime = "";
    public string endTime = "";

    /// <summary>"Main" or "EventIsland".</summary>
    public string eventType = "";

    /// <summary>The window in time stamps; none when a date cannot be read, or the window ends before it starts.</summary>
    public (long Start, long End)? Window() => WindowOf(startTime, endTime);

    /// <summary>A schedule's window in time stamps; none when a date cannot be read, or the window ends before it starts.</summary>
    public static (long Start, long End)? WindowOf(string startTime, string endTime) =>
        (Utils.ParseLocalTimeStamp(startTime), Utils.ParseLocalTimeStamp(endTime)) is ({ } start, { } end) && end > start
            ? (start, end)
            : null;

    public static string Format(long timeStamp) =>
        Utils.TimeStampToDateTime(timeStamp).ToString(DateFormat, CultureInfo.InvariantCulture);
}
