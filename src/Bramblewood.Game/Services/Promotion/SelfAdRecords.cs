namespace CorvaneSDK;

/// <summary>What a promotion's view shows.</summary>
/// <param name="assetName">The picture's file name on the server.</param>
/// <param name="url">The store link, with its referrer.</param>
/// <param name="texture">The picture's path on this device.</param>
public sealed record SelfAdUnit(string assetName, string url, string texture);

/// <summary>A picture on the content server, listed as "file name,weight", which is downloaded once and then kept.</summary>
public abstract class SelfAdPicture
{
    private const int Retries = 1;

    protected SelfAdPicture(string baseUrl, string listing)
    {
        Fields = listing.Split(',');
        Address = baseUrl + Fields[0];
        priority = Fields is [_, var weight, ..] ? int.Parse(weight) : 1;
    }

    public int priority { get; }

    public bool isLoaded { get; private set; }

    protected string[] Fields { get; }

    /// <summary>Where to download the picture; once it is loaded, its path on this device.</summary>
    protected string Address { get; private set; }

    public void FetchPicture()
    {
        if (AssetDownloader.Instance.GetCachedAssetFilePath(Address) is { Length: > 0 } cached)
            Keep(cached);
        else
            AssetDownloader.Instance.DownloadFile(Address, 0, Retries, OnDownloaded);
    }

    protected virtual void OnDownloaded(string path) => Keep(path);

    private void Keep(string path) => (Address, isLoaded) = (path, true);
}

/// <summary>A promotion's icon. Its listing may end in the package id of the app that it stands for.</summary>
public sealed class SelfAdIconData(string baseUrl, string listing) : SelfAdPicture(baseUrl, listing)
{
    public const string AD_ICON_DOWNLOAD_COMPLETED = "AD_ICON_DOWNLOAD_COMPLETED";

    public string icon => Fields[0];

    public string iconUrl => Address;

    /// <summary>Empty for an icon of no particular app.</summary>
    public string id => Fields is [_, _, var packageId, ..] ? packageId : "";

    protected override void OnDownloaded(string path)
    {
        CorvaneUtils.Log($"FetchPicture _picture = {Address}, localSavePath = {path}");
        base.OnDownloaded(path);
        PubSub.Publish(AD_ICON_DOWNLOAD_COMPLETED, this);
    }
}

/// <summary>One full-size picture of a promoted app.</summary>
public sealed class SelfAdUnitAsset(string baseUrl, string listing) : SelfAdPicture(baseUrl, listing)
{
    public string assetName => Fields[0];

    public string assetUrl => Address;
}

/// <summary>A promoted app.</summary>
/// <param name="assetsPortrait">Its pictures for the configured orientation, whichever that is.</param>
public sealed record SelfAdUnitData(
    IReadOnlyList<SelfAdUnitAsset> assetsPortrait,
    string url,
    int priority,
    string id,
    string title,
    string desc,
    int reward
)
{
    public bool IsLoaded() => assetsPortrait.Any(asset => asset.isLoaded);

    /// <summary>One of the loaded pictures, with a link that tells the store which picture at which placement was clicked.</summary>
    public SelfAdUnit? GetAdAsset(string fromAd)
    {
        if (assetsPortrait.Where(asset => asset.isLoaded).PickByWeight(asset => asset.priority) is not { } picture)
            return null;

        var referrer = Uri.EscapeDataString(
            $"utm_source={GameSettings.Current.ApplicationId}&utm_campaign={picture.assetName},{fromAd}"
        );
        return new SelfAdUnit(picture.assetName, $"{url}&referrer={referrer}", picture.assetUrl);
    }
}
