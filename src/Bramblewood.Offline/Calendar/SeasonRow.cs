namespace Bramblewood.Offline;

/// <summary>
/// The seasons of the year in turn, four weeks each. A season runs on a few minutes past the next one's start, so that the next is
/// already in the schedule when the last ends. The driver's first morning is the eighth day of a spring.
/// </summary>
internal static class SeasonRow
{
    private const int WindowsAhead = 2;

    private static readonly EventSeries Seasons = new(
        TimeSpan.FromDays(28),
        TimeSpan.FromDays(28) + TimeSpan.FromMinutes(10),
        ["SeasonA", "SeasonB", "SeasonC", "SeasonD"]
    );

    /// <summary>The season open now and the next.</summary>
    public static readonly CalendarRow Row = new(
        "fa_season_config",
        [Seasons],
        now => Schedule(1, Seasons.Ahead(now).Take(WindowsAhead)),
        Schedule(0, [])
    );

    private static string Schedule(int on, IEnumerable<EventWindow> windows) =>
        Json.Write(
            new
            {
                on,
                eventList = windows
                    .Select(window => new
                    {
                        rushName = window.Entry,
                        startTime = window.StartText,
                        endTime = window.EndText,
                    })
                    .ToList(),
            }
        );
}
