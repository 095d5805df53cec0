/*
 * Keeps a document of text settings by key, in memory and as a file in the data folder. Init
 * starts a routine that compares the server's version list with the stored one and, when the
 * server's version is newer or no local settings can be read, downloads the document and swaps it
 * in. GetConfig answers from the copy in force. A download announces nothing by itself: features
 * hear of new values when RequestActivityOn next runs, as it does on a focus event once the game
 * is entered.
 */
namespace Bramblewood;

/// <summary>One setting of the remote document. Its value is always text, also when that text is a number or a document.</summary>
public sealed record RemoteData(Dictionary<string, string>? defaultValue, string? description = null, string? valueType = null);

/// <summary>Fetches the document of switches and schedules, keeps the last good one on disk, and tells the features what it says.</summary>
public sealed class RemoteConfigManagerCN : Singleton<RemoteConfigManagerCN>
{
    public const string VersionListPath = "configs/config_version_14.json";
    /// <summary>
    /// Serves both as the key in the version list and as the stem of the download's name, so
    /// version 7 is fetched as base_config_7.json.
    /// </summary>
    public const string DocumentName = "base_config";

    private const string VersionsKey = "remot_version_config";
    private const string EventsKey = "fa_event_config";
    private const float Timeout = 3600;

    /// <summary>In the order in which they are sent.</summary>
    private static readonly (string Key, string Event)[] Broadcasts =
    [
        ("fa_castle_deco_config", EventDefine.CASTLE_DECO_CONFIG),
        ("fa_new_festival_limit_addition", EventDefine.FESTIVAL_LIMIT_ADDITION_ON),
        ("fa_version", EventDefine.VERSION_UPDATE),
        ("fa_ad_config", EventDefine.AD_CONFIG),
        ("fa_insert_ad_config", EventDefine.INSERT_AD_CONFIG),
        ("fa_notification_config", EventDefine.NOTIFICATION_CONFIG),
        ("fa_offer_switch", EventDefine.OFFER_SWITCH),
        ("fa_cloud_save_switch", EventDefine.CLOUD_SAVE_SWITCH),
        (EventsKey, EventDefine.EVENT_CONFIG),
        ("fa_openurl_config", EventDefine.FIREBASE_REQUEST_DONE),
        ("fa_firefly_config", EventDefine.FIREFLY_CONFIG),
        ("fa_season_config", EventDefine.SEASON_EVENT_CONFIG),
        ("fa_game_config", EventDefine.GAME_CONFIG),
        ("fa_data_config", EventDefine.ALPHA_DATA_CONFIG),
        ("fa_new_task_config", EventDefine.ALPHA_NEW_TASK_DATA_CONFIG),
        ("fa_user_value_report", EventDefine.USER_VALUE_DATA_CONFIG),
        ("fa_mainactivity_config", EventDefine.MAINACTIVITY_CONFIG),
        ("fa_clothes_piece_rate", EventDefine.NEW_CLOTT_PIECES_UPDATE),
        ("fa_newusergame_config", EventDefine.REFRESH_NEWUSER_GAME_RING_CONFIG),
        ("fa_new_foodini_config", EventDefine.NEW_FOODINI_CONFIG),
        ("fa_puzzle_config", EventDefine.PUZZLE_CONFIG),
    ];

    private Dictionary<string, RemoteData?>? remoteConfigs;

    private static string baseConfigPath => Path.Combine(Runtime.Current.Host.DataFolder, "base_config.byte");

    /// <summary>
    /// Reads the file on first need and keeps the result. A missing or unreadable file leaves null,
    /// so the next call tries the disk again.
    /// </summary>
    private Dictionary<string, RemoteData?>? InForce =>
        remoteConfigs ??= File.Exists(baseConfigPath) ? Parse(File.ReadAllText(baseConfigPath)) : null;

    public void Init()
    {
        StartRoutine(Fetch());
        Listen(
            EventDefine.APPLICATION_FOCUS,
            () =>
            {
                if (GameManager.Instance.enterGame)
                    RequestActivityOn();
            }
        );
    }

    /// <summary>
    /// The default stands in for a missing document, key, entry or "value"; an empty text that is
    /// present comes back as it is.
    /// </summary>
    public string GetConfig(string key, string defaultValue) =>
        InForce?.GetValueOrDefault(key)?.defaultValue?.GetValueOrDefault("value") ?? defaultValue;

    public void RequestActivityOn()
    {
        ConstantsManager.Instance.SaveToLocalStorage("rushEventTime", GetConfig(EventsKey, ""));
        DataRush.Instance.SetRemoteTutorialEvent(Utils.ParserInt(GetConfig("fa_tutorial_on_config", ""), 0) != 0);
        // A key without a setting is still broadcast, with an empty text, so listeners have to
        // cope with one.
        foreach (var (key, eventName) in Broadcasts)
            Messenger.Broadcast(eventName, GetConfig(key, ""));
    }

    private static Dictionary<string, RemoteData?>? Parse(string text) =>
        Json.TryRead<Dictionary<string, RemoteData?>>(text, out var settings) ? settings : null;

    /// <summary>
    /// An unreadable list, or one that does not name the document, counts as version 0, on which
    /// Fetch stops.
    /// </summary>
    private static int VersionIn(string list) =>
        Json.TryRead<Dictionary<string, int>>(list, out var versions) ? versions.GetValueOrDefault(DocumentName) : 0;

    private IEnumerator<Wait> Fetch()
    {
        var host = GameSettings.Current.ConfigServer;
        if (!GameSettings.IsTrusted(host))
            yield break;

        var list = Web.Get(host + VersionListPath, Timeout);
        yield return list.Done;
        var version = list.Succeeded ? VersionIn(list.Text) : 0;
        // With version 7 both stored and listed, nothing is fetched while settings are in force;
        // if the file is gone, InForce is null and version 7 is downloaded again.
        if (version == 0 || (version <= VersionIn(Store.GetString(VersionsKey)) && InForce is not null))
            yield break;

        var document = Web.Get($"{host}configs/{DocumentName}_{version}.json", Timeout);
        Log.Info($"GetRemotConfig:{document.Url}");
        yield return document.Done;
        // Parsing comes before the write, so a document that cannot be read does not replace the
        // last good file.
        if (!document.Succeeded || Parse(document.Text) is not { } settings)
        {
            Log.Error(document.Error ?? "The remote settings cannot be read; the last good ones stay in force.");
            yield break;
        }

        // The version is stored last, so that a failure on the way is tried again at the next start.
        File.WriteAllBytes(baseConfigPath, document.Bytes);
        // The whole list is stored, not just the number, because VersionIn reads the stored and
        // the fetched text alike.
        Store.SetString(VersionsKey, list.Text);
        remoteConfigs = settings;
        Log.Info("++++GetConfigSuccess+++");
    }
}
