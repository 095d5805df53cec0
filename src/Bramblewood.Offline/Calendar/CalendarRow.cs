namespace Bramblewood.Offline;

/// <summary>
/// One remote setting that the calendar writes: the windows of its events, and the text it publishes for a local time, which is
/// usually the window open then and the next two. <see cref="Off"/> is what it publishes while the calendar is switched off.
/// </summary>
public sealed record CalendarRow(string Key, IReadOnlyList<EventSeries> Series, Func<DateTime, string> Publish, string Off)
{
    /// <summary>A setting that keeps one value whenever the calendar runs.</summary>
    public static CalendarRow Constant(string key, string on, string off) => new(key, [], _ => on, off);
}
