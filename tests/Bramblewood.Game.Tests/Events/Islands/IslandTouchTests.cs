using Bramblewood.Dev;

namespace Bramblewood.Tests;

public sealed class IslandTouchTests
{
    /// <summary>
    /// A piece is drawn on its tile's diamond, whose lowest corner is the foot it stands on: a finger anywhere on that diamond,
    /// from the foot to near its top, takes the piece, and not the tile behind it.
    /// </summary>
    [Theory]
    [InlineData(0.2f), InlineData(1f), InlineData(1.8f)]
    public void A_touch_on_the_tile_where_a_piece_is_drawn_takes_that_piece(float halfCellsUp) =>
        TouchTakes(new(4, 4), halfCellsUp);

    /// <summary>The first row is the far shore: the upper half of its tiles is drawn over the sea behind the island.</summary>
    [Theory]
    [InlineData(1f), InlineData(1.8f)]
    public void A_piece_on_the_far_shore_is_taken_where_it_is_drawn_over_the_sea(float halfCellsUp) =>
        TouchTakes(new(4, 0), halfCellsUp);

    /// <summary>
    /// A tall piece rises over the tile behind it. Let go of with the pointer on its top, drawn over that tile, a piece joins the
    /// two it was carried to, as a tap there reaches the tall piece; above its top the tile behind takes the drop.
    /// </summary>
    /// <param name="cellsUp">How far above the middle of the front piece's tile the pointer is let go of, in cells.</param>
    [Theory]
    [InlineData(0.7f, true)]
    [InlineData(1.3f, false)]
    public void A_drop_on_a_piece_that_rises_over_the_tile_behind_goes_to_that_piece(float cellsUp, bool merges)
    {
        var (front, beside, third, behind) = (new Cell(4, 4), new Cell(5, 4), new Cell(7, 4), new Cell(3, 3));
        using var game = Playthrough.AfterTutorial(new() { EventsOff = true }).WithLevel(8).OnFixtureIsland();
        game.WithIslandPiece(Tall, front).WithIslandPiece(Tall, beside).WithIslandPiece(Tall, third);
        game.LookAtIsland(front, 5).Settle();

        game.Press(game.PointOnIsland(third)).MoveTo(game.PointOnIsland(third) + new Vector2(0, 30)).Wait(0.2);
        var land = game.Island;
        var lift = land.GameCamera.WorldToScreen(land.GetCurrentPiece()!.Node.Position) - Input.PointerPosition;
        game.MoveTo(ScreenAbove(game, front, cellsUp) - lift).Wait(0.5).Release().Settle();

        Assert.Equal(merges ? 1 : 0, game.IslandCount("FX_SP2"));
        Assert.Equal(merges ? null : Tall, game.IslandPieceAt(behind)?.obid);
    }

    /// <summary>
    /// Of two tall pieces one behind the other, the one in front is drawn over the other's tile: a tap on its top there is its own,
    /// and one above its top the piece's behind.
    /// </summary>
    [Theory]
    [InlineData(0.7f, true)]
    [InlineData(1.3f, false)]
    public void A_tap_goes_to_the_tall_piece_drawn_in_front(float cellsUp, bool isFront)
    {
        var (front, behind) = (new Cell(4, 4), new Cell(3, 3));
        using var game = Playthrough.AfterTutorial(new() { EventsOff = true }).WithLevel(8).OnFixtureIsland();
        game.WithIslandPiece(Tall, front).WithIslandPiece(Tall, behind).LookAtIsland(front, 5).Settle();

        game.Tap(ScreenAbove(game, front, cellsUp)).Settle();

        Assert.Equal(game.IslandPieceAt(isFront ? front : behind), game.Island.lastPiece);
    }

    /// <summary>A special piece, whose picture rises most of a cell above its tile's middle.</summary>
    private const string Tall = "FX_SP1";

    private static Vector2 ScreenAbove(Playthrough game, Cell cell, float cellsUp)
    {
        var land = game.Island;
        var point = land.TileCenter(game.IslandTile(cell)) + new Vector2(0, cellsUp * land.CachedGrid.cellSize.Y);
        return land.GameCamera.WorldToScreen(land.Node.ToWorld(point));
    }

    private static void TouchTakes(Cell cell, float halfCellsUp)
    {
        using var game = Playthrough.AfterTutorial(new() { EventsOff = true }).WithLevel(8).OnFixtureIsland();
        game.WithIslandPiece("FX_OB1_A", cell).LookAtIsland(cell, 5).Settle();
        var land = game.Island;
        var tile = LandManager.Instance.tileDataList.Single(candidate => candidate.Piece?.obid == "FX_OB1_A");
        var (foot, middle) = (land.Node.ToWorld(land.Int3ToPos(tile)), land.Node.ToWorld(land.TileCenter(tile)));

        game.Tap(land.GameCamera.WorldToScreen(foot + (middle - foot) * halfCellsUp)).Settle();

        Assert.True(game.IsShowing("ClickBtn"));
    }
}
