/*
 * Checks the calendar that decides which event runs when. The first tests ask `EventSeries` and
 * `EventCalendar` directly about windows counted from the epoch. The later ones start a
 * `Playthrough` and read the castle event's settings as the game receives them, across restarts,
 * skips and changed settings.
 */
using Bramblewood.Dev;
using Bramblewood.Offline;

namespace Bramblewood.Tests;

public sealed class CalendarTests
{
    /// <summary>
    /// Four entries of four days each, so the turn begins again every 16 days.
    /// </summary>
    private static readonly EventSeries FourDays = new(TimeSpan.FromDays(4), TimeSpan.FromDays(4), ["A", "B", "C", "D"]);

    private static DateTime Day(int days, int hours = 0) => EventCalendar.Epoch.AddDays(days).AddHours(hours);

    [Theory]
    [InlineData(0, "A", 0), InlineData(3, "A", 0), InlineData(4, "B", 4), InlineData(17, "A", 16), InlineData(-1, "D", -4)]
    public void Entries_take_their_turns_from_the_epoch(int day, string entry, int startDay)
    {
        var window = FourDays.Latest(Day(day, 12));

        Assert.Equal((entry, Day(startDay), Day(startDay + 4)), (window.Entry, window.Start, window.End));
    }

    [Fact]
    public void A_window_that_outlasts_its_period_is_still_ahead_once_the_next_has_begun()
    {
        var overlapping = new EventSeries(TimeSpan.FromDays(28), TimeSpan.FromDays(28) + TimeSpan.FromMinutes(5), ["X", "Y"]);

        // Two minutes into day 28 "X" still has three minutes to run while "Y" has already begun,
        // so both are listed, the older first.
        var ahead = overlapping.Ahead(Day(28, 0).AddMinutes(2)).Take(2).Select(window => window.Entry);

        Assert.Equal(["X", "Y"], ahead);
    }

    [Fact]
    public void The_next_window_of_an_entry_opens_after_now_even_when_one_of_it_is_open()
    {
        var rows = EventCalendar.Rows.Single(row => row.Key == "fa_castle_deco_config");
        var cycle = rows.Series[0];
        // One day into an open window, so the next one must be a full turn of 28 days later and
        // not the one now running.
        var now = cycle.Latest(Day(800)).Start.AddDays(1);

        var next = EventCalendar.NextWindow("CastleDeco", now);

        Assert.Equal(cycle.Latest(now).Start.AddDays(28), next.Start);
        // An event can be asked for by its name or by the key of its row, and both lead to the
        // same window.
        Assert.Equal(next, EventCalendar.NextWindow("fa_castle_deco_config", now));
        Assert.Throws<ArgumentException>(() => EventCalendar.NextWindow("NoSuchEvent", now));
    }

    [Fact]
    public void The_schedule_is_local_wall_clock_text_that_every_launch_agrees_on()
    {
        var zone = TimeZoneInfo.CreateCustomTimeZone("Ten east", TimeSpan.FromHours(10), "Ten east", "Ten east");
        using var first = Playthrough.AfterTutorial(new() { TimeZone = zone });
        // Kept from the first launch, to be compared with what the second one works out.
        var held = CastleManager.Instance.GetCastleConfig();
        first.Restart();

        // Midnight stays midnight in a zone ten hours east: the text is local time and is not
        // shifted by the offset.
        Assert.Equal(("2026-02-23 00:00:00", "2026-03-16 00:00:00"), (held?.startTime, held?.endTime));
        Assert.Equal(held?.startTime, CastleManager.Instance.GetCastleConfig()?.startTime);
    }

    [Fact]
    public void Skipping_to_an_event_lands_a_minute_into_its_window_and_the_game_hears_it()
    {
        using var game = Playthrough.AfterTutorial();

        game.SkipToEvent("CastleDeco");

        // A range of one minute, since the game's clock may move on a little after the skip.
        Assert.InRange(game.Clock.GetLocalNow().DateTime, new DateTime(2026, 3, 23, 0, 1, 0), new DateTime(2026, 3, 23, 0, 2, 0));
        Assert.Equal("2026-03-23 00:00:00", CastleManager.Instance.GetCastleConfig()?.startTime);
    }

    [Fact]
    public void Switched_off_the_calendar_starts_nothing_and_the_operators_own_settings_still_win()
    {
        using var game = Playthrough.AfterTutorial(new() { EventsOff = true });
        // The event still has settings when the calendar is off; they only say that it is not on.
        Assert.Equal(0, CastleManager.Instance.GetCastleConfig()?.on);

        var servers = GameApp.ServerFolder(game.DataFolder);
        File.WriteAllText(
            Path.Combine(servers, "remote-settings.json"),
            Json.Write(new Dictionary<string, string> { ["fa_castle_deco_config"] = CastleDecorationOn("2026-03-01 00:00:00") })
        );
        // The file is written before the restart, so that the new launch finds it, and the
        // calendar is switched on again to compete with it.
        game.SwitchEvents(on: true).Restart();

        Assert.Equal(
            ("2026-03-01 00:00:00", 1),
            (CastleManager.Instance.GetCastleConfig()?.startTime, CastleManager.Instance.GetCastleConfig()?.on)
        );
    }

    private static string CastleDecorationOn(string start) =>
        Json.Write(
            new
            {
                on = 1,
                rushName = "CastleDeco",
                startTime = start,
                endTime = "2026-04-01 00:00:00",
            }
        );
}
