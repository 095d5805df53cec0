using static System.Math;
using static Bramblewood.Content.Art.Fills;
using static Bramblewood.Content.Art.Geometry;
using static Bramblewood.Content.Art.Palette;

namespace Bramblewood.Content.Art;

/// <summary>The pen for the interface. Every mark is returned as markup, and later markup paints over earlier.</summary>
public static class Enamel
{
    // Marks

    public static string Fill(string shape, string paint, double opacity = 1) =>
        $"<path d='{shape}' fill='{paint}' fill-opacity='{opacity}'/>\n";

    public static string Stroke(string shape, string paint, double width, double opacity = 1, string dashes = "none") =>
        $"<path d='{shape}' fill='none' stroke='{paint}' stroke-width='{width:0.##}' stroke-opacity='{opacity}' "
        + $"stroke-dasharray='{dashes}' stroke-linecap='round' stroke-linejoin='round'/>\n";

    public static string Repeat(int count, Func<int, string> item) => string.Concat(Enumerable.Range(0, count).Select(item));

    public static string At(double x, double y, string body, double scale = 1, double turn = 0) =>
        $"<g transform='translate({x:0.##} {y:0.##}) rotate({turn:0.##}) scale({scale:0.###})'>{body}</g>";

    public static string At(Point at, string body, double scale = 1, double turn = 0) => At(at.X, at.Y, body, scale, turn);

    public static string Turn(double degrees, string body) => At(0, 0, body, 1, degrees);

    public static string Mirrored(string body) => $"{body}<g transform='scale(-1 1)'>{body}</g>";

    public static string Clip(string shape, string body) => $"<g {Drawing.Current.ClippedTo(shape)}>{body}</g>";

    /// <summary>The renderer ignores clips inside a blurred group, so blur only plain fills and strokes.</summary>
    public static string Blur(double radius, string body) => $"<g {Drawing.Current.BlurredBy(radius)}>{body}</g>";

    // Lighting

    /// <summary>A raised form: graded body, shaded lower edge, lit upper edge and outline. Detail is clipped to the shape.</summary>
    public static string Solid(string shape, Paint material, double depth = 4, string detail = "", double outline = 2.5) =>
        Stroke(shape, material.Line, outline * 2)
        + Fill(shape, material.Shade)
        + Clip(
            shape,
            At(-Min(depth * .6, 3), -depth, Fill(shape, Vertical(material.Tone(.7), material.Mid, material.Tone(-.25))))
                + At(depth * .2, depth * .3, Stroke(shape, material.Lit, depth * .55, .75))
                + detail
        );

    /// <summary>A hollow: shadow under its upper edge and a catch of light on its lower lip.</summary>
    public static string Hollow(string shape, Colour floor, Colour shade, double depth = 6) =>
        At(0, 2, Stroke(shape, White, 3, .3))
        + Fill(shape, floor.Mix(shade, .45))
        + Clip(shape, At(depth * .4, depth, Fill(shape, floor)))
        + Stroke(shape, shade, 2.5);

    /// <summary>A cut form: each bevel between the rim and the flat top is toned by how squarely it faces the light.</summary>
    public static string Faceted(Point[] rim, Point[] top, Paint material, double round) =>
        Stroke(Rounded(round, rim), material.Line, 5.5)
        + Fill(Rounded(round, rim), material.Mid)
        + Clip(
            Rounded(round, rim),
            Repeat(
                rim.Length,
                i =>
                {
                    var next = (i + 1) % rim.Length;
                    var edge = Atan2(rim[next].Y - rim[i].Y, rim[next].X - rim[i].X);
                    return Fill(Polygon([rim[i], rim[next], top[next], top[i]]), material.Tone(Cos(edge + .6)));
                }
            )
        )
        + Fill(Rounded(round / 3, top), Vertical(material.Tone(.6), material.Mid, material.Tone(-.1)));

    /// <summary>A rounded rod along a line, for stems, handles and glyphs.</summary>
    public static string Rod(string line, Paint material, double width, double outline = 2.5) =>
        Stroke(line, material.Line, width + outline * 2)
        + Stroke(line, material.Shade, width)
        + At(-width * .06, -width * .1, Stroke(line, material.Mid, width * .74))
        + At(-width * .13, -width * .2, Stroke(line, material.Lit, width * .26, .85));

    public static string Glint(double x, double y, double size, double turn = -40) =>
        At(x, y, Fill(Oval(0, 0, size, size * .5), White, .85), 1, turn);

    public static string Glow(double x, double y, double radius, string colour, double strength = 1) =>
        Fill(Circle(x, y, radius), Fading(colour), strength);

    public static string ContactShadow(double y, double radius) =>
        Fill(Oval(0, y, radius, radius * .22), Fading(Walnut.Shade), .34);

    public static string DropShadow(string shape, double height = 6) => At(0, height, Blur(height * .7, Fill(shape, Dusk, .4)));

    /// <summary>White letters over a thick edge and a dropped copy of it. A thin white stroke plumps and rounds them.</summary>
    public static string Label(string text, double size, Colour edge, double arch = 0)
    {
        var letters = Lettering.Outline(text, size, arch);
        string Pass(Colour colour, double weight) => Fill(letters, colour) + Stroke(letters, colour, size * weight);
        return At(0, size * .07, Pass(edge, .25)) + Pass(edge, .25) + Pass(White, .025);
    }
}
