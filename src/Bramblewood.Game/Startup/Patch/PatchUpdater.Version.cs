/*
 * Posts the game's identity to one asset server and, if that gives no usable answer, to the other.
 * An accepted reply sets PackageVersion and downloadServers, which the manifest and download
 * states read, and control passes to FsmUpdateManifest. A refusal or two failures lead to
 * FsmWeakLoadManifest instead, which looks for a version already in the cache. Read decides which
 * replies count as answers, and sends an analytics event for each outcome.
 */
namespace Bramblewood;

// Asks the asset server which version of the package to play.
public sealed partial class PatchUpdater
{
    public const string VersionFile = "DefaultPackage.version";

    private const float VersionTimeout = 10;
    private const int Accepted = 200;

    /// <summary>As much of a reply as the log shows: a hostile server may send a megabyte of anything.</summary>
    private const int LoggedReplyChars = 400;

    /// <summary>
    /// Stays empty until a reply is accepted; after that it holds at least one server, and a later
    /// failed request leaves it unchanged.
    /// </summary>
    private string[] downloadServers = [];
    private long requestMilliseconds;

    private static string VersionQuery =>
        Json.Write(
            new
            {
                appName = "Tamsin",
                channel = "GooglePlay",
                platform = "Android",
                version = GameSettings.Current.ApplicationVersion,
                userId = TAEvent.Client.DeviceId,
            }
        );

    private IEnumerator<Wait> FsmUpdateStaticVersion()
    {
        Report("begin_download_package_version");
        var started = Time.UnscaledElapsed;

        // Either server may be asked first, to spread the load; the other gets the one retry.
        string[] servers = [GameSettings.Current.AssetServer, GameSettings.Current.AssetFallbackServer];
        VersionReply? reply = null;
        // An even seed asks AssetServer first, an odd one AssetFallbackServer. A refusal also ends
        // the loop, because Read returns it as an answer.
        foreach (var server in Runtime.Current.Host.Seed % 2 == 0 ? servers : Enumerable.Reverse(servers))
        {
            var url = $"{server}/{VersionFile}";
            Log.Info($"显示链接:{url}");
            var request = Web.PostJson(url, VersionQuery, VersionTimeout);
            yield return request.Done;
            reply = Read(request, url);
            if (reply is not null)
                break;
        }

        // Covers both attempts, so 1.25 seconds gives 1250. It is set before the branch because
        // FsmWeakLoadManifest reports it too.
        requestMilliseconds = (long)((Time.UnscaledElapsed - started) * 1000);
        if (reply is not { resultCode: Accepted, packageVersion: { } version })
        {
            FsmManager.Transition(nameof(FsmWeakLoadManifest));
            yield break;
        }

        Log.Info($"Found static version : {version}");
        PackageVersion = version;
        // Null and untrusted hosts drop out. When neither is left, AssetServer takes their place,
        // even if the fallback server gave the reply.
        downloadServers =
        [
            .. ((string?[])[reply.defaultHostServer, reply.fallbackHostServer])
                .OfType<string>()
                .Where(GameSettings.IsTrusted)
                .DefaultIfEmpty(servers[0]),
        ];
        if (bool.TryParse(reply.ab, out var isTestUser) && isTestUser)
            Log.Info("测试用户");
        Report("end_download_package_version", new() { ["request_version_time"] = requestMilliseconds });
        FsmManager.Transition(nameof(FsmUpdateManifest));
    }

    /// <returns>Null when there was no usable answer, which is worth another try; a refusal is an answer.</returns>
    private static VersionReply? Read(WebRequest request, string url)
    {
        var outcome = request.Error ?? request.Text;
        Log.Info($"显示下载的结果：{outcome[..Math.Min(outcome.Length, LoggedReplyChars)]}");
        // The order matters: the text is parsed only after a successful request, and resultCode is
        // read only once parsing has filled reply. An accepted reply must carry a plain name,
        // since the version goes into the manifest's URL and the cache lookups.
        if (
            !request.Succeeded
            || !GameSettings.IsTrusted(url)
            || !Json.TryRead<VersionReply>(request.Text, out var reply)
            || (reply.resultCode == Accepted && !PackageCache.IsPlainName(reply.packageVersion ?? ""))
        )
        {
            Report(
                "download_network_error",
                new() { ["url"] = url, ["error_message"] = request.Error ?? "The reply names no version." }
            );
            return null;
        }

        if (reply.resultCode == Accepted)
            Report(
                "download_success",
                new()
                {
                    ["url"] = url,
                    ["version"] = reply.packageVersion,
                    ["mainURL"] = reply.defaultHostServer,
                    ["fallbackURL"] = reply.fallbackHostServer,
                }
            );
        else
            Report(
                "download_params_error",
                new()
                {
                    ["url"] = url,
                    ["resultCode"] = reply.resultCode,
                    ["message"] = reply.message,
                }
            );
        return reply;
    }

    private sealed record VersionReply(
        int resultCode,
        string? packageVersion,
        string? defaultHostServer,
        string? fallbackHostServer,
        string? ab,
        string? message
    );
}
