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

    /// <summary>
    /// Keeps the writes from now on in memory until <see cref="Release"/>, as a start does until it has finished: one that cannot
    /// finish then leaves the disk as it found it. A flush, or the end of the run, still writes them.
    /// </summary>
    public static void Hold() => Open.IsHeld = true;

    /// <summary>Lets what was held reach the disk at the end of the frame.</summary>
    public static void Release() => Open.IsHeld = false;

    /// <summary>
    /// Drops whatever is not yet written, and every later write of the run, the backup's too: what is in memory is not fit to
    /// keep, as after a start that failed half way.
    /// </summary>
    public static void Seal() => Open.Seal();
}

internal sealed class StoreSystem : FrameSystem, IAbandonable
{
    private const double SecondsBetweenRetries = 5;

    private readonly HashSet<string> unsaved = [];
    private readonly KeyValueDatabase database = new(Path.Combine(Runtime.Current.Host.DataFolder, Store.FileName));
    private readonly StoreBackup backup = new(Path.Combine(Runtime.Current.Host.DataFolder, Store.BackupFileName));
    private double retryAt;
    private bool isSealed;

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

    public bool IsHeld { get; set; }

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
        if (unsaved.Count == 0 || isSealed)
            return;

        if (database.TryWrite(unsaved, Values))
            unsaved.Clear();
        else
            retryAt = Time.RealElapsed + SecondsBetweenRetries;
    }

    public void Seal()
    {
        isSealed = true;
        unsaved.Clear();
    }

    public void Dispose()
    {
        if (isSealed)
        {
            database.Dispose();
            return;
        }

        Commit();
        // What a full disk kept from the database makes the backup the newer of the two.
        backup.Write(Values, database.Commits + (unsaved.Count > 0 ? 1 : 0));
        database.Dispose();
    }

    /// <summary>What is unsaved is lost, the backup stays as the start made it, and the journal is left to the next start.</summary>
    public void Abandon() => database.Abandon();

    protected internal override void Run()
    {
        if (!IsHeld && Time.RealElapsed >= retryAt)
            Commit();
    }
}
