namespace Bramblewood.Event;

/// <summary>
/// The event island's tile grid: diamonds as on the home board, a hundred times smaller. A cell's point is the top corner of its
/// diamond, so that the cell under a point, counted down from there, is one less in both coordinates than the tile drawn there.
/// </summary>
public sealed class LandGrid
{
    /// <summary>The width and height of one diamond, in world units.</summary>
    public static readonly Vector2 DefaultCellSize = new(1.8102f, 1.0138f);

    public Vector2 cellSize { get; init; } = DefaultCellSize;

    public Vector2 CellToLocal(GridCell cell) => new((cell.X - cell.Y) * cellSize.X / 2, (cell.X + cell.Y) * cellSize.Y / 2);

    public GridCell WorldToCell(Vector2 point)
    {
        var (across, up) = (point.X / cellSize.X, point.Y / cellSize.Y);
        return new((int)MathF.Floor(up + across), (int)MathF.Floor(up - across));
    }
}
