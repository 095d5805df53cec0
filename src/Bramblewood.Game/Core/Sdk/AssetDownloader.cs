using System.Text;

namespace CorvaneSDK;

/// <summary>
/// The SDK's download queue: one request at a time, and one for all who ask for the same address. A download that still fails
/// after its retries is dropped, and nobody is called.
/// </summary>
public sealed class AssetDownloader : Singleton<AssetDownloader>
{
    private const string DraftEnding = ".part";

    /// <summary>The length of an address's MD5 in hexadecimal, the name of its file.</summary>
    private const int HashLength = 32;

    private readonly OrderedDictionary<string, DownloadTask> taskList = [];
    private bool isRunning;

    protected override void OnAwake() => ClearDrafts();

    public static string DataAsText(byte[]? data) => Encoding.UTF8.GetString(data ?? []);

    /// <summary>Hands the body over as text.</summary>
    public void DownloadContent(string url, float delay, int retry, Action<string> callback) =>
        Download(isContent: true, url, delay, retry, disableCache: false, callback);

    /// <summary>Stores the body in the data folder, and hands over the file's path.</summary>
    public void DownloadFile(string url, float delay, int retry, Action<string> callback) =>
        Download(isContent: false, url, delay, retry, disableCache: false, callback);

    /// <inheritdoc cref="DownloadFile"/>
    public void DownloadFileDisableCache(string url, float delay, int retry, Action<string> callback) =>
        Download(isContent: false, url, delay, retry, disableCache: true, callback);

    /// <summary>
    /// Whoever joins a waiting download gets it in the form that was asked for first. Every download goes to the server as soon
    /// as its turn comes, whatever <paramref name="delay"/> and <paramref name="disableCache"/> say. An address that cannot be
    /// trusted (<see cref="GameSettings.IsTrusted"/>) is dropped at once, as a download that fails is.
    /// </summary>
    public void Download(bool isContent, string url, float delay, int retry, bool disableCache, Action<string> callback)
    {
        if (!GameSettings.IsTrusted(url))
        {
            Log.Warning($"A download from {url} was refused: the address is neither encrypted nor on this machine.");
            return;
        }

        var hashKey = CorvaneUtils.Md5Sum(url);
        taskList.TryAdd(hashKey, new DownloadTask(url, isContent, retry, []));
        taskList[hashKey].Callbacks.Add(callback);
        if (!isRunning)
            StartRoutine(WorkThroughQueue());
    }

    public bool IsTaskExisted(string hashKey) => taskList.ContainsKey(hashKey);

    public bool IsAssetCached(string url) => File.Exists(CachePathOf(url));

    /// <summary>Empty when the address has not been downloaded as a file.</summary>
    public string GetCachedAssetFilePath(string url) => IsAssetCached(url) ? CachePathOf(url) : "";

    private static string CachePathOf(string url) => Path.Combine(Utils.GetDataPath(), CorvaneUtils.Md5Sum(url));

    private static void Deliver(DownloadTask task, WebRequest answer)
    {
        var result = task.IsContent ? answer.Text : CachePathOf(task.Url);
        if (!task.IsContent && !TryCache(result, answer.Bytes))
            return;
        foreach (var callback in task.Callbacks)
            Faults.Guard(result, callback);
    }

    /// <summary>Through a draft beside the file, so that a kill in mid-write never leaves half a file under its name.</summary>
    private static bool TryCache(string path, byte[] body)
    {
        var draft = path + DraftEnding;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path) ?? Utils.GetDataPath());
            using (var file = File.Create(draft))
            {
                file.Write(body);
                file.Flush(flushToDisk: true);
            }
            File.Move(draft, path, overwrite: true);
            return true;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Error($"A download could not be stored: {failure.Message}");
            return false;
        }
    }

    /// <summary>The drafts of downloads that a killed game was writing.</summary>
    private static void ClearDrafts()
    {
        var folder = Utils.GetDataPath();
        if (!Directory.Exists(folder))
            return;

        foreach (var draft in Directory.EnumerateFiles(folder, $"*{DraftEnding}").Where(IsDraft))
        {
            try
            {
                File.Delete(draft);
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"A download's draft could not be cleared: {failure.Message}");
            }
        }

        static bool IsDraft(string path) =>
            Path.GetFileNameWithoutExtension(path) is { Length: HashLength } hash && hash.All(char.IsAsciiHexDigitLower);
    }

    private IEnumerator<Wait> WorkThroughQueue()
    {
        isRunning = true;
        while (taskList.Count > 0)
        {
            var task = taskList.GetAt(0).Value;
            var retriesLeft = task.Retry;
            WebRequest request;
            do
            {
                request = Web.Get(task.Url, maxBytes: Web.LargeReplyBytes);
                yield return request.Done;
            } while (!request.Succeeded && retriesLeft-- > 0);

            taskList.RemoveAt(0);
            if (request.Succeeded)
                Deliver(task, request);
        }
        isRunning = false;
    }

    private sealed record DownloadTask(string Url, bool IsContent, int Retry, List<Action<string>> Callbacks);
}
