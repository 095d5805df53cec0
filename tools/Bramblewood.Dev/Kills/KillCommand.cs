using System.Diagnostics;
using System.Globalization;
using Board = System.Collections.Generic.Dictionary<int, int>;

namespace Bramblewood.Dev;

/// <summary>
/// Kills the real game at random moments of play, at home or on an event island, and starts it again on the same folder. After
/// each kill the saved board must be the board as it was after one of the moves, and hold every move after which the board rested
/// long enough to be saved; on an island, the rest of its record must stand as the kill before left it.
/// </summary>
public sealed class KillCommand : ICommand
{
    private const int DefaultTimes = 100;
    private const string DataFolderName = "Bramblewood";
    private const int MostMoves = 5;

    private const double StartKillShare = 0.1;

    /// <summary>Of the rounds with a way to go from the start to the moves, those killed on the way.</summary>
    private const double TripKillShare = 0.15;
    private const double LongestStartSeconds = 6;
    private const double MidDragShare = 0.2;
    private const int FirstMoveTries = 8;

    /// <summary>Beyond the rest, for a start that is still busy.</summary>
    private const double SecondsToSeeAMove = 1.5;

    private const double PollSeconds = 0.2;

    /// <summary>A hurried pause between moves, in seconds; the others lie about the rest and well past it.</summary>
    private static readonly (double From, double To) Hurried = (0.05, 0.6);

    private IPaddock paddock = null!;
    private Random dice = null!;
    private string data = "";

    public string Name => "kills";

    public string Usage => "[--times N] [--island NAME | --panels all|CLAIM]";

    public void Run(Arguments arguments, Report report)
    {
        var times = arguments.Number("times", DefaultTimes);
        dice = new Random(arguments.PlayOptions.Seed);
        if (arguments.Option("panels") is { } panels)
        {
            KillClaims(times, panels, report);
            return;
        }
        var home = Directory.CreateTempSubdirectory("bramblewood-kills-").FullName;
        data = Path.Combine(home, DataFolderName);
        paddock = arguments.Option("island") is { } island
            ? IslandPaddock.LayOut(data, DateTimeOffset.Now, island)
            : Paddock.LayOut(data, DateTimeOffset.Now);
        var board =
            paddock.Read(data, isGameRunning: false) ?? throw new FaultException("The laid out board cannot be read back.");
        var (moves, lost, mostLost) = (0, 0, 0);

        for (var kill = 1; kill <= times; kill++)
        {
            report.Figure("kills", kill);
            var round = Attempt(() => PlayAndKill(board), fault => new Round("not played", null, Fault: fault));
            report.Line($"kill {kill}: {round.Story}");
            if (round.Fault is { } fault)
                report.Fault($"kill {kill}: {fault}");
            board = round.Saved ?? board;
            (moves, lost, mostLost) = (moves + round.Moves, lost + round.Lost, Math.Max(mostLost, round.Lost));
        }
        report.Figure("moves", moves);
        report.Figure("lostMoves", lost);
        report.Figure("mostLost", mostLost);

        using (var game = RealGame.Start(home))
        {
            var ready = paddock.Reach(game, () => false) is { } away ? new Round("", null, Fault: away) : FirstMove(game, board);
            if (ready.Fault is { } fault)
                report.Fault($"last start: {fault}");
            if (game.Quit() is not 0 and var code)
                report.Fault($"The game ended with {code} when asked to close. It said: {game.Output}");
        }

        if (report.FaultCount == 0)
            Directory.Delete(home, recursive: true);
        else
            report.Line($"The data folder is kept in {data}.");
    }

    /// <summary>The claims of the event panels, in turn, each killed at a random moment of its claim.</summary>
    private static readonly Func<IClaimScene>[] Claims =
    [
        () => new RushClaimScene(RushClaimScene.HomeRush),
        () => new RushClaimScene("Easter_event", island: "Primrose Down"),
        () => new CollectionClaimScene("SeaIsland_event"),
        () => new TradeClaimScene("SeaIsland_event"),
        () => new VisitorClaimScene(),
        () => new SeasonClaimScene(),
        () => new JigsawClaimScene(),
    ];

    /// <param name="which">"all", or the name of one claim.</param>
    private void KillClaims(int times, string which, Report report)
    {
        var scenes = Claims.Select(scene => scene()).Where(scene => which == "all" || scene.Name == which).ToList();
        if (scenes.Count == 0)
            throw new UsageException(
                $"--panels takes 'all' or one of: {string.Join(", ", Claims.Select(scene => scene().Name))}."
            );
        var home = Directory.CreateTempSubdirectory("bramblewood-claims-").FullName;
        var rigs = scenes
            .Select(scene => ClaimRig.LayOut(scene, Path.Combine(home, scene.Name.Replace(' ', '-')), DateTimeOffset.Now))
            .ToList();
        for (var kill = 1; kill <= times; kill++)
        {
            report.Figure("kills", kill);
            var rig = rigs[kill % rigs.Count];
            var round = Attempt(() => rig.Play(dice), fault => new ClaimRig.Round("not played", fault));
            report.Line($"kill {kill}, {rig.Name}: {round.Story}");
            if (round.Fault is { } fault)
                report.Fault($"kill {kill}, {rig.Name}: {fault}");
        }
        if (report.FaultCount == 0)
            Directory.Delete(home, recursive: true);
        else
            report.Line($"The claims' folders are kept in {home}.");
    }

    /// <summary>A round whose game would not start or could not be looked at is a fault of its own; the next round goes on.</summary>
    private static T Attempt<T>(Func<T> round, Func<string, T> failed)
    {
        try
        {
            return round();
        }
        catch (FaultException fault)
        {
            return failed(fault.Message);
        }
    }

    private sealed record Round(string Story, Board? Saved, int Moves = 0, int Lost = 0, string? Fault = null);

    private Round PlayAndKill(Board board)
    {
        using var game = RealGame.Start(Path.GetDirectoryName(data)!);
        if (dice.NextDouble() < StartKillShare)
        {
            var seconds = dice.NextDouble() * LongestStartSeconds;
            Wait(seconds);
            game.Kill();
            return Judge($"killed {Seconds(seconds)} s into the start", [board], [], game);
        }

        var tripKill =
            paddock.TripSeconds > 0 && dice.NextDouble() < TripKillShare ? dice.NextDouble() * paddock.TripSeconds : -1;
        var setOff = Now();
        if (paddock.Reach(game, () => tripKill >= 0 && Now() - setOff >= tripKill) is { } lost)
        {
            game.Kill();
            return new Round("not there", paddock.Read(data, isGameRunning: false), Fault: lost);
        }
        if (tripKill >= 0)
        {
            game.Kill();
            return Judge($"killed {Seconds(tripKill)} s on the way", [board], [], game);
        }

        var ready = FirstMove(game, board);
        if (ready.Fault is not null)
            return ready;

        List<Board> boards = [ready.Saved!];
        List<double> rests = [];
        var released = Now();
        for (var move = dice.Next(MostMoves + 1); move > 0; move--)
        {
            Wait(Pause());
            var (next, from, to) = Choose(boards);
            rests.Add(Now() - released);
            game.Drag(paddock.Spots[from].Pixel, paddock.Spots[to].Pixel);
            released = Now();
            boards.Add(next);
        }

        Wait(Pause());
        rests.Add(Now() - released);
        var isMidDrag = dice.NextDouble() < MidDragShare;
        if (isMidDrag)
        {
            var (_, from, to) = Choose(boards);
            game.PickUp(paddock.Spots[from].Pixel, paddock.Spots[to].Pixel);
            Wait(dice.NextDouble() * PollSeconds);
        }
        game.Kill();

        var story =
            $"{boards.Count - 1} moves, rests {string.Join(" ", rests.Select(Seconds))} s{(isMidDrag ? " in mid drag" : "")}";
        return Judge(story, boards, rests, game);
    }

    /// <summary>
    /// The first move after a start is tried until the save shows it, for the board takes no input while it loads. That the save
    /// then holds the board as it was, this move apart, shows that the game went on from what the kill left.
    /// </summary>
    private Round FirstMove(RealGame game, Board board)
    {
        var (moved, from, to) = Choose([board]);
        for (var tries = 1; tries <= FirstMoveTries; tries++)
        {
            game.Drag(paddock.Spots[from].Pixel, paddock.Spots[to].Pixel);
            for (var waited = 0.0; waited < paddock.RestSeconds + SecondsToSeeAMove; waited += PollSeconds)
            {
                Wait(PollSeconds);
                var saved = paddock.Read(data, isGameRunning: true);
                if (saved is not null && IsSame(saved, moved))
                {
                    paddock.Moved(game);
                    return new Round($"ready after {tries} tries", moved);
                }
                if (saved is not null && !IsSame(saved, board))
                    return Kill($"The game went on from another board: {Show(saved)}, not {Show(board)}.");
                if (game.HasExited)
                    return Kill($"The game ended by itself. It said: {game.Output}");
            }
        }
        return Kill($"The board took no move in {FirstMoveTries} tries. The game said: {game.Output}");

        Round Kill(string fault)
        {
            game.Kill();
            return new Round("not ready", paddock.Read(data, isGameRunning: false), Fault: fault);
        }
    }

    /// <summary>The saved board must be one of those played, and no earlier than the last after which the board rested.</summary>
    private Round Judge(string story, List<Board> boards, List<double> rests, RealGame game)
    {
        var saved = paddock.Read(data, isGameRunning: false);
        if (saved is null)
            return new Round(story, null, Fault: $"The save cannot be read after the kill. The game said: {game.Output}");

        var kept = boards.FindLastIndex(board => IsSame(board, saved));
        var due = rests.FindLastIndex(rest => rest >= paddock.RestSeconds);
        var (moves, lost) = (boards.Count - 1, boards.Count - 1 - kept);
        story += $", lost {lost}";
        return kept < 0
                ? new Round(
                    story,
                    saved,
                    moves,
                    0,
                    $"The save holds a board that was never played: {Show(saved)}, after {Show(boards[^1])}."
                )
            : kept < due
                ? new Round(story, saved, moves, lost, $"The save lost move {kept + 1}, after which the board had rested.")
            : new Round(story, saved, moves, lost, paddock.Audit(data));
    }

    /// <summary>A piece to a free cell, such that the board is none that this round has had before.</summary>
    private (Board Next, int From, int To) Choose(List<Board> boards)
    {
        var held = paddock.Held(data);
        var board = boards[^1];
        while (true)
        {
            var piece = paddock.Pieces[dice.Next(paddock.Pieces.Count)];
            var to = dice.Next(paddock.Spots.Count);
            var from = paddock.Spots.ToList().FindIndex(spot => spot.Index == board[piece]);
            if (board.ContainsValue(paddock.Spots[to].Index) || held.Contains(paddock.Spots[to].Index) || from < 0)
                continue;

            var next = new Board(board) { [piece] = paddock.Spots[to].Index };
            if (!boards.Any(earlier => IsSame(earlier, next)))
                return (next, from, to);
        }
    }

    private double Pause()
    {
        var rest = paddock.RestSeconds;
        (double From, double To)[] pauses = [Hurried, (Hurried.To, 0.93 * rest), (0.93 * rest, 2 * rest)];
        var (least, most) = pauses[dice.Next(pauses.Length)];
        return least + dice.NextDouble() * (most - least);
    }

    private static bool IsSame(Board these, Board those) => these.Count == those.Count && !these.Except(those).Any();

    private static string Show(Board board) => string.Join(" ", board.Select(entry => $"#{entry.Key}@{entry.Value}"));

    private static string Seconds(double seconds) => seconds.ToString("0.0", CultureInfo.InvariantCulture);

    private static double Now() => Stopwatch.GetElapsedTime(0).TotalSeconds;

    private static void Wait(double seconds) => Thread.Sleep(TimeSpan.FromSeconds(seconds));
}
