/*
 * Drives festivals, timed bonuses such as halved building time, through whole playthroughs started
 * at level 7, or at 6 for the level's bound. A window reaches the record in two ways:
 * CreateNewActivity takes one as the schedule does, and CheckRewardActivity one given by hand.
 * DataProcess then ends what has run out, and FestivalLimitManager turns the running festivals
 * into modifiers and rewards. Festivals and Now read the game's shared state, so each test makes
 * its playthrough first and moves time with Skip.
 */
using Bramblewood.Dev;
using static Bramblewood.Dev.Cell;

namespace Bramblewood.Tests;

/// <summary>Festivals from the calendar's daily windows, and the record that starts and ends them.</summary>
public sealed class FestivalTests
{
    private const int ThreeHours = 3 * 3600;
    private static readonly Cell Site = Meadow.Offset(2);

    private static DataNewFestivalLimit Festivals => DataNewFestivalLimit.Instance;

    /// <summary>
    /// Read anew at each use, so it moves on with the game's clock; an instant needed after a Skip
    /// has to be kept in a local.
    /// </summary>
    private static long Now => Utils.GetTimeStamp();

    [Fact]
    public void On_a_monday_at_level_7_builders_take_half_the_time_for_three_hours_and_a_restart_keeps_it()
    {
        using var game = Playthrough
            .AfterTutorial()
            .WithPiece("B8", Site, isBuilt: false)
            .WithLevel(7)
            .CloseAnnouncements(keep: ModuleEnum.UIBuildingPowerLogic);
        game.WaitUntil(() => UIManager.Instance.IsExistAndOpenedUI(ModuleEnum.UIBuildingPowerLogic));
        var running = Assert.Single(Festivals.GetCurrentFestivals());
        Assert.Equal("FastWorker", running.festival);
        // The announcements read before it, the island's opening story among them, take the driver half a minute at most.
        Assert.InRange(running.endTime - Now, ThreeHours - 30, ThreeHours);
        // After at most 30 seconds of announcements and this one of waiting, 02:59:29 is left at
        // worst, so the minutes are sure while the seconds are not.
        Assert.StartsWith("02:59:", game.Wait(1).TextOf("UIBuildingPower/ExpireTime"));

        var site = Assert.IsAssignableFrom<UIBuildSite>(game.PieceAt(Site));
        // Taken while the festival runs and compared after the restart, so a bonus lost in loading
        // would show as a longer time.
        var halved = site.GetCastTime();
        game.Click("UIBuildingPower/OpenBtn").Settle().Restart(secondsAway: 60);

        Assert.True(FestivalLimitManager.Instance.GetBuildingDelayModifier() is 0.5f);
        Assert.Equal(halved, Assert.IsAssignableFrom<UIBuildSite>(game.PieceAt(Site)).GetCastTime());
        Assert.False(UIManager.Instance.IsExistUI(ModuleEnum.UIBuildingPowerLogic));
        Assert.True(game.IsShowing("ActivityBuildingPowerBtn"));
    }

    [Fact]
    public void A_festival_ends_at_its_time_and_its_window_never_starts_it_again()
    {
        using var game = Playthrough.AfterTutorial().WithLevel(7);
        Assert.True(Festivals.IsExistFestival("FastWorker"));

        // Counted from now, which is no earlier than the festival's start, so one second over
        // three hours is past its end.
        game.Skip(ThreeHours + 1);
        Festivals.DataProcess();

        Assert.Empty(Festivals.GetCurrentFestivals());
        Assert.Equal(1.0f, FestivalLimitManager.Instance.GetBuildingDelayModifier());
        Assert.False(game.Settle().IsShowing("ActivityBuildingPowerBtn"));
    }

    /// <summary>
    /// The length counts from the moment of processing, not from the window's start. In the first
    /// row 1800 seconds have gone by and 3600 follow, so the end lies 5400 after the start. Both
    /// edges of the window are outside it, and a length that is zero or no number starts nothing.
    /// </summary>
    [Theory]
    [InlineData(-1800, 3600, "3600", true, 5400)] // opened at 10:00, processed at 11:30: runs until 12:30
    [InlineData(0, 3600, "3600", false, 0)] // processed at its start: not yet
    [InlineData(-3600, 0, "3600", false, 0)] // processed at its end second
    [InlineData(-1800, 3600, "0", false, 0)]
    [InlineData(-1800, 3600, "abc", false, 0)]
    public void A_window_starts_a_festival_only_strictly_inside_it_and_with_a_length(
        int startFromNow,
        int endFromNow,
        string during,
        bool starts,
        int endsAfterStart
    )
    {
        using var game = Playthrough.AfterTutorial().WithLevel(7);
        var window = Window("FastGrow", Now + startFromNow, Now + endFromNow, during);

        Festivals.CreateNewActivity(window, isRemote: true);
        // The same window again finds its kind running, so the count below must stay at one.
        Festivals.CreateNewActivity(window, isRemote: true);

        var grown = Festivals.GetCurrentFestivals().Where(festival => festival.festival == "FastGrow").ToList();
        Assert.Equal(starts ? 1 : 0, grown.Count);
        if (starts)
            Assert.Equal(Now + startFromNow + endsAfterStart, grown[0].endTime);
    }

    [Fact]
    public void A_scheduled_window_waits_while_its_kind_runs_but_one_given_by_hand_lengthens_it()
    {
        using var game = Playthrough.AfterTutorial().WithLevel(7);
        var running = Festivals.GetCurrentFestivals().Single(festival => festival.festival == "FastWorker");
        // Copied as a number, because the hand-given window below changes endTime on this same
        // object.
        var end = running.endTime;

        var scheduled = Window("FastWorker", Now - 60, Now + 600, "100", id: 9001);
        Festivals.CreateNewActivity(scheduled, isRemote: true);
        Assert.Equal(end, running.endTime);

        Festivals.CheckRewardActivity(Window("FastWorker", Now - 60, Now + 600, "100", id: 9002));
        Assert.Equal(end + 100, running.endTime);

        // The clock comes to one second past the old end. The 100 seconds added by hand still have
        // 99 to run, so DataProcess keeps the festival, and the scheduled window, which closed
        // long before, adds nothing.
        game.Skip(end - Now + 1);
        Festivals.DataProcess();
        Festivals.CreateNewActivity(scheduled, isRemote: true);
        var again = Festivals.GetCurrentFestivals().Single(festival => festival.festival == "FastWorker");
        Assert.InRange(again.endTime - Now, 99, 100);
    }

    [Fact]
    public void A_festival_that_starts_in_the_future_ends_at_once_as_after_the_clock_went_back()
    {
        using var game = Playthrough.AfterTutorial().WithLevel(7);
        Festivals.GetCurrentFestivals()[0].startTime = Now + 60;
        var ended = 0;
        // Listens before DataProcess runs, so that the ending is seen to be announced exactly
        // once.
        Messenger.AddListener(EventDefine.RESET_FESTIVAL_LIMIT_DATA, () => ended++);

        Festivals.DataProcess();

        Assert.Equal((1, 0), (ended, Festivals.GetCurrentFestivals().Count));
    }

    [Fact]
    public void Below_level_7_nothing_starts_and_the_schedule_comes_again_when_7_is_reached()
    {
        using var game = Playthrough.AfterTutorial().WithLevel(6);
        Assert.Null(FestivalLimitManager.Instance.festivalLimitOnObject);
        Assert.Empty(Festivals.GetCurrentFestivals());

        // The test hands over no window here: reaching the level has to bring the schedule by
        // itself.
        game.RiseTo(7).Wait(2);

        Assert.True(Festivals.IsExistFestival("FastWorker"));
    }

    [Fact]
    public void A_schedule_that_does_not_read_leaves_the_last_one_in_force()
    {
        using var game = Playthrough.AfterTutorial().WithLevel(7);
        var schedule = FestivalLimitManager.Instance.festivalLimitOnObject;

        FestivalLimitManager.Instance.FestivalLimitAdditionOn("{ not a schedule");

        // Compares the object itself, so even an equal schedule read afresh would fail.
        Assert.Same(schedule, FestivalLimitManager.Instance.festivalLimitOnObject);
    }

    [Fact]
    public void A_shopping_festival_brings_its_energy_and_one_of_another_kind_brings_none()
    {
        using var game = Playthrough.AfterTutorial().WithLevel(7);
        Assert.False(FestivalLimitManager.Instance.GetShoppingEnergyReward(out var none));

        Festivals.CheckRewardActivity(Window("EnergyShopping", Now - 60, Now + 600, "600"));

        Assert.True(FestivalLimitManager.Instance.GetShoppingEnergyReward(out var energy));
        // The out value is 3 even when the answer is false, so only the returned bool tells
        // whether a shopping festival runs.
        Assert.Equal((3, 5), (none, energy));
    }

    /// <summary>
    /// Takes the times as timestamps in seconds and writes them as the text a schedule holds. The
    /// length stays a string so that a row can pass one that does not parse.
    /// </summary>
    private static FestivalLimitConfig Window(string kind, long start, long end, string during, int id = 5000) =>
        new()
        {
            id = id,
            rushName = kind,
            startTime = EventConfig.Format(start),
            endTime = EventConfig.Format(end),
            duringTime = during,
        };
}
