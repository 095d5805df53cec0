using Bramblewood.Dev;

namespace Bramblewood.Tests;

/// <summary>Primrose Down, the spring meadow, played as a player meets it: its special chests and what they send home.</summary>
public sealed class EasterIslandTests
{
    /// <summary>The first special chest of the meadow, in the hedgerow lane behind the fold.</summary>
    private static readonly Cell FirstChest = new(15, 15);

    /// <summary>Entered as the monkey and the play scripts enter it, while the walled garden's rush runs on the driver's first morning.</summary>
    [Fact]
    public void Thimble_shows_the_meadow_s_outfit_collection_on_an_island_entered_by_the_island_step()
    {
        using var game = Playthrough.AfterTutorial().WithLevel(20).CloseAnnouncements();
        Assert.NotEqual("Easter_event", Playthrough.IslandRush.currentRush);

        game.OnIslandInItsRush("Easter_event").CloseAnnouncements();
        var thimble = game.IslandCellOf("NPC_Thimble");
        game.LookAtIsland(thimble, 4).Settle().TapOnIsland(thimble).WaitForPanel("UIUnlockAllCollectionPanel");

        Assert.Equal("Easter_event", Playthrough.IslandRush.currentRush);
        Assert.Equal(
            GameManager.Instance.GetTranslation(UIChangeClothesLogic.NameKey("Tamsin_easter")),
            game.TextOf("UIUnlockAllCollectionPanel/Pic2/Text")
        );
    }

    [Fact]
    public void An_emptied_special_chest_shows_the_meadows_chests_then_its_rewards_and_its_pieces_sail_home_on_a_ship()
    {
        using var game = IslandTripTests.AtPrimroseDown();
        game.ClearIslandArea("Fog 2").ClearIslandArea("Fog 3").LookAtIsland(FirstChest, 4).Settle();
        var coins = GameManager.BalanceOf(Define.Currency.COIN);

        game.TapOnIsland(FirstChest).WaitForPanel("UIUnlockProgressPanelChest");
        Assert.False(game.IsShowing("UIEventChestRewardPanel"));

        game.WaitForPanel("UIEventChestRewardPanel");
        Assert.Equal(
            [true, false, false],
            new[] { 1, 2, 3 }.Select(n => game.IsShowing($"UIUnlockProgressPanelChest/Pic2/{n}/Finish"))
        );
        game.Wait(1.2).Click("UIEventChestRewardPanel/ContinueBtn").Wait(1).Settle();
        Assert.Equal(coins + 150, GameManager.BalanceOf(Define.Currency.COIN));
        Assert.Null(game.IslandPieceAt(FirstChest));
        game.Click("UIUnlockProgressPanelChest/CloseBtn").Settle();

        var ships = DataShip.Instance.GetShipList().Count;
        game.TravelByPortal();
        var ship = Assert.Single(DataShip.Instance.GetShipList().Skip(ships));
        Assert.Equal(1, ship.loots.GetValueOrDefault("CH1_A"));
        Assert.True(game.IsShowing("UIShip"));
    }

    [Fact]
    public void Three_spring_bonfires_light_the_beacon_which_lets_its_flowers_out_and_pays_for_the_first_top_fire_once()
    {
        using var game = IslandTripTests.AtPrimroseDown();
        Cell[] fires = [new(14, 23), new(15, 23), new(17, 23)];
        foreach (var fire in fires)
            game.WithIslandPiece("E_SP_BU3", fire);
        game.LookAtIsland(fires[1], 4).Settle();
        var (energy, tulips, posies) = (EventEnergy, game.IslandCount("EA_FL3"), game.IslandCount("EA_FL4"));

        game.DragOnIsland(fires[2], fires[1]).WaitForPanel("UIMaxLevelCompleted");
        Assert.Equal(1, game.IslandCount("E_SP_BU4"));
        Assert.Equal(energy + 10, EventEnergy);
        Assert.Equal((tulips + 2, posies + 1), (game.IslandCount("EA_FL3"), game.IslandCount("EA_FL4")));

        // The raised fire also wins its crowns, whose first step of the meadow's rush pays event energy of its own.
        Assert.Equal(12, DataRush.Instance.newdatasave.eventDataSave.token);
        game.Click("UIMaxLevelCompleted/ContinueBtn").Settle().ClickWhenReady("UIActivityLevelUp/ContinueBtn").Settle();
        var paid = EventEnergy;
        game.Restart().Settle();
        Assert.Equal(paid, EventEnergy);
    }

    private static int EventEnergy => DataEventLand.Instance.datasave.curEnergy;
}
