namespace Bramblewood;

public partial class ShopManager : Singleton<ShopManager>
{
    public void LoadData() { }
}
