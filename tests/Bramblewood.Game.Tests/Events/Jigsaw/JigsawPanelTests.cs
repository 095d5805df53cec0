/*
 * Drives the jigsaw's panel from the HUD button and checks what it pays, in tokens, pieces, energy
 * and the outfit. Tests set up progress or tokens on the saved record first, then mostly go
 * through Opened, which lets the panel finish paying before anything is measured. Balances are
 * read after that opening and before the click under test, so that a difference belongs to that
 * click alone. Several tests end with a restart, which shows that the result was saved and is not
 * paid a second time.
 */
using Bramblewood.Dev;

namespace Bramblewood.Tests;

/// <summary>The jigsaw's panel, its track and its paid steps, played as a player does.</summary>
public sealed class JigsawPanelTests
{
    private static PuzzleDataSave Puzzle => DataPuzzle.Instance.datasave;

    private static List<PuzzleRewardModel> Track => PuzzleManager.Instance.puzzleRewardModel;

    private static int TokensTo(int steps) => Track.Take(steps).Sum(row => row.Token);

    /// <summary>
    /// Looked up afresh at each use, so it follows the record across a restart; assigning to its
    /// fields changes the running event's energy task.
    /// </summary>
    private static PuzzleQuestData Energy => Puzzle.questDataList[PuzzleManager.EnergyCost];

    /// <summary>The button of a step on the track, which must be in sight.</summary>
    private static Node StepButton(int step) =>
        Scenes
            .FindAll<ListItemPuzzleReward>()
            .First(item => item.mItemDataIndex == step && item.Node.IsActive)
            .Node.Child("Btn/UnlockBtn");

    /// <summary>Opens the panel from the HUD once its card of how tokens come has been seen, and lets it pay what is due.</summary>
    private static Playthrough Opened(Playthrough game)
    {
        // The panel's name ends in the current event's name, so an event must be running. The wait
        // gives goals and flights time to pay out, and the closing call spares the jigsaw's own
        // panel while it clears the others.
        DataPuzzle.Instance.SetIsShowHowToPlay(true);
        return game.Settle()
            .Click("PuzzleBtn")
            .WaitForPanel($"UIPuzzlePanel{Puzzle.activityName}")
            .Wait(6)
            .CloseAnnouncements(ModuleEnum.UIPuzzlePanelLogic);
    }

    [Fact]
    public void Energy_spent_while_the_panel_was_shut_pays_its_goals_when_it_opens_one_goal_a_pass_and_a_restart_keeps_it()
    {
        using var game = Playthrough.AfterTutorial().InPuzzle();
        var (first, second) = (
            PuzzleManager.Instance.puzzleQuestModel[0].QuestRules[0],
            PuzzleManager.Instance.puzzleQuestModel[0].QuestRules[1]
        );
        // Enough for the first two goals and 5 over. Each pass takes one goal's needs off the
        // count, so two passes leave the task on goal 3 with 5 counted.
        DataPuzzle.Instance.SetQuestData(PuzzleManager.EnergyCost, first.Needs + second.Needs + 5);
        // Progress alone pays nothing; the tokens come when the panel opens.
        Assert.Equal(0, Puzzle.token);

        Opened(game);

        // Goal ids count from 1, so id 3 means that two goals are paid.
        Assert.Equal((first.Token + second.Token, 3, 5), (Puzzle.token, Energy.id, Energy.finishNum));
        game.Restart();
        Assert.Equal((first.Token + second.Token, 3, 5), (Puzzle.token, Energy.id, Energy.finishNum));
    }

    [Fact]
    public void Tokens_that_pass_a_jigsaw_step_fly_its_piece_into_the_picture()
    {
        using var game = Playthrough.AfterTutorial().InPuzzle();
        var firstPiece = Track.First(row => row.IsJigsaw).Id;
        // Four goals of energy pay the tokens of four steps, the third of which is the first piece's.
        DataPuzzle.Instance.SetQuestData(PuzzleManager.EnergyCost, 240);

        Opened(game).Wait(10);

        // Puzzle.step counts the steps reached while ids start at 0: the first piece has id 2, so
        // the count must be at least 3.
        Assert.True(Puzzle.step > firstPiece);
        // The piece's number also names its slot in the picture, where the locked cover must be
        // either absent or fully transparent.
        var held = Assert.Single(Puzzle.puzzleList);
        Assert.False(game.Showing($"Slot{held}/LockedBg").Count > 0 && game.Showing($"Slot{held}/LockedBg")[0].Alpha > 0);
    }

    [Fact]
    public void A_panel_that_goes_while_a_piece_flies_to_the_picture_keeps_the_piece_and_lets_the_flight_end_quietly()
    {
        using var game = Playthrough.AfterTutorial().InPuzzle();
        DataPuzzle.Instance.SetQuestData(PuzzleManager.EnergyCost, 240);
        DataPuzzle.Instance.SetIsShowHowToPlay(true);
        game.Settle().Click("PuzzleBtn");
        // The trail node exists only once the flight has begun, so waiting for it puts the next
        // line in the middle of the flight.
        game.WaitUntil(() => Sight.ActiveNodes().Any(node => node.Name.StartsWith("UIeffect_LockTrail")), timeout: 20);

        // The node is destroyed outright instead of asking the panel to close, and the wait then
        // runs past the time at which the piece would have landed.
        UIManager.Instance.GetOpenedUI(ModuleEnum.UIPuzzlePanelLogic)!.Node.Destroy();
        game.Wait(3);

        var held = Assert.Single(Puzzle.puzzleList);
        game.Restart();
        // The same single piece must come back: neither lost with its panel nor drawn a second
        // time.
        Assert.Equal([held], Puzzle.puzzleList);
    }

    [Fact]
    public void Opening_after_the_last_step_with_a_piece_missing_completes_the_picture_and_gives_the_outfit()
    {
        using var game = Playthrough.AfterTutorial().InPuzzle().WithPuzzleTokens(TokensTo(Track.Count));
        // The whole track hands out 14 of the 15 pieces, so the last one can come only from
        // opening the panel.
        Assert.Equal((Track.Count, 14), (Puzzle.step, Puzzle.puzzleList.Count));

        game.Settle().Click("PuzzleBtn").WaitForPanel("UIClothesUnlocked");

        Assert.Equal(15, Puzzle.puzzleList.Count);
        Assert.True(DataClothes.Instance.IsToObtainCloth(PuzzleManager.Instance.GetPuzzleCollectionReward("HoneyMoon")));
    }

    [Fact]
    public void A_free_step_claimed_on_the_track_pays_once_and_a_restart_neither_loses_nor_repeats_it()
    {
        using var game = Playthrough.AfterTutorial().InPuzzle().WithPuzzleTokens(TokensTo(1));
        var energy = Track[0].StepRewards.Num;
        // Guards the setup: the first step must be free, pay energy and still be unclaimed, or the
        // sums below would prove nothing.
        Assert.Equal(("energy", StepState.Claimable), (Track[0].StepRewards.Item, Puzzle.stepRewards[0].normalState));
        Opened(game);
        var before = game.Player.curEnergy;

        game.Click(StepButton(0)).Step();

        Assert.Equal((before + energy, StepState.Claimed), (game.Player.curEnergy, Puzzle.stepRewards[0].normalState));
        game.Restart();
        Assert.Equal((before + energy, StepState.Claimed), (game.Player.curEnergy, Puzzle.stepRewards[0].normalState));
    }

    [Fact]
    public void A_crystal_step_bought_in_the_list_of_paid_steps_pays_once_and_moves_behind_those_still_to_buy()
    {
        // Twelve steps reach ids 0 to 11, which takes in the paid steps 4, 7 and 11 listed below;
        // the crystals cover the price.
        using var game = Playthrough.AfterTutorial().InPuzzle().WithPuzzleTokens(TokensTo(12)).Give(Define.Currency.CRYSTAL, 100);
        var crystalStep = Track.First(row => row.Price == Define.Currency.CRYSTAL);
        Opened(game).Click("RewardEntrance").WaitForPanel("UIPuzzleRewardPanelHoneyMoon");
        Assert.Equal(["4", "7", "11"], game.Showing("UIPuzzleRewardPanelHoneyMoon/Content")[0].Children.Select(row => row.Name));
        var (crystals, energy) = (game.Player.crystal, game.Player.curEnergy);

        game.Click(game.Showing($"Content/{crystalStep.Id}/DiamondBtn")[0])
            .WaitForPanel("UISpendDiamondBox2")
            .Click("ConfirmBtn")
            .Wait(2);

        Assert.Equal(
            (crystals - crystalStep.Amount, energy + crystalStep.StepRewards.Num),
            (game.Player.crystal, game.Player.curEnergy)
        );
        Assert.Equal(StepState.Claimed, DataPuzzle.Instance.GetRewardStep(crystalStep.Id)!.normalState);
        // The rows are sorted again after the purchase: 4, now claimed, drops behind 7 and 11,
        // which are still locked.
        Assert.Equal(["7", "11", "4"], game.Showing("UIPuzzleRewardPanelHoneyMoon/Content")[0].Children.Select(row => row.Name));
        game.Restart();
        Assert.Equal(
            (crystals - crystalStep.Amount, energy + crystalStep.StepRewards.Num),
            (game.Player.crystal, game.Player.curEnergy)
        );
    }

    [Fact]
    public void A_cash_step_bought_on_the_track_is_paid_once_the_store_confirms()
    {
        // Eight steps reach ids 0 to 7, and the first cash step must be among them for its button
        // to sell.
        using var game = Playthrough.AfterTutorial().InPuzzle().WithPuzzleTokens(TokensTo(8));
        var cashStep = Track.First(row => row.Price == Define.Currency.CASH);
        Opened(game);
        var energy = game.Player.curEnergy;

        // The purchase passes through the store's sheet and then the popup that shows what was
        // bought; the reward is checked after both are confirmed.
        game.Click(StepButton(cashStep.Id))
            .WaitForPanel("PaymentSheet")
            .Click("PaymentSheet/PayBtn")
            .WaitForPanel("UIPurchasePackagePopup")
            .Click("UIPurchasePackagePopup/OkBtn")
            .Wait(2);

        Assert.Equal(
            (energy + cashStep.StepRewards.Num, StepState.Claimed),
            (game.Player.curEnergy, DataPuzzle.Instance.GetRewardStep(cashStep.Id)!.normalState)
        );
        game.Restart();
        Assert.Equal(energy + cashStep.StepRewards.Num, game.Player.curEnergy);
    }

    /// <summary>
    /// The number of steps reached decides how many cash steps are locked, and with them which pack
    /// is offered and the value it shows.
    /// </summary>
    [Theory]
    [InlineData(37, "JigsawPack5", "x1.25")]
    [InlineData(55, "JigsawPack6", "x1.54")]
    [InlineData(15, "JigsawPack4", "x1.00")]
    public void The_pack_sells_every_locked_cash_step_at_the_highest_price_below_their_sum(int steps, string pack, string value)
    {
        using var game = Playthrough.AfterTutorial().InPuzzle().WithPuzzleTokens(TokensTo(steps));
        // Taken before the purchase, since this lookup returns the steps still locked and the
        // purchase claims them.
        var locked = DataPuzzle.Instance.GetRewardStepByCurrency(Define.Currency.CASH);
        UIManager.Instance.OpenUI(ModuleEnum.UIPuzzlePackageLogic, "HoneyMoon");
        game.WaitForPanel("UIPuzzlePackageHoneyMoon");
        Assert.Equal(value, game.TextOf("Text_Value"));

        game.Buy("UIPuzzlePackageHoneyMoon/PurchaseBtn").Wait(3);

        Assert.Equal(pack, DataOffer.Instance.GetCurCommonData()!.Uid);
        Assert.All(locked, step => Assert.Equal(StepState.Claimed, DataPuzzle.Instance.GetRewardStep(step)!.normalState));
    }

    [Fact]
    public void A_new_day_sends_a_task_back_to_its_first_goal_once_it_has_paid_the_goal_it_was_on()
    {
        using var game = Playthrough.AfterTutorial().InPuzzle();
        // Goal ids start at 1 and the rules at index 0, so the task set to goal 3 takes its needs
        // from rules[2].
        var rules = PuzzleManager.Instance.puzzleQuestModel[0].QuestRules;
        (Energy.id, Energy.needNum) = (3, rules[2].Needs);
        // Exactly the goal's needs, so that it is complete but unpaid when the new day is flagged.
        DataPuzzle.Instance.SetQuestData(PuzzleManager.EnergyCost, rules[2].Needs);
        DataPuzzle.Instance.SetNeedResetAll();

        Opened(game);

        // The third goal's tokens are paid before the task returns to goal 1. A reset done first
        // would lose them.
        Assert.Equal((rules[2].Token, 1, rules[0].Needs), (Puzzle.token, Energy.id, Energy.needNum));
        // The flag is cleared once used, or the next opening would reset the task again.
        Assert.False(DataPuzzle.Instance.GetNeedReset(0));
    }

    [Fact]
    public void Once_the_event_is_over_the_panel_brings_the_pack_of_every_locked_cash_step_by_itself()
    {
        using var game = Playthrough.AfterTutorial().InPuzzle().WithPuzzleTokens(TokensTo(37));
        // Confirms that 37 steps leave four cash steps locked, the same case that shows x1.25 in
        // the pack test above.
        Assert.Equal(4, DataPuzzle.Instance.GetRewardStepByCurrency(Define.Currency.CASH).Count);
        DataPuzzle.Instance.SetFinish();

        DataPuzzle.Instance.SetIsShowHowToPlay(true);
        // Only the HUD button is clicked; the pack must follow without a click of its own.
        game.Settle().Click("PuzzleBtn").WaitForPanel("UIPuzzlePackageHoneyMoon");

        Assert.Equal("x1.25", game.TextOf("Text_Value"));
    }
}
