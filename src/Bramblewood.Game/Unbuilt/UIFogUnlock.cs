/*
 * Keeps no fog-unlock views: All is empty and Create adds nothing to it.
 */
namespace CorvaneGame;

public partial class UIFogUnlock
{
    public static IEnumerable<UIFogUnlock> All => [];

    public string areaId => "";

    public static void Create(string areaId) { }
}
