namespace Bramblewood.Engine;

// A Vector2 that is no place is a range: each particle draws its own value between X and Y.
public partial class Particles
{
    private static readonly Curve Steady = Curve.Through((0, 1));
    private static readonly Curve FadeInAndOut = Curve.Through((0, 0), (0.1f, 1), (0.65f, 1), (1, 0));

    public Sprite? Sprite { get; set; }

    /// <summary>The tints that the particles take in turn; none leaves the sprite as it is.</summary>
    public Color[] Colors { get; set; } = [];

    /// <summary>How many particles one wave has.</summary>
    public int Count { get; set; } = 1;

    /// <summary>Seconds before the first wave.</summary>
    public float Delay { get; set; }

    /// <summary>The seconds over which a wave's particles are born; 0 for a burst.</summary>
    public float Over { get; set; }

    /// <summary>Seconds from one wave to the next; 0 for a single wave. Equal to <see cref="Over"/>, it makes a steady stream.</summary>
    public float Every { get; set; }

    /// <summary>Starts as if the waves had been coming for a long time.</summary>
    public bool Prewarm { get; set; }

    public Vector2 Life { get; set; } = Vector2.One;

    /// <summary>The half width and half height of the ellipse in which particles are born.</summary>
    public Vector2 Area { get; set; }

    /// <summary>Born on the edge of <see cref="Area"/>, at the side they fly off to.</summary>
    public bool FromEdge { get; set; }

    public Vector2 Speed { get; set; }

    /// <summary>The range of directions, in degrees anticlockwise from the right. A wave spreads evenly over it.</summary>
    public Vector2 Heading { get; set; } = new(0, 360);

    /// <summary>Flattens the flight, so that a burst can run along a floor seen at a slant.</summary>
    public float Flatten { get; set; } = 1;

    /// <summary>An upward speed on top of <see cref="Speed"/>.</summary>
    public Vector2 Lift { get; set; }

    public float Gravity { get; set; }

    /// <summary>The rate a second at which speed is lost.</summary>
    public float Drag { get; set; }

    /// <summary>Degrees a second at which the heading turns about the origin.</summary>
    public float Orbit { get; set; }

    /// <summary>How far a particle drifts from side to side.</summary>
    public float Sway { get; set; }

    /// <summary>The drawn width of the sprite.</summary>
    public Vector2 Diameter { get; set; } = new(32);

    /// <summary>Scales the drawn height, after turning: below 1 the sprite lies on the floor.</summary>
    public float Aspect { get; set; } = 1;

    /// <summary>The size over a particle's life, from time 0 to 1.</summary>
    public Curve Growth { get; set; } = Steady;

    /// <summary>The opacity over a particle's life, from time 0 to 1.</summary>
    public Curve Fade { get; set; } = FadeInAndOut;

    /// <summary>The angle at birth, in degrees.</summary>
    public Vector2 Turn { get; set; }

    /// <summary>Degrees a second.</summary>
    public Vector2 Spin { get; set; }

    /// <summary>Points the sprite's right side along the flight.</summary>
    public bool FacesFlight { get; set; }

    /// <summary>Turns a second about its own flat axis, as falling paper does.</summary>
    public float Flutter { get; set; }
}
