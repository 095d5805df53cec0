/*
 * Shows the player's settings on one page and writes each change straight to the saved records.
 * RefreshState redraws the switches, the account and the level gate from those records, so the
 * page holds no copy that could go stale. Switches call it at once; login and logout come back to
 * it later, through callbacks or the FACEBOOK_LOGIN_SUCCESS message, which the page hears from
 * OnStart until OnClose.
 */
using CorvaneSDK;

namespace CorvaneGame;

/// <summary>The controls that the settings page has in every layout; each layout names its drag switch itself.</summary>
public abstract class UISettingPage : UIPanel
{
    public Button m_Mask => Bound<Button>();
    public Button m_CloseBtn => Bound<Button>();
    public Text m_Tile => Bound<Text>();
    public Text m_Desc => Bound<Text>();
    public Button m_ConnectBtn => Bound<Button>();
    public Button m_LogOutBtn => Bound<Button>();
    public Text m_UserId => Bound<Text>();
    public Image m_UserBox => Bound<Image>();
    public Button m_MusicBtn => Bound<Button>();
    public Button m_SoundBtn => Bound<Button>();
    public Button m_LanguageBtn => Bound<Button>();
    public Button m_AutoCollectBtn => Bound<Button>();
    public Button m_ContactBtn => Bound<Button>();
    public Button m_UserCenterBtn => Bound<Button>();
    public Button m_RestorePurchasesBtn => Bound<Button>();
    public Button m_Terms => Bound<Button>();
    public Button m_DeleteAccount => Bound<Button>();
    public Button m_Policy => Bound<Button>();
    public Text m_VersionText => Bound<Text>();
    public Button m_ShowBtn => Bound<Button>();
    public Button m_SettingTitleBtn => Bound<Button>();
}

public abstract class UISetting : UISettingPage
{
    public Button m_DragModeBtn => Bound<Button>();
}

/// <summary>The player's switches, the account that names their cloud save, and the ways to support and to other languages.</summary>
public sealed class UISettingLogic : UISetting
{
    /// <summary>
    /// Serves both the gate on the account buttons and the level named in the invitation text, so
    /// the two cannot disagree.
    /// </summary>
    private const int ConnectLevel = 6;
    /// <summary>
    /// Both the amount promised in the invitation text and the amount handed to the reward.
    /// </summary>
    private const int FirstLoginCrystals = 100;
    private const int LoginFromSettings = 2;
    private const int ShownIdLength = 25;

    private static DataSetting Setting => DataSetting.Instance;

    private static DataUser User => DataUser.Instance;

    public static UISettingLogic Create() => CreateUI<UISettingLogic>("UISetting", CoreUILayer.Popup);

    public override void OnClose()
    {
        base.OnClose();
        // Undoes the Listen in OnStart, so that a login that succeeds after the close does not run
        // the reward from this page.
        Messenger.RemoveListener(EventDefine.FACEBOOK_LOGIN_SUCCESS, FacebookLoginSuccess);
    }

    protected override void OnStart()
    {
        base.OnStart();
        Listen(EventDefine.FACEBOOK_LOGIN_SUCCESS, FacebookLoginSuccess);
    }

    protected override void OnCreate()
    {
        RefreshState();
        m_RestorePurchasesBtn.SetActive(false);
        m_DeleteAccount.SetActive(false);
    }

    protected override void OnClick(string name)
    {
        switch (name)
        {
            case "MusicBtn":
                Switch("click_music", Setting.SetMusic, !Setting.GetMusic());
                break;
            case "SoundBtn":
                Switch("click_sound", Setting.SetGameSound, !Setting.GetGameSound());
                break;
            case "AutoCollectBtn":
                Switch("click_autocollect", Setting.SetAutoCollect, !Setting.GetAutoCollect());
                break;
            case "DragModeBtn":
                Switch("click_drag", Setting.SetDragOffset, !Setting.GetDragOffset());
                break;
            case "ContactBtn":
                NativeMethod.GotoEmail();
                Track("click_contact");
                break;
            case "LogOutBtn":
                AskToLogOut();
                Track("click_logout");
                break;
            case "ConnectBtn":
                // The callback only redraws the page; the first-login reward comes by the message
                // that FacebookLoginSuccess listens for.
                FacebookManager.Instance.Login(LoginFromSettings, RefreshState);
                break;
            case "UserCenterBtn":
                PellixBase.Instance.showUserCenter();
                break;
            case "Terms" or "Policy":
                Links.Open(PellixBase.Instance.getPrivacyPolicyUrl());
                break;
            case "LanguageBtn":
                UIManager.Instance.OpenUI(ModuleEnum.UISettingLanguageLogic);
                break;
        }
    }

    /// <summary>
    /// A plain click is sent with detail 1; Switch sends 1 for on and 0 for off.
    /// </summary>
    private static void Track(string change, int detail = 1) =>
        TAEvent.SendEvent("setting_process", new() { ["change_type"] = change, ["change_detail"] = detail });

    private void Switch(string change, Action<bool> set, bool isOn)
    {
        set(isOn);
        // Must follow the set call, because the redraw reads the stored value and would otherwise
        // show the old state.
        RefreshState();
        Track(change, isOn ? 1 : 0);
    }

    private void RefreshState()
    {
        // The answer to a login may come after the panel has gone.
        if (!this.IsAlive())
            return;

        ShowAudioSwitch(m_MusicBtn, "Music", "icon_music", "window.setting.music", Setting.GetMusic());
        ShowAudioSwitch(m_SoundBtn, "Sound", "icon_voice", "window.setting.sound", Setting.GetGameSound());
        ShowSwitch(m_AutoCollectBtn, Setting.GetAutoCollect());
        ShowSwitch(m_DragModeBtn, Setting.GetDragOffset());
        // Shows at most the first 25 characters; a shorter id is shown whole, where a fixed-length
        // substring would throw.
        m_UserId.Value = Translate("window.setting.user.id", string.Concat(NativeMethod.SupportId.Take(ShownIdLength)));
        m_VersionText.Value = $"V{GameSettings.Current.ApplicationVersion}";
        ShowIdentity();
        ShowLevelGate();
    }

    /// <summary>
    /// For music turned off, the button becomes btn_red_small, the text key
    /// window.setting.music.off and the icon icon_music_off. The picture's node is named MusicOn in
    /// both states.
    /// </summary>
    private void ShowAudioSwitch(Button button, string word, string icon, string key, bool isOn)
    {
        Paint(button, isOn ? "btn_green_small" : "btn_red_small", isOn ? "green" : "red");
        button.Node.Get<Text>("Text").Value = Translate(isOn ? key : $"{key}.off");
        var picture = button.Node.Get<Image>($"{word}On");
        picture.Sprite = LoadSpriteSync(isOn ? $"{icon}_on" : $"{icon}_off");
        // Comes after the sprite is set, since the size is taken from the new picture.
        picture.SetNativeSize();
    }

    private void ShowSwitch(Button button, bool isOn)
    {
        Paint(button, isOn ? "btn_green_long1" : "btn_red_long1", isOn ? "green" : "red");
        button.Node.Get("Checkmark").SetActive(isOn);
    }

    private void ShowIdentity()
    {
        // A Facebook id wins; the Apple id is read only when that one is null or empty.
        // AskToLogOut keeps the same order.
        var id = User.GetFacebookUserId() is { Length: > 0 } facebookId ? facebookId : User.GetAppleUserId();
        var isConnected = !string.IsNullOrEmpty(id);
        m_ConnectBtn.SetActive(!isConnected);
        m_LogOutBtn.SetActive(isConnected);
        // Three cases: connected names the id, not connected but already rewarded gets a text
        // without numbers, and a player not yet rewarded is told of level 6 and 100 crystals.
        m_Desc.Value =
            isConnected ? Translate("window.setting.cloud.data.saved.text", id)
            : User.GetFacebookLoginRewarded() ? Translate("window.setting.cloud.data.text2")
            : Translate("window.setting.cloud.data.text", ConnectLevel, FirstLoginCrystals);
    }

    private void ShowLevelGate()
    {
        var isOpen = LevelManager.Instance.currentLevel >= ConnectLevel;
        // Below level 6 both buttons stop responding, so a connected player cannot log out there
        // either; only the connect button is also painted grey.
        m_ConnectBtn.Interactable = m_LogOutBtn.Interactable = isOpen;
        Paint(m_ConnectBtn, isOpen ? "btn_blue_medium" : "btn_gray_medium", isOpen ? "blue" : "grey");
    }

    private void Paint(Button button, string sprite, string textStyle)
    {
        button.Node.Get<Image>().Sprite = LoadSpriteSync(sprite);
        button.Node.Get<Text>("Text").Style = textStyle;
    }

    private void FacebookLoginSuccess()
    {
        if (!User.GetFacebookLoginRewarded())
        {
            // Marked before the reward is played, so a second success message finds the mark and
            // gives nothing.
            User.SetFacebookLoginRewarded();
            GameManager.Instance.PlayCurrencyAnimateWithUI(
                Define.Currency.CRYSTAL,
                FirstLoginCrystals,
                Vector2.Zero,
                Define.CurrencyChangeType.FACEBOOKLOGIN
            );
        }
        RefreshState();
    }

    private void AskToLogOut()
    {
        // The ids are read when the question is asked, and the answer acts on these values, not on
        // what is stored by then.
        var (facebookId, appleId) = (User.GetFacebookUserId(), User.GetAppleUserId());
        UIMessageBoxExLogic.Create(Translate("window.cloud.data.logout.text"), MessageExType.CancelAndOk, LogOut);

        void LogOut()
        {
            // Facebook's id is forgotten only once its logout calls back; an Apple id needs no
            // such call here and is cleared at once.
            if (!string.IsNullOrEmpty(facebookId))
                FacebookManager.Instance.Logout(() => Forget(User.SetFacebookUserId));
            else if (!string.IsNullOrEmpty(appleId))
                Forget(User.SetAppleUserId);
        }
    }

    /// <summary>
    /// The records are changed even if the page has closed meanwhile; only the redraw is then
    /// skipped. The id is cleared before the redraw, which decides from it which account button to
    /// show.
    /// </summary>
    private void Forget(Action<string> setId)
    {
        setId("");
        DataStorage.Instance.SetWaitingResumeStorage(false, false);
        DataStorage.Instance.SetWaitingUploadStorage(false, false);
        RefreshState();
    }
}
