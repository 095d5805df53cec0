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
        if (StorageManager.OfferIfAhead(cloudSave, UploadIfWaiting))
            return;

        DataStorage.Instance.SetWaitingResumeStorage(waiting: false, fail: false);
        StorageManager.Instance.StoreUserData(StorageType.Manual);
        UploadIfWaiting();
    }

    private static void UploadIfWaiting()
    {
        if (DataStorage.Instance.GetWaitingUploadStorage())
            StorageManager.Instance.ForceStoreUserData();
    }
}
