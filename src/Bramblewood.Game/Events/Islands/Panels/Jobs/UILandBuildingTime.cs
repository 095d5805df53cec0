namespace CorvaneGame;

public abstract class UILandBuildingTime : LandWidget
{
    public Text m_Time => Bound<Text>();
    public Button m_FreeBtn => Bound<Button>();
}

/// <summary>
/// The clock under an island building while it is built. It offers to finish for free in the last 30 seconds, or whenever
/// skipping would cost nothing, and holds the finish back at zero until no panel covers the island.
/// </summary>
public sealed class UILandBuildingTimeLogic : UILandBuildingTime
{
    private const string CountdownTag = "LandBuildingTimeUpdate";
    private const int RushedSeconds = 2;
    private const float RollSeconds = 1;

    private const int Unset = 86400;

    private Routine? countdown;
    private Vector2 pos;
    private Callback? cb;
    private long endTime = Utils.GetTimeStamp() + Unset;

    /// <summary>The seconds left. They go by the clock, so a second that comes late, or time in the background, counts once.</summary>
    public int delay
    {
        get => Utils.SecondsUntil(endTime);
        private set => endTime = Utils.GetTimeStamp() + value;
    }

    /// <param name="cb">Finishes the building.</param>
    public static UILandBuildingTimeLogic Create(Vector2 pos, int delay, Callback? cb)
    {
        var clock = Place<UILandBuildingTimeLogic>("UILandBuildingTime", pos);
        (clock.pos, clock.delay, clock.cb) = (pos, delay, cb);
        clock.m_Time.Value = Utils.GetTimeText(delay);
        return clock;
    }

    /// <summary>Rolls the clock to a new time; with next to nothing left it rolls to zero and finishes the building a second later.</summary>
    public void UpdateDelay(int newDelay)
    {
        var old = delay;
        delay = newDelay;
        if (newDelay > RushedSeconds)
        {
            m_Time.RollTimeText(old, newDelay, RollSeconds);
            return;
        }

        m_Time.RollTimeText(old, 0, RollSeconds);
        m_FreeBtn.Node.Alpha = 0;
        countdown?.Stop();
        AddTimer(RollSeconds, _ => FinishOnce());
    }

    public override void OnClose()
    {
        countdown?.Stop();
        base.OnClose();
    }

    protected override void OnStart() => countdown = Routines.Run(TimeUpdate(), CountdownTag).EndWith(this);

    protected override void OnCreate() => ShowFreeBtn();

    protected override void OnClick(string name) => cb?.Invoke();

    protected override void OnDestroy()
    {
        if (!UIIsClose())
            OnClose();
        base.OnDestroy();
    }

    private void FinishOnce()
    {
        var finish = cb;
        cb = null;
        finish?.Invoke();
    }

    private void ShowFreeBtn() =>
        m_FreeBtn.SetActive(delay <= IslandJobs.FreeSeconds || ConstantsManager.Instance.CalBaseHourKillCdNeedDiamond(delay) < 1);

    /// <summary>Shows the time left once a second; at zero it holds the finish back until no panel covers the island.</summary>
    private IEnumerator<Wait> TimeUpdate()
    {
        while (delay > 0)
        {
            m_Time.Value = Utils.GetTimeText(delay);
            ShowFreeBtn();
            yield return Wait.Seconds(1);
        }

        m_Time.Value = Utils.GetTimeText(0);
        while (UIManager.Instance.GetUICount() != 0)
            yield return Wait.NextFrame;
        cb?.Invoke();
    }
}
