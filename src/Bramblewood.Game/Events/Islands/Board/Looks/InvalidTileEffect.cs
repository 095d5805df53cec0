namespace Bramblewood.Event;

/// <summary>The grey look of the copy of a ground tile that lies over a tile cut off from the open land.</summary>
public sealed class InvalidTileEffect : GraphicLook
{
    public static readonly Color UIDISABLECOLOR = new(1, 1, 1, 0.72f);
    public static readonly Color UIWHITECOLOR = Color.White;

    /// <summary>The look of what lies out of reach.</summary>
    public static Material GrayMaterial => Materials.UIGray;

    public static Material GrayBuildMaterial => Materials.GrayBuilding;

    /// <summary>The warm, faded look of what lies under fog.</summary>
    public static Material HsvMaterial => Materials.Faded;

    private bool m_Gray;
    private bool m_HSV;

    public Graphic UIGraphic => TargetGraphic;

    /// <summary>Any value takes every look off.</summary>
    public bool None
    {
        set => (TargetGraphic.Material, m_Gray, m_HSV) = (null, false, false);
    }

    public bool Gray
    {
        get => m_Gray;
        set => m_Gray = Show(value, GrayMaterial);
    }

    public bool HSV
    {
        get => m_HSV;
        set => m_HSV = Show(value, HsvMaterial);
    }
}
