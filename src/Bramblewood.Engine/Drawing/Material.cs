namespace Bramblewood.Engine;

/// <summary>How a graphic's pixels are combined with what lies behind them.</summary>
public enum Blend
{
    Normal,
    Additive,
    Multiply,

    /// <summary>Rubs out what its <see cref="Mask"/> has drawn so far.</summary>
    Erase,

    /// <summary>Keeps what its <see cref="Mask"/> has drawn so far only where the graphic is opaque.</summary>
    Stencil,
}

/// <summary>A colour grading and a blend. The steps apply in the order of the properties; a graphic's tint follows the grading.</summary>
public sealed record Material
{
    private static readonly Vector3 Luminance = new(0.299f, 0.587f, 0.114f);

    public static Material Grey { get; } = new() { Saturation = 0 };
    public static Material Additive { get; } = new() { Blend = Blend.Additive };
    public static Material Multiply { get; } = new() { Blend = Blend.Multiply };
    public static Material Erase { get; } = new() { Blend = Blend.Erase };
    internal static Material Stencil { get; } = new() { Blend = Blend.Stencil };

    /// <summary>A turn of the colour wheel, in degrees.</summary>
    public float Hue { get; init; }
    public float Saturation { get; init; } = 1;
    public float Value { get; init; } = 1;

    /// <summary>Multiplies the graded colour: with no saturation this gives a sepia or a lilac look.</summary>
    public Color Colorize { get; init; } = Color.White;

    /// <summary>A flat colour laid over the shape, as strongly as its alpha says.</summary>
    public Color Overlay { get; init; }
    public Blend Blend { get; init; }

    public static Material Flash(Color color, float amount = 1) => new() { Overlay = color.WithAlpha(amount) };

    internal bool ChangesColors => Hue != 0 || Saturation != 1 || Value != 1 || Colorize != Color.White || Overlay.A > 0;

    /// <summary>The colour as this material shows it.</summary>
    public Color Apply(Color color)
    {
        var graded = Grade(new Vector3(color.R, color.G, color.B)) + OverlayShare;
        graded = Vector3.Clamp(graded, Vector3.Zero, Vector3.One);
        return new Color(graded.X, graded.Y, graded.Z, color.A);
    }

    /// <summary>The material and a tint as a 4 x 5 colour matrix.</summary>
    internal float[] ToMatrix(Color tint)
    {
        var scale = new Vector3(tint.R, tint.G, tint.B);
        var (r, g, b) = (Grade(Vector3.UnitX) * scale, Grade(Vector3.UnitY) * scale, Grade(Vector3.UnitZ) * scale);
        var add = OverlayShare;
        return [r.X, g.X, b.X, 0, add.X, r.Y, g.Y, b.Y, 0, add.Y, r.Z, g.Z, b.Z, 0, add.Z, 0, 0, 0, 1, 0];
    }

    /// <summary>What the grading makes of pure red, green and blue: the columns of its matrix, the overlay aside.</summary>
    internal (Vector3 Red, Vector3 Green, Vector3 Blue) Columns =>
        (Grade(Vector3.UnitX), Grade(Vector3.UnitY), Grade(Vector3.UnitZ));

    /// <summary>What the overlay adds to every colour.</summary>
    internal Vector3 OverlayShare => new Vector3(Overlay.R, Overlay.G, Overlay.B) * Overlay.A;

    private Vector3 Grade(Vector3 rgb)
    {
        var turn = Quaternion.CreateFromAxisAngle(Vector3.Normalize(Vector3.One), float.DegreesToRadians(Hue));
        var turned = Vector3.Transform(rgb, turn);
        var saturated = Vector3.Lerp(new Vector3(Vector3.Dot(turned, Luminance)), turned, Saturation);
        return saturated * Value * new Vector3(Colorize.R, Colorize.G, Colorize.B) * (1 - Overlay.A);
    }
}
