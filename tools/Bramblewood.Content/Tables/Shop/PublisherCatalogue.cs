namespace Bramblewood.Content.Tables;

/// <summary>Every product again, whichever feature sells it, in the comma-separated form that the publisher lists them in.</summary>
public sealed class PublisherCatalogue : IDataSource
{
    public IEnumerable<DataAsset> Data()
    {
        var lines = TableSet
            .Gather()[Product.TableName]
            .Select(row => $"{row["Id"]},{row["PurchaseKey"]},{row["Name"]},{row["Desc"]},{row["CNY"]},{row["USD"]},0");
        return [new("CorvaneSDKConfig/products", string.Join('\n', lines.Prepend("id,key,name,desc,price1,price2,type")))];
    }
}
