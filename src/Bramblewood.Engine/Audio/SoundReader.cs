namespace Bramblewood.Engine;

/// <summary>
/// The samples of one playing of a sound, as the device's thread asks for them. Positions count frames from the start, on through
/// every round of a loop, so that a loop's last frame blends into its first.
/// </summary>
internal abstract class SoundReader(int channels, int frameCount, bool loops) : IDisposable
{
    public int Channels => channels;

    public int FrameCount => frameCount;

    public bool Loops => loops;

    /// <summary>The left and right sample at a position between frames, from -1 to 1.</summary>
    /// <returns>False past the end of a sound that does not loop, and where a stream has not been read that far yet.</returns>
    public bool TryFrameAt(double position, out Vector2 frame)
    {
        var whole = (long)position;
        var next = loops || whole + 1 < frameCount ? whole + 1 : whole;
        if (frameCount == 0 || (!loops && whole >= frameCount) || next >= Available)
        {
            frame = default;
            return false;
        }
        frame = Vector2.Lerp(FrameOf(whole), FrameOf(next), (float)(position - whole));
        return true;
    }

    /// <summary>Tells the reader that nothing before <paramref name="position"/> will be asked for again.</summary>
    public virtual void Release(double position) { }

    /// <summary>A failure to read ahead, given once; null when there is none.</summary>
    public virtual Exception? TakeFailure() => null;

    public virtual void Dispose() { }

    /// <summary>How many frames, counted from the start, can be asked for now.</summary>
    protected abstract long Available { get; }

    protected abstract ReadOnlySpan<short> SamplesOf(long frame);

    private Vector2 FrameOf(long frame)
    {
        var samples = SamplesOf(frame);
        return new Vector2(samples[0], samples[channels - 1]) / Sound.FullScale;
    }
}

/// <summary>Plays a sound that is held in memory.</summary>
internal sealed class HeldSoundReader(short[] samples, int channels, int frameCount, bool loops)
    : SoundReader(channels, frameCount, loops)
{
    protected override long Available => long.MaxValue;

    protected override ReadOnlySpan<short> SamplesOf(long frame) =>
        samples.AsSpan((int)(frame % FrameCount) * Channels, Channels);
}
