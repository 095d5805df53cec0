/*
 * Plugs the shared video bridge into the ad mediation. Requests to show or check a video go down
 * to the bridge, and its reports come back through SafeCallback to the callback given to Init.
 */
namespace CorvaneSDK;

/// <summary>The publisher's rewarded videos as a provider of the ad mediation.</summary>
public sealed class PellixAD : AdBase
{
    public const string ProviderName = "pellix";

    private const string Scene = "globe";

    public override string ToString() => ProviderName;

    public override void Init(Node canvas, AdConfig conf, bool gdprState, Action<AdBase, AdEvent>? callback)
    {
        // Runs first because it stores the callback that SafeCallback needs.
        base.Init(canvas, conf, gdprState, callback);
        PellixAdBase.Instance.Init();
        PellixAdBase.Instance.SetCallback(OnSafeCallback);
    }

    public override void ShowRewardedVideo() => PellixAdBase.Instance.ShowRewardedVideo(Scene);

    public override bool IsVideoLoaded() => PellixAdBase.Instance.IsVideoLoaded();

    public void OnSafeCallback(AdEvent e) => SafeCallback(e);
}
