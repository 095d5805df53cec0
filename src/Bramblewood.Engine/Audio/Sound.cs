using System.Runtime.InteropServices;

namespace Bramblewood.Engine;

/// <summary>A recording in 16-bit samples, mono or stereo.</summary>
public sealed class Sound(string name, short[] samples, int channels = 1, int sampleRate = Mixer.SampleRate) : IAsset<Sound>
{
    private const float FullScale = 32768;
    private const int PcmFormat = 1;

    public static AssetKind Kind => AssetKind.Sound;

    public string Name => name;

    public int SampleRate => sampleRate;

    public int FrameCount { get; } = samples.Length / channels;

    public float Duration => (float)FrameCount / sampleRate;

    /// <summary>The left and right sample of a frame, from -1 to 1.</summary>
    public Vector2 this[int frame] =>
        new Vector2(samples[frame * channels], samples[frame * channels + channels - 1]) / FullScale;

    public static Sound Load(AssetFile file) => FromWave(file.Name, file.ReadBytes());

    public static Sound FromWave(string name, ReadOnlySpan<byte> file)
    {
        var format = MemoryMarshal.Cast<byte, ushort>(Chunk(name, file, "fmt "u8));
        if (format is not [PcmFormat, var channels and (1 or 2), var rateLow, var rateHigh, _, _, _, 16, ..])
            throw new InvalidDataException($"The sound '{name}' is not 16-bit mono or stereo PCM.");

        return new Sound(
            name,
            MemoryMarshal.Cast<byte, short>(Chunk(name, file, "data"u8)).ToArray(),
            channels,
            rateHigh << 16 | rateLow
        );
    }

    internal Vector2 FrameAt(double position)
    {
        var frame = (int)position;
        return Vector2.Lerp(this[frame], this[Math.Min(frame + 1, FrameCount - 1)], (float)(position - frame));
    }

    private static ReadOnlySpan<byte> Chunk(string name, ReadOnlySpan<byte> file, ReadOnlySpan<byte> id)
    {
        const int FileHeader = 12;
        const int ChunkHeader = 8;
        for (var at = FileHeader; at + ChunkHeader <= file.Length; )
        {
            var size = (int)Math.Min(BitConverter.ToUInt32(file[(at + id.Length)..]), (uint)(file.Length - at - ChunkHeader));
            if (file[at..].StartsWith(id))
                return file.Slice(at + ChunkHeader, size);

            at += ChunkHeader + size + size % 2;
        }
        throw new InvalidDataException($"The sound '{name}' is no complete WAV file.");
    }
}
