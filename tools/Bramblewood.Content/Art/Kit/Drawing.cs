using System.Text;

namespace Bramblewood.Content.Art;

/// <summary>The layers of a drawing, back to front. Keeping them apart gives a whole piece one shadow and one contour.</summary>
public enum Layer
{
    Shadow,
    Contour,
    Body,
}

/// <summary>The SVG document that the pens write into. Each thread has its own, so recipes run in parallel.</summary>
public sealed class Drawing
{
    /// <summary>The dice start alike for every drawing, so a recipe always gives the same picture.</summary>
    public const int Seed = 7;

    [ThreadStatic]
    private static Drawing? current;

    private readonly OrderedDictionary<(string Tag, string Attributes, string Content), string> definitions = [];
    private StringBuilder[] layers = [];

    public static Drawing Current =>
        current ?? throw new InvalidOperationException("Draw inside a recipe's action, not while listing it.");

    public Random Dice { get; set; } = new(Seed);

    /// <summary>The way to the light, as seen inside the groups that are open now.</summary>
    public Point ToLight { get; set; } = (-.6, -.8);

    public static string ToSvg(Frame frame, Action draw)
    {
        var outer = current;
        var drawing = current = new Drawing();
        try
        {
            var body = string.Concat(drawing.Capture(draw));
            var shared = string.Concat(
                drawing.definitions.Select(each =>
                    $"<{each.Key.Tag} id='{each.Value}' {each.Key.Attributes}>{each.Key.Content}</{each.Key.Tag}>\n"
                )
            );
            return $"<svg xmlns='http://www.w3.org/2000/svg' width='{frame.Width}' height='{frame.Height}'><defs>{shared}</defs>"
                + $"<g transform='translate({-frame.Corner})' stroke-linejoin='round' stroke-linecap='round'>{body}</g></svg>";
        }
        finally
        {
            current = outer;
        }
    }

    public void Add(Layer layer, string markup) => layers[(int)layer].Append(markup);

    /// <summary>The markup that an action adds to each layer, instead of adding it.</summary>
    public string[] Capture(Action draw)
    {
        var outer = layers;
        layers = [new(), new(), new()];
        draw();
        string[] captured = [.. layers.Select(layer => layer.ToString())];
        layers = outer;
        return captured;
    }

    /// <summary>Stores an element once in the document and returns a reference to it.</summary>
    public string Reference(string tag, string attributes, string content)
    {
        definitions.TryAdd((tag, attributes, content), $"d{definitions.Count}");
        return $"url(#{definitions[(tag, attributes, content)]})";
    }

    /// <summary>The attribute that clips a group to a shape.</summary>
    public string ClippedTo(string path) => $"clip-path='{Reference("clipPath", "", $"<path d='{path}'/>")}'";

    /// <summary>The attribute that blurs a group. The renderer ignores clips inside it, so blur only plain fills and strokes.</summary>
    public string BlurredBy(double radius) =>
        $"filter='{Reference("filter", "x='-.4' y='-.4' width='1.8' height='1.8'", $"<feGaussianBlur stdDeviation='{radius}'/>")}'";
}
