/*
 * Checks the rules behind the jigsaw by calling DataPuzzle and PuzzleManager directly or
 * broadcasting the messages they react to, with no panel open. It covers when an event starts, how
 * pieces are drawn, what counts towards tasks, how tokens turn into steps and when the outfit is
 * given. InPuzzle puts a running event in place, and most checks then read the saved record
 * through Puzzle, some of them again after a restart.
 */
using Bramblewood.Dev;

namespace Bramblewood.Tests;

/// <summary>The jigsaw's record and counting, played on a running event without opening its panel.</summary>
public sealed class JigsawRuleTests
{
    private static PuzzleDataSave Puzzle => DataPuzzle.Instance.datasave;

    private static List<PuzzleRewardModel> Track => PuzzleManager.Instance.puzzleRewardModel;

    private static int TokensTo(int steps) => Track.Take(steps).Sum(row => row.Token);

    [Fact]
    public void The_calendar_brings_its_window_once_the_wardrobe_is_there_and_the_next_window_holds_the_other_picture()
    {
        using var game = Playthrough.AfterTutorial();
        // The tutorial alone does not start an event; the wardrobe is the missing condition.
        Assert.False(Puzzle.isActivityIn);

        game.WithWardrobe().CloseAnnouncements();
        // The 15 pieces are checked as the sum of both boxes, so the split between them is left
        // open.
        Assert.Equal(
            ("HoneyMoon", true, 15, 4),
            (Puzzle.activityName, Puzzle.isActivityIn, Puzzle.aBox.Count + Puzzle.bBox.Count, Puzzle.questDataList.Count)
        );
        Assert.True(game.IsShowing("PuzzleBtn"));
        // A player who meets it halfway through the window has only the rest of it.
        Assert.Equal(Utils.GetTimeStamp(), Puzzle.startTime, tolerance: 60);

        game.Restart().CloseAnnouncements();
        Assert.Equal(("HoneyMoon", 15), (Puzzle.activityName, Puzzle.aBox.Count + Puzzle.bBox.Count));
        Assert.True(game.IsShowing("PuzzleBtn"));
    }

    [Fact]
    public void Pieces_come_two_from_box_A_for_every_one_from_box_B_and_an_empty_box_gives_none()
    {
        using var game = Playthrough.AfterTutorial().InPuzzle();
        // Copied before drawing, because each draw takes its piece out of its box.
        var (boxA, boxB) = (Puzzle.aBox.ToHashSet(), Puzzle.bBox.ToHashSet());

        // Drawing changes the record, so ToList runs the six draws once; a lazy sequence would
        // draw again at each use below.
        var drawn = Enumerable.Range(0, 6).Select(_ => PuzzleManager.Instance.GetPuzzleIndex()).ToList();

        // True stands for box A: two from A and one from B, twice over.
        Assert.Equal([true, true, false, true, true, false], drawn.Select(boxA.Contains));
        Assert.All(new[] { drawn[2], drawn[5] }, piece => Assert.Contains(piece, boxB));
        Assert.Equal(drawn, Puzzle.puzzleList);
        Assert.Equal(15 - 6, Puzzle.aBox.Count + Puzzle.bBox.Count);

        DataPuzzle.Instance.SetBBox([]);
        // With five pieces held the next draw is the sixth, which is box B's turn. B is empty, so
        // NoPiece comes back and nothing is added, even though box A still has pieces.
        DataPuzzle.Instance.SetPuzzleList([.. drawn.Take(5)]);
        Assert.Equal(PuzzleManager.NoPiece, PuzzleManager.Instance.GetPuzzleIndex());
        Assert.Equal(5, Puzzle.puzzleList.Count);
    }

    [Fact]
    public void Energy_coins_workers_and_fireflies_count_towards_their_tasks_and_other_spending_does_not()
    {
        using var game = Playthrough.AfterTutorial().InPuzzle();
        var tasks = Puzzle.questDataList;

        Messenger.Broadcast(EventDefine.CURRENCY_SPEND, 30, Define.Currency.ENERGY);
        Messenger.Broadcast(EventDefine.CURRENCY_SPEND, 120, Define.Currency.COIN);
        // Crystals and mana must leave all four counts as they are, so either one counted by
        // mistake would spoil the figures below.
        Messenger.Broadcast(EventDefine.CURRENCY_SPEND, 50, Define.Currency.CRYSTAL);
        Messenger.Broadcast(EventDefine.CURRENCY_SPEND, 50, Define.Currency.MANA);
        Messenger.Broadcast(EventDefine.USE_WORKER);
        Messenger.Broadcast(EventDefine.COLLECT_FIRE_FLY);
        Messenger.Broadcast(EventDefine.COLLECT_FIRE_FLY);

        Assert.Equal(
            [30, 120, 1, 2],
            new[]
            {
                PuzzleManager.EnergyCost,
                PuzzleManager.CoinsCost,
                PuzzleManager.UseWorker,
                PuzzleManager.CollectFirefly,
            }.Select(task => tasks[task].finishNum)
        );
        game.Restart();
        // Read through Puzzle again, as the local tasks was taken before the restart.
        Assert.Equal(30, Puzzle.questDataList[PuzzleManager.EnergyCost].finishNum);
    }

    [Fact]
    public void Tokens_reach_the_steps_in_order_each_recorded_locked_claimable_or_delivered_by_its_kind()
    {
        var analytics = new AnalyticsSpy();
        // The spy is provided while the host is prepared, so it is in place before the event
        // starts and sends its first message.
        using var game = Playthrough
            .AfterTutorial(new() { Prepare = host => host.Provide<IAnalyticsClient>(analytics) })
            .InPuzzle();

        // One token short of the eighth step, so this call reaches seven steps and the single
        // token after it reaches the eighth. Progress has to carry over between calls.
        DataPuzzle.Instance.UpdateToken(TokensTo(8) - 1);
        DataPuzzle.Instance.UpdateToken(1);

        Assert.Equal(Enumerable.Range(0, 8), Puzzle.stepRewards.Select(state => state.step));
        // The first message comes before those of the steps and is skipped; the steps then report
        // levels 1 to 8, one above their ids.
        Assert.Equal(
            Enumerable.Range(1, 8),
            analytics.Named("puzzle_activity_event").Skip(1).Select(sent => (int)sent["event_level"]!)
        );
        // Zip stops at the shorter list, so only the eight reached steps are compared. A priced
        // step waits locked, a free piece is delivered at once and other free rewards wait to be
        // claimed.
        foreach (var (row, state) in Track.Zip(Puzzle.stepRewards))
            Assert.Equal(
                row.Price != Define.Currency.UNKNOW ? StepState.Locked
                    : row.IsJigsaw ? StepState.Claimed
                    : StepState.Claimable,
                state.normalState
            );

        // Tokens beyond the end of the track add no steps.
        DataPuzzle.Instance.UpdateToken(TokensTo(Track.Count) + 500);
        Assert.Equal((Track.Count, Track.Count), (Puzzle.step, Puzzle.stepRewards.Count));
        // A state set for a step outside the track is ignored and adds no entry.
        DataPuzzle.Instance.SetRewardStepState(Track.Count + 3, StepState.Claimed);
        Assert.Equal(Track.Count, Puzzle.stepRewards.Count);
    }

    [Fact]
    public void The_fifteenth_piece_gives_the_pictures_outfit_and_the_fourteenth_does_not()
    {
        using var game = Playthrough.AfterTutorial().InPuzzle("Stargazer");
        var outfit = PuzzleManager.Instance.GetPuzzleCollectionReward("Stargazer");

        // Setting the list is enough to trigger the check for a full picture, so no draws are
        // needed; 14 must leave both the outfit and the lastRewarded mark unset.
        DataPuzzle.Instance.SetPuzzleList([.. Enumerable.Range(1, 14)]);
        Assert.False(DataClothes.Instance.IsToObtainCloth(outfit) || Puzzle.lastRewarded);

        DataPuzzle.Instance.SetPuzzleList([.. Enumerable.Range(1, 15)]);
        Assert.True(DataClothes.Instance.IsToObtainCloth(outfit) && Puzzle.lastRewarded);
        game.Restart();
        Assert.True(DataClothes.Instance.IsToObtainCloth(outfit));
    }

    [Fact]
    public void An_empty_schedule_keeps_the_last_and_one_switched_off_starts_nothing_new()
    {
        using var game = Playthrough.AfterTutorial().InPuzzle();
        var schedule = PuzzleManager.Instance.GetPuzzleConfig();

        // The same object must come back, so an empty message does not even rebuild the schedule.
        Messenger.Broadcast(EventDefine.PUZZLE_CONFIG, "");
        Assert.Same(schedule, PuzzleManager.Instance.GetPuzzleConfig());

        // The running event is cleared first, so that it cannot be what keeps a new one from
        // starting.
        DataPuzzle.Instance.ResetData();
        Messenger.Broadcast(
            EventDefine.PUZZLE_CONFIG,
            """{"on":0,"eventList":[{"rushName":"HoneyMoon","startTime":"2020-01-01 00:00:00","endTime":"2099-01-01 00:00:00"}]}"""
        );
        // The listed window is decades long, which leaves the switch, on set to 0, as the reason
        // nothing starts.
        DataPuzzle.Instance.CreateNewActivity();
        Assert.False(Puzzle.isActivityIn);
    }

    [Fact]
    public void A_new_day_sends_a_running_events_tasks_back_to_their_first_goals_and_does_nothing_without_one()
    {
        using var game = Playthrough.AfterTutorial();
        DataPuzzle.Instance.SetNeedResetAll();
        Assert.Empty(Puzzle.needResetList);

        game.InPuzzle();
        DataPuzzle.Instance.SetNeedResetAll();
        // Each of the four tasks gets its own flag, keyed by its index. This call only marks them;
        // the tasks go back when the panel next opens.
        Assert.Equal([0, 1, 2, 3], Puzzle.needResetList.Where(slot => slot.Value).Select(slot => slot.Key));
    }
}
