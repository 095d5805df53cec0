namespace Bramblewood.Engine;

/// <summary>What a routine waits for before its next step. Every wait lasts at least until the next frame.</summary>
public readonly struct Wait
{
    // Frame lengths are single-precision, so sixty sixtieths may fall a hair short of a second.
    private const double Tolerance = 1e-5;

    private readonly double due;
    private readonly bool isUnscaled;
    private readonly Func<bool>? condition;

    private Wait(double due = 0, bool isUnscaled = false, Func<bool>? condition = null) =>
        (this.due, this.isUnscaled, this.condition) = (due, isUnscaled, condition);

    public static Wait NextFrame => default;

    internal bool IsOver => condition?.Invoke() ?? (isUnscaled ? Time.UnscaledElapsed : Time.Elapsed) + Tolerance >= due;

    public static Wait Seconds(float seconds) => new(Time.Elapsed + seconds);

    public static Wait UnscaledSeconds(float seconds) => new(Time.UnscaledElapsed + seconds, isUnscaled: true);

    public static Wait Until(Func<bool> condition) => new(condition: condition);

    public static Wait For(Routine routine) => Until(() => !routine.IsRunning);

    public static Wait For(Task task) => Until(() => task.IsCompleted);
}
