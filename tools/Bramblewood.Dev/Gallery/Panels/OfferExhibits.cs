/*
 * Shows shop offers, purchase results and the balloons that advertise them. Most scenes bring the
 * game to the state that calls up an offer and then click through the panels as a player would; a
 * few open a panel directly. The helpers for daily packs and the island discount return the
 * Playthrough, so that several exhibits can build on the same state.
 */
namespace Bramblewood.Dev;

public sealed class OfferExhibits : IExhibits
{
    private const string Starter = OfferIds.StarterEnergyPack;
    /// <summary>
    /// The path names the panel as well as the button, so the click cannot land on another panel's
    /// CloseBtn.
    /// </summary>
    private const string Close = "UIPurchasePackage/CloseBtn";

    public IEnumerable<Exhibit> Exhibits() =>
        [
            new("UIPurchasePackage", game => game.WithOffer(Starter)),
            new("UIPurchasePackage-Once", game => game.WithOffer(OfferIds.DefaultPlusPack)),
            new("UIPurchasePackage-Single", game => game.WithOffer(OfferIds.FogManaPack)),
            new(
                "UIPurchasePackage-Order",
                game => game.WithLevel(5).WithOrder("NPC_A", "Dish_BerryBowl").WithOffer("OrderResourcePack2")
            ),
            new(
                "UIPurchasePackageInfo",
                game => game.WithCollected("NPC_A").WithOffer("CompleteHero1").Click("RewardItem1/BtnQuest")
            ),
            new("UIPurchasePackagePopup-Bought", game => game.WithOffer(Starter).Buy("BuyBtn")),
            new("UIPurchasePackagePopup-Leave", game => game.WithOffer(OfferIds.EnergyPack2).Click(Close)),
            new("UIPurchaseSucceed", ShowCrystalsBought),
            Exhibit.Of("UIPurchaseFail", ModuleEnum.UIPurchaseFailLogic),
            Exhibit.Of("UIPurchaseIsland-Crystals", ModuleEnum.UIPurchaseIslandLogic, "Island1"),
            Exhibit.Of("UIPurchaseIsland-Money", ModuleEnum.UIPurchaseIslandLogic, "Island2"),
            new("UIPurchaseIsland-Discount", game => WithDiscount(game).Click("UIHotAirBalloonAdIsland/BuyBtn")),
            new("UIHotAirBalloonAdIsland", game => WithDiscount(game)),
            new("UIHotAirBalloonAd", ShowBalloonsAndButtons) { Seconds = 2.5f },
            new("UIResidentPurchaseShop", game => WithDailyPacks(game).Click("RightArrow")),
            new("UIGemShop", ShowGemShop),
        ];

    /// <summary>
    /// Waits for the panel because finishing the quest is what brings it up; a click made sooner
    /// would find nothing.
    /// </summary>
    private static Playthrough WithDailyPacks(Playthrough game) =>
        game.WithQuestDone("12_ClearFog").WaitForPanel("UIResidentPurchaseShop");

    private static Playthrough WithDiscount(Playthrough game)
    {
        // The purchase, unlock and discount times are set before the island goes on sale, so the
        // offer opens with them in place.
        DataUser.Instance.SetIsland2PurchaseTime();
        DataUser.Instance.SetIsland3UnlockTime();
        DataUser.Instance.SetIsland3DiscountTime();
        return game.WithIslandOnSale("Island3");
    }

    private static void ShowCrystalsBought(Playthrough game)
    {
        IAPManager.Instance.BuyProductID("tamsin_merge_ruby_0002");
        // The purchase brings up a payment sheet, and the success panel follows only once the
        // sheet is paid.
        game.WaitForPanel("PaymentSheet").Click("PaymentSheet/PayBtn");
    }

    private static void ShowGemShop(Playthrough game)
    {
        // The offer's own panel is closed and settled first, so that it does not lie over the
        // shop.
        game.WithOffer(Starter).Click(Close).Settle();
        UIManager.Instance.OpenUI(ModuleEnum.UIGemShopLogic, 1);
    }

    private static void ShowBalloonsAndButtons(Playthrough game)
    {
        // Both panels are closed before the balloons are made, since the scene is about what
        // floats over the map.
        WithDailyPacks(game).Click("UIResidentPurchaseShop/CloseBtn").WithOffer(Starter).Click(Close).Settle();
        var middle = game.LookAt(Cell.Meadow).GrassAt(Cell.Meadow).Node.Position;
        // The balloons stand 260 apart: indexes 0, 1 and 2 give offsets of -400, -140 and 120,
        // which leaves room for the bubble at 420.
        foreach (var (index, cargo) in ((string[])["A5", "ManaPack2", "Island2"]).Index())
            UIHotAirBalloonAdLogic.Create(cargo, grass: null, middle + new Vector2(260 * index - 400, -180));
        UIMagicPotionBubbleLogic.Create(OfferIds.FogManaPack, middle + new Vector2(420, -100));
    }
}
