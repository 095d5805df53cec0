using System.Reflection;

namespace Bramblewood.Content;

/// <summary>The repository's content folder.</summary>
public static class ContentFolder
{
    public static string Path(string relative) => System.IO.Path.Combine(BuildInfo.RepositoryRoot, "content", relative);

    /// <summary>The matching files below a folder, in the same order on every machine.</summary>
    public static IEnumerable<string> Files(string folder, string pattern) =>
        Directory.Exists(Path(folder))
            ? Directory.EnumerateFiles(Path(folder), pattern, SearchOption.AllDirectories).Order(StringComparer.Ordinal)
            : [];
}

/// <summary>What the project file recorded when this tool was compiled.</summary>
public static class BuildInfo
{
    public static string RepositoryRoot => Read(nameof(RepositoryRoot));
    public static string TypefaceLibrary => Read(nameof(TypefaceLibrary));

    /// <summary>A fingerprint of the art recipes' source code.</summary>
    public static string ArtSources => Read(nameof(ArtSources));

    /// <summary>A fingerprint of the sound recipes' source code.</summary>
    public static string AudioSources => Read(nameof(AudioSources));

    private static string Read(string key) =>
        typeof(BuildInfo).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().Single(entry => entry.Key == key).Value ?? "";
}
