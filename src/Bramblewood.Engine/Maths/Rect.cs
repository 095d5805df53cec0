namespace Bramblewood.Engine;

/// <summary>An upright rectangle from its lower left to its upper right corner.</summary>
public readonly record struct Rect(Vector2 Min, Vector2 Max)
{
    public Vector2 Size => Max - Min;

    public float Width => Max.X - Min.X;

    public float Height => Max.Y - Min.Y;

    public Vector2 Center => (Min + Max) / 2;

    public static Rect Around(Vector2 center, Vector2 size) => new(center - size / 2, center + size / 2);

    /// <summary>The point at the given shares of the width and height.</summary>
    public Vector2 At(Vector2 shares) => Min + Size * shares;

    public bool Contains(Vector2 point) => point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y;

    public bool Overlaps(Rect other) => Min.X < other.Max.X && other.Min.X < Max.X && Min.Y < other.Max.Y && other.Min.Y < Max.Y;

    public Rect Union(Rect other) => new(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));

    public Rect Grown(float margin) => new(Min - new Vector2(margin), Max + new Vector2(margin));

    /// <summary>What the two rectangles share; null where they do not overlap.</summary>
    public Rect? Intersection(Rect other) =>
        Overlaps(other) ? new Rect(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max)) : null;

    /// <summary>The smallest rectangle of whole units that holds this one.</summary>
    public Rect RoundedOut() =>
        new(new Vector2(MathF.Floor(Min.X), MathF.Floor(Min.Y)), new Vector2(MathF.Ceiling(Max.X), MathF.Ceiling(Max.Y)));

    /// <summary>The upright bounds of this rectangle after a transform.</summary>
    public Rect Transformed(in Matrix3x2 matrix)
    {
        var size =
            Vector2.Abs(new Vector2(matrix.M11, matrix.M12) * Width) + Vector2.Abs(new Vector2(matrix.M21, matrix.M22) * Height);
        return Around(Vector2.Transform(Center, matrix), size);
    }
}
