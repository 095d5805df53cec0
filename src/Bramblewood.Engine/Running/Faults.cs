using System.Runtime.ExceptionServices;

namespace Bramblewood.Engine;

/// <summary>
/// Defects of the game: an exception in a handler, a missing asset, clip or text. Each is logged and the frame goes on; under a
/// host that <see cref="Host.FailsOnFault"/>, the frame then ends by throwing the first of them.
/// </summary>
public static class Faults
{
    private static readonly RunLocal<ExceptionDispatchInfo?> first = new();

    public static void Report(string whatIsWrong) =>
        Report(ExceptionDispatchInfo.SetCurrentStackTrace(new FaultException(whatIsWrong)));

    public static void Report(Exception exception)
    {
        if (Runtime.Current.Host.FailsOnFault)
            first.Value ??= ExceptionDispatchInfo.Capture(exception);
        Log.Write(LogLevel.Exception, exception.ToString());
    }

    /// <summary>Calls a handler so that its failure does not take its caller down with it.</summary>
    public static void Guard(Action? handler) => Guard(handler, static handler => handler?.Invoke());

    /// <inheritdoc cref="Guard(Action)"/>
    public static void Guard<TState>(TState state, Action<TState> handler)
    {
        try
        {
            handler(state);
        }
        catch (Exception exception)
        {
            Report(exception);
        }
    }

    /// <summary>Throws the first fault since the last call, if the host wants that.</summary>
    public static void ThrowIfAny() => Interlocked.Exchange(ref first.Value, null)?.Throw();
}

public sealed class FaultException(string message) : Exception(message);
