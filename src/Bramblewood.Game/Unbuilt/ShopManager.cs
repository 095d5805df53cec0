/*
 * Offers no energy shops, as an empty list, with a delay of 0.
 */
namespace Bramblewood;

public partial class ShopManager : Singleton<ShopManager>
{
    public void LoadData() { }

    public List<Shop> GetShopEnergy() => [];

    public float GetShopEnergyDelay() => 0;
}
