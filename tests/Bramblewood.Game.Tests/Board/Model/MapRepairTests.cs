/*
 * Damages a board's saved data, starts the game again and checks what the repair on loading made
 * of it. Several tests restart twice: the first start repairs, and the second shows that the
 * result was saved and is not repaired again into something else. SavedBoard gives the pieces as
 * sorted text, so two boards can be compared as a whole.
 */
using Bramblewood.Dev;
using static Bramblewood.Dev.Cell;

namespace Bramblewood.Tests;

public sealed class MapRepairTests : IDisposable
{
    private readonly Playthrough game = Playthrough.AfterTutorial();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_sound_island_is_left_as_it_is_with_one_castle_and_one_mine_a_family()
    {
        // Opening the areas that cost mana brings out their castles and mines for the count below.
        foreach (var area in MapManager.Instance.areas.Values.Where(area => area.unlockMana > 0))
            game.Board.UnlockArea(area.areaId);
        var before = SavedBoard();

        game.Restart().Settle();

        Assert.Equal(before, SavedBoard());
        Assert.All(
            [DataMap.Instance.GetAllCastlePiece(), DataMap.Instance.GetAllMinePiece()],
            pieces => Assert.Equal((13, 13), (pieces.Count, pieces.DistinctBy(piece => piece.obid).Count()))
        );
    }

    [Fact]
    public void A_villager_who_was_lost_comes_back_once()
    {
        // Both villagers count as collected but only NPC_A stands on the board, so NPC_B is the
        // lost one and NPC_A must not be doubled.
        game.WithCollected("NPC_A", "NPC_B").WithPiece("NPC_A", at: Meadow);

        game.Restart().Settle().Restart().Settle();

        Assert.Equal([Meadow], game.CellsOf("NPC_A"));
        Assert.Equal(1, game.Count("NPC_B"));
    }

    [Fact]
    public void A_castle_and_a_mine_in_each_others_fog_change_places_for_good()
    {
        game.Board.UnlockArea("Fog 13_1");
        game.Board.UnlockArea("Fog 14_1");
        // Taken before the swap, since this is the board that the repair has to arrive at.
        var sound = SavedBoard();
        // Only the cells are exchanged, in the saved data, and the save below makes the next start
        // load the damage.
        var (castle, mine) = (DataMap.Instance.GetAllCastlePiece()[0], DataMap.Instance.GetAllMinePiece()[0]);
        (castle.grassIndex, mine.grassIndex) = (mine.grassIndex, castle.grassIndex);
        DataMap.Instance.Save();

        game.Restart().Settle().Restart().Settle();

        Assert.Equal(sound, SavedBoard());
    }

    [Fact]
    public void Of_two_mines_of_a_family_the_lesser_becomes_its_castle_plot()
    {
        var (greater, lesser) = (Meadow.Offset(2, -2), Meadow.Offset(6, -2));
        // Level 3 against level 1 decides which mine stays; the other's cell must end up holding a
        // castle that is still a base.
        PieceManager.Instance.FixCreatePieceById("MN_F", game.GrassAt(greater).tile, null, level: 3, isBase: false);
        PieceManager.Instance.FixCreatePieceById("MN_F", game.GrassAt(lesser).tile, null, level: 1, isBase: false);

        game.Restart().Settle().Restart().Settle();

        Assert.Equal([greater], game.CellsOf("MN_F"));
        Assert.Equal(3, game.DataAt<Mine>(greater).level);
        Assert.True(game.DataAt<Castle>(lesser).isBase);
    }

    [Fact]
    public void The_missing_mine_of_a_cleared_area_is_put_back_once()
    {
        DataMap.Instance.ClearArea("Fog 6_1");

        MapManager.Instance.CheckBigSizePieces();
        // The second call finds the mine that the first one put back and must not add another.
        MapManager.Instance.CheckBigSizePieces();

        Assert.Equal(1, game.Restart().Count("MN_A"));
    }

    /// <summary>
    /// Sorting takes the order of the dictionary out of the comparison. Levels are not included, so
    /// a change of level goes unnoticed here.
    /// </summary>
    private static List<string> SavedBoard() =>
        [.. DataMap.Instance.GetDataMap().pieces.Values.Select(piece => $"{piece.grassIndex} {piece.obid}").Order()];
}
