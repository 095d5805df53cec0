namespace Bramblewood.Content.Tables;

/// <summary>A line of a hand-written source file, which knows where it stands so that a slip is reported there.</summary>
public sealed record SourceLine(string File, int Number, string Text)
{
    public string[] Words => Text.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>The trimmed lines of a file, without blank lines and "#" comments.</summary>
    public static IEnumerable<SourceLine> Read(string file) =>
        System
            .IO.File.ReadLines(file)
            .Select((text, index) => new SourceLine(file, index + 1, text.Trim()))
            .Where(line => line.Text != "" && !line.Text.StartsWith('#'));

    public ContentException Fault(string message) => new(File, Number, message);
}
