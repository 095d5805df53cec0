using System.Text.RegularExpressions;

namespace Bramblewood.Dev;

/// <summary>Every translation has an English original and keeps its placeholders and tags. A gap is no fault: English fills it.</summary>
public sealed partial class TranslationCheck : ICheck
{
    public IEnumerable<string> Run(Playthrough game)
    {
        var originals = TextsOf(Localization.Languages[0]);
        return from language in Localization.Languages.Skip(1)
            from text in TextsOf(language)
            let fault = FaultOf(text.Value, originals.GetValueOrDefault(text.Key))
            where fault is not null
            select $"The text '{text.Key}' of {language.Asset}.txt {fault}.";
    }

    private static string? FaultOf(string translation, string? original) =>
        original is null ? "has no English original"
        : MarksOf(translation) != MarksOf(original) ? $"has the marks [{MarksOf(translation)}], not [{MarksOf(original)}]"
        : null;

    private static IReadOnlyDictionary<string, string> TextsOf(Language language) => Assets.Load<TextTable>(language.Asset).Texts;

    private static string MarksOf(string text) =>
        string.Join(' ', Mark().Matches(text).Select(mark => mark.Value).Order(StringComparer.Ordinal));

    [GeneratedRegex(@"\{[^{}]*\}|<[^<>]+>|[{}]")]
    private static partial Regex Mark();
}
