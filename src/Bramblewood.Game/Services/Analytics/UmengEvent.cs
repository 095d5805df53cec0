/*
 * Accepts analytics calls and drops them. The singleton's methods all have empty bodies, so
 * callers may report events and level starts, finishes and failures in any order, before or after
 * Init, and nothing is sent, stored or logged. The event names stand apart as constants that these
 * methods never look at.
 */
namespace Bramblewood;

/// <summary>The entry points of an analytics service that this edition of the game does not send to.</summary>
public sealed class UmengEvent : Singleton<UmengEvent>
{
    public void Init() { }

    public void UmengOnEvent(string key, string value = "") { }

    public void UmengStartLevel(string id) { }

    public void UmengFinishLevel(string id) { }

    public void UmengFailLevel(string id) { }
}

/// <summary>The event names of <see cref="UmengEvent"/>.</summary>
public static class UmengConst
{
    /// <summary>
    /// The compiler copies a const's text into the code that uses it, so an assembly that refers to
    /// these names must be rebuilt before it sees a changed one.
    /// </summary>
    public const string EX_NO_VIDEO = "ex_no_video";
    public const string AD_INTERSTITIAL_OPEN = "ad_interstitial_open";
    public const string AD_INTERSTITIAL_FAIL = "ad_interstitial_fail";
    public const string AD_INTERSTITIAL_LOADED = "ad_interstitial_loaded";
    public const string AD_INTERSTITIAL_REQUEST = "ad_interstitial_request";
    public const string AD_REWARDVIDEO_OPEN = "ad_rewardvideo_open";
    public const string AD_REWARDVIDEO_FAIL = "ad_rewardvideo_fail";
    public const string AD_REWARDVIDEO_FINISH = "ad_rewardvideo_finish";
    public const string AD_REWARDVIDEO_LOADED = "ad_rewardvideo_loaded";
    public const string AD_REWARDVIDEO_REQUEST = "ad_rewardvideo_request";
    public const string AD_BANNER_REQUEST = "ad_banner_request";
    public const string AD_BANNER_LOADED = "ad_banner_loaded";
    public const string AD_BANNER_FAIL = "ad_banner_fail";
    public const string AD_NATIVE_SHOW = "ad_native_show";
    public const string AD_NATIVE_CLICK = "ad_native_click";
    public const string BACK_FROM_NOTIFICATION = "back_from_notification";
}
