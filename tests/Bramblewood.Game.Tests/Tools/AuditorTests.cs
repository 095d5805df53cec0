/*
 * Holds the Auditor to both of its duties: it must stay silent on a sound game and throw a
 * FaultException on a broken one. Each test case starts from its own settled game with an A3 on
 * the meadow, which the breaches then use. A breach is made directly in the player's data, the
 * save or the nodes, going round the game's own rules, and the message must name it.
 */
using Bramblewood.Dev;

namespace Bramblewood.Tests;

/// <summary>The monkey's checks are only worth its runs if each of them speaks up when what it guards is broken.</summary>
public sealed class AuditorTests : IDisposable
{
    private readonly Playthrough game = Playthrough.AfterTutorial().WithPiece("A3", Cell.Meadow).Settle();

    /// <summary>
    /// Each value has its own case in the switch below and its own row of inline data with the
    /// words expected in the complaint.
    /// </summary>
    public enum Breach
    {
        NegativeCoins,
        NegativeFreeWorkers,
        FreeWorkersBeyondTheIdle,
        BoardUnlikeTheSave,
        PieceOffItsCell,
        InputBlocked,
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_sound_game_passes()
    {
        var auditor = new Auditor(game);

        auditor.CheckBalances();
        auditor.CheckAtRest();
    }

    [Fact]
    public void A_board_under_reward_ships_is_still_the_players()
    {
        const int Across = 10;
        // Lays 100 ships in a grid of ten by ten. Dividing by nine puts the outer ones on the
        // screen's edges: ship 37 gets (7, 3) / 9, about (0.78, 0.33).
        for (var i = 0; i < Across * Across; i++)
        {
            var index = DataShip.Instance.UpdateShip(new Loot { ["A1"] = 1 });
            var spot = Screen.Size * new Vector2(i % Across, i / Across) / (Across - 1);
            DataShip.Instance.UpdateShipPosition(index, game.Board.gameCamera.ScreenToWorld(spot));
            UIShipLogic.Create(index);
        }
        game.Settle();

        Assert.True(Sight.IsBoardInReach(), Sight.Blockage());
        new Auditor(game).CheckAtRest();
    }

    [Theory]
    [InlineData(Breach.NegativeCoins, "The player has -5 coins.")]
    [InlineData(Breach.NegativeFreeWorkers, "The player has -1 free workers.")]
    [InlineData(Breach.FreeWorkersBeyondTheIdle, "workers 0 are busy, yet")]
    [InlineData(Breach.BoardUnlikeTheSave, "On the board but not in the save: A3 on")]
    [InlineData(Breach.PieceOffItsCell, "Not on its cell: A3 at")]
    [InlineData(Breach.InputBlocked, "Input is blocked for good")]
    public void Each_breach_is_a_fault(Breach breach, string complaint)
    {
        var auditor = new Auditor(game);
        switch (breach)
        {
            case Breach.NegativeCoins:
                game.Player.coin = -5;
                break;
            case Breach.NegativeFreeWorkers:
                game.Player.curWorker = -1;
                break;
            // One worker fewer is free than there are, although none is busy.
            case Breach.FreeWorkersBeyondTheIdle:
                game.Player.curWorker = game.Player.worker - 1;
                break;
            // Takes the piece out of the stored save only, so the board still holds it.
            case Breach.BoardUnlikeTheSave:
                var saved = Json.Read<DataMapSave>(GameSaveData.Instance.GetData(nameof(DataMapSave)));
                saved.pieces.Remove(game.PieceAt(Cell.Meadow)!.data.objectIndex);
                Store.SetString(nameof(DataMapSave), Json.Write(saved));
                break;
            // Shifts the picture by one cell's width; the cell that the piece belongs to stays the
            // same.
            case Breach.PieceOffItsCell:
                game.PieceAt(Cell.Meadow)!.Node.Position += new Vector2(UIGrass.CellSize, 0);
                break;
            case Breach.InputBlocked:
                // A pane in front of the board that takes every click, and that no panel's opening or closing removes.
                new Node("Pane", game.Board.gameCamera.Node) { Size = new(100_000) }.Add(
                    new Image { Color = Color.Clear, TakesInput = true }
                );
                break;
        }

        // Both checks run in one delegate, since a breach may be caught by either. The first to
        // throw ends it.
        var fault = Assert.Throws<FaultException>(() =>
        {
            auditor.CheckBalances();
            auditor.CheckAtRest();
        });
        Assert.Contains(complaint, fault.Message);
    }

    [Fact]
    public void A_piece_drawn_off_its_tile_on_an_island_is_a_fault()
    {
        var tile = new Cell(3, 3);
        game.OnFixtureIsland().WithIslandPiece("PR_A1", tile).Settle();
        var auditor = new Auditor(game);
        // Passing here first proves that the fault below comes from the move alone.
        auditor.CheckAtRest();

        var piece = game.IslandPieceAt(tile)!;
        // Draws the piece where another tile lies, going from tile to island position to world
        // position, while its own tile stays (3, 3).
        piece.Node.Position = game.Island.Node.ToWorld(game.Island.Int3ToPos(game.IslandTile(tile.Offset(1))));

        Assert.Contains("Not on its tile: PR_A1", Assert.Throws<FaultException>(auditor.CheckAtRest).Message);
    }
}
