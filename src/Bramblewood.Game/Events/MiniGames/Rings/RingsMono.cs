namespace CorvaneGame;

/// <summary>
/// One part of a ring that can touch another ring's parts, named for its role: "ring" is the ring's body, a band round its centre
/// with perhaps a gap in it; "lock" and "singlelock" are clasps on the band that hold whatever body they sit on.
/// </summary>
public sealed class RingsMono : Component
{
    public const string Body = "ring";
    public const string Lock = "lock";
    public const string SingleLock = "singlelock";

    /// <summary>How far either side of its line a body reaches, and how far a clasp reaches round its centre.</summary>
    public const float BandHalfWidth = 16;

    public const float ClaspRadius = 18;

    /// <summary>Where a body's gap is, before the ring turns: at the top.</summary>
    public const float GapAt = 90;

    /// <summary>A clasp's place on the band, in degrees anticlockwise from the ring's right before it turns.</summary>
    public float angle { get; set; }

    /// <summary>For a body: half the angle that its gap spans, or 0 for a closed band.</summary>
    public float gap { get; set; }

    public UIMiniGameRingsItem Ring { get; private set; } = null!;

    public string Kind => Node.Name;

    public bool IsClasp => Kind is Lock or SingleLock;

    /// <summary>Hooks the part to its ring, and sets a clasp on the band.</summary>
    public void Attach(UIMiniGameRingsItem ring)
    {
        Ring = ring;
        if (!IsClasp)
            return;

        var turn = float.DegreesToRadians(angle);
        Node.LocalPosition = ring.radius * new Vector2(MathF.Cos(turn), MathF.Sin(turn));
        Node.Rotation = angle;
    }

    /// <summary>A clasp's centre, in the space of the rings' layout.</summary>
    public Vector2 Centre => Ring.Centre + Ring.radius * Direction(Ring.angle + angle);

    /// <summary>Whether two parts of different rings overlap.</summary>
    public bool Touches(RingsMono other) =>
        (IsClasp, other.IsClasp) switch
        {
            (true, false) => other.Covers(Centre),
            (false, true) => Covers(other.Centre),
            (true, true) => Vector2.Distance(Centre, other.Centre) < 2 * ClaspRadius,
            _ => false,
        };

    /// <summary>Whether a clasp at this point sits on the body's band, outside its gap.</summary>
    private bool Covers(Vector2 clasp)
    {
        var offset = clasp - Ring.Centre;
        if (Math.Abs(offset.Length() - Ring.radius) >= BandHalfWidth + ClaspRadius)
            return false;
        var local = float.RadiansToDegrees(MathF.Atan2(offset.Y, offset.X)) - Ring.angle;
        return gap <= 0 || Math.Abs(Wrap(local - GapAt)) >= gap;
    }

    private static Vector2 Direction(float degrees)
    {
        var turn = float.DegreesToRadians(degrees);
        return new(MathF.Cos(turn), MathF.Sin(turn));
    }

    /// <summary>An angle brought into -180 … 180.</summary>
    public static float Wrap(float degrees) => degrees - 360 * MathF.Round(degrees / 360);
}
