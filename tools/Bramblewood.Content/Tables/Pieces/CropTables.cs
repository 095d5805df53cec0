/*
 * Turns each crop into its piece rows, one harvest row and one row for clearing the withered
 * plant. The three are tied by ids: the harvest row names the bearing piece, the produce it yields
 * and the withered piece, and the "Obstacles" row for that withered piece gives back low levels of
 * the same chain. ObstacleTables fills a table of the same name, so Uids must not clash between
 * them.
 */
namespace Bramblewood.Content.Tables;

/// <summary>The crops: their pieces, their harvests, and what is left when a plant has withered.</summary>
public sealed class CropTables : ITableSource
{
    private const int Harvests = 4;

    public IEnumerable<Table> Tables() =>
        [
            .. PieceDefinition.Tables(Crop.All.SelectMany(Pieces)),
            new("PiecesReproduction", Crop.All.Select(Harvest)),
            new("Obstacles", Crop.All.Select(Uprooting)),
        ];

    private static IEnumerable<PieceDefinition> Pieces(Crop crop)
    {
        // The type id is the letter's place in the alphabet, so 'C' gives 3. The withered piece
        // reuses the type under another category, which keeps its numeric id apart from the level
        // 1 crop's.
        var line = new PieceLine(PieceCategory.Crop, crop.Letter - 'A' + 1, $"{crop.Letter}", Crop.ProduceLevel);
        return
        [
            .. line.Chain(crop.Piece)
                .Select(piece =>
                    piece with
                    {
                        BookGift = 3 * piece.Level,
                        ExchangePrice = piece.Id == crop.Produce ? Goods.Crystals(crop.Worth / 2) : null,
                    }
                ),
            (line with { Category = PieceCategory.WitheredCrop, MaxLevel = 1 }).At(1, crop.Withered),
        ];
    }

    /// <summary>
    /// The Uid is the piece at BearingLevel, so no other level of the chain gets a harvest row.
    /// </summary>
    private static object Harvest(Crop crop) =>
        new
        {
            Uid = crop.Piece(Crop.BearingLevel),
            Delay = crop.GrowTime,
            Limit = Harvests,
            StepReward = Goods.Experience(crop.Worth / 3),
            ReproductionId = crop.Produce,
            ReproductionRange = new Between(3, 5),
            Obstacle = crop.Withered,
            crop.EndLevel,
        };

    /// <summary>A withered plant gives back a good part of its own seeds.</summary>
    private static CutRow Uprooting(Crop crop) =>
        new(crop.Withered, 1, Goods.Energy(3))
        {
            Delay = 10,
            PieceAmount = 2,
            PieceWeights = [new(crop.Piece(1), 25), new(crop.Piece(2), 55), new(crop.Piece(3), 20)],
        };
}
