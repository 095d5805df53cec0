using CorvaneSDK;

namespace Bramblewood;

/// <summary>Hands a product to the publisher's payment service.</summary>
public sealed class PellixPayManager : Singleton<PellixPayManager>
{
    public PellixProducts producs { get; } = new();

    public void BuyProductID(IAPConfigModel row) => PellixBase.Instance.pay(row.CNY, row.Id, row.Name, row.Desc);
}
