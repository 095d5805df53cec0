using Bramblewood.Dev;

namespace Bramblewood.Tests;

/// <summary>The walled garden, reached as a player reaches it when its rush comes round: through the portal, and home again.</summary>
public sealed class GardenIslandTests
{
    private const string Garden = "Garden_outland";

    [Fact]
    public void When_its_rush_comes_round_the_portal_takes_the_player_to_the_walled_garden_and_home_again()
    {
        using var game = Playthrough.AfterTutorial().WithLevel(8).SkipToEvent(Garden).CloseAnnouncements();
        // The rush's first day is its preview: the garden opens on the second.
        game.Skip(TimeSpan.FromDays(1)).Restart().CloseAnnouncements();
        Assert.Equal(Garden, Playthrough.IslandRush.currentRush);

        Travel(game, card: 1);
        Assert.Equal(Garden, GameManager.Instance.currentLandName);
        Assert.Equal([1, 1, 1], new[] { "Garden_Landmark1", "GD_Urn", "GD_Stall" }.Select(game.IslandCount).ToArray());

        Travel(game, card: 0);
        Assert.True(GameManager.Instance.IsOnMainLand);
    }

    /// <summary>A wave of the island's fireflies, which the bot met on its first trip there, carries the garden's rose hips.</summary>
    [Fact]
    public void The_garden_s_fireflies_fly_out_with_its_rose_hips()
    {
        using var game = Playthrough.AfterTutorial().WithLevel(8).SkipToEvent(Garden).CloseAnnouncements();
        game.Skip(TimeSpan.FromDays(1)).Restart().CloseAnnouncements();
        Travel(game, card: 1);

        FireflyManager.Instance.CreatetEventFirefly();
        game.Step();

        var wave = Scenes.FindAll<UILandFireflySprite>().ToList();
        Assert.NotEmpty(wave);
        Assert.All(wave, firefly => Assert.Equal("GD_PR1", firefly.obid));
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
