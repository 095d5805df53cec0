/*
 * Covers how land data becomes tiles, how areas are ordered, and when a changed board reaches the
 * save. The saving tests change an area by a made-up name and look for that name in the stored
 * text, or for the area's state after a restart. A change stays pending until the board has
 * rested, unless a pause, a restart or a local save writes it sooner.
 */
using Bramblewood.Dev;

namespace Bramblewood.Tests;

public sealed class MapTests
{
    [Fact]
    public void A_land_file_gives_ground_with_its_coasts_and_offsets()
    {
        var land = new LandObject
        {
            row = 3,
            col = 3,
            offsetX = 10,
            offsetY = 20,
            grass = [1, 0, 0, 3, 2, 0, 0, 1, 0],
        };

        var tiles = land.ToTiles().ToList();

        // Tile 4 is the middle of the 3 by 3 grid, one step in on both axes, hence 10 + 1 and 20 +
        // 1. Its value, 2, becomes the colour.
        Assert.Equal((11, 21, 2), (tiles[4].x, tiles[4].y, tiles[4].grass?.color));
        // A 0 in the land data still yields a tile, but one without grass, so its edge is null.
        Assert.Equal([11, null, null, 12, 3, null, null, 14, null], tiles.Select(tile => tile.grass?.edge));
    }

    [Fact]
    public void Areas_lie_on_the_ground_in_order_of_level()
    {
        using var game = Playthrough.AfterTutorial();
        var map = MapManager.Instance;

        Assert.Same(map.tiles[0], map.GetTileByXY(1, 40, isOriginData: true));
        Assert.Null(map.GetTileByXY(0, 40, isOriginData: true));
        Assert.Equal(map.areas.Values.OrderBy(area => area.unlockLevel), map.areas.Values);
        Assert.All(map.areas.Values.SelectMany(area => area.grassList), tile => Assert.NotNull(tile.grass));
    }

    [Fact]
    public void The_board_is_written_once_it_has_rested_and_at_once_on_quitting()
    {
        using var game = Playthrough.AfterTutorial().Settle();

        DataMap.Instance.UnlockArea("Far meadow");
        game.Wait(0.6);
        // This second change starts the wait over: 1.2 seconds after the first change, but 0.6
        // after this one, nothing is written yet. Another 0.6 seconds is enough.
        DataMap.Instance.ClearArea("Far meadow");
        game.Wait(0.6);
        Assert.DoesNotContain("Far meadow", GameSaveData.Instance.GetData("DataMapSave"));
        game.Wait(0.6);
        Assert.Contains("Far meadow", GameSaveData.Instance.GetData("DataMapSave"));

        // No time passes before the restart, so only the write on quitting can save this change.
        DataMap.Instance.UnlockArea("Far shore");
        game.Restart();

        Assert.Equal(
            [FogStatus.Clear, FogStatus.Light, FogStatus.Unopened],
            new[] { "Far meadow", "Far shore", "Far hill" }.Select(DataMap.Instance.FogAreaState)
        );
    }

    [Fact]
    public void A_pending_board_is_written_on_a_pause_and_before_it_is_mirrored()
    {
        using var game = Playthrough.AfterTutorial();

        DataMap.Instance.UnlockArea("Far meadow");
        game.Runtime.Pause();
        Assert.Contains("Far meadow", GameSaveData.Instance.GetData("DataMapSave"));
        game.Runtime.Resume(0);

        DataMap.Instance.UnlockArea("Far shore");
        // The pending board has to go into the save data first, or the file would get the old one.
        StorageManager.Instance.SaveToLocal();
        Assert.Contains("Far shore", SaveFile.OpenDefault().Get<string>("DataMapSave"));
    }

    [Fact]
    public void A_pending_board_is_not_written_over_a_restored_save()
    {
        using var game = Playthrough.AfterTutorial();

        DataMap.Instance.UnlockArea("Far shore");
        // Sealing comes while a change is pending, so the restart must drop that change instead of
        // writing it.
        GameSaveData.Instance.Seal();
        game.Restart();

        Assert.False(DataMap.Instance.IsExistArea("Far shore"));
    }
}
