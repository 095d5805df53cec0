/*
 * Builds design event ids from the format constants and hands them to the registered
 * IDesignEventClient. Such an event has no values, so whatever is to be told apart must be part of
 * the id.
 */
namespace Bramblewood;

/// <summary>The analytics service that takes design events: colon-separated ids without values.</summary>
public interface IDesignEventClient
{
    void SendDesignEvent(string id);
}

/// <summary>Sends the steps of the ad flow as design events. Each format takes the ad's source, or a status.</summary>
public sealed class GAEvent : Singleton<GAEvent>
{
    public const string AD_INTERSTITIAL_OPEN = "ADInterstitial:Open:{0}";
    public const string AD_INTERSTITIAL_FAIL = "ADInterstitial:Fail:{0}";
    public const string AD_INTERSTITIAL_LOADED = "ADInterstitial:Loaded:{0}";
    public const string AD_INTERSTITIAL_REQUEST = "ADInterstitial:Request:{0}";
    public const string AD_REWARDVIDEO_OPEN = "ADRewardVideo:Open:{0}";
    public const string AD_REWARDVIDEO_FAIL = "ADRewardVideo:Fail:{0}";
    public const string AD_REWARDVIDEO_FINISH = "ADRewardVideo:Finish:{0}";
    public const string AD_REWARDVIDEO_LOADED = "ADRewardVideo:Loaded:{0}";
    public const string AD_REWARDVIDEO_REQUEST = "ADRewardVideo:Request:{0}";
    public const string AD_BANNER_LOADED = "ADBanner:Loaded:{0}";
    public const string AD_BANNER_FAIL = "ADBanner:Fail:{0}";
    public const string AD_BANNER_REQUEST = "ADBanner:Request:{0}";
    public const string AD_ADMOB_BIDDING_NOT_READY = "ADAdmobBidding:NotReady:{0}";
    public const string AD_ADMOB_BIDDING_READY = "ADAdmobBidding:Ready:{0}";
    public const string ATT_RESULT = "ATTResult:{0}";

    /// <summary>
    /// Fills the format and sends the result: AD_BANNER_FAIL with "timeout" gives
    /// ADBanner:Fail:timeout. The constants here have only {0}, so second and third are ignored
    /// unless a key also holds {1} or {2}. A colon inside an argument adds a further level to the
    /// id.
    /// </summary>
    public void SendFlow(string key, string first, string second = "", string third = "") =>
        Runtime.Service<IDesignEventClient>().SendDesignEvent(string.Format(key, first, second, third));
}
