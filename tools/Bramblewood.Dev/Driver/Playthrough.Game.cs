namespace Bramblewood.Dev;

// What the driver knows of the game itself: when it is ready, and short cuts that set a scene.
public sealed partial class Playthrough
{
    private const float LoadingSeconds = 8;

    public Playthrough WaitUntilPlayable() => Wait(LoadingSeconds);

    public Playthrough FinishTutorial() => this;
}
