/*
 * Checks that island rewards are paid exactly once, whether their panel is tapped early, tapped
 * twice or cut off by a kill. Two patterns are covered: the chest and end reward panels pay from
 * the loot they are handed, while cleared areas, finished top pieces and special chests pay at the
 * moment they happen and the panel only shows it. The tests read the wallet, the event energy and
 * the pieces on their way home before and after the taps. The kill tests of the second pattern
 * restart the game and read the same totals again.
 */
using Bramblewood.Dev;

namespace Bramblewood.Tests;

public sealed class IslandRewardPanelTests
{
    /// <summary>
    /// These three read the singletons afresh on every use, so they also give the reloaded values
    /// after a restart.
    /// </summary>
    private static int Coins => DataUser.Instance.dataUserSave.coin;
    private static int Crystals => DataUser.Instance.dataUserSave.crystal;
    private static int EventEnergy => DataEventLand.Instance.datasave.curEnergy;

    /// <summary>How many of a piece are on their way home: in the island rush's tally, or on the home board's ships.</summary>
    private static int Homeward(string obid) =>
        Playthrough.IslandRush.eventLooks.GetValueOrDefault(obid)
        + DataShip.Instance.GetShipList().Sum(ship => ship.loots.GetValueOrDefault(obid));

    /// <summary>On the small island, with its rush running so that the rush keeps a tally of what goes home.</summary>
    private static Playthrough OnIsland()
    {
        // The wallet is emptied so that a payment can be asserted as an exact amount, such as 120
        // coins, and not as a difference.
        var game = Playthrough.AfterTutorial().OnTestIsland().WithWallet(coins: 0, crystals: 0);
        Playthrough.IslandRush.currentRush = Playthrough.TestLand;
        return game;
    }

    [Fact]
    public void The_chest_reward_pays_once_a_second_after_it_opens_and_leaves_the_callers_loot_with_the_pieces_it_ships()
    {
        using var game = OnIsland();
        // The loot mixes two currencies with two pieces. The panel is expected to take coin and
        // crystal out of this same object, so the test keeps a reference to it.
        var loot = new Loot
        {
            ["coin"] = 120,
            ["CH2_A"] = 1,
            ["crystal"] = 5,
            ["A3"] = 2,
        };
        // Counts the calls of the panel's callback, which must stay at 0 for the early tap and
        // reach 1 for the real one.
        var collected = 0;

        UIManager.Instance.OpenUI(ModuleEnum.UIEventChestRewardPanelLogic, loot, (Callback)(() => collected++));
        // This tap comes half a second after opening, before the panel accepts one, so nothing is
        // paid and the callback does not run.
        game.Wait(0.5).Click("UIEventChestRewardPanel/Mask").Settle();
        Assert.Equal((0, 0, 0), (Coins, Crystals, collected));

        // With another second gone the button works. The mask is tapped one step later, while the
        // panel may still be closing, to show that a second tap does not pay 120 coins again.
        game.Wait(1).Click("UIEventChestRewardPanel/ContinueBtn").Step().Click("UIEventChestRewardPanel/Mask").Settle();

        Assert.Equal((120, 5, 1), (Coins, Crystals, collected));
        // The currencies have been removed from the caller's loot and the pieces are left in it;
        // the rush's tally gained those same pieces.
        Assert.Equal(["CH2_A", "A3"], loot.Keys);
        Assert.Equal(new Loot { ["CH2_A"] = 1, ["A3"] = 2 }, Playthrough.IslandRush.eventLooks);
        Assert.False(game.IsShowing("UIEventChestRewardPanel"));
    }

    [Fact]
    public void The_end_reward_pays_its_coins_and_crystals_once_after_its_guard_and_keeps_what_is_no_currency()
    {
        using var game = OnIsland();
        var loot = new Loot
        {
            ["coin"] = 85,
            ["crystal"] = 12,
            ["A3"] = 1,
        };

        UIManager.Instance.PushUI(ModuleEnum.UIEventEndRewardPanelLogic, UIArgs.Value(false, 1, 0.1f), loot, "window.event.end");
        // The 0.3 second wait after the button appears lets the panel be read as shown, yet the
        // next tap is still expected to pay nothing.
        game.WaitUntil(() => game.IsShowing("UIEventEndRewardPanel/BtnReward")).Wait(0.3);
        game.Click("UIEventEndRewardPanel/BtnReward").Settle();
        // The number already reads 85 while the wallet holds 0, so the first tap has paid nothing.
        // Only the second tap, after things settle, brings the coins to 85 and the crystals to 12.
        Assert.Equal(("85", 0), (game.TextOf("UIEventEndRewardPanel/Coin/Number"), Coins));
        game.Click("UIEventEndRewardPanel/BtnReward").Settle();

        Assert.Equal((85, 12), (Coins, Crystals));
        Assert.Equal(["A3"], loot.Keys);
    }

    [Theory]
    [InlineData("ContinueBtn")]
    [InlineData("Mask")]
    public void A_cleared_area_pays_its_energy_as_it_clears_and_its_panel_only_shows_it(string closer)
    {
        using var game = OnIsland();
        var before = EventEnergy;

        // Grant both pays the energy and brings up the panel. The energy is checked at once,
        // before waiting for the panel, to show that the payment doesn't depend on it.
        UIFogClearedLogic.Grant("Fog 2");
        Assert.Equal(before + 10, EventEnergy);
        game.WaitForPanel("UIFogCleared");
        Assert.Equal("10", game.TextOf("UIFogCleared/effects_UIFogCleared/under/reward/Box/Prize/EneryGo/EnergyNum"));
        // Either way of closing must leave the energy at before + 10; a payment on closing would
        // make it before + 20.
        game.Click($"UIFogCleared/{closer}").Settle();

        Assert.Equal(before + 10, EventEnergy);
        Assert.False(game.IsShowing("UIFogCleared"));
    }

    [Fact]
    public void A_game_killed_with_a_celebration_open_keeps_what_it_paid_and_pays_nothing_more()
    {
        using var game = OnIsland().Wait(6);
        var before = EventEnergy;

        UIMaxLevelCompletedLogic.Grant("A5");
        // The kill must come after the island has been written, or the restart would load a save
        // from before the payment and the check would say nothing about it.
        game.WaitForPanel("UIMaxLevelCompleted").WaitUntilIslandWritten().KillAndRestart();

        Assert.Equal(before + UIMaxLevelCompletedLogic.Reward, EventEnergy);
        Assert.False(UIManager.Instance.IsExistUI(ModuleEnum.UIMaxLevelCompletedLogic));
    }

    [Fact]
    public void An_area_cleared_on_the_fixture_pays_once_also_when_the_game_is_killed_with_its_panel_open()
    {
        using var game = Playthrough.AfterTutorial().OnFixtureIsland().Settle();
        // Two pieces lie side by side at (3, 4) and (4, 4), and the third is dragged from (6, 6)
        // onto the first to bring three together. Only afterwards is there an area to clear.
        game.WithIslandPiece("PR_A2", new(3, 4)).WithIslandPiece("PR_A2", new(4, 4)).WithIslandPiece("PR_A2", new(6, 6));
        game.DragOnIsland(new(6, 6), new(3, 4)).Wait(6);
        // Read after the drag and its wait, so that energy gained or spent along the way is not
        // counted as the area's reward.
        var before = EventEnergy;
        var reward = EventChangeManager.Instance.GetEventFogClearReward("Fog 2");

        game.Click(Scenes.FindAll<Event.UILandClearFogLogic>().Single().m_ClearFogBtn.Node);
        game.WaitForPanel("UIFogCleared").WaitUntilIslandWritten().KillAndRestart().Settle();

        // The area's status has to survive the restart along with the energy. If only the energy
        // were kept, the area could be cleared and paid for again.
        Assert.Equal((0, before + reward), (DataEventLand.Instance.GetAreaById("Fog 2")?.fogStatus, EventEnergy));
        Assert.False(UIManager.Instance.IsExistUI(ModuleEnum.UIFogClearedLogic));
    }

    /// <summary>The fixture's first special chest, on open ground, with the player's coins at none.</summary>
    private static Playthrough WithSpecialChest(out Cell spot)
    {
        spot = new Cell(3, 3);
        var game = Playthrough.AfterTutorial().OnFixtureIsland().WithWallet(0, 0);
        return game.WithIslandPiece("E_CH1_Special", spot).Settle();
    }

    [Fact]
    public void A_special_chest_pays_once_as_it_is_tapped_and_its_reward_panel_only_flies_what_it_paid()
    {
        using var game = WithSpecialChest(out var spot);
        var energy = EventEnergy;

        // A single step follows the tap, so the 80 coins, 15 energy and one CH1_A are seen to be
        // paid before the reward panel is dealt with.
        game.TapOnIsland(spot).Step();
        Assert.Equal((80, energy + 15, 1), (Coins, EventEnergy, Homeward("CH1_A")));
        Assert.Contains("E_CH1_Special", DataRush.Instance.GetSpecialChestRewardCompleteList());

        // A second tap while its panels come finds the chest taken: it only goes.
        game.TapOnIsland(spot).WaitForPanel("UIEventChestRewardPanel").Wait(1.2);
        game.Click("UIEventChestRewardPanel/ContinueBtn").Wait(1).Settle();

        // The same totals as right after the tap: neither the second tap nor the panel's button
        // added to them.
        Assert.Equal((80, energy + 15, 1), (Coins, EventEnergy, Homeward("CH1_A")));
        Assert.False(game.IsShowing("UIEventChestRewardPanel"));
        Assert.Null(game.IslandPieceAt(spot));
    }

    [Fact]
    public void A_special_chest_killed_before_its_reward_panel_is_tapped_keeps_what_it_paid()
    {
        using var game = WithSpecialChest(out var spot);
        var energy = EventEnergy;

        // The panel is never waited for or tapped here, so what survives the restart can only have
        // come from the tap on the chest.
        game.TapOnIsland(spot).Step().WaitUntilIslandWritten().KillAndRestart().Settle();

        // Homeward adds the rush's tally to the loads of the home ships, so the piece counts as
        // kept in whichever of the two it is found after the restart.
        Assert.Equal((80, energy + 15, 1), (Coins, EventEnergy, Homeward("CH1_A")));
        Assert.False(UIManager.Instance.IsExistUI(ModuleEnum.UIEventChestRewardPanelLogic));
    }
}
