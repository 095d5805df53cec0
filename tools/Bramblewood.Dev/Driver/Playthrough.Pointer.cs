namespace Bramblewood.Dev;

// The player's hand. Positions are screen pixels from the lower left, and everything goes through real hit testing.
public sealed partial class Playthrough
{
    private const int DragFrames = 8;

    /// <summary>Clicks the front control of a name, or of a path such as "UIConfirmPopup/YesBtn" that may leave out steps.</summary>
    /// <exception cref="InvalidOperationException">There is no such control, or it is covered or off screen.</exception>
    public Playthrough Click(string control) => Tap(PointOn(control));

    /// <inheritdoc cref="Click(string)"/>
    public Playthrough Click(Node control) => Tap(PointOn([control], control.Path));

    /// <summary>Whether <see cref="Click(string)"/> would reach the control now.</summary>
    public bool CanClick(string control) => Showing(control).Any(node => Sight.ClickablePoint(node) is not null);

    /// <inheritdoc cref="CanClick(string)"/>
    public bool CanClick(Node control) => Sight.ClickablePoint(control) is not null;

    /// <summary>Waits for a control that an animation is still bringing in, and clicks it.</summary>
    public Playthrough ClickWhenReady(string control, float timeout = 10) =>
        WaitUntil(() => CanClick(control), timeout, $"'{control}' to take clicks").Click(control);

    /// <summary>Scrolls the list that holds a control until the control is in the middle of it, or as near as the list goes.</summary>
    public Playthrough ScrollTo(string control)
    {
        var node = Showing(control).FirstOrDefault() ?? throw new InvalidOperationException($"'{control}' is not showing.");
        var list = node.FindAbove<ScrollView>() ?? throw new InvalidOperationException($"'{control}' is in no list.");
        list.JumpTo(list.OffsetCentring(node));
        return Step();
    }

    /// <summary>A point at which a click would reach the control.</summary>
    public Vector2 PointOn(string control) => PointOn(Showing(control), control);

    public Vector2 PointOn(Node control) => PointOn([control], control.Path);

    public Playthrough Tap(Vector2 point) => Press(point).Release();

    public Playthrough Hold(Vector2 point, float seconds) => Press(point).Wait(seconds).Release();

    public Playthrough Drag(Vector2 from, Vector2 to) => Press(from).MoveTo(to).Release();

    public Playthrough Press(Vector2 point) => Feed(feed => feed.Press(point));

    /// <summary>Moves the pointer over a few frames, as a hand would.</summary>
    public Playthrough MoveTo(Vector2 point)
    {
        var from = Attend().Pointer;
        for (var frame = 1; frame <= DragFrames; frame++)
            Feed(feed => feed.Move(Vector2.Lerp(from, point, (float)frame / DragFrames)));
        return this;
    }

    public Playthrough Release() => Feed(feed => feed.Release(Pointer));

    /// <summary>
    /// Lets go and closes the game in the same moment, as a window does that goes before the game's next frame: the window plays
    /// out what it was fed, and quits. Then the player opens the game again.
    /// </summary>
    public Playthrough ReleaseAsTheWindowGoes()
    {
        Attend();
        Input.Feed.Release(Pointer);
        Runtime.PlayOutInput(FrameSeconds);
        return Restart();
    }

    /// <summary>Turns the wheel, at the middle of the screen unless told where. Positive notches zoom in or scroll up.</summary>
    public Playthrough Wheel(float notches, Vector2? at = null) =>
        Feed(feed => feed.Wheel(at ?? Screen.Size / 2, new Vector2(0, notches)));

    public Playthrough Type(string text) => Feed(feed => feed.Type(text));

    public Playthrough PressKey(Key key) => Feed(feed => feed.PressKey(key));

    private Vector2 Pointer => Input.PointerPosition;

    private static Vector2 PointOn(IReadOnlyList<Node> candidates, string name)
    {
        if (candidates.Count == 0)
            throw new InvalidOperationException($"No '{name}' is showing.");

        return candidates.Select(Sight.ClickablePoint).FirstOrDefault(point => point is not null)
            ?? throw new InvalidOperationException($"'{candidates[0].Path}' cannot be clicked: {Sight.Obstacle(candidates[0])}.");
    }

    private Playthrough Feed(Action<InputFeed> action)
    {
        Attend();
        action(Input.Feed);
        // A game that has closed takes no more input, and would wait for it for ever.
        while (!Input.Feed.IsEmpty && !Runtime.IsQuitting)
            Step();
        return this;
    }
}
