/*
 * Plays the cutting of obstacles on the fixture island. A tap offers a button, the button spends
 * event energy, and the cut leaves its loot inside the obstacle until another tap lets it out. The
 * last cut also runs on a clock, which can be waited out, finished free near its end or bought off
 * with crystals. WithObstacle sets up a single obstacle and 20 points of energy, and ObstacleAt
 * fetches it anew each time, because a restart replaces the object.
 */
using Bramblewood.Dev;

namespace Bramblewood.Tests;

public class IslandObstacleTests
{
    private static readonly Cell Rock = new(3, 3);

    private static int EventEnergy => DataEventLand.Instance.datasave.curEnergy;

    private static Playthrough WithObstacle(string obid)
    {
        var game = Playthrough.AfterTutorial(new() { EventsOff = true }).WithLevel(8).OnFixtureIsland();
        game.Give(Define.Currency.EVENTENERGY, 20 - EventEnergy).WithIslandPiece(obid, Rock).Settle();
        return game;
    }

    /// <summary>
    /// Doubles as a check that the obstacle is still standing, since it throws once another piece
    /// or none is on the cell.
    /// </summary>
    private static Event.ObstaclePiece ObstacleAt(Playthrough game) =>
        game.IslandPieceAt(Rock) as Event.ObstaclePiece ?? throw new InvalidOperationException("No obstacle stands there.");

    [Fact]
    public void The_last_cut_costs_event_energy_counts_down_and_the_obstacle_gives_way_to_its_one_piece_and_opens_its_area()
    {
        // The fixture's pebbles under "Fog 4" keep "Fog 5" shut.
        var pebbles = new Cell(3, 11);
        using var game = Playthrough.AfterTutorial(new() { EventsOff = true }).WithLevel(8);
        game.OnNewFixtureEvent(Playthrough.FixtureIsland).ClearIslandArea("Fog 4").LookAtIsland(pebbles, 3);
        game.Give(Define.Currency.EVENTENERGY, 20 - EventEnergy);
        // The object is kept because the cell holds another piece by the end, while the obstacle's
        // id and the area it unlocks are still to be read.
        var obstacle = game.IslandPieceAt(pebbles) as Event.ObstaclePiece;

        game.TapOnIsland(pebbles).Settle().Click("ClickBtn").Settle();
        var (spent, countdown) = (20 - EventEnergy, obstacle?.uiLandRemoveObstacleTimeLogic?.delay);
        // The clock starts at about 60 seconds, so this wait sees it out. The tap afterwards is
        // still needed to turn the pebbles into their piece.
        game.Wait(60).LookAtIsland(pebbles, 3).TapOnIsland(pebbles).Wait(1);

        Assert.Equal(("FX_OB1_A", "Fog 5"), (obstacle?.obid, obstacle?.unlockAreaId));
        Assert.Equal(2, spent);
        Assert.InRange(countdown ?? 0, 58, 60);
        Assert.Equal("PR_A1", game.IslandPieceAt(pebbles)?.obid);
        Assert.Equal(AreaState.Cleared, DataEventLand.Instance.FogAreaState("Fog 5"));
    }

    [Fact]
    public void Each_cut_before_the_last_leaves_a_drop_that_a_tap_lets_out_the_bar_counts_the_cuts_left_and_the_last_leaves_a_chest()
    {
        using var game = WithObstacle("FX_OB3_A");
        var coins = DataUser.Instance.GetDataUser().coin;
        List<(int Left, int Drops)> seen = [];

        foreach (var _ in Enumerable.Range(0, 2))
        {
            game.TapOnIsland(Rock).Settle().Click("ClickBtn").Settle();
            // The loot is counted between the cut and the tap, because the tap lets it out and
            // empties the obstacle.
            var held = ObstacleAt(game).data.loots.Values.Sum();
            game.TapOnIsland(Rock).Settle();
            seen.Add((ObstacleAt(game).uiLandGreenMiniBar?.curValue ?? 0, held));
        }

        game.TapOnIsland(Rock).Settle().Click("ClickBtn").Wait(121).TapOnIsland(Rock).Wait(1);

        // After the first of three cuts, 2 are left and 1 piece is held; after the second, 1 is
        // left and 2 are held. Those three pieces are the ones counted on the island below.
        Assert.Equal([(2, 1), (1, 2)], seen);
        // The price rises with each cut, 2, 3 and then 4, which leaves 11 of the 20 points.
        Assert.Equal(20 - 2 - 3 - 4, EventEnergy);
        Assert.Equal(coins + 5 + 5 + 10, DataUser.Instance.GetDataUser().coin);
        Assert.Equal(3, game.IslandCount("PR_A1") + game.IslandCount("PR_A2"));
        Assert.Equal("FX_CH1", game.IslandPieceAt(Rock)?.obid);
    }

    [Fact]
    public void Too_little_event_energy_says_so_and_cuts_nothing()
    {
        using var game = WithObstacle("FX_OB3_A");
        // One point is left and the first cut costs 2, so the player is short by a single point.
        game.Give(Define.Currency.EVENTENERGY, 1 - EventEnergy);
        List<string> tips = [];
        Messenger.AddListener<string>(EventDefine.SHOW_TIP, tips.Add);

        game.TapOnIsland(Rock).Settle().Click("ClickBtn").Settle();

        Assert.Equal((0, 1), (((Event.ObstaclePieceData)ObstacleAt(game).data).cutTimes, EventEnergy));
        Assert.Single(tips);
    }

    [Theory]
    [InlineData(30, false)]
    [InlineData(31, true)]
    public void A_tap_on_a_running_last_cut_asks_for_crystals_only_with_over_30_seconds_left(int secondsLeft, bool asks)
    {
        using var game = WithObstacle("FX_OB1_A");
        game.TapOnIsland(Rock).Settle().Click("ClickBtn");
        // The wait stops at the exact second, because the limit lies between two neighbouring
        // values: 30 is free and 31 asks for crystals.
        game.WaitUntil(() => ObstacleAt(game).uiLandRemoveObstacleTimeLogic?.delay == secondsLeft, timeout: 60);

        game.TapOnIsland(Rock).Settle();

        Assert.Equal(asks, game.IsShowing("UIEventCompleteNow"));
        // A free finish fills the loot at once, so loot in the obstacle shows that the cut ended,
        // and none shows that it still runs.
        Assert.Equal(!asks, ObstacleAt(game).data.loots.Count > 0);
    }

    [Fact]
    public void Crystals_finish_the_last_cut_at_once_and_a_restart_keeps_a_running_one_with_the_time_gone_by()
    {
        using var game = WithObstacle("FX_OB1_A");
        game.TapOnIsland(Rock).Settle().Click("ClickBtn").Settle();

        game.Restart(secondsAway: 10).OnFixtureIsland().Settle();
        var left = ObstacleAt(game).uiLandRemoveObstacleTimeLogic?.delay;
        game.Give(Define.Currency.CRYSTAL, 5).TapOnIsland(Rock).Settle().Click("BuyBtn").Settle();

        // Ten seconds away take the 60-second clock to 50 at most, and the room down to 35 allows
        // for the time spent loading and settling.
        Assert.InRange(left ?? 0, 35, 50);
        Assert.Equal(4, DataUser.Instance.GetUserCrystal());
        // Buying ends the clock but not the obstacle: its piece waits inside for the next tap.
        Assert.Equal("PR_A1", ObstacleAt(game).data.loots.Keys.Single());
    }
}
