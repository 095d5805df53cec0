/*
 * Shows no ship loot panel: Create returns null, and processing loots changes nothing.
 */
namespace CorvaneGame;

public partial class UIShipProcessPanelLogic : Component
{
    public static UIShipProcessPanelLogic? Create(OrderedDictionary<string, int> loots, Vector2 pos) => null;

    public void ShipProcessBase(OrderedDictionary<string, int> loots, Vector2 pos) { }

    /// <summary>
    /// Does not invoke the callback, even when one is given.
    /// </summary>
    public void GetShipLootsAndCloseShipPanel(Callback? callback) { }
}
