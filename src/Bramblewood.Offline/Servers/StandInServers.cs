using System.Net;

namespace Bramblewood.Offline;

/// <summary>Answers the game's requests to the studio's servers inside the process, and passes all others on to the network.</summary>
internal sealed class StandInServers(GameOptions options, GameSettings settings) : HttpMessageHandler
{
    private const string Domain = ".corvane.example";

    private string Folder => FolderOf(options.DataFolder, settings);

    /// <summary>Where the stand-ins keep what they serve and remember. A relative folder lies within the data folder.</summary>
    public static string FolderOf(string dataFolder, GameSettings settings) =>
        Path.GetFullPath(settings.ServerFolder.Length > 0 ? settings.ServerFolder : "servers", dataFolder);

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        if (request.RequestUri is not { } address || !address.Host.EndsWith(Domain, StringComparison.Ordinal))
        {
            using var network = new HttpMessageInvoker(
                options.Network ?? throw new HttpRequestException("There is no network."),
                disposeHandler: false
            );
            return await network.SendAsync(request, cancellationToken).ConfigureAwait(false);
        }

        var body = address.Host[..^Domain.Length] switch
        {
            "assets" or "assets2" => Json.Write(
                new
                {
                    resultCode = 200,
                    packageVersion = AssetPackage.Shipped(Runtime.Current.Host.PackageFolder).Manifest.Version,
                }
            ),
            "config" => new ConfigServer(Folder, options.Clock).Answer(address.AbsolutePath),
            "storage" => await new StorageServer(Folder).Answer(request, address).ConfigureAwait(false) ?? Published(address),
            _ => Published(address),
        };
        return body is null ? new(HttpStatusCode.NotFound) : new(HttpStatusCode.OK) { Content = new StringContent(body) };
    }

    /// <summary>Whatever an operator has put in the folder "published", such as a list of gifts, is served by its file name.</summary>
    private string? Published(Uri address)
    {
        var (name, folder) = (address.Segments[^1], Path.Combine(Folder, "published"));
        return PackageCache.IsPlainName(name) && File.Exists(Path.Combine(folder, name))
            ? File.ReadAllText(Path.Combine(folder, name))
            : null;
    }
}
