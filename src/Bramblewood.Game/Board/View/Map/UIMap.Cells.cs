namespace CorvaneGame;

// Which piece stands where, and the order in which they are drawn.
public sealed partial class UIMap
{
    private static readonly (int X, int Y)[] direction = [(0, -1), (1, 0), (0, 1), (-1, 0)];
    private static readonly (int X, int Y)[] Footprint = [(0, 0), (0, -1), (-1, 0), (-1, -1)];

    /// <summary>
    /// The one cell of the island that lists itself among its neighbours, after the four others. The searches over neighbours
    /// remember where they have been, so none of them walks it twice.
    /// </summary>
    private static readonly (int X, int Y) OwnNeighbour = (22, 13);

    /// <summary>A four-cell piece is entered under each of its cells, and anchored on its front one.</summary>
    protected override BoardCells<UIGrass, UIPiece> Cells => field ??= new(CellAt, direction, Footprint);

    public override List<UIGrass> GetNeibourhood(UIGrass grass)
    {
        List<UIGrass> around = new(direction.Length + 1);
        AddNeighbours(grass, around);
        return around;
    }

    private void AddNeighbours(UIGrass grass, List<UIGrass> around)
    {
        Cells.AddAround(grass, direction, around);
        if ((grass.x, grass.y) == OwnNeighbour)
            around.Add(grass);
    }

    public int GetGrassIndexByPiece(UIPiece? piece) => GetGrassIndexByGrass(GetGrassByPiece(piece));

    public int GetGrassIndexByGrass(UIGrass? grass) => grass?.Index ?? PieceSaveData.NoCell;

    public UIGrass? GetGrassByTile(MapTile? tile) => tile is null ? null : CellAt(tile.x, tile.y);

    public UIGrass? CellAt(int x, int y) => mapGrassList.GetValueOrDefault((x, y));

    public int GetTileIndexByGrass(UIGrass grass) => grass.x + Map.col * grass.y;

    public List<UIGrass>? GetAllGrassByAreaId(string areaId) =>
        Map.GetAreaById(areaId) is { } area ? CellsOf(area.grassList) : null;

    /// <param name="isCharacter">
    /// A character answers with its own cell wherever its figure is hit, a piece that rises over the cells behind it wherever it
    /// is drawn there, and a site waiting to be built wherever its mark is.
    /// </param>
    /// <param name="through">A piece in hand, drawn over everything, that the point is not on.</param>
    public UIGrass? GetGrassByPoint(Vector2 point, bool isCharacter, UIPiece? through = null)
    {
        if (
            isCharacter
            && Collider.At(point, Layers.Piece, hit => through is null || hit.Node.FindAbove<UIPiece>() != through) is { } hit
            && GetGrassByHit(hit) is { } standingOn
        )
            return standingOn;

        var place = mapParent.ToLocal(point) / UIGrass.CellSize;
        return CellAt((int)MathF.Round(place.X), (int)MathF.Round(-place.Y));
    }

    public UIGrass? GetGrassByHit(Collider content) => GetGrassByPiece(content.Node.FindAbove<UIPiece>());

    public UIPiece? GetPieceByObjectIndex(int objectIndex) =>
        Cells.Pieces.FirstOrDefault(piece => piece.data.objectIndex == objectIndex);

    /// <summary>True only when every cell of the map, fogged ones too, holds a piece.</summary>
    public override bool GrassIsFull() => cells is [{ data.fogStatus: < FogStatus.Deep }, ..] && Cells.Count == cells.Count;

    /// <summary>Draws a piece just over the nearest piece or deep fog behind it.</summary>
    public override void UpdatePieceLayer(UIPiece piece)
    {
        if (GetGrassByPiece(piece) is not { } own)
            return;

        var view = piece.Node;
        for (var index = own.Index - 1; index >= 0; index--)
        {
            if (DrawnAt(cells[index]) is { } behind && behind.Parent == view.Parent)
            {
                view.SiblingIndex = behind.SiblingIndex + (view.SiblingIndex > behind.SiblingIndex ? 1 : 0);
                return;
            }
        }
        view.SetAsFirstSibling();
    }

    /// <summary>A four-cell piece destroys whatever stands on the cells it takes.</summary>
    protected override void ClaimCell(UIGrass cell) => cell.RemovePiece(destroy: true);

    protected override void SavePiece(UIPiece piece) => DataMap.Instance.UpdatePieces(piece);

    /// <summary>What a cell draws last: the veil over its piece, the piece, or the cloud over an empty cell.</summary>
    private Node? DrawnAt(UIGrass cell) =>
        cell.AttachPiece switch
        {
            // A piece in the player's hand is drawn over everything, so it marks no place in the order.
            { } piece when GetGrassByPiece(piece) != cell || piece.Node.Find<UILeanDragPiece>() is not null => null,
            { } piece => cell.data.fogStatus == FogStatus.Light ? cell.fog?.Node ?? piece.Node : piece.Node,
            null => cell.data.IsFogged ? cell.fog?.Node : null,
        };

    private List<UIGrass> CellsOf(IEnumerable<MapTile?> tiles) => [.. tiles.Select(GetGrassByTile).OfType<UIGrass>()];
}
