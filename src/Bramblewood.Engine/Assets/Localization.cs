using System.Security.Cryptography;

namespace Bramblewood.Engine;

/// <summary>A language that the game speaks: its name, the asset that holds its texts, and other names that it answers to.</summary>
public sealed record Language(string Name, string Asset, params string[] Aliases);

/// <summary>Texts by key in the current language. The first of the <see cref="Languages"/> fills the others' gaps.</summary>
public static class Localization
{
    private static readonly RunLocal<IReadOnlyList<Language>> languages = new(() => [new Language("English", "en")]);
    private static readonly RunLocal<Language?> chosen = new();
    private static readonly RunLocal<Action?> changed = new();
    private static readonly RunLocal<Dictionary<(AssetPackage, string), Exception>> unreadable = new(() => []);

    /// <summary>Raised whenever the texts on screen should be looked up again.</summary>
    public static event Action Changed
    {
        add => changed.Value += value;
        remove => changed.Value -= value;
    }

    public static IReadOnlyList<Language> Languages
    {
        get => languages.Value;
        set => languages.Value = value;
    }

    /// <summary>The current language's name. Setting a name that no language answers to changes nothing.</summary>
    public static string Language
    {
        get => Current.Name;
        set
        {
            if (FindLanguage(value) is not { } language)
            {
                Log.Warning($"There is no language '{value}'.");
                return;
            }

            chosen.Value = language;
            Relocalize();
        }
    }

    public static Language Current => chosen.Value ?? Languages[0];

    public static Language? FindLanguage(string name) =>
        Languages.FirstOrDefault(language => language.Name == name || language.Aliases.Contains(name));

    public static void Relocalize() => changed.Value?.Invoke();

    public static bool Has(string key) => Find(key) is not null;

    /// <summary>The text of a key that need not exist.</summary>
    public static string? Find(string key) => Find(key, Current) ?? Find(key, Languages[0]);

    /// <summary>
    /// The text of a key. A missing one is empty, and a fault, unless a table that it would have come from cannot be read: that
    /// was said once already, and <see cref="Check"/> is where the game hears of it.
    /// </summary>
    public static string Get(string key)
    {
        var text = Find(key);
        if (text is null && CanRead(Current) && CanRead(Languages[0]))
            Faults.Report($"There is no text with the key '{key}'.");
        return text ?? "";
    }

    /// <summary>Whether a language's table is in the package and whole.</summary>
    public static bool CanRead(Language language) => TableOf(language, out _) is not null;

    /// <summary>Throws what keeps the texts of the current language, or those that fill its gaps, from being read.</summary>
    /// <exception cref="InvalidDataException">A table is damaged or missing.</exception>
    public static void Check()
    {
        foreach (var language in new[] { Current, Languages[0] })
        {
            if (TableOf(language, out var failure) is null)
                throw new InvalidDataException($"The texts of {language.Name} cannot be read: {failure!.Message}", failure);
        }
    }

    /// <summary>The text of a key with its placeholders filled.</summary>
    public static string Format(string key, params ReadOnlySpan<object?> values) => string.Format(Get(key), values);

    private static string? Find(string key, Language language) => TableOf(language, out _)?.Texts.GetValueOrDefault(key);

    /// <summary>Null when the table cannot be read, which is logged once for each package; the next run tries again.</summary>
    private static TextTable? TableOf(Language language, out Exception? failure)
    {
        var place = (Assets.Package, language.Asset);
        if (unreadable.Value.TryGetValue(place, out failure))
            return null;

        try
        {
            return Assets.Find<TextTable>(language.Asset)
                ?? throw new FileNotFoundException($"The package has no text table '{language.Asset}'.");
        }
        catch (Exception unread) when (unread is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            unreadable.Value[place] = failure = unread;
            Log.Error($"The texts of {language.Name} cannot be read: {unread.Message}");
            return null;
        }
    }
}

/// <summary>
/// One language's texts: a "key = text" a line, with \n for a line break and # before a comment. A file that is not the one its
/// manifest row describes, cut short or changed, is not read at all: half a table would pass for a whole one.
/// </summary>
public sealed class TextTable : IAsset<TextTable>
{
    private TextTable(Dictionary<string, string> texts) => Texts = texts;

    public static AssetKind Kind => AssetKind.Language;

    public IReadOnlyDictionary<string, string> Texts { get; }

    /// <exception cref="IOException">The file cannot be read.</exception>
    /// <exception cref="InvalidDataException">The file is not the one that the manifest names.</exception>
    public static TextTable Load(AssetFile file)
    {
        var bytes = file.ReadBytes();
        if (!Convert.ToHexString(SHA256.HashData(bytes)).Equals(file.Entry.Hash, StringComparison.OrdinalIgnoreCase))
            throw new InvalidDataException(
                $"The text table '{file.Name}' is damaged: it is not the package's copy ({bytes.Length} bytes of {file.Entry.Size})."
            );

        Dictionary<string, string> texts = [];
        using var reader = new StreamReader(new MemoryStream(bytes));
        while (reader.ReadLine() is { } line)
        {
            if (!line.StartsWith('#') && line.Split('=', 2, StringSplitOptions.TrimEntries) is [var key, var text])
                texts[key] = text.Replace("\\n", "\n");
        }
        return new TextTable(texts);
    }
}
