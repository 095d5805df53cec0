/*
 * Runs the save format, the energy refill, the turn of the day and a rush event on a clock set
 * after the last 32-bit second, so a stamp squeezed into an int somewhere along the way shows up
 * as a wrong value.
 */
using Bramblewood.Dev;

namespace Bramblewood.Tests;

// Time stamps are 64-bit seconds, so the game goes on past 03:14:07 UTC on 19 January 2038, where 32-bit seconds run out.
public sealed class LateClockTests
{
    private static readonly DateTimeOffset PastTheLastInt = new(2038, 3, 1, 9, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// Read through the singleton at each use, so the checks after a restart look at the save it
    /// holds by then.
    /// </summary>
    private static DataUserSave User => DataUser.Instance.dataUserSave;

    private static RushDataSave Home => DataRush.Instance.newdatasave.activityData;

    [Fact]
    public void A_record_written_with_32_bit_stamps_reads_unchanged_and_one_written_later_keeps_its_stamps()
    {
        using var run = new BareRun();
        // 2147483647 is the largest 32-bit stamp, the edge an old record can reach.
        var today = Json.Read<DataUserSave>(
            """{"firstLoginTime":1772442000,"offlineTime":2147483647,"resetDataTime":1772496000}"""
        );
        Assert.Equal((1772442000L, 2147483647L, 1772496000L), (today.firstLoginTime, today.offlineTime, today.resetDataTime));

        var later = Json.Read<RushDataSave>(
            Json.Write(new RushDataSave { delayActivityEndTime = 2_150_000_000L, endTime = 4_102_444_800L })
        );
        Assert.Equal((2_150_000_000L, 4_102_444_800L), (later.delayActivityEndTime, later.endTime));
    }

    [Fact]
    public void Energy_refills_and_a_day_turns_after_2038()
    {
        // The game starts at 23:58 UTC, so the first skip of 900 seconds crosses midnight.
        using var game = Playthrough.AfterTutorial(
            new() { Start = PastTheLastInt.AddHours(14).AddMinutes(58), EventsOff = true }
        );
        Assert.True(Utils.GetTimeStamp() > int.MaxValue);
        // Taking 10 leaves room for both refills of 5, one while playing and one while away.
        DataUser.Instance.UpdateEnergy(-10);
        DataUser.Instance.LoginGame();
        var (days, energy) = (User.LevelActiveDays, User.curEnergy);

        game.Skip(900);
        Assert.Equal(energy + 5, User.curEnergy);
        game.Restart(secondsAway: 900);
        Assert.Equal(energy + 10, User.curEnergy);

        game.Wait(30, frameSeconds: 0.25f);
        // Both skips and the restart pass a single midnight, so the day may count only once.
        Assert.Equal(days + 1, User.LevelActiveDays);
        Assert.True(User.resetDataTime > int.MaxValue);
    }

    [Fact]
    public void A_rush_window_opens_and_its_countdown_counts_after_2038()
    {
        using var game = Playthrough.AfterTutorial(new() { Start = PastTheLastInt }).SkipToEvent("Chest");
        game.WithLevel(DataRush.FirstLevel).CloseAnnouncements().Settle();
        Assert.Equal(("Chest", true), (Home.currentRush, Home.delayPrepareTime > int.MaxValue));

        var before = game.TextOf("ActivityToKen/Image/Text (1)");
        // More than a minute, so that a countdown showing minutes has to change.
        game.Wait(61);
        var after = game.TextOf("ActivityToKen/Image/Text (1)");
        Assert.NotEqual(before, after);
        Assert.Equal(Utils.GetDayTimeText(Utils.SecondsUntil(Home.delayPrepareTime)), after);

        game.Skip(TimeSpan.FromDays(1)).CloseAnnouncements().Settle();
        Assert.True(Home.isActivityIn && Home.delayActivityEndTime > int.MaxValue);
        Assert.True(Utils.SecondsUntil(Home.delayActivityEndTime) > 0);
    }
}
