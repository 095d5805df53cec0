/*
 * Takes orders from a customer's request to the dish on the board: cooking from the stock, the
 * countdown, hurrying or buying with crystals, and what a save keeps. Tests that work in a pie
 * order's panel start from OpenPieOrder, which sets the level, customer, order and stock before it
 * taps the customer. Others change the orders, recipes or stock directly and check which dishes
 * are offered, kept or dropped. Each runs on a playthrough of its own with events off.
 */
using Bramblewood.Dev;

namespace Bramblewood.Tests;

public sealed class OrderTests : IDisposable
{
    private const string Berries = "PR_C5";
    private const string Wheat = "PR_A5";
    /// <summary>
    /// The pie takes four Berries and three Wheat, and the stocks in the tests are chosen around
    /// that: 6 and 3 leave 2 and 0 after cooking, while 3 and 1 fall one and two short.
    /// </summary>
    private const string Pie = "Dish_BerryPie";
    private const string Cook = "BtnMake/Click";

    private readonly Playthrough game = Playthrough.AfterTutorial(new() { EventsOff = true });

    private static DataGameOrder Orders => DataGameOrder.Instance;

    private static DataUserSave Player => DataUser.Instance.dataUserSave;

    public void Dispose() => game.Dispose();

    [Fact]
    public void An_order_is_cooked_from_the_stock_counts_down_and_drops_its_dish()
    {
        OpenPieOrder(berries: 6, wheat: 3).Click(Cook).Wait(1);
        Assert.Equal((2, 0), (Stock(Berries), Stock(Wheat)));
        var shown = game.TextOf("MakeTime/Box/Text");
        // The times are compared as text, which shows a countdown only while both have the same
        // number of digits: "57" sorts below "59", but "9" does not sort below "12".
        Assert.True(string.CompareOrdinal(game.Wait(3).TextOf("MakeTime/Box/Text"), shown) < 0);
        Assert.False(game.CanClick("BtnReward"));

        game.Skip(120).ClickWhenReady("BtnReward").Settle();

        Assert.Equal((1, false, false), (game.Count(Pie), Orders.IsExistOrder(Pie), game.IsShowing("UIOrder")));
    }

    [Fact]
    public void A_game_killed_just_after_a_dish_is_handed_over_keeps_the_dish()
    {
        OpenPieOrder(berries: 6, wheat: 3).Click(Cook).Wait(1);

        // The kill comes 0.3 seconds after the click, before the board has settled. The dish and
        // the end of its order must be saved together, or the restart would show no pie, or a pie
        // with its order still open.
        game.Skip(120).ClickWhenReady("BtnReward").Wait(0.3).KillAndRestart().Settle();

        Assert.Equal((1, false), (game.Count(Pie), Orders.IsExistOrder(Pie)));
    }

    [Fact]
    public void A_dish_that_takes_hours_is_not_ready_at_once()
    {
        OpenPieOrder(berries: 4, wheat: 3);
        // Two hours, in seconds. It is set before cooking starts, so the order must count down
        // from this value and offer the hurry button, not the finished dish.
        Orders.GetOrderList().Single(order => order.uid == Pie).Recipe.delay = 7200;

        game.Click(Cook).Wait(2);

        Assert.Equal((false, true), (game.IsShowing("BtnReward"), game.IsShowing("BtnDiamond")));
    }

    [Theory]
    [InlineData(0, 1), InlineData(100, 0)]
    public void Hurrying_costs_crystals_unless_the_dish_is_nearly_done(int secondsWaited, int price)
    {
        // Hurried at once, the pie costs one crystal; after 100 seconds so little is left that it
        // is free. The free case opens no UICompleteNow panel, so the buy button is clicked only
        // when there is a price.
        OpenPieOrder(berries: 4, wheat: 3).Click(Cook).Skip(secondsWaited).Wait(1.5);
        // Set after the level change and the cooking, so that the crystals left are exactly 9 or
        // 10.
        HoldCrystals(10);

        game.Click("BtnDiamond/Click").Wait(1);
        if (price > 0)
            game.Click("UICompleteNow/BuyBtn").Wait(1);

        Assert.Equal((10 - price, true), (Player.crystal, game.CanClick("BtnReward")));
    }

    [Fact]
    public void A_beginner_is_pointed_at_the_button_after_any_tab_or_hurry()
    {
        const string Arrow = "UIOrder/effects_UI_Arrowtip";
        OpenPieOrder(berries: 4, wheat: 3);
        Assert.True(game.IsShowing(Arrow));

        game.Click("RecipesToggle").Wait(0.5);
        Assert.False(game.IsShowing(Arrow));
        game.Click("OrdersToggle").Wait(0.5);
        Assert.True(game.IsShowing(Arrow));

        game.Click(Cook).Skip(100).Wait(1.5).Click("BtnDiamond/Click").Wait(1);
        // By now the arrow has been shown for several states of the panel; exactly one may remain,
        // not one for each.
        Assert.Single(game.Showing(Arrow));
        Assert.True(game.CanClick("BtnReward"));
    }

    [Theory]
    [InlineData(0), InlineData(1)]
    public void What_the_stock_lacks_is_sold_for_crystals(int crystalsShort)
    {
        OpenPieOrder(berries: 3, wheat: 1);
        DataQuest.Instance.CreateQuest("65_CompleteOrder", 1).status = QuestStatus.Rewarded;
        // One of the four Berries and two of the three Wheat are missing.
        var price = PriceOf(Berries) + 2 * PriceOf(Wheat);
        HoldCrystals(price - crystalsShort);

        Assert.Equal($"{price}", game.Click(Cook).Wait(1).TextOf("UIBuyIngredients/BuyBtn/Text"));
        game.Click("UIBuyIngredients/BuyBtn").Wait(1);

        // A purchase fills the stock up to just what the pie needs and spends all the crystals.
        // One crystal short, nothing is bought and nothing is taken. Either way the order stays
        // unstarted, so buying does not begin the cooking.
        Assert.Equal(crystalsShort == 0 ? (4, 3, 0) : (3, 1, price - 1), (Stock(Berries), Stock(Wheat), Player.crystal));
        Assert.Equal(OrderStage.Unstarted, Orders.GetOrder(Pie)?.Stage);

        static int PriceOf(string id) => PieceManager.Instance.pieceConfig[id].exchangePrice.Values.First();
    }

    [Fact]
    public void A_beginner_is_asked_only_for_dishes_in_stock_and_never_twice_for_one()
    {
        game.WithLevel(5).WithStock(Berries, 0).WithStock(Wheat, 0);
        // Orders left from before are removed, so that what the two arriving customers ask for is
        // all that counts.
        Orders.GetOrderList().Clear();
        game.WithPiece("NPC_B", Cell.Meadow).WithPiece("NPC_C", Cell.Beach);
        Assert.Empty(Orders.GetOrderList());

        game.WithStock(Wheat, 4);
        GameOrderManager.Instance.CreateOrder();

        // Two customers are waiting, but the wheat allows only this dish, and the second is not
        // given the same one.
        Assert.Equal("Dish_CrustyLoaf", Assert.Single(Orders.GetOrderList()).uid);
    }

    [Theory]
    [InlineData(60, 2, true), InlineData(60, 1, false), InlineData(181, 2, false)]
    public void A_beginners_dish_is_a_quick_one_whose_first_three_ingredients_are_in_stock(
        int seconds,
        int berries,
        bool isOffered
    )
    {
        game.WithLevel(5).WithStock(Berries, berries).WithStock(Wheat, 1);
        // The order of the prices matters: Wheat, Berries and PR_B5 are the three that are
        // checked, and the nine PR_D5 in fourth place do not count. One berry instead of two
        // refuses the dish, and so does a cook time of 181 seconds with everything in stock.
        GameOrderManager.Instance.orders.Add(
            new()
            {
                id = "Dish_Feast",
                delay = seconds,
                prices = new()
                {
                    [Wheat] = 1,
                    [Berries] = 2,
                    ["PR_B5"] = 0,
                    ["PR_D5"] = 9,
                },
            }
        );

        Assert.Equal(isOffered, GameOrderManager.Instance.CanMakeOrder("Dish_Feast"));
    }

    [Fact]
    public void Each_order_is_measured_against_the_whole_stock()
    {
        game.WithLevel(5).WithOrder("NPC_A", "Dish_BerryBowl").WithOrder("NPC_B", "Dish_BerryJuice");

        game.WithStock(Berries, 2);
        Assert.Equal([new(Berries, 2), new FoodItem(Wheat, 0)], Orders.GetOrderCantMake());
        // Four Berries satisfy both orders at once, because their needs are not added together.
        game.WithStock(Berries, 4);
        Assert.Empty(Orders.GetOrderCantMake());
    }

    [Fact]
    public void A_saved_order_keeps_its_cook_time_unless_its_recipe_is_gone()
    {
        game.WithOrder("NPC_B", Pie);
        // The 50 seconds saved here are over after 60 seconds away, whereas a pie's usual time is
        // not: the hurry test finds it still cooking after 100.
        Orders.MakeOrder(Pie, castTime: 50, Utils.GetTimeStamp());
        Orders.InsertNewOrder("NPC_C", "Dish_Forgotten");

        game.Restart(secondsAway: 60);

        Assert.Equal(Pie, Assert.Single(Orders.GetOrderWithNoReward()).uid);
        Assert.False(Orders.IsExistOrder("Dish_Forgotten"));
    }

    [Fact]
    public void A_retired_crop_loses_its_order_and_sells_for_a_coin_apiece()
    {
        // Rows with an EndLevel of zero are left out, or the minimum would be zero. What remains
        // is the earliest level at which a crop retires.
        var lastLevel = PiecesReproductionManager.Instance.pieces.Where(row => row.EndLevel > 0).Min(row => row.EndLevel);
        game.WithLevel(lastLevel).CloseAnnouncements();
        Customer();
        var retired = PiecesReproductionManager.Instance.GetOrderPriceRecover()[0];
        var dish = GameOrderManager.Instance.orders.First(recipe => recipe.prices.ContainsKey(retired)).id;
        game.WithOrder("NPC_A", dish).WithStock(retired, 7);
        var coins = Player.coin;

        Messenger.Broadcast(EventDefine.FORCE_UPDATE_ORDER);
        game.Click("OrderBtn").Wait(1).Click("IngredientToggle").Click("UIOrderIngredientItem");

        // Assert.False also fails on null, so the customer must have been given another order, not
        // merely lost the old one.
        Assert.False(Orders.GetOrderByCharacterId("NPC_A")?.Recipe.prices.ContainsKey(retired));
        Assert.Equal((coins + 7, 0), (Player.coin, Stock(retired)));
    }

    [Fact]
    public void A_recycled_recipe_cell_keeps_nothing_of_its_last_recipe()
    {
        var cell = Template.Instantiate<ListItemOrderReceipe>("UIOrderRecipesItem", UIBase.GetLayer(CoreUILayer.Normal));

        // One cell is filled twice, as a scrolling list reuses it. Neither "Level 12" nor the
        // pie's picture may survive the second filling.
        cell.SetItemData(new GameOrder { id = Pie, unLockLevel = 12 });
        Assert.Equal(("Level 12", Pie), Shown());
        cell.SetItemData(new GameOrder { id = "Dish_BerryBowl", unLockLevel = 40 });
        Assert.Equal(("", "icon_question"), Shown());

        (string, string?) Shown() => (cell.GetUIControl<Text>("Lock/Text").Value, cell.GetUIControl<Image>("Image").Sprite?.Name);
    }

    [Fact]
    public void Every_recipe_and_every_customer_can_be_shown()
    {
        var customers = CollectionManager.Instance.GetChracterList();
        game.Click("OrderBtn").Wait(1);

        foreach (var (index, recipe) in GameOrderManager.Instance.orders.Index())
        {
            // With the list emptied each time, the ingredient pictures counted below belong to
            // this one recipe. Customers are taken in turn, starting over when there are more
            // recipes than friends.
            Orders.GetOrderList().Clear();
            game.WithOrder(customers[index % customers.Count].Tail(), recipe.id);
            Messenger.Broadcast(EventDefine.ORDER_REWARD_UPDATE_ITEM);

            Assert.Equal(recipe.prices.Count, game.Step().Showing("ContentOrder/ListRecipes/Img").Count);
        }
    }

    private static int Stock(string id) => DataUser.Instance.GetOrderPricesCount(id);

    /// <summary>
    /// UpdateCrystal takes a change, not a total: to hold 10 with 3 in hand it is given 7, and with
    /// 12 it is given -2.
    /// </summary>
    private static void HoldCrystals(int count) => DataUser.Instance.UpdateCrystal(count - Player.crystal);

    /// <summary>Where Tamsin stands; she is the one character who arrives without a celebration.</summary>
    private Cell Customer() => (game.Count("NPC_A") > 0 ? game : game.WithPiece("NPC_A", Cell.Meadow)).CellsOf("NPC_A")[0];

    /// <summary>
    /// The customer has to stand on the board before the order is given in its name, and its cell
    /// is noted for the tap. Settle comes before that tap, so that it lands on a board at rest, and
    /// the last second lets the panel open.
    /// </summary>
    private Playthrough OpenPieOrder(int berries, int wheat)
    {
        game.WithLevel(5);
        var customer = Customer();
        return game.WithOrder("NPC_A", Pie).WithStock(Berries, berries).WithStock(Wheat, wheat).Settle().Tap(customer).Wait(1);
    }
}
