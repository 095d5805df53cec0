namespace Bramblewood.Event;

// The records of the island's kinds of piece, each answering the merge questions its own way.

/// <summary>A building of an event, or the scaffold of one: a scaffold's id holds "Fake", and the next level of its line is the building.</summary>
public partial class EventBuildingData : PieceData
{
    public const string Scaffold = "Fake";

    public bool isFake;

    public EventBuildingData() { }

    public EventBuildingData(PieceType type)
    {
        pieceType = type;
        isFake = type.obid.Contains(Scaffold);
    }

    /// <summary>The id of the building that a scaffold stands for.</summary>
    public string GetRealObid() => BuildingOf((pieceType?.obid ?? obid).Split(',')[0]);

    /// <summary>The id of the building that a scaffold's id stands for; any other id is its own.</summary>
    public static string BuildingOf(string obid) => obid.Replace(Scaffold, "");

    /// <summary>Moves a scaffold to the next level of its line, which is the building unless that id is a scaffold too.</summary>
    public void SetNotFake()
    {
        if (!isFake || pieceType is not { } type)
            return;
        if (PieceTypesManager.Instance.GetPieceTypeByLevel(type, type.level + 1) is not { } next)
            return;
        pieceType = next;
        isFake = next.obid.Contains(Scaffold);
    }

    public override bool IsMergeableLevel(int level) => level != GetMaxLevel() && !isFake;

    public override bool IsSame(PieceData other) => other is EventBuildingData { isFake: false } && !isFake && base.IsSame(other);

    public override void CopyFrom(PieceData local)
    {
        base.CopyFrom(local);
        (startTime, castTime) = (local.startTime, local.castTime);
    }
}

/// <summary>A chest, which holds what it drops. Free and folk chests never merge.</summary>
public partial class ChestData : PieceData
{
    private static readonly int[] Unmergeable = [520, 530];

    public bool isMerge = true;

    /// <summary>The chest has been opened and still holds loot: its tip shows whenever it stands still.</summary>
    public bool chestLootTip;

    public ChestData() { }

    public ChestData(PieceType type)
    {
        pieceType = type;
        isMerge = !Unmergeable.Contains(type.categoryId);
    }

    public override bool IsSame(PieceData other) => other is ChestData { isMerge: true } && isMerge && base.IsSame(other);

    /// <summary>Carries what a chest still holds, so that one reloaded part-opened keeps exactly its rest.</summary>
    public override void CopyFrom(PieceData local)
    {
        base.CopyFrom(local);
        loots = local.loots;
        if (local is ChestData chest)
            chestLootTip = chest.chestLootTip;
    }
}

/// <summary>A currency lying on the land, paid when it is collected.</summary>
public partial class CurrencyData : PieceData
{
    public override bool IsSame(PieceData other) => other is CurrencyData && base.IsSame(other);
}

/// <summary>Event energy lying on the land; it never merges.</summary>
public partial class EnergyData : PieceData
{
    public override int GetMaxLevel() => 0;

    public override bool IsMergeableLevel(int level) => false;
}

/// <summary>The wildcard booster: boosters of a level merge with their like, and one at the top joins any group of other pieces.</summary>
public partial class BoostCRData : PieceData
{
    public const int TopLevel = 4;
    private const int Category = 900;
    private const int Type = 1;

    public override int GetMaxLevel() => TopLevel;

    public override bool IsSame(PieceData other) =>
        other.pieceType is { categoryId: Category, typeId: Type }
            ? other is BoostCRData mate && mate.level == level && !IsMaxLevel() && !mate.IsMaxLevel()
            : IsMaxLevel();
}

/// <summary>An obstacle, removed in cuts; its level is the number of cuts it takes.</summary>
public partial class ObstaclePieceData : PieceData
{
    /// <summary>The cuts begun so far.</summary>
    public int cutTimes;

    public ObstaclePieceData() => isDragable = false;

    public override int GetMaxLevel() => 0;

    public override bool IsMergeableLevel(int level) => false;

    /// <summary>Obstacles of one category and level are alike whatever their type, though none ever starts a merge.</summary>
    public override bool IsSame(PieceData other) =>
        other is ObstaclePieceData
        && pieceType is { } mine
        && other.pieceType is { } theirs
        && (mine.categoryId, mine.level) == (theirs.categoryId, theirs.level);

    /// <summary>The row of a cut of this obstacle, by the obstacle's template in the running event.</summary>
    public virtual ObstacleConfig? GetObstacleConfig(int level) =>
        PieceManager.Instance.GetTemplateObidByObid(obid) is { Length: > 0 } template
            ? PieceManager.Instance.FindObstacle(template, level)
            : null;

    /// <summary>What the cut just made pays.</summary>
    public virtual Dictionary<Define.Currency, int>? GetObstacleStepReward() => GetObstacleConfig(cutTimes)?.stepRewards;

    /// <summary>The event energy the next cut costs.</summary>
    public virtual int GetObstacleEnergyCost() =>
        GetObstacleConfig(cutTimes + 1)?.cost.GetValueOrDefault(Define.Currency.EVENTENERGY) ?? 0;

    public override void CopyFrom(PieceData local)
    {
        base.CopyFrom(local);
        (startTime, loots) = (local.startTime, local.loots);
        if (local is ObstaclePieceData obstacle)
            cutTimes = obstacle.cutTimes;
    }
}

/// <summary>A fixed blocker; it never moves or merges.</summary>
public partial class BarrierPieceData : PieceData
{
    public BarrierPieceData() => isDragable = false;

    public override int GetMaxLevel() => 0;

    public override bool IsMergeableLevel(int level) => false;

    public override void CopyFrom(PieceData local)
    {
        base.CopyFrom(local);
        startTime = local.startTime;
    }
}

/// <summary>A special spawner of the event, which produces its row of pieces when it is first unlocked.</summary>
public partial class EventSpecialData : PieceData
{
    /// <summary>A merge made it at the next level, rather than leaving it over at its own.</summary>
    public bool isNewGeneration;

    public override void CopyFrom(PieceData local)
    {
        base.CopyFrom(local);
        loots = local.loots;
    }
}
