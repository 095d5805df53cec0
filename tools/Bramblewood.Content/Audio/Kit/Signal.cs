using System.Numerics;

namespace Bramblewood.Content.Audio;

/// <summary>One sine of a struck or plucked body.</summary>
/// <param name="Ratio">Its frequency, as a multiple of the note's.</param>
/// <param name="Level">Its amplitude at the strike.</param>
/// <param name="Ring">The seconds in which it dies away, by 60 dB.</param>
public readonly record struct Overtone(double Ratio, double Level, double Ring);

/// <summary>The raw materials of synthesis. A signal is an array of mono samples.</summary>
public static class Signal
{
    public const int Rate = 44100;

    // Partials above this only glint and grate, the more so on a small speaker.
    private const double HighestPitch = 12000;
    private const double SixtyDecibels = 6.91;

    public static int Samples(double seconds) => (int)Math.Round(seconds * Rate);

    /// <summary>The frequency of a note such as "C4", "F#5" or "Bb3".</summary>
    public static double Pitch(string note)
    {
        var semitone = "C D EF G A B".IndexOf(note[0]) + (note[1] == '#' ? 1 : 0) - (note[1] == 'b' ? 1 : 0);
        return 440 * Math.Pow(2, (semitone - 9) / 12.0 + note[^1] - '4');
    }

    /// <summary>A signal from a function of the time in seconds, which is called in order.</summary>
    public static float[] Render(double seconds, Func<double, double> sample)
    {
        var signal = new float[Samples(seconds)];
        for (var i = 0; i < signal.Length; i++)
            signal[i] = (float)sample((double)i / Rate);
        return signal;
    }

    /// <summary>A body that is struck once: sines that each die away at their own pace.</summary>
    public static float[] Struck(double pitch, double attack, params Overtone[] overtones)
    {
        var signal = new float[Samples(overtones.Max(overtone => overtone.Ring))];
        foreach (var (ratio, level, ring) in overtones.Where(overtone => overtone.Ratio * pitch < HighestPitch))
        {
            var turn = Complex.FromPolarCoordinates(Math.Exp(-SixtyDecibels / (ring * Rate)), Math.Tau * pitch * ratio / Rate);
            var phasor = new Complex(level, 0);
            for (var i = 0; i < signal.Length && i < 2 * ring * Rate; i++, phasor *= turn)
                signal[i] += (float)phasor.Imaginary;
        }
        return signal.Faded(attack, release: 0.01);
    }

    /// <summary>A held tone whose pitch may move, with the levels of its harmonics from the first up.</summary>
    public static float[] Tone(double seconds, Func<double, double> pitchAt, params double[] harmonics)
    {
        var phase = 0.0;
        return Render(
            seconds,
            time =>
            {
                phase += Math.Tau * pitchAt(time) / Rate;
                var (sine, cosine) = Math.SinCos(phase);
                var (sum, below) = (0.0, 0.0);
                foreach (var level in harmonics)
                {
                    sum += level * sine;
                    (below, sine) = (sine, 2 * cosine * sine - below);
                }
                return sum;
            }
        );
    }

    /// <summary>Noise in a band around a moving centre; the higher the resonance, the more it whistles.</summary>
    public static float[] Noise(double seconds, Func<double, double> centreAt, double resonance, int seed = 1)
    {
        var dice = new Random(seed);
        var (band, low) = (0.0, 0.0);
        return Render(
            seconds,
            time =>
            {
                // A state-variable filter in its trapezoidal form, which stays stable however fast the centre moves.
                var g = Math.Tan(Math.PI * centreAt(time) / Rate);
                var passed = (band + g * (dice.NextDouble() * 2 - 1 - low)) / (1 + g * (g + 1 / resonance));
                (band, low) = (2 * passed - band, low + 2 * g * passed);
                return passed / Math.Sqrt(g * resonance) / 2;
            }
        );
    }

    /// <summary>From one frequency to another in even musical steps, and then holding.</summary>
    public static Func<double, double> Glide(double from, double to, double seconds) =>
        time => from * Math.Pow(to / from, Math.Min(time / seconds, 1));

    public static float[] Shaped(this float[] signal, Func<double, double> levelAt)
    {
        for (var i = 0; i < signal.Length; i++)
            signal[i] *= (float)levelAt((double)i / Rate);
        return signal;
    }

    /// <summary>Rises from silence and falls back to it, smoothly, over so many seconds.</summary>
    public static float[] Faded(this float[] signal, double attack, double release)
    {
        var (rise, fall) = (Math.Min(Samples(attack), signal.Length), Math.Min(Samples(release), signal.Length));
        for (var i = 0; i < rise; i++)
            signal[i] *= Smooth((float)i / rise);
        for (var i = 0; i < fall; i++)
            signal[^(i + 1)] *= Smooth((float)i / fall);
        return signal;
    }

    /// <summary>Starts at once and dies away over its length.</summary>
    public static float[] Dying(this float[] signal, double attack = 0.002) =>
        signal.Shaped(time => Math.Exp(-SixtyDecibels * time * Rate / signal.Length)).Faded(attack, release: 0.005);

    /// <summary>Takes the edge off: above the cutoff the signal falls away by 12 dB an octave.</summary>
    public static float[] Mellowed(this float[] signal, double cutoff)
    {
        var share = (float)(1 - Math.Exp(-Math.Tau * cutoff / Rate));
        var (once, twice) = (0f, 0f);
        for (var i = 0; i < signal.Length; i++)
        {
            once += share * (signal[i] - once);
            signal[i] = twice += share * (once - twice);
        }
        return signal;
    }

    /// <summary>Adds another signal, which is no longer than this one.</summary>
    public static float[] With(this float[] signal, float[] other, double level)
    {
        for (var i = 0; i < Math.Min(signal.Length, other.Length); i++)
            signal[i] += (float)level * other[i];
        return signal;
    }

    private static float Smooth(float share) => share * share * (3 - 2 * share);
}
