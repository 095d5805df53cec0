/*
 * Keeps a list of components for each frame step and walks those lists, beside a queue of delayed
 * destructions. A component enters through Enlist when it starts running, and leaves a repeating
 * step's list when a walk finds it stopped. Its ListedFor flags mirror the lists that hold it, so
 * the two must change together.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Bramblewood.Engine;

[Flags]
internal enum FrameSteps
{
    None = 0,
    FirstFrame = 1,
    FixedUpdate = 2,
    Update = 4,
    LateUpdate = 8,
}

internal enum Notice
{
    FocusLost,
    Paused,
    Resumed,
    FocusGained,
    Quitting,
}

/// <summary>Takes components through their frame steps. A component is listed only for the steps that it overrides.</summary>
internal sealed class Lifecycle
{
    private static readonly FrameSteps[] Steps =
    [
        FrameSteps.FirstFrame,
        FrameSteps.FixedUpdate,
        FrameSteps.Update,
        FrameSteps.LateUpdate,
    ];
    private static readonly ConcurrentDictionary<Type, FrameSteps> stepsByType = new();

    private readonly Dictionary<FrameSteps, List<Component>> lists = Steps.ToDictionary(step => step, _ => new List<Component>());
    private readonly PriorityQueue<Action, (double Due, long Turn)> doomed = new();
    private long nextTurn;

    public static void Notify(Notice notice)
    {
        foreach (var component in Scenes.FindAll<Component>().ToArray())
            component.Notify(notice);
    }

    public void Enlist(Component component)
    {
        // A component switched off and on between two walks is still in its lists; adding it again
        // would run it twice per step.
        var wanted = stepsByType.GetOrAdd(component.GetType(), OverriddenSteps) & ~component.ListedFor;
        if (component.HasStarted)
            wanted &= ~FrameSteps.FirstFrame;

        component.ListedFor |= wanted;
        foreach (var step in Steps)
        {
            if ((wanted & step) != 0)
                lists[step].Add(component);
        }
    }

    /// <summary>Runs the first-frame step of every waiting component, and of those that these make.</summary>
    public void StartNewcomers()
    {
        var waiting = lists[FrameSteps.FirstFrame];
        // Count is read at every turn, so newcomers enlisted by a first-frame step start in this
        // same pass.
        for (var i = 0; i < waiting.Count; i++)
        {
            waiting[i].ListedFor &= ~FrameSteps.FirstFrame;
            if (waiting[i].IsRunning)
                waiting[i].RunStep(FrameSteps.FirstFrame);
        }
        waiting.Clear();
    }

    /// <summary>Runs one repeating step, dropping from its list whatever has stopped running.</summary>
    public void Run(FrameSteps step)
    {
        StartNewcomers();
        var list = lists[step];
        // Components enlisted during the walk land past count and wait for the next one. With 5
        // listed, 2 stopped and 1 added meanwhile, kept ends at 3, RemoveRange(3, 2) closes the
        // gap and 4 remain.
        var (count, kept) = (list.Count, 0);
        for (var i = 0; i < count; i++)
        {
            var component = list[i];
            if (!component.IsRunning)
            {
                component.ListedFor &= ~step;
                continue;
            }

            // Not HasFlag: until the JIT has optimised this loop, that boxes both flags, for every component in every frame.
            list[kept++] = component;
            // One re-enabled during this walk before it ever started keeps its place but skips the
            // step.
            if ((component.ListedFor & FrameSteps.FirstFrame) == 0)
                component.RunStep(step);
        }
        list.RemoveRange(kept, count - kept);
    }

    /// <summary>
    /// The turn breaks ties, as PriorityQueue promises no order among equal priorities.
    /// </summary>
    public void DestroyLater(Action destroy, float delay) => doomed.Enqueue(destroy, (Time.Elapsed + delay, nextTurn++));

    public void DestroyDue(double now)
    {
        while (doomed.TryPeek(out _, out var when) && when.Due <= now)
            doomed.Dequeue()();
    }

    /// <summary>
    /// Builds method names from the enum's, so renaming either side breaks the match. Overriding
    /// OnUpdate and OnLateUpdate gives 4 | 8 = 12.
    /// </summary>
    private static FrameSteps OverriddenSteps(Type type) =>
        Steps
            .Where(step =>
                type.GetMethod($"On{step}", BindingFlags.Instance | BindingFlags.NonPublic, [])?.DeclaringType
                != typeof(Component)
            )
            .Aggregate(FrameSteps.None, (all, step) => all | step);
}
