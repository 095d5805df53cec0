/*
 * Checks the two kinds of tip that go with an island piece: the needs tip, made by
 * UILandExchangeTipsLogic.Create from the piece's loots, and the loot tip that the piece itself
 * opens and closes. Each test plays on the fixture island, sets data.loots by hand, and reads the
 * tip's nodes. The loots have to be set before the tip is made or opened, as they give it what to
 * show.
 */
using Bramblewood.Dev;

namespace Bramblewood.Tests;

public sealed class IslandTipTests
{
    [Fact]
    public void A_needs_tip_counts_the_open_pieces_of_each_need_and_ticks_it_once_there_are_enough()
    {
        using var game = Playthrough.AfterTutorial().OnFixtureIsland().Settle();
        var trader = game.WithIslandPiece("PR_C1", new(5, 5)).IslandPieceAt(new(5, 5))!;
        trader.data.loots = new() { ["PR_A1"] = 3 };
        game.WithIslandPiece("PR_A1", new(2, 4)).WithIslandPiece("PR_A1", new(3, 4));

        var tip = UILandExchangeTipsLogic.Create(trader, isFold: false)!;
        game.Settle();
        var box = tip.FindChild("Content/Border/BoxContent/Box1");
        // Two of the three needed pieces lie on the island, so the count comes in the colour tag
        // and the tick is off. At 3/3 the tag goes.
        Assert.Equal(("<color=#fe3a5a>2</color>/3", false), (box.Child<Text>("Number").Value, box.Child("Icon").IsActive));
        Assert.Equal(30, tip.FindChild("Content/Border/BoxContent").Get<LinearLayout>().Padding.Left);

        game.WithIslandPiece("PR_A1", new(4, 4));
        // No frame is stepped between this broadcast and the asserts, so the tip has to recount
        // while the message is being handled.
        Messenger.Broadcast(EventDefine.REFRESH_CHANGE);

        Assert.Equal(("3/3", true), (box.Child<Text>("Number").Value, box.Child("Icon").IsActive));
        Assert.True(tip.isCollected);
    }

    [Fact]
    public void A_needs_tip_counts_again_as_a_merge_makes_what_it_needs()
    {
        using var game = Playthrough.AfterTutorial().OnFixtureIsland().Settle();
        var trader = game.WithIslandPiece("PR_C1", new(5, 5)).IslandPieceAt(new(5, 5))!;
        trader.data.loots = new() { ["PR_A3"] = 1 };
        // Two PR_A2 lie side by side and the third apart, so nothing merges until the drag below
        // brings the third to them and the three become one PR_A3.
        game.WithIslandPiece("PR_A2", new(3, 4)).WithIslandPiece("PR_A2", new(4, 4)).WithIslandPiece("PR_A2", new(6, 6));
        var tip = UILandExchangeTipsLogic.Create(trader, isFold: false)!;
        var number = tip.FindChild("Content/Border/BoxContent/Box1").Child<Text>("Number");
        game.Settle();
        Assert.Equal("<color=#fe3a5a>0</color>/1", number.Value);

        game.DragOnIsland(new(6, 6), new(3, 4)).Wait(3);

        Assert.Equal(1, LandManager.Instance.GetPieceNumByObid("PR_A3"));
        Assert.Equal("1/1", number.Value);
        Assert.True(tip.isCollected);
    }

    [Fact]
    public void A_piece_that_holds_loot_shows_the_first_of_it_and_a_tap_on_the_tip_opens_the_piece()
    {
        using var game = Playthrough.AfterTutorial().OnFixtureIsland().Settle();
        var piece = game.WithIslandPiece("PR_C1", new(5, 5)).IslandPieceAt(new(5, 5))!;
        // PR_B2 is put in first, and the icon follows that order, not the larger amount of PR_A1.
        piece.data.loots = new() { ["PR_B2"] = 1, ["PR_A1"] = 2 };

        piece.OpenLootsTips();
        game.Settle();

        var tip = piece.uiLootTips!;
        Assert.True(tip.m_BorderNormal.Node.IsActive);
        Assert.Equal("PR_B2", tip.m_NormalIcon.Sprite?.Name);
        piece.CloseLootsTips();
        game.Settle();
        Assert.False(tip.Node.IsActive);
    }
}
