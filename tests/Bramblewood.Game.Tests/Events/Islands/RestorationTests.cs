/*
 * Plays the repair of landmarks and the trade points of the fixture outland by tapping pieces as a
 * player would. A tapped fix piece flies to its landmark, which counts it, plays its step and, at
 * the last step, is repaired and pays. A trade point takes its needs from the land, drops its
 * results and clears its area. The waits between taps matter: they place a second tap, a kill or a
 * change of the land in the middle of these flights, where things could be counted twice or lost.
 */
using Bramblewood.Dev;
using Bramblewood.Event;

namespace Bramblewood.Tests;

public class RestorationTests
{
    private const string Outland = Playthrough.FixtureOutland;

    // Where the fixture outland's pieces lie, by column and row.
    private static readonly Cell Well = new(7, 1);
    private static readonly Cell Bucket = new(2, 2);
    private static readonly Cell TradePost = new(5, 4);

    private static Playthrough OnFixtureOutland() => Playthrough.AfterTutorial().OnNewFixtureEvent(Outland);

    /// <summary>
    /// Throws with the cell in the message when the tile is empty or holds another kind of piece. A
    /// landmark has to be looked up again after a restart.
    /// </summary>
    private static FixExchangePiece Landmark(Playthrough game, Cell at) =>
        game.IslandPieceAt(at) as FixExchangePiece ?? throw new InvalidOperationException($"No landmark stands at {at}.");

    /// <summary>
    /// The step comes from the DataOutland record, not from the piece, so it can lag behind the
    /// landmark's own count in fixLoots.
    /// </summary>
    private static string Step(FixExchangePiece landmark) => $"{DataOutland.Instance.GetFixUnlockStep(landmark.obid)}";

    [Fact]
    public void A_fix_piece_tapped_twice_plays_one_step_and_the_last_step_repairs_pays_and_plays_the_landmark_s_music()
    {
        using var game = OnFixtureOutland();
        var coins = DataUser.Instance.dataUserSave.coin;
        var well = Landmark(game, Well);

        // The second tap comes while the bucket is still on its way, and the message below
        // announces the same piece once more. The landmark must still count 1 and play one step.
        game.TapOnIsland(Bucket).Wait(0.1).TapOnIsland(Bucket).Wait(0.1);
        Messenger.Broadcast(EventDefine.FIX_PIECE_UNLOCKED, "Fixture_Bucket");
        game.Wait(6).Settle();

        Assert.Equal((1, "1"), (well.fixLoots.GetValueOrDefault("Fixture_Bucket"), Step(well)));
        Assert.Equal(0, game.IslandCount("Fixture_Bucket"));
        Assert.True(well.IsRepaired);
        Assert.Equal(coins + 50, DataUser.Instance.dataUserSave.coin);
        Assert.Equal("LandmarkBgm", Audio.Music.Current?.Name);
        // The well's area is cleared, so the windmill's pieces beyond it can be reached.
        Assert.True(DataEventLand.Instance.IsClearArea("Fog 2"));
    }

    [Fact]
    public void Each_piece_brought_to_a_landmark_of_two_plays_its_own_step_and_the_second_repairs_it()
    {
        using var game = OnFixtureOutland();
        game.ClearIslandArea("Fog 2");
        // The story that follows a cleared area lets the next landmark ask for its pieces.
        Messenger.Broadcast(EventDefine.EVENT_STORY_END, "");
        // The windmill needs two pieces, so the first one must leave it at step 1 and unrepaired.
        var windmill = Landmark(game, new(7, 4));

        game.TapOnIsland(new(8, 2)).Wait(2).Settle();
        // The values are copied now, because the windmill is a live piece and will have moved on
        // to step 2 by the time of the asserts.
        var afterOne = (Step(windmill), windmill.IsRepaired, windmill._skeleton?.CurrentAnimation());
        game.TapOnIsland(new(9, 2)).Wait(6).Settle();

        Assert.Equal(("1", false), (afterOne.Item1, afterOne.IsRepaired));
        Assert.StartsWith("1", afterOne.Item3);
        Assert.Equal(("2", true, "2_stop"), (Step(windmill), windmill.IsRepaired, windmill._skeleton?.CurrentAnimation()));
        Assert.Equal(0, game.IslandCount("Fixture_Millstone") + game.IslandCount("Fixture_Sail"));
    }

    [Fact]
    public void A_quit_between_a_count_and_its_step_plays_the_step_on_the_next_visit_and_the_repair_pays_once()
    {
        using var game = OnFixtureOutland();
        var coins = DataUser.Instance.dataUserSave.coin;

        // The wait is long enough for the count and too short for the bucket to arrive, which is
        // the gap this test is about.
        game.TapOnIsland(Bucket).Wait(0.2);
        // The count went to disk at once, while the step it plays comes only once the bucket has flown in.
        DataEventLand.Instance.AwaitWrites();
        // Makes sure that the kill falls in that gap. If the step had already been played, the
        // rest would pass without testing anything.
        Assert.Equal(0, DataOutland.Instance.GetFixUnlockStep("Fixture_Landmark1"));
        game.KillAndRestart().BackOnFixture(Outland).Wait(8).Settle();
        var well = Landmark(game, Well);

        Assert.Equal(("1", true, 0), (Step(well), well.IsRepaired, game.IslandCount("Fixture_Bucket")));
        Assert.Equal(coins + 50, DataUser.Instance.dataUserSave.coin);
        // One more visit to the repaired well: the step made up for above must not be played and
        // paid again.
        game.Restart().BackOnFixture(Outland).Wait(3);
        Assert.Equal(coins + 50, DataUser.Instance.dataUserSave.coin);
    }

    [Fact]
    public void A_repair_opens_its_panel_once_and_pays_though_the_panel_is_dismissed_and_the_game_killed()
    {
        using var game = OnFixtureOutland();
        var coins = DataUser.Instance.dataUserSave.coin;

        game.TapOnIsland(Bucket).WaitForPanel("UIFixUnlocked");
        Assert.Single(Scenes.FindAll<UIFixUnlockedLogic>());
        // The panel is dismissed and the game killed right after it, so the coins compared below
        // are those that reached the disk.
        game.Click("UIFixUnlocked/Mask").Settle().KillAndRestart();

        Assert.Equal(coins + 50, DataUser.Instance.dataUserSave.coin);
    }

    [Fact]
    public void A_trade_point_tapped_twice_swaps_its_needs_once_and_opens_its_area()
    {
        using var game = OnFixtureOutland();
        foreach (var (obid, at) in new[] { ("PR_A2", new Cell(0, 0)), ("PR_A2", new Cell(1, 0)), ("PR_B2", new Cell(0, 1)) })
            game.WithIslandPiece(obid, at);

        // The second tap falls while the first trade is under way. One trade gives three PR_C3, so
        // a result paid twice would show as six.
        game.TapOnIsland(TradePost).Wait(0.1).TapOnIsland(TradePost).Wait(3).Settle();

        Assert.Equal((0, 0, 3), (game.IslandCount("PR_A2"), game.IslandCount("PR_B2"), game.IslandCount("PR_C3")));
        Assert.Equal(0, game.IslandCount("Fixture_TradePost"));
        Assert.True(DataEventLand.Instance.IsClearArea("Fog 3"));
    }

    [Fact]
    public void Results_that_find_no_tile_as_they_drop_sail_on_a_reward_ship_rather_than_vanish()
    {
        using var game = OnFixtureOutland();
        foreach (var (obid, at) in new[] { ("PR_A2", new Cell(0, 0)), ("PR_A2", new Cell(1, 0)), ("PR_B2", new Cell(0, 1)) })
            game.WithIslandPiece(obid, at);

        // Stops at the first moment when both needs are gone, which is before the results drop.
        // The loop below then turns each free tile's index into a cell on a land ten columns wide:
        // index 27 is column 7, row 2.
        game.TapOnIsland(TradePost).WaitUntil(() => game.IslandCount("PR_A2") + game.IslandCount("PR_B2") == 0);
        // The needs have gone; something else fills every free tile before the results come.
        foreach (var tile in LandManager.Instance.FindAllEmptyTileData().ToList())
            game.WithIslandPiece("PR_A1", new(tile % 10, tile / 10));
        game.Wait(2).Settle();

        Assert.Equal(0, game.IslandCount("PR_C3"));
        // The whole amount must be on one ship, so three results split over several ships would
        // not pass.
        Assert.Contains(DataEventLand.Instance.GetShipList(), ship => ship.loots.GetValueOrDefault("PR_C3") == 3);
    }

    [Fact]
    public void A_trade_point_takes_nothing_when_a_need_is_moved_away_before_the_camera_arrives()
    {
        using var game = OnFixtureOutland();
        foreach (var (obid, at) in new[] { ("PR_A2", new Cell(0, 0)), ("PR_A2", new Cell(1, 0)), ("PR_B2", new Cell(0, 1)) })
            game.WithIslandPiece(obid, at);

        // There is no wait after the tap, so the PR_B2 is taken away after the trade was asked for
        // and before it is carried out.
        game.TapOnIsland(TradePost);
        game.IslandTile(new(0, 1)).RemovePiece(0);
        game.Wait(3).Settle();

        // Both PR_A2 are still there although enough of them were found: a trade point takes all
        // its needs or none, and stays where it is for another try.
        Assert.Equal((2, 0, 1), (game.IslandCount("PR_A2"), game.IslandCount("PR_C3"), game.IslandCount("Fixture_TradePost")));
    }
}
