using static Bramblewood.Content.Tables.Seconds;

namespace Bramblewood.Content.Tables;

/// <summary>The buildings of every family, and the castles that they become and feed.</summary>
public sealed class BuildingTables : ITableSource, ITextSource
{
    private const int CastleLevels = 5;

    /// <summary>How many pieces of a level make one of the next, for a player who mixes threes and fives.</summary>
    private const double PiecesPerMerge = 2.7;

    /// <summary>
    /// The build times of a family's top four levels, from the top down: the first family's, and what each later one adds.
    /// Two workers manage only a few long jobs a day, so only the top level outlasts a visit and the low ones need no work.
    /// </summary>
    private static readonly (int First, int More)[] BuildTimes = [(30 * Minute, 15 * Minute), (90, 15), (20, 2), (5, 0)];

    public IEnumerable<Table> Tables() =>
        [
            .. PieceDefinition.Tables(Family.All.SelectMany(Pieces)),
            new("PiecesMaking", Family.All.SelectMany(CastleRows)),
            new("Castle", Family.All.SelectMany(CastleRows)),
            new("PiecesToUpgradeMonument", Family.All.SelectMany(UpgradePoints)),
            new("CastleExchange", CoinsForSpareBuildings()),
        ];

    /// <summary>The names of the castles and of their empty plots.</summary>
    public IEnumerable<TextEntry> Texts() =>
        Family.All.SelectMany(family =>
            new TextEntry[]
            {
                new($"piece.name.{family.Castle}", family.CastleName),
                new($"piece.name.{family.CastleBase}", $"{family.CastleName} Site"),
            }
        );

    private static IEnumerable<PieceDefinition> Pieces(Family family)
    {
        var line = new PieceLine(PieceCategory.Building, family.Index + 1, $"{family.Letter}", family.TopLevel);
        return
        [
            .. line.Chain(family.Building).Select(piece => Building(family, piece)),
            line.At(family.TopLevel + 1, family.CastleBase),
            line.At(family.TopLevel + 2, family.Castle) with
            {
                BookGift = 200 + 50 * family.Index,
            },
        ];
    }

    private static PieceDefinition Building(Family family, PieceDefinition piece) =>
        piece with
        {
            Delay = BuildTime(family, piece.Level),
            BookGift = Curve.Grow(3, 1.5, piece.Level - 1),
            CreateRewards = piece.Level > 1 ? [Goods.Experience(Curve.Grow(1.2, 1.75, piece.Level - 2))] : [],
        };

    private static int BuildTime(Family family, int level)
    {
        var belowTop = family.TopLevel - level;
        return belowTop < BuildTimes.Length ? BuildTimes[belowTop].First + BuildTimes[belowTop].More * family.Index : 0;
    }

    private static IEnumerable<object> CastleRows(Family family) =>
        Curve
            .Steps(1, CastleLevels)
            .Select(level => new
            {
                Uid = $"{family.Castle}_{level}",
                // The wait between two collections; the first level's is also the time to build the castle.
                Delay = (2 + family.Index / 2) * Hour,
                Price = Goods.Energy(10),
                StepRewards = new[] { Goods.Experience(Curve.Tidy((5 + 2 * family.Index) * (1 + level / 2.0))) },
                PieceAmount = 2 + level,
                PieceWeights = CastleLoot(family, level),
                UpgradePrice = level == 1 ? 0 : Curve.Grow(300, 2, level - 2),
            });

    private static Chance[] CastleLoot(Family family, int level) =>
        [
            new(Treasure.Coins.Piece(3 + family.Index / 7), 40),
            new(Treasure.Mana.Piece(1 + family.Index / 5), 25),
            new(Treasure.Crystals.Piece(1), 10 + 2 * level),
            new(ChestTables.SeedPack(1), 10),
            new(Boosters.MagicBall(1), 5 + level),
            new(Boosters.Helper(1), 5 + level),
        ];

    private static IEnumerable<object> UpgradePoints(Family family) =>
        Curve
            .Steps(1, family.TopLevel)
            .Select(level => new
            {
                Uid = family.Building(level),
                UpgradePoints = Curve.Grow(1, PiecesPerMerge, level - family.LootLevel),
            });

    /// <summary>What a castle of the last level pays for a building that it no longer needs.</summary>
    private static IEnumerable<object> CoinsForSpareBuildings() =>
        Curve
            .Steps(1, Family.All.Max(family => family.TopLevel))
            .Select(level => new { level, coin = Curve.Grow(1, 1.85, level - 1) });
}
