/*
 * Runs one set of rules for merging, dragging and drawing against two boards that are driven
 * through the same fixture. The abstract class holds the tests, and the two sealed classes at the
 * end give it a board type, which is what makes the runner execute them. Each test creates its own
 * board, lays out pieces by the fixture's Chain, Row and Far, acts, and settles or reopens before
 * it counts what is left.
 */
namespace Bramblewood.Tests;

/// <summary>What every board does alike, played on the home island and on an event island.</summary>
public abstract class BoardTests<TBoard>
    where TBoard : BoardFixture, new()
{
    /// <summary>
    /// Three pieces make one and five make two. Four leave one over, and eight give two with two
    /// left, so 2 * 3 + 2 accounts for all eight.
    /// </summary>
    [Theory]
    [InlineData(3, 1, 0), InlineData(4, 1, 1), InlineData(5, 2, 0), InlineData(8, 2, 2)]
    public void A_merge_yields_by_the_size_of_its_group_and_keeps_it_on_coming_back(int count, int upgraded, int leftOver)
    {
        using var board = new TBoard();
        var (low, high) = (board.Chain[0], board.Chain[1]);
        board.WithRowOf(low, count - 1, at: board.Row).WithPiece(low, at: board.Far);

        // The dragged piece completes the group, which is why the row is laid with one fewer. The
        // state is taken before reopening to show that the save holds the same board.
        var before = board.Drag(board.Far, board.Row).Settle().State();
        board.Reopen();

        Assert.Equal((upgraded, leftOver), (board.Count(high), board.Count(low)));
        Assert.Equal(high, board.PieceAt(board.Row));
        Assert.Equal(before, board.State());
    }

    /// <summary>
    /// The limit itself still counts as a tap: 20 selects the piece, 20.5 lifts it. Such a short
    /// drag ends over its own cell, so the piece stays there either way.
    /// </summary>
    [Theory]
    [InlineData(20, false), InlineData(20.5f, true)]
    public void A_touch_that_moves_twenty_pixels_is_a_tap_and_one_that_moves_further_lifts_the_piece(float pixels, bool isDrag)
    {
        using var board = new TBoard();
        board.WithPiece(board.Chain[0], at: board.Far);

        board.PressAndMove(board.Far, pixels);
        Assert.Equal(isDrag, board.IsDragged(board.Far));
        board.Release().Settle();

        Assert.Equal(!isDrag, board.IsSelected(board.Far));
        Assert.Equal(board.Chain[0], board.PieceAt(board.Far));
    }

    [Fact]
    public void A_group_does_not_connect_through_the_cell_that_the_piece_came_from()
    {
        using var board = new TBoard();
        board.WithRowOf(board.Chain[0], 3, at: board.Row);

        // Lifting the middle piece empties its cell, so the one dropped on touches only the
        // dragged piece. That is a group of two, and the third is out of reach.
        board.Drag(board.Row.Offset(1), board.Row).Settle();

        Assert.Equal((3, 0), (board.Count(board.Chain[0]), board.Count(board.Chain[1])));
    }

    [Fact]
    public void Leaving_in_the_middle_of_a_merge_loses_nothing()
    {
        // Each pass leaves one frame later, to catch the merge at different moments.
        for (var frames = 5; frames < 9; frames++)
        {
            using var board = new TBoard();
            var (low, high) = (board.Chain[0], board.Chain[1]);
            board.WithRowOf(low, 2, at: board.Row).WithPiece(low, at: board.Far);

            board.Drag(board.Far, board.Row).Wait(frames * Dev.Playthrough.FrameSeconds).Reopen();

            // An upgraded piece is worth three low ones, so the sum is 3 whether the merge was
            // saved as done or as not begun.
            Assert.Equal(3, board.Count(low) + 3 * board.Count(high));
        }
    }

    [Fact]
    public void A_drop_on_another_piece_pushes_it_to_the_nearest_free_cell()
    {
        using var board = new TBoard();
        board.WithPiece(board.Other, at: board.Row).WithPiece(board.Chain[0], at: board.Far);

        board.Drag(board.Far, board.Row).Settle();

        Assert.Equal(board.Chain[0], board.PieceAt(board.Row));
        Assert.Equal(1, board.Count(board.Other));
        // The pushed piece must not simply swap into the cell that the dragged one left.
        Assert.Null(board.PieceAt(board.Far));
    }

    [Fact]
    public void A_piece_that_leaves_the_board_while_in_hand_takes_nothing_with_it()
    {
        using var board = new TBoard();
        var low = board.Chain[0];
        board.WithRowOf(low, 2, at: board.Row).WithPiece(low, at: board.Far);

        board.PickUp(board.Far).CarryTo(board.Row);
        board.TakeAway(board.Far);
        // The release comes after the piece is gone, so it must neither complete a group of three
        // nor put the piece back.
        board.Release().Settle();

        Assert.Equal((2, 0), (board.Count(low), board.Count(board.Chain[1])));
        Assert.Equal((low, low), (board.PieceAt(board.Row), board.PieceAt(board.Row.Offset(1))));
    }

    [Fact]
    public void A_panel_that_opens_while_a_piece_is_held_sends_the_piece_home()
    {
        using var board = new TBoard();
        board.WithPiece(board.Chain[0], at: board.Far);

        board.PickUp(board.Far).CarryTo(board.Row);
        // Opening the panel ends the drag, so the later release has nothing to drop on Row.
        UIManager.Instance.OpenUI(ModuleEnum.UISettingLogic);
        board.Release().Settle();

        Assert.Equal((board.Chain[0], null), (board.PieceAt(board.Far), board.PieceAt(board.Row)));
    }

    [Fact]
    public void A_piece_in_front_is_drawn_over_the_one_behind_it_also_after_a_move()
    {
        using var board = new TBoard();
        // The second coordinate runs opposite ways on the two boards, so the cell in front is +1
        // on the island and -1 at home.
        var (back, front) = (board.Row, board.Row.Offset(0, board is IslandBoard ? 1 : -1));
        board.WithPiece(board.Other, at: back).WithPiece(board.Chain[0], at: board.Far);

        board.Drag(board.Far, front).Settle();

        // A missing piece makes the comparison false, so this also fails if either cell is empty.
        Assert.True(board.DrawsUnder(back, front));
    }
}

public sealed class HomeBoardTests : BoardTests<HomeBoard>;

public sealed class IslandBoardTests : BoardTests<IslandBoard>;
