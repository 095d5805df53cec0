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

    /// <summary>Opens the save, as the first use of the store does, and throws what stops it from opening.</summary>
    public static void EnsureOpen()
    {
        if (Open.OpenFailure is { } failure)
            throw new IOException($"The save cannot be opened: {failure.Message}", failure);
    }

    /// <summary>What the start found damaged, and what of it came back from the backup.</summary>
    public static StoreDamage Damage => Open.Damage;

    /// <summary>Whether the last write failed, as on a full disk: the game goes on from memory and tries again.</summary>
    public static bool IsFailing => Open.IsFailing;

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

    /// <summary>The key under which the unreadable text of an entry is kept.</summary>
    public static string DamagedKeyOf(string key) => $"{key}.damaged";

    /// <summary>
    /// Puts back an entry that does not read as its owner expects, from the backup that the run started with, and keeps the
    /// damaged text under <see cref="DamagedKeyOf"/>. Without a different copy in the backup the entry is deleted, and so it is
    /// when asked again for the same key, whose copy did not read either.
    /// </summary>
    /// <returns>Whether the backup had a copy to put back.</returns>
    public static bool TryRestore(string key) => Open.TryRestore(key);

    /// <summary>Counts a record kept elsewhere, such as a file of its own, into <see cref="Damage"/>.</summary>
    public static void ReportDamage(string name, bool isRestored) => Open.ReportDamage(name, isRestored);

    /// <summary>
    /// Writes now, for the rare step that must be on disk before the outside world hears of it: in the database and in its
    /// backup, so that even a lost journal keeps it.
    /// </summary>
    /// <returns>Whether everything written so far is on disk.</returns>
    public static bool Flush() => Open.Flush();

    /// <summary>
    /// Keeps the writes from now on in memory until <see cref="Release"/>, as a start does until it has finished: one that cannot
    /// finish then leaves the disk as it found it. A flush, or the end of the run, still writes them.
    /// </summary>
    public static void Hold() => Open.IsHeld = true;

    /// <summary>
    /// Writes what was held, and lets later writes reach the disk at the end of their frame. The start has read every record by
    /// now, and put back those that did not read, so the backup is written too. Without a hold it does nothing.
    /// </summary>
    public static void Release() => Open.Release();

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

    /// <summary>The backup as the run found it: until every record has read, it may hold the only sound copy of one.</summary>
    private readonly Dictionary<string, string> backedUp;
    private readonly List<string> restored = [];
    private readonly List<string> lost = [];
    private double retryAt;
    private bool isSealed;

    public StoreSystem()
        : base(FramePhase.Save)
    {
        Damage = new(restored, lost);
        try
        {
            Values = Open(out backedUp, out var damaged, out var isAsBackedUp);
            if (damaged.Count > 0)
                PutBack(damaged);
            else if (isAsBackedUp)
                PutBackMissing();
        }
        catch (Exception failure)
        {
            // Whatever stops the save from opening stops the start, which says so; nothing is read, and nothing written.
            (Values, backedUp, OpenFailure, isSealed) = ([], [], failure, true);
        }
    }

    public Dictionary<string, string> Values { get; }

    public bool IsHeld { get; set; }

    public bool IsFailing => retryAt > 0;

    /// <summary>Why the save could not be opened at all; null when it could.</summary>
    public Exception? OpenFailure { get; }

    /// <summary>The lists as they stand, made once: the game asks after them in every frame.</summary>
    public StoreDamage Damage { get; }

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

    public bool TryRestore(string key)
    {
        if (restored.Remove(key))
        {
            Log.Error($"The backup's copy of '{key}' did not read either, and the entry starts anew.");
            Set(key, null);
            lost.Add(key);
            return false;
        }

        var damagedText = Values.GetValueOrDefault(key, "");
        var isRestored = backedUp.TryGetValue(key, out var copy) && copy != damagedText;
        Set(Store.DamagedKeyOf(key), damagedText);
        Set(key, isRestored ? copy : null);
        (isRestored ? restored : lost).Add(key);
        Log.Error(
            isRestored
                ? $"The entry '{key}' did not read and was put back from the backup. What it held is kept as '{Store.DamagedKeyOf(key)}'."
                : $"The entry '{key}' did not read and starts anew: the backup has no other copy. What it held is kept as '{Store.DamagedKeyOf(key)}'."
        );
        return isRestored;
    }

    /// <param name="earliest">The backup as found.</param>
    /// <param name="damaged">The entries of a sound file that fail their checksum.</param>
    /// <param name="isAsBackedUp">Whether the file is sound and has taken no write since its backup was written.</param>
    private Dictionary<string, string> Open(
        out Dictionary<string, string> earliest,
        out Dictionary<string, string> damaged,
        out bool isAsBackedUp
    )
    {
        var isWhole = database.TryRead(out var stored, out damaged) && stored.Count + damaged.Count > 0;
        var earlier = backup.Read(out var backupCommits);
        if (isWhole && earlier is not null && database.Commits < backupCommits)
        {
            database.KeepAside($"lacks the last {backupCommits - database.Commits} writes that its backup has");
            isWhole = false;
        }
        earliest = earlier ?? [];
        isAsBackedUp = isWhole && earlier is not null && database.Commits == backupCommits;
        if (!isWhole)
            damaged = [];

        // The backup's entries fit together, as what is left of a damaged file may not.
        var values = isWhole ? stored : earlier ?? stored;
        if (!isWhole)
        {
            database.CountFrom(backupCommits);
            unsaved.UnionWith(values.Keys);
        }
        if (!isWhole && earlier is { Count: > 0 })
            restored.Add(StoreDamage.WholeFile);
        else if (database.WasKeptAside && !isWhole)
        {
            Log.Error("Neither the save nor its backup could be read, and the game begins anew. Both are kept aside.");
            lost.Add(StoreDamage.WholeFile);
        }
        return values;
    }

    public void ReportDamage(string name, bool isRestored) => (isRestored ? restored : lost).Add(name);

    // On a full disk the game goes on from memory, and what is unsaved stays so until a later write succeeds.
    public void Commit()
    {
        if (unsaved.Count == 0 || isSealed)
            return;

        if (database.TryWrite(unsaved, Values))
        {
            unsaved.Clear();
            retryAt = 0;
        }
        else
            retryAt = Time.RealElapsed + SecondsBetweenRetries;
    }

    public bool Flush()
    {
        if (isSealed)
            return false;
        Commit();
        return unsaved.Count == 0 && backup.Write(Values, database.Commits);
    }

    /// <summary>
    /// Writes what was held before the backup, so that the backup never counts a write that the database has yet to take: a kill
    /// between the two would otherwise leave a sound database that looks behind it.
    /// </summary>
    public void Release()
    {
        // Only the start holds writes. The home board goes live again on every trip home, with nothing held, and writing the
        // whole backup there cost a fifth of that frame's step on the drawing thread.
        if (!IsHeld)
            return;
        IsHeld = false;
        if (isSealed)
            return;
        Commit();
        backup.Write(Values, database.Commits + (unsaved.Count > 0 ? 1 : 0));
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

    /// <summary>What is unsaved is lost, the backup stays as the run last wrote it, and the journal is left to the next start.</summary>
    public void Abandon() => database.Abandon();

    protected internal override void Run()
    {
        if (!IsHeld && Time.RealElapsed >= retryAt)
            Commit();
    }

    /// <summary>
    /// A file that has taken no write since its backup holds what the backup holds. The game deletes an entry by a write, so one
    /// that the file lacks went with damage to the file, and comes back from the backup.
    /// </summary>
    private void PutBackMissing()
    {
        var missing = backedUp.Keys.Where(key => !Values.ContainsKey(key)).ToList();
        foreach (var key in missing)
        {
            Set(key, backedUp[key]);
            Log.Error(
                $"The entry '{key}' was missing from a save that had taken no write since its backup, and was put back from it."
            );
        }
        restored.AddRange(missing);
    }

    /// <summary>
    /// Entries that fail their checksum come back from the backup. A damaged key no longer names its entry, so an entry that the
    /// backup has and the file lacks is put back too, and accounts for one damaged entry that the backup cannot name.
    /// </summary>
    private void PutBack(Dictionary<string, string> damaged)
    {
        foreach (var (key, text) in damaged)
        {
            Values[key] = text;
            TryRestore(key);
        }
        var missing = backedUp.Keys.Where(key => !Values.ContainsKey(key) && !damaged.ContainsKey(key)).ToList();
        foreach (var key in missing)
        {
            Set(key, backedUp[key]);
            Log.Error($"The entry '{key}' was missing beside a damaged one, and was put back from the backup.");
        }
        restored.AddRange(missing);
        var unnamed = lost.Where(key => !backedUp.ContainsKey(key)).Take(missing.Count).ToList();
        lost.RemoveAll(unnamed.Contains);
    }
}

/// <summary>What a start found damaged in the <see cref="Store"/>: the keys put back from the backup, and those that start anew.</summary>
public sealed record StoreDamage(IReadOnlyList<string> Restored, IReadOnlyList<string> Lost)
{
    /// <summary>Stands among the restored keys for a database that was damaged, behind or gone, and read whole from its backup.</summary>
    public const string WholeFile = "*";

    public bool IsAny => Restored.Count + Lost.Count > 0;
}
