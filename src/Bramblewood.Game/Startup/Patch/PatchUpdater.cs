/*
 * Registers the steps of the update as nodes of FsmManager and moves between them with Transition.
 * The usual path is version, manifest, downloader, download, done, clearing the cache and loading.
 * A step that needs an answer sends a message and ends without a transition; PatchWindow then
 * resumes the flow through HandleOperation. The steps share manifest, Downloader and
 * PackageVersion, so the later ones rely on the earlier. Run must come first, since it adds the
 * nodes.
 */
namespace Bramblewood;

/// <summary>Brings the asset package up to the server's version, or falls back on the last whole one, and then starts the game.</summary>
public sealed partial class PatchUpdater
{
    /// <summary>
    /// Names the version that the last complete update installed; cleared when that is the shipped
    /// one or when the cache turns out incomplete.
    /// </summary>
    private const string StaticVersionKey = "STATIC_VERSION";
    private const float FirstPause = 0.5f;
    private const float StatePause = 0.1f;
    private const float ManifestTimeout = 60;

    private static readonly RunLocal<PatchUpdater> current = new(() => new());

    private readonly PackageCache cache = new(Path.Combine(Runtime.Current.Host.DataFolder, "cache"), Assets.Package);
    private bool _isRun;
    private Manifest? manifest;
    private PatchDownloader? Downloader;

    public static PatchUpdater Current => current.Value;

    /// <summary>
    /// Only an accepted reply sets this. The fallback leaves it alone, which lets FsmPatchDone tell
    /// an update from a fallback.
    /// </summary>
    public string PackageVersion { get; private set; } = "";

    private Manifest Chosen => manifest ?? cache.Shipped;

    /// <summary>Goes straight to the analytics service, since the game's own event switches are not loaded yet.</summary>
    public static void Report(string type, EventProperties? details = null) =>
        TAEvent.Client.Track("hotfix_download", (details ?? new()).With("type", type));

    /// <summary>Takes the flow up again at the step that the window asks for.</summary>
    public static void HandleOperation(EPatchOperation operation) =>
        FsmManager.Transition(
            operation switch
            {
                EPatchOperation.BeginDownloadWebFiles => nameof(FsmDownloadWebFiles),
                EPatchOperation.TryUpdateStaticVersion => nameof(FsmUpdateStaticVersion),
                EPatchOperation.TryUpdatePatchManifest => nameof(FsmUpdateManifest),
                EPatchOperation.TryDownloadWebFiles => nameof(FsmCreateDownloader),
                EPatchOperation.TryWeakLoadStaticVersion => nameof(FsmWeakLoadManifest),
                _ => throw new ArgumentOutOfRangeException(nameof(operation), operation, null),
            }
        );

    public void Run()
    {
        // Nothing here sets the flag back, so a second call only logs a warning and does not add
        // the nodes twice.
        if (_isRun)
        {
            Log.Warning("补丁更新已经正在进行中!");
            return;
        }

        _isRun = true;
        Log.Info("开始补丁更新...");
        Add(FsmPatchInit, FirstPause);
        Add(FsmUpdateStaticVersion, StatePause, EPatchStates.UpdateStaticVersion);
        Add(FsmUpdateManifest, StatePause, EPatchStates.UpdateManifest);
        Add(FsmCreateDownloader, StatePause, EPatchStates.CreateDownloader);
        Add(FsmDownloadWebFiles, StatePause, EPatchStates.DownloadWebFiles);
        Add(FsmPatchDone, 0, EPatchStates.PatchDone);
        Add(FsmWeakLoadManifest, StatePause);
        Add(FsmClearCache, 0);
        Add(FsmLoading, 0);
        FsmManager.Run(nameof(FsmPatchInit));

        static void Add(Func<IEnumerator<Wait>> steps, float pause, EPatchStates? announced = null) =>
            FsmManager.AddNode(new State(steps, pause, announced));
    }

    private static IEnumerator<Wait> FsmPatchInit()
    {
        // With patching off, FsmPatchDone is skipped and Assets.Package stays as it was.
        FsmManager.Transition(GameSettings.Current.PatchesAssets ? nameof(FsmUpdateStaticVersion) : nameof(FsmLoading));
        yield break;
    }

    private IEnumerator<Wait> FsmUpdateManifest()
    {
        // A manifest already in the cache needs no request. TakeWhile tests the field before each
        // server, so the loop also stops at the first manifest that is read.
        manifest = cache.Load(PackageVersion);
        foreach (var server in downloadServers.TakeWhile(_ => manifest is null))
        {
            // A row for every asset: a package of many pictures lists more than a small reply holds.
            var request = Web.Get($"{server}/{PackageCache.ManifestName(PackageVersion)}", ManifestTimeout, Web.LargeReplyBytes);
            yield return request.Done;
            manifest = request.Succeeded ? PackageCache.ReadManifest(request.Text, PackageVersion) : null;
        }

        if (manifest is not null)
            FsmManager.Transition(nameof(FsmCreateDownloader));
        else
        {
            Log.Warning($"The manifest of version {PackageVersion} could not be had.");
            PatchEventDispatcher.SendPatchManifestUpdateFailedMsg();
        }
    }

    private IEnumerator<Wait> FsmCreateDownloader()
    {
        Log.Info("创建补丁下载器.");
        // Lists the missing files afresh on every entry, so a retry after a failed download asks
        // only for what the cache still lacks.
        Downloader = new(cache, cache.Missing(Chosen), downloadServers);
        if (Downloader.TotalCount == 0)
        {
            Log.Info("没有发现需要下载的资源");
            FsmManager.Transition(nameof(FsmPatchDone));
            yield break;
        }

        Log.Info($"一共发现了{Downloader.TotalCount}个资源需要更新下载。");
        PatchEventDispatcher.SendFoundUpdateFilesMsg(Downloader.TotalCount, Downloader.TotalBytes);
    }

    private IEnumerator<Wait> FsmDownloadWebFiles()
    {
        var files = Downloader ?? throw new InvalidOperationException("There is nothing to download yet.");
        var begin = UtcSeconds();
        ReportProgress();
        yield return Wait.For(Routines.Run(files.Download(ReportProgress)));
        // The pattern does not match null, so a null Failure means that all went well. On a
        // failure the flow waits here for the window's choice.
        if (files.Failure is var (fileName, error))
        {
            PatchEventDispatcher.SendWebFileDownloadFailedMsg(fileName, error);
            yield break;
        }

        Log.Info("热更新下载完成");
        var end = UtcSeconds();
        // Times are whole seconds: from 100.9 to 101.1 counts as 1. The size is in whole
        // megabytes, and a half goes to the even number, so 2.5 is sent as 2.
        Report(
            "download",
            new()
            {
                ["begin_time"] = begin,
                ["end_time"] = end,
                ["download_time"] = end - begin,
                ["downloadSize"] = (int)MathF.Round(PatchWindow.Megabytes(files.TotalBytes)),
                ["downloadCount"] = files.TotalCount,
                ["res_version"] = $"Ver.{PackageVersion}",
            }
        );
        FsmManager.Transition(nameof(FsmPatchDone));

        void ReportProgress() =>
            PatchEventDispatcher.SendDownloadProgressUpdateMsg(
                files.TotalCount,
                files.DoneCount,
                files.TotalBytes,
                files.DoneBytes
            );

        static long UtcSeconds() => Runtime.Current.Host.Clock.GetUtcNow().ToUnixTimeSeconds();
    }

    private IEnumerator<Wait> FsmWeakLoadManifest()
    {
        // No stored version means the shipped one. This step also follows repeated manifest or
        // file failures, and then requestMilliseconds is that of the last version request.
        var version = Store.GetString(StaticVersionKey) is { Length: > 0 } last ? last : cache.Shipped.Version;
        Log.Info($"开启若联网验证：{version}");
        Report(
            "download_network_error",
            new() { ["res_version"] = $"Ver.{version}", ["request_version_failed_time"] = requestMilliseconds }
        );
        manifest = cache.Load(version);
        if (manifest is not null)
        {
            FsmManager.Transition(nameof(FsmPatchDone));
            yield break;
        }

        var error = $"The cache does not hold all of version {version}.";
        Log.Warning(error);
        Report("download_weak_network_error", new() { ["res_version"] = $"Ver.{version}", ["error"] = error });
        // Forgetting the version makes the next fallback try the shipped one instead of failing on
        // the same incomplete set again.
        Store.SetString(StaticVersionKey, "");
        cache.KeepOnly(cache.Shipped);
        PatchEventDispatcher.SendStaticVersionUpdateFailedMsg();
    }

    private IEnumerator<Wait> FsmPatchDone()
    {
        Log.Info("补丁流程更新完毕！");
        Assets.Package = cache.Open(Chosen);

        // After a fallback the cache is left alone: the files of a broken-off download spare the next start some work.
        var isCurrent = Chosen.Version == PackageVersion;
        // With 1.5 announced but 1.4 loaded by the fallback, isCurrent is false: nothing is saved
        // and the stored version stays.
        if (isCurrent)
        {
            cache.Save(Chosen);
            Store.SetString(StaticVersionKey, Chosen == cache.Shipped ? "" : PackageVersion);
        }
        FsmManager.Transition(isCurrent ? nameof(FsmClearCache) : nameof(FsmLoading));
        yield break;
    }

    private IEnumerator<Wait> FsmClearCache()
    {
        Log.Info("清理未使用的缓存文件！");
        // Comes after the chosen package has been opened and its version recorded, so the next
        // fallback no longer asks for an older one.
        cache.KeepOnly(Chosen);
        Log.Info("开始游戏！");
        FsmManager.Transition(nameof(FsmLoading));
        yield break;
    }

    private static IEnumerator<Wait> FsmLoading()
    {
        Init.LoadScene();
        PatchEventDispatcher.SendLoadingConfigMsg();
        yield break;
    }

    /// <summary>A state, named after the routine that it runs once the window has had a moment to show it.</summary>
    private sealed class State(Func<IEnumerator<Wait>> steps, float pause, EPatchStates? announced) : IFsmNode
    {
        /// <summary>
        /// Transitions name their target with nameof, so steps has to be a named method; a lambda
        /// would get a generated name that no transition uses.
        /// </summary>
        public string Name => steps.Method.Name;

        public void OnEnter()
        {
            if (announced is { } state)
                PatchEventDispatcher.SendPatchStepsChangeMsg(state);
            // Calling steps() makes a new iterator, so a state entered again for a retry starts
            // from its first line.
            Routines.After(pause, () => Routines.Run(steps(), Name));
        }
    }
}
