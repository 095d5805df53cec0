using static Bramblewood.Content.Audio.Signal;

namespace Bramblewood.Content.Audio;

/// <summary>The sounds of things.</summary>
public static class Foley
{
    // Air, paper and wood hiss far above their pitch; softened above this, they stop grating on a small speaker.
    private const double HissCeiling = 6000;

    /// <summary>A bubble: rising it pops, falling it plops.</summary>
    public static float[] Pop(double from, double to, double seconds = 0.12) =>
        Tone(seconds, Glide(from, to, seconds / 2), 1, 0.14, 0.03).Dying();

    /// <summary>Something soft and heavy set down.</summary>
    public static float[] Thud(double pitch = 110) =>
        Tone(0.25, Glide(pitch * 1.9, pitch, 0.04), 1, 0.3, 0.1)
            .Dying()
            .With(Noise(0.09, _ => pitch * 5, resonance: 1).Dying().Mellowed(pitch * 10), 0.5);

    public static float[] Knock(double pitch) =>
        Struck(pitch, 0.001, new(1, 1, 0.11), new(1.58, 0.45, 0.07), new(2.57, 0.3, 0.045))
            .With(Noise(0.02, _ => pitch * 4, resonance: 1.5).Dying(0.001).Mellowed(Math.Min(pitch * 6, HissCeiling)), 0.4);

    /// <summary>A coin against another.</summary>
    public static float[] Clink(double pitch) =>
        Struck(
            pitch,
            0.0015,
            new(1, 1, 0.4),
            new(1.006, 0.4, 0.35),
            new(1.73, 0.35, 0.18),
            new(2.33, 0.28, 0.12),
            new(3.91, 0.1, 0.05)
        );

    /// <summary>Air going by, from one pitch to another.</summary>
    public static float[] Whoosh(double from, double to, double seconds) =>
        Noise(seconds, Glide(from, to, seconds), resonance: 2.2, seed: (int)from)
            .Mellowed(Math.Min(2 * Math.Max(from, to), HissCeiling))
            .Faded(seconds * 0.45, seconds * 0.55);

    /// <summary>Leaves, paper or gravel: many tiny grains around a pitch.</summary>
    public static float[] Rustle(double pitch, double seconds)
    {
        const double GrainsPerSecond = 90;
        const double GrainDecay = 0.9965;
        var dice = new Random((int)pitch);
        var level = 0.5;
        return Noise(seconds, _ => pitch, resonance: 1.2)
            .Shaped(_ => 0.15 + (level = dice.NextDouble() < GrainsPerSecond / Rate ? dice.NextDouble() : level * GrainDecay))
            .Mellowed(Math.Min(2 * pitch, HissCeiling))
            .Faded(seconds * 0.15, seconds * 0.7);
    }

    /// <summary>A hinge or a rope: wood that sticks and slips, so many times a second.</summary>
    public static float[] Creak(double fromRate, double toRate, double seconds)
    {
        var signal = new float[Samples(seconds)];
        var slip = Struck(520, 0.0004, new(1, 1, 0.03), new(1.9, 0.6, 0.02), new(3.1, 0.3, 0.012));
        var rateAt = Glide(fromRate, toRate, seconds);
        for (var time = 0.0; Samples(time) + slip.Length < signal.Length; time += 1 / rateAt(time))
        {
            for (var i = 0; i < slip.Length; i++)
                signal[Samples(time) + i] += slip[i] / 2;
        }
        return signal.Faded(seconds * 0.3, seconds * 0.3);
    }

    /// <summary>One note of a small bird.</summary>
    public static float[] Chirp(double from, double to) => Tone(0.09, Glide(from, to, 0.08), 1, 0.05).Faded(0.025, 0.05);
}
