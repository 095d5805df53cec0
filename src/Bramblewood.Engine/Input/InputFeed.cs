namespace Bramblewood.Engine;

/// <summary>
/// The queue from a window or a script to the game. Positions are screen pixels from the lower left. However fast they come, a
/// finger's going down, moving and coming up reach the game in separate frames, so that no click or flick is lost on it.
/// </summary>
public sealed class InputFeed
{
    private readonly Queue<InputEvent> events = [];

    /// <summary>Whether the game has seen everything fed so far.</summary>
    public bool IsEmpty => events.Count == 0;

    public void Press(Vector2 position, int finger = 0) => events.Enqueue(new(InputKind.Press, position, finger));

    /// <summary>Moves a finger or, when it is not down, the hovering pointer.</summary>
    public void Move(Vector2 position, int finger = 0) => events.Enqueue(new(InputKind.Move, position, finger));

    public void Release(Vector2 position, int finger = 0)
    {
        Move(position, finger);
        events.Enqueue(new(InputKind.Release, position, finger));
    }

    /// <summary>The pointer has left the window.</summary>
    public void Leave() => events.Enqueue(new(InputKind.Leave));

    /// <summary>Turns the wheel: positive y is away from the player, which scrolls up or zooms in.</summary>
    public void Wheel(Vector2 position, Vector2 notches) => events.Enqueue(new(InputKind.Wheel, position, Notches: notches));

    public void Type(string text) => events.Enqueue(new(InputKind.Text, Text: text));

    public void PressKey(Key key) => events.Enqueue(new(InputKind.Key, Key: key));

    internal bool TryPeek(out InputEvent next) => events.TryPeek(out next);

    internal void Skip() => events.Dequeue();
}

internal enum InputKind
{
    Press,
    Move,
    Release,
    Leave,
    Wheel,
    Text,
    Key,
}

internal readonly record struct InputEvent(
    InputKind Kind,
    Vector2 Position = default,
    int Finger = 0,
    Vector2 Notches = default,
    string Text = "",
    Key Key = default
);
