using Bramblewood.Dev;

namespace Bramblewood.Tests;

/// <summary>
/// The event energy that lies about on the islands that players meet is theirs for a tap, and looks like the island's own: the
/// islands' stones share one type row, whose first piece is the fixture's.
/// </summary>
public sealed class IslandEnergyStoneTests
{
    [Theory]
    [InlineData("TutorialIsland_event", "TI_EN1")]
    [InlineData("SeaIsland_event", "SI_EN1")]
    [InlineData("Easter_event", "EA_EN1")]
    public void A_tap_collects_an_islands_energy_stone(string island, string stone)
    {
        using var game = Playthrough.AfterTutorial(new() { EventsOff = true }).WithLevel(7).OnIsland(island).CloseAnnouncements();
        var tile = LandManager.Instance.tileDataList.First(tile => tile.Piece is null && tile.IsAvailable && tile.FogStatus == 0);
        var cell = new Cell(tile.x, tile.y);
        game.WithIslandPiece(stone, cell).LookAtIsland(cell, 5).Settle();
        var energy = DataEventLand.Instance.datasave.curEnergy;
        Assert.Equal(stone, game.IslandPieceAt(cell)?.data.obid);

        game.TapOnIsland(cell).Settle();

        Assert.Null(game.IslandPieceAt(cell));
        Assert.True(DataEventLand.Instance.datasave.curEnergy > energy);
    }
}
