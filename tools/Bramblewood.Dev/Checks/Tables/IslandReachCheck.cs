using Newtonsoft.Json.Linq;

namespace Bramblewood.Dev;

/// <summary>
/// Every event island can be played through from its first area: what lies on the open land, what its obstacles and chests drop,
/// what its spawners let out, what merges make and what its trades give, area by area as each is opened and its trades count,
/// reach every area's lock piece, every level of every chain of the island and the needs of every trade. On an explored island
/// quantities are not counted, only whether a piece can be had at all, for its traders trade again and again; an island restored
/// point by point is counted (<see cref="Restoring"/>), for each of its trade points trades once. The fixture islands, laid out
/// for the board's tests rather than to be played through, are left out.
/// </summary>
public sealed partial class IslandReachCheck : TableCheck
{
    private const string Home = "Main";
    private const string Outland = "Outland";
    private const int TraderCategory = 300;
    private const int ObstacleCategoryFrom = 1700;
    private const int ObstacleCategoryTo = 1703;

    private static readonly int[] ChestCategories = [500, 540, 541, 542, 549, 550, 551];
    private static readonly int[] SpawnerCategories = [2200, 2201, 2300];

    public override IEnumerable<string> Faults(TableShelf tables)
    {
        var pieces = new PieceCatalogue(tables);
        return tables["item_tbactivity"]
            .Where(row =>
                row.Text("Name") is not (Home or Playthrough.FixtureIsland or Playthrough.FixtureOutland)
                && ResourceManager.HasTable(row.Text("Name"))
            )
            .SelectMany(row =>
                row.Text("EventType") == Outland
                    ? new Restoring(tables, pieces, row.Text("Name")).Faults()
                    : new Playing(tables, pieces, row.Text("Name"), TradeCheck.CanTrade(row)).Faults()
            )
            .Select(fault => $"{fault}.");
    }

    /// <summary>One island played on paper, growing what can be had until nothing more comes.</summary>
    /// <remarks>The trades count only where a tap on a trader opens them.</remarks>
    private sealed class Playing(TableShelf tables, PieceCatalogue pieces, string island, bool canTrade)
    {
        private readonly HashSet<string> had = [];
        private readonly HashSet<string> open = [];
        private readonly HashSet<string> made = [];
        private readonly List<JToken> areas = [.. tables[$"{island}_fogs"].Children()];
        private readonly List<JToken> rules = canTrade
            ? [.. RowOf(tables, "item_tbexchangerule", island)?.List("Rules") ?? []]
            : [];

        private readonly List<JToken> limits = [.. RowOf(tables, "item_tbnewexchangerule", island)?.List("NewAreaRules") ?? []];

        public IEnumerable<string> Faults()
        {
            Have(tables[island]["Pieces"].Entries().Select(entry => entry.Key));
            foreach (var area in areas.Where(area => area.Text("Locks[0]") == "" && area.Text("PreviousFog") == ""))
                Open(area);
            while (Round()) { }

            foreach (var area in areas.Where(area => !open.Contains(area.Text("Uid"))))
                yield return $"The island {island}: its area {area.Text("Uid")} can never be opened";
            foreach (var piece in Chains(tables, pieces, island).Where(piece => !had.Contains(piece.Id)))
                yield return $"The island {island}: {piece.Id} can never be had";
            foreach (var rule in rules.Where(rule => !made.Contains(rule.Text("RuleId"))))
                yield return $"The island {island}: its trade {rule.Text("RuleId")} can never be made";
        }

        private bool Round()
        {
            var before = (had.Count, open.Count, made.Count);
            foreach (var obid in had.ToList())
            {
                Have(Drops(obid));
                if (pieces.Find(obid) is { } piece && MergesOnAnIsland(piece) && pieces.At(piece, piece.Level + 1) is { } next)
                    Have([next.Id]);
            }
            foreach (var rule in CountingRules().Where(rule => rule.List("Needs").All(need => had.Contains(need.Text("Uid")))))
            {
                made.Add(rule.Text("RuleId"));
                Have(rule.List("Result").Select(result => result.Text("Uid")));
            }
            foreach (
                var area in areas.Where(area =>
                    !open.Contains(area.Text("Uid"))
                    && (area.Text("PreviousFog") == "" || open.Contains(area.Text("PreviousFog")))
                    && had.Contains(area.Text("Locks[0]"))
                )
            )
                Open(area);
            return (had.Count, open.Count, made.Count) != before;
        }

        private void Open(JToken area)
        {
            open.Add(area.Text("Uid"));
            Have(area["Pieces"].Entries().Select(entry => entry.Key));
        }

        private void Have(IEnumerable<string> obids)
        {
            foreach (var obid in obids.Where(obid => obid != ""))
                had.Add(obid);
        }

        /// <summary>The rules of the first area, and of each next one once every area before it is opened.</summary>
        private IEnumerable<JToken> CountingRules()
        {
            var counting = limits
                .TakeWhile((area, i) => i == 0 || limits.Take(i).All(before => open.Contains(before.Text("FogUid"))))
                .SelectMany(area => area.List("RuleLimits").Select(limit => limit.Text("Uid")))
                .ToHashSet();
            return limits.Count == 0 ? rules : rules.Where(rule => counting.Contains(rule.Text("RuleId")));
        }

        /// <summary>What a piece lets out: an obstacle its cuts' pieces, a chest its contents, a spawner its row.</summary>
        private IEnumerable<string> Drops(string obid)
        {
            if (pieces.Find(obid) is not { } piece)
                return [];
            var template = TemplateOf(tables, island, obid);
            if (piece.Category is >= ObstacleCategoryFrom and <= ObstacleCategoryTo)
                return tables
                    .Cells("Obstacles", $"[?(@.Uid == '{template}' && @.Index <= {piece.Level})]")
                    .SelectMany(cut => cut.List("PieceWeights").Select(weight => weight.Text("Uid")).Append(cut.Text("ChestId")));
            if (ChestCategories.Contains(piece.Category))
            {
                var contents = tables.Cells("Conformity", $"[?(@.Uid == '{obid}')].Template").FirstOrDefault()?.ToString();
                return tables
                    .Cells("Chests", $"[?(@.Uid == '{contents}' && @.Index == {piece.Level})].PieceWeights[*].Uid")
                    .Select(cell => cell.ToString());
            }
            if (SpawnerCategories.Contains(piece.Category))
                return tables
                    .Cells("piecesSpawn", $"[?(@.Uid == '{template}' && @.Index == {piece.Level})].SpawnPieces[*].Currency")
                    .Select(cell => IslandPiece(tables, pieces, island, cell.ToString()));
            return [];
        }

        private static bool MergesOnAnIsland(CataloguedPiece piece) =>
            piece.Category is not (>= ObstacleCategoryFrom and <= ObstacleCategoryTo) and not TraderCategory;
    }

    /// <summary>The template whose list for the island names a piece.</summary>
    private static string TemplateOf(TableShelf tables, string island, string obid) =>
        tables
            .Cells("EventItemTemp", "[*]")
            .FirstOrDefault(row =>
                row.List("EventList")
                    .Any(entry =>
                        entry.Text("eventName") == island && entry.List("PieceList").Any(listed => listed.ToString() == obid)
                    )
            )
            ?.Text("Template")
        ?? "";

    /// <summary>The island's piece for a template's id: the template's name, then the level it stands for.</summary>
    private static string IslandPiece(TableShelf tables, PieceCatalogue pieces, string island, string templateObid)
    {
        var name = templateObid.TrimEnd("0123456789".ToCharArray());
        var level = int.TryParse(templateObid[name.Length..], out var number) ? number : 0;
        return tables
                .Cells("EventItemTemp", $"[?(@.Template == '{name}')].EventList[?(@.eventName == '{island}')].PieceList[*]")
                .Select(cell => cell.ToString())
                .FirstOrDefault(obid => pieces.Find(obid)?.Level == level)
            ?? templateObid;
    }

    /// <summary>Every level of every line that the island's templates name, its traders apart.</summary>
    private static IEnumerable<CataloguedPiece> Chains(TableShelf tables, PieceCatalogue pieces, string island) =>
        tables
            .Cells("EventItemTemp", $"[*].EventList[?(@.eventName == '{island}')].PieceList[*]")
            .Select(cell => pieces.Find(cell.ToString()))
            .OfType<CataloguedPiece>()
            .Where(piece => piece.Category != TraderCategory)
            .SelectMany(piece =>
                Enumerable.Range(1, piece.MaxLevel).Select(level => pieces.At(piece, level)).OfType<CataloguedPiece>()
            )
            .DistinctBy(piece => piece.Id);

    private static JToken? RowOf(TableShelf tables, string table, string name) =>
        tables[table].FirstOrDefault(row => row.Text("Name") == name);
}
