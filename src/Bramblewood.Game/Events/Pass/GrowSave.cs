namespace Bramblewood;

/// <summary>The growth pass's saved record, under "DataGrowSave": the pass and its sign-in map. Field names are JSON keys.</summary>
public sealed class Datasave
{
    public DataGrowSave dataGrowSave = new();
    public DataLoginSave dataLoginSave = new();
}

public sealed class DataGrowSave
{
    public bool isActivityIn;

    /// <summary>The silver ticket is bought, and the normal track with it, despite the name.</summary>
    public bool isLockNormalReward;

    public long buyNormalStartTime;
    public long buyNormalEndTime;

    /// <summary>The golden ticket is bought, and the premium track with it.</summary>
    public bool isLockPremiumReward;

    public long buyPremiumStartTime;
    public long buyPremiumEndTime;

    /// <summary>One entry for each level reached since the pass opened its track.</summary>
    public List<GrowStepState> stepRewards = [];
}

/// <summary>A level of the pass: its rewards on each track, claimable (1) or claimed (2).</summary>
public sealed class GrowStepState
{
    public const int Claimable = 1;
    public const int Claimed = 2;

    public int step;
    public int normalState = Claimable;
    public int premiumState = Claimable;
}

/// <summary>The sign-in map: a day's energy a node, for so many days from its unlock.</summary>
public sealed class DataLoginSave
{
    public bool isActivityIn;

    /// <summary>When the map was unlocked; 0 while it is locked.</summary>
    public long startTime;

    public long endTime;
    public long lastLoginTime;

    /// <summary>When a make-up was offered; 0 when none waits.</summary>
    public long supplementTime;

    /// <summary>The nodes claimed so far.</summary>
    public int step;

    /// <summary>The next make-up is free.</summary>
    public bool isFirstSupplement = true;
}
