/*
 * Sizes the children of a node and sets them in a line along one axis. ContentHeight and Apply
 * both settle widths first, since heights are asked for at those widths. Share turns wanted sizes
 * into given ones, through ShareAlong along the line and child by child across it. Span adds sizes
 * up again with gaps and padding, for measuring and for finding the room left over.
 */
namespace Bramblewood.Engine;

/// <summary>Children from left to right.</summary>
public sealed class Row() : LinearLayout(Axis.Horizontal);

/// <summary>Children from top to bottom.</summary>
public sealed class Column() : LinearLayout(Axis.Vertical);

/// <summary>
/// Children one after another. Those that grow share the spare room; when there is too little, those sized by their content give
/// way in proportion.
/// </summary>
public abstract class LinearLayout(Axis axis) : LayoutGroup
{
    public float Gap
    {
        get;
        set => SetAndInvalidate(ref field, value);
    }

    internal override float ContentWidth() => Span(Axis.Horizontal, Array.ConvertAll(Items(), Measure.Width));

    internal override float ContentHeight(float width)
    {
        var items = Items();
        return Span(Axis.Vertical, WantedHeights(items, Widths(items, width)));
    }

    internal override void Apply()
    {
        var items = Items();
        var widths = Widths(items, Node.Size.X);
        var heights = Share(Axis.Vertical, items, WantedHeights(items, widths), Node.Size.Y);
        // Comes to about 0 when a child grows into the room, so Justify then has no effect. Below
        // 0, when fixed children overflow, it moves the start back: two of 60 in 100 leave -20.
        var spare = Node.Size.Along(axis) - Span(axis, axis == Axis.Horizontal ? widths : heights);
        var cursor = Padding.Leading.Along(axis) + spare * Justify.Share();
        for (var i = 0; i < items.Length; i++)
        {
            var size = new Vector2(widths[i], heights[i]);
            // Worked out for both axes, but only the part across the line is kept; the cursor
            // replaces the other.
            var corner = Padding.Leading + (Node.Size - Padding.Total - size) * Align.Share();
            Place(items[i], corner.With(axis, cursor), size);
            cursor += size.Along(axis) + Gap;
        }
    }

    private static float[] WantedHeights(Node[] items, float[] widths) => [.. items.Zip(widths, Measure.Height)];

    private float[] Widths(Node[] items, float room) =>
        Share(Axis.Horizontal, items, Array.ConvertAll(items, Measure.Width), room);

    /// <summary>
    /// Across the line the largest child counts, or 0 without children, where Max alone would
    /// throw.
    /// </summary>
    private float Span(Axis along, float[] sizes) =>
        Padding.Total.Along(along) + (along == axis ? sizes.Sum() + Gaps(sizes.Length) : sizes.DefaultIfEmpty().Max());

    private float Gaps(int count) => Gap * Math.Max(count - 1, 0);

    private float[] Share(Axis along, Node[] items, float[] wanted, float size)
    {
        // Across the line, a fixed child keeps its size even where that exceeds the room.
        var room = Math.Max(size - Padding.Total.Along(along), 0);
        if (along == axis)
            return ShareAlong(items, wanted, room - Gaps(items.Length));

        return
        [
            .. items.Select(
                (item, i) =>
                    item.Layout.Along(along) switch
                    {
                        Sizing.Auto => room,
                        Sizing.Fit => Math.Min(wanted[i], room),
                        _ => wanted[i],
                    }
            ),
        ];
    }

    /// <summary>
    /// Grow is tested first, so a growing child's wanted size is ignored. With room 100, a fixed 40
    /// and content children of 50 and 70, squeeze is 60 / 120 and they get 25 and 35.
    /// </summary>
    private float[] ShareAlong(Node[] items, float[] wanted, float room)
    {
        float rigid = 0,
            yielding = 0,
            growth = 0;
        for (var i = 0; i < items.Length; i++)
        {
            if (items[i].Layout.Grow > 0)
                growth += items[i].Layout.Grow;
            else if (items[i].Layout.Along(axis) == Sizing.Fixed)
                rigid += wanted[i];
            else
                yielding += wanted[i];
        }

        var squeeze = yielding > 0 ? Math.Clamp((room - rigid) / yielding, 0, 1) : 1;
        var spare = Math.Max(room - rigid - yielding, 0);
        return
        [
            .. items.Select(
                (item, i) =>
                    item.Layout.Grow > 0 ? spare * item.Layout.Grow / growth
                    : item.Layout.Along(axis) == Sizing.Fixed ? wanted[i]
                    : wanted[i] * squeeze
            ),
        ];
    }
}
