namespace Bramblewood;

public partial class MapManager : Singleton<MapManager>
{
    public void Init() { }

    public void CreateMainLand() { }

    public OrderedDictionary<string, Area> areas = [];
}
