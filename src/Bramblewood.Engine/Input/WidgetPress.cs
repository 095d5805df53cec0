/*
 * Follows one finger from the widget it went down on and decides between click and drag. The
 * constructor finds the nodes concerned and sends the pointer-down, InputSystem calls Move in
 * frames where the finger moved, and Release ends it. Once a node has taken the drag, no click
 * follows.
 */
namespace Bramblewood.Engine;

/// <summary>Turns a finger that went down on a widget into a click or a drag.</summary>
internal sealed class WidgetPress
{
    // In heights of the screen, so that a shaky click is forgiven alike on every display.
    private const float DragThreshold = 12f / 1080;

    private readonly Hit hit;
    private readonly Node? clickable;
    /// <summary>
    /// The node still owed an OnPointerUp; null once it has been told, so it hears of it once.
    /// </summary>
    private Node? pressed;
    private Node? dragged;
    private Vector2 lastReported;

    public WidgetPress(Finger finger, Hit hit)
    {
        (Finger, this.hit, lastReported) = (finger, hit, finger.ScreenPosition);
        clickable = Handlers.Nearest<IPointerClickHandler>(hit.Node);
        pressed = Handlers.Nearest<IPointerUpHandler>(hit.Node);
        Handlers.Send<IPointerDownHandler>(
            Handlers.Nearest<IPointerDownHandler>(hit.Node),
            handler => handler.OnPointerDown(Event())
        );
    }

    public Finger Finger { get; }

    public void Move()
    {
        // On a screen 1080 high the finger must go more than 12 pixels. If every handler declines,
        // dragged stays null and the next Move asks again.
        if (
            dragged is null
            && Vector2.Distance(Finger.ScreenPosition, Finger.StartScreenPosition) > DragThreshold * Screen.Height
        )
            BeginDrag();
        if (dragged is null)
            return;

        Handlers.Send<IDragHandler>(dragged, handler => handler.OnDrag(Event()));
        // Updated only after the report, so the first Delta spans the whole way from the press.
        lastReported = Finger.ScreenPosition;
    }

    public void Release()
    {
        // Settled before EndPress, whose handlers could change what lies under the finger.
        var isClick = dragged is null && Input.ClickTargetAt(Finger.ScreenPosition) == clickable;
        EndPress();
        if (isClick)
            Handlers.Send<IPointerClickHandler>(clickable, handler => handler.OnPointerClick(Event()));
        Handlers.Send<IDragHandler>(dragged, handler => handler.OnEndDrag(Event()));
    }

    private void BeginDrag()
    {
        dragged = Handlers.Nearest<IDragHandler>(hit.Node, handler => handler.AcceptsDrag(Event()));
        if (dragged is null)
            return;

        // A node that takes over its own press as a drag gets its OnPointerUp only at Release.
        if (dragged != pressed)
            EndPress();
        Handlers.Send<IDragHandler>(dragged, handler => handler.OnBeginDrag(Event()));
    }

    private void EndPress()
    {
        Handlers.Send<IPointerUpHandler>(pressed, handler => handler.OnPointerUp(Event()));
        pressed = null;
    }

    private PointerEvent Event() =>
        new(hit.Node, hit.Camera, Finger.ScreenPosition)
        {
            PressPosition = Finger.StartScreenPosition,
            Delta = Finger.ScreenPosition - lastReported,
        };
}
