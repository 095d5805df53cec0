/*
 * Plays one long visit to the fixture island, restarts the game with 600 seconds gone by, and
 * compares the island with what was left. The visit cuts a rock, starts a building, merges two
 * rows, opens a chest and moves a ship. A snapshot taken just before the restart is the reference
 * for board, cuts, loot, ship, fog badges and energy. Helpers hold the steps that need a certain
 * order, such as locking tiles before the chest opens.
 */
using Bramblewood.Dev;

namespace Bramblewood.Tests;

public sealed class IslandPlaythroughTests
{
    private static readonly Cell Rock = new(7, 2);
    private static readonly Cell Scaffold = new(5, 2);
    private static readonly Cell Chest = new(8, 4);
    private const int SecondsAway = 600;

    /// <summary>
    /// Looks up `Instance` at each use, so after the restart it reads the energy then in force and
    /// not a value held from before.
    /// </summary>
    private static int EventEnergy => DataEventLand.Instance.datasave.curEnergy;

    [Fact]
    public void A_player_at_level_7_works_the_island_reached_by_the_portal_and_finds_it_as_left_and_moved_on_by_the_time_away()
    {
        using var game = Playthrough.AfterTutorial().WithLevel(7).InRush(Playthrough.FixtureIsland, "EventIsland");
        TravelByThePortal(game.CloseAnnouncements());
        // Gives the difference, so the visit starts from 40 whatever the balance was.
        game.Give(Define.Currency.EVENTENERGY, 40 - EventEnergy);

        game.WithIslandPiece("FX_OB1_A", Rock).Settle().TapOnIsland(Rock).Settle().Click("ClickBtn").Settle();
        game.WithIslandPiece("FX_BU2Fake", Scaffold).Settle().TapOnIsland(Scaffold).Settle().Click("BuidlingBtn").Settle();
        MergeInARow(game, "PR_A1", new(3, 4), 3, from: new(6, 6));
        MergeInARow(game, "PR_B1", new(2, 7), 5, from: new(7, 5));
        OpenChestWithRoomForOne(game);
        var ship = UILandShipLogic.Create(DataEventLand.Instance.UpdateShip(new Loot { ["PR_C1"] = 1 }))!;
        game.Settle();
        var afloat = game.Island.GameCamera.WorldToScreen(ship.Node.Position);
        // Moves the ship away from where it was created, so the position compared after the
        // restart is one that the drag produced.
        game.Drag(afloat, afloat + new Vector2(-150, 60)).Settle();

        var left = (
            Board: game.IslandState(),
            Cuts: Obstacle(game).cutTimes,
            Chest: new Loot(game.IslandPieceAt(Chest)!.data.loots),
            Ship: ship.Node.Position,
            Fog: Badges(),
            Energy: EventEnergy
        );
        Assert.Equal(("PR_A2", 2), (game.IslandPieceAt(new(3, 4))?.obid, game.IslandCount("PR_B2")));

        game.Restart(secondsAway: SecondsAway).CloseAnnouncements();
        game.TravelByPortal();

        Assert.Equal(left.Board.Select(Built), game.IslandState());
        Assert.Equal(left.Cuts, Obstacle(game).cutTimes);
        Assert.Equal(left.Chest, game.IslandPieceAt(Chest)!.data.loots);
        Assert.Equal(left.Fog, Badges());
        Assert.Equal(left.Ship, Scenes.FindAll<UILandShipLogic>().Single().Node.Position);
        // A refill takes 180 to 181 s, so 600 s bring at least 600 / 181 = 3 points. The upper
        // bound is 600 / 180 + 1 = 4, because part of a refill may have run before the player
        // left.
        Assert.InRange(EventEnergy, left.Energy + SecondsAway / 181, left.Energy + SecondsAway / 180 + 1);
    }

    /// <summary>The scaffold's build is over by the time the player comes back.</summary>
    private static string Built(string line) => line.Replace("FX_BU2Fake", "FX_BU2");

    private static void TravelByThePortal(Playthrough game)
    {
        UIManager.Instance.OpenUI(ModuleEnum.UILandPortalLogic);
        game.Settle();
        // Closed panels can still be found in the scene, hence the filter; `Single` fails if no
        // portal or more than one is open.
        var portal = Scenes.FindAll<UILandPortalLogic>().Single(panel => !panel.UIIsClose());
        game.Click(portal.m_Box.Children[1].Child("GoBtn"));
        game.WaitUntil(() => game.IsOnIsland && game.Island.IsLive).PastTheOpening().Settle().CloseAnnouncements();
    }

    private static void MergeInARow(Playthrough game, string obid, Cell at, int count, Cell from)
    {
        // Lays out one piece fewer than `count`; the last is put at `from` and dragged onto the
        // row, which sets off the merge. A count of 3 places two and drags the third.
        foreach (var step in Enumerable.Range(0, count - 1))
            game.WithIslandPiece(obid, at.Offset(step));
        game.WithIslandPiece(obid, from).DragOnIsland(from, at).Settle();
    }

    /// <summary>Opens a chest with a single free tile on the island, so that it drops one of its loot and keeps the rest.</summary>
    private static void OpenChestWithRoomForOne(Playthrough game)
    {
        game.WithIslandPiece("FX_CH1", Chest).Settle();
        // `Skip(1)` leaves one empty tile unlocked. `ToList` fixes the selection, so the tiles
        // unlocked afterwards are exactly those locked here.
        var held = LandManager
            .Instance.FindAllEmptyTileData()
            .Skip(1)
            .Select(LandManager.Instance.TileByIndex)
            .OfType<Event.TileData>()
            .ToList();
        held.ForEach(tile => tile.IsLocked = true);
        // The locks must stay on until the chest has dropped its loot, hence the wait of one
        // second before they are lifted.
        game.TapOnIsland(Chest).Settle().Click("OpenBtn").Wait(1);
        held.ForEach(tile => tile.IsLocked = false);
    }

    /// <summary>
    /// Throws both when the cell is empty and when the piece on it is no obstacle.
    /// </summary>
    private static Event.ObstaclePieceData Obstacle(Playthrough game) =>
        game.IslandPieceAt(Rock)?.data as Event.ObstaclePieceData ?? throw new InvalidOperationException("The rock is gone.");

    /// <summary>
    /// Sorted, so that two lists compare by which badges are open and not by the order in which the
    /// scene yields them.
    /// </summary>
    private static string[] Badges() =>
        [
            .. Scenes
                .FindAll<Event.UILandFogUnlockLogic>()
                .Where(badge => !badge.UIIsClose())
                .Select(badge => badge.areaId)
                .Order(),
        ];
}
