namespace CorvaneGame;

/// <summary>Hangs the buttons that are showing down the right edge, and starts another column further in when one is full.</summary>
public sealed class HudRail : Component
{
    private static readonly Vector2 Pitch = new(182, 170);

    protected override void OnLateUpdate()
    {
        var rows = Math.Max((int)(Node.Size.Y / Pitch.Y), 1);
        var slot = 0;
        // By index: a foreach over the children's list as an interface makes an enumerator of its own every frame.
        var buttons = Node.Children;
        for (var i = 0; i < buttons.Count; i++)
        {
            var button = buttons[i];
            if (!button.IsActive)
                continue;

            button.LocalPosition = Node.Rect.Max - Pitch * new Vector2(slot / rows + 0.5f, slot % rows + 0.5f);
            slot++;
        }
    }
}
