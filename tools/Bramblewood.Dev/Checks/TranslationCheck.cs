using System.Text.RegularExpressions;

namespace Bramblewood.Dev;

/// <summary>
/// Every language has every English text, and each translation has an English original and keeps its placeholders and tags.
/// The game would fill a gap with English, but a player reading German should never meet it.
/// </summary>
public sealed partial class TranslationCheck : ICheck
{
    public IEnumerable<string> Run(Playthrough game)
    {
        var originals = TextsOf(Localization.Languages[0]);
        return Localization.Languages.Skip(1).SelectMany(language => FaultsOf(language, originals));
    }

    private static IEnumerable<string> FaultsOf(Language language, IReadOnlyDictionary<string, string> originals)
    {
        var texts = TextsOf(language);
        var untranslated = originals.Keys.Where(key => !texts.ContainsKey(key)).Order(StringComparer.Ordinal);
        return untranslated
            .Select(key => $"{language.Asset}.txt lacks the text '{key}'.")
            .Concat(
                from text in texts
                let fault = FaultOf(text.Value, originals.GetValueOrDefault(text.Key))
                where fault is not null
                select $"The text '{text.Key}' of {language.Asset}.txt {fault}."
            );
    }

    private static string? FaultOf(string translation, string? original) =>
        original is null ? "has no English original"
        : MarksOf(translation) != MarksOf(original) ? $"has the marks [{MarksOf(translation)}], not [{MarksOf(original)}]"
        : null;

    private static IReadOnlyDictionary<string, string> TextsOf(Language language) => Assets.Load<TextTable>(language.Asset).Texts;

    // A placeholder counts by its number alone: a language may write a time or a number in its own format ("{0:H:mm}").
    private static string MarksOf(string text) =>
        string.Join(
            ' ',
            Mark()
                .Matches(text)
                .Select(mark => mark.Groups["number"].Success ? $"{{{mark.Groups["number"].Value}}}" : mark.Value)
                .Order(StringComparer.Ordinal)
        );

    [GeneratedRegex(@"\{(?<number>\d+)(?:[,:][^{}]*)?\}|\{[^{}]*\}|<[^<>]+>|[{}]")]
    private static partial Regex Mark();
}
