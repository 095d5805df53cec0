using Newtonsoft.Json;

namespace Bramblewood.Engine;

/// <summary>A plain copy of everything in the <see cref="Store"/>, to fall back on when its database is damaged or gone.</summary>
internal sealed class StoreBackup(string path)
{
    /// <summary>Null when there is no copy. So is a damaged one, which is kept aside.</summary>
    public Dictionary<string, string>? Read()
    {
        if (!File.Exists(path))
            return null;
        if (Parse(File.ReadAllText(path)) is { } values)
            return values;

        File.Move(path, DamagedFiles.FreeNameFor(path));
        return null;
    }

    /// <summary>Writes through a temporary file, so that a failure leaves the earlier copy whole.</summary>
    public void Write(Dictionary<string, string> values)
    {
        var temporary = path + ".tmp";
        try
        {
            File.WriteAllText(temporary, JsonConvert.SerializeObject(values));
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
