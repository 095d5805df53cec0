/*
 * Accepts any ship index and creates no ship view.
 */
namespace CorvaneGame;

public partial class UILandShipLogic
{
    public static void Create(int shipIndex) { }
}
