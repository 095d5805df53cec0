/*
 * Plays the tutorial and what follows it, and checks that a beginner can finish it, that restarts
 * and mishaps do no harm, and that hands, arrows and tips point at things in reach. Most tests let
 * a TutorialPlayer make the guided moves until a condition holds, then act through the Playthrough
 * and assert on the managers' state. Others begin after the tutorial and set up the situation
 * themselves. Settle and Wait come before the assertions because panels, camera and pieces take
 * time to come to rest.
 */
using Bramblewood.Dev;

namespace Bramblewood.Tests;

public class TutorialTests
{
    /// <summary>
    /// Looks the manager up at each use, so that no test holds on to an instance across a restart.
    /// </summary>
    private static GuideManager Guide => GuideManager.Instance;

    /// <summary>A new game by pointer, through the tutorial and the free chest to the zoom tip, with a mishap at each step and each quest.</summary>
    [Theory]
    [InlineData("plain"), InlineData("quit"), InlineData("kill"), InlineData("fumble")]
    public void A_beginner_gets_to_the_zoom_tip_whatever_happens_at_each_step(string mishap)
    {
        using var game = Playthrough.NewGame();
        // The fixed seed repeats the same fumbled taps in each run. Since lastMark begins at (0,
        // 0), no mishap strikes while both the step and the count of rewarded quests are still
        // zero.
        var (random, lastMark) = (new Random(1), (0, 0));
        var player = new TutorialPlayer(game) { BeforeMove = MeetMishap };

        // Passing level 4 also ends the play, so a zoom tip that never comes fails the assertion
        // below instead of playing on.
        player.PlayUntil(() => DataUser.Instance.GetScaledScene() || LevelManager.Instance.currentLevel > 4);

        Assert.Equal((4, true), (LevelManager.Instance.currentLevel, DataUser.Instance.GetScaledScene()));
        // Range takes a start and a count, so this checks step 1 up to and including the last one.
        Assert.All(Enumerable.Range(1, Guide.GetMaxGuideStep()), step => Assert.True(DataGuide.Instance.CheckGuide(step)));
        Assert.True(DataQuest.Instance.CheckQuestRewarded("21_OpenChest"));
        Assert.Equal((1, 0, 0), (game.Count("NPC_A"), game.Count("NPC_A1"), game.Count("Worker1")));
        // Reaching the end is not enough: these two entries must stand among the recorded moves
        // under every mishap.
        Assert.Contains("24: hand", player.Moves);
        Assert.Contains("28: hand", player.Moves);

        // Strikes when the guide step or the number of rewarded quests differs from the last
        // strike. After a strike at (5, 2), further moves at (5, 2) return at once, while (6, 2)
        // or (5, 3) strikes again.
        void MeetMishap()
        {
            var mark = (Guide.curStep, DataQuest.Instance.GetAllCompleteQuestAndRewarded().Count);
            if (mark == lastMark || mishap == "plain")
                return;

            lastMark = mark;
            // Must be taken before the restart, as it reads the live board and wallet.
            var before = Snapshot();
            if (mishap == "quit")
                game.Restart().Settle();
            else if (mishap == "kill")
                game.KillAndRestart().Settle();
            else
                Fumble();
            // Fumbled drags and taps may rightly move or merge pieces, so only a quit or a kill
            // has to give the same board back.
            if (mishap != "fumble")
            {
                var after = Snapshot();
                Assert.Equal(before.Board, after.Board);
                // Zip pairs the amounts by position, so 40 then 45 passes and 40 then 35 fails
                // with both numbers in the message.
                Assert.All(
                    before.Wallet.Zip(after.Wallet),
                    pair => Assert.True(pair.Second >= pair.First, $"{pair.First} fell to {pair.Second}")
                );
            }
        }

        // What a quit or a kill must neither lose nor double, once the start has dropped what characters held: the cells that hold
        // pieces, and the wallet, which only a reward paid as the game closes may fill. A keepsake still in flight may land as
        // coins instead, when its villager has come home meanwhile. Left out are the pieces on their way off the board, and the two
        // workers, who may leave it for the HUD as the game starts when their quest arrived just before.
        (int[] Wallet, string Board) Snapshot()
        {
            var user = DataUser.Instance.dataUserSave;
            // The property pattern does not match null, so an empty cell drops out along with the
            // workers' cells. Only the position is written down, in the order of grassList, and
            // that order is part of the comparison.
            var held = game
                .Board.grassList.Where(cell =>
                    !cell.data.IsFogged && !cell.Locked && cell.AttachPiece is { obid: not Character.WorkerObid }
                )
                .Select(cell => $"{Cell.Of(cell)}");
            return ([user.exp, user.coin, user.crystal, user.curEnergy, user.mana], string.Join("; ", held));
        }

        // Does what a clumsy beginner might: drags the guided piece to the wrong place, then taps
        // about at random.
        void Fumble()
        {
            game.Wait(0.6);
            // Without a hand on show there is no guided piece to drag, and only the taps follow.
            // The drop point is a fixed share of the screen: (256, 216) at 1280 by 720.
            if (Guide.uIHand is { } hand)
                game.Drag(
                    game.Board.gameCamera.WorldToScreen(hand.startGrass.Node.Position),
                    Screen.Size * new Vector2(0.2f, 0.3f)
                );
            // The taps keep to 20 to 80 percent of the width and 30 to 80 percent of the height.
            // Drawing 0.5 twice gives the point (0.5, 0.55).
            for (var click = 0; click < 4; click++)
                game.Tap(Screen.Size * new Vector2(0.2f + 0.6f * random.NextSingle(), 0.3f + 0.5f * random.NextSingle()));
        }
    }

    [Fact]
    public void Setting_the_clock_back_does_not_hold_up_the_second_order()
    {
        using var game = Playthrough.NewGame();
        var player = new TutorialPlayer(game);
        // The list pattern matches only when the board has exactly one character and its start
        // time is already set.
        player.PlayUntil(() => game.Board.GetAllCharacter() is [{ data.startTime: > 0 }]);

        // The stored start time now lies about a day ahead of the clock, so a plain subtraction of
        // the two would come out negative.
        game.Skip(TimeSpan.FromDays(-1));

        // The rest of the tutorial has to be playable with the clock still set back; nothing moves
        // it forward again by a day.
        player.PlayUntil(() => Guide.IsGuideFinished());
        Assert.True(DataMap.Instance.IsClearArea("Fog 3_1"));
    }

    /// <summary>
    /// The first order's lesson points at the cook, who stood under the bars that the tutorial had just shown, in the corner of a
    /// view chosen before they were there.
    /// </summary>
    [Theory]
    [InlineData(1280, 720), InlineData(1024, 768)]
    public void The_first_order_lesson_shows_the_cook_it_points_at_clear_of_the_hud(int width, int height)
    {
        const int FirstOrderStep = 13;
        using var game = Playthrough.NewGame(new PlayOptions { ScreenSize = new(width, height) });
        // The step alone does not suffice, since the test needs a character that already shows its
        // arrow.
        new TutorialPlayer(game).PlayUntil(() =>
            Guide.curStep == FirstOrderStep && game.Board.GetAllCharacter().Exists(cook => cook.isShowArrow)
        );

        // The bounds below are turned into screen points with the camera as it stands, so it must
        // have stopped moving first.
        game.Settle();

        // Single also demands that no second character shows an arrow.
        var cook = game.Board.GetAllCharacter().Single(cook => cook.isShowArrow);
        var drawn = game.Board.gameCamera.WorldToScreen(BoardMarkers.DrawnBounds(cook.Node));
        // With two opposite corners on the screen, the whole rectangle is on it.
        Assert.True(
            Sight.ScreenRect.Contains(drawn.Min) && Sight.ScreenRect.Contains(drawn.Max),
            $"The cook is cut off: {drawn}."
        );
        // Samples three points down the middle of the picture, at 20, 50 and 80 percent of its
        // height. A bar that merely touches the cook's side is therefore allowed.
        Assert.All(
            [drawn.Center, drawn.At(new Vector2(0.5f, 0.8f)), drawn.At(new Vector2(0.5f, 0.2f))],
            point => Assert.True(Sight.IsOnBoard(point), $"The HUD covers the cook at {point}.")
        );
        // The order shown beside the cook is held to a stricter rule than the cook: its whole
        // rectangle may not overlap any bar that Gather puts in the list.
        var tips = Assert.IsAssignableFrom<UILootTips>(cook.uiLootTips);
        var order = game.Board.gameCamera.WorldToScreen(BoardMarkers.DrawnBounds(tips.Node));
        List<Rect> hud = [];
        HudCover.Gather(hud);
        Assert.DoesNotContain(hud, bar => bar.Overlaps(order));
    }

    [Fact]
    public void A_hint_cannot_take_the_view_away_from_a_guided_move()
    {
        const int MagicBallStep = 27;
        using var game = Playthrough.NewGame();
        new TutorialPlayer(game).PlayUntil(() => Guide.curStep == MagicBallStep);
        // Settling first makes sure that a later difference comes from the hint and not from a
        // camera still under way.
        var view = game.Settle().Board.gameCamera.Node.Position;

        // With no time limit the arrow cannot run out before the view is compared.
        game.Board.GetAllObstaclePieces()[0].ForceShowArrowDelay(UIPiece.NoTimeLimit);

        Assert.Equal(view, game.Settle().Board.gameCamera.Node.Position);
    }

    [Fact]
    public void After_the_tutorial_the_arrows_lead_to_the_free_chest_and_then_the_zoom_is_taught()
    {
        using var game = Playthrough.NewGame();
        var player = new TutorialPlayer(game);

        // Playing in two stages pins the order: the chest's quest has to be rewarded before the
        // zoom tip is waited for.
        player.PlayUntil(() => DataQuest.Instance.CheckQuestRewarded("21_OpenChest"));
        player.PlayUntil(() => DataUser.Instance.GetScaledScene() || LevelManager.Instance.currentLevel > 4);

        Assert.Equal((4, true), (LevelManager.Instance.currentLevel, DataUser.Instance.GetScaledScene()));
    }

    [Fact]
    public void A_quit_just_after_the_free_chest_does_not_cost_the_zoom_tip()
    {
        using var game = Playthrough.NewGame();
        var player = new TutorialPlayer(game);
        player.PlayUntil(() => DataQuest.Instance.CheckQuestRewarded("21_OpenChest"));

        // The restart comes straight after the reward. The tip must then be there within two
        // seconds, before the player makes another move.
        game.Restart().Wait(2);
        Assert.True(UIManager.Instance.IsExistUI(ModuleEnum.UIScaleTipsLogic));
        player.PlayUntil(() => DataUser.Instance.GetScaledScene());

        Assert.Equal(4, LevelManager.Instance.currentLevel);
    }

    [Fact]
    public void After_a_restart_the_free_chest_quest_still_leads_to_the_shop()
    {
        using var game = Playthrough.NewGame();
        // Stops as soon as the tip for the quest exists, so the restart comes before the player
        // has followed it.
        new TutorialPlayer(game).PlayUntil(() => UIManager.Instance.IsExistUI(ModuleEnum.UIGuideTaskTipLogic));

        // From here the way to the shop is the quest's own button and then its find button, not
        // the tip.
        var player = new TutorialPlayer(game.Restart());
        player.PlayUntil(() => game.CanClick("21_OpenChest"));
        game.Click("21_OpenChest").ClickWhenReady("UITaskMainInfo/FindBtn").Wait(2);

        Assert.True(UIManager.Instance.IsExistAndOpenedUI(ModuleEnum.UIShop2Logic));
    }

    [Fact]
    public void The_free_chest_tip_closed_by_a_button_of_the_hud_does_not_hold_the_game_up()
    {
        using var game = Playthrough.AfterTutorial().Settle();
        // Sets up the arrival of the quest by hand. The broadcast and the panel are given only its
        // id, so the quest is created first.
        DataQuest.Instance.CreateQuest(QuestLook.FreeChestQuest, targetValue: 1);
        Messenger.Broadcast(EventDefine.QUEST_NEW, QuestLook.FreeChestQuest);
        UIManager.Instance.OpenUI(ModuleEnum.UITaskNewLogic, new List<string> { QuestLook.FreeChestQuest });
        game.Settle().Click("ContinueBtn").Wait(3);
        // Makes sure that the tip is really open; otherwise closing it below would prove nothing.
        Assert.True(UIManager.Instance.IsExistAndOpenedUI(ModuleEnum.UIGuideTaskTipLogic));

        // As the daily tasks' button and the castle's guide do.
        UIManager.Instance.CloseUI(ModuleEnum.UIGuideTaskTipLogic);
        game.Settle();

        // Closing the tip from outside must also end the new task panel that led to it, and leave
        // the board open to touch.
        Assert.False(UIManager.Instance.IsExistUI(ModuleEnum.UITaskNewLogic));
        Assert.True(Sight.IsBoardInReach(), Sight.Blockage());
    }

    [Fact]
    public void The_free_chest_tip_waits_for_the_settings_opened_as_the_new_task_flies_and_then_points_at_the_task()
    {
        using var game = Playthrough.AfterTutorial().Settle();
        DataQuest.Instance.CreateQuest(QuestLook.FreeChestQuest, targetValue: 1);
        Messenger.Broadcast(EventDefine.QUEST_NEW, QuestLook.FreeChestQuest);
        UIManager.Instance.OpenUI(ModuleEnum.UITaskNewLogic, new List<string> { QuestLook.FreeChestQuest });
        // Nothing waits between the two clicks, so the settings open while the task is still on
        // its way.
        game.Settle().Click("ContinueBtn").Click("SettingBtn").Wait(3);
        // Three seconds are enough for the tip to come when nothing is in the way, as the test
        // above shows, so its absence here means that it waits.
        Assert.False(UIManager.Instance.IsExistUI(ModuleEnum.UIGuideTaskTipLogic));

        game.Click("UISetting/CloseBtn").Wait(3);

        Assert.True(UIManager.Instance.IsExistAndOpenedUI(ModuleEnum.UIGuideTaskTipLogic));
    }

    /// <summary>A tip waits in the queue behind other panels; by its turn, the visitor's teapot may have gone with its week.</summary>
    [Fact]
    public void A_tip_whose_control_has_gone_by_its_turn_does_not_veil_the_board_for_good()
    {
        using var game = Playthrough.AfterTutorial().Settle();
        var hud = UIFrameLogic.Current;
        // The settings must be open before the push, so that the tip has to wait its turn and the
        // teapot can be hidden meanwhile.
        UIManager.Instance.OpenUI(ModuleEnum.UISettingLogic);
        UIManager.Instance.PushUI(ModuleEnum.UIGuideTaskTipLogic, hud.m_TeaPot);
        hud.HideOrShowTeaPotToken(false);
        game.Settle();

        // Closing the settings brings the tip's turn, with its control already hidden.
        UIManager.Instance.CloseUI(ModuleEnum.UISettingLogic);
        game.Settle();

        Assert.False(UIManager.Instance.IsExistUI(ModuleEnum.UIGuideTaskTipLogic));
        Assert.True(Sight.IsBoardInReach(), Sight.Blockage());
    }

    [Fact]
    public void The_fog_quest_points_at_the_fog_that_can_be_cleared_next()
    {
        const int FifthFogStep = 26;
        using var game = Playthrough.NewGame();
        // The step can begin before the quest's button takes clicks, so both are waited for.
        new TutorialPlayer(game).PlayUntil(() => Guide.curStep == FifthFogStep && game.CanClick("8_ClearFog"));

        game.Click("8_ClearFog").ClickWhenReady("UITaskMainInfo/FindBtn").Wait(1);

        // Comparing the whole list also rules out an arrow on any second badge.
        Assert.Equal(["Fog 5_1"], UIFogUnlock.All.Where(badge => badge.isShowArrow).Select(badge => badge.areaId));
    }

    [Fact]
    public void A_harvest_bubble_does_not_stand_in_the_way_of_a_guided_move()
    {
        // On this island a bush ripens beside the logs of the five-merge, and its bubble would cover one of them.
        using var game = Playthrough.NewGame(new PlayOptions { Seed = 3 });
        var player = new TutorialPlayer(game);
        player.PlayUntil(() => Guide.curStep == GuideStep.MergeFive);
        // The count so far is taken off below, so only the moves of this step are measured: 12
        // before and 14 after make 2. A bubble in the way would cost extra moves.
        var moves = player.Moves.Count;

        player.PlayUntil(() => Guide.curStep > GuideStep.MergeFive);
        Assert.InRange(player.Moves.Count - moves, 1, 3);
    }

    /// <summary>The first guided merge, dropped where a beginner aims: on any basket of the group, its cell or its picture.</summary>
    [Theory]
    [InlineData("the cell the hand ends on", true)]
    [InlineData("the other basket's cell", true)]
    [InlineData("the middle of the target basket's picture", true)]
    [InlineData("the middle of the other basket's picture", true)]
    [InlineData("the carried basket laid over the ghost's, a little low", true)]
    [InlineData("bare ground", false)]
    public void A_drop_anywhere_on_the_guided_group_makes_the_guided_merge(string where, bool merges)
    {
        using var game = Playthrough.NewGame();
        // The wait throws nothing away: the hand marks the moment when the first guided merge may
        // be made.
        game.WaitUntil(() => Guide.uIHand is not null, timeout: 10, "the first hand").Settle();
        // The three cells of the guided group: the piece at start is carried, and the other two
        // lie side by side.
        var (start, target, other) = (new Cell(27, 7), new Cell(25, 7), new Cell(24, 7));
        // The middle of the drawn picture, which need not lie over the middle of the cell. IsType
        // fails the test early if the cell does not hold a UIDecoration.
        Vector2 Picture(Cell cell) =>
            game.ScreenOf(BoardMarkers.DrawnBounds(Assert.IsType<UIDecoration>(game.PieceAt(cell)).Node).Center);
        // The names match the inline data word for word. The last arm takes whatever is left, so a
        // misspelt name would quietly be tested as bare ground.
        var drop = where switch
        {
            "the cell the hand ends on" => game.PointOn(target),
            "the other basket's cell" => game.PointOn(other),
            "the middle of the target basket's picture" => Picture(target),
            "the middle of the other basket's picture" => Picture(other),
            "the carried basket laid over the ghost's, a little low" => game.ScreenOf(
                game.GrassAt(target).PiecePosition - new Vector2(0, 12)
            ),
            _ => game.PointOn(new Cell(26, 4)),
        };

        game.PickUp(game.PointOn(start)).MoveTo(drop).Release().Wait(3);

        // A merge turns the three NPC_A into one NPC_A1; a refused drop leaves all three as they
        // were.
        Assert.Equal(merges ? (0, 1) : (3, 0), (game.Count("NPC_A1"), game.Count("NPC_A")));
    }

    [Fact]
    public void A_merge_on_another_lit_tile_moves_the_next_hand_there_and_a_quit_just_after_it_skips_no_further()
    {
        using var game = Playthrough.NewGame();
        new TutorialPlayer(game).PlayUntil(() => Guide.curStep == 7);

        // Restarts as soon as the last PR_C1 is gone, without settling, so the quit falls right
        // behind the merge.
        game.Settle().Drag(new Cell(30, 6), new Cell(27, 6)).WaitUntil(() => game.Count("PR_C1") == 0).Restart().Settle();

        // The step has moved on by exactly one, from 7 to 8, and the hand starts from the cell of
        // the drop. A missing hand gives null and fails too.
        Assert.Equal((8, new Vector2(27, 6)), (Guide.curStep, Guide.uIHand?.startGrass.GuidePosition));
        Assert.Equal((0, 3), (game.Count("PR_C1"), game.Count("PR_C2")));
    }

    [Fact]
    public void Outgrowing_the_tutorial_takes_its_hand_lights_and_veil_away()
    {
        using var game = Playthrough.NewGame();
        new TutorialPlayer(game).PlayUntil(() => Guide.curStep == 7);
        // The button is hidden during the tutorial, which gives its return at the end some
        // meaning.
        Assert.False(game.IsShowing("SettingBtn"));

        game.RiseTo(6).Wait(3);

        Assert.True(Guide.IsGuideFinished());
        Assert.DoesNotContain(
            Sight.ActiveNodes(),
            node => node.Name.Contains("UIHand") || node.Name.Contains("GrassLight") || node.Name.Contains("Guide4")
        );
        // A piece with its own sorting would still be drawn apart from the rest, as if the veil
        // were there.
        Assert.All(game.Board.GetAllPieces(), piece => Assert.Null(piece.Node.Sorting));
        Assert.True(game.IsShowing("SettingBtn"));
    }

    [Fact]
    public void An_idle_player_is_shown_a_merge_for_a_moment()
    {
        using var game = Playthrough.AfterTutorial().WithRowOf("Soft1", 3, at: new(26, 8)).Tap(new Cell(27, 7));

        // The elements are evaluated from left to right and each call waits first, so the looks
        // fall 19, 21 and 26 seconds after the tap. The three pieces are lit only at the second.
        Assert.Equal([0, 3, 0], [Lit(after: 19), Lit(after: 2), Lit(after: 5)]);

        int Lit(double after) => game.Wait(after).Board.GetAllPieces().Count(piece => piece.hintShowing == UIPiece.Hint.Placable);
    }

    [Fact]
    public void A_friend_greets_the_returning_player_and_now_and_then_brings_a_gift()
    {
        using var game = Playthrough.AfterTutorial().WithPiece("NPC_A", at: new(27, 7)).WithPiece("NPC_B", at: new(29, 7));
        var player = new TutorialPlayer(game);
        game.Wait(3);
        // Panels still queued from the start are played out first, so that they do not count as a
        // greeting's work.
        player.PlayUntil(() => UIManager.Instance.WaitOpenUICount() == 0);
        var before = game.BoardState().Count;

        // A gift does not come with each visit, so up to twelve days are tried, and the loop ends
        // at the first change in the number of pieces.
        for (var visit = 0; visit < 12 && game.BoardState().Count == before; visit++)
        {
            game.Restart(secondsAway: TimeSpan.SecondsPerDay).Wait(3);
            player.PlayUntil(() => UIManager.Instance.WaitOpenUICount() == 0);
        }

        // A move that ends in MaskBtn shows that a dialogue was tapped through on the way.
        Assert.Contains(player.Moves, move => move.EndsWith("MaskBtn", StringComparison.Ordinal));
        Assert.Equal(before + 1, game.BoardState().Count);
    }
}
