/*
 * Checks the ships that carry loot on and from an island: unloading, partial unloading, the row of
 * loot shown and the place a ship is dragged to. Most tests store a loot with
 * DataEventLand.UpdateShip, which returns an index, and pass that index to UILandShipLogic.Create
 * to get the ship in the scene. The stored ship and its node are then checked separately, since
 * both must go when the ship is empty and both must stay when it isn't. The home reward ship uses
 * DataShip instead, which holds the home board's ships.
 */
using Bramblewood.Dev;

namespace Bramblewood.Tests;

public sealed class IslandShipTests
{
    [Fact]
    public void A_tapped_ship_unloads_onto_the_tiles_near_it_and_sails_off_once_empty()
    {
        using var game = Playthrough.AfterTutorial().OnFixtureIsland();
        var index = DataEventLand.Instance.UpdateShip(new Loot { ["PR_A1"] = 2, ["PR_B1"] = 1 });
        var ship = UILandShipLogic.Create(index)!;
        game.Settle();

        game.Click(ship.Node).Wait(2);

        Assert.Equal((2, 1), (game.IslandCount("PR_A1"), game.IslandCount("PR_B1")));
        // An emptied ship must leave the stored data as well as the scene, or it would still be on
        // record for a later visit.
        Assert.Null(DataEventLand.Instance.GetShipDataByIndex(index));
        Assert.False(ship.IsAlive());
    }

    /// <summary>As the end of a home rush sends what its steps still owe, while the player is on an island.</summary>
    [Fact]
    public void A_home_reward_ship_shown_on_an_island_sails_home_and_is_kept_for_the_home_board()
    {
        using var game = Playthrough.AfterTutorial().OnFixtureIsland();
        var index = DataShip.Instance.UpdateShip(new Loot { ["A1"] = 2 });

        UIManager.Instance.OpenUI(ModuleEnum.UIShipRewardLogic, index);
        game.Wait(1.5).Click("UIShipReward/ContinueBtn").Settle();

        Assert.True(game.IsOnIsland);
        Assert.False(game.IsShowing("UIShipReward"));
        // The ship is looked up in DataShip under the same index with both A1 still aboard, so
        // closing the panel neither unloaded it on the island nor dropped it.
        Assert.Equal(2, DataShip.Instance.GetShipDataByIndex(index)?.loots.GetValueOrDefault("A1"));
    }

    [Fact]
    public void A_ship_with_room_for_only_part_of_its_loot_keeps_the_rest_aboard()
    {
        using var game = Playthrough.AfterTutorial().OnFixtureIsland();
        var index = DataEventLand.Instance.UpdateShip(new Loot { ["PR_A1"] = 1, ["PR_B1"] = 2 });
        var ship = UILandShipLogic.Create(index)!;
        game.Settle();
        var lands = LandManager.Instance;
        // Every empty tile but the first is locked, leaving room for one piece. ToList finishes
        // the search before the first lock, so that locking tiles can't change the list being
        // walked.
        foreach (var tile in lands.FindAllEmptyTileData().Skip(1).Select(lands.TileByIndex).OfType<Event.TileData>().ToList())
            tile.IsLocked = true;

        game.Click(ship.Node).Wait(2);

        // Three pieces were aboard and one tile was free, so one lands and two stay. Which kind
        // lands is left open, hence the sums.
        Assert.Equal(1, game.IslandCount("PR_A1") + game.IslandCount("PR_B1"));
        Assert.Equal(2, DataEventLand.Instance.GetShipDataByIndex(index)?.loots.Values.Sum());
        Assert.True(ship.IsAlive());
    }

    [Fact]
    public void A_ship_shows_the_first_five_kinds_of_its_loot()
    {
        using var game = Playthrough.AfterTutorial().OnFixtureIsland();
        // Seven kinds, one of each, which is more than the five a ship shows.
        Loot loots = new(new[] { "PR_A1", "PR_A2", "PR_A3", "PR_B1", "PR_B2", "PR_B3", "PR_C1" }.ToDictionary(id => id, _ => 1));
        var ship = UILandShipLogic.Create(DataEventLand.Instance.UpdateShip(loots))!;
        game.Settle();

        // The reward list has a row object for a given number of kinds, and just the active one is
        // looked at. Seven kinds must end up on List5 alone.
        var rows = ship.m_RewardList.Children.Where(row => row.IsActive).Select(row => row.Name);
        Assert.Equal(["List5"], rows);
    }

    [Fact]
    public void A_dragged_ship_comes_back_where_it_was_left()
    {
        using var game = Playthrough.AfterTutorial().OnFixtureIsland();
        var index = DataEventLand.Instance.UpdateShip(new Loot { ["PR_A1"] = 1 });
        var ship = UILandShipLogic.Create(index)!;
        game.Settle();
        // The drag works in screen coordinates, so the ship's world position is converted first.
        // It is kept to compare with the place found after the restart.
        var from = game.Island.GameCamera.WorldToScreen(ship.Node.Position);

        game.Drag(from, from + new Vector2(200, -100)).Settle();
        var left = ship.Node.Position;
        game.Restart().OnFixtureIsland();

        var back = Scenes.FindAll<UILandShipLogic>().Single(found => found.shipIndex == index);
        Assert.Equal(left, back.Node.Position);
        // Guards against a drag that moved nothing: the ship would then also come back where it
        // was left, and the check above would pass on its own.
        Assert.NotEqual(game.Island.GameCamera.WorldToScreen(back.Node.Position), from);
    }
}
