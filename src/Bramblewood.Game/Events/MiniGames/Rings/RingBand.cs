namespace CorvaneGame;

/// <summary>A ring's picture, which takes the finger only on and near its band, so that a ring inside another can be reached.</summary>
public sealed class RingBand : Image
{
    /// <summary>How far beyond the band's edges a finger still takes the ring.</summary>
    private const float Reach = 34;

    public override bool Contains(Vector2 localPoint) =>
        Node.FindAbove<UIMiniGameRingsItem>() is { } ring
        && Math.Abs(localPoint.Length() - ring.radius) < RingsMono.BandHalfWidth + Reach;
}
