/*
 * Starts the game without building any land: CreateMainLand just broadcasts GAME_START, the event
 * UIControl.LoadScene also sends.
 */
namespace Bramblewood;

public partial class MapManager : Singleton<MapManager>
{
    public void Init() { }

    public void CreateMainLand() => Messenger.Broadcast(EventDefine.GAME_START);

    public OrderedDictionary<string, Area> areas = [];
}
