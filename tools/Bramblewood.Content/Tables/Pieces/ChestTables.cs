/*
 * Builds the piece rows of the family chests, the seed packs and two single-level chests, and the
 * rows that say what each holds. Tables is the entry point: it gathers the contents rows, most of
 * them from FamilyChest, Seeds and FreeContents, and adds the piece rows from Pieces. Contents
 * rows of one kind share a Uid and are told apart by Index, so Pieces and the contents must cover
 * the same levels.
 */
namespace Bramblewood.Content.Tables;

/// <summary>Chests and seed packs. Three merged hold a little more than three opened, and of better levels.</summary>
public sealed class ChestTables : ITableSource
{
    /// <summary>
    /// FamilyChest asks FamilyLoot for grade level + 1 and the grades end at 4, so a fourth level
    /// would index past the grade arrays.
    /// </summary>
    public const int Levels = 3;
    public const string FreeChest = "CH_Free";
    public const string FolkChest = "CH_NPC";

    /// <summary>The name under which the game looks up the contents of every seed pack.</summary>
    private const string SeedPackContents = "SK_PR";

    /// <summary>
    /// The id of the piece on the board, "SK2_PR" for level 2. Contents rows use SeedPackContents
    /// instead and hold the level in Index.
    /// </summary>
    public static string SeedPack(int level) => $"SK{level}_PR";

    public IEnumerable<Table> Tables()
    {
        // Only the level 1 id of a family's chest is listed, because FamilyChest files the rows of
        // all levels under it.
        string[] templates = [.. Family.All.Select(family => family.Chest(1)), FreeChest, FolkChest];
        ContentsRow[] contents =
        [
            .. Family.All.SelectMany(family => Curve.Steps(1, Levels).Select(level => FamilyChest(family, level))),
            .. Curve.Steps(1, Levels).Select(Seeds),
            FreeContents(),
            new(FolkChest, 1)
            {
                CharactersAmount = new(7, 8),
                PieceAmount = 1,
                PieceWeights = [new(Treasure.Coins.Piece(3), 1)],
            },
        ];
        return
        [
            .. PieceDefinition.Tables(Pieces()),
            new("Chests", contents),
            new("Conformity", templates.Select(id => new { Uid = id, Template = id })),
        ];
    }

    private static IEnumerable<PieceDefinition> Pieces()
    {
        // The family's index plus one keeps type ids from starting at 0: the first family's level
        // 2 chest gets the numeric id 5000102.
        var chains = Family
            .All.SelectMany(family =>
                new PieceLine(PieceCategory.Chest, family.Index + 1, $"{family.Letter}", Levels).Chain(family.Chest)
            )
            .Concat(new PieceLine(PieceCategory.SeedPack, 1, "PR", Levels).Chain(SeedPack));
        // Chests and packs of levels 1 to 3 give 10, 20 and 30 coins in the book; the two single
        // chests keep a gift of 0, which leaves their UnlockBonus empty.
        return
        [
            .. chains.Select(piece => piece with { BookGift = 10 * piece.Level }),
            new PieceLine(PieceCategory.FreeChest, 1, "Free", 1).At(1, FreeChest),
            new PieceLine(PieceCategory.FolkChest, 1, "NPC", 1).At(1, FolkChest),
        ];
    }

    /// <summary>
    /// Level 2 gives 3 to 4 seeds, 2 to 3 small belongings and 8 weighted pieces, with buildings
    /// drawn at grade 3 and the big belonging at weight 28.
    /// </summary>
    private static ContentsRow FamilyChest(Family family, int level) =>
        new(family.Chest(1), level)
        {
            ProductionAmount = new(2 * level - 1, 2 * level),
            CharactersAmount = new(level, level + 1),
            PieceAmount = 4 * level,
            PieceWeights =
            [
                .. FamilyLoot.Buildings(family, grade: level + 1),
                .. FamilyLoot.Trinkets(family),
                .. FamilyLoot.Belongings(family, weight: 14 * level),
            ],
        };

    /// <summary>
    /// Seeds grow evenly but produce grows with the square: level 1 holds 4 to 6 seeds and 1 to 2
    /// produce, level 3 holds 14 to 16 and 9 to 10.
    /// </summary>
    private static ContentsRow Seeds(int level) =>
        new(SeedPackContents, level)
        {
            ProductionAmount = new(5 * level - 1, 5 * level + 1),
            ResourcesAmount = new(level * level, level * level + 1),
            CharactersAmount = new(level - 1, level),
        };

    /// <summary>The shop's free chest has some of everything that cooking needs, so a bare island can always start again.</summary>
    private static ContentsRow FreeContents() =>
        new(FreeChest, 1)
        {
            ProductionAmount = new(3, 4),
            ResourcesAmount = new(2, 3),
            CharactersAmount = new(1, 2),
            PieceAmount = 3,
            PieceWeights =
            [
                new(Treasure.Coins.Piece(1), 10),
                new(Treasure.Coins.Piece(2), 20),
                new(Treasure.Coins.Piece(3), 20),
                new(Treasure.Mana.Piece(2), 25),
                new(Treasure.Crystals.Piece(1), 15),
                new(Boosters.MagicBall(1), 10),
            ],
        };
}
