namespace Bramblewood.Event;

/// <summary>The record of a piece on an event island, which its view shows and its save keeps.</summary>
public partial class PieceData
{
    /// <summary>The size of a piece that covers two tiles by two.</summary>
    public const int BigSize = 4;

    private const int BuildingCategory = 100;
    private const int SiteCategory = 190;

    public string obid = "";
    public PieceType? pieceType;

    /// <summary>The piece was just made, not rebuilt from the save.</summary>
    public bool newCreatePiece = true;
    public int objectIndex;
    public int tileIndex;
    public CreatePieceSource createPieceSource;
    public bool isDragable = true;
    public bool isActive = true;
    public int size = 1;
    public long startTime;
    public long castTime;
    public Loot loots = [];

    /// <summary>The tile the piece stands on.</summary>
    public TileData? tileData;

    /// <summary>False while the piece is greyed under fog or cut off.</summary>
    public bool IsAvailable { get; set; } = true;

    public int level => pieceType?.level ?? 0;

    public virtual int GetMaxLevel() => pieceType?.maxLevel ?? 0;

    /// <summary>Whether a piece at a level merges into a next one; by default all but the top of the chain do.</summary>
    public virtual bool IsMergeableLevel(int level) => this.level != GetMaxLevel();

    public bool IsMaxLevel() => level == GetMaxLevel();

    /// <summary>Whether another piece is equal to this one for a merge: the same category, type and level.</summary>
    public virtual bool IsSame(PieceData other) =>
        pieceType is { } mine
        && other.pieceType is { } theirs
        && (mine.categoryId, mine.typeId, mine.level) == (theirs.categoryId, theirs.typeId, theirs.level);
}

public partial class PieceData
{
    private static readonly int[] ChestCategories = [500, 540, 541, 542, 549, 550, 551];
    private static readonly int[] ObstacleCategories = [1700, 1701, 1702];
    private static readonly int[] CurrencyCategories = [700, 710, 720];
    private static readonly int[] SpecialCategories = [2200, 2201, 2300];
    private const int EventBuildingCategory = 101;
    private const int EnergyCategory = 730;
    private const int BoosterCategory = 900;
    private const int WildcardType = 1;
    private const int BarrierCategory = 1703;
    private const int TraderCategory = 300;
    private const int TradePointCategory = 301;
    private const int FixPieceCategory = 2600;
    private const int FixPointCategory = 2800;

    /// <summary>A record made afresh for a piece type, of the kind its category names, as the factory does before it copies what a loaded record carries.</summary>
    public static PieceData For(PieceType type, CreatePieceSource source, int tileIndex)
    {
        var data = KindOf(type);
        data.pieceType = type;
        data.size = type.categoryId is BuildingCategory or SiteCategory ? BigSize : 1;
        data.obid = LandManager.Instance.ObidOf(type);
        data.createPieceSource = source;
        data.tileIndex = tileIndex;
        return data;
    }

    /// <summary>A record rebuilt from the save, of the kind that keeps what the saved piece carries beyond the common fields.</summary>
    public static PieceData Loaded(DataPiece saved)
    {
        var category = PieceTypesManager.Instance.GetPieceTypeById(saved.id)?.categoryId ?? 0;
        PieceData data = category switch
        {
            _ when ChestCategories.Contains(category) => new ChestData { chestLootTip = saved.chestLootTip },
            _ when ObstacleCategories.Contains(category) => new ObstaclePieceData { cutTimes = saved.cutTimes },
            BarrierCategory => new BarrierPieceData(),
            FixPointCategory => new FixExchangePieceData { fixLoots = new(saved.fixLoots) },
            _ => new PieceData(),
        };
        data.newCreatePiece = false;
        data.objectIndex = saved.objectIndex;
        data.tileIndex = saved.tileIndex;
        data.startTime = saved.startTime;
        data.castTime = saved.castTime;
        data.loots = new(saved.loots);
        return data;
    }

    /// <summary>Takes over what a record from the save, or an earlier record, carries; each kind adds its own fields.</summary>
    public virtual void CopyFrom(PieceData local) => (newCreatePiece, objectIndex) = (local.newCreatePiece, local.objectIndex);

    private static PieceData KindOf(PieceType type) =>
        type.categoryId switch
        {
            EventBuildingCategory => new EventBuildingData(type),
            EnergyCategory => new EnergyData(),
            BoosterCategory when type.typeId == WildcardType => new BoostCRData(),
            BarrierCategory => new BarrierPieceData(),
            TraderCategory => new NPCData(),
            TradePointCategory => new ExchangePieceData(),
            FixPieceCategory => new FixPieceData(),
            FixPointCategory => new FixExchangePieceData(),
            var category when ChestCategories.Contains(category) => new ChestData(type),
            var category when CurrencyCategories.Contains(category) => new CurrencyData(),
            var category when ObstacleCategories.Contains(category) => new ObstaclePieceData(),
            var category when SpecialCategories.Contains(category) => new EventSpecialData(),
            _ => new PieceData(),
        };
}
