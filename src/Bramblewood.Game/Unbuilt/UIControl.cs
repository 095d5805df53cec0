namespace CorvaneGame;

public partial class UIControl : Component
{
    public static UIControl? instance => null;

    public bool noLog => true;

    public UIMap uiMap => Node.Get<UIMap>();

    public Camera uiCamera => Node.Get<Camera>();

    public Camera gameCamera => Node.Get<Camera>();

    public Node uiEffect => Node;
}
