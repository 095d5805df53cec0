namespace Bramblewood;

/// <summary>The cloud transfers that are still owed, as saved.</summary>
public sealed class DataStorageSave
{
    public bool waitingResumeStorage;
    public bool waitingUploadStorage;

    /// <summary>Where the last social login began: 1 in the recovery panel, 2 in the settings.</summary>
    public int resumeSource;
    public int uploadSource;
}

/// <summary>Remembers across restarts that a cloud download or upload is still owed. It stays on this device.</summary>
public sealed class DataStorage() : DataRecord<DataStorage, DataStorageSave>(SaveName, mirrored: false)
{
    public const string SaveName = "DataStorageSave";

    public void Init() => LoadRecord();

    public bool GetWaitingResumeStorage() => Record.waitingResumeStorage;

    /// <param name="fail">Whether the HUD should offer to try again.</param>
    public void SetWaitingResumeStorage(bool waiting, bool fail)
    {
        Change(owed => owed.waitingResumeStorage = waiting);
        ShowRetryButton(fail);
    }

    public bool GetWaitingUploadStorage() => Record.waitingUploadStorage;

    /// <inheritdoc cref="SetWaitingResumeStorage"/>
    public void SetWaitingUploadStorage(bool waiting, bool fail)
    {
        Change(owed => owed.waitingUploadStorage = waiting);
        ShowRetryButton(fail);
    }

    public int GetResumeSource() => Record.resumeSource;

    public void SetResumeSource(int value) => Change(owed => owed.resumeSource = value);

    public int GetUploadSource() => Record.uploadSource;

    public void SetUploadSource(int value) => Change(owed => owed.uploadSource = value);

    private static void ShowRetryButton(bool show)
    {
        if (UIFrameLogic.instance is { IsDestroyed: false } hud)
            hud.HideOrStorageNormalBtn(show);
    }
}
