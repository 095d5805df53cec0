/*
 * Offers the SelfAd catalogue as an interstitial provider. Init starts the catalogue's download,
 * and IsInterstitalLoaded stays false until it is read, switched on, and has an icon and a picture
 * loaded. Closing the dialog comes back as a SELFAD_CLOSED message, which is passed on as
 * ad_closed.
 */
namespace CorvaneSDK;

/// <summary>The maker's own promotions as a provider of interstitials.</summary>
public sealed class SelfAdWrapper : AdBase
{
    public const string ProviderName = "own";

    private SelfAdInterstitial? uiInterstitial;

    public override string ToString() => ProviderName;

    public override void Init(Node canvas, AdConfig conf, bool gdprState, Action<AdBase, AdEvent>? callback)
    {
        PubSub.Subscribe(SelfAdInterstitial.SELFAD_CLOSED, () => SafeCallback(AdEvent.ad_closed));
        base.Init(canvas, conf, gdprState, callback);
        var options = conf.GetOwnOpts();
        // A missing option becomes an empty string, for which SelfAd.Init takes its default
        // address.
        SelfAd.Instance.Init(options.Last("conf") ?? "", options.Last("icon_url") ?? "", options.Last("pic_url") ?? "");
    }

    public override bool IsInterstitalLoaded() => SelfAd.Instance.IsShowAd();

    public override void ShowInterstitial()
    {
        CorvaneUtils.Log("SelfAdWrapper ShowInterstitial");
        ShowInterstitial(SelfAd.Instance.GetAvaiableAd("interstitial"));
    }

    public void ShowInterstitial(SelfAdUnit? unit)
    {
        if (unit is null || !goParent.IsAlive())
            return;

        // The dialog destroys its node after closing, so a later show has to build a new one.
        if (!uiInterstitial.IsAlive())
            uiInterstitial = UIDialog.Create<SelfAdInterstitial>(goParent, "UIAdsWindow");
        uiInterstitial.SetAd(unit);
        SafeCallback(AdEvent.ad_will_open);
        uiInterstitial.ShowAdInterstitial();
    }
}
