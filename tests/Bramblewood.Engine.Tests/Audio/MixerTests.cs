/*
 * Checks the mixer through the engine's Audio members with sounds of one constant level, so that a
 * gap, a click or clipping shows as a sample off that level. Pull reads the mix itself, as a
 * device would; the first test reads none and only lets game time pass.
 */
namespace Bramblewood.Engine.Tests;

public sealed class MixerTests : EngineTest
{
    [Fact]
    public void Ends_come_on_game_time_without_a_device_and_wait_out_a_pause()
    {
        List<string> ends = [];
        Audio.Play(Level(0.5f, seconds: 0.5f), onFinished: () => ends.Add("effect"));
        // Replaced by the next Play before it has ended, so its callback must not run.
        Audio.Music.Play(Level(0.5f, seconds: 0.1f), loop: false, () => ends.Add("replaced"));
        Audio.Music.Play(Level(0.5f, seconds: 0.5f), loop: false, () => ends.Add("music"));
        Audio.Music.Pause();
        Pass(1);
        Assert.Equal(["effect"], ends);

        Audio.Music.Resume();
        Pass(2);
        Assert.Equal(["effect", "music"], ends);
        Assert.Null(Audio.Music.Current);
    }

    [Fact]
    public void A_loop_has_no_gap_and_stops_without_a_click()
    {
        Audio.Voice.Play(Level(0.5f, seconds: 0.01f));
        Assert.All(Pull(), sample => Assert.Equal(0.5f, sample, 0.001f));

        Audio.Voice.Stop();
        var tail = Pull();
        Assert.Equal(0, tail[^1]);
        // Putting 0.5 in front counts the step into the first sample too. At 0.01 a step at most,
        // the fall to 0 takes at least 50 samples.
        Assert.InRange(tail.Prepend(0.5f).Zip(tail, (a, b) => Math.Abs(a - b)).Max(), 0, 0.01f);
    }

    [Fact]
    public void Many_sounds_at_once_never_clip()
    {
        for (var i = 0; i < 10; i++)
            Audio.Play(Level(0.9f, seconds: 1));
        Assert.All(Pull(), sample => Assert.InRange(sample, 0.9f, 1));
    }

    private static Sound Level(float level, float seconds) =>
        new("level", [.. Enumerable.Repeat((short)(level * short.MaxValue), (int)(seconds * Mixer.SampleRate))]);

    private static float[] Pull()
    {
        var samples = new float[4096];
        Audio.Mixer.Read(samples);
        return samples;
    }
}
