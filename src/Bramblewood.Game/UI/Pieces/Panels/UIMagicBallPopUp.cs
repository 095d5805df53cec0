namespace CorvaneGame;

public abstract class UIMagicBallPopUp : UIBoosterPopUp;

/// <summary>Explains the magic ball. When the tutorial has opened it, the tutorial goes on after it.</summary>
public sealed class UIMagicBallPopUpLogic : UIMagicBallPopUp
{
    private const float GuideDelay = 1;

    private bool isGuide;

    public static UIMagicBallPopUpLogic Create(bool isGuide = false)
    {
        var panel = CreateUI<UIMagicBallPopUpLogic>("UIMagicBallPopUp", CoreUILayer.Normal);
        panel.isGuide = isGuide;
        return panel;
    }

    protected override void Closed()
    {
        base.Closed();
        if (isGuide)
            TimerManager.Instance.Add(
                GuideDelay,
                _ => UIManager.Instance.PushUI(ModuleEnum.UIGuideTaskTipLogic, "", new Callback(() => { }), true)
            );
    }
}
