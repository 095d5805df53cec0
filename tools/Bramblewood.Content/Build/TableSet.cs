using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Bramblewood.Content;

/// <summary>
/// Every table, from the files of content/tables and from the generators. Tables of one name are joined, so that
/// each feature brings its own rows: lists are appended, objects are merged by key, and a value given twice is a fault.
/// </summary>
public sealed class TableSet
{
    private static readonly JsonSerializer RowFormat = new() { NullValueHandling = NullValueHandling.Ignore };

    private readonly OrderedDictionary<string, JToken> tables = [];

    public JToken this[string name] => tables[name];

    public static TableSet Gather()
    {
        var set = new TableSet();
        foreach (var file in ContentFolder.Files("tables", "*.json"))
            set.Add(Path.GetFileNameWithoutExtension(file), Syntax.ParseJson(file, File.ReadAllText(file)), file);
        foreach (var source in Sources.Of<ITableSource>())
        foreach (var table in source.Tables())
            set.Add(table.Name, JToken.FromObject(table.Rows, RowFormat), source.GetType().Name);
        return set;
    }

    public IEnumerable<(string Name, string Text)> Json() =>
        tables.Select(table => (table.Key, table.Value.ToString(Formatting.None)));

    public void Add(string name, JToken rows, string origin)
    {
        if (!tables.TryAdd(name, rows))
            Join(tables[name], rows, name, origin);
    }

    private static void Join(JToken known, JToken added, string path, string origin)
    {
        switch (known, added)
        {
            case (JArray list, JArray more):
                list.Merge(more, new() { MergeArrayHandling = MergeArrayHandling.Concat });
                break;
            case (JObject keyed, JObject more):
                foreach (var entry in more.Properties())
                {
                    if (keyed[entry.Name] is { } twin)
                        Join(twin, entry.Value, $"{path}.{entry.Name}", origin);
                    else
                        keyed.Add(entry);
                }
                break;
            default:
                throw new ContentException(origin, 1, $"\"{path}\" already has a value.");
        }
    }
}
