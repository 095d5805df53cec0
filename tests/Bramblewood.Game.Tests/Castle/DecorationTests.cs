/*
 * Follows the decoration event from its first brush through the rooms of a castle to its end. A
 * tapped brush becomes castle gold, each task spends gold, and the saved guide step and finished
 * tasks tell how far the player has come. The tests begin with a player who is ready to decorate,
 * or build that state from level, castle and window themselves, then act through Decorate or the
 * panel's buttons and read DataCastleSave. The guide shares a queue with other guides, so some
 * tests also check that it lets go of its turn.
 */
using Bramblewood.Dev;
using static Bramblewood.Dev.Cell;

namespace Bramblewood.Tests;

public sealed class DecorationTests
{
    private const string Brush = "Prop";
    private const string TaskButton = "UICastleDecorate/TaskBtn";
    private const string Leave = "UICastleDecorate/CloseBtn";
    /// <summary>
    /// The gold that pays for the six tasks of the first room exactly, leaving 0.
    /// </summary>
    private const int WholeRoom = 50;

    /// <summary>
    /// Looks the instance up at each use, so no test holds on to one across a restart.
    /// </summary>
    private static DataCastleSave Saved => DataCastleSave.Instance;

    [Fact]
    public void The_guide_leads_from_the_first_brush_to_the_first_decoration_and_home_again()
    {
        using var game = Playthrough.ReadyToDecorate();
        CastleManager.Instance.CreatCastleTest();
        game.Wait(3).Restart().Wait(3);
        Assert.Equal(CastleGuide.AtBrush, Saved.GetCastleGuide());

        game.Tap(Assert.Single(game.CellsOf(Brush))).Wait(3).EnterCastle();
        // While the guide points at the gold, the task button is blocked. It opens only after the
        // explanation of brushes has been seen and closed.
        Assert.False(game.CanClick(TaskButton));
        game.Click("UICastleDecorate/Gold").Settle().Click("UICastleBrush/CloseBtn").Settle();
        game.Click(TaskButton).Wait(2);
        Assert.Equal(CastleGuide.AtTaskList, Saved.GetCastleGuide());

        game.Click("RewardBtn").ClickWhenReady("UICastleTokenInfo/Mask").Settle().Click(Leave).Wait(5);
        // The one brush paid for the one task, so the gold is back at 0 and the room stands at 1
        // of 6.
        Assert.Equal((CastleGuide.MaxGuide, 0), (Saved.GetCastleGuide(), Saved.GetCastleGold()));
        Assert.Equal("1/6", game.TextOf("CastleRoom/progress/Text"));
        Assert.True(game.CanClick("CastleRoomBtn"));
        Assert.True(IsGuideQueueFree());
    }

    [Fact]
    public void Six_tasks_finish_the_room_across_a_restart()
    {
        // 49 here and one more from the brush tapped on the board make the 50 that the room costs.
        using var game = Playthrough.ReadyToDecorate().WithDecorationWindow(WholeRoom - 1);
        game.WithPiece(Brush, Beach).Tap(Beach).Wait(2).EnterCastle().Decorate().Decorate();
        game.KillAndRestart().EnterCastle();
        // After two of six tasks, a restart must neither repeat the introduction nor offer the
        // replay of a finished room.
        Assert.False(game.IsShowing("UICastleTokenInfo") || game.IsShowing("ReplayBtn"));

        game.Decorate().Decorate().Decorate().Decorate().Click("ReplayBtn").Wait(9);
        Assert.Equal((0, 6), (Saved.GetCastleGold(), Assert.Single(Saved.castleSaveDatas).Tasks.Count));
        Assert.False(game.IsShowing("TaskBtn/RedPoint"));

        game.Click(Leave).Wait(5).WithRowOf("Soft1", 2, Meadow.Offset(6)).WithPiece("Soft1", Beach);
        // An ordinary merge back home, three Soft1 into one Soft2, shows that the board takes
        // input again after the castle is left.
        Assert.Equal(1, game.Drag(Beach, Meadow.Offset(6)).Settle().Count("Soft2"));
    }

    [Fact]
    public void A_list_that_is_closed_early_still_opens_the_next_task_and_one_too_dear_explains_brushes()
    {
        // Of 2 gold the first task takes 1. The remaining 1 is too little for the second, which
        // leads to the explanation of brushes and leaves the gold untouched.
        using var game = Playthrough.ReadyToDecorate().WithDecorationWindow(2).EnterCastle().Decorate();
        // Closes the list 0.6 seconds after the click that opens it, then waits, so the next click
        // must start from a clean list.
        game.Click(TaskButton).Wait(0.6).Click("UICastleTask/CloseBtn").Wait(2);

        game.Click(TaskButton).Settle().Click("RewardBtn").Settle();

        Assert.True(game.IsShowing("UICastleBrush"));
        Assert.Equal(1, Saved.GetCastleGold());
    }

    [Fact]
    public void Brushes_become_coins_at_the_first_start_after_the_window()
    {
        using var game = Playthrough.ReadyToDecorate().Restart().Wait(3);
        var brush = Assert.Single(game.CellsOf(Brush));
        // Goes to 60 seconds before the end, where the brush must still be there. The next restart
        // crosses the end by those same 60.
        Assert.Equal(1, game.Restart(Saved.GetEndTime() - Utils.GetTimeStamp() - 60).Wait(3).Count(Brush));

        game.Restart(secondsAway: 60).Settle();

        Assert.Equal(("Soft2", CastleGuide.NotStarted), (game.PieceAt(brush)?.obid, Saved.GetCastleGuide()));
        Assert.False(game.IsShowing("CastleRoomBtn"));
    }

    /// <summary>
    /// The first row meets each condition. The others break one apiece: a level below 13, the
    /// switch off, a start still to come, and a start that isn't a date.
    /// </summary>
    [Theory]
    [InlineData(13, 1, "2001-01-01", true), InlineData(12, 1, "2001-01-01", false)]
    [InlineData(13, 0, "2001-01-01", false), InlineData(13, 1, "2036-01-01", false), InlineData(13, 1, "soon", false)]
    public void The_window_needs_its_level_its_switch_and_readable_dates(int level, int on, string start, bool opens)
    {
        using var game = Playthrough.AfterTutorial().WithLevel(level).WithCastle("AM", Meadow.Offset(2));

        // With two dollar signs only doubled braces insert values, so the single ones stay as part
        // of the JSON.
        Messenger.Broadcast(EventDefine.CASTLE_DECO_CONFIG, $$"""{"on":{{on}},"startTime":"{{start}}","endTime":"2037-01-01"}""");

        Assert.Equal(opens, Saved.GetStartCastleDeco());
    }

    [Fact]
    public void A_guide_that_finds_the_board_full_when_its_turn_comes_gives_way()
    {
        using var game = Playthrough.ReadyToDecorate();
        // Occupies the queue, so that the castle's guide has to wait while the board is filled.
        GuideManager.Instance.AddGuideQueue(0, () => { });
        CastleManager.Instance.CreatCastleTest();
        // ToList fixes the set of empty cells before the new pieces change it.
        game.Board.FindAllEmptyGrass().ToList().ForEach(cell => PieceManager.Instance.CreatePieceById("Soft1", cell.tile));

        GuideManager.Instance.ReomveGuideQueue(0);

        // A guide without room for its brush must not count as started, and must leave the queue
        // to the next.
        Assert.Equal((CastleGuide.NotStarted, 0), (Saved.GetCastleGuide(), game.Count(Brush)));
        Assert.True(IsGuideQueueFree());
    }

    [Fact]
    public void A_finished_room_opens_the_next_although_the_board_is_not_there()
    {
        using var game = Playthrough
            .AfterTutorial()
            .WithLevel(13)
            .CloseAnnouncements()
            .WithCastle("AM", Meadow.Offset(2), level: 2);
        var castle = CastleManager.Instance.TowerConfig["AM"];
        // Cuts the first room to a single task and adds a second room open at level 2, the
        // castle's level here. One gold therefore finishes Room_A and should open Room_B.
        castle.Rules[0].Tasklist = castle.Rules[0].Tasklist[..1];
        castle.Rules = [castle.Rules[0], new() { RoomID = "Room_B", Level = 2 }];

        game.WithDecorationWindow(1).EnterCastle().Decorate();

        Assert.Equal(["Room_A", "Room_B"], Saved.castleSaveDatas.Select(entry => entry.RoomID));
    }

    /// <summary>
    /// An action added to the queue runs at once only if nothing is ahead of it, so hasRun can be
    /// read straight away. The entry isn't removed again and would hold up later guides, so this
    /// belongs at the end of a test.
    /// </summary>
    private static bool IsGuideQueueFree()
    {
        var hasRun = false;
        GuideManager.Instance.AddGuideQueue(9, () => hasRun = true);
        return hasRun;
    }
}
