namespace CorvaneGame;

/// <summary>Chance for loot and weighted picks: one cycle of numbers, drawn at the start and shared by every caller.</summary>
public static class RandomUtils
{
    public const int PoolSize = 5000;

    private static readonly RunLocal<double[]> pool = new(() => []);
    private static readonly RunLocal<int> cursor = new();

    public static void Init() => pool.Value = [.. Enumerable.Range(0, PoolSize).Select(_ => (double)Rng.Shared.NextFloat())];

    /// <summary>The pool's next number, between 0 and 1.</summary>
    public static double Random()
    {
        var value = pool.Value[cursor.Value];
        cursor.Value = (cursor.Value + 1) % PoolSize;
        return value;
    }

    /// <summary>Rounds the pool's next number into a range, so each end comes half as often as a value between them.</summary>
    public static int Random(int nStart, int nEnd) => (int)Math.Floor(Random() * (nEnd - nStart) + nStart + 0.5);

    /// <summary>An even draw with both ends included. It does not come from the pool.</summary>
    public static int Range(int min, int max) => Rng.Shared.Range(min, max + 1);

    /// <summary>
    /// A weighted pick from a list of values and a list of weights; null when they do not match or nothing has weight. Each value
    /// holds as many tickets in a row as its weight, and the pool's next number draws one of them; a weight below nothing holds none.
    /// </summary>
    public static string? RandBound(string? randValue, string? randRate, char delimiter)
    {
        if (string.IsNullOrEmpty(randValue) || string.IsNullOrEmpty(randRate))
            return null;

        var values = randValue.Trim().Split(delimiter);
        var weights = randRate.Trim().Split(delimiter);
        if (values.Length != weights.Length)
            return null;

        // The tickets are counted rather than laid out: a crop's weights run to thousands, and a chest draws several.
        var tickets = new int[values.Length];
        var total = 0;
        for (var i = 0; i < values.Length; i++)
            total += tickets[i] = Math.Max(int.Parse(weights[i]), 0);
        if (total == 0)
            return null;
        var drawn = Random(0, total - 1);
        for (var i = 0; ; i++)
        {
            if (drawn < tickets[i])
                return values[i];
            drawn -= tickets[i];
        }
    }
}
