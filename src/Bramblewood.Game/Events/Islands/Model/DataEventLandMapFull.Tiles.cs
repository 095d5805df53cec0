namespace Bramblewood;

// The tiles that may be cut off, and the tiles that are empty.
public partial class DataEventLandMapFull
{
    /// <summary>The state of a tile that may be cut off.</summary>
    public const int CutOffState = 2;

    private readonly OrderedDictionary<int, int> purpleTiles = [];
    private readonly HashSet<int> emptyTiles = [];

    public IReadOnlySet<int> EmptyTiles => emptyTiles;

    public bool TileIsExist(int tileIndex) => purpleTiles.ContainsKey(tileIndex);

    /// <summary>The candidates' indexes, in the order in which they became candidates.</summary>
    public IEnumerable<int> GetTileDataList() => purpleTiles.Keys;

    public void AddTileByTileIndex(int tileIndex) => purpleTiles[tileIndex] = CutOffState;

    public void RemoveTileByTileIndex(int tileIndex) => purpleTiles.Remove(tileIndex);

    public void ClearPurpleFogTile() => purpleTiles.Clear();

    public void AddEmptyTileData(int tileIndex) => emptyTiles.Add(tileIndex);

    public void RemoveEmptyTileData(int tileIndex) => emptyTiles.Remove(tileIndex);

    public void ClearEmptyTileData() => emptyTiles.Clear();
}
