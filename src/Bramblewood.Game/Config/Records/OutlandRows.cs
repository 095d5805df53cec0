namespace Bramblewood;

/// <summary>The exchange points of one outland: a row of "item_tboutlandexchangerules".</summary>
public sealed record OutlandExchangeModel(int Id, string Name, List<ExchangePointRule> Rules);

/// <summary>What an exchange point takes and gives.</summary>
public sealed record ExchangePointRule(int ExchangePointId, List<RuleObject> Needs, List<RuleObject> Result);

/// <summary>The points to restore on one outland: a row of "item_tboutlandfixpointrules".</summary>
public sealed record OutlandFixPointModel(int Id, string Name, List<FixPointRule> Rules);

/// <summary>What restoring a point takes and pays.</summary>
public sealed record FixPointRule(int FixPointId, List<RuleObject> Needs, TargetReward[] Rewards);

/// <summary>The sounds of one outland's restorations: a row of "item_tboutlandfixpointaudios".</summary>
public sealed record OutlandFixPointAudioModel(int Id, string Name, List<FixPointAudio> Rules);

/// <summary>The last animation, the music and the sounds of restoring a point.</summary>
public sealed record FixPointAudio(int FixPointId, string? LastAnim, string? Bgm, string? S1, string? S2, string? S3, string? S4);

/// <summary>The effects of one outland's restorations: a row of "item_tboutlandfixpointeffects".</summary>
public sealed record OutlandFixPointEffectModel(int Id, string Name, List<FixPointEffect> Rules);

/// <summary>The effects of restoring a point.</summary>
public sealed record FixPointEffect(int FixPointId, string? S0, string? S1, string? S2, string? S3, string? S4, string? S5);
