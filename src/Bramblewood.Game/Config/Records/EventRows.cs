namespace Bramblewood;

/// <summary>The reward track of one rush: a row of "item_tbrushevent", "item_tbrushevent_deco" or "item_tbrushactivity".</summary>
public sealed record RushActivityModel(string Name, List<RewardStep> RewardStepList);

/// <summary>One step of a rush's track, with its free and premium rewards and their prices.</summary>
public sealed record RewardStep(
    int Step,
    TargetReward[] Prices,
    TargetReward[] SourceNormalRewards,
    TargetReward? NormalRewardsPrice,
    TargetReward[] SourcePremiumRewards,
    TargetReward? PremiumRewardsPrice,
    TargetReward[]? StepRewards
);

/// <summary>What making pieces pays during one rush: a row of "item_tbrushreward".</summary>
public sealed record RushRewardModel(string Name, List<CreateReward> CreateRewardList);

/// <summary>What making one piece pays.</summary>
public sealed record CreateReward(string Uid, string Currency, int Amount);

/// <summary>The gifts for a returning player: a row of "item_tbrecallreward".</summary>
public sealed record RecallRewardModel(string RecallId, List<RecallRewardItem> Rewards);

/// <summary>One day of a returning player's gifts.</summary>
public sealed record RecallRewardItem(int Day, TargetReward[] Rewards, string RewardIcon);

/// <summary>One season: a row of "item_tbseasonconfig".</summary>
public sealed class SeasonConfigModel(int id, string name, string questId, string first_Chest_Loot, string seasonType)
{
    public int Id { get; set; } = id;
    public string Name { get; set; } = name;
    public string QuestId { get; set; } = questId;
    public string FirstChestLoot { get; set; } = first_Chest_Loot;
    public string SeasonType { get; set; } = seasonType;
}

/// <summary>One treasure road: a row of "item_tbtreasureroad".</summary>
public sealed record TreasureRoadModel(string Name, List<TreasureRoad> Rules);

/// <summary>One stop of a treasure road and its price.</summary>
public sealed record TreasureRoad(
    int Id,
    TargetReward[] StepRewards,
    string Type,
    string? Currency,
    int Amount,
    string? PurchaseKey
);

/// <summary>The levels of one mini-game: a row of "item_tbminigamelevels".</summary>
public sealed record minigameLevel(string Name, List<miniGameUnlock> MiniGameUnlock);

/// <summary>One level of a mini-game, unlocked by a quest (type "Task") or by the player's level (type "Level").</summary>
public sealed record miniGameUnlock(int Level, string Type, string UnlockCondition, TargetReward[] Rewards, string GuideImage);
