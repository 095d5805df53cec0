using CorvaneSDK;

namespace Bramblewood;

/// <summary>The names of the events and user properties that may be sent.</summary>
public sealed record TAEventConfig(string? version, List<string>? keys);

/// <summary>The game's one door to analytics. A list from the server can switch single events and user properties off.</summary>
public static class TAEvent
{
    private const string ConfigKey = "thinking_data_save";
    private const string DomainKey = "thinking_domain_save";
    private const int Retries = 3;

    /// <summary>Null, which lets everything through, until the server has sent or confirmed a list.</summary>
    private static readonly RunLocal<HashSet<string>?> enabledKeys = new();

    public static IAnalyticsClient Client => Runtime.Service<IAnalyticsClient>();

    public static void Init()
    {
        SetUserId();
        LoadEventConfig(isUpdate: false);
        Client.EnableAutoTrack();
        Client.DynamicSuperProperties = TADynamicData.GetDynamicSuperProperties;
    }

    public static string GetDeviceId() => Client.DeviceId;

    public static string GetDistinctId() => Client.DistinctId;

    public static void SetUserId()
    {
        AFInAppEvents.SetCustomUser(GetDistinctId(), GetDeviceId());
        SendDevdiceOnceEvent("new_device", new() { ["device_id"] = GetDeviceId() });
    }

    /// <summary>Has the server confirm the cached list of enabled keys, or fetches it anew.</summary>
    public static void LoadEventConfig(bool isUpdate)
    {
        if (isUpdate || GameSaveData.Instance.Load<TAEventConfig>(ConfigKey) is not { keys: { } keys } cached)
        {
            Download("ta_keys.json", Adopt);
            return;
        }

        Download(
            "ta_version.txt",
            version =>
            {
                if (version == cached.version)
                    enabledKeys.Value = [.. keys];
                else
                    LoadEventConfig(isUpdate: true);
            }
        );
    }

    public static bool IsEventEnabled(string key) => enabledKeys.Value?.Contains(key) ?? true;

    public static void SendEvent(string key, EventProperties? properties = null)
    {
        if (IsEventEnabled(key))
            Client.Track(key, properties ?? []);
    }

    public static void SendUserProps(TAEventType type, string key, object? value)
    {
        if (IsEventEnabled(key))
            Client.WriteUserProperty(type, key, value);
    }

    public static void SendAdEvent(string key, string adType, string adName, string? situation = null)
    {
        EventProperties properties = new() { ["ad_type"] = adType, ["ad_source"] = adName };
        SendEvent(key, string.IsNullOrEmpty(situation) ? properties : properties.With("ad_situation", situation));
    }

    /// <summary>An event of which the service keeps only each device's first.</summary>
    public static void SendDevdiceOnceEvent(string key, EventProperties properties) =>
        SendGlobalEvent(TAEventType.ONCE, key, properties);

    /// <summary>An event that is kept once, updates the last of its name, or overwrites it.</summary>
    public static void SendGlobalEvent(TAEventType type, string key, EventProperties properties)
    {
        if (IsEventEnabled(key))
            Client.Track(key, properties, type);
    }

    private static void Download(string file, Action<string> onArrival)
    {
        var settings = GameSettings.Current;
        // The host comes from the save or the settings, and names a host and nothing more: no path, port or query of its own.
        var host = Store.GetString(DomainKey) is { Length: > 0 } stored ? stored : settings.AnalyticsKeysHost;
        if (Uri.CheckHostName(host) is UriHostNameType.Dns or UriHostNameType.IPv4)
            AssetDownloader.Instance.DownloadContent(
                $"https://{host}/corvane/{settings.ApplicationId}/{file}",
                0,
                Retries,
                onArrival
            );
    }

    private static void Adopt(string text)
    {
        if (!Json.TryRead<TAEventConfig>(text, out var config) || config.keys is null)
            return;

        GameSaveData.Instance.Save(ConfigKey, config);
        enabledKeys.Value = [.. config.keys];
    }
}
