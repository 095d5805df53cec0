namespace Bramblewood;

/// <summary>The trades of one event island: a row of "item_tbexchangerule".</summary>
public sealed record ExchangeRuleModel(int Id, string Name, List<Rule> Rules);

/// <summary>The limits on an event island's trades, area by area: a row of "item_tbnewexchangerule".</summary>
public sealed record NewExchangeModel(int Id, string Name, bool IsChange, List<NewFogRules>? NewAreaRules);

/// <summary>The trade limits that hold once a fog area is open.</summary>
public sealed record NewFogRules(string FogUid, List<RuleObject> RuleLimits);

/// <summary>The weighted trades of an event island, area by area.</summary>
public sealed record ExchangeModel(int Id, string Name, bool IsChange, List<FogRules>? AreaRules);

/// <summary>The trades on offer once a fog area is open.</summary>
public sealed record FogRules(string FogUid, List<RuleWeight> RulesWeights);

/// <summary>A rule and its weight in a weighted choice.</summary>
public sealed record RuleWeight(string RuleId, int Weights);

/// <summary>Where an event island's pieces come from: a row of "item_tbeventitemguidemodel".</summary>
public sealed record EventItemGuideModel(int Id, string Name, List<GuideItems>? ExchangeGuide);

/// <summary>The pieces to point at when the player looks for <paramref name="Itemid"/>.</summary>
public sealed record GuideItems(string Itemid, List<string> GuideItemList);

/// <summary>The special chests of one event island: a row of "item_tbeventchestspecial".</summary>
public sealed record EventChestSpecialModel(int Id, string Name, List<EventSpecialChestModel>? EventChests);

/// <summary>What one special chest holds.</summary>
public sealed record EventSpecialChestModel(string Itemid, TargetReward[] ChestRewardList);

/// <summary>What opening fog pays on one event island: a row of "item_tbeventfogreward".</summary>
public sealed record EventFogRewardModel(int Id, string Name, List<FogUnLockReward>? FogUnlockRewardList);

/// <summary>What opening one fog area pays.</summary>
public sealed record FogUnLockReward(string FogUid, int UnlockReward);
