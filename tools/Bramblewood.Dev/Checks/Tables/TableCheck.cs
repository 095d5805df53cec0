using Newtonsoft.Json.Linq;

namespace Bramblewood.Dev;

/// <summary>A rule of the lint that needs only the tables, so that a test can run it on tables with a planted slip.</summary>
public abstract class TableCheck : ICheck
{
    public IEnumerable<string> Run(Playthrough game) => Faults(new TableShelf());

    public abstract IEnumerable<string> Faults(TableShelf tables);
}

/// <summary>The package's tables as plain JSON, each read once.</summary>
public sealed class TableShelf
{
    private readonly Dictionary<string, JToken> read = [];

    public JToken this[string table] =>
        read.TryGetValue(table, out var rows) ? rows : read[table] = JToken.Parse(ResourceManager.LoadXxteaJson(table));

    /// <summary>The cells that a JSON path picks from a table.</summary>
    public IEnumerable<JToken> Cells(string table, string path) => this[table].SelectTokens(path);

    /// <summary>The texts that a JSON path picks from a table, without the empty ones.</summary>
    public IEnumerable<string> Texts(string table, string path) =>
        Cells(table, path).Select(cell => cell.ToString()).Where(text => text != "");

    /// <summary>A list's rows by the text in one of their columns; of two rows with one key, the first.</summary>
    public Dictionary<string, JToken> RowsBy(string table, string column) =>
        this[table].DistinctBy(row => row.Text(column)).ToDictionary(row => row.Text(column));
}

/// <summary>Reads the cells of a row. An absent cell reads as empty or zero, as it does in the game.</summary>
public static class TableCells
{
    public static string Text(this JToken row, string path) => row.SelectToken(path)?.ToString() ?? "";

    public static int Number(this JToken row, string path) => (int?)row.SelectToken(path) ?? 0;

    public static bool Flag(this JToken row, string path) => (bool?)row.SelectToken(path) ?? false;

    public static IEnumerable<JToken> List(this JToken row, string path) =>
        row.SelectToken(path)?.Children() ?? JEnumerable<JToken>.Empty;

    /// <summary>The keys and values of a JSON object.</summary>
    public static IEnumerable<(string Key, JToken Value)> Entries(this JToken? cell) =>
        cell is JObject keyed ? keyed.Properties().Select(entry => (entry.Name, entry.Value)) : [];
}
