using System.Text.RegularExpressions;
using Bramblewood.Desktop;
using SkiaSharp;

namespace Bramblewood.Dev;

/// <summary>
/// Times, in a real window, the frames in which sprites are seen for the first time: the game's start, a sweep over the whole island at
/// both ends of the zoom, every panel, each level of the chains as a merge makes it, and every effect.
/// </summary>
public sealed class FirstSightCommand : ICommand
{
    private const float CloseSweepStep = 40;
    private const float WideSweepStep = 70;
    private const int ZoomFrames = 90;
    private const int ZoomSweeps = 3;
    private const float EffectSeconds = 1.5f;
    private const float MergeSeconds = 1.2f;
    private const double SlowestOverMedian = 3;
    private const string DefaultChains = @"^(A|B|C|D|E|F|PR_[A-E]|Soft|Hard|Mana)\d";

    public string Name => "sights";

    public string Usage => "[--only SCENE] [--chains PATTERN] [--panels PATTERN]";

    /// <summary>Any frame that had to decode a sprite itself is a fault, named with the sprites, so that a new one cannot creep in.</summary>
    public void Run(Arguments arguments, Report report)
    {
        using var window = new GameWindow(waitsForDisplay: false);
        window.Show();
        var options = arguments.PlayOptions with { ScreenSize = window.PixelSize };
        var only = new Regex(arguments.Option("only") ?? "");
        var stalls = new Stalls(report);
        List<FrameCost> all = [];

        void Scene(string name, Func<List<FrameCost>> run)
        {
            if (!only.IsMatch(name))
                return;
            var frames = run();
            all.AddRange(frames);
            Summarise(report, name, frames);
        }

        double msPerMegapixel;
        using (var game = Playthrough.LaunchWithoutTutorial(options))
        {
            var meter = new FrameMeter(game, window);
            Scene("start", () => stalls.In("start", meter.Shown(() => game.WaitUntilPlayable())));
            OpenTheIsland(game);
            Scene("island", () => stalls.In("island", meter.Shown(() => Sweep(game))));
            var chains = new Regex(arguments.Option("chains") ?? DefaultChains);
            Scene("chains", () => stalls.In("chains", meter.Shown(() => MergeUp(game, chains))));
            Scene("effects", () => stalls.In("effects", meter.Shown(() => PlayEffects(game))));
            msPerMegapixel = DecodeMsPerMegapixel();
            report.Figure("decodedMbAfterTheIsland", TextureCache.Shared.Bytes >> 20);
        }
        Scene("panels", () => OpenPanels(window, options, new Regex(arguments.Option("panels") ?? ""), stalls, report));

        report.Figure("decodeMsPerMegapixel", Math.Round(msPerMegapixel, 1));
        report.Figure("decodeMsOnSight", Math.Round(all.Sum(frame => frame.SightPixels) / 1e6 * msPerMegapixel));
        report.Figure("worstDecodeMsInAFrame", Math.Round(all.Max(frame => frame.SightPixels) / 1e6 * msPerMegapixel, 1));
        using var process = System.Diagnostics.Process.GetCurrentProcess();
        report.Figure("peakMemoryMb", process.PeakWorkingSet64 >> 20);
        report.Figure("frames", all.Count);
        report.Figure("framesWithFirstSights", all.Count(frame => frame.Sights > 0));
        report.Figure("decodedOnSight", all.Sum(frame => frame.Sights));
        report.Figure("megapixelsDecodedOnSight", Math.Round(all.Sum(frame => frame.SightPixels) / 1e6, 1));
        report.Figure(
            "worstFirstSightFrameMs",
            Math.Round(all.Where(frame => frame.Sights > 0).Select(frame => frame.Ms).DefaultIfEmpty().Max(), 1)
        );
        report.Figure("medianFrameMs", Math.Round(FrameMeter.Median(all.Select(frame => frame.Ms)), 1));
        report.Figure("worstFrameMs", Math.Round(all.Max(frame => frame.Ms), 1));
    }

    /// <summary>How long this machine takes to decode a million pixels of the package's sprites on one thread.</summary>
    private static double DecodeMsPerMegapixel()
    {
        var files = Assets
            .Names(AssetKind.Sprite)
            .Where((_, index) => index % 20 == 0)
            .Select(name => Assets.PathOf(name, AssetKind.Sprite));
        var (pixels, ms) = (0L, 0.0);
        foreach (var path in files)
        {
            ms += FrameMeter.MillisecondsOf(() =>
            {
                using var bitmap = SKBitmap.Decode(path);
                pixels += (long)bitmap.Width * bitmap.Height;
            });
        }
        return ms / (pixels / 1e6);
    }

    private static void Summarise(Report report, string scene, List<FrameCost> frames)
    {
        var seen = frames.Where(frame => frame.Sights > 0).ToList();
        var worst = frames.Count > 0 ? frames.Max(frame => frame.Ms) : 0;
        var worstSeen = seen.Count > 0 ? seen.Max(frame => frame.Ms) : 0;
        report.Line(
            $"{scene}: {frames.Count} frames, median {FrameMeter.Median(frames.Select(frame => frame.Ms).DefaultIfEmpty()):0.0} ms, "
                + $"worst {worst:0.0} ms; {seen.Count} decoded {seen.Sum(frame => frame.Sights)} sprites themselves, "
                + $"{seen.Sum(frame => frame.SightPixels) / 1e6:0.0} Mpx in all; the worst of those frames took {worstSeen:0.0} ms"
        );
    }

    /// <summary>Clears every fog without drawing, so that the sweep sees the whole island.</summary>
    private static void OpenTheIsland(Playthrough game)
    {
        foreach (var area in MapManager.Instance.areas.Values.Where(area => area.unlockMana > 0))
        {
            game.Board.UnlockArea(area.areaId);
            game.Board.ClearFog(area.areaId);
        }
        game.Settle();
    }

    /// <summary>Rows back and forth over the island at the closest zoom and at the widest, then zooms in and out over its middle.</summary>
    private static void Sweep(Playthrough game)
    {
        var camera = game.Board.gameCamera;
        var cells = game.Board.grassList.Select(cell => cell.Node.Position).ToList();
        var island = new Rect(
            new Vector2(cells.Min(point => point.X), cells.Min(point => point.Y)),
            new Vector2(cells.Max(point => point.X), cells.Max(point => point.Y))
        );
        foreach (var (size, step) in new[] { (DataUser.MinCameraSize, CloseSweepStep), (DataUser.MaxCameraSize, WideSweepStep) })
        {
            camera.Size = size;
            var rows = Math.Max(1, (int)MathF.Ceiling(island.Height / size));
            for (var row = 0; row <= rows; row++)
            {
                var y = island.Min.Y + island.Height * row / rows;
                var (from, to) = row % 2 == 0 ? (island.Min.X, island.Max.X) : (island.Max.X, island.Min.X);
                var frames = (int)MathF.Ceiling(MathF.Abs(to - from) / step);
                for (var frame = 0; frame <= frames; frame++)
                {
                    camera.Node.Position = new Vector2(from + (to - from) * frame / frames, y);
                    game.Step();
                }
            }
        }

        camera.Node.Position = island.Center;
        for (var frame = 0; frame < ZoomFrames * ZoomSweeps; frame++)
        {
            var swing = (1 - MathF.Cos(MathF.Tau * frame / ZoomFrames)) / 2;
            camera.Size = DataUser.MinCameraSize + (DataUser.MaxCameraSize - DataUser.MinCameraSize) * swing;
            game.Step();
        }
        camera.Size = DataUser.MinCameraSize;
    }

    /// <summary>Makes each level of the chains by merging three of the level below, as a player would.</summary>
    private static void MergeUp(Playthrough game, Regex chains)
    {
        var catalogue = new PieceCatalogue(new TableShelf());
        foreach (var piece in catalogue.Drawn.Where(piece => piece.Merges && chains.IsMatch(piece.Id)).OrderBy(piece => piece.Id))
        {
            game.WithRowOf(piece.Id, 2, Cell.Meadow)
                .WithPiece(piece.Id, Cell.Beach)
                .Drag(Cell.Beach, Cell.Meadow)
                .Wait(MergeSeconds);
            foreach (var cell in game.Board.grassList.Where(cell => !cell.IsEmpty).ToList())
                cell.RemovePiece(destroy: true);
            game.Step();
        }
    }

    /// <summary>Plays every effect once in the middle of the view.</summary>
    private static void PlayEffects(Playthrough game)
    {
        var stage = game.GrassAt(Cell.Meadow).Node;
        game.LookAt(Cell.Meadow);
        foreach (var name in Assets.Names(AssetKind.Markup).Where(EffectStrips.IsEffect).Order(StringComparer.Ordinal))
        {
            var effect = Template.Instantiate(name, stage);
            game.Wait(EffectSeconds);
            effect.DestroyNow();
        }
    }

    /// <summary>Opens every panel that the gallery shows, each in a game of its own as the gallery does.</summary>
    private static List<FrameCost> OpenPanels(GameWindow window, PlayOptions options, Regex only, Stalls stalls, Report report)
    {
        List<FrameCost> frames = [];
        var exhibits = Discovery
            .All<IExhibits>()
            .SelectMany(feature => feature.Exhibits())
            .Where(exhibit => !exhibit.FromNewGame && only.IsMatch(exhibit.Name));
        foreach (var exhibit in exhibits)
        {
            using var game = Playthrough.AfterTutorial(options.ForGameOfItsOwn(exhibit.Name));
            try
            {
                var shown = new FrameMeter(game, window).Shown(() =>
                {
                    exhibit.Open(game);
                    game.Wait(exhibit.Seconds);
                });
                frames.AddRange(stalls.In(exhibit.Name, shown));
            }
            catch (Exception failure) when (failure is not OutOfMemoryException)
            {
                report.Fault($"{exhibit.Name} would not open: {failure.Message} ({string.Join("; ", game.Panels())})");
            }
        }
        return frames;
    }

    /// <summary>Faults each frame that decoded sprites itself, naming them.</summary>
    private sealed class Stalls(Report report)
    {
        private Dictionary<string, string>? spriteOfFile;

        public List<FrameCost> In(string scene, List<FrameCost> frames)
        {
            TellSlowest(scene, frames);
            foreach (var (index, frame) in frames.Index().Where(entry => entry.Item.Sights > 0))
                report.Fault(
                    $"{scene}, frame {index} ({frame.Ms:0.0} ms) decoded {frame.Sights} sprites of {frame.SightPixels / 1e6:0.00} Mpx "
                        + $"itself: {string.Join(", ", (frame.Seen ?? []).Select(NameOf))}"
                );
            return frames;
        }

        /// <summary>
        /// Tells the scene's slowest frame where it stands well above the rest, split as bench splits a frame: a panel's first
        /// frames are where a stall that decodes nothing still shows.
        /// </summary>
        private void TellSlowest(string scene, List<FrameCost> frames)
        {
            if (frames.Count < 2)
                return;
            var median = FrameMeter.Median(frames.Select(frame => frame.Ms));
            var (index, slowest) = frames.Index().MaxBy(entry => entry.Item.Ms);
            if (slowest.Ms < SlowestOverMedian * median)
                return;
            report.Line(
                $"{scene}: frame {index} of {frames.Count} took {slowest.Ms:0.0} ms against a median of {median:0.0} "
                    + $"(step {slowest.StepMs:0.0}, drawing {slowest.MainMs:0.0}, {slowest.Counts.Draws} draws, "
                    + $"{slowest.UploadedPixels / 1e6:0.00} Mpx moved, {slowest.PagesFaultedIn * Environment.SystemPageSize / 1e6:0.0} MB faulted in)"
            );
        }

        private string NameOf(string file)
        {
            // Sprites of the same picture share a file.
            spriteOfFile ??= Assets
                .Names(AssetKind.Sprite)
                .GroupBy(name => Assets.PathOf(name, AssetKind.Sprite))
                .ToDictionary(sprites => sprites.Key, sprites => string.Join('=', sprites));
            return spriteOfFile.GetValueOrDefault(file, Path.GetFileName(file));
        }
    }
}
