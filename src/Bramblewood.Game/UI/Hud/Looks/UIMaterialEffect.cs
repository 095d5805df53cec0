namespace CorvaneGame;

/// <summary>The grey and disabled looks of a panel's icons and buttons.</summary>
public sealed class UIMaterialEffect : GraphicLook
{
    private static readonly Color DisabledTint = Color.White.WithAlpha(0.78f);

    /// <summary>The disabled look, as of a button that is sold out.</summary>
    [NotCloned]
    public bool HSV
    {
        get;
        set => field = Show(value, Materials.Disabled, DisabledTint);
    }

    /// <summary>The look of an event's premium reward while it is locked.</summary>
    [NotCloned]
    public bool ActivityHSV
    {
        get;
        set => field = Show(value, Materials.GrayActivityItemMat, Color.White);
    }

    [NotCloned]
    public bool Gray
    {
        get;
        set => field = Show(value, Materials.Gray);
    }

    /// <summary>Any value takes the material off and leaves the tint.</summary>
    public bool None
    {
        set
        {
            var tint = TargetGraphic.Color;
            (Gray, HSV, TargetGraphic.Color) = (false, false, tint);
        }
    }
}
