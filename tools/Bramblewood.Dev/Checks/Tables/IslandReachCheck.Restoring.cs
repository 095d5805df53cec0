using Newtonsoft.Json.Linq;

namespace Bramblewood.Dev;

public sealed partial class IslandReachCheck
{
    private const int MergeSize = 3;
    private const long Endless = Supply.Endless;

    /// <summary>Kinds that stand where they are, so that no merge ever uses them up.</summary>
    private static readonly int[] KeptAsTheyAre = [300, 301, 730, 2600, 2800];

    /// <summary>
    /// An island restored point by point, played on paper as an unlucky player who pays nothing plays it, counting what is sure:
    /// the pieces laid out, the drops that can only be one thing, spawners' rows, three of a piece merged into one, and each trade
    /// point's results, once. A random drop counts for nothing while its source can run out, and without end once its source grows
    /// again. A trade point trades once, so what it takes must be there when it is reached; and a piece that merges on must come
    /// without end, for a player who merged it past what the trade point asks could never have it again.
    /// </summary>
    private sealed class Restoring(TableShelf tables, PieceCatalogue pieces, string island)
    {
        private readonly Dictionary<string, long> sure = [];
        private readonly Dictionary<string, long> laidOut = [];
        private readonly HashSet<string> open = [];
        private readonly HashSet<string> traded = [];
        private readonly List<JToken> areas = [.. tables[$"{island}_fogs"].Children()];
        private readonly List<(string Obid, string? Area, JToken At)> lying = Lying(tables, island);
        private readonly List<JToken> points =
        [
            .. RowOf(tables, OutlandChangeManager.ExchangeTable, island)?.List("Rules") ?? [],
        ];
        private readonly List<JToken> landmarks =
        [
            .. RowOf(tables, OutlandChangeManager.FixPointTable, island)?.List("Rules") ?? [],
        ];

        private Dictionary<string, long> yields = [];

        public IEnumerable<string> Faults()
        {
            open.UnionWith(areas.Where(area => !area.Flag("IsActive")).Select(area => area.Text("Uid")));
            while (Round()) { }

            foreach (var area in areas.Where(area => !open.Contains(area.Text("Uid"))))
                yield return $"The island {island}: its area {area.Text("Uid")} can never be opened";
            foreach (var piece in Chains(tables, pieces, island).Where(piece => Sure(piece.Id) == 0 && !IsCutStep(piece)))
                yield return $"The island {island}: {piece.Id} can never be had";
            foreach (var point in points.Where(point => !traded.Contains(point.Text("ExchangePointId"))))
                yield return $"The island {island}: its trade point {point.Text("ExchangePointId")} {Shortfall(point)}";
        }

        private long Sure(string obid) => sure.GetValueOrDefault(obid);

        private bool Round()
        {
            var before = (sure.Values.Sum(), open.Count, traded.Count);
            Grow();
            foreach (var point in points.Where(point => IsReached(point) && Shortfall(point) is null))
                traded.Add(point.Text("ExchangePointId"));
            foreach (var area in areas.Where(area => !open.Contains(area.Text("Uid")) && CanOpen(area)))
                open.Add(area.Text("Uid"));
            return (sure.Values.Sum(), open.Count, traded.Count) != before;
        }

        /// <summary>Works out what is sure from the open land and the trades made, until nothing more follows. Nothing falls.</summary>
        private void Grow()
        {
            bool isRising;
            do
            {
                yields = [];
                foreach (var (obid, _, _) in lying.Where(piece => IsClear(piece.At)))
                    Add(obid, 1);
                laidOut.Clear();
                foreach (var (obid, count) in yields)
                    laidOut[obid] = count;
                foreach (var result in points.Where(point => traded.Contains(point.Text("ExchangePointId"))))
                foreach (var item in result.List("Result"))
                    Add(item.Text("Uid"), item.Number("Amount"));
                foreach (var (obid, count) in sure.Where(each => each.Value > 0).ToList())
                    Use(obid, count);

                var risen = yields.Where(each => each.Value > Sure(each.Key)).ToList();
                foreach (var (obid, count) in risen)
                    sure[obid] = count;
                isRising = risen.Count > 0;
            } while (isRising);
        }

        private void Add(string obid, long count) =>
            yields[obid] = Math.Min(Endless, yields.GetValueOrDefault(obid) + Math.Min(count, Endless));

        private void Use(string obid, long count)
        {
            if (pieces.Find(obid) is not { } piece)
                return;
            if (piece.Category is >= ObstacleCategoryFrom and <= ObstacleCategoryTo)
                Cut(piece, count);
            else if (SpawnerCategories.Contains(piece.Category))
                Spawn(piece, count == Endless ? Endless : count - laidOut.GetValueOrDefault(obid));
            if (MergesOn(piece) && pieces.At(piece, piece.Level + 1) is { } next)
                Add(next.Id, count == Endless ? Endless : count / MergeSize);
        }

        /// <summary>Each cut's drop, and what the last leaves in the obstacle's place; all of it without end where that is the obstacle itself.</summary>
        private void Cut(CataloguedPiece obstacle, long count)
        {
            var template = TemplateOf(tables, island, obstacle.Id);
            var times = Regrows(obstacle, template) ? Endless : count;
            for (var step = 1; step <= obstacle.Level; step++)
            {
                var cut = tables.Cells("Obstacles", $"[?(@.Uid == '{template}' && @.Index == {step})]").FirstOrDefault();
                if (cut is null)
                    continue;
                if (step == obstacle.Level && cut.Text("ChestId") != "")
                    Add(IslandPiece(tables, pieces, island, cut.Text("ChestId")), times);
                else
                    Draw(cut.List("PieceWeights"), times, cut.Number("PieceAmount"));
            }
        }

        private bool Regrows(CataloguedPiece obstacle, string template) =>
            tables
                .Cells("Obstacles", $"[?(@.Uid == '{template}' && @.Index == {obstacle.Level})].ChestId")
                .Any(chest => IslandPiece(tables, pieces, island, chest.ToString()) == obstacle.Id);

        /// <summary>A spawner lets out its row when a merge or a drop makes it, not where it was laid out.</summary>
        private void Spawn(CataloguedPiece spawner, long made)
        {
            var template = TemplateOf(tables, island, spawner.Id);
            foreach (
                var entry in tables.Cells(
                    "piecesSpawn",
                    $"[?(@.Uid == '{template}' && @.Index == {spawner.Level})].SpawnPieces[*]"
                )
            )
                Add(IslandPiece(tables, pieces, island, entry.Text("Currency")), Times(made, entry.Number("Amount")));
        }

        /// <summary>A drawn piece is sure only where it is the one thing the draw gives, or where the draws never end.</summary>
        private void Draw(IEnumerable<JToken> weights, long times, int amount)
        {
            var outcomes = weights.Where(weight => weight.Number("Weight") > 0).ToList();
            if (outcomes.Count == 1 || times == Endless)
                foreach (var outcome in outcomes)
                    Add(IslandPiece(tables, pieces, island, outcome.Text("Uid")), Times(times, amount));
        }

        private static long Times(long count, int amount) =>
            count == Endless ? (amount > 0 ? Endless : 0) : Math.Min(Endless, count * amount);

        private bool MergesOn(CataloguedPiece piece) =>
            piece.Category is not (>= ObstacleCategoryFrom and <= ObstacleCategoryTo)
            && !KeptAsTheyAre.Contains(piece.Category)
            && piece.Level < piece.MaxLevel;

        /// <summary>The lower levels of an obstacle's line are the rows of its cuts, whether or not one of them stands anywhere.</summary>
        private bool IsCutStep(CataloguedPiece piece) =>
            piece.Category is >= ObstacleCategoryFrom and <= ObstacleCategoryTo
            && Enumerable
                .Range(piece.Level + 1, Math.Max(piece.MaxLevel - piece.Level, 0))
                .Any(level => pieces.At(piece, level) is { } higher && Sure(higher.Id) > 0);

        /// <summary>Why a trade point cannot trade yet: none when everything it takes is there.</summary>
        private string? Shortfall(JToken point)
        {
            if (!IsReached(point))
                return "can never be reached";
            foreach (var need in point.List("Needs"))
            {
                var (obid, amount) = (need.Text("Uid"), need.Number("Amount"));
                if (pieces.Find(obid) is { } piece && MergesOn(piece))
                {
                    if (Sure(obid) < Endless)
                        return $"takes {obid}, which merges on, and nothing lets it out without end: merged past what the trade point takes, it could never be had again";
                }
                else if (Taken(obid) is var taken && Sure(obid) < taken)
                    return $"takes {obid}, of which the trade points take {taken} and the island is sure to give only {Sure(obid)}";
            }
            return null;
        }

        private long Taken(string obid) =>
            points
                .SelectMany(point => point.List("Needs"))
                .Where(need => need.Text("Uid") == obid)
                .Sum(need => (long)need.Number("Amount"));

        private bool IsReached(JToken point) =>
            tables[island]
                ["ExchangePos"]
                .Entries()
                .Any(entry => entry.Key == point.Text("ExchangePointId") && IsClear(entry.Value));

        /// <summary>
        /// A fogged area opens once what keeps it shut is gone: an obstacle standing on clear ground, which can be cut, or a trade
        /// point that has traded. A landmark's area clears once the area before its own is clear and every piece it needs lies on
        /// clear ground.
        /// </summary>
        private bool CanOpen(JToken area)
        {
            var before = area.Text("PreviousFog");
            if (area.Flag("IsRestoration"))
                return (before == "" || open.Contains(before)) && Landmark(area) is { } needs && needs.All(LiesClear);
            return tables[island]
                ["UnlockPos"]
                .Entries()
                .Where(entry => entry.Key == area.Text("Uid"))
                .SelectMany(entry => entry.Value.Children())
                .Any(IsGoneFrom);
        }

        /// <summary>The fix pieces that the landmark lying in a restoration area needs.</summary>
        private List<string>? Landmark(JToken area) =>
            lying
                .Where(piece => piece.Area == area.Text("Uid") && pieces.Find(piece.Obid)?.Category == FixPointCategory)
                .Select(piece =>
                    landmarks
                        .FirstOrDefault(rule => rule.Number("FixPointId") == pieces.Find(piece.Obid)?.Level)
                        ?.List("Needs")
                        .Select(need => need.Text("Uid"))
                        .ToList()
                )
                .FirstOrDefault();

        private bool LiesClear(string obid) => lying.Any(piece => piece.Obid == obid && IsClear(piece.At));

        private bool IsGoneFrom(JToken at)
        {
            if (!IsClear(at) || lying.FirstOrDefault(piece => IsAt(piece.At, at)) is not { Obid: { } obid })
                return false;
            return pieces.Find(obid)?.Category == TradePointCategory
                ? tables[island]["ExchangePos"].Entries().Any(entry => traded.Contains(entry.Key) && IsAt(entry.Value, at))
                : true;
        }

        private bool IsClear(JToken at) => AreaOf(areas, at) is not { } area || open.Contains(area);
    }

    private const int TradePointCategory = 301;
    private const int FixPointCategory = 2800;

    /// <summary>Every piece that the map or a fog area lays out, once for each tile, with the area it lies in.</summary>
    private static List<(string Obid, string? Area, JToken At)> Lying(TableShelf tables, string island)
    {
        var areas = tables[$"{island}_fogs"].Children().ToList();
        return
        [
            .. tables[island]
                ["Pieces"]
                .Entries()
                .Concat(areas.SelectMany(area => area["Pieces"].Entries()))
                .SelectMany(entry => entry.Value.Children().Select(at => (entry.Key, AreaOf(areas, at), at))),
        ];
    }

    private static string? AreaOf(List<JToken> areas, JToken at) =>
        areas.FirstOrDefault(area => area.List("Positions").Any(tile => IsAt(tile, at)))?.Text("Uid");

    private static bool IsAt(JToken tile, JToken at) => tile.Number("X") == at.Number("X") && tile.Number("Y") == at.Number("Y");
}
