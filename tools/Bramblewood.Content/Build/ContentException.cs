using System.Diagnostics;
using System.Reflection;

namespace Bramblewood.Content;

/// <summary>A fault in the content, worded so that build tools show it as an error at a file and line.</summary>
public sealed class ContentException(string file, int line, string message)
    : Exception($"{file}({line}): error CONTENT: {message}")
{
    /// <summary>One line for each fault. A recipe or generator that throws is blamed at its own source line.</summary>
    public static IEnumerable<string> Explain(Exception failure) =>
        failure switch
        {
            ContentException => [failure.Message],
            AggregateException several => several.InnerExceptions.SelectMany(Explain).Distinct(),
            TargetInvocationException { InnerException: { } cause } => Explain(cause),
            TypeInitializationException { InnerException: { } cause } => Explain(cause),
            _ => [Locate(failure).Message],
        };

    private static ContentException Locate(Exception failure)
    {
        var frame = new StackTrace(failure, fNeedFileInfo: true).GetFrames().FirstOrDefault(IsOutsideTheKit);
        return new(frame?.GetFileName() ?? "content", frame?.GetFileLineNumber() ?? 1, failure.Message);
    }

    private static bool IsOutsideTheKit(StackFrame frame) =>
        frame.GetFileName() is { } file && Path.GetFileName(Path.GetDirectoryName(file)) != "Kit";
}
