using Bramblewood.Dev;

namespace Bramblewood.Tests;

/// <summary>The islands that players meet, reached as a player reaches them: through the portal, and home again the same way.</summary>
public sealed class IslandTripTests
{
    [Fact]
    public void At_level_seven_the_portal_takes_the_player_to_cockle_isle_and_home_again()
    {
        using var game = Playthrough.AfterTutorial().WithLevel(6).RiseTo(7).Restart().CloseAnnouncements();
        Assert.Equal(DataRush.TutorialIsland, Playthrough.IslandRush.currentRush);

        Travel(game, card: 1);
        Assert.Equal(DataRush.TutorialIsland, GameManager.Instance.currentLandName);
        Assert.Equal(1, game.IslandCount("NPC_Dabble"));

        Travel(game, card: 0);
        Assert.True(GameManager.Instance.IsOnMainLand);
    }

    [Fact]
    public void Once_its_preview_day_is_over_the_portal_takes_the_player_to_saltwhistle_bay_and_home_again()
    {
        using var game = Playthrough.AfterTutorial().WithLevel(6).RiseTo(7).Restart().CloseAnnouncements();
        game.SkipToEvent("SeaIsland_event").Skip(TimeSpan.FromDays(1)).CloseAnnouncements();
        Assert.Equal("SeaIsland_event", Playthrough.IslandRush.currentRush);

        Travel(game, card: 1);
        Assert.Equal("SeaIsland_event", GameManager.Instance.currentLandName);
        Assert.Equal(1, game.IslandCount("NPC_Marlin"));

        Travel(game, card: 0);
        Assert.True(GameManager.Instance.IsOnMainLand);
    }

    [Fact]
    public void Once_its_preview_day_is_over_the_portal_takes_the_player_to_primrose_down_and_home_again()
    {
        using var game = AtPrimroseDown();
        Assert.Equal("Easter_event", GameManager.Instance.currentLandName);
        Assert.Equal([1, 1], new[] { "NPC_Thimble", "NPC_Hobb" }.Select(game.IslandCount));

        Travel(game, card: 0);
        Assert.True(GameManager.Instance.IsOnMainLand);
    }

    /// <summary>A player at level seven on the meadow's second day, who has just come through the portal.</summary>
    internal static Playthrough AtPrimroseDown()
    {
        var game = Playthrough.AfterTutorial().WithLevel(6).RiseTo(7).Restart().CloseAnnouncements();
        game.SkipToEvent("Easter_event").Skip(TimeSpan.FromDays(1)).CloseAnnouncements();
        Assert.Equal("Easter_event", Playthrough.IslandRush.currentRush);
        Travel(game, card: 1);
        // The first visit opens with the flight over the meadow, which ends on what its crowns are for.
        game.WaitForPanel("UIActivityTokenInfo").Click("UIActivityTokenInfo/CloseBtn").Settle();
        return game;
    }

    /// <summary>Takes the portal's card: 0 home, 1 the island of the rush.</summary>
    internal static void Travel(Playthrough game, int card)
    {
        UIManager.Instance.OpenUI(ModuleEnum.UILandPortalLogic);
        game.Wait(1);
        var portal = Scenes.FindAll<UILandPortalLogic>().Single(panel => !panel.UIIsClose());
        game.Click(portal.m_Box.Children[card].Child("GoBtn"))
            .WaitUntil(() => card == 0 ? UIControl.instance is not null : game.IsOnIsland && game.Island.IsLive)
            .CloseAnnouncements()
            .Settle();
    }
}
