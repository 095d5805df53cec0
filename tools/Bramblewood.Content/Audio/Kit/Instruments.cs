using static Bramblewood.Content.Audio.Signal;

namespace Bramblewood.Content.Audio;

/// <summary>Plays a note. What is struck or plucked rings as long as it likes, whatever the length asked for.</summary>
public delegate float[] Instrument(double pitch, double seconds);

/// <summary>The island's small orchestra.</summary>
public static class Instruments
{
    private const double VibratoRate = 5.1;

    /// <summary>Soft felt on steel bars: the voice of magic.</summary>
    public static float[] Celesta(double pitch, double seconds) =>
        Struck(pitch, 0.003, new(1, 0.8, 1.5), new(1.002, 0.2, 1.8), new(2, 0.2, 0.7), new(3, 0.05, 0.35), new(4.02, 0.09, 0.18));

    /// <summary>Small, bright and short: sparkles and gems.</summary>
    public static float[] Chime(double pitch, double seconds) =>
        Struck(pitch, 0.0015, new(1, 0.8, 0.75), new(1.004, 0.2, 0.9), new(2.76, 0.16, 0.22), new(5.4, 0.05, 0.08));

    public static float[] HandBell(double pitch, double seconds) =>
        Struck(
            pitch,
            0.002,
            new(1, 0.7, 2),
            new(1.003, 0.3, 1.8),
            new(2, 0.25, 1.1),
            new(3.01, 0.28, 0.7),
            new(4.2, 0.1, 0.4),
            new(5.43, 0.06, 0.2)
        );

    public static float[] Marimba(double pitch, double seconds) =>
        Struck(pitch, 0.002, new(1, 1, 0.55), new(3.98, 0.22, 0.13), new(9.2, 0.05, 0.04));

    public static float[] Kalimba(double pitch, double seconds) =>
        Struck(pitch, 0.003, new(1, 1, 1.3), new(2, 0.1, 0.5), new(3, 0.04, 0.3), new(5.95, 0.12, 0.08));

    /// <summary>A string plucked near its middle, whose upper harmonics are the first to go.</summary>
    public static float[] Harp(double pitch, double seconds)
    {
        var ring = 3 * Math.Pow(220 / pitch, 0.4);
        var harmonics = Enumerable
            .Range(1, 8)
            .Select(n => new Overtone(n * (1 + 0.0002 * n), Math.Sin(n * 1.1) / Math.Pow(n, 1.6), ring / Math.Pow(n, 0.8)));
        return Struck(pitch, 0.004, [.. harmonics]);
    }

    public static float[] Bass(double pitch, double seconds) =>
        Struck(pitch, 0.012, new(1, 1, 3), new(2, 0.45, 1.7), new(3, 0.16, 0.9), new(4, 0.05, 0.5));

    /// <summary>A wooden flute: it slides up into the note, breathes, and only then begins to waver.</summary>
    public static float[] Flute(double pitch, double seconds)
    {
        const double Release = 0.14;
        var length = seconds + Release / 2;
        return Tone(length, Wavering, 0.8, 0.17, 0.09, 0.02)
            .With(Noise(length, _ => 2 * pitch, resonance: 3, seed: (int)pitch), 0.035)
            .Shaped(time => 0.8 + 0.2 * Math.Sin(Math.PI * time / length))
            .Faded(0.06, Release);

        double Wavering(double time) =>
            pitch
            * (
                1
                - 0.012 * Math.Exp(-time / 0.03)
                + 0.004 * Math.Clamp(time / 0.5 - 0.4, 0, 1) * Math.Sin(Math.Tau * VibratoRate * time)
            );
    }

    /// <summary>Two muted strings a little apart, swelling slowly and overlapping the next chord.</summary>
    public static float[] Strings(double pitch, double seconds)
    {
        const double Overlap = 0.8;
        return Bowed(0.998).With(Bowed(1.0025), 0.6).Faded(Overlap, Overlap * 1.3);

        float[] Bowed(double detune) => Tone(seconds + Overlap, _ => pitch * detune, 0.55, 0.24, 0.12, 0.05, 0.025);
    }

    /// <summary>A round little horn, for fanfares.</summary>
    public static float[] Horn(double pitch, double seconds) =>
        Tone(seconds + 0.1, time => pitch * (1 - 0.02 * Math.Exp(-time / 0.025)), 0.6, 0.38, 0.2, 0.09, 0.04).Faded(0.03, 0.13);
}
