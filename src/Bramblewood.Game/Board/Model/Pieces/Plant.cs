namespace Bramblewood;

/// <summary>A crop. Level 4 is the grown plant and level 5 its produce, so only levels 1 to 3 merge.</summary>
public class Plant : MergeObject
{
    public const int GrownLevel = 4;
    public const int ProduceLevel = 5;

    public static readonly IReadOnlyDictionary<Define.PlantType, int> maxLevel = TopLevels.Alike(
        Define.PlantType.A,
        Define.PlantType.J,
        ProduceLevel
    );

    public Define.PlantType objType;

    /// <summary>Harvests left.</summary>
    public int curLimit;
    public long startCollectTime;

    /// <summary>When a worker began to clear the withered plant.</summary>
    public long lastActiveTime;

    public Plant() { }

    public Plant(Define.PlantType type, int level)
    {
        objType = type;
        this.level = level;
        obid = GetObid(type, level);
        curLimit = GetLimit();
        this.type = Define.PieceType.PLANT;
    }

    public static string GetObid(Define.PlantType type, int level) => $"PR_{type}{level}";

    public static int GetMaxLevel(Define.PlantType type) => maxLevel.GetValueOrDefault(type);

    /// <summary>The row of the obstacle that a withered plant counts as.</summary>
    public static ObstacleConfig? GetObstacleConfig(string obstacle) => PieceManager.Instance.FindObstacle(obstacle);

    public static int GetObstacleEnergyCost(string obstacle) => GetObstacleConfig(obstacle)?.EnergyCost ?? 0;

    /// <summary>How many harvests a fresh plant of this id gives.</summary>
    public int GetLimit() => PiecesReproductionManager.Instance.GetReproductionObject(obid)?.Limit ?? 0;

    public override int GetMaxLevel() => GetMaxLevel(objType);

    public override bool IsSame(MergeObject obj) => obj is Plant other && other.objType == objType && other.level == level;

    public override bool IsMergeableLevel(int level) => level < GetMaxLevel() - 1;

    public override Define.PieceType GetDataType() => Define.PieceType.PLANT;

    internal override void CarryOver(MergeObject previous)
    {
        base.CarryOver(previous);
        CarryOverGrowth(previous);
        var from = (Plant)previous;
        curLimit = from.curLimit;
        startCollectTime = from.startCollectTime;
        lastActiveTime = from.lastActiveTime;
    }

    internal override void SaveTo(PieceSaveData saved)
    {
        saved.curLimit = curLimit;
        saved.startCollectTime = startCollectTime;
        saved.lastActiveTime = lastActiveTime;
        saved.loots = loots;
    }
}
