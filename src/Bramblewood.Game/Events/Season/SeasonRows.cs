namespace Bramblewood;

/// <summary>One step of the season's track: a row of "Season".</summary>
public sealed class SeasonObject
{
    public int Step;
    public CurrencyObject StepRewards = new();
}

/// <summary>What making one season piece pays in season tokens: an entry of a "SeasonReward" list.</summary>
public sealed class RushRewardObject
{
    public string Uid = "";
    public CurrencyObject CreateReward = new();
}

/// <summary>A step of the season's track as the record counts them, by position.</summary>
public sealed record Season(int Step, Dictionary<Define.Currency, int> Rewards);
