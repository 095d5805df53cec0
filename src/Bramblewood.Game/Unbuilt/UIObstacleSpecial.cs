/*
 * Stands special obstacles on the board as plain pieces, from the same Obstacle data that
 * UIObstacle takes.
 */
namespace CorvaneGame;

public partial class UIObstacleSpecial : UIPiece
{
    public static UIObstacleSpecial Create(Node parent, Obstacle data, Vector2 position) =>
        Stand<UIObstacleSpecial>(data, position);

    public void ProcessObstacleTime(bool isInit) { }
}
