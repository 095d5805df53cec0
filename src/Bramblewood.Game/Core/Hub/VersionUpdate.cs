namespace Bramblewood;

/// <summary>The server's word on versions: the newest, and the oldest that may still be played. One that cannot be read asks nothing.</summary>
public sealed record VersionUpdate(string? currentVersion, string? forceUpdateVersion)
{
    private const int PartsOfARelease = 3;

    /// <summary>Another build of the same release is no news.</summary>
    public bool IsNewerThan(string installed) =>
        IsAbove(currentVersion, string.Join('.', installed.Split('.').Take(PartsOfARelease)));

    public bool IsForcedOn(string installed) => IsAbove(forceUpdateVersion, installed);

    private static bool IsAbove(string? announced, string installed) =>
        Version.TryParse(announced, out var theirs) && Version.TryParse(installed, out var ours) && theirs > ours;
}
