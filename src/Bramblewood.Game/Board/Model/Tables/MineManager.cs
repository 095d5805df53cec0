namespace Bramblewood;

/// <summary>A row of "Mine": a mine at one level.</summary>
public class MineObject
{
    /// <summary>The mine's id directly followed by its level, such as "MN_D2".</summary>
    public string Uid = "";

    /// <summary>Loops after which the mine rises a level; 0 or less when it never does.</summary>
    public int Loop;

    /// <summary>Digs in one loop.</summary>
    public int Size;
    public CurrencyObject Price = new();
    public MinMaxObject StepPiecesRange = new();
    public List<WeightObject> StepPiecesRewards = [];
    public List<CurrencyObject> StepCurrencyRewards = [];

    /// <summary>Added to a loop's last dig. Here a cell's weight is a count.</summary>
    public List<WeightObject> LastPiecesRewards = [];
    public int Delay;
    public string? LockedByMonument;
}

/// <summary>Holds the mine table.</summary>
public class MineManager : Singleton<MineManager>
{
    private List<MineObject> mines = [];

    public void Init()
    {
        Messenger.AddListener(EventDefine.REFRESH_ALPHA_DATA, LoadData);
        LoadData();
    }

    public void LoadData() =>
        mines = ResourceManager.LoadTable<List<MineObject>>(DataAlpha.Instance.GetAfConversationVersion("Mine"));

    public MineObject? GetMine(string uid) => mines.Find(mine => mine.Uid == uid);
}
