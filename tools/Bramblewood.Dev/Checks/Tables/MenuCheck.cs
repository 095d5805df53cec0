using Newtonsoft.Json.Linq;

namespace Bramblewood.Dev;

/// <summary>At every level there is a dish to order, and every dish on the menu can be cooked from what grows then.</summary>
public sealed class MenuCheck : TableCheck
{
    private const int MostIngredients = 3;
    private const int LongestCookSeconds = 3599;

    public override IEnumerable<string> Faults(TableShelf tables)
    {
        var orders = tables.RowsBy("Orders", "Uid");
        var pieces = tables.RowsBy("Pieces", "Uid");
        foreach (var (id, order) in orders)
        {
            if (order.List("Prices").Count() > MostIngredients || order.Number("Delay") > LongestCookSeconds)
                yield return $"{id} takes more than {MostIngredients} ingredients or an hour.";
            foreach (var ingredient in Ingredients(order))
            {
                if (pieces.GetValueOrDefault(ingredient)?["ExchangePrice"] is null)
                    yield return $"{id} takes {ingredient}, which has no exchange price.";
            }
        }

        foreach (var level in Enumerable.Range(1, LevelWeights.Cap))
        {
            var weights = new LevelWeights(tables, level);
            if (weights.Orders.Count == 0 || weights.Seeds.Count == 0 || weights.Produce.Count == 0)
                yield return $"At level {level} the weights of dishes, seeds or produce do not sum above zero.";
            foreach (var dish in weights.Orders.Where(orders.ContainsKey))
            foreach (var ingredient in Ingredients(orders[dish]).Except(InSeason(tables, weights, level)))
                yield return $"{dish} is ordered while {ingredient} does not grow.";
        }
    }

    private static IEnumerable<string> Ingredients(JToken order) => order.List("Prices").Select(cell => cell.Text("Currency"));

    /// <summary>The produce of the plants that have not ended and whose seeds are found. A plant's seeds differ from it in the last digit.</summary>
    private static IEnumerable<string> InSeason(TableShelf tables, LevelWeights weights, int level) =>
        tables["PiecesReproduction"]
            .Where(plant => plant.Number("EndLevel") == 0 || plant.Number("EndLevel") > level)
            .Where(plant => weights.Seeds.Any(seed => seed[..^1] == plant.Text("Uid")[..^1]))
            .Select(plant => plant.Text("ReproductionId"));
}

/// <summary>The dishes, seeds and produce that can be drawn at a player level. The level rows hold only the changes.</summary>
public sealed class LevelWeights(TableShelf tables, int level)
{
    public const int Cap = 32;

    public List<string> Orders { get; } = InForce(tables, level, "OrdersWeights");
    public List<string> Seeds { get; } = InForce(tables, level, "PieceWeights");
    public List<string> Produce { get; } = InForce(tables, level, "ResourcesWeights");

    private static List<string> InForce(TableShelf tables, int level, string column) =>
        [
            .. tables["Level"]
                .Take(level)
                .SelectMany(row => row.List(column))
                .GroupBy(cell => cell.Text("Uid"))
                .Where(changes => changes.Last().Number("Weight") > 0)
                .Select(changes => changes.Key),
        ];
}
