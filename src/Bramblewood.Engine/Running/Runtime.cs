using System.Collections.Concurrent;

namespace Bramblewood.Engine;

/// <summary>
/// One run of the engine, from start to quit. Everything that looks static (the tree, time, the messenger, singletons) belongs
/// to the run that is <see cref="Current"/> on the calling thread, so one process can hold many runs.
/// </summary>
public sealed class Runtime : IDisposable
{
    [ThreadStatic]
    private static Runtime? current;

    /// <summary>Each touch's going down, moves and coming up reach the game a frame apart, and a close finds only the last few.</summary>
    private const int MostFramesToPlayOut = 30;

    private readonly ConcurrentQueue<Action> posted = new();
    private FrameSystem[] systems = [];

    public Runtime(Host host)
    {
        Host = host;
        MakeCurrent();
    }

    /// <summary>The system is running out of memory.</summary>
    public event Action? LowMemory;

    public static Runtime Current => current ?? throw new InvalidOperationException("No run is current on this thread.");

    public Host Host { get; }

    /// <summary>The frames a second that the game asks of the window.</summary>
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>
    /// Whether the window shows a resting screen, and so steps the game only a few times a second (see
    /// <see cref="Redraw.RestingStepsPerSecond"/>): a measure of the frame rate leaves that time out.
    /// </summary>
    public bool IsResting { get; set; }

    public bool IsPaused { get; private set; }

    public bool IsQuitting { get; private set; }

    /// <summary>What the game has asked its host to do after this frame.</summary>
    public ExitRequest Exit { get; set; }

    internal FrameClock Clock { get; } = new();

    internal Lifecycle Lifecycle { get; } = new();

    internal RunLocals Locals { get; } = new();

    /// <summary>The native service of the given type, from the current run's host.</summary>
    public static T Service<T>()
        where T : class => Current.Host.Service<T>();

    /// <summary>The current run's one system of the given type, which joins the frame when it is first asked for.</summary>
    public static T System<T>()
        where T : FrameSystem, new() => SystemSlot<T>.Local.Value;

    public void MakeCurrent() => current = this;

    /// <summary>Hands work to the main thread, which does it at the start of its next frame. Safe from any thread.</summary>
    public void Post(Action work) => posted.Enqueue(work);

    /// <summary>Runs one frame that lasted <paramref name="seconds"/>. Drawing is the host's business, afterwards.</summary>
    public void Step(float seconds)
    {
        MakeCurrent();
        Clock.Advance(seconds);
        TextureCache.Shared.Stepped();
        for (var waiting = posted.Count; waiting > 0 && posted.TryDequeue(out var work); waiting--)
            Faults.Guard(work);

        Run(FramePhase.Input);
        while (Clock.TakeFixedStep())
            Lifecycle.Run(FrameSteps.FixedUpdate);
        Lifecycle.Run(FrameSteps.Update);
        Run(FramePhase.Routines);
        Run(FramePhase.Motion);
        Lifecycle.Run(FrameSteps.LateUpdate);
        Lifecycle.DestroyDue(Clock.Elapsed);
        Run(FramePhase.Layout);
        Run(FramePhase.Save);
        Faults.ThrowIfAny();
    }

    /// <summary>Lets go of the decoded files not in view and passes the system's warning on, in the next frame. Safe from any thread.</summary>
    public void WarnOfLowMemory() =>
        Post(() =>
        {
            TextureCache.Shared.Release();
            LowMemory?.Invoke();
        });

    /// <summary>Goes to the background: focus is lost, then the game pauses.</summary>
    public void Pause() => SetPaused(true);

    /// <summary>Comes back from the background after <paramref name="secondsAway"/>. Does nothing without a pause before.</summary>
    public void Resume(double secondsAway = 0)
    {
        Clock.PassRealTime(secondsAway);
        SetPaused(false);
    }

    /// <summary>
    /// Plays the frames that the input fed so far takes to reach the game, as a close does before it quits: a piece let go of as
    /// the window went is set down where it was let go, and saved, where quitting at once sent it back to where it was picked up.
    /// </summary>
    public void PlayOutInput(float frameSeconds)
    {
        MakeCurrent();
        for (var frame = 0; frame < MostFramesToPlayOut && !Input.Feed.IsEmpty; frame++)
            Step(frameSeconds);
    }

    /// <summary>Quits in good order: pauses, destroys every node, and waits for every pending write.</summary>
    public void Dispose()
    {
        if (IsQuitting)
            return;

        MakeCurrent();
        NotifyPause(true);
        IsQuitting = true;
        Lifecycle.Notify(Notice.Quitting);
        Scenes.DestroyEverything();
        Locals.Dispose();
        Host.DisposeServices();
    }

    /// <summary>
    /// Ends the run as a killed process would: the game is told nothing, nothing pending is written, and only files are let go.
    /// </summary>
    public void Abandon()
    {
        MakeCurrent();
        IsQuitting = true;
        Locals.Abandon();
        Host.AbandonServices();
    }

    private void SetPaused(bool paused)
    {
        MakeCurrent();
        NotifyPause(paused);
        Run(FramePhase.Save);
        Faults.ThrowIfAny();
    }

    private void NotifyPause(bool paused)
    {
        if (paused == IsPaused)
            return;

        IsPaused = paused;
        if (paused)
            Lifecycle.Notify(Notice.FocusLost);
        Lifecycle.Notify(paused ? Notice.Paused : Notice.Resumed);
        if (!paused)
            Lifecycle.Notify(Notice.FocusGained);
    }

    private void Run(FramePhase phase)
    {
        Lifecycle.StartNewcomers();
        foreach (var system in systems)
        {
            if (system.Phase == phase)
                Faults.Guard(system, static system => system.Run());
        }
        Lifecycle.StartNewcomers();
    }

    private static class SystemSlot<T>
        where T : FrameSystem, new()
    {
        public static readonly RunLocal<T> Local = new(() =>
        {
            var system = new T();
            Current.systems = [.. Current.systems, system];
            return system;
        });
    }
}

public enum ExitRequest
{
    None,
    Quit,
    Restart,
}
