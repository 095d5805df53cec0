namespace Bramblewood;

/// <summary>
/// Delayed and repeating callbacks in unscaled time, named by a serial. They wait on a timing wheel of four levels, so that a
/// frame costs the same however many there are.
/// </summary>
public sealed class TimerManager : Singleton<TimerManager>
{
    /// <summary>The serial of no timer.</summary>
    public const int None = -1;

    private const int TickMilliseconds = 20;
    private const int Levels = 4;

    private readonly Dictionary<int, Timer> mapSnTimer = [];
    private readonly List<Timer> executeTimers = [];

    // The timers of a slot of an outer wheel, on their way to an inner one.
    private readonly List<Timer> movingTimers = [];
    private Wheel[] wheels = [];
    private int nextSn;
    private double nowTime;
    private long ticksTaken;

    private bool IsInitialized => wheels.Length > 0;

    /// <summary>The wheel's clock, in milliseconds.</summary>
    private long Now => (long)(nowTime * 1000);

    public void Init()
    {
        if (!IsInitialized)
            wheels =
            [
                .. Enumerable.Range(0, Levels).Select(level => new Wheel(TickMilliseconds * (long)Math.Pow(Wheel.Slots, level))),
            ];
    }

    /// <summary>Calls the handler once, with the timer's serial, after <paramref name="delay"/> seconds.</summary>
    public int Add(float delay, Action<int> handler) =>
        Add(
            delay,
            cycle: 0,
            serial =>
            {
                handler(serial);
                return false;
            }
        );

    /// <summary>Calls the handler after <paramref name="delay"/> seconds, then every <paramref name="cycle"/> while it answers true.</summary>
    public int Add(float delay, float cycle, Func<int, bool> handler)
    {
        if (!IsInitialized)
            return None;

        var timer = new Timer(++nextSn, (long)(cycle * 1000), handler);
        mapSnTimer.Add(timer.Serial, timer);
        Place(timer, Now + (long)(delay * 1000));
        return timer.Serial;
    }

    public void Delete(int id)
    {
        if (mapSnTimer.Remove(id, out var timer))
            timer.Slot?.Remove(timer);
    }

    public void DeleteAll() => mapSnTimer.Keys.ToList().ForEach(Delete);

    /// <summary>A timer still exists while its handler runs.</summary>
    public bool IsExist(int id) => mapSnTimer.ContainsKey(id);

    // Every tick of the frame is counted before any handler runs, so no timer runs twice in a frame.
    protected override void OnUpdate()
    {
        if (!IsInitialized)
            return;

        nowTime += Time.UnscaledDelta;
        while (ticksTaken < Now / TickMilliseconds)
            Tick();
        foreach (var timer in executeTimers)
            Run(timer);
        executeTimers.Clear();
    }

    private void Tick()
    {
        ticksTaken++;
        wheels[0].TakeSlot(executeTimers);
        for (var level = 1; level < Levels && wheels[level - 1].HasComeFullCircle; level++)
        {
            wheels[level].TakeSlot(movingTimers);
            foreach (var timer in movingTimers)
                Place(timer, timer.Deadline);
            movingTimers.Clear();
        }
    }

    private void Run(Timer timer)
    {
        if (!IsExist(timer.Serial))
            return;

        timer.WantsMore = false;
        Faults.Guard(timer, static timer => timer.WantsMore = timer.Handler(timer.Serial));
        if (timer is { WantsMore: true, Cycle: > 0 } && IsExist(timer.Serial))
            Place(timer, Now + timer.Cycle);
        else
            mapSnTimer.Remove(timer.Serial);
    }

    // Measured from the last tick taken, which lags the clock while a long frame is being counted.
    private void Place(Timer timer, long deadline)
    {
        var delay = Math.Max(deadline - ticksTaken * TickMilliseconds, 0);
        var level = 0;
        while (level < Levels - 1 && delay >= wheels[level].TimeRange)
            level++;

        timer.Deadline = deadline;
        timer.Slot = wheels[level].SlotFor(delay);
        timer.Slot.Add(timer);
    }

    private sealed class Timer(int serial, long cycle, Func<int, bool> handler)
    {
        public int Serial { get; } = serial;
        public long Cycle { get; } = cycle;
        public Func<int, bool> Handler { get; } = handler;
        public long Deadline { get; set; }
        public bool WantsMore { get; set; }
        public List<Timer>? Slot { get; set; }
    }

    /// <summary>One level: a ring of slots, each spanning <paramref name="dialSize"/> milliseconds.</summary>
    private sealed class Wheel(long dialSize)
    {
        public const int Slots = 256;

        private readonly List<Timer>?[] dial = new List<Timer>?[Slots];
        private int head;

        public long TimeRange => dialSize * Slots;

        public bool HasComeFullCircle => head == 0;

        public List<Timer> SlotFor(long delay) => dial[(head + (delay + TickMilliseconds - dialSize) / dialSize) % Slots] ??= [];

        /// <summary>Moves the timers of the slot at the hand onto a list, and turns the hand on.</summary>
        public void TakeSlot(List<Timer> into)
        {
            var slot = dial[head];
            head = (head + 1) % Slots;
            if (slot is null)
                return;

            into.AddRange(slot);
            slot.Clear();
        }
    }
}
