namespace CorvaneGame;

public partial class UIActivitySpecial : UIPiece
{
    public void JumpTo(Vector2 target) { }
}
