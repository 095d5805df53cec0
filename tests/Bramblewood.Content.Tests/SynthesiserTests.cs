using Bramblewood.Content.Audio;
using static Bramblewood.Content.Audio.Foley;
using static Bramblewood.Content.Audio.Instruments;

namespace Bramblewood.Content.Tests;

public sealed class SynthesiserTests
{
    [Theory]
    [InlineData(1000, 1, 1, 0)]
    [InlineData(1000, 0.1, 1, -20)]
    [InlineData(4000, 0.1, 1, -16.7)]
    [InlineData(30, 1, 1, -9)]
    // Shorter than the ear's window, a blip seems as much softer as it is shorter.
    [InlineData(1000, 1, 0.04, -10)]
    public void Loudness_is_heard_as_the_ear_hears(double pitch, double level, double seconds, double lufs)
    {
        var stereo = new float[2 * (int)(seconds * Signal.Rate)];
        for (var i = 0; i < stereo.Length; i++)
            stereo[i] = (float)(level * Math.Sin(Math.Tau * pitch * (i / 2) / Signal.Rate));

        Assert.Equal(lufs, Loudness.Loudest(stereo, Signal.Rate), tolerance: 0.3);
    }

    [Fact]
    public void Effects_and_loops_come_out_at_their_loudness_whatever_their_peak()
    {
        var knock = Tape.Effect("knock", Heard.Touch, tape => tape.Add(0, Knock(392))).Render();
        var chord = Tape.Effect("chord", Heard.Touch, tape => tape.Play(0, Strings, "C4 E4 G4", hold: 1)).Render();
        var hum = Tape.Loop("hum", Heard.Background, 4, tape => tape.Play(0, Strings, "C3 G3", hold: 3)).Render();

        Assert.Equal(Heard.Touch, Loudness.Loudest(knock.Samples, Signal.Rate), tolerance: 0.05);
        Assert.Equal(Heard.Touch, Loudness.Loudest(chord.Samples, Signal.Rate), tolerance: 0.05);
        Assert.True(knock.Samples.Max() > 2 * chord.Samples.Max());
        Assert.Equal(Heard.Background, Loudness.Overall(hum.Samples, Signal.Rate), tolerance: 0.05);
    }

    [Fact]
    public void A_slip_of_key_or_a_sound_too_sharp_for_its_loudness_stops_the_build()
    {
        var blueNote = Tape.Effect("blue", Heard.Reward, tape => tape.Play(0, Celesta, "C5 Eb5 G5"));
        var knockedHard = Tape.Effect("loud knock", Heard.Celebration, tape => tape.Add(0, Knock(392)));

        Assert.Contains("'Eb5'", Assert.Throws<ArgumentException>(blueNote.Render).Message);
        Assert.Throws<InvalidOperationException>(knockedHard.Render);
    }
}
