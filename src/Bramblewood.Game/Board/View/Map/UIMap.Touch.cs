/*
 * Fills in the hooks of the board's shared gesture handling for the home island. Some overrides
 * answer whether a gesture may go on, from the tutorial's state, the piece's data and the open
 * long-press panel; others pass its stages on to the guide, the sounds and the piece. InitTouch
 * starts it all and is called when the board goes live, so fingers are not listened to during the
 * build.
 */
namespace CorvaneGame;

// What the home board adds to the gesture: the tutorial's hold on it, the chain of a long-pressed piece, and the pinch.
public sealed partial class UIMap
{
    private const float GuideZoom = 510;
    private const float GuideZoomSeconds = 1;

    private UITouchLongPanelLogic? uiTouchLongPanelLogic;

    /// <summary>
    /// Adds the component if the camera has none yet, so even reading this can change the camera's
    /// node.
    /// </summary>
    public PinchZoom pinchZoom => gameCamera.Node.GetOrAdd<PinchZoom>();

    private static bool IsObstacleGuideRunning => UIFrameLogic.instance is { isObstacleGuide: true };

    /// <summary>The tutorial step that allows only its own move, if one is running.</summary>
    private static GuideStepObject? LockingStep =>
        !Guide.CheckGuideFinished() && Guide.curStepObject is { isLockMap: true } step ? step : null;

    protected override bool IsGestureHeld => IsObstacleGuideRunning;

    /// <summary>
    /// Stays true until CloseLongTouchPanel clears the field, whether or not the panel itself still
    /// lives.
    /// </summary>
    protected override bool IsLongPressOpen => uiTouchLongPanelLogic is not null;

    /// <summary>Lets the chain of a held piece shrink back into it.</summary>
    public override void CloseLongTouchPanel()
    {
        // The panel may be gone already, so only a living one is closed; the field is cleared
        // either way, or IsLongPressOpen would stay true.
        if (uiTouchLongPanelLogic.IsAlive())
            uiTouchLongPanelLogic.DoClose();
        uiTouchLongPanelLogic = null;
    }

    public void SetZoomSpeed(float speed) => pinchZoom.orthoZoomSpeed = speed;

    public void SetZoomSpeed1(float speed) => pinchZoom.orthoZoomSpeed1 = speed;

    public void SetZoomSpeed2(float speed) => pinchZoom.orthoZoomSpeed2 = speed;

    /// <summary>
    /// Sets a distance limit of the pinch, unlike the three setters above, which set speeds.
    /// </summary>
    public void SetZoomSpeed3(float speed) => pinchZoom.ClampMinDistance = speed;

    public void StartGuideScale() => ZoomTo(GuideZoom, GuideZoomSeconds);

    protected override void OnPieceTapped(UIPiece piece) => ProcessPieceClickEvent(piece);

    protected override UIGrass? CellAtPoint(Vector2 point, bool byFigure, UIPiece? through = null) =>
        GetGrassByPoint(point, isCharacter: byFigure, through);

    protected override bool IsDragable(UIPiece piece) => piece.data.isDragable;

    protected override bool CanTake(UIGrass cell) => TutorialAllowsTaking(cell);

    protected override bool OpenLongPress(UIPiece piece)
    {
        // A piece outside the collection gets no panel, and the field stays as it was.
        if (!piece.IsPieceInCollection())
            return false;

        uiTouchLongPanelLogic = UITouchLongPanelLogic.Create(piece);
        return true;
    }

    protected override void OnFingerDown() => Guide.ClearWaitTime();

    protected override void OnFingerLifted() => Guide.StartUpdateTimer();

    protected override void OnPieceReleased(UIPiece piece) => Guide.ClearLightList();

    protected override void OnLetGo(UIPiece piece) => (piece as UIBuilding)?.OnEndCastleAni();

    protected override void OnGestureEnded() => Guide.StartUpdateTimer();

    protected override PieceDrag AddDrag(UIPiece piece) => piece.Node.Add<UILeanDragPiece>();

    protected override void BeginDrag(UIPiece piece)
    {
        var isWildcard = IsWildcard(piece);
        AudioManager.PlaySound(isWildcard ? "GemstoneClick" : "UI_click1");
        piece.StopInAir();
        piece.BeginDrag();
        IsDraging = true;
        ClosePrePiece();
        Guide.ShowOrHideHand(false);
        (piece as UIBoostWR)?.ShowUseRedWorkerTip();
        if (isWildcard)
            Guide.ShowMergeTips();
        // Comes last, when IsDraging is set and the previous piece is closed.
        StartDrag(piece);
    }

    /// <summary>
    /// Any cell may be taken when no step locks the map, or when the step's start position is zero.
    /// Otherwise the cell's GuidePosition must equal that position exactly, with no tolerance.
    /// </summary>
    private static bool TutorialAllowsTaking(UIGrass cell) =>
        LockingStep is not { } step || step.HandStartPos == Vector2.Zero || step.HandStartPos == cell.GuidePosition;

    private Tween ZoomTo(float size, float seconds)
    {
        // Held in a local so that the tween reads and writes one camera throughout, even if the
        // current scene's camera changes.
        var camera = gameCamera;
        return Tween.Of(camera, () => camera.Size, value => camera.Size = value, size, seconds, float.Lerp);
    }

    private void InitTouch()
    {
        ListenToFingers();
        gameCamera.Node.GetOrAdd<UILeanDragCamera>();
        gameCamera.Node.GetOrAdd<PinchZoom>();
    }
}
