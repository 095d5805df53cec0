namespace Bramblewood.Engine;

/// <summary>Who decides a node's width or height when it stands in a layout.</summary>
public enum Sizing
{
    /// <summary>The node keeps the size it has.</summary>
    Fixed,

    /// <summary>Its content's size along a row or column, and all the room across it.</summary>
    Auto,

    /// <summary>Its content's size.</summary>
    Fit,
}

/// <summary>What a node asks of the layout it stands in.</summary>
/// <param name="Width">Who decides the width.</param>
/// <param name="Height">Who decides the height.</param>
/// <param name="Grow">Its share of the spare room along a row or column, which then replaces its own size.</param>
/// <param name="Floats">The layout leaves it alone.</param>
/// <param name="MinSize">The least that its content counts for.</param>
public readonly record struct LayoutHints(Sizing Width, Sizing Height, float Grow, bool Floats, Vector2 MinSize)
{
    public Sizing Along(Axis axis) => axis == Axis.Horizontal ? Width : Height;

    internal bool FollowsContent => Width != Sizing.Fixed || Height != Sizing.Fixed;
}

public sealed partial class Node
{
    public LayoutHints Layout
    {
        get;
        set
        {
            field = value;
            InvalidateLayout();
        }
    }

    /// <summary>Says that this node's size or content changed, so that the layouts it bears on run again this frame.</summary>
    public void InvalidateLayout()
    {
        InvalidateOwnLayout();
        for (var node = this; node.Parent is { } parent && !node.Layout.Floats; node = parent)
        {
            parent.InvalidateOwnLayout();
            if (!parent.Layout.FollowsContent)
                break;
        }
    }

    /// <summary>Lays out this node and everything active below it now, for code that reads the result at once.</summary>
    public void RebuildLayout() => Runtime.System<LayoutSystem>().Rebuild(this);

    private void InvalidateOwnLayout()
    {
        foreach (var component in components)
            (component as LayoutController)?.Invalidate();
    }
}
