namespace Bramblewood.Dev;

/// <summary>What must hold whatever the player does. A breach is thrown as a fault.</summary>
public sealed class Auditor(Playthrough game)
{
    private const int MostClicksToBoard = 80;
    private const int MostRests = 8;

    private int turn;

    public void CheckBalances()
    {
        var player = game.Player;
        (string Name, int Amount)[] balances =
        [
            ("coins", player.coin),
            ("crystals", player.crystal),
            ("mana", player.mana),
            ("energy", player.curEnergy),
            ("free workers", player.curWorker),
            .. player.orders.Select(stock => (stock.Key, stock.Value)),
        ];
        foreach (var (name, amount) in balances.Where(balance => balance.Amount < 0))
            throw new FaultException($"The player has {amount} {name}.");
    }

    /// <summary>Finds the way back to the board, lets it come to rest, and compares it with the save.</summary>
    public void CheckAtRest()
    {
        ReturnToBoard();
        for (var rests = 0; (WorkerMismatch() ?? BoardMismatch()) is { } mismatch; rests++)
        {
            if (rests == MostRests)
                throw new FaultException(mismatch);
            game.Settle();
        }
    }

    private static string? Difference(IEnumerable<string> these, IEnumerable<string> those, string what) =>
        these.Except(those).ToList() is [_, ..] odd ? $"{what}: {string.Join(", ", odd)}." : null;

    private void ReturnToBoard()
    {
        for (var clicks = 0; !Sight.IsBoardInReach(); clicks++)
        {
            if (clicks == MostClicksToBoard)
                throw new FaultException($"Input is blocked for good: {Sight.Blockage()}.");

            var live = Sight.LiveControls().ToList();
            var exit =
                clicks % 4 < 3 ? live.FindLast(control => control.Name.Contains("Close") || control.Name == "LeaveBtn") : null;
            if (live.Count > 0)
                game.Click(exit ?? live[turn++ % live.Count]);
            else
                game.Tap(Screen.Size / 2);
            game.Wait(1);
        }
    }

    private string? WorkerMismatch()
    {
        var (player, busy) = (game.Player, GameManager.Instance.GetWorkerWithWorking());
        return player.curWorker == Math.Max(player.worker - busy, 0)
            ? null
            : $"Of {player.worker} workers {busy} are busy, yet {player.curWorker} are free.";
    }

    private string? BoardMismatch()
    {
        var board = game.Board;
        var pieces = board.GetAllPieces();
        var shown = pieces.ConvertAll(piece => Describe(piece.obid, board.GetGrassIndexByPiece(piece)));
        var saved = StoredPieces().Select(piece => Describe(piece.obid, piece.grassIndex)).ToList();
        var astray = pieces.Where(piece =>
            piece.AttachGrass is not { } cell || Vector2.Distance(piece.Node.Position, cell.PiecePosition) > UIGrass.CellSize / 2
        );
        var reserved = board.grassList.Where(cell => cell is { Locked: true, AttachPiece: null });
        var ghosts = Scenes.FindAll<UIPiece>().Where(piece => piece.IsRunning).Except(pieces);

        return Difference(shown, saved, "On the board but not in the save")
            ?? Difference(saved, shown, "In the save but not on the board")
            ?? (saved.Count == shown.Count ? null : "A piece is in the save twice.")
            ?? Difference(
                astray.Select(piece => $"{piece.obid} at {piece.Node.Position}, its cell {piece.AttachGrass?.PiecePosition}"),
                [],
                "Not on its cell"
            )
            ?? Difference(ghosts.Select(piece => piece.obid), [], "On screen but not on the board")
            ?? Difference(reserved.Select(cell => $"{Cell.Of(cell)}"), [], "Reserved for a piece that never came");

        string Describe(string obid, int index) => $"{obid} on {(index < 0 ? "no cell" : Cell.Of(board.grassList[index]))}";
    }

    /// <summary>The board as the store would give it to the next start, not as the record in memory has it.</summary>
    private static IEnumerable<PieceSaveData> StoredPieces() =>
        Json.TryRead<DataMapSave>(GameSaveData.Instance.GetData(nameof(DataMapSave)), out var stored) ? stored.pieces.Values : [];
}
