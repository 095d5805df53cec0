using Bramblewood.Dev;
using static Bramblewood.Dev.Cell;

namespace Bramblewood.Tests;

/// <summary>
/// The view moves by itself only to show what would otherwise be hidden, and never under the player's hand: a bubble in plain
/// sight leaves it alone, one under the HUD waits for the pointer to rest, and a piece that lands under the HUD or past the
/// screen's edge is shown.
/// </summary>
public sealed class ViewStillnessTests
{
    public static TheoryData<string> Kinds() => [.. BubbleCases.Kinds];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_bubble_that_opens_in_plain_sight_leaves_the_view_where_it_is(string kind)
    {
        var kase = BubbleCases.Of(kind);
        using var game = kase.Setup(Playthrough.AfterTutorial()).Settle();
        var tapped = kase.Tapped(game);
        game.PanBy(Screen.Size * new Vector2(0.5f, 0.3f) - game.PointOn(tapped)).Settle();
        var before = game.Board.gameCamera.Node.Position;

        game.Tap(game.PointOn(tapped)).Settle();

        Assert.True(game.IsShowing(kase.Bubble), $"No {kase.Bubble} opened.");
        Assert.Equal(before, game.Board.gameCamera.Node.Position);
    }

    [Fact]
    public void A_bubble_under_the_hud_waits_for_the_pointer_to_rest_before_the_view_moves()
    {
        var site = BubbleCases.Site;
        using var game = Playthrough.AfterTutorial().WithPiece("OB3_A", site).Settle();
        game.PanBy(Screen.Size * new Vector2(0.5f, 0.85f) - game.PointOn(site)).Settle();
        var camera = game.Board.gameCamera.Node;
        var before = camera.Position;

        // The player taps the tree and, at once, presses on the bubble's title and holds it there.
        game.Tap(game.PointOn(site));
        game.Press(Assert.NotNull(Sight.OnScreen(game.Showing("UIRemoveObstacle/Title")[0])).Center).Wait(1);
        Assert.Equal(before, camera.Position);
        game.Release().Wait(0.25f);
        Assert.Equal(before, camera.Position);

        game.Settle();
        Assert.NotEqual(before, camera.Position);
        Assert.True(game.CanClick("ClickBtn"));
    }

    [Theory]
    [InlineData("under the top bar")]
    [InlineData("half past the screen's edge")]
    public void A_piece_that_lands_where_it_hardly_shows_is_brought_into_view(string where)
    {
        using var game = Playthrough.AfterTutorial().Settle();
        var (source, landing) = (Meadow, Meadow.Offset(1));
        var topBar = Assert.NotNull(Sight.OnScreen(UIFrameLogic.Current.Node.Get("Top/Coins")));
        var aim = where == "under the top bar" ? topBar.Center : new Vector2(0, Screen.Height / 2);
        game.PanBy(aim - game.ScreenOf(game.GrassAt(landing).PiecePosition + new Vector2(0, 60))).Settle();
        var camera = game.Board.gameCamera.Node;
        var before = camera.Position;

        var piece = PieceManager.Instance.CreatePieceById("Mana1", game.GrassAt(landing).tile, game.GrassAt(source));
        Assert.NotNull(piece);
        game.Settle();

        Assert.NotEqual(before, camera.Position);
        var drawn = game.Board.gameCamera.WorldToScreen(BoardMarkers.DrawnBounds(piece.Node));
        Assert.True(
            Sight.ScreenRect.Contains(drawn.Min) && Sight.ScreenRect.Contains(drawn.Max),
            "The piece that landed is cut off."
        );
        Assert.False(Input.HitTest(drawn.Center) is { } hit && hit.Node.IsWithin(UIFrameLogic.Current.Node));
    }
}
