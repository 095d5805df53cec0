/*
 * Checks the travel portal from the player's side: its cards, countdown, closing, news and the
 * journeys it starts. The tests run the fixture island as the current event, open the portal
 * through `OpenPortal` and read its cards by position: 0 is home, 1 the running island, 2 one
 * still to come. Some set the rush's end time first, because the countdown and the closing follow
 * from it.
 */
using Bramblewood.Dev;

namespace Bramblewood.Tests;

public sealed class IslandPortalTests
{
    [Fact]
    public void The_portal_lists_home_the_running_island_and_those_to_come_and_its_button_travels_there_and_back()
    {
        using var game = Playthrough.AfterTutorial().InRush(Playthrough.FixtureIsland, "EventIsland").CloseAnnouncements();

        var portal = OpenPortal(game);
        Assert.Equal(3, portal.m_Box.Children.Count);
        // `TipsImg` is on the card of the land where the player stands: home here, the island's
        // card after the journey.
        Assert.True(portal.m_Box.Children[0].Child("TipsImg").IsActive);
        Assert.True(portal.m_Box.Children[2].Child("UnLock").IsActive);

        game.Click(portal.m_Box.Children[1].Child("GoBtn")).WaitUntil(() => game.IsOnIsland && game.Island.IsLive).Settle();
        Assert.Equal(Playthrough.FixtureIsland, GameManager.Instance.currentLandName);

        // The portal is opened and looked up again, since the earlier panel belongs to the land
        // just left.
        portal = OpenPortal(game);
        Assert.True(portal.m_Box.Children[1].Child("TipsImg").IsActive);
        game.Click(portal.m_Box.Children[0].Child("GoBtn")).WaitUntil(() => UIControl.instance is not null).Settle();
        Assert.True(GameManager.Instance.IsOnMainLand);
    }

    [Theory]
    [InlineData(86400, "1d 00h"), InlineData(3599, "59:59")]
    public void The_island_card_counts_down_the_time_left(int secondsLeft, string shown)
    {
        using var game = Playthrough.AfterTutorial().InRush(Playthrough.FixtureIsland, "EventIsland").CloseAnnouncements();
        Playthrough.IslandRush.delayActivityEndTime = Utils.GetTimeStamp() + secondsLeft;

        // Three frames instead of the helper's default second, because a whole second off the
        // clock would turn 59:59 into 59:58.
        var portal = OpenPortal(game, seconds: Playthrough.FrameSeconds * 3);

        Assert.Equal(shown, portal.m_Box.Children[1].Child<Text>("TimeBox/Time").Value);
    }

    [Fact]
    public void The_portal_closes_when_the_island_runs_out_of_time()
    {
        using var game = Playthrough.AfterTutorial().InRush(Playthrough.FixtureIsland, "EventIsland").CloseAnnouncements();
        Playthrough.IslandRush.delayActivityEndTime = Utils.GetTimeStamp() + 4;

        // Opening takes one second of the four left, so the panel is found while still open; the
        // next four seconds carry it past the end.
        var portal = OpenPortal(game);
        game.Wait(4);

        Assert.True(portal.UIIsClose());
    }

    [Fact]
    public void Away_from_home_the_home_card_tells_the_first_news_without_a_red_point_unless_energy_is_free()
    {
        using var game = Playthrough.AfterTutorial().InRush(Playthrough.FixtureIsland, "EventIsland").CloseAnnouncements();
        game.OnFixtureIsland();
        // Two pieces of news wait in the list, but one picture may show: that of the first entry.
        // Neither entry is about free energy, so the red point stays off.
        GameManager.Instance.bubbleTips.AddRange(["energyFull", "workerIdle"]);

        var home = OpenPortal(game).m_Box.Children[0];

        Assert.True(home.Child("State").IsActive);
        Assert.True(home.Child("State/StateImg/Img2").IsActive);
        Assert.False(home.Child("State/StateImg/Img3").IsActive);
        Assert.False(home.Child("RedPoint").IsActive);
    }

    [Fact]
    public void The_way_home_waits_for_the_ship_of_the_island_s_loot_and_a_tap_on_the_veil_meanwhile_does_not_close_it()
    {
        using var game = Playthrough.AfterTutorial().InRush(Playthrough.FixtureIsland, "EventIsland").CloseAnnouncements();
        game.OnFixtureIsland();
        // Loot to be shipped makes the journey wait for the ship; the check below relies on that
        // delay.
        DataRush.Instance.UpdateEventLooks("PR_A2", 2);

        var portal = OpenPortal(game);
        // A single frame passes after the click, so `OnClose` comes while the journey is still
        // pending and must leave the panel open. The journey then has to finish by itself.
        game.Click(portal.m_Box.Children[0].Child("GoBtn")).Step();
        portal.OnClose();
        Assert.False(portal.UIIsClose());

        game.WaitUntil(() => UIControl.instance is not null).Settle();
        Assert.True(GameManager.Instance.IsOnMainLand);
    }

    /// <summary>
    /// Returns the one open portal, leaving out panels closed earlier in the same game. `seconds`
    /// is game time spent with the portal open, and so comes off any countdown.
    /// </summary>
    private static UILandPortalLogic OpenPortal(Playthrough game, double seconds = 1)
    {
        UIManager.Instance.OpenUI(ModuleEnum.UILandPortalLogic);
        game.Wait(seconds);
        return Scenes.FindAll<UILandPortalLogic>().Single(panel => !panel.UIIsClose());
    }
}
