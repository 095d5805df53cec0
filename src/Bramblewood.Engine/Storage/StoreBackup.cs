using Newtonsoft.Json;

namespace Bramblewood.Engine;

/// <summary>A plain copy of everything in the <see cref="Store"/>, to fall back on when its database is damaged or gone.</summary>
internal sealed class StoreBackup(string path)
{
    /// <summary>Beside the entries, the copy holds how many writes its database had taken. No entry of the game starts so.</summary>
    private const string CommitsKey = "$commits";

    /// <summary>And each entry's checksum, so that a copy with a flipped bit gives back only what still matches.</summary>
    private const string SumsKey = "$sums";

    /// <summary>Whether this run found the copy unfit, or a folder in its place, and moved it aside.</summary>
    public bool WasKeptAside { get; private set; }

    /// <summary>Null when there is no copy. So is a damaged one, which is kept aside.</summary>
    /// <param name="commits">How many writes the database had taken when the copy was made; 0 for a copy that does not say.</param>
    public Dictionary<string, string>? Read(out int commits)
    {
        commits = 0;
        if (Directory.Exists(path))
        {
            Log.Error($"The save's backup is a folder, and was kept as {KeepAside()}.");
            return null;
        }
        if (!File.Exists(path))
            return null;
        if (Parse(File.ReadAllText(path)) is { } values)
        {
            if (values.Remove(CommitsKey, out var count))
                commits = int.TryParse(count, out var number) ? number : 0;
            DropUnsound(values);
            return values;
        }

        KeepAside();
        return null;
    }

    private string KeepAside()
    {
        WasKeptAside = true;
        return DamagedFiles.MoveAside(path, DamagedFiles.FreeNameFor(path));
    }

    private void DropUnsound(Dictionary<string, string> values)
    {
        if (!values.Remove(SumsKey, out var text) || Parse(text) is not { } sums)
            return;

        foreach (var (key, value) in values.ToList())
        {
            if (sums.TryGetValue(key, out var sum) && sum != $"{EntryChecksum.Of(key, value)}")
            {
                Log.Error($"The save's backup holds '{key}' damaged, and it is left out.");
                values.Remove(key);
            }
        }
    }

    /// <summary>Writes through a temporary file, so that a failure leaves the earlier copy whole.</summary>
    /// <returns>Whether the copy is on disk.</returns>
    public bool Write(Dictionary<string, string> values, int commits)
    {
        var temporary = path + ".tmp";
        try
        {
            var sums = values.ToDictionary(entry => entry.Key, entry => $"{EntryChecksum.Of(entry.Key, entry.Value)}");
            var copy = new Dictionary<string, string>(values)
            {
                [CommitsKey] = $"{commits}",
                [SumsKey] = JsonConvert.SerializeObject(sums),
            };
            using (var file = File.Create(temporary))
            {
                file.Write(System.Text.Encoding.UTF8.GetBytes(JsonConvert.SerializeObject(copy)));
                file.Flush(flushToDisk: true);
            }
            File.Move(temporary, path, overwrite: true);
            return true;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The save could not be backed up: {failure.Message}");
            return false;
        }
    }

    private static Dictionary<string, string>? Parse(string text)
    {
        try
        {
            return JsonConvert.DeserializeObject<Dictionary<string, string>>(
                text,
                new JsonSerializerSettings { DateParseHandling = DateParseHandling.None }
            );
        }
        catch (JsonException damage)
        {
            Log.Error($"The save's backup is damaged: {damage.Message}");
            return null;
        }
    }
}
