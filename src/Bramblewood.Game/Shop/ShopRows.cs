namespace Bramblewood;

/// <summary>The shop's tabs, by the numbers that open them.</summary>
public static class ShopTab
{
    public const int Coins = 1;
    public const int Materials = 2;
    public const int Buildings = 3;
    public const int Energy = 4;
    public const int Gems = 5;
    public const int Special = 6;
    public const int EventLand = 7;
}

/// <summary>What the shop's tables name as the currency of a price.</summary>
public static class PriceCode
{
    public const string Coins = "Coins";
    public const string Crystals = "Crystals";
    public const string Video = "AD";
}

/// <summary>The advertisement placements of the shop.</summary>
public static class ShopPlacement
{
    public const string Coins = "ShopFreeCoin";
    public const string Materials = "ShopFreeMaterials";
    public const string Energy = "EnergyShop";
    public const string EventEnergy = "EventEnergyShop";
    public const string Gems = "ShopFreeGem";
    public const string Special = "ShopFreeSpecial";
    public const string FreeChest = "FreeChest";
    public const string Lottery = "ScratchTicket";
}

/// <summary>A row of the table "Shop".</summary>
public sealed class ShopObject
{
    public int Id;

    /// <summary>The row's category.</summary>
    public string Uid = "";
    public string? Tag;
    public List<CurrencyObject>? Products;
    public List<CurrencyObject>? Extras;
    public CurrencyObject? Price;
    public string Icon = "";
    public string Name = "";
    public List<int>? Delays;
    public bool IsPermanent;
    public string? PurchaseKey;
    public string? SaleKey;
    public int Sale;

    public Shop ToShop() =>
        new()
        {
            uid = Id,
            id = Uid,
            tag = Tag ?? "",
            products = Sum(Products),
            extras = Sum(Extras),
            price = Sum(Price is null ? [] : [Price]),
            icon = Icon,
            name = Name,
            delays = [.. Delays ?? []],
            isPermanent = IsPermanent,
            purchaseKey = PurchaseKey ?? "",
            saleKey = SaleKey ?? "",
            sale = Sale,
        };

    private static Loot Sum(List<CurrencyObject>? cells) =>
        new((cells ?? []).AggregateBy(cell => cell.Currency, 0, (sum, cell) => sum + cell.Amount));
}

/// <summary>A prize of the energy lottery.</summary>
public sealed class LotteryObject
{
    public int Uid;

    /// <summary>Paid as energy, whatever its currency.</summary>
    public CurrencyObject Reward = new();
    public bool IsMain;

    /// <summary>Four columns for the draw and one for a redraw.</summary>
    public List<float> Weights = [];
    public int Counter;
}

/// <summary>A row of the table "Market". The goods lists write what they choose into it, and every holder sees that.</summary>
public sealed class MarketObject
{
    /// <summary>The goods of a row that are still to be chosen.</summary>
    public const string Unchosen = "Empty";

    public int Uid;
    public string TabType = "";

    /// <summary>Where the row is sold.</summary>
    public string GameType = "";
    public string? Bundle;
    public CurrencyObject UnlockLevel = new();
    public int Capacity;
    public int Amount;

    /// <summary>The goods.</summary>
    public WeightObject Weight = new();

    /// <summary>What a video row draws its goods from.</summary>
    public List<WeightObject> Weights = [];

    /// <summary>Null on a free row.</summary>
    public CurrencyObject? Price;
    public string? RandomType;
    public bool IsPermanent;
    public string Icon = "";
    public string? Name;
    public string? Description;
    public bool IsUnlock;

    public bool IsVideo => Price?.Currency == PriceCode.Video;

    public bool IsChosen => Weight.Uid is not ("" or Unchosen);

    public bool IsFreeChest => Weight.Uid is "CH_Free" or "SN_CH_A_Free" or "SN_CH_B_Free" or "SN_CH_C_Free" or "SN_CH_D_Free";

    /// <summary>The stock until the next refresh. A video row never runs out.</summary>
    public int Left => IsVideo ? 1 : Capacity - DataShop.Instance.GetCapacity(Uid);

    /// <summary>A copy that sells a template's piece while this row keeps the template; the row itself when there is no such piece.</summary>
    public MarketObject Selling(string obid)
    {
        if (string.IsNullOrWhiteSpace(obid))
            return this;

        var copy = (MarketObject)MemberwiseClone();
        copy.Weight = new()
        {
            Uid = obid,
            Amount = Weight.Amount,
            Description = Weight.Description,
        };
        return copy;
    }
}
