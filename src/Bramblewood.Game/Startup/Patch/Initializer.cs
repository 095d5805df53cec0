namespace Bramblewood;

/// <summary>The first scene: covers the screen with the patch window, starts the patch, and keeps the start-up bus running.</summary>
public sealed class Initializer : Component
{
    private const string SceneName = "Boot";

    public static void LoadScene() =>
        Scenes.Load(SceneName, () => new Node(nameof(Initializer)) { SurvivesSceneLoads = true }.Add<Initializer>());

    public static void OnInstallReferrerSetupFinished(string referrerUrl) => Store.SetString("ReferrerUrl", referrerUrl);

    public static void PatchUpdateRun() => PatchUpdater.Current.Run();

    /// <summary>
    /// The title screen is built, and its pictures decoded, before the first frame and so before the window shows anything. The log
    /// opens first, so that whatever stops the start is in it; a save that cannot be opened stops the start there, with the title
    /// screen's box that offers to try again or to quit, in the default language then.
    /// </summary>
    protected override void OnAwake()
    {
        LOG.RegLogHander(isSaveLog: true);
        LanguageChoice.Restore();
        if (LoadingFailure.Survives(nameof(Store.EnsureOpen), Store.EnsureOpen))
            PatchWindow.CreateWhole();
    }

    protected override void OnFirstFrame()
    {
        if (LoadingFailure.HasFailed)
            return;

        Log.Info($"资源系统运行模式：{(GameSettings.Current.PatchesAssets ? "HostPlayMode" : "OfflinePlayMode")}");
        PatchUpdater.Report("download_init");
        PatchUpdateRun();
    }

    protected override void OnUpdate()
    {
        EventManager.Update();
        FsmManager.Update();
    }
}
