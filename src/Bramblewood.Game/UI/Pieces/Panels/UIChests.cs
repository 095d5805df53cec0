using System.Text.RegularExpressions;

namespace CorvaneGame;

public abstract class UIChests : UIContentsPanel
{
    public Button m_OpenBtn => Bound<Button>();
}

/// <summary>Shows what a chest on the board may hold, and calls back if the player opens it.</summary>
public sealed partial class UIChestsLogic : UIChests
{
    /// <summary>Lets the panel get out of the way before the chest bursts.</summary>
    private const float OpeningDelay = 0.28f;

    private static readonly int[] SampleOutfitPieces = [1, 2, 3];

    private Chest data = new();
    private Callback? cb;

    public static UIChestsLogic Create(Chest data, Callback? cb)
    {
        var panel = CreateUI<UIChestsLogic>("UIChests", CoreUILayer.Popup);
        (panel.data, panel.cb) = (data, cb);
        return panel;
    }

    public List<string> CalCanObjects() => ChestContents.Of(data, SampleOutfitPieces);

    protected override void OnCreate()
    {
        var showsActualLoot = NextCastleChest().IsMatch(data.obid);
        if (showsActualLoot)
            FallBackToLastFamily();
        ShowContents(data.obid, showsActualLoot ? data.loots.Keys : CalCanObjects(), SetLandImageIcon);
    }

    protected override void OnClick(string name)
    {
        OnClose();
        Routines.After(OpeningDelay, () => cb?.Invoke());
    }

    [GeneratedRegex(@"^CH(\d?)_GN$")]
    private static partial Regex NextCastleChest();

    /// <summary>Once every castle stands, the "next" family is TR, which has no buildings; the chest gives the last family's instead.</summary>
    private void FallBackToLastFamily()
    {
        if (data.loots.Keys.Any(obid => obid is "TR1" or "TR2" or "TR3"))
            data.loots = new Loot(
                data.loots.Where(item => item.Key.Contains("TR"))
                    .Select(item => KeyValuePair.Create(item.Key.Replace("TR", "M"), item.Value))
            );
    }
}
