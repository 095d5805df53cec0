using Bramblewood.Dev;

namespace Bramblewood.Tests;

/// <summary>
/// A bubble's button takes the click wherever it is drawn: while the view glides to show it and once it rests, near every edge
/// of the view. Clicks are aimed at the middle of the button's picture, as a player aims, not at whatever point hit testing finds.
/// </summary>
public sealed class BubbleClickTests
{
    /// <summary>How long the view is watched after the tap, in frames: longer than any glide that brings a bubble into view.</summary>
    private const int WatchedFrames = 40;

    /// <summary>Where on the screen the tapped piece stands before the tap, from the lower left.</summary>
    private static readonly Dictionary<string, Vector2> Edges = new()
    {
        ["left"] = new(0.12f, 0.45f),
        ["right"] = new(0.88f, 0.45f),
        ["top"] = new(0.5f, 0.85f),
        ["bottom"] = new(0.5f, 0.18f),
    };

    public static TheoryData<string, string, int, int> Cases()
    {
        var data = new TheoryData<string, string, int, int>();
        foreach (var kind in BubbleCases.Kinds.Where(kind => BubbleCases.Of(kind).Button is not null))
        {
            foreach (var edge in Edges.Keys)
                data.Add(kind, edge, 1280, 720);
            data.Add(kind, "top", 1024, 768);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_bubble_button_takes_clicks_where_it_is_drawn_during_and_after_the_glide(
        string kind,
        string edge,
        int width,
        int height
    )
    {
        var kase = BubbleCases.Of(kind);
        var button = kase.Button!;
        using var game = kase.Setup(Playthrough.AfterTutorial(new() { ScreenSize = new(width, height) })).Settle();
        var tapped = kase.Tapped(game);
        game.PanBy(Screen.Size * Edges[edge] - game.PointOn(tapped)).Settle();
        if (kase.Toggles && game.IsShowing(kase.Bubble))
            game.Tap(game.PointOn(tapped)).Settle();

        game.Tap(game.PointOn(tapped));
        for (var frame = 0; frame < WatchedFrames; frame++, game.Step())
        {
            if (DrawnMiddle(game, button) is { } drawn)
                AssertClickLands(game, button, drawn, $"frame {frame}");
        }

        var middle = Assert.NotNull(DrawnMiddle(game, button));
        AssertClickLands(game, button, middle, "at rest");
        Assert.True(
            kase.HasWorked(game.Tap(middle).Settle()),
            $"A click on the middle of the {kind} bubble's button did nothing."
        );
    }

    /// <summary>The middle of the button's picture on the screen, while any of it shows there, clear of the HUD.</summary>
    private static Vector2? DrawnMiddle(Playthrough game, string button)
    {
        if (game.Showing(button) is not [var node, ..] || node.Find<Graphic>() is not { } picture)
            return null;

        var middle = game.ScreenOf(picture.Bounds.Transformed(node.LocalToWorld).Center);
        var isDrawn = picture.IsRunning && picture.Alpha * picture.InheritedAlpha > 0;
        var isUnderHud = Input.HitTest(middle) is { } hit && hit.Node.IsWithin(UIFrameLogic.Current.Node);
        return isDrawn && Sight.ScreenRect.Contains(middle) && !isUnderHud ? middle : null;
    }

    private static void AssertClickLands(Playthrough game, string button, Vector2 point, string when)
    {
        var target = Input.ClickTargetAt(point);
        Assert.True(
            target is not null && target == game.Showing(button)[0],
            $"{when}: a click on the middle of '{button}' at {point} goes to '{target?.Path ?? Input.HitTest(point)?.Node.Path ?? "the board"}'."
        );
    }
}
