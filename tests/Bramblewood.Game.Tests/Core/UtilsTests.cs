/*
 * Checks the helpers that hold no screen of their own: countdown texts, local dates, random draws,
 * the sharing out of tokens and the comparing of versions. Most are plain calls with an expected
 * result. Those that need a clock, a time zone or a language first start a `BareRun` or a
 * `Playthrough`, and the random tests call `RandomUtils.Init` before they draw.
 */
using Bramblewood.Dev;

namespace Bramblewood.Tests;

public class UtilsTests
{
    [Theory]
    [InlineData(59, "00:59", "00m 59s", "00:59", "|00:59", "|00m 59s")]
    [InlineData(3600, "01:00:00", "01h 00m", "01:00:00", "|01:00:00", "|01h 00m 00s")]
    [InlineData(86_461, "24:01:01", "1d 00h", "1d 00h", "1d |00:01:01", "1d |00h 01m 01s")]
    public void Countdowns_change_form_at_an_hour_and_at_a_day(
        int seconds,
        string clock,
        string units,
        string worker,
        string split,
        string splitUnits
    )
    {
        using var run = new BareRun();
        var (splitRest, splitUnitsRest) = (
            Utils.GetDayTimeText(seconds, out var day),
            Utils.GetDayTimeText2(seconds, out var day2)
        );

        Assert.Equal(
            (clock, units, worker),
            (Utils.GetTimeText(seconds), Utils.GetDayTimeText(seconds), Utils.GetWorkerDayTimeText(seconds))
        );
        Assert.Equal((split, splitUnits), ($"{day}|{splitRest}", $"{day2}|{splitUnitsRest}"));
    }

    [Theory]
    [InlineData(1.5f, "1h30m"), InlineData(0.25f, "15m"), InlineData(2f, "2h"), InlineData(0f, ""), InlineData(26.75f, "26h45m")]
    public void Hours_are_written_in_whole_hours_and_minutes_leaving_out_what_is_nought(float hours, string text) =>
        Assert.Equal(text, Utils.GetHourText(hours));

    [Theory]
    [InlineData("English", "1d 01h", "01h 01m", "01m 01s")]
    [InlineData("German", "1T 01h", "01h 01min", "01min 01s")]
    [InlineData("French", "1j 01h", "01h 01min", "01min 01s")]
    [InlineData("Japanese", "1日1時間", "1時間1分", "1分1秒")]
    [InlineData("Taiwan", "1天1小時", "1小時1分", "1分1秒")]
    public void Countdowns_speak_the_players_language(string language, string days, string hours, string minutes)
    {
        using var game = Playthrough.NewGame();
        Localization.Language = language;

        Assert.Equal(
            (days, hours, minutes),
            (Utils.GetDayTimeText(90_061), Utils.GetDayTimeText(3_661), Utils.GetDayTimeText(61))
        );
    }

    [Fact]
    public void Local_dates_keep_the_offset_of_1970_through_summer_time()
    {
        // Summer time runs from 1 March to 1 October, but only from 1980 on. In 1970 the offset
        // was therefore the bare two hours, and using today's offset would make the local time
        // 12:00 instead of 11:00.
        var summerTime = TimeZoneInfo.AdjustmentRule.CreateAdjustmentRule(
            new DateTime(1980, 1, 1),
            DateTime.MaxValue.Date,
            TimeSpan.FromHours(1),
            TimeZoneInfo.TransitionTime.CreateFixedDateRule(default, 3, 1),
            TimeZoneInfo.TransitionTime.CreateFixedDateRule(default, 10, 1)
        );
        using var run = new BareRun(TimeZoneInfo.CreateCustomTimeZone("east", TimeSpan.FromHours(2), "", "", "", [summerTime]));

        Assert.Equal(new DateTime(2026, 3, 2, 11, 0, 0), Utils.LocalNow);
        Assert.Equal(Utils.GetTimeStamp(), Utils.DateTimeToTimeStamp(Utils.LocalNow));
        // 2 March 2026 is itself a Monday, yet the result is the Monday after it, with the time of
        // day kept.
        Assert.Equal(new DateTime(2026, 3, 9, 11, 0, 0), Utils.GetDateTimeWeekFirstDayMon());
        // One less than the start of the day falls on Sunday 1 March, still week 9; the Monday
        // opens week 10.
        Assert.Equal((9, 10), (Utils.GetWeekOfYear(Utils.StartOfDay(Utils.GetTimeStamp()) - 1), Utils.GetWeekOfYear()));
    }

    [Fact]
    public void The_pool_repeats_and_halves_the_odds_of_both_ends()
    {
        using var run = new BareRun();
        RandomUtils.Init();

        int[] Draw() => [.. Enumerable.Range(0, RandomUtils.PoolSize).Select(_ => RandomUtils.Random(0, 2))];
        var draws = Draw();

        // A full pool's worth of draws ends where it began, so the second round must equal the
        // first.
        Assert.Equal(draws, Draw());
        // With the ends at half odds, 0, 1 and 2 come in the ratio 1:2:1, so 1 turns up about
        // twice as often as 2.
        Assert.InRange(draws.Count(value => value == 1), 2350, 2650);
        Assert.InRange(draws.Count(value => value == 2), 1100, 1400);
        Assert.Equal([1, 2, 3], draws.Select(_ => RandomUtils.Range(1, 3)).Distinct().Order());
        // A weight of nought is never picked, and a space before a weight does no harm. Weights
        // that are all nought, or a count of weights unlike the count of values, give null.
        Assert.Equal(
            ("b", null, null),
            (
                RandomUtils.RandBound("a,b", "0, 3", ','),
                RandomUtils.RandBound("a,b", "0,0", ','),
                RandomUtils.RandBound("a", "1,1", ',')
            )
        );
    }

    [Fact]
    public void A_weighted_pick_holds_a_run_of_the_pools_draws_for_each_value_by_its_weight()
    {
        using var run = new BareRun();
        RandomUtils.Init();

        // Of the draws 0-5, each end comes half as often: "a" holds draw 0, "c" none, "b" draws 1-3, "d" draws 4 and 5.
        var picks = Enumerable
            .Range(0, RandomUtils.PoolSize)
            .Select(_ => RandomUtils.RandBound("a,c,b,d", "1,-2,3,2", ',') ?? "none")
            .CountBy(pick => pick)
            .ToDictionary();

        // `CountBy` lists only what was really picked, so this also shows that neither "c" nor the
        // fallback "none" came up.
        Assert.Equal(["a", "b", "d"], picks.Keys.Order());
        Assert.InRange(picks["a"], 400, 600);
        Assert.InRange(picks["b"], 2850, 3150);
        Assert.InRange(picks["d"], 1350, 1650);
    }

    [Theory]
    [InlineData(0, ""), InlineData(5, "1,1,1,1,1"), InlineData(7, "1,1,1,1,1,1,1"), InlineData(20, "3,3,3,3,3,3,2")]
    public void Token_flights_carry_the_whole_amount(int amount, string shares) =>
        Assert.Equal(shares, string.Join(',', GameManager.TokenShares(amount)));

    [Theory]
    [
        InlineData("2.5.1", "2.5.0.117", true, false),
        InlineData("2.5.0", "2.5.0.118", false, true),
        InlineData("soon", null, false, false)
    ]
    public void A_version_is_news_by_its_release_and_forced_by_its_build(
        string newest,
        string? oldestAllowed,
        bool isNews,
        bool isForced
    )
    {
        var news = new VersionUpdate(newest, oldestAllowed);

        Assert.Equal((isNews, isForced), (news.IsNewerThan("2.5.0.117"), news.IsForcedOn("2.5.0.117")));
    }
}
