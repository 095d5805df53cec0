namespace Bramblewood;

/// <summary>Keeps the player's language from one start to the next.</summary>
public static class LanguageChoice
{
    private const string StoreKey = "language";

    private static string Chosen =>
        Localization.FindLanguage(Store.GetString(StoreKey))?.Name ?? GameSettings.Current.DefaultLanguage;

    /// <summary>Sets the language that the player chose, or else the default, and stores every later change.</summary>
    public static void Restore()
    {
        Localization.Changed -= Remember;
        Localization.Language = Chosen;
        Localization.Changed += Remember;
    }

    private static void Remember()
    {
        if (Localization.Current != Localization.FindLanguage(Chosen))
            Store.SetString(StoreKey, Localization.Language);
    }
}
