/*
 * Keeps the guide mask hidden: IsShow is false, and creating or closing a mask changes nothing.
 */
namespace CorvaneGame;

public partial class GuideMaskControl : Component
{
    public Node? NewGuideTra => null;

    public bool IsShow => false;

    public void InitGuide() { }

    public void closeGameMask() { }

    public void creGameMask(Node? target, Vector2 position) { }
}
