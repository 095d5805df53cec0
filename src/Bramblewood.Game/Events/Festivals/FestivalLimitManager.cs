namespace Bramblewood;

/// <summary>
/// What each kind of festival does while it runs: the table of boosts, and the schedule that starts them. The running festivals
/// themselves are in <see cref="DataNewFestivalLimit"/>.
/// </summary>
public sealed class FestivalLimitManager : Singleton<FestivalLimitManager>
{
    public const string FastEnergy = "FastEnergy";
    public const string FastWorker = "FastWorker";
    public const string CoinSpeedUp = "CoinSpeedUp";
    public const string FastGrow = "FastGrow";
    public const string FastOrder = "FastOrder";
    public const string EnergyShopping = "EnergyShopping";
    public const string EnergyFirefly = "EnergyFirefly";

    /// <summary>Energy a purchase brings during a shopping festival whose row is missing, and the count while none runs.</summary>
    private const int DefaultShoppingEnergy = 3;

    private const int FirstLevelWithFestivals = 7;

    /// <summary>The last schedule accepted; none until one arrives at level 7 or above.</summary>
    public FestivalLimitConfigList? festivalLimitOnObject { get; private set; }

    /// <summary>The table "FestivalLimit", in its order.</summary>
    public List<FestivalLimitObject> festivalLimitList { get; private set; } = [];

    public void Init()
    {
        LoadData();
        Listen<int>(EventDefine.UPDATE_USER_LEVEL_EFFECT, UpdateLevel);
        Listen<string>(EventDefine.FESTIVAL_LIMIT_ADDITION_ON, FestivalLimitAdditionOn);
    }

    public void LoadData() => festivalLimitList = ResourceManager.LoadTable<List<FestivalLimitObject>>("FestivalLimit");

    public void FestivalLimitAdditionOn(string festivalLimitAdditionOn)
    {
        if (LevelManager.Instance.currentLevel < FirstLevelWithFestivals || festivalLimitAdditionOn.Length == 0)
            return;
        // A schedule that does not read is ignored as an empty one is, and the last good one stays in force.
        if (!Json.TryRead<FestivalLimitConfigList>(festivalLimitAdditionOn, out var schedule))
        {
            Log.Warning("The festivals' schedule cannot be read; the last one stays in force.");
            return;
        }

        festivalLimitOnObject = schedule;
        DataNewFestivalLimit.Instance.DataProcess();
        foreach (
            var festival in DataNewFestivalLimit.Instance.GetCurrentFestivals().Where(festival => festival.festival.Length > 0)
        )
            TAEvent.SendEvent(
                "festival_limit_addition",
                new EventProperties().WithProgress().With("event_type", festival.festival)
            );
    }

    /// <summary>From level 7 every level sends the schedule again, so that a player who has just reached 7 hears it at once.</summary>
    public void UpdateLevel(int userLevel)
    {
        if (userLevel >= FirstLevelWithFestivals)
            FirebaseManager.Instance.RequestActivityOn();
    }

    public bool GetEnergyFirefly() => Runs(EnergyFirefly);

    public bool isActiveEnergyShopping() => Runs(EnergyShopping);

    public float GetEnergyIncreaseRefillRateFactor() => Shortening(FastEnergy, "EnergyIncreaseRefillRateFactor");

    public float GetBuildingDelayModifier() => Shortening(FastWorker, "BuildingDelayModifier");

    public float GetShortenHarvestTimeFactor() => Shortening(FastGrow, "ShortenHarvestTimeFactor");

    public float GetOrderDelayModifier() => Shortening(FastOrder, "OrderDelayModifier");

    /// <summary>Coins a crystal of a speed-up costs while coins may pay for it; 0 while they may not.</summary>
    public float GetTimersPriceModifier() => Runs(CoinSpeedUp) && Row("TimersPriceModifier") is { } row ? row.Value : 0;

    public bool GetShoppingEnergyReward(out int rewardCount)
    {
        rewardCount = DefaultShoppingEnergy;
        if (!Runs(EnergyShopping))
            return false;
        if (Row("ShoppingEnergyReward") is { } row)
            rewardCount = (int)row.Value;
        return true;
    }

    private static bool Runs(string kind) => DataNewFestivalLimit.Instance.IsExistFestival(kind);

    /// <summary>The share of its time that a job of the kind takes while its festival runs: 1 otherwise.</summary>
    private float Shortening(string kind, string key) => Runs(kind) && Row(key) is { } row ? 1 - row.Value : 1;

    private FestivalLimitObject? Row(string key) => festivalLimitList.Find(row => row.Key == key);
}
