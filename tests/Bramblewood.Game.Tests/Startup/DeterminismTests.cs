using System.Security.Cryptography;
using Bramblewood.Dev;

namespace Bramblewood.Tests;

public class DeterminismTests
{
    [Fact]
    public void One_seed_gives_one_game_down_to_the_pixel()
    {
        var (first, again, other) = (Play(seed: 7), Play(seed: 7), Play(seed: 8));

        Assert.Equal(first.State, again.State);
        Assert.Equal(first.Pixels, again.Pixels);
        Assert.NotEqual(first.Pixels, other.Pixels);
    }

    /// <summary>Plays the tutorial, with its loot, and stops amid the sparks of a merge.</summary>
    private static (string[] State, string Pixels) Play(int seed)
    {
        using var game = Playthrough.NewGame(new PlayOptions { Seed = seed }).FinishTutorial();
        var (row, beach) = (FreeRowNear(game, Cell.Meadow), FreeRowNear(game, Cell.Beach));
        game.WithRowOf("Soft1", 2, at: row).WithPiece("Soft1", at: beach).Drag(beach, row).Wait(0.4f);

        using var screen = Renderer.Screenshot();
        return ([game.PlayerState(), .. game.BoardState()], Convert.ToHexString(SHA256.HashData(screen.GetPixelSpan())));
    }

    /// <summary>The nearest open cell to a place that has an open cell to its right, wherever the tutorial left its pieces.</summary>
    private static Cell FreeRowNear(Playthrough game, Cell place) =>
        game
            .Board.grassList.Where(grass =>
                IsFree(grass) && game.Board.grassList.Any(next => IsFree(next) && Cell.Of(next) == Cell.Of(grass).Offset(1))
            )
            .Select(Cell.Of)
            .MinBy(cell => Math.Abs(cell.X - place.X) + Math.Abs(cell.Y - place.Y));

    private static bool IsFree(UIGrass grass) => !grass.data.IsFogged && grass.AttachPiece is null;
}
