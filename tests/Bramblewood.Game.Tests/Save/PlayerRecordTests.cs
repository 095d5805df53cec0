/*
 * Plays games through Playthrough and checks what the player's saved record then holds: day
 * changes, play time, crystals, migration of old records and island reminders. A test changes the
 * record through DataUser or GameManager, moves the clock with Wait or Skip, and reads the record
 * back, in some cases after a restart. The old experience curve is checked as a plain calculation,
 * without a game.
 */
using Bramblewood.Dev;

namespace Bramblewood.Tests;

public class PlayerRecordTests
{
    private static DataUserSave User => DataUser.Instance.dataUserSave;

    [Fact]
    public void Local_midnight_resets_the_day_once()
    {
        var east = TimeZoneInfo.CreateCustomTimeZone("east", TimeSpan.FromHours(8), "", "");
        // The game starts at 23:58 in UTC+8, which is 15:58 in UTC, so the midnight crossed here
        // is a local one and the UTC date stays the same.
        using var game = Playthrough.AfterTutorial(
            new() { TimeZone = east, Start = new(2026, 3, 2, 23, 58, 0, east.BaseUtcOffset) }
        );
        DataUser.Instance.UpdateEnergy(-5);
        DataUser.Instance.LoginGame();
        game.Wait(30, frameSeconds: 0.25f);
        Assert.Equal((true, 1, 5), (User.isFirstDay, User.LevelActiveDays, User.addDayEnergy));

        // Coming home must not start a second day timer.
        MapManager.Instance.CreateMainLand();
        game.Wait(120, frameSeconds: 0.25f).Restart().Settle();

        Assert.Equal((false, 2, 0), (User.isFirstDay, User.LevelActiveDays, User.addDayEnergy));
    }

    [Fact]
    public void Play_time_counts_each_stretch_once_and_no_time_away()
    {
        using var game = Playthrough.AfterTutorial().Skip(1000);
        var before = User.loginHours;

        // Waited time counts and skipped time does not, so 10 + 5 gives 15. Despite its name,
        // loginHours grows in the unit that Wait takes.
        game.Wait(10).Skip(1000).Wait(5).Skip(1000);

        Assert.Equal(15, User.loginHours - before, tolerance: 0.2);
    }

    [Fact]
    public void A_reward_by_word_is_shown_and_one_by_kind_is_silent_and_spending_stops_at_zero()
    {
        var analytics = new AnalyticsSpy();
        using var game = Playthrough.NewGame(new() { Prepare = host => host.Provide<IAnalyticsClient>(analytics) });
        List<int> shown = [];
        Messenger.AddListener<int>(EventDefine.CRYSTAL_UPDATED, shown.Add);

        // From 0, the word adds 5, the lower-case word adds nothing, the kind adds 2 and the
        // animation 3, which makes 10. Spending 60 then stops at 0, yet the day's spending counts
        // the full 60.
        GameManager.Instance.RewardCurrency("Crystals", 5);
        GameManager.Instance.RewardCurrency("crystals", 100);
        GameManager.Instance.RewardCurrency(Define.Currency.CRYSTAL, 2);
        GameManager.Instance.PlayCurrencyAnimate(Define.Currency.CRYSTAL, 3, Vector2.Zero, Define.CurrencyChangeType.OFFER);
        Assert.Equal(10, User.crystal);
        DataUser.Instance.UpdateCrystal(-60, changeType: Define.CurrencyChangeType.LOGIN);

        Assert.Equal([5, 0], shown);
        Assert.Equal((0, 60, true), (User.crystal, User.addDayCrystal, User.addDayCrystalFlag));
        Assert.Equal(
            """{"change_type":"unknown_type","change_num":3,"current_num":7}""",
            Json.Write(Assert.Single(analytics.Named("ruby_get")))
        );
        Assert.Equal("missedsign", Assert.Single(analytics.Named("ruby_cost"))["change_type"]);
    }

    /// <summary>
    /// Version 2 loses the drag offset, the play time and the compensation count; version 7 loses
    /// just the count; version 10 keeps all three.
    /// </summary>
    [Theory]
    [InlineData(2, false, 0, 0), InlineData(7, true, 50, 0), InlineData(10, true, 50, 3)]
    public void An_old_record_runs_the_migration_steps_from_its_version_on(
        int version,
        bool dragOffset,
        float loginHours,
        int compensations
    )
    {
        using var game = Playthrough.NewGame();
        DataSetting.Instance.SetDragOffset(true);
        Store.SetString(
            DataUser.DataUserSaveName,
            $$"""{"version":{{version}},"coin":9,"loginHours":50,"todaysCompontentADTimes":3,"resetDataTime":{{User.resetDataTime}}}"""
        );
        // Sealing keeps the restart from saving the live record over the old one just stored.
        GameSaveData.Instance.Seal();

        game.Restart();

        Assert.Equal((DataUser.VERSION, 9, false), (User.version, User.coin, User.freeScratchEnergyPack));
        Assert.Equal(
            (dragOffset, loginHours, compensations),
            (DataSetting.Instance.GetDragOffset(), User.loginHours, User.todaysCompontentADTimes)
        );
    }

    /// <summary>
    /// With 1000 for each new level, an old total of 15 fills one level and 100 reaches 566 into
    /// the next. The two largest totals both stop at 32 levels, though 40 are given.
    /// </summary>
    [Theory]
    [InlineData(0, 0), InlineData(15, 1000), InlineData(100, 1566), InlineData(3_563_115, 32_000), InlineData(9_000_000, 32_000)]
    public void Old_experience_keeps_its_place_on_the_curve_up_to_the_end(int oldTotal, int newTotal) =>
        Assert.Equal(newTotal, OldLevelCurve.Rebase(oldTotal, [.. Enumerable.Repeat(1000, 40)]));

    [Fact]
    public void The_islands_are_recalled_the_day_after_they_unlock_and_then_weekly()
    {
        using var game = Playthrough.NewGame();
        DataUser.Instance.SetIsland3UnlockTime();

        // The query is lazy and moves the clock a day for each element, so it must be enumerated
        // just once, which ToArray does below.
        var reminded = Enumerable
            .Range(0, 10)
            .Where(day =>
            {
                var isDue = DataUser.Instance.CheckIslandGuideTime();
                Assert.Equal(isDue, DataUser.Instance.CheckIslandGuideTime());
                game.Skip(TimeSpan.FromDays(1));
                return isDue;
            });

        Assert.Equal([1, 8], reminded.ToArray());
    }
}
