/*
 * Drives single pieces by touch and checks what their views show: bubbles, tips, arrows, the chain
 * panel and pooled nodes. Tests place pieces on Meadow or Beach after the tutorial and let the
 * game settle before touching them, since a moving piece would spoil positions and counts. Several
 * stop the clock a fraction of a second into an animation, so their short waits are part of the
 * check. Others first assert that the scene is the one intended, without which the final check
 * could pass for nothing.
 */
using Bramblewood.Dev;
using static Bramblewood.Dev.Cell;

namespace Bramblewood.Tests;

public sealed class PieceViewTests
{
    [Fact]
    public void Coins_are_collected_once_through_their_bubble_and_the_smallest_not_at_all()
    {
        using var game = Playthrough.AfterTutorial().WithPiece("Soft3", at: Meadow).WithPiece("Soft1", at: Beach).Settle();
        var before = GameManager.BalanceOf(Define.Currency.COIN);

        Assert.False(game.Tap(Beach).Settle().IsShowing("CollectBtn"));
        // The point is kept because the button may be gone after the first tap; the second must
        // hit the same place and pay nothing more than the 16 coins.
        var button = game.Tap(Meadow).Settle().PointOn("CollectBtn");
        game.Tap(button).Tap(button).Wait(3).Restart();

        Assert.Equal(before + 16, GameManager.BalanceOf(Define.Currency.COIN));
        Assert.Null(game.PieceAt(Meadow));
        Assert.NotNull(game.PieceAt(Beach));
    }

    [Fact]
    public void Two_runs_of_collecting_all_brushes_pay_for_each_brush_once()
    {
        using var game = Playthrough.AfterTutorial().WithRowOf("Prop", 4, at: Meadow).Settle();
        var brush = Assert.IsType<UICurrency>(game.PieceAt(Meadow));
        var paid = 0;
        // Counts the broadcasts, one for each brush paid, so a brush paid twice shows even though
        // it leaves the board only once.
        Messenger.AddListener<MergeObject>(EventDefine.CLICK_MAP_PIECE, _ => paid++);

        Routines.Run(brush.multFlyAnimator(1));
        game.Wait(0.1);
        // Started 0.1 seconds into the first run, while brushes it has claimed are still on the
        // board. Four brushes must give 4, not 8.
        Routines.Run(brush.multFlyAnimator(1));
        game.Settle();

        Assert.Equal((4, 0), (paid, game.Count("Prop")));
    }

    [Fact]
    public void A_tap_on_a_trees_crown_over_the_cells_behind_it_is_taken_by_the_tree()
    {
        using var game = Playthrough.AfterTutorial().WithPiece("OB4_A", at: Meadow).Settle().LookAt(Meadow);
        var tree = game.PieceAt(Meadow);
        Assert.NotNull(tree);
        var figure = tree.uiPieceBase.uiImage;
        // Halfway across and four fifths of the way up the picture, carried into world space.
        var crown = figure.Node.ToWorld(figure.Bounds.At(new Vector2(0.5f, 0.8f)));
        // Makes sure the point lies over another cell; otherwise the tap would reach the tree by
        // its ground alone.
        Assert.NotEqual(game.GrassAt(Meadow), game.Board.GetGrassByPoint(crown, isCharacter: false));

        Assert.True(game.Tap(game.Board.gameCamera.WorldToScreen(crown)).Settle().IsShowing("ClickBtn"));
    }

    /// <summary>The arrow over a basket stands over the cells behind it, where it may cover no basket of the same harvest.</summary>
    [Fact]
    public void A_harvest_points_with_one_arrow_that_covers_none_of_its_baskets()
    {
        using var game = Playthrough.AfterTutorial().WithLevel(2).WithPiece("PR_A4", at: Meadow).Settle();
        var plant = game.PieceAt(Meadow);

        game.Tap(Meadow).Settle();

        // The plant is among the plant pieces too and is left out, so only its produce is counted.
        var baskets = game.Board.GetAllPlantPieces().Where(piece => piece != plant).ToList();
        // With a single basket there would be no neighbour for the arrow to cover.
        Assert.True(baskets.Count > 1, $"The harvest gave {baskets.Count} baskets.");
        Assert.Single(baskets, basket => basket.isShowArrow);
        foreach (var pointed in baskets)
        {
            if (pointed.arrow is not { } pointer)
                continue;
            var arrow = BoardMarkers.DrawnBounds(pointer);
            // The baskets' bounds are drawn in by 8, so an arrow that merely grazes an edge still
            // passes.
            Assert.DoesNotContain(
                baskets,
                basket => basket != pointed && arrow.Overlaps(BoardMarkers.DrawnBounds(basket.uiPieceBase.uiImage.Node).Grown(-8))
            );
        }
    }

    [Fact]
    public void The_magic_ball_explains_itself()
    {
        using var game = Playthrough.AfterTutorial().WithPiece("Boost_CR", at: Meadow).Settle();

        Assert.True(game.Tap(Meadow).Settle().IsShowing("UIMagicUseTips"));
        // A second tap closes the tip, so it takes a third to reach the button inside it.
        Assert.False(game.Tap(Meadow).Settle().IsShowing("UIMagicUseTips"));
        Assert.True(game.Tap(Meadow).Settle().Click("UIMagicUseTips/Button").Settle().IsShowing("UIMagicBallPopUp"));
        Assert.False(game.Click("UIMagicBallPopUp/Mask").Settle().IsShowing("UIMagicBallPopUp"));
    }

    [Fact]
    public void Holding_a_piece_shows_its_chain_until_it_is_let_go()
    {
        using var game = Playthrough.AfterTutorial().WithPiece("Soft2", at: Meadow).Settle();

        // The hold must last long enough to count as a long press and for the panel to finish
        // opening.
        game.Press(Meadow).Wait(1.6);
        Assert.Equal(8, game.Showing("Item/Top").Count);
        Assert.Single(game.Showing("effects_playSelected"));

        // Fetched before the release, since the panel closes afterwards. At 0.15 seconds its scale
        // must lie between 0.05 and 0.65, which shows it shrinking and not vanishing at once.
        var frame = game.Showing("UITouchLongPanel/ListItem")[0];
        game.Release().Wait(0.15);
        Assert.InRange(frame.Scale.X, 0.05f, 0.65f);
        Assert.False(game.Wait(0.3).IsShowing("UITouchLongPanel"));
    }

    [Fact]
    public void A_pooled_node_shows_nothing_of_the_piece_before()
    {
        using var game = Playthrough.AfterTutorial().WithPiece("NPC_B1", at: Meadow).Settle();
        var first = Assert.IsType<UIDecoration>(game.PieceAt(Meadow));
        var node = first.Node;
        // Counted before the effects add anything, so leftovers show up as extra nodes below.
        var parts = node.SelfAndDescendants().Count();
        first.SetGray(true);
        first.ReadyForMerge(Vector2.Zero);
        first.ShowWorker();
        first.ShowEffects();
        first.MergeAlphaEffect();

        // Removed 0.15 seconds in, with the effects still running, so the pool gets the node back
        // in its most altered state.
        game.Wait(0.15).GrassAt(Meadow).RemovePiece(destroy: true);
        var second = Assert.IsType<UIDecoration>(game.WithPiece("NPC_B2", at: Beach).Settle().PieceAt(Beach));

        // Proves that the pool handed out the very same node; with a new one the checks below
        // would say nothing.
        Assert.Same(node, second.Node);
        Assert.Equal(parts, node.SelfAndDescendants().Count());
        Assert.Equal((Color.White, null), (second.uiPieceBase.uiImage.Color, second.uiPieceBase.uiImage.Material));
        Assert.Equal(Vector2.Zero, second.uiPieceBase.uiImageParent.LocalPosition);
        Assert.False(second.uiPieceBase.uiHint.Node.IsActive);
    }
}
