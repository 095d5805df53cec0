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
        + string.Join(", ", celebrations.CountBy(panel => panel.GetType().Name).Select(kind => $"{kind.Value} {kind.Key}"));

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
            if (panel.uiModule is UICelebration)
                celebrations.Add(panel.uiModule);
    }
}
