namespace Bramblewood.Engine;

/// <summary>
/// The run's key-value store. What one frame writes reaches the disk at that frame's end, all of it or none, so a reward and the
/// mark that it was claimed can never be parted by a crash.
/// </summary>
public static class Store
{
    public const string FileName = "save.db";
    public const string BackupFileName = FileName + ".bak";

    public static IReadOnlyCollection<string> Keys => Open.Values.Keys;

    private static StoreSystem Open => Runtime.System<StoreSystem>();

    public static bool Has(string key) => Open.Values.ContainsKey(key);

    public static string GetString(string key, string fallback = "") => Open.Values.GetValueOrDefault(key, fallback);

    public static int GetInt(string key, int fallback = 0) => int.TryParse(GetString(key), out var value) ? value : fallback;

    public static float GetFloat(string key, float fallback = 0) =>
        float.TryParse(GetString(key), out var value) ? value : fallback;

    public static void SetString(string key, string value) => Open.Set(key, value);

    public static void SetInt(string key, int value) => SetString(key, value.ToString());

    public static void SetFloat(string key, float value) => SetString(key, value.ToString());

    public static void Delete(string key) => Open.Set(key, null);

    public static void DeleteAll() => Keys.ToList().ForEach(Delete);

    /// <summary>Writes now, for the rare step that must be on disk before the outside world hears of it.</summary>
    public static void Flush() => Open.Commit();
}

internal sealed class StoreSystem : FrameSystem, IAbandonable
{
    private const double SecondsBetweenRetries = 5;

    private readonly HashSet<string> unsaved = [];
    private readonly KeyValueDatabase database = new(Path.Combine(Runtime.Current.Host.DataFolder, Store.FileName));
    private readonly StoreBackup backup = new(Path.Combine(Runtime.Current.Host.DataFolder, Store.BackupFileName));
    private double retryAt;

    public StoreSystem()
        : base(FramePhase.Save)
    {
        var isWhole = database.TryRead(out var stored) && stored.Count > 0;
        var earlier = backup.Read(out var backedUp);
        if (isWhole && earlier is not null && database.Commits < backedUp)
        {
            database.KeepAside($"lacks the last {backedUp - database.Commits} writes that its backup has");
            isWhole = false;
        }

        // The backup's entries fit together, as what is left of a damaged file may not.
        Values = isWhole ? stored : earlier ?? stored;
        if (isWhole)
            backup.Write(Values, database.Commits);
        else
        {
            database.CountFrom(backedUp);
            unsaved.UnionWith(Values.Keys);
        }
    }

    public Dictionary<string, string> Values { get; }

    public void Set(string key, string? value)
    {
        if (value == Values.GetValueOrDefault(key))
            return;

        if (value is null)
            Values.Remove(key);
        else
            Values[key] = value;
        unsaved.Add(key);
    }

    // On a full disk the game goes on from memory, and what is unsaved stays so until a later write succeeds.
    public void Commit()
    {
        if (unsaved.Count == 0)
            return;

        if (database.TryWrite(unsaved, Values))
            unsaved.Clear();
        else
            retryAt = Time.RealElapsed + SecondsBetweenRetries;
    }

    public void Dispose()
    {
        Commit();
        // What a full disk kept from the database makes the backup the newer of the two.
        backup.Write(Values, database.Commits + (unsaved.Count > 0 ? 1 : 0));
        database.Dispose();
    }

    /// <summary>What is unsaved is lost, the backup stays as the start made it, and the journal is left to the next start.</summary>
    public void Abandon() => database.Abandon();

    protected internal override void Run()
    {
        if (Time.RealElapsed >= retryAt)
            Commit();
    }
}
