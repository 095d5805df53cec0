namespace Bramblewood.Engine;

/// <summary>A damaged save is never overwritten: it is moved aside, where someone may still get something out of it.</summary>
public static class DamagedFiles
{
    public static string FreeNameFor(string path) =>
        Enumerable.InfiniteSequence(1, 1).Select(number => $"{path}.damaged{number}").First(name => !File.Exists(name));
}
