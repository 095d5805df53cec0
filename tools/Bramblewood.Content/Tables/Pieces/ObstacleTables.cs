using static Bramblewood.Content.Tables.Seconds;

namespace Bramblewood.Content.Tables;

/// <summary>
/// Obstacles and resources, a row a cut: the third cut of any oak reads the row "OB3_A", whatever the oak's size.
/// Obstacles come with the fog and run out; resources come from the mines for ever.
/// </summary>
public sealed class ObstacleTables : ITableSource
{
    public const int MostCuts = 9;
    public const int ResourceLevels = 6;

    private const int TutorialTypeId = 20;
    private const int BelongingWeight = 14;

    /// <summary>The time of an obstacle's last cut, by its number of cuts.</summary>
    private static readonly int[] LastCutTimes =
    [
        3,
        5,
        20,
        Minute,
        3 * Minute,
        5 * Minute,
        10 * Minute,
        20 * Minute,
        30 * Minute,
    ];

    /// <summary>The saplings of the tutorial, of one cut and of two.</summary>
    private static readonly PieceLine Saplings = new(PieceCategory.Obstacle, TutorialTypeId, "TT", 2);

    public IEnumerable<Table> Tables() =>
        [
            .. PieceDefinition.Tables([.. Family.All.SelectMany(Pieces), .. Saplings.Chain(Sapling)]),
            new("Obstacles", Curve.Steps(1, Saplings.MaxLevel).Select(SaplingCut).Concat(Family.All.SelectMany(Cuts))),
        ];

    private static string Sapling(int cuts) => $"OB{cuts}_TT";

    private static IEnumerable<PieceDefinition> Pieces(Family family) =>
        [
            .. new PieceLine(PieceCategory.Obstacle, family.Index + 1, $"{family.Letter}", MostCuts).Chain(family.Obstacle),
            .. new PieceLine(PieceCategory.Resource, family.Index + 1, $"{family.Letter}", ResourceLevels)
                .Chain(family.Resource)
                .Select(piece => piece with { BookGift = 5 * piece.Level }),
        ];

    private static IEnumerable<CutRow> Cuts(Family family) =>
        [
            .. Curve.Steps(1, MostCuts).Select(cut => ObstacleCut(family, cut)),
            .. Curve.Steps(1, ResourceLevels).Select(cut => ResourceCut(family, cut)),
        ];

    private static CutRow SaplingCut(int cut) =>
        new(Sapling(cut), cut, Goods.Energy(2))
        {
            Delay = 2,
            PieceAmount = 2,
            PieceWeights = [new(Family.All[0].Building(1), 1)],
            StepRewards = [Goods.Experience(1)],
        };

    private static CutRow ObstacleCut(Family family, int cut)
    {
        var energy = EnergyOf(family, cut);
        var chest = cut switch
        {
            <= 2 => "",
            <= 5 => family.Chest(1),
            <= 8 => family.Chest(2),
            _ => family.Chest(3),
        };

        // The loot of a last cut is dropped as it stands, so big belongings come only from rows that end in a chest.
        var belongings = chest == "" ? [] : FamilyLoot.Belongings(family, 2 * BelongingWeight);
        return new CutRow(family.Obstacle(cut), cut, Goods.Energy(energy))
        {
            Delay = LastCutTimes[cut - 1],
            ChestId = chest,
            PieceAmount = 3 + cut / 5,
            PieceWeights =
            [
                .. cut == 1 ? FamilyLoot.Scraps(family) : [],
                .. FamilyLoot.Buildings(family, grade: cut / 3),
                .. FamilyLoot.Trinkets(family),
                .. belongings,
            ],
            CharactersAmount = new(0, 1),
            HoldersAmount = cut >= 4 ? new(0, 1) : Between.None,
            ProductionAmount = new(0, family.Index == 0 ? 2 : 1),
            StepRewards = [Goods.Experience(1 + energy / 4)],
        };
    }

    /// <summary>Resources of even level are cut. Their last cut leaves exactly one piece, a chest.</summary>
    private static CutRow ResourceCut(Family family, int cut) =>
        new(family.Resource(cut), cut, Goods.Energy(EnergyOf(family, cut)))
        {
            Delay = LastCutTimes[cut - 1],
            ChestId = cut % 2 == 0 ? family.Chest(cut / 2) : "",
            PieceAmount = 3 + cut / 4,
            PieceWeights =
            [
                .. cut == 1 ? FamilyLoot.Scraps(family) : [],
                .. FamilyLoot.Buildings(family, grade: 1 + cut / 3),
                .. FamilyLoot.Trinkets(family),
                .. FamilyLoot.Belongings(family, BelongingWeight),
            ],
            CharactersAmount = new(0, 1),
            ProductionAmount = new(0, 1),
        };

    /// <summary>Deeper cuts cost more. The first families are cheap, so that the first hour never runs dry.</summary>
    private static int EnergyOf(Family family, int cut) => Math.Min(2 + family.Index, 5) + (cut + 1) / 2;
}
