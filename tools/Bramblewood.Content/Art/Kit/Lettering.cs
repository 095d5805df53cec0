using SkiaSharp;

namespace Bramblewood.Content.Art;

/// <summary>Words as shapes, so that any pen can fill and outline them.</summary>
public static class Lettering
{
    /// <summary>Texts whose keys start with this are drawn into pictures.</summary>
    public const string KeyPrefix = "picture.";

    private const double Tracking = .03,
        CapitalMiddle = .36;

    public static SKTypeface Typeface { get; } = SKTypeface.FromData(SKData.CreateCopy(Typefaces.All[Typefaces.Bold]));

    /// <summary>Changes whenever a text that pictures show does.</summary>
    public static string Fingerprint() =>
        string.Join(
            '\n',
            from language in Languages.All.Names
            from text in Languages.All[language]
            where text.Key.StartsWith(KeyPrefix, StringComparison.Ordinal)
            select $"{language} {text} {CanWrite(text.Value)}"
        );

    /// <summary>False when no font on this machine has one of the letters.</summary>
    public static bool CanWrite(string text) => text.EnumerateRunes().All(letter => FaceFor(letter.Value) != null);

    public static double Width(string text, double size) => text.EnumerateRunes().Sum(letter => Glyph(letter, size).Advance);

    /// <summary>A line centred on the origin. With an arch, its ends hang that far below its middle.</summary>
    public static string Outline(string text, double size, double arch = 0)
    {
        var letters = text.EnumerateRunes().Select(letter => Glyph(letter, size)).ToList();
        var half = letters.Sum(letter => letter.Advance) / 2;
        var (left, outline) = (-half, "");
        foreach (var (path, advance) in letters)
        {
            using var glyph = path;
            var along = (left + advance / 2) / half;
            var middle = new Point(along * half, arch * along * along);
            glyph.Transform(
                SKMatrix
                    .CreateTranslation((float)(size * Tracking - advance) / 2, (float)(size * CapitalMiddle))
                    .PostConcat(SKMatrix.CreateRotation((float)Math.Atan(2 * arch * along / half)))
                    .PostConcat(SKMatrix.CreateTranslation((float)middle.X, (float)middle.Y))
            );
            outline += glyph.ToSvgPathData();
            left += advance;
        }
        return outline;
    }

    private static (SKPath Path, double Advance) Glyph(System.Text.Rune letter, double size)
    {
        using var font = new SKFont(FaceFor(letter.Value) ?? Typeface, (float)size)
        {
            Subpixel = true,
            Hinting = SKFontHinting.None,
        };
        return (font.GetTextPath(letter.ToString(), SKPoint.Empty), font.MeasureText(letter.ToString()) + size * Tracking);
    }

    private static SKTypeface? FaceFor(int letter)
    {
        using var own = new SKFont(Typeface);
        return own.ContainsGlyph(letter) ? Typeface : SKFontManager.Default.MatchCharacter(null, SKFontStyle.Bold, null, letter);
    }
}
