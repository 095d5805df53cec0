namespace Bramblewood.Dev;

/// <summary>The event island's panels, on the fixture island, whose rush runs for two days and three hours more.</summary>
public sealed class IslandPanelExhibits : IExhibits
{
    private static Loot ChestRewards =>
        new()
        {
            ["coin"] = 120,
            ["crystal"] = 5,
            ["energy_event"] = 20,
            ["CH2_A"] = 1,
            ["A3"] = 2,
        };

    public IEnumerable<Exhibit> Exhibits() =>
        [
            new("UIFogCleared", game => OnIsland(game, ModuleEnum.UIFogClearedLogic, "Fog 2")) { Seconds = 2 },
            new("UIMaxLevelCompleted", game => OnIsland(game, ModuleEnum.UIMaxLevelCompletedLogic, "A5")) { Seconds = 2 },
            new("UIEventChestRewardPanel", game => OnIsland(game, ModuleEnum.UIEventChestRewardPanelLogic, ChestRewards)),
            new(
                "UIEventEndRewardPanel",
                game =>
                    OnIsland(
                        game,
                        ModuleEnum.UIEventEndRewardPanelLogic,
                        new Loot { ["coin"] = 85, ["crystal"] = 12 },
                        "window.event.token.island.title"
                    )
            ),
            new("UIUnlockProgressPanel", game => OnIsland(game, ModuleEnum.UIUnlockProgressPanelLogic)),
            new(
                "UIUnlockProgressPanelChest",
                game =>
                {
                    DataRush.Instance.SetSpecialChestRewardCompleteList("E_CH1_Special");
                    OnIsland(game, ModuleEnum.UIUnlockProgressPanelChestLogic);
                }
            ),
            new("UIChangePanel", game => OnIsland(game, ModuleEnum.UIChangePanelLogic, 0)),
            new("UIEventGuidePanel", game => GuideToChain(game, "B6")),
            new("UIAllCollectionPanelCommon", game => OnIsland(game, ModuleEnum.UIAllCollectionPanelCommonLogic)),
            new("UIUnlockAllCollectionPanel", game => OnIsland(game, ModuleEnum.UIUnlockAllCollectionPanelLogic, OutfitIsland)),
        ];

    /// <summary>The guide to a piece of a chain of eight, of which the first four are found.</summary>
    private static void GuideToChain(Playthrough game, string wanted)
    {
        string[] chain = [.. Enumerable.Range(1, 8).Select(level => $"B{level}")];
        OnIsland(game, ModuleEnum.UIEventGuidePanelLogic, wanted);
        foreach (var found in chain.Take(4))
            DataEventLand.Instance.datasave.collections.Add(new() { obid = found });
        game.Step();
        if (UIManager.Instance.GetOpenedUI(ModuleEnum.UIEventGuidePanelLogic) is UIEventGuidePanelLogic panel)
            panel.EventItemProcess([.. chain], isCoin: false);
    }

    /// <summary>The fixture island as an island that pays an outfit for its collection.</summary>
    private static Action OutfitIsland =>
        () =>
        {
            if (GameManager.Instance.GetActivityModel(Playthrough.FixtureIsland) is { } island)
                (island.IsRewardSkin, island.CollectionSkinIcon1, island.CollectionSkinIcon2) = (
                    true,
                    "NPC_A_default",
                    "Tamsin_easter"
                );
        };

    private const int RushLeft = 2 * 86400 + 3 * 3600;

    private static void OnIsland(Playthrough game, ModuleEnum module, params object?[] args) =>
        OnIsland(game, module, () => { }, args);

    private static void OnIsland(Playthrough game, ModuleEnum module, Action prepare, params object?[] args)
    {
        game.OnFixtureIsland();
        var rush = Playthrough.IslandRush;
        (rush.currentRush, rush.delayActivityEndTime) = (Playthrough.FixtureIsland, Utils.GetTimeStamp() + RushLeft);
        prepare();
        UIManager.Instance.OpenUI(module, args);
    }
}
