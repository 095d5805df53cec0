using System.Text.RegularExpressions;

namespace Bramblewood.Dev;

/// <summary>One form of a panel: how to bring it up in a game that is past its tutorial.</summary>
public sealed record Exhibit(string Name, Action<Playthrough> Open)
{
    /// <summary>How long to wait before the picture is taken.</summary>
    public float Seconds { get; init; } = 1.5f;

    /// <summary>The form starts from a game whose tutorial is still to come.</summary>
    public bool FromNewGame { get; init; }

    /// <summary>A panel opened through the manager with these arguments.</summary>
    public static Exhibit Of(string name, ModuleEnum module, params object?[] args) =>
        new(name, _ => UIManager.Instance.OpenUI(module, args));
}

/// <summary>A feature's panels in each of their forms.</summary>
public interface IExhibits
{
    IEnumerable<Exhibit> Exhibits();
}

/// <summary>Pictures that are no panel, such as a sheet for each chain. It writes them to the gallery's folder.</summary>
public interface IGallerySheets
{
    void Write(string folder, Regex only, PlayOptions options);
}

/// <summary>Takes a picture of every panel in each of its forms, and faults what a player would find wrong with it.</summary>
public sealed class GalleryCommand : ICommand
{
    private const int GamesAtOnce = 4;

    public string Name => "gallery";

    public string Usage => "OUT [--language L] [--size WxH] [--only PATTERN]";

    public void Run(Arguments arguments, Report report)
    {
        var folder = Directory.CreateDirectory(arguments.Word(0)).FullName;
        var only = new Regex(arguments.Option("only") ?? "");
        var exhibits = Discovery
            .All<IExhibits>()
            .SelectMany(feature => feature.Exhibits())
            .Where(exhibit => only.IsMatch(exhibit.Name))
            .ToList();

        var faults = exhibits
            .AsParallel()
            .AsOrdered()
            .WithDegreeOfParallelism(GamesAtOnce)
            .SelectMany(exhibit => Show(exhibit, arguments, PictureOf(exhibit)).Select(fault => $"{exhibit.Name}: {fault}"));
        foreach (var fault in faults)
            report.Fault(fault);

        ContactSheets.Write([.. exhibits.Select(PictureOf).Where(File.Exists)], Path.Combine(folder, "sheet"));
        foreach (var sheets in Discovery.All<IGallerySheets>())
            sheets.Write(folder, only, arguments.PlayOptions.ForGameOfItsOwn(sheets.GetType().Name));
        report.Figure("panels", exhibits.Count);

        string PictureOf(Exhibit exhibit) => Path.Combine(folder, $"{exhibit.Name}.png");
    }

    private static List<string> Show(Exhibit exhibit, Arguments arguments, string picture)
    {
        try
        {
            var options = arguments.PlayOptions.ForGameOfItsOwn(exhibit.Name);
            using var game = exhibit.FromNewGame ? Playthrough.NewGame(options) : Playthrough.AfterTutorial(options);
            if (arguments.Option("language") is { } language)
                Localization.Language =
                    Localization.FindLanguage(language)?.Name ?? throw new UsageException($"There is no language '{language}'.");
            exhibit.Open(game);
            game.Wait(exhibit.Seconds).Shot(picture);
            return [.. PanelInspector.Faults()];
        }
        catch (Exception failure)
        {
            return [failure.ToString()];
        }
    }
}
