namespace CorvaneGame;

/// <summary>A booster in a burst of light over a few words about it. A click anywhere sends it away.</summary>
public abstract class UIBoosterPopUp : UIPanel
{
    public Button m_Mask => Bound<Button>();

    protected override void OnCreate() =>
        SetImageIconAsync(GetUIControl<Image>("under/Taptocontinue/zt"), $"{Localization.Language}_Taptocontinue");

    protected override void CloseAnimator()
    {
        Node.Get<Animator>().Play("out");
        GetUIControl<Animator>("effects_UIcharacter").Play("effects_UIcharacter_out");
        FinishClosing(TransitionSeconds);
    }
}
