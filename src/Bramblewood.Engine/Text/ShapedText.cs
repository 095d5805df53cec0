namespace Bramblewood.Engine;

/// <summary>A letter or an inline sprite, with its advance at full size.</summary>
internal readonly record struct Letter(int CodePoint, Glyph Glyph, Sprite? Sprite, TextStyle Style, Color? Color, float Advance);

/// <summary>The letters from <c>Start</c> up to <c>End</c>, measured at full size. <c>Size</c> is the largest font size among them.</summary>
internal readonly record struct TextLine(int Start, int End, float Width, float Size, bool SplitsWord);

/// <summary>A text's letters, measured once. Wrapping and fitting are then plain arithmetic.</summary>
internal sealed class ShapedText
{
    /// <summary>The height of an inline sprite, as a share of the font size.</summary>
    public const float SpriteHeight = 1.25f;

    private const float SpriteMargin = 0.08f;
    private const float OutlineSpacing = 0.03f;
    private const int ObjectReplacement = 0xFFFC;
    private const int FittingSteps = 8;

    // A rectangle sized to the preferred size must fit despite rounding.
    private const float Slack = 1.001f;

    private readonly List<Letter> letters = [];
    private readonly List<Sprite> sprites = [];
    private readonly TextStyle style;

    public ShapedText(IEnumerable<TextSpan> spans, TextStyle style)
    {
        this.style = style;
        foreach (var span in spans)
        {
            if (span.SpriteName is { } name)
                AddSprite(name, span.Style);
            else
                AddLetters(span);
        }
        NaturalSize = SizeOf(Wrap(float.PositiveInfinity));
    }

    public IReadOnlyList<Letter> Letters => letters;

    /// <summary>The inline sprites, in order.</summary>
    public IReadOnlyList<Sprite> Sprites => sprites;
    public float LineHeight => style.LineHeight;
    public float EmptyLineHeight => style.Size * LineHeight;

    /// <summary>The size with no wrapping.</summary>
    public Vector2 NaturalSize { get; }

    public Vector2 SizeOf(List<TextLine> lines) =>
        lines.Count == 0 ? Vector2.Zero : new(lines.Max(line => line.Width), lines.Sum(line => line.Size) * LineHeight);

    public List<TextLine> Wrap(float width)
    {
        List<TextLine> lines = [];
        for (var start = 0; start < letters.Count; )
            lines.Add(TakeLine(ref start, width * Slack));
        return lines;
    }

    /// <summary>The largest scale, down to <paramref name="minScale"/>, at which the text fits the box with every word whole.</summary>
    public (List<TextLine> Lines, float Scale, bool Fits) Fit(Vector2 box, bool wrap, float minScale, float maxScale = 1)
    {
        var full = At(maxScale);
        if (full.Fits)
            return full;
        var best = At(minScale);
        var tooLarge = maxScale;
        for (var step = 0; best.Fits && step < FittingSteps; step++)
        {
            var attempt = At((best.Scale + tooLarge) / 2);
            if (attempt.Fits)
                best = attempt;
            else
                tooLarge = attempt.Scale;
        }
        return best;

        (List<TextLine> Lines, float Scale, bool Fits) At(float scale)
        {
            var lines = Wrap(wrap ? box.X / scale : float.PositiveInfinity);
            return (lines, scale, FitsIn(lines, box / scale * Slack));
        }
    }

    private bool FitsIn(List<TextLine> lines, Vector2 box)
    {
        if (lines.Count == 0)
            return true;
        // The leading above the first line and below the last is empty, and may stick out.
        var leading = (LineHeight - 1) * (lines[0].Size + lines[^1].Size) / 2;
        var size = SizeOf(lines);
        return size.X <= box.X && size.Y - leading <= box.Y && !lines.Exists(line => line.SplitsWord);
    }

    private TextLine TakeLine(ref int next, float maxWidth)
    {
        var start = next;
        var lastBreak = start;
        var width = 0f;
        for (var i = start; i < letters.Count; i++)
        {
            var codePoint = letters[i].CodePoint;
            if (codePoint == '\n')
            {
                next = i + 1;
                return Line(start, i, splitsWord: false);
            }
            if (i > start && LineBreaks.AllowedBetween(letters[i - 1].CodePoint, codePoint))
                lastBreak = i;
            width += letters[i].Advance;
            if (width > maxWidth && i > start && !LineBreaks.IsSpace(codePoint))
            {
                next = lastBreak > start ? lastBreak : i;
                return Line(start, next, splitsWord: lastBreak == start);
            }
        }
        next = letters.Count;
        return Line(start, next, splitsWord: false);
    }

    private TextLine Line(int start, int end, bool splitsWord)
    {
        while (end > start && LineBreaks.IsSpace(letters[end - 1].CodePoint))
            end--;
        var (width, size) = (0f, end > start ? 0 : style.Size);
        for (var i = start; i < end; i++)
            (width, size) = (width + letters[i].Advance, Math.Max(size, letters[i].Style.Size));
        return new TextLine(start, end, width, size, splitsWord);
    }

    private void AddLetters(TextSpan span)
    {
        var font = span.Style.Font is { } name ? Assets.Load<Font>(name) : Font.System;
        var language = Localization.Current.Asset;
        var spacing = span.Style.LetterSpacing + (span.Style.Outline is null ? 0 : OutlineSpacing);
        foreach (var rune in span.Text.EnumerateRunes())
        {
            if (rune.Value == '\r')
                continue;
            var glyph = font.GlyphOf(rune.Value < ' ' ? ' ' : rune.Value, language);
            letters.Add(new Letter(rune.Value, glyph, null, span.Style, span.Color, (glyph.Advance + spacing) * span.Style.Size));
        }
    }

    private void AddSprite(string name, TextStyle spanStyle)
    {
        if (Assets.LoadOrReport<Sprite>(name) is not { } sprite)
            return;
        var advance = (SpriteHeight * sprite.Size.X / sprite.Size.Y + 2 * SpriteMargin) * spanStyle.Size;
        letters.Add(new Letter(ObjectReplacement, default, sprite, spanStyle, null, advance));
        sprites.Add(sprite);
    }
}
