/*
 * Checks how far an island has come, first as the plain calculation in `IslandProgress`, then as
 * two panels show it. The panel tests start from `OnFixture`, which sets when the rush ends, and
 * read texts and visibility by their path in the UI. The countdown and the closing lock depend on
 * game time, so their waits are part of what is tested.
 */
using Bramblewood.Dev;

namespace Bramblewood.Tests;

public sealed class IslandProgressPanelTests
{
    /// <summary>On the fixture island, with its rush ending so many seconds from now.</summary>
    private static Playthrough OnFixture(int secondsLeft = 3 * 86400)
    {
        var game = Playthrough.AfterTutorial().OnFixtureIsland();
        // Set after the island is entered and before a panel opens, so the panels count towards
        // this end.
        var rush = Playthrough.IslandRush;
        (rush.currentRush, rush.delayActivityEndTime) = (Playthrough.FixtureIsland, Utils.GetTimeStamp() + secondsLeft);
        return game;
    }

    /// <summary>
    /// The text counts the super chest as one more goal: 6 areas and 3 cleared read 3/7, with the
    /// bar at 0.9 * 3 / 6 = 0.45. A finished super chest fills the bar even at 2/7. No areas give
    /// an empty bar instead of a division by zero.
    /// </summary>
    [Theory]
    [InlineData(6, 0, false, "0/7", 0f)]
    [InlineData(6, 3, false, "3/7", 0.45f)]
    [InlineData(6, 6, false, "6/7", 0.9f)]
    [InlineData(6, 1, true, "2/7", 1f)]
    [InlineData(0, 0, false, "0/1", 0f)]
    public void The_areas_fill_nine_tenths_of_the_bar_and_the_super_chest_the_rest(
        int areas,
        int cleared,
        bool isSuperChestDone,
        string text,
        float value
    )
    {
        var progress = new IslandProgress(areas, cleared, isSuperChestDone);

        Assert.Equal(text, progress.Text);
        Assert.Equal(value, progress.Value, 0.0001f);
    }

    [Fact]
    public void The_countdown_shows_the_last_seconds_and_stops_at_none_and_an_ended_event_shows_no_clock()
    {
        using var game = OnFixture(secondsLeft: 2);

        UIManager.Instance.OpenUI(ModuleEnum.UIUnlockProgressPanelLogic);
        game.Step();
        Assert.Equal("00:02", game.TextOf("UIUnlockProgressPanel/ExpireTime"));
        // Less than a second is left now and shows as 00:00. The next two seconds pass the end,
        // where the clock must stay at zero and not turn negative.
        game.Wait(1.1);
        Assert.Equal("00:00", game.TextOf("UIUnlockProgressPanel/ExpireTime"));
        game.Wait(2);
        Assert.Equal("00:00", game.TextOf("UIUnlockProgressPanel/ExpireTime"));

        UIManager.Instance.CloseUI(ModuleEnum.UIUnlockProgressPanelLogic);
        game.Settle();
        UIManager.Instance.OpenUI(ModuleEnum.UIUnlockProgressPanelChestLogic);
        game.Step();
        Assert.False(game.IsShowing("UIUnlockProgressPanelChest/BoxTime"));
    }

    [Fact]
    public void The_chest_progress_that_a_chest_opens_cannot_be_closed_for_three_seconds_and_shows_which_chests_are_open()
    {
        using var game = OnFixture();
        // Marked before the panel opens, so the second of the three pictures shows as finished.
        DataRush.Instance.SetSpecialChestRewardCompleteList("E_CH2_Special");

        UIManager.Instance.OpenUI(ModuleEnum.UIUnlockProgressPanelChestLogic, "E_CH2_Special");
        game.Settle();
        Assert.False(game.IsShowing("UIUnlockProgressPanelChest/CloseBtn"));
        Assert.Equal(
            [false, true, false],
            new[] { 1, 2, 3 }.Select(n => game.IsShowing($"UIUnlockProgressPanelChest/Pic2/{n}/Finish"))
        );
        // A tap on the mask inside the three seconds must do nothing; after them the close button
        // is there to be clicked.
        game.Click("UIUnlockProgressPanelChest/Mask").Settle();
        Assert.True(game.IsShowing("UIUnlockProgressPanelChest"));

        game.Wait(3).Click("UIUnlockProgressPanelChest/CloseBtn").Settle();
        Assert.False(game.IsShowing("UIUnlockProgressPanelChest"));
    }
}
