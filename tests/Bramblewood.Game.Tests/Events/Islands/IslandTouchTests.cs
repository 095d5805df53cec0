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
