/*
 * Models the pieces that merge only once they are built: the thirteen families' buildings and the
 * season's. BuildablePiece holds the building state and the merge rule, while Building and Special
 * add a type, a table of top levels and an id format. Their constructors cap the level first and
 * make the id from the capped value, so a new piece's id and level agree. CarryOver then brings in
 * the state of an earlier record, and SaveTo writes it out.
 */
using static Bramblewood.Define.BuildingType;

namespace Bramblewood;

/// <summary>A piece that a worker must build before it merges.</summary>
public abstract class BuildablePiece : MergeObject
{
    /// <summary>The piece has been built.</summary>
    public bool isBuildingActive;
    public long startBuildingTime;
    public bool isRedWorker;

    /// <summary>
    /// The base class allows every level, so this override is what holds back unbuilt and top
    /// pieces. With a top level of 7, a built piece passes at 6 and fails at 7.
    /// </summary>
    public override bool IsMergeableLevel(int level) => level != GetMaxLevel() && isBuildingActive;

    /// <summary>
    /// Compares level and building state only; the IsSame overrides check the kind and type first.
    /// </summary>
    private protected bool IsBuiltTwinOf(BuildablePiece other) =>
        level == other.level && isBuildingActive && other.isBuildingActive;

    internal override void CarryOver(MergeObject previous)
    {
        base.CarryOver(previous);
        // The cast requires a buildable piece. The level is then copied without remaking obid, so
        // the two agree only if both records have the same id.
        var from = (BuildablePiece)previous;
        level = from.level;
        isBuildingActive = from.isBuildingActive;
        startBuildingTime = from.startBuildingTime;
        isRedWorker = from.isRedWorker;
        castTime = from.castTime;
    }

    internal override void SaveTo(PieceSaveData saved)
    {
        saved.isBuildingActive = isBuildingActive;
        saved.startBuildingTime = startBuildingTime;
        saved.isRedWorker = isRedWorker;
    }
}

/// <summary>A step of one of the thirteen building families.</summary>
public class Building : BuildablePiece
{
    /// <summary>
    /// Top levels pair with the enum's values in order from A: A gets 7, the next value 8, the
    /// thirteenth 12. A type without an entry has a GetMaxLevel of 0.
    /// </summary>
    public static readonly IReadOnlyDictionary<Define.BuildingType, int> maxLevel = TopLevels.From(
        A,
        [7, 8, 8, 8, 9, 9, 9, 9, 10, 10, 10, 11, 12]
    );

    public Define.BuildingType objType;

    public Building(Define.BuildingType type, int level)
    {
        objType = type;
        // A level above the top is lowered: type A at level 9 becomes level 7 with id "A7". A type
        // that the table lacks keeps the level it was given.
        this.level = Cap(maxLevel, type, level);
        obid = GetObid(type, this.level);
        this.type = Define.PieceType.BUILDING;
    }

    public Building(string obid)
        : this(PieceIds.TypeOf(obid, A), PieceIds.LevelOf(obid)) { }

    public static string GetObid(Define.BuildingType type, int level) => $"{type}{level}";

    public override int GetMaxLevel() => maxLevel.GetValueOrDefault(objType);

    public override bool IsSame(MergeObject obj) => obj is Building other && other.objType == objType && IsBuiltTwinOf(other);

    public override Define.PieceType GetDataType() => Define.PieceType.BUILDING;
}

/// <summary>A building of the season.</summary>
public class Special : BuildablePiece
{
    public static readonly IReadOnlyDictionary<Define.SpecialType, int> maxLevel = TopLevels.Alike(
        Define.SpecialType.A,
        Define.SpecialType.D,
        11
    );

    public Define.SpecialType objType;

    public Special(Define.SpecialType type, int level)
    {
        objType = type;
        this.level = Cap(maxLevel, type, level);
        obid = GetObid(type, this.level);
        this.type = Define.PieceType.SN;
    }

    public Special(string obid)
        : this(PieceIds.TypeOf(obid, Define.SpecialType.A), PieceIds.LevelOf(obid)) { }

    public static string GetObid(Define.SpecialType type, int level) => $"SN_{type}{level}";

    public override int GetMaxLevel() => maxLevel.GetValueOrDefault(objType);

    public override bool IsSame(MergeObject obj) => obj is Special other && other.objType == objType && IsBuiltTwinOf(other);

    public override Define.PieceType GetDataType() => Define.PieceType.SN;
}
