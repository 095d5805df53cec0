namespace Bramblewood;

/// <summary>Where the game begins, once its host has started a run.</summary>
public static class GameEntry
{
    public static readonly IReadOnlyList<Language> Languages =
    [
        new("English", "en"),
        new("French", "fr"),
        new("German", "de"),
        new("Portuguese", "pt"),
        new("Simplified", "zh-Hans", "Chinese (Simplified)"),
        new("Taiwan", "zh-Hant"),
        new("Japanese", "ja"),
    ];

    /// <summary>Tells the engine about the game, and loads the first scene.</summary>
    public static void Start()
    {
        Localization.Languages = Languages;
        Typography.Define();
        Initializer.LoadScene();
    }
}
