/*
 * Creates no island balloon: All is empty, so a search by areaId finds nothing.
 */
namespace CorvaneGame;

public partial class UIHotAirBalloonAdIslandLogic : UIBase
{
    public static IEnumerable<UIHotAirBalloonAdIslandLogic> All => [];

    public string areaId => "";

    public static void Create(string areaId, UIGrass grass) { }
}
