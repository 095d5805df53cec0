namespace Bramblewood;

/// <summary>A row of the piece type table, which classifies the pieces of every island.</summary>
public class PieceType
{
    public int id;
    public int categoryId;
    public int typeId;

    /// <summary>The row's place in its chain: the last two digits of <see cref="id"/>.</summary>
    public int level;

    /// <summary>The level that the player sees and the piece id spells.</summary>
    public int realLevel;

    /// <summary>The row's piece ids, separated by commas.</summary>
    public string obid = "";
    public int maxLevel;
    public string type = "";
}

/// <summary>Holds the piece type table, through which every piece id is read.</summary>
public class PieceTypesManager : Singleton<PieceTypesManager>
{
    public List<PieceType> pieceTypes = [];
    private Dictionary<string, PieceType> pieceTypeDic = [];
    private Dictionary<int, PieceType> pieceIdDic = [];
    private HashSet<string> pieceSortd = [];

    public static int PieceTypeToID(int categoryId, int typeId, int level) => categoryId * 10000 + typeId * 100 + level;

    public void Init() => LoadTypes();

    public void LoadTypes()
    {
        pieceTypes = ResourceManager.LoadTable<List<PieceType>>("item_tbpiecetypesmanager");
        pieceTypeDic = new(pieceTypes.Count);
        foreach (var row in pieceTypes)
        {
            foreach (var obid in row.obid.Split(','))
                pieceTypeDic[obid] = row;
        }
        pieceIdDic = pieceTypes.ToDictionary(row => row.id);
        pieceSortd = [.. ResourceManager.LoadTable<List<string>>("PiecesSorts")];
    }

    public PieceType? GetPieceTypeByObid(string obid) => pieceTypeDic.GetValueOrDefault(obid);

    public PieceType? GetPieceTypeById(int id) => pieceIdDic.GetValueOrDefault(id);

    /// <summary>The row of the same chain at another level.</summary>
    public PieceType? GetPieceTypeByLevel(PieceType pieceType, int level) =>
        GetPieceTypeById(PieceTypeToID(pieceType.categoryId, pieceType.typeId, level));

    /// <summary>Whether an event island draws the piece in its separately sorted layer.</summary>
    public bool CheckPieceSortById(string id) => pieceSortd.Contains(id);
}
