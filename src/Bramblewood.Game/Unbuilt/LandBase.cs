/*
 * Leaves the land view as it is, and finds its camera through its own node.
 */
namespace Bramblewood;

public partial class LandBase : Component
{
    public void ResetPieceAndCamera() { }

    public void CloseOperation() { }

    public Camera GameCamera => Node.Get<Camera>();

    /// <summary>
    /// Makes no distance search: the given tile, or null, comes back unchanged.
    /// </summary>
    public Event.TileData? GetTileDataWithMinDis(Event.TileData? tile) => tile;
}
