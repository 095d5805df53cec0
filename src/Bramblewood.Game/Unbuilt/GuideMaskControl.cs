namespace CorvaneGame;

public partial class GuideMaskControl : Component
{
    public Node? NewGuideTra => null;
}
