/*
 * Lists exhibits that put up settings, payment, video, rating, quitting and promotion windows.
 * Some actions open a module through UIManager, while others call a service's singleton or create
 * a dialog on the Overlay layer. Where a window depends on stored settings or on an ad, a helper
 * supplies these before the window is shown.
 */
using Bramblewood.Offline;
using CorvaneSDK;

namespace Bramblewood.Dev;

public sealed class ServiceExhibits : IExhibits
{
    /// <summary>
    /// Looked up at each read, so a dialog gets the layer as it stands when its exhibit runs, not
    /// when the list is built.
    /// </summary>
    private static Node Overlay => UIBase.GetLayer(CoreUILayer.Notice);

    public IEnumerable<Exhibit> Exhibits() =>
        [
            Exhibit.Of("UISetting", ModuleEnum.UISettingLogic),
            new("UISetting-connected", _ => OpenConnectedSettings()),
            new("UISetting_IOS", _ => UIBase.CreateUI<UISetting_IOS>("UISetting_IOS", CoreUILayer.Popup)),
            Exhibit.Of("UISettingLanguage", ModuleEnum.UISettingLanguageLogic),
            Exhibit.Of("UIGMDebug", ModuleEnum.UIGMDebugLogic),
            new("PaymentSheet", _ => PellixBase.Instance.pay(30, 101, "Pouch of Crystals", "A generous handful of crystals.")),
            new("VideoCard", _ => ADManager.Instance.ShowRewardedVideo("ShopFreeCoin", null)),
            new("ReviewDialog", ChooseFourStars),
            new("UserCentre", _ => PellixBase.Instance.showUserCenter()),
            new("ExitDialog", game => game.PressKey(Key.Escape)),
            new("UIGDPRConfirmDialog", _ => DialogBase.Create<UIGDPRConfirmDialog>(Overlay).Show()),
            new("UIQuitWindow", _ => DialogBase.Create<UIQuitWindow>(Overlay).Show()),
            new("UIRate", _ => DialogBase.Create<UIRate>(Overlay, "UITipRate").Show()),
            new("UIAdQuit", _ => Promote<SelfAdQuitDialog>("UIAdQuit")),
            new("UIAdsWindow", _ => Promote<SelfAdInterstitial>("UIAdsWindow")),
        ];

    /// <summary>
    /// The user id and the three switches are set first, so that they are in place when the panel
    /// opens.
    /// </summary>
    private static void OpenConnectedSettings()
    {
        DataUser.Instance.SetAppleUserId("5f2c9e01b7a4d836");
        DataSetting.Instance.SetMusic(false);
        DataSetting.Instance.SetGameSound(false);
        DataSetting.Instance.SetDragOffset(false);
        UIManager.Instance.OpenUI(ModuleEnum.UISettingLogic);
    }

    /// <summary>
    /// The game settles between the call and the click, so that the dialog's stars are there to be
    /// clicked.
    /// </summary>
    private static void ChooseFourStars(Playthrough game)
    {
        PellixBase.Instance.showCommentDialog(Log.Info);
        game.Settle().Click("Star4");
    }

    /// <summary>
    /// The ad is handed over before Show, so that the dialog has its picture and link when it
    /// appears.
    /// </summary>
    private static void Promote<T>(string template)
        where T : SelfAdDialog, new()
    {
        var dialog = DialogBase.Create<T>(Overlay, template);
        dialog.SetAd(new SelfAdUnit("sample", GameSettings.Current.ShareUrl, Assets.PathOf("bg_loading", AssetKind.Sprite)));
        dialog.Show();
    }
}
