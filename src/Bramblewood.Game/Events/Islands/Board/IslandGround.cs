namespace Bramblewood.Event;

/// <summary>The tile grid of an island's land object; the board finds the first one among the land's children.</summary>
public sealed class IslandGrid : Component
{
    public LandGrid Grid { get; } = new();
}

/// <summary>
/// The ground under an island's tiles, drawn from its map as the home board's ground is, a hundred times smaller; and the area
/// that a point must hit to find a tile, which is the island's grass and bridges.
/// </summary>
public sealed class IslandGround : Collider
{
    /// <summary>The home board draws its first cell this many rows above the middle one.</summary>
    private const int HomeRows = 39;

    private LandGrid Grid => Node.Parent?.Find<IslandGrid>()?.Grid ?? new LandGrid();

    /// <summary>Lays the ground of every grass and bridge tile of the island that stands; holes are sea.</summary>
    public void LayOut()
    {
        Node.Find("Picture")?.Destroy();
        var picture = new Node("Picture", Node)
        {
            Scale = new Vector2(Piece.ArtScale),
            TakesInput = false,
            LocalPosition = new(0, -LandGrid.DefaultCellSize.Y / 2 * (HomeRows + 1)),
        };
        var tiles = LandManager.Instance.tileDataList;
        var cells = tiles
            .Where(tile => (tile.isGrass || tile.isBrige) && tile.look != GroundLook.Jetty)
            .ToDictionary(tile => (tile.x, tile.y), GroundOf);
        var jetties = tiles.Where(tile => tile.look == GroundLook.Jetty).Select(tile => (tile.x, tile.y)).ToHashSet();
        TerrainView.Create(picture, cells, jetties, walled: LandManager.Instance.landObj is { Walled: true });
    }

    /// <summary>The home ground that draws a tile: a bridge of earth is sand.</summary>
    private static Define.GrassType GroundOf(TileData tile) =>
        tile.look switch
        {
            GroundLook.Path => Define.GrassType.CLAY,
            GroundLook.Undergrowth => Define.GrassType.FOLIAGE,
            GroundLook.Sand => Define.GrassType.SAND,
            _ when !tile.isGrass => Define.GrassType.SAND,
            _ => Define.GrassType.GRASS,
        };

    protected override void OnAwake() => LayOut();

    /// <summary>A tile's cell, counted down from its grid point, is one less in both coordinates than the tile drawn there.</summary>
    protected override bool ContainsLocal(Vector2 point)
    {
        var cell = Grid.WorldToCell(point);
        return LandManager.Instance.GetTileDataByXY(cell.X + 1, cell.Y + 1) is { isGrass: true } or { isBrige: true };
    }
}
