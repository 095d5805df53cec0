namespace CorvaneGame;

public abstract class UILandRemoveObstacleTime : PooledLandWidget
{
    public Text m_Time => Bound<Text>();
    public Button m_FreeBtn => Bound<Button>();
}

/// <summary>
/// The clock under an island obstacle while its last cut runs. It ticks once a second, offers to finish for free in the last
/// 30 seconds, and ends the cut at zero whatever panel is open.
/// </summary>
public sealed class UILandRemoveObstacleTimeLogic : UILandRemoveObstacleTime
{
    public const string TemplateName = "UILandRemoveObstacleTime";

    private static readonly RunLocal<List<UILandRemoveObstacleTimeLogic>> pool = new(() => []);

    private Vector2 pos;
    private Callback? cb;
    private long endTime;

    /// <summary>The seconds left. They go by the clock, so a tick that comes late, or time in the background, counts once.</summary>
    public int delay
    {
        get => Utils.SecondsUntil(endTime);
        private set => endTime = Utils.GetTimeStamp() + value;
    }

    public static UILandRemoveObstacleTimeLogic Create(Vector2 pos, int delay, Callback? cb)
    {
        var countdown = LandManager.Instance.GetUILandRemoveObstacleTimeLogic();
        (countdown.pos, countdown.delay, countdown.cb) = (pos, delay, cb);
        countdown.SetUpWhenReady();
        return countdown;
    }

    public static UILandRemoveObstacleTimeLogic Take() => Take(pool.Value, TemplateName);

    protected override void SetUp()
    {
        PlaceAt(pos, WidgetOrder);
        ShowTime();
        ClearAllTimer(isRecycle: false);
        AddLoopTimer(1, 1, _ => Tick());
    }

    protected override void OnClick(string name)
    {
        if (delay > IslandJobs.FreeSeconds)
            return;
        cb?.Invoke();
        OnClose();
    }

    public override void OnClose()
    {
        ClearAllTimer(isRecycle: true);
        base.OnClose();
    }

    private bool Tick()
    {
        ShowTime();
        if (delay > 0)
            return true;
        cb?.Invoke();
        OnClose();
        return false;
    }

    private void ShowTime()
    {
        m_Time.Value = Utils.GetTimeText(Math.Max(delay, 0));
        m_FreeBtn.SetActive(delay < IslandJobs.FreeSeconds + 1);
    }
}
