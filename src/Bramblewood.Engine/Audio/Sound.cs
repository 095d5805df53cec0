using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Bramblewood.Engine;

/// <summary>
/// A recording in 16-bit samples, mono or stereo. A short one is held in memory; a long one, such as a theme, stays in its file,
/// and each playing of it reads a little ahead of the sound device.
/// </summary>
public sealed class Sound : IAsset<Sound>
{
    /// <summary>Sounds longer than this are read from their file as they play.</summary>
    public const float LongestHeldSeconds = 10;

    internal const float FullScale = 32768;

    private const int PcmFormat = 1;

    private readonly short[]? samples;

    /// <summary>A sound made in memory.</summary>
    public Sound(string name, short[] samples, int channels = 1, int sampleRate = Mixer.SampleRate)
        : this(name, channels, sampleRate, samples.Length / channels) => this.samples = samples;

    private Sound(string name, string path, long dataOffset, int frameCount, int channels, int sampleRate)
        : this(name, channels, sampleRate, frameCount) => (Path, DataOffset) = (path, dataOffset);

    private Sound(string name, int channels, int sampleRate, int frameCount) =>
        (Name, Channels, SampleRate, FrameCount) = (name, channels, sampleRate, frameCount);

    public static AssetKind Kind => AssetKind.Sound;

    public string Name { get; }

    public int Channels { get; }

    public int SampleRate { get; }

    public int FrameCount { get; }

    public float Duration => (float)FrameCount / SampleRate;

    /// <summary>Whether the sound stays in its file rather than in memory.</summary>
    public bool IsStreamed => samples is null;

    /// <summary>The file of a streamed sound.</summary>
    internal string? Path { get; }

    /// <summary>Where a streamed sound's samples start in its file, in bytes.</summary>
    internal long DataOffset { get; }

    internal int FrameBytes => Channels * sizeof(short);

    public static Sound Load(AssetFile file) => FromWave(file.Name, file.Path);

    /// <summary>Reads a WAV file: held when it is short, left in the file when it is long.</summary>
    /// <exception cref="InvalidDataException">The file is no 16-bit mono or stereo PCM WAV.</exception>
    public static Sound FromWave(string name, string path)
    {
        using var file = File.OpenHandle(path);
        var (channels, sampleRate, dataOffset, dataBytes) = Layout(name, file);
        var frameCount = (int)(dataBytes / (channels * sizeof(short)));
        if (frameCount > LongestHeldSeconds * sampleRate)
            return new Sound(name, path, dataOffset, frameCount, channels, sampleRate);

        var samples = new short[frameCount * channels];
        ReadExactly(file, MemoryMarshal.AsBytes(samples.AsSpan()), dataOffset);
        return new Sound(name, samples, channels, sampleRate);
    }

    /// <summary>
    /// Every frame, left and right in turn, from -1 to 1, for measuring the sound. A streamed one is read from its file for it.
    /// </summary>
    public float[] ReadStereo()
    {
        var source = samples ?? ReadAll();
        var stereo = new float[2 * FrameCount];
        for (var frame = 0; frame < FrameCount; frame++)
            (stereo[2 * frame], stereo[2 * frame + 1]) = (source[frame * Channels], source[frame * Channels + Channels - 1]);
        foreach (ref var sample in stereo.AsSpan())
            sample /= FullScale;
        return stereo;
    }

    /// <summary>A reader for one playing of the sound, made on the game's thread and read on the device's.</summary>
    internal SoundReader Open(bool loops) =>
        samples is null ? new SoundStream(this, loops) : new HeldSoundReader(samples, Channels, FrameCount, loops);

    /// <summary>Reads until <paramref name="into"/> is full; a file that ends first is damaged.</summary>
    internal static void ReadExactly(SafeFileHandle file, Span<byte> into, long offset)
    {
        while (!into.IsEmpty)
        {
            var read = RandomAccess.Read(file, into, offset);
            if (read == 0)
                throw new EndOfStreamException("A sound's file ended before its samples did.");
            into = into[read..];
            offset += read;
        }
    }

    private short[] ReadAll()
    {
        using var file = File.OpenHandle(Path!);
        var all = new short[FrameCount * Channels];
        ReadExactly(file, MemoryMarshal.AsBytes(all.AsSpan()), DataOffset);
        return all;
    }

    /// <summary>The format and the place of the samples, from the chunks of a RIFF file.</summary>
    private static (int Channels, int SampleRate, long DataOffset, long DataBytes) Layout(string name, SafeFileHandle file)
    {
        const int FileHeader = 12;
        const int ChunkHeader = 8;
        var length = RandomAccess.GetLength(file);
        Span<byte> header = stackalloc byte[ChunkHeader];
        Span<byte> format = stackalloc byte[16];
        var (hasFormat, dataOffset, dataBytes) = (false, -1L, 0L);
        for (var at = (long)FileHeader; at + ChunkHeader <= length && (!hasFormat || dataOffset < 0); )
        {
            ReadExactly(file, header, at);
            var size = Math.Min(BitConverter.ToUInt32(header[4..]), length - at - ChunkHeader);
            if (header.StartsWith("fmt "u8) && size >= format.Length)
            {
                ReadExactly(file, format, at + ChunkHeader);
                hasFormat = true;
            }
            else if (header.StartsWith("data"u8))
                (dataOffset, dataBytes) = (at + ChunkHeader, size);
            at += ChunkHeader + size + size % 2;
        }
        if (!hasFormat || dataOffset < 0)
            throw new InvalidDataException($"The sound '{name}' is no complete WAV file.");

        var fields = MemoryMarshal.Cast<byte, ushort>(format);
        if (fields is not [PcmFormat, var channels and (1 or 2), var rateLow, var rateHigh, _, _, _, 16, ..])
            throw new InvalidDataException($"The sound '{name}' is not 16-bit mono or stereo PCM.");

        return (channels, rateHigh << 16 | rateLow, dataOffset, dataBytes);
    }
}
