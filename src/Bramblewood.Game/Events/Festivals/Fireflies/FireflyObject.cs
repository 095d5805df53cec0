namespace Bramblewood;

/// <summary>A row of the table "Firefly": one kind of firefly, how many come in a wave and how often.</summary>
public sealed class FireflyObject
{
    /// <summary>"main", "CatchEnergizedFireflies" or "EventIsland".</summary>
    public string Uid = "";

    public float Delay;
    public MinMaxObject AmountProduction = new();
    public MinMaxObject AmountEvent = new();
    public MinMaxObject AmountAd = new();

    /// <summary>Seconds each firefly waits before it sets off.</summary>
    public MinMaxObject DelaySpawn = new();

    public float SleepDelay;

    /// <summary>Seconds before the next wave, for each firefly caught since the game started, up to <see cref="TapDelayLimit"/>.</summary>
    public float TapDelay;

    public float TapDelayLimit;

    /// <summary>For energy fireflies, the energy one brings.</summary>
    public CurrencyObject Reward = new();

    /// <summary>For "main", the most caught in a day.</summary>
    public int MaxLimit;

    /// <summary>For "main", windows of local hours, each with its own cap; an hour outside them all is free.</summary>
    public List<LifeTimeObject> LifeTime = [];
}

/// <summary>A row of "FireflyAdRewards": one of the rewards that an ad firefly offers for a video, in choice slot 1, 2 or 3.</summary>
public sealed class FireflyAdRewardObject
{
    public int Uid;

    /// <summary>A piece id; in slot 2 a template that takes the letter of a building or character type.</summary>
    public CurrencyObject Reward = new();

    public string Description = "";
}

/// <summary>The waves of one kind of firefly in this run. Nothing of it is saved.</summary>
public sealed class FireflyData(string uid)
{
    public string uid { get; } = uid;

    /// <summary>Fireflies of the current wave still out.</summary>
    public int curFireFlyCount;

    /// <summary>Caught since the game started.</summary>
    public int tapFireFlyCount;
}
