namespace CorvaneGame;

// Turns one finger's gesture into a tap, a long press, a drag or a pan.
public sealed partial class UIMap
{
    private const float LongPressSeconds = 1;
    private const float EdgeBand = 80;
    private const float FollowSeconds = 0.05f;
    private const float GuideZoom = 510;
    private const float GuideZoomSeconds = 1;

    private UIGrass? currentGrass;
    private Finger? dragingFinger;
    private float moveDistance;
    private float delta;
    private UITouchLongPanelLogic? uiTouchLongPanelLogic;
    private Tween? following;

    /// <summary>The piece under the finger.</summary>
    public UIPiece? currentPiece
    {
        get => field.IsAlive() ? field : null;
        set;
    }

    /// <summary>The selected piece, whose bubble or panel is open.</summary>
    public UIPiece? lastPiece
    {
        get => field.IsAlive() ? field : null;
        set;
    }

    public bool IsTouchDown { get; private set; }
    public bool IsDraging { get; private set; }

    public PinchZoom pinchZoom => gameCamera.Node.GetOrAdd<PinchZoom>();

    private static bool IsObstacleGuideRunning => UIFrameLogic.instance is { isObstacleGuide: true };

    /// <summary>The tutorial step that allows only its own move, if one is running.</summary>
    private static GuideStepObject? LockingStep =>
        !Guide.CheckGuideFinished() && Guide.curStepObject is { isLockMap: true } step ? step : null;

    private bool HasMoved => moveDistance > Finger.TapDistance;

    public UIPiece? GetCurrentPiece() => currentPiece;

    /// <summary>The fingers that count: a second one that came down at the screen's edge is the hand that holds the device.</summary>
    public List<Finger> OnPreventTouchByMistake() =>
        [.. Input.Fingers.Where((finger, index) => index == 0 || finger == dragingFinger || !StartedAtEdge(finger))];

    /// <summary>Whether the finger pans the camera.</summary>
    public bool IsCanMove() => IsTouchDown && (currentPiece is not { } piece || !CanBeDragged(piece));

    /// <summary>Selects the held piece and runs its click action.</summary>
    public void FingerTap()
    {
        ClosePrePiece();
        if (currentPiece is { } piece)
        {
            piece.OpenOperation();
            ProcessPieceClickEvent(piece);
        }
        lastPiece = currentPiece;
    }

    public void ClosePrePiece()
    {
        if (lastPiece is not { } selected || selected == currentPiece)
            return;

        selected.CloseOperation();
        lastPiece = null;
    }

    public void CloseOperation()
    {
        currentPiece?.CloseOperation();
        (currentPiece, dragingFinger) = (null, null);
        ClosePrePiece();
    }

    /// <summary>Lets the chain of a held piece shrink back into it.</summary>
    public void CloseLongTouchPanel()
    {
        if (uiTouchLongPanelLogic.IsAlive())
            uiTouchLongPanelLogic.DoClose();
        uiTouchLongPanelLogic = null;
    }

    /// <summary>Puts the held piece back on its own cell.</summary>
    public void ResetPiece(bool isEndDrag)
    {
        if (currentPiece is not { } piece)
            return;

        piece.HideEffects();
        grassForPlace = null;
        if (piece.AttachGrass is { } home)
            SetDown(piece, home, isEndDrag);
        (lastPiece, currentPiece, dragingFinger) = (piece, null, null);
    }

    /// <summary>Ends any hold or drag, and sends the held piece, or else <paramref name="piece"/>, home.</summary>
    public void ResetPieceAndCamera(UIPiece? piece = null)
    {
        currentPiece ??= piece;
        if (currentPiece is { } held)
        {
            LetGo(held);
            ResetPiece(isEndDrag: true);
        }
        DropMergeGroup();
        (IsTouchDown, delta) = (false, 0);
    }

    public void MovePieceByDrag(Vector2 position)
    {
        if (currentPiece is not { } piece)
            return;

        following?.Kill();
        following = piece.Node.MoveTo(position, FollowSeconds);

        // The piece trails the finger a little, and a quick drop must land where the finger is.
        var cell = GetGrassByPoint(position, isCharacter: false);
        if (piece.IsBigSize())
            CheckFourGrassForPlace(piece, cell);
        else if (CheckGrassForBoostWR(piece, cell) || CheckGrassForCastle(piece, cell))
            AimAtSite(piece, cell);
        else
            CheckGrassForPlace(piece, cell);
    }

    public void SetZoomSpeed(float speed) => pinchZoom.orthoZoomSpeed = speed;

    public void SetZoomSpeed1(float speed) => pinchZoom.orthoZoomSpeed1 = speed;

    public void SetZoomSpeed2(float speed) => pinchZoom.orthoZoomSpeed2 = speed;

    public void SetZoomSpeed3(float speed) => pinchZoom.ClampMinDistance = speed;

    public void StartGuideScale() => ZoomTo(GuideZoom, GuideZoomSeconds);

    protected override void OnUpdate()
    {
        if (!IsTouchDown || IsObstacleGuideRunning || OnPreventTouchByMistake() is not [var finger])
            return;

        if (!IsDraging && uiTouchLongPanelLogic is null)
            CountLongPress();
        moveDistance = Vector2.Distance(finger.StartScreenPosition, finger.ScreenPosition);
        if (HasMoved && currentPiece is { } piece && CanBeDragged(piece) && piece.Node.Find<UILeanDragPiece>() is null)
            BeginDrag(piece);
    }

    private static bool StartedAtEdge(Finger finger) =>
        !new Rect(new Vector2(EdgeBand), Screen.Size - new Vector2(EdgeBand)).Contains(finger.StartScreenPosition);

    private static bool CanBeDragged(UIPiece piece) => piece.data.isDragable && piece.AttachGrass is { IsAvailable: true };

    private static bool TutorialAllowsTaking(UIGrass cell) =>
        LockingStep is not { } step || step.HandStartPos == Vector2.Zero || step.HandStartPos == cell.GuidePosition;

    private Tween ZoomTo(float size, float seconds)
    {
        var camera = gameCamera;
        return Tween.Of(camera, () => camera.Size, value => camera.Size = value, size, seconds, float.Lerp);
    }

    private void InitTouch()
    {
        Input.FingerDown += FingerDown;
        Input.FingerUp += FingerUp;
        gameCamera.Node.GetOrAdd<UILeanDragCamera>();
        gameCamera.Node.GetOrAdd<PinchZoom>();
    }

    /// <summary>Whether this is the one finger on the board. A second one ends the first one's hold.</summary>
    private bool IsOnlyFinger(Finger finger)
    {
        var fingers = OnPreventTouchByMistake();
        if (!fingers.Contains(finger))
            return false;

        if (fingers.Count > 1)
            ResetPieceAndCamera();
        return fingers.Count == 1;
    }

    private void FingerDown(Finger finger)
    {
        if (finger.StartedOverUI)
            return;

        IsTouchDown = true;
        if (!IsOnlyFinger(finger))
            return;

        (moveDistance, currentPiece, dragingFinger) = (0, null, null);
        if (
            GetGrassByPoint(gameCamera.ScreenToWorld(finger.StartScreenPosition), !IsObstacleGuideRunning) is
            { Locked: false } cell
        )
        {
            if (cell.data.IsFogged)
                currentGrass = cell;
            else if (cell.AttachPiece is { } piece && TutorialAllowsTaking(cell))
                (currentPiece, dragingFinger) = (piece, finger);
        }
        Guide.ClearWaitTime();
    }

    private void CountLongPress()
    {
        delta += Time.Delta;
        if (delta > LongPressSeconds && !HasMoved && currentPiece is { } piece && piece.IsPieceInCollection())
            (uiTouchLongPanelLogic, delta) = (UITouchLongPanelLogic.Create(piece), 0);
    }

    private void BeginDrag(UIPiece piece)
    {
        var isWildcard = IsWildcard(piece);
        AudioManager.PlaySound(isWildcard ? "GemstoneClick" : "UI_click1");
        piece.BeginDrag();
        IsDraging = true;
        ClosePrePiece();
        Guide.ShowOrHideHand(false);
        (piece as UIBoostWR)?.ShowUseRedWorkerTip();
        if (isWildcard)
            Guide.ShowMergeTips();
        piece.Node.Add<UILeanDragPiece>();
        CloseLongTouchPanel();
    }

    private void LetGo(UIPiece piece)
    {
        piece.Node.Find<UILeanDragPiece>()?.DestroyNow();
        following?.Kill();
    }

    private void SetDown(UIPiece piece, UIGrass cell, bool isEndDrag = true)
    {
        MovePieceToGrass(
            piece,
            cell,
            () =>
            {
                // A piece whose cell is held is on its way off the board, and the save has let it go already.
                if (!cell.Locked)
                    DataMap.Instance.UpdatePieces(piece);
                if (isEndDrag)
                    piece.EndDrag();
                UpdatePieceLayer(piece);
            }
        );
        IsDraging = false;
        CloseLongTouchPanel();
        piece.StopHintAnimation();
    }
}
