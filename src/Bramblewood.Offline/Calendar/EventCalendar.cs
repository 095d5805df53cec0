namespace Bramblewood.Offline;

/// <summary>
/// When each event runs, as the stand-in settings server publishes it. Every window counts from one Monday in local wall-clock
/// time, so the same day gives the same schedule at every launch; a player meets each event in its turn.
/// </summary>
public static class EventCalendar
{
    /// <summary>Dates go out as local wall-clock text in this form.</summary>
    public const string DateFormat = "yyyy-MM-dd HH:mm:ss";

    private const string SwitchFile = "calendar.json";

    /// <summary>The Monday from which every window is counted.</summary>
    public static readonly DateTime Epoch = new(2024, 1, 1);

    /// <summary>Every remote setting the calendar writes. A feature adds its own row, in a file of its own beside this one.</summary>
    public static IReadOnlyList<CalendarRow> Rows { get; } =
    [
        CastleDecorationRow.Row,
        RushRow.Row,
        RushRow.Tutorial,
        FestivalRow.Row,
        FeaturedOutfitsRow.Row,
        SurveyRow.Row,
        VisitorRow.Row,
        VisitorRow.Cook,
        PuzzleRow.Row,
        SeasonRow.Row,
    ];

    /// <summary>Each row's value at this local time, or switched off.</summary>
    public static Dictionary<string, string> Publish(DateTime now, bool off) =>
        Rows.ToDictionary(row => row.Key, row => off ? row.Off : row.Publish(now));

    /// <summary>The next window, after this local time, of the entry or row of this name.</summary>
    /// <exception cref="ArgumentException">No row has an entry or a key of that name.</exception>
    public static EventWindow NextWindow(string name, DateTime now) =>
        Rows.SelectMany(row =>
                row.Series.SelectMany(series =>
                    series
                        .Ahead(now)
                        .Where(window => window.Start > now)
                        .Take(series.Entries.Count)
                        .Where(window => row.Key == name || window.Entry == name)
                )
            )
            .OrderBy(window => window.Start)
            .Cast<EventWindow?>()
            .FirstOrDefault()
        ?? throw new ArgumentException($"The calendar has no event called '{name}'.", nameof(name));

    /// <summary>Whether the stand-in in this folder serves every row switched off.</summary>
    public static bool IsOff(string serverFolder) => new JsonFile<Switch>(Path.Combine(serverFolder, SwitchFile)).Value.Off;

    /// <summary>Serves every row switched off (or on again) from the next request; the game hears it when it next asks.</summary>
    public static void SwitchOff(string serverFolder, bool off = true)
    {
        Directory.CreateDirectory(serverFolder);
        var file = new JsonFile<Switch>(Path.Combine(serverFolder, SwitchFile));
        file.Value.Off = off;
        file.Save();
    }

    private sealed class Switch
    {
        public bool Off;
    }
}
