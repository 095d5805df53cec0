using System.Globalization;
using Bramblewood.Desktop;

namespace Bramblewood.Dev;

/// <summary>
/// Shows the <see cref="Showcase"/> at a moment that stands still: as shots at a row of screen sizes, or in a real window that
/// the window system resizes and clicks. For each size it writes where the clicks should go, in the window's points, and in
/// the window it says which control answered each click. <c>.ci/scene</c> compares and clicks.
/// </summary>
public sealed class SceneCommand : ICommand
{
    private const string DefaultSizes = "1280x720,1024x768,1680x720";

    /// <summary>
    /// Frames at one size before it counts as shown: one to lay out and one to draw would do, but a live frame leaves out what
    /// is fading in until its pictures are decoded, which a slow machine may take a few frames to do.
    /// </summary>
    private const int SettlingFrames = 10;

    /// <summary>Frames at one size before the window counts as shown: after a resize, the device holds pictures finer than a shot draws them for a while.</summary>
    private const long WindowSettlingFrames = SettlingFrames + Texture.FramesBeforeCoarser;

    private const int WindowFrameMs = 30;

    public string Name => "scene";

    public string Usage => "shots|window OUT [--sizes WxH,WxH...]";

    public void Run(Arguments arguments, Report report)
    {
        var folder = Directory.CreateDirectory(arguments.Word(1)).FullName;
        switch (arguments.Word(0))
        {
            case "shots":
                Shoot(folder, arguments, report);
                break;
            case "window":
                ShowInWindow(folder, arguments.PlayOptions, report);
                break;
            default:
                throw new UsageException($"'{arguments.Word(0)}' is neither shots nor window.");
        }
    }

    private static void Shoot(string folder, Arguments arguments, Report report)
    {
        var sizes = (arguments.Option("sizes") ?? DefaultSizes).Split(',').Select(Arguments.ParseSize).ToList();
        using var game = StandStill(arguments.PlayOptions with { ScreenSize = PlayOptions.DefaultScreenSize }, out var showcase);
        foreach (var size in sizes)
        {
            Screen.Size = size;
            for (var frame = 0; frame < SettlingFrames; frame++)
                game.Step(0);
            game.Shot(Path.Combine(folder, $"shot-{NameOf(size)}.png"));
            WriteTargets(folder, size, showcase.Targets(), point => point.WithY(size.Y - point.Y));
        }
        report.Figure("shots", sizes.Count);
    }

    private static void ShowInWindow(string folder, PlayOptions options, Report report)
    {
        using var window = new GameWindow();
        using var signals = GameWindow.ClosesOnSignals();
        window.Show();
        using var game = StandStill(options with { ScreenSize = window.PixelSize }, out var showcase);
        var answers = 0;
        showcase.Answered += control =>
        {
            answers++;
            report.Line($"answered {control}");
        };

        var (shownSize, framesAtSize) = (Vector2.Zero, 0);
        List<long> stillFrameBytes = [];
        while (window.TakeInput())
        {
            var size = window.PixelSize;
            framesAtSize = size == Screen.Size ? framesAtSize + 1 : 0;
            Screen.Size = size;
            // Before the first click, nothing but a resize changes what is shown.
            var isStill = answers == 0 && framesAtSize > SettlingFrames && Input.Feed.IsEmpty;
            var allocated = GC.GetAllocatedBytesForCurrentThread();
            game.Step(0);
            window.Present();
            if (isStill)
                stillFrameBytes.Add(GC.GetAllocatedBytesForCurrentThread() - allocated);
            if (framesAtSize == WindowSettlingFrames && size != shownSize)
            {
                shownSize = size;
                WriteTargets(folder, size, showcase.Targets(), window.FromScreen);
                report.Line($"shown {NameOf(size)}");
            }
            Thread.Sleep(WindowFrameMs);
        }
        report.Figure("answers", answers);
        report.Figure("stillFrames", stillFrameBytes.Count);
        report.Figure("mostBytesInAStillFrame", stillFrameBytes.DefaultIfEmpty().Max());
    }

    /// <summary>A game past its tutorial with the scene in place of its board, run up to the moment that stands still.</summary>
    private static Playthrough StandStill(PlayOptions options, out Showcase showcase)
    {
        var game = Playthrough.AfterTutorial(options);
        showcase = Showcase.Build(game);
        game.Wait(Showcase.StillAtSeconds);
        return game;
    }

    /// <summary>A line a click: the control that should answer, and where to click in the window's points from its upper left.</summary>
    private static void WriteTargets(
        string folder,
        Vector2 size,
        IEnumerable<ClickTarget> targets,
        Func<Vector2, Vector2> toWindow
    )
    {
        var lines = targets.Select(target =>
        {
            var point = toWindow(target.ScreenPoint);
            return string.Create(CultureInfo.InvariantCulture, $"{target.Answer} {MathF.Round(point.X)} {MathF.Round(point.Y)}");
        });
        File.WriteAllLines(Path.Combine(folder, $"targets-{NameOf(size)}.txt"), lines);
    }

    private static string NameOf(Vector2 size) => $"{size.X:0}x{size.Y:0}";
}
