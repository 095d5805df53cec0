namespace Bramblewood.Content.Tables;

/// <summary>
/// The player's levels: the experience that each takes, its reward, and the recipes and crops that it brings.
/// The aim is level 4 within the first minutes and level 5 soon after the first hour, level 10 within three days of four
/// visits, and the cap in about three months.
/// </summary>
public sealed class LevelTable : ITableSource
{
    public const int Cap = 32;

    /// <summary>The game reads this many rows, though play stops at the cap.</summary>
    private const int Rows = 100;

    /// <summary>An order weight of exactly this marks the level at which a recipe is new.</summary>
    private const int NewRecipe = 1;

    /// <summary>
    /// Levels 1 to 9. The first ends with the first trees, the second before the castle's fog; the third is wide, since
    /// the tutorial ends in it. The fourth is the widest, so that the first chapter and the lumber yard's fog fill the
    /// first hour with no level over them: the hour ends before level 5 and its cove. The sixth is wide again, so that the
    /// seventh, its recipes and the quests that come back wait for the second day's visits.
    /// </summary>
    private static readonly int[] FirstLevels = [15, 26, 70, 750, 300, 560, 650, 900, 1100];

    /// <summary>The odds of a crop's seeds of levels 1, 2 and 3.</summary>
    private static readonly int[] SeedWeights = [55, 33, 12];

    public IEnumerable<Table> Tables() => [new("Level", Curve.Steps(1, Rows).Select(Row))];

    /// <summary>The experience that takes the player from a level to the next.</summary>
    public static int ExperienceToPass(int level)
    {
        if (level <= FirstLevels.Length)
            return FirstLevels[level - 1];

        var later = Math.Min(level, Cap) - FirstLevels.Length - 1;
        var days = 1.25 + 1.3 * Math.Pow(later, 0.48);
        var experiencePerDay = 750 * Math.Pow(1.07, later);
        return Curve.Tidy(days * experiencePerDay);
    }

    private static object Row(int level) =>
        new
        {
            Index = level,
            Price = Goods.Experience(ExperienceToPass(level)),
            Rewards = RewardForReaching(Math.Min(level + 1, Cap)),
            OrdersWeights = Changes(level, Orders),
            PieceWeights = Changes(level, Seeds),
            ResourcesWeights = Changes(level, Produce),
            HardOrders = Array.Empty<object>(),
        };

    private static Goods[] RewardForReaching(int level) =>
        [Goods.Coins(Curve.Tidy(15 * level)), Goods.Energy(Math.Min(10 * level, 80)), Goods.Crystals(3 + level / 2)];

    /// <summary>Every dish on the menu is as likely as any other, so a weight is set once and the recipe is announced once.</summary>
    private static IEnumerable<Chance> Orders(int level) =>
        Dish.All.Where(dish => dish.IsOnMenu(level)).Select(dish => new Chance(dish.Id, NewRecipe));

    private static IEnumerable<Chance> Seeds(int level) =>
        Crop
            .All.Where(crop => crop.IsInSeason(level))
            .SelectMany(crop =>
                SeedWeights.Select((weight, index) => new Chance(crop.Piece(index + 1), weight * Demand(crop, level)))
            );

    private static IEnumerable<Chance> Produce(int level) =>
        Crop.All.Where(crop => crop.IsInSeason(level)).Select(crop => new Chance(crop.Produce, Demand(crop, level)));

    /// <summary>How much of a crop the menu asks for, so that what is found follows what is ordered.</summary>
    private static int Demand(Crop crop, int level)
    {
        var asked = Dish
            .All.Where(dish => dish.IsOnMenu(level))
            .SelectMany(dish => dish.Ingredients)
            .Where(each => each.Crop == crop)
            .Sum(each => each.Count);
        return 1 + asked / 5;
    }

    /// <summary>A row holds only the weights that differ from the level below; a weight of 0 takes an id out.</summary>
    private static Chance[] Changes(int level, Func<int, IEnumerable<Chance>> weightsAt)
    {
        Chance[] before = [.. weightsAt(level - 1)];
        Chance[] now = [.. weightsAt(level)];
        var gone = before.ExceptBy(now.Select(chance => chance.Uid), chance => chance.Uid);
        return [.. now.Except(before), .. gone.Select(chance => chance with { Weight = 0 })];
    }
}
