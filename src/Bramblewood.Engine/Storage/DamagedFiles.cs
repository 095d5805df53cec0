namespace Bramblewood.Engine;

/// <summary>A damaged save is never overwritten: it is moved aside, where someone may still get something out of it.</summary>
public static class DamagedFiles
{
    public static string FreeNameFor(string path) =>
        Enumerable.InfiniteSequence(1, 1).Select(number => $"{path}.damaged{number}").First(name => !Path.Exists(name));

    /// <summary>Moves a file, or a folder where a file should be, out of the way.</summary>
    /// <returns>The name that it was kept under.</returns>
    public static string MoveAside(string path, string aside)
    {
        if (Directory.Exists(path))
            Directory.Move(path, aside);
        else
            File.Move(path, aside);
        return Path.GetFileName(aside);
    }
}
