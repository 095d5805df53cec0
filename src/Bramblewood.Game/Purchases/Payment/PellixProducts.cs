namespace Bramblewood;

/// <summary>A line of the publisher's catalogue.</summary>
public sealed record PXProduct(int id, string key, string name, string desc, int price1, string price2, int type);

/// <summary>The publisher's catalogue. Payments do not read it: they translate numbers and keys through the game's own products.</summary>
public sealed class PellixProducts
{
    private List<PXProduct> _products = [];

    /// <summary>0 for an unknown key.</summary>
    public static int GetId(string key) => IAPManager.Instance.FindProduct(key)?.Id ?? 0;

    /// <summary>Empty for an unknown number.</summary>
    public static string GetKey(int id) =>
        IAPManager.Instance.iapConfigList.FirstOrDefault(product => product.Id == id)?.PurchaseKey ?? "";

    public void Init() => ParseConfig(Assets.ReadText("CorvaneSDKConfig/products", AssetKind.Data));

    /// <summary>Reads a header line and then a product a line, with commas between the cells.</summary>
    public void ParseConfig(string content)
    {
        var lines = content.ReplaceLineEndings("\n").Split('\n').Select(line => line.Split(',')).ToList();
        _products = [.. lines.Skip(1).Where(cells => cells[0].Length > 0).Select(cells => ParseContent(cells, lines[0].Length))];
    }

    public PXProduct? Get(string key) => _products.Find(product => product.key == key);

    private static PXProduct ParseContent(string[] cells, int columns)
    {
        if (cells.Length > columns)
            Log.Warning("The table format error");
        return new(Number(0), Cell(1), Packed(2), Packed(3), Number(4), Packed(5), Number(6));

        string Cell(int column) => column < Math.Min(columns, cells.Length) ? cells[column] : "";

        string Packed(int column) => Cell(column).Replace(" ", "");

        int Number(int column) => Utils.ParserInt(Cell(column));
    }
}
