using CorvaneSDK;

namespace Bramblewood;

/// <summary>Hands a product to the publisher's payment service.</summary>
public sealed class PellixPayManager : Singleton<PellixPayManager>
{
    public void BuyProductID(IAPConfigModel row) => PellixBase.Instance.pay(row.CNY, row.Id, row.Name, row.Desc);
}

/// <summary>Translates between the publisher's product numbers and the game's purchase keys.</summary>
public static class PellixProducts
{
    /// <summary>0 for an unknown key.</summary>
    public static int GetId(string key) => IAPManager.Instance.FindProduct(key)?.Id ?? 0;

    /// <summary>Empty for an unknown number.</summary>
    public static string GetKey(int id) =>
        IAPManager.Instance.iapConfigList.FirstOrDefault(product => product.Id == id)?.PurchaseKey ?? "";
}
