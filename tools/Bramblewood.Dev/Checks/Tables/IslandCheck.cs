using Newtonsoft.Json.Linq;

namespace Bramblewood.Dev;

/// <summary>
/// Every event island of "item_tbactivity" can be entered and played: its map, fog areas and land template are there, its grid
/// is whole, its camera can be zoomed, its pictures are drawn, its lock pieces are pieces and its reward lists fit their slots.
/// </summary>
public sealed class IslandCheck : TableCheck
{
    private const string Home = "Main";
    private const int MostPiecesInAReward = 5;
    private const float MostCameraSize = 6;

    private static readonly string[] Currencies = ["coin", "crystal", "energy", "energy_event", "mana"];
    private static readonly string[] HomeAreas = ["Island1", "Island2", "Island3"];
    private static readonly string[] EventTypes = ["", "Outland"];

    /// <summary>A hole, grass, a bridge and a bridge that is grass; grass that shows a path, sand or undergrowth; a jetty's hole.</summary>
    private static readonly int[] TileCodes = [0, 1, 0x100, 0x101, 0x10001, 0x20001, 0x30001, 0x40000];

    public override IEnumerable<string> Faults(TableShelf tables)
    {
        var pieces = new PieceCatalogue(tables);
        return tables["item_tbactivity"].Where(row => row.Text("Name") != Home).SelectMany(row => Island(tables, row, pieces));
    }

    private static IEnumerable<string> Island(TableShelf tables, JToken row, PieceCatalogue pieces)
    {
        var name = row.Text("Name");
        var faults = new List<string>();
        foreach (var needed in new[] { name, $"{name}_fogs" })
        {
            if (!ResourceManager.HasTable(needed))
                faults.Add($"the table {needed} is missing");
        }
        if (!Assets.Exists(name, AssetKind.Markup))
            faults.Add($"the land template {name} is missing");
        faults.AddRange(Camera(row));
        faults.AddRange(Pictures(row));
        faults.AddRange(Rewards(row, "TargetReward", pieces));
        faults.AddRange(Rewards(row, "CollectionReward", pieces));
        if (!EventTypes.Contains(row.Text("EventType")))
            faults.Add($"its EventType \"{row.Text("EventType")}\" is neither blank nor Outland");
        if (row.List("NPCList").Count() is not (0 or 2))
            faults.Add("its NPCList names not two characters, one for each tab");
        if (!Assets.Exists(row.Text("Bgm"), AssetKind.Sound))
            faults.Add($"its Bgm \"{row.Text("Bgm")}\" is no music of the package");
        if (faults.Count == 0)
        {
            faults.AddRange(Map(tables, name, GridSide(row), pieces));
            // The fixture islands are laid out for the board's tests rather than to be played through.
            if (!name.StartsWith("Fixture_", StringComparison.Ordinal))
            {
                faults.AddRange(UnderBubbles(tables, name, row));
                faults.AddRange(LaidScaffolds(tables, name));
            }
        }
        return faults.Select(fault => $"The island {name}: {fault}.");
    }

    private static int GridSide(JToken row) =>
        row.Number("CellRange") is var side and >= 1 ? side : ActivityModel.DefaultGridSize;

    private static IEnumerable<string> Camera(JToken row)
    {
        var (start, usual) = (Size(row, "CameraStartSize"), Size(row, "CameraSize"));
        if (start < DataUser.MinLandCameraSize)
            yield return $"its CameraStartSize {start} is below the closest zoom, {DataUser.MinLandCameraSize}";
        if (usual is < DataUser.MinLandCameraSize or > MostCameraSize)
            yield return $"its CameraSize {usual} is not between {DataUser.MinLandCameraSize} and {MostCameraSize}";
        if (
            Size(row, "CameraEdge.MAXX") <= Size(row, "CameraEdge.MINX")
            || Size(row, "CameraEdge.MAXY") <= Size(row, "CameraEdge.MINY")
        )
            yield return "its CameraEdge holds no room";
    }

    private static float Size(JToken row, string path) => (float?)row.SelectToken(path) ?? 0;

    private static IEnumerable<string> Pictures(JToken row) =>
        from column in new[] { "Fog", "FogAlpha", "PortalImage", "NPCIcon", "TokenImage", "ActivityRewardBg" }
        let sprite = row.Text(column)
        // The rush's medallion on the HUD and its scene at the head of its panel are no choice: without them the token and
        // the panel show blank squares.
        where
            (column is "Fog" or "FogAlpha" or "TokenImage" or "ActivityRewardBg" || sprite != "")
            && !Assets.Exists(sprite, AssetKind.Sprite)
        select $"its {column} \"{sprite}\" is not drawn";

    /// <summary>A reward list shows in slots of its own: each item once, at most five that are no currency, no home area.</summary>
    private static IEnumerable<string> Rewards(JToken row, string column, PieceCatalogue pieces)
    {
        var items = row.List(column).Select(reward => reward.Text("Item")).ToList();
        if (items.Distinct().Count() != items.Count)
            yield return $"its {column} names an item twice";
        if (items.Count(item => !Currencies.Contains(item)) > MostPiecesInAReward)
            yield return $"its {column} holds more than {MostPiecesInAReward} pieces";
        foreach (var item in items.Where(item => !Currencies.Contains(item) && pieces.Find(item) is null))
        {
            yield return HomeAreas.Contains(item)
                ? $"its {column} pays the home area {item}"
                : $"its {column} pays {item}, which is no piece";
        }
    }

    /// <summary>The map is a whole grid of known codes; every fog position and piece lies on a tile, and lock pieces are pieces.</summary>
    /// <summary>A trader's bubble over its head hides the tiles just behind it, and takes the taps meant for a piece there.</summary>
    private static readonly (int Column, int Row)[] BehindTrader = [(1, 1), (2, 2), (2, 1), (1, 2)];

    /// <summary>What the map lays where a trader's bubble would hide it from the player for good.</summary>
    private static IEnumerable<string> UnderBubbles(TableShelf tables, string name, JToken row)
    {
        var laid = Laid(tables, name);
        var traders = row.List("NPCList").Select(trader => trader.ToString()).ToHashSet();
        return from trader in laid.Where(piece => traders.Contains(piece.Obid))
            from behind in BehindTrader
            let at = (trader.At.Item1 + behind.Row, trader.At.Item2 + behind.Column)
            from hidden in laid.Where(piece => piece.At == at)
            select $"its map puts {hidden.Obid} behind {trader.Obid}, where the trader's bubble hides it";
    }

    /// <summary>
    /// A scaffold that the map lays is raised into its building the moment its area's fog lifts, the first area's as the island
    /// opens, so the player never sees it to build: the map lays the building, and scaffolds come of merges and trades.
    /// </summary>
    private static IEnumerable<string> LaidScaffolds(TableShelf tables, string name) =>
        from piece in Laid(tables, name).Select(piece => piece.Obid).Distinct()
        where piece.EndsWith(Scaffold, StringComparison.Ordinal)
        select $"its map lays the scaffold {piece}, which becomes {piece[..^Scaffold.Length]} as its fog lifts: lay that instead";

    private const string Scaffold = "Fake";

    /// <summary>Every piece that the map lays, open or under fog, and where.</summary>
    private static List<(string Obid, (int, int) At)> Laid(TableShelf tables, string name) =>
        [
            // A position of the tables is (-row, -column) of the map's picture.
            .. tables[name]
                ["Pieces"]
                .Entries()
                .Concat(tables[$"{name}_fogs"].Children().SelectMany(area => area["Pieces"].Entries()))
                .SelectMany(entry =>
                    entry.Value.Children().Select(position => (entry.Key, (position.Number("X"), position.Number("Y"))))
                ),
        ];

    private static IEnumerable<string> Map(TableShelf tables, string name, int side, PieceCatalogue pieces)
    {
        var codes = tables[name].Text("Data").Split(',');
        if (codes.Length != side * side)
            yield return $"its map has {codes.Length} tiles, not {side} x {side}";
        if (codes.Any(code => !int.TryParse(code, out var number) || !TileCodes.Contains(number)))
            yield return $"its map holds a tile code that is none of {string.Join(", ", TileCodes)}";

        bool IsGrass(JToken position) =>
            -position.Number("X") is var row and >= 0
            && -position.Number("Y") is var column and >= 0
            && row < side
            && column < side
            && row * side + column < codes.Length
            && int.TryParse(codes[row * side + column], out var code)
            && (code & 0xFF) == 1;

        foreach (var (obid, positions) in tables[name]["Pieces"].Entries())
        {
            if (pieces.Find(obid) is null)
                yield return $"its map starts with {obid}, which is no piece";
            if (positions.Children().Any(position => !IsGrass(position)))
                yield return $"its map puts {obid} off the grass";
        }

        var areas = tables[$"{name}_fogs"].Children().ToList();
        if (areas.Select(area => area.Text("Uid")).Distinct().Count() != areas.Count)
            yield return "two of its fog areas share an id";
        foreach (var area in areas)
        {
            var uid = area.Text("Uid");
            if (!area.List("Positions").Any())
                yield return $"its fog area {uid} has no tile";
            if (area.Text("Locks[0]") is { Length: > 0 } lockPiece && pieces.Find(lockPiece) is null)
                yield return $"its fog area {uid} is opened by {lockPiece}, which is no piece";
            foreach (var (obid, positions) in area["Pieces"].Entries())
            {
                if (pieces.Find(obid) is null)
                    yield return $"its fog area {uid} hides {obid}, which is no piece";
                if (positions.Children().Any(position => !IsGrass(position)))
                    yield return $"its fog area {uid} hides {obid} off the grass";
            }
        }
    }
}
