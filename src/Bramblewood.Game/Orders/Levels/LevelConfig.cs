namespace Bramblewood;

/// <summary>A row of the table "Level".</summary>
public class LevelObject
{
    public int Index;
    public int OrdersDelay;
    public List<WeightObject> OrdersWeights = [];
    public List<WeightObject> PieceWeights = [];
    public CurrencyObject Price = new();
    public List<WeightObject> ResourcesWeights = [];
    public List<CurrencyObject> Rewards = [];
    public List<Dictionary<string, string>> HardOrders = [];
}

/// <summary>One level. Its weights are changes to those of the levels before it; a weight of 0 takes an id out.</summary>
public class LevelConfig(LevelObject row)
{
    public readonly int level = row.Index;
    public readonly int orderDelay = row.OrdersDelay;

    /// <summary>The experience that it takes to pass this level.</summary>
    public readonly int exp = row.Price.Amount;
    public readonly Loot orderWeight = ById(row.OrdersWeights);
    public readonly Loot pieceWeight = ById(row.PieceWeights);
    public readonly Loot resourceWeight = ById(row.ResourcesWeights);
    public readonly List<string> hardOrders = row.HardOrders.ConvertAll(order => order["Uid"]);

    /// <summary>What passing this level pays.</summary>
    public readonly Dictionary<Define.Currency, int> rewards = CurrencyObject.ToAmounts(row.Rewards);

    /// <summary>The recipes that this level puts on the menu.</summary>
    public List<string> NewRecipes => [.. orderWeight.Where(order => order.Value > 0).Select(order => order.Key)];

    private static Loot ById(List<WeightObject> weights) =>
        new(weights.Select(cell => KeyValuePair.Create(cell.Uid, cell.Weight)));
}
