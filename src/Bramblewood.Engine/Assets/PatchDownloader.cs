namespace Bramblewood.Engine;

/// <summary>Fetches the files that a cache lacks, several at a time, taking turns between the servers when a file fails.</summary>
public sealed class PatchDownloader(PackageCache cache, IReadOnlyList<AssetEntry> files, IReadOnlyList<string> servers)
{
    private const int MostAtOnce = 10;
    private const int Retries = 3;
    private const float FileTimeout = 60;

    public int TotalCount => files.Count;
    public long TotalBytes { get; } = files.Sum(file => file.Size);
    public int DoneCount { get; private set; }
    public long DoneBytes { get; private set; }

    /// <summary>The file that could not be had, and why; null while all is well.</summary>
    public (string FileName, string Error)? Failure { get; private set; }

    /// <summary>Ends when every file is stored, or at the first <see cref="Failure"/>.</summary>
    public IEnumerator<Wait> Download(Action onProgress)
    {
        Queue<AssetEntry> waiting = new(files);
        var lanes = Enumerable.Range(0, MostAtOnce).Select(_ => Routines.Run(Fetch(waiting, onProgress))).ToList();
        yield return Wait.Until(() => !lanes.Exists(lane => lane.IsRunning));
    }

    private IEnumerator<Wait> Fetch(Queue<AssetEntry> waiting, Action onProgress)
    {
        while (Failure is null && waiting.TryDequeue(out var file))
        {
            for (var attempt = 0; ; attempt++)
            {
                // A file longer than the manifest says is not the file, however much more of it the server would send.
                var request = Web.Get($"{servers[attempt % servers.Count]}/{file.File}", FileTimeout, maxBytes: file.Size);
                yield return request.Done;
                if (request.Succeeded && cache.TryStore(file, request.Bytes))
                    break;

                if (attempt == Retries)
                {
                    Failure ??= (file.File, request.Error ?? "The file does not match its hash.");
                    yield break;
                }
            }
            (DoneCount, DoneBytes) = (DoneCount + 1, DoneBytes + file.Size);
            onProgress();
        }
    }
}
