/*
 * Builds a runtime on a manual clock, a fixed seed and a temporary folder, so that services run
 * repeatably and time moves only through Step and Wait.
 */
using Bramblewood.Dev;

namespace Bramblewood.Tests;

/// <summary>A run in which the game is not started, for the services that stand on their own.</summary>
public sealed class BareRun : IDisposable
{
    private readonly Runtime runtime;

    public BareRun(TimeZoneInfo? zone = null, HttpMessageHandler? http = null)
    {
        var clock = new ManualClock(new PlayOptions().Start, zone ?? TimeZoneInfo.Utc);
        var host = new Host
        {
            Clock = clock,
            Seed = 1,
            DataFolder = Folder,
            Http = http,
            FailsOnFault = true,
        };
        // Folder and Analytics are already set here, because property initializers run before the
        // constructor's body.
        runtime = new Runtime(host.Provide(new GameSettings()).Provide<IAnalyticsClient>(Analytics));
    }

    public string Folder { get; } = Directory.CreateTempSubdirectory("bramblewood-").FullName;

    public AnalyticsSpy Analytics { get; } = new();

    public void Step(float seconds = Playthrough.FrameSeconds) => runtime.Step(seconds);

    public void Wait(double seconds)
    {
        // Time passes in whole frames, rounded to the nearest, rather than in one long step.
        for (var frames = Math.Round(seconds / Playthrough.FrameSeconds); frames > 0; frames--)
            Step();
    }

    public void Dispose()
    {
        // The runtime goes first, so that it is finished with the folder before the folder is
        // deleted.
        runtime.Dispose();
        Directory.Delete(Folder, recursive: true);
    }
}
