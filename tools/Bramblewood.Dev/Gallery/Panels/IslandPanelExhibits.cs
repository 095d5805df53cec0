/*
 * Two routes lead to the panels: OnIsland for the fixture island and OnOutland for the fixture
 * outland. Both write the rush's name and end time, enter the island, let it settle, put the
 * needed progress in place and only then open the panel. Panels that need more either pass an
 * action for OnIsland to run just before opening, or change the data around the call, as
 * GuideToChain does. The progress lives in shared singletons such as DataRush, DataOutland and
 * DataEventLand, so it is visible beyond the exhibit that set it.
 */
namespace Bramblewood.Dev;

/// <summary>The event island's panels, on the fixture island, whose rush runs for two days and three hours more.</summary>
public sealed class IslandPanelExhibits : IExhibits
{
    /// <summary>
    /// Being a property, it builds a new Loot on each read, so a panel that alters its rewards does
    /// not alter those of a later opening.
    /// </summary>
    private static Loot ChestRewards =>
        new()
        {
            ["coin"] = 120,
            ["crystal"] = 5,
            ["energy_event"] = 20,
            ["CH2_A"] = 1,
            ["A3"] = 2,
        };

    /// <summary>
    /// FirstAreaCleared and OutfitIsland are actions, so they select the OnIsland overload with a
    /// prepare step and are not passed to the panel: UIChangePanel receives only the 0. Any other
    /// first argument, such as "Fog 2", goes to the panel.
    /// </summary>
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
                    // The special chest is recorded as complete before the panel opens, so that
                    // the panel can show it so.
                    DataRush.Instance.SetSpecialChestRewardCompleteList("E_CH1_Special");
                    OnIsland(game, ModuleEnum.UIUnlockProgressPanelChestLogic);
                }
            ),
            new("UIChangePanel", game => OnIsland(game, ModuleEnum.UIChangePanelLogic, FirstAreaCleared, 0)),
            new("UIEventGuidePanel", game => GuideToChain(game, "B6")),
            new("UIAllCollectionPanelCommon", game => OnIsland(game, ModuleEnum.UIAllCollectionPanelCommonLogic)),
            new("UIUnlockAllCollectionPanel", game => OnIsland(game, ModuleEnum.UIUnlockAllCollectionPanelLogic, OutfitIsland)),
            new("UIFixUnlocked", game => OnOutland(game, ModuleEnum.UIFixUnlockedLogic, "Fixture_Landmark3", 3)) { Seconds = 2 },
            new("UIActivityProgress", game => OnOutland(game, ModuleEnum.UIActivityProgressLogic)),
            new(
                "UIActivityProgress2",
                game =>
                {
                    // None prepares the outland without opening a panel. The second look has no
                    // module of its own: it is the same logic class created under another name.
                    OnOutland(game, ModuleEnum.None);
                    UIBase.CreateUI<UIActivityProgressLogic>("UIActivityProgress2", CoreUILayer.Normal);
                }
            ),
            new(
                "UIActivityProgressAnimation",
                game => OnOutland(game, ModuleEnum.UIActivityProgressAnimationLogic, "Fixture_Landmark2")
            )
            {
                Seconds = 3,
            },
            new("UIActivityProgressTokenInfo", game => OnOutland(game, ModuleEnum.UIActivityProgressTokenInfoLogic, 2)),
        ];

    private const string FixtureOutland = "Fixture_outland";

    /// <summary>On the fixture outland, with its first two landmarks restored and the third given one of its two pieces.</summary>
    private static void OnOutland(Playthrough game, ModuleEnum module, params object?[] args)
    {
        // The rush must name the outland before the game enters it, and its end is counted from
        // now, so the time left is the same whenever the exhibit is opened.
        var rush = Playthrough.IslandRush;
        (rush.currentRush, rush.delayActivityEndTime) = (FixtureOutland, Utils.GetTimeStamp() + RushLeft);
        // The opening animation is marked as ended before the island is entered, to keep it from
        // playing over the panel.
        DataRush.Instance.SetOpenAnimationEnd(true);
        game.OnIsland(FixtureOutland).Settle();
        var outland = DataOutland.Instance;
        foreach (
            var (landmark, step, isRestored) in new[]
            {
                ("Fixture_Landmark1", 1, true),
                ("Fixture_Landmark2", 2, true),
                ("Fixture_Landmark3", 1, false),
            }
        )
        {
            // The step counts the pieces given to a landmark, and the restored state is a separate
            // flag: the third landmark gets step 1 and no flag, so it stays under repair.
            outland.SetFixUnlockStep(landmark, step);
            if (isRestored)
                outland.SetFixUnlockState(landmark, true);
        }
        // The guide list is filled after the outland has settled and before a panel opens, so the
        // panel can find these pieces in it.
        foreach (var piece in new[] { "Fixture_Bucket", "Fixture_Millstone", "Fixture_Sail", "Fixture_Lantern" })
            outland.AddGuideList(piece);
        if (module != ModuleEnum.None)
            UIManager.Instance.OpenUI(module, args);
    }

    /// <summary>The guide to a piece of a chain of eight, of which the first four are found.</summary>
    private static void GuideToChain(Playthrough game, string wanted)
    {
        // The chain runs from B1 to B8. With B1 to B4 found, the wanted B6 is still unknown.
        string[] chain = [.. Enumerable.Range(1, 8).Select(level => $"B{level}")];
        // The panel opens first and the finds are added afterwards; the later call to
        // EventItemProcess lays out the chain with them.
        OnIsland(game, ModuleEnum.UIEventGuidePanelLogic, wanted);
        foreach (var found in chain.Take(4))
            DataEventLand.Instance.datasave.collections.Add(new() { obid = found });
        // One step passes before the panel is looked up, giving it time to open. If it is not open
        // or is of another class, the chain is left out without an error.
        game.Step();
        if (UIManager.Instance.GetOpenedUI(ModuleEnum.UIEventGuidePanelLogic) is UIEventGuidePanelLogic panel)
            panel.EventItemProcess([.. chain], isCoin: false);
    }

    /// <summary>The fixture island with its first area cleared, from which its traders draw their rules.</summary>
    private static Action FirstAreaCleared =>
        () =>
        {
            // The area has to be cleared before the reload, because the trading rules are drawn
            // from the cleared areas. The action runs after the island is entered, so it works on
            // the fixture island's data.
            DataEventLand.Instance.ClearArea(EventChangeManager.FirstArea);
            EventChangeManager.Instance.ReLoadConfig();
        };

    /// <summary>The fixture island as an island that pays an outfit for its collection.</summary>
    private static Action OutfitIsland =>
        () =>
        {
            // If the model is missing, nothing is changed and the panel still opens. Otherwise the
            // flag and both icons are set on the shared model itself.
            if (GameManager.Instance.GetActivityModel(Playthrough.FixtureIsland) is { } island)
                (island.IsRewardSkin, island.CollectionSkinIcon1, island.CollectionSkinIcon2) = (
                    true,
                    "NPC_A_default",
                    "Tamsin_easter"
                );
        };

    /// <summary>
    /// That is 183600 seconds, used by both the island and the outland.
    /// </summary>
    private const int RushLeft = 2 * 86400 + 3 * 3600;

    /// <summary>
    /// The empty action makes this the plain case of the overload below, so the order of steps is
    /// written only once.
    /// </summary>
    private static void OnIsland(Playthrough game, ModuleEnum module, params object?[] args) =>
        OnIsland(game, module, () => { }, args);

    private static void OnIsland(Playthrough game, ModuleEnum module, Action prepare, params object?[] args)
    {
        var rush = Playthrough.IslandRush;
        (rush.currentRush, rush.delayActivityEndTime) = (Playthrough.FixtureIsland, Utils.GetTimeStamp() + RushLeft);
        // Entering and settling come before prepare, which may need the island's data loaded, and
        // the panel opens last so that it reads the prepared state.
        game.OnFixtureIsland().Settle();
        prepare();
        UIManager.Instance.OpenUI(module, args);
    }
}
