namespace Bramblewood;

/// <summary>One visitor's steps: a row of "item_tbmainactivity" or "item_tbmainactivity_deco".</summary>
public sealed class MainActivityModel
{
    /// <summary>"merchant", "foodini", "flapjack" or "adventure".</summary>
    public string Name = "";

    /// <summary>The steps in order; a step's place in the list is its number.</summary>
    public List<MainActivityObject> Rules = [];

    public string storyId = "";
}

/// <summary>One step of a visit, and what passing it pays.</summary>
public sealed class MainActivityObject
{
    public int Step;

    /// <summary>The tokens this step costs on top of the steps before it.</summary>
    public int Token;

    /// <summary>How many requests the step posts.</summary>
    public int CharacterNum;

    public List<RuleWeight> RulesWeights = [];

    /// <summary>An item holding "SN" is a season chest, read as the running season's own.</summary>
    public TargetReward StepRewards = new("", 0);

    /// <summary>The special obstacle that this step brings onto the board, or empty. Such a step opens a new page of requests.</summary>
    public string obstacal = "";
}

/// <summary>What one visitor may ask for: a row of "item_tbmainactivitytrules".</summary>
public sealed class MainActivityRulesModel
{
    public string Name = "";
    public List<MainActivityRuleObject> Rules = [];
}

/// <summary>One request as the tables give it, or as a run posts it with its pieces' type letter.</summary>
public sealed class MainActivityRuleObject
{
    public string RuleId = "";

    /// <summary>Activity pieces, named without the type letter in the table.</summary>
    public List<RuleObject> Needs = [];

    /// <summary>The tokens a delivery pays.</summary>
    public int Token;

    /// <summary>The sprite of the one who asks.</summary>
    public string Icon = "";

    /// <summary>A copy for a run of this type: every need and the icon take "_" and the letter.</summary>
    public MainActivityRuleObject Typed(string type) =>
        new()
        {
            RuleId = RuleId,
            Needs = [.. Needs.Select(need => new RuleObject($"{need.Uid}_{type}", need.Amount))],
            Token = Token,
            Icon = $"{Icon}_{type}",
        };
}

/// <summary>The visitors' windows, as the remote setting "fa_mainactivity_config" gives them, on the player's own clock.</summary>
public sealed class MainActivityConfigList
{
    /// <summary>Not read.</summary>
    public int on;

    public List<MainActivityConfig> eventList = [];
}

/// <summary>One window: which visitor comes, and how long a visit begun in it lasts.</summary>
public sealed class MainActivityConfig
{
    /// <summary>A name of <see cref="Define.MainActivityNameType"/>: the visitor and its type letter.</summary>
    public string rushName = "";

    public string startTime = "";
    public string endTime = "";

    /// <summary>Seconds.</summary>
    public int duringTime;

    /// <summary>The window in time stamps; none when a date cannot be read, or the window ends before it starts.</summary>
    public (long Start, long End)? Window() =>
        (Utils.ParseLocalTimeStamp(startTime), Utils.ParseLocalTimeStamp(endTime)) is ({ } start, { } end) && end > start
            ? (start, end)
            : null;

    /// <summary>The text that keys the window's one run.</summary>
    public string WindowText => $"{startTime},{endTime}";
}

/// <summary>Where the cook's obstacle waits under the fog: the remote setting "fa_new_foodini_config".</summary>
public sealed class NewFoodiniConfig
{
    /// <summary>1 puts the piece there.</summary>
    public int on;

    public string Pieces = "";
    public string areaId = "";
    public int X;
    public int Y;
}
