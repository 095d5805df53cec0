namespace Bramblewood.Offline;

/// <summary>
/// The jigsaw: a picture every fortnight, the two in turn, open for eleven days from a Monday's midnight. The driver's first
/// morning is the eighth day of one.
/// </summary>
internal static class PuzzleRow
{
    private const int WindowsAhead = 2;

    private static readonly EventSeries Pictures = new(TimeSpan.FromDays(14), TimeSpan.FromDays(11), ["HoneyMoon", "Stargazer"]);

    /// <summary>The window open now, or the next, and the one after it.</summary>
    public static readonly CalendarRow Row = new(
        "fa_puzzle_config",
        [Pictures],
        now =>
            Schedule(
                1,
                Pictures
                    .Ahead(now)
                    .Take(WindowsAhead)
                    .Select(window => new
                    {
                        rushName = window.Entry,
                        startTime = window.StartText,
                        endTime = window.EndText,
                    })
            ),
        Schedule(0, [])
    );

    private static string Schedule(int on, IEnumerable<object> entries) => Json.Write(new { on, eventList = entries.ToList() });
}
