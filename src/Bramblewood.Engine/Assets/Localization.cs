namespace Bramblewood.Engine;

/// <summary>A language that the game speaks: its name, the asset that holds its texts, and other names that it answers to.</summary>
public sealed record Language(string Name, string Asset, params string[] Aliases);

/// <summary>Texts by key in the current language. The first of the <see cref="Languages"/> fills the others' gaps.</summary>
public static class Localization
{
    private static readonly RunLocal<IReadOnlyList<Language>> languages = new(() => [new Language("English", "en")]);
    private static readonly RunLocal<Language?> chosen = new();
    private static readonly RunLocal<Action?> changed = new();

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

    /// <summary>The text of a key. A missing one is a fault, and empty.</summary>
    public static string Get(string key)
    {
        var text = Find(key);
        if (text is null)
            Faults.Report($"There is no text with the key '{key}'.");
        return text ?? "";
    }

    /// <summary>The text of a key with its placeholders filled.</summary>
    public static string Format(string key, params ReadOnlySpan<object?> values) => string.Format(Get(key), values);

    private static string? Find(string key, Language language) =>
        Assets.Find<TextTable>(language.Asset)?.Texts.GetValueOrDefault(key);
}

/// <summary>One language's texts: a "key = text" a line, with \n for a line break and # before a comment.</summary>
public sealed class TextTable : IAsset<TextTable>
{
    private TextTable(Dictionary<string, string> texts) => Texts = texts;

    public static AssetKind Kind => AssetKind.Language;

    public IReadOnlyDictionary<string, string> Texts { get; }

    public static TextTable Load(AssetFile file)
    {
        Dictionary<string, string> texts = [];
        foreach (var line in File.ReadLines(file.Path))
        {
            if (!line.StartsWith('#') && line.Split('=', 2, StringSplitOptions.TrimEntries) is [var key, var text])
                texts[key] = text.Replace("\\n", "\n");
        }
        return new TextTable(texts);
    }
}
