/*
 * Checks at a 4:3 and a 21:9 screen that backgrounds leave no edge bare: the loading picture
 * shortly after launch, and a panel's mask both 0.1 seconds into its opening and at rest.
 */
using Bramblewood.Dev;

namespace Bramblewood.Tests;

public class BackgroundTests
{
    [Theory]
    [InlineData(1024, 768), InlineData(2520, 1080)]
    public void The_loading_picture_and_a_panels_backdrop_cover_a_screen_of_any_shape(int width, int height)
    {
        using var game = Playthrough.LaunchWithoutTutorial(new() { ScreenSize = new(width, height) }).Wait(0.2);
        AssertCovers(game, "PatchWindow/Background");

        game.WaitUntilPlayable();
        UIManager.Instance.OpenUI(ModuleEnum.UIExplainLogic, "Hello");
        AssertCovers(game.Wait(0.1), "UIExplain/Mask");
        AssertCovers(game.Settle(), "UIExplain/Mask");
    }

    private static void AssertCovers(Playthrough game, string background)
    {
        var area = Assert.NotNull(Sight.OnScreen(Assert.Single(game.Showing(background))));
        // Two opposite corners, each one unit inside the screen, are enough: an upright rectangle
        // that holds both holds everything between them.
        Assert.All(
            [Vector2.One, Screen.Size - Vector2.One],
            corner => Assert.True(area.Contains(corner), $"{area} misses {corner}.")
        );
    }
}
