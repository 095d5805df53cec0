namespace Bramblewood.Engine;

/// <summary>A shape in its node's space that point queries on the node's <see cref="Node.Layer"/> can find.</summary>
public abstract class Collider : Component
{
    /// <summary>The front collider at a point, in draw order.</summary>
    public static Collider? At(Vector2 worldPoint, Layers layers = Layers.All) => At(worldPoint, layers, static _ => true);

    /// <summary>The front collider at a point that <paramref name="counts"/>, in draw order: those it passes over are looked through.</summary>
    public static Collider? At(Vector2 worldPoint, Layers layers, Func<Collider, bool> counts)
    {
        var colliders = DrawOrder.Colliders;
        for (var i = colliders.Length - 1; i >= 0; i--)
        {
            if (colliders[i].IsAt(worldPoint, layers) && counts(colliders[i]))
                return colliders[i];
        }
        return null;
    }

    /// <summary>Every collider at a point, front to back.</summary>
    public static List<Collider> AllAt(Vector2 worldPoint, Layers layers = Layers.All) =>
        [.. Enumerable.Reverse(DrawOrder.Colliders.ToArray()).Where(collider => collider.IsAt(worldPoint, layers))];

    public bool Contains(Vector2 worldPoint) => Node.TryToLocal(worldPoint, out var localPoint) && ContainsLocal(localPoint);

    protected abstract bool ContainsLocal(Vector2 point);

    private bool IsAt(Vector2 worldPoint, Layers layers) => (Node.Layer & layers) != 0 && Contains(worldPoint);
}

/// <summary>A rectangle: the node's own, unless it is given a size.</summary>
public sealed class BoxCollider : Collider
{
    public Vector2? Size { get; set; }
    public Vector2 Offset { get; set; }

    protected override bool ContainsLocal(Vector2 point) =>
        (Size is { } size ? Rect.Around(Vector2.Zero, size) : Node.Rect).Contains(point - Offset);
}

public sealed class CircleCollider : Collider
{
    public float Radius { get; set; }
    public Vector2 Offset { get; set; }

    protected override bool ContainsLocal(Vector2 point) => Vector2.Distance(point, Offset) <= Radius;
}

public sealed class PolygonCollider : Collider
{
    public IReadOnlyList<Vector2> Points { get; set; } = [];

    // A ray from a point inside crosses the outline an odd number of times.
    protected override bool ContainsLocal(Vector2 point)
    {
        var inside = false;
        for (var i = 0; i < Points.Count; i++)
        {
            var (a, b) = (Points[i], Points[(i + 1) % Points.Count]);
            if (a.Y > point.Y != b.Y > point.Y && point.X < float.Lerp(a.X, b.X, (point.Y - a.Y) / (b.Y - a.Y)))
                inside = !inside;
        }
        return inside;
    }
}
