/*
 * Shows the premium rewards picture and the tap-to-continue picture in the player's language.
 * Closing plays the out animation first.
 */
namespace CorvaneGame;

public abstract class UIChestActivityTips : UIPanel
{
    public Button m_Mask => Bound<Button>();
    public Node m_Content => Bound<Node>();
}

/// <summary>The premium rewards of a rush that pays clothes-piece chests, over the whole screen.</summary>
public sealed class UIChestActivityTipsLogic : UIChestActivityTips
{
    private const float OutSeconds = 0.2f;

    public static UIChestActivityTipsLogic Create() =>
        CreateUI<UIChestActivityTipsLogic>("UIChestActivityTips", CoreUILayer.Popup);

    protected override void OnCreate()
    {
        SetImageIcon(Node, $"{Localization.Language}_PremiumRewards", "Content/ImgGroup/Content/Group2/TextImage");
        SetImageIcon(Node, $"{Localization.Language}_Taptocontinue", "Content/ImgGroup/Taptocontinue/zt");
    }

    protected override void CloseAnimator()
    {
        // FinishClosing gets the 0.2 seconds of OutSeconds, so a change to the clip's length needs
        // the same change there.
        Node.Get<Animator>().Play("UIChestActivityTips_out");
        FinishClosing(OutSeconds);
    }
}
