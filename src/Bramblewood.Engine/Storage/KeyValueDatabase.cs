using Microsoft.Data.Sqlite;

namespace Bramblewood.Engine;

/// <summary>The file behind the <see cref="Store"/>.</summary>
internal sealed class KeyValueDatabase(string path) : IDisposable
{
    private const int DiskError = 10;
    private const int Corrupt = 11;
    private const int DiskFull = 13;
    private const int NotADatabase = 26;

    private static readonly string[] FileEndings = ["", "-wal", "-shm"];

    private SqliteConnection? connection;

    /// <summary>Sharing the file with other readers takes a file of its own, for which a full disk has no room.</summary>
    private bool isExclusive;

    private SqliteConnection Connection => connection ??= Connect();

    /// <summary>Reads everything that can be read. A damaged file is kept aside, and the next write begins a new one.</summary>
    /// <returns>Whether the file was sound.</returns>
    public bool TryRead(out Dictionary<string, string> values)
    {
        values = [];
        if (new FileInfo(path) is not { Exists: true, Length: > 0 })
            return true;

        string? damage;
        try
        {
            damage = ReadInto(values);
        }
        catch (SqliteException failure) when (!isExclusive && failure.SqliteErrorCode is DiskFull or DiskError)
        {
            Dispose();
            isExclusive = true;
            return TryRead(out values);
        }
        catch (SqliteException failure) when (failure.SqliteErrorCode is Corrupt or NotADatabase or DiskFull or DiskError)
        {
            damage = failure.Message;
        }

        if (damage is null)
            return true;

        Dispose();
        Log.Error($"The save is damaged ({damage}) and was kept as {SetAside()}.");
        return false;
    }

    /// <summary>Writes the given keys in one transaction; one that has no value is deleted.</summary>
    public bool TryWrite(IEnumerable<string> keys, Dictionary<string, string> values)
    {
        try
        {
            using var transaction = Connection.BeginTransaction();
            foreach (var key in keys)
            {
                var value = values.GetValueOrDefault(key);
                var sql = value is null ? "DELETE FROM entries WHERE key = $key" : "REPLACE INTO entries VALUES ($key, $value)";
                using var command = new SqliteCommand(sql, Connection, transaction);
                command.Parameters.AddWithValue("$key", key);
                command.Parameters.AddWithValue("$value", value ?? "");
                command.ExecuteNonQuery();
            }
            transaction.Commit();
            return true;
        }
        catch (SqliteException failure)
        {
            Log.Error($"The game could not be saved: {failure.Message}");
            return false;
        }
    }

    public void Dispose()
    {
        connection?.Dispose();
        connection = null;
    }

    /// <returns>What is wrong with the file; null when it is sound.</returns>
    private string? ReadInto(Dictionary<string, string> values)
    {
        using var query = new SqliteCommand("SELECT key, value FROM entries", Connection);
        using var rows = query.ExecuteReader();
        while (rows.Read())
            values[rows.GetString(0)] = rows.GetString(1);

        // A broken index reads well and refuses every write, and the zeroed tail of a long value passes every check.
        using var check = new SqliteCommand("PRAGMA integrity_check(1)", Connection);
        if (check.ExecuteScalar() is string verdict and not "ok")
            return verdict;
        return values.Values.Any(value => value.Contains('\0')) ? "a value is partly zeroed" : null;
    }

    private SqliteConnection Connect()
    {
        var opened = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        try
        {
            opened.Open();
            using var setUp = new SqliteCommand(
                $"""
                PRAGMA locking_mode = {(isExclusive ? "EXCLUSIVE" : "NORMAL")};
                PRAGMA journal_mode = WAL;
                PRAGMA synchronous = NORMAL;
                CREATE TABLE IF NOT EXISTS entries (key TEXT PRIMARY KEY, value TEXT NOT NULL);
                """,
                opened
            );
            setUp.ExecuteNonQuery();
            return opened;
        }
        catch (SqliteException)
        {
            opened.Dispose();
            throw;
        }
    }

    private string SetAside()
    {
        var aside = DamagedFiles.FreeNameFor(path);
        foreach (var ending in FileEndings.Where(ending => File.Exists(path + ending)))
            File.Move(path + ending, aside + ending);
        return Path.GetFileName(aside);
    }
}
