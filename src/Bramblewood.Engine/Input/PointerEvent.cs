namespace Bramblewood.Engine;

/// <summary>What a pointer did to a widget. Positions are screen pixels.</summary>
/// <param name="Target">The node whose graphic was hit: when the pointer went down, or else now.</param>
/// <param name="Camera">The camera that shows the target.</param>
/// <param name="Position">Where the pointer is.</param>
public sealed record PointerEvent(Node Target, Camera Camera, Vector2 Position)
{
    public Vector2 PressPosition { get; init; } = Position;

    /// <summary>The movement since the last event of the drag.</summary>
    public Vector2 Delta { get; init; }

    /// <summary>Notches of the wheel: y is positive away from the player.</summary>
    public Vector2 Scroll { get; init; }

    public Vector2 WorldPosition => Camera.ScreenToWorld(Position);

    public Vector2 LocalPoint(Node space) => space.ToLocal(WorldPosition);

    public Vector2 LocalDelta(Node space) => LocalPoint(space) - space.ToLocal(Camera.ScreenToWorld(Position - Delta));
}

// Each kind of event goes to the nearest node, from the one that was hit upwards, with a running component that handles it.

public interface IPointerDownHandler
{
    void OnPointerDown(PointerEvent pointer);
}

public interface IPointerUpHandler
{
    /// <summary>The press has ended: the pointer came up, wherever it is, or another node took it over as a drag.</summary>
    void OnPointerUp(PointerEvent pointer);
}

public interface IPointerClickHandler
{
    /// <summary>The pointer went down and came up on this node, and dragged nothing in between.</summary>
    void OnPointerClick(PointerEvent pointer);
}

public interface IDragHandler
{
    /// <summary>Declining passes a drag on to the next handler up, as a list does with a drag across its axis.</summary>
    bool AcceptsDrag(PointerEvent pointer) => true;

    void OnBeginDrag(PointerEvent pointer) { }

    void OnDrag(PointerEvent pointer);

    void OnEndDrag(PointerEvent pointer) { }
}

public interface IScrollHandler
{
    void OnScroll(PointerEvent pointer);
}

public interface IHoverHandler
{
    void OnHover(bool isOver);
}

/// <summary>Takes the keyboard while it is the <see cref="Input.TextFocus"/>.</summary>
public interface ITextInputHandler
{
    void OnTextInput(string text);

    void OnKey(Key key);
}

public enum Key
{
    Escape,
    Enter,
    Tab,
    Backspace,
    Delete,
    Left,
    Right,
    Home,
    End,
}
