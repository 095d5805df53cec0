using Microsoft.Data.Sqlite;

namespace Bramblewood.Dev;

/// <summary>The board as the save on disk holds it, read from outside the game.</summary>
public static class SavedBoard
{
    private static readonly string[] FileEndings = ["", "-wal", "-shm"];

    /// <summary>
    /// Null when there is no save or it cannot be read. While the game runs, its files are only read. Once it has been killed,
    /// a copy is read instead: the journal that it left must be played into the database as the next start would do it, which
    /// a reader without the right to write does not do, and which must not happen before the game itself sees the files.
    /// </summary>
    public static DataMapSave? Read(string dataFolder, bool isGameRunning) =>
        Entries(dataFolder, isGameRunning)?.GetValueOrDefault(nameof(DataMapSave)) is { } text
        && Json.TryRead<DataMapSave>(text, out var board)
            ? board
            : null;

    /// <summary>Every entry of the save, read as <see cref="Read"/> reads the board.</summary>
    public static Dictionary<string, string>? Entries(string dataFolder, bool isGameRunning)
    {
        var path = Path.Combine(dataFolder, Store.FileName);
        if (!File.Exists(path))
            return null;
        if (isGameRunning)
            return Query(path, SqliteOpenMode.ReadOnly);

        var copy = Directory.CreateTempSubdirectory("bramblewood-save-").FullName;
        try
        {
            foreach (var ending in FileEndings.Where(ending => File.Exists(path + ending)))
                File.Copy(path + ending, Path.Combine(copy, Store.FileName + ending));
            return Query(Path.Combine(copy, Store.FileName), SqliteOpenMode.ReadWrite);
        }
        finally
        {
            Directory.Delete(copy, recursive: true);
        }
    }

    private static Dictionary<string, string>? Query(string path, SqliteOpenMode mode)
    {
        var place = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = mode,
            Pooling = false,
        };
        try
        {
            using var connection = new SqliteConnection(place.ToString());
            connection.Open();
            using var query = new SqliteCommand("SELECT key, value FROM entries", connection);
            using var rows = query.ExecuteReader();
            Dictionary<string, string> entries = [];
            while (rows.Read())
                entries[rows.GetString(0)] = rows.GetString(1);
            return entries;
        }
        catch (SqliteException)
        {
            return null;
        }
    }
}
