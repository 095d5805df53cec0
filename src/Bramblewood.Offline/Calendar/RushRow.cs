namespace Bramblewood.Offline;

/// <summary>
/// The rushes: at home one of four kinds every four days, back to back, each opening with a day of preview; on the event islands
/// one island in every fortnight, for ten days. The driver's first morning is the last day of an Order rush.
/// </summary>
internal static class RushRow
{
    private const string Home = "Main";
    private const string Island = "EventIsland";
    private const int WindowsAhead = 3;

    private static readonly EventSeries HomeRushes = new(
        TimeSpan.FromDays(4),
        TimeSpan.FromDays(4),
        ["Chest", "Order", "Gnome", "Merge"]
    );

    private static readonly EventSeries IslandRushes = new(
        TimeSpan.FromDays(14),
        TimeSpan.FromDays(10),
        ["SeaIsland_event", "Easter_event", "Garden_outland"]
    );

    /// <summary>The window open now and the next two, of either series.</summary>
    public static readonly CalendarRow Row = new(
        "fa_event_config",
        [HomeRushes, IslandRushes],
        now => Schedule(1, [.. Around(HomeRushes, now, Home), .. Around(IslandRushes, now, Island)]),
        Schedule(0, [])
    );

    /// <summary>The tutorial island's rush may run once it exists.</summary>
    public static readonly CalendarRow Tutorial = CalendarRow.Constant("fa_tutorial_on_config", "1", "0");

    private static IEnumerable<object> Around(EventSeries series, DateTime now, string type) =>
        series
            .Ahead(now)
            .Take(WindowsAhead)
            .Select(window => new
            {
                rushName = window.Entry,
                startTime = window.StartText,
                endTime = window.EndText,
                eventType = type,
            });

    private static string Schedule(int on, object[] entries) => Json.Write(new { on, eventList = entries });
}
