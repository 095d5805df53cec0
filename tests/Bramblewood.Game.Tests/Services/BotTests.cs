using Bramblewood.Dev;

namespace Bramblewood.Tests;

public sealed class BotTests
{
    /// <summary>
    /// An island tells the end of its window in a panel whose button takes the player home. A visit that meets the end on the
    /// island, while it works there or as it sets out for home, is over at home.
    /// </summary>
    [Theory]
    [InlineData(20), InlineData(90)]
    public void A_visit_that_meets_the_end_of_the_islands_window_there_goes_on_at_home(int secondsLeft)
    {
        using var game = AtLevel8WithTripDue();
        var island = Playthrough.IslandRush;
        Assert.Equal(DataRush.TutorialIsland, island.currentRush);
        game.Skip(island.endTime - game.Clock.GetUtcNow().ToUnixTimeSeconds() - secondsLeft);
        using var moves = new StringWriter();
        var bot = new Bot(game, moves);

        // Home's chores wait for the next visit; the island's are done until the window ends.
        bot.Visit(until: () => false, isHomeLeftForLater: true);

        Assert.Contains($"{DataRush.TutorialIsland}'s window ended", moves.ToString());
        Assert.True(!game.IsOnIsland && Sight.HasBoard(), Sight.Blockage());
    }

    /// <summary>A visit whose aim is met at home, such as the level it plays to, ends there: it set out for the island all the same.</summary>
    [Fact]
    public void A_visit_that_meets_its_aim_at_home_does_not_set_out_for_the_island()
    {
        using var game = AtLevel8WithTripDue();
        using var moves = new StringWriter();

        new Bot(game, moves).Visit(until: () => true);

        Assert.DoesNotContain($"on {DataRush.TutorialIsland}", moves.ToString());
    }

    /// <summary>
    /// A piece hemmed in by obstacles has no tile beside it for another to come to: the others of its kind gather by one that has
    /// room, and the three merge.
    /// </summary>
    [Fact]
    public void Pieces_on_an_island_gather_by_one_that_has_room_when_another_of_them_is_hemmed_in()
    {
        const string Kind = "TI_SH4";
        using var game = AtLevel8WithTripDue().TravelByPortal();
        DataEventLand.Instance.datasave.curEnergy = 0;
        var open = LandManager
            .Instance.tileDataList.Where(tile => tile is { isGrass: true, IsOpen: true, IsLocked: false, Piece: null })
            .ToList();
        Cell At(Event.TileData tile) => new(tile.x, tile.y);
        var hemmed = open.First(tile => LandManager.Instance.Cells.Neighbours(tile).Count(next => open.Contains(next)) >= 2);
        foreach (var beside in LandManager.Instance.Cells.Neighbours(hemmed).Where(open.Contains))
            game.WithIslandPiece("TI_OB3", At(beside));
        game.WithIslandPiece(Kind, At(hemmed));
        // Two more, each apart from the others, taken after the hemmed one.
        for (var placed = 0; placed < 2; placed++)
            game.WithIslandPiece(
                Kind,
                At(
                    open.First(tile =>
                        tile.Piece is null && !LandManager.Instance.Cells.Neighbours(tile).Any(next => next.Piece?.obid == Kind)
                    )
                )
            );
        game.Settle().WaitUntilIslandWritten().TravelByPortal();
        using var moves = new StringWriter();

        new Bot(game, moves).Visit(until: () => false, isHomeLeftForLater: true);

        Assert.True(moves.ToString().Contains($"merge {Kind}"), moves.ToString());
    }

    /// <summary>
    /// The cook's first-time guide hides the HUD and veils the board but for his obstacle, which it lights until it is cut and its
    /// first wares taken. On a board too crowded for the bot's own cutting, it still follows the guide, and the HUD comes back.
    /// </summary>
    [Fact]
    public void A_visit_on_a_crowded_board_follows_the_cooks_first_time_guide_to_its_end()
    {
        using var game = CookVisitTests.InCookWeek();
        var hud = UIFrameLogic.Current;
        Assert.True(hud.isObstacleGuide && !hud.Node.IsActive);
        // Three cells left free, fewer than the bot cuts for: a pile of wood on every other.
        foreach (var cell in game.Board.FindAllEmptyGrass().Skip(3))
            game.WithPiece("Soft1", new Cell(cell.originx, cell.originy));
        using var moves = new StringWriter();

        new Bot(game, moves).Visit(until: () => !hud.isObstacleGuide);

        Assert.True(hud.Node.IsActive, moves.ToString());
        Assert.False(hud.isObstacleGuide, moves.ToString());
    }

    /// <summary>
    /// The merchant's ship, back with coins for the wares left over, veils the board and sets the HUD aside until they are taken.
    /// Coming out of the castle's room as it sails in, the view was left elsewhere, and the bot, which took the coins only where
    /// it saw them, ended its visit with no way to the islands.
    /// </summary>
    [Fact]
    public void A_visit_takes_the_merchants_coins_though_the_view_has_moved_off_his_ship()
    {
        using var game = Playthrough
            .AfterTutorial()
            .WithLevel(MainActivityManager.VisitorLevel)
            .CloseAnnouncements()
            .SkipToEvent("merchant")
            .CloseAnnouncements()
            .PutPanelsAway();
        var visit = DataRush.Instance.newdatasave.mainActivitySave;
        var hud = UIFrameLogic.Current;
        hud.EndObstacleGuide();
        (visit.isFisrtKill, visit.isFisrtCollect) = (false, false);
        DataRush.Instance.SetCollectCoin(7);
        Scenes.FindAll<UIMainActivityShipLogic>().Single().CollectCoin(7);
        game.Wait(2);
        UIControl.Game.CameraMoveToPos(game.Board.grassList.MaxBy(cell => cell.Node.Position.X)!.Node.Position);
        game.Wait(2);
        Assert.False(hud.Node.IsActive || game.CanClick("BtnCollect"));
        using var moves = new StringWriter();

        new Bot(game, moves).Visit(until: () => visit.collectCoin == 0);
        game.Wait(5);

        Assert.True(visit.collectCoin == 0, moves.ToString());
        Assert.True(hud.Node.IsActive, moves.ToString());
    }

    /// <summary>A level-8 player whose first island trip is due, started again so that the trip's window is live.</summary>
    private static Playthrough AtLevel8WithTripDue() =>
        Playthrough.AfterTutorial().WithFirstTripDue().WithWardrobe().WithLevel(8).CloseAnnouncements().Restart();
}
