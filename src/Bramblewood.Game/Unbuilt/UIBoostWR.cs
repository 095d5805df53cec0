/*
 * Stands a BoostWR on the board as a plain piece; parent is not used.
 */
namespace CorvaneGame;

public partial class UIBoostWR : UIPiece
{
    public static UIBoostWR Create(Node parent, BoostWR data, Vector2 position) => Stand<UIBoostWR>(data, position);

    public void ShowUseRedWorkerTip() { }
}
