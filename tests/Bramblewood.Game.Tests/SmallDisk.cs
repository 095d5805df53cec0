using System.Diagnostics;

namespace Bramblewood.Tests;

/// <summary>A folder on a small disk of its own, which a test fills up and frees again. Mounting it takes root.</summary>
public sealed class SmallDisk : IDisposable
{
    private const int Megabytes = 16;
    private const int ChunkBytes = 64 * 1024;

    public SmallDisk()
    {
        Run("mount", "-t", "tmpfs", "-o", $"size={Megabytes}m", "tmpfs", Folder);
        Filler = Path.Combine(Folder, "filler");
    }

    public string Folder { get; } = Directory.CreateTempSubdirectory("bramblewood-disk-").FullName;

    private string Filler { get; }

    /// <summary>Takes up the free space but for about the given number of bytes.</summary>
    public SmallDisk Fill(long leaving = 0)
    {
        Free();
        var chunk = new byte[ChunkBytes];
        using var filler = File.Create(Filler);
        for (var left = new DriveInfo(Folder).AvailableFreeSpace - leaving; left > 0; left -= chunk.Length)
        {
            try
            {
                filler.Write(chunk, 0, (int)Math.Min(chunk.Length, left));
                filler.Flush();
            }
            catch (IOException)
            {
                break;
            }
        }
        return this;
    }

    public SmallDisk Free()
    {
        File.Delete(Filler);
        return this;
    }

    public void Dispose()
    {
        Run("umount", "--lazy", Folder);
        Directory.Delete(Folder, recursive: true);
    }

    private static void Run(string program, params string[] arguments)
    {
        using var process = Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardError = true })!;
        var complaint = process.StandardError.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"{program} failed: {complaint}");
    }
}
