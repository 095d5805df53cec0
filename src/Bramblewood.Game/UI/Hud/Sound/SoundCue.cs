namespace Bramblewood;

/// <summary>Lets a template sound: plays an effect each time its node is switched on.</summary>
public sealed class SoundCue : Component
{
    public Sound? Sound { get; set; }

    public float Delay { get; set; }

    protected override void OnEnable() => StartRoutine(PlayAfterDelay());

    private IEnumerator<Wait> PlayAfterDelay()
    {
        yield return Wait.Seconds(Delay);
        if (Sound is not null)
            AudioManager.PlaySound(Sound.Name);
    }
}
