/*
 * Uses its own node as the parent for pieces and leaves the camera where it is.
 */
namespace CorvaneGame;

public partial class UIGame : Component
{
    public Node uiPiecesParent => Node;

    /// <summary>
    /// Not counted here: it holds whatever callers last set.
    /// </summary>
    public int chestCount { get; set; }

    /// <summary>
    /// Returns the position unchanged, with no offset for the grass.
    /// </summary>
    public static Vector2 FixGrassPosForPiece(Vector2 pos) => pos;

    public void CameraMoveToPiece(UIPiece piece) { }

    public void CalCameraPosWithUI(Vector2 uiSize, Vector2 uiPos) { }

    public void CameraMoveToGrass(UIGrass grass) { }
}
