using System.Diagnostics;
using Bramblewood.Desktop;
using SkiaSharp;

namespace Bramblewood.Dev;

/// <summary>The time that one frame took, and the managed memory that it allocated.</summary>
/// <param name="Sights">How many sprites the frame had to decode itself, and <paramref name="SightPixels"/> of how many pixels.</param>
/// <param name="Seen">The files of those sprites.</param>
internal readonly record struct FrameCost(
    double Ms,
    long Bytes,
    long Sights = 0,
    long SightPixels = 0,
    IReadOnlyList<string>? Seen = null
);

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
        List<string> seen = [];
        void Heard(Texture texture)
        {
            lock (seen)
                seen.Add(texture.File);
        }

        game.FrameRunner = seconds =>
        {
            seen.Clear();
            var (start, allocated, decoded) = (
                Stopwatch.GetTimestamp(),
                GC.GetAllocatedBytesForCurrentThread(),
                Texture.DecodedOnSight
            );
            game.Runtime.Step(seconds);
            draw();
            var (ms, bytes) = (
                Stopwatch.GetElapsedTime(start).TotalMilliseconds,
                GC.GetAllocatedBytesForCurrentThread() - allocated
            );
            var after = Texture.DecodedOnSight;
            lock (seen)
                costs.Add(
                    new(ms, bytes, after.Count - decoded.Count, after.Pixels - decoded.Pixels, seen.Count > 0 ? [.. seen] : null)
                );
        };
        Texture.DecodingOnSight += Heard;
        try
        {
            scene();
        }
        finally
        {
            Texture.DecodingOnSight -= Heard;
            game.FrameRunner = null;
        }
        return costs;
    }
}
