namespace CorvaneGame;

// Timers that end when the panel begins to close. A named tag holds one timer, which a new one replaces; unnamed ones add up.
public partial class UIBase
{
    private const string DefaultTimerTag = "defaultTimerTag";

    private Dictionary<string, List<int>>? timerIdList = [];

    /// <summary>Answers the timer's serial, or -1 once the panel has begun to close.</summary>
    public int AddTimer(float delay, Action<int> handler, string timerTag = DefaultTimerTag) =>
        Own(timerTag, timers => timers.Add(delay, handler));

    /// <summary>A timer that repeats every <paramref name="cycle"/> seconds for as long as its handler answers true.</summary>
    public int AddLoopTimer(float delay, float cycle, Func<int, bool> handler, string timerTag = DefaultTimerTag) =>
        Own(timerTag, timers => timers.Add(delay, cycle, handler));

    /// <summary>Shows the seconds left until a time stamp, now and every second, and says when there are none.</summary>
    public void CountDown(long endTime, Action<int> show, Action? onEnd = null, string timerTag = "countDown")
    {
        bool Tick()
        {
            var left = Math.Max(Utils.SecondsUntil(endTime), 0);
            show(left);
            if (left == 0)
                onEnd?.Invoke();
            return left > 0;
        }

        ClearTimer(timerTag);
        if (Tick())
            AddLoopTimer(1, 1, _ => Tick(), timerTag);
    }

    public void ClearTimer(string timerTag)
    {
        if (timerIdList is not null && timerIdList.Remove(timerTag, out var serials))
            serials.ForEach(TimerManager.Instance.Delete);
    }

    /// <param name="isRecycle">Refuse new timers from now on.</param>
    public void ClearAllTimer(bool isRecycle)
    {
        foreach (var tag in timerIdList?.Keys.ToArray() ?? [])
            ClearTimer(tag);
        if (isRecycle)
            timerIdList = null;
    }

    /// <summary>Takes timers again, for a pooled panel that is used anew after its close refused them.</summary>
    protected void ReviveTimers() => timerIdList ??= [];

    private int Own(string tag, Func<TimerManager, int> start)
    {
        if (timerIdList is null)
            return TimerManager.None;

        if (tag != DefaultTimerTag)
            ClearTimer(tag);
        var serial = start(TimerManager.Instance);
        timerIdList.TryAdd(tag, []);
        timerIdList[tag].Add(serial);
        return serial;
    }
}
