/*
 * Turns queued input into finger state, widget calls and listener calls, once per frame. Run
 * resets what lasts a single frame, handles events until a press or release has gone through or a
 * release must wait, then reports drags, works out the pinch and updates the hover. Fingers and
 * presses hold the same Finger objects, so a position set by Move is what the later steps of that
 * Run read.
 */
namespace Bramblewood.Engine;

/// <summary>Takes each frame's share of the feed and hands it to widgets and to the listeners of <see cref="Input"/>.</summary>
internal sealed class InputSystem() : FrameSystem(FramePhase.Input)
{
    private readonly List<WidgetPress> presses = [];
    private readonly WheelPinch wheel = new();
    /// <summary>
    /// Set by a move whose finger is not down and cleared by Leave; a press or release leaves it
    /// alone.
    /// </summary>
    private bool isHovering;

    public event Action<Finger>? FingerDown;
    public event Action<Finger>? FingerUp;
    public event Action<Finger>? FingerTap;

    public InputFeed Feed { get; } = new();
    public Hover Hover { get; } = new();
    public List<Finger> Fingers { get; } = [];
    public List<Key> Keys { get; } = [];
    public Finger? Pressed { get; private set; }
    public Finger? Released { get; private set; }
    public Vector2 PointerPosition { get; private set; }
    public bool WidgetsEnabled { get; set; } = true;
    public bool FingersEnabled { get; set; } = true;
    public Pinch? Pinch { get; private set; }
    public ITextInputHandler? TextFocus { get; set; }

    protected internal override void Run()
    {
        BeginFrame();
        // One press or release ends the loop, and later events stay queued. With a press at (0, 0)
        // and a release at (50, 0) fed together, frame 1 takes the press, frame 2 the move that
        // comes with the release, and frame 3 the release.
        while (Pressed is null && Released is null && Feed.TryPeek(out var next) && !MustWait(next))
        {
            Feed.Skip();
            Handle(next);
        }

        // Several moves in one frame reach the widget as a single report, since only the finger's
        // latest position is kept.
        foreach (var press in presses)
        {
            if (press.Finger.ScreenDelta != Vector2.Zero)
                press.Move();
        }
        // The wheel advances only in the second branch, so its glide stands still while exactly
        // two fingers are down.
        Pinch = Fingers is [var first, var second] ? PinchOf(first, second) : wheel.Advance(Time.UnscaledDelta);
        Hover.Update(isHovering ? PointerPosition : null);
    }

    private static Pinch PinchOf(Finger first, Finger second)
    {
        var before = Vector2.Distance(first.LastScreenPosition, second.LastScreenPosition);
        var now = Vector2.Distance(first.ScreenPosition, second.ScreenPosition);
        // Fingers 200 pixels apart that are now 100 apart give Closing 100 and Ratio 2. If either
        // distance is 0, Ratio is 1, which leaves a camera's size as it is.
        return new Pinch((first.ScreenPosition + second.ScreenPosition) / 2, before - now, before * now > 0 ? before / now : 1);
    }

    private static void Raise(Action<Finger>? listeners, Finger finger)
    {
        foreach (var listener in Delegate.EnumerateInvocationList(listeners))
            Faults.Guard(finger, listener);
    }

    private void BeginFrame()
    {
        (Pressed, Released) = (null, null);
        Keys.Clear();
        foreach (var finger in Fingers)
        {
            // Brings ScreenDelta to zero until a move is handled, which is how MustWait lets a
            // held-back release through in the next frame.
            finger.LastScreenPosition = finger.ScreenPosition;
            finger.Age += Time.UnscaledDelta;
        }
    }

    // A finger that has just moved stays down for this frame, so that whatever follows it gets there before it is dropped.
    private bool MustWait(InputEvent next) =>
        next.Kind == InputKind.Release && Find(next.Finger) is { } finger && finger.ScreenDelta != Vector2.Zero;

    private void Handle(InputEvent input)
    {
        switch (input.Kind)
        {
            // A press for an id that is still down matches no case and is dropped, as is a release
            // for an unknown id.
            case InputKind.Press when Find(input.Finger) is null && (WidgetsEnabled || FingersEnabled):
                Press(input.Finger, input.Position);
                break;
            case InputKind.Move:
                Move(input.Finger, input.Position);
                break;
            case InputKind.Release when Find(input.Finger) is { } finger:
                Release(finger);
                break;
            case InputKind.Leave:
                isHovering = false;
                break;
            case InputKind.Wheel:
                TurnWheel(input.Position, input.Notches);
                break;
            case InputKind.Text:
                // Read through Input, whose getter hides a focus that is a component no longer
                // running.
                Input.TextFocus?.OnTextInput(input.Text);
                break;
            case InputKind.Key when Input.TextFocus is { } focus:
                focus.OnKey(input.Key);
                break;
            case InputKind.Key:
                Keys.Add(input.Key);
                break;
        }
    }

    private void Press(int id, Vector2 position)
    {
        var hit = Input.HitTest(position);
        var finger = new Finger(id, position, startedOverUI: hit is not null || !FingersEnabled);
        (Pressed, PointerPosition) = (finger, position);
        Fingers.Add(finger);
        if (WidgetsEnabled && hit is { } widget)
            presses.Add(new WidgetPress(finger, widget));
        Raise(FingerDown, finger);
    }

    private void Move(int id, Vector2 position)
    {
        PointerPosition = position;
        if (Find(id) is { } finger)
            finger.ScreenPosition = position;
        else
            isHovering = true;
    }

    /// <summary>
    /// The widget's press ends before FingerUp, and FingerTap follows; the finger leaves Fingers
    /// last, so that listeners still find it there.
    /// </summary>
    private void Release(Finger finger)
    {
        (Released, finger.IsDown) = (finger, false);
        if (presses.Find(press => press.Finger == finger) is { } ended)
        {
            presses.Remove(ended);
            ended.Release();
        }
        Raise(FingerUp, finger);
        if (finger.IsTap)
            Raise(FingerTap, finger);
        Fingers.Remove(finger);
    }

    private void TurnWheel(Vector2 position, Vector2 notches)
    {
        // A graphic with no scroll handler on it or above it does not hold the wheel back: the
        // turn goes on to the pinch.
        if (Input.WheelHitTest(position) is { } hit && Handlers.Nearest<IScrollHandler>(hit.Node) is { } scroller)
        {
            var pointer = new PointerEvent(hit.Node, hit.Camera, position) { Scroll = notches };
            Handlers.Send<IScrollHandler>(scroller, handler => handler.OnScroll(pointer));
        }
        else if (FingersEnabled)
            wheel.Turn(position, notches.Y);
    }

    private Finger? Find(int id)
    {
        foreach (var finger in Fingers)
        {
            if (finger.Id == id)
                return finger;
        }
        return null;
    }
}
