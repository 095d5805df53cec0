/*
 * Reports table rows that would leave a draw with nothing to pick, and pieces that lack a row in a
 * table they depend on. Faults joins three passes that share no state and may run in any order.
 * The first two read weights and amounts straight from the tables, while MissingRows goes through
 * PieceCatalogue to turn pieces into the rows they need. Chests and seed packs get a second test
 * through ChestContents, because their contents are found by template and level instead of by id.
 */
using Newtonsoft.Json.Linq;

namespace Bramblewood.Dev;

/// <summary>Every draw has something to draw, and every piece has the rows that it needs to work.</summary>
public sealed class LootCheck : TableCheck
{
    /// <summary>The tables whose rows draw pieces, with the cell that says how many and the cell of the weights.</summary>
    private static readonly (string Table, string Draws, string Weights)[] Draws =
    [
        ("Obstacles", "PieceAmount", "PieceWeights"),
        ("Chests", "PieceAmount", "PieceWeights"),
        ("Castle", "PieceAmount", "PieceWeights"),
        ("PiecesMaking", "PieceAmount", "PieceWeights"),
        ("Mine", "StepPiecesRange.Max", "StepPiecesRewards"),
    ];

    private const int CastleLevels = 5;
    private const int CharacterOutcomes = 4;
    private const int LotteryColumns = 5;

    public override IEnumerable<string> Faults(TableShelf tables) =>
        [.. EmptyDraws(tables), .. EmptyLoot(tables), .. MissingRows(tables)];

    private static IEnumerable<string> EmptyDraws(TableShelf tables)
    {
        // A row that draws nothing may leave its weights empty, so only positive amounts are
        // tested. For the mine the amount is the top of its range: 0 to 2 still needs odds.
        foreach (var (table, draws, weights) in Draws)
        foreach (var row in tables[table].Where(row => row.Number(draws) > 0 && !HasOdds(row.List(weights))))
            yield return $"The weights of {table} row {row.Text("Uid")} do not sum above zero.";

        foreach (var (group, weights) in tables["CharacterLoot"].Entries())
        {
            if (!HasOdds(weights) || weights.Count() != CharacterOutcomes)
                yield return $"CharacterLoot's {group} needs {CharacterOutcomes} weights that sum above zero.";
        }

        for (var column = 0; column < LotteryColumns; column++)
        {
            // The sum runs down one column over the main rows, so a zero in one row is fine while
            // another has weight. If no main row reaches the column, the sum is 0 and it is
            // reported.
            if (tables.Cells("Lottery", $"[?(@.IsMain == true)].Weights[{column}]").Sum(cell => (double)cell) <= 0)
                yield return $"The weights of the lottery's column {column} do not sum above zero.";
        }
    }

    /// <summary>An obstacle without last loot never leaves, and a dig without loot keeps its worker.</summary>
    private static IEnumerable<string> EmptyLoot(TableShelf tables) =>
        tables["Obstacles"]
            .Where(cut => cut.Text("ChestId") == "" && cut.Number("PieceAmount") < 1)
            .Concat(tables["Mine"].Where(dig => dig.Number("StepPiecesRange.Min") < 1))
            .Select(row => $"{row.Text("Uid")} may drop nothing.");

    private static IEnumerable<string> MissingRows(TableShelf tables)
    {
        var pieces = new PieceCatalogue(tables);
        var needs = pieces.All.SelectMany(RowsNeededBy);
        // Except also drops repeats, so an id that several pieces need from one table is reported
        // once.
        foreach (var table in needs.GroupBy(need => need.Table, need => need.Uid))
        foreach (var uid in table.Except(tables.Texts(table.Key, "[*].Uid")))
            yield return $"{table.Key} has no row {uid}.";

        var contents = new ChestContents(tables, pieces);
        foreach (var chest in pieces.All.Where(piece => (piece.IsChest || piece.IsSeedPack) && contents.Of(piece) is null))
            yield return $"Chests has no row for {chest.Id}.";
    }

    /// <summary>
    /// The arms are tried from the top, so a castle must come before the general arm of category
    /// 100, which it would match too. A castle of type X needs XM_1 to XM_5 in both PiecesMaking
    /// and Castle. A mine of level 0 falls through to the last arm and needs only its row in
    /// Pieces.
    /// </summary>
    private static IEnumerable<(string Table, string Uid)> RowsNeededBy(CataloguedPiece piece) =>
        piece switch
        {
            { IsCastle: true } => Enumerable
                .Range(1, CastleLevels)
                .Select(level => $"{piece.Type}M_{level}")
                .SelectMany(uid => new[] { ("PiecesMaking", uid), ("Castle", uid) }),
            { Category: 100 } => [("Pieces", piece.Id), ("PiecesToUpgradeMonument", piece.Id)],
            { IsMine: true, Level: > 0 } => [("Pieces", piece.Id), ("Mine", piece.Id)],
            { IsObstacle: true } or { IsResource: true } => [("Obstacles", piece.Id)],
            { IsDish: true } => [("Orders", piece.Id)],
            { Category: 1300, Level: 4 } => [("PiecesReproduction", piece.Id)],
            _ => [("Pieces", piece.Id)],
        };

    private static bool HasOdds(IEnumerable<JToken> weights) => weights.Sum(cell => cell.Number("Weight")) > 0;
}

/// <summary>Finds the row of "Chests" that fills a chest or a seed pack, as the game does.</summary>
public sealed class ChestContents(TableShelf tables, PieceCatalogue pieces)
{
    private readonly Dictionary<string, JToken> templates = tables.RowsBy("Conformity", "Uid");

    /// <summary>
    /// A lookup accepts several rows with the same template and index, and gives an empty group for
    /// an unknown key, which Of turns into null.
    /// </summary>
    private readonly ILookup<(string, int), JToken> rows = tables["Chests"]
        .ToLookup(row => (row.Text("Uid"), row.Number("Index")));

    public JToken? Of(CataloguedPiece chest) => rows[(TemplateOf(chest), chest.Level)].FirstOrDefault();

    /// <summary>
    /// The template hangs on the first level of a chest's line: a chest of level 3 reads the
    /// Conformity row of its level 1 piece, and Of then takes the Chests row with that template and
    /// Index 3.
    /// </summary>
    private string TemplateOf(CataloguedPiece chest) =>
        chest.IsSeedPack ? "SK_PR"
        : pieces.At(chest, 1) is { } first && templates.TryGetValue(first.Id, out var row) ? row.Text("Template")
        : "";
}
