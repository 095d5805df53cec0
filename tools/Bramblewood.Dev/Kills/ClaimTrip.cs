namespace Bramblewood.Dev;

/// <summary>
/// The trip by the portal, which a claim on the event island is reached by after each start at home, and by which the claim is laid
/// out there.
/// </summary>
public static class ClaimTrip
{
    /// <summary>The travel button, then the island's Go; the trip is over once the island stands and can be touched.</summary>
    public static IEnumerable<Func<Vector2>> ToTheIsland(Playthrough game)
    {
        yield return () => game.PointOn(Playthrough.TravelButton);
        game.Settle();
        yield return () =>
            game.PointOn(
                Scenes
                    .FindAll<UILandPortalLogic>()
                    .Single(panel => !panel.UIIsClose())
                    .m_Box.Children[Playthrough.IslandCard]
                    .Child("GoBtn")
            );
        game.WaitUntil(() => game.IsOnIsland && game.Island.IsLive, what: "the trip's end").Settle().Settle();
    }

    /// <summary>
    /// Travels by the portal while the claim is laid out. The bay tells stories as the portal opens, which stand over its cards until
    /// they are read; then it travels.
    /// </summary>
    public static void Travel(Playthrough game)
    {
        PutAway(game);
        game.Click(Playthrough.TravelButton).Settle();
        PutAway(game);
        game.TravelByPortal();
    }

    /// <summary>Reads the stories that wait and closes the panels that open, such as a trader's at his greeting, as a player would.</summary>
    private static void PutAway(Playthrough game)
    {
        const int MostPanels = 8;
        for (var panel = 0; panel < MostPanels; panel++)
        {
            game.Wait(2);
            if (game.IsShowing("UIStory"))
                ReadStory(game);
            else if (Sight.IsPanelOpen())
                game.CloseTopPanel().Settle();
            else if (UIManager.Instance.WaitOpenUICount() == 0)
                return;
        }
    }

    private static void ReadStory(Playthrough game)
    {
        const int MostLines = 40;
        const string Next = "UIStory/MaskBtn";
        for (var line = 0; line < MostLines && game.IsShowing("UIStory"); line++)
        {
            if (game.CanClick(Next))
                game.Click(Next);
            game.Wait(0.5);
        }
        game.Settle();
    }
}
