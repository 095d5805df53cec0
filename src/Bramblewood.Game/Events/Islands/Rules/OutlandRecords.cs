namespace Bramblewood.Event;

// The rows of the tables of islands that are restored: a row per event name, holding a record per trade point or fix point.

/// <summary>A row of "item_tboutlandexchangerules": what each trade point of an event takes and gives.</summary>
public sealed class OutlandExchangeModel
{
    public int Id;
    public string Name = "";
    public List<ExchangePointRule> Rules = [];
}

public sealed class ExchangePointRule
{
    public int ExchangePointId;
    public List<RuleObject> Needs = [];
    public List<RuleObject> Result = [];
}

/// <summary>A row of "item_tboutlandfixpointrules": the pieces each fix point of an event needs, and what its repair pays.</summary>
public sealed class OutlandFixPointModel
{
    public int Id;
    public string Name = "";
    public List<FixPointRule> Rules = [];
}

public sealed class FixPointRule
{
    public int FixPointId;
    public List<RuleObject> Needs = [];
    public TargetReward[] Rewards = [];
}

/// <summary>A row of "item_tboutlandfixpointaudios": the sounds of each fix point's repair steps, its last step and its music.</summary>
public sealed class OutlandFixPointAudioModel
{
    public int Id;
    public string Name = "";
    public List<FixPointAudio> Rules = [];
}

public sealed class FixPointAudio
{
    public int FixPointId;

    /// <summary>The number of the repair step whose clip is the fix point's last.</summary>
    public string LastAnim = "";

    /// <summary>The music that the repaired fix point plays.</summary>
    public string Bgm = "";
    public string S1 = "";
    public string S2 = "";
    public string S3 = "";
    public string S4 = "";
}

/// <summary>A row of "item_tboutlandfixpointeffects": the effects of each fix point at its repair steps 0 to 5.</summary>
public sealed class OutlandFixPointEffectModel
{
    public int Id;
    public string Name = "";
    public List<FixPointEffect> Rules = [];
}

public sealed class FixPointEffect
{
    public int FixPointId;
    public string S0 = "";
    public string S1 = "";
    public string S2 = "";
    public string S3 = "";
    public string S4 = "";
    public string S5 = "";
}
