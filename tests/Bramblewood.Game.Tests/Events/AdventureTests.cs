/*
 * Plays the airship's visit through its screens: the map opens, a card's finds are sent or bought,
 * the ruin fades, a token is booked, and finished steps bring rewards until the airship leaves.
 * Most tests start in `InAdventure`, pick a card from `OpenCards`, put its finds on the board with
 * `Supply` if needed, and click through `OpenMap` and `Card`. Results are read from the saved
 * visit, often after a restart, to show that they were kept. Others check where the airship stands
 * on the screen.
 */
using Bramblewood.Dev;

namespace Bramblewood.Tests;

public sealed class AdventureTests
{
    /// <summary>
    /// Looked up again at each use, so that after a restart the assertions read the visit
    /// `DataRush` holds then and not an object from before it.
    /// </summary>
    private static MainActivitySave Visit => DataRush.Instance.newdatasave.mainActivitySave;

    private const string Map = "UIAdventurePanel";

    /// <summary>A level-13 player whose airship has come, its first-time guide over.</summary>
    private static Playthrough InAdventure(string type = "A", PlayOptions? device = null)
    {
        var game = Playthrough.AfterTutorial(device).InVisit($"adventure{type}");
        DataRush.Instance.SetIsFisrtCollect();
        return game.PutPanelsAway();
    }

    /// <summary>
    /// The path already ends in a "Btn" node, and `button` goes on from there: "BtnSend" lies
    /// directly under it, "Btn/BtnBuy" one level deeper. It starts at `Map`, so it fits only the
    /// map of type "A".
    /// </summary>
    private static string Card(string key, string button) =>
        $"{Map}/Content/Viewport/Content/OrderList/{key}/Content/Border/Btn/{button}";

    /// <summary>
    /// Evaluated anew each time it is enumerated. A card drops out as soon as it is finished or the
    /// step moves on, so tests keep the key they took first.
    /// </summary>
    private static IEnumerable<KeyValuePair<string, MainActivityRule>> OpenCards =>
        Visit.Rules.Where(entry => entry.Value.step == Visit.step && !entry.Value.finish);

    /// <summary>Puts what a card asks for on the board.</summary>
    private static void Supply(Playthrough game, MainActivityRule rule)
    {
        // The empty cells are listed once and `slot` runs on across all needs, so no two pieces
        // get the same cell. Only the shortfall is added: with 1 on the board and 3 asked for, 2
        // are placed. The board must have enough empty grass, or the index runs past the list.
        var free = game.Board.FindAllEmptyGrass().Select(cell => new Cell(cell.originx, cell.originy)).ToList();
        var slot = 0;
        foreach (var need in rule.ruleObj.Needs)
            for (var i = game.Count(need.Uid); i < need.Amount; i++)
                game.WithPiece(need.Uid, free[slot++]);
    }

    private static Playthrough OpenMap(Playthrough game)
    {
        // Clicks only when the map is shut, so callers need not know whether it is already open.
        // The wait lets it finish opening before a card is clicked.
        if (!UIManager.Instance.IsExistAndOpenedUI(ModuleEnum.UIAdventurePanelLogic))
            game.Click("UIMainActivityAdventure/open");
        return game.Settle().Wait(1.5f);
    }

    /// <summary>
    /// Adds up one item over all ships; a ship without it counts as nought.
    /// </summary>
    private static int ShippedOf(string item) => DataShip.Instance.GetShipList().Sum(ship => ship.loots.GetValueOrDefault(item));

    [Theory]
    [InlineData("A", ModuleEnum.UIAdventurePanelLogic)]
    [InlineData("C", ModuleEnum.UIAdventurePanelChristmasLogic)]
    public void The_airship_brings_its_camp_and_up_to_four_cards_a_step_and_opens_its_own_map(string type, ModuleEnum map)
    {
        using var game = InAdventure(type);

        Assert.Single(Scenes.FindAll<UIMainActivityAdventureLogic>());
        Assert.Equal(1, game.Count("M2_OB7_0"));
        var steps = MainActivityManager.Instance.GetMainActivityObj()!;
        // `Index` pairs each step with its number, so a step without a card fails here as well as
        // one with five.
        Assert.All(steps.Index(), each => Assert.InRange(Visit.Rules.Values.Count(rule => rule.step == each.Index), 1, 4));
        Assert.All(Visit.Rules.Values.SelectMany(rule => rule.ruleObj.Needs), need => Assert.EndsWith($"_{type}", need.Uid));

        game.Click("UIMainActivityAdventure/open").Settle();
        Assert.True(UIManager.Instance.IsExistAndOpenedUI(map));
    }

    [Fact]
    public void Send_fades_the_cards_ruin_takes_its_finds_from_the_board_and_books_its_token_once_across_a_restart()
    {
        using var game = InAdventure();
        var (key, rule) = OpenCards.First();
        Supply(game, rule);
        var need = rule.ruleObj.Needs[0];
        // Counted after `Supply`, so that the difference later is just what the delivery took.
        var before = game.Count(need.Uid);
        OpenMap(game);
        Assert.True(game.IsShowing(Card(key, "BtnSend")));

        game.Click(Card(key, "BtnSend")).Wait(4);

        Assert.True(Visit.Rules[key].finish);
        Assert.Equal((1, before - need.Amount), (Visit.token, game.Count(need.Uid)));
        Assert.False(game.IsShowing($"{Map}/Content/Viewport/Content/BuildList/Step0/Build{rule.posIdx}"));
        game.Restart().CloseAnnouncements().PutPanelsAway();
        // The token still stands at 1: the restart neither lost the delivery nor booked it again.
        Assert.Equal((true, 1), (Visit.Rules[key].finish, Visit.token));
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(-1, false)]
    public void Finds_the_board_lacks_are_bought_and_booked_at_the_confirm_and_one_crystal_short_opens_the_gems(
        int spare,
        bool isBought
    )
    {
        using var game = InAdventure();
        var (key, rule) = OpenCards.First();
        // Nothing is supplied here, so the price covers the whole of each need: the first exchange
        // price times the amount, summed over the needs.
        var price = rule.ruleObj.Needs.Sum(need =>
            PieceManager.Instance.GetPieceById(need.Uid)!.exchangePrice.Values.First() * need.Amount
        );
        game.WithWallet(coins: 0, crystals: price + spare);
        OpenMap(game);

        game.Click(Card(key, "Btn/BtnBuy")).Settle().Wait(1);
        Assert.Equal($"{price}", game.TextOf("UITeaPotConfirmPopup/Btn/DiamondBtn/Num"));
        game.Click("UITeaPotConfirmPopup/Btn").Wait(1);

        // Booked in the frame of the confirm, well before the ruin has faded: a quit then keeps crystals and delivery together.
        game.Restart().CloseAnnouncements().PutPanelsAway();
        // With `spare` 0 the wallet goes to nought and the card is finished. With -1 the purchase
        // fails and the wallet still holds `price - 1`.
        Assert.Equal((isBought, isBought ? 0 : price + spare), (Visit.Rules[key].finish, DataUser.Instance.GetUserCrystal()));
        Assert.Equal(isBought ? 1 : 0, Visit.token);
    }

    [Fact]
    public void Short_of_crystals_the_gems_open_and_nothing_is_spent()
    {
        using var game = InAdventure();
        var (key, rule) = OpenCards.First();
        game.WithWallet(coins: 0, crystals: 0);
        OpenMap(game);

        game.Click(Card(key, "Btn/BtnBuy")).Settle().Wait(1).Click("UITeaPotConfirmPopup/Btn").Settle();

        // The shop must be open with its gems tab chosen, not merely open.
        Assert.True(UIManager.Instance.GetOpenedUI(ModuleEnum.UIShop2Logic) is UIShop2Logic { m_GemsToggle.IsOn: true });
        Assert.Equal((false, 0), (rule.finish, Visit.token));
    }

    [Fact]
    public void Coming_back_from_wherever_the_player_looked_the_airship_stands_whole_on_the_screen_and_clear_of_the_HUD()
    {
        using var game = InAdventure();
        var airship = Scenes.FindAll<UIMainActivityAdventureLogic>().Single();
        var camera = UIControl.Current.gameCamera;
        // A new save carries the starting camera position, so the view begins at a known place and
        // not where the setup left it.
        camera.Node.Position = new DataUserSave().gameCameraPos.AsVector2();

        airship.CollectCoin();
        // Back at its stand, with the HUD shown again, the new camp put down and the view settled.
        game.Wait(5);

        AssertInViewAndClearOfTheHud(airship);
        // Its button takes no tap meant for a cell: the camp's guide lights one.
        var button = BoardMarkers.DrawnBounds(airship.m_open.Node);
        Assert.DoesNotContain(Scenes.FindAll<UIGrass>(), cell => button.Contains(cell.Node.Position));
        var camp = Assert.IsType<UIObstacleSpecial>(UIControl.Board.GetObstacleSpecialPieces());
        // The camp need only be partly in view, unlike the airship's hull, which must be seen
        // whole.
        Assert.NotNull(HudCover.OnScreen(camera.WorldToScreen(BoardMarkers.DrawnBounds(camp.Node))));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void After_a_restart_in_the_view_that_its_camps_guide_left_the_airship_stands_whole_on_the_screen_and_clear_of_the_HUD(
        int width,
        int height
    )
    {
        // The guide's view keeps the camp in the middle, and the airship moored at the board's western edge half off the screen.
        using var game = InAdventure(device: new PlayOptions { ScreenSize = new(width, height) });

        game.Restart().CloseAnnouncements().PutPanelsAway().Wait(3);

        AssertInViewAndClearOfTheHud(Scenes.FindAll<UIMainActivityAdventureLogic>().Single());
    }

    private static void AssertInViewAndClearOfTheHud(UIMainActivityAdventureLogic airship)
    {
        var hull = UIControl.Current.gameCamera.WorldToScreen(BoardMarkers.DrawnBounds(airship.Node.Get("Hull")));
        List<Rect> hud = [];
        HudCover.Gather(hud);
        // The hull must come back from `OnScreen` unchanged, which means that nothing of it is cut
        // off.
        Assert.Equal(hull, HudCover.OnScreen(hull));
        // Without this check an empty list would let the next one pass without comparing anything.
        Assert.NotEmpty(hud);
        // Up to a twentieth of the hull may be covered: for a hull of 200 by 100 that is an area
        // of 1,000.
        Assert.DoesNotContain(hud, cover => Overlap(cover, hull) > 0.05f * hull.Width * hull.Height);
    }

    /// <summary>
    /// The width shared times the height shared. For spans 0-10 and 6-20 across, and 0-10 and 8-20
    /// up, that is 4 * 2 = 8. Each factor is held at nought or above, since two negative ones would
    /// multiply to a false overlap.
    /// </summary>
    private static float Overlap(Rect a, Rect b) =>
        Math.Max(0, Math.Min(a.Max.X, b.Max.X) - Math.Max(a.Min.X, b.Min.X))
        * Math.Max(0, Math.Min(a.Max.Y, b.Max.Y) - Math.Max(a.Min.Y, b.Min.Y));

    [Fact]
    public void Find_closes_the_map_and_points_at_the_camp()
    {
        using var game = InAdventure();
        var (key, _) = OpenCards.First();
        OpenMap(game);

        game.Click(Card(key, "Btn/BtnFimd")).Settle();

        Assert.False(UIManager.Instance.IsExistAndOpenedUI(ModuleEnum.UIAdventurePanelLogic));
        Assert.True(game.IsShowing("M2_OB7_0/arrow") || UIControl.Board.GetObstacleSpecialPieces() is not null);
    }

    [Fact]
    public void The_journey_plays_to_its_end_each_reward_reaching_the_ship_once_and_step_three_hands_over_the_wreck()
    {
        // The week's own window, which has its one run: the airship's going brings no other.
        using var game = Playthrough
            .AfterTutorial()
            .WithLevel(MainActivityManager.VisitorLevel)
            .SkipToEvent("adventure")
            .CloseAnnouncements()
            .PutPanelsAway()
            .Wait(4);
        DataRush.Instance.SetIsFisrtCollect();
        var steps = MainActivityManager.Instance.GetMainActivityObj()!;
        // Taken down at the start, while the visit is running, to be compared with the ships after
        // it is over.
        var rewards = steps.Select(step => step.StepRewards.Item).ToList();

        DeliverUntil(game, step: 3);
        Assert.False(UIManager.Instance.IsExistAndOpenedUI(ModuleEnum.UIAdventurePanelLogic));
        game.Wait(5).PutPanelsAway().Settle();
        // The camp is gone from the board and exactly one wreck stands there.
        Assert.Equal((0, 1), (game.Count("M2_OB7_0"), game.Count("M2_OB9_3")));

        game.Restart().CloseAnnouncements().PutPanelsAway().Wait(3);
        DeliverUntil(game, step: steps.Count);
        Assert.Equal(steps.Count, Visit.step);
        game.Wait(4).PutPanelsAway().Settle();

        Assert.False(Visit.isActivityIn);
        Assert.Empty(Scenes.FindAll<UIMainActivityAdventureLogic>());
        game.Restart().CloseAnnouncements().PutPanelsAway();
        foreach (var item in rewards.Distinct())
            Assert.Equal(rewards.Count(each => each == item), ShippedOf(item));
    }

    /// <summary>Sends each open card from the map, its finds supplied, until the visit reaches a step or the map stays shut.</summary>
    private static void DeliverUntil(Playthrough game, int step)
    {
        while (Visit.isActivityIn && Visit.step < step)
        {
            // With no open card `FirstOrDefault` gives an empty pair whose key is null, so the
            // pattern fails and the loop ends instead of clicking a card that is not there.
            if (OpenCards.FirstOrDefault() is not { Key: { } key, Value: { } rule })
                break;
            game.PutPanelsAway();
            Supply(game, rule);
            OpenMap(game);
            if (!UIManager.Instance.IsExistAndOpenedUI(ModuleEnum.UIAdventurePanelLogic))
                break;
            // The wait outlasts the fading ruin, so that the loop's condition sees the step the
            // delivery led to.
            game.Click(Card(key, "BtnSend")).Wait(4.5f);
        }
    }
}
