/*
 * Publishes the survey setting as a JSON array of two campaigns, worked out from the local time
 * alone. Row asks Weeks for the windows that have yet to close, and Campaign wraps each in the
 * same texts, rewards, address and levels, so that two campaigns differ only in their start and
 * end.
 */
namespace Bramblewood.Offline;

/// <summary>
/// A week in every four from the third Monday of the cycle, a survey asks the players from level 5 what they think of the island,
/// and thanks them with crystals and energy: the running campaign and the next.
/// </summary>
internal static class SurveyRow
{
    private const string Name = "Survey";
    private const string Levels = "5,999";
    private const string Url = "https://survey.corvane.example/bramblewood/island";

    /// <summary>
    /// Window 0 covers days 14 to 21 after the epoch, window 1 days 42 to 49. At the very end of
    /// day 21 the first is already closed, and the list begins with the second.
    /// </summary>
    private static readonly EventSeries Weeks = new(
        TimeSpan.FromDays(28),
        TimeSpan.FromDays(7),
        [Name],
        Offset: TimeSpan.FromDays(14)
    );

    private static readonly Dictionary<string, string> Titles = new()
    {
        ["English"] = "Tell us about your island!",
        ["French"] = "Parle-nous de ton île !",
        ["German"] = "Erzähl uns von deiner Insel!",
        ["Portuguese"] = "Conte sobre a sua ilha!",
        ["Simplified"] = "说说你的小岛吧！",
        ["Taiwan"] = "說說你的小島吧！",
        ["Japanese"] = "あなたの島のこと、教えて！",
    };

    /// <summary>
    /// Has the same language keys as the titles. Both tables go out whole, as no language is picked
    /// here.
    /// </summary>
    private static readonly Dictionary<string, string> Contents = new()
    {
        ["English"] =
            "Which chains do you love, and what would you like to see next? Answer a few quick questions and we'll send a thank-you gift.",
        ["French"] =
            "Quelles chaînes préfères-tu, et que voudrais-tu voir ensuite ? Réponds à quelques questions et reçois un cadeau de remerciement.",
        ["German"] =
            "Welche Ketten magst du am liebsten, und was wünschst du dir als Nächstes? Beantworte ein paar Fragen und hol dir ein Dankeschön.",
        ["Portuguese"] =
            "Quais cadeias você adora e o que quer ver a seguir? Responda a algumas perguntas rápidas e ganhe um presente de agradecimento.",
        ["Simplified"] = "你最喜欢哪些合成链？接下来想看到什么？回答几个小问题，就能收到一份谢礼。",
        ["Taiwan"] = "你最喜歡哪些合成鏈？接下來想看到什麼？回答幾個小問題，就能收到一份謝禮。",
        ["Japanese"] = "好きなチェーンは？次に見たいものは？かんたんな質問に答えてくれたら、お礼をプレゼント！",
    };

    /// <summary>
    /// Has to stay below Weeks: static fields are set in the order they are written, and the series
    /// list reads Weeks at once.
    /// </summary>
    public static readonly CalendarRow Row = new(
        "fa_openurl_config",
        [Weeks],
        now => Json.Write(Weeks.Ahead(now).Take(2).Select(Campaign)),
        ""
    );

    private static object Campaign(EventWindow window) =>
        new
        {
            title = Titles,
            startTime = window.StartText,
            endTime = window.EndText,
            content = Contents,
            rewards = new Dictionary<string, int> { ["crystal"] = 20, ["energy"] = 50 },
            url = Url,
            level = Levels,
        };
}
