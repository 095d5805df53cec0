/*
 * Opens a panel with the possible contents of a chest or pack: the public overloads turn either
 * into an id and a list, which the private one shows.
 */
namespace CorvaneGame;

public abstract class UIChestInfo : UIContentsPanel;

/// <summary>Lists what a chest or pack on offer may hold.</summary>
public sealed class UIChestInfoLogic : UIChestInfo
{
    /// <summary>
    /// The outfit piece ids come as text, and int.Parse throws on one that is not a number.
    /// </summary>
    public static UIChestInfoLogic Create(Chest data) =>
        Create(data.obid, ChestContents.Of(data, PieceManager.Instance.GetSkinPiecesLootUidWithChest().Select(int.Parse)));

    public static UIChestInfoLogic Create(SKPack data) => Create(data.obid, ChestContents.Of(data));

    private static UIChestInfoLogic Create(string obid, List<string> contents)
    {
        var panel = CreateUI<UIChestInfoLogic>("UIChestInfo", CoreUILayer.Guide);
        panel.ShowContents(obid, contents, panel.SetLandImageIcon);
        return panel;
    }
}
