/*
 * Follows purchase offers from their trigger to their end: the starter and later energy packs, the
 * order packs, and the daily packs in their shop. The tests bring an offer up through play, a
 * broadcast or a direct call, answer its panel, and move the clock with Skip or Restart. Results
 * are read from the screen and from Saved, which knows the offers that exist and those that are
 * passed. WithDailyPacks opens the daily shop for the tests that need it.
 */
using Bramblewood.Dev;
using static Bramblewood.Dev.Cell;

namespace Bramblewood.Tests;

public sealed class OfferTests
{
    private const string Starter = OfferIds.StarterEnergyPack;
    private const string Panel = "UIPurchasePackage";
    private const string Close = $"{Panel}/CloseBtn";
    private const string StarterButton = $"{Starter}/PurchaseBtn";
    private const string PackShop = "UIResidentPurchaseShop";
    private const int Day = 86_400;

    private static DataOffer Saved => DataOffer.Instance;

    private static List<string> DailyPacks => Saved.GetPermanentPackOffer().ConvertAll(pack => pack.uid);

    [Fact]
    public void A_cut_without_energy_brings_the_starter_pack_whose_button_stays_until_it_is_bought()
    {
        using var game = Playthrough.AfterTutorial().WithPiece("OB3_A", Meadow);
        UIFrameLogic.Current.ShowShop();
        DataUser.Instance.UpdateFreebigEnergyPack();
        DataUser.Instance.UpdateFreeScratchEnergyPack();
        // UpdateEnergy takes a change, so subtracting the current amount leaves zero and the cut
        // below cannot be paid.
        DataUser.Instance.UpdateEnergy(-game.Player.curEnergy);

        game.Work(Meadow, "ClickBtn")
            .WaitForPanel(Panel)
            .Buy($"{Panel}/BuyBtn", "CancelBtn")
            .Click("OkBtn")
            .Settle()
            .Restart()
            .Wait(2);
        Assert.Equal("11h 59m", game.TextOf($"{Starter}/Image/Time"));

        game.Click(StarterButton).WaitForPanel(Panel).Buy($"{Panel}/BuyBtn").Click("OkBtn").Settle();
        Assert.False(game.IsShowing(StarterButton) || game.IsShowing(Panel));
        Assert.False(game.Restart().Wait(2).IsShowing(StarterButton));
        Assert.InRange(game.Player.curEnergy, 300, 302);
    }

    [Fact]
    public void An_offer_whose_time_is_over_loses_its_button()
    {
        using var game = Playthrough.AfterTutorial().WithOffer(Starter).Click(Close).Settle();
        Assert.True(game.IsShowing(StarterButton));

        game.Skip(Day / 2).Wait(2);

        Assert.False(game.IsShowing(StarterButton));
        Assert.True(Saved.isOfferPass(Starter));
    }

    [Theory]
    [InlineData(OfferIds.DefaultPlusPack, 0)]
    [InlineData(Starter, Day / 2)]
    public void An_ended_offer_asks_before_its_panel_closes_and_is_passed_once(string uid, int secondsOpen)
    {
        using var game = Playthrough.AfterTutorial().WithOffer(uid).Skip(secondsOpen).Wait(2);
        List<string> passed = [];
        // The listener is added after the skip. The starter pack has run out by then and was
        // already passed, so its list must stay empty, while the plus pack is passed by LeaveBtn
        // and is heard once.
        Messenger.AddListener<string>(EventDefine.OFFERPASS, passed.Add);

        game.Click(Close).Wait(1).Click("UIPurchasePackagePopup/StayBtn").Wait(1);
        Assert.True(game.IsShowing(Panel));
        Assert.False(game.IsShowing("UIPurchasePackagePopup"));

        game.Click(Close).Wait(1).Click("UIPurchasePackagePopup/LeaveBtn").Settle();
        Assert.False(game.IsShowing(Panel));
        Assert.True(Saved.isOfferPass(uid));
        Assert.Equal(secondsOpen > 0 ? [] : [uid], passed);
    }

    [Fact]
    public void Later_days_bring_the_other_energy_packs_one_at_a_time_and_then_the_shop()
    {
        using var game = Playthrough.AfterTutorial().WithOffer(Starter).Click(Close).Settle();
        Assert.False(OfferManager.Instance.IsOpenEnergyPack());
        game.Skip(Day).Wait(3);

        // A day later the second pack comes, not the starter, and StayBtn keeps it open. Only
        // after LeaveBtn has passed it does the next lack of energy bring the third.
        JobCosts.TellNoEnergy();
        game.WaitForPanel(Panel).Click(Close).Settle().Click("StayBtn").Settle();
        Assert.Equal(OfferIds.EnergyPack2, UIPurchasePackageLogic.Showing?.uid);
        game.Click(Close).Settle().Click("LeaveBtn").Settle();
        Assert.True(Saved.isOfferPass(OfferIds.EnergyPack2));
        Assert.False(Saved.isOfferExist(OfferIds.EnergyPack3));

        JobCosts.TellNoEnergy();
        Assert.True(Saved.isOfferExist(OfferIds.EnergyPack3));
        Assert.False(OfferManager.Instance.IsOpenEnergyPack());
    }

    /// <summary>
    /// Level 5 brings nothing. At level 9 a count of 1 gives pack 1 and moves to 2, and a count of
    /// 2 gives pack 2 and goes back to 1. At level 14 the rotation is longer and returns to 1 after
    /// pack 3, from a count of 7.
    /// </summary>
    [Theory]
    [InlineData(5, 0, null, 0)]
    [InlineData(6, 0, 1, 1), InlineData(6, 1, null, 1)]
    [InlineData(9, 1, 1, 2), InlineData(9, 2, 2, 1)]
    [InlineData(14, 3, 2, 4), InlineData(14, 4, 1, 5), InlineData(14, 7, 3, 1)]
    public void Order_packs_rotate_by_level_and_come_once_a_day(int level, int countBefore, int? pack, int countAfter)
    {
        using var game = Playthrough.AfterTutorial().WithLevel(level);
        Saved.SetGiftCount(countBefore);

        Messenger.Broadcast(EventDefine.ORDER_OFFER_CONDITION);
        Assert.Equal(countAfter, Saved.GetGiftCount());
        // The second broadcast falls on the same day and must add no pack; at level 9 with a
        // starting count of 1 it would otherwise bring pack 2 as well.
        Messenger.Broadcast(EventDefine.ORDER_OFFER_CONDITION);

        Assert.Equal(pack is null ? [] : [$"OrderResourcePack{pack}"], OfferIds.OrderPacks.Where(Saved.isOfferExist));
    }

    [Theory]
    [InlineData(false), InlineData(true)]
    public void An_order_pack_of_one_ingredient_stocks_it_and_lowers_the_order_button(bool isKilled)
    {
        using var game = Playthrough.AfterTutorial().WithLevel(5).WithOrder("NPC_A", "Dish_BerryBowl");
        // With its second reward removed the pack sells a single ingredient. The id is read before
        // the purchase, as the list of missing ingredients can change once it is stocked.
        OfferManager.Instance.GetOfferObject("OrderResourcePack1")!.RewardsDef.RemoveAt(1);
        var ingredient = DataGameOrder.Instance.GetOrderCantMake()[0].id;

        game.WithOffer("OrderResourcePack1").Buy($"{Panel}/BuyBtn");
        (isKilled ? game.KillAndRestart() : game).ClickWhenReady("OkBtn").Wait(4);

        Assert.Equal(30, DataUser.Instance.GetOrderPricesCount(ingredient));
        Assert.Null(UIFrameLogic.Current.m_Order.Sorting);
    }

    [Fact]
    public void An_order_pack_with_nothing_to_sell_closes_and_keeps_its_button()
    {
        using var game = Playthrough.AfterTutorial();
        var pack = OfferManager.Instance.GetOfferObject("OrderResourcePack1")!;
        pack.RewardsDef.RemoveAt(1);
        Assert.Empty(DataGameOrder.Instance.GetOrderCantMake());

        Saved.AddNewOffer(pack);
        game.Wait(2).Click($"{pack.Uid}/PurchaseBtn").Wait(1);

        Assert.Equal(0, UIManager.Instance.GetUICount());
    }

    [Fact]
    public void A_bought_daily_pack_leaves_the_shop_and_returns_the_next_day()
    {
        using var game = WithDailyPacks();
        Assert.Equal(OfferIds.PermanentPacks.Take(3), DailyPacks);
        Assert.False(game.IsShowing("LeftArrow"));

        game.Buy("PermanentPack1/Btn").Click("OkBtn").Settle();
        Assert.True(game.CanClick("PermanentPack2/Btn"));
        game.Restart().Wait(3);
        Assert.DoesNotContain("PermanentPack1", DailyPacks);

        game.Restart(Day).Wait(3);
        Assert.Equal(OfferIds.PermanentPacks.Take(3), DailyPacks);
        Assert.Equal("23h 59m", game.TextOf("PermanentPackBtn/TimeBox/Text"));
    }

    [Fact]
    public void Daily_packs_follow_the_payer_tier_and_the_switches()
    {
        using var game = WithDailyPacks().Click("RightArrow").Settle().Click("RightArrow").Settle();

        // The third pack is reached by two clicks on the arrow, and buying it moves the player on
        // to the packs after the first three.
        game.Buy("PermanentPack3/Btn").Click("OkBtn").Restart().Wait(3);
        Assert.Equal(OfferIds.PermanentPacks.Skip(3), DailyPacks);

        // PermanentPack4 stands in a group that is off and in one that is on, and off wins. The
        // list with a null entry that follows changes nothing.
        Messenger.Broadcast(
            EventDefine.OFFER_SWITCH,
            """[{"OfferGroup":["PermanentPack4"],"Activate":0},{"OfferGroup":["PermanentPack4","PermanentPack5"],"Activate":1}]"""
        );
        Messenger.Broadcast(EventDefine.OFFER_SWITCH, "[null]");
        Assert.Equal(["PermanentPack5"], DailyPacks);
    }

    [Fact]
    public void The_button_counts_down_to_each_pack_in_turn_and_the_shop_never_opens_empty()
    {
        using var game = WithDailyPacks();
        // The second pack now ends after about 60 seconds instead of a day. Once it is over, the
        // button counts down to the others, which still have 23 hours.
        Saved.GetOfferDataByUid("PermanentPack2")!.endTime -= Day - 60;
        game.Click($"{PackShop}/CloseBtn").Settle();
        UIFrameLogic.Current.ProcessPermanentPackBtn(isLogin: false);

        game.Skip(60).Wait(2);
        Assert.StartsWith("23h", game.TextOf("PermanentPackBtn/TimeBox/Text"));

        // The packs run out with the shop open, so shop and button both disappear, and opening the
        // shop with the now empty list returns null.
        game.Click("PermanentPackBtn").WaitForPanel(PackShop).Skip(Day).Wait(3);
        Assert.False(game.IsShowing(PackShop) || game.IsShowing("PermanentPackBtn"));
        Assert.Null(UIManager.Instance.OpenUI(ModuleEnum.UIResidentPurchaseShopLogic, Saved.GetPermanentPackOffer()));
    }

    private static Playthrough WithDailyPacks() =>
        Playthrough.AfterTutorial().WithQuestDone("12_ClearFog").WaitForPanel(PackShop);
}
