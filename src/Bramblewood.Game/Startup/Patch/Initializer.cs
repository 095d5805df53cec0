namespace Bramblewood;

/// <summary>The first scene: covers the screen with the patch window, starts the patch, and keeps the start-up bus running.</summary>
public sealed class Initializer : Component
{
    private const string SceneName = "Boot";

    public static void LoadScene() =>
        Scenes.Load(SceneName, () => new Node(nameof(Initializer)) { SurvivesSceneLoads = true }.Add<Initializer>());

    public static void OnInstallReferrerSetupFinished(string referrerUrl) => Store.SetString("ReferrerUrl", referrerUrl);

    public static void PatchUpdateRun() => PatchUpdater.Current.Run();

    /// <summary>The title screen is built, and its pictures decoded, before the first frame and so before the window shows anything.</summary>
    protected override void OnAwake()
    {
        LanguageChoice.Restore();
        PatchWindow.CreateWhole();
    }

    protected override void OnFirstFrame()
    {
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
