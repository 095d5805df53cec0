namespace Bramblewood.Engine;

/// <summary>A direction on screen: <see cref="Horizontal"/> is a <see cref="Vector2"/>'s X, <see cref="Vertical"/> its Y.</summary>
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

    // By name, not by the vector's index: that is left to the machine's vector instructions, and code compiled ahead that calls it
    // is not taken where the machine has more of them than the compiler assumed, so every layout method that measured along an
    // axis was compiled on the drawing thread as the first panel to use it opened.
    public static float Along(this Vector2 vector, Axis axis) => axis == Axis.Horizontal ? vector.X : vector.Y;

    public static Vector2 With(this Vector2 vector, Axis axis, float value) =>
        axis == Axis.Horizontal ? vector with { X = value } : vector with { Y = value };

    /// <summary>How much of the spare room lies before the thing aligned.</summary>
    public static float Share(this Alignment alignment) => (int)alignment / 2f;
}
