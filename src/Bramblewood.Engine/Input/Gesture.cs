namespace Bramblewood.Engine;

/// <summary>One frame of a pinch, made with two fingers or with the wheel.</summary>
/// <param name="Center">The screen point that it is about.</param>
/// <param name="Closing">How many pixels nearer the fingers came; negative when they spread, which zooms in.</param>
/// <param name="Ratio">Their distance before over their distance now: what a camera's size is multiplied by.</param>
public readonly record struct Pinch(Vector2 Center, float Closing, float Ratio);

/// <summary>What a set of fingers does together.</summary>
public static class Gesture
{
    public static Vector2 ScreenCenter(IReadOnlyList<Finger> fingers) => Mean(fingers, static finger => finger.ScreenPosition);

    public static Vector2 LastScreenCenter(IReadOnlyList<Finger> fingers) =>
        Mean(fingers, static finger => finger.LastScreenPosition);

    public static Vector2 ScreenDelta(IReadOnlyList<Finger> fingers) => Mean(fingers, static finger => finger.ScreenDelta);

    /// <summary>The share of the remaining way to cover in this frame when easing at a rate; a negative rate covers all of it.</summary>
    public static float DampenFactor(float dampening, float seconds) => dampening < 0 ? 1 : 1 - MathF.Exp(-dampening * seconds);

    private static Vector2 Mean(IReadOnlyList<Finger> fingers, Func<Finger, Vector2> select)
    {
        var sum = Vector2.Zero;
        for (var i = 0; i < fingers.Count; i++)
            sum += select(fingers[i]);
        return sum / Math.Max(1, fingers.Count);
    }
}
