/*
 * Builds a fresh set of properties from the game's singletons on each call. Before play it gives a
 * few keys with empty text; afterwards it joins the state of both rushes, the figures of the land
 * the player stands on, and the time. The home board and the event island share some keys but fill
 * them from different saves.
 */
namespace Bramblewood;

/// <summary>The snapshot of the player's situation that every analytics event carries.</summary>
public static class TADynamicData
{
    /// <summary>
    /// These keys hold empty text until play begins; after that, most of them hold numbers.
    /// </summary>
    private static readonly string[] KeysBeforePlay =
    [
        "cur_stand_island",
        "cur_energy",
        "cur_level",
        "cur_ruby",
        "cur_coin",
        "cur_island",
    ];

    public static EventProperties GetDynamicSuperProperties()
    {
        var game = GameManager.Instance;
        // Returning here keeps the saves and the board from being read before the player has
        // entered the game.
        if (!game.enterGame)
            return KeysBeforePlay.Aggregate(new EventProperties(), (snapshot, key) => snapshot.With(key, ""));

        var rushes = DataRush.Instance.newdatasave;
        var (homeRush, eventRush) = (StateOf(rushes.activityData), StateOf(rushes.eventDataSave));
        EventProperties snapshot = new()
        {
            ["cur_stand_island"] = game.currentLandName,
            ["activity_rush"] = homeRush.Name,
            ["event_rush"] = eventRush.Name,
        };
        foreach (var (key, value) in game.IsOnMainLand ? AtHome(game) : OnEventIsland(rushes.eventDataSave))
            snapshot[key] = value;
        return snapshot
            .With("cur_time", Utils.GetCurrentTime("yyyy-MM-dd HH:mm:ss"))
            .With("cur_activity_rush_level", homeRush.Steps)
            .With("cur_event_rush_level", eventRush.Steps);
    }

    /// <summary>
    /// A rush whose panel is not open counts as no rush: an empty name and 0 steps, whatever its
    /// save still holds.
    /// </summary>
    private static (string Name, int Steps) StateOf(RushDataSave rush) =>
        rush.isOpenActivityUI ? (rush.currentRush, rush.stepRewards.Count) : ("", 0);

    private static EventProperties AtHome(GameManager game)
    {
        var user = DataUser.Instance.dataUserSave;
        // The board's dictionaries go into the snapshot by reference, so a later change on the
        // board shows in a snapshot that has not been written out yet.
        var board = GamingData.Instance.userMapResourceData;
        // Read once, so that free and busy workers add up to the player's total: 5 workers with 2
        // busy leave 3 free.
        var busyWorkers = game.GetWorkerWithWorking();
        return new()
        {
            ["cur_energy"] = user.curEnergy,
            ["cur_level"] = DataUser.Instance.GetCurLevel(),
            ["cur_ruby"] = user.crystal,
            ["cur_coin"] = user.coin,
            ["cur_potion"] = user.mana,
            ["cur_island"] = DataMap.Instance.GetClearedAreaCount(),
            ["free_worker"] = user.worker - busyWorkers,
            ["busy_worker"] = busyWorkers,
            ["time"] = game.GetRemainTimeWithWorking(),
            ["red_worker"] = DataCollection.Instance.GetAllRedWorkers().Count,
            ["red_time"] = GamingData.Instance.GetAllRedWorkersRemainTime(),
            ["map_worker"] = board.map_worker,
            ["map_potion"] = board.map_potion,
            ["map_coins"] = board.map_coins,
            ["map_magic"] = board.map_magic,
            ["map_crystal"] = board.map_crystal,
            ["map_rushChest"] = board.map_rushChest,
            ["cur_order_pieces"] = user.orders,
        };
    }

    /// <summary>
    /// Energy and cleared areas come from the event land's save, while crystals and coins are the
    /// player's own. Here cur_level is the number of the event rush's step rewards, not the
    /// player's level. Workers, potions and board counts are left out.
    /// </summary>
    private static EventProperties OnEventIsland(RushDataSave rush) =>
        new()
        {
            ["cur_energy"] = DataEventLand.Instance.datasave.curEnergy,
            ["cur_level"] = rush.stepRewards.Count,
            ["cur_ruby"] = DataUser.Instance.dataUserSave.crystal,
            ["cur_coin"] = DataUser.Instance.dataUserSave.coin,
            ["cur_island"] = DataEventLand.Instance.GetClearedAreaCount(),
        };
}
