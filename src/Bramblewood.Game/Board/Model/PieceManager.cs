/*
 * Loads the piece tables and answers lookups on them for the other methods of the class. LoadData
 * replaces the tables as a whole and must run before lookups give results; LoadVariantTables
 * reloads just the obstacles and character weights, whose table names depend on DataAlpha.
 * Messages drive the later changes: level events rebuild the loot weights, and a refresh of the
 * variant data reloads those two tables. The last methods combine the tables with the scene and
 * the collection to price pieces and to list building families.
 */
namespace Bramblewood;

/// <summary>Holds the static data of the home board's pieces, reads their ids, makes them and rolls their rewards.</summary>
public partial class PieceManager : Singleton<PieceManager>
{
    private const string CommonGroup = "common";
    private const string ChestGroup = "chest";
    /// <summary>
    /// Levels above this that have no row of their own pay TopExchangeCoins.
    /// </summary>
    private const int HighestListedExchangeLevel = 20;
    private const int TopExchangeCoins = 1095;
    private const int LeastExchangeCoins = 1;

    public Dictionary<string, PieceConfig> pieceConfig = [];
    public Dictionary<string, CastleConfig> castleConfig = [];
    public List<ObstacleConfig> obstacleConfig = [];
    /// <summary>
    /// Weights by group; the position in a list carries meaning, since DrawKeepsakes turns position
    /// 0 into decoration level 1.
    /// </summary>
    public Dictionary<string, List<int>> characterLootWeight = [];
    public Dictionary<string, List<int>> skinPieceLootWeight = [];
    /// <summary>
    /// Runs parallel to skinPieceLootWeight: the same group and index give a piece's id and its
    /// weight, so change both together.
    /// </summary>
    public Dictionary<string, List<string>> skinPieceLootUid = [];
    public List<PieceSpawnConfig> pieceSpawnConfigs = [];
    public List<EventItemTempObject> eventItemTempObjectList = [];
    public List<CastleExchangeObject> castleExchangeObjectList = [];
    public List<PieceSkeletonConfig> pieceSkeletonConfigs = [];
    public List<PiecesObidObject> piecesObidObjectList = [];

    /// <summary>
    /// Subscribes before any data is loaded; the level handlers use LevelManager's table and not
    /// the ones loaded here.
    /// </summary>
    protected override void OnAwake()
    {
        Messenger.AddListener<int>(EventDefine.LEVEL_UP, UpdateLevelLootWeight);
        Messenger.AddListener<int>(EventDefine.LEVEL_DATA_INIT, UpdateLevelLootWeight);
        Messenger.AddListener(EventDefine.REFRESH_ALPHA_DATA, LoadVariantTables);
    }

    public void LoadData()
    {
        // Uids must be unique, because ToDictionary throws on a duplicate key.
        pieceConfig = ResourceManager
            .LoadTable<List<PieceObject>>("Pieces")
            .ToDictionary(row => row.Uid, row => new PieceConfig(row));
        LoadVariantTables();
        // Both start afresh so that a group missing from the new table does not linger from an
        // earlier load.
        skinPieceLootWeight = [];
        skinPieceLootUid = [];
        foreach (var (group, cells) in LoadWeightGroups("SkinPiecesLoot"))
        {
            skinPieceLootWeight[group] = cells.ConvertAll(cell => cell.Weight);
            skinPieceLootUid[group] = cells.ConvertAll(cell => cell.Uid);
        }
        castleConfig = ResourceManager
            .LoadTable<List<CastleObject>>("Castle")
            .ToDictionary(row => row.Uid, row => new CastleConfig(row));
        pieceSpawnConfigs = ResourceManager.LoadTable<List<PieceSpawnConfig>>("piecesSpawn");
        eventItemTempObjectList = ResourceManager.LoadTable<List<EventItemTempObject>>("EventItemTemp");
        castleExchangeObjectList = ResourceManager.LoadTable<List<CastleExchangeObject>>("CastleExchange");
        pieceSkeletonConfigs = ResourceManager.LoadTable<List<PieceSkeletonConfig>>("PiecesSkeleton");
        piecesObidObjectList = ResourceManager.LoadTable<List<PiecesObidObject>>("PiecesObid");
    }

    public PieceConfig? GetPieceById(string obid) => pieceConfig.GetValueOrDefault(obid);

    public CastleConfig? GetCastleById(string obid) => castleConfig.GetValueOrDefault(obid);

    public PieceSkeletonConfig? GetPieceSkeletonByObid(string obid) => pieceSkeletonConfigs.Find(row => row.Uid == obid);

    /// <summary>The id that replaces a retired one, or null when the id is not retired.</summary>
    public string? GetReallyObid(string obid) => piecesObidObjectList.Find(row => row.OldID == obid)?.NewID;

    public string GetPieceNameById(string obid) => GameManager.Instance.GetTranslation($"piece.name.{obid}");

    /// <summary>
    /// Indexes directly, so it throws unless a table with a "ChestWeights" column has been loaded.
    /// </summary>
    public List<int> GetCharacterLootWeightWithChest() => characterLootWeight[ChestGroup];

    public List<int> GetSkinPiecesLootWeightWithChest() => skinPieceLootWeight[ChestGroup];

    public List<string> GetSkinPiecesLootUidWithChest() => skinPieceLootUid[ChestGroup];

    /// <summary>The coins that a finished castle pays for a piece.</summary>
    public int GetBuildingExchangeByObid(string obid)
    {
        // Anything that is not a building, castles included, is worth the least amount.
        if (GetPieceInfo(obid) is not { pieceType: Define.PieceType.BUILDING, level: var level })
            return LeastExchangeCoins;
        // A listed row wins at any level. Without one, level 25 pays 1095 and level 12 pays 1.
        return castleExchangeObjectList.Find(row => row.level == level)?.coin
            ?? (level > HighestListedExchangeLevel ? TopExchangeCoins : LeastExchangeCoins);
    }

    /// <summary>The families that the player has discovered beyond the highest castle; the first family until a castle stands.</summary>
    public List<Define.BuildingType> GetCurrentLevelBuildingType()
    {
        // Reads the castles from the piece views in the scene, so the answer depends on what is
        // shown now; base castles do not count.
        var castles = Scenes
            .FindAll<UIPiece>()
            .Where(view => view.data is Castle { isBase: false })
            .Select(view => FamilyOf(view.data.obid))
            .ToList();
        if (castles.Count == 0)
            return [Define.BuildingType.A];

        // Compares enum values, so the order in which BuildingType declares its families is the
        // order of progress.
        var highest = castles.Max();
        // With B as the highest castle and A, C and D discovered, this gives C and D. Distinct is
        // needed because a family is discovered once per level. The list is empty when nothing
        // lies beyond the castle.
        return
        [
            .. DataCollection
                .Instance.GetAllBuilding()
                .Select(entry => FamilyOf(entry.obid))
                .Distinct()
                .Where(family => family > highest),
        ];
    }

    /// <summary>
    /// Runs from LoadData and again on REFRESH_ALPHA_DATA. It replaces the collections, so a
    /// reference held from before keeps the old rows.
    /// </summary>
    private void LoadVariantTables()
    {
        var variants = DataAlpha.Instance;
        obstacleConfig = ResourceManager
            .LoadTable<List<ObstacleObject>>(variants.GetAfConversationVersion("Obstacles"))
            .ConvertAll(row => new ObstacleConfig(row));
        characterLootWeight = LoadWeightGroups(variants.GetAfConversationVersion("CharacterLoot"))
            .ToDictionary(group => group.Key, group => group.Value.ConvertAll(cell => cell.Weight));
    }

    private static Dictionary<string, List<WeightObject>> LoadWeightGroups(string table) =>
        ResourceManager
            .LoadTable<Dictionary<string, List<WeightObject>>>(table)
            .ToDictionary(column => GroupOf(column.Key), column => column.Value);

    /// <summary>
    /// Other columns share the empty name, and LoadWeightGroups builds a dictionary from these
    /// names, so a table can hold at most one such column before ToDictionary throws.
    /// </summary>
    private static string GroupOf(string column) =>
        column switch
        {
            "PieceWeights" => CommonGroup,
            "ChestWeights" => ChestGroup,
            _ => "",
        };
}
