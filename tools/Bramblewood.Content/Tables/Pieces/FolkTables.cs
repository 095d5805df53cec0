/*
 * Lists the piece rows of every friend with their belongings, adds the single worker piece, and
 * sets the odds for "CharacterLoot". Each friend and the belongings share one PieceLine, so they
 * have the same type id and differ by level.
 */
namespace Bramblewood.Content.Tables;

/// <summary>The woodland folk, their belongings, and the worker.</summary>
public sealed class FolkTables : ITableSource
{
    public const string Worker = "Worker1";

    /// <summary>
    /// "CharacterLoot" is one object, not a list of rows; each of its two draws sums to 100.
    /// </summary>
    public IEnumerable<Table> Tables() =>
        [
            .. PieceDefinition.Tables([
                .. Folk.All.SelectMany(Pieces),
                new PieceLine(PieceCategory.Worker, 1, "WORKER_1", 1).At(1, Worker),
            ]),
            new("CharacterLoot", new { PieceWeights = Draw(62, 26, 6, 6), ChestWeights = Draw(40, 36, 14, 10) }),
        ];

    private static IEnumerable<PieceDefinition> Pieces(Folk folk)
    {
        // The friend takes level 0, below the chain that starts at 1, so MaxLevel counts
        // belongings only. Experience starts at level 3, where the curve's exponent is 0.
        var line = new PieceLine(PieceCategory.Folk, folk.Index + 1, $"{folk.Letter}", folk.TopLevel);
        return
        [
            line.At(0, folk.Id),
            .. line.Chain(folk.Belonging)
                .Select(piece =>
                    piece with
                    {
                        BookGift = Curve.Grow(4, 1.5, piece.Level - 1),
                        CreateRewards = piece.Level > 2 ? [Goods.Experience(Curve.Grow(2, 1.7, piece.Level - 3))] : [],
                    }
                ),
        ];
    }

    /// <summary>The odds of the next friend's first three belongings and of a helper's first piece. Only their order counts.</summary>
    private static Chance[] Draw(int first, int second, int third, int helper) =>
        [new("1", first), new("2", second), new("3", third), new(Boosters.Helper(1), helper)];
}
