using MemoryPack;

namespace Bramblewood;

// Byte files. Each write of a path queues behind the one before, so the last call wins; different paths are written side by side.
public sealed partial class GameSaveData
{
    private readonly Dictionary<string, Task> lastWrites = [];

    // Read by the writing threads; each write looks once, before it begins.
    private volatile bool isAbandoned;

    /// <summary>The files whose last write failed, as on a full disk, so that what they were last given is not on disk.</summary>
    private readonly HashSet<string> unwritten = [];

    /// <summary>Whether a byte file could not be written in this run, as on a full disk.</summary>
    public bool HasFailedToWrite { get; private set; }

    /// <summary>Whether the last write of a file has failed, as on a full disk: it holds less than it was given, until a write ends well.</summary>
    public bool IsUnwritten(string path) => unwritten.Contains(path);

    /// <summary>The whole file, with every earlier write in it; null when there is none.</summary>
    public byte[]? ReadBytes(string path)
    {
        AwaitWrites(path);
        if (File.Exists(path))
            return File.ReadAllBytes(path);

        Log.Error($"文件不存在：{path}");
        return null;
    }

    /// <summary>
    /// A byte record as its file holds it, with every earlier write in it. A file that does not read is kept aside and its backup
    /// read in its place (<see cref="ByteFiles"/>); null when there is neither, or neither reads.
    /// </summary>
    public T? ReadRecord<T>(string path)
        where T : class
    {
        AwaitWrites(path);
        return ByteFiles.Read(path, Unpack<T>);
    }

    /// <summary>Returns once every write of the file asked for so far has ended, however long the machine takes to run it.</summary>
    public void AwaitWrites(string path) => lastWrites.GetValueOrDefault(path)?.Wait();

    private static T? Unpack<T>(byte[] bytes)
        where T : class
    {
        try
        {
            return MemoryPackSerializer.Deserialize<T>(bytes);
        }
        catch (MemoryPackSerializationException failure)
        {
            throw new InvalidDataException(failure.Message, failure);
        }
    }

    /// <summary>Writes in the background. The caller must leave the bytes alone from here on.</summary>
    public void SaveBytes(string tempPath, string path, byte[] bytes) => SaveBytesAsync(tempPath, path, bytes);

    /// <summary>Returns once the file is on disk.</summary>
    public void SaveBytesSync(string tempPath, string path, byte[] bytes) => SaveBytesAsync(tempPath, path, bytes).Wait();

    /// <summary>Replaces a file through a temporary one, keeping the old content as a backup. A failure is reported, never thrown.</summary>
    public Task SaveBytesAsync(string tempPath, string path, byte[] bytes)
    {
        if (IsSealed)
            return Task.CompletedTask;
        if (string.IsNullOrEmpty(path))
        {
            ReportFailure("文件路径无效，无法保存文件。", "文件路径无效，无法保存文件");
            return Task.CompletedTask;
        }

        ByteFiles.NoteWrite(path, bytes);
        var runtime = Runtime.Current;
        var before = lastWrites.GetValueOrDefault(path, Task.CompletedTask);
        return lastWrites[path] = before.ContinueWith(
            _ =>
            {
                if (!isAbandoned)
                    Write(runtime, tempPath, path, bytes);
            },
            TaskScheduler.Default
        );
    }

    /// <summary>The run does not end before its last write has.</summary>
    public void Dispose() => Task.WaitAll(lastWrites.Values);

    /// <summary>Writes that have not begun are lost; one under way ends, for it replaces its file whole or not at all.</summary>
    public void Abandon()
    {
        isAbandoned = true;
        Task.WaitAll(lastWrites.Values);
    }

    private static void Write(Runtime runtime, string tempPath, string path, byte[] bytes)
    {
        try
        {
            using (var temporary = File.Create(tempPath))
            {
                temporary.Write(bytes);
                temporary.Flush(flushToDisk: true);
            }

            if (File.Exists(path))
                File.Replace(tempPath, path, path + ByteFiles.BackupSuffix, ignoreMetadataErrors: true);
            else
                File.Move(tempPath, path);
            runtime.Post(() => Instance.unwritten.Remove(path));
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or ArgumentException)
        {
            runtime.Post(() =>
            {
                Instance.HasFailedToWrite = true;
                Instance.unwritten.Add(path);
                ReportFailure($"保存文件时发生错误: {failure.Message}", failure.Message);
            });
        }
    }

    private static void ReportFailure(string logLine, string detail)
    {
        Log.Error(logLine);
        TAEvent.SendEvent("purchase_deubg", new() { ["change_type"] = "save_file_error", ["change_detail"] = $"err1={detail}" });
    }
}
