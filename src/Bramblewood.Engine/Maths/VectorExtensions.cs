/*
 * Returns changed copies of a vector, turned or with one coordinate replaced; the vector that is
 * passed in keeps its value.
 */
namespace Bramblewood.Engine;

public static class VectorExtensions
{
    /// <summary>The vector turned anticlockwise.</summary>
    public static Vector2 Rotated(this Vector2 vector, float degrees) =>
        Vector2.Transform(vector, Matrix3x2.CreateRotation(float.DegreesToRadians(degrees)));

    public static Vector2 WithX(this Vector2 vector, float x) => new(x, vector.Y);

    public static Vector2 WithY(this Vector2 vector, float y) => new(vector.X, y);
}
