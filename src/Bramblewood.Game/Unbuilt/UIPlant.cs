/*
 * Stands a plant on the board as a plain piece; parent is not used.
 */
namespace CorvaneGame;

public partial class UIPlant : UIPiece
{
    public static UIPlant Create(Node parent, Plant data, Vector2 position) => Stand<UIPlant>(data, position);
}
