using Kind = Bramblewood.Define.PieceType;

namespace Bramblewood;

/// <summary>One piece of the saved board. Fields that its kind does not use keep their defaults.</summary>
public class PieceSaveData
{
    /// <summary>The <see cref="grassIndex"/> of a piece that stands on no cell.</summary>
    public const int NoCell = -1;

    public string obid = "";
    public int objectIndex;
    public int grassIndex;
    public long lastActiveTime;
    public int cutTimes;
    public Loot? loots;
    public Kind dataType;
    public int level;
    public bool isRedWorker;
    public int castTime;
    public CreatePieceSource createPieceSource;
    public bool isBase;
    public List<int>? buildingIndexs;
    public int curUpgradePrice;
    public long startUnearthTime;
    public long startBuildingTime;
    public int curLoop;
    public int curUnearthLoop;
    public long startMineBuildingTime;

    /// <summary>For a building: it is built. For an obstacle: its <see cref="Obstacle.specailCool"/>.</summary>
    public bool isBuildingActive;
    public int curLimit;
    public long startCollectTime;
    public int delay;
    public long startTime;
    public bool chestLootTip;

    /// <summary>A snapshot of a piece. It shares the piece's loot map.</summary>
    public static PieceSaveData Of(MergeObject data, int grassIndex)
    {
        var saved = new PieceSaveData
        {
            dataType = data.GetDataType(),
            objectIndex = data.objectIndex,
            obid = data.obid,
            level = data.level,
            castTime = data.castTime,
            startTime = data.startTime,
            createPieceSource = data.createPieceSource,
            grassIndex = grassIndex,
        };
        data.SaveTo(saved);
        return saved;
    }

    /// <summary>The saved state in the form that <see cref="PieceManager.CreatePieceById"/> takes over when the board is rebuilt.</summary>
    public MergeObject ToCarrier()
    {
        var carrier = NewCarrier();
        carrier.newCreatePiece = false;
        carrier.objectIndex = objectIndex;
        carrier.createPieceSource = createPieceSource;
        carrier.castTime = castTime;
        carrier.startTime = startTime;
        carrier.loots = loots ?? [];
        if (carrier is BuildablePiece building)
        {
            building.isBuildingActive = isBuildingActive;
            building.startBuildingTime = startBuildingTime;
            building.isRedWorker = isRedWorker;
        }
        return carrier;
    }

    private MergeObject NewCarrier() =>
        dataType switch
        {
            Kind.BUILDING => new Building(obid),
            Kind.SN => new Special(obid),
            Kind.DECORATION => new Decoration(obid),
            Kind.PLANT => new Plant
            {
                level = level,
                curLimit = curLimit,
                startCollectTime = startCollectTime,
                lastActiveTime = lastActiveTime,
            },
            Kind.OBSTACLE or Kind.RESOURCE => new Obstacle
            {
                level = level,
                lastActiveTime = lastActiveTime,
                cutTimes = cutTimes,
                // Only the visitor's obstacle keeps its rest in this slot; without it, a saved cut resumes as a cut.
                specailCool = PieceIds.IsSpecialObstacle(obid) && isBuildingActive,
            },
            Kind.CHEST => new Chest { level = level, chestLootTip = chestLootTip },
            Kind.FOOD => new Food { level = level },
            Kind.CASTLE => new Castle
            {
                level = level,
                isBase = isBase,
                buildingIndexs = buildingIndexs ?? [],
                curUpgradePrice = curUpgradePrice,
                startUnearthTime = startUnearthTime,
                startBuildingTime = startBuildingTime,
                isRedWorker = isRedWorker,
            },
            Kind.MINE => new Mine
            {
                level = level,
                curLoop = curLoop,
                curUnearthLoop = curUnearthLoop,
                startMineBuildingTime = startMineBuildingTime,
                startUnearthTime = startUnearthTime,
                isRedWorker = isRedWorker,
            },
            Kind.SK => new SKPack { level = level },
            Kind.BOOST_WR => new BoostWR { level = level, delay = delay },
            Kind.SP => new ActivitySpecial(obid, level),
            _ => new MergeObject { level = level },
        };
}
