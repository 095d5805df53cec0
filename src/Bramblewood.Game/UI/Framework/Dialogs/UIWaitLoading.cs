namespace CorvaneGame;

public abstract class UIWaitLoading : UIPanel;

/// <summary>Blocks input while the game waits for an answer from outside, but never for more than a minute.</summary>
public sealed class UIWaitLoadingLogic : UIWaitLoading
{
    private const float PatienceSeconds = 60;

    public static UIWaitLoadingLogic Create() => CreateUI<UIWaitLoadingLogic>("UIWaitLoading", CoreUILayer.Notice);

    public override void RemoveFromScene(float time) => base.RemoveFromScene(0);

    protected override void OnCreate() => AddTimer(PatienceSeconds, _ => OnClose());
}
