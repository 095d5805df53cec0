using System.Diagnostics;
using System.Runtime;
using Bramblewood.Desktop;
using SkiaSharp;

namespace Bramblewood.Dev;

/// <summary>The time that one frame took, and the managed memory that it allocated.</summary>
/// <param name="StepMs">What of it the game's step took; the rest is drawing.</param>
/// <param name="RecordMs">What of it walking the tree and handing the draws to the canvas took; the rest is the device's.</param>
/// <param name="Sights">How many sprites the frame had to decode itself, and <paramref name="SightPixels"/> of how many pixels.</param>
/// <param name="Seen">The files of those sprites.</param>
/// <param name="Counts">What the frame asked of the canvas.</param>
/// <param name="UploadedPixels">How many pixels of pictures the frame moved to the device.</param>
/// <param name="MainMs">What of it the drawing thread spent on the processor, the game's step included.</param>
/// <param name="StartTicks">When it began, in <see cref="Stopwatch"/> ticks, for finding it in a profile of the run.</param>
/// <param name="CpuMs">What every thread of the process spent on the processor meanwhile, the device's and the decoders' too.</param>
/// <param name="LeftOut">Whether the frame left out something whose pictures were not ready yet.</param>
/// <param name="CompileMs">What of it the drawing thread spent compiling methods met for the first time.</param>
/// <param name="Compiled">How many methods the drawing thread compiled in it.</param>
/// <param name="CompiledBefore">How many methods the whole process had compiled as it began, for finding them in a log of them.</param>
/// <param name="StepMainMs">What of <paramref name="MainMs"/> went to the game's step.</param>
/// <param name="PagesFaultedIn">
/// The pages of memory that the drawing thread touched for the first time in it, each of which the system cleared and mapped: what
/// the frame made anew rather than used again, such as a texture that the driver made and zeroed.
/// </param>
/// <param name="Collections">The collections of the managed heap that began in it, of any generation, and of the oldest.</param>
/// <param name="PausedMs">What of it every managed thread spent stopped for the collector.</param>
/// <param name="RecordMainMs">
/// What of <paramref name="MainMs"/> went to walking the tree and handing its draws to the canvas, the rest of the frame's own being
/// the step and the hand-over, in which the driver takes the draws.
/// </param>
/// <param name="LongestDraw">
/// The longest of the draws that the frame handed the driver, where in them it came and how many there were (see
/// <see cref="DriverCalls"/>): a draw in which the drawing thread waited for the device.
/// </param>
internal readonly record struct FrameCost(
    double Ms,
    long Bytes,
    double StepMs = 0,
    double RecordMs = 0,
    long Sights = 0,
    long SightPixels = 0,
    IReadOnlyList<string>? Seen = null,
    DrawCounts Counts = default,
    long UploadedPixels = 0,
    double MainMs = 0,
    long StartTicks = 0,
    double CpuMs = 0,
    bool LeftOut = false,
    double CompileMs = 0,
    long Compiled = 0,
    long CompiledBefore = 0,
    double StepMainMs = 0,
    long PagesFaultedIn = 0,
    (int Any, int Oldest) Collections = default,
    double PausedMs = 0,
    (double Ms, int At, int Calls) LongestDraw = default,
    double RecordMainMs = 0
);

/// <summary>
/// A frame's wall time, and the drawing thread's processor time within it, and within that what handing its draws to the canvas
/// took.
/// </summary>
internal readonly record struct Timed(double Ms, double MainMs, double RecordMainMs = 0);

/// <summary>Shows a playthrough's frames in a window, and times them.</summary>
internal sealed class FrameMeter(Playthrough game, GameWindow window)
{
    /// <summary>What memory was made of at its peak over the frames measured.</summary>
    public MemoryPeak Memory { get; } = new();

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
    public List<FrameCost> Shown(Action scene) => Measure(scene, static canvas => Renderer.Draw(canvas), InTheWindow);

    /// <summary>
    /// The cost of every frame of a scene, drawn in the window, each followed once it is shown by its limit
    /// (<see cref="LimitMilliseconds"/>) and by the same draws from their own pictures (<see cref="OwnPicturesMilliseconds"/>):
    /// they take turns, so that whatever else the machine does weighs on all alike.
    /// </summary>
    public (List<FrameCost> Frames, List<Timed> Limits, List<Timed> OwnPictures) ShownBesideTheLimit(Action scene, SKImage page)
    {
        List<TracedDraw> draws = [];
        List<Timed> limits = [];
        List<Timed> own = [];
        var frames = Measure(
            scene,
            canvas => Renderer.DrawTraced(canvas, draws),
            InTheWindow,
            afterShown: () =>
            {
                limits.Add(LimitMilliseconds(page, draws));
                own.Add(OwnPicturesMilliseconds(page, draws));
            }
        );
        return (frames, limits, own);
    }

    /// <summary>The cost of every frame of a scene, with the tree walked and nothing drawn.</summary>
    public List<FrameCost> Undrawn(Action scene)
    {
        using var nowhere = new SKNoDrawCanvas(Screen.Width, Screen.Height);
        return Measure(scene, static canvas => Renderer.Draw(canvas), timed => timed(nowhere));
    }

    /// <summary>Draws a frame in the window and hands it to the device, to be shown after the next step.</summary>
    private void InTheWindow(Action<SKCanvas> draw)
    {
        window.Present(draw, handOver: true);
        window.FollowTheGame();
    }

    /// <summary>The cost of drawing the current frame from a flat list of its draw calls, without the engine.</summary>
    public double BareMilliseconds()
    {
        Memory.Ended(Step);
        using var recorder = new SKPictureRecorder();
        Renderer.Draw(recorder.BeginRecording(SKRect.Create(Screen.Width, Screen.Height)));
        using var calls = recorder.EndRecording();
        Memory.Ended(Drawing);
        var ms = MillisecondsOf(() => window.Present(calls.Playback));
        Memory.Ended(HandingOver);
        Memory.Look();
        return ms;
    }

    /// <summary>
    /// The cost of drawing the same pixels as a frame from one picture: each of its <paramref name="draws"/>' area, placement and
    /// opacity, all from one page, so that the device may draw them in one go. What the frame costs beyond this is the engine's to
    /// win.
    /// </summary>
    private Timed LimitMilliseconds(SKImage page, List<TracedDraw> draws) => Replayed(page, draws, fromOwnPictures: false);

    /// <summary>
    /// The cost of drawing the limit's rectangles each from the part of the picture that the frame drew it from, sampled as the
    /// frame sampled it, where it drew one that is still there, and from the limit's page otherwise: what it costs beyond the limit
    /// is the sampling of the frame's own pictures, from their pages and levels; what the frame costs beyond this, the way that it
    /// draws them.
    /// </summary>
    private Timed OwnPicturesMilliseconds(SKImage page, List<TracedDraw> draws) => Replayed(page, draws, fromOwnPictures: true);

    /// <summary>Draws each of the draws' rectangles with its placement and opacity, from the page or from its own picture.</summary>
    private Timed Replayed(SKImage page, List<TracedDraw> draws, bool fromOwnPictures)
    {
        using var paint = new SKPaint();
        var sampling = new SKSamplingOptions(SKFilterMode.Linear);
        var mainBefore = ThreadClock.Milliseconds;
        var recordMain = 0.0;
        var ms = MillisecondsOf(() =>
            window.Present(canvas =>
            {
                var startMain = ThreadClock.Milliseconds;
                canvas.Clear(SKColors.Black);
                foreach (var draw in draws)
                {
                    canvas.SetMatrix(draw.ToPixels);
                    paint.Color = SKColors.White.WithAlpha((byte)(draw.Alpha * byte.MaxValue));
                    if (fromOwnPictures && draw.Picture is { Handle: not 0 } own)
                        canvas.DrawImage(own, draw.Part, draw.Area, draw.Sampling, paint);
                    else
                        canvas.DrawImage(page, draw.Area, sampling, paint);
                }
                canvas.ResetMatrix();
                recordMain = ThreadClock.Milliseconds - startMain;
            })
        );
        return new(ms, ThreadClock.Milliseconds - mainBefore, recordMain);
    }

    /// <summary>A page of soft round sprites, on the device that frames are drawn on where there is one.</summary>
    public static SKImage LimitPage()
    {
        const int Size = 1024;
        using var surface = SKSurface.Create(new SKImageInfo(Size, Size, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        using var shade = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(
                new SKPoint(Size / 2, Size / 2),
                Size / 2,
                [new SKColor(0xFFF2D49B), new SKColor(0xC08A5A2B), SKColors.Transparent],
                SKShaderTileMode.Clamp
            ),
        };
        surface.Canvas.DrawCircle(Size / 2, Size / 2, Size / 2, shade);
        var page = surface.Snapshot();
        if (
            TextureCache.Shared.Device is not { } device
            || page.ToTextureImage(device, mipmapped: false, budgeted: false) is not { } onDevice
        )
            return page;
        page.Dispose();
        return onDevice;
    }

    /// <summary>
    /// Runs a scene's frames as the window's loop runs them behind its pace: each frame is handed to the device, the next frame's
    /// step runs while the device draws it, and then it is shown. A frame's cost runs from its drawing to its showing, the step
    /// beside it included; the first frame's takes its own step as well, since nothing was drawn beside it.
    /// </summary>
    /// <param name="draw">Walks the tree onto a canvas: what of the frame is timed as its drawing.</param>
    /// <param name="present">Hands the frame over, given a canvas's drawing: the one made here, which times <paramref name="draw"/>.</param>
    /// <param name="afterShown">Runs after each frame is shown, outside its cost.</param>
    /// <remarks>
    /// Whatever runs between a frame's first and last count is counted as the frame's, the bytes it allocates as well, so nothing
    /// of the measuring makes an object in a frame: the delegates that time and present it are made once, here.
    /// </remarks>
    // The parts of a frame that the memory's peak is followed through.
    private const string BetweenFrames = "time between frames";
    public const string Step = "step";
    private const string Drawing = "drawing";
    private const string HandingOver = "handing over to the device, its pictures' uploads among it";
    public const string DrawingAndHandingOver = "drawing and handing over to the device";
    public const string Showing = "wait for the device to finish drawing it";

    private List<FrameCost> Measure(
        Action scene,
        Action<SKCanvas> draw,
        Action<Action<SKCanvas>> present,
        Action? afterShown = null
    )
    {
        var (recordMs, recordMainMs) = (0.0, 0.0);
        void Timed(SKCanvas canvas)
        {
            var (start, startMain) = (Stopwatch.GetTimestamp(), ThreadClock.Milliseconds);
            draw(canvas);
            recordMs = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            recordMainMs = ThreadClock.Milliseconds - startMain;
            Memory.Ended(Drawing);
        }
        Action<SKCanvas> timed = Timed;

        List<FrameCost> costs = [];
        List<string> seen = [];
        void Heard(Texture texture)
        {
            lock (seen)
                seen.Add(texture.File);
        }

        FrameStart? drawing = null;
        void Shown(double stepMs, double stepMainMs)
        {
            window.ShowHandedOver();
            Memory.Ended(Showing);
            if (drawing is { } frame)
            {
                lock (seen)
                    costs.Add(frame.Cost(stepMs, stepMainMs, seen.Count > 0 ? [.. seen] : null));
                Memory.Look();
                drawing = null;
                afterShown?.Invoke();
            }
        }

        game.FrameRunner = seconds =>
        {
            var begun = drawing is null ? FrameStart.Now() : (FrameStart?)null;
            Memory.Ended(BetweenFrames);
            var (stepStart, stepMain) = (Stopwatch.GetTimestamp(), ThreadClock.Milliseconds);
            game.Runtime.Step(seconds);
            Memory.Ended(Step);
            var (stepMs, stepMainMs) = (
                Stopwatch.GetElapsedTime(stepStart).TotalMilliseconds,
                ThreadClock.Milliseconds - stepMain
            );
            Shown(stepMs, stepMainMs);
            lock (seen)
                seen.Clear();
            var frame = begun ?? FrameStart.Now();
            recordMs = 0;
            DriverCalls.Forget();
            present(timed);
            Memory.Ended(HandingOver);
            drawing = frame with
            {
                LongestDraw = DriverCalls.Longest,
                RecordMs = recordMs,
                RecordMainMs = recordMainMs,
                OwnStepMs = begun is null ? 0 : stepMs,
                OwnStepMainMs = begun is null ? 0 : stepMainMs,
                Counts = Renderer.LastCounts,
                LeftOut = Renderer.IsWaitingForPictures,
            };
        };
        Texture.DecodingOnSight += Heard;
        Memory.Ended(MemoryPeak.SettingUp);
        try
        {
            scene();
            Shown(0, 0);
        }
        finally
        {
            Texture.DecodingOnSight -= Heard;
            game.FrameRunner = null;
            window.ShowHandedOver();
        }
        return costs;
    }

    /// <summary>Where the clocks and counters stood as a frame began, and what its drawing found.</summary>
    private readonly record struct FrameStart(
        long Ticks,
        double MainMs,
        double ProcessMs,
        long Allocated,
        (long Count, long Pixels) Decoded,
        long Uploaded,
        TimeSpan CompileTime,
        long Compiled,
        long CompiledBefore,
        long Faults,
        (int Any, int Oldest) Collections,
        TimeSpan Paused
    )
    {
        public double RecordMs { get; init; }
        public double RecordMainMs { get; init; }
        public double OwnStepMs { get; init; }
        public double OwnStepMainMs { get; init; }
        public DrawCounts Counts { get; init; }
        public bool LeftOut { get; init; }
        public (double Ms, int At, int Calls) LongestDraw { get; init; }

        public static FrameStart Now() =>
            new(
                Stopwatch.GetTimestamp(),
                ThreadClock.Milliseconds,
                ThreadClock.ProcessMilliseconds,
                GC.GetAllocatedBytesForCurrentThread(),
                Texture.DecodedOnSight,
                Texture.UploadedPixels,
                JitInfo.GetCompilationTime(currentThread: true),
                JitInfo.GetCompiledMethodCount(currentThread: true),
                JitInfo.GetCompiledMethodCount(),
                ThreadClock.PagesFaultedIn,
                CollectionCounts(),
                GC.GetTotalPauseDuration()
            );

        // A younger generation's count rises with every collection of an older one as well.
        private static (int Any, int Oldest) CollectionCounts() => (GC.CollectionCount(0), GC.CollectionCount(GC.MaxGeneration));

        /// <summary>The frame's cost now that it is shown, with the step that ran beside it.</summary>
        public FrameCost Cost(double stepMs, double stepMainMs, IReadOnlyList<string>? seen)
        {
            var decoded = Texture.DecodedOnSight;
            return new(
                Stopwatch.GetElapsedTime(Ticks).TotalMilliseconds,
                GC.GetAllocatedBytesForCurrentThread() - Allocated,
                OwnStepMs + stepMs,
                RecordMs,
                decoded.Count - Decoded.Count,
                decoded.Pixels - Decoded.Pixels,
                seen,
                Counts,
                Texture.UploadedPixels - Uploaded,
                ThreadClock.Milliseconds - MainMs,
                Ticks,
                ThreadClock.ProcessMilliseconds - ProcessMs,
                LeftOut,
                (JitInfo.GetCompilationTime(currentThread: true) - CompileTime).TotalMilliseconds,
                JitInfo.GetCompiledMethodCount(currentThread: true) - Compiled,
                CompiledBefore,
                OwnStepMainMs + stepMainMs,
                ThreadClock.PagesFaultedIn - Faults,
                (CollectionCounts().Any - Collections.Any, CollectionCounts().Oldest - Collections.Oldest),
                (GC.GetTotalPauseDuration() - Paused).TotalMilliseconds,
                LongestDraw,
                RecordMainMs
            );
        }
    }
}
