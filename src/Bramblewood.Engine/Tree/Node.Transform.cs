namespace Bramblewood.Engine;

// y is up. A node's own space has its origin at its pivot. Derived values are worked out on demand and kept until they change.
public sealed partial class Node
{
    private static readonly Vector2 Middle = new(0.5f);

    private Rect rect;
    private Matrix3x2 localToWorld;
    private bool rectIsStale = true;
    private bool matrixIsStale = true;

    /// <summary>The lower left anchor, in shares of the parent's rectangle.</summary>
    public Vector2 AnchorMin
    {
        get;
        set => SetShape(ref field, value);
    } = Middle;

    /// <summary>The upper right anchor, in shares of the parent's rectangle.</summary>
    public Vector2 AnchorMax
    {
        get;
        set => SetShape(ref field, value);
    } = Middle;

    /// <summary>The point that the node is placed, turned and scaled by, in shares of its own rectangle.</summary>
    public Vector2 Pivot
    {
        get;
        set => SetShape(ref field, value);
    } = Middle;

    /// <summary>How much larger the node is than the span between its anchors.</summary>
    public Vector2 SizeDelta
    {
        get;
        set => SetShape(ref field, value);
    }

    /// <summary>The pivot's offset from the anchors.</summary>
    public Vector2 AnchoredPosition
    {
        get;
        set => SetPlacement(ref field, value);
    }

    public Vector2 Scale
    {
        get;
        set => SetPlacement(ref field, value);
    } = Vector2.One;

    /// <summary>Degrees anticlockwise.</summary>
    public float Rotation
    {
        get;
        set => SetPlacement(ref field, value);
    }

    /// <summary>The node's rectangle in its own space.</summary>
    public Rect Rect
    {
        get
        {
            if (rectIsStale)
            {
                var size = AnchorSpan + SizeDelta;
                rect = new Rect(-size * Pivot, size * (Vector2.One - Pivot));
                rectIsStale = false;
            }
            return rect;
        }
    }

    public Vector2 Size
    {
        get => AnchorSpan + SizeDelta;
        set => SizeDelta = value - AnchorSpan;
    }

    /// <summary>The pivot's place in the parent's space.</summary>
    public Vector2 LocalPosition
    {
        get => AnchorPoint + AnchoredPosition;
        set => AnchoredPosition = value - AnchorPoint;
    }

    /// <summary>The pivot's place in the world.</summary>
    public Vector2 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    /// <summary>The product of the scales from the root down; exact unless a squashed ancestor has a turned child.</summary>
    public Vector2 WorldScale
    {
        get => Scale * (Parent?.WorldScale ?? Vector2.One);
        set
        {
            var inherited = Parent?.WorldScale ?? Vector2.One;
            if (inherited.X != 0 && inherited.Y != 0)
                Scale = value / inherited;
        }
    }

    public float WorldRotation
    {
        get => Rotation + (Parent?.WorldRotation ?? 0);
        set => Rotation = value - (Parent?.WorldRotation ?? 0);
    }

    public ref readonly Matrix3x2 LocalToWorld
    {
        get
        {
            if (matrixIsStale)
            {
                var local = Matrix3x2.CreateScale(Scale);
                if (Rotation != 0)
                    local *= Matrix3x2.CreateRotation(float.DegreesToRadians(Rotation));
                local.Translation = LocalPosition;
                localToWorld = Parent is null ? local : local * Parent.LocalToWorld;
                matrixIsStale = false;
            }
            return ref localToWorld;
        }
    }

    public Rect WorldBounds => Rect.Transformed(LocalToWorld);

    // A node scaled to nothing has no inverse; every point then lands on its origin.
    private Matrix3x2 WorldToLocal => Matrix3x2.Invert(LocalToWorld, out var inverse) ? inverse : default;

    private Vector2 AnchorSpan => Parent is null ? Vector2.Zero : Parent.Rect.Size * (AnchorMax - AnchorMin);

    private Vector2 AnchorPoint => Parent?.Rect.At(AnchorMin + (AnchorMax - AnchorMin) * Pivot) ?? Vector2.Zero;

    public Vector2 ToWorld(Vector2 localPoint) => Vector2.Transform(localPoint, LocalToWorld);

    public Vector2 ToLocal(Vector2 worldPoint) => Vector2.Transform(worldPoint, WorldToLocal);

    /// <summary>False for a node scaled to nothing, which no point is on.</summary>
    public bool TryToLocal(Vector2 worldPoint, out Vector2 localPoint)
    {
        var hasArea = Matrix3x2.Invert(LocalToWorld, out var inverse);
        localPoint = hasArea ? Vector2.Transform(worldPoint, inverse) : default;
        return hasArea;
    }

    /// <summary>The bounds of this node's rectangle in the space of another.</summary>
    public Rect BoundsIn(Node other) => Rect.Transformed(LocalToWorld * other.WorldToLocal);

    /// <summary>Fills the parent's rectangle, and goes on filling it.</summary>
    public void Stretch() =>
        (AnchorMin, AnchorMax, SizeDelta, AnchoredPosition) = (Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);

    /// <summary>Stands on the parent's origin, unturned and at full size.</summary>
    public void ResetPlacement() => (LocalPosition, Scale, Rotation) = (Vector2.Zero, Vector2.One, 0);

    private void SetShape(ref Vector2 field, Vector2 value)
    {
        if (field == value)
            return;

        field = value;
        InvalidateRect();
        InvalidateLayout();
    }

    private void SetPlacement<T>(ref T field, T value)
        where T : IEquatable<T>
    {
        if (field.Equals(value))
            return;

        field = value;
        InvalidateMatrix();
    }

    private void InvalidateRect()
    {
        rectIsStale = true;
        InvalidateMatrix();
        foreach (var component in components)
            component.RectChanged();
        foreach (var child in children)
        {
            if (child.AnchorMin != child.AnchorMax)
                child.InvalidateRect();
        }
    }

    // Below a stale matrix every matrix is stale already, since none is worked out without its parent's. So a graphic hears of a
    // move once between two looks at where it stands, which a drawn frame takes, and a loop moving it at every step costs no more.
    private void InvalidateMatrix()
    {
        if (matrixIsStale)
            return;

        matrixIsStale = true;
        RepaintGraphics();
        foreach (var child in children)
            child.InvalidateMatrix();
    }

    private void RepaintGraphics()
    {
        foreach (var component in components)
        {
            if (component is Graphic graphic)
                graphic.Repaint();
        }
    }
}
