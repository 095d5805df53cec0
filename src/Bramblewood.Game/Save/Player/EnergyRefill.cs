namespace Bramblewood;

/// <summary>What time away has refilled: whole points, and the seconds still to go to the next.</summary>
public readonly record struct EnergyRefill(int Points, int SecondsToNext)
{
    /// <summary>The seconds that one point takes outside a festival.</summary>
    public const int NormalInterval = 180;

    /// <param name="secondsLeft">What the countdown showed on leaving; 0 when it was not running.</param>
    public static EnergyRefill After(int secondsAway, int secondsLeft, int interval)
    {
        // A countdown longer than the interval began before a festival shortened it.
        var carried = secondsLeft < 1 ? 0 : (secondsLeft <= interval ? interval : NormalInterval) - secondsLeft;
        var (points, intoNext) = Math.DivRem(Math.Max(secondsAway, 0) + Math.Max(carried, 0), interval);
        return new(points, interval - intoNext);
    }
}
