namespace Bramblewood.Content.Tables;

/// <summary>
/// The treasure road beside each visitor: six packs taken in turn, free ones between those that are paid for, and last an outfit
/// pack whose card the player chooses. The paid packs have products of their own, which no offer and no shop sells.
/// </summary>
public sealed class TreasureRoadTables : ITableSource
{
    /// <summary>The offer whose switch lets the road be sold.</summary>
    public const string Offer = "RoadPack1";

    public static readonly Product SmallPack = new(391, "pack_road_0001", "Treasure Road Pack", 12, 1.99);
    public static readonly Product LargePack = new(392, "pack_road_0002", "Treasure Road Pack", 30, 4.99);
    public static readonly Product OutfitPack = new(393, "pack_road_0003", "Treasure Road Outfits", 68, 9.99);

    private const string Cash = "Cash";
    private const string Free = "Free";
    private const string Big = "Big";
    private const string Plain = "Normal";

    /// <summary>The visitors, each with the chains its packs give a piece of; the cook's two visits share the cook's.</summary>
    private static readonly (string Visitor, string Chains)[] Roads =
    [
        ("merchant", "merchant"),
        ("foodini", "foodini"),
        ("flapjack", "foodini"),
        ("adventure", "adventure"),
    ];

    public IEnumerable<Table> Tables() =>
        [
            new("item_tbtreasureroad", Roads.Select(road => new { Name = road.Visitor, Rules = Packs(road.Chains) })),
            Product.Table([SmallPack, LargePack, OutfitPack]),
        ];

    private static IEnumerable<object> Packs(string visitor)
    {
        var chains = VisitorChain.Of(visitor).ToList();
        Reward[][] contents =
        [
            [new(Treasure.Coins.Piece(2), 1), new("energy", 10)],
            [new(Treasure.Crystals.Piece(2), 2), new(chains[0].Id(3), 1), new("energy", 30)],
            [new(Treasure.Coins.Piece(3), 1)],
            [new(Treasure.Crystals.Piece(3), 2), new("CH1_Skin", 1), new("worker", 1)],
            [new("energy", 20), new(chains[1].Id(2), 2)],
            [.. ClothesTables.PieceOutfits.Take(3).Select(outfit => new Reward(outfit.PieceIcon, outfit.Pieces))],
        ];
        Product?[] prices = [null, SmallPack, null, LargePack, null, OutfitPack];
        return contents.Select(
            (rewards, index) =>
                new
                {
                    Id = index + 1,
                    StepRewards = rewards,
                    Type = prices[index] == OutfitPack ? Big : Plain,
                    Currency = prices[index] is null ? Free : Cash,
                    Amount = (int)Math.Ceiling(prices[index]?.Dollars ?? 0),
                    PurchaseKey = prices[index]?.PurchaseKey ?? "",
                }
        );
    }

    private sealed record Reward(string Item, int Num);
}
