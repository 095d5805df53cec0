/*
 * Tests the market: the free chest, goods bought with coins or crystals, restocking, and delivery
 * to the board by ship. Shopper supplies the common start, a player with known balances, and the
 * tests then click through cards as a player would. Purchases travel through DataShip before they
 * become pieces, so tests look at the ship list, the board or both. Several kill or restart the
 * game in between to show that a purchase or the stock was saved.
 */
using Bramblewood.Dev;

namespace Bramblewood.Tests;

public sealed class MarketTests
{
    private const string Arrow = "effects_UI_Arrowtip";

    [Fact]
    public void The_arrows_lead_to_the_first_free_chest_which_lands_on_the_board()
    {
        using var game = Shopper();
        DataQuest.Instance.CreateQuest(QuestLook.FreeChestQuest, targetValue: 1);
        UITaskNewLogic.Create([QuestLook.FreeChestQuest]);

        game.Wait(3).ClickWhenReady("UITaskNew/ContinueBtn").Wait(3);
        game.Click(QuestLook.FreeChestQuest).Wait(1).Click("FindBtn").Wait(1).ClickWhenReady("ShopBtn").Wait(1.5);
        // Assert.Single also demands that no other arrow is shown in the shop at this point.
        var (arrow, toggle) = (Assert.Single(game.Showing($"UIShop2/{Arrow}")), game.Showing("SpecialToggle")[0]);
        // The arrow may stand beside the toggle, but no more than 16 units outside its bounds.
        Assert.True(toggle.WorldBounds.Grown(16).Contains(arrow.Position));
        AssertHidesNoText(arrow, toggle);
        game.Click("SpecialToggle").Wait(1);
        Assert.True(game.IsShowing($"RewardBtn/{Arrow}"));
        CurrencyTabTests.AssertArrowClearOfHint(game, $"RewardBtn/{Arrow}");
        game.ClickCard(0, "RewardBtn").Wait(3);

        Assert.Equal(0, UIManager.Instance.GetUICount());
        // The game is killed as soon as the chest has landed, so finding it again shows that the
        // board was saved. The empty ship list rules out a second copy on its way.
        Assert.Equal(1, game.KillAndRestart().Count("CH_Free"));
        Assert.Empty(DataShip.Instance.GetShipList());
    }

    /// <summary>An arrow over a card's title or a tab's name hides what it points out.</summary>
    private static void AssertHidesNoText(Node arrow, Node target)
    {
        var drawn = BoardMarkers.DrawnBounds(arrow);
        // Texts inside the target are left out, as are empty and invisible ones. Bounds are local
        // to each node and must be brought into world space before they can be compared with the
        // arrow.
        var covered = Sight
            .ActiveNodes()
            .Select(node => node.Find<Text>())
            .OfType<Text>()
            .Where(text => !text.Node.IsWithin(target) && text.PlainValue.Length > 0 && Sight.IsVisible(text))
            .Where(text => text.Bounds.Transformed(text.Node.LocalToWorld).Overlaps(drawn))
            .Select(text => text.Value);
        Assert.Empty(covered);
    }

    /// <summary>
    /// The chest can miss the board in two ways: no cell is free, or the game dies in the middle of
    /// the delivery. Both must leave one chest on one ship.
    /// </summary>
    [Theory]
    [InlineData(true), InlineData(false)]
    public void A_first_chest_that_cannot_land_waits_on_a_ship(bool isBoardFull)
    {
        using var game = Shopper();
        // A piece on each empty grass cell leaves nowhere to land. In the other case the loop runs
        // over an empty list.
        foreach (var cell in isBoardFull ? game.Board.FindAllEmptyGrass() : [])
            PieceManager.Instance.CreatePieceById("Soft8", cell.tile);

        game.Wait(3).OpenShop(ShopTab.Special).ClickCard(0, "RewardBtn");
        // On a full board the delivery gets two seconds to find no place. Otherwise the game is
        // killed straight after the click, before the chest can land.
        _ = isBoardFull ? game.Wait(2) : game.KillAndRestart();

        Assert.True(game.IsShowing("UIShip"));
        Assert.Equal(new() { ["CH_Free"] = 1 }, Assert.Single(DataShip.Instance.GetShipList()).loots);
    }

    [Fact]
    public void Purchases_sell_out_and_reach_the_board_on_one_ship()
    {
        using var game = Shopper().OpenShop(ShopTab.Materials);

        // Three purchases use up the stock, after which the button is the sold-out one and answers
        // with a tip.
        game.ClickCard(0, "BuyBtn").ClickCard(0, "BuyBtn").ClickCard(0, "BuyBtn").ClickCard(0, "SoldOutBtn").Wait(0.3);
        Assert.Contains(Localization.Get("common.tips.market.buyup"), game.Texts());
        // The first question is closed and must cost nothing, so the 35 crystals below are charged
        // once although it was asked twice.
        game.Click("BuildingToggle").Wait(1).ClickCard(1, "BuyBtn").Wait(1).Click("UISpendDiamondBox2/CloseBtn").Wait(1);
        game.ClickCard(1, "BuyBtn").Wait(1).Click("ConfirmBtn").Wait(0.6).Click("UIShop2/CloseBtn").Wait(2);
        // One tap on the ship brings both the materials and the building, so they share a ship.
        game.Tap(game.PointOn("UIShip")).Wait(3);

        Assert.Equal((3, 1), (game.Count("SK1_PR"), game.Count("CH2_A")));
        Assert.Equal((1000 - 3 * 60, 100 - 35), (game.Player.coin, game.Player.crystal));
        Assert.False(game.IsShowing("UIShip"));
    }

    [Fact]
    public void Stock_returns_for_crystals_or_when_the_period_ends()
    {
        using var game = Shopper().OpenShop(ShopTab.Materials).ClickCard(0, "BuyBtn");
        // The restart shows that the reduced stock is saved.
        Assert.Equal("2 left", Left(game.Restart().OpenShop(ShopTab.Materials)));

        // The price is read before the click, as afterwards the button belongs to a new period.
        var price = int.Parse(game.TextOf("RefreshBtn/Amount"));
        game.Click("RefreshBtn").Wait(1).Click("Ok").Wait(1.5);
        Assert.Equal(("3 left", 100 - price), (Left(game), game.Player.crystal));

        // One item is bought first, because a full stock could not show that the period refilled
        // it.
        game.ClickCard(0, "BuyBtn").Skip(ConstantsManager.Instance.CalShopDelay()).Wait(2);
        Assert.Equal("3 left", Left(game));

        static string Left(Playthrough game) => game.OnCard(0, "Left/LeftText").Get<Text>().Value;
    }

    [Fact]
    public void A_restock_that_comes_by_itself_while_the_player_is_asked_costs_nothing()
    {
        using var game = Shopper().OpenShop(ShopTab.Materials).ClickCard(0, "BuyBtn").Click("RefreshBtn").Wait(1);

        // The skip ends the period while the question is still open. Accepting it afterwards must
        // not charge for a restock that has already happened.
        game.Skip(ConstantsManager.Instance.CalShopDelay() + 1).Wait(1).Click("Ok").Wait(1.5);

        Assert.Equal(100, game.Player.crystal);
        Assert.Equal("3 left", game.OnCard(0, "Left/LeftText").Get<Text>().Value);
    }

    [Fact]
    public void Setting_the_clock_back_keeps_the_stock_and_never_stretches_the_wait()
    {
        const double Day = 24 * 3600;
        // The period starts a day ahead of the clock that the restart returns to. Without a limit
        // the wait would grow by that day.
        using var game = Shopper().Skip(Day).Wait(2).OpenShop(ShopTab.Materials).ClickCard(0, "BuyBtn");

        game.Restart(secondsAway: -Day).Wait(2).OpenShop(ShopTab.Materials);
        var period = ConstantsManager.Instance.GetInt("MarketUpdateDelay");
        // At most ten seconds of the period may have passed since the restart, and the refresh
        // price may not exceed that of a whole period. The stock stays at 2, so turning the clock
        // back refills nothing.
        Assert.InRange(ConstantsManager.Instance.CalShopDelay(), period - 10, period);
        Assert.InRange(int.Parse(game.TextOf("RefreshBtn/Amount")), 1, ConstantsManager.Instance.CalShopRefreshDiamond(period));
        Assert.Equal("2 left", game.OnCard(0, "Left/LeftText").Get<Text>().Value);
    }

    [Fact]
    public void Goods_paid_for_reach_the_board_when_the_game_dies_with_the_shop_open()
    {
        using var game = Shopper().OpenShop(ShopTab.Materials).ClickCard(0, "BuyBtn").ClickCard(0, "BuyBtn").Wait(0.3);
        // The id is taken from the first row before the game dies, so that the pieces can be
        // counted afterwards.
        var obid = MarketManager.Instance.GetMainMaterials()[0].Weight.Uid;

        game.KillAndRestart().Wait(2).Tap(game.PointOn("UIShip")).Wait(3);

        Assert.Equal((2, 1000 - 2 * 60), (game.Count(obid), game.Player.coin));
        Assert.Empty(DataShip.Instance.GetShipList());
    }

    [Fact]
    public void An_empty_purse_buys_nothing_and_is_led_to_the_crystals()
    {
        // The first card costs 60, so 59 coins are one too few, and without crystals the refresh
        // cannot be paid either. That is what opens the gems tab.
        using var game = Shopper().WithWallet(59, 0).OpenShop(ShopTab.Materials);

        game.ClickCard(0, "BuyBtn").ClickCard(1, "BuyBtn").ClickCard(2, "SoldOutBtn").Wait(1);
        game.Click("RefreshBtn").Wait(1).Click("Ok").Wait(1.5);

        Assert.True(game.IsShowing("UIShop2/Gems"));
        Assert.Equal(59, game.Player.coin);
        Assert.Empty(DataShip.Instance.GetShipList());
    }

    [Fact]
    public void Info_buttons_show_what_a_pack_holds_and_explain_other_goods()
    {
        using var game = Shopper().OpenShop(ShopTab.Materials);

        game.ClickCard(0, "Quest").Wait(1);
        // The kind of pack on the first card decides which of the two windows opens, and the test
        // accepts either.
        var contents = game.IsShowing("UIChestInfo") ? "UIChestInfo" : "UIChestProbability";
        game.Click($"{contents}/CloseBtn").Wait(1).ClickCard(^1, "Quest").Wait(1);

        Assert.Contains(game.Texts(), text => text.EndsWith(": ripe and ready for your orders."));
    }

    [Fact]
    public void Buildings_follow_the_castles_and_are_listed_once_at_every_rebuild()
    {
        using var game = Shopper();
        Assert.Equal(["CH1_A", "CH2_A", "CH3_A"], Goods());

        game.WithCollected("A2", "A6", "B2", "B4", "C2").WithCastle("AM", Cell.Meadow);

        // A2 was collected but is not among the goods expected. The list is asked for twice
        // because each request rebuilds it, and a rebuild must not append to the last one.
        string[] expected = ["CH1_C", "CH2_C", "CH3_C", "C2", "B2", "B4", "A6"];
        Assert.Equal(expected, Goods());
        Assert.Equal(expected, Goods());

        static IEnumerable<string> Goods() => MarketManager.Instance.GetMainBuilding().Select(row => row.Weight.Uid);
    }

    [Fact]
    public void Without_crops_no_produce_is_on_sale()
    {
        using var game = Shopper();
        // The weights must be emptied before the market data is loaded, since loading builds the
        // goods from them.
        PieceManager.Instance.resourceLootWeight.Clear();
        MarketManager.Instance.LoadMarketData();

        Assert.All(MarketManager.Instance.GetMainMaterials(), row => Assert.StartsWith("SK", row.Weight.Uid));
    }

    /// <summary>
    /// The wind-up has a length of 200. A point at 300,400 is 500 from the ship, so its shares are
    /// 0.6 and 0.8: x grows by 120 to 420 and y falls by 160 to 240. Goods exactly at the ship have
    /// no direction to follow and go to 0,-200, where dividing by the distance would give no usable
    /// number.
    /// </summary>
    [Theory]
    [InlineData(300, 0, 500, 0), InlineData(-300, 0, -500, 0), InlineData(0, 0, 0, -200), InlineData(300, 400, 420, 240)]
    public void Goods_back_away_from_the_ship_even_when_level_with_it(float x, float y, float toX, float toY) =>
        Assert.True(Vector2.Distance(new(toX, toY), GoodsFlight.WindUpPoint(new(x, y), Vector2.Zero)) < 0.01f);

    [Fact]
    public void A_resting_castle_wakes_for_crystals_after_a_question_of_its_own()
    {
        using var game = Shopper().WithCastle("AM", Cell.Meadow);
        // The castle is worked once so that it rests, and the taps then open the window that
        // offers to wake it.
        game.Work(Cell.Meadow, "CollectBtn").Wait(3).Tap(Cell.Meadow).Wait(3).Tap(Cell.Meadow).Wait(1);

        game.Click("UICastleWaitCollect/CollectBtn").Wait(1);
        // The question must carry the castle's own text and not that of another purchase in
        // crystals.
        Assert.Equal(Localization.Get("window.castle.refresh"), game.TextOf("UISpendDiamondBox/Content"));
        var price = int.Parse(game.TextOf("Ok/Amount"));

        Assert.Equal(100 - price, game.Click("Ok").Wait(1).Player.crystal);
    }

    /// <summary>
    /// The common start of the shop tests, also used by CurrencyTabTests. The 1000 coins and 100
    /// crystals are written into many expected sums, such as 1000 - 3 * 60, so changing them here
    /// means changing those too.
    /// </summary>
    internal static Playthrough Shopper() =>
        Playthrough
            .AfterTutorial()
            .WithLevel(5)
            .WithCollected("NPC_A")
            .WithoutFreeEnergy()
            .WithWallet(coins: 1000, crystals: 100);
}
