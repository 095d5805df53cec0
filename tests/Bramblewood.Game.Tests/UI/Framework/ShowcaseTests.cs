using Bramblewood.Dev;

namespace Bramblewood.Tests;

public class ShowcaseTests
{
    /// <summary>A button, a toggle, a slider, a button in the shade's hole, one under the shade, and one lifted over another.</summary>
    [Theory]
    [InlineData(1280, 720), InlineData(1024, 768), InlineData(1680, 720)]
    public void Every_click_reaches_its_one_control_at_every_shape_of_screen(int width, int height)
    {
        using var game = Playthrough.AfterTutorial();
        var showcase = Showcase.Build(game);
        List<string> answers = [];
        showcase.Answered += answers.Add;
        game.Wait(Showcase.StillAtSeconds).Resize(new(width, height));

        foreach (var target in showcase.Targets())
        {
            answers.Clear();
            game.Tap(target.ScreenPoint);
            Assert.Equal([target.Answer], answers);
        }
    }
}
