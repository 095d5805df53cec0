namespace Bramblewood;

/// <summary>A music player of a template's own, which fades between a calm tune and one for play.</summary>
public sealed class GameMusic : Component
{
    private const string FadeTag = "gameMusic";
    private const float FadeStep = 0.1f;
    private const float FadeStepSeconds = 0.1f;

    private static readonly RunLocal<GameMusic?> latest = new();

    public Sound? acNormal;
    public Sound? acGame;

    public static GameMusic? instance => latest.Value;

    public AudioChannel music { get; } = new();

    public void PlayMusic(bool isGame = false)
    {
        if (!DataSetting.Instance.GetMusic())
        {
            StopMusic();
            return;
        }

        if ((isGame ? acGame : acNormal) is { } tune)
            music.Play(tune);
        Fade(to: 1);
    }

    public void StopMusic() => Fade(to: 0);

    protected override void OnAwake() => latest.Value = this;

    protected override void OnFirstFrame() => PlayMusic();

    protected override void OnDestroy() => music.Stop();

    // One fade at a time: two would pull at the volume for ever.
    private void Fade(float to)
    {
        Routines.Kill(FadeTag);
        Routines.Run(ChangeVolume(to), FadeTag);
    }

    private IEnumerator<Wait> ChangeVolume(float target)
    {
        while (music.Volume != target)
        {
            music.Volume += Math.Clamp(target - music.Volume, -FadeStep, FadeStep);
            yield return Wait.Seconds(FadeStepSeconds);
        }
    }
}
