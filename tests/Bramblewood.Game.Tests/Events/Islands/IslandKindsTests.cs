/*
 * Covers what each kind of island piece does when it is tapped, dropped, cut off or compared:
 * scaffolds, chests, currency pieces, energy stones, spawners and wildcards. Each test starts from
 * OnFixture, with a known amount of event energy, and most put one piece on Spot and play it
 * through taps and buttons. Restarts and skipped time check that clocks and contents come back
 * from the save. The last test compares piece records alone, with nothing placed on the island.
 */
using Bramblewood.Dev;

namespace Bramblewood.Tests;

public class IslandKindsTests
{
    private static readonly Cell Spot = new(3, 3);

    private static int EventEnergy => DataEventLand.Instance.datasave.curEnergy;

    private static Playthrough OnFixture(int eventEnergy = 20)
    {
        var game = Playthrough.AfterTutorial(new() { EventsOff = true }).WithLevel(8).OnFixtureIsland();
        // The difference is given, not the amount, so the test starts on exactly eventEnergy
        // whatever the player held before.
        return game.Give(Define.Currency.EVENTENERGY, eventEnergy - EventEnergy);
    }

    /// <summary>
    /// Throws when the cell is empty or holds another kind, so a setup that went wrong is reported
    /// by kind and cell instead of as a null further on.
    /// </summary>
    private static T At<T>(Playthrough game, Cell cell)
        where T : Event.Piece =>
        game.IslandPieceAt(cell) as T ?? throw new InvalidOperationException($"No {typeof(T).Name} stands on {cell}.");

    [Fact]
    public void A_scaffold_is_built_for_event_energy_keeps_its_clock_over_a_restart_and_finishes_free_in_its_last_30_seconds()
    {
        using var game = OnFixture();
        game.WithIslandPiece("FX_BU2Fake", Spot).Settle();
        var coins = DataUser.Instance.GetDataUser().coin;

        game.TapOnIsland(Spot).Settle().Click("BuidlingBtn").Settle();
        // The cost is read before the restart, because energy grows while the player is away and
        // would hide part of it.
        var spent = 20 - EventEnergy;
        game.Restart(secondsAway: 60).OnFixtureIsland().Settle();
        var left = At<Event.EventBuildingPiece>(game, Spot).GetBuildingTimeDelay();
        // Skipping all but 20 seconds puts the build inside its free last 30, so one tap finishes
        // it without the crystal panel.
        game.Skip(left - 20).TapOnIsland(Spot).Settle();

        Assert.Equal(5, spent);
        Assert.InRange(left, 40, 60);
        Assert.Equal("FX_BU2", game.IslandPieceAt(Spot)?.obid);
        Assert.False(game.IsShowing("UIEventCompleteNow"));
        Assert.Equal(coins + 20, DataUser.Instance.GetDataUser().coin);
    }

    [Fact]
    public void A_running_build_with_over_30_seconds_left_asks_for_crystals_and_one_that_ends_away_is_finished_on_return_with_energy_caught_up()
    {
        using var game = OnFixture();
        game.WithIslandPiece("FX_BU2Fake", Spot).Settle();
        game.TapOnIsland(Spot).Settle().Click("BuidlingBtn").Settle();

        game.TapOnIsland(Spot).Settle();
        var asked = game.IsShowing("UIEventCompleteNow");
        // The 400 seconds outlast the build.
        game.Restart(secondsAway: 400).OnFixtureIsland().Settle();

        Assert.True(asked);
        // The build took 5 of the 20 points. At a point every three minutes, 400 seconds bring 2,
        // and a third is possible when time already played counts towards it.
        Assert.InRange(EventEnergy - 15, 2, 3);
        Assert.Equal("FX_BU2", game.IslandPieceAt(Spot)?.obid);
    }

    [Fact]
    public void The_build_clock_offers_its_last_30_seconds_for_free()
    {
        using var game = OnFixture();
        game.WithIslandPiece("FX_BU2Fake", Spot).Settle().TapOnIsland(Spot).Settle().Click("BuidlingBtn").Settle();
        var clock =
            At<Event.EventBuildingPiece>(game, Spot).uILandBuildingTimeLogic
            ?? throw new InvalidOperationException("The build shows no clock.");
        // Whether the button can be pressed is read while more than 30 seconds are left. Asked
        // only after the wait, it would say nothing about the limit.
        var early = game.CanClick("FreeBtn");

        game.WaitUntil(() => clock.delay <= 30, timeout: 120).Settle().Click("FreeBtn").Settle();

        Assert.False(early);
        Assert.Equal("FX_BU2", game.IslandPieceAt(Spot)?.obid);
    }

    [Fact]
    public void An_opened_chest_drops_what_fits_keeps_the_rest_over_a_restart_and_goes_once_emptied()
    {
        using var game = OnFixture();
        var chest = At<Event.ChestPiece>(game.WithIslandPiece("FX_CH1", Spot), Spot);
        var drawn = chest.data.loots.Values.Sum();
        var free = LandManager.Instance.FindAllEmptyTileData().ToList();
        // Every free tile but one is held, so only one of the chest's three pieces finds room and
        // two stay inside.
        foreach (var tile in free.Skip(1).Select(LandManager.Instance.TileByIndex).OfType<Event.TileData>())
            tile.IsLocked = true;

        game.TapOnIsland(Spot).Settle().Click("OpenBtn").Wait(1);
        // A copy keeps what the chest held at this moment, for comparison with what the restart
        // loads.
        var left = new Loot(chest.data.loots);
        game.Restart().OnFixtureIsland().Settle();
        var reloaded = At<Event.ChestPiece>(game, Spot);

        Assert.Equal(3, drawn);
        Assert.Equal(left, reloaded.data.loots);
        Assert.Equal((2, true), (left.Values.Sum(), reloaded.chestData.chestLootTip));

        // The tiles were held only in the island loaded before the restart, so now the last two
        // pieces fit and the empty chest goes.
        game.TapOnIsland(Spot).Settle().Click("OpenBtn").Wait(1);

        Assert.Null(game.IslandPieceAt(Spot));
    }

    [Theory]
    [InlineData("Soft1", 0, true)]
    [InlineData("Soft3", 1, false)]
    public void A_currency_piece_is_collected_from_level_2(string obid, int paid, bool stays)
    {
        using var game = OnFixture();
        game.WithIslandPiece(obid, Spot).Settle();
        var coins = DataUser.Instance.GetDataUser().coin;
        // The amount comes from the piece's own row, and a row without coins counts as 0. The
        // factor paid then says whether it is due: Soft1 pays nothing and stays, Soft3 pays once
        // and goes.
        var owed = PieceManager.Instance.GetPieceById(obid)?.spawnResources.GetValueOrDefault(Define.Currency.COIN) ?? 0;

        game.TapOnIsland(Spot).Settle();

        Assert.Equal(coins + paid * owed, DataUser.Instance.GetDataUser().coin);
        Assert.Equal(stays, game.IslandPieceAt(Spot) is not null);
    }

    [Fact]
    public void An_energy_stone_pays_event_energy_and_a_dropped_spawner_drops_its_row_a_second_after_it_is_unlocked()
    {
        using var game = OnFixture();
        game.WithIslandPiece("FX_EN1", Spot).Settle().TapOnIsland(Spot).Settle();
        var afterStone = EventEnergy;
        var before = game.IslandCount("PR_A1");

        // The spawner arrives as a drop, not through WithIslandPiece, because the test is about
        // what a dropped one does after landing. The two seconds that follow cover the one it
        // waits.
        GameManager.Instance.LandLooksDrop(game.IslandTile(new(6, 6)), new() { ["FX_SP1"] = 1 }, CreatePieceSource.Normal);
        game.Wait(2);

        Assert.Equal((25, null), (afterStone, game.IslandPieceAt(Spot)?.obid));
        Assert.Equal(before + 2, game.IslandCount("PR_A1"));
    }

    [Theory]
    [InlineData("Boost_CR", true)]
    [InlineData("Boost_CR3", false)]
    [InlineData("Soft6", true)]
    [InlineData("Soft5", false)]
    public void A_top_wildcard_and_rich_coins_glow_until_cut_off_and_freeing_them_brings_no_glow_back(string obid, bool glows)
    {
        using var game = OnFixture();
        var piece = At<Event.GlowingPiece>(game.WithIslandPiece(obid, Spot).Settle(), Spot);
        // The glow is read before the piece is cut off. Afterwards it must be out in all four
        // cases, since freeing the piece does not light it again.
        var lit = piece.lightEffect.IsAlive();

        piece.SetPurple(true);
        piece.SetPurple(false);

        Assert.Equal((glows, false), (lit, piece.lightEffect.IsAlive()));
    }

    /// <summary>
    /// Boost_CR joins a different piece but not its own kind, while the lower wildcards behave like
    /// ordinary pieces and match only their equals. The question is put to the dragged piece about
    /// the target.
    /// </summary>
    [Theory]
    [InlineData("Boost_CR", "PR_A1", true)]
    [InlineData("Boost_CR", "Boost_CR", false)]
    [InlineData("Boost_CR2", "Boost_CR2", true)]
    [InlineData("Boost_CR2", "Boost_CR3", false)]
    [InlineData("Boost_CR3", "PR_A1", false)]
    [InlineData("FX_BU2Fake", "FX_BU2Fake", false)]
    [InlineData("FX_OB1_A", "FX_OB1_A", true)]
    public void The_wildcard_at_its_top_joins_any_other_piece_and_a_scaffold_never_merges(
        string dragged,
        string target,
        bool same
    )
    {
        using var game = OnFixture();
        var (mine, theirs) = (Record(dragged), Record(target));

        Assert.Equal(same, mine.IsSame(theirs));
        Assert.False(Record("FX_BU2Fake").IsMergeableLevel(2));

        // Builds the record straight from the type table, so pieces can be compared without
        // standing on the island.
        static Event.PieceData Record(string obid) =>
            Event.PieceData.For(
                PieceTypesManager.Instance.GetPieceTypeByObid(obid) ?? throw new InvalidOperationException($"No piece {obid}."),
                CreatePieceSource.Normal,
                0
            );
    }
}
