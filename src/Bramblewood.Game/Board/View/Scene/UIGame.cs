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
    private const float FitAspect = 16f / 9;
    private const float FitMarginLeft = 150;
    private const float FitMarginVertical = 100;

    /// <summary>The share of the view's upper half that the HUD's top bar covers, across the whole width.</summary>
    private const float TopBarShare = 0.2f;

    private Routine? glide;

    public static UIGame Instance => UIControl.Game;

    public Node uiPiecesParent => field ??= Node.Get("Pieces");
    public Node uiFogUnlockParent => field ??= Node.Get("FogUnlock");

    /// <summary>The player cannot pan meanwhile.</summary>
    public bool GameCameraMoving => glide is { IsRunning: true };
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

    public void CameraMoveToPos(Vector2 pos)
    {
        glide?.Stop();
        glide = Routines.Run(UIControl.Board.PlayCameraMoving(pos, GlideSeconds)).EndWith(BoardCamera);
        EffectPool.Instance.PlayEffect(EffectPool.STAR_FALL, pos, isPool: true, duration: MarkerSeconds);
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
    /// Shifts the camera just so far that a rectangle of the board, given by its size and middle, is in view and clear of the top bar.
    /// </summary>
    public void CalCameraPosWithUI(Vector2 uiSize, Vector2 uiPos)
    {
        var camera = BoardCamera;
        var offset = uiPos - camera.Node.Position;
        var reach = new Vector2(camera.Size * FitAspect, camera.Size * (offset.Y > 0 ? 1 - TopBarShare : 1));
        var overhang = uiSize / 2 + Vector2.Abs(offset) - reach;
        var shift = new Vector2(
            offset.X < 0 ? -Math.Max(overhang.X + FitMarginLeft, 0) : Math.Max(overhang.X, 0),
            overhang.Y > 0 ? MathF.CopySign(overhang.Y + FitMarginVertical, offset.Y) : 0
        );
        if (shift != Vector2.Zero)
            camera.Node.MoveTo(camera.Node.Position + shift, FitSeconds);
    }

    private void MoveUnlessGuided(Vector2 pos)
    {
        if (!TutorialHoldsCamera)
            CameraMoveToPos(pos);
    }
}
