/*
 * Claims the per-user data folder by proving it can be written to, then holding a lock file open
 * in it until disposal. Failures of either step reach the caller as a StartupException.
 */
namespace Bramblewood.Desktop;

/// <summary>The player's data folder, held by one copy of the game at a time.</summary>
internal sealed class DataFolder : IDisposable
{
    private const string LockFileName = ".lock";

    // The system lets go of the file however the process ends, so a crash leaves no stale lock.
    private readonly FileStream lockFile;

    private DataFolder(string path, FileStream lockFile) => (Path, this.lockFile) = (path, lockFile);

    public string Path { get; }

    public static DataFolder Claim()
    {
        // DoNotVerify returns the path even where the folder does not exist yet; EnsureWritable
        // creates it.
        var perUser = Environment.GetFolderPath(
            Environment.SpecialFolder.LocalApplicationData,
            Environment.SpecialFolderOption.DoNotVerify
        );
        var path = System.IO.Path.Combine(perUser, GameWindow.Title);
        try
        {
            // Comes before the lock, because Lock reports any IOException as another running copy,
            // and an unwritable folder would be misreported so.
            EnsureWritable(path);
            return new DataFolder(path, Lock(path));
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            throw new StartupException($"{GameWindow.Title} cannot write to its data folder, {path}.", failure);
        }
    }

    public void Dispose() => lockFile.Dispose();

    private static void EnsureWritable(string path)
    {
        Directory.CreateDirectory(path);
        // The process id keeps copies starting together off each other's probe, and closing
        // deletes it on return.
        using var probe = File.Create(
            System.IO.Path.Combine(path, $".probe-{Environment.ProcessId}"),
            1,
            FileOptions.DeleteOnClose
        );
    }

    private static FileStream Lock(string path)
    {
        try
        {
            // OpenOrCreate accepts a file left by an earlier run: the open handle is the claim,
            // not the file's existence.
            return File.Open(System.IO.Path.Combine(path, LockFileName), FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
        }
        catch (IOException taken)
        {
            throw new StartupException($"{GameWindow.Title} is already running on the data folder {path}.", taken);
        }
    }
}
