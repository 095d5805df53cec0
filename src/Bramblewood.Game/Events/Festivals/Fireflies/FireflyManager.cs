namespace Bramblewood;

/// <summary>
/// When fireflies come over the home island and what each carries: a level-1 plant, an ad's reward, or energy while an
/// "EnergyFirefly" festival runs. The day's catches are counted in <see cref="DataFirefly"/>. How a wave is made is in
/// <c>FireflyManager.Waves.cs</c>, and what a catch brings in <c>FireflyManager.Catches.cs</c>.
/// </summary>
public sealed partial class FireflyManager : Singleton<FireflyManager>
{
    public const string Main = "main";
    public const string Energized = "CatchEnergizedFireflies";
    public const string EventIsland = "EventIsland";
    public const string AdCarrier = "AD";
    public const string EnergyCarrier = "Energy";

    /// <summary>Fireflies come from this level on.</summary>
    public const int FirstLevel = 6;

    /// <summary>A wave of "main" takes each of its spawn points once, and an energy wave each of its spawn centres.</summary>
    private const int MostInMainWave = 8;

    private const int MostInEnergyWave = 10;

    private int timerIdMainLand = TimerManager.None;
    private int timerIdEnergy = TimerManager.None;
    private int timerIdEventLand = TimerManager.None;
    private int timerIdMainLandNextLifeTime = TimerManager.None;

    /// <summary>Energy fireflies are coming for the running "EnergyFirefly" festival.</summary>
    public bool isStartEnergyFirefly { get; private set; }

    /// <summary>Seconds from a start to the first wave.</summary>
    public int delay { get; } = 60;

    public Dictionary<string, FireflyData> fireflyData { get; } = [];

    public List<FireflyObject> fireflys { get; private set; } = [];

    public List<FireflyAdRewardObject> fireflyAdRewardObjects { get; private set; } = [];

    public void Init()
    {
        isStartEnergyFirefly = false;
        fireflyData.Clear();
        fireflys = ResourceManager.LoadTable<List<FireflyObject>>("Firefly");
        fireflyAdRewardObjects = ResourceManager.LoadTable<List<FireflyAdRewardObject>>("FireflyAdRewards");
        Listen<string>(EventDefine.FIREFLY_CONFIG, OnFireflyConfigReady);
        Listen<int>(EventDefine.LEVEL_UP, LevelUp);
        Listen(EventDefine.FESTIVAL_LIMIT_STATE_UPDATE, FestivaLimitStateUpdate);
        Listen(EventDefine.RESET_FESTIVAL_LIMIT_DATA, () => isStartEnergyFirefly = false);
        Listen(EventDefine.SWAP_LAND, StartFirefly);
        Listen(EventDefine.FIREFLY_DATA_RESET, StartFirefly);
    }

    public FireflyObject? GetFireflyObject(string Uid) => fireflys.Find(row => row.Uid == Uid);

    public List<FireflyAdRewardObject> GetFireflyAdRewardObjects() => [.. fireflyAdRewardObjects];

    /// <summary>
    /// The remote rows replace the table's. A text that does not read is ignored as an empty one is, and a wave is kept to the
    /// spawn points there are.
    /// </summary>
    public void OnFireflyConfigReady(string config)
    {
        if (config.Length == 0)
            return;
        if (!Json.TryRead<List<FireflyObject>>(config, out var rows))
        {
            Log.Warning("The fireflies' remote rows cannot be read; the table's stay.");
            return;
        }

        foreach (var row in rows.Where(row => row.Uid == Main))
            row.AmountProduction = Capped(row.AmountProduction, MostInMainWave);
        foreach (var row in rows)
            row.AmountEvent = Capped(row.AmountEvent, MostInEnergyWave);
        fireflys = rows;

        static MinMaxObject Capped(MinMaxObject amount, int most) =>
            new() { Min = Math.Min(amount.Min, most), Max = Math.Min(amount.Max, most) };
    }

    /// <summary>Starts the waves of the island the player is on.</summary>
    public void StartFirefly()
    {
        foreach (var timer in new[] { timerIdMainLand, timerIdEnergy, timerIdEventLand })
            TimerManager.Instance.Delete(timer);

        if (!GameManager.Instance.IsOnMainLand)
        {
            timerIdEventLand = TimerManager.Instance.Add(delay, CreatetEventFirefly);
            return;
        }

        if (LevelManager.Instance.currentLevel < FirstLevel)
            return;
        if (DataGuide.Instance.IsGuideFinish() && IsMainFireflyReady())
        {
            timerIdMainLand = TimerManager.Instance.Add(delay, CreatetFirefly);
            TimerManager.Instance.Delete(timerIdMainLandNextLifeTime);
        }
        if (isStartEnergyFirefly)
            timerIdEnergy = TimerManager.Instance.Add(delay, CreatetEnergyFirefly);
    }

    private void LevelUp(int level)
    {
        if (level != FirstLevel)
            return;
        TimerManager.Instance.Delete(timerIdMainLand);
        timerIdMainLand = TimerManager.Instance.Add(delay, CreatetFirefly);
    }

    private void FestivaLimitStateUpdate()
    {
        if (isStartEnergyFirefly || !FestivalLimitManager.Instance.GetEnergyFirefly())
            return;

        isStartEnergyFirefly = true;
        TimerManager.Instance.Delete(timerIdEnergy);
        if (LevelManager.Instance.currentLevel >= FirstLevel)
            timerIdEnergy = TimerManager.Instance.Add(delay, CreatetEnergyFirefly);
    }

    public bool IsMainFireflyReady() =>
        UIControl.instance.IsAlive() && GetFireflyObject(Main) is { } main && CheckFireflyEnable(main);

    /// <summary>
    /// Whether the day's cap and the window of the hour leave room for a wave. A window that is full but not the last puts the next
    /// wave off to a minute past its end.
    /// </summary>
    public bool CheckFireflyEnable(FireflyObject obj)
    {
        if (DataFirefly.Instance.curMaxLimit >= obj.MaxLimit)
            return false;

        var now = Utils.TimeStampToDateTime(Utils.GetTimeStamp());
        foreach (var (index, window) in obj.LifeTime.Index())
        {
            if (!window.Holds(now.Hour) || DataFirefly.Instance.GetLimitPerLife(obj.Uid, index) < window.LimitPerLife)
                continue;
            if (index == obj.LifeTime.Count - 1)
                return false;

            TimerManager.Instance.Delete(timerIdMainLandNextLifeTime);
            var wait = (window.LifeTimeEnd - now.Hour) * 3600 - now.Minute * 60 - now.Second + 3660;
            timerIdMainLandNextLifeTime = TimerManager.Instance.Add(wait, CreatetFirefly);
            return false;
        }
        return true;
    }

    private FireflyData DataOf(string uid)
    {
        if (!fireflyData.TryGetValue(uid, out var data))
            fireflyData[uid] = data = new(uid);
        return data;
    }

    /// <summary>After the last firefly of a wave, the next comes later the more have been caught since the game started.</summary>
    private void WhenWaveEnds(FireflyData item, FireflyObject row, ref int timer, Action<int> wave)
    {
        item.curFireFlyCount = Math.Max(item.curFireFlyCount - 1, 0);
        if (item.curFireFlyCount > 0)
            return;

        item.tapFireFlyCount = Math.Max(item.tapFireFlyCount, 1);
        TimerManager.Instance.Delete(timer);
        timer = TimerManager.Instance.Add(row.TapDelay * Math.Min(row.TapDelayLimit, item.tapFireFlyCount), wave);
    }
}
