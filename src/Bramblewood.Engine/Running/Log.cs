namespace Bramblewood.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
    Exception,
}

/// <summary>The run's log. It keeps nothing itself: whoever wants the messages listens. Main thread only.</summary>
public static class Log
{
    private static readonly RunLocal<Action<LogLevel, string>?> listeners = new();
    private static readonly RunLocal<LogLevel> threshold = new();

    public static event Action<LogLevel, string> Written
    {
        add => listeners.Value += value;
        remove => listeners.Value -= value;
    }

    /// <summary>Messages below this level are dropped.</summary>
    public static LogLevel Threshold
    {
        get => threshold.Value;
        set => threshold.Value = value;
    }

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    /// <summary>Something went wrong that the game has an answer to. A defect of the game itself is one of the <see cref="Faults"/>.</summary>
    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Write(LogLevel level, string message)
    {
        if (level >= Threshold)
            listeners.Value?.Invoke(level, message);
    }
}
