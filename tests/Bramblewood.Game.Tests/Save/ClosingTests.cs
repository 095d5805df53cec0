using Bramblewood.Dev;

namespace Bramblewood.Tests;

public sealed class ClosingTests
{
    /// <summary>
    /// A release that reached the window in the frame in which the window went, or that waited for the next frame as a release
    /// after a move does, never reached the game: the piece went back to where it was picked up, and was saved there.
    /// </summary>
    [Fact]
    public void A_piece_let_go_of_as_the_window_goes_is_saved_where_it_was_let_go()
    {
        var (from, to) = (Cell.Meadow, Cell.Meadow.Offset(2, 0));
        using var game = Playthrough.AfterTutorial().WithPiece("A3", from).Settle();
        Assert.Null(game.PieceAt(to));

        game.PickUp(from).CarryTo(to).ReleaseAsTheWindowGoes();

        Assert.Equal(("A3", (string?)null), (game.PieceAt(to)?.obid, game.PieceAt(from)?.obid));
    }
}
