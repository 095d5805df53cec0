/*
 * Plays the visitors' runs on the home board, from the calendar that schedules them through
 * arrival, obstacle, requests and steps to the departure that turns leftover wares into coins.
 * Most tests begin with InMerchantWeek, while AtTheShip and DeliverPage prepare wares and send
 * them from the merchant's panel. The state they share is the saved activity behind Visit, which
 * the tests read and sometimes write directly to reach a late stage quickly. Restarts, clock
 * changes and trips to an island are put in the middle of a process to show that nothing is lost,
 * paid again or left hanging.
 */
using System.Globalization;
using Bramblewood.Dev;
using Bramblewood.Offline;

namespace Bramblewood.Tests;

public sealed class VisitorTests
{
    /// <summary>
    /// Goes through the singleton at each use, so lines after a restart see the activity held then.
    /// </summary>
    private static MainActivitySave Visit => DataRush.Instance.newdatasave.mainActivitySave;

    /// <summary>A player who reaches the visitor's level in its merchant week, with the week's announcements read.</summary>
    private static Playthrough InMerchantWeek() =>
        Playthrough
            .AfterTutorial()
            .WithLevel(MainActivityManager.VisitorLevel)
            .SkipToEvent("merchant")
            .CloseAnnouncements(keep: ModuleEnum.UITeaPotPanelPrepareLogic)
            .PutPanelsAway()
            .Wait(4);

    /// <summary>
    /// The ship back with coins for the wares left over shows them in a bubble, which stays a moment after its claim is tapped:
    /// a second tap in that moment paid the coins again.
    /// </summary>
    [Fact]
    public void The_ships_coins_for_the_wares_left_over_are_paid_once_however_quickly_the_claim_is_tapped_again()
    {
        using var game = InMerchantWeek();
        UIFrameLogic.Current.EndObstacleGuide();
        (Visit.isFisrtKill, Visit.isFisrtCollect) = (false, false);
        // The amount goes into the save first and the ship then offers it, so a successful claim
        // has to do both: pay 7 and bring the saved amount down to 0.
        DataRush.Instance.SetCollectCoin(7);
        var ship = Scenes.FindAll<UIMainActivityShipLogic>().Single();
        ship.CollectCoin(7);
        game.Wait(2);
        // Read once the bubble is up and before the claim, so that just the claim can move the
        // figure.
        var coins = game.Player.coin;
        // The point is kept so that both taps land on the same spot, whatever has become of the
        // button by the second.
        var claim = Sight.ClickablePoint(ship.m_IconBox02.Get<Button>("BtnCollect").Node);
        Assert.NotNull(claim);

        // The 0.1 between the taps falls while the bubble still stands; paying on both would add
        // 14 instead of 7.
        game.Tap(claim.Value).Wait(0.1f).Tap(claim.Value).Wait(5);

        Assert.Equal((coins + 7, 0), (game.Player.coin, Visit.collectCoin));
        Assert.True(UIFrameLogic.Current.Node.IsActive);
    }

    /// <summary>
    /// The bubble with the ship's coins is the one way on while the board is veiled for it, so it comes into view however the view
    /// was moved in the moment before it rose: coming out of the castle's room, the view was set back where the player had left it
    /// and the bubble rose off screen.
    /// </summary>
    [Fact]
    public void The_ships_coins_come_into_view_though_the_view_moved_off_the_ship_before_they_were_offered()
    {
        using var game = InMerchantWeek();
        UIFrameLogic.Current.EndObstacleGuide();
        (Visit.isFisrtKill, Visit.isFisrtCollect) = (false, false);
        DataRush.Instance.SetCollectCoin(7);
        var ship = Scenes.FindAll<UIMainActivityShipLogic>().Single();
        ship.CollectCoin(7);
        // Short enough that the bubble has not risen yet, so the view moves away between the call
        // and the offer.
        game.Wait(0.1f);
        UIControl.Game.CameraMoveToPos(ship.Node.Position + new Vector2(4000, 3000));

        game.Wait(3);

        // A button that exists but lies off screen would not do: it must have a point that a tap
        // can reach.
        Assert.NotNull(Sight.ClickablePoint(ship.m_IconBox02.Get<Button>("BtnCollect").Node));
    }

    [Fact]
    public void A_merchant_week_brings_the_ship_its_page_of_requests_and_its_obstacle()
    {
        using var game = InMerchantWeek();

        Assert.Equal((true, "merchant", 0, false), (Visit.isActivityIn, Visit.activityName, Visit.step, Visit.finish));
        Assert.Equal(6, Visit.Rules.Count);
        // The requests must ask for wares of the run's own type, so in a run of type A each Uid
        // ends in _A.
        Assert.All(Visit.Rules.Values, rule => Assert.EndsWith($"_{Visit.activityType}", rule.ruleObj.Needs[0].Uid));
        Assert.Single(Scenes.FindAll<UIMainActivityShipLogic>());
        Assert.Equal(1, game.Count("M1_OB6_0"));
    }

    [Fact]
    public void The_first_cut_drops_just_what_the_first_request_asks_and_the_last_cut_rests_the_obstacle_till_it_grows_back()
    {
        using var game = InMerchantWeek();
        var obstacle = Assert.Single(game.CellsOf("M1_OB6_0"));
        // Single throws if the first request asks for more than one kind of ware, which the count
        // below could not cover.
        var asked = Visit.Rules.Values.First().ruleObj.Needs.Single();
        var before = game.Count(asked.Uid);

        // The work does the cut, and the tap after it gathers what the cut dropped.
        game.Work(obstacle, "ClickBtn").Wait(3).Tap(obstacle).Settle();

        Assert.Equal(before + asked.Amount, game.Count(asked.Uid));
        Assert.False(Visit.isFisrtKill);

        // The wares are deliverable, and the guide turns to the tea pot.
        game.PutPanelsAway();
        // Jumps to the end of the obstacle's life: with cutTimes equal to level and one ware left,
        // the next tap takes that ware and starts the rest.
        var cut = game.DataAt<Obstacle>(obstacle);
        (cut.cutTimes, cut.loots) = (cut.level, new() { ["M_A1_A"] = 1 });
        game.Tap(obstacle).Settle();
        Assert.True(cut.specailCool);
        Assert.True(game.PieceAt(obstacle) is UIObstacleSpecial);

        // The rest has to run out across a restart. Once it has, the cut count is back at 0 and
        // the obstacle can be worked again.
        game.Restart().CloseAnnouncements().PutPanelsAway().Skip(TimeSpan.FromSeconds(61)).Settle();
        var regrown = game.DataAt<Obstacle>(obstacle);
        Assert.Equal((0, false), (regrown.cutTimes, regrown.specailCool));
    }

    /// <summary>The run may end while a cut runs, as it did once a clock set back had made a cut of two seconds last three hours.</summary>
    [Fact]
    public void An_obstacle_that_goes_with_its_run_in_the_middle_of_a_cut_sends_its_worker_home()
    {
        using var game = InMerchantWeek();
        var obstacle = Assert.Single(game.CellsOf("M1_OB6_0"));
        // Guarantees a free worker, without whom the cut could not start, and keeps a larger
        // number as it is.
        game.Player.curWorker = Math.Max(game.Player.curWorker, 1);
        var free = game.Player.curWorker;
        // Half a second into a cut of two seconds, so the worker is still out when the run is
        // taken away.
        game.Tap(obstacle).Settle().ClickWhenReady("ClickBtn").Wait(0.5f);
        Assert.Equal(free - 1, game.Player.curWorker);

        // Clears the run at once, and its obstacle with it, without waiting for the cut.
        DataRush.Instance.LastMainProcess();
        game.Settle();

        Assert.Equal((0, free), (game.CellsOf("M1_OB6_0").Count(), game.Player.curWorker));
        new Auditor(game).CheckAtRest();
    }

    [Fact]
    public void A_last_cut_that_a_quit_breaks_off_goes_on_after_the_restart_and_yields_its_wares_before_the_obstacle_rests()
    {
        using var game = InMerchantWeek();
        var obstacle = Assert.Single(game.CellsOf("M1_OB6_0"));
        DataRush.Instance.SetIsFisrtKill();
        // One cut short of the full count and with nothing left to gather, so the cut started
        // below is the last.
        var cut = game.DataAt<Obstacle>(obstacle);
        (cut.cutTimes, cut.loots) = (cut.level - 1, []);
        game.Player.curWorker = Math.Max(game.Player.curWorker, 1);

        // Settling would wait the two seconds of the cut out.
        game.Tap(obstacle).Settle().ClickWhenReady("ClickBtn").Wait(0.5f);
        Assert.True(game.DataAt<Obstacle>(obstacle) is { lastActiveTime: > 0, specailCool: false });
        // Three seconds are enough for what remains of the two-second cut, which must end by
        // itself after the restart.
        game.Restart().CloseAnnouncements().PutPanelsAway().Wait(3);

        var ended = game.DataAt<Obstacle>(obstacle);
        // The count is full but the rest has not begun, because the wares still lie there. The
        // rest starts when the tap below empties them.
        Assert.Equal((ended.level, false), (ended.cutTimes, ended.specailCool));
        Assert.NotEmpty(ended.loots);
        game.Tap(obstacle).Settle();
        Assert.True(game.DataAt<Obstacle>(obstacle) is { specailCool: true, loots.Count: 0 });
    }

    /// <summary>
    /// A cut or a rest begun before the device's clock was set back takes its own time after a restart, not the hours the clock
    /// went back as well. The week is a few hours on, so that the clock set back still lies within it.
    /// </summary>
    [Theory]
    [InlineData(false, 3)]
    [InlineData(true, 65)]
    public void A_cut_or_rest_begun_before_the_clock_was_set_back_takes_its_own_time_after_a_restart(bool rest, int seconds)
    {
        var back = TimeSpan.FromHours(3);
        using var game = InMerchantWeek();
        // Four hours on and later three hours back leaves the clock one hour past the starting
        // point.
        game.Skip(back + TimeSpan.FromHours(1)).CloseAnnouncements().PutPanelsAway();
        var obstacle = Assert.Single(game.CellsOf("M1_OB6_0"));
        game.Player.curWorker = Math.Max(game.Player.curWorker, 1);
        var free = game.Player.curWorker;
        // The rest is reached by writing a finished obstacle and tapping it; the cut is started
        // for real, so that a worker is out.
        if (rest)
        {
            var cut = game.DataAt<Obstacle>(obstacle);
            (cut.cutTimes, cut.loots) = (cut.level, new() { ["M_A1_A"] = 1 });
            game.Tap(obstacle).Settle();
            Assert.True(game.DataAt<Obstacle>(obstacle).specailCool);
        }
        else
        {
            game.Tap(obstacle).Settle().ClickWhenReady("ClickBtn").Wait(0.5f);
            Assert.True(game.DataAt<Obstacle>(obstacle) is { lastActiveTime: > 0, specailCool: false });
        }

        // The negative offset restarts the game with the clock three hours earlier. The wait
        // covers the cut or the rest itself, but not those three hours on top.
        game.Restart(-back.TotalSeconds).CloseAnnouncements().PutPanelsAway().Wait(seconds);

        var after = game.DataAt<Obstacle>(obstacle);
        // Both must clear lastActiveTime. A finished rest also resets the cuts, while a finished
        // cut leaves its wares to be gathered.
        if (rest)
            Assert.Equal((0, 0, false), (after.lastActiveTime, after.cutTimes, after.specailCool));
        else
            Assert.True(after is { lastActiveTime: 0, loots.Count: > 0 }, $"The cut still runs from {after.lastActiveTime}.");
        // For the cut this shows that the worker came home; for the rest, that none was taken or
        // added.
        Assert.Equal(free, game.Player.curWorker);
    }

    [Fact]
    public void A_ware_wears_a_check_mark_while_a_request_asks_for_it_at_level_three_and_up()
    {
        using var game = InMerchantWeek();
        var asked = Visit.Rules.Values.First().ruleObj.Needs.Single().Uid;
        // The digit before the underscore is the ware's level, so M_A3_A would become M_A2_A, the
        // same ware one level lower.
        var lower = asked.Replace("3_", "2_");
        // ToList fixes the two cells before any piece is placed, so the search doesn't run again
        // on a changed board.
        var free = game.Board.FindAllEmptyGrass().Take(2).Select(cell => new Cell(cell.originx, cell.originy)).ToList();
        game.WithPiece(asked, free[0]).WithPiece(lower, free[1]).Settle();

        Assert.True(HasCheck(game.PieceAt(free[0])));
        Assert.False(HasCheck(game.PieceAt(free[1])));

        // Writing the flag directly tells nobody, so the message below is what makes the pieces
        // look at the requests again.
        foreach (var rule in Visit.Rules.Values)
            rule.finish = true;
        Messenger.Broadcast(EventDefine.CHECK_TIP_MAINACTIVITY);
        Assert.False(HasCheck(game.PieceAt(free[0])));

        // Asks for an active child, so an effect that is kept but switched off counts as no check
        // mark.
        static bool HasCheck(UIPiece? piece) =>
            piece!.Node.Children.Any(child => child.Name.StartsWith("effect_checkTip") && child.IsActive);
    }

    [Theory]
    [InlineData("merchant", "M1_OB6_0", false)]
    [InlineData("merchant", "M1_OB6_0", true)]
    [InlineData("foodini", "M3_OB6_0", false)]
    [InlineData("foodini", "M3_OB6_0", true)]
    [InlineData("adventure", "M2_OB7_0", false)]
    [InlineData("adventure", "M2_OB7_0", true)]
    public void A_visitor_that_arrives_with_the_worker_busy_or_the_board_full_still_brings_its_obstacle(
        string visitor,
        string obstacle,
        bool full
    )
    {
        using var game = Playthrough.AfterTutorial().WithLevel(MainActivityManager.VisitorLevel).SkipToEvent(visitor);
        game.CloseAnnouncements().PutPanelsAway();
        // Clears the run that the calendar started, so that the test can start its own and step in
        // before the arrival.
        DataRush.Instance.LastMainProcess();
        game.Settle();
        game.Player.curWorker = 1;
        DataRush.Instance.CreateNewMainActivityTest($"{visitor}A");
        // Between the start and the arrival the worker has gone to work, or the board has filled.
        if (full)
            foreach (var cell in game.Board.FindAllEmptyGrass())
                PieceManager.Instance.CreatePieceById("OB1_TT", cell.tile);
        else
            game.Player.curWorker = 0;
        // Its preview read and its story told, the visitor comes.
        game.Settle().CloseAnnouncements().Wait(4);

        // With no room on the board the obstacle travels as a ship's load, so both places have to
        // be searched.
        var shipped = DataShip.Instance.GetShipList().Sum(ship => ship.loots.GetValueOrDefault(obstacle));
        // There must be one obstacle in total. The full board has it on a ship, and the busy
        // worker leaves it on the board.
        Assert.Equal((1, full ? 1 : 0), (game.Count(obstacle) + shipped, shipped));
    }

    [Fact]
    public void Go_with_no_obstacle_on_the_board_only_closes_the_panel()
    {
        using var game = InMerchantWeek();
        DataRush.Instance.SetIsFisrtCollect();
        // Takes the obstacle away so that Go has nothing to lead to; the null checks let the test
        // go on if there was none.
        game.Board.GetObstacleSpecialPieces()?.AttachGrass?.RemovePiece(true);
        // The Go button belongs to the bubble for lacking wares, so the request must be one the
        // board can't meet. First throws if there is no such request.
        var (key, _) = Visit.Rules.First(entry => !DataRush.Instance.CheckTeaPotRuleByNPC(entry.Key));

        game.Settle().Click("UIMainActivityShip/open").Wait(1.5f);
        game.Click($"UIMerchantPanel/Content/WoodenBoxGroup/{key}").Wait(1);
        game.Click("UIMerchantPanel/Content/Bubbles/LackBubble/Bubble02/GoButton").Wait(1);

        Assert.False(UIManager.Instance.IsExistAndOpenedUI(ModuleEnum.UIMerchantPanelLogic));
        Assert.True(Visit.isActivityIn);
    }

    [Fact]
    public void A_run_left_with_every_step_passed_by_a_quit_in_its_departure_leaves_at_the_next_start_and_pays_its_wares()
    {
        using var game = InMerchantWeek();
        var steps = MainActivityManager.Instance.GetMainActivityObj()!;
        var free = game.Board.FindAllEmptyGrass().Select(cell => new Cell(cell.originx, cell.originy)).First();
        game.WithPiece("M_A4_A", free).AtVisitStep(steps.Count);
        // Marks the run finished without letting the ship leave, which is the state a quit in the
        // middle of the departure leaves behind.
        DataRush.Instance.SetFinish();

        game.Restart().Wait(3);

        // The start itself has to complete the departure: the visitor is gone, the leftover ware
        // is off the board and its worth is noted as owed coins.
        Assert.False(Visit.isActivityIn);
        Assert.Empty(Scenes.FindAll<UIMainActivityNPC>());
        Assert.Equal(0, game.Count("M_A4_A"));
        Assert.True(Visit.owedLoot.GetValueOrDefault("coin") > 0);
        Assert.False(UIManager.Instance.IsExistUI(ModuleEnum.UIMerchantPanelLogic));
    }

    [Fact]
    public void Wares_left_at_the_departure_are_owed_across_a_quit_and_paid_once()
    {
        using var game = InMerchantWeek();
        var free = game.Board.FindAllEmptyGrass().Select(cell => new Cell(cell.originx, cell.originy)).First();
        game.WithPiece("M_A4_A", free).Settle();
        DataRush.Instance.SetFinish();
        // Starts the departure directly on the ship, with one ware still on the board to be turned
        // into coins.
        Scenes.FindAll<UIMainActivityShipLogic>().Single().FinishActivity();
        game.Wait(3);
        // Kept now, because the debt is cleared once it is paid and the payment has to be compared
        // with it.
        var owed = Visit.owedLoot.GetValueOrDefault("coin");
        Assert.True(owed > 0);
        Assert.Equal(0, game.Count("M_A4_A"));

        game.Restart().Wait(3);
        // Read after the restart and before the claim, so the difference is just what the reward
        // panel pays.
        var coins = game.Player.coin;
        Assert.True(UIManager.Instance.IsExistAndOpenedUI(ModuleEnum.UIEventEndRewardPanelLogic));
        game.Click("UIEventEndRewardPanel/BtnReward").Wait(2);
        Assert.Equal(coins + owed, game.Player.coin);

        // A second start shows that the cleared debt was saved and is not offered again.
        game.Restart().Wait(3);
        Assert.Empty(Visit.owedLoot);
        Assert.False(UIManager.Instance.IsExistAndOpenedUI(ModuleEnum.UIEventEndRewardPanelLogic));
    }

    [Fact]
    public void A_window_starts_one_run_and_the_run_it_started_is_not_begun_again_once_cleared()
    {
        using var game = InMerchantWeek();
        // The saved time identifies the window that the run came from.
        var window = Visit.lastConfigTime;

        DataRush.Instance.LastMainProcess();
        game.Settle();

        // Clearing ends the run but keeps its window and name, and a new start within the same
        // window is then refused.
        Assert.Equal((false, window, "merchant"), (Visit.isActivityIn, Visit.lastConfigTime, Visit.activityName));
        Assert.False(DataRush.Instance.CreateNewMainActivity(MainActivityManager.VisitorLevel));
    }

    [Fact]
    public void Tokens_pass_one_step_a_call_however_many_come_and_the_last_step_finishes_the_run()
    {
        using var game = InMerchantWeek();
        var steps = MainActivityManager.Instance.GetMainActivityObj()!.Count;

        // Even 99 tokens pass just one step in a call, while the whole amount is kept.
        DataRush.Instance.UpdateMainActivityToken(99);
        Assert.Equal((1, 99), (Visit.step, Visit.token));
        // The first step is already passed, so steps - 1 further calls reach the last. They add no
        // tokens and live off those in store.
        for (var call = 1; call < steps; call++)
            DataRush.Instance.UpdateMainActivityToken(0);

        Assert.Equal((steps, true), (Visit.step, Visit.finish));
        // A call after the last step must not count beyond the end of the list.
        DataRush.Instance.UpdateMainActivityToken(0);
        Assert.Equal(steps, Visit.step);
    }

    [Theory]
    [InlineData(4, false)]
    [InlineData(5, true)]
    public void A_start_short_of_energy_waits_and_comes_once_there_is_enough(int energy, bool starts)
    {
        using var game = Playthrough.AfterTutorial().SkipToEvent("merchant").Settle();
        // Energy goes to 0 before the level is raised, so reaching the level can't start the run
        // by itself.
        game.Player.curEnergy = 0;
        game.WithLevel(MainActivityManager.VisitorLevel).Settle();

        Assert.False(DataRush.Instance.CreateNewMainActivity(MainActivityManager.VisitorLevel));
        // The refused start is remembered as waiting, which lets the energy message below take it
        // up again.
        Assert.True(MainActivityManager.Instance.canActivity);

        game.Player.curEnergy = energy;
        // The field was written directly, so the message is sent by hand. With 4 the start goes on
        // waiting; with 5 it comes and the waiting flag drops.
        Messenger.Broadcast(EventDefine.ENERGY_UPDATED, energy);
        Assert.Equal((starts, !starts), (Visit.isActivityIn, MainActivityManager.Instance.canActivity));
    }

    [Fact]
    public void The_weeks_bring_the_merchant_the_cook_and_the_airship_in_turn_in_their_Christmas_look_in_December()
    {
        var names = new List<string>();
        // Tries noon of six weeks in a row, four in November and two in December.
        for (var week = new DateTime(2025, 11, 3, 12, 0, 0); week < new DateTime(2025, 12, 14); week = week.AddDays(7))
        {
            var published = EventCalendar.Publish(week, off: false)["fa_mainactivity_config"];
            var schedule = Json.Read<MainActivityConfigList>(published);
            var current = schedule.eventList[0];
            Assert.Equal(432000, current.duringTime);
            // The first entry must already have begun at the tested moment, or the name noted
            // below would be that of a later visitor.
            Assert.True(DateTime.ParseExact(current.startTime, EventCalendar.DateFormat, CultureInfo.InvariantCulture) <= week);
            names.Add(current.rushName);
        }

        // The order comes round again after three weeks. The letter changes from A to C for the
        // two December weeks without disturbing the turn.
        Assert.Equal(["merchantA", "foodiniA", "adventureA", "merchantA", "foodiniC", "adventureC"], names);
    }

    [Theory]
    [InlineData("merchant", "A"), InlineData("merchant", "C"), InlineData("foodini", "A"), InlineData("foodini", "C")]
    [InlineData("adventure", "A"), InlineData("adventure", "C"), InlineData("", "A")]
    public void Each_visitors_preview_closes_at_its_ok_as_at_its_cross(string visitor, string type)
    {
        using var game = Playthrough.AfterTutorial(new() { EventsOff = true });
        // The panel's root depends on visitor and type, so the buttons are looked for under the
        // template the game would choose, also for an empty visitor name.
        var panel = UITeaPotPanelPrepareLogic.TemplateOf(visitor, type);

        // The panel is opened anew for each button because the one before has closed it. The
        // button's name is the failure message and tells which one stuck.
        foreach (var close in new[] { "OkBtn", "CloseBtn" })
        {
            UIManager.Instance.OpenUI(ModuleEnum.UITeaPotPanelPrepareLogic, visitor, type);
            game.Settle().Click($"{panel}/{close}").Settle();
            Assert.False(UIManager.Instance.IsExistUI(ModuleEnum.UITeaPotPanelPrepareLogic), close);
        }
    }

    /// <summary>
    /// A visitor that arrives while the portal is open has its preview queued behind it; the trip went on, and the preview of the
    /// home board's visitor opened over the event island.
    /// </summary>
    [Fact]
    public void A_visitors_preview_queued_as_the_player_sets_off_for_an_island_waits_there_and_opens_at_home()
    {
        // The portal opens to a player who rises to level 7.
        using var game = Playthrough.AfterTutorial().WithLevel(6).RiseTo(7).Restart().WithLevel(MainActivityManager.VisitorLevel);
        game.SkipToEvent("SeaIsland_event").Skip(TimeSpan.FromDays(1)).CloseAnnouncements().PutPanelsAway();

        // The days skipped may have brought a run of their own, which has to go before the test
        // starts one.
        if (Visit.isActivityIn)
            DataRush.Instance.LastMainProcess();
        (game.Player.curEnergy, game.Player.curWorker) = (DataRush.LeastEnergy, 1);
        // The portal has to be open before the run starts, or the preview would open at once and
        // not be queued.
        UIManager.Instance.OpenUI(ModuleEnum.UILandPortalLogic);
        DataRush.Instance.CreateNewMainActivityTest("merchantA");
        Assert.True(UIManager.Instance.GetQueueUI(ModuleEnum.UITeaPotPanelPrepareLogic) is not null);
        SetOff(game, card: 1).WaitUntil(() => game.IsOnIsland && game.Island.IsLive).PastTheOpening();
        // Keeps clearing the other panels for eight rounds, so the preview has every chance to
        // open on the island if nothing holds it back.
        for (var second = 0; second < 8; second++)
            ClosePanelsBut(ModuleEnum.UITeaPotPanelPrepareLogic).Wait(1);

        Assert.False(UIManager.Instance.IsExistAndOpenedUI(ModuleEnum.UITeaPotPanelPrepareLogic));
        // Existing without being open means that it is still in the queue and was not lost on the
        // trip.
        Assert.True(UIManager.Instance.IsExistUI(ModuleEnum.UITeaPotPanelPrepareLogic));

        // Waiting, it holds nothing of the island's back.
        Assert.NotEqual(ModuleEnum.UITeaPotPanelPrepareLogic, UIManager.Instance.NextQueued?.moduleName);

        UIManager.Instance.OpenUI(ModuleEnum.UILandPortalLogic);
        SetOff(game, card: 0).WaitUntil(() => UIControl.instance is not null);
        // What was told on the island is put away, and the visitor's story and preview then come at home.
        game.WaitUntil(() =>
            ClosePanelsBut(ModuleEnum.UITeaPotPanelPrepareLogic) is var _
            && UIManager.Instance.IsExistAndOpenedUI(ModuleEnum.UITeaPotPanelPrepareLogic)
        );
        Assert.True(game.IsShowing(UITeaPotPanelPrepareLogic.TemplateOf("merchant", "A")));

        // Closes what is open except the HUD and the kept panel. It returns the game so that it
        // can be chained and can also run inside a wait's condition.
        Playthrough ClosePanelsBut(ModuleEnum kept)
        {
            // The list is copied first because closing a panel changes the open ones during the
            // loop.
            foreach (var open in UIManager.Instance.OpenPanels.Select(panel => panel.moduleEnum).ToList())
                if (open != ModuleEnum.UIFrameLogic && open != kept)
                    UIManager.Instance.CloseUI(open);
            return game;
        }
    }

    /// <summary>The step's obstacle waits for the camera to reach its cell; a trip begun meanwhile left no home board to put it on.</summary>
    [Fact]
    public void A_visitors_obstacle_placed_as_the_player_sets_off_for_an_island_sails_home_on_a_ship()
    {
        using var game = InMerchantWeek();
        // Any obstacle of the run is removed, so the one placed below is the only one to look for.
        game.Board.GetObstacleSpecialPieces()?.AttachGrass?.RemovePiece(true);
        var ships = DataShip.Instance.GetShipList().Count;

        UIFrameLogic.instance!.CreateSpecailObstacle();
        // Sets off without any wait after the placing began, so the camera has not reached the
        // cell yet.
        game.OnIsland(Playthrough.FixtureIsland);

        // Skipping the ships counted before leaves the new ones, as they are added at the end of
        // the list.
        var ship = Assert.Single(DataShip.Instance.GetShipList().Skip(ships));
        Assert.Equal([new("M1_OB6_0", 1)], ship.loots);
        // The guide for the obstacle must not stay on when there is no obstacle on the board to
        // point at.
        Assert.False(UIFrameLogic.instance!.isObstacleGuide);
    }

    /// <summary>
    /// The opening story told on an island, where the visitor's arrival had followed the player, brought the visitor onto a home
    /// board that was not there.
    /// </summary>
    [Fact]
    public void A_visitor_whose_opening_story_ends_on_an_event_island_comes_when_the_player_is_home()
    {
        using var game = InMerchantWeek().OnIsland(Playthrough.FixtureIsland);
        // The first story unlocked by the first condition is the opening one; broadcasting its end
        // stands for the player having read it.
        var opening = QuestManager.Instance.MainActivityStory!.EventConditions[0].QuestUnlock[0];

        Messenger.Broadcast(EventDefine.EVENT_STORY_END, opening);
        game.Settle();
        // On the island the story's end must bring no visitor, as the home board is not there to
        // receive one.
        Assert.Empty(Scenes.FindAll<UIMainActivityNPC>());

        IslandTravel.Home();
        // UIControl.instance is set again when the home board is back, and the wait after it gives
        // the ship time to arrive.
        game.WaitUntil(() => UIControl.instance is not null).Wait(5);
        Assert.Single(Scenes.FindAll<UIMainActivityShipLogic>());
    }

    /// <summary>Takes the portal's card to the island (1) or home (0).</summary>
    private static Playthrough SetOff(Playthrough game, int card) =>
        game.Settle()
            .Click(Scenes.FindAll<UILandPortalLogic>().Single(panel => !panel.UIIsClose()).m_Box.Children[card].Child("GoBtn"));

    /// <summary>A merchant week whose first two requests are on the board, with the merchant's panel open.</summary>
    [Fact]
    public void The_merchants_panel_left_open_on_an_event_island_counts_nothing_there_and_sends_nothing()
    {
        using var game = InMerchantWeek().OnIsland(Playthrough.FixtureIsland);
        // Sent wares earn tokens, so an unchanged count shows that opening the panel delivered
        // nothing.
        var sent = Visit.token;
        UIManager.Instance.OpenUI(ModuleEnum.UIMerchantPanelLogic, false, false);
        game.Settle();

        Assert.True(game.IsShowing("UIMerchantPanel"));
        Assert.Equal(sent, Visit.token);
    }

    /// <summary>
    /// Starts a merchant week with all the wares of the first two requests on the board and the
    /// merchant's panel open. Each piece takes the next empty cell from a list made beforehand, so
    /// a board with too few empty cells throws here.
    /// </summary>
    private static Playthrough AtTheShip()
    {
        var game = InMerchantWeek();
        DataRush.Instance.SetIsFisrtCollect();
        var free = game.Board.FindAllEmptyGrass().Select(cell => new Cell(cell.originx, cell.originy)).ToList();
        var slot = 0;
        foreach (var need in Visit.Rules.Values.Take(2).SelectMany(rule => rule.ruleObj.Needs))
            for (var i = 0; i < need.Amount; i++)
                game.WithPiece(need.Uid, free[slot++]);
        UIManager.Instance.OpenUI(ModuleEnum.UIMerchantPanelLogic, false, false);
        return game.Settle().Wait(1);
    }

    /// <summary>
    /// Finds a request's box by its place in the saved rules and names it by its key; an index past
    /// the last request throws.
    /// </summary>
    private static string Box(int index) => $"UIMerchantPanel/Content/WoodenBoxGroup/{Visit.Rules.Keys.ElementAt(index)}";

    [Fact]
    public void Two_deliveries_pass_the_first_step_and_its_reward_sails_home_once_across_a_restart()
    {
        using var game = AtTheShip();
        var reward = MainActivityManager.Instance.GetMainActivityByStep(0)!.StepRewards;

        // Sends one request after the other: 0.6 lets the bubble with its button come up, and 3
        // lets the delivery finish before the next box is tapped.
        foreach (var index in new[] { 0, 1 })
            game.Click(Box(index)).Wait(0.6f).Click("UIMerchantPanel/Content/Bubbles/SendBubble/Bubble01/SendButton").Wait(3);

        // Each delivery earns one token, and the two together pass the first step, whose reward is
        // then aboard a ship once.
        Assert.Equal((1, 2), (Visit.step, Visit.token));
        Assert.All(Visit.Rules.Values.Take(2), rule => Assert.True(rule.finish));
        Assert.Equal(1, ShippedOf(reward.Item));

        // The same numbers after a restart show that the step is saved and its reward is not sent
        // again.
        game.Restart().CloseAnnouncements().PutPanelsAway();
        Assert.Equal((1, 1), (Visit.step, ShippedOf(reward.Item)));
    }

    /// <summary>As a kill right after the frame that books a request would leave the save: the request paid and its wares gone.</summary>
    [Fact]
    public void A_sent_requests_wares_leave_the_saved_board_in_the_frame_that_books_it()
    {
        using var game = AtTheShip();
        var (key, rule) = Visit.Rules.First();
        var need = rule.ruleObj.Needs.Single();
        // Gives the saved board time to take in the wares just placed, because the count below is
        // read from disk.
        game.Wait(2);
        var before = WaresOnDisk(game, need.Uid);

        game.Click(Box(0)).Wait(0.6f).Click("UIMerchantPanel/Content/Bubbles/SendBubble/Bubble01/SendButton");
        // Stops as soon as the request is booked and goes one step further, so the files are read
        // before the rest of the delivery plays out.
        game.WaitUntil(() => rule.finish).Step();

        // The booking and the pieces are stored in separate entries, so both are read back to show
        // that they agree on disk.
        var saved = SavedBoard.Entries(game.DataFolder, isGameRunning: true)!;
        var booked = Json.Read<NewRushDataSave>(saved[DataRush.NewSaveName]).mainActivitySave.Rules[key].finish;
        Assert.Equal((true, before - need.Amount), (booked, WaresOnDisk(game, need.Uid)));
    }

    /// <summary>
    /// Counts in the saved board and not in the running one, as a kill would leave just the former.
    /// </summary>
    private static int WaresOnDisk(Playthrough game, string obid) =>
        Json.Read<DataMapSave>(SavedBoard.Entries(game.DataFolder, isGameRunning: true)![nameof(DataMapSave)])
            .pieces.Values.Count(piece => piece.obid == obid);

    [Theory]
    [InlineData(0, true)]
    [InlineData(-1, false)]
    public void Wares_the_board_lacks_cost_their_crystals_and_one_crystal_short_opens_the_gems_spending_nothing(
        int spare,
        bool isBought
    )
    {
        using var game = AtTheShip();
        // AtTheShip supplies the first two requests, so the first lacking one comes after them.
        var lacking = Visit.Rules.Keys.ToList().FindIndex(key => !DataRush.Instance.CheckTeaPotRuleByNPC(key));
        var rule = Visit.Rules.Values.ElementAt(lacking);
        var need = rule.ruleObj.Needs.Single();
        // Price of one piece times the amount asked: at 4 crystals each, two would cost 8. The
        // wallet below then holds 8 or, with spare at -1, 7.
        var price = PieceManager.Instance.GetPieceById(need.Uid)!.exchangePrice.Values.First() * need.Amount;
        game.WithWallet(coins: 0, crystals: price + spare);

        game.Click(Box(lacking))
            .Wait(0.6f)
            .Click("UIMerchantPanel/Content/Bubbles/LackBubble/Bubble02/CrystalButton")
            .Settle()
            .Wait(1);
        Assert.Equal($"{price}", game.TextOf("UITeaPotConfirmPopup/Btn/DiamondBtn/Num"));
        // Once the confirm has closed, while the box is still being packed: a quit now keeps crystals and delivery together.
        game.Click("UITeaPotConfirmPopup/Btn").Wait(0.8f);

        // A purchase empties the wallet exactly, while the player one crystal short keeps the lot
        // and the request stays open.
        Assert.Equal((isBought, isBought ? 0 : price + spare), (rule.finish, DataUser.Instance.GetUserCrystal()));
        // The shop must stand open on its gems page exactly when the crystals did not suffice.
        Assert.Equal(
            !isBought,
            UIManager.Instance.GetOpenedUI(ModuleEnum.UIShop2Logic) is UIShop2Logic { m_GemsToggle.IsOn: true }
        );
        // Quits while the packing may still be running; the crystals and the delivery must be
        // saved as a pair, both changed or both untouched.
        game.Restart();
        Assert.Equal(
            (isBought, isBought ? 0 : price + spare),
            (Visit.Rules.Values.ElementAt(lacking).finish, DataUser.Instance.GetUserCrystal())
        );
    }

    private static int ShippedOf(string item) => DataShip.Instance.GetShipList().Sum(ship => ship.loots.GetValueOrDefault(item));

    [Fact]
    public void A_merchant_visit_plays_through_both_pages_to_its_departure_and_each_reward_sails_home_once()
    {
        using var game = InMerchantWeek();
        DataRush.Instance.SetIsFisrtCollect();
        var steps = MainActivityManager.Instance.GetMainActivityObj()!;
        // Repeated items stay in the list, so the end of the test knows how often each reward is
        // due.
        var rewards = steps.Select(step => step.StepRewards.Item).ToList();

        DeliverPage(game);
        // The first page of requests is worth three steps, after which the panel closes by itself.
        Assert.Equal(3, Visit.step);
        Assert.False(UIManager.Instance.IsExistAndOpenedUI(ModuleEnum.UIMerchantPanelLogic));
        game.Wait(6).PutPanelsAway();
        // Turning the page exchanges the obstacle: the first page's is gone and the second page's
        // has taken its place.
        Assert.Equal((0, 1), (game.Count("M1_OB6_0"), game.Count("M1_OB8_3")));
        Assert.All(Visit.Rules.Values, rule => Assert.False(rule.finish));

        // A restart between the pages shows that the second page continues from the save.
        game.Restart().CloseAnnouncements().PutPanelsAway().Wait(3);
        // The fresh requests of the second page carry the run through its remaining steps to the
        // departure.
        DeliverPage(game);
        game.Wait(4).PutPanelsAway().Settle();

        Assert.False(Visit.isActivityIn);
        Assert.Empty(Scenes.FindAll<UIMainActivityShipLogic>());
        Assert.Equal(0, game.Count("M1_OB8_3"));
        game.Restart().CloseAnnouncements().PutPanelsAway();
        Assert.False(Visit.isActivityIn);
        // An item given by two steps must be aboard twice, so the amount shipped is compared with
        // how often it occurs in the list.
        foreach (var item in rewards.Distinct())
            Assert.Equal(rewards.Count(each => each == item), ShippedOf(item));
    }

    /// <summary>Puts each request's wares on the board and sends them from the merchant's panel, one after another.</summary>
    private static void DeliverPage(Playthrough game)
    {
        // Works on a copy, because a delivery can turn the page and change the rules while the
        // loop is running.
        foreach (var (key, rule) in Visit.Rules.ToList())
        {
            // The last delivery can end the run, and a request already met needs no second
            // sending.
            if (!Visit.isActivityIn || rule.finish)
                continue;
            // Searched anew for each request, since the wares placed and sent before have changed
            // which cells are empty.
            var free = game.Board.FindAllEmptyGrass().Select(cell => new Cell(cell.originx, cell.originy)).ToList();
            var slot = 0;
            // Counts from what the board already holds: if 3 are needed and 1 is there, 2 are
            // added.
            foreach (var need in rule.ruleObj.Needs)
                for (var i = game.Count(need.Uid); i < need.Amount; i++)
                    game.WithPiece(need.Uid, free[slot++]);
            // The panel may still be open from the request before, and is opened just when it is
            // not.
            if (!UIManager.Instance.IsExistAndOpenedUI(ModuleEnum.UIMerchantPanelLogic))
                UIManager.Instance.OpenUI(ModuleEnum.UIMerchantPanelLogic, false, false);
            game.Settle().Wait(1);
            game.Click($"UIMerchantPanel/Content/WoodenBoxGroup/{key}").Wait(0.6f);
            game.Click("UIMerchantPanel/Content/Bubbles/SendBubble/Bubble01/SendButton").Wait(3);
        }
    }
}
