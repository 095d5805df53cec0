/*
 * Holds three independent tile flags, false by default, so a new tile is not available.
 */
namespace Bramblewood.Event;

public partial class TileData
{
    public bool IsLocked;
    public bool isAvailable;
    public bool IsFog;
}
