namespace Bramblewood.Offline;

/// <summary>A festival a day, each weekday its own, from midnight to midnight; one that starts runs three hours from then.</summary>
internal static class FestivalRow
{
    private const int DaysPublished = 3;
    private const int FestivalSeconds = 3 * 3600;

    /// <summary>From Monday on, as the epoch is a Monday.</summary>
    private static readonly EventSeries Days = new(
        TimeSpan.FromDays(1),
        TimeSpan.FromDays(1),
        ["FastWorker", "FastEnergy", "FastGrow", "FastOrder", "CoinSpeedUp", "EnergyShopping", "EnergyFirefly"]
    );

    public static readonly CalendarRow Row = new(
        "fa_new_festival_limit_addition",
        [Days],
        now => Schedule(1, Days.Ahead(now).Take(DaysPublished)),
        Schedule(0, [])
    );

    private static string Schedule(int on, IEnumerable<EventWindow> days) =>
        Json.Write(
            new
            {
                on,
                eventList = days.Select(day => new
                    {
                        id = (int)(day.Start - EventCalendar.Epoch).TotalDays,
                        rushName = day.Entry,
                        startTime = day.StartText,
                        endTime = day.EndText,
                        duringTime = FestivalSeconds.ToString(System.Globalization.CultureInfo.InvariantCulture),
                    })
                    .ToList(),
            }
        );
}
