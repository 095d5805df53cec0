/*
 * Stands an obstacle on the board as a plain piece with 0 time remaining.
 */
namespace CorvaneGame;

public partial class UIObstacle : UIPiece
{
    public static UIObstacle Create(Node parent, Obstacle data, Vector2 position) => Stand<UIObstacle>(data, position);

    public int GetCalTimeRemaining() => 0;
}
