/*
 * Turns one element's rectangle attributes into anchors, pivot, position, size and layout hints on
 * a node. NodePlan offers attributes to TryRead as it reads the markup, then calls Apply on the
 * nodes it builds from the plan; Apply leaves these fields unchanged, so one instance serves many
 * nodes. Apply must run after the node's components are set, since their kinds and the image's
 * sprite and type decide the defaults. Within it, anchors, pivot and position are written before
 * Shape, which reads or adjusts them as it settles each axis.
 */
namespace Bramblewood.Engine;

/// <summary>What an element's attributes say about its rectangle, and the defaults for what they leave unsaid.</summary>
internal sealed class Placement
{
    private static readonly Vector2 Middle = new(0.5f);

    /// <summary>
    /// Width, then height. Entries pass CheckedSize on the way in, so one that does not parse as a
    /// number is "auto" or "fit".
    /// </summary>
    private readonly string[] sizes = ["auto", "auto"];
    private (Vector2 Min, Vector2 Max)? anchors;
    private Vector2? edgePivot;
    private Vector2? pivot;
    private Vector2? position;
    private Insets inset;
    private float grow;
    private Vector2 minSize;

    /// <summary>
    /// An anchor of "none" leaves anchors null, so without a position the node still counts as
    /// unplaced.
    /// </summary>
    private bool IsPlaced => anchors is not null || position is not null;

    /// <summary>Takes an attribute if it is one about the rectangle.</summary>
    public bool TryRead(string name, string value)
    {
        switch (name)
        {
            // One word sets both sides, as the last word is then also the first; three words match
            // no case, and NodePlan goes on to look for a component member called "size".
            case "size" when MarkupValues.Words(value) is { Length: 1 or 2 } words:
                (sizes[0], sizes[1]) = (CheckedSize(words[0]), CheckedSize(words[^1]));
                break;
            case "width" or "height":
                sizes[name == "width" ? 0 : 1] = CheckedSize(value);
                break;
            case "anchor":
                ReadAnchor(value);
                break;
            case "pivot":
                pivot = NamedPoint(value) ?? MarkupValues.Vector(value);
                break;
            case "pos":
                position = MarkupValues.Vector(value);
                break;
            case "inset":
                inset = MarkupValues.Insets(value);
                break;
            case "grow":
                grow = MarkupValues.Number(value);
                break;
            case "min":
                minSize = MarkupValues.Vector(value);
                break;
            default:
                return false;
        }
        return true;
    }

    /// <summary>Shapes a node whose components are already set.</summary>
    public void Apply(Node node, bool isRoot)
    {
        var hasContent = node.Find<Graphic>() is not null || node.Find<LayoutGroup>() is not null;
        (node.AnchorMin, node.AnchorMax) = anchors ?? (Middle, Middle);
        node.Pivot = pivot ?? edgePivot ?? Middle;
        node.AnchoredPosition = position ?? Vector2.Zero;
        // An unplaced child fills its parent; an unplaced root does so only with a graphic, layout
        // group or control.
        var fillsParent = !IsPlaced && (hasContent || !isRoot || node.Find<Control>() is not null);
        var (width, height) = (
            Shape(node, Axis.Horizontal, fillsParent, hasContent),
            Shape(node, Axis.Vertical, fillsParent, hasContent)
        );
        node.Layout = new LayoutHints(width, height, grow, Floats: IsPlaced, minSize);
        if (width == Sizing.Fit || height == Sizing.Fit)
            node.GetOrAdd<SizeFitter>();
    }

    private static string CheckedSize(string size) =>
        size is "auto" or "fit" || float.TryParse(size, out _)
            ? size
            : throw new FormatException("expected a number, 'auto' or 'fit'");

    private static Vector2? NamedPoint(string name) =>
        name switch
        {
            "center" => Middle,
            "left" => new(0, 0.5f),
            "right" => new(1, 0.5f),
            "top" => new(0.5f, 1),
            "bottom" => new(0.5f, 0),
            "top-left" => new(0, 1),
            "top-right" => new(1, 1),
            "bottom-left" => new(0, 0),
            "bottom-right" => new(1, 0),
            _ => null,
        };

    /// <summary>
    /// For "fill-top", the point (0.5, 1) becomes the default pivot and is spread into anchors (0,
    /// 1) and (1, 1); "fill-left" spreads into (0, 0) and (0, 1). "fill-x" and "fill-y" name no
    /// point, so they set no pivot.
    /// </summary>
    private void ReadAnchor(string value)
    {
        const string AlongEdge = "fill-";
        edgePivot = value.StartsWith(AlongEdge, StringComparison.Ordinal) ? NamedPoint(value[AlongEdge.Length..]) : null;
        anchors = value switch
        {
            "none" => null,
            "fill" => (Vector2.Zero, Vector2.One),
            "fill-x" => (new(0, 0.5f), new(1, 0.5f)),
            "fill-y" => (new(0.5f, 0), new(0.5f, 1)),
            _ when edgePivot is { X: 0.5f } edge => (edge.WithX(0), edge.WithX(1)),
            _ when edgePivot is { } edge => (edge.WithY(0), edge.WithY(1)),
            _ when NamedPoint(value) is { } point => (point, point),
            _ when MarkupValues.Numbers(value) is [var left, var bottom, var right, var top] => (
                new(left, bottom),
                new(right, top)
            ),
            _ => (MarkupValues.Vector(value), MarkupValues.Vector(value)),
        };
    }

    private Sizing Shape(Node node, Axis axis, bool fillsParent, bool hasContent)
    {
        if (sizes[(int)axis] == "fit")
            return Sizing.Fit;

        var isStretched = node.AnchorMin.Along(axis) != node.AnchorMax.Along(axis);
        // A numeric size counts only where the anchors meet on this axis. A 200 by 100 picture
        // given only a height of 50 becomes 200 * (50 / 100) = 100 wide.
        if (!isStretched && (GivenSize(axis) ?? PictureSize(node, axis)) is { } size)
        {
            node.SizeDelta = node.SizeDelta.With(axis, size);
            return Sizing.Fixed;
        }
        if (!isStretched && !fillsParent)
            return !IsPlaced ? Sizing.Auto
                : hasContent ? Sizing.Fit
                : Sizing.Fixed;

        if (!isStretched)
            (node.AnchorMin, node.AnchorMax) = (node.AnchorMin.With(axis, 0), node.AnchorMax.With(axis, 1));
        Vector2 low = new(inset.Left, inset.Bottom);
        // Insets of 10 left and 30 right with a pivot of 0.5 give a size delta of -40 and a shift
        // of 10 - 40 * 0.5 = -10, added to any position given.
        node.SizeDelta = node.SizeDelta.With(axis, -inset.Total.Along(axis));
        node.AnchoredPosition += Vector2.Zero.With(axis, (low - inset.Total * node.Pivot).Along(axis));
        return IsPlaced ? Sizing.Fixed : Sizing.Auto;
    }

    private float? GivenSize(Axis axis) => float.TryParse(sizes[(int)axis], out var size) ? size : null;

    // A picture that cannot stretch comes in its own size, or in proportion to the one side given.
    private float? PictureSize(Node node, Axis axis) =>
        node.Find<Image>() is { Sprite: { } sprite, Type: not (ImageType.Sliced or ImageType.Tiled) }
            ? sprite.Size.Along(axis) * (GivenSize(axis.Other()) / sprite.Size.Along(axis.Other()) ?? 1)
            : null;
}
