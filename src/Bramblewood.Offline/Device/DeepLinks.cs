namespace Bramblewood.Offline;

/// <summary>No browser hands links to the desktop game, so the one that starts it comes from the settings.</summary>
public sealed class DeepLinks(GameSettings settings) : IDeepLinks
{
    public event Action<string>? Activated;

    public string LaunchUrl => settings.LaunchUrl;

    /// <summary>Follows a link while the game runs.</summary>
    public void Follow(string url) => Activated?.Invoke(url);
}
