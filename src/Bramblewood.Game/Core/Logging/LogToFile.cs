using System.Text;

namespace Bramblewood;

/// <summary>
/// The log's file. Each start begins it anew, and keeps the logs of the few starts before as "output_log.1.txt" (the last) and on,
/// so that the cause of a start that failed is still there at the next. Logging never fails its caller: a line that cannot be
/// written is left out.
/// </summary>
public sealed class LogToFile : IDisposable
{
    public const int EarlierLogsKept = 4;

    private FileStream? fileStream;

    /// <summary>The log of the start <paramref name="startsBack"/> starts before this one.</summary>
    public static string EarlierPath(string path, int startsBack) =>
        Path.ChangeExtension(path, $"{startsBack}{Path.GetExtension(path)}");

    public void InitLogFile(string path)
    {
        if (fileStream is not null)
            return;

        AsFarAsPossible(() => new FileInfo(path).Directory?.Create());
        AsFarAsPossible(() => KeepEarlier(path));
        AsFarAsPossible(() =>
            fileStream ??= new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0)
        );
    }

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

    private static void KeepEarlier(string path)
    {
        for (var startsBack = EarlierLogsKept; startsBack >= 1; startsBack--)
        {
            var later = startsBack == 1 ? path : EarlierPath(path, startsBack - 1);
            if (File.Exists(later))
                File.Move(later, EarlierPath(path, startsBack), overwrite: true);
        }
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
