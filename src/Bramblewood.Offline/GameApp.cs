using CorvaneSDK;

namespace Bramblewood.Offline;

/// <summary>What a window or a test brings to the game; the stand-ins supply the rest of the outside world.</summary>
public sealed record GameOptions
{
    public required string DataFolder { get; init; }

    public required TimeProvider Clock { get; init; }

    public required int Seed { get; init; }

    public Vector2 ScreenSize { get; init; } = new(1280, 720);

    /// <summary>Carries the requests that no stand-in answers. Without one, nothing leaves the machine.</summary>
    public HttpMessageHandler? Network { get; init; }

    public bool FailsOnFault { get; init; }

    /// <summary>Runs in the new run before the game starts: the place to change settings or replace a stand-in.</summary>
    public Action<Host>? Prepare { get; init; }
}

/// <summary>Puts the game together with the stand-ins for its servers and native services.</summary>
public static class GameApp
{
    /// <summary>Starts a run. Its owner steps it, and after an <see cref="ExitRequest.Restart"/> disposes it and starts another.</summary>
    /// <exception cref="InvalidDataException">The settings file is bad.</exception>
    public static Runtime Start(GameOptions options)
    {
        Directory.CreateDirectory(options.DataFolder);
        var settings = GameSettings.Read(options.DataFolder);
        var host = new Host
        {
            DataFolder = options.DataFolder,
            Clock = options.Clock,
            Seed = options.Seed,
            FailsOnFault = options.FailsOnFault,
            Http = new StandInServers(options, settings),
        };
        host.Provide(settings);

        var runtime = new Runtime(host);
        Screen.Size = options.ScreenSize;
        ProvideNativeServices(host);
        options.Prepare?.Invoke(host);
        GameEntry.Start();
        return runtime;
    }

    /// <summary>Where the stand-in servers of a game on this data folder keep what they serve.</summary>
    public static string ServerFolder(string dataFolder) => StandInServers.FolderOf(dataFolder, GameSettings.Read(dataFolder));

    private static void ProvideNativeServices(Host host)
    {
        host.Provide<INetworkTime>(new NetworkTime(host.Service<GameSettings>()));
        var analytics = new AnalyticsFile(host);
        host.Provide<IAnalyticsClient>(analytics).Provide<IAttributionClient>(analytics).Provide<IDesignEventClient>(analytics);
        host.Provide<PellixBaseAPI>(new PublisherServices(host));
        host.Provide<PellixAdsAPI>(new PublisherVideos());
        host.Provide<IHostActivity>(new DesktopActivity(host));
        host.Provide<ILinkOpener>(new LinkLog());
        host.Provide<IClipboard>(new ClipboardNote());
        var settings = host.Service<GameSettings>();
        var recall = RecallSender.LinkForThisRun(StandInServers.FolderOf(host.DataFolder, settings), host.Clock, settings);
        host.Provide<IDeepLinks>(new DeepLinks(settings, recall));
        host.Provide<INotificationService>(new LocalNotifications(host));
    }
}
