/*
 * Drives the game's sounds through AudioManager and the player's switches, then reads the result
 * from the counts in soundList or from what the Audio channels now play. The last two tests need
 * no running game: they build sine waves in memory and hand them to SoundCheck, which answers with
 * the text of a fault, or null when it finds none.
 */
using Bramblewood.Dev;

namespace Bramblewood.Tests;

public sealed class AudioTests
{
    [Fact]
    public void Effects_are_counted_while_they_play_and_refused_while_loading_or_switched_off()
    {
        // Of four requests two count: the first comes while loading and the last after the switch
        // is off. Once both have played out, the count returns to 0 and the key stays in the list.
        const string Coin = "CoinFly";
        using var game = Playthrough.NewGame();
        AudioManager.SetLoadingSound(true);
        AudioManager.PlaySound(Coin);
        AudioManager.SetLoadingSound(false);
        AudioManager.PlaySound(Coin);
        AudioManager.PlaySound(Coin);
        DataSetting.Instance.SetGameSound(false);
        AudioManager.PlaySound(Coin);
        Assert.Equal(2, AudioManager.soundList[Coin]);

        game.Wait(2);
        Assert.Equal(0, AudioManager.soundList[Coin]);
    }

    [Fact]
    public void The_switches_pause_what_plays_and_start_only_what_is_still_wanted()
    {
        const string Fire = "SFX_burning";
        using var game = Playthrough.NewGame();
        var settings = DataSetting.Instance;
        settings.SetMusic(false);
        AudioManager.StopMusic();
        // Asked for while music is off, this piece is not kept for later: switching music on
        // starts the default music instead.
        AudioManager.PlayMusic(Fire);
        settings.SetMusic(true);
        Assert.Equal(AudioManager.defaultMusic, Audio.Music.Current?.Name);
        settings.SetMusic(false);
        Assert.True(Audio.Music.IsPaused);

        settings.SetGameSound(false);
        // A voice differs from music: one asked for while sound is off starts when sound returns,
        // unless Stop3DSound withdrew it first, as below.
        AudioManager.Play3DSound(Fire);
        settings.SetGameSound(true);
        Assert.Equal(Fire, Audio.Voice.Current?.Name);

        AudioManager.Stop3DSound();
        settings.SetGameSound(false);
        settings.SetGameSound(true);
        Assert.Null(Audio.Voice.Current);
    }

    [Theory]
    [InlineData(0.5, 0, 10, false, null)]
    [InlineData(0.5, 0.25, 10, true, null)]
    [InlineData(0.01, 0, 10, false, "is silent")]
    [InlineData(1, 0, 10, false, "clips")]
    [InlineData(0.5, 0.25, 10, false, "clicks at its start")]
    [InlineData(0.5, 0, 10.25, false, "clicks at its end")]
    [InlineData(0.5, 0, 10.25, true, "clicks at its loop point")]
    public void The_lint_hears_what_is_wrong_with_a_sound(double level, double phase, double cycles, bool loops, string? fault)
    {
        const int Frames = 20000;
        // Phase 0.25 starts the wave at its peak, a jump from silence, and 10.25 cycles end it
        // near the peak. A loop is judged by its seam instead: from peak to peak it joins
        // smoothly, but from peak back to zero it clicks.
        var samples = Enumerable
            .Range(0, Frames)
            .Select(i => (short)(level * short.MaxValue * double.SinPi(2 * (phase + cycles * i / Frames))));
        Assert.Equal(fault, SoundCheck.FaultOf(new Sound("sine", [.. samples]), loops));
    }

    [Theory]
    [InlineData(0.1, false, null)]
    [InlineData(0.02, false, "is too soft at -34.0 LUFS; the softest of its kind is -29")]
    [InlineData(0.9, false, "is too loud at -0.9 LUFS; the loudest of its kind is -12")]
    [InlineData(0.05, true, null)]
    [InlineData(0.1, true, "is too loud at -20.0 LUFS; the loudest of its kind is -24")]
    public void The_lint_hears_a_sound_too_soft_or_too_loud_for_its_kind(double level, bool loops, string? fault)
    {
        // A tone's level follows 20·log10(level): 0.1 gives -20, within the one-shots' -29 to -12
        // but above the loops' -24.
        var samples = Enumerable
            .Range(0, Mixer.SampleRate)
            .Select(i => (short)(level * short.MaxValue * double.SinPi(2 * 1000.0 * i / Mixer.SampleRate)));
        Assert.Equal(fault, SoundCheck.LevelFaultOf(new Sound("tone", [.. samples]), loops));
    }
}
