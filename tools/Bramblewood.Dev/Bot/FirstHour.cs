namespace Bramblewood.Dev;

/// <summary>
/// What a newcomer meets in the first hour of play: the dishes that are asked for, the friends who ask, and the celebrations
/// that cover the whole screen. Time away does not count, and neither does anything after the hour.
/// </summary>
public sealed class FirstHour
{
    private static readonly TimeSpan Length = TimeSpan.FromHours(1);

    private readonly HashSet<string> dishes = [];
    private readonly HashSet<string> customers = [];
    private readonly HashSet<UIBase> celebrations = new(ReferenceEqualityComparer.Instance);
    private readonly List<(TimeSpan At, string Kind, UIBase Panel)> timeline = [];
    private readonly Dictionary<UIBase, string> subjects = new(ReferenceEqualityComparer.Instance);
    private TimeSpan played;

    /// <summary>Watches every frame of the game from now on, but counts only while <see cref="IsPlaying"/>.</summary>
    public FirstHour(Playthrough game) =>
        game.FrameRunner = seconds =>
        {
            game.Runtime.Step(seconds);
            Look(seconds);
        };

    /// <summary>Whether the player is at the game: not before the island stands, nor between visits.</summary>
    public bool IsPlaying { get; set; }

    public object Figures =>
        new
        {
            dishes = dishes.Count,
            customers = customers.Count,
            fullScreenPanels = celebrations.Count,
        };

    public override string ToString() =>
        $"first hour: {string.Join(", ", dishes.Order())} for {string.Join(", ", customers.Order())}; celebrations: "
        + string.Join(", ", timeline.CountBy(each => each.Kind).Select(kind => $"{kind.Value} {kind.Key}"));

    /// <summary>Each celebration with the minute of play at which it came and what it told, for tuning the pace.</summary>
    public string Timeline =>
        string.Join(
            ", ",
            timeline.Select(each => $"{each.At.TotalMinutes:0.0} {each.Kind}{subjects.GetValueOrDefault(each.Panel)}")
        );

    private void Look(float seconds)
    {
        if (!IsPlaying || played >= Length)
            return;

        played += TimeSpan.FromSeconds(seconds);
        foreach (var order in DataGameOrder.Instance.GetOrderList())
        {
            dishes.Add(order.uid);
            customers.Add(order.characterId);
        }
        foreach (var panel in UIManager.Instance.OpenPanels)
        {
            if (panel.uiModule is not UICelebration)
                continue;
            if (celebrations.Add(panel.uiModule))
                timeline.Add((played, KindOf(panel.uiModule), panel.uiModule));
            // A panel is filled some frames after it opens, and the texts of one that is going may already be cleared.
            if (Subject(panel.uiModule) is { Length: > 0 } subject)
                subjects[panel.uiModule] = $" ({subject})";
        }
    }

    /// <summary>What the panel showed, read once it has been filled: the quests, the level or the friend.</summary>
    private static string Subject(UIBase panel) =>
        panel switch
        {
            UITaskCompleted completed => completed.m_Name.Value,
            UITaskNew announced => string.Join(" + ", ShownNames(announced.m_1, announced.m_2)),
            UILevelUp levelUp => levelUp.m_LevelTxt.Value,
            UICharacterUnlocked character => character.m_Text.Value,
            _ => "",
        };

    private static IEnumerable<string> ShownNames(params Node[] slots) =>
        slots.Where(slot => slot.IsActive).Select(slot => slot.Get<Text>("Name").Value).Where(name => name.Length > 0);

    /// <summary>"UITaskCompletedLogic" is told as "TaskCompleted".</summary>
    private static string KindOf(UIBase panel) => panel.GetType().Name.Replace("Logic", "")[2..];
}
