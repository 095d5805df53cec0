using static Bramblewood.Content.Art.Fills;
using static Bramblewood.Content.Art.Geometry;
using static Bramblewood.Content.Art.Palette;

namespace Bramblewood.Content.Art;

/// <summary>The pen for board pieces and terrain. A whole piece shares one shadow and one heavy outer contour.</summary>
public static class Canvas
{
    public static double Jitter(double amount) => (Drawing.Current.Dice.NextDouble() * 2 - 1) * amount;

    public static void Raw(string markup) => Drawing.Current.Add(Layer.Body, markup);

    public static void Fill(string path, string fill, double opacity = 1) =>
        Raw($"<path d='{path}' fill='{fill}'{Faded(opacity)}/>");

    public static void Stroke(string path, string colour, double width, double opacity = 1) =>
        Raw(Outlined(path, "none", colour, width, opacity));

    public static void Contour(string path, string line, double width) =>
        Drawing.Current.Add(Layer.Contour, Outlined(path, "none", line, width));

    /// <summary>A shape with a thin outline, for details inside the silhouette.</summary>
    public static void Inlay(string path, string fill, string line, double width = 1.5) => Raw(Outlined(path, fill, line, width));

    /// <summary>A shape that is part of the silhouette.</summary>
    public static void Solid(string path, string fill, Paint paint)
    {
        Contour(path, paint.Line, 6.4);
        Inlay(path, fill, paint.Line, 1.9);
    }

    /// <summary>A rounded rod along a path: branches, rope, rails and trim.</summary>
    public static void Rod(string path, double width, Paint paint)
    {
        Contour(path, paint.Line, width + 7.5);
        Stroke(path, paint.Line, width + 3.4);
        Stroke(path, paint.Tone(-.35), width);
        Place(new Point(-.1, -.18) * width, () => Stroke(path, paint.Tone(.7), width * .48));
    }

    public static void Shadow(double radius, Point at = default) =>
        Drawing.Current.Add(Layer.Shadow, $"<path d='{Oval(at + (6, 4), radius, radius * .48)}' fill='{Haze("#1F5A30", .5)}'/>");

    public static void Glow(Point at, double radius, string colour) =>
        Drawing.Current.Add(Layer.Shadow, $"<path d='{Oval(at, radius, radius)}' fill='{Haze(colour, .65)}'/>");

    public static void Shine(Point at, double size) =>
        Place(at, () => Fill(Oval(default, size, size * .55), White, .85), turn: -38);

    public static void Sparkle(Point at, double size) =>
        Place(at, () => Inlay("M0,-10Q1.5,-1.5 9,0Q1.5,1.5 0,10Q-1.5,1.5 -9,0Q-1.5,-1.5 0,-10Z", White, Gold.Mid, 1), size / 10);

    public static void Place(Point at, Action draw, double scale = 1, double turn = 0) =>
        Group($"transform='translate({at}) rotate({turn:0.#}) scale({scale:0.###})'", draw);

    public static void Resize(double scale, Action draw) => Place(default, draw, scale);

    public static void Clip(string path, Action draw) => Group(Drawing.Current.ClippedTo(path), draw);

    public static void Group(string attributes, Action draw)
    {
        foreach (var (layer, markup) in Enum.GetValues<Layer>().Zip(Drawing.Current.Capture(draw)))
            if (markup.Length > 0)
                Drawing.Current.Add(layer, $"<g {attributes}>{markup}</g>");
    }

    /// <summary>Draws something with its own shadow and contour on top of all that came before.</summary>
    public static void Flatten(Action draw) => Raw(string.Concat(Drawing.Current.Capture(draw)));

    /// <summary>Draws something without what it casts on the ground.</summary>
    public static void WithoutShadow(Action draw) => Raw(string.Concat(Drawing.Current.Capture(draw)[(int)Layer.Contour..]));

    /// <summary>Draws a whole piece with fresh dice, so that it looks the same wherever it appears.</summary>
    public static void Stamp(Action recipe, Point at, double scale = 1)
    {
        var outerDice = Drawing.Current.Dice;
        Drawing.Current.Dice = new Random(Drawing.Seed);
        Place(at, () => Flatten(recipe), scale);
        Drawing.Current.Dice = outerDice;
    }

    public static void Blur(double radius, Action draw) => Group(Drawing.Current.BlurredBy(radius), draw);

    /// <summary>What an action draws, as markup for <see cref="Enamel"/>.</summary>
    public static string AsMarkup(Action draw) => string.Concat(Drawing.Current.Capture(draw));

    private static string Faded(double opacity) => opacity < 1 ? $" opacity='{opacity:0.##}'" : "";

    private static string Outlined(string path, string fill, string line, double width, double opacity = 1) =>
        $"<path d='{path}' fill='{fill}' stroke='{line}' stroke-width='{width:0.#}'{Faded(opacity)}/>";
}
