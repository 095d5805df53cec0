/*
 * Sets known rewards on the game's own tables, performs a merge or a cut, and compares the purse
 * before and after a restart. Restarting while the amounts still rise on screen shows that the
 * payment does not depend on the animation.
 */
using Bramblewood.Dev;
using static Bramblewood.Dev.Cell;
using Coin = Bramblewood.Define.Currency;

namespace Bramblewood.Tests;

/// <summary>What merges and cuts pay. The rows get rewards of the test's own, so that tuning the tables changes nothing here.</summary>
public sealed class PayoutTests : IDisposable
{
    private readonly Playthrough game = Playthrough.AfterTutorial(new() { EventsOff = true });

    private (int Coins, int Exp, int Crystals) Purse => (game.Player.coin, game.Player.exp, game.Player.crystal);

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(false, 2), InlineData(true, 0)]
    public void A_merge_pays_for_each_new_piece_but_no_experience_at_the_top_level(bool isAtTop, int exp)
    {
        if (isAtTop)
            game.WithLevel(LevelManager.Instance.currentMaxLevel).CloseAnnouncements();
        Offer(PieceManager.Instance.GetCreateReward("PR_A2"));
        var before = Purse;

        // Five pieces make two, so the reward of 5 coins, 1 experience and 2 crystals is paid
        // twice: 10, 2 and 4. At the top level the experience falls away.
        game.WithRowOf("PR_A1", 4, at: Meadow).WithPiece("PR_A1", at: Beach).Drag(Beach, Meadow);
        game.WaitUntil(() => game.Count("PR_A2") == 2).Step();

        Assert.Contains("+  <sprite name=img_diamond> 4", Amounts());
        game.Restart();
        Assert.Equal((before.Coins + 10, before.Exp + exp, before.Crystals + 4), Purse);
    }

    [Fact]
    public void A_cut_pays_once_even_if_the_game_is_closed_while_its_amounts_rise()
    {
        Offer(PieceManager.Instance.GetRemoveObstacleReward("OB1_A"));
        var before = Purse;

        game.WithPiece("OB3_A", at: Meadow).Work(Meadow, "ClickBtn").Wait(3).Tap(Meadow);
        // Restarts as soon as the purse changes, so a second payment on loading would show as
        // double amounts.
        game.WaitUntil(() => Purse != before).Restart().Settle();

        Assert.Equal((before.Coins + 5, before.Exp + 1, before.Crystals + 2), Purse);
    }

    /// <summary>
    /// Writes into the dictionary that the table hands out, so the game pays these amounts from
    /// then on.
    /// </summary>
    private static void Offer(Dictionary<Coin, int>? rewards)
    {
        Assert.NotNull(rewards);
        (rewards[Coin.COIN], rewards[Coin.EXP], rewards[Coin.CRYSTAL]) = (5, 1, 2);
    }

    private IEnumerable<string> Amounts() => game.Showing("AmountText").Select(node => node.Get<Text>().Value);
}
