namespace Bramblewood;

/// <summary>A product that is sold for real money.</summary>
public sealed class IAPConfigModel
{
    /// <summary>The publisher's number for it, which is also the id of its order.</summary>
    public int Id;
    public string? ConstId;
    public string Name = "";
    public string Desc = "";
    public int Type;

    /// <summary>What every seller calls it.</summary>
    public string PurchaseKey = "";
    public string? AFEventId;
    public string? FAEventId;
    public string? Pack;
    public string? Offer;

    /// <summary>The price that is shown and charged, in whole yuan.</summary>
    public int CNY;
    public float USD;
}
