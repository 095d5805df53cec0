using static Bramblewood.PatchEventMessageDefine;

namespace Bramblewood;

/// <summary>The steps of patching that its window names.</summary>
public enum EPatchStates
{
    UpdateStaticVersion,
    UpdateManifest,
    CreateDownloader,
    DownloadWebFiles,
    PatchDone,
    Loading,
}

/// <summary>What the player can ask of patching.</summary>
public enum EPatchOperation
{
    BeginDownloadWebFiles,
    TryUpdateStaticVersion,
    TryUpdatePatchManifest,
    TryDownloadWebFiles,
    TryWeakLoadStaticVersion,
}

/// <summary>The messages of the start-up's bus.</summary>
public static class PatchEventMessageDefine
{
    public sealed record PatchStatesChange(EPatchStates CurrentStates) : IEventMessage;

    public sealed record FoundUpdateFiles(int TotalCount, long TotalSizeBytes) : IEventMessage;

    public sealed record DownloadProgressUpdate(
        int TotalDownloadCount,
        int CurrentDownloadCount,
        long TotalDownloadSizeBytes,
        long CurrentDownloadSizeBytes
    ) : IEventMessage;

    public sealed record StaticVersionUpdateFailed : IEventMessage;

    public sealed record PatchManifestUpdateFailed : IEventMessage;

    public sealed record WebFileDownloadFailed(string FileName, string Error) : IEventMessage;

    /// <summary>Patching is over, and the game has begun to load.</summary>
    public sealed record LoadingConfig : IEventMessage;

    /// <summary>The home island has been built for the first time.</summary>
    public sealed record UIMapDataCreateComplete : IEventMessage;

    /// <summary>The loading window has closed, and the player sees the island.</summary>
    public sealed record LoadingConfigComplete : IEventMessage;
}

/// <summary>Sends each of the start-up's messages at once.</summary>
public static class PatchEventDispatcher
{
    public static void SendPatchStepsChangeMsg(EPatchStates currentStates) =>
        EventManager.SendMessage(new PatchStatesChange(currentStates));

    public static void SendFoundUpdateFilesMsg(int totalCount, long totalSizeBytes) =>
        EventManager.SendMessage(new FoundUpdateFiles(totalCount, totalSizeBytes));

    public static void SendDownloadProgressUpdateMsg(int totalCount, int currentCount, long totalBytes, long currentBytes) =>
        EventManager.SendMessage(new DownloadProgressUpdate(totalCount, currentCount, totalBytes, currentBytes));

    public static void SendStaticVersionUpdateFailedMsg() => EventManager.SendMessage(new StaticVersionUpdateFailed());

    public static void SendPatchManifestUpdateFailedMsg() => EventManager.SendMessage(new PatchManifestUpdateFailed());

    public static void SendWebFileDownloadFailedMsg(string fileName, string error) =>
        EventManager.SendMessage(new WebFileDownloadFailed(fileName, error));

    public static void SendLoadingConfigMsg() => EventManager.SendMessage(new LoadingConfig());

    public static void SendLoadingConfigCompleteMsg() => EventManager.SendMessage(new LoadingConfigComplete());

    public static void SendUIMapDataCreateCompleteMsg() => EventManager.SendMessage(new UIMapDataCreateComplete());
}
