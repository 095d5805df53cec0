namespace Bramblewood.Dev;

// What the driver knows of the game itself: when it is ready, and short cuts that set a scene.
public sealed partial class Playthrough
{
    public bool IsPlayable => PatchWindow.HasClosed && UILoadingScene.HasFinished && UIControl.instance is { uiMap.IsLive: true };

    public Playthrough WaitUntilPlayable() => WaitUntil(() => IsPlayable);

    /// <summary>
    /// Plays what is left of the tutorial, and the popup that ends it, so that what a script does next reaches the board.
    /// </summary>
    public Playthrough FinishTutorial()
    {
        new TutorialPlayer(this).PlayUntil(() => GuideManager.Instance.IsGuideFinished() && OnlyTheHudIsOpen());
        return this;
    }

    private static bool OnlyTheHudIsOpen() =>
        UIManager.Instance.OpenPanels.All(panel => panel.moduleEnum == ModuleEnum.UIFrameLogic);
}
