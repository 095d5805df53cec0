namespace Bramblewood.Event;

public partial class TileData
{
    public bool IsLocked;
}
