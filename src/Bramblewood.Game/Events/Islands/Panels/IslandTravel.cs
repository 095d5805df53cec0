namespace CorvaneGame;

/// <summary>The trips that an island's panels start: home from the event island, and out to the event island of the rush.</summary>
public static class IslandTravel
{
    /// <summary>The in-game reminders that a trip out starts afresh, in the order they are scheduled.</summary>
    private static readonly int[] IslandNotices = [10014, 10013, 10015];

    public static void Home()
    {
        UIMainLoadingLogic.Create();
        UIFrameLogic.instance?.SwapEventMainLand();
        MapManager.Instance.CreateMainLand();
        TAEvent.SendEvent("island_enter", new() { ["island_name"] = "Home" });
    }

    public static void ToIsland(string island)
    {
        UIMainLoadingLogic.Create();
        UIFrameLogic.instance?.SwapEventLand();
        LandManager.Instance.CreateEventLand(island);
        GamingNotificationManager.Instance.OnDeleteEvent("eventEnergyFull");
        TAEvent.SendEvent("island_enter", new() { ["island_name"] = island });
    }

    /// <summary>What a trip out does once its panel has closed: the reminders of home start again from nothing.</summary>
    public static void RestartNotices()
    {
        NotificationSender.Instance.ReInitGamingNote();
        GameManager.Instance.bubbleTips.Clear();
        foreach (var notice in IslandNotices)
            NotificationSender.Instance.Send(notice);
    }
}
