using System.Diagnostics.CodeAnalysis;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Bramblewood.Engine;

/// <summary>A file of typed entries by key that is read and written whole, with a backup copy beside it.</summary>
public sealed class SaveFile
{
    public const string DefaultName = "SaveFile.json";

    private readonly JObject entries;

    private SaveFile(string path, JObject entries) => (FilePath, this.entries) = (path, entries);

    public static string DefaultPath => Path.Combine(Runtime.Current.Host.DataFolder, DefaultName);

    public static string BackupPath => DefaultPath + ".bac";

    public string FilePath { get; }

    public IEnumerable<string> Keys => entries.Properties().Select(entry => entry.Name);

    /// <summary>The default file; empty when there is none, or when it is damaged and has been moved aside.</summary>
    public static SaveFile OpenDefault()
    {
        if (TryOpen(DefaultPath, out var file))
            return file;

        if (File.Exists(DefaultPath))
            File.Move(DefaultPath, DamagedFiles.FreeNameFor(DefaultPath));
        return new SaveFile(DefaultPath, []);
    }

    /// <summary>Fails for a missing file and for one that is no save file.</summary>
    public static bool TryOpen(string path, [NotNullWhen(true)] out SaveFile? file)
    {
        file = null;
        if (!File.Exists(path))
            return false;

        try
        {
            using var reader = new JsonTextReader(File.OpenText(path)) { DateParseHandling = DateParseHandling.None };
            file = new SaveFile(path, JObject.Load(reader));
            return true;
        }
        catch (JsonException damage)
        {
            Log.Error($"{Path.GetFileName(path)} is damaged: {damage.Message}");
            return false;
        }
    }

    /// <summary>Puts the backup copy in the default file's place.</summary>
    public static void RestoreBackup() => File.Move(BackupPath, DefaultPath, overwrite: true);

    public bool Has(string key) => entries.ContainsKey(key);

    public T? Get<T>(string key) => entries.TryGetValue(key, out var value) ? value.ToObject<T>() : default;

    public void Set<T>(string key, T value)
        where T : notnull => entries[key] = JToken.FromObject(value);

    public void Delete(string key) => entries.Remove(key);

    /// <summary>Writes through a temporary file, so that a failure leaves the old content whole.</summary>
    public void Write()
    {
        var temporary = FilePath + ".tmp";
        File.WriteAllText(temporary, entries.ToString(Formatting.None));
        File.Move(temporary, FilePath, overwrite: true);
    }
}
