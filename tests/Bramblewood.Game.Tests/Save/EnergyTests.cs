/*
 * Checks how energy refills with time: first the bare arithmetic of EnergyRefill.After, then a
 * running game that is played, skipped ahead, restarted with a shifted clock or killed. Each test
 * sets a known energy, lets time pass and compares the points, so that no stretch of time is paid
 * twice and none is lost.
 */
using Bramblewood.Dev;

namespace Bramblewood.Tests;

public sealed class EnergyTests : IDisposable
{
    private readonly Playthrough game = Playthrough.AfterTutorial();

    private static DataUserSave User => DataUser.Instance.dataUserSave;

    public void Dispose() => game.Dispose();

    /// <summary>
    /// In the first case 60 of the 900 seconds finish the running countdown, and 840 more hold four
    /// intervals of 180 with 120 over: 5 points, 60 to go. In the third, 140 seconds remain, more
    /// than the interval of 90, and come down to 50. Negative time counts as none.
    /// </summary>
    [Theory]
    [
        InlineData(900, 60, 180, 5, 60),
        InlineData(180, 0, 180, 1, 180),
        InlineData(10, 150, 90, 0, 50),
        InlineData(-900, 60, 180, 0, 60)
    ]
    public void Time_away_continues_the_countdown(int away, int left, int interval, int points, int secondsToNext) =>
        Assert.Equal(new EnergyRefill(points, secondsToNext), EnergyRefill.After(away, left, interval));

    [Fact]
    public void Energy_refills_during_play_and_stops_at_the_cap()
    {
        DataUser.Instance.UpdateEnergy(-2);

        // The two waits make 183 seconds, just past one interval of 180, so the point must fall
        // between them.
        Play(178);
        Assert.Equal(User.energy - 2, User.curEnergy);
        Play(5);
        Assert.Equal(User.energy - 1, User.curEnergy);
        Play(400);
        Assert.Equal((User.energy, 0), (User.curEnergy, DataUser.Instance.GetEnergyTime()));
    }

    [Fact]
    public void Energy_refills_in_the_background_and_while_the_game_is_closed_but_a_surplus_stays()
    {
        SetEnergy(10);

        // 900 seconds are five intervals, so each absence adds 5.
        game.Skip(900);
        Assert.Equal(15, User.curEnergy);
        game.Restart(secondsAway: 900);
        Assert.Equal(20, User.curEnergy);
        game.Skip(TimeSpan.FromHours(5));
        Assert.Equal(User.energy, User.curEnergy);

        SetEnergy(200);
        game.Skip(900);
        Assert.Equal(200, User.curEnergy);
    }

    [Fact]
    public void Time_played_is_not_paid_again_on_coming_home_or_after_a_crash()
    {
        SetEnergy(10);
        game.Skip(1);
        // With the skipped second, 401 seconds pass: two whole intervals, so 10 becomes 12.
        // Neither the login nor the crash may pay for them again.
        Play(400);
        Assert.Equal(12, User.curEnergy);

        DataUser.Instance.LoginGame();
        Assert.Equal(12, User.curEnergy);
        game.KillAndRestart();
        Assert.Equal(12, User.curEnergy);
    }

    [Fact]
    public void A_clock_set_back_takes_nothing_away()
    {
        SetEnergy(10);

        game.Restart(secondsAway: -3600);

        Assert.Equal(10, User.curEnergy);
    }

    /// <summary>Set back a day for one start and forward again for the next, the clock once refilled the energy and began two days.</summary>
    [Fact]
    public void A_clock_set_back_a_day_and_forward_again_pays_nothing_twice()
    {
        SetEnergy(27);
        var days = User.LevelActiveDays;

        game.Restart(secondsAway: -TimeSpan.SecondsPerDay);
        Play(3);
        // Only returns the clock to where it began, so no day has really passed; the restart after
        // it is the first to earn one.
        game.Restart(secondsAway: TimeSpan.SecondsPerDay);
        Play(3);
        Assert.Equal((27, days), (User.curEnergy, User.LevelActiveDays));

        game.Restart(secondsAway: TimeSpan.SecondsPerDay);
        Play(3);
        Assert.Equal((User.energy, days + 1), (User.curEnergy, User.LevelActiveDays));
    }

    /// <summary>
    /// UpdateEnergy takes a change, not a total, so the difference is passed.
    /// </summary>
    private static void SetEnergy(int energy) => DataUser.Instance.UpdateEnergy(energy - User.curEnergy);

    private void Play(int seconds) => game.Wait(seconds, frameSeconds: 0.5f);
}
