namespace Bramblewood.Dev;

/// <summary>
/// A jigsaw task whose goal is reached, handed in by opening the jigsaw's panel: the task moves to its next goal and pays its
/// tokens, which draw the pieces of the picture that they reach, saved together or not at all.
/// </summary>
public sealed class JigsawClaimScene : TalliedClaimScene, IClaimScene
{
    private const string Jigsaw = "HoneyMoon";
    private const string Setting = "fa_puzzle_config";

    /// <summary>The task list starts a second after the panel opens, and its bar fills for half a second more.</summary>
    private const double PaySeconds = 8;

    public override string Name => "jigsaw task";

    double IClaimScene.ClaimSeconds => 4;

    /// <summary>The tokens, each task's goal and progress, and the pieces of the picture drawn.</summary>
    private sealed record Ledger(int Tokens, string Tasks, int Pieces);

    public override void Prepare(Playthrough game)
    {
        game.WithWardrobe();
        game.WithRemoteSetting(Setting, ClaimRig.Schedule(Jigsaw, "", game)).CloseAnnouncements().PutPanelsAway();
        if (!Playthrough.Puzzle.isActivityIn)
            throw new FaultException($"The jigsaw {Jigsaw} did not start in its window.");
        // What the panel shows once, on a first opening and each day, is seen.
        var puzzle = Playthrough.Puzzle;
        (puzzle.isShowedHowToPlay, puzzle.isGuidEnter, puzzle.isOpenDetailsUI, puzzle.isGuidQuickPurchasePanel) = (
            true,
            true,
            true,
            true
        );
        puzzle.isOpenActivityUI = true;
        var (task, progress) = puzzle.questDataList.First();
        game.WithPuzzleProgress(task, progress.needNum - progress.finishNum);
        DataPuzzle.Instance.Save();
        game.Settle();
    }

    protected override IEnumerable<Func<Vector2>> Steps(Playthrough game)
    {
        yield return () => game.PointOn("PuzzleBtn");
        game.Wait(PaySeconds).CloseTopPanel().Settle();
    }

    protected override object? Tally(Dictionary<string, string> entries, string dataFolder) =>
        Json.TryRead<PuzzleDataSave>(entries.GetValueOrDefault(DataPuzzle.SaveName) ?? "", out var puzzle)
            ? new Ledger(
                puzzle.token,
                string.Join(" ", puzzle.questDataList.Select(task => $"{task.Key} {task.Value.id}:{task.Value.finishNum}")),
                puzzle.puzzleList.Count
            )
            : null;
}
