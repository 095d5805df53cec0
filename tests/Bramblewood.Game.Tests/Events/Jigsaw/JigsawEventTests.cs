/*
 * Plays the change from one jigsaw window, HoneyMoon, to the next, Stargazer, and a chest reward
 * cut short by a kill. The two change-over tests skip the calendar ahead, poll until the finished
 * event's panel opens by itself, try to close it too early and then close it once it is ready. The
 * order they hold the game to is that what is due is paid first, and the saved record passes to
 * the next window after that.
 */
using Bramblewood.Dev;

namespace Bramblewood.Tests;

/// <summary>The jigsaw from one window of the calendar to the next, as a player at level 7 meets it.</summary>
public sealed class JigsawEventTests
{
    /// <summary>
    /// Fetched through the singleton at each use, so that checks after a restart read the record
    /// then in force and not one held from before.
    /// </summary>
    private static PuzzleDataSave Puzzle => DataPuzzle.Instance.datasave;

    private static List<PuzzleRewardModel> Track => PuzzleManager.Instance.puzzleRewardModel;

    /// <summary>
    /// Each row holds only its own tokens, so the total that reaches a step is a sum: TokensTo(2)
    /// adds Track[0] and Track[1].
    /// </summary>
    private static int TokensTo(int steps) => Track.Take(steps).Sum(row => row.Token);

    [Fact]
    public void An_over_event_stays_through_an_early_close_and_a_later_close_claims_what_is_due_and_starts_the_next_window()
    {
        using var game = Playthrough.AfterTutorial().WithWardrobe().CloseAnnouncements().WithPuzzleTokens(TokensTo(2));
        DataPuzzle.Instance.SetIsShowHowToPlay(true);
        Assert.Equal(("HoneyMoon", StepState.Claimable), (Puzzle.activityName, Puzzle.stepRewards[0].normalState));
        var energy = Track[0].StepRewards.Num;

        // The panel of an event that is over comes by itself; a close as it opens, before it has paid what was done, is refused.
        game.SkipToEvent("Stargazer").WaitUntil(OthersPutAwayUntilThePanelOpens);
        Assert.True(Puzzle.finish);
        // OnClose is called directly, as the panel has only just opened; the step after it gives a
        // close that was wrongly accepted the chance to show.
        UIManager.Instance.GetOpenedUI(ModuleEnum.UIPuzzlePanelLogic)!.OnClose();
        game.Step();
        Assert.Equal(("HoneyMoon", true), (Puzzle.activityName, game.IsShowing("UIPuzzlePanelHoneyMoon")));
        game.CloseAnnouncements(ModuleEnum.UIPuzzlePanelLogic).Wait(2);
        // Read once the other announcements are gone and the panel has settled, so that the
        // difference below is the close's own payment.
        var before = game.Player.curEnergy;

        game.Click("UIPuzzlePanelHoneyMoon/CloseBtn").Step();
        // One step after the click the reward is in while the record still names HoneyMoon. Were
        // the record replaced first, the unclaimed step would go with it.
        Assert.Equal(before + energy, game.Player.curEnergy);
        Assert.Equal("HoneyMoon", Puzzle.activityName);

        game.Wait(3);
        Assert.False(game.IsShowing("UIPuzzlePanelHoneyMoon"));
        Assert.Equal(("Stargazer", false, 0), (Puzzle.activityName, Puzzle.finish, Puzzle.token));
        game.Restart().CloseAnnouncements();
        Assert.Equal(("Stargazer", 0, 0), (Puzzle.activityName, Puzzle.step, Puzzle.stepRewards.Count));
    }

    [Fact]
    public void An_over_event_is_not_cleared_while_its_track_still_fills_with_what_its_tasks_paid_as_the_panel_opened()
    {
        using var game = Playthrough.AfterTutorial().WithWardrobe().CloseAnnouncements();
        DataPuzzle.Instance.SetIsShowHowToPlay(true);
        // So much energy pays enough tokens to keep the strip filling for a while, which leaves
        // time to try a close in the middle of it.
        game.WithPuzzleProgress(PuzzleManager.EnergyCost, 2000);

        game.SkipToEvent("Stargazer").WaitUntil(OthersPutAwayUntilThePanelOpens);
        var strip = Scenes.FindAll<UIPuzzleRewardLogic>().Single();
        game.WaitUntil(() => strip.IsFilling);
        var panel = UIManager.Instance.GetOpenedUI(ModuleEnum.UIPuzzlePanelLogic)!;
        panel.OnClose();
        game.Step();
        Assert.Equal(("HoneyMoon", false), (Puzzle.activityName, panel.UIIsClose()));

        // The long timeout covers the whole fill; the same close that was refused above now goes
        // through and starts Stargazer.
        game.WaitUntil(() => !strip.IsFilling, timeout: 120).Click("UIPuzzlePanelHoneyMoon/CloseBtn").Wait(3);
        Assert.Equal(("Stargazer", false), (Puzzle.activityName, game.IsShowing("UIPuzzlePanelHoneyMoon")));
    }

    /// <summary>Closes the other events' announcements the moment they show, and says whether the jigsaw's panel has opened.</summary>
    private static bool OthersPutAwayUntilThePanelOpens()
    {
        // This runs as a WaitUntil condition, so it closes panels as a side effect of each poll.
        // Those already closing are passed over, and the jigsaw's panel is left out because its
        // opening is what the wait is for.
        foreach (var module in Playthrough.Announcements.Where(module => module != ModuleEnum.UIPuzzlePanelLogic))
            if (UIManager.Instance.GetOpenedUI(module) is { } panel && !panel.UIIsClose())
                panel.OnClose();
        return UIManager.Instance.IsExistAndOpenedUI(ModuleEnum.UIPuzzlePanelLogic);
    }

    [Fact]
    public void A_clothes_chest_claimed_on_the_track_stays_owed_through_a_quit_and_opens_at_the_next_start()
    {
        using var game = Playthrough.AfterTutorial().InPuzzle();
        // A price of UNKNOW marks a free step, so this chest can be claimed without a purchase.
        var chestStep = Track.First(row => row.StepRewards.Item.Contains("Skin") && row.Price == Define.Currency.UNKNOW);
        // Step ids count from 0, so the chest's own row is included only with the 1 added: id 4
        // would need the first five rows.
        game.WithPuzzleTokens(TokensTo(chestStep.Id + 1));
        DataPuzzle.Instance.SetIsShowHowToPlay(true);
        game.Settle().Click("PuzzleBtn").WaitForPanel("UIPuzzlePanelHoneyMoon").Wait(4);

        var strip = Scenes.FindAll<UIPuzzleRewardLogic>().Single();
        strip.OnGetRewardMul();
        game.Step();

        Assert.Equal(StepState.Claimed, DataPuzzle.Instance.GetRewardStep(chestStep.Id)!.normalState);
        // The step already counts as claimed, so the owed list is what brings the chest back after
        // the kill.
        Assert.Contains(chestStep.StepRewards.Item, DataRushDue.Instance.OwedChests);
        game.KillAndRestart().WaitForPanel("UIPieceChestOpen");
        Assert.Equal(StepState.Claimed, DataPuzzle.Instance.GetRewardStep(chestStep.Id)!.normalState);
    }
}
