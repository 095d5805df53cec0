/*
 * Brings the pieces of a save back onto the board and puts single new ones there. The build runs
 * LoadUserData once the cells exist, since a record finds its place by its index in that list.
 * Records that lack a cell or share one are moved first, then all are restored in index order
 * through PieceManager, and last the records parked for want of a piece type are destroyed.
 * CreatePieceToMap serves one piece at a time and saves it at once.
 */
namespace CorvaneGame;

// Puts pieces on the board: those of the save, and new ones.
public sealed partial class UIMap
{
    /// <summary>
    /// Counted in places of the cell list, not in distance on the board.
    /// </summary>
    private const int RelocationReach = 100;
    private const int StartingWorkers = 2;

    /// <summary>Makes the view of a new piece on a tile, records it and saves it.</summary>
    /// <param name="start">The cell that it jumps from. Castles, mines and characters do not jump.</param>
    /// <returns>Null when the tile has no cell or the cell is taken.</returns>
    public UIPiece? CreatePieceToMap(MergeObject data, MapTile tile, UIGrass? start = null)
    {
        if (GetGrassByTile(tile) is not { AttachPiece: null } cell)
            return null;

        var piece = CreateView(data, cell);
        if (start is not null && data is not (Castle or Mine or Character))
            Scene.PieceJump(piece, start, cell);
        else
            piece.SetPosition(cell.PiecePosition);
        // The jump is not waited for: the piece's place is recorded and saved while its view may
        // still be on the way.
        UpdatePiecePlace(cell, piece);
        piece.Init();
        DataMap.Instance.UpdatePieces(piece);
        return piece;
    }

    /// <summary>Gives a free cell to every saved piece that has none, or whose cell another piece claims.</summary>
    public void DealRepeatGrassIndexPieces()
    {
        var records = DataMap.Instance.GetDataMap().pieces.Values;
        HashSet<int> claimed = [];
        // NoCell is tested first, so it never enters the claimed set. Of records at 5, 5 and
        // NoCell, the first keeps 5 and the other two are displaced. ToList makes the query run
        // here, once, as it fills the set that the later steps read.
        var displaced = records
            .Where(record => record.grassIndex == PieceSaveData.NoCell || !claimed.Add(record.grassIndex))
            .ToList();
        var last = records.Except(displaced).FirstOrDefault()?.grassIndex ?? 0;

        // A piece put under a castle or mine would be destroyed when that is restored.
        foreach (
            var record in records.Where(record =>
                record.dataType is Define.PieceType.CASTLE or Define.PieceType.MINE && IsCellIndex(record.grassIndex)
            )
        )
            claimed.UnionWith(FourCellsAt(cells[record.grassIndex]).Select(cell => cell.Index));

        foreach (var record in displaced)
        {
            // A record without a cell searches from the last place given out, one whose cell is
            // taken from the next index. With 500 cells and a start of 450, indices 450 to 499 are
            // tried first, then 450 down to 350.
            var start = record.grassIndex == PieceSaveData.NoCell ? last : record.grassIndex + 1;
            var above = Enumerable.Range(start, RelocationReach);
            var below =
                start + RelocationReach > cells.Count
                    ? Enumerable.Range(start - RelocationReach, RelocationReach + 1).Reverse()
                    : [];
            // Claiming is part of the filter, and Take(1) ends it at the first success, so a
            // record claims one index at most. If none is free, it keeps the index it had.
            foreach (var index in above.Concat(below).Where(IsCellIndex).Where(claimed.Add).Take(1))
                last = record.grassIndex = index;
        }
    }

    /// <summary>
    /// Sets aside a record whose id has no piece type. It gets no view, and LoadUserData later
    /// destroys it by the objectIndex under which it is stored here.
    /// </summary>
    private static void Park(PieceSaveData record)
    {
        TAEvent.SendEvent("save_invalid", new() { ["save_invalid"] = record.obid });
        record.isBuildingActive = true;
        record.isRedWorker = false;
        record.startUnearthTime =
            record.startBuildingTime =
            record.startMineBuildingTime =
            record.lastActiveTime =
            record.castTime =
                0;
        DataMap.Instance.AddInvalidPieceDic(record.objectIndex, record);
    }

    private static void Restore(PieceSaveData record, UIGrass cell)
    {
        // An id without a mapping stays as it is.
        record.obid = PieceManager.Instance.GetReallyObid(record.obid) ?? record.obid;
        if (PieceTypesManager.Instance.GetPieceTypeByObid(record.obid) is null)
            Park(record);
        else
            PieceManager.Instance.CreatePieceById(
                record.obid,
                cell.tile,
                null,
                CreatePieceSource.LoadData,
                record.ToCarrier(),
                creatByMapInit: true
            );
    }

    private UIPiece CreateView(MergeObject data, UIGrass cell)
    {
        var (parent, position) = (Scene.uiPiecesParent, cell.PiecePosition);
        // The first matching arm wins, so the special obstacle must stand before the plain one.
        // Data of a type not listed gets a bare UIPiece.
        return data switch
        {
            Building building => UIBuilding.Create(parent, building, position, CreatePieceSource.Normal),
            Special special => UISpecial.Create(parent, special, position, CreatePieceSource.Normal),
            ActivitySpecial special => UIActivitySpecial.Create(parent, special, position, CreatePieceSource.Normal),
            Food food => UIFood.Create(parent, food, position, CreatePieceSource.Normal),
            Character character => UICharacter.Create(parent, character, position),
            Decoration decoration => UIDecoration.Create(parent, decoration, position),
            Plant plant => UIPlant.Create(parent, plant, position),
            Currency currency => UICurrency.Create(parent, currency, position),
            Res res => UIRes.Create(parent, res, position),
            Obstacle { special: true } obstacle => UIObstacleSpecial.Create(parent, obstacle, position),
            Obstacle obstacle => UIObstacle.Create(parent, obstacle, position),
            Chest chest => UIChest.Create(parent, chest, position),
            Castle castle => UICastle.Create(parent, castle, position),
            Mine mine => UIMine.Create(parent, mine, position),
            SKPack pack => UISKPack.Create(parent, pack, position),
            BoostCR boost => UIBoostCR.Create(parent, boost, position),
            BoostWR boost => UIBoostWR.Create(parent, boost, position),
            _ => UIPiece.Create(parent, data, position),
        };
    }

    private IEnumerator<Wait> LoadUserData()
    {
        PreLoadUiResource();
        yield return Wait.NextFrame;
        DealRepeatGrassIndexPieces();
        yield return Wait.NextFrame;

        var save = DataMap.Instance;
        var records = save.GetDataMap()
            .pieces.Values.Where(record => IsCellIndex(record.grassIndex))
            .DistinctBy(record => record.grassIndex);
        // The list is complete before the first Restore, so changes to the save's pieces on the
        // way cannot break the loop.
        foreach (var record in records.OrderBy(record => record.grassIndex).ToList())
            Restore(record, cells[record.grassIndex]);
        foreach (var objectIndex in save.GetInvalidPieceDic().Keys.ToList())
            save.DestroyPiece(objectIndex);

        // Workers can be counted only now that the saved pieces have been restored.
        if (
            UIFrameLogic.instance is { isRemoveWorkers: true }
            && GetAllGrassesByObid(Character.WorkerObid).Count == StartingWorkers
        )
            WorkerAnimate();
    }
}
