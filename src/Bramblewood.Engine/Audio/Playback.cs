namespace Bramblewood.Engine;

/// <summary>
/// One playing of a sound. It keeps two clocks: the game's decides when it has ended, so that callbacks come with or without a
/// device, and the device's decides which sample is next.
/// </summary>
internal sealed class Playback(Sound sound, bool loops, float volume, Action? onEnd) : IDisposable
{
    // Changes of volume are spread over a few milliseconds, since a step would click.
    private const float GainStep = 1 / (0.02f * Mixer.SampleRate);

    // The device runs a little behind the game, so a sound stays in the mixer for a while after its end.
    private const float DeviceLag = 0.5f;

    // Opened on the game's thread, so that a long sound's file is opened and its first samples read here.
    private readonly SoundReader reader = sound.Open(loops);
    private volatile float volume = volume;
    private volatile bool isPaused;
    private volatile bool isStopped;
    private float secondsLeft = sound.Duration;
    private float gain = volume;
    private double cursor;

    public Sound Sound => sound;

    public long StartFrame { get; } = Time.Frame;

    public bool HasEnded { get; private set; }

    /// <summary>Whether the device too must be done with it by now.</summary>
    public bool IsSpent => secondsLeft <= -DeviceLag;

    public float Volume
    {
        set => volume = value;
    }

    public bool IsPaused
    {
        get => isPaused;
        set => isPaused = value;
    }

    public void Stop() => (isStopped, HasEnded, secondsLeft) = (true, true, 0);

    public void Advance(float seconds)
    {
        if (reader.TakeFailure() is { } failure)
        {
            Faults.Report(failure);
            Stop();
        }
        if (!HasEnded && (loops || isPaused))
            return;

        secondsLeft -= seconds;
        if (secondsLeft > 0 || HasEnded)
            return;

        (HasEnded, secondsLeft) = (true, 0);
        Faults.Guard(onEnd);
    }

    public void MixInto(Span<float> samples)
    {
        var isHeld = isPaused || isStopped;
        var wantedGain = isHeld ? 0 : volume;
        var step = (double)sound.SampleRate / Mixer.SampleRate;
        for (
            var i = 0;
            i + 1 < samples.Length && !(isHeld && gain == 0) && reader.TryFrameAt(cursor, out var frame);
            i += Mixer.Channels
        )
        {
            gain += Math.Clamp(wantedGain - gain, -GainStep, GainStep);
            samples[i] += frame.X * gain;
            samples[i + 1] += frame.Y * gain;
            cursor += step;
        }
        reader.Release(cursor);
    }

    public void Dispose() => reader.Dispose();
}
