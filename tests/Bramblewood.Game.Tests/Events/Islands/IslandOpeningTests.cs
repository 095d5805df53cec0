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
        game.WaitUntil(() => game.IsOnIsland && game.Island.IsLive);
        var camera = game.Island.GameCamera;
        Assert.Equal((true, island.CameraStartSize), (game.IsShowing(LandManager.CloudEffect), camera.Size));
        Assert.False(DataRush.Instance.newdatasave.eventDataSave.openingAnimationEnd);

        game.WaitUntil(() => UIManager.Instance.IsExistUI(ModuleEnum.UIActivityTokenInfoLogic), timeout: 20).Settle();
        Assert.Equal((island.CameraSize, island.CameraPos), (camera.Size, camera.Node.LocalPosition));
        Assert.True(DataRush.Instance.newdatasave.eventDataSave.openingAnimationEnd);
        Assert.False(game.IsShowing(LandManager.CloudEffect));
        Assert.StartsWith("Clear, merge and trade", game.TextOf("UIActivityTokenInfo/Group1/Desc"));

        game.CloseAnnouncements();
        IslandTravel.Home();
        game.WaitUntilPlayable().CloseAnnouncements();
        IslandTravel.ToIsland(Playthrough.FixtureIsland);
        game.WaitUntil(() => game.IsOnIsland && game.Island.IsLive).Wait(8);

        Assert.False(game.IsShowing(LandManager.CloudEffect));
        Assert.False(UIManager.Instance.IsExistUI(ModuleEnum.UIActivityTokenInfoLogic));
    }
}
