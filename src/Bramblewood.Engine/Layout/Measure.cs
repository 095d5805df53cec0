namespace Bramblewood.Engine;

/// <summary>How much room nodes want. Widths come first, since wrapped text is as high as its width makes it.</summary>
internal static class Measure
{
    public static float Width(Node node) => node.Layout.Width == Sizing.Fixed ? node.Size.X : ContentWidth(node);

    public static float Height(Node node, float width) =>
        node.Layout.Height == Sizing.Fixed ? node.Size.Y : ContentHeight(node, width);

    public static float ContentWidth(Node node) =>
        Math.Max(
            node.Layout.MinSize.X,
            node.Find<LayoutGroup>() is { } group ? (group.Enabled ? group.ContentWidth() : node.Size.X)
                : node.Find<Text>() is { } text ? MathF.Ceiling(text.PreferredWidth)
                : AroundChildren(node, Axis.Horizontal, child => Width(child) - child.SizeDelta.X)
        );

    public static float ContentHeight(Node node, float width) =>
        Math.Max(
            node.Layout.MinSize.Y,
            node.Find<LayoutGroup>() is { } group ? (group.Enabled ? group.ContentHeight(width) : node.Size.Y)
                : node.Find<Text>() is { } text ? MathF.Ceiling(text.PreferredHeight(width))
                : AroundChildren(node, Axis.Vertical, child => Height(child, WidthWithin(child, width)) - child.SizeDelta.Y)
        );

    // A plain node, such as a box behind a column, wants what the children that fill it want.
    private static float AroundChildren(Node node, Axis axis, Func<Node, float> room) =>
        node
            .Children.Where(child => child.IsActive && !child.Layout.Floats && child.Layout.Along(axis) == Sizing.Auto)
            .Select(room)
            .DefaultIfEmpty()
            .Max();

    private static float WidthWithin(Node child, float parentWidth) =>
        parentWidth * (child.AnchorMax.X - child.AnchorMin.X) + child.SizeDelta.X;
}
