namespace Bramblewood.Dev;

/// <summary>Sends random input to the game in the data folder, and reports each different thing that goes wrong once.</summary>
public sealed class MonkeyCommand : ICommand
{
    private const int DefaultInputs = 2000;
    private const int InputsBetweenAudits = 100;
    private const int MovesShown = 8;

    /// <summary>A fault is known by its message and the place that it came from.</summary>
    private const int TellingLines = 3;

    public string Name => "monkey";

    public string Usage => "[--inputs N] [--shots DIR]";

    public void Run(Arguments arguments, Report report)
    {
        var inputs = arguments.Number("inputs", DefaultInputs);
        using var game = Playthrough.NewGame(arguments.PlayOptions);
        var monkey = new Monkey(game, arguments.PlayOptions.Seed);
        var auditor = new Auditor(game);
        HashSet<string> known = [];

        for (var input = 1; input <= inputs; input++)
        {
            report.Figure("inputs", input);
            try
            {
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
                game.KillAndRestart();
            }
        }
        foreach (var (complaint, times) in game.Complaints.CountBy(line => line.Split('\n')[0]))
            report.Line($"logged {times} times: {complaint}");
        report.Figure("level", LevelManager.Instance.currentLevel);
    }
}
