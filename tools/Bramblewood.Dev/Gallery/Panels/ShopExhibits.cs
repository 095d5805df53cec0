/*
 * Lists shop exhibits, many of them a chain that prepares the game, opens one tab and may click on
 * to a further box. Shopper lays the common ground of level, collection and wallet. Later calls in
 * a chain override it for one exhibit, as WithWallet(0, 0) does for UISpendNotDiamondBox.
 */
namespace Bramblewood.Dev;

public sealed class ShopExhibits : IExhibits
{
    /// <summary>
    /// In UIEnergyActivity-Prize the chain runs up to Wait(1) before game.Showing("Gift")[1] is
    /// evaluated, so the gifts are looked up after the claim's click, and at least two must be
    /// showing.
    /// </summary>
    public IEnumerable<Exhibit> Exhibits() =>
        [
            new("UIShop2-Coins", game => Shopper(game).OpenShop(ShopTab.Coins)),
            new("UIShop2-Materials", game => Shopper(game).OpenShop(ShopTab.Materials).ClickCard(0, "BuyBtn").Wait(1.5)),
            new("UIShop2-Buildings", game => Shopper(game).WithCollected("A2", "A4").OpenShop(ShopTab.Buildings)),
            new("UIShop2-Energy", game => Shopper(game).SkipTo(12.5).OpenShop(ShopTab.Energy)),
            new("UIShop2-EnergyWaiting", game => WatchEnergyVideo(Shopper(game).SkipTo(11))),
            new("UIShop2-FreePack", game => game.OpenShop(ShopTab.Energy, FreeEnergyType.FreebigEnergyPack)),
            new("UIShop2-Gems", game => Shopper(game).OpenShop(ShopTab.Gems)),
            new("UIShop2-Special", game => Shopper(game).OpenShop(ShopTab.Special)),
            new("UIShop2-IslandEnergy", game => Abroad(Shopper(game)).OpenShop(ShopTab.Energy)),
            Exhibit.Of("UIEnergyActivity", ModuleEnum.UIEnergyActivityLogic, 0),
            new(
                "UIEnergyActivity-Prize",
                game =>
                    Shopper(game)
                        .SkipTo(12.5)
                        .OpenShop(ShopTab.Energy)
                        .ClickCard(0, "ClaimedBtn")
                        .Wait(1)
                        .Click(game.Showing("Gift")[1])
            ),
            new("UISpendDiamondBox", game => Shopper(game).OpenShop(ShopTab.Materials).Click("RefreshBtn")),
            new("UISpendDiamondBox2", game => Shopper(game).OpenShop(ShopTab.Coins).ClickCard(2, "CoinBuyBtn")),
            new("UISpendNotDiamondBox", game => Shopper(game).WithWallet(0, 0).OpenShop(ShopTab.Materials).Click("RefreshBtn")),
        ];

    private static Playthrough Shopper(Playthrough game) =>
        game.WithLevel(7).WithCollected("NPC_A").WithoutFreeEnergy().WithWallet(coins: 320, crystals: 200);

    /// <summary>
    /// SwapLand acts on the GameManager singleton, not on the argument, which is returned only to
    /// carry the chain on.
    /// </summary>
    private static Playthrough Abroad(Playthrough game)
    {
        GameManager.Instance.SwapLand("TutorialIsland_event");
        return game;
    }

    /// <summary>
    /// Clicks the last card, then waits three seconds beyond the video's own length, so that the
    /// shop is seen after it.
    /// </summary>
    private static void WatchEnergyVideo(Playthrough game) =>
        game.OpenShop(ShopTab.Energy).ClickCard(^1, "AdBtn").Wait(Offline.VideoCard.Seconds + 3);
}
