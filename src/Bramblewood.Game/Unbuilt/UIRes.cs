/*
 * Stands a Res as a plain piece, inheriting the 0 remaining time from UIObstacle.
 */
namespace CorvaneGame;

public partial class UIRes : UIObstacle
{
    public static UIRes Create(Node parent, Res data, Vector2 position) => Stand<UIRes>(data, position);
}
