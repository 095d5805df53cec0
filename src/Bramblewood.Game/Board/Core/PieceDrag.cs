namespace Bramblewood;

/// <summary>
/// Sits on a piece while it is dragged: the piece follows the finger, and near the screen's edge the camera scrolls toward it,
/// slowly at first. A board gives the sizes of its world.
/// </summary>
public abstract class PieceDrag : Component
{
    private const int FramesToFullSpeed = 3;

    private static readonly Vector2 EdgeLeftBottom = new(250, 170),
        EdgeRightTop = new(250, 270);

    private int waitForFrame;
    private Vector2? lastTarget;

    protected abstract IPieceDragBoard Board { get; }

    /// <summary>World units a second at which the camera scrolls at full speed.</summary>
    protected abstract float ScrollSpeed { get; }

    /// <summary>How far above the finger a piece is held at the closest zoom, if the player likes to see it past the finger.</summary>
    protected abstract float LiftAtClosest { get; }

    /// <summary>How much higher it is held for each further step of zoom.</summary>
    protected abstract float LiftPerZoom { get; }

    /// <summary>The closest zoom, by which the steps are counted.</summary>
    protected abstract float ClosestCameraSize { get; }

    /// <summary>Moves the piece to a point of the screen, or a little above it if the player likes to see it past the finger.</summary>
    public void TranslateUI(Vector2 screenPoint)
    {
        var camera = Board.gameCamera;
        var target = camera.ScreenToWorld(screenPoint);
        if (DataSetting.Instance.GetDragOffset())
            target.Y += (camera.Size / ClosestCameraSize - 1) * LiftPerZoom + LiftAtClosest;
        if (target == lastTarget)
            return;

        lastTarget = target;
        Board.MovePieceByDrag(target);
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

    /// <summary>Scrolls the camera by a step toward the edge, within the board's bounds.</summary>
    protected abstract void ScreenEdgeMoveCamera(Vector2 delta);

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
}
