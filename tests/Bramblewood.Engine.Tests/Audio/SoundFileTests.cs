/*
 * Checks that a sound longer than Sound.LongestHeldSeconds is streamed from its WAV file and a
 * shorter one is held in memory, both with the samples that the file has. Wave writes the files,
 * most often from the samples that Stereo makes, and Expected works out the same frames as floats,
 * so the formulas in those two must change together. Hear takes a stream frame by frame and waits
 * for its reader, which keeps the tests independent of the disk's speed.
 */
using System.Runtime.InteropServices;

namespace Bramblewood.Engine.Tests;

public sealed class SoundFileTests : EngineTest
{
    /// <summary>
    /// Past the longest sound held in memory by 12345 frames, which is what makes IsStreamed true.
    /// </summary>
    private static readonly int LongFrames = (int)(Sound.LongestHeldSeconds * Mixer.SampleRate) + 12345;

    [Fact]
    public void A_long_sound_plays_from_its_file_round_its_loop_without_a_gap()
    {
        var sound = Sound.FromWave("theme", Wave(Stereo(LongFrames)));
        Assert.True(sound.IsStreamed);

        using var stream = new SoundStream(sound, loops: true);
        // Two rounds and one ring more, so that the seam from the last frame back to frame 0 is
        // crossed twice.
        for (long frame = 0; frame < 2L * LongFrames + SoundStream.RingFrames; frame++)
        {
            Assert.True(Hear(stream, frame, out var heard));
            Assert.Equal(Expected(frame % LongFrames), heard);
        }
    }

    [Fact]
    public void A_long_sound_that_does_not_loop_ends_and_reads_whole_for_measuring()
    {
        var sound = Sound.FromWave("fanfare", Wave(Stereo(LongFrames)));
        using var stream = new SoundStream(sound, loops: false);
        var frame = 0L;
        // Counts until the stream has no frame to give, so one frame too few or too many fails the
        // test.
        while (Hear(stream, frame, out _))
            frame++;
        Assert.Equal(LongFrames, frame);

        var stereo = sound.ReadStereo();
        Assert.Equal(2 * LongFrames, stereo.Length);
        Assert.Equal(Expected(LongFrames - 1), new Vector2(stereo[^2], stereo[^1]));
    }

    [Fact]
    public void A_stream_whose_file_fails_is_a_fault_and_falls_silent()
    {
        var path = Wave(Stereo(LongFrames));
        var sound = Sound.FromWave("theme", path);
        // Cut only after FromWave has read the file at its full length. The bytes kept are those
        // of one and a half rings, so the stream starts well and its reader meets the end early.
        File.WriteAllBytes(path, File.ReadAllBytes(path)[..(3 * SoundStream.RingFrames * sound.FrameBytes / 2)]);
        Audio.Music.Play(sound);

        var samples = new float[2 * SoundStream.RingFrames];
        Audio.Mixer.Read(samples);
        // The fault comes out of a game step rather than out of Read. The reader works in its own
        // time, so steps are repeated until one throws.
        Assert.True(SpinWait.SpinUntil(() => Throws(() => Step()), TimeSpan.FromSeconds(5)));
        Assert.Null(Audio.Music.Current);
    }

    [Theory]
    [InlineData(2, 16, 1000, 0, null)]
    [InlineData(1, 16, 1000, 0, null)]
    [InlineData(2, 16, 1000, 400, null)]
    [InlineData(2, 8, 1000, 0, "is not 16-bit mono or stereo PCM")]
    [InlineData(3, 16, 1000, 0, "is not 16-bit mono or stereo PCM")]
    public void A_short_sound_is_held_as_its_file_has_it(int channels, int bits, int frames, int cutBytes, string? fault)
    {
        // Stereo gives two samples a frame, more than enough for one or two channels, and the
        // slice keeps exactly frames * channels.
        var samples = Stereo(frames * channels)[..(frames * channels)];
        var path = Wave(samples, channels, bits);
        File.WriteAllBytes(path, File.ReadAllBytes(path)[..^cutBytes]);
        if (fault is not null)
        {
            Assert.Contains(fault, Assert.Throws<InvalidDataException>(() => Sound.FromWave("effect", path)).Message);
            return;
        }

        var sound = Sound.FromWave("effect", path);
        // A cut of 400 bytes at 4 bytes a stereo frame loses 100 of the 1000 frames, though the
        // header still tells of 1000.
        var kept = frames - cutBytes / (2 * channels);
        Assert.Equal((false, kept), (sound.IsStreamed, sound.FrameCount));
        var stereo = sound.ReadStereo();
        for (var frame = 0; frame < kept; frame++)
        {
            // With one channel both indexes are the same, so left and right must carry the one
            // sample.
            var (left, right) = (samples[frame * channels], samples[frame * channels + channels - 1]);
            Assert.Equal(new Vector2(left, right) / 32768, new Vector2(stereo[2 * frame], stereo[2 * frame + 1]));
        }
    }

    [Fact]
    public void A_file_without_samples_is_refused() =>
        Assert.Contains(
            "no complete WAV file",
            Assert.Throws<InvalidDataException>(() => Sound.FromWave("effect", Wave([], chunk: "list"))).Message
        );

    // Taken as a device takes it, a buffer at a time, with the reader given time to catch up between buffers.
    private static bool Hear(SoundStream stream, long frame, out Vector2 heard)
    {
        if (frame % 1024 == 0)
        {
            stream.Release(frame);
            Assert.True(SpinWait.SpinUntil(() => stream.IsFull, TimeSpan.FromSeconds(5)));
        }
        return stream.TryFrameAt(frame, out heard);
    }

    /// <summary>
    /// Only the end of the file counts as the fault awaited; another exception passes through and
    /// fails the test.
    /// </summary>
    private static bool Throws(Action step)
    {
        try
        {
            step();
            return false;
        }
        catch (EndOfStreamException)
        {
            return true;
        }
    }

    // Every frame differs from its neighbours, so that a frame out of place or missing shows.
    private static short[] Stereo(int frames) =>
        [
            .. Enumerable
                .Range(0, frames)
                .SelectMany(frame => new[] { (short)(frame % 30011 - 15000), (short)(7000 - frame % 997) }),
        ];

    /// <summary>
    /// Frame 0 is (-15000, 7000) / 32768, about (-0.458, 0.214).
    /// </summary>
    private static Vector2 Expected(long frame) => new Vector2(frame % 30011 - 15000, 7000 - frame % 997) / 32768;

    /// <summary>
    /// Channels and bits only change the header: the samples are written as 16-bit whatever it
    /// says. Another chunk name leaves the file without a data chunk.
    /// </summary>
    private string Wave(short[] samples, int channels = 2, int bits = 16, string chunk = "data")
    {
        var data = MemoryMarshal.AsBytes(samples.AsSpan()).ToArray();
        var path = Path.Combine(DataFolder, $"{Guid.NewGuid():N}.wav");
        using var writer = new BinaryWriter(File.Create(path));
        writer.Write("RIFF"u8);
        // The length after this field: 4 bytes of WAVE, 24 of the format chunk and 8 of the data
        // chunk's header make 36, and then the samples.
        writer.Write(36 + data.Length);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)channels);
        writer.Write(Mixer.SampleRate);
        writer.Write(Mixer.SampleRate * channels * bits / 8);
        writer.Write((short)(channels * bits / 8));
        writer.Write((short)bits);
        writer.Write(System.Text.Encoding.ASCII.GetBytes(chunk));
        writer.Write(data.Length);
        writer.Write(data);
        return path;
    }
}
