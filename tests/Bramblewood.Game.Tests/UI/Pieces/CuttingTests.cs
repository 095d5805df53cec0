/*
 * Plays whole sessions of cutting obstacles and resources and of harvesting plants, and checks
 * what they cost, what they leave on the board and which panels stay open. The tests start from
 * Playthrough.AfterTutorial, put a piece on a fixed cell such as Meadow, and drive it with taps,
 * named buttons and waited seconds. Restarts in mid-course test that the saved state, not just the
 * objects in memory, holds the result. CutOnce carries one cut through to its dropped loot, while
 * OnLastCut sets up a last cut with a chosen number of seconds left. Balances and the board are
 * read from game singletons, so a restart must come before the read it is meant to test.
 */
using Bramblewood.Dev;
using SkiaSharp;
using static Bramblewood.Dev.Cell;

namespace Bramblewood.Tests;

/// <summary>Obstacles, resources and plants.</summary>
public sealed class CuttingTests
{
    /// <summary>
    /// Obstacles and resources are cut through this button; clearing a withered plant goes through
    /// "CleartBtn", which must be spelled that way to be found.
    /// </summary>
    private const string Cut = "ClickBtn";

    [Fact]
    public void An_obstacle_is_cut_for_energy_and_a_worker_and_gives_way_to_its_chest()
    {
        using var game = Playthrough.AfterTutorial().WithPiece("OB3_A", Meadow);
        // Counted with the obstacle already on the board, so the later sum needs no correction
        // while the obstacle still stands.
        var (energy, pieces) = (game.Player.curEnergy, game.BoardState().Count);

        game.Tap(Meadow).Settle().Click(Cut);
        // One cut takes 3 energy at once and one of the two workers until it ends.
        Assert.Equal((energy - 3, 1), (game.Player.curEnergy, game.Player.curWorker));
        game.Wait(3);
        Assert.Equal(2, game.Player.curWorker);
        var loot = game.DataAt<Obstacle>(Meadow).loots.Values.Sum();
        // The restart comes before the tap, so the loot that drops must have been saved with the
        // obstacle. The obstacle stays after this first cut, and the board grows by exactly the
        // loot.
        game.Restart().Tap(Meadow).Wait(2);
        Assert.Equal(pieces + loot, game.BoardState().Count);

        // The second cut runs to its end and the third is left running over the restart, so its
        // worker must still be out five seconds later.
        CutOnce(game).Work(Meadow, Cut).Restart(secondsAway: 5);
        Assert.Equal(1, game.Player.curWorker);
        game.LookAt(Meadow).ClickWhenReady("FreeBtn").Settle().Tap(Meadow).Wait(2).Restart();
        // The chest stands on the obstacle's own cell, and the last restart shows that the
        // exchange and the worker's return were both saved.
        Assert.Equal(("CH1_A", 2), (game.PieceAt(Meadow)?.obid, game.Player.curWorker));
    }

    /// <summary>
    /// The limit is inclusive: at 30 seconds the tap ends the cut and brings the worker back, while
    /// at 31 it opens UICompleteNow and the worker stays out.
    /// </summary>
    [Theory]
    [InlineData(31, false), InlineData(30, true)]
    public void A_click_finishes_the_last_thirty_seconds_for_free(int left, bool isFinished)
    {
        using var game = OnLastCut(left).Tap(Meadow).Settle();

        Assert.Equal((isFinished, !isFinished), (game.Player.curWorker == 2, game.IsShowing("UICompleteNow")));
    }

    [Fact]
    public void Setting_the_clock_back_holds_up_a_cut_or_a_harvest_no_longer_than_it_takes()
    {
        using var game = Playthrough.AfterTutorial().WithPiece("OB3_A", Meadow).WithPiece("PR_C4", Beach).Settle();
        // Leaves two waits running at once: the third cut on Meadow, and the regrowth on Beach
        // that follows the tap taking its first harvest.
        CutOnce(CutOnce(game)).Work(Meadow, Cut).Tap(Beach).Wait(2);

        // The clock comes back a day earlier than the stored start times. A wait reckoned from
        // those alone would last a day longer, so 40 seconds suffice only if the remainder is
        // capped at the full duration.
        game.Restart(secondsAway: -TimeSpan.FromDays(1).TotalSeconds).Wait(40);

        Assert.Equal((2, true), (game.Player.curWorker, game.DataAt<Plant>(Beach).loots.Count > 0));
    }

    [Fact]
    public void Stopping_a_cut_asks_first_and_frees_the_worker()
    {
        // Answering no must leave the cut running, with its worker still out.
        using var game = OnLastCut(left: 200).Work(Meadow, "StopBtn").Click("NoBtn").Settle();
        Assert.Equal(1, game.Player.curWorker);

        // StopBtn is clicked again without another tap on the piece, so the refusal must leave the
        // obstacle's own buttons open.
        game.Click("StopBtn").Settle().Click("YesBtn").Settle().Restart();
        var obstacle = game.DataAt<Obstacle>(Meadow);
        Assert.Equal((2, 8, 0), (game.Player.curWorker, obstacle.cutTimes, obstacle.lastActiveTime));
    }

    [Fact]
    public void A_cut_that_ends_while_its_stop_is_being_asked_about_ends_and_takes_both_panels_along()
    {
        // Forty seconds are left, so the wait of 42 below carries the cut past its end with the
        // question still open.
        using var game = OnLastCut(left: 40).Work(Meadow, "StopBtn");
        Assert.True(game.IsShowing("UIConfirmPopup"));

        game.Wait(42);
        // Comparing the whole list catches a panel left behind as well as a frame closed by
        // mistake.
        Assert.Equal([ModuleEnum.UIFrameLogic], UIManager.Instance.OpenPanels.Select(panel => panel.moduleEnum));
        Assert.Equal((2, 1), (game.Player.curWorker, game.DataAt<Obstacle>(Meadow).loots.Count));
    }

    [Fact]
    public void A_cut_ends_behind_an_open_panel()
    {
        using var game = OnLastCut(left: 3);
        UIManager.Instance.OpenUI(ModuleEnum.UIRemoveTileLogic);

        Assert.Equal(2, game.Wait(5).Player.curWorker);
    }

    /// <summary>
    /// The third and fourth rows lack both things and fix which tip wins: energy for an obstacle,
    /// the worker for a plant.
    /// </summary>
    [Theory]
    [InlineData("OB3_A", Cut, false, true, "energy")]
    [InlineData("OB3_A", Cut, true, false, "worker")]
    [InlineData("OB3_A", Cut, false, false, "energy")]
    [InlineData("PR_C4", "CleartBtn", false, false, "worker")]
    [InlineData("PR_C4", "CleartBtn", false, true, "energy")]
    public void What_is_lacking_gives_its_tip(string obid, string button, bool hasEnergy, bool hasWorker, string lack)
    {
        // A plant offers clearing only once withered, so it is given no harvests left and no loot
        // before the tap.
        using var game = Playthrough.AfterTutorial().WithPiece(obid, Meadow);
        if (game.PieceAt(Meadow)?.data is Plant plant)
            (plant.curLimit, plant.loots) = (0, []);
        (game.Player.curEnergy, game.Player.curWorker) = (hasEnergy ? 50 : 0, hasWorker ? 2 : 0);

        // A short wait instead of Settle, so the texts are read while the tip is still up.
        game.Tap(Meadow).Settle().Click(button).Wait(0.3);

        Assert.Contains(Localization.Get($"tips.common.no.{lack}"), game.Texts());
        // A refused click must not leave a worker at work either.
        Assert.Equal(0, GameManager.Instance.GetWorkerWithWorking());
    }

    [Fact]
    public void A_cut_resource_keeps_its_extra_heap_until_there_is_room()
    {
        using var game = Playthrough.AfterTutorial().WithPiece("HL2_A", Meadow);
        // The second cut is the last for this piece; its loot is ready but not yet tapped when the
        // board is filled.
        CutOnce(game).Work(Meadow, Cut).Wait(6);
        foreach (var cell in game.Board.FindAllEmptyGrass())
            game.WithPiece("Soft1", Of(cell));

        game.Tap(Meadow).Wait(1);
        Assert.Equal(1, game.Count("HL2_A"));

        // Frees a single cell. The resource's own cell takes the chest and the freed one takes the
        // heap, so one is just enough.
        game.GrassAt(game.CellsOf("Soft1")[0]).RemovePiece(destroy: true);
        game.Tap(Meadow).Wait(2);
        Assert.Equal(("CH1_A", 1), (game.PieceAt(Meadow)?.obid, game.Count("HL3_A")));
    }

    [Fact]
    public void A_plant_bears_regrows_withers_and_is_cleared_and_its_produce_goes_to_stock()
    {
        using var game = Playthrough.AfterTutorial().WithPiece("PR_C4", Meadow).Settle().Tap(Meadow).Wait(2);
        Assert.Equal(6, game.Count("PR_C5"));

        // BuyBtn skips the rest of the first regrowth; the next line covers one regrowth through
        // time away and one waited out in play, which uses up curLimit.
        game.Restart(secondsAway: 5).Work(Meadow, "CollectBtn").Click("BuyBtn").Settle().Tap(Meadow).Wait(2);
        game.Restart(secondsAway: 60).Tap(Meadow).Wait(32).Tap(Meadow).Wait(2);
        Assert.Equal(0, game.DataAt<Plant>(Meadow).curLimit);

        game.Work(Meadow, "CleartBtn").Restart();
        Assert.Equal(1, game.Player.curWorker);
        game.Wait(10).Tap(Meadow).Wait(2).Restart();
        Assert.Equal((0, 2), (game.Count("PR_C4"), game.Player.curWorker));

        var produce = game.Count("PR_C5");
        // The cells are read afresh each round because a tap takes its piece off the board. The
        // null check inside also ends the test if a tap takes nothing, where the loop would
        // otherwise run forever.
        while (game.CellsOf("PR_C5") is [var ripe, ..])
        {
            game.Tap(ripe).Wait(3);
            Assert.Null(game.PieceAt(ripe));
        }
        Assert.Equal(produce, DataUser.Instance.GetOrderPricesCount("PR_C5"));
    }

    [Fact]
    public void A_regrowing_plant_counts_down_in_view_through_time_away_and_offers_to_skip_the_rest()
    {
        using var game = Playthrough.AfterTutorial().WithPiece("PR_C4", Meadow).Settle().Tap(Meadow).Wait(2);
        game.Restart(secondsAway: 5).Tap(Meadow).Settle();
        var (tip, topBar) = (
            Sight.OnScreen(game.Showing("UICollectTips/Border")[0]),
            Sight.OnScreen(UIFrameLogic.instance!.m_Energy)
        );
        // Screen heights grow upwards here, so the tip's upper edge must not pass the bar's lower
        // edge. If either is off screen its bounds are null, the comparison is false and the test
        // fails.
        Assert.True(tip?.Max.Y <= topBar?.Min.Y, $"The tip {tip} hides under the top bar {topBar}.");
        Assert.Equal("00:16", game.TextOf("UICollectTips/Time"));

        // Ten seconds skipped and one second played must both come off the same countdown: 16, 6,
        // 5.
        Assert.Equal("00:06", game.Skip(10).TextOf("UICollectTips/Time"));
        Assert.Equal("00:05", game.Wait(1).TextOf("UICollectTips/Time"));
        game.Click("UICollectTips/CollectBtn").Settle();
        Assert.False(game.IsShowing("UICollectTips"));
        var panel = Assert.IsType<UICompleteNowLogic>(UIManager.Instance.GetOpenedUI(ModuleEnum.UICompleteNowLogic));
        // Five seconds are left, within the thirty that cost nothing, so the price reads as free.
        Assert.Equal(Localization.Get("common.button.free"), panel.m_NeedDiamond.Value);

        // The rest of the wait goes by in the background, and the harvest is ripe as the game is back.
        game.Skip(5);
        Assert.Equal("00:00", panel.m_Time.Value);
        // The countdown already shows zero, but the loot is filled in only as the game runs on,
        // hence the extra 1.2 seconds.
        Assert.NotEmpty(game.Wait(1.2).DataAt<Plant>(Meadow).loots);
        Assert.False(game.IsShowing("UICompleteNow"));
    }

    [Fact]
    public void Closing_the_game_as_a_cleared_plant_goes_does_not_bring_it_back()
    {
        using var game = Playthrough.AfterTutorial().WithPiece("PR_C4", Meadow);
        var plant = game.DataAt<Plant>(Meadow);
        (plant.curLimit, plant.loots) = (0, []);
        // The plant's data was changed by hand, so it is handed to DataMap before the restart
        // reads the board back.
        DataMap.Instance.UpdatePieces(Assert.IsType<UIPlant>(game.PieceAt(Meadow)));
        game.Restart().Work(Meadow, "CleartBtn").Wait(10);
        // The plant itself goes and its loot comes, hence minus one plus the sum. It must be
        // worked out before the tap empties the loot.
        var pieces = game.BoardState().Count - 1 + game.DataAt<Plant>(Meadow).loots.Values.Sum();

        // After 0.2 seconds the plant is still on its way out, so the restart falls between the
        // payment and its removal.
        game.Tap(Meadow).Wait(0.2).Restart().Settle();

        Assert.Equal((0, pieces), (game.Count("PR_C4"), game.BoardState().Count));
    }

    [Fact]
    public void Closing_the_game_as_a_cut_resource_goes_pays_its_extra_heap_once()
    {
        using var game = Playthrough.AfterTutorial().WithPiece("HL2_A", Meadow);
        CutOnce(game).Work(Meadow, Cut).Wait(6);

        // The second tap would draw another heap if the resource had come back with its loot.
        game.Tap(Meadow).Wait(0.2).Restart().Tap(Meadow).Wait(2);

        Assert.Equal(("CH1_A", 1), (game.PieceAt(Meadow)?.obid, game.Count("HL3_A")));
    }

    [Fact]
    public void The_extra_heap_of_a_cut_resource_goes_by_ship_when_the_board_fills_as_it_goes()
    {
        using var game = Playthrough.AfterTutorial().WithPiece("HL2_A", Meadow);
        // The tap comes before the board is filled: the resource has already begun to go, so its
        // heap can no longer wait inside as it does when the board is full beforehand.
        CutOnce(game).Work(Meadow, Cut).Wait(6).Tap(Meadow);
        foreach (var cell in game.Board.FindAllEmptyGrass())
            game.WithPiece("Soft1", Of(cell));

        game.Wait(2);

        Assert.Equal(new Loot { ["HL3_A"] = 1 }, Assert.Single(DataShip.Instance.GetShipList()).loots);
    }

    [Fact]
    public void A_partly_dropped_first_harvest_is_not_rolled_again()
    {
        using var game = Playthrough.AfterTutorial().WithPiece("PR_C4", Meadow);
        // Five cells stay empty for a first harvest of six, so one PR_C5 must be left in the
        // plant, and a new roll after the restart would show as a different loot.
        foreach (var cell in game.Board.FindAllEmptyGrass().Skip(5))
            game.WithPiece("Soft1", Of(cell));

        game.Settle().Tap(Meadow).Wait(2).Restart();

        Assert.Equal(new Loot { ["PR_C5"] = 1 }, game.DataAt<Plant>(Meadow).loots);
    }

    [Fact]
    public void The_bar_of_cuts_left_shows_whole_beside_the_pile_in_front_and_keeps_by_its_obstacle()
    {
        var (tree, frontRight) = (Beach, Beach.Offset(1, 0));
        using var game = Playthrough.AfterTutorial().WithPiece("OB3_A", tree).WithPiece("A2", frontRight);
        game.Work(tree, Cut).Wait(2).Tap(tree).Wait(2).LookAt(tree).Settle();
        var bar = Sight.ActiveNodes().Single(node => node.Find<UIGreenMiniBar>() is not null);
        var pile = game.PieceAt(frontRight)!.Node;

        // The bar shows at its right end, and what it stands on there is the tree's ground, not the pile's picture.
        var end = Sight.OnScreen(bar)!.Value;
        // The bitmap counts its rows from the top and the screen from the bottom, so y is turned
        // over.
        var (x, y) = ((int)end.At(new(0.97f, 0.5f)).X, (int)(Screen.Height - end.Center.Y));
        // Takes a fresh screenshot at each call, so the colour is that of whatever is active at
        // that moment.
        SKColor Shown()
        {
            using var shot = Renderer.Screenshot();
            return shot.GetPixel(x, y);
        }
        var withBar = Shown();
        bar.SetActive(false);
        var underBar = Shown();
        pile.SetActive(false);
        // The first part proves the bar is drawn at this point. The second takes its shot now,
        // with the pile hidden too: an unchanged colour means the pile never covered the point, so
        // the order of the hiding matters.
        Assert.Equal((true, underBar), (withBar != underBar, Shown()));
        bar.SetActive(true);
        pile.SetActive(true);

        var obstacle = game.PieceAt(tree)!.Node;
        // The obstacle is moved without the game's own moving code, and the bar must catch up
        // within one step.
        obstacle.Position += new Vector2(40, 0);
        game.Step();
        Assert.Equal(obstacle.Position.X, bar.Position.X, 0.5);
    }

    /// <summary>
    /// Expects a piece on Meadow with a cut to spare. The first wait outlasts the cut, the tap
    /// takes its loot, and the second wait lets it land.
    /// </summary>
    private static Playthrough CutOnce(Playthrough game) => game.Work(Meadow, Cut).Wait(2).Tap(Meadow).Wait(2);

    /// <summary>
    /// Returns a game whose obstacle on Meadow is in its last cut with the given number of seconds
    /// to go and a worker out.
    /// </summary>
    private static Playthrough OnLastCut(int left)
    {
        var game = Playthrough.AfterTutorial().WithPiece("OB9_A", Meadow);
        var obstacle = game.DataAt<Obstacle>(Meadow);
        var view = Assert.IsType<UIObstacle>(game.PieceAt(Meadow));
        (obstacle.cutTimes, obstacle.lastActiveTime) = (obstacle.level, Utils.GetTimeStamp());
        // With the start stamped as now, the remaining time is the full duration. If that were 600
        // and left 40, the start would move back 560 seconds and leave 40.
        obstacle.lastActiveTime -= view.GetCalTimeRemaining() - left;
        // Saved first, so a restart finds the running cut; the view is then made to take up the
        // new times.
        DataMap.Instance.UpdatePieces(view);
        view.ProcessObstacleTime(isInit: false);
        return game;
    }
}
