namespace Bramblewood;

// What the developer's tools ask of the cloud save: a test account's upload prepared but not sent, and a sample gift.
public sealed partial class StorageManager
{
    private const string SampleOutfit = "clothes_NPC_A_Summer";

    /// <summary>Where a test account's save is kept among the developer's assets.</summary>
    public static string GetUserDataPath(string uid) => $"user_game_data/fb_{uid}.bin";

    /// <summary>Makes this device's mirror ready to stand as the test account's save: it is written and owed, and nothing is sent.</summary>
    public void ForceStoreUserTestData()
    {
        if (!IsActive(StorageType.Force))
            return;

        Pending.SetWaitingResumeStorage(waiting: false, fail: false);
        Pending.SetWaitingUploadStorage(waiting: true, fail: false);
        SaveToLocal();
        var metadata = MetadataAt(Level);
        Log.Info(
            $"The test save for {GetUserDataPath(GameSettings.Current.TestAccountId)} is ready: "
                + string.Join(", ", metadata.Select(entry => $"{entry.Key} {entry.Value}"))
        );
    }

    /// <summary>Nothing to do outside the editor of the original tools.</summary>
    public void ResumeUserDatawByEditor(string userId) { }

    /// <inheritdoc cref="ResumeUserDatawByEditor"/>
    public void ForceStoreUserDataByEditor() { }

    /// <summary>Offers a sample gift through the same filter and panel as the servers' gifts, so once granted it is not offered again.</summary>
    public void TestCompensationLogic() =>
        Present(
            NewGifts([
                new()
                {
                    UniqueID = "10004",
                    CreateDate = "20220918",
                    items = [new() { id = "energy", num = 99 }, new() { id = SampleOutfit, num = 1 }],
                },
            ])
        );
}
