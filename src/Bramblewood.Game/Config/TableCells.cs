namespace Bramblewood;

/// <summary>A price or reward cell of a table.</summary>
public class CurrencyObject
{
    /// <summary>A word of <see cref="Define.ToCurrency"/>; in some tables a piece id.</summary>
    public string Currency = "";
    public int Amount;
    public string? RewardIcon;
    public string? Desc;

    /// <summary>The cells' amounts by currency. Absent cells give an empty map; a repeated currency is an error.</summary>
    public static Dictionary<Define.Currency, int> ToAmounts(params IEnumerable<CurrencyObject?>? cells) =>
        (cells ?? []).OfType<CurrencyObject>().ToDictionary(cell => Define.ToCurrency(cell.Currency), cell => cell.Amount);
}

/// <summary>One entry of a weighted loot list.</summary>
public class WeightObject
{
    /// <summary>A piece id or a template id.</summary>
    public string Uid = "";
    public int Weight;
    public int WeightAlternative;
    public int Amount;
    public string? Description;
}

/// <summary>A range with both ends included.</summary>
public class MinMaxObject
{
    public int Min;
    public int Max;

    public int Roll() => RandomUtils.Range(Min, Max);
}

/// <summary>A map position in table coordinates; see <see cref="MapManager.GetTileByXY"/>.</summary>
public class PositionObject
{
    public int X;
    public int Y;
}

/// <summary>An item and its count.</summary>
public class ItemObject
{
    public string id = "";
    public int num;
}
