namespace Bramblewood.Offline;

/// <summary>
/// The weekly visitor: every Monday the merchant ship, the cook's booth and the airship take their turns, in their Christmas look
/// in a week that begins in December. A visit begun in the week lasts five days.
/// </summary>
internal static class VisitorRow
{
    private const int WindowsAhead = 3;
    private const int VisitSeconds = 5 * 86400;
    private const int December = 12;

    private static readonly EventSeries Weeks = new(
        TimeSpan.FromDays(7),
        TimeSpan.FromDays(7),
        ["merchant", "foodini", "adventure"]
    );

    /// <summary>The week open now and the next two.</summary>
    public static readonly CalendarRow Row = new(
        "fa_mainactivity_config",
        [Weeks],
        now => Schedule(1, [.. Weeks.Ahead(now).Take(WindowsAhead).Select(Entry)]),
        Schedule(0, [])
    );

    /// <summary>
    /// Where the cook's griddle waits for his first visit: inside fog 8, whose clearing brings him. It is there whenever the
    /// calendar runs.
    /// </summary>
    public static readonly CalendarRow Cook = CalendarRow.Constant(
        "fa_new_foodini_config",
        Json.Write(
            new
            {
                on = 1,
                Pieces = "M4_OB10_1",
                areaId = "Fog 8_1",
                X = 31,
                Y = 21,
            }
        ),
        ""
    );

    private static object Entry(EventWindow window) =>
        new
        {
            rushName = window.Entry + (window.Start.Month == December ? "C" : "A"),
            startTime = window.StartText,
            endTime = window.EndText,
            duringTime = VisitSeconds,
        };

    private static string Schedule(int on, object[] entries) => Json.Write(new { on, eventList = entries });
}
