/*
 * Checks that a paid order is delivered once, whatever interrupts it. Answer starts a purchase and
 * presses a button on the payment sheet, TakePayment puts a paid order straight into the host's
 * ledger, and Collect closes the result panels that follow. Between these steps tests kill and
 * restart the game, fill the disk or delete the journal, then compare the crystals with the
 * earlier balance and look at the orders the host still holds. Others cover failed purchases,
 * analytics, pack contents and catalogue prices.
 */
using Bramblewood.Dev;
using Bramblewood.Offline;
using CorvaneSDK;

namespace Bramblewood.Tests;

public sealed class PaymentTests
{
    private const string Pouch = "tamsin_merge_ruby_0002";
    private const string Starter = "tamsin_merge_pack_energy_0001";
    private const int PouchCrystals = 400;
    private const int StarterCrystals = 40;

    [Fact]
    public void A_crystal_pack_pays_with_its_coins_every_time_it_is_bought()
    {
        var analytics = new AnalyticsSpy();
        using var game = Playthrough.AfterTutorial(new() { Prepare = host => host.Provide<IAnalyticsClient>(analytics) });
        var (crystals, coins) = (game.Player.crystal, game.Player.coin);

        foreach (var _ in Enumerable.Range(0, 2))
            Collect(Answer(game, Pouch, "PayBtn"));

        Assert.Equal((crystals + 2 * PouchCrystals, coins + 800), (game.Player.crystal, game.Player.coin));
        Assert.Equal(["1", "1"], analytics.Named("purchase_event").Select(sent => sent["succeed"]));
        // Two purchases do not raise the payer flag in the running game; it is true only after the
        // restart.
        Assert.False(IAPManager.Instance.GetIsHighPayingUser());
        game.Restart();
        Assert.True(IAPManager.Instance.GetIsHighPayingUser());
    }

    [Theory]
    [InlineData("CancelBtn", "window.purchase.cancel.text")]
    [InlineData("FailBtn", "window.offer.buy.fail")]
    public void An_unpaid_crystal_pack_says_why_and_gives_nothing(string answer, string textKey)
    {
        using var game = Playthrough.AfterTutorial();

        Answer(game, Pouch, answer).Wait(1);

        Assert.Equal(Localization.Get(textKey), game.TextOf("UIPurchaseFail/Desc"));
        Assert.False(DataOrder.Instance.ExistsPurchasedProducts());
    }

    [Fact]
    public void A_key_without_a_product_fails_at_once()
    {
        using var game = Playthrough.AfterTutorial();
        List<string> failed = [];
        Messenger.AddListener<string>(EventDefine.PURCHASE_FAIL, failed.Add);

        IAPManager.Instance.BuyProductID("lost");

        Assert.False(game.Wait(1).IsShowing("UIWaitLoading"));
        Assert.Equal(["lost"], failed);
    }

    [Theory]
    [InlineData(Pouch, PouchCrystals)]
    [InlineData(Starter, StarterCrystals)]
    public void A_kill_at_any_moment_after_paying_delivers_exactly_once(string key, int crystalsEach)
    {
        using var game = Playthrough.AfterTutorial();
        var expected = game.Player.crystal;
        // The moments run from a payment known to the host alone, through the click and one step
        // after it, to a result already closed. The fifth holds a kill of its own, so the restart
        // in the loop interrupts a recovery. In the last, the result button is looked up after the
        // one-second wait.
        Action[] moments =
        [
            () => TakePayment(game, key),
            () => Answer(game, key, "PayBtn"),
            () => Answer(game, key, "PayBtn").Step(),
            () => Answer(game, key, "PayBtn").Wait(1),
            () => Answer(game, key, "PayBtn").KillAndRestart().Wait(1),
            () => Answer(game, key, "PayBtn").Wait(1).Click(ResultButton(game) ?? "no result"),
        ];

        foreach (var moment in moments)
        {
            moment();
            // The first restart delivers what is still due; the second shows that nothing is
            // delivered again. The expected balance grows by one pack a round, as the moments
            // share one game.
            Collect(game.KillAndRestart());
            Collect(game.KillAndRestart());
            Assert.Equal(expected += crystalsEach, game.Player.crystal);
        }
    }

    [Fact]
    public void A_payment_that_both_the_game_and_the_host_still_hold_is_delivered_once()
    {
        using var game = Playthrough.AfterTutorial();
        var crystals = game.Player.crystal;
        var held = TakePayment(game, Pouch);
        // Recorded under the host's own order id, so the same payment now stands in both books and
        // the restart has to treat them as one.
        DataOrder.Instance.RecordPayment(held.productId, Pouch, held.vantelOrderId);

        Collect(game.Step().KillAndRestart());

        Assert.Equal(crystals + PouchCrystals, game.Player.crystal);
        Assert.Empty(new PaymentLedger(game.DataFolder).Held);
    }

    /// <summary>
    /// On a full disk the game's save fails while the host's small books still fit. The host must keep the order until the game's
    /// record of it is on disk, so that a kill before then loses nothing, and the next start on a freed disk delivers it once.
    /// </summary>
    [Fact]
    public void A_payment_taken_in_on_a_full_disk_stays_with_the_host_until_it_is_saved()
    {
        // Declared before the game so that it is disposed after it, as the game's data folder lies
        // on this disk.
        using var disk = new SmallDisk();
        using var game = Playthrough.AfterTutorial(new() { DataFolder = disk.Folder });
        var crystals = game.Player.crystal;
        TakePayment(game, Pouch);
        disk.Fill(leaving: 4096);

        PellixBase.Instance.queryPayOrderInfo();
        Collect(game);
        Assert.Single(new PaymentLedger(disk.Folder).Held);

        disk.Free();
        Collect(game.KillAndRestart());
        Collect(game.KillAndRestart());

        Assert.Equal(crystals + PouchCrystals, game.Player.crystal);
        Assert.Empty(new PaymentLedger(disk.Folder).Held);
    }

    /// <summary>A journal lost after a purchase took the order with it, while the host had already been told it was complete.</summary>
    [Fact]
    public void A_payment_outlives_the_loss_of_the_journal_that_took_it_in()
    {
        using var game = Playthrough.AfterTutorial();
        var crystals = game.Player.crystal;

        Collect(Answer(game, Pouch, "PayBtn"));
        game.KillAndRestart(whileDown: () => File.Delete(Path.Combine(game.DataFolder, $"{Store.FileName}-wal")));
        // The start without the journal brings up a message box, and its button has to be clicked
        // before the results are collected.
        Collect(game.Wait(3).Click("UIMessageBoxEx/OKBtn"));

        Assert.Equal(crystals + PouchCrystals, game.Player.crystal);
        Assert.Empty(new PaymentLedger(game.DataFolder).Held);
    }

    [Fact]
    public void Several_held_payments_get_a_result_each()
    {
        using var game = Playthrough.AfterTutorial();
        var crystals = game.Player.crystal;
        foreach (var key in (string[])[Starter, Pouch, Starter, Pouch])
            TakePayment(game, key);

        Assert.Equal(4, Collect(game.KillAndRestart()));
        Assert.Equal(crystals + 2 * (PouchCrystals + StarterCrystals), game.Player.crystal);
    }

    [Fact]
    public void An_offer_that_was_switched_off_during_its_payment_is_still_delivered()
    {
        using var game = Playthrough
            .AfterTutorial()
            .WithOffer(OfferIds.StarterEnergyPack)
            .Click("BuyBtn")
            .WaitForPanel("PaymentSheet");
        var crystals = game.Player.crystal;

        // The switch list arrives while the payment sheet is open, so the payment made after it
        // must still find what to deliver.
        Messenger.Broadcast(EventDefine.OFFER_SWITCH, "[]");
        Collect(game.Click("PaymentSheet/PayBtn"));

        Assert.Equal(crystals + StarterCrystals, game.Player.crystal);
    }

    [Fact]
    public void A_piece_named_twice_adds_up_on_the_ship_and_worker_days_bring_a_worker()
    {
        using var game = Playthrough.AfterTutorial();
        // A3 is named twice, 2 + 3 = 5, and both amounts have to be added in the ship's loot
        // instead of one replacing the other.
        OfferManager.Instance.GetOfferObject("starter1a")!.RewardsDef =
        [
            new() { Currency = "A3", Amount = 2 },
            new()
            {
                Currency = "Worker",
                Amount = 1,
                RewardIcon = "img_worker",
            },
            new() { Currency = "A3", Amount = 3 },
        ];

        game.WithOffer("starter1a").Buy("BuyBtn").Click("OkBtn").KillAndRestart();

        Assert.Equal(5, Assert.Single(DataShip.Instance.GetShipList()).loots["A3"]);
        Assert.Equal(3, game.Player.worker);
    }

    [Fact]
    public void The_publishers_catalogue_lists_every_product_at_its_price()
    {
        using var game = Playthrough.AfterTutorial();
        var catalogue = PellixPayManager.Instance.producs;

        catalogue.Init();

        // A key that the catalogue lacks gives null and not a price, so it fails here just as a
        // wrong price does.
        Assert.All(IAPManager.Instance.iapConfigList, row => Assert.Equal(row.CNY, catalogue.Get(row.PurchaseKey)?.price1));
    }

    private static Playthrough Answer(Playthrough game, string key, string button)
    {
        // Returns right after the click without waiting, so each caller decides how much time the
        // delivery gets before a kill.
        IAPManager.Instance.BuyProductID(key);
        return game.WaitForPanel("PaymentSheet").Click($"PaymentSheet/{button}");
    }

    /// <summary>The host takes the money, and the game hears nothing of it.</summary>
    private static PellixListener.PayOrderInfo TakePayment(Playthrough game, string key) =>
        new PaymentLedger(game.DataFolder).TakePayment(PellixProducts.GetId(key), key);

    private static string? ResultButton(Playthrough game) =>
        Array.Find(["UIPurchaseSucceed/OpenBtn", "UIPurchasePackagePopup/OkBtn"], game.CanClick);

    /// <summary>Closes result panels until no more come, and answers how many there were.</summary>
    private static int Collect(Playthrough game)
    {
        var count = 0;
        // Each look comes after two seconds of waiting, the last one too, so a panel that follows
        // another closely is still counted and a round without a button ends the loop.
        for (; ResultButton(game.Wait(2)) is { } button; count++)
            game.Click(button);
        return count;
    }
}
