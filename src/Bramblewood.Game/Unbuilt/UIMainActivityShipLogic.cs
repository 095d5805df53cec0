/*
 * Extends UIMainActivityNPC with a coin call that ignores the amount given.
 */
namespace CorvaneGame;

public partial class UIMainActivityShipLogic : UIMainActivityNPC
{
    public void CollectCoin(int coins) { }
}
