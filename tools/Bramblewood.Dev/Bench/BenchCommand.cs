using System.Diagnostics;
using Bramblewood.Desktop;

namespace Bramblewood.Dev;

/// <summary>
/// Measures the game in a real window, on a crowded island that is zoomed out, at 1280x720 and at 1920x1080. Each frame figure
/// comes with <c>limitMs</c>, the same pixels drawn from one page in the same run: the ratio between them holds however busy the
/// machine is. It judges nothing.
/// </summary>
public sealed class BenchCommand : ICommand
{
    private const float WindowFrameSeconds = 1 / 60f;
    private const int PanFrames = 240;
    private const int BareFrames = 60;
    private const int HeadlessSeconds = 120;
    private const int RestSeconds = 5;
    private const int IdleSeconds = 20;

    private static readonly Vector2 PanReach = new(900, 600);
    private static readonly Vector2 FullHd = new(1920, 1080);

    public string Name => "bench";

    public string Usage => $"[--island {string.Join('|', IBenchIsland.All.Keys)}] [--shot PNG]";

    public void Run(Arguments arguments, Report report)
    {
        var islandName = arguments.Option("island") ?? LateIsland.Name;
        var island =
            IBenchIsland.All.GetValueOrDefault(islandName) ?? throw new UsageException($"There is no island '{islandName}'.");
        NativeHeap.ReturnLargeBlocks();
        using var window = new GameWindow(waitsForDisplay: false);
        window.Show();
        using var game = Playthrough.LaunchWithoutTutorial(arguments.PlayOptions with { ScreenSize = window.PixelSize });
        var meter = new FrameMeter(game, window);
        void Figure(string name, double value) => report.Figure(name, Math.Round(value, 2));

        meter.Shown(() => StartInRealTime(game));
        using var process = Process.GetCurrentProcess();
        Figure("startSeconds", (DateTime.Now - process.StartTime).TotalSeconds);

        // The textures of the runs that built the island must not count towards the memory.
        island.Build(game);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        var bot = new Bot(game, TextWriter.Null);
        game.Wait(RestSeconds);
        Answer(game, bot);
        report.Figure("island", islandName);
        report.Figure("pieces", game.Board.GetAllPieces().Count);

        FrameFigures(game, meter, Figure, "");
        List<double> bare = [];
        Pan(game, BareFrames, () => bare.Add(meter.BareMilliseconds()));
        Figure("bareMs", FrameMeter.Median(bare));
        Figure("logicMs", FrameMeter.Median(meter.Undrawn(() => Pan(game, PanFrames)).Select(frame => frame.Ms)));
        Figure("idleBytesPerFrame", meter.Shown(() => game.Wait(RestSeconds, WindowFrameSeconds)).Average(frame => frame.Bytes));
        var (idleCpu, idleFrames) = Idle(game, window);
        Figure("idleCpu", idleCpu);
        Figure("idleFramesDrawn", idleFrames);

        Figure("worstFrameMs", Upheavals(game, island).Max(upheaval => WorstFrameOf(upheaval.Name, upheaval.Scene)));
        Figure("headlessSpeed", HeadlessSeconds * 1000 / FrameMeter.MillisecondsOf(() => game.Wait(HeadlessSeconds)));
        process.Refresh();
        report.Figure("peakMemoryMb", process.PeakWorkingSet64 >> 20);
        if (arguments.Option("shot") is { } png)
            game.Shot(png);

        Answer(game, bot);
        window.Resize(FullHd);
        game.Resize(window.PixelSize);
        report.Figure("fullHd", $"{window.PixelSize.X:0}x{window.PixelSize.Y:0}");
        FrameFigures(game, meter, Figure, "1080");

        double WorstFrameOf(string name, Action scene)
        {
            var worst = meter.Shown(scene).Max(frame => frame.Ms);
            report.Line($"{name}: worst frame {worst:0.0} ms");
            Answer(game, bot);
            return worst;
        }
    }

    /// <summary>The frame's time, its limit on this machine and what it asks of the device, at the window's size.</summary>
    private static void FrameFigures(Playthrough game, FrameMeter meter, Action<string, double> figure, string size)
    {
        // The first round loads the textures.
        meter.Shown(() => Pan(game, PanFrames));
        var panned = meter.Shown(() => Pan(game, PanFrames));
        var frameMs = FrameMeter.Median(panned.Select(frame => frame.Ms));
        figure("frameMs" + size, frameMs);
        figure("draws" + size, FrameMeter.Median(panned.Select(frame => (double)frame.Counts.Draws)));
        figure("textureChanges" + size, FrameMeter.Median(panned.Select(frame => (double)frame.Counts.TextureChanges)));
        List<double> limit = [];
        using (var page = FrameMeter.LimitPage())
            Pan(game, BareFrames, () => limit.Add(meter.LimitMilliseconds(page)));
        var limitMs = FrameMeter.Median(limit);
        figure("limitMs" + size, limitMs);
        figure("frameToLimit" + size, frameMs / limitMs);
    }

    /// <summary>
    /// The process's seconds on the processor a second of the wall on the resting island, run as the game's own loop runs it: a
    /// step every sixtieth of a second, and a frame only where the window's would draw one. And how many it drew.
    /// </summary>
    private static (double Cpu, int FramesDrawn) Idle(Playthrough game, GameWindow window)
    {
        game.Board.gameCamera.Node.Position = Vector2.Zero;
        game.Settle();
        using var process = Process.GetCurrentProcess();
        var (before, clock, drawn) = (process.TotalProcessorTime, Stopwatch.StartNew(), 0);
        var last = TimeSpan.Zero;
        while (clock.Elapsed.TotalSeconds < IdleSeconds)
        {
            var now = clock.Elapsed;
            game.Step((float)(now - last).TotalSeconds);
            last = now;
            if (window.PresentWhatChanged(hadInput: false))
                drawn++;
            var due = now + TimeSpan.FromSeconds(WindowFrameSeconds);
            if (due > clock.Elapsed)
                Thread.Sleep(due - clock.Elapsed);
        }
        process.Refresh();
        return ((process.TotalProcessorTime - before).TotalSeconds / clock.Elapsed.TotalSeconds, drawn);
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

    /// <summary>Takes the view once round the middle of the island.</summary>
    private static void Pan(Playthrough game, int frames, Action? afterFrame = null)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * frame / frames);
            game.Board.gameCamera.Node.Position = PanReach * new Vector2(cos, sin);
            game.Step(WindowFrameSeconds);
            afterFrame?.Invoke();
        }
    }

    private static (string Name, Action Scene)[] Upheavals(Playthrough game, IBenchIsland island) =>
        [
            ("ten-merge", () => game.Drag(island.Stray, island.Row).Settle()),
            ("fog clearing", () => island.ClearLastFog(game)),
            ("book", () => game.ClickWhenReady("CollectionBtn").Settle()),
            ("shop", () => OpenShop(game)),
        ];

    private static void OpenShop(Playthrough game)
    {
        UIFrameLogic.Current.ShowShop();
        game.ClickWhenReady("ShopBtn").Settle();
    }
}
