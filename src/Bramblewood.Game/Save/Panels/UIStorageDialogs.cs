/*
 * Holds the panels in which the player settles what happens to the cloud copy. UIStorageDiffLogic
 * passes "local" or "remote" by way of UIManager to UIStorageConfirmLogic, which has
 * StorageManager start the upload or download and then closes the panels behind it.
 * UIRecoveryDataLogic starts a login, and StorageManager takes over when that succeeds.
 * UIConfirmDeleteAccountLogic deletes the cloud file, logs out, and then clears what this device
 * remembers of the account.
 */
namespace CorvaneGame;

/// <summary>Sets this device's progress beside the cloud's, for the player to choose.</summary>
public sealed class UIStorageDiffLogic : UIPanel
{
    private Dictionary<string, string> remoteData = [];

    public Node m_Local => Bound<Node>();
    public Node m_remote => Bound<Node>();
    public Button m_LocalBtn => Bound<Button>();
    public Button m_RemoteBtn => Bound<Button>();

    public static UIStorageDiffLogic Create(Dictionary<string, string> remoteData)
    {
        var panel = CreateUI<UIStorageDiffLogic>("UIStorageDiff", CoreUILayer.Notice);
        panel.remoteData = remoteData;
        return panel;
    }

    protected override void OnCreate()
    {
        var user = DataUser.Instance.GetDataUser();
        // The keys serve twice: as names in the cloud metadata and as node names in both columns,
        // so "coin" fills "coin/Text". A value the cloud lacks is left blank.
        foreach (
            var (key, local) in ((string, int)[])
                [("level", LevelManager.Instance.currentLevel), ("exp", user.exp), ("coin", user.coin), ("crystal", user.crystal)]
        )
        {
            m_Local.Get<Text>($"{key}/Text").Value = $"{local}";
            m_remote.Get<Text>($"{key}/Text").Value = remoteData.GetValueOrDefault(key, "");
        }
        // Tells StoreUserData the cloud's level without another request. With 12 in the cloud and
        // 10 here, it uploads nothing until this device reaches 12. An unreadable level leaves the
        // remembered one alone.
        if (int.TryParse(remoteData.GetValueOrDefault("level"), out var cloudLevel))
            DataUser.Instance.SetSaveLevel(cloudLevel);
    }

    /// <summary>
    /// Any click other than on the local button counts as "remote". This panel stays open beneath
    /// the confirmation, so cancelling there returns to the comparison.
    /// </summary>
    protected override void OnClick(string name) =>
        UIManager.Instance.OpenUI(ModuleEnum.UIStorageConfirmLogic, name == "LocalBtn" ? "local" : "remote");
}

/// <summary>Asks once more before one copy replaces the other.</summary>
public sealed class UIStorageConfirmLogic : UIPanel
{
    private const string LocalIcon = "img_phone_data";
    private const string CloudIcon = "img_cloud_data";

    private string source = "";

    public Button m_CloseExBtn => Bound<Button>();
    public Button m_OverrideBtn => Bound<Button>();
    public Button m_CancelBtn => Bound<Button>();
    public Image m_left => Bound<Image>();
    public Image m_right => Bound<Image>();

    /// <summary>
    /// Any source other than "local" is treated as the cloud's copy.
    /// </summary>
    private bool LocalWins => source == "local";

    /// <param name="source">The copy that is to win: "local" or "remote".</param>
    public static UIStorageConfirmLogic Create(string source)
    {
        var panel = CreateUI<UIStorageConfirmLogic>("UIStorageConfirm", CoreUILayer.Notice);
        panel.source = source;
        return panel;
    }

    protected override void OnCreate()
    {
        // The copy that wins stands on the left, the one to be replaced on the right.
        SetImageIcon(m_left, LocalWins ? LocalIcon : CloudIcon);
        SetImageIcon(m_right, LocalWins ? CloudIcon : LocalIcon);
    }

    protected override void OnClick(string name)
    {
        // Closes on any click, but just the override button goes on to move data.
        OnClose();
        if (name != "OverrideBtn")
            return;

        // The upload skips the level comparison, since the player has chosen. Both calls return
        // before their transfer has ended, so the panels below close without waiting for the
        // result.
        if (LocalWins)
            StorageManager.Instance.ForceStoreUserData();
        else
            StorageManager.Instance.ResumeUserData();
        StorageManager.ReportChoice(source);
        UIManager.Instance.CloseUI(ModuleEnum.UIStorageDiffLogic);
        UIManager.Instance.CloseUI(ModuleEnum.UIRecoveryDataLogic);
    }
}

/// <summary>Offers a returning player the login that brings their island back. The login's cloud check closes it.</summary>
public sealed class UIRecoveryDataLogic : UIPanel
{
    /// <summary>
    /// StorageManager compares the saved login source with its own constant of the same value; the
    /// two must change together.
    /// </summary>
    private const int LoginSource = 1;

    public Button m_RecoveryBtn => Bound<Button>();

    public static UIRecoveryDataLogic Create() => CreateUI<UIRecoveryDataLogic>("UIRecoveryData", CoreUILayer.Guide);

    protected override void OnClick(string name) => FacebookManager.Instance.Login(LoginSource);
}

/// <summary>Deletes the cloud copy and logs out. The island on this device stays.</summary>
public sealed class UIConfirmDeleteAccountLogic : UIPanel
{
    public Button m_Mask => Bound<Button>();
    public Button m_YesBtn => Bound<Button>();
    public Button m_NoBtn => Bound<Button>();

    public static UIConfirmDeleteAccountLogic Create() =>
        CreateUI<UIConfirmDeleteAccountLogic>("UIConfirmDeleteAccount", CoreUILayer.Popup);

    protected override void OnClick(string name)
    {
        if (name != "YesBtn")
        {
            OnClose();
            return;
        }

        // The loading cover is lifted on either outcome, by the failure callback here or at the
        // end of Forget.
        Messenger.Broadcast(EventDefine.OPEN_WAIT_LOADING);
        // The logout waits for the deletion to succeed. After a failure the player is still logged
        // in and the panel still open, so they can try again.
        StartRoutine(
            NetStorage.DeleteArchive(
                () => FacebookManager.Instance.Logout(Forget),
                _ => Messenger.Broadcast(EventDefine.CLOSE_WAIT_LOADING)
            )
        );
    }

    private void Forget()
    {
        // Must be emptied before the broadcast below. With an id still set, StorageManager would
        // take the event for a login, find no cloud copy, and from level 6 on could upload a new
        // one.
        DataUser.Instance.SetFacebookUserId("");
        // Transfers owed to the deleted account no longer apply; clearing them also hides the
        // HUD's retry button.
        DataStorage.Instance.SetWaitingResumeStorage(waiting: false, fail: false);
        DataStorage.Instance.SetWaitingUploadStorage(waiting: false, fail: false);
        Messenger.Broadcast(EventDefine.FACEBOOK_LOGIN_SUCCESS);
        OnClose();
        Messenger.Broadcast(EventDefine.CLOSE_WAIT_LOADING);
    }
}
