namespace CorvaneSDK;

/// <summary>A dialog that shows a promoted app's picture, and opens its store page on a click.</summary>
public abstract class SelfAdDialog : UIDialog
{
    protected SelfAdUnit? adUnit { get; private set; }

    protected Image uiAdImage => Bound<Image>();

    protected Button uiCloseBtn => Bound<Button>();

    public void SetAd(SelfAdUnit unit)
    {
        CorvaneUtils.Log($"SetAd adUnit = {unit.assetName}");
        adUnit = unit;
    }

    public virtual void OnAdClick()
    {
        if (adUnit is not null)
            Links.Open(adUnit.url);
    }

    protected override void OnAwake()
    {
        uiCloseBtn.Clicked = Close;
        uiAdImage.Node.Get<Button>().Clicked = OnAdClick;
    }

    // The file came from a server, so it may be anything; the dialog then shows without a picture.
    protected override void BeforeShow()
    {
        if (adUnit is null)
            return;

        var picture = SkiaSharp.SKImage.FromEncodedData(adUnit.texture);
        if (picture is null)
            CorvaneUtils.Log($"{adUnit.assetName} is not a picture.");
        else
            uiAdImage.Sprite = Sprite.FromImage(adUnit.assetName, picture);
        uiAdImage.Color = picture is null ? Color.Clear : Color.White;
    }
}

/// <summary>A promotion in place of an interstitial.</summary>
public sealed class SelfAdInterstitial : SelfAdDialog
{
    public const string EVENT_ICON_CLICK = "selfAdIconClick";
    public const string SELFAD_CLOSED = "SELFAD_CLOSED";

    public void ShowAdInterstitial() => Show();

    public override void OnAdClick()
    {
        if (adUnit is null)
            return;

        CorvaneUtils.Log($"Adsdk adUnitUrl{adUnit.url}");
        PubSub.Publish(EVENT_ICON_CLICK, adUnit);
        base.OnAdClick();
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (Input.WasPressed(Key.Escape))
            Close();
    }

    protected override void AfterClose()
    {
        PubSub.Publish(SELFAD_CLOSED);
        Node.Destroy();
    }
}

/// <summary>Asks whether to leave, and promotes an app while it does.</summary>
public sealed class SelfAdQuitDialog : SelfAdDialog
{
    private Button uiMoreBtn => Bound<Button>();

    private Button uiExitBtn => Bound<Button>();

    public void ShowQuitDialog() => Show();

    public void OnExitBtn()
    {
        Close();
        AdSdk.Instance.SentToBack();
    }

    public void onCancelBtn() => Close();

    protected override void OnAwake()
    {
        base.OnAwake();
        uiMoreBtn.Clicked = onCancelBtn;
        uiExitBtn.Clicked = OnExitBtn;
    }
}

/// <summary>Asks whether to leave, when there is nothing to promote.</summary>
public sealed class UIQuitWindow : UIDialog
{
    public void Exit()
    {
        Close();
        AdSdk.Instance.SentToBack();
    }

    protected override void OnAwake()
    {
        Node.Get<Button>("ExitBtn").Clicked = Exit;
        Node.Get<Button>("StayBtn").Clicked = Close;
    }
}
