namespace Bramblewood.Content.Tables;

/// <summary>The weighted draws that a family's obstacles, resources, mine and chests share.</summary>
public static class FamilyLoot
{
    /// <summary>How far below the top of their chain the belongings in everyday loot lie. It sets how long a homecoming takes.</summary>
    private const int MergesFromLootToFolk = 3;

    /// <summary>
    /// The shares of the loot level and the two levels above it, from the plainest draw to the richest, for the first
    /// family, whose land the lessons are set on and whose pace they were written for.
    /// </summary>
    private static readonly int[][] FirstGrades =
    [
        [85, 15, 0],
        [65, 32, 3],
        [45, 45, 10],
        [20, 55, 25],
        [0, 45, 55],
    ];

    /// <summary>
    /// The same for the later families, about three quarters richer, so that a castle keeps up with the fog: each
    /// castle must be whole before the family after next is out of the fog, or the last castles are still unbuilt at
    /// the cap. Once the obstacles are gone, their mines feed them, and a mine gives only a few rounds of digs a day.
    /// </summary>
    private static readonly int[][] Grades =
    [
        [35, 65, 0],
        [20, 62, 18],
        [8, 55, 37],
        [0, 35, 65],
        [0, 15, 85],
    ];

    /// <summary>Building pieces with weights that sum to 100; the grade runs from 0 to 4.</summary>
    public static IEnumerable<Chance> Buildings(Family family, int grade) =>
        (family.Index == 0 ? FirstGrades : Grades)[grade]
            .Select((weight, above) => new Chance(family.Building(family.LootLevel + above), weight))
            .Where(chance => chance.Weight > 0);

    /// <summary>Now and then a piece from below the loot level, so that a long chain can be completed in the book.</summary>
    public static IEnumerable<Chance> Scraps(Family family) =>
        Curve.Steps(1, family.LootLevel - 1).Select(level => new Chance(family.Building(level), 4 * level));

    /// <summary>
    /// A big belonging of the one who opens the next family's land. The game hands it to whoever really comes next,
    /// whose chain is at least as long, since the family's own land is locked until its own friend is home.
    /// </summary>
    public static IEnumerable<Chance> Belongings(Family family, int weight)
    {
        var next = Folk.All[Math.Min(family.Index + 1, Folk.All.Count - 1)];
        var level = next.TopLevel - MergesFromLootToFolk;
        return level < 1 ? [] : [new Chance(next.Belonging(level), weight)];
    }

    /// <summary>Coins, which grow with the families, and the first levels of the boosters and crystals.</summary>
    public static IEnumerable<Chance> Trinkets(Family family) =>
        [new(Treasure.Coins.Piece(2 + family.Index / 7), 14), new(Boosters.MagicBall(1), 3), new(Treasure.Crystals.Piece(1), 2)];
}
