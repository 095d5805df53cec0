using static Bramblewood.Content.Art.Palette;

namespace Bramblewood.Content.Art;

/// <summary>The pen for figures and food. It keeps the light at the upper left inside turned or mirrored groups.</summary>
public static class Brush
{
    private static Point ToLight => Drawing.Current.ToLight;

    /// <summary>A lit, outlined form. Markings are clipped to it and lie under its shading, so they wrap round it.</summary>
    public static void Solid(Shape shape, Colour colour, Action? markings = null)
    {
        var size = shape.Max - shape.Min;
        var girth = Math.Min(size.X, size.Y);
        var depth = Math.Clamp(girth * .12, 1.6, 7);
        Fill(shape, Sheen(colour));
        Clip(
            shape,
            () =>
            {
                markings?.Invoke();
                Crescent(shape, ToLight * depth, colour.Edge.Mix(0xD0402C, colour.Red / 560), .25);
                Crescent(shape, -ToLight * (1.6 + depth * .25), White, .36);
            }
        );
        Stroke(shape.ToPath(), colour.Edge, Math.Clamp(.9 + girth * .055, 1.2, 2.5));
    }

    public static void Flat(Shape shape, Colour colour, double opacity = 1) => Fill(shape, $"{colour}", opacity);

    public static void Patch(Shape shape, Colour colour) => Fill(shape, Sheen(colour));

    public static void Outline(Shape shape, Colour colour, double width) => Stroke(shape.ToPath(), colour, width);

    /// <summary>Open strokes, separated by '|'.</summary>
    public static void Line(string strokes, Colour colour, double width = 1.6, double opacity = 1) =>
        Stroke(OpenPath(strokes), colour, width, $" opacity='{opacity}'");

    public static void Stitch(string strokes, Colour colour) =>
        Stroke(OpenPath(strokes), colour, 1.2, " stroke-dasharray='2.4 3.2'");

    public static void Shine(string strokes, double width = 3) => Line(strokes, White, width, .7);

    /// <summary>An outlined stroke, for handles, straps and twigs. Strokes that touch merge into one form.</summary>
    public static void Rod(string strokes, Colour colour, double width)
    {
        Line(strokes, colour.Edge, width + 3.4);
        Line(strokes, colour, width);
        At(ToLight.X * width * .22, ToLight.Y * width * .22, () => Line(strokes, colour.Lit, width * .36));
    }

    public static void Glow(Shape shape, Colour colour, double opacity) =>
        Fill(shape, Fills.Fading(colour, holdsTo: .4), opacity);

    /// <summary>The soft shadow that something standing casts on the ground.</summary>
    public static void GroundShadow(Shape shape) =>
        Drawing.Current.Add(Layer.Shadow, Canvas.AsMarkup(() => Glow(shape, 0x2F4A1C, .36)));

    public static void Clip(Shape shape, Action draw) => Canvas.Clip(shape.ToPath(), draw);

    /// <summary>Moves, turns and scales what is drawn; a side of -1 mirrors it.</summary>
    public static void At(double x, double y, Action? draw, double angle = 0, double scale = 1, int side = 1)
    {
        var outerLight = ToLight;
        var turned = outerLight.Turned(-angle);
        Drawing.Current.ToLight = turned with { X = turned.X * side };
        Group($"transform='translate({x:0.#} {y:0.#}) rotate({angle:0.#}) scale({scale * side:0.###} {scale:0.###})'", draw);
        Drawing.Current.ToLight = outerLight;
    }

    /// <summary>Draws something and its mirror image about a vertical line.</summary>
    public static void Pair(double axis, Action draw)
    {
        At(axis, 0, draw);
        At(axis, 0, draw, side: -1);
    }

    public static void Scatter(Shape points, Action draw)
    {
        foreach (var node in points.Nodes)
            At(node.At.X, node.At.Y, draw);
    }

    public static void Group(string attributes, Action? draw) => Canvas.Group(attributes, () => draw?.Invoke());

    // Everything outside a shifted copy of the shape; clipped to the shape, that leaves a crescent along one side.
    private static void Crescent(Shape shape, Point shift, Colour colour, double opacity) =>
        Canvas.Raw(
            $"<path d='M-2000-2000H2000V2000H-2000Z{shape.Move(shift.X, shift.Y).ToPath()}' fill-rule='evenodd' fill='{colour}' "
                + $"opacity='{opacity}'/>\n"
        );

    private static string Sheen(Colour colour) =>
        Drawing.Current.Reference(
            "radialGradient",
            $" cx='{.5 + ToLight.X * .33:0.#}' cy='{.5 + ToLight.Y * .33:0.#}' r='.95'",
            $"<stop stop-color='{colour.Lit}'/><stop offset='.48' stop-color='{colour}'/>"
                + $"<stop offset='1' stop-color='{colour.Mix(colour.Shade, .55)}'/>"
        );

    private static string OpenPath(string strokes) =>
        string.Concat(strokes.Split('|').Select(points => ((Shape)points).ToPath(closed: false)));

    private static void Fill(Shape shape, string paint, double opacity = 1) =>
        Canvas.Raw($"<path d='{shape.ToPath()}' fill='{paint}' fill-opacity='{opacity}'/>\n");

    private static void Stroke(string path, Colour colour, double width, string extra = "") =>
        Canvas.Raw(
            $"<path d='{path}' fill='none' stroke='{colour}' stroke-width='{width:0.#}' stroke-linecap='round' stroke-linejoin='round'"
                + $"{extra}/>\n"
        );
}
