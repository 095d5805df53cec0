/*
 * Checks the event-island data in two passes over one PieceCatalogue, with no state kept between
 * calls. The first pass takes each island named in item_tbactivity, gathers the pieces that the
 * templates list for it, and follows obstacles into their cut rows and special chests into the
 * island's own row. The second takes pieces straight from the catalogue and sends each to the
 * scaffold, chest or energy rule that fits its category. The helpers yield plain messages, and
 * Faults gathers them into one sequence, the islands' first.
 */
namespace Bramblewood.Dev;

/// <summary>
/// The pieces of every event island work there: an obstacle's cuts cost event energy and its last one drops something, a
/// scaffold stands before a building that takes time and event energy to build, a chest draws no home keepsakes, a special
/// chest has the event's row in place of contents, and event energy lying there is of the kind that a tap collects.
/// </summary>
public sealed class IslandPieceCheck : TableCheck
{
    /// <summary>
    /// Both ends count as obstacles. IslandReachCheck has constants of the same names with its own
    /// upper end, 1703, so a change here does not carry over.
    /// </summary>
    private const int ObstacleCategoryFrom = 1700;
    private const int ObstacleCategoryTo = 1702;
    private const int BuildingCategory = 101;
    private const string DropFactorTemplate = "Event_A";
    private const string Scaffold = "Fake";
    private const int EnergyCategory = 730;
    private const int CollectedEnergyType = 1;

    private static readonly int[] ChestCategories = [500, 540, 541, 542, 549, 550, 551];
    /// <summary>
    /// These ids are used twice: an island needs a row for each one the catalogue knows, and
    /// ChestFaults turns the contents rule round for them.
    /// </summary>
    private static readonly string[] SpecialChests = ["E_CH1_Special", "E_CH2_Special", "E_CH3_Special", "E_CH_Super"];

    public override IEnumerable<string> Faults(TableShelf tables)
    {
        var pieces = new PieceCatalogue(tables);
        var islands = tables.Texts("item_tbactivity", "[*].Name").ToList();
        // Buildings and energy pass the filter wherever they lie, while chests reach their rule
        // only when the catalogue places them on an event island.
        return
        [
            .. islands.SelectMany(island => IslandFaults(tables, pieces, island)),
            .. pieces
                .All.Where(piece => piece.IsOnEventIsland || piece.Category is BuildingCategory or EnergyCategory)
                .SelectMany(piece => PieceFaults(tables, pieces, piece)),
        ];
    }

    private static IEnumerable<string> IslandFaults(TableShelf tables, PieceCatalogue pieces, string island)
    {
        var listed = Listed(tables, island).ToList();
        // An island that no template lists pieces for is skipped; otherwise it would be reported
        // for its drop factors and special chests too.
        if (listed.Count == 0)
            yield break;
        if (TemplatePieces(tables, DropFactorTemplate, island).Count() < 2)
            yield return $"{DropFactorTemplate} lists fewer than two pieces for {island}.";
        foreach (var (template, obid) in listed)
        {
            // An id unknown to the catalogue has no category or level to check, so it is passed
            // over without a fault.
            if (pieces.Find(obid) is not { } piece)
                continue;
            if (piece.Category is >= ObstacleCategoryFrom and <= ObstacleCategoryTo)
                foreach (var fault in CutFaults(tables, template, piece))
                    yield return $"{island}: {fault}";
        }
        foreach (var chest in SpecialChests.Where(chest => pieces.Find(chest) is not null))
        {
            if (
                !tables
                    .Cells("item_tbeventchestspecial", $"[?(@.Name == '{island}')].EventChests[?(@.Itemid == '{chest}')]")
                    .Any()
            )
                yield return $"{island} has no special-chest row for {chest}.";
        }
    }

    /// <summary>An obstacle of level L takes L cuts, each with its row and its event energy, and the last leaves something.</summary>
    private static IEnumerable<string> CutFaults(TableShelf tables, string template, CataloguedPiece obstacle)
    {
        // Cuts are numbered from 1, so an obstacle of level 3 needs rows with Index 1, 2 and 3
        // under its template.
        for (var cut = 1; cut <= obstacle.Level; cut++)
        {
            var row = tables.Cells("Obstacles", $"[?(@.Uid == '{template}' && @.Index == {cut})]").FirstOrDefault();
            if (row is null)
            {
                yield return $"{obstacle.Id} has no cut {cut} under {template}.";
                // Later cuts are still checked, so one run reports every gap.
                continue;
            }
            if (row.Text("Price.Currency") != "EventEnergy" || row.Number("Price.Amount") < 1)
                yield return $"cut {cut} of {template} costs no event energy.";
            // Either a chest or a piece amount of at least 1 is enough, and earlier cuts may drop
            // nothing.
            if (cut == obstacle.Level && row.Text("ChestId") == "" && row.Number("PieceAmount") < 1)
                yield return $"the last cut of {obstacle.Id} drops nothing.";
        }
    }

    private static IEnumerable<string> PieceFaults(TableShelf tables, PieceCatalogue pieces, CataloguedPiece piece)
    {
        if (piece.Category == BuildingCategory && piece.Id.Contains(Scaffold))
            foreach (var fault in ScaffoldFaults(tables, pieces, piece))
                yield return fault;
        if (ChestCategories.Contains(piece.Category))
            foreach (var fault in ChestFaults(tables, piece))
                yield return fault;
        if (piece.Category == EnergyCategory && piece.TypeId != CollectedEnergyType)
            yield return $"{piece.Id}, event energy on an island, is of type {piece.TypeId}, which a tap does not collect.";
    }

    private static IEnumerable<string> ScaffoldFaults(TableShelf tables, PieceCatalogue pieces, CataloguedPiece scaffold)
    {
        // The building must be the next level of the scaffold's own line, with the scaffold's id
        // less the word Fake: a scaffold at level 4 needs that id at level 5. A missing next level
        // gives null, which also fails the comparison.
        var building = pieces.At(scaffold, scaffold.Level + 1);
        var real = scaffold.Id.Replace(Scaffold, "");
        if (building?.Id != real)
        {
            yield return $"The scaffold {scaffold.Id} is not followed by {real}.";
            yield break;
        }
        var row = tables.Cells("Pieces", $"[?(@.Uid == '{real}')]").FirstOrDefault();
        // A missing Pieces row counts as both no time and no cost, so it gives two faults.
        if (row is null || row.Number("Delay") < 1)
            yield return $"{real}, built from a scaffold, takes no time.";
        if (row is null || row.Text("ExchangePrice.Currency") != "EventEnergy" || row.Number("ExchangePrice.Amount") < 1)
            yield return $"{real}, built from a scaffold, costs no event energy.";
    }

    private static IEnumerable<string> ChestFaults(TableShelf tables, CataloguedPiece chest)
    {
        var hasContents = tables.Cells("Conformity", $"[?(@.Uid == '{chest.Id}')]").Any();
        if (SpecialChests.Contains(chest.Id))
        {
            if (hasContents)
                yield return $"The special chest {chest.Id} has contents of its own.";
            yield break;
        }
        // Contents are found in two steps: Conformity gives the chest's template, then every
        // Chests row under that template is checked, so one chest can be reported more than once.
        var template = tables.Cells("Conformity", $"[?(@.Uid == '{chest.Id}')].Template").FirstOrDefault()?.ToString();
        foreach (var row in tables.Cells("Chests", $"[?(@.Uid == '{template}')]"))
        {
            if (row.Number("CharactersAmount.Max") > 0)
                yield return $"The island chest {chest.Id} draws home keepsakes.";
        }
    }

    /// <summary>
    /// Pairs each listed piece with its template, which CutFaults needs to find the cut rows. A
    /// template name on two rows would repeat its pairs, and their faults, since TemplatePieces
    /// searches by name.
    /// </summary>
    private static IEnumerable<(string Template, string Obid)> Listed(TableShelf tables, string island) =>
        from row in tables["EventItemTemp"]
        let template = row.Text("Template")
        from obid in TemplatePieces(tables, template, island)
        select (template, obid);

    private static IEnumerable<string> TemplatePieces(TableShelf tables, string template, string island) =>
        tables
            .Cells("EventItemTemp", $"[?(@.Template == '{template}')].EventList[?(@.eventName == '{island}')].PieceList[*]")
            .Select(cell => cell.ToString());
}
