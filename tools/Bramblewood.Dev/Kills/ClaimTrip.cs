namespace Bramblewood.Dev;

/// <summary>The clicks of a trip by the portal, which a claim on the event island is reached by after each start at home.</summary>
public static class ClaimTrip
{
    /// <summary>The travel button, then the island's Go; the trip is over once the island stands and can be touched.</summary>
    public static IEnumerable<Func<Node>> ToTheIsland(Playthrough game)
    {
        yield return () => game.Showing(Playthrough.TravelButton)[0];
        game.Settle();
        yield return () =>
            Scenes
                .FindAll<UILandPortalLogic>()
                .Single(panel => !panel.UIIsClose())
                .m_Box.Children[Playthrough.IslandCard]
                .Child("GoBtn");
        game.WaitUntil(() => game.IsOnIsland && game.Island.IsLive, what: "the trip's end").Settle().Settle();
    }
}
