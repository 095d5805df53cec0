using Bramblewood.Dev;

namespace Bramblewood.Tests;

/// <summary>An island's rush as a player meets it: its preview, its story, its panel's way onto the island and its end there.</summary>
public sealed class IslandRushTests
{
    private const string Bay = "SeaIsland_event";

    private static RushDataSave Island => Playthrough.IslandRush;

    private static UIManager Panels => UIManager.Instance;

    [Fact]
    public void Saltwhistle_bays_rush_previews_tells_its_story_and_its_panel_takes_the_player_there_and_an_end_with_steps_missing_goes_home()
    {
        using var game = Playthrough.AfterTutorial().WithLevel(6).RiseTo(7).Restart().CloseAnnouncements();

        game.SkipToEvent(Bay).CloseAnnouncements(keep: ModuleEnum.UIActivityTokenPrepareLogic);
        game.WaitUntil(() => Panels.IsExistAndOpenedUI(ModuleEnum.UIActivityTokenPrepareLogic));
        Assert.Equal((Bay, true), (Island.currentRush, Island.delayPrepareTime > 0));
        game.CloseTopPanel().Settle();

        game.Skip(TimeSpan.FromDays(1)).Step();
        Assert.Contains(
            Panels.QueuedPanels,
            request => request.moduleName == ModuleEnum.UIStoryLogic && Equals(request.args[1], $"event_{Bay}")
        );
        game.CloseAnnouncements().PutPanelsAway();
        Assert.True(Island.isActivityIn);

        game.Click("EventToKenBtn").WaitForPanel("UIRushEventIslandActivity");
        Assert.True(UIMainLoadingLogic.IsBackdropReadied, "The way onto the island does not ready the loading page's backdrop.");
        game.Click("UIRushEventIslandActivity/BtnStart");
        game.WaitUntil(() => game.IsOnIsland && game.Island.IsLive).PastTheOpening().CloseAnnouncements();
        Assert.Equal((Bay, false), (GameManager.Instance.currentLandName, UIMainLoadingLogic.IsBackdropReadied));
        // A trade that can be made at once may show itself, the first time.
        if (game.Wait(2).IsShowing("UIChangePanel"))
            game.CloseTopPanel().Settle();
        // Then the bay's folk greet the player, if they have not yet.
        game.CloseAnnouncements();

        game.Skip(Utils.TimeStampToDateTime(Island.endTime) - Utils.LocalNow + TimeSpan.FromMinutes(1));
        // The end heard twice before its panel comes, as a return on a new day and a tap on the token would, brings it once.
        DataRush.Instance.DataProcess();
        Assert.Single(
            Panels.OpenPanels.Select(open => open.moduleEnum).Concat(Panels.QueuedPanels.Select(request => request.moduleName)),
            module => module == ModuleEnum.UIRushEventIslandActivityLogic
        );
        game.WaitForPanel("UIRushEventIslandActivity").Click("UIRushEventIslandActivity/CloseBtn");
        game.WaitForPanel("UIAlomstDone").Click("UIAlomstDone/CloseBtn").Settle();
        var leftover = LeftoverCurrency.Of(DataEventLand.Instance.GetAllPieces().Values.Select(piece => piece.obid));
        Assert.NotEmpty(leftover);
        var coins = DataUser.Instance.dataUserSave.coin;
        game.Click("UIRushEventIslandActivity/CloseBtn").WaitForPanel("UIEventEndRewardPanel").CloseTopPanel().Settle();
        Assert.Equal(coins + leftover.GetValueOrDefault("coin"), DataUser.Instance.dataUserSave.coin);

        game.WaitForPanel("UIExplain");
        Assert.Equal(UIBase.Translate("window.event.end"), game.TextOf("UIExplain/Desc"));
        game.Click("UIExplain/OkBtn").WaitUntil(() => GameManager.Instance.IsOnMainLand && UIControl.instance is not null);
        game.Settle().CloseAnnouncements();
        Assert.False(Panels.IsExistUI(ModuleEnum.UIRushEventIslandActivityLogic));
    }
}
