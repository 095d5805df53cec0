namespace CorvaneGame;

/// <summary>Sits on a piece while it is dragged: the piece follows the finger, and near the screen's edge the camera scrolls.</summary>
public sealed class UILeanDragPiece : Component
{
    private const float ScrollSpeed = 530;
    private const int FramesToFullSpeed = 3;
    private const float LiftAtClosest = 60;
    private const float LiftPerZoom = 20;

    private static readonly Vector2 EdgeLeftBottom = new(250, 170),
        EdgeRightTop = new(250, 270);

    private int waitForFrame;
    private Vector2? lastTarget;

    private static UIMap Board => UIControl.Board;

    /// <summary>Moves the piece to a point of the screen, or a little above it if the player likes to see it past the finger.</summary>
    public void TranslateUI(Vector2 screenPoint)
    {
        var camera = Board.gameCamera;
        var target = camera.ScreenToWorld(screenPoint);
        if (DataSetting.Instance.GetDragOffset())
            target.Y += (camera.Size / DataUser.MinCameraSize - 1) * LiftPerZoom + LiftAtClosest;
        if (target == lastTarget)
            return;

        lastTarget = target;
        Board.MovePieceByDrag(target);
    }

    protected override void OnAwake()
    {
        Node.Get<UIPiece>().ShowEffects();
        Node.SetAsLastSibling();
    }

    protected override void OnLateUpdate()
    {
        if (Board.OnPreventTouchByMistake() is not [var finger])
            return;

        CheckEdgeScreen(finger.ScreenPosition);
        TranslateUI(finger.ScreenPosition);
    }

    // A piece can leave the board while in hand, and its node must not take the drag into the pool.
    protected override void OnDisable() => Destroy();

    protected override void OnDestroy() => Node.Find<UIPiece>()?.HideEffects();

    private void CheckEdgeScreen(Vector2 screenPoint)
    {
        var rate = ScreenRatio.windowRate;
        if (new Rect(EdgeLeftBottom * rate, Screen.Size - EdgeRightTop * rate).Contains(screenPoint))
            waitForFrame = 0;
        else if (!GuideManager.Instance.isUnLockCamerMove())
        {
            ScreenEdgeMoveCamera(
                Vector2.Normalize(screenPoint - Screen.Size / 2) * ScrollSpeed * Time.Delta * waitForFrame / FramesToFullSpeed
            );
            waitForFrame = Math.Min(waitForFrame + 1, FramesToFullSpeed);
        }
    }

    private static void ScreenEdgeMoveCamera(Vector2 delta) => Board.gameCamera.PanTo(Board.gameCamera.Node.Position + delta);
}
