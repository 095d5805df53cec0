namespace Bramblewood;

/// <summary>A row of the table "FestivalLimit": how much one kind of festival changes its rule.</summary>
public sealed class FestivalLimitObject
{
    public string Key = "";
    public float Value;
}

/// <summary>The festivals' schedule, as the remote setting "fa_new_festival_limit_addition" gives it.</summary>
public sealed class FestivalLimitConfigList
{
    /// <summary>Carried, but the windows apply whatever it says.</summary>
    public int on;

    public List<FestivalLimitConfig> eventList = [];
}

/// <summary>One window of the schedule, in which a festival of its kind may start once. Its dates are on the player's own clock.</summary>
public sealed class FestivalLimitConfig
{
    public int id;

    /// <summary>The festival's kind.</summary>
    public string rushName = "";

    public string startTime = "";
    public string endTime = "";

    /// <summary>How long a festival that starts in this window lasts, in whole seconds as text.</summary>
    public string duringTime = "";
}
