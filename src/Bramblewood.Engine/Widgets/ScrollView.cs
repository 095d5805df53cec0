namespace Bramblewood.Engine;

/// <summary>
/// Moves content within its parent, the viewport: by dragging, with inertia and springy ends, and by the wheel. Content that fits
/// rests at the top left, or where its pivot says if it is not pinned to an edge.
/// </summary>
public class ScrollView : Control, IDragHandler, IScrollHandler
{
    private const float SpeedLeftAfterASecond = 0.05f;
    private const float RestingSpeed = 8;
    private const float SpringRate = 14;
    private const float DragResistance = 0.35f;
    private const float VelocitySmoothing = 12;
    private const float WheelStep = 140;
    private const float CloseEnough = 0.5f;

    // Offsets count right and down from the content's top left corner, while positions count right and up.
    private static readonly Vector2 OffsetToPosition = new(-1, 1);

    private Node? content;
    private Vector2? glideTarget;
    private float glideRate;
    private Vector2 lastOffset;
    private ScrollView? dragHeir;

    public Node Content
    {
        get => content ?? throw new FaultException($"The scroll view '{Node.Path}' has no content.");
        set => content = value;
    }

    public Node Viewport => Content.Parent ?? Node;

    public bool Horizontal { get; set; }

    public bool Vertical { get; set; } = true;

    public bool Inertia { get; set; } = true;

    public bool IsDragging { get; private set; }

    public bool IsMoving => IsDragging || glideTarget is not null || Velocity != Vector2.Zero;

    /// <summary>Units of offset a second.</summary>
    public Vector2 Velocity { get; private set; }

    /// <summary>Called with <see cref="NormalizedPosition"/> in each frame in which the content moved.</summary>
    public Callback<Vector2>? Scrolled { get; set; }

    public Callback? DragBegan { get; set; }

    public Callback? DragEnded { get; set; }

    /// <summary>Asked with each new drag's direction; a view that it names is dragged in place of this one.</summary>
    public Func<Vector2, ScrollView?>? HandOver { get; set; }

    /// <summary>How far the content can travel.</summary>
    public Vector2 Range => Vector2.Max(Content.Size - Viewport.Size, Vector2.Zero);

    /// <summary>How much of the content has gone out of view to the left and above.</summary>
    [NotCloned]
    public Vector2 Offset
    {
        get => (Content.LocalPosition - StartPosition) * OffsetToPosition;
        set => Content.LocalPosition = OnScrollingAxes(StartPosition + value * OffsetToPosition, Content.LocalPosition);
    }

    /// <summary>From 0 at the left to 1 at the right, and from 0 at the bottom to 1 at the top.</summary>
    [NotCloned]
    public Vector2 NormalizedPosition
    {
        get => new(Range.X > 0 ? Offset.X / Range.X : 0, Range.Y > 0 ? 1 - Offset.Y / Range.Y : 1);
        set => JumpTo(Range * new Vector2(value.X, 1 - value.Y));
    }

    private Vector2 StartPosition
    {
        get
        {
            var slack = Vector2.Max(Viewport.Size - Content.Size, Vector2.Zero);
            return Viewport.Rect.Min + slack * Content.Pivot + Content.Size * Content.Pivot - new Vector2(0, Range.Y);
        }
    }

    /// <summary>The view around this one, if it scrolls the other way.</summary>
    private ScrollView? CrossingView =>
        Node.Parent?.FindAbove<ScrollView>() is { } outer && outer.Vertical != Vertical ? outer : null;

    public void StopMovement() => (Velocity, glideTarget) = (Vector2.Zero, null);

    public void JumpTo(Vector2 offset)
    {
        StopMovement();
        Offset = Bounded(offset);
    }

    /// <summary>Eases to an offset, arriving in about the given time unless the player takes over.</summary>
    public void GlideTo(Vector2 offset, float seconds = 0.4f)
    {
        const float Briskness = 6;
        (Velocity, glideTarget, glideRate) = (Vector2.Zero, offset, Briskness / Math.Max(seconds, float.Epsilon));
    }

    /// <summary>The offset at which something in the content is in the middle of the view, or as near as it gets.</summary>
    public Vector2 OffsetCentring(Node item) =>
        Bounded(Offset + (Viewport.Rect.Center - item.BoundsIn(Viewport).Center) * OffsetToPosition);

    /// <summary>Inside a view that scrolls the other way, a drag in that direction is the outer view's.</summary>
    public bool AcceptsDrag(PointerEvent pointer)
    {
        var travel = Vector2.Abs(pointer.Position - pointer.PressPosition);
        return HandOver is not null || CrossingView is null || travel.Y > travel.X == Vertical;
    }

    public virtual void OnBeginDrag(PointerEvent pointer)
    {
        dragHeir = HandOver?.Invoke(pointer.Position - pointer.PressPosition);
        dragHeir?.OnBeginDrag(pointer);
        if (!Answers || dragHeir is not null)
            return;

        StopMovement();
        IsDragging = true;
        DragBegan?.Invoke();
    }

    public void OnDrag(PointerEvent pointer)
    {
        dragHeir?.OnDrag(pointer);
        if (!IsDragging || !Answers)
            return;

        var wanted = Offset + pointer.LocalDelta(Viewport) * OffsetToPosition;
        var free = Vector2.Clamp(wanted, Vector2.Min(Offset, Vector2.Zero), Vector2.Max(Offset, Range));
        Offset = Vector2.Lerp(free, wanted, DragResistance);
    }

    public virtual void OnEndDrag(PointerEvent pointer)
    {
        dragHeir?.OnEndDrag(pointer);
        if (!IsDragging)
            return;

        IsDragging = false;
        if (!Inertia)
            Velocity = Vector2.Zero;
        DragEnded?.Invoke();
    }

    public virtual void OnScroll(PointerEvent pointer)
    {
        const float WheelSeconds = 0.3f;
        if (pointer.Scroll.X == 0 && CrossingView is { Vertical: true } outer)
        {
            outer.OnScroll(pointer);
            return;
        }
        if (!Answers || IsDragging)
            return;

        var step = (pointer.Scroll.X - pointer.Scroll.Y) * WheelStep;
        GlideTo(Bounded((glideTarget ?? Offset) + (Vertical ? new Vector2(0, step) : new Vector2(step, 0))), WheelSeconds);
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        // A list that lets clicks through to what lies behind it still scrolls under the wheel anywhere over it.
        Node.Get<Graphic>().TakesWheel = true;
    }

    protected override void OnDisable()
    {
        IsDragging = false;
        StopMovement();
    }

    protected override void OnLateUpdate()
    {
        var seconds = Time.UnscaledDelta;
        if (IsDragging && seconds > 0)
            Velocity = Vector2.Lerp(Velocity, (Offset - lastOffset) / seconds, Damping(VelocitySmoothing));
        else if (glideTarget is { } target)
            glideTarget = Approach(Bounded(target), glideRate) ? null : target;
        else if (!IsDragging)
            Coast(seconds);

        if (Offset == lastOffset)
            return;

        lastOffset = Offset;
        Scrolled?.Invoke(NormalizedPosition);
    }

    private static float Damping(float rate) => 1 - MathF.Exp(-rate * Time.UnscaledDelta);

    private void Coast(float seconds)
    {
        if (Velocity != Vector2.Zero)
        {
            Offset += Velocity * seconds;
            Velocity *= MathF.Pow(SpeedLeftAfterASecond, seconds);
        }
        if (!Approach(Bounded(Offset), SpringRate))
            Velocity *= 1 - Damping(2 * SpringRate);
        if (Velocity.Length() < RestingSpeed)
            Velocity = Vector2.Zero;
    }

    /// <summary>Moves part of the way, and says whether it is there.</summary>
    private bool Approach(Vector2 target, float rate)
    {
        var isThere = Vector2.Distance(Offset, target) < CloseEnough;
        if (Offset != target)
            Offset = isThere ? target : Vector2.Lerp(Offset, target, Damping(rate));
        return isThere;
    }

    private Vector2 Bounded(Vector2 offset) => OnScrollingAxes(Vector2.Clamp(offset, Vector2.Zero, Range), Offset);

    private Vector2 OnScrollingAxes(Vector2 moved, Vector2 kept) =>
        new(Horizontal ? moved.X : kept.X, Vertical ? moved.Y : kept.Y);
}
