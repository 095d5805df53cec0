using static Bramblewood.Content.Audio.Signal;

namespace Bramblewood.Content.Audio;

/// <summary>The stereo tape onto which a recipe lays its voices. Times are seconds; pan runs from -1, left, to 1.</summary>
public sealed class Tape
{
    private const float Inaudible = 0.002f;
    private const double FadeOutSeconds = 0.03;
    private const float RumbleFilter = 0.996f;

    // Room left for sounds that come together; the mixer's limiter takes care of the rest.
    private const float HighestPeak = 0.8f;

    // Every sound is in the theme's key, so whatever plays together is in tune.
    private static readonly string[] SparkleNotes = ["G6", "C7", "A6", "E7", "D7", "G7", "C7", "E7"];

    private float[] stereo = [];

    /// <summary>Seeded, so that a recipe always sounds the same.</summary>
    public Random Dice { get; } = new(7);

    /// <summary>A sound effect in a small room, brought to its loudness among the others (see <see cref="Heard"/>).</summary>
    public static SoundRecipe Effect(string name, double loudness, Action<Tape> record, double room = 0.16) =>
        new(name, () => Recorded(record, room, ringSeconds: 0.9).Once(loudness));

    /// <summary>A sound that repeats without a seam: what rings on past its end is laid over its beginning.</summary>
    public static SoundRecipe Loop(string name, double loudness, double seconds, Action<Tape> record, double room = 0.3) =>
        new(name, () => Recorded(record, room, ringSeconds: 2.2).Looped(loudness, seconds));

    /// <summary>The frequency of a note of C major, the theme's key, such as "E5": any other is a slip.</summary>
    public static double InKey(string note) =>
        note is [>= 'A' and <= 'G', >= '0' and <= '9']
            ? Pitch(note)
            : throw new ArgumentException($"'{note}' is not a note of C major, the key that every sound keeps to.");

    public Tape Add(double time, float[] signal, double level = 1, double pan = 0)
    {
        var start = Samples(Math.Max(time, 0));
        Reserve(start + signal.Length);
        var (right, left) = Math.SinCos((pan + 1) * Math.PI / 4);
        for (var i = 0; i < signal.Length; i++)
        {
            stereo[2 * (start + i)] += (float)(signal[i] * level * left);
            stereo[2 * (start + i) + 1] += (float)(signal[i] * level * right);
        }
        return this;
    }

    /// <summary>Notes one after another, spreading from left to right; with no step they are a chord.</summary>
    public Tape Play(double time, Instrument instrument, string notes, double step = 0, double level = 1, double hold = 0.2)
    {
        var names = notes.Split(' ');
        foreach (var (i, name) in names.Index())
            Add(time + i * step, instrument(InKey(name), hold), level, pan: 0.6 * ((i + 0.5) / names.Length - 0.5));
        return this;
    }

    /// <summary>A scatter of tiny chimes that thins out.</summary>
    public Tape Sparkle(double time, int count, double seconds, double level = 0.2)
    {
        for (var i = 0; i < count; i++)
        {
            var share = (i + Dice.NextDouble() / 2) / count;
            var chime = Instruments.Chime(InKey(SparkleNotes[i % SparkleNotes.Length]), 0);
            Add(time + share * seconds, chime, level * (1 - 0.75 * share), pan: Dice.NextDouble() * 1.4 - 0.7);
        }
        return this;
    }

    private static Tape Recorded(Action<Tape> record, double room, double ringSeconds)
    {
        var tape = new Tape();
        record(tape);
        Array.Resize(ref tape.stereo, tape.stereo.Length + 2 * Samples(ringSeconds));
        Room.Add(tape.stereo, room, ringSeconds);
        tape.RemoveRumble();
        return tape;
    }

    private static SoundClip AtLoudness(float[] samples, double loudness, double measured)
    {
        var gain = (float)Math.Pow(10, (loudness - measured) / 20);
        var peak = gain * samples.Max(Math.Abs);
        if (peak > HighestPeak)
            throw new InvalidOperationException(
                $"At {loudness} LUFS this sound would peak at {peak:0.00}: make it fuller, or less sharp at its loudest."
            );
        return new SoundClip(Array.ConvertAll(samples, sample => sample * gain), Channels: 2, Rate);
    }

    private void Reserve(int frames)
    {
        if (stereo.Length < 2 * frames)
            Array.Resize(ref stereo, Math.Max(2 * frames, stereo.Length / 4 * 6));
    }

    private void RemoveRumble()
    {
        Span<float> offset = [0, 0];
        for (var i = 0; i < stereo.Length; i++)
            stereo[i] -= offset[i % 2] = float.Lerp(stereo[i], offset[i % 2], RumbleFilter);
    }

    private SoundClip Once(double loudness)
    {
        var floor = stereo.Max(Math.Abs) * Inaudible;
        var samples = stereo[..(Array.FindLastIndex(stereo, sample => Math.Abs(sample) > floor) / 2 * 2)];
        samples.Faded(attack: 0, release: 2 * FadeOutSeconds);
        return AtLoudness(samples, loudness, Loudness.Loudest(samples, Rate));
    }

    private SoundClip Looped(double loudness, double seconds)
    {
        var samples = new float[2 * Samples(seconds)];
        for (var i = 0; i < stereo.Length; i++)
            samples[i % samples.Length] += stereo[i];
        return AtLoudness(samples, loudness, Loudness.Overall(samples, Rate));
    }
}
