namespace Bramblewood.Dev;

/// <summary>
/// Takes the boost of the festival that a window has just opened as a player does, by the move that it boosts, and checks that
/// what comes out is shortened, cheapened or raised as the festivals' table says. Then the festival is looked at again as the game
/// does by itself (its panel reopened from the HUD, the schedule processed again, the game left and come back to), and a second
/// take must come out the same, with the festival's end where it was.
/// </summary>
public static class FestivalBoosts
{
    private const string Build = "BuidlingBtn";
    private const string Cook = "BtnMake/Click";
    private const string Builder = "A4";
    private const string Bush = "PR_C4";
    private const string Customer = "NPC_A";
    private const string Dish = "Dish_BerryPie";
    private const string Obstacle = "OB3_A";
    private const string Purse = "Soft3";
    private const int CoinsAtHand = 300;
    private const int MostPurses = 20;
    private const int HurriedSeconds = 600;
    private const int MostLooks = 40;
    private const int MostCuts = 12;
    private const float FlightSeconds = 3;

    private static readonly Dictionary<string, (string Button, Func<Playthrough, string> Take)> Kinds = new()
    {
        [FestivalLimitManager.FastWorker] = ("ActivityBuildingPowerBtn", FasterBuilding),
        [FestivalLimitManager.FastEnergy] = ("ActivityEnergeticTimeBtn", FasterEnergy),
        [FestivalLimitManager.FastGrow] = ("ActivityGrowWildlyBtn", FasterHarvest),
        [FestivalLimitManager.FastOrder] = ("ActivityMasterChefBtn", FasterCooking),
        [FestivalLimitManager.CoinSpeedUp] = ("ActivityGoldAcceleratorBtn", HurryingForCoins),
        [FestivalLimitManager.EnergyShopping] = ("ActivityLuckyShopperBtn", EnergyWithPurchases),
        [FestivalLimitManager.EnergyFirefly] = ("ActivityEnergyFireflyBtn", EnergyFireflies),
    };

    private static DataNewFestivalLimit Festivals => DataNewFestivalLimit.Instance;

    /// <summary>What the boost of the festival of this kind did, twice alike; none when no festival of the kind runs.</summary>
    public static string? Check(Playthrough game, string kind)
    {
        if (!Kinds.TryGetValue(kind, out var festival) || Running(kind) is not { } running)
            return null;

        var first = festival.Take(game);
        var end = running.endTime;
        LookAgain(game, festival.Button);
        if (Running(kind) is not { } again)
            throw new PayoutException($"{first}, but the festival ended when it was looked at again");
        if (again.endTime != end)
            throw new PayoutException($"{first}, but looking at it again moved its end by {again.endTime - end} s");
        var second = festival.Take(game);
        if (second != first)
            throw new PayoutException($"{first}, but taken again {second}");
        return $"{first}, and the same again";
    }

    private static FestivalLimitData? Running(string kind) => Festivals.GetCurrentFestivals().Find(f => f.festival == kind);

    /// <summary>The festival's panel from its HUD button, and the schedule processed again as a countdown and a new focus do.</summary>
    private static void LookAgain(Playthrough game, string button)
    {
        game.CloseAnnouncements().ClickWhenReady(button).Wait(1).CloseTopPanel().Settle();
        Festivals.DataProcess();
        game.Skip(1).CloseAnnouncements();
    }

    /// <summary>The first value of a row of the festivals' table; a festival whose row is missing boosts nothing.</summary>
    private static float TableValue(string key) =>
        FestivalLimitManager.Instance.festivalLimitList.Find(row => row.Key == key)?.Value
        ?? throw new PayoutException($"has no row \"{key}\" in its table, so it boosts nothing");

    /// <summary>What a waiting time becomes: the table's value is the share taken off it.</summary>
    private static float Shortening(string key) =>
        1 - TableValue(key) is > 0 and < 1 and var factor
            ? factor
            : throw new PayoutException($"has \"{key}\" {TableValue(key)} in its table, which shortens nothing");

    /// <summary>A building merged from three of its parts, built by a worker: it takes the table's share of its time.</summary>
    private static string FasterBuilding(Playthrough game)
    {
        var factor = Shortening("BuildingDelayModifier");
        var (site, building) = MergeIntoSite(game);
        var table = PieceManager.Instance.GetPieceById(building.obid)?.delay ?? 0;
        var cast = building.data.castTime;
        if (cast != (int)(table * factor))
            throw new PayoutException(
                $"a merged {building.obid} was built in {cast} s where its table says {(int)(table * factor)} of {table}"
            );
        game.Skip(cast + 1).Settle().CloseAnnouncements();
        if (!IsBuilt(game, site))
            throw new PayoutException($"a merged {building.obid} stood unbuilt {cast + 1} s after it began");
        return $"a merged {building.obid} was built in {cast} s of {table}";
    }

    /// <summary>A point of energy spent on a cut: the next comes back in the table's share of the usual three minutes.</summary>
    private static string FasterEnergy(Playthrough game)
    {
        var interval = (int)(EnergyRefill.NormalInterval * Shortening("EnergyIncreaseRefillRateFactor"));
        // Rewards may have lifted the energy over its cap, where nothing refills it: it is spent on cuts until it is under.
        for (var cut = 0; game.Player.curEnergy >= game.Player.energy; cut++)
        {
            if (cut == MostCuts)
                throw new PayoutException(
                    $"{MostCuts} cuts left {game.Player.curEnergy} energy of {game.Player.energy}, so none was refilled"
                );
            var cell = game.EmptyRow(1);
            game.WithPiece(Obstacle, cell).Work(cell, "ClickBtn").Wait(FlightSeconds);
        }
        var energy = game.Player.curEnergy;

        // The point that was already on its way comes first; the one after it shows the interval whole.
        game.Wait(DataUser.Instance.GetEnergyTime() + 0.5, frameSeconds: 0.5f);
        var left = DataUser.Instance.GetEnergyTime();
        game.Wait(left + 0.5, frameSeconds: 0.5f);
        var refilled = game.Player.curEnergy - energy;
        if (left < interval - 1 || left > interval || refilled != 2)
            throw new PayoutException(
                $"a point of energy came back after {left} s where its table says {interval} ({refilled} points came back)"
            );
        game.Skip(EnergyRefill.NormalInterval * 3).CloseAnnouncements();
        return $"a point of energy came back in {interval} s of {EnergyRefill.NormalInterval}";
    }

    /// <summary>A bush picked: its next harvest grows in the table's share of its time.</summary>
    private static string FasterHarvest(Playthrough game)
    {
        var factor = Shortening("ShortenHarvestTimeFactor");
        var cell = game.EmptyRow(1);
        game.WithPiece(Bush, cell).Settle().Tap(cell).Wait(2);
        var table = PiecesReproductionManager.Instance.GetReproductionObject(Bush)?.Delay ?? 0;
        var grows = game.PieceAt(cell)?.data.castTime ?? 0;
        if (grows != (int)(factor * table))
            throw new PayoutException(
                $"a picked {Bush} grew again in {grows} s where its table says {(int)(factor * table)} of {table}"
            );
        game.Skip(grows + 1).Settle();
        if (game.DataAt<Plant>(cell).loots.Count == 0)
            throw new PayoutException($"a picked {Bush} had not grown again {grows + 1} s later");
        game.Tap(cell).Wait(FlightSeconds).CloseAnnouncements();
        return $"a picked {Bush} grew again in {grows} s of {table}";
    }

    /// <summary>An order cooked at the customer's: it takes the table's share of its time.</summary>
    private static string FasterCooking(Playthrough game)
    {
        var factor = Shortening("OrderDelayModifier");
        var customer = game.CellsOf(Customer) is [var at, ..]
            ? at
            : game.WithPiece(Customer, game.EmptyRow(1)).CellsOf(Customer)[0];
        game.WithOrder(Customer, Dish);
        var order = DataGameOrder.Instance.GetOrder(Dish) ?? throw new PayoutException($"could not give {Customer} {Dish}");
        foreach (var (ingredient, count) in order.Recipe.prices)
            game.WithStock(ingredient, count);
        // A character who has just been given an outfit shows it off at the first tap.
        game.Settle().Tap(customer).Wait(1);
        if (!game.IsShowing(Cook))
            game.CloseAnnouncements().Tap(customer).Wait(1);
        game.Click(Cook).Wait(1);
        var table = (int)order.Recipe.delay;
        var cooks = DataGameOrder.Instance.GetOrder(Dish)?.castTime ?? 0;
        if (cooks != (int)(factor * table))
            throw new PayoutException($"{Dish} cooked in {cooks} s where its table says {(int)(factor * table)} of {table}");
        game.Skip(cooks + 1).ClickWhenReady("BtnReward").Settle().CloseAnnouncements();
        if (DataGameOrder.Instance.IsExistOrder(Dish))
            throw new PayoutException($"{Dish} was not handed over {cooks + 1} s after it began");
        return $"{Dish} cooked in {cooks} s of {table}";
    }

    /// <summary>A building hurried as it is built: it costs coins at the table's rate for the crystals, and no crystals.</summary>
    private static string HurryingForCoins(Playthrough game)
    {
        var rate = TableValue("TimersPriceModifier");
        EarnCoins(game, CoinsAtHand);
        var (site, building) = MergeIntoSite(game, LongBuilder());
        for (var tap = 0; tap < 3 && !game.IsShowing("UICompleteNow"); tap++)
            EventTourCommand.Answer(game).Tap(site).Settle();
        game.WaitForPanel("UICompleteNow");
        var (coins, crystals) = (game.Player.coin, game.Player.crystal);
        var left = building.CalTimeRemainingBuilding();
        var price = (int)(rate * ConstantsManager.Instance.CalBaseHourKillCdNeedDiamond(left));
        if (price < 1)
            throw new PayoutException($"hurrying a {building.obid} with {left} s left cost nothing");
        game.Click("UICompleteNow/BuyBtn").Settle().CloseAnnouncements();
        var (paid, spent) = (coins - game.Player.coin, crystals - game.Player.crystal);
        if (paid != price || spent != 0 || !IsBuilt(game, site))
            throw new PayoutException(
                $"hurrying a {building.obid} with {left} s left cost {paid} coins and {spent} crystals where its table says {price} coins"
                    + (IsBuilt(game, site) ? "" : ", and it stood unbuilt")
            );
        return $"hurrying a merged {building.obid} cost {price} coins for {price / rate:0} crystals' worth, and no crystals";
    }

    /// <summary>Goods bought with coins in the shop bring the table's energy with them.</summary>
    private static string EnergyWithPurchases(Playthrough game)
    {
        var energy = (int)TableValue("ShoppingEnergyReward");
        EarnCoins(game, CoinsAtHand);
        var (coins, before) = (game.Player.coin, game.Player.curEnergy);
        game.OpenShop(ShopTab.Materials).ClickCard(0, "BuyBtn").Wait(FlightSeconds);
        var (paid, brought) = (coins - game.Player.coin, game.Player.curEnergy - before);
        game.Click("UIShop2/CloseBtn").Wait(2).CloseAnnouncements();
        if (paid <= 0 || brought != energy)
            throw new PayoutException($"goods bought for {paid} coins brought {brought} energy where its table says {energy}");
        return $"goods bought for {paid} coins brought {brought} energy";
    }

    /// <summary>Energy fireflies come over the home island, and one caught brings the energy that the fireflies' table says.</summary>
    private static string EnergyFireflies(Playthrough game)
    {
        var energy =
            FireflyManager.Instance.GetFireflyObject(FireflyManager.Energized)?.Reward.Amount
            ?? throw new PayoutException($"has no row \"{FireflyManager.Energized}\" among the fireflies");
        game.WaitUntil(() => EnergyFirefly() is not null, timeout: FireflyManager.Instance.delay + 15);
        var before = game.Player.curEnergy;
        if (!Caught(game))
            throw new PayoutException("sent energy fireflies that could not be tapped");
        var brought = game.Player.curEnergy - before;
        if (brought != energy)
            throw new PayoutException($"an energy firefly caught brought {brought} energy where its table says {energy}");
        return $"an energy firefly caught brought {brought} energy";

        static UIFireflySprite? EnergyFirefly() => EnergyFlies().FirstOrDefault();
    }

    /// <summary>Whether one of the energy fireflies over the island was caught, each looked for in turn as they drift.</summary>
    private static bool Caught(Playthrough game)
    {
        for (var look = 0; look < MostLooks; look++, game.Wait(0.5))
            foreach (var firefly in EnergyFlies().ToList())
            {
                game.BringIntoView(firefly.Node.Position, Playthrough.Focus);
                if (Sight.ClickablePoint(firefly.Node) is { } point)
                {
                    game.Tap(point).Wait(FlightSeconds);
                    return true;
                }
            }
        return false;
    }

    private static IEnumerable<UIFireflySprite> EnergyFlies() =>
        Scenes
            .FindAll<UIFireflySprite>()
            .Where(firefly =>
                firefly.uid == FireflyManager.Energized && firefly.onComplete is not null && firefly.delaySpawn <= 0
            );

    /// <summary>Two parts of a building laid side by side, and a third dragged onto them, the worker set to build what they made.</summary>
    private static (Cell Site, UIBuildSite Building) MergeIntoSite(Playthrough game, string builder = Builder)
    {
        var row = game.MergeThree(builder);
        game.ClickWhenReady(Build).Settle();
        return game.PieceAt(row) is UIBuildSite { IsUnderConstruction: true } building
            ? (row, building)
            : throw new PayoutException(
                $"three {builder} merged into {game.PieceAt(row)?.obid ?? "nothing"}, and no building was begun"
            );
    }

    /// <summary>The part of the first building whose merged level takes long enough to be worth hurrying.</summary>
    private static string LongBuilder() =>
        (
            from chain in "AB"
            from level in Enumerable.Range(3, 6)
            where PieceManager.Instance.GetPieceById($"{chain}{level + 1}")?.delay >= HurriedSeconds
            select $"{chain}{level}"
        ).FirstOrDefault() ?? throw new PayoutException($"found no building that takes {HurriedSeconds} s");

    /// <summary>Coins earned as a player earns them on the board: purses merged, and the bigger purse cashed.</summary>
    private static void EarnCoins(Playthrough game, int atLeast)
    {
        for (var round = 0; game.Player.coin < atLeast; round++)
        {
            if (round == MostPurses)
                throw new PayoutException($"earned only {game.Player.coin} coins from {MostPurses} merged purses");
            var purse = game.MergeThree(Purse);
            // A firefly drifting over the purse may take the tap, and open its own panel.
            for (var tap = 0; tap < 3 && !game.CanClick("CollectBtn"); tap++)
                EventTourCommand.Answer(game).Tap(purse).Settle();
            game.ClickWhenReady("CollectBtn").Wait(FlightSeconds);
        }
    }

    private static bool IsBuilt(Playthrough game, Cell site) =>
        game.PieceAt(site)?.data is BuildablePiece { isBuildingActive: true };
}
