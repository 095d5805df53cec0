using Bramblewood.Dev;
using static Bramblewood.Dev.Cell;

namespace Bramblewood.Tests;

public class MovingTests
{
    private static readonly Cell Plot = new(27, 7);

    /// <summary>How far a cell's back corner lies above its middle, in world units.</summary>
    private const float HalfCell = 50.69f;

    [Fact]
    public void A_drop_on_a_lone_piece_pushes_it_aside_for_good()
    {
        using var game = Playthrough.AfterTutorial().WithPiece("Soft1", at: Plot).WithPiece("Mana1", at: Beach);

        game.Drag(Beach, Plot).Settle().Restart();

        var pushed = Assert.Single(game.CellsOf("Soft1"));
        Assert.Equal([Plot], game.CellsOf("Mana1"));
        Assert.Equal(1, Math.Max(Math.Abs(pushed.X - Plot.X), Math.Abs(pushed.Y - Plot.Y)));
    }

    /// <summary>A chest's loot leaps to its cell, and a quick hand may push it aside before it lands.</summary>
    [Fact]
    public void A_piece_pushed_aside_while_it_leaps_from_a_chest_stands_on_its_new_cell()
    {
        using var game = Playthrough.AfterTutorial().WithPiece("Hard1", at: Plot).WithPiece("Soft1", at: Beach);
        game.PickUp(Beach);
        var landing = Leap(game, "Mana1");

        Input.Feed.Move(game.PointOn(landing));
        game.Step().Release().Settle();

        Assert.Equal([landing], game.CellsOf("Soft1"));
        AssertOnTheirCells(game);
    }

    /// <summary>The same hand may take the piece out of the air: it stays in the hand, and then where it was put.</summary>
    [Fact]
    public void A_piece_caught_while_it_leaps_from_a_chest_stays_in_hand()
    {
        using var game = Playthrough.AfterTutorial().WithPiece("Hard1", at: Plot).LookAt(Plot);
        var landing = Leap(game, "Mana1");
        var elsewhere = Plot.Offset(-2);

        game.PickUp(game.PointOn(landing));
        Input.Feed.Move(game.PointOn(elsewhere));
        game.Wait(0.5);
        var held = Assert.IsAssignableFrom<UIPiece>(game.Board.GetCurrentPiece());
        Assert.True(
            Vector2.Distance(held.Node.Position, game.GrassAt(elsewhere).Node.Position) < UIGrass.CellSize / 2,
            "The piece left the hand."
        );
        game.Release().Settle();

        Assert.Equal([elsewhere], game.CellsOf("Mana1"));
        AssertOnTheirCells(game);
    }

    /// <summary>Drops a piece from the chest on <see cref="Plot"/> as opening it does, and answers the cell it leaps to.</summary>
    private static Cell Leap(Playthrough game, string obid)
    {
        GameManager.Instance.LooksDrop(game.GrassAt(Plot), new Loot { [obid] = 1 }, CreatePieceSource.OpenChest);
        return Assert.Single(game.CellsOf(obid));
    }

    private static void AssertOnTheirCells(Playthrough game) =>
        Assert.All(
            game.Board.GetAllPieces(),
            piece =>
                Assert.True(
                    Vector2.Distance(piece.Node.Position, piece.AttachGrass!.PiecePosition) < 1,
                    $"{piece.obid} is off its cell."
                )
        );

    [Fact]
    public void A_piece_goes_home_from_fog_from_an_obstacle_and_when_a_panel_opens()
    {
        using var game = Playthrough.AfterTutorial().WithPiece("OB1_A", at: Plot).WithPiece("Soft1", at: Beach);

        game.Drag(Beach, new Cell(22, 8)).Settle();
        AssertAtHome();
        game.Drag(Beach, Plot).Settle();
        AssertAtHome();
        game.PickUp(Beach).CarryTo(Meadow);
        UIManager.Instance.OpenUI(ModuleEnum.UIExplainLogic, "Hello");
        game.Release().Settle();
        AssertAtHome();

        void AssertAtHome() => Assert.Equal(game.GrassAt(Beach).PiecePosition, game.PieceAt(Beach)?.Node.Position);
    }

    [Fact]
    public void A_flick_of_the_mouse_drops_the_piece_where_the_pointer_ended()
    {
        using var game = Playthrough.AfterTutorial().WithPiece("Soft1", at: Plot);

        game.PickUp(Plot);
        Input.Feed.Move(game.PointOn(Plot.Offset(-2)));
        game.Step().Release().Settle();

        Assert.Equal([Plot.Offset(-2)], game.CellsOf("Soft1"));
    }

    /// <summary>
    /// A house rises over the cell behind it. Let go of with the pointer on the roof that stands there, a house joins the two it
    /// was carried to, as a tap there reaches the house; the middle of the cell behind, which the roof leaves free, takes the drop.
    /// </summary>
    /// <param name="above">How far above the middle of the front house's cell the pointer is let go of, in world units.</param>
    [Theory]
    [InlineData(60, true)]
    [InlineData(2 * HalfCell, false)]
    public void A_drop_on_a_roof_that_rises_over_the_cell_behind_goes_to_the_house(float above, bool merges)
    {
        var (house, third) = (new Cell(26, 10), new Cell(28, 9));
        using var game = Playthrough
            .AfterTutorial()
            .WithPiece("A5", at: house)
            .WithPiece("A5", at: house.Offset(1))
            .WithPiece("A5", at: third)
            .LookAt(house);
        var before = game.Count("A6");

        game.Press(game.PointOn(third)).MoveTo(game.PointOn(third) + new Vector2(0, -20)).Wait(0.2);
        var lift = game.ScreenOf(game.Board.GetCurrentPiece()!.Node.Position) - Input.PointerPosition;
        var roof = game.ScreenOf(game.GrassAt(house).Node.Position + new Vector2(0, above));
        game.MoveTo(roof - lift).Wait(0.5).Release().Settle();

        Assert.Equal(merges ? before + 1 : before, game.Count("A6"));
        Assert.Equal(merges, !game.CellsOf("A5").Contains(house.Offset(-1, 1)));
    }

    /// <summary>
    /// A house before a tree rises over the tree's cell and those behind it, where the tree's crown spreads too: the house is drawn
    /// in front, so a tap on its roof there is the house's, and one on the crown above it the tree's.
    /// </summary>
    /// <param name="point">The tapped point, in world units from the middle of the tree's cell.</param>
    [Theory]
    [InlineData(60, 40, false)]
    [InlineData(0, 110, true)]
    public void A_tap_goes_to_what_is_drawn_in_front_a_house_before_a_tree_or_the_trees_crown(float x, float y, bool cuts)
    {
        var tree = new Cell(26, 10);
        using var game = Playthrough
            .AfterTutorial()
            .WithPiece("OB9_A", at: tree)
            .WithPiece("A5", at: tree.Offset(1))
            .LookAt(tree);

        game.Tap(game.ScreenOf(game.GrassAt(tree).Node.Position + new Vector2(x, y))).Settle();

        Assert.Equal(cuts, UIMiniPopup.Instance.uiRemoveObstacle.IsAlive());
    }

    [Fact]
    public void A_villager_can_be_picked_up_by_the_head()
    {
        using var game = Playthrough.AfterTutorial().WithPiece("NPC_A", at: Plot).LookAt(Plot);

        game.Press(game.PointOn(Plot.Offset(-1, 1))).CarryTo(Beach).Release().Settle();

        Assert.Equal([Beach], game.CellsOf("NPC_A"));
    }

    [Fact]
    public void A_piece_that_vanishes_in_hand_leaves_the_board_as_it_was()
    {
        using var game = Playthrough.AfterTutorial().WithRowOf("Soft1", 2, at: Meadow).WithPiece("Soft1", at: Beach);

        game.PickUp(Beach).CarryTo(Meadow).GrassAt(Beach).RemovePiece(destroy: true);
        game.Step().Release().WithPiece("Mana1", at: Plot).Settle();

        Assert.False(game.PieceAt(Meadow.Offset(1))?.mergeReady);
        Assert.Empty(game.Board.Node.AllBelow<UILeanDragPiece>());
    }

    [Fact]
    public void A_castle_pushes_everything_off_its_four_cells()
    {
        using var game = Playthrough.AfterTutorial().WithPiece("AMFake", at: new Cell(31, 7));
        game.WithRowOf("Soft1", 2, at: Plot.Offset(-1)).WithRowOf("Mana1", 2, at: Plot.Offset(-1, 1));

        game.Drag(new Cell(31, 7), Plot).Settle().Restart();

        Assert.Equal([Plot], game.CellsOf("AM"));
        Assert.Equal((2, 2), (game.Count("Soft1"), game.Count("Mana1")));
        Assert.Equal(4, game.Board.GetAllCastlePieces().Count);
    }

    [Fact]
    public void Pieces_are_drawn_back_to_front_after_moves()
    {
        using var game = Playthrough.AfterTutorial().WithRowOf("A7", 3, at: Meadow).WithPiece("B8", at: Beach);

        game.Drag(Beach, Meadow.Offset(1)).Settle().Drag(Meadow, Beach).Settle();

        var drawn = UIControl.Game.uiPiecesParent.AllBelow<UIPiece>().Select(game.Board.GetGrassIndexByPiece).ToList();
        Assert.Equal(drawn.Order(), drawn);
    }

    [Fact]
    public void A_saved_piece_without_a_cell_of_its_own_is_not_put_under_a_castle()
    {
        using var game = Playthrough.AfterTutorial().WithPiece("AMFake", at: Plot);
        var covered = game.GrassAt(Plot.Offset(-1));
        var neighbour = Of(game.Board.grassList[covered.Index - 1]);
        game.WithPiece("Mana1", at: neighbour).WithPiece("Hard1", at: Beach);
        DataMap.Instance.GetPieceById("Hard1")?.grassIndex = covered.Index - 1;

        game.Restart();

        Assert.Equal((1, 1, 1), (game.Count("AM"), game.Count("Mana1"), game.Count("Hard1")));
    }

    [Fact]
    public void A_saved_piece_that_the_tables_no_longer_know_is_set_aside()
    {
        using var game = Playthrough.AfterTutorial().WithPiece("Soft1", at: Beach);
        DataMap.Instance.GetPieceById("Soft1")?.obid = "Retired1";

        game.Restart().Restart();

        Assert.Null(game.PieceAt(Beach));
        Assert.Null(DataMap.Instance.GetPieceById("Retired1"));
        Assert.Equal("Retired1", Assert.Single(DataMap.Instance.GetInvalidPieceDic().Values).obid);
    }

    [Theory]
    [InlineData("A2", true), InlineData("A3", false), InlineData("PR_A4", true), InlineData("HL2_A", false)]
    public void The_shovel_digs_up_only_small_things(string obid, bool isTaken)
    {
        using var game = Playthrough.AfterTutorial().WithPiece(obid, at: Plot);

        game.Board.ShovelPiece(game.GrassAt(Plot).Node.Position);
        game.Settle();
        Assert.Equal(isTaken, game.CanClick("UIMessageBox/Yes"));
        if (isTaken)
            game.Click("UIMessageBox/Yes").Wait(3);

        Assert.Equal(isTaken, game.GrassAt(Plot).IsEmpty);
    }

    [Fact]
    public void The_shovel_sends_home_the_worker_who_is_clearing_a_withered_plant()
    {
        using var game = Playthrough.AfterTutorial().WithPiece("PR_A4", at: Plot).Settle();
        var plant = game.DataAt<Plant>(Plot);
        (plant.curLimit, plant.loots) = (0, []);
        DataMap.Instance.UpdatePieces(Assert.IsType<UIPlant>(game.PieceAt(Plot)));
        game.Restart().Work(Plot, "CleartBtn");
        Assert.Equal((1, true), (game.Player.curWorker, game.IsShowing("UIRemoveObstacleTime")));

        game.Drag(game.PointOn("RemoveBtn"), game.PointOn(Plot)).ClickWhenReady("UIMessageBox/Yes").Wait(3);

        Assert.True(game.GrassAt(Plot).IsEmpty);
        Assert.Equal((2, false), (game.Player.curWorker, game.IsShowing("UIRemoveObstacleTime")));
        Assert.Equal(2, game.Wait(60).Restart().Player.curWorker);
    }
}
