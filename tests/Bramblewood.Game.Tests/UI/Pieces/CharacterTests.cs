using Bramblewood.Dev;
using static Bramblewood.Dev.Cell;

namespace Bramblewood.Tests;

public sealed class CharacterTests
{
    private const string Baker = "NPC_B";
    private const string Dish = "Dish_BerryBowl";

    [Fact]
    public void An_order_cooks_over_a_restart_and_its_dish_is_followed_by_a_rest()
    {
        using var game = Playthrough.AfterTutorial().WithPiece(Baker, at: Meadow).Restart();
        foreach (var dealt in DataGameOrder.Instance.GetOrderList().ToList())
            DataGameOrder.Instance.RemoveOrder(dealt.uid);
        DataGameOrder.Instance.InsertNewOrder(Baker, Dish);
        DataGameOrder.Instance.GetOrderList()[0].castTime = 60;
        DataGameOrder.Instance.GetOrderList()[0].startTime = Utils.GetTimeStamp();
        DataGameOrder.Instance.Save();

        game.Restart(secondsAway: 45).Settle();
        Assert.True(BubbleOf(game).mIsWait);
        game.WaitUntil(() => BubbleOf(game).mIsGreen, 20);

        game.LookAt(Meadow).Settle().Click(BubbleOf(game).uILootTipsBase.uiNormal).Settle();
        Assert.Equal(1, game.Count(Dish));
        Assert.Null(DataGameOrder.Instance.GetOrderByCharacterId(Baker));

        Assert.Equal(15, game.Restart().PieceAt(Meadow)?.data.castTime);
        Assert.Equal(0, game.Wait(15).PieceAt(Meadow)?.data.castTime);
    }

    private static UICharacterLootTips BubbleOf(Playthrough game) =>
        Assert.IsType<UICharacterLootTips>(game.PieceAt(Meadow)?.uiLootTips);
}
