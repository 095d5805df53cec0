using Bramblewood.Dev;
using Bramblewood.Offline;

namespace Bramblewood.Tests;

public sealed class TreasureRoadTests
{
    private static MainActivitySave Visit => DataRush.Instance.newdatasave.mainActivitySave;

    /// <summary>The airship's run, its first-time guide over, with its road at the first paid pack.</summary>
    private static Playthrough AtThePaidPack(out TreasureRoad pack)
    {
        var game = Playthrough.AfterTutorial().InVisit("adventureA");
        DataRush.Instance.SetIsFisrtCollect();
        var road = MainActivityManager.Instance.GetMainActivityTreasureRules();
        var index = road.FindIndex(each => each is { Currency: "Cash", Type: not "Big" });
        pack = road[index];
        DataRush.Instance.SetTreasureIndex(index);
        return game.PutPanelsAway();
    }

    private static int ShippedOf(string item) => DataShip.Instance.GetShipList().Sum(ship => ship.loots.GetValueOrDefault(item));

    public static TheoryData<string> Moments => ["host takes it", "quit before the panel hears", "no panel open"];

    [Theory]
    [MemberData(nameof(Moments))]
    public void A_paid_pack_is_granted_once_and_its_step_advances_whenever_the_payment_lands(string moment)
    {
        using var game = AtThePaidPack(out var pack);
        var index = Visit.treasureIndex;
        var expected = MainActivityManager.LootsOf(pack);
        var energy = game.Player.curEnergy;

        switch (moment)
        {
            case "host takes it":
                new PaymentLedger(game.DataFolder).TakePayment(PellixProducts.GetId(pack.PurchaseKey!), pack.PurchaseKey!);
                break;
            case "quit before the panel hears":
                IAPManager.Instance.BuyProductID(pack.PurchaseKey!);
                game.WaitForPanel("PaymentSheet").Click("PaymentSheet/PayBtn").Wait(0.2f);
                break;
            default:
                IAPManager.Instance.BuyProductID(pack.PurchaseKey!);
                game.WaitForPanel("PaymentSheet").Click("PaymentSheet/PayBtn").Wait(3);
                break;
        }
        game.KillAndRestart().CloseAnnouncements().PutPanelsAway().Wait(2);
        game.KillAndRestart().CloseAnnouncements().PutPanelsAway().Wait(2);

        Assert.Equal((index + 1, false), (Visit.treasureIndex, Visit.pendingTreasure));
        foreach (var (item, count) in expected)
            Assert.Equal(count, ShippedOf(item));
        Assert.Contains(expected.Keys, item => item.StartsWith("M_") && item.EndsWith("_A"));
        Assert.True(
            game.Player.curEnergy >= energy + pack.StepRewards.Where(reward => reward.Item == "energy").Sum(reward => reward.Num)
        );
    }
}
