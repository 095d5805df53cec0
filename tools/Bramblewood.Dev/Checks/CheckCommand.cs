namespace Bramblewood.Dev;

/// <summary>One rule of the content lint. It runs in a booted game and answers a sentence for each thing that is wrong.</summary>
public interface ICheck
{
    IEnumerable<string> Run(Playthrough game);
}

public sealed class CheckCommand : ICommand
{
    public string Name => "check";

    public string Usage => "[--only NAME]";

    public void Run(Arguments arguments, Report report)
    {
        var only = arguments.Option("only") ?? "";
        var checks = Discovery.All<ICheck>().Where(check => check.GetType().Name.Contains(only)).ToList();
        if (checks.Count == 0)
            throw new UsageException($"No check is named like '{only}'.");

        using var game = Playthrough.NewGame(arguments.PlayOptions);
        foreach (var check in checks)
        {
            foreach (var fault in check.Run(game).Distinct())
                report.Fault($"{check.GetType().Name}: {fault}");
        }
        Faults.ThrowIfAny();
        report.Figure("checks", checks.Count);
    }
}
