namespace Bramblewood;

public sealed partial class GameSettings
{
    /// <summary>The installed build's number; see <see cref="DeveloperBuildCode"/>.</summary>
    public int VersionCode { get; set; } = 1;

    /// <summary>The account that logging in gives. Empty for one of this installation's own.</summary>
    public string AccountId { get; set; } = "";

    public string ChannelName { get; set; } = "desktop";

    public string PrivacyPolicyUrl { get; set; } = "https://corvane.example/privacy";

    public string SupportAddress { get; set; } = "support@corvane.example";

    public string ShareUrl { get; set; } = "https://corvane.example/bramblewood";

    /// <summary>Holds the catalogue of the maker's other apps.</summary>
    public string PromotionServer { get; set; } = "https://content.corvane.example";

    public string AdRevenueServer { get; set; } = "";

    public string AdRevenueApiKey { get; set; } = "";
}
