using Bramblewood.Dev;

namespace Bramblewood.Tests;

public sealed class RushPanelTests
{
    private const int IslandKeyPrice = 600;

    private static RushDataSave Home => DataRush.Instance.newdatasave.activityData;
    private static RushDataSave Island => DataRush.Instance.newdatasave.eventDataSave;
    private static int Crystals => DataUser.Instance.dataUserSave.crystal;

    /// <summary>A player of level 7 on the first running day of the calendar's next Chest rush, with its panels put away.</summary>
    private static Playthrough InChestRush() =>
        Playthrough
            .AfterTutorial()
            .SkipToEvent("Chest")
            .WithLevel(DataRush.FirstLevel)
            .Skip(TimeSpan.FromDays(1))
            .CloseAnnouncements();

    [Theory]
    [InlineData(false, 0, true)]
    [InlineData(false, -1, false)]
    [InlineData(true, 0, true)]
    public void The_golden_key_costs_its_price_and_too_few_crystals_open_the_shop_changing_nothing(
        bool onAnIsland,
        int spare,
        bool isBought
    )
    {
        using var game = InChestRush();
        if (onAnIsland)
            GameManager.Instance.SwapLand("SeaIsland_event");
        var price = ConstantsManager.Instance.GetRushGoldPrice();
        Assert.Equal(onAnIsland ? IslandKeyPrice : 400, price);
        game.WithWallet(coins: 0, crystals: price + spare);
        var continued = 0;

        UIManager.Instance.OpenUI(ModuleEnum.UIGoldenKeyLogic, (Callback)(() => continued++), Home, "dataRush");
        game.Settle();
        Assert.Equal($"{price}", game.TextOf("UIGoldenKey/OpenBtn"));
        game.Click("UIGoldenKey/OpenBtn").Settle();

        Assert.Equal((isBought, isBought ? 0 : price + spare), (Home.isLockPremiumReward, Crystals));
        Assert.Equal((isBought ? 1 : 0, !isBought), (continued, UIManager.Instance.IsExistAndOpenedUI(ModuleEnum.UIShop2Logic)));
        Assert.False(UIManager.Instance.IsExistAndOpenedUI(ModuleEnum.UIGoldenKeyLogic));
    }

    /// <summary>The bar of a track priced 10, 20 and 30, at each count of tokens.</summary>
    [Theory]
    [InlineData(0, 0, 1, 10, 0f, 0f)]
    [InlineData(10, 0, 2, 20, 106f, 0.333f)]
    [InlineData(25, 15, 2, 20, 106f, 0.583f)]
    [InlineData(30, 0, 3, 30, 303.5f, 0.667f)]
    [InlineData(60, 30, 3, 30, 611f, 1f)]
    public void The_bar_walks_the_steps_its_tokens_pay(int token, int rest, int current, int need, float width, float scroll)
    {
        List<RewardStep> steps = [.. new[] { 10, 20, 30 }.Select((price, index) => Step(index + 1, price))];

        var bar = TrackProgress.Of(token, steps, BarWidths.Home);

        Assert.Equal((rest, current, need, width), (bar.Rest, bar.Current, bar.Need, bar.Width));
        Assert.Equal(scroll, bar.ScrollFor(steps.Count), 0.001f);
    }

    [Fact]
    public void A_cheaper_step_after_one_the_tokens_cannot_pay_still_counts_and_a_quarter_scrolls_nowhere()
    {
        List<RewardStep> steps = [Step(1, 10), Step(2, 50), Step(3, 5), Step(4, 40)];

        var bar = TrackProgress.Of(20, steps, BarWidths.Home);

        Assert.Equal((5, 4, 40), (bar.Rest, bar.Current, bar.Need));
        Assert.Equal(0, new TrackProgress(0, 2, 4, 0).ScrollFor(4));
    }

    public enum Ending
    {
        AlmostDone,
        GoldenKey,
        NothingDue,
    }

    /// <summary>
    /// Closing the panel that a home rush's end brings makes its one offer, and the next close pays every reward still due on one
    /// ship, sends each clothes chest to be opened once, and ends the rush.
    /// </summary>
    [Theory]
    [InlineData(Ending.AlmostDone, 2)]
    [InlineData(Ending.GoldenKey, 10)]
    [InlineData(Ending.NothingDue, 10)]
    public void The_end_of_a_home_rush_pays_each_due_reward_once_on_one_ship(Ending ending, int reached)
    {
        using var game = InChestRush();
        var track = RushManager.Instance.GetTrack(Home)!;
        Reach(Home, track, reached);
        if (ending == Ending.NothingDue)
            TakeEverything(Home, track);
        var ships = DataShip.Instance.GetShipList().Count;
        game.WithWallet(coins: 0, crystals: 5000);

        game.Skip(TimeSpan.FromDays(3)).WaitForPanel("UIRushNewChestActivity");
        game.Click("UIRushNewChestActivity/CloseBtn").Settle();
        var paid = reached;
        switch (ending)
        {
            case Ending.AlmostDone:
                game.WaitForPanel("UIAlomstDone").Click("UIAlomstDone/OpenBtn").Settle();
                paid++;
                break;
            case Ending.GoldenKey:
                game.WaitForPanel("UIGoldenKey").Click("UIGoldenKey/OpenBtn").Settle();
                break;
        }
        if (ending != Ending.NothingDue)
            // At a slow frame rate the payment of a whole track is still in the air when the end's second is up.
            game.Click("UIRushNewChestActivity/CloseBtn").Wait(3, frameSeconds: 0.1f);
        Assert.False(UIManager.Instance.IsExistAndOpenedUI(ModuleEnum.UIRushNewChestActivityLogic));

        List<TargetReward> expected =
            ending == Ending.NothingDue ? []
            : ending == Ending.GoldenKey
                ? [.. track.SelectMany(step => step.SourceNormalRewards.Concat(step.SourcePremiumRewards))]
            : [.. track.Take(paid).SelectMany(step => step.SourceNormalRewards)];
        var shipped = DataShip.Instance.GetShipList().Skip(ships).ToList();
        Assert.Equal(expected.Any(IsShipped) ? 1 : 0, shipped.Count);
        Assert.Equal(Sum(expected.Where(IsShipped)), shipped.SelectMany(ship => ship.loots).OrderBy(item => item.Key).ToList());
        Assert.Equal(
            expected.Where(reward => !IsShipped(reward)).Select(reward => reward.Item).Order(),
            DataRushDue.Instance.OwedChests.Order()
        );
        Assert.NotEqual("Chest", Home.currentRush);

        game.Restart().Settle();
        Assert.Equal(shipped.Count, DataShip.Instance.GetShipList().Count - ships);
    }

    /// <summary>
    /// A clock put back into a window whose end was paid found the record empty and took the window up again: its steps came due
    /// once more, and its last offer sold step 1 a second time.
    /// </summary>
    [Theory]
    [InlineData(-2, 0)]
    [InlineData(-2, 3600)]
    [InlineData(-3.5, 0)]
    public void A_window_whose_end_was_paid_is_never_taken_up_again_when_the_clock_goes_back_into_it(double daysBack, double away)
    {
        using var game = InChestRush();
        var window = (Home.currentRush, Home.startTime);
        var track = RushManager.Instance.GetTrack(Home)!;
        Reach(Home, track, 1);
        DataRush.Instance.UpdateNomralStepReward(track[0].Step, Home);
        game.WithWallet(coins: 0, crystals: 0);
        game.Skip(TimeSpan.FromDays(3)).WaitForPanel("UIRushNewChestActivity");
        game.Click("UIRushNewChestActivity/CloseBtn").Settle();
        game.WaitForPanel("UIAlomstDone").Click("UIAlomstDone/CloseBtn").Settle();
        game.Click("UIRushNewChestActivity/CloseBtn").Wait(3);
        Assert.NotEqual(window, (Home.currentRush, Home.startTime));

        game.Skip(TimeSpan.FromDays(daysBack)).Restart(away).Settle();

        Assert.NotEqual(window, (Home.currentRush, Home.startTime));
        Assert.Empty(Home.stepRewards);
        game.Skip(TimeSpan.FromDays(-daysBack)).Restart().Settle();
        Assert.NotEqual(window, (Home.currentRush, Home.startTime));
    }

    /// <summary>
    /// Only an end with steps still missing told the player on the island that it was over and took them home: after any other
    /// they stayed on an island whose files the end had cleared, and which the next event's island took over.
    /// </summary>
    [Fact]
    public void An_island_rush_that_ends_with_nothing_left_to_offer_takes_the_player_home_from_its_island()
    {
        using var game = Playthrough.AfterTutorial().WithLevel(6).RiseTo(7).Restart().CloseAnnouncements();
        game.SkipToEvent("SeaIsland_event").Skip(TimeSpan.FromDays(1)).CloseAnnouncements().TravelByPortal();
        var track = RushManager.Instance.GetTrack(Island)!;
        Reach(Island, track, track.Count);
        TakeEverything(Island, track);

        game.Skip(TimeSpan.FromDays(10));
        CloseAllBut(game, ModuleEnum.UIRushEventIslandActivityLogic);
        UIManager.Instance.CloseUI(ModuleEnum.UIRushEventIslandActivityLogic);
        game.Wait(1);
        Assert.NotEqual("SeaIsland_event", Island.currentRush);
        CloseAllBut(game, ModuleEnum.UIExplainLogic);
        Assert.True(game.IsOnIsland);

        UIManager.Instance.CloseUI(ModuleEnum.UIExplainLogic);
        game.WaitUntil(() => UIControl.instance is not null && !game.IsOnIsland);
    }

    /// <summary>
    /// The end of a rush let the calendar take up the next island's at once, while the player still stood on the ended island:
    /// its board was cleared from the file under them and the token showed the next island's rush. It is taken up at home.
    /// </summary>
    [Fact]
    public void The_next_islands_rush_waits_until_the_player_is_home_and_leaves_the_ended_islands_board_alone()
    {
        using var game = Playthrough.AfterTutorial().WithLevel(6).RiseTo(7).Restart().CloseAnnouncements();
        game.SkipToEvent("SeaIsland_event").Skip(TimeSpan.FromDays(1)).CloseAnnouncements().TravelByPortal();
        var pieces = DataEventLand.Instance.GetAllPieces().Count;
        Assert.NotEqual(0, pieces);
        // Away for so long that the next island's window has opened too.
        game.Skip(TimeSpan.FromDays(15));

        // However often the day is processed, while they are on the island nothing takes another island's rush up.
        for (var time = 0; time < 3; time++)
            DataRush.Instance.DataProcess();
        CloseAllBut(game, ModuleEnum.UIRushEventIslandActivityLogic);
        UIManager.Instance.CloseUI(ModuleEnum.UIRushEventIslandActivityLogic);
        CloseAllBut(game, ModuleEnum.UIExplainLogic);
        DataRush.Instance.DataProcess();
        Assert.True(game.IsOnIsland);
        Assert.Equal("", Island.currentRush);
        Assert.Equal(pieces, DataEventLand.Instance.GetAllPieces().Count);

        UIManager.Instance.CloseUI(ModuleEnum.UIExplainLogic);
        game.WaitUntil(() => UIControl.instance is not null && !game.IsOnIsland).Settle();
        Assert.Equal("Easter_event", Island.currentRush);
        Assert.Equal("Easter_event", DataEventLand.Instance.GetCurrentName());
    }

    /// <summary>
    /// An end that still had rewards to pay cleared the island's files in the close that paid them, while the player stayed on the
    /// island until the end's popup closed, on a board that was saved no more. The files now wait until the player is home, by
    /// the popup or by the start after a kill, and the rewards come home once.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_island_rush_that_ends_with_rewards_due_keeps_its_island_saved_until_the_player_is_home(bool killed)
    {
        using var game = Playthrough.AfterTutorial().WithLevel(6).RiseTo(7).Restart().CloseAnnouncements();
        game.SkipToEvent("SeaIsland_event").Skip(TimeSpan.FromDays(1)).CloseAnnouncements().TravelByPortal();
        var track = RushManager.Instance.GetTrack(Island)!;
        Reach(Island, track, 2);
        var pieces = DataEventLand.Instance.GetAllPieces().Count;
        var ships = DataShip.Instance.GetShipList().Count;
        var due = Sum(track.Take(2).SelectMany(step => step.SourceNormalRewards));
        Assert.NotEqual(0, pieces);

        game.Skip(TimeSpan.FromDays(10));
        CloseAllBut(game, ModuleEnum.UIRushEventIslandActivityLogic);
        UIManager.Instance.CloseUI(ModuleEnum.UIRushEventIslandActivityLogic);
        game.WaitForPanel("UIAlomstDone").Click("UIAlomstDone/CloseBtn").Settle();
        Assert.True(DataRush.Instance.CheckStepRewardState(Island));
        UIManager.Instance.CloseUI(ModuleEnum.UIRushEventIslandActivityLogic);
        CloseAllBut(game, ModuleEnum.UIExplainLogic);
        Assert.True(game.IsOnIsland);
        Assert.Equal("", Island.currentRush);
        Assert.Equal(
            ("SeaIsland_event", pieces),
            (DataEventLand.Instance.GetCurrentName(), DataEventLand.Instance.GetAllPieces().Count)
        );
        Assert.Equal(due, [.. Island.eventLooks.OrderBy(item => item.Key)]);

        if (killed)
            game.WaitUntilIslandWritten().KillAndRestart().Settle();
        else
        {
            UIManager.Instance.CloseUI(ModuleEnum.UIExplainLogic);
            game.WaitUntil(() => UIControl.instance is not null && !game.IsOnIsland).Settle();
        }

        Assert.False(game.IsOnIsland);
        Assert.Equal(Island.currentRush, DataEventLand.Instance.GetCurrentName());
        Assert.Empty(DataEventLand.Instance.GetAllPieces());
        var shipped = Assert.Single(DataShip.Instance.GetShipList().Skip(ships));
        Assert.Equal(due, [.. shipped.loots.OrderBy(item => item.Key)]);
        game.Restart().Settle();
        Assert.Equal(ships + 1, DataShip.Instance.GetShipList().Count);
    }

    /// <summary>Puts away whatever opens until the panel awaited does.</summary>
    private static void CloseAllBut(Playthrough game, ModuleEnum awaited) =>
        game.WaitUntil(() =>
        {
            foreach (var open in UIManager.Instance.OpenPanels.Select(panel => panel.moduleEnum).ToList())
                if (open != ModuleEnum.UIFrameLogic && open != awaited)
                    UIManager.Instance.CloseUI(open);
            return UIManager.Instance.IsExistAndOpenedUI(awaited);
        });

    [Fact]
    public void A_claim_in_the_island_rushs_last_phase_ships_what_it_pays_once_and_the_end_then_pays_nothing_again()
    {
        using var game = InChestRush();
        (Island.currentRush, Island.isActivityIn) = ("EventIsland", true);
        Messenger.Broadcast(EventDefine.RELOAD_EVENT_RUSH_CONFIG);
        var track = RushManager.Instance.GetTrack(Island)!;
        Reach(Island, track, 2);
        Island.isLast = true;
        var ships = DataShip.Instance.GetShipList().Count;

        UIManager.Instance.OpenUI(ModuleEnum.UIRushEventIslandActivityLogic, false);
        game.Settle().Click("UIRushEventIslandActivity/UIActivityItem_0/NormalItem").Settle();
        Assert.False(DataRush.Instance.CheckStepRewardState(Island));
        game.WaitForPanel("UIAlomstDone").Click("UIAlomstDone/CloseBtn").Settle();
        game.Click("UIRushEventIslandActivity/CloseBtn").Wait(2);

        var shipped = Assert.Single(DataShip.Instance.GetShipList().Skip(ships));
        Assert.Equal(
            Sum(track.Take(2).SelectMany(step => step.SourceNormalRewards)),
            shipped.loots.OrderBy(item => item.Key).ToList()
        );
        // The ended rush is emptied; the calendar's island open now may take its place at once.
        Assert.NotEqual("EventIsland", Island.currentRush);
        Assert.True(UIManager.Instance.IsExistUI(ModuleEnum.UIShipRewardLogic));
    }

    [Fact]
    public void An_ended_island_rushs_panel_closed_by_the_game_stays_open_for_its_last_offer_and_never_opens_twice()
    {
        using var game = InChestRush();
        (Island.currentRush, Island.isActivityIn) = ("EventIsland", true);
        Messenger.Broadcast(EventDefine.RELOAD_EVENT_RUSH_CONFIG);
        Island.isLast = true;
        UIManager.Instance.OpenUI(ModuleEnum.UIRushEventIslandActivityLogic, false);
        game.Settle();

        // Its first close makes the last offer over it, and it stays, known as open, however often the day is processed.
        UIManager.Instance.CloseUI(ModuleEnum.UIRushEventIslandActivityLogic);
        game.WaitForPanel("UIAlomstDone");
        DataRush.Instance.LastProcess(Island);
        game.Settle();
        Assert.NotNull(UIManager.Instance.GetOpenedUI(ModuleEnum.UIRushEventIslandActivityLogic));
        Assert.Single(Scenes.FindAll<UIRushEventIslandActivityLogic>(), panel => panel.IsAlive());

        game.Click("UIAlomstDone/CloseBtn").Settle();
        UIManager.Instance.CloseUI(ModuleEnum.UIRushEventIslandActivityLogic);
        game.Wait(2);
        Assert.NotEqual("EventIsland", Island.currentRush);
        Assert.DoesNotContain(Scenes.FindAll<UIRushEventIslandActivityLogic>(), panel => panel.IsAlive() && !panel.UIIsClose());
    }

    [Fact]
    public void An_ended_island_rush_waiting_behind_other_panels_is_queued_once_however_often_the_day_is_processed()
    {
        using var game = InChestRush();
        (Island.currentRush, Island.isActivityIn) = ("EventIsland", true);
        Messenger.Broadcast(EventDefine.RELOAD_EVENT_RUSH_CONFIG);
        UIManager.Instance.HoldQueue(10);

        for (var day = 0; day < 3; day++)
            DataRush.Instance.LastProcess(Island);
        Assert.Single(
            UIManager.Instance.QueuedPanels,
            request => request.moduleName == ModuleEnum.UIRushEventIslandActivityLogic
        );

        game.Wait(11).Settle();
        Assert.Single(Scenes.FindAll<UIRushEventIslandActivityLogic>(), panel => panel.IsAlive() && !panel.UIIsClose());
        Assert.DoesNotContain(
            UIManager.Instance.QueuedPanels,
            request => request.moduleName == ModuleEnum.UIRushEventIslandActivityLogic
        );
    }

    [Theory]
    [InlineData(false, "UIRushNewChestActivity/UIChestActivityItem_1")]
    [InlineData(true, "UIRushEventIslandActivity/UIActivityItem_0")]
    public void An_opened_premium_reward_glows_on_the_home_track_and_stays_plain_on_the_islands(bool onAnIsland, string row)
    {
        using var game = InChestRush();
        (Island.currentRush, Island.isActivityIn) = ("EventIsland", true);
        Messenger.Broadcast(EventDefine.RELOAD_EVENT_RUSH_CONFIG);
        DataRush.Instance.SetLockPremiumReward(onAnIsland ? Island : Home);

        UIManager.Instance.OpenUI(
            onAnIsland ? ModuleEnum.UIRushEventIslandActivityLogic : ModuleEnum.UIRushNewChestActivityLogic,
            false
        );
        game.Settle();

        Assert.False(game.IsShowing($"{row}/PremiumItem/Lock"));
        Assert.Equal(!onAnIsland, game.IsShowing($"{row}/PremiumItem/LockEffectloop"));
    }

    /// <summary>The golden key bought and every reward of a track taken.</summary>
    private static void TakeEverything(RushDataSave rush, List<RewardStep> track)
    {
        DataRush.Instance.SetLockPremiumReward(rush);
        foreach (var step in track)
        {
            DataRush.Instance.UpdateNomralStepReward(step.Step, rush);
            DataRush.Instance.UpdatePremiumStepReward(step.Step, rush);
        }
    }

    private static bool IsShipped(TargetReward reward) => !reward.Item.Contains("Skin");

    private static List<KeyValuePair<string, int>> Sum(IEnumerable<TargetReward> rewards) =>
        [.. RushTrack.Sum(rewards).OrderBy(item => item.Key)];

    private static RewardStep Step(int number, int price) =>
        new(number, [new("token", price)], [new("coin", 1)], new("crystal", 1), [new("coin", 2)], new("crystal", 2), null);

    /// <summary>Tokens and reached steps, as if the player had earned them.</summary>
    private static void Reach(RushDataSave rush, List<RewardStep> track, int steps)
    {
        rush.token = track.Take(steps).Sum(RushTrack.PriceOf);
        foreach (var step in track.Take(steps))
            DataRush.Instance.AddRushStep(step.Step, rush);
    }
}
