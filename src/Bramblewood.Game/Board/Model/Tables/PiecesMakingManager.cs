namespace Bramblewood;

/// <summary>A row of "PiecesMaking": a castle's collect cycle at one level, keyed like "AM_1".</summary>
public class PiecesMakingObject : JobObject
{
    /// <summary>Upgrade points needed to reach this level from the one below.</summary>
    public int UpgradePrice;
}

/// <summary>A row of "PiecesToUpgradeMonument": the upgrade points that a piece gives a castle.</summary>
public class PiecesToUpgradeObject
{
    public string Uid = "";
    public int UpgradePoints;
}

/// <summary>Holds the tables by which castles produce and grow.</summary>
public class PiecesMakingManager : Singleton<PiecesMakingManager>
{
    public List<PiecesMakingObject> piecesMakings = [];
    public List<PiecesToUpgradeObject> piecesUpgrades = [];

    public void Init()
    {
        Messenger.AddListener(EventDefine.REFRESH_ALPHA_DATA, LoadData);
        LoadData();
        LoadPiecesToUpgradeMonument();
    }

    public void LoadData() => piecesMakings = ResourceManager.LoadTable<List<PiecesMakingObject>>("PiecesMaking");

    public void LoadPiecesToUpgradeMonument() =>
        piecesUpgrades = ResourceManager.LoadTable<List<PiecesToUpgradeObject>>("PiecesToUpgradeMonument");

    public PiecesMakingObject? GetPiecesMakingById(string obid) => piecesMakings.Find(row => row.Uid == obid);

    public PiecesToUpgradeObject? GetPiecesToUpgradeById(string obid) => piecesUpgrades.Find(row => row.Uid == obid);
}
