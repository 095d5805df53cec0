/*
 * Accepts a request for the loading screen and creates nothing.
 */
namespace CorvaneGame;

public partial class UIMainLoadingLogic
{
    public static void Create() { }
}
