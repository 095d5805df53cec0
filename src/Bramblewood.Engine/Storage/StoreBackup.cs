using Newtonsoft.Json;

namespace Bramblewood.Engine;

/// <summary>A plain copy of everything in the <see cref="Store"/>, to fall back on when its database is damaged or gone.</summary>
internal sealed class StoreBackup(string path)
{
    /// <summary>Beside the entries, the copy holds how many writes its database had taken. No entry of the game starts so.</summary>
    private const string CommitsKey = "$commits";

    /// <summary>Null when there is no copy. So is a damaged one, which is kept aside.</summary>
    /// <param name="commits">How many writes the database had taken when the copy was made; 0 for a copy that does not say.</param>
    public Dictionary<string, string>? Read(out int commits)
    {
        commits = 0;
        if (!File.Exists(path))
            return null;
        if (Parse(File.ReadAllText(path)) is { } values)
        {
            if (values.Remove(CommitsKey, out var count))
                commits = int.TryParse(count, out var number) ? number : 0;
            return values;
        }

        File.Move(path, DamagedFiles.FreeNameFor(path));
        return null;
    }

    /// <summary>Writes through a temporary file, so that a failure leaves the earlier copy whole.</summary>
    public void Write(Dictionary<string, string> values, int commits)
    {
        var temporary = path + ".tmp";
        try
        {
            File.WriteAllText(
                temporary,
                JsonConvert.SerializeObject(new Dictionary<string, string>(values) { [CommitsKey] = $"{commits}" })
            );
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The save could not be backed up: {failure.Message}");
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
