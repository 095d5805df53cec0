/*
 * Fills a popup's three pictures with sprites named after the current rush and the fix point given
 * to Create.
 */
namespace CorvaneGame;

public abstract class UIActivityProgressTokenInfo : UIPanel
{
    public Button m_Mask => Bound<Button>();
    public Node m_Group1 => Bound<Node>();
}

/// <summary>What a fix point asks for, told in three pictures: the point, what it needs brought, and its reward.</summary>
public sealed class UIActivityProgressTokenInfoLogic : UIActivityProgressTokenInfo
{
    /// <summary>
    /// The picture number ends the sprite's name and differs from the number in the child's:
    /// 3_chest takes desc2.
    /// </summary>
    private static readonly (string Child, int Picture)[] Pictures = [("1_Image", 1), ("3_chest", 2), ("5_crown", 3)];

    private int fixId = 1;

    public static UIActivityProgressTokenInfoLogic Create(int id)
    {
        var panel = CreateUI<UIActivityProgressTokenInfoLogic>("UIActivityProgressTokenInfo", CoreUILayer.Popup);
        // OnCreate builds the sprite names from this, so it must be set before that runs.
        panel.fixId = id;
        return panel;
    }

    protected override void OnCreate()
    {
        SetImageIcon(Node, $"{Localization.Language}_Taptocontinue", "Content/ImgGroup/Taptocontinue/zt");
        var rush = DataRush.Instance.newdatasave.eventDataSave.currentRush;
        foreach (var (child, picture) in Pictures)
            SetImageIcon(m_Group1, $"img_{rush}_restoration{fixId}_desc{picture}", child);
    }
}
