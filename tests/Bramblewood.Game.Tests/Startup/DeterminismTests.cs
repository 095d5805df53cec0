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
        game.WithRowOf("Soft1", 2, at: Cell.Meadow).WithPiece("Soft1", at: Cell.Beach).Drag(Cell.Beach, Cell.Meadow).Wait(0.4f);

        using var screen = Renderer.Screenshot();
        return ([game.PlayerState(), .. game.BoardState()], Convert.ToHexString(SHA256.HashData(screen.GetPixelSpan())));
    }
}
