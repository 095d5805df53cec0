namespace CorvaneGame;

public abstract class UIEventBuildingTips : LandWidget
{
    public Text m_Time => Bound<Text>();
    public Text m_Num => Bound<Text>();
    public Button m_BuidlingBtn => Bound<Button>();
    public Button m_Border => Bound<Button>();
}

/// <summary>The bubble over an island scaffold that offers to build it: how long it takes and its price in event energy.</summary>
public sealed class UIEventBuildingTipsLogic : UIEventBuildingTips
{
    /// <summary>One above the other widgets, so that it shows over a countdown beside it.</summary>
    private const int BubbleOrder = WidgetOrder + 1;

    private Vector2 pos;
    private int needTime;
    private string obid = "";
    private int level;
    private Callback? cb;

    /// <summary>The event energy the build costs: the first price of the finished building.</summary>
    public int needEventEnergy { get; private set; }

    /// <param name="obid">The finished building's id.</param>
    /// <param name="level">The scaffold's level.</param>
    /// <param name="cb">Starts the build.</param>
    public static UIEventBuildingTipsLogic Create(Vector2 pos, int needTime, string obid, int level, Callback? cb)
    {
        var bubble = Place<UIEventBuildingTipsLogic>("UIEventBuildingTips", pos, BubbleOrder);
        (bubble.pos, bubble.needTime, bubble.obid, bubble.level, bubble.cb) = (pos, needTime, obid, level, cb);
        return bubble;
    }

    protected override void OnCreate()
    {
        KeepInView();
        m_Time.Value = Utils.GetTimeText(needTime);
        needEventEnergy = PieceManager.Instance.GetPieceById(obid)?.exchangePrice.Values.FirstOrDefault() ?? 0;
        m_Num.Value = $"{needEventEnergy}";
    }

    protected override void OnClick(string name)
    {
        if (!IslandJobs.HasEventEnergy(needEventEnergy))
        {
            IslandJobs.TellNoEventEnergy();
            return;
        }

        IslandJobs.ReportWork(obid, level, needEventEnergy, needTime);
        cb?.Invoke();
        IslandJobs.SpendEventEnergy(needEventEnergy, Define.CurrencyChangeType.BUILDING);
    }
}
