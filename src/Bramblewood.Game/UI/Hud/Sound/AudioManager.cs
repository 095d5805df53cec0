namespace Bramblewood;

/// <summary>The game's one front to sound. It obeys the player's two switches, and plays no effects while the game is loading.</summary>
public sealed class AudioManager : Singleton<AudioManager>
{
    public const string defaultMusic = "TamsinBgm";

    private static readonly RunLocal<Dictionary<string, int>> copiesPlaying = new(() => []);
    private static readonly RunLocal<string> lastVoice = new(() => "");
    private static readonly RunLocal<bool> loading = new();

    /// <summary>For each sound effect that has been played, how many copies have not finished yet.</summary>
    public static IReadOnlyDictionary<string, int> soundList => copiesPlaying.Value;

    /// <summary>The sound last asked of the voice channel, which starts when sound is switched on.</summary>
    public static string audioName => lastVoice.Value;

    public static bool isLoading
    {
        get => loading.Value;
        set => loading.Value = value;
    }

    private static bool IsSoundOn => DataSetting.Instance.GetGameSound();

    private static bool IsMusicOn => DataSetting.Instance.GetMusic();

    public static void SetLoadingSound(bool loading) => isLoading = loading;

    public static void PlaySound(string audioName, float volume = 1)
    {
        if (isLoading || !IsSoundOn || Assets.LoadOrReport<Sound>(audioName) is not { } sound)
            return;

        var copies = copiesPlaying.Value;
        copies[audioName] = copies.GetValueOrDefault(audioName) + 1;
        Audio.Play(sound, volume, onFinished: () => copies[audioName]--);
    }

    public static void PlayMusic(string audioName, bool loop = true, Callback? onEndCallback = null)
    {
        if (IsMusicOn && Assets.LoadOrReport<Sound>(audioName) is { } music)
            Audio.Music.Play(music, loop, () => onEndCallback?.Invoke());
    }

    public static void StopMusic() => Audio.Music.Stop();

    /// <summary>Loops a sound on the voice channel; its caller makes it near or far with <see cref="Set3DSoundVolume"/>.</summary>
    public static void Play3DSound(string audio)
    {
        lastVoice.Value = audio;
        if (IsSoundOn && Assets.LoadOrReport<Sound>(audio) is { } sound)
            Audio.Voice.Play(sound);
    }

    public static void Set3DSoundVolume(float volume) => Audio.Voice.Volume = volume;

    /// <summary>Also forgets the sound, or switching sound on would bring it back long after its source is gone.</summary>
    public static void Stop3DSound()
    {
        lastVoice.Value = "";
        Audio.Voice.Stop();
    }

    public void Init()
    {
        Listen(EventDefine.SOUND_ON_OFF, SoundOnOff);
        Listen(EventDefine.MUSIC_ON_OFF, MusicOnOff);
    }

    public void SoundOnOff()
    {
        if (!IsSoundOn)
            Audio.Voice.Pause();
        else if (Audio.Voice.Current is not null)
            Audio.Voice.Resume();
        else if (!string.IsNullOrWhiteSpace(audioName))
            Play3DSound(audioName);
    }

    public void MusicOnOff()
    {
        if (!IsMusicOn)
            Audio.Music.Pause();
        else if (Audio.Music.Current is not null)
            Audio.Music.Resume();
        else
            PlayMusic(GameManager.Instance.GetCurrentActivityModel()?.Bgm ?? defaultMusic);
    }
}
