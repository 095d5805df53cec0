using static Bramblewood.Content.Tables.Seconds;

namespace Bramblewood.Content.Tables;

/// <summary>
/// The mines, where energy goes once a family's obstacles are gone. One round of digs and the resources that it
/// yields take about one full energy bar, so a mine is rebuilt once a visit. A dig is worth about what a cut of the
/// same energy is: the last families have little land, and their castles are built mostly from their mines.
/// </summary>
public sealed class MineTables : ITableSource, ITextSource
{
    private const int Stars = 3;
    private const int NeverRises = -1;

    public IEnumerable<Table> Tables() =>
        [
            .. PieceDefinition.Tables(Family.All.SelectMany(Pieces)),
            new("Mine", Family.All.SelectMany(family => Curve.Steps(1, Stars).Select(star => Row(family, star)))),
        ];

    /// <summary>A mine keeps its name at every star.</summary>
    public IEnumerable<TextEntry> Texts() =>
        Family.All.SelectMany(family =>
            Curve
                .Steps(0, Stars)
                .Select(star => new TextEntry($"piece.name.{family.Mine}{(star == 0 ? "" : star)}", family.MineName))
        );

    private static IEnumerable<PieceDefinition> Pieces(Family family)
    {
        var line = new PieceLine(PieceCategory.Mine, family.Index + 1, $"{family.Letter}", Stars);
        return
        [
            line.At(0, family.Mine),
            .. line.Chain(star => $"{family.Mine}{star}").Select(piece => piece with { Delay = BuildTime(family, piece.Level) }),
        ];
    }

    private static int BuildTime(Family family, int star) => (1 + 2 * family.Index) * star * Minute;

    private static object Row(Family family, int star) =>
        new
        {
            Uid = $"{family.Mine}{star}",
            Loop = star == Stars ? NeverRises : 4 * star,
            Size = 4 + star,
            Price = Goods.Energy(Math.Min(6 + 2 * family.Index, 10)),
            StepPiecesRange = new Between(4, 5),
            StepPiecesRewards = (Chance[])
                [.. FamilyLoot.Buildings(family, grade: star), new(family.Resource(1), 40), .. FamilyLoot.Trinkets(family)],
            StepCurrencyRewards = new[] { Goods.Experience(2 + family.Index / 2) },
            // Here a weight is a count.
            LastPiecesRewards = new Chance[] { new(ChestTables.SeedPack(1), 1), new(family.Resource(1), 1) },
            // Added to the build time for each round at this star.
            Delay = Minute,
        };
}
