/*
 * Drops pieces onto groups of their kind and checks what the merge makes, what is left over and
 * what survives a restart or an early quit. A typical test lays a row at Meadow and the joining
 * piece at Beach, drags one onto the other, settles and counts pieces by id. Other tests call the
 * board's neighbour searches directly, to pin down their order and the memory they use. The counts
 * include the carried piece, so a row of two plus one makes a merge of three.
 */
using Bramblewood.Dev;
using static Bramblewood.Dev.Cell;

namespace Bramblewood.Tests;

public class MergeTests
{
    private const string Wildcard = "Boost_CR";

    /// <summary>
    /// Three make one and five make two, so ten make four. Eight make only two and leave two, as
    /// two threes would.
    /// </summary>
    [Theory]
    [InlineData(3, 1, 0), InlineData(4, 1, 1), InlineData(5, 2, 0), InlineData(8, 2, 2), InlineData(10, 4, 0)]
    public void Merging_coins_survives_a_restart(int coins, int upgraded, int leftOver)
    {
        using var game = Playthrough.AfterTutorial().WithRowOf("Soft1", coins - 1, at: Meadow).WithPiece("Soft1", at: Beach);

        // Taken once the merge has settled, so the comparison after the restart covers the whole
        // board and not just the coins.
        var before = game.Drag(Beach, Meadow).Settle().BoardState();
        game.Restart();

        Assert.Equal((upgraded, leftOver), (game.Count("Soft2"), game.Count("Soft1")));
        Assert.Equal("Soft2", game.PieceAt(Meadow)?.obid);
        Assert.Equal(before, game.BoardState());
    }

    [Fact]
    public void A_group_wobbles_while_a_match_is_held_over_it_and_five_set_off_a_firework()
    {
        using var game = Playthrough.AfterTutorial().WithRowOf("A1", 4, at: Meadow).WithPiece("A1", at: Beach);
        // The far end of the row, three cells from where the match is held, so its wobble shows
        // that the whole group reacts.
        var last = game.PieceAt(Meadow.Offset(3));

        game.PickUp(Beach).CarryTo(Meadow);
        Assert.True(last?.mergeReady);
        game.CarryTo(Beach.Offset(0, 1));
        Assert.False(last?.mergeReady);

        game.CarryTo(Meadow).Release().WaitUntil(() => game.IsShowing("effects_update_yanhua1"), timeout: 2);
        Assert.Equal((0, 2), (game.Count("A1"), game.Count("A2")));
    }

    [Fact]
    public void Quitting_in_the_middle_of_a_merge_loses_nothing()
    {
        // Each round quits a fresh game one frame later, from 5 to 8 frames after the drop, to
        // catch different moments of the merge.
        for (var frames = 5; frames < 9; frames++)
        {
            using var game = Playthrough.AfterTutorial().WithRowOf("Soft1", 2, at: Meadow).WithPiece("Soft1", at: Beach);

            game.Drag(Beach, Meadow).Wait(frames * Playthrough.FrameSeconds).Restart();

            // A Soft2 stands for three Soft1, so the sum is 3 both before and after the merge; a
            // lost or doubled piece would change it.
            Assert.Equal(3, game.Count("Soft1") + 3 * game.Count("Soft2"));
        }
    }

    /// <summary>
    /// The order is y - 1, x + 1, y + 1, x - 1. The cell at 22,13 also lists itself, at the end.
    /// </summary>
    [Theory]
    [InlineData(10, 20, "10 19, 11 20, 10 21, 9 20"), InlineData(22, 13, "22 12, 23 13, 22 14, 21 13, 22 13")]
    public void Neighbours_come_in_a_fixed_order_and_one_cell_counts_itself_among_them(int x, int y, string neighbours)
    {
        using var game = Playthrough.AfterTutorial();
        var board = game.Board;

        var found = board.GetNeibourhood(board.CellAt(x, y) ?? throw new InvalidOperationException($"No cell at {x} {y}."));

        Assert.Equal(neighbours, string.Join(", ", found.Select(cell => $"{cell.x} {cell.y}")));
    }

    [Fact]
    public void The_search_for_a_group_makes_nothing_but_the_list_of_the_group_it_finds_and_a_piece_alone_needs_none()
    {
        // The idle player's hint searches from every piece in view, so what one search makes, hundreds make at once.
        using var game = Playthrough.AfterTutorial().WithRowOf("Soft1", 3, at: Meadow);
        var (board, start) = (game.Board, game.GrassAt(Meadow.Offset(1)));
        // A first call, not measured, gets one-time allocations out of the way.
        board.GetSameNeibourhood(start, IsMerge: true);

        var before = GC.GetAllocatedBytesForCurrentThread();
        var group = board.GetSameNeibourhood(start, IsMerge: true);
        var searched = GC.GetAllocatedBytesForCurrentThread() - before;
        before = GC.GetAllocatedBytesForCurrentThread();
        // Measures what a plain list of the same cells costs. It is filled one by one so that its
        // array grows in the usual steps, since a list sized in advance could take a different
        // number of bytes.
        List<UIGrass> listed = [];
        foreach (var cell in group)
            listed.Add(cell);
        var listing = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal((3, listing), (group.Count, searched));

        // Most pieces in view stand alone, and are passed over without a search at all.
        var alone = game.WithPiece("A1", at: Beach).GrassAt(Beach);
        // Run once beforehand for the same reason, as the measured calls must allocate exactly 0
        // bytes.
        board.HasSameNeighbour(alone);
        before = GC.GetAllocatedBytesForCurrentThread();
        var (isAloneJoined, isRowJoined) = (board.HasSameNeighbour(alone), board.HasSameNeighbour(start));
        Assert.Equal((false, true, 0L), (isAloneJoined, isRowJoined, GC.GetAllocatedBytesForCurrentThread() - before));
    }

    [Fact]
    public void A_group_does_not_connect_through_the_cell_that_the_piece_came_from()
    {
        using var game = Playthrough.AfterTutorial().WithRowOf("Soft1", 3, at: Meadow);

        // Lifting the middle piece leaves a gap between the outer two. The drop on the first then
        // joins only two, too few to merge, although all three were connected before.
        game.Drag(Meadow.Offset(1), Meadow).Settle();

        Assert.Equal((3, 0), (game.Count("Soft1"), game.Count("Soft2")));
    }

    [Fact]
    public void Three_top_keepsakes_bring_their_villager_and_a_fourth_is_refunded()
    {
        using var game = Playthrough.AfterTutorial().WithRowOf("NPC_B3", 3, at: Meadow).WithPiece("NPC_B3", at: Beach);

        game.Drag(Beach, Meadow).Settle();

        Assert.Equal("NPC_B", game.PieceAt(Meadow)?.obid);
        // The fourth must not stay on the board, unlike a left-over coin.
        Assert.Equal(0, game.Count("NPC_B3"));
    }

    [Fact]
    public void Each_new_building_is_announced_and_needs_building_while_a_left_over_one_does_not()
    {
        // Seven in all: two threes make two A4, and one A3 is left over.
        using var game = Playthrough.AfterTutorial().WithRowOf("A3", 6, at: Meadow).WithPiece("A3", at: Beach);
        List<string> announced = [];
        Messenger.AddListener<MergeObject>("pieces_merged_Building", building => announced.Add(building.obid));

        game.Drag(Beach, Meadow).Settle();

        Assert.Equal(["A4", "A4"], announced);
        Assert.True(game.PieceAt(Meadow)?.data is Building { isBuildingActive: false });
        // The left-over piece is found by its id, as its cell is not fixed; Single also proves
        // that there is just one.
        Assert.True(game.PieceAt(Assert.Single(game.CellsOf("A3")))?.data is Building { isBuildingActive: true });
    }

    [Fact]
    public void The_wildcard_asks_first_and_goes_back_on_a_no()
    {
        using var game = Playthrough.AfterTutorial().WithRowOf("Soft1", 2, at: Meadow).WithPiece(Wildcard, at: Beach);

        game.Drag(Beach, Meadow).Settle().Click("UIConfirmPopup/NoBtn").Settle();
        Assert.Equal((2, 1), (game.Count("Soft1"), game.Count(Wildcard)));
        Assert.Equal(game.GrassAt(Beach).PiecePosition, game.PieceAt(Beach)?.Node.Position);

        // Repeats the drag in the same game, so the refusal must have left the group and the
        // wildcard fit to merge.
        game.Drag(Beach, Meadow).Settle().Click("UIConfirmPopup/YesBtn").Settle();
        Assert.Equal((0, 0, 1), (game.Count("Soft1"), game.Count(Wildcard), game.Count("Soft2")));
    }

    [Fact]
    public void The_wildcard_promises_what_the_merge_makes()
    {
        using var game = Playthrough.AfterTutorial().WithRowOf("Soft1", 7, at: Meadow).WithPiece(Wildcard, at: Beach);

        game.Drag(Beach, Meadow).Settle();
        // Seven coins and the wildcard count as eight, which make two, so the question must name 2
        // before the merge and the board must hold 2 after it.
        var promise = string.Format(Localization.Get("window.confirmpopup.content"), Wildcard, 2);
        Assert.Contains(game.Showing("UIConfirmPopup")[0].AllBelow<Text>(), text => text.Value == promise);

        game.Click("UIConfirmPopup/YesBtn").Settle();
        Assert.Equal(2, game.Count("Soft2"));
    }
}
