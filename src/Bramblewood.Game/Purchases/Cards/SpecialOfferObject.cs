namespace Bramblewood;

/// <summary>A special offer: a pair of card offers that, once one is bought, pay a reward on each of so many days.</summary>
public sealed class SpecialOfferObject
{
    /// <summary>The diamond card's uid.</summary>
    public const string DiamondCard = "DiamondInvestCard";

    public string Uid = "";

    /// <summary>The uids of its two card offers in the offers table.</summary>
    public List<string> ChildGroup = [];

    /// <summary>Alternatives: the offer qualifies when every pair of one of them holds.</summary>
    public List<Dictionary<string, string>> Conditions = [];
    public string Title = "";
    public string Desc = "";

    /// <summary>The last day, from its first showing, on which an unbought offer is shown after its conditions have failed.</summary>
    public int StayDays;
    public string OfferIcon = "";
    public string RewardIcon = "";
}

/// <summary>Every special offer that the player has been shown.</summary>
public sealed class DataSpecialOfferSave
{
    public List<DataSpecialOfferSaveObject> specialOfferList = [];
}

/// <summary>One special offer as the player has met it: shown, bought and renewed, and today's reward.</summary>
public sealed class DataSpecialOfferSaveObject
{
    public const int OnSale = 1;
    public const int Bought = 2;

    public const int Live = 1;
    public const int Finished = 2;

    public const int RewardDue = 1;
    public const int RewardClaimed = 2;

    public string uid = "";
    public string productName = "";

    /// <summary>The card offer of each purchase, in order.</summary>
    public List<string> buyId = [];

    /// <summary><see cref="OnSale"/> or <see cref="Bought"/>.</summary>
    public int status;

    /// <summary><see cref="Live"/> or <see cref="Finished"/>, never to be shown again.</summary>
    public int notificationStatus;
    public long firstShowTime;

    /// <summary>When each purchase was made, in order.</summary>
    public List<long> buyTime = [];

    /// <summary>The panel's reminder, off again each new day.</summary>
    public bool checkbox;

    /// <summary><see cref="RewardDue"/> or <see cref="RewardClaimed"/>.</summary>
    public int todayRewardStatus;
    public int buyTimes;

    /// <summary>The card of the last purchase, or none before the first.</summary>
    public string? LastCard => buyId.Count > 0 ? buyId[^1] : null;

    /// <summary>
    /// Today's day of the card bought last: the purchase day is 1, or 0 after a renewal, when today still pays the card before. A
    /// purchase stamped after now (a clock set back) counts as made today.
    /// </summary>
    public int CardDay()
    {
        if (buyTime.Count == 0)
            return 0;
        var day = Math.Max(SpecialOfferManager.Instance.GetDelayTime(buyTime[^1]), 1);
        return day - (buyTimes > 1 ? 1 : 0);
    }
}
