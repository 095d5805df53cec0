using static Bramblewood.Content.Art.Enamel;
using static Bramblewood.Content.Art.Palette;
using static Bramblewood.Content.Art.Recipes;

namespace Bramblewood.Content.Art;

/// <summary>Titles and prompts as pictures "{language}_{name}", lettered from the texts "picture.{name}".</summary>
public sealed class Words : IArtFamily
{
    private static readonly (string Name, string File)[] GameLanguages =
    [
        ("English", "en"),
        ("French", "fr"),
        ("German", "de"),
        ("Portuguese", "pt"),
        ("Simplified", "zh-Hans"),
        ("Taiwan", "zh-Hant"),
        ("Japanese", "ja"),
    ];

    private static readonly Style Title = new(640, 140, 78, Arch: 16),
        Prompt = new(560, 80, 52),
        // The words on the continue button's plate, which is as wide as they are in each language.
        Continue = new(560, 80, 52, Hugs: true),
        Tag = new(220, 80, 52),
        Plate = new(300, 130, 56, Lines: 2);

    /// <summary>The names of a rush's two tracks sit on plates about twice as wide as they are high, so they take two lines.</summary>
    private static readonly Dictionary<string, Style> Styles = new()
    {
        ["Taptocontinue"] = Continue,
        ["FreeRewards"] = Plate,
        ["FreeRewards2"] = Prompt,
        ["PremiumRewards"] = Plate,
        ["img_shop_free"] = Tag,
    };

    public IEnumerable<SpriteRecipe> Sprites() =>
        from key in Languages.All[Languages.Fallback].Keys
        where key.StartsWith(Lettering.KeyPrefix, StringComparison.Ordinal)
        let name = key[Lettering.KeyPrefix.Length..]
        let style = Styles.GetValueOrDefault(name, Title)
        from language in GameLanguages
        let text = TextOf(key, language.File)
        select Picture($"{language.Name}_{name}", style.WidthOf(text), style.Height, () => style.Letter(text));

    private static string TextOf(string key, string language) =>
        Languages.All.Names.Contains(language)
        && Languages.All[language].TryGetValue(key, out var text)
        && Lettering.CanWrite(text)
            ? text
            : Languages.All[Languages.Fallback][key];

    /// <param name="Hugs">The picture is as wide as its words at their full size, with room for their edge, rather than <paramref name="Width"/>.</param>
    private sealed record Style(double Width, double Height, double Size, double Arch = 0, int Lines = 1, bool Hugs = false)
    {
        private const double LineHeight = 1.15;

        public double WidthOf(string text) => Hugs ? Math.Ceiling(Lettering.Width(text, Size) + Size / 2) : Width;

        /// <summary>A long text is lettered smaller, leaving room for its edge.</summary>
        public string Letter(string text)
        {
            if (Lines > 1)
                return Stack(Broken(text));
            var fit = Math.Min(1, (WidthOf(text) - Size / 2) / Lettering.Width(text, Size));
            var arch = Arch * Math.Pow(Lettering.Width(text, Size * fit) / Width, 2);
            return At(0, -arch / 2 - 2, Label(text, Size * fit, Ink, arch));
        }

        /// <summary>Lines one over another, all as large as the widest and the picture's height allow.</summary>
        private string Stack(string[] lines)
        {
            var widest = lines.Max(line => Lettering.Width(line, Size));
            var fit = Math.Min(Math.Min(1, (Width - Size / 2) / widest), Height / (lines.Length * Size * LineHeight));
            var step = Size * fit * LineHeight;
            return string.Concat(
                lines.Select((line, i) => At(0, (i - (lines.Length - 1) / 2.0) * step - 2, Label(line, Size * fit, Ink)))
            );
        }

        /// <summary>
        /// A text broken where it says (a "\n"), or else at its last space or hyphen, which stays on the first line; a text
        /// with neither, as Chinese is, keeps one line.
        /// </summary>
        private static string[] Broken(string text)
        {
            if (text.Contains("\\n"))
                return text.Split("\\n");
            var at = text.LastIndexOfAny([' ', '-']);
            return at <= 0 ? [text] : [text[..(text[at] == '-' ? at + 1 : at)], text[(at + 1)..]];
        }
    }
}
