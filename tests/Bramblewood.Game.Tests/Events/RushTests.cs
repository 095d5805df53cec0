/*
 * Plays whole games through a Playthrough to check how a rush earns tokens, records steps, pays
 * what it owes, and starts and ends by the calendar. InChestRush brings the game to a running
 * Chest rush; MergeChests and TapCrown then earn tokens by play, while Reach writes them straight
 * into a record. The tests share the game's singletons and read results through Home and Island,
 * so a restart in mid-test shows what was saved. A step reached goes into stepRewards and its
 * reward into OwedSteps, and a later start pays it.
 */
using Bramblewood.Dev;
using static Bramblewood.Dev.Cell;

namespace Bramblewood.Tests;

public sealed class RushTests
{
    /// <summary>
    /// Looked up afresh at each use, because a restart loads the save again and a record kept in a
    /// local variable could be the one from before it.
    /// </summary>
    private static RushDataSave Home => DataRush.Instance.newdatasave.activityData;
    private static RushDataSave Island => DataRush.Instance.newdatasave.eventDataSave;

    /// <summary>A player of level 7 on the first running day of the calendar's next Chest rush.</summary>
    private static Playthrough InChestRush()
    {
        var game = Playthrough.AfterTutorial().SkipToEvent("Chest");
        // The rush shares its week with a survey, which this player has answered already.
        if (GameManager.Instance.openUrlData.Find(survey => survey.IsLiveAt(Utils.GetTimeStamp())) is { } survey)
            DataUser.Instance.OnSetOpenUrlActiveData(
                new()
                {
                    hasClicked = true,
                    getReward = true,
                    openUrlData = survey,
                }
            );
        game.WithLevel(DataRush.FirstLevel);
        // The rush must still be in its preparation here, with delayPrepareTime above zero; the
        // day skipped below takes it into its running time.
        Assert.Equal(("Chest", true), (Home.currentRush, Home.delayPrepareTime > 0));
        return game.Skip(TimeSpan.FromDays(1)).CloseAnnouncements().Settle();
    }

    /// <summary>Merges three chests of a level into one of the next, where the rush then crowns a token sprite.</summary>
    /// <param name="row">Each merge has a row of its own.</param>
    private static Playthrough MergeChests(Playthrough game, int level, int row = 0) =>
        game.WithRowOf($"CH{level}_A", 2, Meadow.Offset(0, 2 * row))
            .WithPiece($"CH{level}_A", Beach.Offset(row))
            .Drag(Beach.Offset(row), Meadow.Offset(0, 2 * row))
            .Settle();

    /// <summary>A step reached holds the player's taps back while its panel is on its way; it is put away unpaid.</summary>
    private static Playthrough TapCrown(Playthrough game, UIActivitySprite crown) =>
        game.WaitUntil(() => UIManager.Instance.IsUIEventSystemActive()).Click(crown.Node).Settle().PutStepCelebrationsAway();

    /// <summary>
    /// Copied into a list, so that a loop may tap crowns away while it goes through them.
    /// </summary>
    private static List<UIActivitySprite> Crowns() => [.. UIControl.Current.uiGameCanvas.AllBelow<UIActivitySprite>()];

    /// <summary>
    /// The price of this step alone, not a running total: reaching step 2 takes Owed(1) + Owed(2)
    /// tokens. A step that Home's track lacks throws.
    /// </summary>
    private static int Owed(int step) => RushManager.Instance.GetStepRushData(step, Home)!.Prices[0].Num;

    /// <summary>
    /// With the table's numbers: step 1 costs 10 tokens, a level 1 merge crowns 5 and the level 2
    /// merge 10. Three level 1 merges give 15, enough for step 1; one level 2 merge brings 25,
    /// which reaches step 2 as well.
    /// </summary>
    [Fact]
    public void A_chest_rush_from_the_calendar_crowns_its_chests_counts_tokens_as_they_land_and_pays_each_step_once()
    {
        using var game = InChestRush();
        Assert.True(Home.isActivityIn && RushManager.Instance.IsActiveChest());

        MergeChests(game, 1);
        var crown = Assert.Single(Crowns());
        Assert.Contains(
            game.PieceAt(Meadow)!.Node.Children,
            child => child.Name.StartsWith("effects_crown", StringComparison.Ordinal)
        );

        game.Click(crown.Node).Step();
        Assert.Equal((0, 0), (Home.token, Crowns().Count));
        game.Settle();
        Assert.Equal(5, Home.token);

        MergeChests(game, 1, row: 1);
        MergeChests(game, 1, row: 2);
        foreach (var each in Crowns())
            TapCrown(game, each);
        Assert.Equal(15, Home.token);
        Assert.True(Home.token >= Owed(1) && Home.token < Owed(1) + Owed(2));
        Assert.Equal([1], Home.stepRewards.Select(state => state.step));

        MergeChests(game, 2, row: -1);
        foreach (var each in Crowns())
            TapCrown(game, each);
        Assert.Equal(25, Home.token);
        Assert.Equal([1, 2], Home.stepRewards.Select(state => state.step));
        Assert.Equal([1, 2], DataRushDue.Instance.OwedSteps.Select(due => due.step));

        var (coins, energy) = (DataUser.Instance.dataUserSave.coin, DataUser.Instance.dataUserSave.curEnergy);
        // The start pays what is owed, 25 coins for step 1 and 12 energy for step 2, and empties
        // OwedSteps; the second restart shows that the same coins are not paid again.
        game.Restart().Settle();
        Assert.Equal((coins + 25, energy + 12), (DataUser.Instance.dataUserSave.coin, DataUser.Instance.dataUserSave.curEnergy));
        Assert.Empty(DataRushDue.Instance.OwedSteps);

        game.Restart().Settle();
        Assert.Equal((coins + 25, 25, "Chest"), (DataUser.Instance.dataUserSave.coin, Home.token, Home.currentRush));
    }

    /// <summary>The crown is saved as gone in the frame of its tap, so its tokens are owed from that frame, not from their landing.</summary>
    [Fact]
    public void A_crowns_tokens_survive_a_kill_while_they_fly_and_the_step_they_reach_pays_once()
    {
        using var game = InChestRush();
        // One token short of step 1, so the crown's 5 carry the count past it: 10 - 1 + 5 = 14,
        // which is the Owed(1) + 4 checked below.
        game.WithRushTokens(Owed(1) - 1);
        MergeChests(game, 1);
        var crown = Assert.Single(Crowns());

        game.Click(crown.Node).Step();
        Assert.Empty(Home.stepRewards);
        game.Wait(0.3).KillAndRestart().Settle();

        Assert.Equal((Owed(1) + 4, 0), (Home.token, Crowns().Count));
        Assert.Equal([1], Home.stepRewards.Select(state => state.step));
        Assert.Equal([1], DataRushDue.Instance.OwedSteps.Select(due => due.step));
        var stepCoins = RushManager
            .Instance.GetStepRushData(1, Home)!
            .StepRewards!.Where(reward => Define.ToCurrency(reward.Item) == Define.Currency.COIN)
            .Sum(reward => reward.Num);
        // Read while step 1 is still owed. Of the two restarts that follow, the first pays it and
        // the second must add nothing.
        var coins = DataUser.Instance.dataUserSave.coin;
        game.Restart().Settle().Restart().Settle();
        Assert.Equal((coins + stepCoins, Owed(1) + 4), (DataUser.Instance.dataUserSave.coin, Home.token));
        Assert.Equal([1], Home.stepRewards.Select(state => state.step));
    }

    /// <summary>
    /// Claims by tapping the last step, once undisturbed and once with a kill midway. In both runs
    /// the steps marked Taken are the measure that the ship and the clothes chests must match.
    /// </summary>
    [Theory]
    [InlineData(false), InlineData(true)]
    public void One_claim_puts_every_free_reward_due_on_one_ship_and_opens_each_clothes_chest_after_the_panel(bool killedAtOnce)
    {
        using var game = InChestRush();
        var track = RushManager.Instance.GetTrack(Home)!;
        game.WithRushTokens(track.Sum(RushTrack.PriceOf));
        var ships = DataShip.Instance.GetShipList().Count;

        game.Click("ActivityToKenBtn").WaitForPanel("UIRushNewChestActivity");
        game.Click($"UIRushNewChestActivity/UIChestActivityItem_{track.Count}/NormalItem").Step();
        if (killedAtOnce)
            // The claim pays a step a frame and flies each step's reward to the panel's ship for half a second.
            game.Wait(0.2).KillAndRestart().Settle();
        else
            game.WaitUntil(() => !UIManager.Instance.IsExistAndOpenedUI(ModuleEnum.UIRushNewChestActivityLogic));

        var taken = track
            .Where(step => DataRush.Instance.GetRushStep(step.Step, Home)?.normalState == RushStepState.Taken)
            .ToList();
        // How many steps are taken before a kill depends on the frame, so the number is fixed only
        // for the undisturbed claim; the killed run is held to the rewards of whatever steps it
        // took.
        Assert.Equal(killedAtOnce ? taken.Count : track.Count, taken.Count);
        var rewards = taken.SelectMany(step => step.SourceNormalRewards).ToList();
        // Skipping the earlier ships leaves the new one. Its loot is compared in key order, as the
        // two sums may list their items differently.
        var shipped = Assert.Single(DataShip.Instance.GetShipList().Skip(ships));
        Assert.Equal(
            RushTrack.Sum(rewards.Where(reward => !reward.Item.Contains("Skin"))).OrderBy(item => item.Key),
            shipped.loots.OrderBy(item => item.Key)
        );

        if (!killedAtOnce)
            game.WaitForPanel("UIShipReward").Click("UIShipReward/ContinueBtn");
        // Rewards with Skin in their name are the clothes chests. They stay out of the ship's loot
        // and open in a panel per chest, so a reward of Num 2 counts as two panels.
        var chests = rewards.Where(reward => reward.Item.Contains("Skin")).Sum(reward => reward.Num);
        UIBase? last = null;
        for (var opened = 0; opened < chests; opened++)
        {
            // The panel must differ from the last one and not be closing, or the loop would count
            // one chest twice while its panel is on the way out.
            game.WaitUntil(() => ChestPanel() is { } panel && panel != last && !panel.UIIsClose());
            last = ChestPanel();
            game.Wait(6).CloseTopPanel();
        }
        game.WaitUntil(() => !UIManager.Instance.IsExistUI(ModuleEnum.UIPieceChestOpenLogic));
        Assert.Empty(DataRushDue.Instance.OwedChests);

        static UIBase? ChestPanel() => UIManager.Instance.GetOpenedUI(ModuleEnum.UIPieceChestOpenLogic);
    }

    /// <summary>
    /// UpdateToken is called directly so that both steps fall in one call. The queue is checked by
    /// its growth, since other panels may already wait in it, and GetQueueUI must yield step 1's
    /// panel first.
    /// </summary>
    [Fact]
    public void Tokens_that_pass_two_steps_at_once_queue_a_panel_for_each_in_step_order()
    {
        using var game = InChestRush();
        var queued = UIManager.Instance.WaitOpenUICount();

        DataRush.Instance.UpdateToken(Owed(1) + Owed(2), Home, onlyData: false);

        Assert.Equal([1, 2], Home.stepRewards.Select(state => state.step));
        Assert.Equal(queued + 2, UIManager.Instance.WaitOpenUICount());
        Assert.Equal([1, Home], UIManager.Instance.GetQueueUI(ModuleEnum.UIActivityLevelUpLogic)?.args);
        Assert.Equal(
            [(1, "Coins", 25), (2, "Energy", 12)],
            DataRushDue.Instance.OwedSteps.Select(due => (due.step, due.rewards[0].Item, due.rewards[0].Num))
        );

        DataRush.Instance.UpdateToken(1, Home, onlyData: true);
        Assert.Equal(2, Home.stepRewards.Count);
    }

    [Fact]
    public void A_crown_left_on_the_board_comes_back_where_it_was_dragged_and_pays_only_when_tapped()
    {
        using var game = InChestRush();
        MergeChests(game, 1);
        var crown = Assert.Single(Crowns()).Node.Parent!;
        // A drag moves the crown without counting as a tap, so the tokens stay at 0.
        game.Drag(game.ScreenOf(crown.Position), game.ScreenOf(crown.Position) + new Vector2(0, 120)).Settle();
        var moved = crown.LocalPosition;
        Assert.Equal(0, Home.token);

        game.Restart().Settle();
        var back = Assert.Single(Crowns());
        Assert.Equal(moved, back.Node.Parent!.LocalPosition);
        game.Click(back.Node).Step();
        Assert.Equal(moved, Assert.Single(game.Showing("effects_magicspirit2_explode")).LocalPosition);
        game.Settle();
        Assert.Equal((5, 0), (Home.token, DataRush.Instance.GetActivitySpriteList().Count));
    }

    /// <summary>
    /// The first request ends at 5 seconds; a second, made at 2, would end at 7. The last check
    /// falls at 6, between the two, so it fails if the second request prolongs the arrow.
    /// </summary>
    [Fact]
    public void A_crowns_arrow_asked_for_twice_shows_once_and_goes_when_the_first_asked_it_to()
    {
        using var game = MergeChests(InChestRush(), 1);
        var (crown, arrows) = (Assert.Single(Crowns()), game.Showing(UIControl.ArrowTemplate).Count);

        crown.ShowArrow(5);
        game.Wait(2);
        crown.ShowArrow(5);
        Assert.Equal(arrows + 1, game.Showing(UIControl.ArrowTemplate).Count);

        game.Wait(4);
        Assert.Equal((false, arrows), (crown.isShowArrow, game.Showing(UIControl.ArrowTemplate).Count));
    }

    /// <summary>
    /// Owing a chest queues its panel at once, yet the debt lasts until the panel takes it. After
    /// the restart has shown the panel, TakeChest finds nothing, and another start leaves the loot
    /// at 2.
    /// </summary>
    [Fact]
    public void A_clothes_chest_owed_by_a_claim_is_queued_again_at_each_start_until_its_panel_takes_it()
    {
        using var game = InChestRush();
        DataRushDue.Instance.OweChest("CH1_Skin");
        Assert.NotNull(UIManager.Instance.GetQueueUI(ModuleEnum.UIPieceChestOpenLogic));

        game.Restart().Settle();
        Assert.Empty(DataRushDue.Instance.OwedChests);
        Assert.Equal(2, DataClothes.Instance.GetLoots().Values.Sum());
        Assert.False(DataRushDue.Instance.TakeChest("CH1_Skin"));

        game.Restart().Settle();
        Assert.Empty(DataRushDue.Instance.OwedChests);
        Assert.Equal(2, DataClothes.Instance.GetLoots().Values.Sum());
    }

    [Fact]
    public void Switched_off_each_claimable_rush_ships_what_it_owes_once_and_only_its_own_record_is_emptied()
    {
        using var game = InChestRush();
        var ships = DataShip.Instance.GetShipList().Count;
        // Home holds the key, so its two steps owe free and premium rewards; Island has none and
        // owes the free reward of its one step.
        Reach(Home, steps: 2, key: true);
        Reach(Island, steps: 1, key: false, name: "SeaIsland_event");
        var homeTrack = RushManager.Instance.GetTrack(Home)!.Take(2);
        var owed = (
            homeTrack.Sum(step =>
                step.SourceNormalRewards.Sum(reward => reward.Num) + step.SourcePremiumRewards.Sum(reward => reward.Num)
            ),
            RushManager.Instance.GetTrack(Island)![0].SourceNormalRewards.Sum(reward => reward.Num)
        );

        // A pending tutorial island would keep the rushes on; this player is past it.
        Assert.False(DataRush.Instance.GetTutorialState());
        game.SwitchEvents(on: false).Restart().Wait(3);

        // Home's ship comes before Island's, and each is compared by the total of its amounts, not
        // item by item.
        var shipped = DataShip.Instance.GetShipList().Skip(ships).Select(ship => ship.loots.Values.Sum()).ToList();
        Assert.Equal(2, shipped.Count);
        Assert.Equal(owed, (shipped[0], shipped[1]));
        Assert.Equal(
            ("", "", "Chest", "SeaIsland_event"),
            (Home.currentRush, Island.currentRush, Home.lastRush, Island.lastRush)
        );
        Assert.False(RushManager.Instance.isStartEvent);

        game.Restart().Settle();
        Assert.Equal((ships + 2, ""), (DataShip.Instance.GetShipList().Count, Home.currentRush));
    }

    [Fact]
    public void A_schedule_that_cannot_be_read_leaves_the_running_rush_as_it_was()
    {
        using var game = InChestRush();
        Reach(Home, steps: 1, key: false);

        // Cut off in the middle, but its readable start says on is 0: a reader that acted on that
        // much would switch the rush off.
        RushManager.Instance.EventConfig("{\"on\":0,");
        game.Settle();

        Assert.Equal(("Chest", true, 1), (Home.currentRush, RushManager.Instance.isStartEvent, Home.stepRewards.Count));
    }

    [Fact]
    public void A_rush_that_ends_with_nothing_owed_gives_way_to_the_next_window()
    {
        using var game = InChestRush();
        Reach(Home, steps: 1, key: false);
        // Marks the one reached step as taken, so that nothing is owed when the rush ends, as
        // CheckStepRewardState confirms below.
        DataRush.Instance.UpdateNomralStepReward(1, Home);

        game.Skip(TimeSpan.FromDays(3)).Settle();
        Assert.True(DataRush.Instance.IsLast(Home));
        Assert.False(DataRush.Instance.CheckStepRewardState(Home));

        RushManager.Instance.ActivityExpire(true, false);
        Assert.Equal(("Order", "Chest"), (Home.currentRush, Home.lastRush));
        Assert.Contains("Chest", Home.historyRushs);
    }

    [Fact]
    public void With_the_calendar_switched_off_no_rush_starts()
    {
        using var game = Playthrough
            .AfterTutorial(new() { EventsOff = true })
            .SkipToEvent("Chest")
            .WithLevel(DataRush.FirstLevel);
        game.Skip(TimeSpan.FromDays(1)).Settle();

        Assert.Equal(("", false), (Home.currentRush, RushManager.Instance.isStartEvent));
    }

    [Fact]
    public void The_single_rush_of_an_older_save_goes_on_as_the_home_islands_and_its_key_stays_behind()
    {
        using var game = Playthrough.AfterTutorial().WithLevel(DataRush.FirstLevel);
        var now = Utils.GetTimeStamp();
        var older = new RushDataSave
        {
            currentRush = "Gnome",
            token = 12,
            eventType = "",
            startTime = now - 2 * 86400,
            endTime = now + 86400,
            isActivityIn = true,
        };
        Store.SetString(DataRush.SaveName, Json.Write(older));
        // With the newer key gone, the start has to read the older one. It fills Home, turning the
        // empty eventType into Main, and leaves the older key in place beside the new one.
        Store.Delete(DataRush.NewSaveName);

        game.Restart().Settle();

        Assert.Equal(("Gnome", 12, "Main"), (Home.currentRush, Home.token, Home.eventType));
        Assert.NotEqual("Gnome", Island.currentRush);
        Assert.True(Store.Has(DataRush.SaveName) && Store.Has(DataRush.NewSaveName));
    }

    [Fact]
    public void Reaching_level_7_makes_the_tutorial_islands_rush_due_which_keeps_the_rushes_on_but_starts_nothing_without_its_island()
    {
        // Starts one level below, so that the rise itself makes the tutorial state true.
        // isStartEvent then holds although the calendar is off, while both records stay empty.
        using var game = Playthrough.AfterTutorial(new() { EventsOff = true }).WithLevel(DataRush.FirstLevel - 1);
        Assert.False(DataRush.Instance.GetTutorialState());

        game.RiseTo(DataRush.FirstLevel).Settle().Restart().Settle();

        Assert.True(DataRush.Instance.GetTutorialState() && RushManager.Instance.isStartEvent);
        Assert.Equal(("", ""), (Home.currentRush, Island.currentRush));
    }

    [Fact]
    public void A_running_rush_keeps_the_track_it_began_with_and_a_damaged_one_gives_way_to_the_table()
    {
        using var game = InChestRush();
        var table = Home.dataJson;
        // The price of 3 stands in the saved track alone, so finding it after the restart proves
        // where the track came from. The replaced text must match the saved JSON to the letter, or
        // nothing changes.
        Home.dataJson = table.Replace(
            "{\"Item\":\"Token\",\"Num\":10}",
            "{\"Item\":\"Token\",\"Num\":3}",
            StringComparison.Ordinal
        );
        DataRush.Instance.Save();

        game.Restart().Settle();
        Assert.Equal(3, Owed(1));

        // JSON that breaks off cannot be parsed; the start reports it, takes the table's track and
        // writes it back over the damaged one.
        Home.dataJson = "[{\"Name\":\"Chest\",";
        DataRush.Instance.Save();
        game.Restart().Settle();
        Assert.Equal((10, table), (Owed(1), Home.dataJson));
        Assert.Contains(game.Complaints, complaint => complaint.Contains("saved track", StringComparison.Ordinal));
    }

    /// <summary>
    /// Both entries are open now. With Castle first nothing starts, although Chest behind it is
    /// open too; with Merge first, its start two days ago means it skips preparation and already
    /// counts down to its end.
    /// </summary>
    [Theory]
    [InlineData("Castle", "")]
    [InlineData("Merge", "Merge")]
    public void The_first_home_entry_open_now_decides_and_one_begun_days_ago_runs_at_once(string first, string started)
    {
        using var game = Playthrough.AfterTutorial(new() { EventsOff = true }).WithLevel(DataRush.FirstLevel);
        var now = Utils.LocalNow;

        RushManager.Instance.EventConfig(
            Schedule((first, now.AddDays(-2), now.AddDays(1)), ("Chest", now.AddDays(-1), now.AddDays(2)))
        );

        Assert.Equal((started, started != "", false), (Home.currentRush, Home.delayActivityEndTime > 0, Home.isOpenPrepareUI));
    }

    /// <summary>
    /// The property names become the JSON keys of the schedule, so they must not be renamed. Dates
    /// use the invariant culture because the machine's own could write other separators or digits.
    /// </summary>
    private static string Schedule(params (string Name, DateTime Start, DateTime End)[] windows) =>
        Json.Write(
            new
            {
                on = 1,
                eventList = windows.Select(window => new
                {
                    rushName = window.Name,
                    startTime = window.Start.ToString(EventConfig.DateFormat, System.Globalization.CultureInfo.InvariantCulture),
                    endTime = window.End.ToString(EventConfig.DateFormat, System.Globalization.CultureInfo.InvariantCulture),
                    eventType = DataRush.ActivityType,
                }),
            }
        );

    /// <summary>Tokens and reached steps, as if the player had earned them.</summary>
    private static void Reach(RushDataSave rush, int steps, bool key, string? name = null)
    {
        // The name goes in first because GetTrack is given nothing but the record to find the
        // track by.
        if (name is not null)
            (rush.currentRush, rush.isActivityIn) = (name, true);
        var track = RushManager.Instance.GetTrack(rush)!;
        // The sum of the reached steps' prices puts the count exactly on the last step's
        // threshold; with two steps it is Owed(1) + Owed(2).
        rush.token = track.Take(steps).Sum(step => step.Prices[0].Num);
        foreach (var step in track.Take(steps))
            DataRush.Instance.AddRushStep(step.Step, rush);
        if (key)
            DataRush.Instance.SetLockPremiumReward(rush);
    }
}
