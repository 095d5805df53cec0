using Newtonsoft.Json.Linq;

namespace Bramblewood.Content.Tables;

/// <summary>Every product again, in the comma-separated form that the publisher lists them in.</summary>
public sealed class PublisherCatalogue : IDataSource
{
    public IEnumerable<DataAsset> Data()
    {
        ITableSource[] sellers = [new ShopTables(), new IslandTables(), new OfferTables(), new ClothesTables()];
        var lines = sellers
            .SelectMany(seller => seller.Tables())
            .Where(table => table.Name == Product.TableName)
            .SelectMany(table => JArray.FromObject(table.Rows))
            .Select(row => $"{row["Id"]},{row["PurchaseKey"]},{row["Name"]},{row["Desc"]},{row["CNY"]},{row["USD"]},0");
        return [new("CorvaneSDKConfig/products", string.Join('\n', lines.Prepend("id,key,name,desc,price1,price2,type")))];
    }
}
