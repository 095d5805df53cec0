namespace CorvaneSDK;

/// <summary>The advertising settings that ship with the game.</summary>
public static class Config
{
    public const string VERSION = "1.6.0";
    public const int BANNER_POSITION = 0;
    public const int AD_ORIENTATION = 0;
    public const int BIDDING_TIMEOUT = 10;

    public static void Init() => CorvaneUtils.Log($"CorvaneSDK Version:{VERSION}");
}

/// <summary>A source of the advertising's online parameters, with a file on the content server to fall back on.</summary>
public class RemoteConfigProvider
{
    private const int Retries = 3;

    private Dictionary<string, string>? configs;

    /// <summary>The source has answered.</summary>
    public bool ready { get; protected set; }

    /// <summary>The fallback file has been loaded, and now answers for every key.</summary>
    public bool isFromCDN => configs is not null;

    public virtual void Init() { }

    public virtual string GetValue(string key) => "";

    protected string GetValueFromCache(string key) => configs?.GetValueOrDefault(key) ?? "";

    protected void FetchFromCDN() =>
        AssetDownloader.Instance.DownloadContent(
            $"{GameSettings.Current.ContentServer}/corvane/orrin_remote_config/{GameSettings.Current.ApplicationId}.csv",
            0,
            Retries,
            text => configs = ParseRows(text)
        );

    /// <summary>The header names the columns, in any case and order; the first row of a key counts.</summary>
    private static Dictionary<string, string> ParseRows(string csv)
    {
        var lines = csv.Split(['\r', '\n'], StringSplitOptions.RemoveEmptyEntries).Select(line => line.Split(',')).ToList();
        var header = lines.FirstOrDefault([]).Select(name => name.Trim().ToLowerInvariant()).ToList();
        var (key, value) = (header.IndexOf("key"), header.IndexOf("value"));
        return lines
            .Skip(1)
            .Select(row => (Key: row.ElementAtOrDefault(key) ?? "", Value: row.ElementAtOrDefault(value) ?? ""))
            .DistinctBy(row => row.Key)
            .ToDictionary();
    }
}

/// <summary>The parameters of the configuration service. If it keeps answering without an ad provider, the fallback file is fetched.</summary>
public sealed class OrrinRemoteConfig(Action onReady) : RemoteConfigProvider
{
    public const string DocumentPath = "configs/sdk_parameters.json";

    private const float retryDelay = 3;
    private const int maxRetryTimes = 5;

    private Dictionary<string, string> values = [];
    private bool isAvailable;
    private int retryTimes;
    private double? retryStartTime;

    public override void Init() => Routines.Run(Fetch());

    public override string GetValue(string key)
    {
        if (!ready)
            return "";
        if (isFromCDN)
            return GetValueFromCache(key);

        var value = values.GetValueOrDefault(key) ?? "";
        if (!isAvailable && key == "ad_provider")
            Check(value);
        return value;
    }

    /// <summary>Asks only a server that can be trusted, as the game's own settings are asked.</summary>
    private IEnumerator<Wait> Fetch()
    {
        var host = GameSettings.Current.ConfigServer;
        if (!GameSettings.IsTrusted(host))
        {
            CorvaneUtils.Log($"OrrinRemoteConfig Status The settings server {host} is neither encrypted nor on this machine.");
            yield break;
        }

        var request = Web.Get(host + DocumentPath);
        yield return request.Done;
        CorvaneUtils.Log($"OrrinRemoteConfig Status {request.Error ?? "Success"}");
        if (!request.Succeeded || !Json.TryRead<Dictionary<string, string>>(request.Text, out var fetched))
            yield break;

        (values, ready) = (fetched, true);
        onReady();
    }

    private void Check(string value)
    {
        if (value.Length > 0)
            isAvailable = true;
        else if (retryTimes >= maxRetryTimes)
            FetchFromCDN();
        else if (retryStartTime is null)
            (retryTimes, retryStartTime) = (retryTimes + 1, Time.UnscaledElapsed);
        else if (Time.UnscaledElapsed - retryStartTime >= retryDelay)
            retryStartTime = null;
    }
}
