namespace Bramblewood.Engine;

/// <summary>Routines that belong to no component: they outlive their starter, and are stopped by handle or by tag.</summary>
public static class Routines
{
    /// <summary>Runs a routine; its first step runs before this returns.</summary>
    public static Routine Run(IEnumerator<Wait> steps, string? tag = null) =>
        Runtime.System<RoutineScheduler>().Start(new Routine(steps, tag));

    /// <summary>Does something once, after a delay, and in a later frame even when the delay is 0.</summary>
    public static Routine After(float seconds, Action action, string? tag = null)
    {
        return Run(Steps(), tag);

        IEnumerator<Wait> Steps()
        {
            yield return Wait.Seconds(seconds);
            action();
        }
    }

    /// <summary>Stops every routine that was started under a tag.</summary>
    public static void Kill(string tag) => Runtime.System<RoutineScheduler>().Kill(tag);
}

internal sealed class RoutineScheduler() : FrameSystem(FramePhase.Routines)
{
    private readonly List<Routine> routines = [];

    public Routine Start(Routine routine)
    {
        routines.Add(routine);
        routine.Advance(isFirstStep: true);
        return routine;
    }

    public void Kill(string tag) => routines.FindAll(routine => routine.Tag == tag).ForEach(routine => routine.Stop());

    protected internal override void Run()
    {
        for (var i = 0; i < routines.Count; i++)
            routines[i].Advance(isFirstStep: false);
        routines.RemoveAll(static routine => !routine.IsRunning);
    }
}
