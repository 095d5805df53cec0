namespace CorvaneGame;

/// <summary>Holds the parents of the board's views and moves the board camera.</summary>
public sealed class UIGame : Component
{
    /// <summary>How far below the middle of its cell a piece has its origin.</summary>
    public const float PieceDrop = 45;

    private const float GlideSeconds = 0.4f;
    private const float MarkerSeconds = 3;
    private const int LastGuidedCameraStep = 20;
    private const float FitSeconds = 0.5f;

    /// <summary>How far, in pixels of a full-sized screen, a bubble brought into view keeps from the HUD and the screen's edges.</summary>
    private const float FitClearance = 24;

    /// <summary>A move shorter than this, in pixels, is not worth making.</summary>
    private const float LeastFit = 1;

    /// <summary>How long after the pointer comes up the view keeps still, so that what the player aims at stays under the pointer.</summary>
    private const float HandsOffSeconds = 0.3f;

    /// <summary>Points a side at which what hides a piece that has just landed is judged.</summary>
    private const int LandingSamples = 5;

    private readonly List<Rect> hud = [];
    private Routine? glide;
    private Routine? awaitingFit;
    private Tween? fit;

    public static UIGame Instance => UIControl.Game;

    public Node uiPiecesParent => field ??= Node.Get("Pieces");
    public Node uiFogUnlockParent => field ??= Node.Get("FogUnlock");

    /// <summary>The player cannot pan meanwhile.</summary>
    public bool GameCameraMoving => glide is { IsRunning: true };

    /// <summary>Whether the camera is gliding to show a bubble whole, or is about to.</summary>
    public bool IsFitting => fit is { IsActive: true } || awaitingFit is { IsRunning: true };
    public int chestCount { get; set; }

    private static Camera BoardCamera => UIControl.Current.gameCamera;

    /// <summary>Also during a later step that forbids panning: the player could not get back from wherever a hint took the view.</summary>
    public static bool TutorialHoldsCamera =>
        GuideManager.Instance is var guide
        && !guide.IsGuideFinished()
        && (guide.curStep <= LastGuidedCameraStep || guide.isUnLockCamerMove());

    public static Vector2 FixGrassPosForPiece(Vector2 grassPos) => grassPos - new Vector2(0, PieceDrop);

    public void CameraMoveToPiece(UIPiece piece) => MoveUnlessGuided(piece.Node.Position);

    public void CameraMoveToGrass(UIGrass grass) => MoveUnlessGuided(grass.Node.Position);

    /// <param name="arrived">What to do once the camera is there.</param>
    public void CameraMoveToPos(Vector2 pos, Action? arrived = null)
    {
        glide?.Stop();
        glide = Routines.Run(UIControl.Board.PlayCameraMoving(pos, GlideSeconds, arrived)).EndWith(BoardCamera);
        EffectPool.Instance.PlayEffect(EffectPool.STAR_FALL, pos, isPool: true, duration: MarkerSeconds);
    }

    /// <summary>
    /// Puts the camera where the player left it. A glide or fit that the island's build began, toward an offer that was open
    /// already, is called off with it: the player did not ask for it.
    /// </summary>
    public void ShowSavedView()
    {
        glide?.Stop();
        awaitingFit?.Stop();
        fit?.Kill();
        BoardCamera.Node.Position = DataUser.Instance.GetGameCameraPos();
    }

    public void PieceJump(UIPiece piece, UIGrass start, UIGrass end, bool cameraFollow = false)
    {
        piece.SetPosition(start.Node.Position);
        piece.isJump = true;
        piece.JumpTo(start, end, Land);

        void Land()
        {
            piece.isJump = false;
            if (cameraFollow)
                CameraMoveToPiece(piece);
            piece.AfterWithJumpTo();
        }
    }

    /// <summary>
    /// Shifts the camera just so far that a rectangle of the board, given by its size and middle, is in view and clear of every bar
    /// and button of the HUD, whatever the shape of the screen. A rectangle that shows whole and clear already leaves the view
    /// where the player put it.
    /// </summary>
    public void CalCameraPosWithUI(Vector2 uiSize, Vector2 uiPos)
    {
        var camera = BoardCamera;
        hud.Clear();
        HudCover.Gather(hud);
        var perPixel = camera.UnitsPerPixel;
        for (var index = 0; index < hud.Count; index++)
            hud[index] = new Rect(camera.ScreenToWorld(hud[index].Min), camera.ScreenToWorld(hud[index].Max));

        var item = Rect.Around(uiPos, uiSize);
        if (ViewFit.Shift(item, camera.View, hud, clearance: 0) == Vector2.Zero)
            return;

        var shift = ViewFit.Shift(item, camera.View, hud, FitClearance * ScreenRatio.windowRate * perPixel);
        var goal = Vector2.Clamp(camera.Node.Position - shift, UIMap.MIN, UIMap.MAX);
        if (Vector2.Distance(goal, camera.Node.Position) < LeastFit * perPixel)
            return;
        fit?.Kill();
        fit = camera.Node.MoveTo(goal, FitSeconds).OnComplete(() => DataUser.Instance.SetGameCameraPos(goal));
    }

    /// <summary>
    /// Moves the camera as far as it takes to show the whole of a bubble over the board, as it stands once it has popped up. The
    /// view keeps still while the pointer is down and for a moment after it comes up, so that nothing moves under a click.
    /// </summary>
    /// <param name="rise">How far above its place the bubble bobs.</param>
    public void BringIntoView(Node bubble, float rise = 0) => BringIntoView([bubble], rise);

    /// <inheritdoc cref="BringIntoView(Node, float)"/>
    /// <param name="parts">What is to be seen together, as a piece and the bubble over it.</param>
    private void BringIntoView(Node[] parts, float rise = 0)
    {
        awaitingFit?.Stop();
        awaitingFit = Routines.Run(FitOnceHandsOff(parts, rise)).EndWith(this);
    }

    /// <summary>
    /// Whether the tutorial is in the middle of a guided move, whose holes in the overlay stand where the view put them. Between
    /// such moves the view is the player's, even while the tutorial keeps its own moves from taking it away.
    /// </summary>
    public static bool GuidedMoveRuns =>
        GuideManager.Instance is var guide && !guide.IsGuideFinished() && guide.isUnLockCamerMove();

    /// <summary>
    /// Takes the view to a piece that the tutorial points at. While the tutorial holds the view it goes only as far as it takes
    /// to show the piece whole and clear of the HUD, which the tutorial shows bar by bar over a view chosen before it was there.
    /// </summary>
    /// <param name="alongside">What the piece shows beside it, as a character's order bubble, which stands on the board apart.</param>
    public void LeadTo(UIPiece piece, params Node?[] alongside)
    {
        if (!TutorialHoldsCamera)
            CameraMoveToPos(piece.Node.Position);
        else if (!GuidedMoveRuns)
            BringIntoView([piece.Node, .. alongside.OfType<Node>()]);
    }

    /// <summary>
    /// A piece that lands where the HUD or the screen's edge hides some of it is brought into view as a bubble is, unless a
    /// guided move holds the view. One that lands wholly out of sight is left there: the player has looked elsewhere.
    /// </summary>
    public void ShowIfHidden(UIPiece piece) => ShowIfHidden(piece.Node);

    /// <inheritdoc cref="ShowIfHidden(UIPiece)"/>
    /// <param name="figure">Whatever stands on the board, judged and shown by the pictures it draws.</param>
    public void ShowIfHidden(Node figure)
    {
        if (GuidedMoveRuns || BoardMarkers.DrawnBounds(figure) is not { Width: > 0 } bounds)
            return;

        var drawn = BoardCamera.WorldToScreen(bounds);
        if (HudCover.OnScreen(drawn) is null)
            return;

        var screen = new Rect(Vector2.Zero, Screen.Size);
        hud.Clear();
        HudCover.Gather(hud);
        var hidden = 0;
        for (var row = 0; row < LandingSamples; row++)
        {
            for (var column = 0; column < LandingSamples; column++)
            {
                var point = drawn.At(new Vector2(column + 0.5f, row + 0.5f) / LandingSamples);
                if (!screen.Contains(point) || hud.Exists(cover => cover.Contains(point)))
                    hidden++;
            }
        }
        if (hidden >= BoardMarkers.CoveredShare * LandingSamples * LandingSamples)
            BringIntoView(figure);
    }

    private IEnumerator<Wait> FitOnceHandsOff(Node[] parts, float rise)
    {
        for (var still = 0f; still < HandsOffSeconds; still = Input.Fingers.Count > 0 ? 0 : still + Time.UnscaledDelta)
            yield return Wait.NextFrame;
        if (!parts[0].IsAlive() || !parts[0].IsActiveInTree)
            yield break;

        var bounds = parts
            .Where(part => part.IsAlive() && part.IsActiveInTree)
            .Select(AtRest)
            .Where(drawn => drawn is { Width: > 0, Height: > 0 })
            .DefaultIfEmpty()
            .Aggregate((all, drawn) => all.Union(drawn));
        bounds = bounds with { Max = bounds.Max + new Vector2(0, rise) };
        if (bounds is { Width: > 0, Height: > 0 })
            CalCameraPosWithUI(bounds.Size, bounds.Center);

        static Rect AtRest(Node part)
        {
            part.RebuildLayout();
            return part.Find<Animator>() is { } pop
                ? pop.AtRest(() => BoardMarkers.DrawnBounds(part))
                : BoardMarkers.DrawnBounds(part);
        }
    }

    private void MoveUnlessGuided(Vector2 pos)
    {
        if (!TutorialHoldsCamera)
            CameraMoveToPos(pos);
    }
}
