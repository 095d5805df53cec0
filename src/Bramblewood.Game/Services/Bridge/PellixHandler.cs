using System.Collections.Concurrent;

namespace CorvaneSDK;

/// <summary>Carries the host's answers from its threads to the main thread, in the order in which they arrive.</summary>
public sealed class PellixHandler : Singleton<PellixHandler>
{
    private readonly ConcurrentQueue<Action> actions = new();

    /// <summary>Safe from any thread, on an instance that was fetched on the main one.</summary>
    public void ExecuteOnMainThread(Action action) => actions.Enqueue(action);

    /// <summary>Writes a line to the log, which only the main thread may touch.</summary>
    public void LogOnMainThread(string message) => ExecuteOnMainThread(() => Log.Info(message));

    // An action that throws ends this frame's drain; the rest are still queued in the next.
    protected override void OnUpdate()
    {
        while (actions.TryDequeue(out var action))
            action();
    }
}
