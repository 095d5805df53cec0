namespace Bramblewood;

/// <summary>The links with which the player opens the game, or comes back to it.</summary>
public interface IDeepLinks
{
    event Action<string>? Activated;

    /// <summary>The link that started this run; empty when none did.</summary>
    string LaunchUrl { get; }
}

public static class DeepLink
{
    /// <summary>
    /// The last value of a key in the query of one of the game's own links, whose host is the game's own; null for any other
    /// link, such as one that names the game's host only in its path or query.
    /// </summary>
    public static string? Parameter(string url, string key) =>
        Uri.TryCreate(url, UriKind.Absolute, out var address)
        && string.Equals(address.Host, GameSettings.Current.DeepLinkHost, StringComparison.OrdinalIgnoreCase)
        && address.Query.TrimStart('?') is { Length: > 0 } query
            ? query.Split('&').Select(pair => pair.Split('=')).LastOrDefault(pair => pair.Length == 2 && pair[0] == key)?[1]
            : null;
}

public sealed partial class GameSettings
{
    /// <summary>The host name of the game's own links.</summary>
    public string DeepLinkHost { get; set; } = "play.bramblewood.example";

    /// <summary>A link to start the game with, as though the player had followed it.</summary>
    public string LaunchUrl { get; set; } = "";
}
