namespace CorvaneGame;

public partial class UIControl : Component
{
    public static UIControl? instance => null;

    public bool noLog => true;
}
