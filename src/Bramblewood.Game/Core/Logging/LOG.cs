namespace Bramblewood;

/// <summary>Copies the run's log into a file in the data folder, which every start begins anew, keeping the few before.</summary>
public static class LOG
{
    private static readonly RunLocal<LogToFile> file = new(() => new LogToFile());

    public static string FilePath => Path.Combine(Utils.GetDataPath(), "Log", "output_log.txt");

    public static void RegLogHander(bool isSaveLog)
    {
        Log.Written -= LogHandlerCallback;
        if (!isSaveLog)
            return;

        file.Value.InitLogFile(FilePath);
        Log.Written += LogHandlerCallback;
    }

    private static void LogHandlerCallback(LogLevel level, string message) => file.Value.WriteLogToFileFlush(message);
}
