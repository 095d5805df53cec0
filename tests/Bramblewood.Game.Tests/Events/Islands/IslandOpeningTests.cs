/*
 * Follows a player's arrival on an island and the order in which its welcome is told. Clouds part
 * as the loading page lifts, the token panel explains the rules, the camera flies to the far end
 * for the greeting and returns to a first obstacle, and only then is a ready trade offered. The
 * helpers bring a player of level seven to a fixed moment of this sequence, and the tests close
 * one panel at a time from there. Many checks are that something has not come yet, so they wait
 * first and look at the queue as well as the open panels.
 */
using Bramblewood.Dev;

namespace Bramblewood.Tests;

public sealed class IslandOpeningTests
{
    [Fact]
    public void A_new_event_opens_under_clouds_that_part_as_the_loading_page_lifts_and_a_second_trip_has_no_opening()
    {
        using var game = Playthrough.AfterTutorial().WithLevel(7).InRush(Playthrough.FixtureIsland, DataRush.EventType);
        game.CloseAnnouncements();
        var island = GameManager.Instance.GetActivityModel(Playthrough.FixtureIsland)!;

        IslandTravel.ToIsland(Playthrough.FixtureIsland);
        // The island is live at this point but its opening has not run, so the camera still has
        // its starting size and the clouds are up.
        game.WaitUntil(() => game.IsOnIsland && game.Island.IsLive);
        var camera = game.Island.GameCamera;
        Assert.Equal((true, island.CameraStartSize), (game.IsShowing(LandManager.CloudEffect), camera.Size));
        Assert.False(DataRush.Instance.newdatasave.eventDataSave.openingAnimationEnd);

        // The token panel comes at the end of the opening, so its presence tells that the camera
        // has arrived and the clouds are gone.
        game.WaitUntil(() => UIManager.Instance.IsExistUI(ModuleEnum.UIActivityTokenInfoLogic), timeout: 20).Settle();
        Assert.Equal((island.CameraSize, island.CameraPos), (camera.Size, camera.Node.LocalPosition));
        Assert.True(DataRush.Instance.newdatasave.eventDataSave.openingAnimationEnd);
        Assert.False(game.IsShowing(LandManager.CloudEffect));
        Assert.StartsWith("Clear, merge and trade", game.TextOf("UIActivityTokenInfo/Group1/Desc"));

        game.CloseAnnouncements();
        IslandTravel.Home();
        game.WaitUntilPlayable().CloseAnnouncements();
        IslandTravel.ToIsland(Playthrough.FixtureIsland);
        // Eight seconds give a second opening time to show itself before the test says that there
        // was none.
        game.WaitUntil(() => game.IsOnIsland && game.Island.IsLive).Wait(8);

        Assert.False(game.IsShowing(LandManager.CloudEffect));
        Assert.False(UIManager.Instance.IsExistUI(ModuleEnum.UIActivityTokenInfoLogic));
    }

    [Fact]
    public void A_trade_ready_on_arrival_is_offered_once_the_opening_has_landed_on_the_rules_and_the_greeting_never_under_them()
    {
        // Two days into its window, one of the island's trades is ready as the player first lands.
        using var game = LandingOn("SeaIsland_event", daysIn: 2);
        static bool IsOpen(ModuleEnum panel) => UIManager.Instance.IsExistAndOpenedUI(panel);
        var together = false;
        // Looks for an overlap on every poll and remembers it, so a trade panel that shares the
        // screen with the rules or the greeting only briefly between two waits is still caught.
        bool Watch(ModuleEnum awaited)
        {
            together |=
                IsOpen(ModuleEnum.UIChangePanelLogic)
                && (IsOpen(ModuleEnum.UIActivityTokenInfoLogic) || IsOpen(ModuleEnum.UIStoryLogic));
            return IsOpen(awaited);
        }

        game.WaitUntil(() => Watch(ModuleEnum.UIActivityTokenInfoLogic), timeout: 20);
        // At least one trade has to be ready already, or its absence so far would prove nothing
        // about the order.
        Assert.Contains(
            new[] { EventChangeManager.TabA, EventChangeManager.TabB },
            tab => UIChangePanelLogic.RefreshRedPoint(tab).IsReady
        );
        // The offer is not even queued behind the rules. A queued panel could come up as soon as
        // the rules close, ahead of the greeting.
        Assert.Null(UIManager.Instance.GetQueueUI(ModuleEnum.UIChangePanelLogic));
        // Only the rules are closed here, which lets the greeting come up. Closing the
        // announcements after it then makes way for the trade.
        game.CloseTopPanel().WaitUntil(() => Watch(ModuleEnum.UIStoryLogic), timeout: 10);
        game.CloseAnnouncements().WaitUntil(() => Watch(ModuleEnum.UIChangePanelLogic), timeout: 10);

        Assert.False(together);
        Assert.False(LandManager.Instance.IsOpening);
    }

    /// <summary>
    /// A player at level seven on an island's second day, or a later one, at the moment its loading page lifts on the first trip.
    /// </summary>
    private static Playthrough LandingOn(string island, int daysIn = 1)
    {
        var game = Playthrough.AfterTutorial().WithLevel(6).RiseTo(7).Restart().CloseAnnouncements();
        // Each round moves to the event and then a day on. With daysIn at 0 the move to the event
        // would be left out too, so an island that depends on the calendar needs at least 1.
        for (var day = 0; day < daysIn; day++)
            game.SkipToEvent(island).Skip(TimeSpan.FromDays(1)).CloseAnnouncements();
        IslandTravel.ToIsland(island);
        game.WaitUntil(() => game.IsOnIsland && game.Island.IsLive);
        // The test sends the message that the loading page has lifted, so the opening starts at a
        // known moment.
        Messenger.Broadcast(EventDefine.REMOVE_LOADING_PAGE);
        return game;
    }

    /// <summary>The same player once the opening has come to the panel of what the island's tokens are for.</summary>
    private static Playthrough ArrivingAt(string island) =>
        LandingOn(island)
            .WaitUntil(() => UIManager.Instance.IsExistUI(ModuleEnum.UIActivityTokenInfoLogic), timeout: 20)
            .Settle();

    /// <summary>
    /// True only while the greeting is open. One that is still queued has to be looked for
    /// separately.
    /// </summary>
    private static bool IsTelling => UIManager.Instance.IsExistAndOpenedUI(ModuleEnum.UIStoryLogic);

    [Theory]
    [InlineData(DataRush.TutorialIsland)]
    [InlineData("SeaIsland_event")]
    [InlineData("Easter_event")]
    public void After_the_token_panel_the_camera_flies_to_the_islands_far_end_hears_its_greeting_and_comes_back_to_a_first_obstacle(
        string island
    )
    {
        // The tutorial island is reached without moving the calendar, so it has its own way to the
        // same moment, with the token panel up.
        using var game = island == DataRush.TutorialIsland ? CockleIsleAtLevelSeven() : ArrivingAt(island);
        var activity = GameManager.Instance.GetActivityModel(island)!;
        var camera = game.Island.GameCamera;
        // The flight can only be told apart from standing still if the island names a target away
        // from zero.
        Assert.NotEqual(Vector2.Zero, activity.TargetPos);
        game.Wait(3);
        // Three seconds with the token panel open must neither show nor queue the greeting, which
        // waits for the player to close the panel.
        Assert.False(IsTelling || UIManager.Instance.QueuedPanels.Any(request => request.moduleName == ModuleEnum.UIStoryLogic));

        game.CloseTopPanel().Wait(2.5).Settle();
        Assert.Equal(activity.TargetPos, camera.Node.LocalPosition);
        game.WaitUntil(() => IsTelling);
        // The clothes panel is kept open because its presence is checked at the end: it belongs
        // only to islands whose reward is an outfit.
        game.CloseAnnouncements(keep: ModuleEnum.UIFirstTimeClothesPopUpLogic).Wait(1);

        var obstacle = Assert.IsAssignableFrom<Event.ObstaclePiece>(
            LandManager.Instance.FindNearestObstacle(LandManager.Instance.CalculateStartPosition(activity))
        );
        Assert.Equal(obstacle.Node.Position, camera.Node.Position);
        // The saved camera position has to move along with the camera, or it would still point at
        // an earlier place.
        Assert.Equal(obstacle.Node.Position, DataUser.Instance.GetLandGameCameraPos());
        Assert.Equal(activity.IsRewardSkin, UIManager.Instance.IsExistUI(ModuleEnum.UIFirstTimeClothesPopUpLogic));
    }

    /// <summary>Cockle Isle is the first trip, at level seven at once, rather than a day into a calendar window.</summary>
    private static Playthrough CockleIsleAtLevelSeven()
    {
        var game = Playthrough.AfterTutorial().WithLevel(6).RiseTo(7).Restart().CloseAnnouncements();
        IslandTravel.ToIsland(DataRush.TutorialIsland);
        game.WaitUntil(() => game.IsOnIsland && game.Island.IsLive);
        Messenger.Broadcast(EventDefine.REMOVE_LOADING_PAGE);
        return game.WaitUntil(() => UIManager.Instance.IsExistUI(ModuleEnum.UIActivityTokenInfoLogic), timeout: 20).Settle();
    }

    /// <summary>
    /// A queued panel counts as offered, since it needs no further action than the closing of those
    /// before it.
    /// </summary>
    private static bool IsOffering(ModuleEnum panel) =>
        UIManager.Instance.IsExistUI(panel) || UIManager.Instance.QueuedPanels.Any(request => request.moduleName == panel);

    [Fact]
    public void Cockle_isles_first_trade_is_offered_once_its_welcome_is_over_after_the_rules_the_flight_and_the_greeting()
    {
        using var game = CockleIsleAtLevelSeven();
        var activity = GameManager.Instance.GetActivityModel(DataRush.TutorialIsland)!;
        // The trade is ready from the start, so its absence below is a matter of order and not of
        // a missing trade.
        Assert.True(UIChangePanelLogic.RefreshRedPoint(EventChangeManager.TabA).IsReady);
        game.Wait(2);
        Assert.False(IsOffering(ModuleEnum.UIChangePanelLogic));

        // The offer must hold back a second time while the greeting is told, not just while the
        // rules are up.
        game.CloseTopPanel().WaitUntil(() => IsTelling).Wait(2);
        Assert.False(IsOffering(ModuleEnum.UIChangePanelLogic));

        game.CloseAnnouncements().WaitUntil(() => UIManager.Instance.IsExistAndOpenedUI(ModuleEnum.UIChangePanelLogic));
        var obstacle = LandManager.Instance.FindNearestObstacle(LandManager.Instance.CalculateStartPosition(activity))!;
        // The camera is already back at the first obstacle when the trade opens, so the offer does
        // not cut the flight short.
        Assert.Equal(obstacle.Node.Position, game.Island.GameCamera.Node.Position);
        Assert.False(IsOffering(ModuleEnum.UIStoryLogic) || IsOffering(ModuleEnum.UIActivityTokenInfoLogic));
        // Exactly one trade panel may be open, and it must stand on its first tab. Closed ones
        // that are still in the scene are passed over.
        Assert.True(Assert.Single(Scenes.FindAll<UIChangePanelLogic>(), panel => !panel.UIIsClose()).m_Toggle1.IsOn);
    }

    [Fact]
    public void The_walled_gardens_greeting_waits_behind_the_token_panel_though_its_first_landmark_is_in_sight_from_the_start()
    {
        using var game = ArrivingAt("Garden_outland");
        // The wait gives a greeting set off by the landmark in sight the time to appear too early.
        game.Wait(2);
        Assert.False(IsTelling);

        game.CloseTopPanel().WaitUntil(() => IsTelling).Settle();
        // The greeting has to be the last of the open panels, with the token panel gone and not
        // merely covered.
        Assert.Equal(ModuleEnum.UIStoryLogic, UIManager.Instance.OpenPanels[^1].moduleEnum);
        Assert.False(UIManager.Instance.IsExistUI(ModuleEnum.UIActivityTokenInfoLogic));
    }
}
