namespace Bramblewood;

/// <summary>
/// The board of an event island: the sorting parents of its pieces and fogs, the start that rebuilds them from the save, the
/// factory that turns an id into a record and a view of the right kind, and the conversions between cells, tiles and points.
/// Touch, drag and merge are the shared board's, with the island's rules in the hooks.
/// </summary>
public partial class LandBase : MergeBoard<Event.TileData, Event.Piece>
{
    private const float JumpSeconds = 0.68f;

    /// <summary>How many saved pieces the island rebuilds a frame as it is entered.</summary>
    private const int PiecesInAFrame = 40;

    private static readonly Event.LandGrid DefaultGrid = new();

    private Event.IslandGrid? _mapGrid;
    private Node? _purpleGrassParent;
    private Node? _sortParent;
    private Node? _fogsParent;
    private Node? _purpleFogParent;
    private Node? _testsParent;
    protected Node? _landEffect;
    protected Node? _landOceanEffect;
    protected List<AssetHandle>? assetOprationList = new(100);

    /// <summary>The island's tile grid: the first that the land object's template gives among its children.</summary>
    public Event.LandGrid CachedGrid => (_mapGrid ??= Node.FindBelow<Event.IslandGrid>())?.Grid ?? DefaultGrid;

    /// <summary>The ground under the tiles: the grid's child "Ground", looked up on each use.</summary>
    public Event.IslandGround? CachedGround =>
        Node.FindBelow<Event.IslandGrid>()?.Node.Find("Ground")?.Find<Event.IslandGround>();

    /// <summary>The land camera: the scene's main one.</summary>
    public Camera GameCamera => field ??= Camera.Main ?? throw new InvalidOperationException("The island's scene has no camera.");

    /// <summary>The island is rebuilt and the player can touch it.</summary>
    public bool IsLive { get; private set; }

    public override Camera gameCamera => GameCamera;

    public Node PurpleGrassParent => _purpleGrassParent ??= SortingParent("PurpleGrassParent", 1);
    public Node SortParent => _sortParent ??= SortingParent("SortParent", 40);
    public Node FogsParent => _fogsParent ??= SortingParent("FogsParent", 50);

    /// <summary>The parent of merge results, which is the fogs' parent.</summary>
    public Node ObjectsParent => FogsParent;
    public Node PurpleFogParent => _purpleFogParent ??= SortingParent("PurpleFogParent", 150);
    public Node TestsParent => _testsParent ??= SortingParent("TestsParent", 3000);

    protected static LandManager Land => LandManager.Instance;

    protected override BoardCells<Event.TileData, Event.Piece> Cells => Land.Cells;

    /// <summary>How far below its drawn diamond a touch still takes a tile, as a share of a cell's height.</summary>
    private const float FootShare = 0.05f;

    public Vector2 Int3ToPos(Event.GridCell cell) => CachedGrid.CellToLocal(cell) + new Vector2(0, -CachedGrid.cellSize.Y / 2);

    public Vector2 Int3ToPos(Event.TileData? tile) => tile is null ? Vector2.Zero : Int3ToPos(tile.int3Pos);

    /// <summary>Where the picture of a tile's ground is drawn.</summary>
    public Vector2 Int3ToGrassPos(Event.GridCell cell) =>
        CachedGrid.CellToLocal(cell)
        + new Vector2(-CachedGrid.cellSize.X / 2, -CachedGrid.cellSize.X / 2 - CachedGrid.cellSize.Y / 2);

    public Vector2 Int3ToGrassPos(Event.TileData? tile) => tile is null ? Vector2.Zero : Int3ToGrassPos(tile.int3Pos);

    /// <summary>The grass tile under a point of the world, or none: the point must hit the island's ground first.</summary>
    public Event.TileData? GetTileDataByWorldPoint(Vector2 point)
    {
        if (!Collider.AllAt(point).Any(hit => hit is Event.IslandGround))
            return null;

        var cell = CachedGrid.WorldToCell(Node.ToLocal(point));
        return Land.GetTileDataByXY(cell.X + 1, cell.Y + 1) is { isGrass: true } tile ? tile : null;
    }

    /// <summary>
    /// The grass tile that a finger on a point takes, or none: that of the piece drawn in front there, since a piece whose picture
    /// rises over the tiles behind it takes them where it is drawn (<see cref="CorvaneGame.FigureReach"/>), or else the tile drawn
    /// there. A drop finds its tile the same way, looking through the piece in hand.
    /// </summary>
    /// <param name="through">A piece in hand, drawn over everything, that the point is not on.</param>
    public Event.TileData? GetTileDataByTouch(Vector2 point, Event.Piece? through = null) =>
        TileOfFigureAt(point, through) ?? GetTileDataByDiamond(point);

    /// <summary>
    /// The grass tile drawn at a point, or none. A tile is drawn as the diamond about its grid point, half a cell above where its
    /// piece stands, and a finger on that diamond takes that tile: of the tiles about the grid's cell of the point, the one whose
    /// diamond holds it. The diamonds are let down a hair, so that the foot of a piece, on the corner that it shares with the tile
    /// in front, still takes the piece. The diamond decides, not the ground under the point: the upper half of a tile on the far
    /// shore is drawn over the sea, and a piece there is taken where it is seen.
    /// </summary>
    public Event.TileData? GetTileDataByDiamond(Vector2 point)
    {
        var cell = CachedGrid.WorldToCell(Node.ToLocal(point));
        Event.TileData? under = null;
        var nearest = float.MaxValue;
        for (var across = -1; across <= 2; across++)
        for (var down = -1; down <= 2; down++)
        {
            if (Land.GetTileDataByXY(cell.X + across, cell.Y + down) is not { } tile)
                continue;

            var distance = DiamondDistance(tile, point);
            if (distance < nearest)
                (under, nearest) = (tile, distance);
        }
        var isOnDiamond = nearest <= 1;
        return under is { isGrass: true } && (isOnDiamond || Collider.AllAt(point).Any(hit => hit is Event.IslandGround))
            ? under
            : null;
    }

    /// <summary>The grass tile of the piece whose figure is drawn in front at a point, the piece in hand left out.</summary>
    private static Event.TileData? TileOfFigureAt(Vector2 point, Event.Piece? through) =>
        Collider
            .At(point, Layers.Piece, hit => hit.Node.FindAbove<Event.Piece>() is { } piece && piece != through)
            ?.Node.FindAbove<Event.Piece>()
            ?.AttachTileData
            is { isGrass: true } tile
            ? tile
            : null;

    /// <summary>How far a point of the world lies from the middle of the diamond that takes a tile's touch: 0 there, 1 on its edge.</summary>
    public float DiamondDistance(Event.TileData tile, Vector2 point)
    {
        var half = CachedGrid.cellSize / 2;
        var footing = new Vector2(0, CachedGrid.cellSize.Y * FootShare);
        var offset = Node.ToLocal(point) - (TileCenter(tile) - footing);
        return MathF.Abs(offset.X) / half.X + MathF.Abs(offset.Y) / half.Y;
    }

    /// <summary>The middle of a tile's diamond as it is drawn, in the land's space: its grid point.</summary>
    public Vector2 TileCenter(Event.TileData tile) => CachedGrid.CellToLocal(tile.int3Pos);

    /// <summary>The empty tile nearest to a tile; of equally near ones the last visited.</summary>
    public Event.TileData? GetTileDataWithMinDis(Event.TileData? tile) =>
        tile is null ? null : NearestEmpty(candidate => GridDistance(candidate.int3Pos, tile.int3Pos));

    /// <summary>The empty tile nearest to a point.</summary>
    public Event.TileData? GetTileDataWithMinDis(Vector2 point) =>
        NearestEmpty(candidate => Vector2.Distance(point, Int3ToPos(candidate)));

    public void AddAssetOperation(AssetHandle handle) => assetOprationList?.Add(handle);

    protected override void OnFirstFrame() => Run(OnMapDataInit(), nameof(OnMapDataInit));

    protected override void OnDestroy()
    {
        DestroyEffect();
        StopListeningToFingers();
        Messenger.Broadcast(EventDefine.LAND_GAME_LEAVE);
    }

    private static float GridDistance(Event.GridCell a, Event.GridCell b) =>
        Vector2.Distance(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y));

    private Event.TileData? NearestEmpty(Func<Event.TileData, float> distance)
    {
        var (best, bestDistance) = ((Event.TileData?)null, 1_000_000f);
        foreach (var tile in Land.FindAllEmptyTileData().Select(Land.TileByIndex).OfType<Event.TileData>())
        {
            if (distance(tile) <= bestDistance)
                (best, bestDistance) = (tile, distance(tile));
        }
        return best;
    }

    private void DestroyEffect()
    {
        _landEffect?.Destroy();
        _landOceanEffect?.Destroy();
    }

    private Node SortingParent(string name, int order) =>
        new(name, Node) { LocalPosition = Vector2.Zero, Sorting = new(SortingLayer.UI1, order) };

    /// <summary>Rebuilds the island from its save, a step a frame, and then lets the player touch it.</summary>
    private IEnumerator<Wait> OnMapDataInit()
    {
        Messenger.Broadcast(EventDefine.REFRESH_EVENT_EXCHANGE_RULE_LIST, "");
        yield return Wait.NextFrame;
        yield return Wait.For(Run(CreateFogs()));
        yield return Wait.For(Run(LoadUserData()));
        yield return Wait.For(Run(Land.CalTileAvailable()));
        InitTouch();
        DataEventLandMapFull.Instance.Release();
        IsLive = true;
        Messenger.Broadcast(EventDefine.LAND_GAME_START);
    }

    /// <summary>
    /// A fog on every tile of each area that is not cleared: full over a locked area, faded over an unlocked one, hidden over a
    /// restoration area. An area that starts open and has no saved state gets none.
    /// </summary>
    private IEnumerator<Wait> CreateFogs()
    {
        yield return Wait.NextFrame;
        foreach (var area in Land.areaList)
        {
            if (FogStatusOf(area) is not { } status)
                continue;

            foreach (var position in area.Positions)
            {
                if (Land.GetTileDataByInt3Pos(new(position.X, position.Y)) is not { } tile)
                    continue;

                var fog = Event.Fog.Create(FogsParent, Int3ToPos(tile));
                if (area.IsRestoration)
                    fog.SetFogRestoration();
                else
                    fog.Show(status == Event.Fog.Faded);
                fog.SetSortingOrder(tile.sortOrder);
                tile.Fog = fog;
            }
        }
    }

    /// <summary>The fog that an area starts with: its saved state, or full when it starts fogged; none when it is open.</summary>
    private static int? FogStatusOf(AreaObject area) =>
        DataEventLand.Instance.GetAreaById(area.Uid) switch
        {
            { fogStatus: 0 } => null,
            { } saved => saved.fogStatus,
            null => area.IsActive ? Event.Fog.Full : null,
        };

    /// <summary>
    /// The saved pieces, tile by tile, a few dozen a frame: a crowded island made whole in one frame held that frame for a tenth of
    /// a second, under the loading page though it is. A record whose id has no piece type stays in the save as it is.
    /// </summary>
    private IEnumerator<Wait> LoadUserData()
    {
        yield return Wait.NextFrame;
        var made = 0;
        foreach (var tile in Land.tileDataList)
        {
            if (DataEventLand.Instance.GetPieceByTileIndex(tile.tileIndex) is not { } saved)
                continue;
            if (PieceTypesManager.Instance.GetPieceTypeById(saved.id) is not { } type)
                continue;

            CreatePieceById(Land.ObidOf(type), tile, null, CreatePieceSource.LoadData, Event.PieceData.Loaded(saved));
            if (++made % PiecesInAFrame == 0)
                yield return Wait.NextFrame;
        }
        Messenger.Broadcast(EventDefine.REFRESH_EVENT_CHANGE_PROGRESS);
    }
}

public partial class LandBase
{
    /// <summary>Whether a camera position lies strictly within the island's camera bounds; any does on an island without them.</summary>
    public static bool IsWithinBounds(Vector2 position) =>
        Bounds is not { } edge
        || (position.X > edge.MINX && position.X < edge.MAXX && position.Y > edge.MINY && position.Y < edge.MAXY);

    /// <summary>The nearest camera position within the island's camera bounds.</summary>
    public static Vector2 ClampToBounds(Vector2 position) =>
        Bounds is { } edge
            ? new(Math.Clamp(position.X, edge.MINX, edge.MAXX), Math.Clamp(position.Y, edge.MINY, edge.MAXY))
            : position;

    private static Edge? Bounds =>
        GameManager.Instance.GetCurrentActivityModel()?.CameraEdge is { } edge && edge.MAXX > edge.MINX && edge.MAXY > edge.MINY
            ? edge
            : null;
}
