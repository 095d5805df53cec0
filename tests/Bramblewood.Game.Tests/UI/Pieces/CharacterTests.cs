/*
 * Follows one order of the baker from cooking to the finished dish and the rest after it, across
 * restarts and a clock set back. WithCooking prepares the saved order, and BubbleOf reads the
 * bubble over the baker, whose flags tell waiting from ready.
 */
using Bramblewood.Dev;
using static Bramblewood.Dev.Cell;

namespace Bramblewood.Tests;

public sealed class CharacterTests
{
    private const string Baker = "NPC_B";
    private const string Dish = "Dish_BerryBowl";
    private const string Offer = "UIPurchasePackage/CloseBtn";

    [Fact]
    public void An_order_cooks_over_a_restart_and_its_dish_is_followed_by_a_rest()
    {
        using var game = WithCooking();

        // Of the 60 seconds 45 pass while away, so the bubble still waits and must turn green
        // within the 20 allowed.
        game.Restart(secondsAway: 45).Settle();
        Assert.True(BubbleOf(game).mIsWait);
        game.WaitUntil(() => BubbleOf(game).mIsGreen, 20);

        game.LookAt(Meadow).Settle().Click(BubbleOf(game).uILootTipsBase.uiNormal).Settle();
        Assert.Equal(1, game.Count(Dish));
        Assert.Null(DataGameOrder.Instance.GetOrderByCharacterId(Baker));

        // Collecting the dish starts a rest of 15 seconds, which is saved and so survives this
        // restart.
        Assert.Equal(15, game.Restart().PieceAt(Meadow)?.data.castTime);
        Assert.Equal(0, game.Wait(15).PieceAt(Meadow)?.data.castTime);
    }

    [Fact]
    public void A_dish_cooking_when_the_clock_is_set_back_is_ready_as_the_order_panel_says()
    {
        using var game = WithCooking();

        // A negative absence sets the clock back a day, so the order's start lies in the future;
        // it must count as ready and not wait the day out.
        game.Restart(secondsAway: -TimeSpan.FromDays(1).TotalSeconds).Settle();
        Assert.True(BubbleOf(game).mIsGreen);

        // A start on another day may bring an offer first.
        if (game.CanClick(Offer))
            game.Click(Offer).Settle();
        game.LookAt(Meadow).Settle().Click(BubbleOf(game).uILootTipsBase.uiNormal).Settle();
        Assert.Equal(1, game.Count(Dish));
    }

    /// <summary>The baker cooks the one order on the board, a dish of a minute.</summary>
    private static Playthrough WithCooking()
    {
        var game = Playthrough.AfterTutorial().WithPiece(Baker, at: Meadow).Restart();
        // Clears the orders dealt at the start, over a copy because the loop removes them, so
        // index 0 below is the baker's.
        foreach (var dealt in DataGameOrder.Instance.GetOrderList().ToList())
            DataGameOrder.Instance.RemoveOrder(dealt.uid);
        DataGameOrder.Instance.InsertNewOrder(Baker, Dish);
        DataGameOrder.Instance.GetOrderList()[0].castTime = 60;
        DataGameOrder.Instance.GetOrderList()[0].startTime = Utils.GetTimeStamp();
        // The times were written straight into the order, so they must be saved here for a restart
        // to find them.
        DataGameOrder.Instance.Save();
        return game;
    }

    /// <summary>
    /// Fails the test at once if the piece is gone or its bubble is of another type.
    /// </summary>
    private static UICharacterLootTips BubbleOf(Playthrough game) =>
        Assert.IsType<UICharacterLootTips>(game.PieceAt(Meadow)?.uiLootTips);
}
