namespace Bramblewood;

// What the publisher sends and wants to hear: news of versions, and a few reports.
public sealed partial class GameManager
{
    private const float MBSize = 1 << 20;

    private bool isOpenedUIUpdate;
    public string FirebaseId { get; private set; } = "";

    public void OnInstallationIdCallback(string firebaseId)
    {
        FirebaseId = firebaseId;
        TAEvent.SendEvent("fa_id_receive_event", new() { ["fa_id"] = firebaseId });
    }

    public void SendFirebaseSdkEvent(string name, string value) =>
        FirebaseEvent.Instance.OnEvent(name, new() { ["Value"] = value });

    /// <summary>Where the publisher's milestone events arrive. None is passed on at present.</summary>
    public void SendSdkEvent(string faEventName, string afEventName) { }

    public void SendAppFlyerEvent(string? afEventName)
    {
        if (!string.IsNullOrEmpty(afEventName))
            AppsFlyer.SendEvent($"af_{afEventName.ToLowerInvariant()}", new() { [afEventName] = "" });
    }

    private static void ReceiveMemoryWarning()
    {
        var used = GC.GetTotalMemory(forceFullCollection: false) / MBSize;
        var total = GC.GetTotalMemory(forceFullCollection: true) / MBSize;
        TAEvent.SendEvent(
            "purchase_deubg",
            new() { ["low_memory_total"] = $"{total:F3} MB", ["low_memory_used"] = $"{used:F3} MB" }
        );
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }

    /// <summary>Offers a newer version of the game, at most once a run.</summary>
    private void VersionUpdate(string version)
    {
        if (
            isOpenedUIUpdate
            || !Json.TryRead<VersionUpdate>(version, out var news)
            || !news.IsNewerThan(GameSettings.Current.ApplicationVersion)
        )
            return;

        isOpenedUIUpdate = true;
        UIManager.Instance.OpenUI(ModuleEnum.UIUpdateTipLogic, news);
    }
}
