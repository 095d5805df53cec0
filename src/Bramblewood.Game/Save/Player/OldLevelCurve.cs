namespace Bramblewood;

/// <summary>The experience that each level took in saves of version 4 and before.</summary>
public static class OldLevelCurve
{
    // csharpier-ignore
    private static readonly int[] Levels =
    [
        15, 150, 200, 450, 1050, 2250, 3500, 5000, 6500, 8000, 9500, 11000, 12500, 15000, 17500, 20000,
        22500, 25500, 27000, 30000, 34500, 38500, 42500, 50000, 65000, 90000, 125000, 150000, 250000, 500000, 750000, 1250000,
    ];

    /// <summary>The total that lies as far into the same level of another curve. One past the old curve counts as its end.</summary>
    public static int Rebase(int oldTotal, IReadOnlyList<int> newLevels)
    {
        var (level, intoLevel) = (0, oldTotal);
        while (level < Levels.Length - 1 && intoLevel > Levels[level])
            intoLevel -= Levels[level++];

        var partOfLevel = (long)Math.Min(intoLevel, Levels[level]) * newLevels.ElementAtOrDefault(level) / Levels[level];
        return newLevels.Take(level).Sum() + (int)partOfLevel;
    }
}
