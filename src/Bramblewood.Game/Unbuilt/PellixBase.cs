/*
 * Provides start-up, login and play calls that do nothing.
 */
namespace CorvaneSDK;

public partial class PellixBase
{
    /// <summary>
    /// Builds a new object on each read, so state set on it is not shared.
    /// </summary>
    public static PellixBase Instance => new();

    public void init() { }

    public void autoLogin() { }

    public void startPlayingGame() { }
}
