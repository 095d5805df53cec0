namespace Bramblewood;

/// <summary>A family's castle: a base of two by two cells until four top buildings have been set into it.</summary>
public class Castle : FamilySite
{
    /// <summary>Ends the id that asks the factory for a castle's bare base.</summary>
    public const string BaseSuffix = "Fake";

    public const int Slots = 4;
    public const int TopLevel = 5;

    /// <summary>The slots of the base that hold a building.</summary>
    public List<int> buildingIndexs = [];

    /// <summary>Upgrade points gathered toward the next level.</summary>
    public int curUpgradePrice;
    public long startBuildingTime;
    public bool isBase;

    public Castle() { }

    public Castle(Define.BuildingType type, bool isBase)
        : base(type, GetObid(type))
    {
        this.isBase = isBase;
        level = 1;
    }

    /// <summary>The points that the next level takes; at the top, those that the last one took.</summary>
    public int UpgradePrice => RowOf(Math.Min(level + 1, TopLevel))?.UpgradePrice ?? 0;

    /// <summary>How far the castle has come towards its next level, from 0 to 1.</summary>
    public float Progress => level >= TopLevel ? 1 : Math.Min((float)curUpgradePrice / Math.Max(UpgradePrice, 1), 1);

    public static string GetObid(Define.BuildingType type) => $"{type}M";

    public PiecesMakingObject? RowOf(int level) => PiecesMakingManager.Instance.GetPiecesMakingById($"{obid}_{level}");

    public void AddBuilding(int index) => buildingIndexs.Add(index);

    public override Define.PieceType GetDataType() => Define.PieceType.CASTLE;

    internal override void CarryOver(MergeObject previous)
    {
        base.CarryOver(previous);
        var from = (Castle)previous;
        isBase = from.isBase;
        buildingIndexs = from.buildingIndexs;
        curUpgradePrice = from.curUpgradePrice;
        startUnearthTime = from.startUnearthTime;
        startBuildingTime = from.startBuildingTime;
    }

    internal override void SaveTo(PieceSaveData saved)
    {
        base.SaveTo(saved);
        saved.isBase = isBase;
        saved.buildingIndexs = [.. buildingIndexs];
        saved.curUpgradePrice = curUpgradePrice;
        saved.startBuildingTime = startBuildingTime;
        saved.level = Math.Max(level, 1);
    }
}
