namespace Bramblewood;

/// <summary>A row of "Constants".</summary>
public sealed record ConstantsObject(string Key, string Value);

/// <summary>The tuning numbers that have no table of their own, and the prices and delays that follow from them.</summary>
public sealed class ConstantsManager : Singleton<ConstantsManager>
{
    /// <summary>The last seconds of any wait can be skipped for nothing.</summary>
    public const int FreeSeconds = 30;

    private const string TableName = "Constants";
    private const string PREFIX = "constant_value_";
    private const int DefaultPassPrice = 600;

    private static readonly string[] RushesByPassPrice = ["Chest", "Order", "Gnome", "Merge"];

    private Dictionary<string, string> constantsDic = [];

    /// <summary>A value stored on this device takes the place of the table's.</summary>
    public void LoadData() =>
        constantsDic = ResourceManager
            .LoadTable<ConstantsObject[]>(TableName)
            .ToDictionary(row => row.Key, row => Store.GetString(PREFIX + row.Key) is { Length: > 0 } local ? local : row.Value);

    /// <summary>Empty for a key that the table lacks.</summary>
    public string GetConstantsData(string key) => constantsDic.GetValueOrDefault(key, "");

    /// <summary>A number that the table must have.</summary>
    public int GetInt(string key) =>
        int.TryParse(GetConstantsData(key), out var value)
            ? value
            : throw new TableException(TableName, $"has no number for '{key}'");

    /// <summary>Takes effect at the next start.</summary>
    public void SaveToLocalStorage(string k, string v) => Store.SetString(PREFIX + k, v);

    public void ClearLocalStorage(string k) => Store.Delete(PREFIX + k);

    /// <summary>The crystals that it costs to skip a wait of so many seconds, at the hourly price.</summary>
    public int CalBaseHourKillCdNeedDiamond(int curTime) => PriceOfSkipping(curTime, "HourBasePrice", TimeSpan.SecondsPerHour);

    /// <summary>The crystals that it costs to skip a wait of so many seconds, at the daily price.</summary>
    public int CalBaseDayKillCdNeedDiamond(int curTime) => PriceOfSkipping(curTime, "DayBasePrice", TimeSpan.SecondsPerDay);

    /// <summary>The crystals that it costs to restock the market so many seconds early.</summary>
    public int CalShopRefreshDiamond(int curTime) => PriceOfSkipping(curTime, "MarketUpdatePrice", TimeSpan.SecondsPerHour);

    /// <summary>The seconds until the market restocks; negative once that is overdue.</summary>
    public int CalShopDelay() => Utils.SecondsUntil(DataShop.Instance.GetRefreshTime()) + GetInt("MarketUpdateDelay");

    /// <summary>The seconds until a video pays energy again; negative once it does.</summary>
    public int CalADEnergyDelay() => Utils.SecondsUntil(DataShop.Instance.GetRefreshADEnergyTime()) + GetInt("ADEnergyDelay");

    /// <summary>The crystals that the running rush's premium track costs.</summary>
    public int GetRushGoldPrice()
    {
        var place = Array.IndexOf(RushesByPassPrice, DataRush.Instance.GetRushData(Define.MainLand).currentRush);
        return place < 0 ? DefaultPassPrice : int.Parse(GetConstantsData("ActivityTokenPassPrise").Split(',')[place]);
    }

    private int PriceOfSkipping(int seconds, string priceKey, long secondsPriced) =>
        seconds <= FreeSeconds ? 0 : (int)Math.Ceiling((double)seconds * GetInt(priceKey) / secondsPriced);
}
