namespace CorvaneSDK;

/// <summary>Asks for consent to personalised ads. Only the ad mediation reads the answer, so the game does not ask.</summary>
public class UIGDPRConfirmDialog : UIDialog
{
    public void ClickAgree() => Answer(agree: true);

    public void ClickDisagree() => Answer(agree: false);

    protected override void OnAwake()
    {
        Node.Get<Button>("DisagreeBtn").Clicked = ClickDisagree;
        Node.Get<Button>("AgreeBtn").Clicked = ClickAgree;
    }

    protected override void AfterShow() => DataGDPRConfirm.Instance.SetGDPRFirstShow(false);

    protected override void AfterClose() => Node.Destroy();

    private void Answer(bool agree)
    {
        DataGDPRConfirm.Instance.SetGDPRAgreeState(agree);
        Close();
    }
}

/// <summary>The game's own name for the consent dialog.</summary>
public sealed class UIGdpr : UIGDPRConfirmDialog;
