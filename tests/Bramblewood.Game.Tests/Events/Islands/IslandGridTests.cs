/*
 * Checks the island's grid from its saved codes up to the moves that depend on it. LoadLandData
 * turns a comma-separated list of codes into tiles, and LandManager then finds tiles by index or
 * position, looks for free ones, and works out which are cut off. The later tests use small square
 * islands, where every tile can be filled or held by hand and the one possible outcome is known.
 */
using Bramblewood.Dev;

namespace Bramblewood.Tests;

public class IslandGridTests
{
    private static LandManager Land => LandManager.Instance;

    /// <summary>
    /// Grass and bridge are separate bits of the code, so 257, which is 256 + 1, is both.
    /// Availability follows grass alone: a tile with code 256 is a bridge but not available.
    /// </summary>
    [Theory]
    [InlineData("1", true, false), InlineData("256", false, true), InlineData("257", true, true), InlineData("0", false, false)]
    public void A_tile_code_says_whether_the_tile_is_grass_and_whether_a_bridge(string code, bool isGrass, bool isBridge)
    {
        using var game = Playthrough.AfterTutorial();

        Land.LoadLandData("Codes", new() { Data = code }, gridSize: 3);

        Assert.Equal(
            (isGrass, isBridge, isGrass),
            (Land.tileDataList[0].isGrass, Land.tileDataList[0].isBrige, Land.tileDataList[0].IsAvailable)
        );
    }

    [Fact]
    public void Tiles_are_found_by_index_row_and_column_and_only_tiles_with_codes_count_for_the_drawing_order()
    {
        using var game = Playthrough.AfterTutorial();
        // With a grid size of 30, 32 codes fill the first row and two tiles of the second. Index
        // 31 is therefore 1 * 30 + 1, row 1 and column 1.
        var codes = Enumerable.Repeat("1", 32).ToArray();
        codes[1] = "";

        Land.LoadLandData("Grid", new() { Data = string.Join(",", codes) }, gridSize: 30);

        // Positions are asked for with negated row and column, so (-1, -1) is the tile in row 1,
        // column 1. Its sort order is 31 because it is the thirty-first tile with a code, the
        // empty one at index 1 being passed over.
        var tile = Land.GetTileDataByXY(-1, -1);
        Assert.Equal(
            (31, 1, 1, new Event.GridCell(-1, -1), 31),
            (tile?.tileIndex, tile?.x, tile?.y, tile?.int3Pos, tile?.sortOrder)
        );
        Assert.Equal((2, 2), (Land.TileByIndex(2)?.tileIndex, Land.TileByIndex(2)?.sortOrder));
        Assert.Null(Land.GetTileDataByXY(1, 0));
        // The row comes first and the column second: (0, -29) is the last tile of the first row.
        Assert.Equal(29, Land.GetTileDataByXY(0, 1 - 30)?.tileIndex);
        Assert.Null(Land.GetTileDataByXY(0, -1));
    }

    [Fact]
    public void The_nearest_free_tiles_come_first_at_least_one_and_equally_near_ones_in_either_order()
    {
        using var game = Playthrough.AfterTutorial().OnTestIsland(side: 3);
        var middle = game.IslandTile(new(1, 1));
        foreach (var (x, y) in new[] { (0, 0), (0, 2), (2, 0), (2, 2), (1, 1), (1, 2), (2, 1) })
            game.WithIslandPiece("PR_A1", new(x, y));

        // Seven of the nine tiles are filled, which leaves indexes 1 and 3, each one step from the
        // middle. Asking for 3 gives the 2 there are, and asking for 0 still gives one.
        Assert.Equal(2, Land.FindEmptyTileData(middle, count: 3).Count);
        Assert.Single(Land.FindEmptyTileData(middle, count: 0));
        // Twenty searches are made so that both orders turn up. With an even draw, the chance that
        // one is missing is about 1 in 500,000.
        var orders = Enumerable.Range(0, 20).Select(_ => Land.FindEmptyTileData(middle, count: 2)[0].tileIndex).ToHashSet();
        Assert.Equal([1, 3], orders.Order());
    }

    [Fact]
    public void A_piece_pushed_aside_on_a_full_island_trades_places_with_the_dropped_one()
    {
        using var game = Playthrough.AfterTutorial().OnTestIsland(side: 2);
        game.WithIslandPiece("PR_A1", new(0, 0))
            .WithIslandPiece("PR_B1", new(1, 0))
            .WithIslandPiece("PR_C1", new(0, 1))
            .WithIslandPiece("PR_D1", new(1, 1));

        game.DragOnIsland(new(0, 0), new(1, 1)).Settle();

        Assert.Equal(("PR_A1", "PR_D1"), (game.IslandPieceAt(new(1, 1))?.obid, game.IslandPieceAt(new(0, 0))?.obid));
        Assert.True(Land.IsLandFull());
    }

    [Theory]
    [InlineData(true, true), InlineData(false, false)]
    public void A_cut_off_tile_is_freed_only_by_a_path_over_empty_tiles_and_pieces_that_can_be_dragged(
        bool isDragable,
        bool isFreed
    )
    {
        using var game = Playthrough.AfterTutorial().OnTestIsland(side: 3);
        // Both side neighbours of the corner are filled, so a path has to lead through one of
        // these pieces. The empty tile diagonally across does not help, as the case with fixed
        // pieces shows.
        foreach (var cell in new Cell[] { new(1, 0), new(0, 1) })
            game.WithIslandPiece("PR_B1", cell).IslandPieceAt(cell)!.data.isDragable = isDragable;
        var corner = game.IslandTile(new(0, 0));
        DataEventLandMapFull.Instance.AddTileByTileIndex(corner.tileIndex);

        Routines.Run(Land.CalTileAvailable());
        game.Settle();

        Assert.Equal((isFreed, !isFreed), (corner.IsAvailable, DataEventLandMapFull.Instance.TileIsExist(corner.tileIndex)));
        Assert.Equal(isFreed, Land.FindAllEmptyTileData().Contains(corner.tileIndex));
        Assert.Equal(!isFreed, game.IsShowing("Event_mapplanefog"));
    }

    [Fact]
    public void Equal_pieces_on_held_tiles_stay_out_of_a_group()
    {
        using var game = Playthrough.AfterTutorial().OnTestIsland();
        foreach (var x in new[] { 1, 2, 3, 4 })
            game.WithIslandPiece("PR_A1", new(x, 2));
        game.WithIslandPiece("PR_A1", new(7, 7));
        // Holding the third of four in a row also cuts off the fourth. The dropped piece merges
        // with the first two, so five pieces become one PR_A2 and two PR_A1.
        game.IslandTile(new(3, 2)).IsLocked = true;

        game.DragOnIsland(new(7, 7), new(1, 2)).Settle();

        Assert.Equal((1, 2), (game.IslandCount("PR_A2"), game.IslandCount("PR_A1")));
    }
}
