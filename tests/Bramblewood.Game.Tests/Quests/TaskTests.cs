/*
 * Plays the daily and weekly tasks through a simulated game, from counting a deed to toast, claim,
 * shipped prize and redraw at midnight. Each test opens its own game with AtLevel, since the level
 * decides which tasks and tabs exist, and often sets progress or tokens directly to reach the
 * state it needs. OpenTasks then brings up the panel, where rewards are claimed and targets
 * searched for. Several tests kill and restart the game before checking, to prove that a claim was
 * saved.
 */
using Bramblewood.Dev;
using static Bramblewood.Dev.Cell;

namespace Bramblewood.Tests;

/// <summary>Daily and weekly tasks.</summary>
public sealed class TaskTests
{
    private const string Merging = "Daily_First1_Match";
    private const string ClearAll = QuestManager.ClearAllTask;
    private const string Toast = "UITaskCompleteTips";

    private static DataQuestDaily Daily => DataQuestDaily.Instance;

    private static DataQuestWeekly Weekly => DataQuestWeekly.Instance;

    [Fact]
    public void A_task_counts_play_shows_its_own_target_in_a_toast_and_pays_once()
    {
        using var game = AtLevel(4);
        // Lowered to 2 so that two merges finish the task; the toast must quote this value, not
        // the one in the task's definition.
        TaskOf(Merging).targetValue = 2;

        Merge(game, "Soft1", Meadow).Settle();
        Assert.Equal((1, false), (TaskOf(Merging).curValue, game.IsShowing(Toast)));
        Merge(game, "Hard1", Meadow.Offset(5)).WaitUntil(() => game.IsShowing(Toast)).Wait(0.5);
        Assert.Equal("Merge 2 times", game.TextOf($"{Toast}/TaskText"));
        // The trail effect has to appear first, and the toast has to be gone three seconds later.
        game.WaitUntil(() => game.IsShowing("effects_UItaskcompleteTips_trails"), timeout: 2).Wait(3);
        Assert.False(game.IsShowing(Toast));

        var coins = game.Player.coin;
        // The point is taken once, so the second tap lands on the same spot even after the button
        // has gone. Two quick taps must pay 20 coins, not 40.
        var claim = OpenTasks(game).PointOn($"{Merging}/RewardBtn");
        game.Tap(claim).Tap(claim).Settle();
        Assert.True(game.IsShowing($"{Merging}/Finished"));
        Assert.False(game.IsShowing("WeeklyTaskToggle"));
        // The restart is evaluated first, so both the coins and the rewarded state are read from
        // the save.
        Assert.Equal((coins + 20, true), (game.KillAndRestart().Player.coin, Daily.CheckQuestRewarded(Merging)));
    }

    [Fact]
    public void A_toast_leaves_the_piece_in_the_players_hand()
    {
        using var game = AtLevel(4).WithPiece("A1", Meadow.Offset(4));
        TaskOf(Merging).targetValue = 1;

        game.PickUp(Meadow.Offset(4));
        // Sends the message without a real merge, so the toast appears while the piece is still
        // being held.
        Messenger.Broadcast(EventDefine.MERGE);
        game.WaitUntil(() => game.IsShowing(Toast)).CarryTo(Meadow.Offset(6)).Release().Settle();

        Assert.Equal("A1", game.PieceAt(Meadow.Offset(6))?.obid);
    }

    /// <summary>
    /// The same cut is played on both sides of level six: at level 5 the weekly task stays at 0, at
    /// level 6 it counts the 3 energy spent.
    /// </summary>
    [Theory]
    [InlineData(5, 0), InlineData(6, 3)]
    public void Cutting_counts_for_the_day_and_from_level_six_for_the_week(int level, int weeklyEnergy)
    {
        using var game = AtLevel(level).WithPiece("OB3_A", Meadow);
        // Gives the first daily and the first weekly task the same energy quest, so that any
        // difference in counting comes from the list they are in.
        foreach (var task in (QuestData[])[Daily.GetAllQuest()[0], Weekly.GetAllQuest()[0]])
            task.questId = "Weekly_Quest_14";
        Daily.GetAllQuest()[1].questId = "Daily_Easy_HitTree";

        game.Work(Meadow, "ClickBtn").Wait(3).Tap(Meadow).Settle();

        // Only the week's tasks know energy as something to spend.
        Assert.Equal([0, 1], Daily.GetAllQuest().Take(2).Select(task => task.curValue));
        Assert.Equal(weeklyEnergy, Weekly.GetAllQuest()[0].curValue);
    }

    [Fact]
    public void Clearing_the_day_pays_by_ship_and_moves_the_row_of_rewards_on()
    {
        using var game = AtLevel(6);
        // Leaves out the last entry of the day's list. The others are then marked rewarded except
        // the first, which is filled to its target but not claimed.
        var tasks = Daily.GetAllQuest().SkipLast(1).ToList();
        tasks.Skip(1).ToList().ForEach(task => task.status = QuestStatus.Rewarded);
        Daily.SetQuestCurTargetValue(tasks[0].questId, tasks[0].targetValue);
        // Read before anything is claimed, so it is the prize of the first day in the row.
        var prize = QuestManager.Instance.dailyClearRewards[0].Currency;

        // With one task still unclaimed, the reward for clearing the day cannot be taken; claiming
        // that task is what opens it.
        Assert.False(OpenTasks(game).IsShowing($"{ClearAll}/RewardBtn"));
        game.Click("RewardBtn").Settle().Click($"{ClearAll}/RewardBtn").Settle();
        Assert.False(game.IsShowing("UITaskDaily"));
        game.Click("UIShipReward/ContinueBtn").Wait(3);

        // Exactly one ship, carrying the prize and nothing else.
        Assert.Equal([prize], DataShip.Instance.GetShipList().Single().loots.Keys);
        Assert.Equal(1, Weekly.GetByQuestId("Weekly_Quest_2")?.curValue);
        Assert.True(OpenTasks(game).IsShowing("AllComplete") && game.IsShowing("Day1/Finished"));
        // The second day lights up only on another day: it is dark right after the claim and lit
        // after 86400 seconds, or 24 hours, away.
        Assert.False(game.IsShowing("Day2/Light"));
        Assert.True(OpenTasks(game.Restart(secondsAway: 86400).Settle()).IsShowing("Day2/Light"));
    }

    [Fact]
    public void Local_midnight_closes_the_panel_and_draws_the_day_anew_and_Monday_the_week()
    {
        // A fixed offset without daylight saving keeps midnight independent of the machine that
        // runs the test.
        var offset = TimeSpan.FromHours(9);
        var saturday = new DateTimeOffset(2026, 3, 7, 23, 58, 0, offset);
        using var game = AtLevel(
            8,
            new() { Start = saturday, TimeZone = TimeZoneInfo.CreateCustomTimeZone("East", offset, "East", "East") }
        );
        // Marks one task with progress, so that a task list left over from Saturday can be told
        // from a new one.
        Daily.SetQuestCurTargetValue(Daily.GetAllQuest()[0].questId, 1);
        Weekly.SetWeeklyToken(50);
        Weekly.SetWeeklyTutorial(true);

        OpenTasks(game).Click("WeeklyTaskToggle").Step();
        // From Saturday 23:58 to Monday 00:00 is 24 hours and 2 minutes, shown as one day and no
        // hours.
        Assert.Contains("1d 00h", game.Texts());
        // Plays on to two seconds before midnight, less the time already spent, in half-second
        // frames to keep the number of steps down. The panel must still be open then and closed
        // five seconds later.
        game.Wait((saturday.AddMinutes(2) - game.Clock.Now).TotalSeconds - 2, frameSeconds: 0.5f);
        Assert.True(game.IsShowing("UITaskDaily"));
        Assert.False(game.Wait(5).IsShowing("UITaskDaily"));

        // Nine different tasks all at zero: had the marked task survived, only eight would be
        // counted.
        Assert.Equal(9, Daily.GetAllQuest().Where(task => task.curValue == 0).DistinctBy(task => task.questId).Count());
        // Sunday brings new daily tasks but keeps the week's tokens; the skip of one more day
        // reaches Monday, which clears them and draws fifteen weekly tasks.
        Assert.Equal(50, Weekly.GetWeeklyToken());
        game.Skip(TimeSpan.FromDays(1)).Settle();
        Assert.Equal((0, 15), (Weekly.GetWeeklyToken(), Weekly.GetAllQuest().DistinctBy(task => task.questId).Count()));
    }

    [Fact]
    public void A_weekly_task_fills_the_track_whose_steps_pay_once_when_reached()
    {
        using var game = AtLevel(6);
        Weekly.SetWeeklyToken(20);
        Weekly.SetQuestState("Weekly_Quest_2", QuestStatus.Completed);
        var coins = game.Player.coin;

        Assert.False(OpenTasks(game).IsShowing("WeeklyToken"));
        // Clicks the first step while only 20 tokens are held, which must pay nothing.
        game.Click("WeeklyTaskToggle").Settle().Click("NextBtn").Settle().Click("NextBtn").Settle().Click("Reward1");
        Assert.False(game.IsShowing("UITaskDaily/ENERGY"));
        Assert.Equal(coins, game.Player.coin);

        game.Click("RewardBtn").Settle();
        // The claimed task brings 20 tokens, from 20 to 40, and 100 coins.
        Assert.Equal(("40/200", coins + 100), (game.TextOf("Tokens"), game.Player.coin));
        // Step one is clicked twice and pays its 300 coins once, taking the gain from 100 to 400.
        // Step two is not reached with 40 tokens and stays unfinished.
        game.Click("Reward1").Click("Reward1").Click("Reward2").Settle();
        Assert.Equal(
            (coins + 400, true, false),
            (game.Player.coin, game.IsShowing("Reward1/Finished"), game.IsShowing("Reward2/Finished"))
        );
    }

    /// <summary>
    /// With 0 the panel is closed straight after the clicks, with 1 a second passes after each;
    /// both must end with the same single ship.
    /// </summary>
    [Theory]
    [InlineData(0), InlineData(1)]
    public void The_pieces_of_two_steps_share_a_ship_however_soon_the_panel_closes(double patience)
    {
        using var game = AtLevel(6);
        Weekly.SetWeeklyToken(160);
        Weekly.SetWeeklyTutorial(true);
        // The range counts from zero, so 2..4 takes the third and fourth steps, the two clicked
        // below.
        var pieces = QuestWeeklyManager.Instance.GetWeeklyStep()[2..4].Select(step => step.Rewards[0].Currency);

        OpenTasks(game).Click("WeeklyTaskToggle").Settle().Click("Reward3").Wait(patience).Click("Reward4").Wait(patience);
        game.Click("CloseBtn").WaitUntil(() => game.IsShowing("UIShipReward")).Wait(1);
        Assert.InRange(game.Showing("UIShip").Count, 0, 1);
        // Killed while the ship's reward panel is still open, so the cargo must have been saved
        // without the player confirming it.
        game.KillAndRestart();

        Assert.Equal(pieces, DataShip.Instance.GetShipList().Single().loots.Keys);
    }

    [Fact]
    public void A_season_week_shows_and_ships_the_running_seasons_free_chest_as_its_fourth_step()
    {
        using var game = AtLevel(SeasonManager.FirstLevel);
        DataSeason.Instance.SetIsShowActivityTutorial(true);
        // Draws the week again now that the season's level is reached. The tokens are set
        // afterwards, so they belong to the new week.
        Weekly.ResetNewQuest();
        Weekly.SetWeeklyToken(160);
        Weekly.SetWeeklyTutorial(true);

        OpenTasks(game).Click("WeeklyTaskToggle").Settle();
        // The icon must already show the season's chest, and the shipment below must carry the
        // same one.
        Assert.Equal("SN_CH_A_Free", Assert.Single(game.Showing("Reward4/Icon")).Get<Image>().Sprite?.Name);
        game.Click("Reward4").Wait(1).Click("CloseBtn").WaitUntil(() => game.IsShowing("UIShipReward")).Wait(1);
        game.KillAndRestart();

        Assert.Equal(["SN_CH_A_Free"], DataShip.Instance.GetShipList().Single().loots.Keys);
    }

    [Fact]
    public void Find_leaves_for_the_board_except_on_the_task_to_clear_the_day()
    {
        using var game = AtLevel(4).WithPiece("OB3_A", Beach).LookAt(Meadow);
        var before = game.Board.gameCamera.Node.Position;

        // Scrolls down to the task for clearing the day. Its find button must leave the panel
        // open, which the next check proves by another button that can still be clicked.
        OpenTasks(game).Wheel(-30).Settle().Click($"{ClearAll}/FindBtn").Settle();
        Assert.True(game.CanClick($"{Merging}/FindBtn"));
        game.Click("Daily_First1_HitTree/FindBtn").Settle();

        Assert.False(game.IsShowing("UITaskDaily"));
        Assert.NotEqual(before, game.Board.gameCamera.Node.Position);
    }

    [Fact]
    public void Find_on_a_task_to_earn_a_currency_goes_to_a_piece_of_the_currency_that_it_pays()
    {
        using var game = AtLevel(4).WithPiece("Soft1", Beach).LookAt(Meadow);
        // Built by hand so that the piece it names and the currencies it pays are both known. The
        // search must end on the Soft1 piece, the one placed for it.
        var earning = new Quest
        {
            subType = Define.QuestSubType.CURRENCY_COLLECT,
            pieceObid = "Mana",
            reward = new() { [Define.Currency.COIN] = 20, [Define.Currency.MANA] = 5 },
        };

        QuestFinder.FindTask(earning);

        // Settling comes before the position is read, so the pan has ended and the two points can
        // be compared exactly.
        Assert.Equal(game.GrassAt(Beach).PiecePosition, game.Settle().Board.gameCamera.Node.Position);
    }

    [Fact]
    public void The_arrow_to_the_weekly_tab_points_at_the_tab_clear_of_the_title()
    {
        using var game = AtLevel(DataQuestWeekly.FirstLevel);

        OpenTasks(game);
        var arrow = OnScreen(game.Showing("UITaskDaily/effects_UI_Arrowtip").Single());
        // The title has no name to search by here, so it is reached as the only child of the node
        // that draws the red ribbon.
        var ribbon = game.Showing("UITaskDaily")[0]
            .SelfAndDescendants()
            .Single(node => node.Find<Image>() is { Sprite.Name: "ui_ribbon_red" });
        var (tab, title) = (
            OnScreen(game.Showing("WeeklyTaskToggle").Single()),
            Sight.OnScreen(ribbon.Children.Single()) ?? default
        );

        Assert.InRange(arrow.Center.Y, tab.Min.Y, tab.Max.Y);
        // The arrow's left edge may lie from 20 pixels inside the tab's right edge to 40 beyond
        // it, so it points from the right without drifting away.
        Assert.InRange(arrow.Min.X, tab.Max.X - 20, tab.Max.X + 40);
        Assert.False(arrow.Overlaps(title), $"The arrow at {arrow} lies on the title at {title}.");
    }

    /// <summary>
    /// Converts to screen space, so that nodes under different parents can be compared.
    /// </summary>
    private static Rect OnScreen(Node node) => Camera.Of(node)!.WorldToScreen(BoardMarkers.DrawnBounds(node));

    /// <summary>
    /// The type check also fails on null, so a task missing from today's list stops the test here
    /// with a clear message.
    /// </summary>
    private static QuestData TaskOf(string id) => Assert.IsType<QuestData>(Daily.GetByQuestId(id));

    /// <summary>
    /// Announcements are closed after the level is set, so that none covers the buttons a test
    /// clicks.
    /// </summary>
    private static Playthrough AtLevel(int level, PlayOptions? options = null) =>
        Playthrough.AfterTutorial(options).WithLevel(level).CloseAnnouncements();

    private static Playthrough OpenTasks(Playthrough game) => game.ClickWhenReady("DailyBtn").Settle();

    /// <summary>
    /// Two pieces in a row and a third dragged from the beach make one merge. The beach cell has to
    /// be free when this is called.
    /// </summary>
    private static Playthrough Merge(Playthrough game, string obid, Cell at) =>
        game.WithRowOf(obid, 2, at).WithPiece(obid, Beach).Drag(Beach, at);
}
