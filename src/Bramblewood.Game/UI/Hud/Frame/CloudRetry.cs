namespace CorvaneGame;

/// <summary>Takes up a cloud download or upload that failed. A cloud save that is further on is never overwritten unasked.</summary>
public static class CloudRetry
{
    public static void Run()
    {
        if (DataStorage.Instance.GetWaitingResumeStorage())
            StorageManager.Instance.LoadUserBaseData(Compare);
        else
            UploadIfWaiting();
    }

    private static void Compare(Dictionary<string, string> cloudSave)
    {
        if (
            int.TryParse(cloudSave.GetValueOrDefault("level"), out var cloudLevel)
            && cloudLevel > LevelManager.Instance.currentLevel
        )
        {
            UIMessageBoxExLogic.Create(
                UIBase.Translate("common.tips.overwriteLocal"),
                MessageExType.CancelAndOk,
                Restore,
                KeepLocal
            );
            return;
        }

        DataStorage.Instance.SetWaitingResumeStorage(waiting: false, fail: false);
        StorageManager.Instance.StoreUserData(StorageType.Manual);
        UploadIfWaiting();
    }

    private static void Restore()
    {
        StorageManager.Instance.ResumeUserData();
        Report("remote");
    }

    private static void KeepLocal()
    {
        Report("local");
        UploadIfWaiting();
    }

    private static void UploadIfWaiting()
    {
        if (DataStorage.Instance.GetWaitingUploadStorage())
            StorageManager.Instance.ForceStoreUserData();
    }

    private static void Report(string choice) =>
        TAEvent.SendEvent("user_data_override", new EventProperties().With("select_type", choice).WithProgress());
}
