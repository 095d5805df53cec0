/*
 * Shows pages of advice in the castle, which share one way of closing. A page names its out clip,
 * and the base class plays that clip on the page's root animator and hands a fixed time to
 * FinishClosing. Closing the brush page also moves the castle guide on to the task button.
 */
namespace CorvaneGame;

/// <summary>A page of advice inside the castle, which leaves by a clip of its own.</summary>
public abstract class UICastleNote : UIPanel
{
    /// <summary>
    /// Not read from the clip, so this number and the length of the out clips have to be changed
    /// together.
    /// </summary>
    private const float OutSeconds = 0.45f;

    public Button m_Mask => Bound<Button>();

    protected abstract string OutClip { get; }

    protected override void CloseAnimator()
    {
        Node.Get<Animator>().Play(OutClip);
        FinishClosing(OutSeconds);
    }
}

public abstract class UICastleBrush : UICastleNote
{
    public Button m_CloseBtn => Bound<Button>();
}

/// <summary>Tells where brushes come from.</summary>
public sealed class UICastleBrushLogic : UICastleBrush
{
    protected override string OutClip => "UICastleBrush_out";

    public static UICastleBrushLogic Create() => CreateUI<UICastleBrushLogic>(nameof(UICastleBrush), CoreUILayer.Popup);

    public override void OnClose()
    {
        base.OnClose();
        // Comes after the base close, so the guide's next step starts once this page has begun to
        // go.
        CastleGuide.Instance.Guide(CastleGuide.AtTaskButton);
    }
}

public abstract class UICastleTokenInfo : UICastleNote;

/// <summary>Explains castle decoration in three pictures.</summary>
public sealed class UICastleTokenInfoLogic : UICastleTokenInfo
{
    protected override string OutClip => "GuideView_out";

    public static UICastleTokenInfoLogic Create() =>
        CreateUI<UICastleTokenInfoLogic>(nameof(UICastleTokenInfo), CoreUILayer.Popup);

    protected override void OnCreate() => SetImageIcon(Node, $"{Localization.Language}_Taptocontinue", "Taptocontinue/zt");
}
