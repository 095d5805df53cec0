using static Bramblewood.PatchEventMessageDefine;

namespace Bramblewood;

/// <summary>The title screen. It shows the patch and the loading, and goes once its bar has run out and the island is built.</summary>
public sealed class PatchWindow : Component
{
    private const int RetriesBeforeFallback = 2;
    private const float BarDelay = 0.3f;
    private const float BarStart = 0.15f;
    private const float BarSeconds = 3.5f;
    private const float BytesInMegabyte = 1024 * 1024;

    private static readonly RunLocal<bool> hasClosed = new();

    // The title screens running now: what waits for the title screen to go asks every frame, and a walk of the tree to find one,
    // over an island of some thousand nodes, was most of such a frame's step.
    private static readonly RunLocal<int> running = new();

    private readonly EventGroup _eventGroup = new();
    private int count;
    private bool uiMapDataCreateComplete;
    private bool loadingComplete;

    public static bool HasClosed => hasClosed.Value;

    /// <summary>Whether a title screen is up, as it is while the game loads or asks what to do about a failed load.</summary>
    public static bool IsShowing => running.Value > 0;

    private Slider _slider => field ??= Node.Get<Slider>("UIWindow/Slider");
    private Text _tips => field ??= _slider.Node.Get<Text>("Text");

    /// <summary>
    /// Builds the title screen as the first thing that the player sees, and waits for its pictures, so that the window shows it whole.
    /// </summary>
    public static void CreateWhole()
    {
        var window = Create();
        Texture.Warm(window.Node.AllBelow<Image>().Select(image => image.Sprite?.Texture).OfType<Texture>()).Wait();
    }

    public static PatchWindow Create()
    {
        var window = Template.Instantiate<PatchWindow>(nameof(PatchWindow), null);
        window.Node.SurvivesSceneLoads = true;
        return window;
    }

    /// <summary>Asks whether to try again or to quit, over the title screen, which comes back if it had already gone.</summary>
    public static void ShowLoadingFailed()
    {
        var window = Scenes.FindAll<PatchWindow>().FirstOrDefault(window => window.IsRunning) ?? Create();
        var box = window.Node.Get("UIWindow/LoadingFailed");
        var words = FailureWords.Current;
        box.Get<Text>("Message").Value = words.Message;
        Offer(box.Get<Button>("RetryBtn"), words.Retry, LoadingFailure.TryAgain);
        Offer(box.Get<Button>("QuitBtn"), words.Quit, LoadingFailure.Quit);
        box.SetActive(true);
        // A panel that was about to open may have switched the player's input off.
        Input.WidgetsEnabled = true;

        static void Offer(Button button, string words, Callback choice)
        {
            button.Node.Get<Text>("Text").Value = words;
            button.Clicked = choice;
        }
    }

    public static float Megabytes(long bytes) => bytes / BytesInMegabyte;

    protected override void OnAwake()
    {
        _tips.Value = Localization.Get("startup.status.start");
        var ageNotice = Node.Get("UIWindow/UIAgeTips");
        Node.Get<Button>("UIWindow/Policy/Text3").Clicked = () => Links.Open(GameSettings.Current.PrivacyPolicyUrl);
        Node.Get<Button>("UIWindow/Policy/AgeBtn").Clicked = () => ageNotice.SetActive(true);
        ageNotice.Get<Button>("CloseBtn").Clicked = () => ageNotice.SetActive(false);

        On<PatchStatesChange>(change => _tips.Value = StatusOf(change.CurrentStates));
        On<FoundUpdateFiles>(_ => PatchUpdater.HandleOperation(EPatchOperation.BeginDownloadWebFiles));
        On<DownloadProgressUpdate>(ShowProgress);
        On<StaticVersionUpdateFailed>(_ =>
            Fail("download_static_version_update_failed", () => EPatchOperation.TryUpdateStaticVersion)
        );
        On<PatchManifestUpdateFailed>(_ =>
            Fail("download_patch_manifest_update_failed", () => Retry(EPatchOperation.TryUpdatePatchManifest))
        );
        On<WebFileDownloadFailed>(failure =>
            Fail(
                "download_web_file_download_failed",
                () => Retry(EPatchOperation.TryDownloadWebFiles),
                new() { ["message"] = $"{failure.FileName}: {failure.Error}" }
            )
        );
        On<LoadingConfig>(_ => RunLoadingBar());
        On<UIMapDataCreateComplete>(_ => CloseOnce(ref uiMapDataCreateComplete));
    }

    protected override void OnEnable() => running.Value++;

    protected override void OnDisable() => running.Value--;

    protected override void OnDestroy() => _eventGroup.RemoveAllListener();

    private static string StatusOf(EPatchStates state) =>
        state switch
        {
            EPatchStates.UpdateStaticVersion => Localization.Get("startup.status.version"),
            EPatchStates.UpdateManifest => Localization.Get("startup.status.manifest"),
            EPatchStates.CreateDownloader => Localization.Get("startup.status.contents"),
            EPatchStates.DownloadWebFiles => Localization.Get("startup.status.download"),
            _ => Localization.Get("startup.status.loading"),
        };

    private void On<T>(Action<T> handle)
        where T : IEventMessage => _eventGroup.AddListener<T>(message => handle((T)message));

    private void ShowProgress(DownloadProgressUpdate progress)
    {
        _slider.Value = (float)progress.CurrentDownloadSizeBytes / Math.Max(progress.TotalDownloadSizeBytes, 1);
        _tips.Value = Localization.Format(
            "startup.download.progress",
            Utils.FormatDecimal(Megabytes(progress.CurrentDownloadSizeBytes), "F1"),
            Utils.FormatDecimal(Megabytes(progress.TotalDownloadSizeBytes), "F1")
        );
    }

    /// <summary>Manifest and file failures count together toward the fallback.</summary>
    private EPatchOperation Retry(EPatchOperation again) =>
        count++ < RetriesBeforeFallback ? again : EPatchOperation.TryWeakLoadStaticVersion;

    private void Fail(string type, Func<EPatchOperation> next, EventProperties? details = null)
    {
        PatchUpdater.Report(type, details);
        var box = Node.Get("UIWindow/MessgeBox");
        box.Get<Text>("txt_content").Value = Localization.Get("startup.update.failed");
        box.Get<Button>("btn_ok").Clicked = () =>
        {
            box.SetActive(false);
            PatchUpdater.HandleOperation(next());
        };
        box.SetActive(true);
    }

    private void RunLoadingBar()
    {
        _slider.Value = 0;
        _tips.Value = StatusOf(EPatchStates.Loading);
        // The bar counts the seconds that the player waits: a frame of the loading that takes longer than a step of the game may
        // must not hold it back.
        Tween
            .Value(BarStart, 1, BarSeconds, value => _slider.Value = value)
            .Unscaled()
            .Delayed(BarDelay)
            .For(this)
            .OnComplete(() => CloseOnce(ref loadingComplete));
    }

    private void CloseOnce(ref bool reached)
    {
        reached = true;
        if (!loadingComplete || !uiMapDataCreateComplete || LoadingFailure.HasFailed)
            return;

        Node.Destroy();
        hasClosed.Value = true;
        PatchEventDispatcher.SendLoadingConfigCompleteMsg();
    }
}
