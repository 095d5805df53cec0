using Microsoft.Data.Sqlite;

namespace Bramblewood.Engine;

/// <summary>The file behind the <see cref="Store"/>.</summary>
internal sealed class KeyValueDatabase(string path) : IDisposable
{
    private const int Corrupt = 11;
    private const int NotADatabase = 26;

    private static readonly string[] FileEndings = ["", "-wal", "-shm"];

    private SqliteConnection? connection;

    private SqliteConnection Connection => connection ??= Connect();

    /// <summary>Everything that can be read. A damaged file is kept aside, and what it still gave is written to a new one.</summary>
    public Dictionary<string, string> ReadAll()
    {
        Dictionary<string, string> values = [];
        try
        {
            using var query = new SqliteCommand("SELECT key, value FROM entries", Connection);
            using var rows = query.ExecuteReader();
            while (rows.Read())
                values[rows.GetString(0)] = rows.GetString(1);
        }
        catch (SqliteException damage) when (damage.SqliteErrorCode is Corrupt or NotADatabase)
        {
            Dispose();
            Log.Error($"The save is damaged ({damage.Message}) and was kept as {SetAside()}.");
            TryWrite(values.Keys, values);
        }
        return values;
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

    private SqliteConnection Connect()
    {
        connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        connection.Open();
        using var setUp = new SqliteCommand(
            """
            PRAGMA journal_mode = WAL;
            PRAGMA synchronous = NORMAL;
            CREATE TABLE IF NOT EXISTS entries (key TEXT PRIMARY KEY, value TEXT NOT NULL);
            """,
            connection
        );
        setUp.ExecuteNonQuery();
        return connection;
    }

    private string SetAside()
    {
        var aside = DamagedFiles.FreeNameFor(path);
        foreach (var ending in FileEndings.Where(ending => File.Exists(path + ending)))
            File.Move(path + ending, aside + ending);
        return Path.GetFileName(aside);
    }
}
