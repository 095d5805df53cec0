using System.Buffers.Binary;
using Microsoft.Data.Sqlite;

namespace Bramblewood.Engine;

/// <summary>The file behind the <see cref="Store"/>.</summary>
internal sealed class KeyValueDatabase(string path) : IDisposable
{
    private const int DiskError = 10;
    private const int Corrupt = 11;
    private const int DiskFull = 13;
    private const int NotADatabase = 26;
    private const int NoCheckpointOnClose = 1006;
    private const int HeaderBytes = 100;

    private static ReadOnlySpan<byte> Signature => "SQLite format 3\0"u8;

    private static readonly string[] FileEndings = ["", "-wal", "-shm"];

    private SqliteConnection? connection;

    /// <summary>Sharing the file with other readers takes a file of its own, for which a full disk has no room.</summary>
    private bool isExclusive;

    private SqliteConnection Connection => connection ??= Connect();

    /// <summary>
    /// How many writes the file has taken in all. A file that holds fewer than its backup has lost the end of its journal: what
    /// is left fits together, but is older than the backup.
    /// </summary>
    public int Commits { get; private set; }

    /// <summary>Whether this run found the file unfit and moved it aside.</summary>
    public bool WasKeptAside { get; private set; }

    /// <summary>Reads everything that can be read. A damaged file is kept aside, and the next write begins a new one.</summary>
    /// <param name="damaged">The entries of a sound file that no longer match their checksum, as they read now.</param>
    /// <returns>Whether the file was sound.</returns>
    public bool TryRead(out Dictionary<string, string> values, out Dictionary<string, string> damaged)
    {
        values = [];
        damaged = [];
        KeepFoldersAside();
        // A link to a drive that is not there is left alone: the drive may come back.
        if (
            new FileInfo(path) is { LinkTarget: not null } link
            && link.ResolveLinkTarget(returnFinalTarget: true) is { Exists: false } target
        )
            throw new IOException($"The save is a link to {target.FullName}, where there is nothing to read or write.");
        if (new FileInfo(path) is not { Exists: true, Length: > 0 })
        {
            // A journal without its database cannot be played into a new one.
            if (FileEndings.Skip(1).Any(ending => File.Exists(path + ending)))
                Log.Error($"The save's journal has lost its database and was kept as {MoveAside()}.");
            return true;
        }

        // The journal may hold what the file lacks, as it does when a kill came while the journal was being written back. What it
        // gives is read, from a file that stays as it was in a copy, for every write plays the journal back into it.
        var damage = DamageToTheFile();
        if (damage is not null && File.Exists(path + "-wal") && TryCopyAside() is { } copy)
        {
            Log.Error($"The save {damage}. It was copied to {copy}, and what its journal holds is read.");
            damage = null;
        }
        try
        {
            damage ??= ReadInto(values, damaged);
        }
        catch (SqliteException failure) when (!isExclusive && failure.SqliteErrorCode is DiskFull or DiskError)
        {
            Dispose();
            isExclusive = true;
            return TryRead(out values, out damaged);
        }
        catch (SqliteException failure) when (failure.SqliteErrorCode is Corrupt or NotADatabase or DiskFull or DiskError)
        {
            damage = failure.Message;
        }

        if (damage is null)
            return true;

        KeepAside($"is damaged ({damage})");
        return false;
    }

    /// <summary>Moves the file aside, where it is never written again, so that the next write begins a new one.</summary>
    public void KeepAside(string why)
    {
        Abandon();
        Log.Error($"The save {why} and was kept as {MoveAside()}.");
        Commits = 0;
    }

    /// <summary>Counts on from a backup that the game goes on from, so that the new file is not taken to be behind it.</summary>
    public void CountFrom(int commits) => Commits = Math.Max(Commits, commits);

    /// <summary>Writes the given keys in one transaction; one that has no value is deleted.</summary>
    public bool TryWrite(IEnumerable<string> keys, Dictionary<string, string> values)
    {
        try
        {
            using var transaction = Connection.BeginTransaction();
            if (!HasChecksums(transaction))
            {
                using var widen = new SqliteCommand("ALTER TABLE entries ADD COLUMN sum INTEGER", Connection, transaction);
                widen.ExecuteNonQuery();
            }
            foreach (var key in keys)
            {
                var value = values.GetValueOrDefault(key);
                var sql = value is null
                    ? "DELETE FROM entries WHERE key = $key"
                    : "REPLACE INTO entries (key, value, sum) VALUES ($key, $value, $sum)";
                using var command = new SqliteCommand(sql, Connection, transaction);
                command.Parameters.AddWithValue("$key", key);
                command.Parameters.AddWithValue("$value", value ?? "");
                command.Parameters.AddWithValue("$sum", value is null ? 0 : EntryChecksum.Of(key, value));
                command.ExecuteNonQuery();
            }
            using (var count = new SqliteCommand($"PRAGMA user_version = {Commits + 1}", Connection, transaction))
                count.ExecuteNonQuery();
            transaction.Commit();
            Commits++;
            return true;
        }
        catch (SqliteException failure)
        {
            Log.Error($"The game could not be saved: {failure.Message}");
            return false;
        }
    }

    /// <summary>A file written before entries carried a checksum has no column for it; the first write adds one.</summary>
    private bool HasChecksums(SqliteTransaction? transaction = null)
    {
        using var columns = new SqliteCommand(
            "SELECT COUNT(*) FROM pragma_table_info('entries') WHERE name = 'sum'",
            Connection,
            transaction
        );
        return Convert.ToInt32(columns.ExecuteScalar()) > 0;
    }

    public void Dispose()
    {
        connection?.Dispose();
        connection = null;
    }

    /// <summary>Lets go of the file as a killed process does, leaving the journal as it is.</summary>
    public void Abandon()
    {
        // Closing would otherwise play the journal into the file and delete it.
        if (connection is not null)
            SQLitePCL.raw.sqlite3_db_config(connection.Handle, NoCheckpointOnClose, 1, out _);
        Dispose();
    }

    /// <returns>What is wrong with the file; null when it is sound.</returns>
    private string? ReadInto(Dictionary<string, string> values, Dictionary<string, string> damaged)
    {
        // A flipped bit inside an entry passes the file's every check, and only the entry's own checksum finds it.
        var sums = HasChecksums() ? "sum" : "NULL";
        using (var query = new SqliteCommand($"SELECT key, value, {sums} FROM entries", Connection))
        using (var rows = query.ExecuteReader())
        {
            while (rows.Read())
            {
                // A torn page can leave a row without its key or its value.
                if (rows.IsDBNull(0) || rows.IsDBNull(1))
                    return "a row has lost its key or its value";
                var (key, value) = (rows.GetString(0), rows.GetString(1));
                var isSound = rows.IsDBNull(2) || rows.GetInt64(2) == EntryChecksum.Of(key, value);
                (isSound ? values : damaged)[key] = value;
            }
        }

        // A broken index reads well and refuses every write, and the zeroed tail of a long value passes every check.
        using var count = new SqliteCommand("PRAGMA user_version", Connection);
        Commits = Convert.ToInt32(count.ExecuteScalar());

        using var check = new SqliteCommand("PRAGMA integrity_check(1)", Connection);
        if (check.ExecuteScalar() is string verdict and not "ok")
            return verdict;
        return values.Values.Any(value => value.Contains('\0')) ? "a value is partly zeroed" : null;
    }

    /// <returns>What is wrong with the file itself, as its first bytes tell; null when nothing is.</returns>
    private string? DamageToTheFile()
    {
        Span<byte> header = stackalloc byte[HeaderBytes];
        long length;
        using (var file = File.OpenRead(path))
        {
            length = file.Length;
            if (file.ReadAtLeast(header, HeaderBytes, throwOnEndOfStream: false) < HeaderBytes)
                return "it is shorter than a database's header";
        }
        if (!header[..Signature.Length].SequenceEqual(Signature))
            return "it does not begin as a database";

        // The size that the header gives holds while the header's change counter is the one that it was written with.
        var pageSize = BinaryPrimitives.ReadUInt16BigEndian(header[16..]) is 1
            ? 65536
            : BinaryPrimitives.ReadUInt16BigEndian(header[16..]);
        var (changes, pages, sizeWrittenAt) = (
            BinaryPrimitives.ReadUInt32BigEndian(header[24..]),
            BinaryPrimitives.ReadUInt32BigEndian(header[28..]),
            BinaryPrimitives.ReadUInt32BigEndian(header[92..])
        );
        return sizeWrittenAt == changes && length < (long)pages * pageSize ? "it is cut short" : null;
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

    /// <returns>The copy's name; null when there is no room for it.</returns>
    private string? TryCopyAside()
    {
        var aside = DamagedFiles.FreeNameFor(path);
        var endings = FileEndings.Where(ending => File.Exists(path + ending)).ToList();
        try
        {
            foreach (var ending in endings)
                File.Copy(path + ending, aside + ending);
            return Path.GetFileName(aside);
        }
        catch (IOException)
        {
            endings.ForEach(ending => File.Delete(aside + ending));
            return null;
        }
    }

    private string MoveAside()
    {
        WasKeptAside = true;
        var aside = DamagedFiles.FreeNameFor(path);
        foreach (var ending in FileEndings.Where(ending => Path.Exists(path + ending)))
            DamagedFiles.MoveAside(path + ending, aside + ending);
        return Path.GetFileName(aside);
    }

    /// <summary>
    /// A folder where a file of the database should be holds nothing of it and stops every read and write. It is moved aside, and
    /// the files beside it read as they are, as the backup's count of writes tells whether they lack any.
    /// </summary>
    private void KeepFoldersAside()
    {
        foreach (var folder in FileEndings.Select(ending => path + ending).Where(Directory.Exists))
        {
            WasKeptAside = true;
            var aside = DamagedFiles.MoveAside(folder, DamagedFiles.FreeNameFor(folder));
            Log.Error($"The save's {Path.GetFileName(folder)} was a folder, and was kept as {aside}.");
        }
    }
}
