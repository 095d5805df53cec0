/*
 * Turns tracked events, user properties, attribution and design events into JSON lines, all
 * through Append, which stamps each with the host's clock. FileWithRoomFor opens the current file
 * at the first write and moves it aside when the next line would pass the cap. The stream then
 * stays open until Dispose, which may first add a closing event, or Abandon, which adds none. The
 * device id has a file of its own.
 */
using System.Text;

namespace Bramblewood.Offline;

/// <summary>
/// Stands in for the analytics services: a line of JSON for each event and user property, in a file in the data folder. A full
/// file takes the place of the one before it, so the two together never pass twice the cap. Nothing leaves the machine.
/// </summary>
public sealed class AnalyticsFile(Host host, int maxBytes = AnalyticsFile.DefaultMaxBytes)
    : IAnalyticsClient,
        IAttributionClient,
        IDesignEventClient,
        IAbandonable
{
    public const string FileName = "analytics.jsonl";
    public const string OlderFileName = "analytics.older.jsonl";

    private const int DefaultMaxBytes = 2 << 20;
    private const string DeviceIdFileName = "device-id.txt";

    private FileStream? file;
    private bool tracksSessions;

    public string DeviceId => field ??= ReadOrMakeDeviceId();

    public string DistinctId => DeviceId;

    public Func<EventProperties>? DynamicSuperProperties { get; set; }

    public void EnableAutoTrack()
    {
        tracksSessions = true;
        Track("ta_app_start", []);
    }

    public void Track(string name, EventProperties properties, TAEventType? kind = null)
    {
        var all = DynamicSuperProperties?.Invoke() ?? [];
        // Copied in last, so an event's own value replaces a dynamic one under the same key.
        foreach (var (key, value) in properties)
            all[key] = value;
        Append(kind is null ? "track" : $"track_{kind}", name, all);
    }

    public void WriteUserProperty(TAEventType kind, string key, object? value) => Append($"user_{kind}", key, value);

    public void SendAttributionEvent(string name, IReadOnlyDictionary<string, string> values) =>
        Append("attribution", name, values);

    public void SendDesignEvent(string id) => Append("design", id, null);

    public void Dispose()
    {
        // Has to come before the stream is closed; only a run that logged its start logs an end.
        if (tracksSessions)
            Append("track", "ta_app_end", new EventProperties());
        file?.Dispose();
    }

    /// <summary>A killed game's session has no end.</summary>
    public void Abandon() => file?.Dispose();

    private void Append(string type, string name, object? value)
    {
        var line = Encoding.UTF8.GetBytes(
            Json.Write(
                new
                {
                    time = host.Clock.GetUtcNow(),
                    type = type.ToLowerInvariant(),
                    name,
                    value,
                }
            ) + "\n"
        );
        try
        {
            FileWithRoomFor(line.Length).Write(line);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The analytics event '{name}' was not recorded: {failure.Message}");
        }
    }

    private FileStream FileWithRoomFor(int bytes)
    {
        file ??= Open();
        // Append mode starts Position at the end of the existing file, so bytes from earlier runs
        // count. With a cap of 100, a file at 90 takes a 10-byte line, but an 11-byte one moves it
        // aside first.
        if (file.Position + bytes <= maxBytes)
            return file;

        file.Dispose();
        // Cleared before the move: if that throws, the next event reopens the file instead of
        // writing to a closed stream.
        file = null;
        File.Move(PathOf(FileName), PathOf(OlderFileName), overwrite: true);
        return file = Open();
    }

    private FileStream Open() => new(PathOf(FileName), FileMode.Append, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0);

    private string ReadOrMakeDeviceId()
    {
        var path = PathOf(DeviceIdFileName);
        // A file with nothing but white space or NULs counts as missing, and a new id overwrites
        // it.
        if (File.Exists(path) && File.ReadAllText(path).Trim().Trim('\0') is { Length: > 0 } stored)
            return stored;

        var id = $"{new Rng(host.Seed).Fork().NextBits():x16}";
        try
        {
            File.WriteAllText(path, id);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The device id holds for this run only: {failure.Message}");
        }
        return id;
    }

    private string PathOf(string name) => Path.Combine(host.DataFolder, name);
}
