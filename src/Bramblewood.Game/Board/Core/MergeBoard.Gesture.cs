namespace Bramblewood;

// Turns one finger's gesture into a tap, a long press, a drag or a pan.
public abstract partial class MergeBoard<TCell, TPiece>
{
    private const float LongPressSeconds = 1;
    private const float EdgeBand = 80;
    private const float FollowSeconds = 0.05f;

    /// <summary>The fogged cell under the finger, which a tap may open.</summary>
    protected TCell? currentGrass;
    protected Finger? dragingFinger;
    protected float moveDistance;
    protected float delta;
    private Tween? following;

    /// <summary>The piece under the finger.</summary>
    public TPiece? currentPiece
    {
        get => field.IsAlive() ? field : null;
        set;
    }

    /// <summary>The selected piece, whose bubble or panel is open.</summary>
    public TPiece? lastPiece
    {
        get => field.IsAlive() ? field : null;
        set;
    }

    public bool IsTouchDown { get; protected set; }
    public bool IsDraging { get; protected set; }

    protected bool HasMoved => moveDistance > Finger.TapDistance;

    /// <summary>Whether the board holds still for now, as while the tutorial shows something.</summary>
    protected virtual bool IsGestureHeld => false;

    /// <summary>Whether a long press has opened something that is still open.</summary>
    protected abstract bool IsLongPressOpen { get; }

    public TPiece? GetCurrentPiece() => currentPiece;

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
            OnPieceTapped(piece);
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

    /// <summary>Lets whatever a long press opened close again.</summary>
    public abstract void CloseLongTouchPanel();

    /// <summary>Puts the held piece back on its own cell.</summary>
    public void ResetPiece(bool isEndDrag)
    {
        if (currentPiece is not { } piece)
            return;

        piece.HideEffects();
        grassForPlace = null;
        if (GetGrassByPiece(piece) is { } home)
            SetDown(piece, home, isEndDrag);
        (lastPiece, currentPiece, dragingFinger) = (piece, null, null);
    }

    /// <summary>Ends any hold or drag, and sends the held piece, or else <paramref name="piece"/>, home.</summary>
    public void ResetPieceAndCamera(TPiece? piece = null)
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

        // The piece trails the finger a little, and a quick drop must land where the finger is. It lands where a tap at that
        // point would: on a piece drawn there, though it rises from a cell in front, and never on the piece in hand.
        AimAt(piece, CellAtPoint(position, byFigure: true, through: piece));
    }

    /// <summary>The piece's own action on a tap.</summary>
    protected abstract void OnPieceTapped(TPiece piece);

    /// <summary>
    /// The cell under a point of the world. With <paramref name="byFigure"/>, the cell of whatever piece is drawn in front there,
    /// since a piece whose picture rises over the cells behind it takes them where it is drawn; else the cell of the grid.
    /// </summary>
    /// <param name="through">A piece in hand, drawn over everything, that the point is not on.</param>
    protected abstract TCell? CellAtPoint(Vector2 point, bool byFigure, TPiece? through = null);

    /// <summary>Whether a piece may be dragged at all.</summary>
    protected abstract bool IsDragable(TPiece piece);

    /// <summary>Whether the finger may take the piece on a cell.</summary>
    protected virtual bool CanTake(TCell cell) => true;

    /// <summary>Opens what a long press on a piece shows; false when it shows nothing.</summary>
    protected abstract bool OpenLongPress(TPiece piece);

    /// <summary>Picks the piece up: the board's own sounds and tips, then <see cref="StartDrag"/>.</summary>
    protected abstract void BeginDrag(TPiece piece);

    /// <summary>Adds the component that makes the piece follow the finger.</summary>
    protected abstract PieceDrag AddDrag(TPiece piece);

    /// <summary>Decides what a drop of a dragged piece does, now that the finger has come up.</summary>
    protected abstract void Drop(TPiece piece, TCell home);

    /// <summary>A tap on a fogged cell.</summary>
    protected abstract void TapFog(TCell cell);

    protected virtual void OnFingerDown() { }

    protected virtual void OnFingerLifted() { }

    protected virtual void OnPieceReleased(TPiece piece) { }

    /// <summary>The piece is let go of over the board, before the board decides what the drop does.</summary>
    protected virtual void OnLetGo(TPiece piece) { }

    /// <summary>The finger came up after it panned the camera.</summary>
    protected virtual void OnPanned() { }

    protected virtual void OnGestureEnded() { }

    protected override void OnUpdate()
    {
        if (!IsTouchDown || IsGestureHeld || OnPreventTouchByMistake() is not [var finger])
            return;

        if (!IsDraging && !IsLongPressOpen)
            CountLongPress();
        moveDistance = Vector2.Distance(finger.StartScreenPosition, finger.ScreenPosition);
        if (HasMoved && currentPiece is { } piece && CanBeDragged(piece) && piece.Node.Find<PieceDrag>() is null)
            BeginDrag(piece);
    }

    protected bool CanBeDragged(TPiece piece) => IsDragable(piece) && GetGrassByPiece(piece) is { IsAvailable: true };

    protected void ListenToFingers()
    {
        Input.FingerDown += FingerDown;
        Input.FingerUp += FingerUp;
    }

    protected void StopListeningToFingers()
    {
        Input.FingerDown -= FingerDown;
        Input.FingerUp -= FingerUp;
    }

    /// <summary>What every board does as a drag begins: the piece is lifted and follows the finger.</summary>
    protected void StartDrag(TPiece piece)
    {
        AddDrag(piece);
        CloseLongTouchPanel();
    }

    protected void LetGo(TPiece piece)
    {
        piece.Node.Find<PieceDrag>()?.DestroyNow();
        following?.Kill();
    }

    /// <summary>Slides a piece onto a cell, and records it there once it has arrived.</summary>
    protected void SetDown(TPiece piece, TCell cell, bool isEndDrag = true)
    {
        MovePieceToGrass(
            piece,
            cell,
            () =>
            {
                // A piece whose cell is held is on its way off the board, and the save has let it go already.
                if (!cell.Locked)
                    SavePiece(piece);
                if (isEndDrag)
                    piece.EndDrag();
                UpdatePieceLayer(piece);
            }
        );
        IsDraging = false;
        CloseLongTouchPanel();
        piece.StopHintAnimation();
    }

    private static bool StartedAtEdge(Finger finger) =>
        !new Rect(new Vector2(EdgeBand), Screen.Size - new Vector2(EdgeBand)).Contains(finger.StartScreenPosition);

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
        if (CellAtPoint(gameCamera.ScreenToWorld(finger.StartScreenPosition), byFigure: !IsGestureHeld) is { Locked: false } cell)
        {
            if (cell.IsFogged)
                currentGrass = cell;
            else if (GetPieceByGrass(cell) is { } piece && CanTake(cell))
                (currentPiece, dragingFinger) = (piece, finger);
        }
        OnFingerDown();
    }

    private void CountLongPress()
    {
        delta += Time.Delta;
        if (delta > LongPressSeconds && !HasMoved && currentPiece is { } piece && OpenLongPress(piece))
            delta = 0;
    }

    private void FingerUp(Finger finger)
    {
        if (finger.StartedOverUI)
            return;

        OnFingerLifted();
        (IsTouchDown, delta) = (false, 0);
        if (!IsOnlyFinger(finger))
            return;

        if (currentPiece is { } piece)
        {
            OnPieceReleased(piece);
            Release(piece, finger);
            moveDistance = 0;
        }
        else if (IsDraging)
            DropMergeGroup(); // The piece left the board while it was in hand.
        EndGesture();
    }

    private void Release(TPiece piece, Finger finger)
    {
        var isTap = finger.Age <= Finger.TapThreshold && !HasMoved;
        if (piece.Node.Find<PieceDrag>() is not { } drag)
        {
            if (isTap)
                FingerTap();
            return;
        }

        drag.TranslateUI(finger.ScreenPosition);
        OnLetGo(piece);
        LetGo(piece);
        if (
            isTap
            && linkGrasses.Count == 0
            && GetPieceByGrass(CellAtPoint(gameCamera.ScreenToWorld(finger.ScreenPosition), byFigure: true)) == piece
        )
        {
            FingerTap();
            ResetPiece(isEndDrag: true);
        }
        else if (GetGrassByPiece(piece) is { } home)
            Drop(piece, home);
    }

    private void EndGesture()
    {
        if (!HasMoved && currentGrass is { IsFogged: true } fogged)
            TapFog(fogged);
        else if (!HasMoved)
            ClosePrePiece();
        else
            OnPanned();

        (currentGrass, currentPiece, grassForPlace, targetGrassForPlace, dragingFinger) = (null, null, null, null, null);
        (moveDistance, IsDraging) = (0, false);
        OnGestureEnded();
        CloseLongTouchPanel();
    }
}
