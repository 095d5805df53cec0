/*
 * Fills the three picture slots under one content node as the popup is created, building the
 * sprite names from the activity name in the main activity's save.
 */
namespace CorvaneGame;

public abstract class UIActivityDetail : UIPanel
{
    public Button m_Mask => Bound<Button>();
    public Node m_ContentOrder => Bound<Node>();
    public Button m_CloseBtn => Bound<Button>();
}

/// <summary>Three pictures of how the running home-island activity is played.</summary>
public sealed class UIActivityDetailLogic : UIActivityDetail
{
    private const string Pictures = "Content/ImgGroup/ContentOrder";

    public static UIActivityDetailLogic Create() => CreateUI<UIActivityDetailLogic>("UIActivityDetail", CoreUILayer.Popup);

    protected override void OnCreate()
    {
        // The name goes in unchanged: "Farm" would ask for img_Farm_tokeninfo_details01 to 03, so
        // an activity needs art under those names.
        var name = DataRush.Instance.newdatasave.mainActivitySave.activityName;
        SetImageIcon(Node, $"img_{name}_tokeninfo_details01", $"{Pictures}/1_Image");
        SetImageIcon(Node, $"img_{name}_tokeninfo_details02", $"{Pictures}/3_chest");
        SetImageIcon(Node, $"img_{name}_tokeninfo_details03", $"{Pictures}/5_crown");
    }
}
