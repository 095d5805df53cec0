namespace Bramblewood.Content.Art;

/// <summary>A colour, written 0xRRGGBB. Its lit, shade and edge tones are derived so that all art shares one warm light.</summary>
public readonly record struct Colour(double Red, double Green, double Blue)
{
    public Colour Lit => Mix(0xFFFBE0, .34);
    public Colour Shade => new(Red * .84, Green * .74, Blue * .76);
    public Colour Edge => new Colour(Deepened(Red) * .6, Deepened(Green) * .5, Deepened(Blue) * .44).Mix(Palette.Ink, .24);

    public static implicit operator Colour(int hex) => new(hex >> 16, hex >> 8 & 255, hex & 255);

    /// <summary>A colour serves wherever a fill is asked for.</summary>
    public static implicit operator string(Colour colour) => colour.ToString();

    public Colour Mix(Colour other, double share)
    {
        double Channel(double from, double to) => double.Lerp(from, to, Math.Min(share, 1));
        return new(Channel(Red, other.Red), Channel(Green, other.Green), Channel(Blue, other.Blue));
    }

    public override string ToString() => $"#{(int)Red:X2}{(int)Green:X2}{(int)Blue:X2}";

    private double Deepened(double channel) => channel * Math.Sqrt(channel / Math.Max(1, Math.Max(Red, Math.Max(Green, Blue))));
}

/// <summary>A material. Light runs from -2 (its outline) through shade, mid and lit to +2 (white).</summary>
public sealed record Paint(Colour Lit, Colour Mid, Colour Shade, Colour Line)
{
    /// <summary>The fill of an upright cylinder.</summary>
    public string Round => Fills.Gradient("linear", "", Tone(.4), Lit, Tone(.3), Tone(-.4), Shade);

    /// <summary>The fill of a sphere.</summary>
    public string Ball => Fills.Gradient("radial", "cx='.36' cy='.28' r='.78'", Tone(1.15), Tone(.5), Tone(-.2), Shade);

    public static implicit operator Colour(Paint paint) => paint.Mid;

    /// <summary>A whole material from its mid tone.</summary>
    public static Paint Of(Colour mid) => new(mid.Lit, mid, mid.Shade, mid.Edge);

    /// <summary>The fill of a face in this much light, which falls off from top to bottom.</summary>
    public string Lighted(double light, double fall = .5) =>
        Fills.Vertical(Tone(Math.Round(light + fall / 2, 1)), Tone(Math.Round(light - fall / 2, 1)));

    public Colour Tone(double light) =>
        light switch
        {
            > 1 => Lit.Mix(Palette.White, light - 1),
            > 0 => Mid.Mix(Lit, light),
            > -1 => Mid.Mix(Shade, -light),
            _ => Shade.Mix(Line, -light - 1),
        };
}
