/*
 * Holds the board state inside the shared datasave record: pieces and ships are dictionaries keyed
 * by running indexes, fog areas a list searched by id. Live pieces are turned into fresh DataPiece
 * records on each save, while ships are stored as the very objects the callers pass in. Lookups
 * hand out the stored records, not copies, so a caller that edits one has to see to MarkDirty
 * itself, as the changing methods here do.
 */
using Bramblewood.Event;

namespace Bramblewood;

// The island's pieces, fog areas and reward ships as the save knows them.
public sealed partial class DataEventLand
{
    private static readonly int[] ChestCategories = [500, 540, 541, 542, 549, 550, 551];
    private static readonly int[] ObstacleCategories = [1700, 1701, 1702];
    private const int FixExchangeCategory = 2800;

    /// <summary>Every saved piece, by object index: the map itself.</summary>
    public OrderedDictionary<int, DataPiece> GetAllPieces() => datasave.pieces;

    public void UpdatePieces(Event.Piece piece) => UpdatePieces(piece.data.objectIndex, piece);

    /// <summary>
    /// The tile the piece is attached to wins; its own tileIndex serves only when it has no
    /// tileData.
    /// </summary>
    public void UpdatePieces(int index, Event.Piece piece) =>
        UpdatePieces(index, piece.data, piece.data.tileData?.tileIndex ?? piece.data.tileIndex);

    /// <summary>Saves a piece under its object index; a piece saved under an index that is not there takes the next free one.</summary>
    public void UpdatePieces(int index, PieceData pieceData, int tileIndex)
    {
        // The new record replaces the old one whole, so a field left out here or in KeepKindState
        // falls back to its default at the next save.
        var saved = new DataPiece
        {
            id = pieceData.pieceType?.id ?? 0,
            obid = pieceData.obid,
            objectIndex = index,
            tileIndex = tileIndex,
            createPieceSource = pieceData.createPieceSource,
            loots = pieceData.loots,
            startTime = Utils.ClampToInt(pieceData.startTime),
            castTime = (int)pieceData.castTime,
        };
        KeepKindState(saved, pieceData);

        if (!datasave.pieces.ContainsKey(index))
        {
            // With the counter at 7, a piece under an unknown index is stored as 8. Writing 8 back
            // to pieceData makes its next save find this entry instead of adding a second one. A
            // piece saved again after DestroyPiece also gets a new index.
            saved.objectIndex = ++datasave.objectIndex;
            pieceData.objectIndex = saved.objectIndex;
        }
        datasave.pieces[saved.objectIndex] = saved;
        MarkDirty();
    }

    private static void KeepKindState(DataPiece saved, PieceData pieceData)
    {
        // An id without a piece type gives null, which matches no case below, so no extra state is
        // kept. The data class and the category must both fit.
        var category = PieceTypesManager.Instance.GetPieceTypeById(saved.id)?.categoryId;
        switch (pieceData)
        {
            case ChestData chest when ChestCategories.Contains(category ?? 0):
                saved.chestLootTip = chest.chestLootTip;
                break;
            case ObstaclePieceData obstacle when ObstacleCategories.Contains(category ?? 0):
                saved.cutTimes = obstacle.cutTimes;
                break;
            case FixExchangePieceData fix when category == FixExchangeCategory:
                saved.fixLoots = fix.fixLoots;
                break;
        }
    }

    public void DestroyPiece(int index)
    {
        datasave.pieces.Remove(index);
        MarkDirty();
    }

    public DataPiece? GetPieceByTileIndex(int tileIndex) =>
        datasave.pieces.Values.FirstOrDefault(piece => piece.tileIndex == tileIndex);

    public DataPiece? GetPieceByIndex(int objectIndex) => datasave.pieces.GetValueOrDefault(objectIndex);

    public DataPiece? GetPieceById(string obid) => datasave.pieces.Values.FirstOrDefault(piece => piece.obid == obid);

    public void UnlockArea(string id) => SetArea(id, AreaState.Unlocked);

    public void ClearArea(string id) => SetArea(id, AreaState.Cleared);

    /// <summary>
    /// Updates the area's entry or adds one, so an id keeps a single entry and the last call
    /// decides its state.
    /// </summary>
    private void SetArea(string id, int fogStatus)
    {
        if (GetAreaById(id) is { } area)
            area.fogStatus = fogStatus;
        else
            datasave.areas.Add(new AreaState { areaId = id, fogStatus = fogStatus });
        MarkDirty();
    }

    /// <summary>
    /// Afterwards FogAreaState answers -1 for the area again.
    /// </summary>
    public void DeleteFogArea(string id)
    {
        if (GetAreaById(id) is not { } area)
            return;
        datasave.areas.Remove(area);
        MarkDirty();
    }

    public bool IsClearArea(string id) => datasave.areas.Any(area => area.areaId == id && area.fogStatus == AreaState.Cleared);

    public bool IsUnlockArea(string id) => datasave.areas.Any(area => area.areaId == id && area.fogStatus == AreaState.Unlocked);

    /// <summary>The saved fog of an area; -1 for one that has none, which is still under fog.</summary>
    public int FogAreaState(string id) => GetAreaById(id)?.fogStatus ?? -1;

    public bool IsExistArea(string id) => GetAreaById(id) is not null;

    public AreaState? GetAreaById(string id) => datasave.areas.Find(area => area.areaId == id);

    public List<AreaState> GetAreaList() => datasave.areas;

    public int GetClearedAreaCount() => datasave.areas.Count(area => area.fogStatus == AreaState.Cleared);

    /// <summary>Stores a ship and answers its index; a ship with nothing on board is removed instead, and answers -1.</summary>
    public int UpdateShip(ShipData data)
    {
        var result = DataShip.None;
        var isKnown = datasave.shipList.ContainsKey(data.shipIndex);
        if (data.loots.Count >= 1)
        {
            if (!isKnown)
            {
                // The index is written into the caller's object, so passing it again updates the
                // same ship.
                data.shipIndex = ++datasave.shipIndex;
                // The ship keeps int.MaxValue and the counter restarts, so the next new ship gets
                // 1 rather than an overflowed negative index.
                if (datasave.shipIndex == int.MaxValue)
                    datasave.shipIndex = 0;
            }
            datasave.shipList[data.shipIndex] = data;
            result = data.shipIndex;
        }
        else if (isKnown)
            datasave.shipList.Remove(data.shipIndex);
        MarkDirty();
        return result;
    }

    /// <summary>Stores a new ship that holds a copy of the loot.</summary>
    public int UpdateShip(Loot loots) => UpdateShip(new ShipData { loots = new(loots) });

    /// <summary>
    /// Loads onto a stored ship only; an unknown index creates none.
    /// </summary>
    public void UpdateShipLooks(int shipIndex, Loot loots)
    {
        GetShipDataByIndex(shipIndex)?.loots.Gain(loots);
        MarkDirty();
    }

    /// <summary>
    /// UILandShipLogic reads x and y back when its widget is created, and takes a point practically
    /// at (0, 0) as not placed yet, moving the ship to the middle of the screen.
    /// </summary>
    public void UpdateShipPosition(int shipIndex, Vector3 pos)
    {
        if (GetShipDataByIndex(shipIndex) is { } ship)
            (ship.x, ship.y, ship.z) = (pos.X, pos.Y, pos.Z);
        MarkDirty();
    }

    public ShipData? GetShipDataByIndex(int shipIndex) => datasave.shipList.GetValueOrDefault(shipIndex);

    /// <summary>
    /// The list is new, so ships may be stored or removed while a caller goes through it, but its
    /// entries are the saved ones.
    /// </summary>
    public List<ShipData> GetShipList() => [.. datasave.shipList.Values];
}
