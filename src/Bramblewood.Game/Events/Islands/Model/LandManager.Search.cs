namespace Bramblewood;

// Which tiles are cut off from the open land, and where the nearest free tiles are.
public sealed partial class LandManager
{
    private readonly HashSet<Event.TileData> visited = [];
    private readonly Queue<Event.TileData> openList = new();
    private readonly HashSet<Event.TileData> nerberList = [];
    private readonly Queue<Event.TileData> nerberhoodList = new();

    private static DataEventLandMapFull TileRecord => DataEventLandMapFull.Instance;

    /// <summary>A path may lead over the tile: nothing on it, or a piece that can be dragged; and no fog.</summary>
    public static bool isDaoDa(Event.TileData tile) =>
        (tile.Piece is not { } piece || piece.data.isDragable) && tile.FogStatus < 1;

    /// <summary>The tile is not a candidate for being cut off.</summary>
    public static bool Check(Event.TileData tile) => !TileRecord.TileIsExist(tile.tileIndex);

    /// <summary>Tests every candidate again, a frame after it is asked.</summary>
    public IEnumerator<Wait> CalTileAvailable()
    {
        yield return Wait.NextFrame;
        var anyLeft = false;
        foreach (var index in TileRecord.GetTileDataList().Keys)
        {
            if (TileByIndex(index) is not { } candidate || !TileRecord.TileIsExist(index))
                continue;

            anyLeft |= !TestCandidate(candidate, onExpanded: null);
        }
        if (!anyLeft)
            TileRecord.ClearPurpleFogTile();
    }

    /// <summary>Tests the candidates next to a changed tile again, and every candidate that those tests reach.</summary>
    public void CalObstacleAvailable(Event.TileData tile, bool checkSelf)
    {
        if (checkSelf)
            TileRecord.RemoveTileByTileIndex(tile.tileIndex);
        nerberhoodList.Clear();
        nerberList.Clear();
        foreach (var neighbour in GetNeibourhood(tile))
            Enqueue(neighbour);
        while (nerberhoodList.TryDequeue(out var next))
        {
            if (TileRecord.TileIsExist(next.tileIndex))
                TestCandidate(next, onExpanded: Enqueue);
        }

        void Enqueue(Event.TileData next)
        {
            if (nerberList.Add(next))
                nerberhoodList.Enqueue(next);
        }
    }

    /// <summary>
    /// Whether the tile of an index is free: clear of fog and holding nothing, unlocked and available. The tile is handed back when
    /// it is grass without fog.
    /// </summary>
    public bool IsEmptyTileData(int tileIndex, out Event.TileData? tile)
    {
        var found = TileByIndex(tileIndex);
        tile = found is { isGrass: true, FogStatus: 0 } ? found : null;
        return tile is { Piece: null, IsLocked: false, IsAvailable: true };
    }

    /// <summary>The saved set of empty tiles itself.</summary>
    public IReadOnlySet<int> FindAllEmptyTileData() => TileRecord.GetAllEmptyTileData();

    public bool IsLandFull() => TileRecord.GetAllEmptyTileData().Count == 0;

    /// <summary>
    /// The empty tiles nearest to a tile, equally near ones in random order: at most <paramref name="count"/>, but at least one when
    /// any is empty.
    /// </summary>
    public List<Event.TileData> FindEmptyTileData(Event.TileData tile, int count, IEnumerable<Event.TileData>? exclude = null)
    {
        var skipped = exclude?.ToHashSet() ?? [];
        var empty = TileRecord
            .GetAllEmptyTileData()
            .Select(TileByIndex)
            .OfType<Event.TileData>()
            .Where(next => !skipped.Contains(next));
        return
        [
            .. BoardCells<Event.TileData, Event.Piece>.NearestFirst(empty, tile, RandomUtils.Random).Take(Math.Max(count, 1)),
        ];
    }

    /// <summary>One free tile near a tile; <paramref name="lastTileData"/> when there is none, or the tile itself is cut off.</summary>
    public Event.TileData? FindEmptyTileData(
        Event.TileData tile,
        IEnumerable<Event.TileData>? exclude,
        Event.TileData? lastTileData
    ) =>
        FindEmptyTileData(tile, 1, exclude) is [{ IsLocked: false, Piece: null } nearest] && tile.IsAvailable
            ? nearest
            : lastTileData;

    /// <summary>The empty tile nearest to a tile; none when there is none, the nearest is taken, or the tile itself is cut off.</summary>
    public Event.TileData? FindEmptyTileData(Event.TileData tile) => FindEmptyTileData(tile, exclude: null, lastTileData: null);

    /// <summary>A candidate is free when a path of passable tiles leads from it to a tile that is no candidate.</summary>
    private bool TestCandidate(Event.TileData candidate, Action<Event.TileData>? onExpanded)
    {
        openList.Enqueue(candidate);
        var isFree = false;
        while (openList.TryDequeue(out var next))
        {
            if (next != candidate && Check(next))
            {
                isFree = true;
                break;
            }
            visited.Add(next);
            foreach (var neighbour in GetNeibourhood(next).Where(neighbour => !visited.Contains(neighbour)))
            {
                if (isDaoDa(neighbour))
                    openList.Enqueue(neighbour);
                onExpanded?.Invoke(neighbour);
            }
        }
        if (isFree)
            TileRecord.RemoveTileByTileIndex(candidate.tileIndex);
        else
            TileRecord.AddTileByTileIndex(candidate.tileIndex);
        candidate.SetPurple(!isFree);
        openList.Clear();
        visited.Clear();
        return isFree;
    }
}
