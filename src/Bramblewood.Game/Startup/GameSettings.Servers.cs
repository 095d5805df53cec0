namespace Bramblewood;

// An address under corvane.example is answered by a stand-in inside the game; any other goes out to the network.
public sealed partial class GameSettings
{
    /// <summary>Off, the game plays the package that it shipped with and asks no asset server.</summary>
    public bool PatchesAssets { get; set; } = true;

    public string AssetServer { get; set; } = "https://assets.corvane.example/corvane/corvane/hotfix";

    public string AssetFallbackServer { get; set; } = "https://assets2.corvane.example/corvane/corvane/hotfix";

    public string ConfigServer { get; set; } = "https://config.corvane.example/tamsin/";

    public string StorageServer { get; set; } = "https://storage.corvane.example";

    public string ContentServer { get; set; } = "https://content.corvane.example";

    /// <summary>The id under which the publisher lists the game.</summary>
    public string PublisherAppId { get; set; } = "bramblewood";

    /// <summary>Where the stand-ins keep their files; two data folders that name the same one share a cloud. Empty for "servers" in the data folder.</summary>
    public string ServerFolder { get; set; } = "";

    /// <summary>Whether what comes from an address can be believed: it is encrypted, or it never leaves this machine.</summary>
    public static bool IsTrusted(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var address)
        && (address.Scheme == Uri.UriSchemeHttps || address is { Scheme: "http", IsLoopback: true });
}
