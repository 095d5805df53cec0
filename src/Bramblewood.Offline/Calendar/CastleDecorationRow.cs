namespace Bramblewood.Offline;

/// <summary>The castle room opens for its decoration three weeks in every four.</summary>
internal static class CastleDecorationRow
{
    private const string Name = "CastleDeco";

    private static readonly EventSeries Cycles = new(TimeSpan.FromDays(28), TimeSpan.FromDays(21), [Name]);

    /// <summary>The game takes one window, the cycle's own, and sees for itself once it has closed.</summary>
    public static readonly CalendarRow Row = new(
        "fa_castle_deco_config",
        [Cycles],
        now => Schedule(1, Cycles.Latest(now)),
        Schedule(0, Cycles.Latest(EventCalendar.Epoch))
    );

    private static string Schedule(int on, EventWindow window) =>
        Json.Write(
            new
            {
                on,
                rushName = window.Entry,
                startTime = window.StartText,
                endTime = window.EndText,
            }
        );
}
