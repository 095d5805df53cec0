namespace Bramblewood.Engine;

/// <summary>The graphic that a pointer is on, and the camera that shows it.</summary>
public readonly record struct Hit(Graphic Graphic, Camera Camera)
{
    public Node Node => Graphic.Node;
}

/// <summary>The fingers, wheel and keys of the current frame.</summary>
public static class Input
{
    /// <summary>Raised for every finger, also one over a widget, after the widget has heard of it.</summary>
    public static event Action<Finger> FingerDown
    {
        add => System.FingerDown += value;
        remove => System.FingerDown -= value;
    }

    /// <summary>The finger is still among the <see cref="Fingers"/> while this is raised.</summary>
    public static event Action<Finger> FingerUp
    {
        add => System.FingerUp += value;
        remove => System.FingerUp -= value;
    }

    /// <summary>Follows <see cref="FingerUp"/> when the finger <see cref="Finger.IsTap"/>.</summary>
    public static event Action<Finger> FingerTap
    {
        add => System.FingerTap += value;
        remove => System.FingerTap -= value;
    }

    /// <summary>While off, widgets hear of no new press.</summary>
    public static bool WidgetsEnabled
    {
        get => System.WidgetsEnabled;
        set => System.WidgetsEnabled = value;
    }

    /// <summary>While off, neither a new finger nor the wheel reaches the scene behind the widgets.</summary>
    public static bool FingersEnabled
    {
        get => System.FingersEnabled;
        set => System.FingersEnabled = value;
    }

    /// <summary>Where the window or a script puts what the player does.</summary>
    public static InputFeed Feed => System.Feed;

    /// <summary>The fingers that are down, oldest first.</summary>
    public static IReadOnlyList<Finger> Fingers => System.Fingers;

    /// <summary>The finger that went down in this frame.</summary>
    public static Finger? Pressed => System.Pressed;

    /// <summary>The finger that came up in this frame.</summary>
    public static Finger? Released => System.Released;

    /// <summary>Where the pointer was last seen, down or not.</summary>
    public static Vector2 PointerPosition => System.PointerPosition;

    /// <summary>Set while exactly two fingers are down, and while a turn of the wheel that no widget took plays out.</summary>
    public static Pinch? Pinch => System.Pinch;

    /// <summary>Whether a click where the pointer rests would reach a handler.</summary>
    public static bool IsOverClickable => System.Hover.IsOverClickable;

    /// <summary>Who gets typed text and keys. While there is one, the game sees no keys.</summary>
    public static ITextInputHandler? TextFocus
    {
        get => System.TextFocus is Component { IsRunning: false } ? null : System.TextFocus;
        set => System.TextFocus = value;
    }

    private static InputSystem System => Runtime.System<InputSystem>();

    /// <summary>Whether the key went down in this frame.</summary>
    public static bool WasPressed(Key key) => System.Keys.Contains(key);

    public static bool IsOverUI(Vector2 screenPoint) => HitTest(screenPoint) is not null;

    /// <summary>The front graphic that takes input at a point.</summary>
    public static Hit? HitTest(Vector2 screenPoint) => HitTest(screenPoint, forWheel: false);

    /// <summary>The front graphic that a turn of the wheel at a point stops at.</summary>
    public static Hit? WheelHitTest(Vector2 screenPoint) => HitTest(screenPoint, forWheel: true);

    private static Hit? HitTest(Vector2 screenPoint, bool forWheel)
    {
        for (var i = Camera.All.Count - 1; i >= 0; i--)
        {
            var camera = Camera.All[i];
            if (HitTest(camera, camera.ScreenToWorld(screenPoint), forWheel) is { } graphic)
                return new Hit(graphic, camera);
        }
        return null;
    }

    /// <summary>The node that a click at a point would go to.</summary>
    public static Node? ClickTargetAt(Vector2 screenPoint) => Handlers.Nearest<IPointerClickHandler>(HitTest(screenPoint)?.Node);

    private static Graphic? HitTest(Camera camera, Vector2 worldPoint, bool forWheel)
    {
        var items = DrawOrder.Graphics;
        Mask? pierced = null;
        for (var i = items.Length - 1; i >= 0; i--)
        {
            var (graphic, canvas, mask, _) = items[i];
            if (
                !(graphic.TakesInput || graphic is Hole || (forWheel && graphic.TakesWheel && graphic.InheritedAlpha > 0))
                || !camera.Sees(graphic.Node, canvas)
                || !IsAt(graphic, mask, worldPoint)
            )
                continue;
            if (pierced is not null && mask is not null && mask.IsWithin(pierced))
                continue;

            if (graphic is Hole)
                pierced = mask;
            else if (LetsInputIn(graphic.Node))
                return graphic;
        }
        return null;
    }

    private static bool IsAt(Graphic graphic, Mask? mask, Vector2 worldPoint) =>
        graphic.Node.TryToLocal(worldPoint, out var point)
        && graphic.Contains(point)
        && (mask is null || mask.Reveals(worldPoint));

    private static bool LetsInputIn(Node? node) => node is null || (node.TakesInput && LetsInputIn(node.Parent));
}
