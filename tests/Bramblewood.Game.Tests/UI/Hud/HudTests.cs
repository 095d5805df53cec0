/*
 * Plays the HUD as a player would, by clicks, drags and the wheel, and checks what is showing,
 * what can be clicked and what the save holds. Most tests start after the tutorial, change the
 * saved data, broadcast the event that tells the HUD to look again, and step or settle the game
 * before reading it. That order matters: data changed without its event, or read before a step,
 * may still show the old picture. A few rules, such as the free energy window, are tested by
 * calling them directly.
 */
using Bramblewood.Dev;
using Bramblewood.Offline;

namespace Bramblewood.Tests;

public sealed class HudTests
{
    private static UIFrameLogic Hud => UIFrameLogic.Current;

    [Fact]
    public void The_shovel_asks_before_it_removes_a_low_building_and_refuses_a_higher_one()
    {
        // Two neighbouring cells hold one piece that may be dug up and one that may not, so each
        // drag has a single possible target.
        using var game = Playthrough.AfterTutorial().WithPiece("A2", Cell.Meadow).WithPiece("A3", Cell.Meadow.Offset(1)).Settle();

        Dig(Cell.Meadow).Click("No").Settle();
        Assert.Equal(1, game.Count("A2"));

        Dig(Cell.Meadow).Click("Yes").Wait(5);
        Assert.Equal(0, game.Count("A2"));

        Dig(Cell.Meadow.Offset(1));
        // A refusal leaves the building, asks nothing and closes the shovel, and a tip tells the
        // player instead.
        Assert.Equal((1, false, false), (game.Count("A3"), game.IsShowing("Yes"), game.IsShowing("UIShovel")));
        Assert.True(game.IsShowing("UITips"));

        // LookAt runs before PointOn is worked out, so both screen points belong to the camera's
        // new position.
        Playthrough Dig(Cell cell) => game.LookAt(cell).Drag(game.PointOn("RemoveBtn"), game.PointOn(cell)).Wait(0.7);
    }

    [Theory]
    [InlineData("SettingBtn", ModuleEnum.UISettingLogic)]
    [InlineData("DailyBtn", ModuleEnum.UITaskDailyLogic)]
    [InlineData("OrderBtn", ModuleEnum.UIOrderLogic)]
    public void A_button_opens_its_panel(string button, ModuleEnum panel)
    {
        using var game = Playthrough.AfterTutorial().Settle();

        game.Click(button).Settle();

        Assert.True(UIManager.Instance.IsExistAndOpenedUI(panel));
    }

    [Theory]
    [InlineData(1280, 720), InlineData(1024, 768), InlineData(1680, 720)]
    public void The_home_buttons_are_within_reach_and_the_events_are_hidden(int width, int height)
    {
        using var game = Playthrough
            .AfterTutorial(new() { ScreenSize = new(width, height) })
            .WithLevel(CircleManager.OfferedFromLevel)
            .Settle();
        // The shop button is otherwise hidden until its quest arrives, so it is shown by hand to
        // be counted among the reachable ones.
        Hud.ShowShop();
        game.Step();

        var reachable = Hud.uiView.GetAll().Where(control => control.Control is Button && game.CanClick(control.Name));

        // The worker button is left out of the comparison, so it may be reachable or not. Except
        // also drops repeated names, and sorting makes the order of the layout irrelevant.
        Assert.Equal(
            "AddCoinsBtn AddCrystalsBtn AddEnergyBtn CollectionBtn DailyBtn DrawGameBtn ManaTipsBtn MiniGameRingBtn OrderBtn RemoveBtn "
                + "SettingBtn ShopBtn",
            string.Join(' ', reachable.Select(control => control.Name).Except(["AddWorkerBtn"]).Order())
        );
        // A point near the left edge, 30% down: no hidden event button may still catch clicks
        // there.
        Assert.Null(Input.ClickTargetAt(new(40, height * 0.3f)));
    }

    [Fact]
    public void The_home_layout_comes_back_after_the_castle_and_an_event_island()
    {
        using var game = Playthrough.AfterTutorial().Settle();
        var atHome = Showing();

        // The castle hides energy but keeps coins; the event island brings its own energy counter
        // and hides the orders. The trip goes from one straight to the other, so what the castle
        // hid must also come back at home.
        Hud.SwapTower();
        Assert.Equal((false, true), (game.IsShowing("Num_Tex/Energy"), game.IsShowing("Num_Tex/Coin")));
        Hud.SwapEventLand();
        Assert.Equal((true, false), (game.Step().IsShowing("EventEnergy"), game.IsShowing("Order")));
        Hud.SwapEventMainLand();

        Assert.Equal(atHome, Showing());

        // Steps once so that the last swap takes effect, then lists the path of each visible node;
        // comparing lists catches anything left over as well as anything missing.
        string[] Showing() =>
            [.. game.Step().Showing("UIFrame")[0].SelfAndDescendants(includeInactive: false).Select(node => node.Path)];
    }

    [Fact]
    public void A_new_quest_flies_into_the_list_shows_its_progress_and_opens_its_info()
    {
        const string Quest = "8_ClearFog";
        using var game = Playthrough.AfterTutorial().Settle();
        DataQuest.Instance.CreateQuest(Quest, targetValue: 3);

        Messenger.Broadcast(EventDefine.UPDATE_TASK, new List<string> { Quest });
        // The list entry exists from the start but stays at alpha 0 while the trail flies to it.
        // After one second the trail is in the air; after two it is gone and the entry reads 0/3.
        Messenger.Broadcast(EventDefine.NEW_TASK_ANIMATE, Quest, Vector2.Zero);
        game.Wait(1);
        Assert.Equal((true, 0f), (game.IsShowing("UITaskIconTrail"), Hud.GetQuestObjectByName(Quest)?.Alpha));

        game.Wait(1);
        Assert.Equal((false, "0/3"), (game.IsShowing("UITaskIconTrail"), game.TextOf($"{Quest}/Num")));

        DataQuest.Instance.SetQuestCurTargetValue(Quest, 1);
        // Progress opens the bar beside the quest for a short time: it shows on the next step and
        // is gone 2.5 seconds later.
        Messenger.Broadcast(EventDefine.UPDATE_TASK_STATE, Quest);
        Assert.Equal((true, "1/3"), (game.Step().IsShowing($"{Quest}/Progress"), game.TextOf($"{Quest}/Num")));
        Assert.False(game.Wait(2.5).IsShowing($"{Quest}/Progress"));

        game.Click(Quest).Settle();
        Assert.True(UIManager.Instance.IsExistAndOpenedUI(ModuleEnum.UITaskMainInfoLogic));
    }

    [Fact]
    public void The_wheel_scrolls_the_quest_list_between_its_medallions_yet_clicks_there_reach_the_island()
    {
        using var game = Playthrough.AfterTutorial().Settle();
        // Eight quests make the list longer than its view; with too few there would be nothing to
        // scroll.
        var listed = QuestManager.Instance.quests.Where(pair => pair.Value.questType == Define.QuestType.STORY).Take(8);
        foreach (var (questId, _) in listed.ToList())
            DataQuest.Instance.CreateQuest(questId, targetValue: 3);
        Messenger.Broadcast(EventDefine.UPDATE_TASK, new List<string>());
        var (first, second) = (DataQuest.Instance.GetAllQuest()[0].questId, DataQuest.Instance.GetAllQuest()[1].questId);
        // Settle runs first, so the medallions are in place when their points are read. The
        // midpoint lies between two of them, where a click must find no control.
        var gap = (game.Settle().PointOn(first) + game.PointOn(second)) / 2;
        var (list, size) = (Hud.m_TaskList.Node.Get<ScrollView>(), game.Board.gameCamera.Size);
        Assert.Null(Input.ClickTargetAt(gap));

        game.Wheel(-2, at: gap).Settle();

        // An unchanged camera size shows that the wheel went to the list and did not also zoom the
        // island.
        Assert.Equal(size, game.Board.gameCamera.Size);
        Assert.True(list.Offset.Y > 0, "The list did not scroll.");
    }

    [Fact]
    public void The_shop_comes_with_the_quest_for_its_free_chest_and_stays()
    {
        using var game = Playthrough.AfterTutorial().Settle();
        Assert.False(game.IsShowing("ShopBtn"));

        DataQuest.Instance.CreateQuest(QuestLook.FreeChestQuest, targetValue: 1);
        Messenger.Broadcast(EventDefine.QUEST_NEW, QuestLook.FreeChestQuest);

        // The shop brings the button for adding coins with it, but not yet the one for energy.
        Assert.Equal(
            (true, true, false),
            (game.Step().CanClick("ShopBtn"), game.IsShowing("AddCoins"), game.IsShowing("AddEnergy"))
        );
        Assert.True(game.Restart().IsShowing("ShopBtn"));
    }

    [Fact]
    public void The_order_button_calls_when_a_dish_can_be_cooked_and_again_when_it_is_done()
    {
        using var game = Playthrough.AfterTutorial().Settle();
        DataGameOrder.Instance.InsertNewOrder("NPC_A", GameOrderManager.Instance.orders[0].id);
        var order = DataGameOrder.Instance.GetOrderList()[0];
        Assert.Equal((false, false), Marks());

        // Stocks exactly what the recipe asks for, the least that should light the red mark.
        // Cooking then clears it, and the green one waits for the 60 seconds, which the skip of 61
        // passes.
        foreach (var (ingredient, count) in order.Recipe.prices)
            game.WithStock(ingredient, count);
        Assert.Equal((true, false), Marks());

        DataGameOrder.Instance.MakeOrder(order.uid, castTime: 60, Utils.GetTimeStamp());
        Assert.Equal((false, false), Marks());

        game.Skip(61);
        Assert.Equal((false, true), Marks());

        (bool Red, bool Green) Marks()
        {
            // The marks are worked out on this event, so it must go out before the step that shows
            // them.
            Messenger.Broadcast(EventDefine.ORDER_REDPOINT);
            return (game.Step().IsShowing("Order/RedPoint"), game.IsShowing("Order/GreenPoint"));
        }
    }

    [Fact]
    public void A_new_level_shows_on_the_badge_and_is_celebrated()
    {
        using var game = Playthrough.AfterTutorial();

        game.RiseTo(3).Wait(1);

        Assert.Equal("3", game.TextOf("level_num"));
        Assert.True(UIManager.Instance.IsExistAndOpenedUI(ModuleEnum.UILevelUpLogic));
    }

    [Fact]
    public void A_worker_who_was_lost_is_back_at_the_next_start()
    {
        using var game = Playthrough.AfterTutorial();
        var workers = DataUser.Instance.dataUserSave.worker;

        // Takes a worker away in the save without any job to return from; the restart must restore
        // the full number.
        DataUser.Instance.UpdateWorker(-1);

        Assert.Equal($"{workers}/{workers}", game.Restart().TextOf("Num_Tex/Worker"));
    }

    [Fact]
    public void Countdowns_leave_the_list_when_they_end_or_lose_their_button()
    {
        using var game = Playthrough.AfterTutorial();
        var (ending, next) = (Countdown(2), Countdown(90));
        // The middle entry has lost its text and must go although its 60 seconds are not over. Its
        // place between the others also checks that removing entries does not skip a neighbour.
        Hud.delayObjects.AddRange([ending, Countdown(60, isGone: true), next]);

        game.Wait(4);

        Assert.Equal([next], Hud.delayObjects);
        // A countdown that ends clears its text as well as leaving the list.
        Assert.Equal("", ending.time?.Value);
        Assert.NotEqual("", next.time?.Value);

        static DelayObject Countdown(int seconds, bool isGone = false) =>
            new()
            {
                startTime = Utils.GetTimeStamp(),
                duration = seconds,
                time = isGone ? null : new Node().Add<Text>(),
            };
    }

    [Theory]
    [InlineData(55, 60), InlineData(45, 30)]
    public void A_machine_that_cannot_keep_up_settles_for_half_the_frame_rate(int measured, int target)
    {
        using var game = Playthrough.AfterTutorial();

        // Each frame is made to last 1/55 or 1/45 of a second: the first is near enough to keep
        // the target of 60, the second drops it to 30.
        game.Wait(36, frameSeconds: 1f / measured);

        Assert.Equal(target, game.Runtime.TargetFrameRate);
    }

    /// <summary>
    /// Energy opens at 8, 12 and 18 o'clock for two hours, and the one at 12 is taken. At 8:30, 1.5
    /// hours are left and the next is 3.5 away; at 12:30 nothing is open; at 19:00 the next is 13
    /// hours off, at 8 the following day.
    /// </summary>
    [Theory]
    [InlineData(7.5, 0, 0.5), InlineData(8.5, 1.5, 3.5), InlineData(12.5, 0, 5.5), InlineData(19, 1, 13), InlineData(21, 0, 11)]
    public void Free_energy_waits_two_hours_unless_it_is_taken(double hour, double openHours, double nextHours)
    {
        var window = FreeEnergyWindow.At(
            TimeSpan.FromHours(hour),
            [8 * 3600, 12 * 3600, 18 * 3600],
            isTaken: index => index == 1
        );

        Assert.Equal(((int)(openHours * 3600), (int)(nextHours * 3600)), (window.Open, window.Next));
    }

    /// <summary>
    /// Level 7 is enough and 6 is not. The host must match as a whole, so the name inside a query
    /// or at the front of a longer host does not count, and a second type parameter spoils the
    /// link.
    /// </summary>
    [Theory]
    [InlineData(7, "https://play.bramblewood.example/?from=mail&type=recall3day", true)]
    [InlineData(6, "https://play.bramblewood.example/?type=recall3day", false)]
    [InlineData(7, "https://play.bramblewood.example/?type=recall3day&type=other", false)]
    [InlineData(7, "https://elsewhere.example/?type=recall3day", false)]
    [InlineData(7, "https://elsewhere.example/?type=recall3day&via=play.bramblewood.example", false)]
    [InlineData(7, "https://play.bramblewood.example.elsewhere.example/?type=recall3day", false)]
    public void A_link_welcomes_back_a_seasoned_player(int level, string url, bool isWelcomed)
    {
        using var game = Playthrough.AfterTutorial().WithLevel(level);
        var heard = false;
        Messenger.AddListener<string>(EventDefine.RECALL_USER_EVENT, _ => heard = true);

        ((DeepLinks)Runtime.Service<IDeepLinks>()).Follow(url);

        Assert.Equal(isWelcomed, heard);
    }
}
