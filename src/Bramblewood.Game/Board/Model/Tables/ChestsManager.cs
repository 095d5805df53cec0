namespace Bramblewood;

/// <summary>A row of "Chests": what a chest or pack of one template and level holds.</summary>
public class ChestObject
{
    public string Uid = "";
    public int Index;
    public MinMaxObject ProductionAmount = new();
    public MinMaxObject ResourcesAmount = new();
    public MinMaxObject CharactersAmount = new();
    public MinMaxObject? SkinPiecesAmount;
    public int PieceAmount;
    public List<WeightObject> PieceWeights = [];
}

/// <summary>A row of "Conformity": the contents template of a chest.</summary>
public class ConformityObject
{
    public string Uid = "";
    public string Template = "";
}

/// <summary>Finds the contents row of a chest or pack.</summary>
public class ChestsManager : Singleton<ChestsManager>
{
    private const string PackTemplate = "SK_PR";

    private List<ChestObject> chests = [];
    private List<ConformityObject> conformities = [];

    public void Init()
    {
        LoadChestData();
        LoadConformity();
        Messenger.AddListener(EventDefine.REFRESH_ALPHA_DATA, LoadChestData);
        Messenger.AddListener(EventDefine.REFRESH_ALPHA_DATA, LoadConformity);
    }

    public void LoadChestData() =>
        chests = ResourceManager.LoadTable<List<ChestObject>>(DataAlpha.Instance.GetAfConversationVersion("Chests"));

    public void LoadConformity() => conformities = ResourceManager.LoadTable<List<ConformityObject>>("Conformity");

    public ChestObject? GetChest(string uid)
    {
        var types = PieceTypesManager.Instance;
        if (types.GetPieceTypeByObid(uid) is not { } row)
            return null;

        // A chain of chests is listed once, under its first level.
        var listedAs = row.categoryId is PieceCategory.FreeChest or PieceCategory.GiftChest
            ? uid
            : types.GetPieceTypeByLevel(row, 1)?.obid;
        var template = conformities.Find(conformity => conformity.Uid == listedAs)?.Template ?? "";
        return FindContents(template, row.level);
    }

    public ChestObject? GetSKPack(string uid) => FindContents(PackTemplate, PieceIds.LevelOf(uid));

    private ChestObject? FindContents(string template, int level) =>
        chests.Find(chest => chest.Uid == template && chest.Index == level);
}
