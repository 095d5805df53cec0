namespace Bramblewood.Dev;

/// <summary>The event island's panels, on the small island of grass until an island of the calendar stands for them.</summary>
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
        ];

    private static void OnIsland(Playthrough game, ModuleEnum module, params object?[] args)
    {
        game.OnTestIsland();
        UIManager.Instance.OpenUI(module, args);
    }
}
