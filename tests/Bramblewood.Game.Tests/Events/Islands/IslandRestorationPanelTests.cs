/*
 * Checks two panels of an outland island: the list of landmark cards, and the panel that shows
 * what a repair paid. OnOutland starts a playthrough past the tutorial, then writes the rush and
 * landmark state straight into the shared singletons. Both tests open their panel through
 * UIManager and go on by tapping scene paths, reading the result from what is showing or from the
 * player's save.
 */
using Bramblewood.Dev;

namespace Bramblewood.Tests;

public sealed class IslandRestorationPanelTests
{
    private const string Outland = "Fixture_outland";

    /// <summary>On the fixture outland in its rush, with its well restored.</summary>
    private static Playthrough OnOutland()
    {
        var game = Playthrough.AfterTutorial();
        // The end time is set ahead of the current timestamp so that the rush has not run out when
        // the island is entered.
        var rush = Playthrough.IslandRush;
        (rush.currentRush, rush.delayActivityEndTime) = (Outland, Utils.GetTimeStamp() + 86400);
        DataRush.Instance.SetOpenAnimationEnd(true);
        game.OnIsland(Outland).Settle();
        // Landmark 1 gets a step and the unlocked state, while landmark 2 gets only a step. That
        // difference is what gives card 1 its Play button and leaves card 2 with its Question
        // button.
        DataOutland.Instance.SetFixUnlockStep("Fixture_Landmark1", 1);
        DataOutland.Instance.SetFixUnlockState("Fixture_Landmark1", true);
        DataOutland.Instance.SetFixUnlockStep("Fixture_Landmark2", 1);
        return game;
    }

    [Fact]
    public void A_restored_card_replays_its_repair_and_one_still_in_ruins_tells_what_it_asks_for()
    {
        using var game = OnOutland();

        UIManager.Instance.OpenUI(ModuleEnum.UIActivityProgressLogic);
        game.WaitForPanel("UIActivityProgress");
        Assert.Equal(
            [true, false, false, false],
            new[] { 1, 2, 3, 4 }.Select(card => game.IsShowing($"UIActivityProgress/List/Card{card}/Play"))
        );

        game.Click("UIActivityProgress/List/Card1/Play").WaitForPanel("UIActivityProgressAnimation");
        Assert.True(game.IsShowing("UIActivityProgressAnimation/Content/Figure"));
        game.Click("UIActivityProgressAnimation/Mask").Settle();

        game.Click("UIActivityProgress/List/Card2/Question").WaitForPanel("UIActivityProgressTokenInfo");
        Assert.True(game.IsShowing("UIActivityProgressTokenInfo/Group1/3_chest"));
    }

    [Fact]
    public void The_fix_point_panel_shows_what_the_repair_paid_and_its_continue_pays_nothing_more()
    {
        using var game = OnOutland();
        var (coins, crystals) = (DataUser.Instance.dataUserSave.coin, DataUser.Instance.dataUserSave.crystal);
        // A separate Loot is built as the snapshot, because comparing eventLooks with itself would
        // pass whatever the panel added.
        var tally = new Loot(Playthrough.IslandRush.eventLooks);

        // The panel is opened without any repair being made, so a change in coins, crystals or
        // tally could only come from the panel itself.
        UIManager.Instance.OpenUI(ModuleEnum.UIFixUnlockedLogic, "Fixture_Landmark3", 3);
        game.WaitForPanel("UIFixUnlocked").Click("UIFixUnlocked/Mask").Settle();
        Assert.True(game.IsShowing("UIFixUnlocked/Content/center/Prize/Prize2"));
        game.Click("UIFixUnlocked/ContinueBtn").Wait(2);

        Assert.Equal((coins, crystals), (DataUser.Instance.dataUserSave.coin, DataUser.Instance.dataUserSave.crystal));
        Assert.Equal(tally, Playthrough.IslandRush.eventLooks);
        Assert.False(game.IsShowing("UIFixUnlocked"));
    }
}
