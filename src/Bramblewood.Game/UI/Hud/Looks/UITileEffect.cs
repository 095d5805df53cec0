namespace CorvaneGame;

/// <summary>The grey and faded looks of a piece or cell of the home island.</summary>
public sealed class UITileEffect : GraphicLook
{
    public static readonly Color UIDISABLECOLOR = Color.FromBytes(219, 219, 219, 198);
    public static readonly Color UIWHITECOLOR = Color.White;

    private bool isGray;
    private bool isFaded;

    [NotCloned]
    public bool Gray
    {
        get => isGray;
        set => isGray = GrayCastle ? isGray : Show(value, Materials.UIGray);
    }

    [NotCloned]
    public bool HSV
    {
        get => isFaded;
        set => isFaded = GrayCastle ? isFaded : Show(value, Materials.Faded);
    }

    [NotCloned]
    public bool GrayBuilding
    {
        get;
        set => field = Show(value, Materials.GrayBuilding, UIDISABLECOLOR);
    }

    /// <summary>Looks like <see cref="GrayBuilding"/>, and while it is on, <see cref="Gray"/> and <see cref="HSV"/> are ignored.</summary>
    [NotCloned]
    public bool GrayCastle
    {
        get;
        set => field = Show(value, Materials.GrayBuilding, UIDISABLECOLOR);
    }

    /// <summary>Any value takes the material off and leaves the tint.</summary>
    public bool None
    {
        set => (TargetGraphic.Material, isGray, isFaded) = (null, false, false);
    }
}
