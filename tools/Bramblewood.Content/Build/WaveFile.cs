/*
 * Encode writes a 44-byte header and then the samples, with the sizes worked out beforehand from
 * the sample count.
 */
namespace Bramblewood.Content;

/// <summary>Writes 16-bit PCM WAV.</summary>
public static class WaveFile
{
    /// <summary>
    /// Counts the header bytes after the RIFF size field: 4 + 24 + 8. With 1000 samples the data
    /// takes 2000 bytes and that field says 2036.
    /// </summary>
    private const int HeaderSizeAfterTag = 36,
        FormatSize = 16;
    private const short Pcm = 1,
        BitsPerSample = 16;

    public static byte[] Encode(SoundClip clip)
    {
        var dataSize = clip.Samples.Length * sizeof(short);
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.Write("RIFF"u8);
        writer.Write(HeaderSizeAfterTag + dataSize);
        writer.Write("WAVEfmt "u8);
        writer.Write(FormatSize);
        writer.Write(Pcm);
        writer.Write((short)clip.Channels);
        writer.Write(clip.SampleRate);
        writer.Write(clip.SampleRate * clip.Channels * sizeof(short));
        writer.Write((short)(clip.Channels * sizeof(short)));
        writer.Write(BitsPerSample);
        writer.Write("data"u8);
        writer.Write(dataSize);
        // Clamping keeps louder samples from wrapping round in the cast; 1 becomes 32767 and -1
        // becomes -32767.
        foreach (var sample in clip.Samples)
            writer.Write((short)MathF.Round(Math.Clamp(sample, -1, 1) * short.MaxValue));
        return stream.ToArray();
    }
}
