namespace CorvaneSDK;

/// <summary>The catalogue of the maker's other apps: fetches it with its pictures, and picks what to promote.</summary>
public sealed class SelfAd : Singleton<SelfAd>
{
    public const string SELFAD_ICON_SHOW = "selfAdIconShow";

    private const int Retries = 3;
    private const int Landscape = 1;

    private readonly List<SelfAdIconData> selfAdIconList = [];
    private readonly List<SelfAdUnitData> selfAdUnitList = [];
    private string mConfUrl = "";
    private string mIconUrl = "";
    private string mPicUrl = "";

    /// <summary>The catalogue has been read, and it switches promotion on.</summary>
    public bool inited { get; private set; }

    /// <summary>Fetches the catalogue. An empty address stands for its usual place on the content server.</summary>
    public void Init(string confUrl, string iconUrl, string picUrl)
    {
        mConfUrl = OrDefault(confUrl, "/remote_config/conf/normal.conf");
        mIconUrl = OrDefault(iconUrl, "/remote_config/icon/");
        mPicUrl = OrDefault(picUrl, "/remote_config/pic/");
        CorvaneUtils.Log($"SelfAd Init conf = {mConfUrl}, icon = {mIconUrl}, pic = {mPicUrl}");
        AssetDownloader.Instance.DownloadContent(mConfUrl, 0, Retries, text => StartRoutine(FetchConfig(text)));

        static string OrDefault(string url, string path) => url.Length > 0 ? url : GameSettings.Current.PromotionServer + path;
    }

    public bool IsShowAd()
    {
        if (!inited)
            return false;

        var iconReady = selfAdIconList.Any(icon => icon.isLoaded);
        var adReady = selfAdUnitList.Any(app => app.IsLoaded());
        CorvaneUtils.Log($"selfAd IsShowAd iconReady = {iconReady}, adReady = {adReady}");
        return iconReady && adReady;
    }

    /// <summary>Every promoted app, whether or not its pictures are in.</summary>
    public List<SelfAdUnitData> GetAvailableInstallAds() => [.. selfAdUnitList];

    /// <summary>A loaded icon, by weight.</summary>
    /// <param name="appId">Only this app's icons; empty for any.</param>
    /// <param name="needAdUnit">Leave out the icons of apps that have no picture to show yet.</param>
    public SelfAdIconData? GetRandomIcon(string appId, bool needAdUnit)
    {
        var chosen = selfAdIconList
            .Where(icon => icon.isLoaded && (appId == "" || icon.id == appId))
            .Where(icon => icon.id == "" || !needAdUnit || GetAdUnitByBundleId(icon.id, selfAdUnitList) is not null)
            .PickByWeight(icon => icon.priority);
        if (chosen is not null)
            PubSub.Publish(SELFAD_ICON_SHOW, chosen);
        return chosen;
    }

    public static SelfAdUnitData? GetAdUnitByBundleId(string bundleId, IEnumerable<SelfAdUnitData> units) =>
        units.FirstOrDefault(app => app.IsLoaded() && app.id == bundleId);

    public static SelfAdUnitData? GetRandomAdUnit(IEnumerable<SelfAdUnitData> units) =>
        units.Where(app => app.IsLoaded()).PickByWeight(app => app.priority);

    /// <summary>Something to show at a placement, if any picture is in.</summary>
    public SelfAdUnit? GetAvaiableAd(string adType) => GetRandomAdUnit(selfAdUnitList)?.GetAdAsset(adType);

    /// <summary>Something to show for an icon: its own app, or any app if it has none.</summary>
    public SelfAdUnit? GetAvaiableAd(SelfAdIconData iconData)
    {
        var app = iconData.id == "" ? GetRandomAdUnit(selfAdUnitList) : GetAdUnitByBundleId(iconData.id, selfAdUnitList);
        return app?.GetAdAsset(iconData.icon);
    }

    private static bool HasReadableWeight(string listing)
    {
        if (listing.Split(',') is not [_, var weight, ..] || int.TryParse(weight, out _))
            return true;

        Log.Error($"Self-promotion stays off: the weight of '{listing}' is not a number.");
        return false;
    }

    private static T Fetch<T>(T picture)
        where T : SelfAdPicture
    {
        picture.FetchPicture();
        return picture;
    }

    // One entry a step, so that a long catalogue does not stall a frame.
    private IEnumerator<Wait> FetchConfig(string text)
    {
        CorvaneUtils.Log(text);
        if (text.Length == 0)
            yield break;
        if (!Json.TryRead<JsonSelfAd>(text, out var catalogue))
        {
            Log.Error("Self-promotion stays off: its catalogue cannot be read.");
            yield break;
        }

        selfAdIconList.Clear();
        foreach (var listing in catalogue.icon)
        {
            if (!HasReadableWeight(listing))
                yield break;

            selfAdIconList.Add(Fetch(new SelfAdIconData(mIconUrl, listing)));
            yield return Wait.Seconds(Time.FixedDelta);
        }

        foreach (var app in catalogue.app)
        {
            var listings = Config.AD_ORIENTATION == Landscape ? app.lanscape_pic : app.portrait_pic;
            if (!listings.All(HasReadableWeight))
                yield break;

            var pictures = listings.ConvertAll(listing => Fetch(new SelfAdUnitAsset(mPicUrl, listing)));
            selfAdUnitList.Add(new SelfAdUnitData(pictures, app.url, app.priority, app.id, app.title, app.desc, app.reward));
            yield return Wait.Seconds(Time.FixedDelta);
        }

        inited = catalogue.show == "true";
        AdRewardBoard.Instance.InitAds();
    }

    /// <summary>The catalogue as the server writes it.</summary>
    public sealed class JsonSelfAd
    {
        public string show = "";
        public List<string> icon = [];
        public List<JsonSelfAdJsonApp> app = [];
    }

    public sealed class JsonSelfAdJsonApp
    {
        public List<string> portrait_pic = [];
        public List<string> lanscape_pic = [];
        public string url = "";
        public int priority;
        public string id = "";
        public string title = "";
        public string desc = "";
        public int reward;
    }
}
