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
        return PlaceOfKind(record, targetTile, startTile, ParentOf(type));
    }

    /// <summary>Places a record on a tile by the placement of its kind: the factory's and the merge's way in.</summary>
    protected Event.Piece? PlaceOfKind(Event.PieceData data, Event.TileData targetTile, Event.TileData? startTile, Node parent) =>
        data switch
        {
            Event.EventBuildingData d => CreateEventBuildingPieceToMap(d, targetTile, startTile, parent),
            Event.NPCData d => CreateNPCPieceToMap(d, targetTile, startTile, parent),
            Event.ExchangePieceData d => CreateExchangePieceToMap(d, targetTile, startTile, parent),
            Event.ChestData d => CreateChestPieceToMap(d, targetTile, startTile, parent),
            Event.EnergyData d => CreateEnergyPieceToMap(d, targetTile, startTile, parent),
            Event.CurrencyData d => CreateCurrencyPieceToMap(d, targetTile, startTile, parent),
            Event.BoostCRData d => CreateBoostCRPieceToMap(d, targetTile, startTile, parent),
            Event.ObstaclePieceData d => CreateObstaclePieceToMap(d, targetTile, startTile, parent),
            Event.BarrierPieceData d => CreateBarrierPieceToMap(d, targetTile, startTile, parent),
            Event.EventSpecialData d => CreateEventSpecialPieceToMap(d, targetTile, startTile, parent),
            Event.FixPieceData d => CreateFixPieceToMap(d, targetTile, startTile, parent),
            Event.FixExchangePieceData d => CreateFixExchangePieceToMap(d, targetTile, startTile, parent),
            _ => CreatePieceToMap(data, targetTile, startTile, parent),
        };

    /// <summary>Places a plain piece's view on a tile, jumping there from a start tile if given, and saves it.</summary>
    public Event.Piece? CreatePieceToMap(
        Event.PieceData data,
        Event.TileData targetTile,
        Event.TileData? startTile,
        Node parent
    ) => Place(data, targetTile, startTile, parent, Event.Piece.Create);

    public Event.Piece? CreateEventBuildingPieceToMap(
        Event.EventBuildingData data,
        Event.TileData targetTile,
        Event.TileData? startTile,
        Node parent
    ) =>
        Place(
            data,
            targetTile,
            startTile,
            parent,
            (p, d, pos) => Event.EventBuildingPiece.Create(p, d, pos, d.createPieceSource)
        );

    public Event.Piece? CreateNPCPieceToMap(
        Event.NPCData data,
        Event.TileData targetTile,
        Event.TileData? startTile,
        Node parent
    ) => Place(data, targetTile, startTile, parent, Event.NPCPiece.Create);

    public Event.Piece? CreateExchangePieceToMap(
        Event.ExchangePieceData data,
        Event.TileData targetTile,
        Event.TileData? startTile,
        Node parent
    ) => Place(data, targetTile, startTile, parent, Event.ExchangePiece.Create);

    public Event.Piece? CreateChestPieceToMap(
        Event.ChestData data,
        Event.TileData targetTile,
        Event.TileData? startTile,
        Node parent
    ) => Place(data, targetTile, startTile, parent, Event.ChestPiece.Create);

    public Event.Piece? CreateCurrencyPieceToMap(
        Event.CurrencyData data,
        Event.TileData targetTile,
        Event.TileData? startTile,
        Node parent
    ) => Place(data, targetTile, startTile, parent, Event.CurrencyPiece.Create);

    public Event.Piece? CreateEnergyPieceToMap(
        Event.EnergyData data,
        Event.TileData targetTile,
        Event.TileData? startTile,
        Node parent
    ) => Place(data, targetTile, startTile, parent, Event.EnergyPiece.Create);

    public Event.Piece? CreateBoostCRPieceToMap(
        Event.BoostCRData data,
        Event.TileData targetTile,
        Event.TileData? startTile,
        Node parent
    ) => Place(data, targetTile, startTile, parent, Event.BoostCRPiece.Create);

    public Event.Piece? CreateObstaclePieceToMap(
        Event.ObstaclePieceData data,
        Event.TileData targetTile,
        Event.TileData? startTile,
        Node parent
    ) => Place(data, targetTile, startTile, parent, Event.ObstaclePiece.Create);

    /// <summary>A barrier always stands among the fog, whatever parent it is given.</summary>
    public Event.Piece? CreateBarrierPieceToMap(
        Event.BarrierPieceData data,
        Event.TileData targetTile,
        Event.TileData? startTile,
        Node parent
    ) => Place(data, targetTile, startTile, FogsParent, Event.BarrierPiece.Create);

    public Event.Piece? CreateEventSpecialPieceToMap(
        Event.EventSpecialData data,
        Event.TileData targetTile,
        Event.TileData? startTile,
        Node parent
    ) => Place(data, targetTile, startTile, parent, Event.EventSpecialPiece.Create);

    public Event.Piece? CreateFixPieceToMap(
        Event.FixPieceData data,
        Event.TileData targetTile,
        Event.TileData? startTile,
        Node parent
    ) => Place(data, targetTile, startTile, parent, Event.FixPiece.Create);

    public Event.Piece? CreateFixExchangePieceToMap(
        Event.FixExchangePieceData data,
        Event.TileData targetTile,
        Event.TileData? startTile,
        Node parent
    ) => Place(data, targetTile, startTile, parent, Event.FixExchangePiece.Create);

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
    private Event.Piece? Place<TData>(
        TData data,
        Event.TileData targetTile,
        Event.TileData? startTile,
        Node parent,
        Func<Node, TData, Vector2, Event.Piece?> create
    )
        where TData : Event.PieceData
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
