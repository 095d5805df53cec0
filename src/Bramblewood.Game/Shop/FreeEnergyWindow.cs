namespace Bramblewood;

/// <summary>A newcomer's free offer for which the energy tab is opened.</summary>
public enum FreeEnergyType
{
    None,
    FreebigEnergyPack,
    FreeScratchEnergyPack,
}

/// <summary>Where a time of day stands among the daily windows of the energy lottery.</summary>
/// <param name="Open">Seconds for which an untaken ticket can still be had; 0 when there is none.</param>
/// <param name="Next">Seconds until the next window.</param>
/// <param name="Index">The window that is open.</param>
public readonly record struct FreeEnergyWindow(int Open, int Next, int Index)
{
    /// <summary>The index of no window, by which a newcomer's ticket goes.</summary>
    public const int None = -1;

    private const int Hour = 60 * 60;
    private const int OpenSeconds = 2 * Hour;
    private const int NextMorning = (24 + 8) * Hour;

    /// <summary>The windows of the free-energy row at this moment, as the shop counts them.</summary>
    public static FreeEnergyWindow Now(Shop row) => ByHour(Utils.LocalNow.TimeOfDay, row.delays, DataShop.Instance.IsExist);

    /// <param name="timeOfDay">The time now.</param>
    /// <param name="starts">When each window begins, in seconds of the day and in order.</param>
    /// <param name="isTaken">Whether the ticket of an index has been taken today.</param>
    public static FreeEnergyWindow At(TimeSpan timeOfDay, IReadOnlyList<int> starts, Func<int, bool> isTaken) =>
        Scan(timeOfDay, starts, isTaken, grain: 1);

    /// <summary>Like <see cref="At"/>, but a window is still to come only when it begins in a later hour.</summary>
    public static FreeEnergyWindow ByHour(TimeSpan timeOfDay, IReadOnlyList<int> starts, Func<int, bool> isTaken) =>
        Scan(timeOfDay, starts, isTaken, grain: Hour);

    private static FreeEnergyWindow Scan(TimeSpan timeOfDay, IReadOnlyList<int> starts, Func<int, bool> isTaken, int grain)
    {
        var now = (int)timeOfDay.TotalSeconds;
        var window = new FreeEnergyWindow(0, NextMorning - now, None);
        foreach (var (index, start) in starts.Index())
        {
            if (start / grain > now / grain)
                return window with { Next = start - now };
            if (now - start is >= 0 and < OpenSeconds and var elapsed && !isTaken(index))
                window = window with { Open = OpenSeconds - elapsed, Index = index };
        }
        return window;
    }
}
