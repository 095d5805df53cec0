using CorvaneSDK;

namespace Bramblewood;

/// <summary>Turns the Escape key into the host's exit dialog.</summary>
public sealed class ExitGame : Component
{
    protected override void OnUpdate()
    {
        if (Input.WasPressed(Key.Escape))
            PellixBase.Instance.exitGame();
    }
}
