/*
 * Lifts the carried piece out of the board's draw order for as long as this component lives on it,
 * and gives the shared drag code the home board's scroll speed, lift and camera.
 */
namespace CorvaneGame;

/// <summary>Sits on a piece while it is dragged on the home board.</summary>
public sealed class UILeanDragPiece : PieceDrag
{
    protected override IPieceDragBoard Board => UIControl.Board;
    protected override float ScrollSpeed => 530;
    protected override float LiftAtClosest => 60;
    protected override float LiftPerZoom => 20;
    protected override float ClosestCameraSize => DataUser.MinCameraSize;

    protected override void OnAwake()
    {
        Node.Get<UIPiece>().ShowEffects();
        Node.SetAsLastSibling();
    }

    /// <summary>
    /// Find, unlike Get, allows for the UIPiece being gone already.
    /// </summary>
    protected override void OnDestroy() => Node.Find<UIPiece>()?.HideEffects();

    protected override void ScreenEdgeMoveCamera(Vector2 delta) =>
        UIControl.Board.gameCamera.PanTo(UIControl.Board.gameCamera.Node.Position + delta);
}
