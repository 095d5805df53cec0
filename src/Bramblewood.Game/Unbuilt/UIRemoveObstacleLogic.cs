/*
 * Builds a new panel node under UIPiece.GameCanvas on each call; the given piece is not used.
 */
namespace CorvaneGame;

public partial class UIRemoveObstacleLogic : UIPanel
{
    public static UIRemoveObstacleLogic Create(UIPiece piece) =>
        new Node("UIRemoveObstacle", UIPiece.GameCanvas).Add<UIRemoveObstacleLogic>();
}
