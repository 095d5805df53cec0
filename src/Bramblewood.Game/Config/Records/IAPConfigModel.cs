namespace Bramblewood;

/// <summary>One product of the store: a row of "item_tbiapconfig", found by its purchase key.</summary>
/// <param name="CNY">The price as a whole number; the one that the purchase flow charges.</param>
public sealed record IAPConfigModel(
    int Id,
    string ConstId,
    string Name,
    string Desc,
    int Type,
    string PurchaseKey,
    string? AFEventId,
    string? FAEventId,
    string? Pack,
    string? Offer,
    int CNY,
    float USD
);
