/*
 * Plays the reward of a finished island collection from panel to save. A collection panel closed
 * with its reward unclaimed passes it to the chest panel, whose button pays the crystals and sets
 * the claimed flag together. The tests open panels through UIManager, press their buttons through
 * a Playthrough and read the outcome from the DataUser and DataEventLand singletons, so a
 * playthrough has to exist before anything else is touched. The last test turns to the outfit
 * collection's panel at home, which leads to the island instead of paying.
 */
using Bramblewood.Dev;

namespace Bramblewood.Tests;

public sealed class IslandCollectionPanelTests
{
    /// <summary>On the fixture island in its rush, with every member of its collection found.</summary>
    private static Playthrough WithWholeCollection()
    {
        var game = Playthrough.AfterTutorial();
        Playthrough.IslandRush.currentRush = Playthrough.FixtureIsland;
        // The wallet is emptied so that a crystal count read later is the reward alone.
        game.OnFixtureIsland().Settle().WithWallet(coins: 0, crystals: 0);
        // The finds go straight into the save without a piece being made. That these four are the
        // whole collection shows in the 100% the panel reports.
        foreach (var found in new[] { "FX_BU1", "FX_BU2", "FX_CH1", "FX_CH2" })
            DataEventLand.Instance.datasave.collections.Add(new() { obid = found });
        return game;
    }

    [Fact]
    public void A_whole_collection_closed_unclaimed_hands_its_reward_to_the_chest_panel_which_claims_it_as_it_pays()
    {
        using var game = WithWholeCollection();
        var unlocked = 0;
        // Listening starts before the panel opens, so a message sent too early, or sent twice,
        // would also be counted.
        Messenger.AddListener(EventDefine.EVENT_COLLECTION_UNLOCKED, () => unlocked++);

        UIManager.Instance.OpenUI(ModuleEnum.UIAllCollectionPanelCommonLogic);
        game.WaitForPanel("UIAllCollectionPanelCommon").Wait(1);
        Assert.Equal("100%", game.TextOf("UIAllCollectionPanelCommon/Progress"));
        game.Click("UIAllCollectionPanelCommon/CloseBtn").WaitForPanel("UIEventChestRewardPanel");
        Assert.False(game.IsShowing("UIAllCollectionPanelCommon"));
        // Closing the panel only hands the reward on. The flag must still be down here, or a
        // player who stopped at the chest panel would have a claimed collection and no crystals.
        Assert.False(DataEventLand.Instance.getCollectionReward);

        game.Click("UIEventChestRewardPanel/ContinueBtn").Settle();

        Assert.True(DataEventLand.Instance.getCollectionReward);
        Assert.Equal((20, 1), (DataUser.Instance.dataUserSave.crystal, unlocked));
        // The reward also holds a piece, which is counted in the rush's eventLooks. A missing key
        // reads as 0, so an unpaid piece fails the comparison rather than throwing.
        Assert.Equal(1, Playthrough.IslandRush.eventLooks.GetValueOrDefault("PR_A3"));
    }

    [Fact]
    public void A_collection_claimed_just_before_a_kill_stays_paid_and_claimed()
    {
        // Waiting out WriteInterval lets the energy change below be written at once, so the claim
        // falls inside the interval that follows and cannot lean on a write that was due anyway.
        using var game = WithWholeCollection().Wait(IslandRecordStore<DataEventLand, Event.EventLandDataSave>.WriteInterval);
        // A point of event energy has just been written, as one is every three minutes on the island.
        DataEventLand.Instance.UpdateEnergy(1, false, Define.CurrencyChangeType.UNKNOW, null);
        UIManager.Instance.OpenUI(ModuleEnum.UIAllCollectionPanelCommonLogic);
        game.WaitForPanel("UIAllCollectionPanelCommon").Click("UIAllCollectionPanelCommon/CloseBtn");
        // Step is used in place of Settle so that the kill comes right after the click.
        game.WaitForPanel("UIEventChestRewardPanel").Click("UIEventChestRewardPanel/ContinueBtn").Step();

        game.KillAndRestart();

        Assert.Equal((20, true), (DataUser.Instance.dataUserSave.crystal, DataEventLand.Instance.getCollectionReward));
    }

    [Fact]
    public void A_claimed_collection_offers_nothing_more()
    {
        using var game = WithWholeCollection();
        // Only the flag is set and nothing is paid, so the crystals must still be 0 after both
        // ways out of the panel, the claim button and the close button, have been tried.
        DataEventLand.Instance.updateCollectionReward(true);

        UIManager.Instance.OpenUI(ModuleEnum.UIAllCollectionPanelCommonLogic);
        game.WaitForPanel("UIAllCollectionPanelCommon").Click("UIAllCollectionPanelCommon/ClaimBtn").Settle();
        game.Click("UIAllCollectionPanelCommon/CloseBtn").Settle();

        Assert.False(UIManager.Instance.IsExistUI(ModuleEnum.UIEventChestRewardPanelLogic));
        Assert.Equal(0, DataUser.Instance.dataUserSave.crystal);
    }

    [Fact]
    public void At_home_the_outfit_collection_still_short_offers_the_way_to_the_island_and_takes_the_player_there()
    {
        using var game = Playthrough.AfterTutorial();
        var rush = Playthrough.IslandRush;
        (rush.currentRush, rush.delayActivityEndTime) = (Playthrough.FixtureIsland, Utils.GetTimeStamp() + 86400);
        var island = GameManager.Instance.GetActivityModel(Playthrough.FixtureIsland)!;
        (island.IsRewardSkin, island.CollectionSkinIcon1, island.CollectionSkinIcon2) = (true, "NPC_A_default", "Tamsin_easter");

        UIManager.Instance.OpenUI(ModuleEnum.UIUnlockAllCollectionPanelLogic);
        game.WaitForPanel("UIUnlockAllCollectionPanel");
        Assert.Equal(
            (false, true),
            (game.IsShowing("UIUnlockAllCollectionPanel/ClaimBtn"), game.IsShowing("UIUnlockAllCollectionPanel/GoBtn"))
        );
        // The caption follows from the second skin icon set above: "Tamsin_easter" is shown under
        // the text key "clothes.tamsin.easter".
        Assert.Equal(UIBase.Translate("clothes.tamsin.easter"), game.TextOf("UIUnlockAllCollectionPanel/Pic2/Text"));
        // The backdrop is ready as soon as the panel offers the trip, before GoBtn is pressed, and
        // it is let go again once the panel has closed.
        Assert.True(UIMainLoadingLogic.IsBackdropReadied, "The way to the island does not ready the loading page's backdrop.");

        game.Click("UIUnlockAllCollectionPanel/GoBtn").WaitUntil(() => game.IsOnIsland).Settle();

        Assert.Equal(Playthrough.FixtureIsland, GameManager.Instance.currentLandName);
        Assert.False(game.IsShowing("UIUnlockAllCollectionPanel"));
        Assert.False(UIMainLoadingLogic.IsBackdropReadied, "The backdrop is still readied with the panel gone.");
    }
}
