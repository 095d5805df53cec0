/*
 * Entering the scene "GameStart" creates one node whose awake step initialises the managers in a
 * fixed order, then builds a separate node for long-lived helpers. Loading hangs on an event from
 * TimeManager, not on the end of that step.
 */
using CorvaneSDK;

namespace Bramblewood;

/// <summary>Starts the services that everything else needs, and the loading sequence once the time is known.</summary>
public sealed class Init : Component
{
    public const string SceneName = "GameStart";

    private const int FramesPerSecond = 60;

    public static void LoadScene() => Scenes.Load(SceneName, () => new Node(nameof(Init)).Add<Init>());

    protected override void OnAwake()
    {
        LOG.RegLogHander(isSaveLog: true);
        Runtime.Current.TargetFrameRate = FramesPerSecond;
        LayerManager.Instance.Init();
        TimeManager.Instance.Init();
        // Only subscribes; the lines below run without waiting for the time.
        TimeManager.Instance.OnTimeInitialized += () => Node.Add<UILoadingScene>();
        FirebaseManager.Instance.Init();
        PellixBase.Instance.init();
        PellixBase.Instance.autoLogin();
        StartServices();
    }

    private static void StartServices()
    {
        var services = new Node("Services") { SurvivesSceneLoads = true };
        // Takes the main canvas from LayerManager, which OnAwake has initialised by now.
        services.Add(new AdInit(LayerManager.Instance.GetMainCanvasTransform()));
        services.Add<ExitGame>();
        if (GameManager.IsDebugBuild)
        {
            Template.Instantiate("DebugOverlay", LayerManager.Instance.GetLayer(CoreUILayer.Notice));
            AssertDialog.ShowLoggedErrors();
        }
    }
}
