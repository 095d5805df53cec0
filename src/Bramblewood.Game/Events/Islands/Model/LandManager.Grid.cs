using System.Globalization;

namespace Bramblewood;

// The island's grid of tiles, and which piece stands where on it.
public sealed partial class LandManager
{
    private static readonly (int X, int Y)[] Neighbours = [(1, 0), (0, -1), (-1, 0), (0, 1)];

    /// <summary>A four-cell piece covers its tile and those one column back and one row on.</summary>
    private static readonly (int X, int Y)[] Footprint = [(0, 0), (-1, 0), (0, 1), (-1, 1)];

    /// <summary>Seconds of frame time that the board may take to stand up before its empty tiles are written all the same.</summary>
    private const float BuildingHold = 30;

    private Event.TileData?[,] MapTileTable = new Event.TileData?[0, 0];

    public string landName { get; private set; } = "";

    /// <summary>The island's map table, which also names its starting pieces and the pieces that open its areas.</summary>
    public Event.LandNewObject? landObj { get; private set; }

    /// <summary>The side of the square grid.</summary>
    public int cellrange { get; private set; } = ActivityModel.DefaultGridSize;

    /// <summary>Every tile that the map gives a code, in index order.</summary>
    public List<Event.TileData> tileDataList { get; private set; } = [];

    /// <summary>The tiles on which pieces of each id were put; an entry may outlive its piece, so look-ups look again.</summary>
    public Dictionary<string, List<Event.TileData>> tilePieceDic { get; private set; } = [];

    /// <summary>Which piece stands on which tile.</summary>
    public BoardCells<Event.TileData, Event.Piece> Cells { get; private set; } = NewCells();

    /// <summary>Builds the grid from a map table, for a grid side from the island's definition.</summary>
    public void LoadLandData(string name, Event.LandNewObject map, int gridSize)
    {
        (landName, landObj, cellrange, tileDataList, tilePieceDic, Cells) = (name, map, gridSize, [], [], NewCells());
        areaList = [];
        MapTileTable = new Event.TileData?[gridSize, gridSize];
        foreach (var (index, entry) in map.Data.Split(',').Index())
        {
            if (entry.Length == 0)
                continue;

            var code = int.Parse(entry, CultureInfo.InvariantCulture);
            var tile = new Event.TileData
            {
                tileIndex = index,
                x = index % gridSize,
                y = index / gridSize,
                sortOrder = tileDataList.Count + 1,
                isGrass = Event.LandNewObject.IsGrass(code),
                isBrige = Event.LandNewObject.IsBridge(code),
                look = Event.LandNewObject.LookOf(code),
            };
            tile.IsAvailable = tile.isGrass;
            tileDataList.Add(tile);
            MapTileTable[tile.y, tile.x] = tile;
        }
        // The empty tiles are counted again as the board stands up, its pieces and fogs over the next frames: written before it
        // stands, the file would hold a part of them, and the whole only after the next interval.
        DataEventLandMapFull.Instance.Hold(BuildingHold);
        DataEventLandMapFull.Instance.GetAllEmptyTileData().Clear();
        foreach (var tile in tileDataList)
            tile.CheckEmpty();
    }

    /// <summary>
    /// The piece that a type row stands for on this island. A row may serve several islands with a piece of each, as the energy
    /// stones do, and the island's own is the one that its map lays out, in the open or under a fog; otherwise it is the first.
    /// </summary>
    public string ObidOf(PieceType type)
    {
        var obids = type.obid.Split(',');
        return obids.Length == 1 ? obids[0] : obids.FirstOrDefault(IsLaidOut) ?? obids[0];
    }

    private bool IsLaidOut(string obid) =>
        (landObj is { } map && map.Pieces.ContainsKey(obid)) || areaList.Exists(area => area.Pieces.ContainsKey(obid));

    /// <summary>The tile at row −<paramref name="X"/>, column −<paramref name="Y"/>, as the island's tables name them.</summary>
    public Event.TileData? GetTileDataByXY(int X, int Y) => TileAt(-X, -Y);

    public Event.TileData? GetTileDataByInt3Pos(Event.GridCell cell) => GetTileDataByXY(cell.X, cell.Y);

    /// <summary>The tile of a grid cell under a world point of the current land.</summary>
    public Event.TileData? GetTileDataByWorldPos(Vector2 point) => currentLand?.GetTileDataByWorldPoint(point);

    public static Event.GridCell TiledIndexToGridCell(int index, int offset_x, int offset_y, int stride) =>
        new(-(index / stride) - offset_y, -(index % stride) - offset_x);

    /// <summary>The tile that a saved index names, looked up by its index rather than its place in the list; none off the grid.</summary>
    public Event.TileData? TileByIndex(int tileIndex) =>
        tileIndex >= 0 ? TileAt(tileIndex / cellrange, tileIndex % cellrange) : null;

    /// <summary>The up to four grass or bridge tiles beside a tile: column + 1, row − 1, column − 1, row + 1.</summary>
    public List<Event.TileData> GetNeibourhood(Event.TileData tile) =>
        Cells.Neighbours(tile).FindAll(next => next.isGrass || next.isBrige);

    /// <summary>Appends a tile to the list of its piece's id.</summary>
    public void UpdateMapDic(Event.Piece piece, Event.TileData tile)
    {
        if (!tilePieceDic.TryGetValue(piece.obid, out var tiles))
            tilePieceDic[piece.obid] = tiles = [];
        tiles.Add(tile);
    }

    /// <summary>Drops from its id's list every grass tile that holds the piece; with <paramref name="isNull"/> the piece leaves them too.</summary>
    public void RemovePieceFromTileDataList(Event.Piece piece, bool isNull)
    {
        if (!tilePieceDic.TryGetValue(piece.obid, out var tiles))
            return;

        foreach (var tile in tiles.FindAll(tile => tile.isGrass && tile.Piece == piece))
        {
            tiles.Remove(tile);
            if (!isNull)
                continue;

            tile.Piece = null;
            piece.data.tileData = null;
        }
    }

    public Event.Piece? GetPieceByObid(string obid) => Standing(obid).FirstOrDefault();

    public Event.Piece? GetPieceActiveByObid(string obid) => Standing(obid).FirstOrDefault(piece => piece.data.IsAvailable);

    /// <summary>The pieces of an id on open tiles whose own record is available.</summary>
    public int GetPieceNumByObid(string obid) => OpenTilesOf(obid).Count(tile => tile.Piece is { data.IsAvailable: true });

    /// <summary>The first tiles of an id's list that are clear of fog, available and hold a piece of the id.</summary>
    public List<Event.TileData> GetPieceListByObid(string obid, int num) => [.. OpenTilesOf(obid).Take(num)];

    /// <summary>For each id in order, its tiles whose piece stands open at the top of its chain.</summary>
    public List<Event.TileData> GetPieceList(IEnumerable<string> keys) =>
        [
            .. keys.SelectMany(key => tilePieceDic.GetValueOrDefault(key) ?? [])
                .Where(tile =>
                    tile is { isGrass: true, FogStatus: 0, IsAvailable: true, Piece: { } piece } && piece.data.IsMaxLevel()
                ),
        ];

    private static BoardCells<Event.TileData, Event.Piece> NewCells() =>
        new((x, y) => Instance.TileAt(y, x), Neighbours, Footprint);

    private Event.TileData? TileAt(int row, int column) =>
        row >= 0 && column >= 0 && row < MapTileTable.GetLength(0) && column < MapTileTable.GetLength(1)
            ? MapTileTable[row, column]
            : null;

    private IEnumerable<Event.Piece> Standing(string obid) =>
        (tilePieceDic.GetValueOrDefault(obid) ?? [])
            .Where(tile => tile.isGrass)
            .Select(tile => tile.Piece)
            .OfType<Event.Piece>()
            .Where(piece => piece.obid == obid);

    private IEnumerable<Event.TileData> OpenTilesOf(string obid) =>
        (tilePieceDic.GetValueOrDefault(obid) ?? []).Where(tile =>
            tile is { FogStatus: 0, IsAvailable: true, Piece: { } piece } && piece.obid == obid
        );
}
