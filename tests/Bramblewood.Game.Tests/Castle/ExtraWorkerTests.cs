/*
 * Checks the hired extra worker: when he is offered, how long he stays, and how trial, purchase
 * and gift add to his term. The player has two workers of their own, and an active term raises
 * that to three. Tests reach the offer by using up the workers, or start the trial directly in the
 * data, then compare the time left with the expected days.
 */
using Bramblewood.Dev;
using static Bramblewood.Dev.Cell;

namespace Bramblewood.Tests;

public sealed class ExtraWorkerTests
{
    private const int Day = 86_400;
    private const string Build = "BuidlingBtn";

    private static int SecondsLeft => Utils.SecondsUntil(DataExtraWorker.Instance.datasave.endTime);

    [Fact]
    public void Running_out_of_workers_leads_to_the_trial_and_its_end_to_the_offer()
    {
        using var game = OutOfWorkers(level: 6);
        Assert.True(game.IsShowing("UIExtraWorkerBuyGuide"));
        game.Click("AddWorkerBtn").Settle().Click("UIExtraWorkerBuy/FreeBtn").Wait(3).Restart();
        // Two workers are on jobs, so the trial's third is the one that is free.
        Assert.Equal((3, 1), (game.Player.worker, game.Player.curWorker));

        game.Click("AddWorkerBtn").Settle();
        // A few seconds of the three days have passed, so the display has already dropped to the
        // hour below.
        Assert.Contains("2d 23h", game.Texts());
        game.Skip(3 * Day).Wait(4);
        Assert.Equal((2, false), (game.Player.worker, game.IsShowing("UIExtraWorkerTime")));
        Assert.True(game.IsShowing("SalePrice"));

        game.ClickWhenReady("UIExtraWorkerBuy/BuyBtn").ClickWhenReady("PaymentSheet/PayBtn").Wait(5).Restart();
        Assert.Equal((3, DataExtraWorker.OfferAfterTrial), (game.Player.worker, DataExtraWorker.Instance.datasave.id));
        // The bought term is seven days. The 60 seconds of slack cover the game time used up by
        // paying and restarting.
        Assert.InRange(SecondsLeft, 7 * Day - 60, 7 * Day);
    }

    [Fact]
    public void Below_level_six_nobody_is_offered()
    {
        using var game = OutOfWorkers(level: 5);

        Assert.False(game.IsShowing("UIExtraWorkerBuyGuide") || game.IsShowing("AddWorkerBtn"));
    }

    /// <summary>
    /// The gift is added to the three days of the trial: 2 + 3 = 5 and 20 + 3 = 23. The long case
    /// makes sure that opening the time panel doesn't cut the term.
    /// </summary>
    [Theory]
    [InlineData(2, 5), InlineData(20, 23)]
    public void A_gift_extends_a_running_term_and_showing_a_long_term_keeps_all_of_it(int giftDays, int daysLeft)
    {
        using var game = Playthrough.AfterTutorial();
        // Starts the trial without its panels. The maximum has to be raised separately, since the
        // two are kept in different data.
        DataExtraWorker.Instance.SetUseFree();
        DataUser.Instance.UpdateMaxWorker(1);

        DataExtraWorker.Instance.BuyWorker(DataExtraWorker.Gift, giftDays * Day);
        UIManager.Instance.OpenUI(ModuleEnum.UIExtraWorkerTimeLogic);
        game.Settle().Restart();

        Assert.InRange(SecondsLeft, daysLeft * Day - 60, daysLeft * Day);
    }

    private static Playthrough OutOfWorkers(int level)
    {
        var game = Playthrough.AfterTutorial().WithLevel(level);
        // Three jobs for two workers, spaced three cells apart. The third request finds nobody
        // free, which is what triggers the offer.
        foreach (var (obid, offset) in new[] { ("A7", 0), ("B7", 3), ("C7", 6) })
            game.WithPiece(obid, Meadow.Offset(offset), isBuilt: false).Work(Meadow.Offset(offset), Build);
        return game.Wait(2);
    }
}
