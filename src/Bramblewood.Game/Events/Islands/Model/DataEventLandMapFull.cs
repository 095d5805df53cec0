using Bramblewood.Event;

namespace Bramblewood;

/// <summary>The island's tile bookkeeping, in "DataEventLandTileSave.dat": the tiles cut off from the rest, and the empty tiles.</summary>
public sealed class DataEventLandMapFull() : IslandRecordStore<DataEventLandMapFull, DataEventLandTileSave>(SaveFileName)
{
    public const string SaveFileName = "DataEventLandTileSave";

    /// <summary>The state of a tile that is cut off.</summary>
    public const int CutOffState = 2;

    public void Init() => InitData();

    private void InitData()
    {
        var isRead = LoadRecord();
        var isRepaired = datasave.EmptyTileDataList is null;
        datasave.EmptyTileDataList ??= [];
        datasave.tileDataList ??= [];
        datasave.CurrentName ??= "";
        if (!isRead || isRepaired)
            MarkDirty();
    }

    private HashSet<int> EmptyTiles => datasave.EmptyTileDataList ??= [];

    public void AddTileByTileIndex(int tileIndex)
    {
        datasave.tileDataList[tileIndex] = new TileDataSave { tileIndex = tileIndex };
        MarkDirty();
    }

    public void RemoveTileByTileIndex(int tileIndex)
    {
        if (datasave.tileDataList.Remove(tileIndex))
            needSave = true;
        Save();
    }

    public bool TileIsExist(int tileIndex) => datasave.tileDataList.ContainsKey(tileIndex);

    /// <summary>A copy, in the order in which the tiles were cut off, so that a caller may add and remove while it goes through.</summary>
    public OrderedDictionary<int, TileDataSave> GetTileDataList() => new(datasave.tileDataList);

    public void ClearPurpleFogTile()
    {
        datasave.tileDataList.Clear();
        MarkDirty();
    }

    public HashSet<int> GetAllEmptyTileData() => EmptyTiles;

    public void AddEmptyTileData(int tileIndex)
    {
        if (EmptyTiles.Add(tileIndex))
            MarkDirty();
    }

    public void RemoveEmptyTileData(int tileIndex)
    {
        EmptyTiles.Remove(tileIndex);
        MarkDirty();
    }

    /// <summary>Empties the bookkeeping for an event and writes it at once.</summary>
    public void ClearAllTile(string currentName)
    {
        datasave.CurrentName = currentName;
        datasave.tileDataList.Clear();
        EmptyTiles.Clear();
        WriteNow();
    }

    public void SetCurrentName(string name)
    {
        datasave.CurrentName = name;
        needSave = true;
    }

    public string GetCurrentName() => datasave.CurrentName;
}
