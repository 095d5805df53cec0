namespace CorvaneGame;

/// <summary>Where the HUD lies over the board: the pictures of its bars and buttons, in pixels of the screen from its lower left.</summary>
public static class HudCover
{
    /// <summary>A HUD picture larger than this share of the screen is a backdrop or a catcher, not a control.</summary>
    private const float BackdropShare = 0.25f;

    /// <summary>Adds what the HUD shows now to a list; nothing when it is hidden.</summary>
    public static void Gather(List<Rect> into, float margin = 0)
    {
        if (UIFrameLogic.instance is { } frame && frame.Node.IsActiveInTree && UIControl.instance is { } scene)
            Add(frame.Node, scene.uiCamera, Screen.Size.X * Screen.Size.Y, margin, into);
    }

    /// <summary>What shows of a rectangle of pixels on the screen, or null when none of it does.</summary>
    public static Rect? OnScreen(Rect pixels)
    {
        var clipped = new Rect(Vector2.Max(pixels.Min, Vector2.Zero), Vector2.Min(pixels.Max, Screen.Size));
        return clipped is { Width: > 0, Height: > 0 } ? clipped : null;
    }

    private static void Add(Node node, Camera ui, float screenArea, float margin, List<Rect> into)
    {
        if (!node.IsActiveInTree || node.Alpha <= 0)
            return;

        if (node.Find<Image>() is { Enabled: true, Sprite: not null } image && image.Bounds is { Width: > 0 } local)
        {
            // A task scrolled out of its list is off the screen, and so hides nothing.
            if (
                OnScreen(ui.WorldToScreen(local.Transformed(node.LocalToWorld))) is { } onScreen
                && onScreen.Width * onScreen.Height < screenArea * BackdropShare
            )
                into.Add(onScreen.Grown(margin));
        }
        var children = node.Children;
        for (var index = 0; index < children.Count; index++)
            Add(children[index], ui, screenArea, margin, into);
    }
}
