/*
 * Plays a script against one new game, which is disposed of when the run ends. Each line is cut
 * into words and handed to a Script, which acts on the game and writes to the report. The first
 * failing step becomes a fault and ends the run, since later steps build on the state that earlier
 * ones left.
 */
namespace Bramblewood.Dev;

/// <summary>Follows a script, a step a line; "-" reads it from standard input, and # starts a comment.</summary>
public sealed class PlayCommand : ICommand
{
    public string Name => "play";

    public string Usage => "SCRIPT [--size WxH]";

    public void Run(Arguments arguments, Report report)
    {
        var path = arguments.Word(0);
        var lines = path == "-" ? Console.In.ReadToEnd().Split('\n') : File.ReadAllLines(path);
        using var game = Playthrough.NewGame(arguments.PlayOptions);
        var script = new Script(game, report);
        var steps = 0;
        foreach (var (index, line) in lines.Index())
        {
            // "tap 3 4 # shop" gives [tap, 3, 4]; blank and comment-only lines give no words and
            // are skipped. Trimming also drops the '\r' that splitting standard input at '\n' can
            // leave.
            if (
                line.Split('#')[0].Split(' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
                is not [_, ..] words
            )
                continue;

            try
            {
                script.Follow(words);
                steps++;
            }
            catch (Exception failure)
            {
                // A usage error explains itself by its message; any other exception is written out
                // whole, with its stack trace. The index counts from zero, hence the 1 added.
                report.Fault($"{path}:{index + 1}: {line}: {(failure is UsageException ? failure.Message : failure)}");
                break;
            }
        }
        report.Figure("steps", steps);
    }
}
