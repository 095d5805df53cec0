/*
 * Asks the servers, once a game has started, for gifts to this device, gifts to a group of
 * devices, and an order to upload progress. The three requests run on their own, so their answers
 * may come in any order. Gifts pass through NewGifts, which drops those already granted, and
 * Present opens the compensation panel, which does the granting and recording. An upload order
 * goes to Upload in the class's other part, and its id is saved once that has succeeded.
 */
namespace Bramblewood;

/// <summary>The operators' request that some devices upload their progress.</summary>
public sealed record ForceUserUploadObject(int UniqueID, List<string>? UserIDGroup);

// At each start the servers may have gifts for this device, or ask it for an upload.
public sealed partial class StorageManager
{
    /// <summary>
    /// Holds back the upload order as well as the gifts: at level 2 OnGameStart asks for nothing,
    /// at level 3 for all three lists.
    /// </summary>
    private const int FirstGiftLevel = 3;
    private const int ListRetries = 3;
    private const string HandledUploadsKey = "ForceUpdateData";

    /// <summary>
    /// Falls back to the distinct id when the device id is null or empty. Both can be empty, so
    /// OnGameStart checks the length before asking.
    /// </summary>
    private static string DeviceId => TAEvent.GetDeviceId() is { Length: > 0 } id ? id : TAEvent.GetDistinctId();

    /// <summary>
    /// The ids of upload orders already carried out, read from the store at each use; an empty list
    /// when nothing is saved.
    /// </summary>
    private static List<int> forceUserUploadDataList => GameSaveData.Instance.Load<List<int>>(HandledUploadsKey) ?? [];

    private static void LoadCompensateBatchUserData() =>
        FetchList(
            $"{GameSettings.Current.PublisherAppId}/GroupCompensation.json",
            text =>
            {
                // A gift without a group matches nobody. Matching gifts get a panel each, while
                // the device's own list is shown in one panel together.
                foreach (
                    var gift in NewGifts(text)
                        .Where(gift => gift.UserIDGroup?.Exists(id => id == "ALL" || id == DeviceId) == true)
                )
                    Present([gift]);
            }
        );

    private static void FetchList(string path, Action<string> onText)
    {
        var url = $"{GameSettings.Current.ContentServer}/corvane/{path}";
        // An address that IsTrusted refuses is not requested, and onText is then not called.
        if (GameSettings.IsTrusted(url))
            CorvaneSDK.AssetDownloader.Instance.Download(isContent: true, url, 0, ListRetries, disableCache: true, onText);
    }

    /// <summary>
    /// A text that cannot be read counts as no gifts, so Present opens nothing.
    /// </summary>
    private static List<CompensationObject> NewGifts(string text) =>
        Json.TryRead<List<CompensationObject?>>(text, out var gifts) ? NewGifts(gifts) : [];

    /// <summary>Those not granted yet. Away from the home island there are none, and the lists wait for the next start.</summary>
    private static List<CompensationObject> NewGifts(IEnumerable<CompensationObject?> gifts) =>
        GameManager.Instance.IsOnMainLand
            ?
            [
                .. gifts
                    .OfType<CompensationObject>()
                    .Where(gift =>
                        gift is { UniqueID.Length: > 0, items: not null } && !DataCompensation.Instance.IsExist(gift.UniqueID)
                    ),
            ]
            : [];

    private static void Present(List<CompensationObject> gifts)
    {
        if (gifts.Count > 0)
            UIManager.Instance.PushUI(ModuleEnum.UICompensationLogic, UIArgs.Value(isHideUI: false), gifts);
    }

    private void OnGameStart()
    {
        if (DeviceId.Length == 0 || Level < FirstGiftLevel)
            return;

        LoadCompensateUserData();
        LoadCompensateBatchUserData();
        ForceUserUploadData();
    }

    /// <summary>
    /// A failure is just logged. Nothing is marked, so the next start asks again.
    /// </summary>
    private void LoadCompensateUserData() =>
        StartRoutine(
            NetStorage.DownloadFile(
                NetStorage.GetUserCompensateUrl(DeviceId),
                list => Present(NewGifts(list.Text)),
                failure => Log.Info($"LoadCompensateUserData fail:{failure.Message}")
            )
        );

    private void ForceUserUploadData() =>
        FetchList(
            $"{GameSettings.Current.ApplicationId}/ForceUploadData.json",
            text =>
            {
                // The login is checked when the answer arrives, not when it was asked for. Unlike
                // the gifts, an order must name the device itself; "ALL" has no meaning here. With
                // [3] saved, order 7 uploads and leaves [3, 7], and the next start skips it. A
                // failed upload saves no id, so the order is tried again while the list still
                // holds it.
                if (
                    IsLoggedIn
                    && Json.TryRead<ForceUserUploadObject>(text, out var order)
                    && order.UserIDGroup?.Contains(DeviceId) == true
                    && !forceUserUploadDataList.Contains(order.UniqueID)
                )
                    Upload(
                        () =>
                            GameSaveData.Instance.Save<List<int>>(
                                HandledUploadsKey,
                                [.. forceUserUploadDataList, order.UniqueID]
                            ),
                        failure => Log.Info($"The requested upload failed: {failure.Message}")
                    );
            }
        );
}
