namespace Bramblewood.Content.Tables;

/// <summary>The dishes as pieces and as orders. Orders are where the mana for the fog comes from.</summary>
public sealed class OrderTables : ITableSource, ITextSource
{
    /// <summary>The least that a dish pays: the first ones each clear one of the tutorial's fogs.</summary>
    private const int LeastMana = 16;

    private const double CoinsPerMana = 0.6;
    private const double CookMinutesForSeedPack = 45;

    public IEnumerable<Table> Tables() =>
        [
            .. PieceDefinition.Tables(
                Dish.All.Select((dish, index) => new PieceLine(PieceCategory.Dish, index + 1, dish.Key, 1).At(1, dish.Id))
            ),
            new("Orders", Dish.All.Select(Order)),
        ];

    public IEnumerable<TextEntry> Texts() =>
        Dish.All.SelectMany(dish =>
            new TextEntry[] { new($"piece.name.{dish.Id}", dish.Name), new($"order.name.{dish.Id}", dish.Name) }
        );

    private static object Order(Dish dish) =>
        new
        {
            Uid = dish.Id,
            Delay = (int)Math.Round(dish.CookMinutes * Seconds.Minute),
            Prices = dish.Ingredients.Select(each => new Goods(each.Crop.Produce, each.Count)),
            Rewards = Rewards(dish),
        };

    private static Goods[] Rewards(Dish dish)
    {
        var mana = Math.Max(LeastMana, dish.Ingredients.Sum(each => each.Count * each.Crop.Worth));
        Goods[] seeds = dish.CookMinutes >= CookMinutesForSeedPack ? [new(ChestTables.SeedPack(1), 1)] : [];
        return [.. Treasure.Mana.PiecesWorth(mana), Treasure.Coins.PiecesWorth((int)(mana * CoinsPerMana)).First(), .. seeds];
    }
}
