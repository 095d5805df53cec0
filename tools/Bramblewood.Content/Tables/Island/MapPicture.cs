namespace Bramblewood.Content.Tables;

/// <summary>The home island as it is drawn in content/map: its ground, its fog areas and the pieces beneath them.</summary>
public sealed class MapPicture
{
    public const int Size = 40;

    private const string Sea = "~";

    /// <summary>The marks of the ground picture, at the number that the land table gives each kind of ground.</summary>
    private const string GroundMarks = "~.:=*";

    /// <summary>Marks of the pieces picture that place nothing: sea, bare ground, a big piece's other tiles, the cook's tile.</summary>
    private const string EmptyMarks = "~.+K";

    private readonly Dictionary<Tile, Mark> ground;
    private readonly Dictionary<Tile, Mark> fog;
    private readonly Dictionary<Tile, Mark> pieces;
    private readonly Dictionary<string, string> legend;

    public MapPicture(IEnumerable<SourceLine> lines)
    {
        var sections = Sections(lines);
        ground = Marks(sections["ground"]);
        fog = Marks(sections["fog"]);
        pieces = Marks(sections["pieces"]);
        legend = sections["legend"].ToDictionary(line => line.Words[0], line => line.Words[^1]);

        foreach (var (tile, mark) in fog.Concat(pieces))
        {
            if (mark.Text == Sea != (ground[tile].Text == Sea))
                throw mark.Line.Fault($"The coast at X {tile.X} differs from the ground picture's.");
        }
    }

    /// <summary>Every tile in the order of the land table: row by row from the top of the picture.</summary>
    private static IEnumerable<Tile> Tiles =>
        Curve.Steps(1, Size).Reverse().SelectMany(y => Curve.Steps(1, Size).Select(x => new Tile(x, y)));

    /// <summary>The kind of ground of every tile; 0 is sea.</summary>
    public IEnumerable<int> Ground() => Tiles.Select(tile => GroundKind(ground[tile]));

    /// <summary>The tiles that carry an area's mark in the fog picture.</summary>
    public Tile[] TilesOf(string area) => [.. Tiles.Where(tile => fog[tile].Text == area)];

    /// <summary>The pieces beneath an area's fog, with the tiles that each stands on.</summary>
    public Dictionary<string, Tile[]> PiecesOf(string area, Family family, Crop crop) =>
        TilesOf(area)
            .Where(tile => !EmptyMarks.Contains(pieces[tile].Text))
            .GroupBy(tile => PieceId(pieces[tile], family, crop))
            .ToDictionary(group => group.Key, group => group.ToArray());

    private static int GroundKind(Mark mark) =>
        GroundMarks.IndexOf(mark.Text, StringComparison.Ordinal) is >= 0 and var kind
            ? kind
            : throw mark.Line.Fault($"'{mark.Text}' is no kind of ground.");

    private string PieceId(Mark mark, Family family, Crop crop) =>
        legend.TryGetValue(mark.Text, out var id)
            ? id.Replace("{family}", $"{family.Letter}").Replace("{crop}", $"{crop.Letter}")
            : throw mark.Line.Fault($"'{mark.Text}' is not in the legend.");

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

    private static Dictionary<Tile, Mark> Marks(List<SourceLine> rows)
    {
        if (rows.Count != Size)
            throw rows[^1].Fault($"A picture has {Size} rows.");

        Dictionary<Tile, Mark> marks = [];
        foreach (var (index, row) in rows.Index())
        {
            var y = Size - index;
            var words = row.Words;
            if (words.Length != Size + 1 || words[0] != $"{y}")
                throw row.Fault($"This row must be its Y, {y}, and {Size} marks.");
            foreach (var x in Curve.Steps(1, Size))
                marks[new(x, y)] = new(words[x], row);
        }
        return marks;
    }

    private sealed record Mark(string Text, SourceLine Line);
}
