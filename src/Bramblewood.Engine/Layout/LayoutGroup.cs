namespace Bramblewood.Engine;

/// <summary>Arranges the active children of its node, anchoring them to its top left corner.</summary>
public abstract class LayoutGroup : LayoutController
{
    private static readonly Vector2 TopLeft = new(0, 1);

    public Insets Padding
    {
        get;
        set => SetAndInvalidate(ref field, value);
    }

    /// <summary>Where the children sit, as a whole, along the direction in which they follow one another.</summary>
    public Alignment Justify
    {
        get;
        set => SetAndInvalidate(ref field, value);
    } = Alignment.Center;

    /// <summary>Where the children sit across that direction.</summary>
    public Alignment Align
    {
        get;
        set => SetAndInvalidate(ref field, value);
    } = Alignment.Center;

    internal abstract float ContentWidth();

    internal abstract float ContentHeight(float width);

    /// <summary>Gives a child its size and puts its top left corner at a distance to the right of and below its parent's.</summary>
    internal static void Place(Node child, Vector2 corner, Vector2 size)
    {
        (child.AnchorMin, child.AnchorMax, child.SizeDelta) = (TopLeft, TopLeft, size);
        child.AnchoredPosition = new Vector2(corner.X + size.X * child.Pivot.X, -corner.Y - size.Y * (1 - child.Pivot.Y));
    }

    private protected Node[] Items() => [.. Node.Children.Where(child => child.IsActive && !child.Layout.Floats)];
}
