namespace Bramblewood;

/// <summary>
/// The few words of the box that says the loading failed. They come from the text table while it can be read, and are built in
/// for when it cannot: it may be the very thing that failed, and a box without words offers the player nothing.
/// </summary>
public sealed record FailureWords(string Message, string Retry, string Quit)
{
    public const string MessageKey = "startup.failed";
    public const string RetryKey = "startup.failed.retry";
    public const string QuitKey = "startup.failed.quit";

    /// <summary>By the language's table, the same words as in it.</summary>
    public static readonly IReadOnlyDictionary<string, FailureWords> BuiltIn = new Dictionary<string, FailureWords>
    {
        ["en"] = new("Bramblewood could not finish loading. Your island is safe, just as you left it.", "Try again", "Quit"),
        ["fr"] = new(
            "Bramblewood n'a pas pu finir de se charger. Ton île est en sécurité, telle que tu l'as laissée.",
            "Réessayer",
            "Quitter"
        ),
        ["de"] = new(
            "Bramblewood konnte nicht fertig geladen werden. Deine Insel ist sicher, genau so, wie du sie verlassen hast.",
            "Noch mal",
            "Beenden"
        ),
        ["pt"] = new(
            "O Bramblewood não conseguiu terminar de carregar. Sua ilha está segura, do jeito que você a deixou.",
            "Tentar de novo",
            "Sair"
        ),
        ["zh-Hans"] = new("Bramblewood 未能完成加载。你的小岛安然无恙，一切都保持原样。", "重试", "退出"),
        ["zh-Hant"] = new("Bramblewood 未能完成載入。你的小島安然無恙，一切都保持原樣。", "重試", "退出"),
        ["ja"] = new("Bramblewoodを読み込めませんでした。島は無事で、最後に遊んだときのままです。", "もう一度試す", "終了する"),
    };

    /// <summary>In the player's language: from its table, or built in when that cannot be read.</summary>
    public static FailureWords Current =>
        Localization.CanRead(Localization.Current)
            ? new(Localization.Get(MessageKey), Localization.Get(RetryKey), Localization.Get(QuitKey))
            : BuiltIn.GetValueOrDefault(Localization.Current.Asset) ?? BuiltIn[Localization.Languages[0].Asset];
}
