namespace CorvaneGame;

// Which piece stands where, and the order in which they are drawn.
public sealed partial class UIMap
{
    private static readonly (int X, int Y)[] direction = [(0, -1), (1, 0), (0, 1), (-1, 0)];
    private static readonly (int X, int Y)[] Footprint = [(0, 0), (0, -1), (-1, 0), (-1, -1)];

    /// <summary>A four-cell piece is entered under each of its cells.</summary>
    private readonly Dictionary<int, UIPiece> grassPieceMap = [];

    /// <summary>Each piece's own cell, which for a four-cell piece is the front one.</summary>
    private readonly Dictionary<UIPiece, UIGrass> anchors = [];

    public UIPiece? GetPieceByGrass(UIGrass? grass) => grass is null ? null : grassPieceMap.GetValueOrDefault(grass.Index);

    public UIGrass? GetGrassByPiece(UIPiece? piece) => piece is null ? null : anchors.GetValueOrDefault(piece);

    public int GetGrassIndexByPiece(UIPiece? piece) => GetGrassIndexByGrass(GetGrassByPiece(piece));

    public int GetGrassIndexByGrass(UIGrass? grass) => grass?.Index ?? PieceSaveData.NoCell;

    public UIGrass? GetGrassByTile(MapTile? tile) => tile is null ? null : CellAt(tile.x, tile.y);

    public UIGrass? CellAt(int x, int y) => mapGrassList.GetValueOrDefault((x, y));

    public int GetTileIndexByGrass(UIGrass grass) => grass.x + Map.col * grass.y;

    public List<UIGrass>? GetAllGrassByAreaId(string areaId) =>
        Map.GetAreaById(areaId) is { } area ? CellsOf(area.grassList) : null;

    public List<UIGrass> GetNeibourhood(UIGrass grass) => CellsAround(grass, direction);

    /// <summary>The cells that a four-cell piece anchored on a cell would cover; fewer than four at the coast.</summary>
    public List<UIGrass> FourCellsAt(UIGrass anchor) => CellsAround(anchor, Footprint);

    /// <param name="isCharacter">A character answers with its own cell wherever its figure is hit, and a site waiting to be built wherever its mark is.</param>
    public UIGrass? GetGrassByPoint(Vector2 point, bool isCharacter)
    {
        if (isCharacter && Collider.At(point, Layers.Piece) is { } hit && GetGrassByHit(hit) is { } standingOn)
            return standingOn;

        var place = mapParent.ToLocal(point) / UIGrass.CellSize;
        return CellAt((int)MathF.Round(place.X), (int)MathF.Round(-place.Y));
    }

    public UIGrass? GetGrassByHit(Collider content) => GetGrassByPiece(content.Node.FindAbove<UIPiece>());

    public UIPiece? GetPieceByObjectIndex(int objectIndex) =>
        anchors.Keys.FirstOrDefault(piece => piece.data.objectIndex == objectIndex);

    /// <summary>True only when every cell of the map, fogged ones too, holds a piece.</summary>
    public bool GrassIsFull() => cells is [{ data.fogStatus: < FogStatus.Deep }, ..] && grassPieceMap.Count == cells.Count;

    /// <summary>Records a piece on a cell. A four-cell piece destroys whatever stands on the cells it takes.</summary>
    public void UpdatePiecePlace(UIGrass grass, UIPiece piece)
    {
        Forget(piece);
        if (piece.IsBigSize())
        {
            foreach (var cell in FourCellsAt(grass))
            {
                cell.RemovePiece(destroy: true);
                grassPieceMap[cell.Index] = piece;
            }
        }
        else
        {
            RemoveGrassIndex(grass.Index, piece);
            grassPieceMap[grass.Index] = piece;
        }
        anchors[piece] = grass;
        UpdatePieceLayer(piece);
        piece.StopHintAnimation();
    }

    /// <summary>Clears a cell's entry or, for a four-cell piece, all the entries of the piece.</summary>
    public void RemoveGrassIndex(int grassIndex, UIPiece piece)
    {
        if (grassPieceMap.TryGetValue(grassIndex, out var standing))
            Forget(piece.IsBigSize() ? piece : standing);
    }

    /// <summary>Draws a piece just over the nearest piece or deep fog behind it.</summary>
    public void UpdatePieceLayer(UIPiece piece)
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

    /// <summary>What a cell draws last: the veil over its piece, the piece, or the cloud over an empty cell.</summary>
    private Node? DrawnAt(UIGrass cell) =>
        cell.AttachPiece switch
        {
            // A piece in the player's hand is drawn over everything, so it marks no place in the order.
            { } piece when anchors[piece] != cell || piece.Node.Find<UILeanDragPiece>() is not null => null,
            { } piece => cell.data.fogStatus == FogStatus.Light ? cell.fog?.Node ?? piece.Node : piece.Node,
            null => cell.data.IsFogged ? cell.fog?.Node : null,
        };

    private void Forget(UIPiece piece)
    {
        if (!anchors.Remove(piece, out var anchor))
            return;

        foreach (var cell in FourCellsAt(anchor).Where(cell => cell.AttachPiece == piece))
            grassPieceMap.Remove(cell.Index);
    }

    private List<UIGrass> CellsOf(IEnumerable<MapTile?> tiles) => [.. tiles.Select(GetGrassByTile).OfType<UIGrass>()];

    private List<UIGrass> CellsAround(UIGrass cell, (int X, int Y)[] offsets) =>
        [.. offsets.Select(offset => CellAt(cell.x + offset.X, cell.y + offset.Y)).OfType<UIGrass>()];
}
