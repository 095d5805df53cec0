namespace Bramblewood.Content.Tables;

/// <summary>Something that is sold for real money.</summary>
/// <param name="Id">The store's number for it. Orders are saved under it, so it never changes.</param>
/// <param name="Key">Its store key, after the prefix that all of them share.</param>
/// <param name="Name">What the payment sheet calls it.</param>
/// <param name="Yuan">Its price in whole yuan.</param>
/// <param name="Dollars">Its price in US dollars.</param>
public sealed record Product(int Id, string Key, string Name, int Yuan, double Dollars)
{
    public const string TableName = "item_tbiapconfig";

    public string PurchaseKey => $"tamsin_merge_{Key}";

    public Goods Price => Goods.Cash(Yuan);

    public static Table Table(IEnumerable<Product> products) =>
        new(
            TableName,
            products.Select(product => new
            {
                product.Id,
                product.Name,
                Desc = product.Name,
                product.PurchaseKey,
                CNY = product.Yuan,
                USD = product.Dollars,
            })
        );
}
