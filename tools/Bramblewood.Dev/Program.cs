using Bramblewood.Dev;
using Newtonsoft.Json;

// Plays and inspects the game without a window. Every command ends with one line of JSON and fails on any fault.
var commands = Discovery.All<ICommand>();
if (args is not [var name, .. var rest] || commands.FirstOrDefault(command => command.Name == name) is not { } chosen)
{
    Console.Error.WriteLine("Usage: COMMAND [--data DIR] [--seed N]");
    foreach (var command in commands)
        Console.Error.WriteLine($"  {command.Name} {command.Usage}");
    return 2;
}

// A command runs one game at a time, most of them drawing no frame: its steps let go of the pictures it has not drawn lately.
TextureCache.Shared.TrimsAsRunsStep = true;

var report = new Report(Console.Out);
try
{
    chosen.Run(new Arguments(rest), report);
}
catch (UsageException mistake)
{
    report.Fault($"{mistake.Message} Usage: {chosen.Name} {chosen.Usage}");
}
catch (Exception failure)
{
    report.Fault(failure.ToString());
}

Console.WriteLine(JsonConvert.SerializeObject(report.Summary));
return report.FaultCount == 0 ? 0 : 1;
