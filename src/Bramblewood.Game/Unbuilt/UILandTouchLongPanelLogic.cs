/*
 * Opens no long-touch panel: Create returns null and does not invoke the callback.
 */
namespace CorvaneGame;

public partial class UILandTouchLongPanelLogic : UIBase
{
    public static UILandTouchLongPanelLogic? Create(string obid, Vector2 position, bool autoClose, Callback? callback) => null;

    public void DoClose() { }
}
