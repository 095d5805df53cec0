namespace Bramblewood.Content.Tables;

/// <summary>
/// Every event island drawn in content/islands: its map table, named like the island, and its fog areas, "{island}_fogs". A new
/// island is a picture there, a row of "item_tbactivity", a land template and the art its pieces name; no code.
/// </summary>
public sealed class EventIslandMaps : ITableSource
{
    public IEnumerable<Table> Tables() =>
        ContentFolder
            .Files("islands", "*.txt")
            .Select(file => new EventIslandPicture(Path.GetFileNameWithoutExtension(file), SourceLine.Read(file)))
            .SelectMany(island => new Table[] { new(island.Name, island.Map()), new($"{island.Name}_fogs", island.Areas()) });
}

/// <summary>
/// An event island as pictures of its square grid: ground, fog areas and pieces, each row a row of tiles from the top corner and
/// each column a column, as the island's tables count them. A tile at column c and row r is named (−r, −c) in the tables.
/// </summary>
public sealed class EventIslandPicture
{
    private const string NoArea = ".";
    private const string NoPiece = ".";
    private const string CutOff = "x";

    /// <summary>
    /// The codes of the ground marks: a hole, grass, a bridge, and a bridge that is grass too; grass that shows a path, sand or
    /// undergrowth, and a hole that a jetty stands over. What the ground shows is the code's third byte.
    /// </summary>
    private static readonly Dictionary<string, int> GroundCodes = new()
    {
        ["~"] = 0,
        ["."] = 1,
        ["="] = 0x100,
        ["#"] = 0x101,
        ["-"] = 0x10001,
        [":"] = 0x20001,
        ["*"] = 0x30001,
        ["|"] = 0x40000,
    };

    private readonly int size;
    private readonly bool walled;
    private readonly Dictionary<(int Column, int Row), string> ground;
    private readonly Dictionary<(int Column, int Row), string> fog;
    private readonly Dictionary<(int Column, int Row), string> pieces;
    private readonly Dictionary<(int Column, int Row), string> cutOff;
    private readonly Dictionary<string, string> legend;
    private readonly List<AreaLine> areas;
    private readonly List<SourceLine> openers;
    private readonly List<SourceLine> trades;

    public string Name { get; }

    public EventIslandPicture(string name, IEnumerable<SourceLine> lines)
    {
        Name = name;
        var sections = Sections(lines);
        size =
            sections["island"].Single(line => line.Words[0] == "size") is { } line && int.TryParse(line.Words[1], out var n)
                ? n
                : throw sections["island"][0].Fault("The island names its size.");
        walled = sections["island"].Any(line => line.Words is ["walled"]);
        ground = Marks(sections["ground"]);
        fog = Marks(sections["fog"]);
        pieces = Marks(sections["pieces"]);
        cutOff = sections.GetValueOrDefault("cutoff") is { } cutOffRows ? Marks(cutOffRows) : [];
        legend = sections["legend"].ToDictionary(entry => entry.Words[0], entry => entry.Words[1]);
        areas = [.. sections["areas"].Select(AreaLine.Read)];
        openers = sections.GetValueOrDefault("openers") ?? [];
        trades = sections.GetValueOrDefault("trades") ?? [];
        Validate(sections);
    }

    /// <summary>The map table: tile codes in index order, and the pieces that a new event starts with outside every fog.</summary>
    public object Map() =>
        new
        {
            Width = size,
            Height = size,
            Walled = walled,
            Pieces = PiecesWhere(tile => fog[tile] == NoArea),
            StartPurpleFog = Tiles.Where(tile => cutOff.GetValueOrDefault(tile) == CutOff).Select(Position).ToArray(),
            UnlockPos = openers
                .Select(Pair)
                .ToDictionary(pair => pair.Key, pair => TilesOf(pair.Value).Select(Position).ToArray()),
            ExchangePos = trades.Select(Pair).ToDictionary(pair => pair.Key, pair => Position(TilesOf(pair.Value).Single())),
            Data = string.Join(",", Tiles.Select(tile => GroundCodes[ground[tile]])),
        };

    /// <summary>The fog areas in the order the picture lists them, each with its tiles, its centre and the pieces under it.</summary>
    public IEnumerable<object> Areas() =>
        areas.Select(area =>
        {
            var tiles = Tiles.Where(tile => fog[tile] == area.Mark).ToArray();
            return new
            {
                area.Uid,
                Center = Position(CentreOf(tiles)),
                Positions = tiles.Select(Position),
                Pieces = PiecesWhere(tile => fog[tile] == area.Mark),
                area.IsActive,
                area.IsRestoration,
                Locks = area.Lock is { } lockPiece ? new[] { lockPiece } : [],
                PreviousFog = area.PreviousFog ?? "",
            };
        });

    private IEnumerable<(int Column, int Row)> Tiles =>
        Enumerable.Range(0, size).SelectMany(row => Enumerable.Range(0, size).Select(column => (column, row)));

    private static object Position((int Column, int Row) tile) => new { X = -tile.Row, Y = -tile.Column };

    /// <summary>The tile of an area nearest to the middle of its tiles.</summary>
    private static (int Column, int Row) CentreOf((int Column, int Row)[] tiles)
    {
        var (column, row) = (tiles.Average(tile => tile.Column), tiles.Average(tile => tile.Row));
        return tiles.MinBy(tile => Math.Pow(tile.Column - column, 2) + Math.Pow(tile.Row - row, 2));
    }

    private Dictionary<string, object[]> PiecesWhere(Func<(int Column, int Row), bool> where) =>
        Tiles
            .Where(tile => pieces[tile] != NoPiece && where(tile))
            .GroupBy(tile => legend[pieces[tile]])
            .ToDictionary(group => group.Key, group => group.Select(Position).ToArray());

    /// <summary>A line "key | letter" of [openers] or [trades].</summary>
    private static KeyValuePair<string, string> Pair(SourceLine line) =>
        line.Text.Split('|', StringSplitOptions.TrimEntries) is [var key, var letter]
            ? new(key, letter)
            : throw line.Fault("This line is: area or trade index | the letter of its piece in [pieces].");

    private IEnumerable<(int Column, int Row)> TilesOf(string letter) => Tiles.Where(tile => pieces[tile] == letter);

    private void Validate(Dictionary<string, List<SourceLine>> sections)
    {
        foreach (var (tile, mark) in ground)
        {
            if (!GroundCodes.ContainsKey(mark))
                throw sections["ground"][tile.Row].Fault($"'{mark}' is no kind of ground.");
        }
        foreach (var (tile, mark) in fog)
        {
            if (mark != NoArea && areas.All(area => area.Mark != mark))
                throw sections["fog"][tile.Row].Fault($"'{mark}' is not among the [areas].");
        }
        foreach (var (tile, mark) in pieces)
        {
            if (mark != NoPiece && !legend.ContainsKey(mark))
                throw sections["pieces"][tile.Row].Fault($"'{mark}' is not in the legend.");
            if (mark != NoPiece && (GroundCodes[ground[tile]] & 0xFF) != 1)
                throw sections["pieces"][tile.Row].Fault($"A piece at column {tile.Column} stands off the grass.");
        }
        foreach (var (tile, mark) in cutOff)
        {
            if (mark is not (NoArea or CutOff) || (mark == CutOff && (GroundCodes[ground[tile]] & 0xFF) != 1))
                throw sections["cutoff"][tile.Row].Fault($"Column {tile.Column} is cut off only with an 'x' on grass.");
        }
        foreach (var line in openers)
        {
            if (!TilesOf(Pair(line).Value).Any() || areas.All(area => area.Uid != Pair(line).Key))
                throw line.Fault("An opener names an area of [areas] and a letter that stands in [pieces].");
        }
        foreach (var line in trades)
        {
            if (TilesOf(Pair(line).Value).Count() != 1 || !int.TryParse(Pair(line).Key, out _))
                throw line.Fault("A trade is a rule's index and the letter of its one trade point in [pieces].");
        }
        foreach (var area in areas)
        {
            if (fog.Values.All(mark => mark != area.Mark))
                throw area.Line.Fault($"The area '{area.Uid}' has no tile.");
        }
    }

    private Dictionary<(int Column, int Row), string> Marks(List<SourceLine> rows)
    {
        if (rows.Count != size)
            throw rows[^1].Fault($"A picture of this island has {size} rows.");

        Dictionary<(int Column, int Row), string> marks = [];
        foreach (var (row, line) in rows.Index())
        {
            var words = line.Words;
            if (words.Length != size + 1 || words[0] != $"{row}")
                throw line.Fault($"This row must be its number, {row}, and {size} marks.");
            foreach (var column in Enumerable.Range(0, size))
                marks[(column, row)] = words[column + 1];
        }
        return marks;
    }

    private static Dictionary<string, List<SourceLine>> Sections(IEnumerable<SourceLine> lines)
    {
        Dictionary<string, List<SourceLine>> sections = [];
        List<SourceLine>? current = null;
        foreach (var line in lines)
        {
            if (line.Text is ['[', .. var name, ']'])
                sections[name] = current = [];
            else
                (current ?? throw line.Fault("Every line belongs to a [section].")).Add(line);
        }
        return sections;
    }

    /// <summary>
    /// A line of [areas]: its mark in the fog picture, its id, whether it starts fogged, open, or fogged unseen around a landmark to
    /// restore, its lock piece and the one before.
    /// </summary>
    private sealed record AreaLine(
        string Mark,
        string Uid,
        bool IsActive,
        bool IsRestoration,
        string? Lock,
        string? PreviousFog,
        SourceLine Line
    )
    {
        private const string None = "-";
        private const string Restoration = "restoration";

        public static AreaLine Read(SourceLine line) =>
            line.Text.Split('|', StringSplitOptions.TrimEntries) is [var mark, var uid, var active, var lockPiece, var previous]
            && active is "fogged" or "open" or Restoration
                ? new(mark, uid, active != "open", active == Restoration, Optional(lockPiece), Optional(previous), line)
                : throw line.Fault("An area is: mark | id | fogged, open or restoration | lock piece | area before it.");

        private static string? Optional(string word) => word == None ? null : word;
    }
}
