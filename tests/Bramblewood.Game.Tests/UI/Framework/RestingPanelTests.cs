using Bramblewood.Dev;

namespace Bramblewood.Tests;

/// <summary>Alone: the games beside it decode pictures that this one shares, and a picture that arrives is new to its frames.</summary>
[CollectionDefinition(nameof(RestingPanelTests), DisableParallelization = true)]
public sealed class RestingPanelsAlone;

/// <summary>
/// An event panel left open on a resting island must let the window rest: nothing that it runs for ever (a loop, a countdown, a
/// figure that idles) may ask for a whole frame once the player has stopped touching. A countdown's next second is drawn as a patch,
/// which a window alone draws; so here, with no window, any frame due is a whole one.
/// </summary>
[Collection(nameof(RestingPanelTests))]
public class RestingPanelTests
{
    private const float FrameSeconds = 1 / 60f;
    private const double WatchedSeconds = 10;

    [Theory]
    [InlineData("UIRushChestActivity")]
    [InlineData("UIRushEventIslandActivity")]
    [InlineData("UIUnlockAllCollectionPanel")]
    [InlineData("UIActivityProgress")]
    [InlineData("UIMerchantPanel")]
    [InlineData("UIEnergeticTime")]
    [InlineData("UISeasonInfo")]
    public void A_resting_island_with_an_event_panel_open_draws_no_frame(string panel)
    {
        var exhibit = Discovery.All<IExhibits>().SelectMany(feature => feature.Exhibits()).Single(shown => shown.Name == panel);
        using var game = Playthrough.AfterTutorial();
        exhibit.Open(game);
        game.Wait(exhibit.Seconds);

        var (redraw, now, drawn, arrivals) = (new Redraw(), 0d, 0, Texture.Arrivals);
        game.FrameRunner = seconds =>
        {
            game.Runtime.Step(seconds);
            now += seconds;
            if (!redraw.IsDue(hadInput: false, now))
                return;
            redraw.Drawn(now);
            // Pictures are shared by the games that run beside this one, and one that arrives is drawn at once.
            var isArrival = Texture.Arrivals != arrivals;
            arrivals = Texture.Arrivals;
            if (now > Redraw.RestingAfterSeconds + 1 && !isArrival)
                drawn++;
        };
        game.Wait(Redraw.RestingAfterSeconds + 1 + WatchedSeconds, FrameSeconds);

        Assert.True(game.Panels().Any(line => line.Contains(panel)), $"{panel} did not stay open.");
        Assert.Equal(0, drawn);
    }
}
