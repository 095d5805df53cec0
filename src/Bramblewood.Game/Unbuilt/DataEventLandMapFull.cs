/*
 * Reports an empty current name and clears no tiles.
 */
namespace Bramblewood;

public partial class DataEventLandMapFull : Singleton<DataEventLandMapFull>
{
    public void Init() { }

    public string GetCurrentName() => "";

    public void ClearAllTile(string name) { }
}
