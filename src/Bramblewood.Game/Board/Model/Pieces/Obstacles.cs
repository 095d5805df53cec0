using static Bramblewood.Define.BuildingType;

namespace Bramblewood;

/// <summary>A tree, boulder or the like that workers clear in as many cuts as its level.</summary>
public class Obstacle : MergeObject
{
    public static readonly IReadOnlyDictionary<Define.BuildingType, int> maxLevel = TopLevels.Alike(A, M, 9);

    public Define.BuildingType objType;

    /// <summary>When the running cut began; 0 when there is none.</summary>
    public long lastActiveTime;
    public int cutTimes;

    /// <summary>The obstacle belongs to the island activity and grows back.</summary>
    public bool special;
    public int specialType;
    public int step;

    /// <summary>A special obstacle is growing back, which takes no worker.</summary>
    public bool specailCool;

    public Obstacle() { }

    public Obstacle(Define.BuildingType type, int level, bool drag)
    {
        objType = type;
        this.level = level;
        isDragable = drag;
        obid = GetObid(type, level);
        this.type = Define.PieceType.OBSTACLE;
    }

    public Obstacle(int specialType, int level, int step, bool drag)
    {
        this.level = level;
        isDragable = drag;
        obid = GetObid(specialType, level, step);
        type = Define.PieceType.OBSTACLE;
        special = true;
        this.specialType = specialType;
        this.step = step;
    }

    public static string GetObid(Define.BuildingType type, int level) => $"OB{Cap(maxLevel, type, level)}_{type}";

    public static string GetObid(int specialType, int level, int step) => $"M{specialType}_OB{level}_{step}";

    public override int GetMaxLevel() => maxLevel.GetValueOrDefault(objType);

    public override bool IsSame(MergeObject obj) => obj is Obstacle other && other.objType == objType && other.level == level;

    public override bool IsMergeableLevel(int level) => false;

    public override Define.PieceType GetDataType() => Define.PieceType.OBSTACLE;

    /// <summary>The row of this obstacle's cut number <paramref name="level"/>.</summary>
    public virtual ObstacleConfig? GetObstacleConfig(int level) =>
        PieceManager.Instance.FindObstacle(special ? GetObid(specialType, level, step) : GetObid(objType, level));

    /// <summary>What the cut just made pays.</summary>
    public virtual Dictionary<Define.Currency, int> GetObstacleStepReward() => GetObstacleConfig(cutTimes)?.stepRewards ?? [];

    /// <summary>What the next cut costs.</summary>
    public virtual int GetObstacleEnergyCost() => GetObstacleConfig(cutTimes + 1)?.EnergyCost ?? 0;

    internal override void CarryOver(MergeObject previous)
    {
        base.CarryOver(previous);
        var from = (Obstacle)previous;
        lastActiveTime = from.lastActiveTime;
        cutTimes = from.cutTimes;
        level = from.level;
        loots = from.loots;
        if (special)
            specailCool = from.specailCool;
        if (this is not Res)
            castTime = from.castTime;
    }

    internal override void SaveTo(PieceSaveData saved)
    {
        saved.lastActiveTime = lastActiveTime;
        saved.cutTimes = cutTimes;
        saved.loots = loots;
        saved.isBuildingActive = specailCool;
    }
}

/// <summary>A heap of raw material: an obstacle that can be moved, and merged at its odd levels.</summary>
public class Res : Obstacle
{
    public static new readonly IReadOnlyDictionary<Define.BuildingType, int> maxLevel = TopLevels.Alike(A, M, 6);

    public Res(Define.BuildingType type, int level, bool drag)
        : base(type, level, drag)
    {
        obid = GetObid(type, level);
        this.type = Define.PieceType.RESOURCE;
    }

    public static new string GetObid(Define.BuildingType type, int level) => $"HL{Cap(maxLevel, type, level)}_{type}";

    public override int GetMaxLevel() => maxLevel.GetValueOrDefault(objType);

    public override bool IsSame(MergeObject obj) => obj is Res && base.IsSame(obj);

    public override bool IsMergeableLevel(int level) => int.IsOddInteger(level);

    public override Define.PieceType GetDataType() => Define.PieceType.RESOURCE;

    public override ObstacleConfig? GetObstacleConfig(int level) => PieceManager.Instance.FindObstacle(GetObid(objType, level));
}
