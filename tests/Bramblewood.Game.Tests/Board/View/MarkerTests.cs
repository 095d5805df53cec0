/*
 * Checks which markers on the board are shown when the HUD or another marker covers them, and in
 * what order they are drawn. Tests create markers at chosen board points or move the board camera
 * beneath the HUD, let the game settle, and then ask BoardMarkers what is shown. The HUD and the
 * board have separate cameras, so a point on one must be converted before it is used on the other.
 */
using Bramblewood.Dev;

namespace Bramblewood.Tests;

public class MarkerTests
{
    private static BoardMarkers Markers => UIControl.Current.Node.Get<BoardMarkers>("LandCanvas");

    [Theory]
    [InlineData(1280, 720, "Top/Coins")]
    [InlineData(1024, 768, "Bottom/Order")]
    [InlineData(1920, 1080, "Top/Options")]
    public void A_marker_that_the_hud_covers_fades_out_and_comes_back_once_the_view_moves_on(
        int width,
        int height,
        string control
    )
    {
        using var game = Playthrough.AfterTutorial(new() { ScreenSize = new(width, height) }).Settle();
        var badge = UIFogUnlock.All.First().Node;
        // Remembered because a badge need not take input to begin with; coming back must restore
        // this value, not simply switch input on.
        var heard = badge.TakesInput;

        PutUnder(badge.Position, UIFrameLogic.Current.Node.Get(control).WorldBounds.Center);
        game.Settle();
        Assert.Equal((false, 0f, false), (Markers.IsShown(badge), badge.Alpha, badge.TakesInput));

        UIControl.Current.gameCamera.Node.Position = badge.Position;
        game.Settle();
        Assert.Equal((true, 1f, heard), (Markers.IsShown(badge), badge.Alpha, badge.TakesInput));
    }

    /// <summary>
    /// With a tenth of its height under the bar the bubble stays; with nine tenths it goes.
    /// </summary>
    [Theory]
    [InlineData(0.1f, true)]
    [InlineData(0.9f, false)]
    public void A_bubble_fades_only_once_the_hud_covers_half_of_it(float underTopBar, bool shown)
    {
        using var game = Playthrough.AfterTutorial().Settle();
        var (ui, board) = (UIControl.Current.uiCamera, UIControl.Current.gameCamera);
        var coins = UIFrameLogic.Current.Node.Get("Top/Coins").WorldBounds;
        // The middle of the lower edge of the coins, converted from HUD to board coordinates.
        var barFoot = ui.ToWorldOf(board, new(coins.Center.X, coins.Min.Y));
        var bubble = UIClearFogLogic.Create(10, () => { }, barFoot, "").Node;
        game.Settle();

        var bounds = BoardMarkers.DrawnBounds(bubble);
        // The first two terms bring the bubble's top level with the foot of the bar, and the last
        // pushes it up beneath. A bubble 100 high with 0.1 ends 10 units under the bar.
        bubble.Position += new Vector2(0, barFoot.Y - bounds.Max.Y + underTopBar * bounds.Height);
        game.Settle();
        Assert.Equal((shown, shown), (Markers.IsShown(bubble), bubble.TakesInput));
    }

    [Fact]
    public void A_star_bar_gives_way_to_a_bubble_over_it_and_no_two_shown_markers_overlap()
    {
        using var game = Playthrough.AfterTutorial().Settle();
        var place = UIControl.Current.gameCamera.Node.Position;
        var stars = UICastleLevelLogic.Create(place);
        // Higher up on the board is further back, so this bar must yield to the other even without
        // the bubble.
        var farStars = UIMineLevelLogic.Create(place + new Vector2(0, 40));
        var bubble = UIClearFogLogic.Create(10, () => { }, place, "");
        game.Settle();

        Assert.True(Markers.IsShown(bubble.Node));
        Assert.False(Markers.IsShown(stars.Node));
        Assert.False(Markers.IsShown(farStars.Node));
        AssertNoShownMarkersOverlap();

        // Closing the bubble frees room for one bar only, so the nearer returns and the further
        // stays hidden.
        bubble.OnClose();
        game.Settle();
        Assert.True(Markers.IsShown(stars.Node));
        Assert.False(stars.Node.TakesInput, "A bar shown again still lets a click through to its castle.");
        Assert.False(Markers.IsShown(farStars.Node), "Of two bars in one place, the one further back gives way.");
        AssertNoShownMarkersOverlap();
    }

    [Fact]
    public void A_star_bar_gives_way_to_the_mark_of_a_site_waiting_to_be_built()
    {
        using var game = Playthrough.AfterTutorial().WithPiece("A5", at: Cell.Meadow).Settle();
        var site = Assert.IsAssignableFrom<UIBuilding>(game.PieceAt(Cell.Meadow));
        // Turns the finished building into a site waiting to be built; UpdateView must follow so
        // that its mark exists when it is read.
        game.DataAt<Building>(Cell.Meadow).isBuildingActive = false;
        site.UpdateView();
        var mark = site.RedPoint;
        Assert.NotNull(mark);

        var stars = UIMineLevelLogic.Create(BoardMarkers.DrawnBounds(mark).Center);
        game.Settle();
        Assert.False(Markers.IsShown(stars.Node));
    }

    [Theory]
    [InlineData(3600, false)]
    [InlineData(20, true)]
    public void A_clock_under_a_bubble_stays_only_while_it_offers_to_finish_for_free(int seconds, bool stays)
    {
        using var game = Playthrough.AfterTutorial().Settle();
        var place = UIControl.Current.gameCamera.Node.Position;
        var clock = UIBuildingTimeLogic.Create(place, seconds, null);
        UIClearFogLogic.Create(10, () => { }, place, "");
        game.Settle();

        // The free button is active at 20 seconds and not at 3600, and the clock's visibility must
        // match it.
        Assert.Equal((stays, stays), (clock.m_FreeBtn.Node.IsActiveInTree, Markers.IsShown(clock.Node)));
    }

    [Fact]
    public void A_marker_nearer_the_front_draws_over_one_behind_it()
    {
        using var game = Playthrough.AfterTutorial().Settle();
        var place = UIControl.Current.gameCamera.Node.Position;
        // Made before the one behind it, so drawing in order of creation would put the two the
        // wrong way round.
        var front = UIClearFogLogic.Create(10, () => { }, place, "");
        var back = UIClearFogLogic.Create(10, () => { }, place + new Vector2(0, 50), "");
        game.Settle();

        Assert.True(front.Node.SiblingIndex > back.Node.SiblingIndex);
    }

    /// <summary>
    /// Moves the camera, not the marker. If the HUD point lies over board x 100 and the wanted
    /// point is at 300, the camera moves by 200 and the two coincide.
    /// </summary>
    private static void PutUnder(Vector2 boardPoint, Vector2 hudPoint)
    {
        var (ui, board) = (UIControl.Current.uiCamera, UIControl.Current.gameCamera);
        board.Node.Position += boardPoint - ui.ToWorldOf(board, hudPoint);
    }

    private static void AssertNoShownMarkersOverlap()
    {
        // Gathers markers from both parents that hold them, leaving out inactive and fully faded
        // ones. The bounds are drawn in by 4, so markers that merely touch do not count as
        // overlapping.
        var shown = UIControl
            .Current.uiGameCanvas.Children.Concat(UIControl.Game.uiFogUnlockParent.Children)
            .Where(node =>
                node.IsActiveInTree
                && node.Alpha > 0
                && (node.Find<YooAssetUIBase>() ?? (object?)node.Find<FogBadge>()) is not null
            )
            .Select(node => (node, bounds: BoardMarkers.DrawnBounds(node).Grown(-4)))
            .ToList();
        foreach (var (node, bounds) in shown)
            Assert.DoesNotContain(shown, other => other.node != node && other.bounds.Overlaps(bounds));
    }
}
