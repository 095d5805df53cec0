namespace Bramblewood.Dev;

public interface ICommand
{
    string Name { get; }

    /// <summary>The command's own arguments, as the usage text shows them.</summary>
    string Usage { get; }

    void Run(Arguments arguments, Report report);
}

/// <summary>What a command has to say: lines as it goes, and figures for its closing line of JSON.</summary>
public sealed class Report(TextWriter output)
{
    private readonly OrderedDictionary<string, object> figures = [];

    public int FaultCount { get; private set; }

    public IReadOnlyDictionary<string, object> Summary =>
        new OrderedDictionary<string, object>(figures) { ["faults"] = FaultCount };

    public void Line(string text) => output.WriteLine(text);

    public void Figure(string name, object value) => figures[name] = value;

    public void Fault(string whatIsWrong)
    {
        FaultCount++;
        Line($"fault: {whatIsWrong}");
    }
}

public sealed class UsageException(string message) : Exception(message);
