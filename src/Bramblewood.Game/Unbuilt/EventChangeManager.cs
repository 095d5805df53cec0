/*
 * Finds no exchange needs, obstacles or guide items, also after ReLoadConfig.
 */
namespace Bramblewood;

public partial class EventChangeManager : Singleton<EventChangeManager>
{
    public void Init() { }

    public void ReLoadConfig() { }

    /// <summary>
    /// Null rather than an empty list, so a foreach over it without a check throws.
    /// </summary>
    public List<RuleObject>? GetNeedList(int index) => null;

    public Event.Piece? FindObstacle(string obid) => null;

    public ExchangeGuideModel? GetGuideItemList() => null;
}
