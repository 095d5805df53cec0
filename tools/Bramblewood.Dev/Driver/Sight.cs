namespace Bramblewood.Dev;

/// <summary>What a player could see and reach in the current run.</summary>
public static class Sight
{
    /// <summary>Where on a control a player would aim: the middle, else nearer its edges.</summary>
    private static readonly Vector2[] Aims =
    [
        new(0.5f, 0.5f),
        new(0.25f, 0.5f),
        new(0.75f, 0.5f),
        new(0.5f, 0.25f),
        new(0.5f, 0.75f),
        new(0.03f, 0.5f),
        new(0.97f, 0.5f),
        new(0.5f, 0.03f),
    ];

    public static Rect ScreenRect => new(Vector2.Zero, Screen.Size);

    public static IEnumerable<Node> ActiveNodes() =>
        Scenes.Roots.Where(root => root.IsActive).SelectMany(root => root.SelfAndDescendants(includeInactive: false));

    /// <summary>Every active node that answers clicks, covered or not.</summary>
    public static IEnumerable<Node> Controls() => ActiveNodes().Where(node => node.Find<IPointerClickHandler>() is not null);

    /// <summary>The controls that a click would reach now.</summary>
    public static IEnumerable<Node> LiveControls() => Controls().Where(control => ClickablePoint(control) is not null);

    /// <summary>The tutorial's speech bubble is a panel too, but one that leaves the board to the player.</summary>
    public static bool IsPanelOpen() =>
        UIManager.Instance.GetUICount() > (UIManager.Instance.IsExistAndOpenedUI(ModuleEnum.UIGuide4Logic) ? 1 : 0);

    /// <summary>There is none inside the castle, nor on the way there and back.</summary>
    public static bool HasBoard() => UIControl.instance is { uiMap.IsLive: true };

    /// <summary>Whether no panel or scripted scene stands between the player and the board.</summary>
    public static bool IsBoardInReach() =>
        HasBoard()
        && Input.WidgetsEnabled
        && Input.FingersEnabled
        && !IsPanelOpen()
        && Aims.Any(aim => IsOnBoard(ScreenRect.At(aim)));

    /// <summary>Whether no panel or scripted scene stands between the player and the event island that stands.</summary>
    public static bool IsIslandInReach() =>
        LandManager.Instance.currentLand is { IsLive: true }
        && !GameManager.Instance.IsOnMainLand
        && Input.WidgetsEnabled
        && Input.FingersEnabled
        && !IsPanelOpen()
        && Aims.Any(aim => IsOnIsland(ScreenRect.At(aim)));

    /// <summary>Whether a click at a point goes to the event island or to what pans with it, such as its ships and badges.</summary>
    public static bool IsOnIsland(Vector2 point) =>
        Input.HitTest(point) is not { } hit || (LandManager.Instance.gameUI is { } canvas && hit.Node.IsWithin(canvas));

    /// <summary>Whether a click at a point goes to the board or to what lies on it and pans with it, such as a ship or a bubble.</summary>
    public static bool IsOnBoard(Vector2 point) =>
        Input.HitTest(point) is not { } hit || (UIControl.instance is { } board && hit.Node.IsWithin(board.uiGameCanvas));

    /// <summary>What keeps the player from the board.</summary>
    public static string Blockage() =>
        $"widgets {Input.WidgetsEnabled}, fingers {Input.FingersEnabled}, in front {Input.HitTest(Screen.Size / 2)?.Node.Path}, "
        + $"panels [{string.Join(", ", UIManager.Instance.OpenPanels.Select(panel => panel.moduleEnum))}], "
        + $"controls [{string.Join(", ", LiveControls().Select(control => control.Name))}]";

    /// <summary>A node's rectangle in screen pixels; null when no camera shows it.</summary>
    /// <summary>The point on the screen where an arrow points, this far beyond its tip; null for one off every camera.</summary>
    public static Vector2? PointedAt(Node arrow, float reach)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(arrow.WorldRotation));
        return Camera.Of(arrow)?.WorldToScreen(arrow.Position) + new Vector2(sin, -cos) * reach;
    }

    public static Rect? OnScreen(Node node) => Camera.Of(node)?.WorldToScreen(node.WorldBounds);

    public static bool IsVisible(Graphic graphic) =>
        graphic.IsRunning
        && graphic.Alpha * graphic.InheritedAlpha > 0
        && Camera.Of(graphic.Node) is { } camera
        && camera.View.Overlaps(graphic.Bounds.Transformed(graphic.Node.LocalToWorld));

    /// <summary>A point of the screen at which a click lands on the control; null when there is none.</summary>
    public static Vector2? ClickablePoint(Node control)
    {
        if (OnScreen(control) is not { } bounds)
            return null;

        return Aims.Select(bounds.At)
            .Where(point => ScreenRect.Contains(point) && Reaches(point, control))
            .Cast<Vector2?>()
            .FirstOrDefault();
    }

    /// <summary>Why a control cannot be clicked.</summary>
    public static string Obstacle(Node control) =>
        OnScreen(control) is not { } bounds || !ScreenRect.Contains(bounds.Center) ? "it is off screen"
        : Input.HitTest(bounds.Center) is { } hit ? $"'{hit.Node.Path}' is in the way"
        : "it takes no input";

    public static IEnumerable<string> Describe(Node node, int depth)
    {
        if (!node.IsActive)
            return [];

        var shown = node.Find<Graphic>() is { } graphic && IsVisible(graphic) ? Caption(graphic) : null;
        var isListed = node.Name.Length > 0 || node.Find<Text>() is not null;
        var below = node.Children.SelectMany(child => Describe(child, isListed ? depth + 1 : depth)).ToList();
        return isListed && (shown is not null || below.Count > 0)
            ? [$"{new string(' ', 2 * depth)}{node.Name}{shown}", .. below]
            : below;
    }

    // A click on a button's label is the button's, but one on a button inside a window is not the window's.
    private static bool Reaches(Vector2 point, Node control) =>
        Input.HitTest(point) is { } hit
        && hit.Node.IsWithin(control)
        && (control.Find<IPointerClickHandler>() is null || Input.ClickTargetAt(point) == control);

    private static string Caption(Graphic graphic) =>
        graphic switch
        {
            Text text => $" \"{text.PlainValue.ReplaceLineEndings(" ")}\"",
            Image { Sprite: { } sprite } => $" [{sprite.Name}]",
            _ => "",
        };
}
