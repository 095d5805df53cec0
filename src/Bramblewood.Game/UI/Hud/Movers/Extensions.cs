namespace Bramblewood;

public static class Extensions
{
    private const float ShortestDirection = 1e-5f;

    /// <summary>The unit vector a quarter turn anticlockwise; zero for a vector too short to have a direction.</summary>
    public static Vector2 GetVerticalVector(this Vector2 from) =>
        from.Length() > ShortestDirection ? new Vector2(-from.Y, from.X) / from.Length() : Vector2.Zero;

    /// <summary>Where a node stands in the space of another.</summary>
    public static Vector2 CulPositionRelativeTarget(this Node self, Node target) => target.ToLocal(self.Position);
}
