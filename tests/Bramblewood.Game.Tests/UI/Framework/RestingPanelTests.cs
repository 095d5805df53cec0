using Bramblewood.Dev;
using SkiaSharp;

namespace Bramblewood.Tests;

/// <summary>Alone: the games beside it decode pictures that this one shares, and a picture that arrives is new to its frames.</summary>
[CollectionDefinition(nameof(RestingPanelTests), DisableParallelization = true)]
public sealed class RestingPanelsAlone;

/// <summary>
/// An event panel left open on a resting island must let the window rest: nothing that it runs for ever (a loop, a countdown, a
/// figure that idles) may ask for a whole frame once the player has stopped touching, and what changes in place (a countdown's next
/// second) is drawn as a patch where it stands, no more often than it changes.
/// </summary>
[Collection(nameof(RestingPanelTests))]
public class RestingPanelTests
{
    private const float FrameSeconds = 1 / 60f;
    private const double WatchedSeconds = 10;

    // What ticks on a resting screen patches no more than this share of it a second: a few clocks and the boxes that fit them.
    private const float PatchedShareASecond = 0.05f;

    [Theory]
    [InlineData("UIRushChestActivity")]
    [InlineData("UIRushEventIslandActivity")]
    [InlineData("UIUnlockAllCollectionPanel")]
    [InlineData("UIActivityProgress")]
    [InlineData("UIMerchantPanel")]
    [InlineData("UIEnergeticTime")]
    [InlineData("UISeasonInfo")]
    public void A_resting_island_with_an_event_panel_open_draws_no_whole_frame_and_few_patches(string panel)
    {
        var exhibit = Discovery.All<IExhibits>().SelectMany(feature => feature.Exhibits()).Single(shown => shown.Name == panel);
        using var game = Playthrough.AfterTutorial();
        exhibit.Open(game);
        game.Wait(exhibit.Seconds);

        var (redraw, now, drawn, patched, arrivals) = (new Redraw(), 0d, 0, 0f, Texture.Arrivals);
        using var window = new SKBitmap(Screen.Width, Screen.Height);
        using var canvas = new SKCanvas(window);
        game.FrameRunner = seconds =>
        {
            game.Runtime.Step(seconds);
            now += seconds;
            if (!redraw.IsDue(hadInput: false, now))
                return;
            // Drawn as a window draws it, so that what the frame shows asks to be drawn again where it changes.
            Renderer.Draw(canvas, redraw.Patch);
            redraw.Drawn(now);
            if (redraw.Patch is { } patch)
            {
                if (now > Redraw.RestingAfterSeconds + 1)
                    patched += patch.Sum(area => area.Width * area.Height);
                return;
            }
            // Pictures are shared by the games that run beside this one, and one that arrives is drawn at once.
            var isArrival = Texture.Arrivals != arrivals;
            arrivals = Texture.Arrivals;
            if (now > Redraw.RestingAfterSeconds + 1 && !isArrival)
                drawn++;
        };
        game.Wait(Redraw.RestingAfterSeconds + 1 + WatchedSeconds, FrameSeconds);

        Assert.True(game.Panels().Any(line => line.Contains(panel)), $"{panel} did not stay open.");
        Assert.Equal(0, drawn);
        Assert.InRange(patched / WatchedSeconds, 0, Screen.Width * Screen.Height * PatchedShareASecond);
    }
}
