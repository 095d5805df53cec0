namespace Bramblewood.Engine;

/// <summary>A seeded random generator (SplitMix64) that gives the same numbers on every machine.</summary>
public sealed class Rng(long seed)
{
    private static readonly RunLocal<Rng> shared = new(() => new Rng(Runtime.Current.Host.Seed));
    private static readonly RunLocal<Rng> cosmetic = new(() => new Rng(~Runtime.Current.Host.Seed));

    // The golden ratio's step between the states.
    private const ulong Step = 0x9E3779B97F4A7C15;

    private ulong state = (ulong)seed;

    /// <summary>The run's generator for whatever decides the game.</summary>
    public static Rng Shared => shared.Value;

    /// <summary>The run's generator for what is only seen or heard, so that a sparkle more never changes a loot draw.</summary>
    public static Rng Cosmetic => cosmetic.Value;

    /// <summary>A number from 0 up to, but not including, 1.</summary>
    public float NextFloat() => (NextBits() >> 40) / (float)(1 << 24);

    /// <summary>A whole number from <paramref name="min"/> up to, but not including, <paramref name="max"/>; min if none lies between.</summary>
    public int Range(int min, int max) => Within(NextBits(), min, max);

    /// <summary>
    /// The first whole number that a generator of <paramref name="seed"/> would give from <paramref name="min"/> up to, but not
    /// including, <paramref name="max"/>: a choice that belongs to the seed, made without making a generator.
    /// </summary>
    public static int FirstRange(long seed, int min, int max) => Within(Scramble((ulong)seed + Step), min, max);

    public float Range(float min, float max) => min + (max - min) * NextFloat();

    public Vector2 InsideUnitCircle() => MathF.Sqrt(NextFloat()) * Vector2.UnitX.Rotated(Range(0f, 360f));

    public T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];

    public void Shuffle<T>(IList<T> items)
    {
        for (var last = items.Count - 1; last > 0; last--)
        {
            var other = Range(0, last + 1);
            (items[last], items[other]) = (items[other], items[last]);
        }
    }

    /// <summary>A generator of its own, seeded from this one.</summary>
    public Rng Fork() => new((long)NextBits());

    public ulong NextBits() => Scramble(state += Step);

    private static int Within(ulong bits, int min, int max) =>
        max <= min ? min : (int)(min + (long)(bits % (ulong)((long)max - min)));

    /// <summary>Mixes bits so that neighbouring numbers give unrelated results.</summary>
    internal static ulong Scramble(ulong bits)
    {
        bits = (bits ^ (bits >> 30)) * 0xBF58476D1CE4E5B9;
        bits = (bits ^ (bits >> 27)) * 0x94D049BB133111EB;
        return bits ^ (bits >> 31);
    }
}
