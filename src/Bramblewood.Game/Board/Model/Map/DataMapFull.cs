/*
 * Holds a saved set of tiles keyed by cell index, in which an entry's mere presence is what
 * TileIsExist reports; adding or removing asks for a save only when the set really changes.
 */
namespace Bramblewood;

public sealed class TileData
{
    public const int CutOff = 2;

    public int grassIndex;
    public int state = CutOff;
}

public sealed class DataMapTileSave
{
    public OrderedDictionary<int, TileData> tileDataList = [];
}

/// <summary>The cleared cells that are still cut off from the rest of the island.</summary>
public sealed class DataMapFull() : DataRecord<DataMapFull, DataMapTileSave>("DataMapTileSave")
{
    public void Init() => LoadRecord();

    public void AddTileByGrassIndex(int grassIndex)
    {
        if (Record.tileDataList.TryAdd(grassIndex, new TileData { grassIndex = grassIndex }))
            Save();
    }

    public void RemoveTileByGrassIndex(int grassIndex)
    {
        if (Record.tileDataList.Remove(grassIndex))
            Save();
    }

    public bool TileIsExist(int grassIndex) => Record.tileDataList.ContainsKey(grassIndex);

    /// <summary>
    /// The dictionary is a copy, so entries can be removed from the record while a caller walks it.
    /// </summary>
    public OrderedDictionary<int, TileData> GetTileDataList() => new(Record.tileDataList);

    public void ClearAllTile() => Change(save => save.tileDataList.Clear());
}
