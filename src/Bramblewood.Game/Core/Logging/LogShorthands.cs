namespace CorvaneGame;

/// <summary>The game's short ways of writing to the engine's log.</summary>
public static class LogShorthands
{
    extension(Log)
    {
        public static void D(object? info) => Log.Info($"{info}");

        public static void W(object? info) => Log.Warning($"{info}");

        public static void E(object? info) => Log.Error($"{info}");

        /// <summary>An error that names the node it is about.</summary>
        public static void E(string message, Node context) => Log.Error($"{message} ({context.Path})");

        public static void DebugFormat(string format, params object?[] args) => Log.Info(string.Format(format, args));

        public static void WarningFormat(string format, params object?[] args) => Log.Warning(string.Format(format, args));

        public static void ErrorFormat(string format, params object?[] args) => Log.Error(string.Format(format, args));

        public static void Exception(Exception exception) => Log.Write(LogLevel.Exception, exception.ToString());
    }
}
