using Bramblewood.Dev;

namespace Bramblewood.Tests;

/// <summary>Every bubble over the board opens where the player can use it, and a tap on its piece brings it back after a pan.</summary>
public sealed class BubbleReachTests
{
    /// <summary>Points a side at which a bubble is tried for the HUD over it.</summary>
    private const int Samples = 5;

    public static TheoryData<string, int, int> Kinds()
    {
        var data = new TheoryData<string, int, int>();
        foreach (var kind in BubbleCases.Kinds)
        {
            data.Add(kind, 1280, 720);
            data.Add(kind, 1024, 768);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_bubble_opens_clear_of_the_hud_and_a_tap_on_its_piece_brings_it_back_from_under_the_top_bar(
        string kind,
        int width,
        int height
    )
    {
        var kase = BubbleCases.Of(kind);
        using var game = kase.Setup(Playthrough.AfterTutorial(new() { ScreenSize = new(width, height) })).Settle();

        // Fresh, from a piece near the left edge, where a bubble centred on it would reach off the screen, over the quests down
        // that edge and under the top bar.
        var nearEdge = Screen.Size * new Vector2(0.12f, 0.4f);
        TapInPlace(game.PanBy(nearEdge - game.PointOn(kase.Tapped(game))), kase);
        AssertInReach(game, kase);

        // Panned so that the HUD covers it, where it fades and takes no clicks.
        var bubble = Bubble(game, kase);
        var topBar = Assert.NotNull(Sight.OnScreen(UIFrameLogic.Current.Node.Get("Top/Coins")));
        var drawn = BoardMarkers.DrawnBounds(bubble);
        var (foot, middle) = (game.ScreenOf(drawn.Min).Y, game.ScreenOf(drawn.Center).X);
        game.PanBy(new Vector2(topBar.Center.X - middle, topBar.Min.Y - 10 - foot)).Settle();
        Assert.False(IsClearOfHud(game, bubble), $"The {kind} bubble is still clear of the HUD.");
        if (kase.Button is { } covered)
            Assert.False(game.CanClick(covered));

        TapInPlace(game, kase);
        AssertInReach(game, kase);
        if (kase.Button is { } button)
            Assert.True(kase.HasWorked(game.Click(button).Settle()), $"The {kind} bubble's button did nothing.");
    }

    /// <summary>
    /// Taps the piece where it is. A running job offers to finish for a price, which the player turns down; a tip that a tap
    /// hides is tapped up afresh.
    /// </summary>
    private static void TapInPlace(Playthrough game, BubbleCases.Case kase)
    {
        if (kase.Toggles && game.IsShowing(kase.Bubble))
            game.Tap(game.PointOn(kase.Tapped(game))).Settle();
        game.Tap(game.PointOn(kase.Tapped(game))).Settle();
        if (kase.Button is null)
            game.Click("CloseBtn").Settle();
    }

    private static Node Bubble(Playthrough game, BubbleCases.Case kase) => Assert.Single(game.Showing(kase.Bubble));

    private static void AssertInReach(Playthrough game, BubbleCases.Case kase)
    {
        var bubble = Bubble(game, kase);
        Assert.True(IsClearOfHud(game, bubble), $"The bubble {kase.Bubble} lies under the HUD or off the screen.");
        if (kase.Button is { } button)
            Assert.True(game.CanClick(button), $"{button}: {Sight.Obstacle(game.Showing(button)[0])}");
    }

    /// <summary>Whether every point of the bubble is on the screen, and a click there lands on something other than the HUD.</summary>
    private static bool IsClearOfHud(Playthrough game, Node bubble)
    {
        var bounds = BoardMarkers.DrawnBounds(bubble);
        var screen = new Rect(game.ScreenOf(bounds.Min), game.ScreenOf(bounds.Max));
        var hud = UIFrameLogic.Current.Node;
        for (var row = 0; row < Samples; row++)
        {
            for (var column = 0; column < Samples; column++)
            {
                var point = screen.At(new Vector2(column, row) / (Samples - 1));
                if (!Sight.ScreenRect.Contains(point) || Input.HitTest(point) is { } hit && hit.Node.IsWithin(hud))
                    return false;
            }
        }
        return true;
    }
}
