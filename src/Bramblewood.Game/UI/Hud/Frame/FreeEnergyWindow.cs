namespace CorvaneGame;

/// <summary>Where a time of day stands among the shop's free packs of energy.</summary>
/// <param name="Open">Seconds for which an untaken pack can still be had; 0 when there is none.</param>
/// <param name="Next">Seconds until the next pack.</param>
public readonly record struct FreeEnergyWindow(int Open, int Next)
{
    private const int OpenSeconds = 2 * 60 * 60;
    private const int NextMorning = (24 + 8) * 60 * 60;

    /// <param name="timeOfDay">The time now.</param>
    /// <param name="starts">When each pack begins, in seconds of the day and in order.</param>
    /// <param name="isTaken">Whether the pack of an index has been taken today.</param>
    public static FreeEnergyWindow At(TimeSpan timeOfDay, IReadOnlyList<int> starts, Func<int, bool> isTaken)
    {
        var (now, open) = ((int)timeOfDay.TotalSeconds, 0);
        foreach (var (index, start) in starts.Index())
        {
            if (start > now)
                return new(open, start - now);
            if (now - start <= OpenSeconds && !isTaken(index))
                open = OpenSeconds - (now - start);
        }
        return new(open, NextMorning - now);
    }
}
