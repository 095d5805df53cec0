namespace Bramblewood.Engine;

/// <summary>Plays turns of the wheel out as a pinch that glides over a few frames.</summary>
internal sealed class WheelPinch
{
    private const float PixelsPerNotch = 100;
    private const float GlideRate = 18;
    private const float SmallestStep = 1;

    // How far apart the imagined fingers are, which turns pixels into a ratio.
    private const float FingerSpan = 800;

    private Vector2 center;
    private float remaining;

    public void Turn(Vector2 screenPoint, float notches) =>
        (center, remaining) = (screenPoint, remaining - notches * PixelsPerNotch);

    public Pinch? Advance(float seconds)
    {
        if (remaining == 0)
            return null;

        var step = Math.Abs(remaining) <= SmallestStep ? remaining : remaining * Gesture.DampenFactor(GlideRate, seconds);
        remaining -= step;
        return new Pinch(center, step, MathF.Exp(step / FingerSpan));
    }
}
