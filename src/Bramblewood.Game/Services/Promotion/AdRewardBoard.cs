/*
 * Keeps a saved list of promoted apps and moves each from not installed to installed to rewarded.
 * OnAwake loads the list and checks for installs; InitAds then merges in the catalogue, but only
 * once SelfAd has been initialized. The merge runs as a routine over many steps, and
 * GetAdRewardList stays empty until it has finished and set inited. Changes are written back
 * through Save.
 */
namespace CorvaneSDK;

/// <summary>Follows, for each promoted app, whether the player has installed it and has taken the reward for that.</summary>
public sealed class AdRewardBoard : Singleton<AdRewardBoard>
{
    private const string SaveName = "AdRewardSave";

    /// <summary>
    /// Null means that no catalogue was ever taken in: Entries reads it as empty, Save skips it,
    /// and AsyncInitAds takes it as the sign of a first catalogue.
    /// </summary>
    private List<AdRewardSave>? adRewardSave;

    /// <summary>The board has taken in the current catalogue.</summary>
    public bool inited { get; private set; }

    private IEnumerable<AdRewardSave> Entries => adRewardSave ?? [];

    public void InitAds()
    {
        if (SelfAd.Instance.inited)
            StartRoutine(AsyncInitAds());
    }

    public void RefreshAllState()
    {
        CorvaneUtils.GetAllPackages();
        NoteInstalls();
    }

    /// <summary>The apps whose reward is still to be had.</summary>
    public List<AdRewardSave> GetAdRewardList() =>
        inited && SelfAd.Instance.inited ? [.. Entries.Where(entry => entry.state != AdRewardSave.APP_STATE_REWARED)] : [];

    /// <summary>
    /// Links.Open accepts only http and https, so a store address of another scheme would be logged
    /// and refused.
    /// </summary>
    public void OpenMarket(string appId, string url) => Links.Open(url);

    /// <summary>
    /// The entry then drops out of GetAdRewardList. An unknown id changes no entry.
    /// </summary>
    public void SetRewardGot(string appId)
    {
        if (Find(appId) is { } entry)
            entry.state = AdRewardSave.APP_STATE_REWARED;
        Save();
    }

    public void OnAdIconDownload(SelfAdIconData icon)
    {
        if (Find(icon.id) is not { } entry)
            return;

        entry.icon = icon.iconUrl;
        Save();
    }

    public void Save()
    {
        // Skipping null keeps a board without a catalogue from being stored as if it had one.
        if (adRewardSave is not null)
            GameSaveData.Instance.Save(SaveName, adRewardSave);
    }

    protected override void OnAwake()
    {
        adRewardSave = GameSaveData.Instance.Load<List<AdRewardSave>>(SaveName);
        NoteInstalls();
        PubSub.Subscribe<SelfAdIconData>(SelfAdIconData.AD_ICON_DOWNLOAD_COMPLETED, OnAdIconDownload);
    }

    private AdRewardSave? Find(string appId) => Entries.FirstOrDefault(entry => entry.appId == appId);

    private void NoteInstalls()
    {
        foreach (var entry in Entries)
            entry.NoteInstall();
        Save();
    }

    // The first catalogue is listed in its own order; apps that join later go to the front.
    private IEnumerator<Wait> AsyncInitAds()
    {
        // Must be read before the next line, which fills the field and would make the answer false
        // every time.
        var isFirstCatalogue = adRewardSave is null;
        var entries = adRewardSave ??= [];
        var apps = SelfAd.Instance.GetAvailableInstallAds();
        CorvaneUtils.Log($"InitAds allAds: {apps.Count}");
        foreach (var app in apps)
        {
            var icon = SelfAd.Instance.GetRandomIcon(app.id, needAdUnit: false)?.iconUrl ?? "";
            // The waits on either side of the update spread the work over time instead of handling
            // the whole catalogue at once.
            yield return Wait.Seconds(Time.FixedDelta);

            // An app already on the board only gets a new icon and keeps its state, texts and
            // reward. Newcomers are each put at the front, so a saved X followed by new apps A and
            // B ends as B, A, X.
            if (isFirstCatalogue)
                entries.Add(AdRewardSave.For(app, icon));
            else if (Find(app.id) is { } entry)
                entry.icon = icon;
            else
                entries.Insert(0, AdRewardSave.For(app, icon));
            yield return Wait.Seconds(Time.FixedDelta);
        }

        // Set only after the last app is in and saved, so that callers never get a half-merged
        // list.
        Save();
        inited = true;
    }
}

/// <summary>One promoted app on the install-reward board.</summary>
public sealed class AdRewardSave
{
    /// <summary>
    /// These numbers are stored in the player's save, so changing them would alter the meaning of
    /// existing entries.
    /// </summary>
    public const int APP_STATE_NOT_INTALL = 1;
    public const int APP_STATE_INSTALLED = 2;
    public const int APP_STATE_REWARED = 3;

    public string appId = "";
    public int state = APP_STATE_NOT_INTALL;
    public string version = "1.0";
    public string title = "";
    public string desc = "";
    public string url = "";
    public string icon = "";
    public int reward;

    /// <summary>
    /// The campaign tags are appended with "&amp;", so app.url must already contain a query.
    /// </summary>
    public static AdRewardSave For(SelfAdUnitData app, string icon)
    {
        var entry = new AdRewardSave
        {
            appId = app.id,
            title = app.title,
            desc = app.desc,
            url = $"{app.url}&utm_source={GameSettings.Current.ApplicationId}&utm_campaign=more",
            icon = icon,
            reward = app.reward,
        };
        // An app that is on the device already starts out as installed.
        entry.NoteInstall();
        return entry;
    }

    /// <summary>Once found, an install counts for good.</summary>
    public void NoteInstall()
    {
        // Only the first state can advance here, so a rewarded entry is never set back to
        // installed.
        if (state == APP_STATE_NOT_INTALL && CorvaneUtils.IsPackageInstalled(appId))
            state = APP_STATE_INSTALLED;
    }
}
