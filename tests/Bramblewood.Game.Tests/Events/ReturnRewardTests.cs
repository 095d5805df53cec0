/*
 * Simulates absences by restarting the game a number of seconds later and checks which gift the
 * returning player gets, where it goes and what the panel shows. Back does the restart and stops
 * with the gift panel open; the tests then compare coins, crystals and ships with counts taken
 * before it. The last test needs no game, as it checks only the arithmetic of the flight's first
 * swing.
 */
using Bramblewood.Dev;

namespace Bramblewood.Tests;

/// <summary>A player away three days or more comes back by the campaign's link, to a gift a day.</summary>
public sealed class ReturnRewardTests
{
    private const double Day = 86400;
    private const string Panel = "UIReturnReward";

    private static DataRecallUser Recall => DataRecallUser.Instance;

    /// <summary>
    /// Waits for the gift panel to show, so it suits only returns that bring a gift. Where none is
    /// expected, the tests restart and close the announcements themselves.
    /// </summary>
    private static Playthrough Back(Playthrough game, double daysAway) =>
        game.Restart(daysAway * Day)
            .CloseAnnouncements(keep: ModuleEnum.UIReturnRewardLogic)
            .WaitUntil(() => game.IsShowing(Panel))
            .Wait(2);

    [Fact]
    public void Three_days_away_bring_a_gift_a_day_and_a_day_missed_stays_missed_to_the_end()
    {
        using var game = Playthrough.AfterTutorial().WithLevel(7).CloseAnnouncements();
        Assert.Equal("", Recall.GetCurrRecallId());

        var coins = game.Player.coin;
        Back(game, 3);
        // The first day's state is already true, while the call without a day stays false until
        // the third day's gift is taken.
        Assert.Equal(
            ("recall3day", true, false),
            (Recall.GetCurrRecallId(), Recall.GetRecallRewardState(0), Recall.GetRecallRewardState())
        );
        Assert.Equal(coins + 500, game.Player.coin);
        Assert.True(game.IsShowing("Day1/Rrceived") && game.IsShowing("Day2/Reward"));

        // A minute later it is still the same day, so neither the panel nor another 500 coins may
        // come.
        game.Click($"{Panel}/CloseBtn").Settle().Restart(secondsAway: 60).CloseAnnouncements();
        Assert.False(UIManager.Instance.IsExistUI(ModuleEnum.UIReturnRewardLogic));
        Assert.Equal(coins + 500, game.Player.coin);

        var crystals = game.Player.crystal;
        var ships = DataShip.Instance.GetShipList().Count;
        // Two more days lead from day 1 to day 3, so day 2 shows as missed and only the third gift
        // is paid.
        Back(game, 2);
        Assert.True(game.IsShowing("Day2/Miss") && game.IsShowing("Day3/Rrceived"));
        Assert.Equal((crystals + 20, true), (game.Player.crystal, Recall.GetRecallRewardState()));
        // Skipping the ships counted before leaves the new ones, and Single fails unless there is
        // exactly one.
        Assert.Contains("Boost_WR2", DataShip.Instance.GetShipList().Skip(ships).Single().loots.Keys);

        // Four days is longer than the absence that began the gifts, yet they do not start over.
        game.Click($"{Panel}/CloseBtn").Settle().Restart(4 * Day).CloseAnnouncements();
        Assert.False(UIManager.Instance.IsExistUI(ModuleEnum.UIReturnRewardLogic));
        Assert.Equal(crystals + 20, game.Player.crystal);
    }

    /// <summary>A player who comes back to the event island meets the gift there, away from the board its ship moors on.</summary>
    [Fact]
    public void A_gift_of_pieces_taken_on_an_event_island_sails_to_the_travel_button_and_waits_at_home()
    {
        using var game = Playthrough.AfterTutorial().WithLevel(7).CloseAnnouncements();
        Back(game, 3).Click($"{Panel}/CloseBtn").Settle();
        var ships = DataShip.Instance.GetShipList().Count;

        // Back cannot be used here, because the player has to be put on the island between the
        // restart and the wait for the panel.
        game.OnIslandInItsRush(DataRush.TutorialIsland).Restart(2 * Day).OnIsland(DataRush.TutorialIsland);
        game.CloseAnnouncements(keep: ModuleEnum.UIReturnRewardLogic).WaitUntil(() => game.IsShowing(Panel)).Wait(2);
        Assert.True(game.IsOnIsland);
        game.Click($"{Panel}/CloseBtn").Settle();

        var gift = DataShip.Instance.GetShipList().Skip(ships).Single();
        Assert.Contains("Boost_WR2", gift.loots.Keys);
        // The gift is already in the saved ship list, but no ship is drawn until the player
        // travels home.
        Assert.Empty(Scenes.FindAll<UIShipLogic>());
        game.TravelByPortal();
        Assert.Contains(Scenes.FindAll<UIShipLogic>(), ship => ship.shipIndex == gift.shipIndex);
    }

    [Fact]
    public void A_tap_on_a_day_says_why_it_gives_nothing_now()
    {
        using var game = Playthrough.AfterTutorial().WithLevel(7).CloseAnnouncements();
        // The first day's gift was taken when the panel opened, so this tap can only bring up the
        // message.
        Back(game, 3).Click($"{Panel}/Day1").Wait(0.5);
        Assert.Contains(Localization.Get("tips.common.day.not.open"), game.Texts());
    }

    /// <summary>
    /// The step points from the ship to the start, at length 200. For a ship at (300, 300) the
    /// offset (-300, -300) is 424.26 long, and scaling it by 200 / 424.26 gives -141.42 on each
    /// axis.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 300, 0, -200)] // the ship straight above: straight down
    [InlineData(0, 0, 300, 0, -200, 0)] // level with it: straight aside, away from it
    [InlineData(0, 0, 300, 300, -141.42, -141.42)]
    public void A_flight_swings_out_two_hundred_away_from_the_ship(
        float x,
        float y,
        float shipX,
        float shipY,
        float outX,
        float outY
    )
    {
        var side = UIReturnRewardLogic.SideStep(new(x, y), new(shipX, shipY));
        // Compared to one decimal place, since the diagonal case is a rounded root.
        Assert.Equal(outX, side.X, 1);
        Assert.Equal(outY, side.Y, 1);
    }
}
