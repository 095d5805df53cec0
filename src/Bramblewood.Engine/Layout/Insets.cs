namespace Bramblewood.Engine;

/// <summary>Room kept free inside the edges of a rectangle.</summary>
public readonly record struct Insets(float Left, float Top, float Right, float Bottom)
{
    /// <summary>The room before the content: left and top.</summary>
    public Vector2 Leading => new(Left, Top);

    public Vector2 Total => new(Left + Right, Top + Bottom);
}
