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

    /// <summary>A weighted pick from a list of values and a list of weights; null when they do not match or nothing has weight.</summary>
    public static string? RandBound(string? randValue, string? randRate, char delimiter)
    {
        if (string.IsNullOrEmpty(randValue) || string.IsNullOrEmpty(randRate))
            return null;

        var values = randValue.Trim().Split(delimiter);
        var weights = randRate.Trim().Split(delimiter);
        if (values.Length != weights.Length)
            return null;

        string[] tickets = [.. values.SelectMany((value, i) => Enumerable.Repeat(value, Math.Max(int.Parse(weights[i]), 0)))];
        return tickets.Length == 0 ? null : tickets[Random(0, tickets.Length - 1)];
    }
}
