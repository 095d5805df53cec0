namespace Bramblewood.Engine;

/// <summary>Adds up everything that sounds. A sound device pulls from it on a thread of its own; without one it is never asked.</summary>
public sealed class Mixer
{
    public const int SampleRate = 44100;
    public const int Channels = 2;

    private const float Ceiling = 0.98f;
    private const float LimiterRecovery = 4f / SampleRate;

    private readonly Lock gate = new();
    private Playback[] playing = [];
    private float limiterGain = 1;

    /// <summary>Fills a buffer with the next stereo samples, left and right in turn.</summary>
    public void Read(Span<float> samples)
    {
        samples.Clear();
        foreach (var playback in Volatile.Read(ref playing))
            playback.MixInto(samples);
        Limit(samples);
    }

    internal void Add(Playback playback)
    {
        lock (gate)
            playing = [.. playing, playback];
    }

    internal void Remove(Playback playback)
    {
        lock (gate)
            playing = Array.FindAll(playing, other => other != playback);
    }

    // A shower of coins adds up to more than the device can take: duck at once, and come back slowly.
    private void Limit(Span<float> samples)
    {
        for (var i = 0; i + 1 < samples.Length; i += Channels)
        {
            var peak = Math.Max(Math.Abs(samples[i]), Math.Abs(samples[i + 1]));
            limiterGain = Math.Min(limiterGain + LimiterRecovery, Ceiling / Math.Max(peak, Ceiling));
            samples[i] *= limiterGain;
            samples[i + 1] *= limiterGain;
        }
    }
}
