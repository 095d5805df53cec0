namespace Bramblewood.Engine;

/// <summary>What the run sounds like: music, one more looping voice, and any number of one-shots.</summary>
public static class Audio
{
    /// <summary>The current run's mixer, for the host to hand to its sound device.</summary>
    public static Mixer Mixer => System.Mixer;

    public static AudioChannel Music => System.Music;

    public static AudioChannel Voice => System.Voice;

    internal static AudioSystem System => Runtime.System<AudioSystem>();

    /// <summary>Plays a sound once, beside whatever else is sounding.</summary>
    public static void Play(Sound sound, float volume = 1, Action? onFinished = null) =>
        // Copies that start together would only add up to one loud copy.
        System.Start(new Playback(sound, loops: false, System.HasJustStarted(sound) ? 0 : volume, onFinished));
}

/// <summary>Plays one sound at a time; a new one takes the place of the old, whose end callback then never comes.</summary>
public sealed class AudioChannel
{
    private Playback? playback;

    /// <summary>The sound that is playing or paused; null when there is none.</summary>
    public Sound? Current => playback is { HasEnded: false } ? playback.Sound : null;

    public bool IsPaused => playback is { HasEnded: false, IsPaused: true };

    /// <summary>From 0 to 1; it holds for later sounds too.</summary>
    public float Volume
    {
        get;
        set
        {
            field = Math.Clamp(value, 0, 1);
            playback?.Volume = field;
        }
    } = 1;

    public void Play(Sound sound, bool loop = true, Action? onEnd = null)
    {
        Stop();
        playback = new Playback(sound, loop, Volume, onEnd);
        Audio.System.Start(playback);
    }

    public void Pause() => playback?.IsPaused = true;

    public void Resume() => playback?.IsPaused = false;

    public void Stop()
    {
        playback?.Stop();
        playback = null;
    }
}

/// <summary>Lets go of each playing once the device too is done with it, and of all of them when the run ends.</summary>
internal sealed class AudioSystem() : FrameSystem(FramePhase.Motion), IDisposable
{
    private readonly List<Playback> playbacks = [];

    public Mixer Mixer { get; } = new();

    public AudioChannel Music { get; } = new();

    public AudioChannel Voice { get; } = new();

    public bool HasJustStarted(Sound sound) => playbacks.Exists(other => other.Sound == sound && other.StartFrame == Time.Frame);

    public void Start(Playback playback)
    {
        playbacks.Add(playback);
        Mixer.Add(playback);
    }

    protected internal override void Run()
    {
        for (int i = 0, count = playbacks.Count; i < count; i++)
        {
            playbacks[i].Advance(Time.UnscaledDelta);
            if (playbacks[i].IsSpent)
                End(playbacks[i]);
        }
        playbacks.RemoveAll(static playback => playback.IsSpent);
    }

    public void Dispose()
    {
        foreach (var playback in playbacks)
            End(playback);
        playbacks.Clear();
    }

    private void End(Playback playback)
    {
        Mixer.Remove(playback);
        playback.Dispose();
    }
}
