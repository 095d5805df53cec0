/*
 * Checks a running game in two ways and throws a FaultException at the first breach. CheckBalances
 * only reads state: it looks for negative amounts, then for claims that have reopened, which it
 * knows from the set of claims seen taken on earlier calls. CheckAtRest plays the game as well: it
 * clicks its way back to the board or island, then compares what is on screen with what is stored,
 * letting the game settle between tries. The mismatch methods return null when all agrees, or else
 * the text of the fault.
 */
namespace Bramblewood.Dev;

/// <summary>What must hold whatever the player does. A breach is thrown as a fault.</summary>
public sealed class Auditor(Playthrough game)
{
    /// <summary>
    /// Each click is followed by a wait of one second, so this also bounds how long the way back
    /// may take.
    /// </summary>
    private const int MostClicksToBoard = 80;
    /// <summary>
    /// Settles granted before a mismatch counts as a fault: with 8, the comparison runs up to nine
    /// times.
    /// </summary>
    private const int MostRests = 8;

    /// <summary>How long an island's change may wait for its write: the store's interval, and some frames more.</summary>
    private const float IslandWriteSeconds = 2 * DataEventLand.WriteInterval;

    /// <summary>
    /// Kept between calls, so the rotation through the live controls goes on where the last search
    /// for the board left it.
    /// </summary>
    private int turn;

    /// <summary>Every claim seen taken, by its window, track and step: none may become claimable again.</summary>
    private readonly HashSet<string> taken = [];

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
        // Event energy is judged only while the event runs.
        if (DataRush.Instance.newdatasave.eventDataSave.isActivityIn)
            balances = [.. balances, ("event energy", DataEventLand.Instance.datasave.curEnergy)];
        foreach (var (name, amount) in balances.Where(balance => balance.Amount < 0))
            throw new FaultException($"The player has {amount} {name}.");
        CheckClaims();
    }

    /// <summary>A reward claimed is marked so for good: a step that shows claimable again would pay twice.</summary>
    private void CheckClaims()
    {
        foreach (var (claim, isTaken) in Claims())
        {
            // A claim is remembered from the first check that sees it taken; one that was never
            // seen taken may stay open without a fault.
            if (isTaken)
                taken.Add(claim);
            else if (taken.Contains(claim))
                throw new FaultException($"{claim} was claimed, and can be claimed again.");
        }
    }

    private static IEnumerable<(string Claim, bool IsTaken)> Claims()
    {
        foreach (var rush in (RushDataSave[])[Playthrough.HomeRush, Playthrough.IslandRush])
        {
            // Looked for before the steps are yielded: two entries of one step would share a
            // claim's name, and one taken beside one open would read as a claim reopened.
            if (rush.stepRewards.CountBy(step => step.step).FirstOrDefault(step => step.Value > 1) is { Value: > 1 } twice)
                throw new FaultException($"{rush.currentRush} holds step {twice.Key} twice.");
            foreach (var step in rush.stepRewards)
            {
                // The start time is part of the name, so a later window of the same rush begins
                // with claims of its own.
                var window = $"{rush.currentRush}@{rush.startTime} step {step.step}";
                yield return ($"{window} free", step.normalState == RushStepState.Taken);
                yield return ($"{window} premium", step.premiumState == RushStepState.Taken);
            }
        }
        foreach (var step in Playthrough.Pass.stepRewards)
            yield return (
                $"pass@{Playthrough.Pass.buyNormalStartTime} level {step.step}",
                step.normalState == GrowStepState.Claimed
            );
    }

    /// <summary>Finds the way back to the board, lets it come to rest, and compares it with the save: home's, or the island's.</summary>
    public void CheckAtRest()
    {
        ReturnToBoard();
        // At home the board is compared only once the workers agree. A mismatch may be a change
        // still under way, so it is thrown only if it outlasts the rests.
        for (var rests = 0; (game.IsOnIsland ? IslandMismatch() : WorkerMismatch() ?? BoardMismatch()) is { } mismatch; rests++)
        {
            if (rests == MostRests)
                throw new FaultException(mismatch);
            game.Settle();
        }
    }

    /// <summary>
    /// Except compares as sets, so repeats vanish: two saved entries "A on 1" against one shown
    /// give no difference. Callers therefore compare the counts too.
    /// </summary>
    private static string? Difference(IEnumerable<string> these, IEnumerable<string> those, string what) =>
        these.Except(those).ToList() is [_, ..] odd ? $"{what}: {string.Join(", ", odd)}." : null;

    private void ReturnToBoard()
    {
        for (var clicks = 0; !(game.IsOnIsland ? Sight.IsIslandInReach() : Sight.IsBoardInReach()); clicks++)
        {
            if (clicks == MostClicksToBoard)
                throw new FaultException($"Input is blocked for good: {Sight.Blockage()}.");

            // Listed anew each round, since the last click may have opened or closed something.
            var live = Sight.LiveControls().ToList();
            // Three rounds in four try the last close or leave control; the fourth passes it over,
            // so that one which does nothing cannot hold up the search.
            var exit =
                clicks % 4 < 3 ? live.FindLast(control => control.Name.Contains("Close") || control.Name == "LeaveBtn") : null;
            // With no exit, the controls take turns: turn 7 among 5 controls picks index 2. With
            // no live control at all, the middle of the screen is tapped.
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
        // Free workers stop at zero: with 2 workers and 3 busy, 0 must be free.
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
        // A piece without a cell, or more than half a cell's size from its cell's place.
        var astray = pieces.Where(piece =>
            piece.AttachGrass is not { } cell || Vector2.Distance(piece.Node.Position, cell.PiecePosition) > UIGrass.CellSize / 2
        );
        // Locked cells with no piece attached; at rest none should be left.
        var reserved = board.grassList.Where(cell => cell is { Locked: true, AttachPiece: null });
        var ghosts = Scenes.FindAll<UIPiece>().Where(piece => piece.IsRunning).Except(pieces);

        // The first difference found is the one reported. The counts come after both set
        // differences, when only a repeat can still set the lists apart.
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

        // A negative index stands for no cell and must not reach grassList.
        string Describe(string obid, int index) => $"{obid} on {(index < 0 ? "no cell" : Cell.Of(board.grassList[index]))}";
    }

    /// <summary>The island's pieces on screen against its file, once the store has written what changed.</summary>
    private string? IslandMismatch()
    {
        var store = DataEventLand.Instance;
        // The file is read only after this wait, as a change not yet written would look like a
        // mismatch.
        game.WaitUntil(() => !store.HasUnwrittenChange, IslandWriteSeconds);
        var file = Path.Combine(game.DataFolder, $"{store.SaveName}.dat");
        // A missing record counts as no pieces, so whatever stands on the island is then reported.
        // Saved pieces with a negative tile index are left out.
        var saved = (GameSaveData.Instance.ReadRecord<Event.EventLandDataSave>(file)?.pieces.Values.AsEnumerable() ?? [])
            .Where(piece => piece.tileIndex >= 0)
            .Select(piece => $"{piece.obid} on tile {piece.tileIndex}")
            .ToList();
        var pieces = LandManager.Instance.Cells.Pieces.ToList();
        // A piece without a tile gets -1, which no saved entry can have after the filter above, so
        // it is reported as not in the file.
        var shown = pieces.ConvertAll(piece => $"{piece.obid} on tile {piece.AttachTileData?.tileIndex ?? -1}");
        var ghosts = Scenes.FindAll<Event.Piece>().Where(piece => piece.IsRunning).Except(pieces);
        var astray = LandManager.Instance.currentLand is { } land
            ? pieces.Where(piece => piece.AttachTileData is { } tile && OffItsTile(land, piece, tile))
            : [];

        return Difference(shown, saved, "On the island but not in its file")
            ?? Difference(saved, shown, "In the island's file but not on the island")
            ?? (saved.Count == shown.Count ? null : "A piece is in the island's file twice.")
            ?? Difference(
                astray.Select(piece => $"{piece.obid} on tile {piece.AttachTileData?.tileIndex}"),
                [],
                "Not on its tile"
            )
            ?? Difference(ghosts.Select(piece => piece.obid), [], "On the island's screen but not on the island");
    }

    /// <summary>Drawn nearer to a neighbouring tile than to its own, as the island's grid lays them out.</summary>
    private static bool OffItsTile(LandBase land, Event.Piece piece, Event.TileData tile)
    {
        // Half the distance between two adjoining grid cells is the limit, measured in the land's
        // own coordinates, into which the piece's position is converted.
        var neighbour = Vector2.Distance(land.Int3ToPos(new Event.GridCell(0, 0)), land.Int3ToPos(new Event.GridCell(1, 0)));
        return Vector2.Distance(land.Node.ToLocal(piece.Node.Position), land.Int3ToPos(tile)) > neighbour / 2;
    }

    /// <summary>The board as the store would give it to the next start, not as the record in memory has it.</summary>
    private static IEnumerable<PieceSaveData> StoredPieces() =>
        Json.TryRead<DataMapSave>(GameSaveData.Instance.GetData(nameof(DataMapSave)), out var stored) ? stored.pieces.Values : [];
}
