namespace Bramblewood.Engine;

/// <summary>A direction on screen. Its value indexes a <see cref="Vector2"/>.</summary>
public enum Axis
{
    Horizontal,
    Vertical,
}

/// <summary>Where something sits in the room it is given. The start is the left or the top.</summary>
public enum Alignment
{
    Start,
    Center,
    End,
}

public static class AxisExtensions
{
    public static Axis Other(this Axis axis) => axis == Axis.Horizontal ? Axis.Vertical : Axis.Horizontal;

    public static float Along(this Vector2 vector, Axis axis) => vector[(int)axis];

    public static Vector2 With(this Vector2 vector, Axis axis, float value) => vector.WithElement((int)axis, value);

    /// <summary>How much of the spare room lies before the thing aligned.</summary>
    public static float Share(this Alignment alignment) => (int)alignment / 2f;
}
