using Bramblewood.Dev;
using SkiaSharp;

namespace Bramblewood.Tests;

public sealed class CookVisitTests
{
    private const string Panel = "UIFoodiniPanel";

    private static MainActivitySave Visit => DataRush.Instance.newdatasave.mainActivitySave;

    /// <summary>A player who reaches the visitor's level in the cook's week, with the week's announcements read.</summary>
    internal static Playthrough InCookWeek() =>
        Playthrough
            .AfterTutorial()
            .WithLevel(MainActivityManager.VisitorLevel)
            .SkipToEvent("foodini")
            .CloseAnnouncements(keep: ModuleEnum.UITeaPotPanelPrepareLogic)
            .PutPanelsAway()
            .Wait(4);

    private static Node Cards => Scenes.FindAll<UIFoodiniPanelLogic>().Single(open => !open.UIIsClose()).m_dialogbox;

    [Fact]
    public void A_cook_week_puts_up_the_booth_with_its_obstacle_and_the_first_opening_brings_the_customers_in_one_by_one()
    {
        using var game = InCookWeek();

        Assert.Equal((true, "foodini", 0), (Visit.isActivityIn, Visit.activityName, Visit.step));
        Assert.Single(Scenes.FindAll<UIMainActivityBoothLogic>());
        Assert.Equal(1, game.Count("M3_OB6_0"));
        // The first page cooks with flour and berries alone.
        Assert.All(
            Visit.Rules.Values.SelectMany(rule => rule.ruleObj.Needs),
            need => Assert.Contains(need.Uid, new[] { $"M_I4_{Visit.activityType}", $"M_J4_{Visit.activityType}" })
        );
        Assert.False(Visit.isOpenUI);

        game.LookAt(Scenes.FindAll<UIMainActivityBoothLogic>().Single().m_open.Node.Position)
            .Click("UIMainActivityBooth/open")
            .Wait(0.7f);
        Assert.Equal(1, Cards.Children.Count(card => card.IsActive));
        game.Wait(0.5f);
        Assert.Equal(2, Cards.Children.Count(card => card.IsActive));
        game.Wait(2);
        Assert.Equal(3, Cards.Children.Count(card => card.IsActive));
        var panel = Scenes.FindAll<UIFoodiniPanelLogic>().Single();
        Assert.Equal(2, panel.m_Materials.Children.Count(slot => slot.IsActive));
        Assert.True(Visit.isOpenUI);

        // Later openings show them at once.
        game.Click($"{Panel}/CloseBtn").Wait(1).Click("UIMainActivityBooth/open").Wait(0.2f);
        Assert.Equal(3, Cards.Children.Count(card => card.IsActive));
    }

    [Fact]
    public void Cooking_the_first_page_turns_it_at_step_four_where_the_booth_fetches_the_hamper_and_the_rewards_sail_home_once()
    {
        using var game = InCookWeek();
        DataRush.Instance.SetIsFisrtCollect();
        var steps = MainActivityManager.Instance.GetMainActivityObj()!;
        var rewards = steps.Take(4).Select(step => step.StepRewards.Item).ToList();

        ServeAll(game);

        Assert.Equal(4, Visit.step);
        Assert.False(UIManager.Instance.IsExistAndOpenedUI(ModuleEnum.UIFoodiniPanelLogic));
        game.Wait(4).PutPanelsAway().Wait(2).Settle();
        Assert.Equal((0, 1), (game.Count("M3_OB6_0"), game.Count("M3_OB8_4")));
        // The second page cooks with all four, and shows all four slots.
        Assert.Contains(
            Visit.Rules.Values,
            rule => rule.ruleObj.Needs.Any(need => need.Uid.StartsWith("M_K4") || need.Uid.StartsWith("M_L4"))
        );
        foreach (var item in rewards.Distinct())
            Assert.Equal(rewards.Count(each => each == item), ShippedOf(item));

        game.Restart().CloseAnnouncements().PutPanelsAway().Wait(3);
        Assert.Equal((4, 1), (Visit.step, game.Count("M3_OB8_4")));
        UIManager.Instance.OpenUI(ModuleEnum.UIFoodiniPanelLogic, false, false);
        game.Settle().Wait(3);
        Assert.Equal(
            4,
            Scenes
                .FindAll<UIFoodiniPanelLogic>()
                .Single(open => !open.UIIsClose())
                .m_Materials.Children.Count(slot => slot.IsActive)
        );

        ServeAll(game);
        game.Wait(4).PutPanelsAway().Settle();
        Assert.False(Visit.isActivityIn);
        Assert.Empty(Scenes.FindAll<UIMainActivityBoothLogic>());
        foreach (var item in steps.Select(step => step.StepRewards.Item).Distinct())
            Assert.Equal(steps.Count(step => step.StepRewards.Item == item), ShippedOf(item));
    }

    [Fact]
    public void A_dish_on_the_stove_as_the_week_ends_while_the_player_is_away_serves_nothing_once_the_panel_has_gone()
    {
        using var game = InCookWeek();
        DataRush.Instance.SetIsFisrtCollect();
        var served = Visit.token;
        var (key, rule) = Visit.Rules.First(entry => !entry.Value.finish);
        PutOutIngredients(game, rule);
        game.Click($"{Panel}/Content/dialogbox/{key}/Content/Btn/Btn_send").Wait(0.3);

        game.Skip(TimeSpan.FromDays(8)).Wait(8);

        Assert.False(UIManager.Instance.IsExistAndOpenedUI(ModuleEnum.UIFoodiniPanelLogic));
        Assert.Equal(served, Visit.token);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(-1, false)]
    public void Missing_ingredients_cost_their_crystals_spent_with_the_dish_and_one_crystal_short_opens_the_gems(
        int spare,
        bool isBought
    )
    {
        using var game = InCookWeek();
        DataRush.Instance.SetIsFisrtCollect();
        UIManager.Instance.OpenUI(ModuleEnum.UIFoodiniPanelLogic, false, false);
        game.Settle().Wait(3);
        var key = Cards.Children.First(card => card.IsActive).Name;
        var rule = Visit.Rules[key];
        var price = rule.ruleObj.Needs.Sum(need =>
            PieceManager.Instance.GetPieceById(need.Uid)!.exchangePrice.Values.First() * need.Amount
        );
        game.WithWallet(coins: 0, crystals: price + spare);

        game.Click($"{Panel}/Content/dialogbox/{key}/Content/Btn/Btn_buy").Settle().Wait(1);
        Assert.Equal($"{price}", game.TextOf("UITeaPotConfirmPopup/Btn/DiamondBtn/Num"));
        game.Click("UITeaPotConfirmPopup/Btn").Wait(1);
        // Nothing is spent until the dish is served.
        Assert.Equal(price + spare, DataUser.Instance.GetUserCrystal());
        game.Wait(4);

        Assert.Equal((isBought, isBought ? 0 : price + spare), (rule.finish, DataUser.Instance.GetUserCrystal()));
        Assert.Equal(isBought ? 1 : 0, Visit.token);
        Assert.Equal(
            !isBought,
            UIManager.Instance.GetOpenedUI(ModuleEnum.UIShop2Logic) is UIShop2Logic { m_GemsToggle.IsOn: true }
        );
        game.Restart();
        Assert.Equal((isBought, isBought ? 0 : price + spare), (Visit.Rules[key].finish, DataUser.Instance.GetUserCrystal()));
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(500, 0.5)]
    [InlineData(1000, 0)]
    [InlineData(1500, 0)]
    public void The_booths_fire_sounds_as_near_as_the_camera_is(float distance, float volume) =>
        Assert.Equal(volume, UIMainActivityBoothLogic.Volume(distance), 3);

    /// <summary>Puts each posted order's ingredients on the board and serves it from the cook's panel, until the page turns.</summary>
    [Fact]
    public void The_tallest_customer_at_any_card_leaves_every_reward_of_the_page_in_sight()
    {
        using var game = InCookWeek();
        DataRush.Instance.SetIsFisrtCollect();
        const string Bear = "NPC_K";
        var cards = Math.Min(Visit.Rules.Count, 3);
        for (var card = 0; card < cards; card++)
        {
            // The bear, who stands the highest, takes the order at this card.
            var rules = Visit.Rules.ToList();
            var bear = rules.FindIndex(entry => entry.Key == Bear);
            if (bear >= 0)
                (rules[card], rules[bear]) = (rules[bear], rules[card]);
            else
                rules[card] = new(Bear, rules[card].Value);
            Visit.Rules = new(rules);
            game.PutPanelsAway();
            UIManager.Instance.OpenUI(ModuleEnum.UIFoodiniPanelLogic, false, false);
            game.Wait(3);

            var panel = Scenes.FindAll<UIFoodiniPanelLogic>().Single(open => !open.UIIsClose());
            var skeleton = panel.m_Npc.Children.Single(npc => npc.Name == Bear).Get<Skeleton>("Char/Figure");
            var figure = skeleton.Data!.Bounds.Transformed(skeleton.Node.LocalToWorld);
            foreach (var reward in panel.m_RewardList.Children.Where(reward => reward.IsActive))
            {
                var slot = BoardMarkers.DrawnBounds(reward);
                Assert.True(
                    figure.Max.Y <= slot.Min.Y || figure.Max.X <= slot.Min.X || figure.Min.X >= slot.Max.X,
                    $"The bear at card {card} stands over the reward {reward.Name}: {figure} {slot}"
                );
            }
        }
    }

    internal static void ServeAll(Playthrough game)
    {
        var page = Visit.step < 4;
        while (
            Visit.isActivityIn
            && (Visit.step < 4) == page
            && Visit.Rules.FirstOrDefault(entry => !entry.Value.finish) is ({ } key, { } rule)
        )
        {
            PutOutIngredients(game, rule);
            game.Click($"{Panel}/Content/dialogbox/{key}/Content/Btn/Btn_send").Wait(6);
        }
    }

    /// <summary>Puts an order's missing ingredients on the board and opens the cook's panel on it, or freshens the open one.</summary>
    private static void PutOutIngredients(Playthrough game, MainActivityRule rule)
    {
        var free = game.Board.FindAllEmptyGrass().Select(cell => new Cell(cell.originx, cell.originy)).ToList();
        var slot = 0;
        foreach (var need in rule.ruleObj.Needs)
            for (var i = game.Count(need.Uid); i < need.Amount; i++)
                game.WithPiece(need.Uid, free[slot++]);
        game.Settle();
        if (!UIManager.Instance.IsExistAndOpenedUI(ModuleEnum.UIFoodiniPanelLogic))
        {
            game.PutPanelsAway();
            UIManager.Instance.OpenUI(ModuleEnum.UIFoodiniPanelLogic, false, false);
        }
        else
            Scenes.FindAll<UIFoodiniPanelLogic>().Single(open => !open.UIIsClose()).FreshRules(0);
        game.Settle().Wait(3);
    }

    /// <summary>The cook's panel left open on an event island ran out its clock there, and its close reached for the home board.</summary>
    /// <summary>
    /// His griddle waits in a fog that has not been cleared. The remote settings come again whenever the game has the focus back,
    /// and once they came while the board was being built on the way home, after its cells and before its pieces: his cell
    /// looked empty, a second griddle was made on it, and the save held the cell's piece twice.
    /// </summary>
    [Fact]
    public void The_cooks_griddle_is_not_made_again_when_his_setting_comes_while_the_board_is_being_built()
    {
        const string griddle = "M4_OB10_1";
        using var game = Playthrough.AfterTutorial().WithLevel(MainActivityManager.VisitorLevel).Settle();
        Assert.Equal(1, Griddles());

        game.OnFixtureIsland();
        MapManager.Instance.CreateMainLand();
        game.WaitUntil(() =>
            UIControl.instance is { uiMap: { IsLive: false, grassList.Count: > 0 } board } && board.GetAllPieces().Count == 0
        );
        FirebaseManager.Instance.RequestActivityOn();
        game.WaitUntilPlayable().Settle();

        Assert.Equal(1, Griddles());
        Assert.Single(UIControl.Board.GetAllPieces(), piece => piece.obid == griddle);

        static int Griddles()
        {
            DataMap.Instance.Flush();
            return DataMap.Instance.GetDataMap().pieces.Values.Count(piece => piece.obid == griddle);
        }
    }

    /// <summary>
    /// The first-time guide hides the HUD and lights the cook's obstacle until it is tapped. The obstacle is put on the empty cell
    /// nearest the middle of the view, which looks at his booth: on a crowded board that was a cell under the booth's button,
    /// every tap on the obstacle opened his panel, and the player was left without the HUD and its way to the islands.
    /// </summary>
    [Fact]
    public void The_cooks_first_obstacle_is_put_where_a_tap_reaches_it_when_the_cells_by_his_booth_are_free()
    {
        using var game = InCookWeek();
        var button = Scenes.FindAll<UIMainActivityBoothLogic>().Single().m_open.Node.WorldBounds;
        var covered = game.Board.grassList.Where(cell => button.Contains(cell.Node.Position)).ToList();
        Assert.NotEmpty(covered);
        foreach (
            var area in MapManager.Instance.areas.Values.Where(area =>
                area.grassList.Any(tile => covered.Any(cell => cell.tile == tile))
            )
        )
        {
            game.Board.UnlockArea(area.areaId);
            game.Board.ClearFog(area.areaId);
        }
        // What the fogs' clearing tells, quests and stories, is put away first.
        game.Settle().CloseAnnouncements().PutPanelsAway();
        foreach (var cell in covered.Where(cell => cell.AttachPiece is not null))
            cell.RemovePiece(destroy: true);
        game.Board.GetObstacleSpecialPieces()?.AttachGrass?.RemovePiece(destroy: true);
        Assert.Contains(covered, cell => cell.IsEmpty);
        var hud = UIFrameLogic.Current;
        // Put away with the panels, the guide begins again, its first cut still ahead.
        (hud.isObstacleGuide, Visit.isFisrtKill) = (false, true);
        UIControl.Current.guideMaskControl.closeGameMask();
        UIControl.Game.CameraMoveToPos(button.Center);
        game.Wait(2);

        hud.ShowObstacleGuid();
        game.Wait(2);
        var obstacle =
            game.Board.GetObstacleSpecialPieces()
            ?? throw new InvalidOperationException(
                $"No obstacle was put: first kill {Visit.isFisrtKill}, in {Visit.isActivityIn}, workers {game.Player.curWorker}, room {game.Board.GetEmptyGrassCount()}, guide {hud.isObstacleGuide}; {Sight.Blockage()}"
            );
        Assert.False(hud.Node.IsActive);
        var workers = game.Player.curWorker;
        game.Tap(game.Board.gameCamera.WorldToScreen(obstacle.Node.Position)).Wait(1);
        Assert.False(
            game.IsShowing(Panel),
            $"The booth took the tap on the obstacle at {obstacle.AttachGrass?.x} {obstacle.AttachGrass?.y}."
        );
        game.ClickWhenReady("ClickBtn").Wait(1);
        Assert.Equal(workers - 1, game.Player.curWorker);
    }

    /// <summary>
    /// The booth's button lay over 480 by 500 units round the stall, whose picture is half as wide: the cells beside the stall,
    /// where the player sees the grass and the pieces on it, opened the cook's panel instead. The picture's own rectangle reaches
    /// over cells too, where its corners are clear.
    /// </summary>
    [Fact]
    public void Only_the_stall_takes_the_taps_that_open_the_cooks_panel()
    {
        using var game = InCookWeek();
        var booth = Scenes.FindAll<UIMainActivityBoothLogic>().Single();
        var stall = booth.Node.Child("Stall").WorldBounds;
        UIControl.Game.CameraMoveToPos(stall.Center);
        game.Wait(2);
        Node? TapTakenAt(Vector2 point) => Input.ClickTargetAt(game.Board.gameCamera.WorldToScreen(point));
        var beside = game
            .Board.grassList.Select(cell => cell.Node.Position)
            .Where(cell => !stall.Contains(cell) && Vector2.Distance(cell, stall.Center) < 500)
            .ToList();

        var picture = booth.Node.Child("Stall").Get<Image>();
        using var pixels = SKBitmap.FromImage(picture.Sprite!.Texture.Image);
        byte AlphaAt(Vector2 point)
        {
            var local = picture.Node.ToLocal(point) - picture.Node.Rect.Min;
            var (x, y) = (local.X / picture.Node.Rect.Width, 1 - local.Y / picture.Node.Rect.Height);
            return pixels.GetPixel((int)(x * pixels.Width), (int)(y * pixels.Height)).Alpha;
        }
        var within = game.Board.grassList.Select(cell => cell.Node.Position).Where(stall.Contains).ToList();
        var (drawn, clear) = (within.FindAll(cell => AlphaAt(cell) == 255), within.FindAll(cell => AlphaAt(cell) == 0));

        Assert.Equal(booth.m_open.Node, TapTakenAt(stall.Center));
        Assert.NotEmpty(beside);
        Assert.All(beside, cell => Assert.NotEqual(booth.m_open.Node, TapTakenAt(cell)));
        Assert.NotEmpty(clear);
        Assert.All(clear, cell => Assert.NotEqual(booth.m_open.Node, TapTakenAt(cell)));
        Assert.NotEmpty(drawn);
        Assert.All(drawn, cell => Assert.Equal(booth.m_open.Node, TapTakenAt(cell)));
    }

    /// <summary>
    /// The first-time guide hides the HUD until the lit obstacle is tapped for its wares. A week that ended before they were
    /// taken left the guide with nothing to end it: the HUD stayed hidden, and the way to the islands with it, until the next start.
    /// </summary>
    [Fact]
    public void A_cook_week_that_ends_while_his_first_time_guide_runs_gives_the_HUD_back()
    {
        using var game = InCookWeek();
        var hud = UIFrameLogic.Current;
        Assert.True(hud.isObstacleGuide && !hud.Node.IsActive);

        game.Skip(Visit.endTime - game.Clock.GetUtcNow().ToUnixTimeSeconds() + 60).Settle().CloseAnnouncements().PutPanelsAway();

        Assert.False(Visit.isActivityIn);
        Assert.True(hud.Node.IsActive && !hud.isObstacleGuide, $"HUD shown {hud.Node.IsActive}, guide {hud.isObstacleGuide}");
    }

    [Fact]
    public void The_cooks_end_panel_closed_on_an_event_island_ends_his_visit_and_his_wares_pay_at_home()
    {
        using var game = InCookWeek();
        var free = game.Board.FindAllEmptyGrass().Select(cell => new Cell(cell.originx, cell.originy)).First();
        var ware = $"M_I4_{Visit.activityType}";
        game.WithPiece(ware, free).Settle().OnIsland(Playthrough.FixtureIsland);

        UIManager.Instance.OpenUI(ModuleEnum.UIFoodiniPanelLogic, false, true);
        game.Settle();
        UIManager.Instance.CloseUI(ModuleEnum.UIFoodiniPanelLogic);
        game.Settle();
        Assert.False(Visit.isActivityIn);

        game.Restart().Wait(3);
        Assert.Equal(0, game.Count(ware));
        Assert.True(Visit.owedLoot.GetValueOrDefault("coin") > 0);
    }

    /// <summary>
    /// The cook's end panel, queued behind another, outlived his visit: the airship came next, and the panel opened over its
    /// requests, looking for the cook's customers among the airship's travellers.
    /// </summary>
    [Fact]
    public void The_cooks_end_panel_queued_when_the_next_visitor_has_come_is_dropped()
    {
        using var game = InCookWeek();
        UIManager.Instance.OpenUI(ModuleEnum.UIShop2Logic, ShopTab.Gems);
        UIManager.Instance.PushUI(ModuleEnum.UIFoodiniPanelLogic, UIArgs.Value(isHideUI: false, 1, 1f), false, true);

        DataRush.Instance.LastMainProcess();
        (game.Player.curEnergy, game.Player.curWorker) = (DataRush.LeastEnergy, 1);
        DataRush.Instance.CreateNewMainActivityTest("adventureA");
        Assert.Equal("adventure", Visit.activityName);
        UIManager.Instance.CloseUI(ModuleEnum.UIShop2Logic);
        for (var second = 0; second < 10; second++)
        {
            Assert.False(UIManager.Instance.IsExistAndOpenedUI(ModuleEnum.UIFoodiniPanelLogic));
            foreach (var open in UIManager.Instance.OpenPanels.Select(panel => panel.moduleEnum).ToList())
                if (open != ModuleEnum.UIFrameLogic)
                    UIManager.Instance.CloseUI(open);
            game.Wait(1);
        }
        Assert.Null(UIManager.Instance.GetQueueUI(ModuleEnum.UIFoodiniPanelLogic));
    }

    internal static int ShippedOf(string item) => DataShip.Instance.GetShipList().Sum(ship => ship.loots.GetValueOrDefault(item));
}
