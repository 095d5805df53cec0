namespace CorvaneGame;

/// <summary>The same page in the layout of another platform, where the drag switch has another name. No logic drives it.</summary>
public sealed class UISetting_IOS : UIPanel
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
    public Button m_OffsetMoveBtn => Bound<Button>();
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
