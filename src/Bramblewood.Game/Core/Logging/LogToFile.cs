using System.Text;

namespace Bramblewood;

/// <summary>The log's file. Logging never fails its caller: a line that cannot be written is left out.</summary>
public sealed class LogToFile : IDisposable
{
    private FileStream? fileStream;

    public void InitLogFile(string path) =>
        AsFarAsPossible(() =>
        {
            new FileInfo(path).Directory?.Create();
            fileStream ??= new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0);
        });

    /// <summary>Writes a line straight through, so that a crash loses none before it.</summary>
    public void WriteLogToFileFlush(string log, int logTag = 0)
    {
        var line = $"{(logTag >= 1 ? $"[{logTag}]" : "")}{Utils.DeviceNow:yyyy-MM-dd HH:mm:ss}: {log}{Environment.NewLine}";
        AsFarAsPossible(() => fileStream?.Write(Encoding.UTF8.GetBytes(line)));
    }

    public void Dispose()
    {
        fileStream?.Dispose();
        fileStream = null;
    }

    private static void AsFarAsPossible(Action step)
    {
        try
        {
            step();
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // There is nowhere left to report it, and the log's other listeners still have the message.
        }
    }
}
