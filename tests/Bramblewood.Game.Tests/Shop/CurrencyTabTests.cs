/*
 * Tests the shop tabs that sell energy, coins and gems, along with goods paid for by watching a
 * video. Games start from the Shopper of MarketTests, whose 1000 coins and 100 crystals are the
 * base of the expected balances. A test clicks through a card and compares the balance before and
 * after, and where a payment or prize could be lost or doubled it kills the game and looks again
 * after the restart.
 */
using Bramblewood.Dev;
using Bramblewood.Offline;
using static Bramblewood.Tests.MarketTests;

namespace Bramblewood.Tests;

public sealed class CurrencyTabTests
{
    [Fact]
    public void A_newcomer_gets_the_free_pack_and_then_the_ticket()
    {
        // The balance is read after the windows are opened and before the pack is taken, so the
        // sums below hold only what the pack and the ticket add.
        using var game = Playthrough.AfterTutorial().SkipTo(11);
        DataQuest.Instance.CreateQuest(QuestLook.FreeChestQuest, targetValue: 1);
        UIFrameLogic.Current.ShowShop();
        UIFrameLogic.Current.ShowEnergy();
        var energy = game.Player.curEnergy;

        game.ClickWhenReady("AddEnergyBtn").Wait(1.5);
        Assert.True(game.IsShowing("FreeBtn/effects_UI_Arrowtip"));
        AssertArrowClearOfHint(game, "FreeBtn/effects_UI_Arrowtip");
        game.ClickCard(0, "FreeBtn").Wait(3);
        // The free pack gives 100 energy but leaves bigEnergyPackCount at 0, so it does not count
        // towards the rising price.
        Assert.Equal((energy + 100, 0), (game.Player.curEnergy, game.Player.bigEnergyPackCount));

        game.Click("AddEnergyBtn").Wait(1.5).ClickCard(0, "ClaimedBtn").Wait(1).Click(game.Showing("Gift")[0]).Wait(1);
        // The first draw pays the fixed amount from the constants, which is why the test can name
        // the sum whichever gift is opened.
        Assert.Equal(energy + 100 + ConstantsManager.Instance.GetInt("LotteryEnergyFirstTime"), game.Player.curEnergy);
        Assert.False(JobCosts.HasFreeEnergyPack);
    }

    [Fact]
    public void The_lottery_opens_with_its_window_and_pays_once_even_if_the_game_dies()
    {
        // 11.99 hours is 11:59:24, still 36 seconds before the window opens at noon, so the click
        // must open nothing.
        using var game = Shopper().SkipTo(11.99).OpenShop(ShopTab.Energy);
        Assert.False(game.ClickCard(0, "ClaimedBtn").Wait(1).IsShowing("UIEnergyActivity"));
        var energy = game.Player.curEnergy;

        // Skipping 40 seconds passes noon. The chain ends with a single step, so the prize must be
        // credited and saved with the click itself, before any animation has ended and before the
        // game is killed.
        game.Skip(40).Wait(2).ClickCard(0, "ClaimedBtn").Wait(1).Click(game.Showing("Gift")[3]).Step();
        var prize = game.Player.curEnergy - energy;
        game.KillAndRestart().OpenShop(ShopTab.Energy).ClickCard(0, "ClaimedBtn").Wait(1);

        Assert.Contains(ShopManager.Instance.GetLotteryObjectsWithMain(), row => row.Reward.Amount == prize);
        Assert.Equal(energy + prize, game.Player.curEnergy);
        Assert.False(game.IsShowing("UIEnergyActivity"));
    }

    [Fact]
    public void A_lottery_without_prizes_claims_nothing()
    {
        using var game = Shopper().SkipTo(12.5).OpenShop(ShopTab.Energy);
        // With all weights at zero no row can be drawn. The window must then close without
        // recording a claim.
        ShopManager.Instance.GetLotteryObjectsWithMain().ForEach(row => row.Weights = [0, 0, 0, 0, 0]);

        game.ClickCard(0, "ClaimedBtn").Wait(1).Click(game.Showing("Gift")[0]).Wait(1);

        Assert.False(game.IsShowing("UIEnergyActivity"));
        Assert.False(DataShop.Instance.IsExist(1));
    }

    /// <summary>
    /// The windows start at 10:00, 10:30 and 16:00 and stay open for two hours. At 10:10 the first
    /// has 6600 seconds left until 12:00, and the next is 21000 seconds away at 16:00, because
    /// 10:30 lies in the same hour and is passed over. At 10:40 the second window is the open one.
    /// The end is exclusive: one second is left at 17:59:59 and nothing is open at 18:00.
    /// </summary>
    [Theory]
    [InlineData("09:30:00", 0, 1800, -1), InlineData("10:10:00", 6600, 21000, 0), InlineData("10:40:00", 6600, 19200, 1)]
    [InlineData("17:59:59", 1, 50401, 2), InlineData("18:00:00", 0, 50400, -1)]
    public void A_window_is_still_to_come_only_in_a_later_hour(string time, int open, int next, int index) =>
        Assert.Equal(new(open, next, index), FreeEnergyWindow.ByHour(TimeSpan.Parse(time), [36000, 37800, 57600], _ => false));

    [Fact]
    public void Big_packs_grow_dearer_and_the_last_coins_are_traded()
    {
        // The price rises by 350 after every third pack. The seven prices add up to 4200, so 50
        // coins are left over for the last trade.
        int[] prices = [350, 350, 350, 700, 700, 700, 1050];
        using var game = Shopper().WithWallet(prices.Sum() + 50, 0).OpenShop(ShopTab.Energy);
        var energy = game.Player.curEnergy;

        foreach (var price in prices)
        {
            Assert.Equal($"{price}", game.OnCard(1, "CoinBuyBtn/Text").Get<Text>().Value);
            game.ClickCard(1, "CoinBuyBtn").Wait(0.5);
        }
        // The remaining 50 coins buy 3 energy for 45 and leave 5, which are too few for the second
        // click. With seven packs of 100 that makes 703.
        game.Wait(1).ClickCard(1, "CoinBuyBtn").ClickCard(1, "CoinBuyBtn");

        Assert.Equal((5, energy + 703), (game.Player.coin, game.Player.curEnergy));
    }

    [Theory]
    [InlineData(ShopTab.Coins, Define.Currency.COIN, 60), InlineData(ShopTab.Energy, Define.Currency.ENERGY, 25)]
    [InlineData(ShopTab.Gems, Define.Currency.CRYSTAL, 4)]
    public void A_video_pays_only_when_finished_and_then_counts_down(int tab, Define.Currency currency, int amount)
    {
        using var game = Shopper().WithLevel(8).OpenShop(tab);
        // The video card comes first among the coins and last in the other two tabs.
        var (card, before) = (tab == ShopTab.Coins ? 0 : ^1, GameManager.BalanceOf(currency));

        // Closing the video early must pay nothing and leave the button ready for another try.
        game.ClickCard(card, "AdBtn").Wait(1).Click("VideoCard/CloseBtn").Wait(2);
        Assert.Equal(before, GameManager.BalanceOf(currency));
        game.ClickCard(card, "AdBtn").Wait(VideoCard.Seconds + 3);
        Assert.Equal(before + amount, GameManager.BalanceOf(currency));

        // The caption has to change within two seconds, as it counts down, and a click during that
        // time opens no video.
        var shown = Caption();
        Assert.False(game.ClickCard(card, "AdBtn").Wait(2).IsShowing("VideoCard"));
        Assert.NotEqual(shown, Caption());
        game.Skip(TimeSpan.FromDays(1)).Wait(3);
        Assert.Equal("Watch", Caption());

        string Caption() => game.OnCard(card, "AdBtn/Text").Get<Text>().Value;
    }

    [Theory]
    [InlineData(ShopTab.Materials, 3), InlineData(ShopTab.Special, 1)]
    public void A_video_loads_its_goods_on_the_ship(int tab, int card)
    {
        using var game = Shopper().WithLevel(8).OpenShop(tab);
        // The name is read before the video, since the card may look different once its goods are
        // taken.
        var shown = game.OnCard(card, "Name").Get<Text>().Value;

        game.ClickCard(card, "AdBtn").Wait(VideoCard.Seconds + 3);

        var (obid, _) = Assert.Single(Assert.Single(DataShip.Instance.GetShipList()).loots);
        Assert.Equal(shown, PieceManager.Instance.GetPieceNameById(obid));
    }

    [Fact]
    public void Coins_cost_crystals_after_a_confirmation()
    {
        using var game = Shopper().OpenShop(ShopTab.Coins);

        // The fourth card from the end trades 30 crystals for 300 coins, which gives the 70 and
        // 1300 below.
        game.ClickCard(^4, "CoinBuyBtn").Wait(1).Click("ConfirmBtn").Wait(1);

        Assert.Equal(("1300", "70"), (game.TextOf("CoinBalance/Text"), game.TextOf("CrystalBalance/Text")));
    }

    [Fact]
    public void A_gem_pack_pays_each_time_it_is_paid_for_and_only_then()
    {
        using var game = Shopper().OpenShop(ShopTab.Gems);

        // Two of the four answers pay, so the total is 100 + 2 * 80 = 260. A refusal in between
        // must neither pay nor stop the next purchase.
        foreach (var answer in (string[])["PayBtn", "CancelBtn", "FailBtn", "PayBtn"])
        {
            var result = answer == "PayBtn" ? "UIPurchaseSucceed/OpenBtn" : "UIPurchaseFail/OkBtn";
            game.ClickCard(0, "BuyBtn").ClickWhenReady($"PaymentSheet/{answer}").Wait(2);
            // Only a cancelled purchase shows the cancel text. A failed one opens the same window
            // with another message.
            Assert.Equal(answer == "CancelBtn", game.Texts().Contains(Localization.Get("window.purchase.cancel.text")));
            game.Click(result).Wait(2);
        }

        Assert.Equal(100 + 2 * 80, game.KillAndRestart().Wait(3).Player.crystal);
    }

    /// <summary>
    /// The game dies right after the payment, a moment later, or when the delivery has had time to
    /// run. In each case the gems must arrive exactly once.
    /// </summary>
    [Theory]
    [InlineData(0), InlineData(0.1), InlineData(2)]
    public void A_gem_pack_arrives_once_if_the_game_dies_after_paying(double seconds)
    {
        using var game = Shopper().OpenShop(ShopTab.Gems);

        game.ClickCard(0, "BuyBtn").ClickWhenReady("PaymentSheet/PayBtn").Wait(seconds).KillAndRestart().Wait(5);
        // Whether the success window appears after the restart depends on how far the purchase had
        // got, so it is opened only if it is there.
        if (game.IsShowing("UIPurchaseSucceed"))
            game.Click("UIPurchaseSucceed/OpenBtn").Wait(2);

        // The second restart would reveal a purchase that is still open and would be paid out
        // again.
        Assert.Equal(100 + 80, game.Restart().Wait(5).Player.crystal);
        Assert.False(game.IsShowing("UIPurchaseSucceed"));
    }

    /// <summary>The arrow under a card's button leaves the line below the cards readable.</summary>
    internal static void AssertArrowClearOfHint(Playthrough game, string arrowPath)
    {
        // The line fills only the middle of its box. In a box from 0 to 100 the part kept clear
        // runs from 30 to 70.
        const float LineShare = 0.4f;
        var arrow = game.Showing(arrowPath).Single();
        // The arrow's bounds are in world units, so they are projected to the screen before they
        // are compared with the hint's rectangle.
        var drawn = Camera.Of(arrow)!.WorldToScreen(BoardMarkers.DrawnBounds(arrow));
        // Several cards can have a Desc node, so the first one that holds text is taken.
        var strip = Assert.NotNull(
            Sight.OnScreen(game.Showing("UIShop2/Desc").First(node => node.Find<Text>() is { Value.Length: > 0 }))
        );
        var line = new Rect(
            new Vector2(strip.Min.X, strip.Center.Y - strip.Height * LineShare / 2),
            new Vector2(strip.Max.X, strip.Center.Y + strip.Height * LineShare / 2)
        );
        Assert.False(drawn.Overlaps(line), $"The arrow at {drawn} covers the hint at {line}.");
    }
}
