namespace Bramblewood.Dev;

/// <summary>
/// Sends random input to the game in the data folder, and reports each different thing that goes wrong once. It may begin where
/// a play script's steps, separated by semicolons, have taken the game: <c>--begin "level 20; skip-to-event Easter_event; travel"</c>.
/// </summary>
public sealed class MonkeyCommand : ICommand
{
    private const int DefaultInputs = 2000;
    private const int InputsBetweenAudits = 100;
    private const int MovesShown = 8;

    /// <summary>A long run tells on the error stream, this often, how far it has come.</summary>
    private const int InputsBetweenProgress = 1000;

    /// <summary>A fault is known by its message and the place that it came from.</summary>
    private const int TellingLines = 3;

    public string Name => "monkey";

    public string Usage => "[--inputs N] [--begin STEPS] [--shots DIR]";

    public void Run(Arguments arguments, Report report)
    {
        var inputs = arguments.Number("inputs", DefaultInputs);
        using var game = Playthrough.NewGame(arguments.PlayOptions);
        var script = new Script(game, report);
        foreach (var step in (arguments.Option("begin") ?? "").Split(';', StringSplitOptions.RemoveEmptyEntries))
            script.Follow(step.Split(' ', StringSplitOptions.RemoveEmptyEntries));
        var monkey = new Monkey(game, arguments.PlayOptions.Seed);
        var auditor = new Auditor(game);
        HashSet<string> known = [];
        var onIsland = 0;

        for (var input = 1; input <= inputs; input++)
        {
            report.Figure("inputs", input);
            try
            {
                onIsland += game.IsOnIsland ? 1 : 0;
                monkey.Act();
                auditor.CheckBalances();
                if (input % InputsBetweenAudits == 0)
                    auditor.CheckAtRest();
            }
            catch (Exception failure)
            {
                if (known.Add(string.Concat(failure.ToString().Split('\n').Take(TellingLines))))
                {
                    report.Fault($"input {input}: {failure}");
                    report.Line($"  after: {string.Join("; ", monkey.Moves.TakeLast(MovesShown))}");
                    if (arguments.Option("shots") is { } folder)
                        game.Shot(Path.Combine(Directory.CreateDirectory(folder).FullName, $"fault-{input}.png"));
                }
                game.AwaitIslandWrites().KillAndRestart();
            }
            if (input % InputsBetweenProgress == 0)
                Console.Error.WriteLine($"input {input}: level {LevelManager.Instance.currentLevel}, {onIsland} on islands");
        }
        foreach (var (complaint, times) in game.Complaints.CountBy(line => line.Split('\n')[0]))
            report.Line($"logged {times} times: {complaint}");
        report.Figure("level", LevelManager.Instance.currentLevel);
        report.Figure("islandInputs", onIsland);
    }
}
