/*
 * Plays the treasure road, a row of free and paid packs that are taken in order during a visitor's
 * run. AtThePaidPack and AtRoad start a game, put the saved index at a pack and leave the test to
 * tap or pay. The tests then compare treasureIndex and pendingTreasure in the save with the goods
 * handed over. Goods may sit on a ship or already on the board, which is why several checks add
 * the two counts. Kills and restarts follow a payment to show that it is neither lost nor granted
 * again.
 */
using Bramblewood.Dev;
using Bramblewood.Offline;

namespace Bramblewood.Tests;

public sealed class TreasureRoadTests
{
    /// <summary>
    /// Looked up at each use, so a check after a restart reads the save held then and not an object
    /// kept from before.
    /// </summary>
    private static MainActivitySave Visit => DataRush.Instance.newdatasave.mainActivitySave;

    /// <summary>The airship's run, its first-time guide over, with its road at the first paid pack.</summary>
    private static Playthrough AtThePaidPack(out TreasureRoad pack)
    {
        var game = Playthrough.AfterTutorial().InVisit("adventureA");
        DataRush.Instance.SetIsFisrtCollect();
        var road = MainActivityManager.Instance.GetMainActivityTreasureRules();
        // FindIndex gives -1 when no pack fits, and the lookup on the next line then throws, so a
        // changed road fails here and not in a later assertion.
        var index = road.FindIndex(each => each is { Currency: "Cash", Type: not "Big" });
        pack = road[index];
        DataRush.Instance.SetTreasureIndex(index);
        return game.PutPanelsAway();
    }

    /// <summary>
    /// An item that no ship carries counts as 0, which lets the tests also assert that something
    /// was not sent.
    /// </summary>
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

        // The three cases differ in how far the payment got before the game was killed: written to
        // the ledger without the game's store being asked, paid 0.2 before the kill, or paid with
        // time for the game to react.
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
        // The first start may hand over the goods; the second would show them handed over again.
        game.KillAndRestart().CloseAnnouncements().PutPanelsAway().Wait(2);
        game.KillAndRestart().CloseAnnouncements().PutPanelsAway().Wait(2);
        if (moment != "host takes it")
        {
            // The road's panel, opened now, finds nothing left to hand over.
            UIManager.Instance.OpenUI(ModuleEnum.UIGiftPackChristmasLogic);
            game.Wait(3).PutPanelsAway();
        }

        Assert.Equal((index + 1, false), (Visit.treasureIndex, Visit.pendingTreasure));
        foreach (var (item, count) in expected)
            Assert.Equal(count, ShippedOf(item));
        // Makes sure the loop above had wares to compare: the pack must hold an item shaped like
        // M_A1_A.
        Assert.Contains(expected.Keys, item => item.StartsWith("M_") && item.EndsWith("_A"));
        // A lower bound, since energy gained in other ways during the waits and restarts must not
        // fail the test.
        Assert.True(
            game.Player.curEnergy >= energy + pack.StepRewards.Where(reward => reward.Item == "energy").Sum(reward => reward.Num)
        );
    }

    /// <summary>The merchant's run with its road open at a pack, its panel opened from the HUD's button.</summary>
    private static Playthrough AtRoad(int index, string visit = "merchantA")
    {
        var game = Playthrough.AfterTutorial().InVisit(visit);
        // Set before the button is clicked, so that the panel opens with this pack as the current
        // one.
        DataRush.Instance.SetTreasureIndex(index);
        UIFrameLogic.Current.HideOrShowTeaPotToken(true);
        return game.PutPanelsAway().Click("GiftPackBtn").WaitForPanel("UIGiftPackChristmas");
    }

    /// <summary>
    /// Inactive cards stay in the scene search, so they are filtered out to leave what the player
    /// can see.
    /// </summary>
    private static List<ListChristmasPackItem> Cards =>
        [.. Scenes.FindAll<ListChristmasPackItem>().Where(card => card.Node.IsActive)];

    /// <summary>
    /// Searches again at each call because the cards change as packs are taken; Single throws if a
    /// pack has no visible card or has two.
    /// </summary>
    private static Node Card(int packIndex) => Cards.Single(card => card.index == packIndex).Node;

    [Fact]
    public void A_free_card_pays_once_on_its_tap_and_the_next_pack_joins_the_road()
    {
        using var game = AtRoad(0);
        var pack = MainActivityManager.Instance.GetMainActivityTreasureRules()[0];
        var energy = game.Player.curEnergy;
        // The road shows the current pack and the three after it.
        Assert.Equal([0, 1, 2, 3], Cards.Select(card => card.index));

        // The second lookup runs after the first tap, so it needs the card to be still there. One
        // step and one helping of energy below show that the second tap paid nothing.
        game.Click(Card(0).Child("Body/BtnFree")).Click(Card(0).Child("Body/BtnFree")).Wait(3);

        Assert.Equal(1, Visit.treasureIndex);
        Assert.Equal([1, 2, 3, 4], Cards.Select(card => card.index));
        Assert.Equal(energy + pack.StepRewards.Single(reward => reward.Item == "energy").Num, game.Player.curEnergy);
        game.Click("UIGiftPackChristmas/CloseBtn").Wait(2).KillAndRestart().CloseAnnouncements().PutPanelsAway();
        // After the restart a ship may have put some of its load on the board, so both places are
        // added up.
        foreach (var (item, count) in MainActivityManager.LootsOf(pack))
            Assert.Equal(count, ShippedOf(item) + game.Count(item));
        Assert.Equal(1, Visit.treasureIndex);
    }

    [Fact]
    public void A_card_beyond_the_current_one_only_says_so()
    {
        using var game = AtRoad(0);
        List<string> tips = [];
        // Listening starts before the tap, so the tip is caught when it is sent.
        Messenger.AddListener<string>(EventDefine.SHOW_TIP, tips.Add);

        game.Click(Card(2).Child("Body/BtnFree")).Wait(1);

        Assert.Equal(0, Visit.treasureIndex);
        Assert.Equal([GameManager.Instance.GetTranslation("tips.common.earlier.treasure")], tips);
    }

    [Fact]
    public void A_paid_card_is_taken_once_the_store_is_paid_and_the_panel_stays_till_then()
    {
        using var game = AtRoad(1);
        var pack = MainActivityManager.Instance.GetMainActivityTreasureRules()[1];

        game.Click(Card(1).Child("Body/BtnBuy")).WaitForPanel("PaymentSheet");
        Assert.Equal(1, Visit.treasureIndex);
        // Single is the check here: it throws unless exactly one road panel is open behind the
        // payment sheet.
        UIManager.Instance.OpenPanels.Single(panel => panel.moduleEnum == ModuleEnum.UIGiftPackChristmasLogic);

        game.Click("PaymentSheet/PayBtn").Wait(3);

        Assert.Equal((2, false), (Visit.treasureIndex, Visit.pendingTreasure));
        Assert.Equal([2, 3, 4, 5], Cards.Select(card => card.index));
        game.Click("UIGiftPackChristmas/CloseBtn").Wait(2).KillAndRestart().CloseAnnouncements().PutPanelsAway();
        foreach (var (item, count) in MainActivityManager.LootsOf(pack))
            Assert.Equal(count, ShippedOf(item) + game.Count(item));
    }

    [Fact]
    public void The_outfit_pack_opens_its_own_panel_where_a_worn_outfit_is_claimed_and_another_is_bought()
    {
        using var game = AtRoad(5);
        var pack = MainActivityManager.Instance.GetMainActivityTreasureRules()[5];
        // The first outfit is made the player's own before the panel opens, so that its card has
        // something to show as claimed.
        var worn = ClothesManager.Instance.GetClothesPiecesByIcon(pack.StepRewards[0].Item)!.Name;
        DataClothes.Instance.UpdateCloth(worn, toObtainCloth: true, "test");

        game.Click(Card(5).Child("Body/BtnBuy")).WaitForPanel("UIGiftPackSkinClothes");
        Assert.False(game.IsShowing("UIGiftPackChristmas"));
        Assert.Equal(
            "Claimed",
            Scenes
                .FindAll<UIGiftPackSkinClothesLogic>()
                .Single()
                .Node.Get("Content/GiftPackContent/Card1/BtnFree")
                .Child<Text>("Text")
                .Value
        );

        // A tap on an outfit already owned must not lead to a payment.
        game.Click("UIGiftPackSkinClothes/Content/GiftPackContent/Card1/BtnFree").Wait(1);
        Assert.False(game.IsShowing("PaymentSheet"));
        game.Click("UIGiftPackSkinClothes/Content/GiftPackContent/Card2/BtnFree")
            .WaitForPanel("PaymentSheet")
            .Click("PaymentSheet/PayBtn")
            .Wait(3);

        Assert.Equal((6, false), (Visit.treasureIndex, Visit.pendingTreasure));
        // Cards count from 1 and rewards from 0, so Card2 grants StepRewards[1]. The third outfit
        // must not come along with it.
        var chosen = pack.StepRewards[1];
        Assert.Equal(chosen.Num, ShippedOf(chosen.Item));
        Assert.Equal(0, ShippedOf(pack.StepRewards[2].Item));
    }

    [Fact]
    public void The_second_delivery_of_a_visit_offers_the_road()
    {
        using var game = Playthrough.AfterTutorial().InVisit("merchantA");
        var keys = Visit.Rules.Keys.Take(2).ToList();

        DataRush.Instance.SetRuleState(keys[0], true);
        game.Settle().Wait(2);
        // One delivery is not enough; the offer must wait for the second.
        Assert.False(game.IsShowing("UIGiftPackChristmas"));
        DataRush.Instance.SetRuleState(keys[1], true);
        game.Settle().Wait(2);

        Assert.True(game.IsShowing("UIGiftPackChristmas"));
    }

    [Fact]
    public void An_outfit_paid_for_as_the_game_quits_is_the_chosen_one_granted_once()
    {
        using var game = AtRoad(5);
        var pack = MainActivityManager.Instance.GetMainActivityTreasureRules()[5];
        game.Click(Card(5).Child("Body/BtnBuy")).WaitForPanel("UIGiftPackSkinClothes");

        // The wait of 0.2 after paying is meant to end before the grant, so the choice of Card3
        // has to survive the kill.
        game.Click("UIGiftPackSkinClothes/Content/GiftPackContent/Card3/BtnFree")
            .WaitForPanel("PaymentSheet")
            .Click("PaymentSheet/PayBtn")
            .Wait(0.2f);
        game.KillAndRestart().CloseAnnouncements().PutPanelsAway().Wait(2);
        game.KillAndRestart().CloseAnnouncements().PutPanelsAway().Wait(2);

        Assert.Equal((6, false), (Visit.treasureIndex, Visit.pendingTreasure));
        // Card3 stands for the last of three rewards, so the first two must come to 0 in both
        // places.
        Assert.Equal(
            [0, 0, pack.StepRewards[2].Num],
            pack.StepRewards.Select(reward => ShippedOf(reward.Item) + game.Count(reward.Item))
        );
    }

    [Fact]
    public void Each_outfit_chest_of_a_taken_pack_is_owed_and_opened_in_its_turn()
    {
        using var game = AtRoad(2);
        var pack = MainActivityManager.Instance.GetMainActivityTreasureRules()[2];
        // An amount of three tells chests owed one by one from a single chest owed for the whole
        // pack.
        pack.StepRewards[0] = new TargetReward("CH1_Skin", 3);

        game.Click(Card(2).Child("Body/BtnFree")).Wait(1);

        Assert.Equal(3, DataRushDue.Instance.OwedChests.Count(chest => chest == "CH1_Skin"));
        game.Click("UIGiftPackChristmas/CloseBtn").Wait(1);
        var opened = 0;
        // Closing one chest lets the next one open. A panel that exists but is not yet open is not
        // counted, and the limit of ten rounds ends the loop if chests keep coming.
        for (var i = 0; i < 10 && UIManager.Instance.IsExistUI(ModuleEnum.UIPieceChestOpenLogic); i++)
        {
            opened += UIManager.Instance.IsExistAndOpenedUI(ModuleEnum.UIPieceChestOpenLogic) ? 1 : 0;
            UIManager.Instance.CloseUI(ModuleEnum.UIPieceChestOpenLogic);
            game.Wait(2);
        }
        Assert.Equal(3, opened);
    }
}
