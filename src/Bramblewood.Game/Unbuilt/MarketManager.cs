/*
 * Opens no shop, whatever module or pack is asked for.
 */
namespace Bramblewood;

public partial class MarketManager : Singleton<MarketManager>
{
    public void LoadData() { }

    /// <summary>
    /// Returns an empty list, so callers can loop without a null check.
    /// </summary>
    public List<MarketRow> GetMainSpecial() => [];

    public void OpenShop(
        ModuleEnum module,
        int index,
        FreeEnergyType freeEnergyType = FreeEnergyType.None,
        bool isBonusArrow = false
    ) { }
}
