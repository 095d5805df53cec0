namespace CorvaneSDK;

/// <summary>A friendly word before the store's own review. A player who goes on to rate is not asked again.</summary>
public class UITipRate : UIDialog
{
    protected override void OnAwake()
    {
        Node.Get<Button>("RateBtn").Clicked = Rate;
        Node.Get<Button>("LaterBtn").Clicked = Close;
    }

    protected override void AfterClose() => Node.Destroy();

    private void Rate()
    {
        Close();
        PellixBase.Instance.showCommentDialog(_ => RateController.Instance.SetIsRated(true));
    }
}

/// <summary>The game's own name for the rating dialog.</summary>
public sealed class UIRate : UITipRate;
