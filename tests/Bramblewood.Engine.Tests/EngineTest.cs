/*
 * Holds up a fresh engine run for a test and tears it down afterwards. Derived tests advance time
 * only by hand, through Step and Pass, in frames of a sixtieth of a second. Runs made by NewRun
 * share one temporary folder, which lasts until Dispose.
 */
namespace Bramblewood.Engine.Tests;

/// <summary>Gives each test a run of its own, in which any fault fails it.</summary>
public abstract class EngineTest : IDisposable
{
    protected const float FrameSeconds = 1 / 60f;

    protected EngineTest() => Runtime = NewRun();

    /// <summary>
    /// Initialised before the constructor body runs, so NewRun already has a folder to hand over.
    /// </summary>
    protected string DataFolder { get; } = Directory.CreateTempSubdirectory("bramblewood-").FullName;

    protected Runtime Runtime { get; set; }

    public void Dispose()
    {
        Runtime.Dispose();
        Directory.Delete(DataFolder, recursive: true);
        GC.SuppressFinalize(this);
    }

    protected Runtime NewRun() =>
        new(
            new Host
            {
                Clock = TimeProvider.System,
                Seed = 1,
                DataFolder = DataFolder,
                FailsOnFault = true,
            }
        );

    protected void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            Runtime.Step(FrameSeconds);
    }

    /// <summary>
    /// Rounds to whole frames: 0.25 seconds becomes 15 steps.
    /// </summary>
    protected void Pass(float seconds) => Step((int)MathF.Round(seconds / FrameSeconds));
}
