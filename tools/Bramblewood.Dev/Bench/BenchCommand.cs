using System.Diagnostics;
using Bramblewood.Desktop;

namespace Bramblewood.Dev;

/// <summary>
/// Measures the game in a real window, on a crowded island that is zoomed out, at 1280x720 and at 1920x1080. Each frame figure
/// comes with <c>limitMs</c>, the same pixels drawn from one page after each of the frames that it is measured against, so that
/// the two take turns: the ratio between them holds however busy the machine is, and however its load moves during the run. It
/// judges nothing.
/// </summary>
public sealed class BenchCommand : ICommand
{
    private const float WindowFrameSeconds = 1 / 60f;
    private const int PanFrames = 240;
    private const int BareFrames = 60;
    private const int HeadlessSeconds = 120;
    private const int RestSeconds = 5;
    private const int IdleSeconds = 20;

    // Only the frame at 1280x720, which the worst frames are judged against, and the worst frames.
    private const string OnlyUpheavals = "upheavals";

    // Only the step and the walk of the tree, over many rounds of the pan, for a profile of them.
    private const string OnlyStep = "step";
    private const int StepRounds = 20;

    // Only the frame figures at both sizes, for comparing one way of drawing with another.
    private const string OnlyFrames = "frames";

    private static readonly Vector2 FullHd = new(1920, 1080);

    // The size of the pages that the system maps memory in.
    private static readonly long PageBytes = Environment.SystemPageSize;

    public string Name => "bench";

    public string Usage =>
        $"[--island {string.Join('|', IBenchIsland.All.Keys)}] [--shot PNG] [--frames N] [--only {OnlyUpheavals}|{OnlyStep}|{OnlyFrames}] [--upheavals NAME,NAME]";

    public void Run(Arguments arguments, Report report)
    {
        var islandName = arguments.Option("island") ?? LateIsland.Name;
        var island =
            IBenchIsland.All.GetValueOrDefault(islandName) ?? throw new UsageException($"There is no island '{islandName}'.");
        NativeHeap.ReturnLargeBlocks();
        AssetPackage.ReadAhead(Host.ShippedPackageFolder);
        DriverCalls.AreTimed = true;
        using var window = new GameWindow(waitsForDisplay: false);
        window.Show();
        using var game = Playthrough.LaunchWithoutTutorial(arguments.PlayOptions with { ScreenSize = window.PixelSize });
        var meter = new FrameMeter(game, window);
        void Figure(string name, double value) => report.Figure(name, Math.Round(value, 2));
        var framesListed = arguments.Number("frames", 0);
        var only = arguments.Option("only");
        if (only is not (null or OnlyUpheavals or OnlyStep or OnlyFrames))
            throw new UsageException(
                $"bench measures everything, or --only {OnlyUpheavals}, {OnlyStep} or {OnlyFrames}, not '{only}'."
            );

        // Some of the island's upheavals alone, by name, for following one of them from change to change.
        var chosen = arguments.Option("upheavals")?.Split(',', StringSplitOptions.TrimEntries);
        List<Upheaval> Upheavals()
        {
            var all = island.Upheavals(game).ToList();
            if (chosen?.FirstOrDefault(name => all.All(upheaval => upheaval.Name != name)) is { } unknown)
                throw new UsageException($"The island has no upheaval '{unknown}'.");
            return chosen is null ? all : [.. all.Where(upheaval => chosen.Contains(upheaval.Name))];
        }

        meter.Shown(() => StartInRealTime(game));
        using var process = Process.GetCurrentProcess();
        Figure("startSeconds", (DateTime.Now - process.StartTime).TotalSeconds);

        // The runs that built the island, without a window and restarted on the way, must not count towards the memory. A plain
        // collection leaves their garbage as gaps between the objects that stay, committed for the heap to grow into (at home 24 MB
        // of a 75 MB heap, where the game's own start leaves 35 committed for 28 in use): the last collection closes them up and
        // gives that room back.
        island.Build(game);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        ForgetPeakMemory();
        meter.Memory.Forget();
        // What the game holds as the bench's own work begins, which every scene after stands on.
        meter.Memory.Into("the island as built");
        meter.Memory.Look(afterFrame: false);
        meter.Memory.Into("the rest before the pan");
        var bot = new Bot(game, TextWriter.Null);
        game.Wait(RestSeconds);
        Answer(game, bot);
        report.Figure("island", islandName);
        report.Figure("pieces", island.PiecesOf(game));

        var view = new View(game, island);
        if (only == OnlyStep)
        {
            meter.Memory.Into("the pan");
            meter.Shown(() => view.Pan(PanFrames));
            report.Line("The step's rounds of the pan begin.");
            LogicFigures(meter.Undrawn(() => view.Pan(PanFrames * StepRounds)), Figure);
            return;
        }
        FrameFigures(game, meter, view, Figure, "");
        if (only == OnlyUpheavals)
        {
            Figure("worstFrameMs", Upheavals().Max(WorstFrameOf));
            PeakFigures();
            return;
        }
        if (only == OnlyFrames)
        {
            FullHdFrameFigures();
            return;
        }
        List<double> bare = [];
        meter.Memory.Into("the bare frames");
        view.Pan(BareFrames, () => bare.Add(meter.BareMilliseconds()));
        Figure("bareMs", FrameMeter.Median(bare));
        meter.Memory.Into("the pan drawn nowhere");
        LogicFigures(meter.Undrawn(() => view.Pan(PanFrames)), Figure);
        meter.Memory.Into("the resting frames");
        Figure("idleBytesPerFrame", RestingBytesPerFrame(game, meter));
        meter.Memory.Into("the rest");
        var (idleCpu, idleFrames, idlePatches) = Idle(game, window, view, meter.Memory);
        Figure("idleCpu", idleCpu);
        Figure("idleFramesDrawn", idleFrames);
        Figure("idlePatches", idlePatches);

        Figure("worstFrameMs", Upheavals().Max(WorstFrameOf));
        meter.Memory.Into("the headless run");
        Figure("headlessSpeed", HeadlessSeconds * 1000 / FrameMeter.MillisecondsOf(() => game.Wait(HeadlessSeconds)));
        meter.Memory.Ended(MemoryPeak.Within);
        PeakFigures();
        if (arguments.Option("shot") is { } png)
            game.Shot(png);

        FullHdFrameFigures();

        // The peak as the scenes at 720p leave it, with what stood at it and where it rose.
        void PeakFigures()
        {
            meter.Memory.Look(afterFrame: false);
            process.Refresh();
            report.Figure("peakMemoryMb", process.PeakWorkingSet64 >> 20);
            report.Line($"Peak memory: {meter.Memory.AtPeak}");
            foreach (var highest in meter.Memory.HighestInEachScene)
                report.Line($"  the highest in each scene: {highest}");
            report.Line($"Where the peak rose, {meter.Memory.Rises()}");
            report.Figure("texturePages", TextureCache.Shared.PageCount);
        }

        void FullHdFrameFigures()
        {
            Answer(game, bot);
            meter.Memory.Into("the resize to 1080p");
            window.Resize(FullHd);
            game.Resize(window.PixelSize);
            meter.Memory.Ended(MemoryPeak.Within);
            report.Figure("fullHd", $"{window.PixelSize.X:0}x{window.PixelSize.Y:0}");
            FrameFigures(game, meter, view, Figure, "1080");
            meter.Memory.Into("the end");
            process.Refresh();
            report.Figure("peakMemoryMb1080", process.PeakWorkingSet64 >> 20);
            report.Line($"Where the peak rose after, {meter.Memory.Rises(since: "the resize to 1080p")}");
            report.Line($"Peak memory after: {meter.Memory.AtPeak}");
        }

        double WorstFrameOf(Upheaval upheaval)
        {
            var name = upheaval.Name;
            meter.Memory.Into(name);
            upheaval.Ready?.Invoke();
            var (blocking, background) = (LastCollection(GCKind.FullBlocking), LastCollection(GCKind.Background));
            var frames = meter.Shown(upheaval.Scene);
            var worst = frames.MaxBy(frame => frame.Ms);
            report.Line(
                $"{name}: worst frame {Split(worst)}; {frames.Sum(frame => frame.Collections.Any)} collections over its {frames.Count} frames "
                    + $"({frames.Sum(frame => frame.Collections.Oldest)} of the oldest generation), every thread stopped for {frames.Sum(frame => frame.PausedMs):0.0} ms"
                    + $"{(LastCollection(GCKind.FullBlocking) > blocking ? ", a whole one that blocked among them" : "")}"
                    + $"{(LastCollection(GCKind.Background) > background ? ", one in the background among them" : "")}"
            );
            foreach (var (index, frame) in frames.Index().OrderByDescending(frame => frame.Item.Ms).Take(framesListed))
                report.Line($"  frame {index} of {frames.Count}: {Listed(frame)}; at {frame.StartTicks}");
            // The first frames in turn, for what the upheaval's setup and its pictures' moves to the device do to each.
            if (framesListed > 0)
                report.Line($"{name}: first frames");
            foreach (var (index, frame) in frames.Index().Take(framesListed))
                report.Line(
                    $"  frame {index}: {Listed(frame)}{(frame.LeftOut ? "; left out what waits for its pictures" : "")}; at {frame.StartTicks}"
                );
            Answer(game, bot);
            return worst.Ms;
        }

        static string Listed(FrameCost frame) =>
            $"{Split(frame)}, {frame.Counts.Draws} draws, {frame.Counts.TextureChanges} texture changes, {frame.Counts.Layers} layers, {frame.Counts.Tiles} tiles made, "
            + $"{frame.UploadedPixels / 1e6:0.00} Mpx uploaded, {frame.PagesFaultedIn * PageBytes / 1e6:0.0} MB of fresh memory faulted in, "
            + $"{frame.CpuMs:0.0} ms on the processor in all, "
            + $"{frame.Collections.Any} collections ({frame.Collections.Oldest} of the oldest generation) stopping every thread for {frame.PausedMs:0.0} ms, "
            + $"its longest draw handed to the driver {frame.LongestDraw.Ms:0.0} ms (draw {frame.LongestDraw.At} of {frame.LongestDraw.Calls}), "
            + $"{frame.Compiled} methods compiled in {frame.CompileMs:0.0} ms (after {frame.CompiledBefore} in all)";
    }

    /// <summary>The number of the last collection of a kind, which a later collection of that kind raises.</summary>
    private static long LastCollection(GCKind kind) => GC.GetGCMemoryInfo(kind).Index;

    private static string Split(FrameCost frame) =>
        $"{frame.Ms:0.0} ms (step {frame.StepMs:0.0}, drawing {frame.RecordMs:0.0}, "
        + $"device {frame.Ms - frame.StepMs - frame.RecordMs:0.0}; the drawing thread busy {frame.MainMs:0.0}, "
        + $"{frame.StepMainMs:0.0} of it in the step)";

    /// <summary>
    /// What the game allocates in a frame of a rest on the island: what each frame allocated on the drawing thread, and what every
    /// other thread of the process allocated meanwhile, which a count of the drawing thread's alone left out.
    /// </summary>
    private static double RestingBytesPerFrame(Playthrough game, FrameMeter meter)
    {
        var (everywhere, here) = (GC.GetTotalAllocatedBytes(precise: true), GC.GetAllocatedBytesForCurrentThread());
        var frames = meter.Shown(() => game.Wait(RestSeconds, WindowFrameSeconds));
        // What this thread allocated between the frames is the measuring's own.
        var elsewhere = GC.GetTotalAllocatedBytes(precise: true) - everywhere - (GC.GetAllocatedBytesForCurrentThread() - here);
        return (frames.Sum(frame => frame.Bytes) + elsewhere) / (double)frames.Count;
    }

    /// <summary>The game's step and the walk of its tree in a frame drawn nowhere, and each apart.</summary>
    private static void LogicFigures(List<FrameCost> frames, Action<string, double> figure)
    {
        figure("logicMs", FrameMeter.Median(frames.Select(frame => frame.Ms)));
        figure("logicStepMs", FrameMeter.Median(frames.Select(frame => frame.StepMs)));
        figure("logicWalkMs", FrameMeter.Median(frames.Select(frame => frame.RecordMs)));
    }

    /// <summary>The frame's time, its limit on this machine and what it asks of the device, at the window's size.</summary>
    private static void FrameFigures(Playthrough game, FrameMeter meter, View view, Action<string, double> figure, string size)
    {
        // The first round loads the textures.
        var atSize = size == "" ? "" : $" at {size}p";
        meter.Memory.Into($"the pan's first round{atSize}");
        var first = meter.Shown(() => view.Pan(PanFrames));
        var arrivals = Texture.Arrivals;
        // The second round's frames take turns with their limit's, the same draws from one page, so that both see one load.
        meter.Memory.Into($"the pan beside its limit{atSize}");
        using var page = FrameMeter.LimitPage();
        var (panned, limit, ownPictures) = meter.ShownBesideTheLimit(() => view.Pan(PanFrames), page);
        figure("framesLeavingOut" + size, first.Concat(panned).Count(frame => frame.LeftOut));

        // Once the first round has loaded the textures, what is decoded and moved to the device again is what the cache let go of.
        figure("decodesPerFrame" + size, (double)(Texture.Arrivals - arrivals) / panned.Count);
        figure("uploadedMpxPerFrame" + size, panned.Average(frame => frame.UploadedPixels) / 1e6);
        figure("framesUploading" + size, panned.Count(frame => frame.UploadedPixels > 0));
        var frameMs = FrameMeter.Median(panned.Select(frame => frame.Ms));
        figure("frameMs" + size, frameMs);
        figure("draws" + size, FrameMeter.Median(panned.Select(frame => (double)frame.Counts.Draws)));
        figure("textureChanges" + size, FrameMeter.Median(panned.Select(frame => (double)frame.Counts.TextureChanges)));
        figure("calls" + size, FrameMeter.Median(panned.Select(frame => (double)frame.Counts.Handed)));
        // Each turns the device to another surface in the middle of the frame; a frame that makes a tile is a frame in some.
        figure("layersPerFrame" + size, panned.Average(frame => frame.Counts.Layers));
        figure("tilesPerFrame" + size, panned.Average(frame => frame.Counts.Tiles));
        figure("tileFrames" + size, (double)panned.Count(frame => frame.Counts.Tiles > 0) / panned.Count);
        // A frame that makes tiles draws them besides what shows, which its limit does not: each against the limit beside it.
        var toLimit = panned
            .Zip(limit, (frame, beside) => (IsMaking: frame.Counts.Tiles > 0, Ratio: frame.Ms / beside.Ms))
            .ToList();
        foreach (var (name, isMaking) in new[] { ("tileFramesToLimit", true), ("tilelessToLimit", false) })
        {
            if (toLimit.Where(frame => frame.IsMaking == isMaking).Select(frame => frame.Ratio).ToList() is [_, ..] ratios)
                figure(name + size, FrameMeter.Median(ratios));
        }
        figure("firstPageFilled" + size, TextureCache.Shared.PagesFilled.FirstOrDefault());
        figure("mainMs" + size, FrameMeter.Median(panned.Select(frame => frame.MainMs)));
        figure("stepMainMs" + size, FrameMeter.Median(panned.Select(frame => frame.StepMainMs)));
        figure("recordMainMs" + size, FrameMeter.Median(panned.Select(frame => frame.RecordMainMs)));
        var limitMs = FrameMeter.Median(limit.Select(frame => frame.Ms));
        figure("limitMs" + size, limitMs);
        figure("limitMainMs" + size, FrameMeter.Median(limit.Select(frame => frame.MainMs)));
        figure("limitRecordMainMs" + size, FrameMeter.Median(limit.Select(frame => frame.RecordMainMs)));
        figure("frameToLimit" + size, frameMs / limitMs);
        // The limit's rectangles from the frame's own pictures: how much of the distance is in sampling them, and how much is left.
        var ownMs = FrameMeter.Median(ownPictures.Select(frame => frame.Ms));
        figure("ownPicturesMs" + size, ownMs);
        figure("ownPicturesToLimit" + size, ownMs / limitMs);
    }

    /// <summary>
    /// The process's seconds on the processor a second of the wall on the island once it has come to rest, run as the game's own
    /// loop runs it: a step as often as the window asks for one, a sixtieth of a second apart and further at rest, and a frame
    /// only where the window's would draw one. And how many it drew, and how many of those were patches of what changed in place.
    /// </summary>
    private static (double Cpu, int FramesDrawn, int Patches) Idle(
        Playthrough game,
        GameWindow window,
        View view,
        MemoryPeak memory
    )
    {
        view.Camera.Node.Position = view.Middle;
        game.Settle();
        memory.Ended(MemoryPeak.SettingUp);
        RunAsTheWindowDoes(game, window, Redraw.RestingAfterSeconds + 1, memory);
        using var process = Process.GetCurrentProcess();
        var (before, patchesBefore) = (process.TotalProcessorTime, window.PatchesDrawn);
        var (seconds, drawn) = RunAsTheWindowDoes(game, window, IdleSeconds, memory);
        process.Refresh();
        return ((process.TotalProcessorTime - before).TotalSeconds / seconds, drawn, window.PatchesDrawn - patchesBefore);
    }

    /// <param name="memory">Follows the peak through each step and each frame drawn.</param>
    /// <returns>The seconds of the wall that it ran for, and how many frames it drew.</returns>
    private static (double Seconds, int FramesDrawn) RunAsTheWindowDoes(
        Playthrough game,
        GameWindow window,
        double seconds,
        MemoryPeak memory
    )
    {
        var (clock, drawn) = (Stopwatch.StartNew(), 0);
        var last = TimeSpan.Zero;
        while (clock.Elapsed.TotalSeconds < seconds)
        {
            var now = clock.Elapsed;
            game.Step((float)(now - last).TotalSeconds);
            last = now;
            memory.Ended(FrameMeter.Step);
            window.ShowHandedOver();
            memory.Ended(FrameMeter.Showing);
            if (window.PresentWhatChanged(hadInput: false, handOver: true))
            {
                drawn++;
                memory.Ended(FrameMeter.DrawingAndHandingOver);
                memory.Look();
            }
            game.Runtime.IsResting = window.IsResting;
            var due = now + TimeSpan.FromSeconds(1.0 / window.StepsPerSecond(game.Runtime.TargetFrameRate));
            if (window.ShowHandedOverWithin(due - clock.Elapsed) && due > clock.Elapsed)
                Thread.Sleep(due - clock.Elapsed);
        }
        window.ShowHandedOver();
        return (clock.Elapsed.TotalSeconds, drawn);
    }

    /// <summary>Starts the process's peak working set afresh from what it holds now, where the system lets it.</summary>
    private static void ForgetPeakMemory()
    {
        // Linux's way: this value written to the file resets the peak.
        const string ResetPeak = "5";
        if (OperatingSystem.IsLinux())
            File.WriteAllText("/proc/self/clear_refs", ResetPeak);
    }

    /// <summary>Closes what the events announce unasked, then whatever else stands between the player and the board.</summary>
    private static void Answer(Playthrough game, Bot bot)
    {
        game.CloseAnnouncements();
        bot.AnswerPanels();
    }

    private static void StartInRealTime(Playthrough game)
    {
        var seconds = WindowFrameSeconds;
        while (!game.IsPlayable)
            seconds = (float)FrameMeter.MillisecondsOf(() => game.Step(seconds)) / 1000;
    }

    /// <summary>The island's camera, which a pan takes round its middle.</summary>
    private sealed class View(Playthrough game, IBenchIsland island)
    {
        public Camera Camera => island.CameraOf(game);

        public Vector2 Middle { get; } = island.MiddleOf(game);

        /// <summary>Takes the view once round the middle of the island.</summary>
        public void Pan(int frames, Action? afterFrame = null)
        {
            for (var frame = 0; frame < frames; frame++)
            {
                var (sin, cos) = MathF.SinCos(MathF.Tau * frame / frames);
                Camera.Node.Position = Middle + island.PanReach * new Vector2(cos, sin);
                game.Step(WindowFrameSeconds);
                afterFrame?.Invoke();
            }
        }
    }
}
