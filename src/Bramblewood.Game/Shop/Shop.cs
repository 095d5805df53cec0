/*
 * Holds one shop row; ShopManager lists the same instances each time and rewrites energy rows'
 * prices and products in place, so amounts read earlier can go stale.
 */
namespace Bramblewood;

/// <summary>A loaded row of the shop.</summary>
public class Shop
{
    public int uid;
    public string id = "";
    public string tag = "";
    public Loot products = [];
    public Loot extras = [];
    public Loot price = [];
    public string icon = "";
    public string name = "";
    public List<int> delays = [];
    public bool isPermanent;
    public string purchaseKey = "";
    public string saleKey = "";
    public int sale;

    /// <summary>
    /// Reads the first entry only; an empty price gives 0.
    /// </summary>
    public int PriceAmount => price.Values.FirstOrDefault();

    public int ProductAmount => products.Values.FirstOrDefault();

    public bool IsVideo => price.Keys.FirstOrDefault() == PriceCode.Video;
}
