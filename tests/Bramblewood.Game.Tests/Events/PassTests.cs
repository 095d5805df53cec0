/*
 * Plays the growth pass and its sign-in map through a simulated game and checks the saved state,
 * the player's wallet and the panels on screen. Each test builds its own Playthrough, brings it to
 * the wanted level, buys tickets or skips time, then reads the saves through the static properties
 * below. Sign-in tests start from InSignIn and open the map with OpenMap, since a node is paid on
 * opening. Expected payouts are computed from the game's own reward tables, so a change of reward
 * amounts there moves both sides of the comparison.
 */
using Bramblewood.Dev;

namespace Bramblewood.Tests;

/// <summary>The growth pass: its start at level 6, a step for each level, its tickets, the claim, and its sign-in map.</summary>
public sealed class PassTests
{
    /// <summary>A reward of the player's own level, which the list scrolls to.</summary>
    private const string ClaimButton = "ScrollBox/ItemList/UIActivityItem_ (8)/NormalItem";

    /// <summary>
    /// Read anew at each use, so an assertion made after a restart does not hold on to a reference
    /// taken before it.
    /// </summary>
    private static DataGrowSave Pass => Playthrough.Pass;

    private static DataLoginSave SignIn => Playthrough.SignIn;

    private static GrowLevelsObject Levels => GrowManager.Instance.growLevelsModel;

    /// <summary>
    /// Keeps the save's own order and any duplicates, so comparing it with a full list also catches
    /// a step added twice or out of turn.
    /// </summary>
    private static int[] Steps => [.. Pass.stepRewards.Select(state => state.step)];

    /// <summary>
    /// Rising from 5 to 7 skips level 6 itself and still starts the pass, while 7 to 8 begins past
    /// it and 3 to 5 never gets there.
    /// </summary>
    [Theory]
    [InlineData(5, 7, true)]
    [InlineData(5, 6, true)]
    [InlineData(7, 8, false)]
    [InlineData(3, 5, false)]
    public void The_pass_starts_on_a_level_up_that_crosses_level_six_and_never_for_a_player_already_past_it(
        int from,
        int to,
        bool starts
    )
    {
        using var game = Playthrough.AfterTutorial().WithLevel(from).RiseTo(to).PutPanelsAway();
        Assert.Equal(starts, Pass.isActivityIn);
        Assert.Equal(starts, DataGrow.Instance.DataGrowProcess());
    }

    [Fact]
    public void A_pass_whose_silver_ticket_is_not_bought_in_time_ends_quietly_and_its_button_goes_from_the_hud()
    {
        using var game = Playthrough.AfterTutorial().InGrowthPass().PutPanelsAway();
        Assert.True(DataGrow.Instance.DataGrowProcess());
        Assert.True(game.CanClick("GrowBtn"));

        // The extra 60 puts the clock clearly past the end instead of on its boundary.
        game.Skip(Levels.NormalDuration + 60).Settle();

        // The farewell thanks a player for the treasure of the tickets, which this one never bought.
        Assert.False(UIManager.Instance.IsExistUI(ModuleEnum.UIStoryLogic));
        game.PutPanelsAway();
        Assert.False(game.CanClick("GrowBtn"));
        Assert.False(DataGrow.Instance.DataGrowProcess());
        Assert.False(Pass.isActivityIn);
    }

    [Fact]
    public void The_silver_ticket_adds_a_step_for_every_level_reached_and_each_later_level_up_adds_the_missing_ones_once()
    {
        using var game = Playthrough.AfterTutorial().InGrowthPass(8).PutPanelsAway().WithPassTicket(golden: false);
        Assert.Equal([1, 2, 3, 4, 5, 6, 7, 8], Steps);
        Assert.True(Pass.buyPremiumEndTime > Utils.GetTimeStamp());

        // Only 9 and 10 are missing at this point; adding all ten again would leave eighteen
        // entries.
        game.RiseTo(10).PutPanelsAway();
        Assert.Equal([1, 2, 3, 4, 5, 6, 7, 8, 9, 10], Steps);

        // The store may report the same payment again: it only completes the order.
        var premiumEnd = Pass.buyPremiumEndTime;
        // The clock moves on first, because an end time worked out again at the same moment could
        // equal the old one and hide a second extension.
        game.Skip(60).WithPassTicket(golden: false);
        Assert.Equal((10, premiumEnd), (Steps.Length, Pass.buyPremiumEndTime));
    }

    [Fact]
    public void A_silver_ticket_bought_above_the_last_level_adds_no_step_past_it_and_the_pass_ends_once_all_is_claimed()
    {
        var last = GrowManager.Instance.growLevelsModel.Rewards.Count;
        // Two levels above the table's last row, so a step for each level reached would give two
        // too many.
        using var game = Playthrough.AfterTutorial().InGrowthPass().PutPanelsAway().RiseTo(last + 2).PutPanelsAway();
        game.WithPassTicket(golden: false);
        Assert.Equal(last, Steps.Length);

        // Steps builds a new array, so the claims can change the save's list without disturbing
        // this loop.
        foreach (var step in Steps)
            DataGrow.Instance.UpdateNomralStepReward(step);
        DataGrow.Instance.SetLoginActivity();

        Assert.False(DataGrow.Instance.DataGrowProcess());
        // Here the farewell does come, unlike for the pass that ran out without a ticket.
        Assert.True(UIManager.Instance.IsExistUI(ModuleEnum.UIStoryLogic));
    }

    [Fact]
    public void One_claim_pays_every_level_due_on_both_tracks_once_and_a_restart_straight_after_it_keeps_it_all()
    {
        // Level 9 has to agree with Owed(9) below and with the row in ClaimButton, whose index 8
        // counts from zero.
        using var game = Playthrough.AfterTutorial().InGrowthPass(5 + 4).PutPanelsAway();
        game.WithPassTicket(golden: false).WithPassTicket(golden: true);
        // Taken after both tickets and before the claim, so that only the claim's payout shows in
        // the difference.
        var (crystals, energy, coins) = (game.Player.crystal, game.Player.curEnergy, game.Player.coin);
        var owed = Owed(9);

        UIManager.Instance.OpenUI(ModuleEnum.UIBootyCaveActivityLogic, false, 1);
        // The restart follows the click by 0.3, so what is checked below is what the claim had
        // already saved by then.
        game.Settle().Click(ClaimButton).Wait(0.3).Restart().Settle();

        Assert.All(Pass.stepRewards, state => Assert.Equal((2, 2), (state.normalState, state.premiumState)));
        Assert.Equal(
            (crystals + owed.Crystals, energy + owed.Energy, coins + owed.Coins),
            (game.Player.crystal, game.Player.curEnergy, game.Player.coin)
        );
        // No earlier amount is added here, so this holds only while no ship carries loot before
        // the claim.
        Assert.Equal(owed.Pieces, DataShip.Instance.GetShipList().SelectMany(ship => ship.loots).Sum(loot => loot.Value));
        Assert.True(SignIn.isActivityIn);
    }

    [Fact]
    public void A_failed_or_cancelled_ticket_payment_unlocks_nothing()
    {
        using var game = Playthrough.AfterTutorial().InGrowthPass().PutPanelsAway();
        // The store's answers are broadcast directly, with no purchase begun.
        Messenger.Broadcast(EventDefine.PURCHASE_FAIL, Levels.SilverTicketPack);
        Messenger.Broadcast(EventDefine.PURCHASE_USERCANCELLED, Levels.SilverTicketPack);
        game.Settle();
        Assert.Equal((false, 0), (Pass.isLockNormalReward, Pass.stepRewards.Count));
        Assert.True(UIManager.Instance.IsExistUI(ModuleEnum.UIPurchasePackagePopupLogic));
    }

    [Fact]
    public void The_sign_in_map_pays_one_node_a_day_however_often_it_is_opened()
    {
        using var game = InSignIn();
        var energy = game.Player.curEnergy;
        // The guide tip has to be clicked away on the first opening only; later openings go
        // straight to the wait.
        OpenMap(game).Click("UIGuideTip/NextBtn").Wait(5);
        OpenMap(game).Wait(5);

        Assert.Equal((1, energy + Day(0)), (SignIn.step, game.Player.curEnergy));

        game.Skip(TimeSpan.FromDays(1));
        OpenMap(game).Wait(5);
        Assert.Equal(2, SignIn.step);
    }

    [Fact]
    public void A_node_claimed_just_before_a_quit_is_paid_once()
    {
        using var game = InSignIn();
        var energy = game.Player.curEnergy;
        // A single step after the click, in place of the usual wait of 5, puts the quit right
        // behind the claim. The map is then opened again to show that the node is not paid twice.
        OpenMap(game).Click("UIGuideTip/NextBtn").Step().Restart().Settle();
        Assert.Equal((1, energy + Day(0)), (SignIn.step, game.Player.curEnergy));

        OpenMap(game).Wait(5);
        Assert.Equal((1, energy + Day(0)), (SignIn.step, game.Player.curEnergy));
    }

    [Fact]
    public void Missed_days_offer_one_make_up_free_the_first_time_and_later_one_without_the_crystals_opens_the_shop()
    {
        using var game = InSignIn();
        OpenMap(game).Click("UIGuideTip/NextBtn").Wait(5);
        game.Skip(TimeSpan.FromDays(1));
        OpenMap(game).Wait(5);
        Assert.Equal(2, SignIn.step);

        // Four days on, opening pays just one node, 2 to 3, and the make-up brings the step to 4
        // with the crystals untouched.
        game.Skip(TimeSpan.FromDays(4));
        OpenMap(game).Wait(5);
        Assert.Equal(3, SignIn.step);
        var crystals = game.Player.crystal;
        game.Click("BtnSingIn").Settle().Click("UIGuideTip/NextBtn").Settle().Click("YesBtn").Wait(5);
        Assert.Equal((4, crystals, false), (SignIn.step, game.Player.crystal, SignIn.isFirstSupplement));
        Assert.False(game.IsShowing("BtnSingIn"));

        game.Skip(TimeSpan.FromDays(3));
        game.Player.crystal = 0;
        OpenMap(game).Wait(5);
        game.Click("BtnSingIn").Settle().Click("YesBtn").Settle();
        // Opening the map paid the day's node, 4 to 5. A make-up that went through would have
        // shown 6.
        Assert.Equal(5, SignIn.step);
        Assert.True(UIManager.Instance.IsExistAndOpenedUI(ModuleEnum.UIShop2Logic));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(GrowTablesDays - 1)]
    public void No_make_up_is_offered_before_the_first_node_or_with_one_node_left(int step)
    {
        using var game = InSignIn();
        SignIn.step = step;
        // Five days are missed in both cases, so the step alone decides that nothing is offered.
        SignIn.lastLoginTime = Utils.GetTimeStamp() - 5 * 86400;
        OpenMap(game).Wait(5);
        if (step == 0)
            game.Click("UIGuideTip/NextBtn").Wait(5);
        Assert.Equal(0, SignIn.supplementTime);
        Assert.False(game.IsShowing("BtnSingIn"));
    }

    [Fact]
    public void The_last_node_stops_the_map_and_lets_the_pass_end()
    {
        // The level equals the number of reward rows, so every step exists and can be claimed,
        // leaving only the map's last node.
        using var game = InSignIn(Levels.Rewards.Count);
        foreach (var step in Pass.stepRewards)
            DataGrow.Instance.UpdateNomralStepReward(step.step);
        (SignIn.step, SignIn.lastLoginTime) = (GrowTablesDays - 1, Utils.GetTimeStamp() - 86400);

        OpenMap(game).Wait(5);

        Assert.Equal((GrowTablesDays, false, false), (SignIn.step, SignIn.isActivityIn, Pass.isActivityIn));
    }

    /// <summary>
    /// InlineData accepts only constants, so this cannot be read from the table and must be kept
    /// equal to its number of nodes.
    /// </summary>
    private const int GrowTablesDays = 14;

    private static Playthrough InSignIn(int level = 8) =>
        Playthrough.AfterTutorial().InGrowthPass(level).PutPanelsAway().WithSignInMap();

    /// <summary>
    /// Closes the map first so that each call is a real new opening, even when the map is still up
    /// from the last one.
    /// </summary>
    private static Playthrough OpenMap(Playthrough game)
    {
        UIManager.Instance.CloseUI(ModuleEnum.UISignInMapLogic);
        game.Settle();
        UIManager.Instance.OpenUI(ModuleEnum.UISignInMapLogic, "UISignInMap");
        return game.Settle();
    }

    /// <summary>
    /// The index counts from zero, so Day(0) is the first node. Callers add it to energy, which is
    /// right only while that node pays energy.
    /// </summary>
    private static int Day(int step) => GrowManager.Instance.loginLevelsModel[step].Rewards.Num;

    /// <summary>What the levels up to this one owe on both tracks, the first level's silver reward being the map.</summary>
    private static (int Crystals, int Energy, int Coins, int Pieces) Owed(int level)
    {
        // Level 9 gives at most 17 rewards: one from the first row and two from each of the other
        // eight. OfType drops the empty ones.
        var rewards = Levels
            .Rewards.Take(level)
            .SelectMany((row, index) => index == 0 ? [row.PremiumRewards] : new[] { row.NormalRewards, row.PremiumRewards })
            .OfType<TargetReward>()
            .ToList();
        int Sum(string item) => rewards.Where(reward => reward.Item == item).Sum(reward => reward.Num);
        // Whatever is not crystal, energy or coin counts as a piece, so a new currency in the
        // table would land here.
        var pieces = rewards.Where(reward => reward.Item is not ("crystal" or "energy" or "coin")).Sum(reward => reward.Num);
        return (Sum("crystal"), Sum("energy"), Sum("coin"), pieces);
    }
}
