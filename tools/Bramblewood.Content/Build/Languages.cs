/*
 * Collects the texts of the game by language and key, and writes each language back as one sorted
 * file. Load runs once, on the first use of All: it takes the generators' entries first and then
 * the text files, both through Add, which refuses a key that the language already has. Sorting is
 * ordinal, so equal texts give equal bytes and thus the same hash in the cache.
 */
using System.Text;

namespace Bramblewood.Content;

/// <summary>The texts of every language: the "key = text" lines of content/text, and those that generators add.</summary>
public sealed class Languages
{
    public const string Fallback = "en";

    /// <summary>
    /// Lazy lets one thread load while others wait, and throws the same exception again if loading
    /// failed.
    /// </summary>
    private static readonly Lazy<Languages> Loaded = new(Load);
    private readonly SortedDictionary<string, SortedDictionary<string, string>> texts = new(StringComparer.Ordinal);

    public static Languages All => Loaded.Value;
    public IEnumerable<string> Names => texts.Keys;

    /// <summary>A language's texts by key, with line breaks still written as "\n".</summary>
    public IReadOnlyDictionary<string, string> this[string language] => texts[language];

    /// <summary>The English texts that a language lacks: all of them, for a language not yet begun.</summary>
    public IEnumerable<KeyValuePair<string, string>> Untranslated(string language) =>
        texts.TryGetValue(language, out var translated)
            ? texts[Fallback].Where(english => !translated.ContainsKey(english.Key))
            : texts[Fallback];

    public void AddFile(string file, IEnumerable<string> lines)
    {
        var language = Path.GetFileNameWithoutExtension(file);
        // Registers the language even if its file holds no texts, so that it still appears in
        // Names.
        texts.TryAdd(language, new(StringComparer.Ordinal));
        foreach (var (index, line) in lines.Index())
        {
            // Only a # in the first column starts a comment; after a space it becomes part of a
            // key.
            if (string.IsNullOrWhiteSpace(line) || line.StartsWith('#'))
                continue;
            // Splits at the first "=" only: "sum = a = b" gives the key "sum" and the text "a =
            // b". An empty text is accepted, an empty key is not.
            if (line.Split('=', 2, StringSplitOptions.TrimEntries) is not [{ Length: > 0 } key, var text])
                throw new ContentException(file, index + 1, "A line must read \"key = text\".");
            Add(new(key, text, language), file, index + 1);
        }
    }

    public byte[] ToFile(string language) =>
        Encoding.UTF8.GetBytes(string.Concat(texts[language].Select(entry => $"{entry.Key} = {entry.Value}\n")));

    private void Add(TextEntry entry, string file, int line)
    {
        texts.TryAdd(entry.Language, new(StringComparer.Ordinal));
        // A real line break becomes a backslash and an n, because ToFile writes one line for each
        // entry.
        if (!texts[entry.Language].TryAdd(entry.Key, entry.Text.ReplaceLineEndings("\\n")))
            throw new ContentException(file, line, $"The key \"{entry.Key}\" already has a text.");
    }

    private static Languages Load()
    {
        var languages = new Languages();
        // The fallback language must exist even without texts, since Untranslated looks it up
        // directly.
        languages.texts[Fallback] = new(StringComparer.Ordinal);
        foreach (var source in Sources.Of<ITextSource>())
        foreach (var entry in source.Texts())
            languages.Add(entry, source.GetType().Name, 1);
        // Files come after the generators, so a key that both define is reported at its line in
        // the file.
        foreach (var file in ContentFolder.Files("text", "*.txt"))
            languages.AddFile(file, File.ReadLines(file));
        return languages;
    }
}
