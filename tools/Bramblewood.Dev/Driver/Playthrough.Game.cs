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

    /// <summary>Plays the tutorial as far as a step of it, to look at that step.</summary>
    public Playthrough PlayTutorialTo(int step)
    {
        new TutorialPlayer(this).PlayUntil(() =>
            GuideManager.Instance.IsGuideFinished() || GuideManager.Instance.curStep >= step
        );
        return this;
    }

    /// <summary>Chooses a language, by its name or code, as the settings do: it is kept for the next start.</summary>
    public Playthrough InLanguage(string name)
    {
        Attend();
        Localization.Language =
            Localization.FindLanguage(name)?.Name ?? throw new UsageException($"There is no language '{name}'.");
        return Step();
    }

    private static bool OnlyTheHudIsOpen() =>
        UIManager.Instance.OpenPanels.All(panel => panel.moduleEnum == ModuleEnum.UIFrameLogic);
}
