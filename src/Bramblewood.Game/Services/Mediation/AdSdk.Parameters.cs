namespace CorvaneSDK;

// What the game may ask of the online parameters. Until the settings are in (a provider list has been read), every question
// has a default answer.
public sealed partial class AdSdk
{
    private static readonly IReadOnlyList<int> DefaultReminderHours = [24, 72, 120, 360, 480, 600];

    private int switchMenu = 1;
    private int adAfterRate;
    private int redirectType;
    private string email = "";

    private AdParameters AppOptions => Settings?.GetAppOpts() ?? AdParameters.None;

    private AdParameters IpFilter => Settings?.GetIpFilterOpts() ?? AdParameters.None;

    public bool IsAdConfInited() => Settings is not null;

    public bool IsShowProvider(string name) => Settings is { } config && config.providers.Contains(name);

    public string GetOnlineParam(string key) => Settings?.GetValue(key) ?? "";

    public AdParameters GetRemoteConfig(string key) => AdConfig.ParserParams(GetOnlineParam(key));

    public int GetRatePopTimes() => AppOptions.FirstNumber("rate_pop") ?? 0;

    public bool IsForceRedirect() => ReadRedirectType() > 0;

    public int GetRedirectType() => ReadRedirectType() ?? redirectType;

    public string GetRedirectUrl() => AppOptions.First("redirect_url") ?? "";

    /// <summary>Whether ads are switched off for exactly this version of the game.</summary>
    public bool IsSkipAd()
    {
        var skipped = AppOptions.First("skip_ad");
        CorvaneUtils.Log($"AdSdk skip_ad: {skipped}, version: {GameSettings.Current.ApplicationVersion}");
        return skipped == GameSettings.Current.ApplicationVersion;
    }

    public float GetAdLoadingDuration()
    {
        const int DefaultSeconds = 1;
        var seconds = AppOptions.FirstNumber("ad_loading", DefaultSeconds) ?? DefaultSeconds;
        CorvaneUtils.Log($"AdSdk ad_loading: {seconds}");
        return seconds;
    }

    public int GetCmpConfig() => CorvaneUtils.ParserInt(AppOptions.All("show_cmp").FirstOrDefault(value => value != "", ""), 0);

    public bool IsFilterIp() => IpFilter.First("exe") is null or AdParameters.On;

    public string GetCheckUrl() => IpFilter.First("check") ?? "";

    public string GetFbShareUrl() => Settings?.GetFBShareOpts().Last("url") ?? GameSettings.Current.ShareUrl;

    /// <summary>The hours of absence after which to remind the player. An "exe" entry switches the entries after it on or off.</summary>
    public IReadOnlyList<int> GetNotificationContent()
    {
        var hours = DefaultReminderHours;
        var isOn = false;
        foreach (var (key, value) in Settings?.GetNotification() ?? AdParameters.None)
        {
            if (key == "exe")
                isOn = value == AdParameters.On;
            else if (key == "timespan" && isOn)
                hours = [.. Numbers(value.Split(','))];
        }
        return hours;
    }

    public bool GetVideoSwitch() => switchMenu == 1;

    public string GetContactEmail() => email;

    /// <summary>Whether all but rewarded videos are held back until the player has rated the game.</summary>
    public bool GetAdAfterRated() => adAfterRate == 1;

    private static IEnumerable<int> Numbers(IEnumerable<string> texts)
    {
        foreach (var text in texts)
        {
            if (int.TryParse(text, out var number))
                yield return number;
        }
    }

    private int? ReadRedirectType()
    {
        var type = AppOptions.FirstNumber("force_redirect");
        redirectType = type ?? redirectType;
        return type;
    }

    private void ReadAppOptions(AdParameters options)
    {
        switchMenu = Numbers(options.All("switch_menu")).LastOrDefault(switchMenu);
        adAfterRate = Numbers(options.All("ad_after_rate")).LastOrDefault(adAfterRate);
        email = options.Last("contact_email") ?? email;
    }
}
