/*
 * Handles remote settings that arrive as events, with DataAlpha holding all the state. A new shop
 * version is stored and reported when it differs from the stored one. A user-value text first
 * updates two ad targets and may then send one attribution event, if its report has not gone out
 * before and the named day's value has reached the threshold. Init must run before any of these
 * events is heard.
 */
namespace Bramblewood;

/// <summary>Applies the remote attribution settings: reports, once, that a day's value has reached a threshold.</summary>
public sealed class AlphaDataManager : Singleton<AlphaDataManager>
{
    private static DataAlpha Data => DataAlpha.Instance;

    public void Init()
    {
        Listen<string>(EventDefine.ALPHA_DATA_CONFIG, RefreshAlphaData);
        Listen<long>(EventDefine.ALPHA_NEW_SHOP_DATA_CONFIG, RefreshAlphaNewShopData);
        Listen<string>(EventDefine.USER_VALUE_DATA_CONFIG, RefreshUserValueData);
    }

    /// <summary>The variant is chosen in the developer panel alone, so the remote choice is ignored.</summary>
    public void RefreshAlphaData(string config) { }

    public void RefreshAlphaNewShopData(long version)
    {
        // The same version may arrive repeatedly; stopping here keeps the analytics event to
        // actual changes.
        if (version == Data.GetNewShopAlphaVersion())
            return;

        Data.SetNewShopAlphaVersion(version);
        TAEvent.SendEvent(
            "new_data_config",
            new()
            {
                ["type"] = "shop",
                ["new_data"] = version == 1,
                ["user_level"] = LevelManager.Instance.currentLevel,
            }
        );
    }

    public void RefreshUserValueData(string config)
    {
        // A blank or unreadable text leaves the stored targets as they were.
        if (string.IsNullOrWhiteSpace(config) || !Json.TryRead<AFUserDataConfig>(config, out var report))
            return;

        // The targets are stored before the report is examined, so they change even when that
        // report was sent long ago.
        Data.SetAdFaTargetEventName(report.FAAdEventName);
        Data.SetAdFaTargetValue(report.FAAdValue);
        Data.SetAdFaTargetEventName2(report.FAAdEventName2);
        Data.SetAdFaTargetValue2(report.FAAdValue2);
        // The threshold is tested only when a configuration arrives, so a value that reaches it
        // later waits for the next one. A day without data sends nothing.
        if (!Data.GetAllReportedEventList().Contains(report.ReportId) && Data.GetUserValueDataByDay(report.LifeTime) is { } day)
            SendIfReached(report, day);
    }

    /// <summary>
    /// Picks the amount that the report measures. With 0.5 from ads and 1.25 from purchases, All
    /// gives 1.75, which reaches a threshold of 1.5 but not one of 2.
    /// </summary>
    private static void SendIfReached(AFUserDataConfig report, DataAlpha.AFUserDataValue day)
    {
        (float, string, string)? measure = report.ReportType switch
        {
            UserValueKind.All => (day.AdValue + day.PurchaseValue, AFInAppEvents.CONTENT_ID, "user_value_all"),
            UserValueKind.Purchases => (day.PurchaseValue, AFInAppEvents.CONTENT_ID, "user_value_purchase"),
            UserValueKind.Ads => (day.AdValue, AFInAppEvents.CONTENT_TYPE, "user_value_ad"),
            _ => null,
        };
        // An unknown kind gives no measure and ends here. A value equal to the threshold counts as
        // reached.
        if (measure is not var (earned, key, label) || earned < report.Value)
            return;

        AppsFlyer.SendEvent(report.EventName, new() { [key] = label });
        // Recording the id is what limits the report to one sending. A missed threshold records
        // nothing, so a later configuration can try again.
        Data.SetReportedEventList(report.ReportId);
    }
}

/// <summary>
/// All is 0 and so the default: a configuration that names no kind is measured by ads and purchases
/// together. Reordering the members would change what a numeric kind means.
/// </summary>
public enum UserValueKind
{
    All,
    Purchases,
    Ads,
}

/// <summary>The remote description of one attribution report, and of the two ad-value targets.</summary>
public sealed class AFUserDataConfig
{
    /// <summary>
    /// Identifies the report in the list of those sent; a new report that reuses a recorded id is
    /// not sent.
    /// </summary>
    public int ReportId;

    /// <summary>The active day whose value is tested.</summary>
    public int LifeTime;

    /// <summary>The threshold.</summary>
    public float Value;
    public string EventName = "";
    public UserValueKind ReportType;
    public float FAAdValue;
    public string FAAdEventName = "";
    public float FAAdValue2;
    public string FAAdEventName2 = "";
}
