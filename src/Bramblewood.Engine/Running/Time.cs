namespace Bramblewood.Engine;

/// <summary>Frame time, in seconds. The date and time of day come from the host's clock.</summary>
public static class Time
{
    public const float FixedDelta = 0.02f;

    /// <summary>The length of this frame, scaled, and cut short after a stall so that motion does not jump.</summary>
    public static float Delta => Clock.Delta;

    /// <summary>The true length of this frame.</summary>
    public static float UnscaledDelta => Clock.UnscaledDelta;

    /// <summary>The sum of every <see cref="Delta"/> so far.</summary>
    public static double Elapsed => Clock.Elapsed;

    /// <summary>The sum of every <see cref="UnscaledDelta"/> so far.</summary>
    public static double UnscaledElapsed => Clock.UnscaledElapsed;

    /// <summary>Time since the run began, time in the background included.</summary>
    public static double RealElapsed => Clock.RealElapsed;

    public static long Frame => Clock.Frame;

    public static float Scale
    {
        get => Clock.Scale;
        set => Clock.Scale = value;
    }

    private static FrameClock Clock => Runtime.Current.Clock;
}

internal sealed class FrameClock
{
    private const float LongestDelta = 1 / 3f;

    private double fixedElapsed;

    public float Scale { get; set; } = 1;
    public float Delta { get; private set; }
    public float UnscaledDelta { get; private set; }
    public double Elapsed { get; private set; }
    public double UnscaledElapsed { get; private set; }
    public double RealElapsed { get; private set; }
    public long Frame { get; private set; }

    public void Advance(float seconds)
    {
        Frame++;
        UnscaledDelta = seconds;
        Delta = Math.Min(seconds, LongestDelta) * Scale;
        Elapsed += Delta;
        UnscaledElapsed += seconds;
        PassRealTime(seconds);
    }

    public void PassRealTime(double seconds) => RealElapsed += seconds;

    public bool TakeFixedStep()
    {
        if (fixedElapsed + Time.FixedDelta > Elapsed)
            return false;

        fixedElapsed += Time.FixedDelta;
        return true;
    }
}
