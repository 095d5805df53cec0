/*
 * Expands each entry of Treasure.All into a chain of pieces and adds a one-level brush piece;
 * PieceDefinition.Tables turns them all into tables.
 */
namespace Bramblewood.Content.Tables;

/// <summary>The pieces that are collected for a currency: mana, coins, crystals and the castle room's brush.</summary>
public sealed class TreasureTables : ITableSource
{
    private const string Brush = "Prop";

    public IEnumerable<Table> Tables() =>
        PieceDefinition.Tables([
            .. Treasure.All.SelectMany(Pieces),
            new PieceLine(PieceCategory.Brush, 1, Brush, 1).At(1, Brush) with
            {
                SpawnResources = new Goods(Brush, 1),
            },
        ]);

    /// <summary>
    /// The chain is as long as Amounts, so another amount adds a level. Levels count from 1 but
    /// Amounts from 0, hence Level - 1.
    /// </summary>
    private static IEnumerable<PieceDefinition> Pieces(Treasure treasure) =>
        new PieceLine(treasure.Category, 1, treasure.Prefix, treasure.Amounts.Count)
            .Chain(treasure.Piece)
            .Select(piece =>
                piece with
                {
                    BookGift = Curve.Grow(2, 1.8, piece.Level - 1),
                    SpawnResources = new Goods(treasure.Currency, treasure.Amounts[piece.Level - 1]),
                }
            );
}
