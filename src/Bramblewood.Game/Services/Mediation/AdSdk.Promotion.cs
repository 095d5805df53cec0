/*
 * Shows the maker's own promotions and handles the player's wish to leave. SelfAd supplies the
 * promotion, and the SelfAdWrapper that DoInitAds put in adList displays it, except in the quit
 * dialog, which takes it directly. The watchdog bars promotions but not leaving.
 */
namespace CorvaneSDK;

// The maker's own promotions, and leaving the game.
public sealed partial class AdSdk
{
    private SelfAdQuitDialog? uiQuitDialog;
    private bool uiMoreDialogShow;

    /// <summary>Shows the promotion that an icon stands for.</summary>
    public void ShowSelfAd(SelfAdIconData iconData)
    {
        // Without a SelfAdWrapper in adList, which needs its provider to be configured and
        // started, nothing is shown and no cancel event is published.
        if (!IsBarred && SelfAd.Instance.GetAvaiableAd(iconData) is { } unit)
            adList.OfType<SelfAdWrapper>().FirstOrDefault()?.ShowInterstitial(unit);
    }

    public bool IsShowSelfAd() => !IsBarred && IsShowProvider(SelfAdWrapper.ProviderName) && SelfAd.Instance.IsShowAd();

    public bool IsShowRewardBoard() =>
        !IsBarred && SelfAd.Instance.inited && IsShowProvider(SelfAdWrapper.ProviderName) && AdRewardBoard.Instance.inited;

    /// <summary>Asks whether to leave, with a promotion if one is at hand.</summary>
    public void ShowQuit()
    {
        // showSelfAd is set only after a canvas has been stored, so Canvas does not throw in this
        // branch.
        if (!IsBarred && showSelfAd && SelfAd.Instance.GetAvaiableAd("quit") is { } unit)
        {
            uiQuitDialog = UIDialog.Create<SelfAdQuitDialog>(Canvas, "UIAdQuit");
            uiQuitDialog.SetAd(unit);
            uiQuitDialog.ShowQuitDialog();
        }
        else if (canvasGo.IsAlive())
            UIDialog.Create<UIQuitWindow>(canvasGo, "UIQuitWindow").Show();
        else
            SentToBack();
    }

    /// <summary>
    /// Covers the dialog with a promotion; the plain UIQuitWindow is not kept in this field.
    /// </summary>
    public bool IsShowingQuitDialog() => uiQuitDialog.IsAlive() && uiQuitDialog.GetDialogActiveSelf();

    public bool IsShowingMoreDialog() => uiMoreDialogShow;

    public void SetUIMoreState(bool isShowing) => uiMoreDialogShow = isShowing;

    public void SentToBack() => Runtime.Service<IHostActivity>().MoveTaskToBack();

    public void ShowRate() => Links.OpenStorePage();
}
