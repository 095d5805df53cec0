/*
 * Keeps a copy of the player's progress in the cloud and compares levels to choose between
 * uploading this device's copy and offering the cloud's. Init subscribes to the events that drive
 * it. Uploads run from StoreUserData or ForceStoreUserData through UpdateSaveProgress to Upload; a
 * download runs through ResumeUserData and ends in a restart. The waiting flags in DataStorage
 * outlast a restart, and the one for downloads holds back StoreUserData, while resumeing lives in
 * memory. Until Init has loaded the switch table, both store methods do nothing.
 */
namespace Bramblewood;

/// <summary>A row of the table "CloudSaveSwitch": whether uploads for one <see cref="StorageType"/> are allowed.</summary>
public sealed record CloudSaveSwitchObject(string Name, int Switch);

/// <summary>Moves the mirror of the player's progress to and from the cloud. The copy with the higher level is never replaced unasked.</summary>
public sealed partial class StorageManager : Singleton<StorageManager>
{
    /// <summary>
    /// Level 5 is too low for StoreUserData and for the first copy in LoadUserBaseData; level 6 is
    /// enough. ForceStoreUserData itself does not look at it.
    /// </summary>
    private const int FirstCloudLevel = 6;
    /// <summary>
    /// Must equal the source that UIRecoveryDataLogic passes to the login, or downloads from there
    /// are reported as "setting".
    /// </summary>
    private const int FromRecoveryPrompt = 1;

    /// <summary>
    /// Empty until Init, which makes IsActive false for any type. CloudSaveWwitch replaces the
    /// whole list.
    /// </summary>
    private List<CloudSaveSwitchObject> cloudSaveSwitchObjects = [];
    /// <summary>
    /// True from the start of a download until it fails. After a success it stays true up to the
    /// restart, so no second download begins and StoreUserData uploads nothing over the copy being
    /// fetched.
    /// </summary>
    private bool resumeing;

    private static DataStorage Pending => DataStorage.Instance;
    private static DataUser User => DataUser.Instance;
    private static int Level => LevelManager.Instance.currentLevel;
    private static bool IsLoggedIn => !string.IsNullOrEmpty(User.GetFacebookUserId());
    private static string DownloadSource => Pending.GetResumeSource() == FromRecoveryPrompt ? "progress" : "setting";

    /// <summary>Asks whether to take the cloud's copy, if that is further on.</summary>
    /// <returns>Whether it is.</returns>
    public static bool OfferIfAhead(Dictionary<string, string> metadata, Callback? onKeptLocal = null)
    {
        Log.Info($"Atom remote: {LevelIn(metadata)}, local: {Level}");
        // The level may be null, and a comparison with null is false. Written as "<=", metadata
        // without a level would slip past this return and open the question.
        if (!(LevelIn(metadata) > Level))
            return false;

        // The box answers later through its callbacks; the method returns true at once, before the
        // player has chosen.
        UIMessageBoxExLogic.Create(
            UIBase.Translate("common.tips.overwriteLocal"),
            MessageExType.CancelAndOk,
            TakeRemote,
            KeepLocal
        );
        return true;

        static void TakeRemote()
        {
            Instance.ResumeUserData();
            ReportChoice("remote");
        }

        void KeepLocal()
        {
            ReportChoice("local");
            onKeptLocal?.Invoke();
        }
    }

    public static void ReportChoice(string copy) =>
        TAEvent.SendEvent("user_data_override", new EventProperties().With("select_type", copy).WithProgress());

    public void Init()
    {
        cloudSaveSwitchObjects = ResourceManager.LoadTable<List<CloudSaveSwitchObject>>("CloudSaveSwitch");
        Listen<StorageType>(EventDefine.STORE_USER_DATA, StoreUserData);
        Listen(EventDefine.FACEBOOK_LOGIN_SUCCESS, FacebookLoginSuccess);
        Listen<string>(EventDefine.CLOUD_SAVE_SWITCH, CloudSaveWwitch);
        Listen(EventDefine.GAME_START, OnGameStart);
    }

    public bool IsResumeing() => resumeing;

    /// <summary>
    /// The row is found by the enum value's name, such as "Force". A type without a row counts as
    /// switched off.
    /// </summary>
    public bool IsActive(StorageType type) => cloudSaveSwitchObjects.Find(row => row.Name == $"{type}") is { Switch: 1 };

    /// <summary>Uploads, unless the cloud is known to be further on or that question is still open.</summary>
    public void StoreUserData(StorageType storageType)
    {
        if (!IsActive(storageType) || Level < FirstCloudLevel || Pending.GetWaitingResumeStorage() || !IsLoggedIn)
            return;

        // A save level of 0 means that the cloud's level is not known yet, so the metadata is
        // fetched first and the upload decided in Learn.
        if (User.GetSaveLevel() != 0)
            UploadUnlessBehind();
        else
            StartRoutine(NetStorage.GetMetaData(SaveFile.DefaultPath, Learn, OnUnknown));

        void Learn(Dictionary<string, string> metadata)
        {
            // Without a readable level there is nothing to compare, so nothing is uploaded and the
            // save level stays 0.
            if (LevelIn(metadata) is not { } cloudLevel)
                return;

            User.SetSaveLevel(cloudLevel);
            UploadUnlessBehind();
        }

        void UploadUnlessBehind()
        {
            // Equal levels do upload: with 9 in the cloud, level 9 is sent and level 8 is not.
            // resumeing is looked at here because a download may have begun while the metadata was
            // on its way.
            if (Level >= User.GetSaveLevel() && !resumeing)
                UpdateSaveProgress(storageType, tellsOfFailure: false);
        }

        static void OnUnknown(StorageFailure failure)
        {
            // An unreachable cloud sets the waiting flag, which stops further calls of
            // StoreUserData until it is cleared. Other failures, a missing copy among them, end
            // here without an upload; LoadUserBaseData is what sends a first copy.
            if (failure.IsUnreachable)
                FailDownload("download_matedata", failure);
        }
    }

    /// <summary>Uploads whatever the cloud holds.</summary>
    public void ForceStoreUserData()
    {
        if (!IsActive(StorageType.Force) || !IsLoggedIn)
            return;

        // Choosing this device's copy settles any open download, so the flag is cleared and later
        // calls of StoreUserData pass again.
        Pending.SetWaitingResumeStorage(waiting: false, fail: false);
        UpdateSaveProgress(StorageType.Force, tellsOfFailure: true);
    }

    /// <summary>Fetches the cloud copy's metadata. When there is no copy, this one is uploaded and nothing is called back.</summary>
    public void LoadUserBaseData(Action<Dictionary<string, string>> onComleteEvent)
    {
        if (IsLoggedIn)
            StartRoutine(NetStorage.GetMetaData(SaveFile.DefaultPath, OnFound, OnFailed));

        void OnFound(Dictionary<string, string> metadata)
        {
            // Metadata without a level is a bad reply, not a missing copy. It therefore ends in
            // FailDownload and does not lead to an upload over a copy that does exist.
            if (LevelIn(metadata) is null)
            {
                OnFailed(new("The metadata names no level.", StorageFailure.BadReply));
                return;
            }

            onComleteEvent(metadata);
            Report(DownloadSource, "download_matedata", null);
        }

        void OnFailed(StorageFailure failure)
        {
            // NoFile alone shows that there is nothing to overwrite. After any other failure a
            // copy may exist, so the download stays owed.
            if (failure.Code != StorageFailure.NoFile)
            {
                FailDownload("download_matedata", failure);
                return;
            }

            Pending.SetWaitingResumeStorage(waiting: false, fail: false);
            if (Level >= FirstCloudLevel)
                ForceStoreUserData();
        }
    }

    /// <summary>The daily look at whether another device has played further.</summary>
    public IEnumerator<Wait> GetSaveLevelAsync()
    {
        // The request runs as its own routine, so this enumerator ends at once, before the answer
        // is in.
        LoadUserBaseData(metadata => OfferIfAhead(metadata));
        yield break;
    }

    /// <summary>Replaces the progress with the cloud's copy, and restarts.</summary>
    public void ResumeUserData()
    {
        if (!IsLoggedIn || resumeing)
            return;

        resumeing = true;
        StartRoutine(NetStorage.GetFile(SaveFile.DefaultPath, SaveFile.BackupPath, OnDownloaded, OnFailed));

        void OnDownloaded()
        {
            // Checked before the restore, so that a damaged download does not replace the progress
            // on this device.
            if (!IsWholeCopy(SaveFile.BackupPath))
            {
                OnFailed(new("The cloud copy is damaged.", StorageFailure.BadReply));
                return;
            }

            // The flag is cleared ahead of the restore because GameSaveData drops writes once it
            // is sealed. A flag left set would still hold back uploads after the restart.
            Pending.SetWaitingResumeStorage(waiting: false, fail: false);
            SaveFile.RestoreBackup();
            LoadFromLocal();
            Report(DownloadSource, "download", null);
            CorvaneSDK.PellixBase.Instance.RestartApp();
        }

        void OnFailed(StorageFailure failure)
        {
            // Lets the player try again and StoreUserData upload again. The backup file is removed
            // so that a damaged copy does not lie there for a later restore.
            resumeing = false;
            if (File.Exists(SaveFile.BackupPath))
                File.Delete(SaveFile.BackupPath);
            FailDownload("download", failure);
        }
    }

    /// <summary>
    /// Gives 12 for "12", and null when the entry is missing or not a whole number.
    /// </summary>
    private static int? LevelIn(Dictionary<string, string> metadata) =>
        int.TryParse(metadata.GetValueOrDefault("level"), out var level) ? level : null;

    private static void TellOfFailure() =>
        UIMessageBoxLogic.Create(UIBase.Translate("window.cloud.data.fail.desc"), MeessageType.Yes);

    private static void FailDownload(string operation, StorageFailure failure)
    {
        // Saved before the message shows, so the debt outlasts a restart; the HUD's retry button
        // appears with it.
        Pending.SetWaitingResumeStorage(waiting: true, fail: true);
        TellOfFailure();
        Report(DownloadSource, operation, failure);
    }

    private static void Report(string enter, string operation, StorageFailure? failure)
    {
        // A lost connection gives "fail_NotReachable"; other failures carry their own message
        // after "fail_".
        var result = failure is null ? "success" : $"fail_{(failure.IsUnreachable ? "NotReachable" : failure.Message)}";
        TAEvent.SendEvent(
            "cloud_save",
            new EventProperties
            {
                ["cloud_enter"] = enter,
                ["cloud_operation"] = operation,
                ["cloud_result"] = result,
            }.WithProgress()
        );
    }

    private void CloudSaveWwitch(string config)
    {
        // A text that cannot be read leaves the present rows in force.
        if (Json.TryRead<List<CloudSaveSwitchObject>>(config, out var rows))
            cloudSaveSwitchObjects = rows;
    }

    private void FacebookLoginSuccess()
    {
        // Logging out broadcasts this event too, after the user id has been emptied, and must not
        // start a cloud check.
        if (!IsLoggedIn)
            return;

        // What was known of another login's copy says nothing of this one's.
        User.SetSaveLevel(0);
        // Holds back StoreUserData until the new account's copy has been compared with this one.
        Pending.SetWaitingResumeStorage(waiting: true, fail: false);
        UIManager.Instance.CloseUI(ModuleEnum.UIRecoveryDataLogic);
        LoadUserBaseData(metadata =>
        {
            // While the question is open the flag stays set, so ordinary uploads keep waiting.
            if (OfferIfAhead(metadata))
                return;

            // Must come before StoreUserData, which returns while the flag is set.
            Pending.SetWaitingResumeStorage(waiting: false, fail: false);
            StoreUserData(StorageType.Force);
        });
    }

    private void UpdateSaveProgress(StorageType storageType, bool tellsOfFailure)
    {
        // Read now, not in the callback: if level 8 is sent and the player reaches 9 before the
        // answer, the cloud holds 8, and 8 is what is remembered.
        var level = Level;
        // Saved before the transfer starts, so an upload cut short by a closed app is still known
        // as owed.
        Pending.SetWaitingUploadStorage(waiting: true, fail: false);
        Upload(
            () =>
            {
                Pending.SetWaitingUploadStorage(waiting: false, fail: false);
                User.SetSaveLevel(level);
                Report($"{storageType}", "upload", null);
            },
            failure =>
            {
                Pending.SetWaitingUploadStorage(waiting: true, fail: true);
                // An upload the player forced reports any failure in a box; one in the background
                // does so just when the cloud is unreachable.
                if (tellsOfFailure || failure.IsUnreachable)
                    TellOfFailure();
                Report($"{storageType}", "upload", failure);
            }
        );
    }

    private void Upload(Action success, Action<StorageFailure> fail)
    {
        // The mirror is refreshed first, so that the file sent matches the level put in its
        // metadata.
        SaveToLocal();
        StartRoutine(NetStorage.PutFile(SaveFile.DefaultPath, MetadataAt(Level), success, fail));
    }

    /// <summary>What the cloud shows of a copy without opening it.</summary>
    private static Dictionary<string, string> MetadataAt(int level)
    {
        // LevelIn reads "level" back, and UIStorageDiffLogic looks up level, exp, coin and crystal
        // by these keys. A renamed key must change there too.
        var user = User.GetDataUser();
        return new()
        {
            ["coin"] = $"{user.coin}",
            ["crystal"] = $"{user.crystal}",
            ["exp"] = $"{user.exp}",
            ["level"] = $"{level}",
            ["time"] = $"{Utils.GetTimeStamp()}",
        };
    }
}
