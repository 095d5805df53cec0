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

    private static void Travel(Playthrough game, int card)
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
