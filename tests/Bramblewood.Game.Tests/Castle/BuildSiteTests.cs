/*
 * Plays unbuilt houses, castles and mines through their panels and checks who does the work, what
 * it costs and what is left afterwards. Each test begins after the tutorial with its piece on the
 * shared Site cell, and Beach is where a helper or a building to feed usually starts its drag. The
 * player's curWorker counts free workers: 2 at rest, 1 while a job runs, and 0 where a test wants
 * the red worker offered by a button. A Restart between steps shows that the state was saved, and
 * Wait or Settle has to come before an assertion because jobs, dives and panels take time.
 */
using Bramblewood.Dev;
using Bramblewood.Offline;
using static Bramblewood.Dev.Cell;

namespace Bramblewood.Tests;

/// <summary>Buildings, castles and mines, and the red worker on them.</summary>
public sealed class BuildSiteTests
{
    private const string Build = "BuidlingBtn";
    private const string RedWorker = "Boost_WR";
    /// <summary>
    /// The store of a freshly placed red worker, in seconds of building work. An A7 takes 1800 of
    /// it, so 5400 remain after one such job.
    /// </summary>
    private const int FullStore = 7200;

    private static readonly Cell Site = Meadow.Offset(2);

    [Fact]
    public void A_merged_building_is_built_by_a_worker_across_a_restart_once_no_panel_is_open()
    {
        // Two A4 in a row and a third on Beach: dragging the third onto the row completes the
        // merge, and the result is an unbuilt building.
        using var game = Playthrough.AfterTutorial().WithRowOf("A4", 2, Site).WithPiece("A4", Beach);
        game.Drag(Beach, Site).ClickWhenReady(Build).Settle().Restart(secondsAway: 5);
        Assert.Equal((1, false), (game.Player.curWorker, IsBuilt(game)));

        // An open panel holds the completion back: 20 more seconds pass without the building being
        // finished, and it is done within a second of the panel closing. Opening the panel after
        // the restart matters, since the job would otherwise end by itself.
        UIManager.Instance.OpenUI(ModuleEnum.UIRemoveTileLogic);
        Assert.False(IsBuilt(game.Wait(20)));
        game.Click("OKBtn").Wait(1);
        Assert.Equal((2, true), (game.Player.curWorker, IsBuilt(game)));
    }

    [Fact]
    public void A_job_offer_panned_under_the_top_bar_comes_back_into_view_when_its_site_is_tapped_again()
    {
        using var game = WithUnbuilt("B8").Tap(Site).Settle();
        Assert.True(game.CanClick(Build));

        // Screen y grows upward, so dragging the ground 200 up carries the site and its offer
        // under the top bar, where the button can't be clicked.
        game.Drag(game.PointOn(Meadow), game.PointOn(Meadow) + new Vector2(0, 200)).Settle();
        Assert.False(game.CanClick(Build));

        // The second tap has to move the view back, or the click on the build button would find it
        // covered. The worker count falling from 2 to 1 proves that the click reached it.
        game.Tap(game.PointOn(Site)).Settle().Click(Build).Settle();
        Assert.Equal(1, game.Player.curWorker);
    }

    [Fact]
    public void A_video_shortens_a_building_and_crystals_finish_it()
    {
        // On a Tuesday, when no festival hurries the builders.
        var tuesday = new PlayOptions().Start.AddDays(1);
        using var game = Playthrough
            .AfterTutorial(new() { Start = tuesday })
            .WithPiece("B8", Site, isBuilt: false)
            .WithLevel(12)
            .CloseAnnouncements()
            .Work(Site, Build);
        // UpdateCrystal takes a change, not a balance, so the difference brings the player to
        // exactly 100. The final 95 then means that finishing the job cost 5.
        DataUser.Instance.UpdateCrystal(100 - game.Player.crystal);

        game.Work(Site, "ADBtn").Wait(VideoCard.Seconds + 2);
        // The range leaves room for the seconds that run while the video plays and the panel
        // answers.
        Assert.InRange(Assert.IsType<UIBuilding>(game.PieceAt(Site)).GetBuildingTimeDelay(), 860, 900);

        game.ClickWhenReady("BuyBtn").Settle().Restart();
        Assert.Equal((95, 2, true), (game.Player.crystal, game.Player.curWorker, IsBuilt(game)));
    }

    [Fact]
    public void A_click_on_the_red_mark_of_an_unbuilt_building_offers_its_job_and_leaves_the_piece_behind_alone()
    {
        // The mark stands above the site, over a cell further back.
        using var game = WithUnbuilt("A7").WithPiece("Soft1", Site.Offset(0, -1));
        game.LookAt(Site).Settle();
        // The mark is an effect node below the piece, found by the start of its name. Its first
        // graphic gives the place that is really drawn, which is what a player would aim at.
        var mark = game.PieceAt(Site)!
            .Node.SelfAndDescendants()
            .First(node => node.Name.StartsWith("effects_UItanhao"))
            .FindBelow<Graphic>()!
            .Node;

        game.Tap(Assert.NotNull(Sight.OnScreen(mark)).Center).Settle();

        // Both halves matter: the job is offered, and the Soft1 behind the mark is still there, so
        // the tap didn't go through to it.
        Assert.Equal((true, 1), (game.IsShowing(Build), game.Count("Soft1")));
    }

    /// <summary>
    /// Two ways to the same result: the panel's button, or dragging the red worker onto the site.
    /// Either must charge his store once.
    /// </summary>
    [Theory]
    [InlineData(false), InlineData(true)]
    public void A_red_worker_builds_and_keeps_the_rest_of_his_store(bool byButton)
    {
        using var game = WithUnbuilt("A7").WithPiece(RedWorker, Beach);
        if (byButton)
        {
            // With no ordinary worker free, the panel offers the red worker's button.
            game.Player.curWorker = 0;
            game.Work(Site, "BuidlingFinishedBtn");
        }
        else
            game.Drag(Beach, Site);
        // Four seconds cover his dive. The restart then shows that both the finished building and
        // the reduced store were saved.
        game.Wait(4).Restart();

        Assert.True(IsBuilt(game));
        Assert.Equal(FullStore - 1800, StoreOf(game));
    }

    [Fact]
    public void A_spent_red_worker_shortens_the_job_and_leaves_a_small_booster()
    {
        using var game = WithUnbuilt("A7").WithPiece(RedWorker, Beach).Work(Site, Build);
        // 600 is less than the 1800 the job needs, so he can only shorten it.
        game.DataAt<BoostWR>(Beach).delay = 600;

        game.Drag(Beach, Site).Wait(3);

        // 1800 less his 600 leaves 1200, and the range allows for the seconds that pass during the
        // wait.
        Assert.InRange(Assert.IsType<UIBuilding>(game.PieceAt(Site)).GetBuildingTimeDelay(), 1190, 1200);
        // He is replaced by one Boost_WR1, and curWorker stays at 1 because the ordinary worker is
        // still on the shortened job.
        Assert.Equal((0, 1, 1), (game.Count(RedWorker), game.Count("Boost_WR1"), game.Player.curWorker));
        Assert.True(game.IsShowing("UITimeOutPopUp"));
    }

    [Fact]
    public void A_red_worker_spent_as_the_game_closes_leaves_his_small_booster_on_the_next_start()
    {
        using var game = WithUnbuilt("A7").WithPiece(RedWorker, Beach).Work(Site, Build);
        game.DataAt<BoostWR>(Beach).delay = 600;

        // One second is shorter than the three the previous test allows for the handover, so the
        // restart falls into it. The small booster must then come from what was saved, not from
        // the end of the animation.
        game.Drag(Beach, Site).Wait(1).Restart().Settle();

        Assert.Equal((0, 1), (game.Count(RedWorker), game.Count("Boost_WR1")));
    }

    [Theory]
    [InlineData("A7"), InlineData("MN_A")]
    public void A_job_that_ends_during_the_red_workers_dive_ends_once_and_costs_him_nothing(string obid)
    {
        using var game = WithUnbuilt(obid).WithPiece(RedWorker, Beach).Work(Site, Build);
        var site = Assert.IsAssignableFrom<UIBuildSite>(game.PieceAt(Site));
        var finishes = 0;
        // Added after the job has begun, so the worker sent out at the start isn't counted, only
        // what is broadcast from here on.
        Messenger.AddListener(EventDefine.USE_WORKER, () => finishes++);

        game.Drag(Beach, Site);
        // Guards the test itself: unless the dive is under way at this moment, finishing the site
        // by hand would prove nothing about the two endings meeting.
        Assert.True(site.isUseRedWorking);
        site.BuildingFinished();
        game.Wait(4);

        // One broadcast means that the dive's end didn't finish the site a second time. The full
        // 7200 means that he wasn't charged for work already done.
        Assert.Equal((1, FullStore, false), (finishes, StoreOf(game), site.IsUnderConstruction));
        Assert.NotNull(UIBoostWR.FindIdle());
    }

    [Fact]
    public void Quick_clicks_feed_each_top_building_once_and_never_a_fifth()
    {
        using var game = Playthrough.AfterTutorial().WithPiece("AMFake", Site);
        // Five buildings for a castle with four slots, so one has to be left over.
        Cell[] buildings = [Beach, Site.Offset(2), Site.Offset(4), Site.Offset(1, -2), Site.Offset(3, -2)];
        Array.ForEach(buildings, cell => game.WithPiece("A7", cell));

        // The second tap comes before the first building has gone in, and must not fill a second
        // slot with the same building.
        game.Tap(Beach).Tap(Beach).Wait(2);
        Assert.Single(game.DataAt<Castle>(Site).buildingIndexs);

        // The remaining four are opened directly and without a wait between them, so their
        // requests overlap. With one slot taken, three may enter: the slots hold 0 to 3 and one A7
        // stays on the board.
        foreach (var cell in buildings[1..])
            game.PieceAt(cell)?.OpenUI();
        game.Wait(2).Restart();
        Assert.Equal([0, 1, 2, 3], game.DataAt<Castle>(Site).buildingIndexs);
        Assert.Equal(1, game.Count("A7"));
    }

    [Fact]
    public void A_castle_is_built_from_four_buildings_and_a_stop_gives_them_back()
    {
        using var game = Playthrough.AfterTutorial().WithPiece("AMFake", Site).Work(Site, "CloseBtn");
        // Beach is reused for each building, so Settle has to let one go in before the next is
        // placed.
        for (var i = 0; i < Castle.Slots; i++)
            game.WithPiece("A7", Beach).Drag(Beach, Site).Settle();

        game.Work(Site, Build).Work(Site, "StopBtn").Click("YesBtn").Settle();
        // Stopping frees the worker and leaves the four buildings in their slots, so the
        // construction can be started again without feeding the castle anew.
        Assert.Equal((Castle.Slots, 2), (game.DataAt<Castle>(Site).buildingIndexs.Count, game.Player.curWorker));

        // 7180 seconds leave the job just short of its end, so the castle is still a base and
        // there is a remainder to buy.
        game.Work(Site, Build).Restart(secondsAway: 7180).Tap(Site).Settle();
        Assert.True(game.DataAt<Castle>(Site).isBase);
        game.Click("BuyBtn").Wait(3).Click("ContinueBtn").Wait(2);
        Assert.Equal((false, 2), (game.DataAt<Castle>(Site).isBase, game.Player.curWorker));
        Assert.False(game.IsShowing("UICastelUnlocked"));
    }

    /// <summary>
    /// A castle can't be shortened by part of a store: 7200 covers the construction and brings the
    /// button, 600 doesn't and the button stays away.
    /// </summary>
    [Theory]
    [InlineData(FullStore, true), InlineData(600, false)]
    public void A_castle_offers_the_red_worker_only_when_his_store_covers_the_construction(int store, bool isOffered)
    {
        using var game = Playthrough.AfterTutorial().WithPiece("AMFake", Site).Work(Site, "CloseBtn");
        for (var i = 0; i < Castle.Slots; i++)
            game.WithPiece("A7", Beach).Drag(Beach, Site).Settle();
        game.WithPiece(RedWorker, Beach).DataAt<BoostWR>(Beach).delay = store;
        game.Player.curWorker = 0;

        game.Tap(Site).Settle();
        Assert.Equal(isOffered, game.CanClick("BuidlingFinishedBtn"));
        if (isOffered)
            Assert.False(game.Click("BuidlingFinishedBtn").Wait(4).DataAt<Castle>(Site).isBase);
    }

    [Fact]
    public void A_castle_is_collected_and_then_rests_for_its_whole_wait()
    {
        using var game = Playthrough.AfterTutorial().WithCastle("AM", Site);
        var (energy, pieces) = (game.Player.curEnergy, game.BoardState().Count);

        game.Work(Site, "Icon").Click("UICastleBuildTips/CloseBtn").Wait(2).Click("CollectBtn").Wait(3);
        Assert.Equal(energy - 10, game.Player.curEnergy);
        game.Restart().Tap(Site).Wait(2);
        // The collected pieces are laid out after the restart by the tap, as many as the castle's
        // first row states. Collecting itself cost 10 energy.
        Assert.Equal(pieces + game.DataAt<Castle>(Site).RowOf(1)?.PieceAmount, game.BoardState().Count);

        // After 3700 seconds the wait is still running, which a start time other than 0 shows. The
        // red worker then ends it and sets the time back to 0.
        game.Skip(3700).Wait(3);
        Assert.NotEqual(0, game.DataAt<Castle>(Site).startUnearthTime);
        game.WithPiece(RedWorker, Beach).Drag(Beach, Site).Wait(4);
        Assert.Equal(0, game.DataAt<Castle>(Site).startUnearthTime);
    }

    [Fact]
    public void A_wait_that_ends_while_the_castle_is_explained_is_not_sold_afterwards()
    {
        using var game = Playthrough.AfterTutorial().WithCastle("AM", Site);
        var castle = game.DataAt<Castle>(Site);
        // Moves the start back so that exactly 600 seconds of the wait remain: the time already
        // passed is Delay - 600.
        castle.startUnearthTime = Utils.GetTimeStamp() - (castle.RowOf(castle.level)?.Delay ?? 0) + 600;
        // Makes the piece on the board take up the start time that was just written into its data.
        Assert.IsType<UICastle>(game.PieceAt(Site)).ProcessUnearthTime();
        var (energy, crystals) = (game.Player.curEnergy, game.Player.crystal);

        // The explanation stays open while 700 seconds pass, more than the 600 left, so the wait
        // ends behind it.
        game.Work(Site, "Icon").Skip(700).Click("UICastleBuildTips/CloseBtn").Wait(2);
        Assert.False(game.IsShowing("UICastleWaitCollect/Wait"));
        game.Click("CollectBtn").Wait(3);

        // Only the 10 energy of a normal collection are paid. Unchanged crystals show that the
        // ended wait wasn't charged for.
        Assert.Equal((energy - 10, crystals), (game.Player.curEnergy, game.Player.crystal));
        Assert.NotEmpty(castle.loots);
    }

    [Fact]
    public void A_castle_is_fed_to_five_stars_and_then_pays_coins()
    {
        using var game = Playthrough.AfterTutorial().WithCastle("AM", Site, level: 4);
        // Close enough to the next star that a single A7 reaches it. The price count then goes to
        // 290 rather than 0, and the restart checks that this was saved.
        game.DataAt<Castle>(Site).curUpgradePrice = 2300;

        game.WithPiece("A7", Beach).Drag(Beach, Site).Wait(3).Click("ContinueBtn").Wait(2).Restart();
        Assert.Equal((5, 290), (game.DataAt<Castle>(Site).level, game.DataAt<Castle>(Site).curUpgradePrice));

        var coins = game.Player.coin;
        game.WithPiece("A7", Beach).Drag(Beach, Site).Wait(3).Tap(Site).Settle();
        // At five stars a further building no longer counts towards a level. It is exchanged for
        // its coin value, and the bar stays full.
        Assert.Equal(coins + PieceManager.Instance.GetBuildingExchangeByObid("A7"), game.Player.coin);
        Assert.EndsWith("2400/2400", game.TextOf("Slider/Text"));
    }

    [Fact]
    public void A_mine_is_built_dug_and_levelled()
    {
        using var game = WithUnbuilt("MN_A").Work(Site, Build).Restart(secondsAway: 600);
        Assert.Equal((1, 2), (game.DataAt<Mine>(Site).level, game.Player.curWorker));

        var pieces = game.BoardState().Count;
        // Puts the mine at its last dig before the next level, so that one dig is enough to make
        // the upgrade available.
        game.DataAt<Mine>(Site).curUnearthLoop = 4;
        game.DataAt<Mine>(Site).curLoop = 3;
        game.Tap(Site).Settle().Click("MineBtn");
        // A dig occupies a worker like a build does. He is back only after the restart and the tap
        // that brings out the pieces.
        Assert.Equal(1, game.Player.curWorker);
        game.Restart().Tap(Site).Wait(2);
        Assert.Equal(2, game.Player.curWorker);
        Assert.True(game.BoardState().Count >= pieces + 4);

        game.Work(Site, Build).Skip(3600).Wait(2);
        var mine = game.DataAt<Mine>(Site);
        // A new level starts its digging count from zero in both counters.
        Assert.Equal((2, 0, 0), (mine.level, mine.curLoop, mine.curUnearthLoop));
    }

    [Fact]
    public void A_dig_that_finds_nothing_gives_its_worker_back()
    {
        using var game = WithUnbuilt("MN_A").Work(Site, Build).Skip(600).Wait(2);
        // An empty range makes the dig yield no pieces. The dig must still be counted and its
        // worker freed, although there is nothing to lay out.
        game.DataAt<Mine>(Site).Row?.StepPiecesRange = new();

        game.Work(Site, "MineBtn").Wait(2);

        Assert.Equal((1, 2), (game.DataAt<Mine>(Site).curUnearthLoop, game.Player.curWorker));
    }

    private static Playthrough WithUnbuilt(string obid) => Playthrough.AfterTutorial().WithPiece(obid, Site, isBuilt: false);

    private static bool IsBuilt(Playthrough game) => game.DataAt<Building>(Site).isBuildingActive;

    /// <summary>
    /// Looks for him wherever he stands, since he needn't return to Beach. Assert.Single also fails
    /// the test if he is missing or there are two of him.
    /// </summary>
    private static int StoreOf(Playthrough game) => game.DataAt<BoostWR>(Assert.Single(game.CellsOf(RedWorker))).delay;
}
