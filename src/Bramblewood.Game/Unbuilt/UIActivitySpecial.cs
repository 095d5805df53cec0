/*
 * Puts special activity pieces on the board through Stand, which spawns and announces them.
 */
namespace CorvaneGame;

public partial class UIActivitySpecial : UIPiece
{
    public void JumpTo(Vector2 target) { }

    /// <summary>
    /// Leaves parent and source unused; data and position alone reach Stand.
    /// </summary>
    public static UIActivitySpecial Create(Node parent, ActivitySpecial data, Vector2 position, CreatePieceSource source) =>
        Stand<UIActivitySpecial>(data, position);
}
