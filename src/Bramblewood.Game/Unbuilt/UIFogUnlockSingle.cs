/*
 * Keeps no single fog-unlock views, so loops over All do nothing.
 */
namespace CorvaneGame;

public partial class UIFogUnlockSingle
{
    public static IEnumerable<UIFogUnlockSingle> All => [];

    public static void Create(string areaId) { }
}
