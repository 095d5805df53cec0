/*
 * Turns marked-up text into a flat list of spans, each carrying the style and colour in force
 * where it stands. One regular expression finds the tags; the text between them is added as it is,
 * and each opener pushes onto the stack for colour, size or font that its closer pops. An instance
 * gathers the spans of a single parse, so the static entry point makes a new one each time.
 * Stripping uses the same expression, without any styles.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Bramblewood.Engine;

/// <summary>A stretch of text with one look, or one inline sprite. Without a colour it takes its label's.</summary>
internal readonly record struct TextSpan(string Text, TextStyle Style, Color? Color, string? SpriteName = null);

/// <summary>
/// Reads the tags color, size, font, sprite, b and br. A closer may repeat its opener's value or close nothing, and whatever
/// only looks like a tag stays text.
/// </summary>
internal sealed partial class RichText(TextStyle baseStyle)
{
    private readonly List<TextSpan> spans = [];
    /// <summary>
    /// Each stack starts with an entry that is never popped, so Peek cannot fail; null here means
    /// that no colour tag is open.
    /// </summary>
    private readonly Stack<Color?> colors = new([null]);
    private readonly Stack<float> sizes = new([baseStyle.Size]);
    private readonly Stack<TextStyle> fonts = new([baseStyle]);

    public static List<TextSpan> Parse(string markup, TextStyle style) => new RichText(style).Read(markup);

    public static string Strip(string markup) => Tag().Replace(markup, tag => tag.Groups["name"].Value == "br" ? "\n" : "");

    [GeneratedRegex(
        """<(?<close>/)?(?<name>color|size|font|sprite|br|b)(?:=(?:"(?<value>[^"]*)"|(?<value>[^\s>]*)))?(?:\s+(?<key>\w+)=(?:"(?<argument>[^"]*)"|(?<argument>[^\s>]*)))*\s*/?>"""
    )]
    private static partial Regex Tag();

    private List<TextSpan> Read(string markup)
    {
        var position = 0;
        foreach (Match tag in Tag().Matches(markup))
        {
            // Added before the tag takes effect, so that this text keeps the look in force ahead
            // of it.
            Add(markup[position..tag.Index]);
            if (tag.Groups["close"].Success)
                Close(tag.Groups["name"].Value);
            else
                Open(tag);
            position = tag.Index + tag.Length;
        }
        Add(markup[position..]);
        return spans;
    }

    private void Open(Match tag)
    {
        var value = tag.Groups["value"].Value;
        switch (tag.Groups["name"].Value)
        {
            case "color":
                // A colour that cannot be read pushes the current one again, so that its closer
                // pops this entry and not an enclosing tag's.
                colors.Push(Color.TryParse(value, out var color) ? color : colors.Peek());
                break;
            case "size":
                sizes.Push(ParseSize(value));
                break;
            case "font":
                fonts.Push(FindStyle(Argument(tag, "material")) ?? FindStyle(value) ?? fonts.Peek());
                break;
            case "sprite":
                // Added directly, as Add drops empty text.
                spans.Add(new TextSpan("", CurrentStyle, null, Argument(tag, "name") ?? value));
                break;
            case "br":
                Add("\n");
                break;
        }
    }

    private void Close(string name)
    {
        if (name == "color" && colors.Count > 1)
            colors.Pop();
        else if (name == "size" && sizes.Count > 1)
            sizes.Pop();
        else if (name == "font" && fonts.Count > 1)
            fonts.Pop();
    }

    private TextStyle CurrentStyle => fonts.Peek() with { Size = sizes.Peek() };

    private void Add(string text)
    {
        if (text.Length == 0)
            return;
        // An outlined style brings its own fill, which its edge was chosen for; a plain one only changes the typeface.
        var hasOwnFill = fonts.Count > 1 && fonts.Peek().Outline is not null;
        var style =
            fonts.Count > 1 && !hasOwnFill ? baseStyle with { Font = fonts.Peek().Font, Size = sizes.Peek() } : CurrentStyle;
        // An open colour tag wins over an outlined font's fill.
        spans.Add(new TextSpan(text, style, colors.Peek() ?? (hasOwnFill ? style.Color : null)));
    }

    /// <summary>"24", "+4" and "80%" are all sizes.</summary>
    private float ParseSize(string value)
    {
        if (!float.TryParse(value.TrimEnd('%'), CultureInfo.InvariantCulture, out var number) || !float.IsFinite(number))
            return sizes.Peek();
        // Relative sizes count from the base, not the enclosing tag: at 40, "80%" gives 32, "-4"
        // gives 36 and "+50%", matched as a percentage first, 20.
        var size = value switch
        {
            [.., '%'] => baseStyle.Size * number / 100,
            ['+' or '-', ..] => baseStyle.Size + number,
            _ => number,
        };
        return size > 0 ? size : sizes.Peek();
    }

    private static TextStyle? FindStyle(string? name) =>
        name is not null && TextStyles.TryGet(name, out var style) ? style : null;

    /// <summary>
    /// Each key is captured together with its argument, so the two lists pair up by position. The
    /// first of duplicate keys wins, and null for a missing one lets callers fall back.
    /// </summary>
    private static string? Argument(Match tag, string key) =>
        tag.Groups["key"]
            .Captures.Zip(tag.Groups["argument"].Captures)
            .Where(pair => pair.First.Value == key)
            .Select(pair => pair.Second.Value)
            .FirstOrDefault();
}
