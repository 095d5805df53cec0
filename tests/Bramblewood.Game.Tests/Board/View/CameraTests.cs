/*
 * Plays a running game through simulated input and checks where the board camera ends up and what
 * of its state is saved. Each test starts a playthrough, chains drags, wheel turns or carried
 * pieces, and lets Settle run out the motion before it reads a position. Where a cell lies on
 * screen comes from PointOn, which depends on the view, so points are taken before the input that
 * moves it.
 */
using Bramblewood.Dev;
using static Bramblewood.Dev.Cell;

namespace Bramblewood.Tests;

public class CameraTests
{
    /// <summary>
    /// Largest distance, exclusive, at which two screen points count as the same, since projecting
    /// through the camera leaves rounding errors.
    /// </summary>
    private const float Pixel = 1;

    [Fact]
    public void The_ground_follows_the_pointer_and_the_view_survives_a_restart()
    {
        using var game = Playthrough.AfterTutorial().LookAt(Meadow).Wheel(-2).Settle();
        var target = game.PointOn(Meadow) + new Vector2(-200, 90);

        game.Drag(game.PointOn(Meadow), target).Settle();
        Assert.True(Vector2.Distance(target, game.PointOn(Meadow)) < Pixel);

        // Wheel(-2) has taken the size off its starting 312, so a restart that fell back to that
        // would be noticed.
        var size = game.Board.gameCamera.Size;
        game.Restart();
        Assert.True(Vector2.Distance(target, game.PointOn(Meadow)) < Pixel);
        Assert.Equal(size, game.Board.gameCamera.Size);
    }

    [Fact]
    public void An_offer_to_clear_fog_that_was_open_already_leaves_the_saved_view_where_it_was_after_a_restart()
    {
        using var game = Playthrough.AfterTutorial();
        var price = MapManager.Instance.areas["Fog 2_1"].unlockMana;
        // Tops the mana up to exactly the price, which opens the offer: with a price of 50 and 20
        // in hand it gives 30. This comes before the view moves to the meadow, so that the meadow
        // is the view to be kept.
        game.Give(Define.Currency.MANA, price - game.Player.mana).Settle();
        Assert.NotEmpty(game.Showing("UIClearFog"));

        game.LookAt(Meadow).Settle();
        var (meadow, camera) = (game.PointOn(Meadow), game.Board.gameCamera.Node.Position);
        game.Restart().Settle();

        Assert.NotEmpty(game.Showing("UIClearFog"));
        Assert.True(
            Vector2.Distance(meadow, game.PointOn(Meadow)) < Pixel,
            $"The view moved to {game.Board.gameCamera.Node.Position}."
        );
        Assert.Equal(camera, DataUser.Instance.GetGameCameraPos());
    }

    [Fact]
    public void The_wheel_zooms_about_the_pointer_and_springs_back_from_its_limits()
    {
        using var game = Playthrough.AfterTutorial().LookAt(Meadow);
        // The pointer is two cells off the cell looked at, so a zoom about the middle of the view
        // would shift it.
        var (camera, pointer) = (game.Board.gameCamera, game.PointOn(Meadow.Offset(2)));

        game.Wheel(-3, at: pointer).Settle();
        Assert.InRange(camera.Size, 400, 500);
        Assert.True(Vector2.Distance(pointer, game.PointOn(Meadow.Offset(2))) < Pixel);

        game.Wheel(-30).Settle();
        Assert.Equal(600, camera.Size);
        game.Wheel(30).Settle();
        Assert.Equal(312, camera.Size);
    }

    [Fact]
    public void The_wheel_does_nothing_behind_a_panel_or_with_a_piece_in_hand()
    {
        using var game = Playthrough.AfterTutorial().WithPiece("Soft1", at: Meadow);

        game.PickUp(Meadow).Wheel(-3).Settle().Release();
        UIManager.Instance.OpenUI(ModuleEnum.UIExplainLogic, "Hello");
        game.Settle().Wheel(-3).Settle();

        // One check covers both attempts, because both turn the wheel the same way and could not
        // cancel out.
        Assert.Equal(312, game.Board.gameCamera.Size);
    }

    [Fact]
    public void A_piece_held_at_the_edge_scrolls_the_view_as_far_as_the_bounds()
    {
        using var game = Playthrough.AfterTutorial().WithPiece("Soft1", at: Meadow);

        game.PickUp(Meadow).MoveTo(new Vector2(20, Screen.Height / 2)).Wait(8);

        Assert.Equal(UIMap.MIN.X, game.Board.gameCamera.Node.Position.X);
    }

    [Fact]
    public void A_piece_carried_out_of_sight_merges_where_the_view_has_scrolled_to()
    {
        using var game = Playthrough.AfterTutorial().WithRowOf("Soft1", 2, at: Beach).WithPiece("Soft1", at: Meadow);
        var camera = game.Board.gameCamera;
        game.BringIntoView(Meadow);
        // The row must start out of sight, or the carry would prove nothing about scrolling.
        Assert.False(Playthrough.Calm.Contains(game.PointOn(Beach)));

        game.Carry(Meadow, Beach).Settle();

        Assert.Equal((0, 1), (game.Count("Soft1"), game.Count("Soft2")));
        Assert.Equal(camera.Node.Position, DataUser.Instance.GetGameCameraPos());
    }

    [Fact]
    public void Finding_a_piece_leads_to_the_best_of_its_kind_and_points_at_it()
    {
        using var game = Playthrough.AfterTutorial().WithPiece("NPC_C1", at: Meadow).WithPiece("NPC_C2", at: Beach);

        PieceManager.Instance.CameraQuickGo("NPC_C");
        game.Settle();

        Assert.Equal(game.GrassAt(Beach).PiecePosition, game.Board.gameCamera.Node.Position);
        Assert.True(game.PieceAt(Beach)?.isShowArrow);
    }
}
