namespace Bramblewood.Dev;

/// <summary>The device that a <see cref="Playthrough"/> runs on.</summary>
public sealed record PlayOptions
{
    public const int DefaultSeed = 1;

    public static readonly Vector2 DefaultScreenSize = new(1280, 720);

    /// <summary>Null for a fresh temporary folder, which goes when the playthrough does.</summary>
    public string? DataFolder { get; init; }

    public int Seed { get; init; } = DefaultSeed;

    public Vector2 ScreenSize { get; init; } = DefaultScreenSize;

    /// <summary>A Monday morning, unless the data folder was left at a later time.</summary>
    public DateTimeOffset Start { get; init; } = new(2026, 3, 2, 9, 0, 0, TimeSpan.Zero);

    public TimeZoneInfo TimeZone { get; init; } = TimeZoneInfo.Utc;

    /// <summary>Serves the calendar switched off from the first start: no event begins.</summary>
    public bool EventsOff { get; init; }

    /// <inheritdoc cref="Offline.GameOptions.Network"/>
    public HttpMessageHandler? Network { get; init; }

    /// <inheritdoc cref="Offline.GameOptions.Prepare"/>
    public Action<Host>? Prepare { get; init; }

    /// <summary>
    /// The options for one of several games that must each start afresh, as every panel of the gallery does: under a data folder
    /// given, a folder of its own named for it, since one game's save, and the time that it left its clock at, would else be where
    /// the next begins.
    /// </summary>
    public PlayOptions ForGameOfItsOwn(string name) =>
        DataFolder is null ? this : this with { DataFolder = Path.Combine(DataFolder, "games", name) };
}
