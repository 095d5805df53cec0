using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Bramblewood.Engine;

/// <summary>
/// Plays a long sound from its file. A worker thread reads it ahead into a small ring, and the device's thread only ever takes what
/// is there already, so that it never waits on the disk; a loop is read round and round, so its seam is as any other frame.
/// </summary>
internal sealed class SoundStream : SoundReader
{
    /// <summary>What the ring holds: about a third of a second, far more than a device asks for at a time.</summary>
    public const int RingFrames = 1 << 14;

    /// <summary>The device asks for more once this much of the ring is free.</summary>
    public const int BlockFrames = RingFrames / 4;

    private static readonly SemaphoreSlim wanted = new(0);
    private static readonly Lock gate = new();
    private static SoundStream[] open = [];
    private static SoundStream[] closed = [];
    private static Thread? reader;

    private readonly Sound sound;
    private readonly short[] ring;
    private readonly SafeFileHandle file;

    // Frames put in the ring, and frames that the device is done with, both counted from the start through every round of a loop.
    private long written;
    private long released;
    private int isWanted;
    private volatile bool isClosed;
    private Exception? failure;

    /// <summary>Opens the file and fills the ring, so that the sound starts at once.</summary>
    public SoundStream(Sound sound, bool loops)
        : base(sound.Channels, sound.FrameCount, loops)
    {
        this.sound = sound;
        ring = new short[RingFrames * sound.Channels];
        file = File.OpenHandle(sound.Path!, options: FileOptions.SequentialScan);
        try
        {
            Fill();
        }
        catch
        {
            file.Dispose();
            throw;
        }
        lock (gate)
        {
            open = [.. open, this];
            reader ??= StartReader();
        }
    }

    /// <summary>Whether the ring is as full as the reader keeps it.</summary>
    internal bool IsFull => Volatile.Read(ref written) - Volatile.Read(ref released) > RingFrames - BlockFrames || IsRead;

    protected override long Available => Volatile.Read(ref written);

    private bool IsRead => !Loops && Volatile.Read(ref written) == FrameCount;

    public override void Release(double position)
    {
        Volatile.Write(ref released, (long)position);
        if (!IsFull && Interlocked.Exchange(ref isWanted, 1) == 0)
            wanted.Release();
    }

    public override Exception? TakeFailure() => Interlocked.Exchange(ref failure, null);

    /// <summary>Asks the reader to let go of the file once it is done with it. The device may still be reading the ring, which stays.</summary>
    public override void Dispose()
    {
        if (isClosed)
            return;
        isClosed = true;
        lock (gate)
            (open, closed) = (Array.FindAll(open, stream => stream != this), [.. closed, this]);
        wanted.Release();
    }

    protected override ReadOnlySpan<short> SamplesOf(long frame) =>
        ring.AsSpan((int)(frame & (RingFrames - 1)) * sound.Channels, sound.Channels);

    private static Thread StartReader()
    {
        var thread = new Thread(ReadWhatIsWanted) { IsBackground = true, Name = "Sound reader" };
        thread.Start();
        return thread;
    }

    private static void ReadWhatIsWanted()
    {
        while (true)
        {
            wanted.Wait();
            foreach (var stream in Volatile.Read(ref open))
                if (Interlocked.Exchange(ref stream.isWanted, 0) == 1)
                    stream.FillOrFail();
            SoundStream[] done;
            lock (gate)
                (done, closed) = (closed, []);
            foreach (var stream in done)
                stream.file.Dispose();
        }
    }

    // The failure goes to the game's thread, which reports it; the device meanwhile runs out, and the sound falls silent.
    private void FillOrFail()
    {
        try
        {
            Fill();
        }
        catch (Exception exception)
        {
            Volatile.Write(ref failure, exception);
        }
    }

    private void Fill()
    {
        var at = Volatile.Read(ref written);
        var end = Loops ? long.MaxValue : FrameCount;
        var wanted = Math.Min(Volatile.Read(ref released) + RingFrames, end) - at;
        while (wanted > 0 && !isClosed)
        {
            var inRing = (int)(at & (RingFrames - 1));
            var inFile = at % FrameCount;
            var frames = (int)Math.Min(wanted, Math.Min(RingFrames - inRing, FrameCount - inFile));
            var into = ring.AsSpan(inRing * sound.Channels, frames * sound.Channels);
            Sound.ReadExactly(file, MemoryMarshal.AsBytes(into), sound.DataOffset + inFile * sound.FrameBytes);
            (at, wanted) = (at + frames, wanted - frames);
            Volatile.Write(ref written, at);
        }
    }
}
