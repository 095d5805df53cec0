/*
 * Shows a popup whose template is picked by the event's name, puts a hint picture in the current
 * language on it, and holds back the end of closing while an exit animation plays.
 */
namespace CorvaneGame;

public abstract class UIPuzzleActivityTokenInfo : UIPanel
{
    public Button m_Mask => Bound<Button>();
}

/// <summary>How the jigsaw's tokens are earned, over the whole screen; a tap anywhere closes it.</summary>
public sealed class UIPuzzleActivityTokenInfoLogic : UIPuzzleActivityTokenInfo
{
    private const float OutSeconds = 0.3f;

    public static UIPuzzleActivityTokenInfoLogic Create(string activity) =>
        CreateUI<UIPuzzleActivityTokenInfoLogic>($"UIPuzzleActivityTokenInfo{activity}", CoreUILayer.Popup);

    protected override void OnCreate() =>
        SetImageIcon(Node, $"{Localization.Language}_Taptocontinue", "Content/ImgGroup/Taptocontinue/zt");

    protected override void CloseAnimator()
    {
        // Without an animator there is no exit to wait for, so closing finishes at once.
        if (Node.Find<Animator>() is not { } animator)
        {
            FinishClosing();
            return;
        }

        animator.Play("UIPuzzleActivityTokenInfo_out");
        FinishClosing(OutSeconds);
    }
}
