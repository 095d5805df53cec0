/*
 * Drives event-island pieces through a `Playthrough` to check their numbering, collisions in
 * flight, unlock messages, jumps and arrows. A test starts a game past the tutorial, puts pieces
 * on cells, advances game time with `Wait` or `Settle`, and then reads the piece, the board or the
 * messages heard. In the timed tests the wait decides whether a check falls before or after a
 * landing or an expiry, so waits and durations must change together. Both mid-air collisions end
 * with an `Auditor` pass over the board at rest. The bow theory needs no game.
 */
using Bramblewood.Dev;

namespace Bramblewood.Tests;

public class IslandPieceTests
{
    /// <summary>
    /// Throws instead of returning null, so a set-up that put no piece on the cell fails here and
    /// not in a later assertion.
    /// </summary>
    private static Event.Piece PieceAt(Playthrough game, Cell cell) =>
        game.IslandPieceAt(cell) ?? throw new InvalidOperationException($"No piece stands on {cell}.");

    [Fact]
    public void A_piece_on_ground_that_is_not_grass_is_grey_and_out_of_use_and_every_piece_has_a_number_of_its_own()
    {
        using var game = Playthrough.AfterTutorial().OnTestIsland(side: 3);
        // Read before the pieces are made, because the count is static and earlier tests may have
        // raised it; the two new pieces must then get `first` and `first + 1`.
        var first = Event.Piece.CreatedCount;
        game.WithIslandPiece("PR_A1", new(0, 0)).WithIslandPiece("PR_A1", new(1, 0));
        var (open, other) = (PieceAt(game, new(0, 0)), PieceAt(game, new(1, 0)));
        var hole = new Event.TileData
        {
            x = 9,
            y = 9,
            sortOrder = 1,
            tileIndex = 99,
            isGrass = false,
            isBrige = false,
        };

        // The new tile is neither grass nor bridge. `Init` runs again after the swap, and
        // availability and colour are checked against that tile.
        other.data.tileData = hole;
        other.Init();

        Assert.Equal((first, first + 1), (open.pid, other.pid));
        Assert.Equal((true, false), (open.data.IsAvailable, other.data.IsAvailable));
        Assert.Equal(Event.Piece.GRAY_COLOR, other.pieceBase.normal.Color);
    }

    /// <summary>As a fix piece flies into its landmark while the player carries another piece over the tile it leaves.</summary>
    [Fact]
    public void A_piece_dropped_on_the_tile_of_one_flying_away_goes_back_and_the_flight_lands()
    {
        var (flier, carried, landing) = (new Cell(3, 3), new Cell(6, 3), new Cell(3, 7));
        using var game = Playthrough.AfterTutorial().OnFixtureIsland();
        game.WithIslandPiece("PR_A1", flier).WithIslandPiece("PR_B1", carried).Settle();

        game.PickUpOnIsland(carried).CarryOnIslandTo(flier);
        // The flight takes 0.9 s and the drop comes after 0.3 s, so the carried piece lands on the
        // tile while the flier is still in the air.
        LandManager.Instance.MovePieceToChange(game.IslandTile(flier), game.IslandTile(landing), eff: false, timer: 0.9f);
        game.Wait(0.3).Release().Settle();

        Assert.Equal("PR_B1", game.IslandPieceAt(carried)?.obid);
        Assert.Equal([], game.IslandState().Where(line => line.EndsWith(" PR_A1", StringComparison.Ordinal)));
        new Auditor(game).CheckAtRest();
    }

    /// <summary>
    /// As a chest lets out a scaffold, which comes out of it ready built, while the player drops a piece where it is about to land.
    /// </summary>
    [Fact]
    public void A_piece_dropped_where_another_is_leaping_pushes_it_aside_and_the_leap_still_lands()
    {
        var (chest, landing, carried) = (new Cell(3, 3), new Cell(4, 3), new Cell(6, 3));
        using var game = Playthrough.AfterTutorial().OnFixtureIsland();
        game.WithIslandPiece("PR_B1", carried).Settle();

        game.PickUpOnIsland(carried).CarryOnIslandTo(landing);
        // The leap aims at the tile over which the player already holds PR_B1. Releasing after 0.1
        // s puts the drop ahead of the landing, so the leaper has to end up elsewhere.
        var leaper = game.Island.CreatePieceById(
            "FX_BU2Fake",
            game.IslandTile(landing),
            game.IslandTile(chest),
            CreatePieceSource.OpenChest,
            localData: null
        );
        game.Wait(0.1).Release().Settle();

        Assert.Equal("PR_B1", game.IslandPieceAt(landing)?.obid);
        Assert.Equal(("FX_BU2", false), (leaper?.obid, leaper?.data is Event.EventBuildingData { isFake: true }));
        new Auditor(game).CheckAtRest();
    }

    [Fact]
    public void Freeing_a_piece_announces_it_again_each_time_and_a_tap_shakes_one_that_holds_loot()
    {
        using var game = Playthrough.AfterTutorial().OnTestIsland(side: 3);
        var piece = PieceAt(game.WithIslandPiece("PR_A1", new(0, 0)), new(0, 0));
        List<string> heard = [];
        // Both listeners write to one list, so the assertion also fixes their order: "land" before
        // "event" for each freeing, and nothing for `SetPurple(true)`.
        Messenger.AddListener<Event.PieceData>(EventDefine.LAND_ACTUAL_UNLOCK_PIECE, _ => heard.Add("land"));
        Messenger.AddListener<Event.PieceData>(EventDefine.EVENT_LAND_ACTUAL_UNLOCK_PIECE, _ => heard.Add("event"));

        piece.SetPurple(false);
        piece.SetPurple(true);
        piece.SetPurple(false);
        piece.OpenUI();
        // Read before loot is added, since the second `OpenUI` starts another clip on the same
        // animator.
        var plain = piece.pieceBase.animate.CurrentState;
        piece.data.loots["PR_B1"] = 1;
        piece.OpenUI();

        Assert.Equal(["land", "event", "land", "event"], heard);
        Assert.Equal((PieceClips.Click, PieceClips.LootClick), (plain, piece.pieceBase.animate.CurrentState));
    }

    /// <summary>
    /// The bow is the span times `offset`, raised to `min`, then cut to `max`, over 100. Spans of 1
    /// and 4 give 30 raised to 50 and 120 cut to 100. In the second row 60 is cut to 30, although
    /// `min` is 50, so `max` wins. No span gives 0, not `min`.
    /// </summary>
    [Theory]
    [InlineData(3, 3, 30, 50, 120, 0)]
    [InlineData(0, 2, 30, 50, 30, 0.3)]
    [InlineData(0, 1, 30, 50, 120, 0.5)]
    [InlineData(0, 4, 30, 50, 100, 1)]
    public void A_jump_bows_by_the_tiles_it_spans_held_between_its_least_and_most(
        int start,
        int end,
        int offset,
        int min,
        int max,
        float bow
    ) => Assert.Equal(bow, Event.Piece.Offset(start, end, offset, min, max), 3);

    [Fact]
    public void A_jump_of_a_given_time_lasts_that_long_drawn_over_everything_until_it_lands()
    {
        using var game = Playthrough.AfterTutorial().OnTestIsland(side: 3);
        var piece = PieceAt(game.WithIslandPiece("PR_A1", new(0, 0)), new(0, 0));
        var (start, end) = (game.IslandTile(new(0, 0)), game.IslandTile(new(2, 2)));
        var landed = false;

        // At 0.4 s of the 0.5 s jump the piece is drawn at order 6000 and the callback has not
        // run. By 0.6 s it has landed, with the order of the start tile.
        piece.JumpTo(start, end, game.Island.Int3ToPos(end), () => landed = true, eff: false, time: 0.5f);
        game.Wait(0.4);
        var inFlight = (landed, piece.Node.Sorting?.Order);
        game.Wait(0.2);

        Assert.Equal((false, (int?)6000), inFlight);
        Assert.Equal((true, (int?)start.sortOrder), (landed, piece.Node.Sorting?.Order));
    }

    [Fact]
    public void An_arrow_shown_for_a_while_goes_then_but_a_lasting_one_shown_after_it_was_hidden_early_stays()
    {
        using var game = Playthrough.AfterTutorial().OnFixtureIsland().Settle();
        var piece = PieceAt(game.WithIslandPiece("PR_A1", new(3, 3)), new(3, 3));

        piece.ShowArrowDelay(2);
        Assert.NotNull(piece.arrow);
        // Held apart from `piece.arrow`, so the object itself can be tested after its two seconds
        // are over.
        var passing = piece.arrow;
        game.Wait(2.5);
        Assert.False(passing.IsAlive());

        // The hidden arrow's two seconds would end one second after the lasting arrow appears, and
        // the wait of 3 s runs past that moment. A timer left running by `HideArrowDelay` would
        // take the new arrow away.
        piece.ShowArrowDelay(2);
        game.Wait(0.5);
        piece.HideArrowDelay();
        game.Wait(0.5);
        piece.ShowArrowDelay(-1);
        var lasting = piece.arrow;
        game.Wait(3);

        Assert.True(lasting.IsAlive());
        Assert.Same(lasting, piece.arrow);
    }
}
