/*
 * Shows the guide on the guide layer, with a prompt picture chosen by the current language, and
 * plays an animation as it closes.
 */
namespace CorvaneGame;

public abstract class UIBootyCaveGuide : UIPanel
{
    public Button m_Mask => Bound<Button>();
    public Button m_CloseBtn => Bound<Button>();
}

/// <summary>The growth pass's guide in three pictures; a click anywhere puts it away.</summary>
public sealed class UIBootyCaveGuideLogic : UIBootyCaveGuide
{
    private const float OutSeconds = 0.45f;

    public static UIBootyCaveGuideLogic Create() => CreateUI<UIBootyCaveGuideLogic>(nameof(UIBootyCaveGuide), CoreUILayer.Guide);

    protected override void OnCreate() =>
        SetImageIcon(Node, $"{Localization.Language}_Taptocontinue", "Content/ImgGroup/Taptocontinue/zt");

    protected override void CloseAnimator()
    {
        // OutSeconds goes with this clip: if the clip's length changes, the time given to
        // FinishClosing must change too.
        Node.Get<Animator>().Play("UIChestActivityTokenInfo_out");
        FinishClosing(OutSeconds);
    }
}
