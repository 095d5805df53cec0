/*
 * Compares the saved pieces with what the board should hold and puts the differences right.
 * Characters are dropped again as loot, while castles and mines are made through
 * FixCreatePieceById. Init hooks CheckNpcPieces and ChangeMineAndCastlePosition to the start of
 * the game, and the latter launches CheckTwoMine as a delayed routine. The records come from
 * DataMap, and CellOf leads from a record to its cell on the live board, so a swap is skipped when
 * there is no such cell.
 */
namespace Bramblewood;

// Repairs to a saved board: pieces that went missing, and castles and mines whose places the tables have swapped.
public partial class MapManager
{
    private const float TwoMineCheckSeconds = 0.2f;

    /// <summary>
    /// CheckTwoMine reads only the two id columns, so a new row puts its family under both the swap
    /// and the twin check.
    /// </summary>
    private static readonly (string CastleFog, string Castle, string MineFog, string Mine)[] SwappedPairs =
    [
        ("Fog 13_1", "DM", "Fog 14_1", "MN_D"),
        ("Fog 18_1", "FM", "Fog 19_1", "MN_F"),
        ("Fog 23_1", "HM", "Fog 24_1", "MN_H"),
        ("Fog 27_1", "JM", "Fog 28_1", "MN_J"),
        ("Fog 30_1", "LM", "Fog 31_1", "MN_L"),
    ];

    /// <summary>The fog areas that hold each family's mine and castle, from family A on.</summary>
    private static readonly int[] MineFogs = [6, 8, 10, 14, 15, 19, 20, 24, 25, 28, 29, 31, 32];
    /// <summary>
    /// Entry n of both arrays belongs to family A + n, so their order and length must match: index
    /// 3 pairs mine fog 14 with castle fog 13. Zip would silently drop the tail of the longer one.
    /// </summary>
    private static readonly int[] CastleFogs = [4, 9, 11, 13, 16, 18, 21, 23, 26, 27, 29, 30, 32];

    /// <summary>Drops every collected character who is not on the board.</summary>
    public void CheckNpcPieces()
    {
        var missing = DataCollection.Instance.GetAllCharacter().Select(entry => entry.obid).Distinct().ToLoot();
        if (!GameManager.Instance.IsOnMainLand || missing.Count == 0)
            return;

        foreach (var saved in DataMap.Instance.GetAllPiecesSaveData(Define.PieceType.CHARACTER))
        {
            // A record without a cell is deleted and its id stays in the missing list, so that
            // character is dropped afresh below unless another record of it has a cell.
            if (saved.grassIndex == PieceSaveData.NoCell)
                DataMap.Instance.DestroyPiece(saved.objectIndex);
            else
                missing.Remove(saved.obid);
        }
        if (missing.Count > 0)
            GameManager.Instance.LooksDrop(null, missing, CreatePieceSource.LoadData);
    }

    public void ChangeMineAndCastlePosition()
    {
        var (mines, castles) = (DataMap.Instance.GetAllMinePiece(), DataMap.Instance.GetAllCastlePiece());
        foreach (var (castleFog, castleId, mineFog, mineId) in SwappedPairs)
        {
            if (!DataMap.Instance.IsUnlockArea(castleFog) || castles.Find(piece => piece.obid == castleId) is not { } castle)
                continue;

            var mine = mines.Find(piece => piece.obid == mineId);
            // The pattern also matches a null mine, so the castle gives way when its mine is
            // absent or not yet built. With DM on Fog 13_1 and an unbuilt MN_D on Fog 14_1, this
            // puts MN_D on the castle's cell and the next step puts a DM base on the mine's.
            if (CellOf(castle) is { } castleCell && castleCell.data.areaId == castleFog && mine is not { isBuildingActive: true })
                Replace(castleCell, mineId, isBase: false);
            if (DataMap.Instance.IsUnlockArea(mineFog) && CellOf(mine) is { } mineCell && mineCell.data.areaId != castleFog)
                Replace(mineCell, castleId, isBase: true);
        }
        StartRoutine(CheckTwoMine());
    }

    /// <summary>Of two mines of one family, the lesser becomes the family's castle base.</summary>
    public IEnumerator<Wait> CheckTwoMine()
    {
        // The list of mines is read after the wait, so it is not the one that the swap worked
        // from.
        yield return Wait.Seconds(TwoMineCheckSeconds);
        var mines = DataMap.Instance.GetAllMinePiece();
        foreach (var (_, castleId, _, mineId) in SwappedPairs)
        {
            var twins = mines.FindAll(mine => mine.obid == mineId);
            // One mine a family is converted in a run; on equal levels MinBy takes the first.
            // Mines of levels 3 and 0 leave the level 3 one standing.
            if (twins.Count < 2 || CellOf(twins.MinBy(mine => mine.level)) is not { } cell)
                continue;

            Replace(cell, castleId + Castle.BaseSuffix, isBase: true);
            AppsFlyer.SendEvent("af_fix_two_mine", new() { ["obid"] = mineId });
        }
    }

    /// <summary>Puts back the castles and mines of cleared areas that are missing or stand on no cell.</summary>
    public void CheckBigSizePieces()
    {
        var wanted = new OrderedDictionary<string, int>();
        foreach (var (index, (mineFog, castleFog)) in MineFogs.Zip(CastleFogs).Index())
        {
            var family = Define.BuildingType.A + index;
            if (DataMap.Instance.IsClearArea($"Fog {mineFog}_1"))
                wanted[Mine.GetObid(family)] = 1;
            if (DataMap.Instance.IsClearArea($"Fog {castleFog}_1"))
                wanted[Castle.GetObid(family)] = 1;
        }

        foreach (var saved in DataMap.Instance.GetAllMinePiece().Concat(DataMap.Instance.GetAllCastlePiece()))
        {
            // Any record strikes its id off the list, but one without a cell is then listed again
            // with its saved level in place of 1. That happens even if its area is not clear.
            wanted.Remove(saved.obid);
            if (saved.grassIndex != PieceSaveData.NoCell)
                continue;

            wanted[saved.obid] = saved.level;
            DataMap.Instance.DestroyPiece(saved.objectIndex);
        }

        foreach (var (obid, level) in wanted)
        {
            // Searched anew for each piece, because the one just placed has taken cells that an
            // earlier set would still call empty.
            var empty = Board.FindAllEmptyGrass().ToHashSet();
            if (
                empty.FirstOrDefault(cell =>
                    Board.FourCellsAt(cell) is { Count: BaseObject.BigSize } four && empty.IsSupersetOf(four)
                ) is
                { } anchor
            )
                PieceManager.Instance.FixCreatePieceById(obid, anchor.tile, anchor, level, isBase: false);
        }
    }

    private static UIGrass? CellOf(PieceSaveData? saved) =>
        saved is null || !UIControl.instance.IsAlive() ? null : Board.GetPieceByObjectIndex(saved.objectIndex)?.AttachGrass;

    /// <summary>The old piece leaves the save too, or the next start would bring it back beside the new one.</summary>
    private static void Replace(UIGrass cell, string obid, bool isBase)
    {
        cell.RemovePiece(destroy: true);
        // CreatePieceById would turn a castle into a mine while another of its id stands; this
        // call places exactly what is asked for.
        PieceManager.Instance.FixCreatePieceById(obid, cell.tile, cell, level: 0, isBase);
    }
}
