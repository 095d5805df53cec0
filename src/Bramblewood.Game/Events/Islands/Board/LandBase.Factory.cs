namespace Bramblewood;

// Turns a piece id into a record and a view, and puts them on a tile.
public partial class LandBase
{
    private const int SeedPackCategory = 510;
    private const int BoosterCategory = 900;
    private const int WildcardType = 1;

    /// <summary>Makes the piece of an id on a tile; null for a tile or id that is not there, or a kind that makes nothing.</summary>
    /// <param name="startTile">The tile the new piece jumps from, if any.</param>
    /// <param name="localData">The record rebuilt from the save, whose fields the new record takes over.</param>
    public Event.Piece? CreatePieceById(
        string obid,
        Event.TileData? targetTile,
        Event.TileData? startTile,
        CreatePieceSource source,
        Event.PieceData? localData
    )
    {
        if (targetTile is null || PieceTypesManager.Instance.GetPieceTypeByObid(obid) is not { } type)
            return null;
        if (NewRecord(type, source, targetTile.tileIndex) is not { } record)
            return null;

        if (localData is not null)
            record.CopyFrom(localData);
        return CreatePieceToMap(record, targetTile, startTile, ParentOf(type));
    }

    /// <summary>
    /// Places a record's view of its kind on a tile, jumping there from a start tile if given, and saves it. A barrier always
    /// stands among the fog, whatever parent it is given.
    /// </summary>
    public Event.Piece? CreatePieceToMap(
        Event.PieceData data,
        Event.TileData targetTile,
        Event.TileData? startTile,
        Node parent
    ) => Place(data, targetTile, startTile, data is Event.BarrierPieceData ? FogsParent : parent, Event.Piece.CreateOfKind);

    /// <summary>The record of a piece type's kind; none for a kind that makes no piece.</summary>
    protected virtual Event.PieceData? NewRecord(PieceType type, CreatePieceSource source, int tileIndex) =>
        type switch
        {
            { categoryId: SeedPackCategory } or { categoryId: BoosterCategory, typeId: not WildcardType } => null,
            _ => Event.PieceData.For(type, source, tileIndex),
        };

    protected Node ParentOf(PieceType type) =>
        PieceTypesManager.Instance.CheckPieceSortById(type.obid.Split(',')[0]) ? SortParent : FogsParent;

    /// <summary>What every kind's placement does alike, with the kind's own way of making its view.</summary>
    protected Event.Piece? Place(
        Event.PieceData data,
        Event.TileData targetTile,
        Event.TileData? startTile,
        Node parent,
        Func<Node, Event.PieceData, Vector2, Event.Piece?> create
    )
    {
        var (startPos, endPos) = (Int3ToPos(startTile), Int3ToPos(targetTile));
        data.tileData = targetTile;
        if (create(parent, data, endPos) is not { } piece)
            return null;

        piece.SetSortingOrder(targetTile.sortOrder);
        targetTile.Piece = piece;
        if (startTile is not null)
        {
            piece.SetPosition(startPos);
            piece.JumpTo(startTile, targetTile, endPos, piece.Init, eff: true, JumpSeconds);
        }
        else
            piece.Init();
        DataEventLand.Instance.UpdatePieces(piece);
        Land.UpdateMapDic(piece, targetTile);
        return piece;
    }
}
