using System.Diagnostics;
using Bramblewood.Desktop;
using SkiaSharp;

namespace Bramblewood.Dev;

/// <summary>The time that one frame took, and the managed memory that it allocated.</summary>
internal readonly record struct FrameCost(double Ms, long Bytes);

/// <summary>Shows a playthrough's frames in a window, and times them.</summary>
internal sealed class FrameMeter(Playthrough game, GameWindow window)
{
    public static double MillisecondsOf(Action work)
    {
        var start = Stopwatch.GetTimestamp();
        work();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    public static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToList();
        return sorted[sorted.Count / 2];
    }

    /// <summary>The cost of every frame of a scene, drawn in the window.</summary>
    public List<FrameCost> Shown(Action scene) => Measure(scene, window.Present);

    /// <summary>The cost of every frame of a scene, with the tree walked and nothing drawn.</summary>
    public List<FrameCost> Undrawn(Action scene)
    {
        using var nowhere = new SKNoDrawCanvas(Screen.Width, Screen.Height);
        return Measure(scene, () => Renderer.Draw(nowhere));
    }

    /// <summary>The cost of drawing the current frame from a flat list of its draw calls, without the engine.</summary>
    public double BareMilliseconds()
    {
        using var recorder = new SKPictureRecorder();
        Renderer.Draw(recorder.BeginRecording(SKRect.Create(Screen.Width, Screen.Height)));
        using var calls = recorder.EndRecording();
        return MillisecondsOf(() => window.Present(calls.Playback));
    }

    private List<FrameCost> Measure(Action scene, Action draw)
    {
        List<FrameCost> costs = [];
        game.FrameRunner = seconds =>
        {
            var (start, allocated) = (Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread());
            game.Runtime.Step(seconds);
            draw();
            costs.Add(new(Stopwatch.GetElapsedTime(start).TotalMilliseconds, GC.GetAllocatedBytesForCurrentThread() - allocated));
        };
        scene();
        game.FrameRunner = null;
        return costs;
    }
}
