using System.Diagnostics;
using Bramblewood.Desktop;

namespace Bramblewood.Dev;

/// <summary>Measures the game in a real window, on a late island that is zoomed out. It judges nothing.</summary>
public sealed class BenchCommand : ICommand
{
    private const float WindowFrameSeconds = 1 / 60f;
    private const int PanFrames = 240;
    private const int BareFrames = 60;
    private const int HeadlessSeconds = 120;
    private const int RestSeconds = 5;

    private static readonly Vector2 PanReach = new(900, 600);

    public string Name => "bench";

    public string Usage => "[--shot PNG]";

    public void Run(Arguments arguments, Report report)
    {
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
        LateIsland.Build(game);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        var bot = new Bot(game, TextWriter.Null);
        game.Wait(RestSeconds);
        bot.AnswerPanels();
        report.Figure("pieces", game.Board.GetAllPieces().Count);

        // The first round loads the textures.
        meter.Shown(() => Pan(game, PanFrames));
        var panned = meter.Shown(() => Pan(game, PanFrames));
        Figure("frameMs", FrameMeter.Median(panned.Select(frame => frame.Ms)));
        Figure("draws", FrameMeter.Median(panned.Select(frame => (double)frame.Counts.Draws)));
        Figure("textureChanges", FrameMeter.Median(panned.Select(frame => (double)frame.Counts.TextureChanges)));
        List<double> limit = [];
        using (var page = FrameMeter.LimitPage())
            Pan(game, BareFrames, () => limit.Add(meter.LimitMilliseconds(page)));
        Figure("limitMs", FrameMeter.Median(limit));
        List<double> bare = [];
        Pan(game, BareFrames, () => bare.Add(meter.BareMilliseconds()));
        Figure("bareMs", FrameMeter.Median(bare));
        Figure("logicMs", FrameMeter.Median(meter.Undrawn(() => Pan(game, PanFrames)).Select(frame => frame.Ms)));
        Figure("idleBytesPerFrame", meter.Shown(() => game.Wait(RestSeconds, WindowFrameSeconds)).Average(frame => frame.Bytes));

        Figure("worstFrameMs", Upheavals(game).Max(upheaval => WorstFrameOf(upheaval.Name, upheaval.Scene)));
        Figure("headlessSpeed", HeadlessSeconds * 1000 / FrameMeter.MillisecondsOf(() => game.Wait(HeadlessSeconds)));
        process.Refresh();
        report.Figure("peakMemoryMb", process.PeakWorkingSet64 >> 20);
        if (arguments.Option("shot") is { } png)
            game.Shot(png);

        double WorstFrameOf(string name, Action scene)
        {
            var worst = meter.Shown(scene).Max(frame => frame.Ms);
            report.Line($"{name}: worst frame {worst:0.0} ms");
            bot.AnswerPanels();
            return worst;
        }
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

    private static (string Name, Action Scene)[] Upheavals(Playthrough game) =>
        [
            ("ten-merge", () => game.Drag(LateIsland.Stray, LateIsland.Row).Settle()),
            ("fog clearing", () => ClearLastFog(game)),
            ("book", () => game.ClickWhenReady("CollectionBtn").Settle()),
            ("shop", () => OpenShop(game)),
        ];

    private static void ClearLastFog(Playthrough game)
    {
        game.LookAt(game.Board.MiddleOf(LateIsland.LastFog)).Settle();
        game.Runtime.Post(() => game.Board.ClearFog(LateIsland.LastFog.areaId));
        game.Settle();
    }

    private static void OpenShop(Playthrough game)
    {
        UIFrameLogic.Current.ShowShop();
        game.ClickWhenReady("ShopBtn").Settle();
    }
}
