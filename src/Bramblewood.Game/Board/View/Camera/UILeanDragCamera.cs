namespace CorvaneGame;

/// <summary>Pans the board camera after one finger, a little behind it, within the board's bounds.</summary>
public sealed class UILeanDragCamera : Component
{
    private const float Dampening = 12;

    private readonly FingerFilter Use = new();

    /// <summary>How far the camera still has to go to catch up with the finger.</summary>
    private Vector2 remainingDelta;

    /// <summary>Despite its name, true when the camera may pan.</summary>
    public static bool camerStopToMove() =>
        Input.Fingers.Count == 1
        && UIControl.Board.IsCanMove()
        && !UIControl.Game.GameCameraMoving
        && !GuideManager.Instance.isUnLockCamerMove();

    protected override void OnLateUpdate()
    {
        if (UIControl.Game.GameCameraMoving)
            remainingDelta = Vector2.Zero;
        else if (camerStopToMove())
            remainingDelta -= Node.Get<Camera>().ScreenToWorldDelta(Gesture.ScreenDelta(Use.Fingers));
        if (remainingDelta.LengthSquared() < 0.01f)
            return;

        var from = Node.Position;
        var goal = Vector2.Clamp(from + remainingDelta, UIMap.MIN, UIMap.MAX);
        Node.Get<Camera>().PanTo(Vector2.Lerp(from, goal, Gesture.DampenFactor(Dampening, Time.Delta)));
        remainingDelta = goal - Node.Position;
    }
}
