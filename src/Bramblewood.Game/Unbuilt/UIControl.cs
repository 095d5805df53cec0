/*
 * Gives access to the map, cameras and game view by looking components up on its own node.
 * LoadScene builds the main scene and schedules the start of the game.
 */
namespace CorvaneGame;

public partial class UIControl : Component
{
    public static UIControl? instance => null;

    public bool noLog => true;

    public UIMap uiMap => Node.Get<UIMap>();

    public Camera uiCamera => Node.Get<Camera>();

    public Camera gameCamera => Node.Get<Camera>();

    public Node uiEffect => Node;

    /// <summary>
    /// Throws while instance is null; Board and Game go through here, so they throw as well.
    /// </summary>
    public static UIControl Current => instance ?? throw new InvalidOperationException("The home island is not loaded.");

    public static UIMap Board => Current.uiMap;

    public static UIGame Game => Current.Node.Get<UIGame>();

    public Node uiGameCanvas => Node;

    /// <summary>
    /// Treats game and UI coordinates as the same space, so no conversion happens.
    /// </summary>
    public Vector2 GameToUiPosition(Vector2 pos) => pos;

    public Node? GetGuideArrow() => null;

    public static UIControl LoadScene()
    {
        var scene = new Node("MainScene");
        scene.Add(new Camera { Enabled = false });
        // Scheduled with a delay of 0 instead of sent inline, so that UIControl can be added
        // before GAME_START goes out.
        Routines.After(
            0,
            () =>
            {
                Messenger.Broadcast(EventDefine.GAME_START);
            }
        );
        return scene.Add<UIControl>();
    }
}
