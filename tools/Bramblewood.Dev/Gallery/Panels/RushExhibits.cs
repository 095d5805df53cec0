/*
 * Shows the panels of the timed rushes, which differ by the kind of rush, the tokens held and
 * whether the premium reward is locked in. A scene starts a rush on the Playthrough, changes its
 * data where needed, and passes the result to Open. Arguments are worked out from left to right
 * before the call, so the rush has begun by the time HomeRush is read and the panel opens. Two
 * helpers edit a rush's settings and then broadcast a reload.
 */
namespace Bramblewood.Dev;

public sealed class RushExhibits : IExhibits
{
    private const int SomeTokens = 95;
    private const string ActivityName = "merchant";

    public IEnumerable<Exhibit> Exhibits() =>
        [
            new("UIActivityTokenPrepare", game => Preview(game)),
            new("UIRushChestActivity", game => Open(ModuleEnum.UIRushChestActivityLogic, WithoutClothesChests(game, "Gnome"))),
            new(
                "UIRushNewChestActivity",
                game => Open(ModuleEnum.UIRushNewChestActivityLogic, game.InRush("Chest").WithRushTokens(SomeTokens))
            ),
            new(
                "UIRushNewChestActivity-Key",
                game =>
                {
                    game.InRush("Merge").WithRushTokens(SomeTokens);
                    // The lock is set after the rush has begun and before the panel opens, which
                    // reads it on opening.
                    DataRush.Instance.SetLockPremiumReward(Playthrough.HomeRush);
                    Open(ModuleEnum.UIRushNewChestActivityLogic, game);
                }
            ),
            new("UIRushEventIslandActivity", game => Open(ModuleEnum.UIRushEventIslandActivityLogic, InIslandRush(game))),
            new(
                "UIGoldenKey",
                game => Open(ModuleEnum.UIGoldenKeyLogic, game.InRush("Order"), null, Playthrough.HomeRush, "dataRush")
            ),
            new(
                "UIAlomstDone",
                game =>
                    Open(
                        ModuleEnum.UIAlomstDoneLogic,
                        game.InRush("Order").WithRushTokens(SomeTokens),
                        null,
                        Playthrough.HomeRush
                    )
            ),
            new(
                "UIAlomstDone-Key",
                game =>
                {
                    game.InRush("Chest").WithRushTokens(SomeTokens);
                    DataRush.Instance.SetLockPremiumReward(Playthrough.HomeRush);
                    Open(ModuleEnum.UIAlomstDoneLogic, game, null, Playthrough.HomeRush);
                }
            ),
            new(
                "UIActivityLevelUp",
                game => Open(ModuleEnum.UIActivityLevelUpLogic, game.InRush("Order"), 3, Playthrough.HomeRush)
            ),
            new(
                "UIActivityTokenInfo",
                game => Open(ModuleEnum.UIActivityTokenInfoLogic, game.InRush("Chest"), Playthrough.HomeRush)
            ),
            new(
                "UIActivityTokenInfo-Merge",
                game => Open(ModuleEnum.UIActivityTokenInfoLogic, game.InRush("Merge"), Playthrough.HomeRush)
            ),
            Exhibit.Of("UIActivityTips", ModuleEnum.UIActivityTipsLogic),
            new(
                "UIChestActivityTokenInfo",
                game => Open(ModuleEnum.UIChestActivityTokenInfoLogic, game.InRush("Order"), Playthrough.HomeRush)
            ),
            new(
                "UIChestActivityTokenInfo-Gnome",
                game => Open(ModuleEnum.UIChestActivityTokenInfoLogic, game.InRush("Gnome"), Playthrough.HomeRush)
            ),
            Exhibit.Of("UIChestActivityTips", ModuleEnum.UIChestActivityTipsLogic),
            new(
                "UIActivityDetail",
                _ =>
                {
                    // The name is written straight into the save, because the panel is opened here
                    // without starting a rush.
                    DataRush.Instance.newdatasave.mainActivitySave.activityName = ActivityName;
                    UIManager.Instance.OpenUI(ModuleEnum.UIActivityDetailLogic);
                }
            ),
        ];

    /// <summary>
    /// With no further arguments the panel gets a single false; otherwise it gets just what was
    /// passed. A lone null must not be passed, as C# would take it for the array itself and reading
    /// its length would throw.
    /// </summary>
    private static void Open(ModuleEnum module, Playthrough game, params object?[] args) =>
        UIManager.Instance.OpenUI(module, args.Length == 0 ? [false] : args);

    /// <summary>The preview on the day before the rush, as the calendar brings it.</summary>
    private static void Preview(Playthrough game)
    {
        game.InRush("Merge");
        // Puts the preparation time 2 days and 3 hours before the end: 172800 + 10800 = 183600
        // seconds, or 51 hours.
        Playthrough.HomeRush.delayPrepareTime = Playthrough.HomeRush.delayActivityEndTime - 2 * 86400 - 3 * 3600;
        UIManager.Instance.OpenUI(ModuleEnum.UIActivityTokenPrepareLogic, Playthrough.HomeRush);
    }

    /// <summary>A rush whose track has no clothes chests, which the first panel shows: its chests become plain ones.</summary>
    private static Playthrough WithoutClothesChests(Playthrough game, string kind)
    {
        game.InRush(kind);
        var rush = Playthrough.HomeRush;
        // Replaces the text throughout the track, so an id ending in CH2_Skin would become CH2_A.
        rush.dataJson = rush.dataJson.Replace("_Skin", "_A");
        // The edit touches only the stored text, so the track has to be loaded again, and before
        // the tokens are counted against it.
        Messenger.Broadcast(EventDefine.RELOAD_ACTIVITY_RUSH_CONFIG);
        return game.WithRushTokens(SomeTokens);
    }

    /// <summary>The island rush's panel stands on the fallback track while no island of the calendar is in the game.</summary>
    private static Playthrough InIslandRush(Playthrough game)
    {
        // The home rush is started first because its end time is copied to the island rush below.
        game.InRush("Order");
        var rush = Playthrough.IslandRush;
        (rush.currentRush, rush.delayActivityEndTime) = ("EventIsland", Playthrough.HomeRush.delayActivityEndTime);
        // The island rush has its own reload event, apart from the one the home rush uses.
        Messenger.Broadcast(EventDefine.RELOAD_EVENT_RUSH_CONFIG);
        // The rush is named here so that the tokens go to the island rush; the other scenes leave
        // it out.
        return game.WithRushTokens(SomeTokens, rush);
    }
}
