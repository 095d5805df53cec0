/*
 * Plays the hot air balloon offers through a scripted game: a balloon comes from a merge or is
 * created directly, is clicked or dragged, and the outcome is read from the board, the ship list
 * and the saved offers. WithBalloon places a balloon for a named offer and waits for it, and the
 * tests then go through the purchase panel. The last test follows the mana bubble instead, which
 * sells through the same panel.
 */
using Bramblewood.Dev;
using Bramblewood.Offline;
using static Bramblewood.Dev.Cell;

namespace Bramblewood.Tests;

public sealed class BalloonTests
{
    private const string Balloon = "UIHotAirBalloonAd/RewardBtn";
    private const string Panel = "UIPurchasePackage";

    [Theory]
    [InlineData(false, false), InlineData(true, false), InlineData(false, true)]
    public void A_merge_that_leaves_four_brings_a_balloon_whose_video_gives_the_fifth(bool isBoardFull, bool driftsOff)
    {
        using var game = Playthrough.AfterTutorial().WithLevel(6).WithCollected("A3", "A4");
        // Three A4 lie in a row and the dragged A3 joins two others, so the merge makes one more
        // A4 and the count becomes 3 + 1 = 4.
        game.WithRowOf("A4", 3, Meadow.Offset(6)).WithRowOf("A3", 2, Meadow).WithPiece("A3", Beach).Drag(Beach, Meadow).Wait(3);
        while (isBoardFull && game.Board.GetEmptyGrassCount() > 0)
            UIMap.RandomCreatePiece("Soft8");

        game.Wait(1).Click(Balloon).Wait(1);
        // Closing the balloon after its video was started must not cost the reward: this case
        // expects the same five pieces as the plain one.
        if (driftsOff)
            game.Showing("UIHotAirBalloonAd")[0].Get<UIHotAirBalloonAdLogic>().OnClose();
        game.Wait(VideoCard.Seconds + 3);

        // On a full board the fifth piece has no free cell, so it goes into a ship's loot and the
        // board stays at four.
        Assert.Equal(
            isBoardFull ? (4, 1) : (5, 0),
            (game.Count("A4"), DataShip.Instance.GetShipList().Sum(ship => ship.loots["A4"]))
        );
        Assert.False(game.IsShowing(Balloon));
        Assert.Equal(1, DataVideo.Instance.GetVideoData("4Plus1")?.curMaxLimit);
    }

    [Fact]
    public void A_mana_balloon_keeps_one_record_however_often_it_is_clicked_and_leaves_when_bought()
    {
        using var game = WithBalloon("ManaPack2");

        game.Click(Balloon).WaitForPanel(Panel).Click($"{Panel}/CloseBtn").Settle().Click(Balloon).WaitForPanel(Panel);
        Assert.Single(DataOffer.Instance.GetOfferData().offerDatas, offer => offer.uid == "ManaPack2");
        game.Buy($"{Panel}/BuyBtn").Click("OkBtn").Settle();

        Assert.Equal(810, game.Player.mana);
        Assert.False(game.IsShowing(Balloon));
    }

    [Fact]
    public void A_plus_pack_delivers_the_building_that_was_shown_even_after_a_kill()
    {
        using var game = Playthrough.AfterTutorial();
        // The last argument decides here: 3 gives an empty uid, 4 gives one to put on a balloon.
        Assert.Equal("", OfferManager.Instance.UpdatePlusPack("C7", 7, 3));
        UIHotAirBalloonAdLogic.Create(OfferManager.Instance.UpdatePlusPack("C7", 7, 4), game.LookAt(Meadow).GrassAt(Meadow));

        // The kill comes after the payment and before OkBtn, so the C7 shown at purchase has to be
        // known again after the restart.
        game.Wait(2).Click(Balloon).WaitForPanel(Panel).Buy($"{Panel}/BuyBtn").KillAndRestart().ClickWhenReady("OkBtn");

        Assert.Equal(new Loot { ["C7"] = 1 }, Assert.Single(DataShip.Instance.GetShipList()).loots);
        Assert.True(DataOffer.Instance.isOfferBuy("L_4Plus1Pack1"));
    }

    [Fact]
    public void A_balloon_can_be_dragged_waits_for_panels_and_drifts_off_the_island()
    {
        using var game = WithBalloon("ManaPack1");
        // Entered by hand, so that the empty list at the end shows that the departing balloon
        // takes its uid out.
        OfferManager.Instance.HotAirBallonLists.Add("ManaPack1");
        var balloon = game.Showing("UIHotAirBalloonAd")[0];
        var (start, grip) = (balloon.Position, game.PointOn(Balloon));

        game.Drag(grip, grip - new Vector2(200, 0));
        Assert.True(balloon.Position.X < start.X - 50);
        Assert.False(game.Wait(1).IsShowing(Panel));

        // Far to the right the balloon is due to leave, but an open panel holds it: it lives
        // through five seconds and goes within four once the panel is closed.
        balloon.LocalPosition = new(2600, 0);
        UIManager.Instance.OpenUI(ModuleEnum.UIPurchaseFailLogic);
        game.Wait(5);
        Assert.True(balloon.IsAlive());
        game.Click("OkBtn").Wait(4);
        Assert.False(balloon.IsAlive());
        Assert.Empty(OfferManager.Instance.HotAirBallonLists);
    }

    [Fact]
    public void The_sale_bubble_shows_at_the_cooks_fog_while_mana_is_short()
    {
        const string Bubble = "UIMagicPotionBubble/Border";
        using var game = Playthrough.AfterTutorial().WithQuestDone(QuestLook.FreeChestQuest);
        foreach (var fog in (string[])["Fog 2_1", "Fog 3_1", "Fog 4_1", "Fog 5_1", "Fog 1_1", "Fog 6_1"])
        {
            game.Board.UnlockArea(fog);
            game.Board.ClearFog(fog);
        }
        game.Settle().WithLevel(5).ReadStory();

        game.LookAt(game.Showing(Bubble)[0].Position)
            .Click(Bubble)
            .WaitForPanel(Panel)
            .Buy($"{Panel}/BuyBtn")
            .Click("OkBtn")
            .Wait(5);

        Assert.False(game.IsShowing(Bubble));
        Assert.False(DataOffer.Instance.isOfferExist(OfferIds.FogManaPack));
        Assert.Equal(300, game.Player.mana);
    }

    private static Playthrough WithBalloon(string offer)
    {
        var game = Playthrough.AfterTutorial().LookAt(Meadow);
        UIHotAirBalloonAdLogic.Create(offer, game.GrassAt(Meadow));
        return game.Wait(2);
    }
}
