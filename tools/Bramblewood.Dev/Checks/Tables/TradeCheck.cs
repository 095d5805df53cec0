using Newtonsoft.Json.Linq;

namespace Bramblewood.Dev;

/// <summary>
/// Every event island's trades and restoration can be played: its two traders stand as figures with icons and have rules on their
/// tabs, each rule asks for and gives one or two pieces, every limit names a rule and an area, and every need has a guide; on an
/// outland each trade point has its rule, and each of the four fix points needs distinct fix pieces, each lying once on the island
/// where it can be reached before the landmark is done, and has a landmark whose figure plays a step for every piece.
/// </summary>
public sealed class TradeCheck : TableCheck
{
    private const string Home = "Main";
    private const string Outland = "Outland";
    private const int TraderCategory = 300;
    private const int TradePointCategory = 301;
    private const int FixPieceCategory = 2600;
    private const int FixPointCategory = 2800;
    private const int FixPoints = 4;
    private const int MostSides = 2;
    private const int MostFixNeeds = 4;
    private const string Idle = "_stop";

    private static readonly string[] RuleTypes = [EventChangeManager.CharacterA, EventChangeManager.CharacterB];

    public override IEnumerable<string> Faults(TableShelf tables)
    {
        var pieces = new PieceCatalogue(tables);
        return tables["item_tbactivity"]
            .Where(row => row.Text("Name") != Home && ResourceManager.HasTable(row.Text("Name")))
            .SelectMany(row =>
                (row.Text("EventType") == Outland ? Restoration(tables, row, pieces) : Trades(tables, row, pieces)).Select(
                    fault => $"The island {row.Text("Name")}: {fault}."
                )
            );
    }

    private static IEnumerable<string> Trades(TableShelf tables, JToken island, PieceCatalogue pieces)
    {
        var name = island.Text("Name");
        var traders = island.List("NPCList").Select(trader => trader.ToString()).ToList();
        if (traders.Count == 0)
            yield break;

        foreach (var trader in traders)
        {
            if (pieces.Find(trader) is not { Category: TraderCategory })
                yield return $"its trader {trader} is no character";
            if (!Assets.Exists($"Event_{trader}", AssetKind.Markup))
                yield return $"its trader {trader} has no figure Event_{trader}";
            if (!Assets.Exists($"{trader}_Icon", AssetKind.Sprite))
                yield return $"its trader {trader} has no icon {trader}_Icon";
        }
        var areas = tables[$"{name}_fogs"].Children().Select(area => area.Text("Uid")).ToHashSet();
        foreach (var reward in RowOf(tables, "item_tbeventfogreward", name)?.List("FogUnlockRewardList") ?? [])
        {
            if (!areas.Contains(reward.Text("FogUid")))
                yield return $"its fog rewards name the area {reward.Text("FogUid")}, which it does not have";
        }
        if (!CanTrade(island))
        {
            if (
                new[] { "item_tbexchangerule", "item_tbnewexchangerule" }.FirstOrDefault(rules =>
                    RowOf(tables, rules, name) is not null
                ) is
                { } dead
            )
                yield return $"its traders have no picture (NPCIcon), so a tap on one shows its progress and no tap reaches its trades in {dead}";
            yield break;
        }
        if (!traders.Contains(island.Text("NPCIcon")))
            yield return $"its traders' picture {island.Text("NPCIcon")} is none of its traders";
        if (RowOf(tables, "item_tbexchangerule", name) is not { } table)
        {
            yield return "it has traders but no rules in item_tbexchangerule";
            yield break;
        }

        var rules = table.List("Rules").ToList();
        foreach (var rule in rules)
        {
            foreach (var fault in Rule(rule, pieces))
                yield return fault;
        }
        foreach (var fault in Gains(rules, pieces))
            yield return fault;
        var limited = RowOf(tables, "item_tbnewexchangerule", name)?.List("NewAreaRules").ToList() ?? [];
        foreach (var fault in Chain(tables, name, limited.Select(area => area.Text("FogUid")).ToList()))
            yield return fault;
        foreach (var area in limited)
        {
            if (!areas.Contains(area.Text("FogUid")))
                yield return $"its trade limits name the area {area.Text("FogUid")}, which it does not have";
            foreach (
                var limit in area.List("RuleLimits").Where(limit => rules.All(rule => rule.Text("RuleId") != limit.Text("Uid")))
            )
                yield return $"its trade limits name the rule {limit.Text("Uid")}, which its rules lack";
        }
        var guides = RowOf(tables, "item_tbeventitemguidemodel", name)?.List("ExchangeGuide").ToList() ?? [];
        foreach (var need in rules.SelectMany(rule => rule.List("Needs")).Select(need => need.Text("Uid")).Distinct())
        {
            if (guides.Find(guide => guide.Text("Itemid") == need) is not { } guide)
                yield return $"no guide says where {need} comes from";
            else if (guide.List("GuideItemList").Any(source => pieces.Find(source.ToString()) is null))
                yield return $"the guide to {need} points at a piece that is none";
        }
    }

    /// <summary>
    /// Whether a player can trade on the island at all: its traders' picture names the trader shown on the HUD's exchange button,
    /// and only then does a tap on a trader open the trade; without one it shows the island's progress, or its collection.
    /// </summary>
    public static bool CanTrade(JToken island) => island.Text("NPCIcon").Trim().Length > 0;

    /// <summary>
    /// The rules count area by area up to the first that is not cleared, so the areas with limits open one after another, in their
    /// order, from the first area.
    /// </summary>
    private static IEnumerable<string> Chain(TableShelf tables, string name, List<string> limited)
    {
        if (limited.Count > 0 && limited[0] != EventChangeManager.FirstArea)
            yield return $"its trade limits start at {limited[0]}, not at {EventChangeManager.FirstArea}";
        var before = tables[$"{name}_fogs"].Children().ToDictionary(area => area.Text("Uid"), area => area.Text("PreviousFog"));
        foreach (var (earlier, later) in limited.Zip(limited.Skip(1)))
        {
            if (before.GetValueOrDefault(later) != earlier)
                yield return $"its trade limits open {later} after {earlier}, which is not the area before it";
        }
    }

    /// <summary>
    /// A trader offers its rules again once the fresh ones are used up, so a trade, or two trades made one after the other, must
    /// never give back all the pieces they take and more: a player could repeat them for as many pieces as they liked.
    /// </summary>
    private static IEnumerable<string> Gains(List<JToken> rules, PieceCatalogue pieces)
    {
        for (var first = 0; first < rules.Count; first++)
        for (var second = first; second < rules.Count; second++)
        {
            JToken[] trades = first == second ? [rules[first]] : [rules[first], rules[second]];
            if (!GivesMoreThanItTakes(trades, pieces))
                continue;
            var ids = string.Join(" and ", trades.Select(rule => rule.Text("RuleId")));
            yield return trades.Length == 1
                ? $"its rule {ids} gives back all it takes and more, so it can be made for ever"
                : $"its rules {ids} undo each other with a gain, so they can be made for ever";
        }
    }

    /// <summary>Five pieces merge into two of the next level, the most that a merge gives.</summary>
    private const double MergeRate = 2.5;

    /// <summary>
    /// Whether the pieces that trades give, merged upward as need be, make every piece that they take, with some left over. A
    /// merge only ever raises a piece, so a piece given above the level that is taken can never stand in for it.
    /// </summary>
    private static bool GivesMoreThanItTakes(IReadOnlyList<JToken> trades, PieceCatalogue pieces)
    {
        ILookup<(int, int), (int Level, int Amount)> Side(string side) =>
            trades
                .SelectMany(rule => rule.List(side))
                .Select(item => (Piece: pieces.Find(item.Text("Uid")), Amount: item.Number("Amount")))
                .Where(item => item.Piece is not null)
                .ToLookup(
                    item => (item.Piece!.Category, item.Piece.TypeId),
                    item => (Math.Max(item.Piece!.RealLevel, 1), item.Amount)
                );
        var (taken, given) = (Side("Needs"), Side("Result"));
        const double Rounding = 1e-9;
        var isLeft = false;
        foreach (var line in given.Select(line => line.Key).Union(taken.Select(line => line.Key)))
        {
            var levels = given[line].Concat(taken[line]).Select(item => item.Level).ToList();
            var left = 0.0;
            for (var level = levels.Min(); level <= levels.Max(); level++)
            {
                left +=
                    given[line].Where(item => item.Level == level).Sum(item => item.Amount)
                    - taken[line].Where(item => item.Level == level).Sum(item => item.Amount);
                if (left < -Rounding)
                    return false;
                isLeft |= left > Rounding;
                left /= MergeRate;
            }
        }
        return isLeft;
    }

    private static IEnumerable<string> Rule(JToken rule, PieceCatalogue pieces)
    {
        var id = rule.Text("RuleId");
        if (!RuleTypes.Contains(rule.Text("RuleType")))
            yield return $"its rule {id} is for neither tab";
        foreach (var side in new[] { "Needs", "Result" })
        {
            var items = rule.List(side).Select(item => item.Text("Uid")).ToList();
            if (items.Count is 0 or > MostSides || items.Distinct().Count() != items.Count)
                yield return $"its rule {id} does not name one or two distinct pieces in its {side}";
            foreach (var item in items.Where(item => pieces.Find(item) is null))
                yield return $"its rule {id} trades {item}, which is no piece";
        }
    }

    private static IEnumerable<string> Restoration(TableShelf tables, JToken island, PieceCatalogue pieces)
    {
        var name = island.Text("Name");
        var placed = PlacedPieces(tables, name).ToList();
        var points = placed.Where(obid => pieces.Find(obid)?.Category == FixPointCategory).ToList();
        var exchange = RowOf(tables, OutlandChangeManager.ExchangeTable, name)?.List("Rules").ToList() ?? [];
        foreach (var (index, _) in tables[name]["ExchangePos"].Entries())
        {
            if (exchange.Find(rule => rule.Text("ExchangePointId") == index) is not { } rule)
                yield return $"its trade point {index} has no rule in {OutlandChangeManager.ExchangeTable}";
            else if (new[] { "Needs", "Result" }.Any(side => rule.List(side).Count() is 0 or > MostSides))
                yield return $"its trade point {index} does not take and give one or two pieces";
        }
        if (
            placed.Count(obid => pieces.Find(obid)?.Category == TradePointCategory)
            > tables[name]["ExchangePos"].Entries().Count()
        )
            yield return "a trade point of its map serves no rule of its ExchangePos";

        if (points.Count != FixPoints)
            yield return $"it has {points.Count} fix points, not {FixPoints}";
        var needed = new List<string>();
        foreach (var point in points)
        {
            var piece = pieces.Find(point);
            var id = piece?.Level ?? 0;
            var row = RowOf(tables, OutlandChangeManager.FixPointTable, name)
                ?.List("Rules")
                .FirstOrDefault(rule => rule.Number("FixPointId") == id);
            var needs = row?.List("Needs").ToList() ?? [];
            if (row is null || needs.Count is 0 or > MostFixNeeds)
                yield return $"its fix point {point} does not need one to {MostFixNeeds} pieces";
            foreach (var need in needs)
            {
                if (pieces.Find(need.Text("Uid"))?.Category != FixPieceCategory || need.Number("Amount") != 1)
                    yield return $"its fix point {point} needs {need.Text("Uid")}, which is not one fix piece";
                if (placed.Count(obid => obid == need.Text("Uid")) != 1)
                    yield return $"the fix piece {need.Text("Uid")} does not lie once on the island";
                needed.Add(need.Text("Uid"));
            }
            var last = RowOf(tables, OutlandChangeManager.AudioTable, name)
                ?.List("Rules")
                .FirstOrDefault(rule => rule.Number("FixPointId") == id)
                ?.Text("LastAnim");
            if (last != $"{needs.Count}")
                yield return $"its fix point {point} ends on step {last}, not on its {needs.Count}th";
            foreach (var fault in Landmark(point, needs.Count))
                yield return fault;
        }
        foreach (var fault in Unfinished(tables, name, points, pieces))
            yield return fault;
        foreach (var twice in needed.GroupBy(id => id).Where(group => group.Count() > 1))
            yield return $"the fix piece {twice.Key} is needed by more than one fix point";
        foreach (var table in new[] { OutlandChangeManager.AudioTable, OutlandChangeManager.EffectTable })
        {
            if (RowOf(tables, table, name) is null)
                yield return $"it has no row in {table}";
        }
    }

    /// <summary>
    /// The fix points that a player can never finish, found by restoring the island as a player would: an area open from the start
    /// is clear; a fogged one clears once a piece that opens it stands on clear ground; a landmark asks once the area before its
    /// own is clear, and is repaired once every piece it needs lies on clear ground, which clears its own area. Until then its
    /// area's pieces cannot be touched, so a landmark that needs a piece from its own area, or from a later one, is never done.
    /// </summary>
    private static IEnumerable<string> Unfinished(TableShelf tables, string name, List<string> points, PieceCatalogue pieces)
    {
        var areas = tables[$"{name}_fogs"].Children().ToList();
        var openers = tables[name]
            ["UnlockPos"]
            .Entries()
            .ToDictionary(entry => entry.Key, entry => entry.Value.Children().ToList());
        var lying = tables[name]
            ["Pieces"]
            .Entries()
            .Concat(areas.SelectMany(area => area["Pieces"].Entries()))
            .SelectMany(entry => entry.Value.Children().Select(at => (Obid: entry.Key, At: at)))
            .ToLookup(piece => piece.Obid, piece => piece.At);
        string? AreaAt(JToken at) =>
            areas
                .FirstOrDefault(area =>
                    area.List("Positions").Any(tile => tile.Number("X") == at.Number("X") && tile.Number("Y") == at.Number("Y"))
                )
                ?.Text("Uid");
        var clear = areas.Where(area => !area.Flag("IsActive")).Select(area => area.Text("Uid")).ToHashSet();
        bool IsClear(JToken at) => AreaAt(at) is not { } area || clear.Contains(area);
        var needs = points.ToDictionary(
            point => point,
            point =>
                RowOf(tables, OutlandChangeManager.FixPointTable, name)
                    ?.List("Rules")
                    .FirstOrDefault(rule => rule.Number("FixPointId") == (pieces.Find(point)?.Level ?? 0))
                    ?.List("Needs")
                    .Select(need => need.Text("Uid"))
                    .ToList()
                ?? []
        );
        var left = points.Where(point => lying[point].Any()).ToHashSet();
        for (var isMoving = true; isMoving; )
        {
            isMoving = false;
            foreach (var area in areas.Where(area => !clear.Contains(area.Text("Uid")) && !area.Flag("IsRestoration")))
            {
                if (openers.GetValueOrDefault(area.Text("Uid")) is { } tiles && tiles.Any(IsClear))
                    isMoving |= clear.Add(area.Text("Uid"));
            }
            foreach (var point in left.ToList())
            {
                var at = lying[point].First();
                var before = AreaAt(at) is { } own ? areas.First(area => area.Text("Uid") == own).Text("PreviousFog") : "";
                if ((before.Length > 0 && !clear.Contains(before)) || !needs[point].All(need => lying[need].Any(IsClear)))
                    continue;
                left.Remove(point);
                if (AreaAt(at) is { } cleared)
                    clear.Add(cleared);
                isMoving = true;
            }
        }
        foreach (var point in left)
            yield return $"its fix point {point} can never be finished: what it needs, or the area before its own, never clears";
    }

    /// <summary>The landmark's figure starts on "0", has no idle of it, and plays and idles on every step up to the last.</summary>
    private static IEnumerable<string> Landmark(string point, int steps)
    {
        var template = $"{point}_Prefab";
        if (!Assets.Exists(template, AssetKind.Markup))
        {
            yield return $"its fix point {point} has no landmark {template}";
            yield break;
        }

        var landmark = Template.Instantiate(template, null);
        try
        {
            if (landmark.Find("Target") is null)
                yield return $"the landmark {template} has no Target";
            if (landmark.FindBelow<Skeleton>(includeInactive: true)?.Data?.Clips is not { } clips)
            {
                yield return $"the landmark {template} has no figure";
                yield break;
            }
            if (clips.Default?.Name != "0" || clips.Find($"0{Idle}") is not null)
                yield return $"the landmark {template} does not start on 0, or idles on it";
            foreach (var step in Enumerable.Range(1, steps))
            {
                if (clips.Find($"{step}") is null || clips.Find($"{step}{Idle}") is null)
                    yield return $"the landmark {template} lacks the clips of step {step}";
            }
            if (clips.Find($"{steps + 1}") is not null)
                yield return $"the landmark {template} has a step beyond its {steps}th";
        }
        finally
        {
            landmark.DestroyNow();
        }
    }

    private static JToken? RowOf(TableShelf tables, string table, string name) =>
        tables[table].FirstOrDefault(row => row.Text("Name") == name);

    /// <summary>Every piece that the map or a fog area puts on the island, once for each tile.</summary>
    private static IEnumerable<string> PlacedPieces(TableShelf tables, string name) =>
        tables[name]
            ["Pieces"]
            .Entries()
            .Concat(tables[$"{name}_fogs"].Children().SelectMany(area => area["Pieces"].Entries()))
            .SelectMany(entry => entry.Value.Children().Select(_ => entry.Key));
}
