namespace Bramblewood;

/// <summary>A row of the table "Orders". Its cells name pieces, not currencies.</summary>
public class GameOrderObject
{
    public string Uid = "";
    public float Delay;
    public List<CurrencyObject>? Prices;
    public List<CurrencyObject>? Rewards;
}

/// <summary>A loaded recipe: the ingredients it takes, how long it cooks and what it pays.</summary>
public class GameOrder
{
    /// <summary>Also the id of the dish.</summary>
    public string id = "";
    public float delay;
    public Loot prices = [];
    public Loot rewards = [];
    public int unLockLevel;

    /// <summary>True when the recipe is open to the player.</summary>
    public bool isLock;

    /// <summary>How many of each ingredient the stock lacks.</summary>
    public Loot Shortfall() =>
        new(
            prices
                .Select(price => KeyValuePair.Create(price.Key, price.Value - DataUser.Instance.GetOrderPricesCount(price.Key)))
                .Where(missing => missing.Value > 0)
        );

    public bool IsInStock() => Shortfall().Count == 0;
}
