/*
 * Films effects found among the markup assets and saves them as sheets with one row per effect and
 * one column per moment. The command and the gallery both end in WriteSheets, which starts a
 * runtime on a temporary data folder and picks the names. For each name Film builds a stage, steps
 * the runtime forward and copies a screenshot at each moment. The clock, the screen and the
 * current runtime are reached through statics, so effects are filmed one after another and each
 * stage is destroyed before the next.
 */
using System.Text.RegularExpressions;
using SkiaSharp;

namespace Bramblewood.Dev;

/// <summary>Films every effect on a stage of its own, and lays the frames out in strips, several to a sheet.</summary>
public sealed partial class EffectStrips : ICommand, IGallerySheets
{
    private const int Side = 240;
    private const int StripsPerSheet = 7;
    private const float FrameSeconds = 1 / 60f;
    private const float ArcSeconds = 0.5f;
    private const float EventIslandScale = 100;

    /// <summary>
    /// Seconds since the effect began. They must ascend, because Film only steps forward; each one
    /// adds a column, so eight make a sheet 8 * 240 = 1920 wide.
    /// </summary>
    private static readonly float[] Moments = [0.05f, 0.12f, 0.22f, 0.35f, 0.5f, 0.75f, 1.1f, 1.7f];
    private static readonly Vector2[] Arc = [new(-150, 0), new(0, 130), new(150, 0)];
    private static readonly Color Meadow = Color.Parse("#8FCF54");
    private static readonly Color DimmedScreen = Color.Parse("#3B4A66");

    public string Name => "effects";

    public string Usage => "OUT [--only PATTERN]";

    /// <summary>
    /// Without the option the pattern is empty and matches every name.
    /// </summary>
    public void Run(Arguments arguments, Report report) =>
        report.Figure("effects", WriteSheets(arguments.Word(0), new Regex(arguments.Option("only") ?? "")));

    /// <summary>
    /// The play options go unused, since WriteSheets sets up its own runtime.
    /// </summary>
    public void Write(string folder, Regex only, PlayOptions options) => WriteSheets(folder, only);

    /// <summary>Writes effects-1.png and so on, in a run of its own, and answers how many effects there are.</summary>
    private static int WriteSheets(string folder, Regex only)
    {
        // The runtime is disposed when the try block ends, before the finally block deletes the
        // folder it was given.
        var data = Directory.CreateTempSubdirectory("bramblewood-");
        try
        {
            using var run = new Runtime(
                new Host
                {
                    Clock = TimeProvider.System,
                    Seed = 1,
                    DataFolder = data.FullName,
                    FailsOnFault = true,
                }
            );
            // Frames are copied to the sheet unscaled, so the screen must be exactly one cell in
            // size.
            Screen.Size = new Vector2(Side);
            AudioManager.SetLoadingSound(true);
            var names = Assets
                .Names(AssetKind.Markup)
                .Where(name => IsEffect(name) && only.IsMatch(name))
                .Order(StringComparer.Ordinal)
                .ToList();
            Directory.CreateDirectory(folder);
            foreach (var (index, sheet) in names.Chunk(StripsPerSheet).Index())
                WriteSheet(Path.Combine(folder, $"effects-{index + 1}.png"), sheet);
            // With no match this is 0 and no sheet is written, though the folder is still created.
            return names.Count;
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    /// <summary>
    /// The name is tested first, so markup is read only for names that pass; it must also refer to
    /// a sprite whose name starts with "fx_".
    /// </summary>
    internal static bool IsEffect(string name) =>
        EffectName().IsMatch(name) && Assets.ReadText(name, AssetKind.Markup).Contains("sprite=\"fx_");

    private static void WriteSheet(string path, string[] effects)
    {
        using var sheet = new SKBitmap(Side * Moments.Length, Side * effects.Length);
        using var canvas = new SKCanvas(sheet);
        foreach (var (row, name) in effects.Index())
            Film(name, canvas, top: row * Side);
        sheet.SavePng(path);
    }

    private static void Film(string name, SKCanvas sheet, int top)
    {
        var stage = SetStage(name);
        var effect = Template.Instantiate(name, stage);
        if (EventIslandName().IsMatch(name))
            effect.Scale = new Vector2(EventIslandScale);
        // An effect with a trail is carried along the arc for half a second, so the columns before
        // 0.5 catch it on its way and the last three show what remains.
        if (effect.FindBelow<ParticleTrail>() is not null)
        {
            effect.LocalPosition = Arc[0];
            effect.LocalMoveAlong(Arc, ArcSeconds, PathShape.CatmullRom);
        }

        // Time runs on from one effect to the next, so the moments are counted from here.
        var start = Time.Elapsed;
        foreach (var (column, moment) in Moments.Index())
        {
            // Stops at the first frame on or past the moment: 0.12 seconds is 7.2 frames, so the
            // picture is taken after the eighth.
            while (Time.Elapsed < start + moment)
                Runtime.Current.Step(FrameSeconds);
            using var frame = Renderer.Screenshot();
            sheet.DrawBitmap(frame, column * Side, top, SKSamplingOptions.Default);
        }
        stage.DestroyNow();
        // Drawn after the frames, which would otherwise cover the name and the dividing line.
        Caption(sheet, name, top);
    }

    private static Node SetStage(string name)
    {
        // The two tests are independent: a name that passes both gets the dimmed background and
        // the wide camera.
        var (isOnPanel, isWide) = (PanelName().IsMatch(name), WideName().IsMatch(name));
        var stage = new Node("Stage");
        var camera = new Node("Camera", stage).Add(
            new Camera { Size = isWide ? 800 : 230, Background = isOnPanel ? DimmedScreen : Meadow }
        );
        // Only a narrow effect of the board gets a piece to play on; the camera is moved off the
        // origin, where that piece is placed.
        if (!isOnPanel && !isWide)
        {
            camera.Node.Position = new Vector2(0, 110);
            new Node("Piece", stage).Add(new Image { Sprite = Assets.Load<Sprite>("A5"), Type = ImageType.Pivoted });
        }
        return stage;
    }

    private static void Caption(SKCanvas sheet, string name, int top)
    {
        using var font = new SKFont(SKTypeface.Default, size: 16);
        using var ink = new SKPaint { Color = SKColors.White, IsAntialias = true };
        sheet.DrawText(name, 6, top + 18, SKTextAlign.Left, font, ink);
        sheet.DrawLine(0, top, Side * Moments.Length, top, ink);
    }

    /// <summary>
    /// Accepts a name that begins with eff or Event_, with or without UI before it, and has no dot
    /// after that, or any name ending in Effect. Only this pattern ignores case.
    /// </summary>
    [GeneratedRegex(@"^(UI)?(eff|Event_)[^.]*$|Effect$", RegexOptions.IgnoreCase)]
    private static partial Regex EffectName();

    [GeneratedRegex("^Event_|^Eff_E_|_island$")]
    private static partial Regex EventIslandName();

    /// <summary>
    /// The lookahead keeps three endings from counting as a panel's: "_UI" followed by "Max" does
    /// not match by that branch, while "_UI" alone does.
    /// </summary>
    [GeneratedRegex("^UI|^Effetct|_UI(?!tanhao|Max|iconvideo)|bgfireworks|gx$|Weekly|Icon_")]
    private static partial Regex PanelName();

    [GeneratedRegex("bgfireworks|Payland|Snowmelt|cloudUnlocking|Puzzlecompletion|machine|castle_upgrade")]
    private static partial Regex WideName();
}
