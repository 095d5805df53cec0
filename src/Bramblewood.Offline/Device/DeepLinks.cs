namespace Bramblewood.Offline;

/// <summary>
/// No browser hands links to the desktop game, so the one that starts it comes from the settings, or else from the stand-in that
/// welcomes back a player who has been away.
/// </summary>
public sealed class DeepLinks(GameSettings settings, string recallLink = "") : IDeepLinks
{
    public event Action<string>? Activated;

    public string LaunchUrl => settings.LaunchUrl.Length > 0 ? settings.LaunchUrl : recallLink;

    /// <summary>Follows a link while the game runs.</summary>
    public void Follow(string url) => Activated?.Invoke(url);
}
