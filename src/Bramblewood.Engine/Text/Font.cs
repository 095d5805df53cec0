using System.Collections.Concurrent;
using SkiaSharp;

namespace Bramblewood.Engine;

/// <summary>A letter of a typeface, with its advance as a share of the font size.</summary>
internal readonly record struct Glyph(SKTypeface Typeface, ushort Id, float Advance);

/// <summary>A typeface, loaded once a process. Letters that it lacks come from the system's fonts.</summary>
public sealed class Font : IAsset<Font>
{
    private const float MeasuringSize = 256;

    private readonly ConcurrentDictionary<(int CodePoint, string Language), Glyph> glyphs = new();
    private readonly SKTypeface typeface;

    private Font(SKTypeface typeface) => this.typeface = typeface;

    public static AssetKind Kind => AssetKind.Font;

    /// <summary>The system's own bold sans-serif.</summary>
    public static Font System { get; } = new(SKTypeface.FromFamilyName("sans-serif", SKFontStyle.Bold));

    public static Font Load(AssetFile file) =>
        new(SKTypeface.FromFile(file.Path) ?? throw new InvalidDataException($"The font '{file.Name}' cannot be read."));

    /// <summary>Unhinted, so that text measures the same at every size and scales smoothly.</summary>
    internal static SKFont Sized(SKTypeface typeface, float size) =>
        new(typeface, size)
        {
            Hinting = SKFontHinting.None,
            Edging = SKFontEdging.Antialias,
            LinearMetrics = true,
            Subpixel = true,
            BaselineSnap = false,
        };

    /// <summary>The language picks among the regional forms of a Han character.</summary>
    internal Glyph GlyphOf(int codePoint, string language) =>
        glyphs.GetOrAdd((codePoint, language), static (key, font) => font.Find(key.CodePoint, key.Language), this);

    private Glyph Find(int codePoint, string language)
    {
        var own = Measure(typeface, codePoint);
        if (own.Id != 0)
            return own;
        var fallback = SKFontManager.Default.MatchCharacter(null, SKFontStyle.Bold, [language], codePoint);
        return fallback is null ? own : Measure(fallback, codePoint);
    }

    private static Glyph Measure(SKTypeface typeface, int codePoint)
    {
        using var font = Sized(typeface, MeasuringSize);
        var id = font.GetGlyph(codePoint);
        return new Glyph(typeface, id, font.MeasureText([id]) / MeasuringSize);
    }
}
