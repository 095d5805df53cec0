/*
 * Places children in equal cells and reports the size they need. Apply and both content measures
 * go through ColumnsFor and Extent, so measuring and placing agree on the columns for a given
 * width. Items fill each row before the next one starts.
 */
namespace Bramblewood.Engine;

/// <summary>Children in cells of one size, row by row. Justify places the block sideways and Align up and down.</summary>
public sealed class Grid : LayoutGroup
{
    public Vector2 Cell
    {
        get;
        set => SetAndInvalidate(ref field, value);
    } = new(100);

    public Vector2 Gap
    {
        get;
        set => SetAndInvalidate(ref field, value);
    }

    /// <summary>The number of columns; 0 leaves it to <see cref="Rows"/>, or else to what fits.</summary>
    public int Columns
    {
        get;
        set => SetAndInvalidate(ref field, value);
    }

    public int Rows
    {
        get;
        set => SetAndInvalidate(ref field, value);
    }

    private Vector2 Pitch => Cell + Gap;

    /// <summary>
    /// With unlimited width all items count as one row, unless Columns or Rows says otherwise.
    /// </summary>
    internal override float ContentWidth() => Extent(Items().Length, float.PositiveInfinity).X;

    internal override float ContentHeight(float width) => Extent(Items().Length, width).Y;

    internal override void Apply()
    {
        var items = Items();
        var columns = ColumnsFor(items.Length, Node.Size.X);
        var spare = Node.Size - Extent(items.Length, Node.Size.X);
        var origin = Padding.Leading + spare * new Vector2(Justify.Share(), Align.Share());
        for (var i = 0; i < items.Length; i++)
            Place(items[i], origin + Pitch * new Vector2(i % columns, i / columns), Cell);
    }

    /// <summary>
    /// Integer division rounded up: 7 items in groups of 3 give (7 + 2) / 3 = 3.
    /// </summary>
    private static int CeilingOf(int count, int perGroup) => (count + perGroup - 1) / perGroup;

    private int ColumnsFor(int count, float width)
    {
        // The last column needs no gap after it, hence the added Gap.X: 500 wide without padding,
        // with cells of 100 and gaps of 10, gives 510 / 110, so 4 columns.
        float most =
            Columns > 0 ? Columns
            : Rows > 0 ? CeilingOf(count, Rows)
            : (width - Padding.Total.X + Gap.X) / Pitch.X;
        // Capping at the count before the cast also deals with an infinite width; at least 1 keeps
        // Apply's division valid.
        return Math.Max((int)Math.Min(most, count), 1);
    }

    private Vector2 Extent(int count, float width)
    {
        var columns = ColumnsFor(count, width);
        return Padding.Total + (count == 0 ? Vector2.Zero : Pitch * new Vector2(columns, CeilingOf(count, columns)) - Gap);
    }
}
