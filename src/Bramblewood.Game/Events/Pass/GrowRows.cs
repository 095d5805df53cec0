namespace Bramblewood;

/// <summary>The growth pass: the first row of "item_tbgrowlevels", the only one read.</summary>
public sealed class GrowLevelsObject
{
    /// <summary>Seconds from the pass's start in which the silver ticket may be bought.</summary>
    public int NormalDuration;

    /// <summary>Seconds from the silver ticket's purchase in which the golden ticket may be bought.</summary>
    public int PremiumDuration;

    /// <summary>Days that the sign-in map lasts once it is unlocked.</summary>
    public int LoginDuration;

    /// <summary>A row for each player level from 1, in order.</summary>
    public List<GrowRewardStep> Rewards = [];

    public string SilverTicketPack = "";
    public string GoldenTicketPack = "";

    /// <summary>Whole dollars, for analytics and for a price label that the store has not given.</summary>
    public int SilverTicketPrice;

    public int GoldenTicketPrice;
}

/// <summary>What one player level pays on each track. The first level's normal reward is the sign-in map itself.</summary>
public sealed class GrowRewardStep
{
    public int Level;
    public TargetReward? NormalRewards;
    public TargetReward? PremiumRewards;
}

/// <summary>One day of the sign-in map: a row of "item_tbloginlevels".</summary>
public sealed class LoginLevelsObject
{
    public int Level;
    public TargetReward Rewards = new("energy", 0);

    /// <summary>The crystals that make up this day when it was missed.</summary>
    public int Price;
}
